using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses;

/// <summary>
/// The waits a boss script uses, one per lifetime. Each is refused (nothing scheduled) when its owner is already
/// gone, and the two that are not tied to the owner check it again when they fire, so a call whose boss has been
/// destroyed meanwhile does nothing.
/// </summary>
public static class BossTimers
{
    /// <summary>The usual wait: paused while the owner is inactive, dropped when it is destroyed.</summary>
    public static TweenHandle After(SceneComponent owner, float delay, Action action)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return owner.IsAlive() ? Tweens.DelayedCall(delay, action).LinkTo(owner.SceneObject, LinkBehaviour.PauseWhileInactive) : default;
    }

    /// <summary>Runs on while the owner is inactive; dropped only when it is destroyed.</summary>
    public static TweenHandle AfterEvenInactive(SceneComponent owner, float delay, Action action)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return owner.IsAlive() ? Tweens.DelayedCall(delay, action).LinkTo(owner.SceneObject, LinkBehaviour.KillOnDestroy) : default;
    }

    /// <summary>Tied to nothing, so it also runs while the owner is inactive; it does nothing once the owner is gone.</summary>
    public static TweenHandle Unlinked(SceneComponent owner, float delay, Action action)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(action);
        return owner.IsAlive() ? Tweens.DelayedCall(delay, () => RunIfAlive(owner, action)) : default;
    }

    /// <summary>Counted in real time, so a slowed or paused battle does not hold it; it does nothing once the owner is gone.</summary>
    public static TweenHandle Realtime(SceneComponent owner, float delay, Action action)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(action);
        return owner.IsAlive() ? Tweens.DelayedCall(delay, () => RunIfAlive(owner, action), ignoreTimeScale: true) : default;
    }

    /// <summary>
    /// A routine of the component: it ends with the component's object (also on deactivation) and, with every other
    /// routine of it, when the component stops its routines. Null when the object is inactive or gone.
    /// </summary>
    public static Delay? AsRoutine(SceneComponent owner, float delay, Action action)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return owner.IsAlive() && owner.SceneObject.ActiveInHierarchy ? owner.Invoke(delay, action) : null;
    }

    private static void RunIfAlive(SceneComponent owner, Action action)
    {
        if (owner.IsAlive())
        {
            action();
        }
    }
}
