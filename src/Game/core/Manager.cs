using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core;

/// <summary>
/// A long-lived service held by the managers holder of the start scene. The holder starts each one through
/// <see cref="Init"/>, which never lets a failing start-up stop the others.
/// </summary>
public abstract class Manager : SceneComponent
{
    /// <summary>True once <see cref="Init"/> or <see cref="CompleteInit"/> has run.</summary>
    public bool IsInited { get; set; }

    /// <summary>Raised at the end of <see cref="Init"/> and <see cref="CompleteInit"/>.</summary>
    public event Action? OnInitComplete;

    /// <summary>The manager's own start-up.</summary>
    public abstract void InitManager();

    /// <summary>Runs <see cref="InitManager"/> guarded; the manager counts as started whatever happens.</summary>
    public void Init()
    {
        try
        {
            InitManager();
        }
        catch (Exception e)
        {
            Log.Error(SceneObject.Name + " failed to load, Reason: " + e);
        }
        IsInited = true;
        OnInitComplete?.Invoke();
    }

    /// <summary>Marks the manager started without running its start-up.</summary>
    public void CompleteInit()
    {
        IsInited = true;
        OnInitComplete?.Invoke();
    }
}
