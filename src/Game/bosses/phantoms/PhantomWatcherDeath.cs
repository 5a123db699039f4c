using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// The watchers' death: the body shrinks away and the next form takes its place before the death is raised, so the
/// watcher itself is never counted or rewarded; only the forms after it are.
/// </summary>
internal static class PhantomWatcherDeath
{
    public const float SHRINK_TIME = 0.25f;

    /// <summary>Runs the shrink and the handover of a watcher already marked dead.</summary>
    public static void Run(Character watcher, Transform? body, SceneObject? transformParticle, DamageInfo info, Action spawn)
    {
        watcher.CustomDeathScream?.Play(false);
        var shrinking = body ?? watcher.Transform;
        if (transformParticle is not null)
        {
            SceneObject.Instantiate(transformParticle, shrinking.Position, Quaternion.Identity);
        }
        shrinking.ScaleTo(Vector3.Zero, SHRINK_TIME).SetEase(Ease.Linear).LinkTo(watcher.SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(() => Finish(watcher, info, spawn));
    }

    private static void Finish(Character watcher, DamageInfo info, Action spawn)
    {
        spawn();
        if (watcher.Events is { } events)
        {
            events.ClearEventsOnSpawnerDie();
            events.ClearEventsOnDieReward();
            events.EventOnDieInvoke();
            events.EventOnDiedFrom(info);
        }
        SceneObject.Destroy(watcher.SceneObject);
    }
}
