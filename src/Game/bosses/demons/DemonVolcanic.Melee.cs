/*
 * Fades the lava hole in and out and carries out the demon's close attacks. ShowGroundHole is
 * handed over when a ground-explosion channel is queued and HideGroundHole runs when that channel
 * ends; both work on the shared Hole object and its front and back sprites. The slash methods only
 * play particles, while MeleeAttack is the one that fires the weapon.
 */
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Demons;

/// <summary>The lava hole and the melee slashes, driven by the boss's animation events.</summary>
public partial class DemonVolcanic
{
    public const float HOLE_OPEN = 0.75f;
    public const float HOLE_WAIT = 0.5f;
    public const float HOLE_CLOSE = 0.5f;
    public const float MELEE_TIME = 0.1f;
    public const int SLASH_SEED = 1;

    public void ShowGroundHole()
    {
        // Alpha drops to zero before the object is activated, so the hole does not show at full
        // strength for a moment before the fade.
        SetHoleAlpha(0f);
        Hole?.SetActive(true);
        var sequence = Tweens.Sequence().LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        if (SpriteFront is not null)
        {
            sequence.Append(SpriteFront.FadeTo(1f, HOLE_OPEN));
        }
        if (SpriteBack is not null)
        {
            sequence.Join(SpriteBack.FadeTo(1f, HOLE_OPEN));
        }
    }

    public void HideGroundHole()
    {
        var sequence = Tweens.Sequence().LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).AppendInterval(HOLE_WAIT);
        if (SpriteFront is not null)
        {
            sequence.Append(SpriteFront.FadeTo(0f, HOLE_CLOSE));
        }
        if (SpriteBack is not null)
        {
            sequence.Join(SpriteBack.FadeTo(0f, HOLE_CLOSE));
        }
        // With both sprites set, the hole is switched off after 1 second: 0.5 of waiting, then 0.5
        // of fading.
        sequence.AppendCallback(() => Hole?.SetActive(false));
    }

    private void SetHoleAlpha(float alpha)
    {
        if (SpriteFront is not null)
        {
            SpriteFront.Color = SpriteFront.Color.WithAlpha(alpha);
        }
        if (SpriteBack is not null)
        {
            SpriteBack.Color = SpriteBack.Color.WithAlpha(alpha);
        }
    }

    public void SwordAttack() => Slash(SwordParticle);

    public void BladeAttack() => Slash(BladeParticle);

    public void ClawAttack() => Slash(ClawParticle);

    // The same slash pattern every time; one still playing is left alone.
    private static void Slash(ParticleSystem? particle)
    {
        if (particle is null || particle.IsAlive(true))
        {
            return;
        }
        particle.Stop();
        particle.Clear();
        particle.UseAutoRandomSeed = false;
        particle.Seed = SLASH_SEED;
        particle.Play();
    }

    public void MeleeAttack()
    {
        Events?.EventOnPreAttackInvoke();
        // Fire is called on each update of a 0.1 second tween whose value is ignored, so the blow
        // covers a short window instead of one instant.
        Tweens.Value(0f, 1f, MELEE_TIME, _ => MeleeWeapon?.Fire()).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(() => Events?.EventOnPostAttackInvoke());
    }
}
