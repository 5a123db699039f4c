/*
 * Runs the shadow-copy phase: the mage summons copies, each tied to its core by a blood link that
 * sends a charge at a fixed interval. Arriving charges are counted in a Channel shared by one
 * summoning; they grow a ball held at the core, and the last one needed throws it. The mage is
 * unkillable from the summoning until the copies are dead and the skill is gone, when an
 * unfinished ball is broken. A throw clears the caster, so it also uses the on-caster flags kept
 * for the volley, shield and beam.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Templates;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Enemies.BloodMage;

/// <summary>The shadow copies, their blood links and the mega ball they feed.</summary>
public partial class ZombieBloodMage
{
    /// <summary>One summoning of copies: how many live and how many charges the ball has taken.</summary>
    private sealed class Channel
    {
        /// <summary>
        /// Kept so the channel is not ended while the summoning could still bring more copies.
        /// </summary>
        public SkillSummonEnemies? Skill;
        public int Copies;
        /// <summary>
        /// Goes back to zero at each throw, so above zero means a ball is still being fed.
        /// </summary>
        public int Charges;
        /// <summary>
        /// The last death and the delayed check after the summoning can both find the channel done;
        /// this lets only the first act.
        /// </summary>
        public bool Ended;
    }

    [NotCloned] private Projectile? _megaBallProjectile;
    [NotCloned] private SkillThrowProjectile? _skillMegaBall;
    /// <summary>
    /// True from the start of the throw cast until it activates; links send no charges meanwhile.
    /// </summary>
    [NotCloned] private bool _megaBallComplete;

    public Projectile? MegaBallProjectile => _megaBallProjectile;
    public bool MegaBallComplete => _megaBallComplete;

    public void CastShadowCopies()
    {
        // TakeTurn comes last because it changes the queue and schedules a retry, which a dead
        // mage or one without a caster must not do.
        if (IsDead || CasterEnemy is null || !TakeTurn(BigCast.ShadowCopies, CastShadowCopies))
        {
            return;
        }
        CasterEnemy.CastSkill(() =>
        {
            Animator?.SetTrigger("CastShadows");
            Flying?.DisableFlying();
        }).OnActivate(ActivateShadowCopies);
    }

    private void ActivateShadowCopies()
    {
        if (SkillCasting.Create(this, SkillShadowCopies) is not SkillSummonEnemies summon)
        {
            // The cast has already switched flying off, and with no summoning no channel end would
            // switch it back on.
            Flying?.EnableFlying();
            return;
        }
        // Only EndChannelWhenDone lifts this again, so a new way out of the channel has to pass
        // through it.
        IsUnkillable = true;
        Animator?.SetBool("Channeling", true);
        var channel = new Channel { Skill = summon };
        summon.OnSpawn += copy => CopySpawned(channel, copy);
        // A summoning that ends with no copy left alive (none placed, or all killed before the last) ends the channel too.
        summon.OnFinished += () => Later(0.02f, () => EndChannelWhenDone(channel));
        summon.InvokeSkill();
    }

    private void CopySpawned(Channel channel, Character? copy)
    {
        if (copy is null || IsDead)
        {
            return;
        }
        // Counted before the early returns below, so a copy without a blood link still holds the
        // channel open.
        channel.Copies++;
        // Read before the copy is shrunk, as it is both the size of the poof and the size the copy
        // grows back to.
        var scale = copy.Transform.LocalScale;
        if (TemplatesManager.ShadowPoofTemplate is { } poof)
        {
            var at = copy.StickmanBodyparts?.GetBodypart(BodypartType.Body)?.Transform.Position ?? copy.Transform.Position;
            Instantiate(poof, at, Quaternion.Identity).Transform.LocalScale = scale;
        }
        if (copy.Events is { } events)
        {
            events.OnDie += _ => CopyDied(channel);
        }
        var f = Facing;
        copy.Transform.LocalScale = new Vector3(0.33f * f, 0.33f * f, 0.33f * f);
        copy.Transform.ScaleTo(scale, 0.3f).LinkTo(copy.SceneObject);
        if (BloodLink is null || _coreTransform is null)
        {
            return;
        }
        var torso = copy.StickmanBodyparts?.GetBodypart(BodypartType.Torso)?.Transform ?? copy.Transform;
        var link = Instantiate(BloodLink.SceneObject, torso).GetComponent<BloodLink>();
        if (link is null)
        {
            return;
        }
        link.Transform.LocalPosition = Vector3.Zero;
        link.SetTarget(_coreTransform);
        link.OnLinkReached += () => ChargeArrived(channel);
        ScheduleCharge(link);
    }

    // Repeats for as long as the link lives.
    private void ScheduleCharge(BloodLink link) =>
        Tweens.DelayedCall(LinkChargeTime, () =>
        {
            // A throw under way skips the charge but not the next booking, so the link resumes for
            // the following ball.
            if (this.IsAlive() && !_megaBallComplete)
            {
                link.SendLinkCharge();
            }
            ScheduleCharge(link);
        }).LinkTo(link.SceneObject, LinkBehaviour.PauseWhileInactive);

    private void ChargeArrived(Channel channel)
    {
        if (IsDead)
        {
            return;
        }
        // With 6 required, charges 1 to 5 set the ball to 1/6 up to 5/6 and the sixth throws it.
        // The ball is made on a charge below the limit, so the limit has to be at least 2 for a
        // throw.
        channel.Charges++;
        if (channel.Charges < ChargesRequired)
        {
            ExpandMegaBall(channel.Charges / (float)ChargesRequired);
            return;
        }
        CastMegaBall();
        channel.Charges = 0;
    }

    private void CopyDied(Channel channel)
    {
        channel.Copies--;
        EndChannelWhenDone(channel);
    }

    /// <summary>
    /// Asked after each copy's death and shortly after the summoning finishes, since either can
    /// come last.
    /// </summary>
    private void EndChannelWhenDone(Channel channel)
    {
        if (channel.Ended || channel.Copies > 0 || channel.Skill.IsAlive() || IsDead)
        {
            return;
        }
        channel.Ended = true;
        Animator?.SetBool("Channeling", false);
        IsUnkillable = false;
        Flying?.EnableFlying();
        // Zero charges means the ball was just thrown or none was begun, so a ball waiting for its
        // throw is left alone.
        if (_megaBallProjectile.IsAlive() && channel.Charges > 0)
        {
            BreakMegaBall();
        }
    }

    private void BreakMegaBall()
    {
        var ball = _megaBallProjectile!;
        if (LinkCoreParticleBreak is not null)
        {
            Instantiate(LinkCoreParticleBreak, ball.Transform.Position, Quaternion.Identity);
        }
        // Zeroed before the destruction, so anything that sets off reads no damage.
        ball.Damage = 0f;
        ball.DestroyProjectile(false, false);
        _megaBallProjectile = null;
        if (_skillMegaBall.IsAlive())
        {
            _skillMegaBall!.FinishSkill();
        }
        _skillMegaBall = null;
    }

    /// <summary>Grows the ball in the mage's core from 0.3 to 0.7 of its size as the fraction of charges grows; makes it first.</summary>
    public void ExpandMegaBall(float fraction)
    {
        // Covers both the first charge and a ball destroyed while it was held.
        if (!_megaBallProjectile.IsAlive())
        {
            _megaBallProjectile = null;
            if (SkillCasting.Create(this, SkillMegaBall) is not SkillThrowProjectile skill)
            {
                return;
            }
            if (_coreTransform is not null)
            {
                // Set before the skill is invoked, because the ball is created during that call
                // and read straight after it.
                skill.SetCustomShootPoint(_coreTransform);
            }
            skill.InvokeSkill();
            _skillMegaBall = skill;
            _megaBallProjectile = skill.CreatedProjectile;
            if (_megaBallProjectile is null)
            {
                return;
            }
            var scaler = _megaBallProjectile.SceneObject.AddComponent(new ProjectileScaler { ScaleAtStart = 0.1f });
            scaler.SetScaleOnLaunch(1f, 0.75f);
        }
        // The fraction is clamped, so the size stays within 0.3 and 0.7: 3 of 6 charges give 0.3 +
        // 0.4 * 0.5 = 0.5.
        _megaBallProjectile!.GetComponent<ProjectileScaler>()?.SetScaleInHand(0.3f + 0.4f * Math.Clamp(fraction, 0f, 1f), 0.25f);
    }

    /// <summary>Throws the held ball at the player; every other cast on the caster is dropped for it and asked for again.</summary>
    public void CastMegaBall()
    {
        if (!_megaBallProjectile.IsAlive() || CasterEnemy is null)
        {
            return;
        }
        // Copied first, because the flags are reset below and the copies decide which casts are
        // asked for again.
        var volley = _volleyOnCaster;
        var shield = _shieldOnCaster;
        var beam = _beamOnCaster;
        CasterEnemy.ClearSkillQueue();
        _volleyOnCaster = _shieldOnCaster = _beamOnCaster = false;
        // Without this a dropped shield cast left the shield flag set for good: no shield again and no beam ever.
        if (shield)
        {
            _isShieldActive = false;
            Later(RETRY_DELAY, CastShield);
        }
        if (volley)
        {
            Later(RETRY_DELAY, CastVolley);
        }
        if (beam)
        {
            Later(RETRY_DELAY, CastLightningBeam);
        }
        CasterEnemy.CastSkill(() =>
        {
            Animator?.SetTrigger("CastMegaBall");
            _megaBallComplete = true;
        }).OnActivate(() =>
        {
            if (_skillMegaBall.IsAlive())
            {
                _skillMegaBall!.FinishSkill();
            }
            // Both references are let go here, so the next charge starts a new ball and a channel
            // ending later cannot break the thrown one.
            _skillMegaBall = null;
            _megaBallProjectile = null;
            _megaBallComplete = false;
        });
    }
}
