/*
 * Carries a vampire through one flight: when the flight ends, CastTransform spawns the ground
 * form, takes its health down to the stored fraction, grows it from almost nothing while immune,
 * and destroys the bat. The fraction must be set before the flight ends, or the vampire returns at
 * full health.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Enemies.Vampires;

/// <summary>The vampire's bat form: one flight to a free spot, where it turns back into the vampire at the health it left with.</summary>
public class ZombieVampireBat : CharacterFlying
{
    public const float TRANSFORM_COOLDOWN = 2.0f;
    public const float GROW_TIME = 0.5f;

    public SpawnWrapperSO? VampireSO;
    public SceneObject? TransformParticle;
    public AudioEvent? TransformSound;

    [NotCloned]
    private float _percentHPLeft = 1f;

    [NotCloned]
    private bool _transformed;

    /// <summary>The vampire's health fraction carried through the bat form.</summary>
    public float PercentHPLeft => _percentHPLeft;

    public override void Preload()
    {
        base.Preload();
        VampireSO?.Preload();
    }

    public override void StartFlying() => Flying?.FlyToEmptySpotInRegion().OnEnd(CastTransform);

    public void SetTransformHealthPercentage(float fraction) => _percentHPLeft = fraction;

    public void CastTransform()
    {
        if (_transformed || IsDead || SceneObject.IsDestroyed)
        {
            return;
        }
        var at = Transform.Position;
        if (VampireForms.Successor(this, VampireSO) is not { } next)
        {
            return;
        }
        // Set only once a successor exists, so a failed spawn leaves a later call free to try
        // again.
        _transformed = true;
        // With 200 full health and a fraction of 0.25, this deals 150 and leaves 50.
        next.HP.Damage(next.HP.Full * (1f - _percentHPLeft));
        var vampire = next as ZombieVampire;
        if (vampire is not null)
        {
            // Blocks evading during the growth too; the timer starts only afterwards, so the hold
            // lasts about 2.5 seconds in all.
            vampire.IsTransformOnCooldown = true;
        }
        next.IsImmune = true;
        var t = next.Transform;
        var s = t.LocalScale;
        var tiny = 0.0001f * next.Facing;
        t.LocalScale = new Vector3(tiny, tiny, tiny);
        // Linked to the vampire, since the bat is destroyed just below while the growth still
        // runs.
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, s, GROW_TIME).LinkTo(next.SceneObject).OnComplete(() =>
        {
            next.IsImmune = false;
            vampire?.StartCooldown(TRANSFORM_COOLDOWN);
        });
        Destroy(SceneObject);
        VampireForms.Puff(at, TransformParticle, TransformSound);
    }
}
