/*
 * Hits each visible living enemy wizard and sends wisps from it to the caster, each restoring mana
 * on arrival. The whole cast runs in one InvokeSkill call: it filters the characters, passes each
 * match to Strike and finishes straight away. Strike deals the damage and calls Erupt once per
 * wisp. The mana comes later, through the OnTargetReach handler that leads to Absorb, when the
 * skill has usually finished already.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// Strikes every visible enemy wizard and draws its mana home in homing wisps: each wisp that reaches the caster
/// gives it a share of its full mana.
/// </summary>
public class SkillManaSteal : Skill
{
    public SceneObject? ActivateParticle;
    public DamageInfo DamageInfo = new();
    public SceneObject? Explosion;
    public HomingParticle? HomingParticle;
    public RangedInt ParticleCount = new(1, 10);
    /// <summary>
    /// A fraction of the caster's full mana per wisp: with 200 full, 0.05 restores 10.
    /// </summary>
    public float ManaRestorePercent = 0.05f;
    public SceneObject? AbsorbParticle;
    public AudioEvent? AbsorbSound;

    /// <summary>Wisps sent by the last cast.</summary>
    public int Eruptions { get; private set; }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        Eruptions = 0;
        if (Character is { } owner)
        {
            if (ActivateParticle is not null)
            {
                Instantiate(ActivateParticle, owner.Transform);
            }
            var all = SceneManager.FindAllOfType<Character>();
            for (var i = 0; i < all.Count; i++)
            {
                var target = all[i];
                // The tag test rules out the caster and its side; the others drop the dead, the
                // immune, other kinds and those out of view.
                if (target.IsDead || target.IsImmune || target.Kind != CharacterKind.Wizard || target.SceneObject.CompareTag(SceneObject.Tag)
                    || CameraController.IsPointOutsideView(target.Transform.Position, true))
                {
                    continue;
                }
                Strike(owner, target);
            }
        }
        // Ends the cast even without a caster or a target, as nothing here waits for the wisps.
        FinishSkill();
    }

    private void Strike(Character owner, Character target)
    {
        var parts = target.StickmanBodyparts?.AllBodyparts;
        // Prefers the body, then a random part; a target with no parts takes no hit but still
        // sends wisps.
        var part = target.StickmanBodyparts?.GetBodypart(BodypartType.Body)
            ?? (parts is { Count: > 0 } ? parts[GameRandom.Range(0, parts.Count)] : null);
        if (part is not null)
        {
            if (Explosion is not null)
            {
                Instantiate(Explosion, part.Transform.Position, Quaternion.Identity);
            }
            // Velocity is the plain offset from caster to part, not normalised, so it grows with
            // distance: a part 6 right and 2 up gives (6, 2).
            part.TakeDamage(new DamageInfo(DamageInfo)
            {
                Owner = owner,
                Damage = owner.Damage,
                Position = part.Transform.Position,
                Velocity = part.Transform.Position - owner.Transform.Position,
            });
        }
        var launched = 0;
        // The limit is drawn anew after each wisp: with three launched, a draw of 3 or less stops
        // and 4 or more goes on. Low counts are thus likelier than with a single draw, and there
        // is always one attempt.
        do
        {
            Erupt(owner, target);
            launched++;
        }
        while (launched < ParticleCount.GetRandomValue());
    }

    private void Erupt(Character owner, Character target)
    {
        // Strike still counts this as an attempt, so its loop ends, while Eruptions counts only
        // wisps really launched.
        if (owner.IsDead || HomingParticle is null)
        {
            return;
        }
        var from = VisiblePart(target)?.Position ?? target.Transform.Position;
        var wisp = Instantiate(HomingParticle.SceneObject, from, Quaternion.Identity).GetComponent<HomingParticle>()!;
        var homeParts = owner.StickmanBodyparts?.AllBodyparts;
        var home = homeParts is { Count: > 0 } ? homeParts[GameRandom.Range(0, homeParts.Count)].Transform : owner.Transform;
        // Subscribed before Launch, so an arrival reported during the launch would not be missed.
        wisp.OnTargetReach += _ => Absorb(owner);
        wisp.Launch(home, true);
        Eruptions++;
    }

    private static Transform? VisiblePart(Character target)
    {
        var parts = target.StickmanBodyparts?.AllBodyparts;
        if (parts is null || parts.Count == 0)
        {
            return null;
        }
        // A random start with wrap-around tries each part once and returns the first in view; null
        // makes Erupt use the target's own position.
        var start = GameRandom.Range(0, parts.Count);
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[(start + i) % parts.Count];
            if (!CameraController.IsPointOutsideView(part.Transform.Position, true))
            {
                return part.Transform;
            }
        }
        return null;
    }

    private void Absorb(Character owner)
    {
        // The caster may have died or been destroyed while the wisp was in flight.
        if (!owner.IsAlive() || owner.IsDead)
        {
            return;
        }
        // The amount depends on the caster's full mana alone; the target's mana is neither read
        // nor lowered here.
        owner.MP.Restore(owner.MP.Full * ManaRestorePercent);
        if (AbsorbParticle is not null)
        {
            Instantiate(AbsorbParticle, owner.Transform);
        }
        AbsorbSound?.Play();
    }
}
