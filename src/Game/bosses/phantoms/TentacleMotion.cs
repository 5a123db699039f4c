using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Phantoms;

/// <summary>How the master's tentacles reach down from the top of the view and draw back up.</summary>
public static class TentacleMotion
{
    /// <summary>Moves the tentacle's local position to <paramref name="to"/> at a steady speed; the callback runs on arrival.</summary>
    public static TweenHandle Move(Character tentacle, TweenHandle current, Vector3 to, float speed, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(tentacle);
        current.Kill();
        var transform = tentacle.Transform;
        var duration = speed > 0f ? Vector3.Distance(transform.LocalPosition, to) / speed : 0f;
        var tween = transform.LocalMoveTo(to, duration).SetEase(Ease.Linear).LinkTo(tentacle.SceneObject, LinkBehaviour.PauseWhileInactive);
        if (callback is not null)
        {
            tween.OnComplete(callback);
        }
        return tween;
    }

    /// <summary>The special-death clip after the character's death was marked and announced.</summary>
    public static void PlayDeath(Character tentacle)
    {
        ArgumentNullException.ThrowIfNull(tentacle);
        if (tentacle.Animator is { } animator)
        {
            animator.Enabled = true;
            animator.SetTrigger(BossKit.SpecialDeathTrigger);
        }
    }
}
