/*
 * Flies in, hovers, and starts two attacks as health falls: a volley that repeats and a single
 * beam. OnDamaged starts each once; from there the cast methods call themselves again after a
 * delay until the mage is free. Being free rests on two shared states, the flier being enabled and
 * idle and the animator's Channeling flag being off, so every cast that takes them has to give
 * them back. The volley goes through the caster, while the beam is driven by the animator's
 * states.
 */
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Enemies.BloodMage;

/// <summary>The lesser blood mage: only the repeating volley and the lightning beam, cast without the caster queue.</summary>
public class ZombieBloodMageVariant1 : CharacterShooter
{
    public const float START_FLY_SPEED = 12f;
    public const float RETRY_DELAY = 0.5f;

    public float CastVolleyHPThreshold = 0.8f;
    public Skill? SkillVolley;
    public float CastLigtningBeamHPThreshold = 0.4f;
    public SkillLightningBeam? SkillLightningBeam;

    [NotCloned] private bool _volleyThresholdPassed;
    [NotCloned] private bool _beamThresholdPassed;
    /// <summary>
    /// Held so that OnDestroyed removes the same handler that was added; it stays null if there
    /// were no events to listen to.
    /// </summary>
    [NotCloned] private Action<Character?, DamageInfo, float, float, float>? _damagedHandler;

    public ShooterEnemy? ShooterEnemy { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }
    public Flying? Flying { get; private set; }

    private bool IsChanneling => Animator is { } a && a.GetBool("Channeling");
    /// <summary>
    /// The beam raises Channeling and disables flying, so a volley asked for during it waits; a
    /// flight under way holds back both.
    /// </summary>
    private bool IsFree => Flying is { IsEnabled: true, IsFlying: false } && !IsChanneling;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ShooterEnemy = GetComponent<ShooterEnemy>();
        CasterEnemy = GetComponent<CasterEnemy>();
        Flying = GetComponent<Flying>();
        if (Events is { } events)
        {
            _damagedHandler ??= OnDamaged;
            events.OnDamaged += _damagedHandler;
        }
        BloodMageFlight.Enter(this, Flying, ShooterEnemy, START_FLY_SPEED, () => FlyingRepeatedly(null));
    }

    protected override void OnDestroyed()
    {
        if (Events is { } events && _damagedHandler is not null)
        {
            events.OnDamaged -= _damagedHandler;
        }
        base.OnDestroyed();
    }

    public void FlyingRepeatedly(Action? callback) => BloodMageSkills.Hover(this, Flying, callback, Wait);

    public void OnDamaged(Character? character, DamageInfo damageInfo, float amount, float oldHpPercent, float newHpPercent)
    {
        // A killing blow can cross thresholds too, but must not start a cast.
        if (HP.Value <= 0f)
        {
            return;
        }
        var volley = ExtensionMethods.PassedThreshold(oldHpPercent, newHpPercent, CastVolleyHPThreshold);
        var beam = ExtensionMethods.PassedThreshold(oldHpPercent, newHpPercent, CastLigtningBeamHPThreshold);
        // The flag keeps the volley from being started twice, which would leave two repeating
        // chains. One hit from 0.9 to 0.3 crosses both thresholds, and the volley is then asked
        // for before the beam.
        if (volley && !_volleyThresholdPassed)
        {
            _volleyThresholdPassed = true;
            CastVolley();
        }
        if (beam && !_beamThresholdPassed)
        {
            _beamThresholdPassed = true;
            CastLightningBeam();
        }
    }

    public void CastVolley()
    {
        if (IsDead || CasterEnemy is null)
        {
            return;
        }
        // Checked again every half second, with the death check above ending the chain.
        if (!IsFree)
        {
            Wait(RETRY_DELAY, CastVolley);
            return;
        }
        // CastVolley is handed on as the step to repeat, so each new round passes through the same
        // checks.
        CasterEnemy.CastSkill(() =>
        {
            Animator?.SetTrigger("ActivateSkill");
            Flying?.DisableFlying();
        }).OnActivate(() => BloodMageSkills.CastVolley(this, SkillVolley, Flying, ShooterEnemy, CastVolley, Wait));
    }

    /// <summary>The beam, straight from the animator: it starts at the beam's start state and is cast at its loop.</summary>
    public void CastLightningBeam()
    {
        if (IsDead)
        {
            return;
        }
        if (!IsFree)
        {
            Wait(RETRY_DELAY, CastLightningBeam);
            return;
        }
        // Done before the beam is made, so the mage is no longer free and holds its place; the
        // failure path below has to undo it.
        Flying?.DisableFlying();
        var beam = BloodMageSkills.CreateBeam(this, SkillLightningBeam, ShooterEnemy);
        if (beam is null)
        {
            Flying?.EnableFlying();
            return;
        }
        Animator?.SetTrigger("CastBeam");
        Animator?.SetBool("Channeling", true);
        Action? finished = null;
        // Removes itself when run, then gives back both states that IsFree reads, which lets a
        // waiting volley go ahead.
        finished = () =>
        {
            beam.OnFinished -= finished;
            Animator?.SetBool("Channeling", false);
            Flying?.EnableFlying();
        };
        // Attached before the beam is invoked, so even a beam that finishes at once frees the
        // mage.
        beam.OnFinished += finished;
        CheckBeamStarted(() =>
        {
            // Aims once at the start state, so the arm already points at the target before the
            // loop; from then on each beam update aims it again.
            UpdateArm(beam.CurrentTarget);
            CheckBeamLoop(() =>
            {
                beam.OnUpdate += () => UpdateArm(beam.CurrentTarget);
                beam.InvokeSkill();
            });
        });
    }

    public void CheckBeamStarted(Action? callback) => BloodMageSkills.WaitForState(this, "beam_start", callback, Later);

    public void CheckBeamLoop(Action? callback) => BloodMageSkills.WaitForState(this, "beam_loop", callback, Later);

    public void UpdateArm(System.Numerics.Vector3 target)
    {
        // The aim is the direction from the shoot point to the target; without a shoot point the
        // arm keeps its last value.
        if (ShootPoint is not null)
        {
            Animator?.SetFloat("BeamAim", BloodMageSkills.ArmAim(target - ShootPoint.Position));
        }
    }

    /// <summary>The body stays; only the core goes.</summary>
    public override void Die(DamageInfo info)
    {
        // Checked before the base call, so a second death does not run the steps again.
        if (IsDead)
        {
            return;
        }
        base.Die(info);
        if (BloodMageSkills.Torso(this) is { } torso)
        {
            // The mage's own object is not destroyed here, so waits already booked can still fire;
            // the death checks at the top of both casts stop them.
            Destroy(torso.SceneObject);
        }
    }

    // The variant waits by routines of its own, and checks the animator by delayed calls bound to it.
    private void Wait(float delay, Action action) => this.Invoke(delay, action);

    /// <summary>
    /// Paused while the mage is inactive and dropped when its object is destroyed, so a state check
    /// never runs on a mage that is gone.
    /// </summary>
    private void Later(float delay, Action action) =>
        Tweens.DelayedCall(delay, action).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
}
