/*
 * Runs a two-step loop on the caster: Aim draws the weapon, Shoot releases it, and each step
 * schedules the next through Next after STEP seconds. A single tween handle holds the pending
 * step, so FinishSkill can stop the loop by killing it. The weapon's SkipCounter is on while the
 * loop runs and is switched off on finish or destruction.
 */
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// The hero aims and fires at full pull by itself, using up no special projectiles; it waits while
/// frozen or while shooting is off and stops when the hero dies.
/// </summary>
public class SkillAutoFire : Skill
{
    public const float STEP = 0.1f;

    [NotCloned] private CharacterShooter? _shooter;
    [NotCloned] private TweenHandle _tween;
    [NotCloned] private Action? _aim;
    [NotCloned] private Action? _shoot;

    /// <summary>Shots fired by the running cast.</summary>
    public int Shots { get; private set; }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        // Stays null for a caster that is not a CharacterShooter; both steps then return at once
        // and the cast only waits out its time.
        _shooter = Character as CharacterShooter;
        _aim ??= Aim;
        _shoot ??= Shoot;
        Aim();
        // An infinite Duration gets no timer, so the cast lasts until something else calls
        // FinishSkill, such as the caster's death.
        if (float.IsFinite(Duration))
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    private void Aim()
    {
        if (_shooter is not { } shooter || shooter.IsDead)
        {
            return;
        }
        // Retries the same step without drawing. Unhindered, aims fall at about 0, 0.2 and 0.4 s
        // and shots at 0.1 and 0.3 s.
        if (shooter.IsFrozen)
        {
            Next(_aim!);
            return;
        }
        if (shooter.RangedWeapon is { } weapon)
        {
            weapon.SkipCounter = true;
        }
        shooter.StartAiming();
        shooter.Events?.EventOnAimingInvoke(false);
        Next(_shoot!);
    }

    private void Shoot()
    {
        if (_shooter is not { } shooter || shooter.IsDead)
        {
            return;
        }
        if (!shooter.IsFrozen && shooter.ShootEnabled)
        {
            shooter.Release(1f);
            Shots++;
            Next(_aim!);
            return;
        }
        // The draw is kept and only the release is retried.
        Next(_shoot!);
    }

    private void Next(Action step)
    {
        _tween.Kill();
        _tween = Tweens.DelayedCall(STEP, step).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public override void FinishSkill()
    {
        // The base makes the same check but cannot stop this override, so without it a second
        // finish would repeat the cleanup below.
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        // A shot still drawn is let go before SkipCounter is cleared, so it is fired under the
        // same rule as the others; Shots does not count it.
        if (_shooter is { IsDead: false, IsAiming: true } shooter)
        {
            shooter.Release(1f);
            shooter.EndAim();
        }
        if (_shooter?.RangedWeapon is { } weapon)
        {
            weapon.SkipCounter = false;
        }
        _tween.Kill();
        Destroy(SceneObject);
    }

    protected override void OnDestroyed()
    {
        // Covers destruction without a finish, which would otherwise leave the flag set on the
        // weapon.
        if (_shooter?.RangedWeapon is { } weapon)
        {
            weapon.SkipCounter = false;
        }
        base.OnDestroyed();
    }
}
