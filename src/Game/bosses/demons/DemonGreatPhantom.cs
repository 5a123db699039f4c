/*
 * Runs a self-renewing great fireball cast on top of the phantom's flight. A hit that passes the
 * health threshold starts the first cast, which goes through the caster's queue in three stages:
 * animation and halt, creation of the skill, then its release. When the released skill finishes, a
 * timer of its cooldown calls the cast again, so no further damage is needed to keep it going.
 */
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Demons;

/// <summary>The twins merged: a great phantom that flies, shoots and, once hurt enough, hurls a great fireball each cooldown.</summary>
public class DemonGreatPhantom : DemonPhantomFlier
{
    private static readonly int _triggerCastGreatFireball = Animator.StringToHash("CastGreatFireball");

    public Skill? SkillGreatFireball;
    public float GreatFireballHPThreshold = 0.5f;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    /// <summary>Great fireballs cast so far.</summary>
    public int GreatFireballs { get; private set; }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        if (HP.Value > 0f && ExtensionMethods.PassedThreshold(before, after, GreatFireballHPThreshold))
        {
            CastGreatFireball();
        }
    }

    public void CastGreatFireball()
    {
        // This also ends the cycle: a timer that fires after death casts nothing and sets no new
        // timer.
        if (IsDead || CasterEnemy is not { } caster)
        {
            return;
        }
        // Shared by the two callbacks below: set when the cast begins, read when it activates.
        Skill? skill = null;
        caster.CastSkill(() =>
            {
                Animator?.SetTrigger(_triggerCastGreatFireball);
                StopFlight();
            })
            .OnBegin(() =>
            {
                skill = SkillCasting.Cast(this, SkillGreatFireball);
                GreatFireballs++;
            })
            .OnActivate(() =>
            {
                if (skill is null)
                {
                    return;
                }
                var cooldown = skill.Cooldown;
                // The handler goes on before FinishSkill, or the finish would pass unheard and no
                // next cast would follow.
                skill.OnFinished += () => BossTimers.After(this, cooldown, CastGreatFireball);
                skill.FinishSkill();
            });
    }

    protected override void OnDestroyed()
    {
        if (_onDamaged is not null && Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
        base.OnDestroyed();
    }
}
