using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Characters.Buffs.Debuffs;

/// <summary>
/// A debuff that acts at a fixed interval of scaled time while it runs, first one interval after it began. The
/// repetition pauses while the carrier is inactive and goes with it.
/// </summary>
public abstract class RepeatingDebuff : Buff
{
    protected TweenHandle hitCooldown;

    protected abstract float Interval { get; }

    protected abstract void Hit();

    protected void StartRepeating()
    {
        if (Character is { } c)
        {
            hitCooldown = Tweens.DelayedCall(Interval, OnRepeat).SetLoops(-1).LinkTo(c.SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    protected virtual void OnRepeat()
    {
        if (!HasEnded && Character.IsAlive())
        {
            Hit();
        }
    }

    public override void End()
    {
        base.End();
        hitCooldown.Kill();
    }
}
