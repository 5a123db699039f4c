using System.Globalization;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Delays;

/// <summary>
/// A persistent registry of <see cref="DelayedAction"/> entries counted down once a frame, with pausing by owner or
/// by entry. Created on first use; it outlives every scene.
/// </summary>
public sealed class DelaysManager : Manager
{
    /// <summary>The period of the self-clean test, in seconds.</summary>
    public const float SELF_CLEAN_TIME = 10f;

    private static DelaysManager? _instance;

    private readonly List<int> _finishedScratch = [];
    private int _version;

    /// <summary>The entries by identifier.</summary>
    public Dictionary<int, DelayedAction> DelayedActions { get; } = [];

    /// <summary>The one registry, created on first use.</summary>
    public static DelaysManager Instance
    {
        get
        {
            // A registry left by an earlier engine loop (tests, restarts) counts as gone too.
            if (_instance is null || _instance.IsDestroyed || _instance.SceneObject.IsDestroyed ||
                _instance.SceneObject.Scene != EngineLoop.Current.Scenes.KeptScene)
            {
                var holder = new SceneObject("DelaysManager");
                SceneObject.KeepAcrossLoads(holder);
                _instance = holder.AddComponent<DelaysManager>();
            }
            return _instance;
        }
    }

    /// <inheritdoc/>
    public override void InitManager()
    {
    }

    /// <summary>Registers an action to run after <paramref name="delayTime"/> seconds.</summary>
    public static DelayedAction Invoke(SceneComponent owner, float delayTime, Action? action, bool workInRealtime = false,
        bool workWhenDisabled = false)
    {
        var entry = new DelayedAction(owner, delayTime, action, workWhenDisabled, workInRealtime);
        var registry = Instance;
        registry.DelayedActions.Add(entry.ID, entry);
        registry._version++;
        return entry;
    }

    /// <summary>Registers an action for the second tick from now.</summary>
    public static void InvokeNextFrame(SceneComponent owner, Action? action) =>
        Invoke(owner, 0, action, false, false).InNextFrame = true;

    /// <summary>Pauses every entry registered with that owner instance identifier.</summary>
    public static void PauseAllByInstanceID(int instanceId) => SwitchByInstanceId(instanceId, true);

    /// <summary>Resumes every entry registered with that owner instance identifier.</summary>
    public static void UnPauseAllByInstanceID(int instanceId) => SwitchByInstanceId(instanceId, false);

    /// <summary>Pauses every entry of the owner.</summary>
    public static void PauseAllByOwner(SceneComponent owner) => SwitchByOwner(owner, true);

    /// <summary>Resumes every entry of the owner.</summary>
    public static void UnPauseAllByOwner(SceneComponent owner) => SwitchByOwner(owner, false);

    /// <summary>Pauses one entry; an unknown identifier is ignored.</summary>
    public static void PauseByID(int id)
    {
        if (Instance.DelayedActions.TryGetValue(id, out var entry))
        {
            entry.IsPaused = true;
        }
    }

    /// <summary>Resumes one entry; an unknown identifier is ignored.</summary>
    public static void UnPauseByID(int id)
    {
        if (Instance.DelayedActions.TryGetValue(id, out var entry))
        {
            entry.IsPaused = false;
        }
    }

    /// <summary>Sets the paused flag on each entry.</summary>
    public static void SwitchPauseState(IEnumerable<DelayedAction> entries, bool paused)
    {
        foreach (var entry in entries)
        {
            entry.IsPaused = paused;
        }
    }

    /// <summary>Removes every finished entry.</summary>
    public static void SelfClean() => Instance.RemoveFinished();

    private static void SwitchByInstanceId(int instanceId, bool paused)
    {
        var matching = new List<DelayedAction>();
        foreach (var entry in Instance.DelayedActions.Values)
        {
            if (entry.InstanceID == instanceId)
            {
                matching.Add(entry);
            }
        }
        SwitchPauseState(matching, paused);
    }

    private static void SwitchByOwner(SceneComponent owner, bool paused)
    {
        var matching = new List<DelayedAction>();
        foreach (var entry in Instance.DelayedActions.Values)
        {
            if (entry.Owner == owner)
            {
                matching.Add(entry);
            }
        }
        SwitchPauseState(matching, paused);
    }

    /// <inheritdoc/>
    protected override void OnTick()
    {
        if (DelayedActions.Count == 0)
        {
            return;
        }
        var sinceLoad = Time.TimeSinceLevelLoad % SELF_CLEAN_TIME;
        if (sinceLoad < 0.001f)
        {
            Log.Error(sinceLoad.ToString(CultureInfo.InvariantCulture));
            RemoveFinished();
        }
        var version = _version;
        foreach (var entry in DelayedActions.Values)
        {
            if (Visit(entry) && _version != version)
            {
                // An action registered more entries: they are first visited next tick, and this tick ends here.
                break;
            }
        }
    }

    // True when the entry's action ran.
    private static bool Visit(DelayedAction entry)
    {
        var owner = entry.Owner;
        if (owner is null || owner.IsDestroyed || owner.SceneObject is null || owner.SceneObject.IsDestroyed)
        {
            entry.IsFinished = true;
            return false;
        }
        if (entry.IsFinished || entry.IsPaused)
        {
            return false;
        }
        if (!entry.WorkWhenDisabled && !owner.Enabled)
        {
            return false;
        }
        if (entry.InNextFrame)
        {
            entry.InNextFrame = false;
            return false;
        }
        entry.Time -= entry.WorkInRealtime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (entry.Time > 0)
        {
            return false;
        }
        // Finished before it runs: an action that throws is reported once and dropped, not rerun every tick.
        entry.IsFinished = true;
        try
        {
            entry.Action?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Delayed action of " + owner + " failed and was dropped");
        }
        return true;
    }

    private void RemoveFinished()
    {
        _finishedScratch.Clear();
        foreach (var entry in DelayedActions.Values)
        {
            if (entry.IsFinished)
            {
                _finishedScratch.Add(entry.ID);
            }
        }
        for (var i = 0; i < _finishedScratch.Count; i++)
        {
            DelayedActions.Remove(_finishedScratch[i]);
        }
    }

    [StaticReset]
    internal static void ResetStatics() => _instance = null;
}
