using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Delays;

/// <summary>One pending action of the <see cref="DelaysManager"/> registry.</summary>
public sealed class DelayedAction
{
    private static int _id;

    /// <summary>Builds an entry with the next identifier.</summary>
    public DelayedAction(SceneComponent owner, float time, Action? action, bool workWhenDisabled, bool workInRealtime)
    {
        ID = _id;
        _id++;
        Owner = owner;
        InstanceID = owner.InstanceId;
        Time = time;
        WorkWhenDisabled = workWhenDisabled;
        WorkInRealtime = workInRealtime;
        Action = action;
    }

    /// <summary>Seconds still to wait.</summary>
    public float Time { get; set; }

    /// <summary>What to run; may be empty.</summary>
    public Action? Action { get; set; }

    /// <summary>This entry's identifier, never reused within a run.</summary>
    public int ID { get; }

    /// <summary>The owner.</summary>
    public SceneComponent Owner { get; }

    /// <summary>The owner's instance identifier, taken at registration.</summary>
    public int InstanceID { get; }

    /// <summary>Keep counting while the owner component is disabled.</summary>
    public bool WorkWhenDisabled { get; set; }

    /// <summary>Count in real time instead of game time.</summary>
    public bool WorkInRealtime { get; set; }

    /// <summary>Skip exactly one tick before counting.</summary>
    public bool InNextFrame { get; set; }

    /// <summary>The countdown is frozen.</summary>
    public bool IsPaused { get; set; }

    /// <summary>The entry is done and waits for removal.</summary>
    public bool IsFinished { get; set; }

    /// <summary>Freezes the countdown.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Resumes the countdown.</summary>
    public void UnPause() => IsPaused = false;

    [StaticReset]
    internal static void ResetStatics() => _id = 0;
}
