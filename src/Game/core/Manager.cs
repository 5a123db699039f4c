using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core;

/// <summary>
/// A long-lived service started by the managers holder. Start-up is guarded: a manager whose own start-up throws is
/// logged and still counts as started, so one broken manager never stops the others.
/// </summary>
public abstract class Manager : SceneComponent
{
    /// <summary>True once <see cref="Init"/> or <see cref="CompleteInit"/> has run.</summary>
    public bool IsInited { get; set; }

    /// <summary>Raised at the end of <see cref="Init"/> and <see cref="CompleteInit"/>.</summary>
    public event Action? OnInitComplete;

    /// <summary>The manager's own start-up.</summary>
    public abstract void InitManager();

    /// <summary>Runs <see cref="InitManager"/> inside a guard, then marks the manager started.</summary>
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

    /// <summary>Marks the manager started without running <see cref="InitManager"/>.</summary>
    public void CompleteInit()
    {
        IsInited = true;
        OnInitComplete?.Invoke();
    }
}
