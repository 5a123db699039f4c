using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Skeletons;

/// <summary>
/// The giant bony hands the dark lord raises from the ground. Killed, they play their own sinking clip and are gone
/// a moment later, keeping their animator running rather than falling apart like a body.
/// </summary>
public class SkeletonHands : CharacterShooter
{
    public const float SPAWN_TIME = 0.75f;
    public const float DESPAWN_TIME = 0.5f;

    private static readonly int _death = Animator.StringToHash("Death");

    public ParticleSystem? Particle;
    public AudioEvent? SpawnSound;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SpawnSound?.Play();
    }

    public override void Die(DamageInfo info)
    {
        if (!BeginSpecialDeath())
        {
            return;
        }
        Animator?.SetTrigger(_death);
        var markers = GetComponentsInChildren<CriticalPointMarker>(true);
        for (var i = 0; i < markers.Count; i++)
        {
            Destroy(markers[i]);
        }
        if (!IsFrozen)
        {
            CustomDeathScream?.Play(false);
            DestroyPlatform();
        }
        else if (InstantBreak)
        {
            BreakFrozen();
        }
        Events?.EventOnDieInvoke();
        Close();
    }

    public void Close()
    {
        if (Particle is null)
        {
            BossTimers.AfterEvenInactive(this, SPAWN_TIME + DESPAWN_TIME, () => Destroy(SceneObject));
            return;
        }
        Particle.Stop(true);
        Particle.Transform.ScaleTo(Vector3.Zero, DESPAWN_TIME).SetDelay(SPAWN_TIME).SetEase(Ease.InBack)
            .LinkTo(SceneObject).OnComplete(() => Destroy(SceneObject));
    }
}
