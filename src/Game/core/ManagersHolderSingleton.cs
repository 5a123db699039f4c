using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core;

/// <summary>
/// The one persistent holder of the game's managers. It collects the managers below it once and starts them one
/// per physics step (or all at once with <see cref="SteppedLoad"/> off). A second holder destroys itself.
/// </summary>
public sealed class ManagersHolderSingleton : SceneComponent
{
    private static Manager[] _managers = [];
    private static ManagersHolderSingleton? _instance;

    /// <summary>True: one manager per physics step; false: all at once when the holder is created.</summary>
    public static bool SteppedLoad { get; set; } = true;

    /// <summary>The holder that won.</summary>
    public static ManagersHolderSingleton? Instance => _instance;

    /// <summary>Whether a live holder exists.</summary>
    public static bool Exists => _instance is not null && !_instance.IsDestroyed;

    /// <summary>Number of managers collected.</summary>
    public static int TotalManagers { get; set; }

    /// <summary>Number of managers the holder has started.</summary>
    public static int ManagersLoaded { get; set; }

    /// <summary>True once start-up is over: the last manager finished, or nothing is left that can start.</summary>
    public static bool IsLoadComplete { get; set; }

    protected override void OnCreate()
    {
        if (Exists)
        {
            Destroy(SceneObject);
            return;
        }
        _instance = this;
        SceneObject.KeepAcrossLoads(SceneObject);
        _managers = [.. GetComponentsInChildren<Manager>()];
        if (_managers.Length == 0)
        {
            return;
        }
        TotalManagers = _managers.Length;
        _managers[^1].OnInitComplete += HandleLastInitComplete;
        if (!SteppedLoad)
        {
            LoadAll();
        }
    }

    protected override void OnDestroyed()
    {
        if (_instance == this && _managers.Length > 0)
        {
            _managers[^1].OnInitComplete -= HandleLastInitComplete;
        }
    }

    protected override void OnFixedTick()
    {
        if (!SteppedLoad || IsLoadComplete || _instance != this)
        {
            return;
        }
        for (var i = 0; i < _managers.Length; i++)
        {
            var manager = _managers[i];
            if (!manager.IsDestroyed && !manager.IsInited)
            {
                manager.Init();
                ManagersLoaded++;
                return;
            }
        }
        // Nothing left that can start (the last manager was destroyed before its turn): start-up is over all the
        // same, or the loading bar would wait for it forever.
        IsLoadComplete = true;
    }

    private static void LoadAll()
    {
        if (IsLoadComplete)
        {
            return;
        }
        for (var i = 0; i < _managers.Length; i++)
        {
            var manager = _managers[i];
            if (!manager.IsDestroyed && !manager.IsInited)
            {
                manager.Init();
                ManagersLoaded++;
            }
        }
    }

    private static void HandleLastInitComplete() => IsLoadComplete = true;

    [StaticReset]
    internal static void ResetStatics()
    {
        _managers = [];
        _instance = null;
        SteppedLoad = true;
        TotalManagers = 0;
        ManagersLoaded = 0;
        IsLoadComplete = false;
    }
}
