using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Enemies.BloodMage;

/// <summary>What both blood mages do alike: skill instances, the beam's aim, the arm angle and the wait for an animator state.</summary>
internal static class BloodMageSkills
{
    public const float STATE_CHECK_DELAY = 0.1f;
    public const float RETRY_DELAY = 0.5f;

    /// <summary>
    /// Casts the volley: the mage's shots stop for it, and when it ends flying and shooting resume and the volley is
    /// asked for again after its cooldown.
    /// </summary>
    public static void CastVolley(CharacterShooter mage, Skill? template, Flying? flying, ShooterEnemy? shooter, Action again,
        Action<float, Action> later)
    {
        shooter?.CancelAttack();
        if (SkillCasting.Create(mage, template) is not { } skill)
        {
            flying?.EnableFlying();
            return;
        }
        Action? finished = null;
        finished = () =>
        {
            skill.OnFinished -= finished;
            later(skill.Cooldown, again);
            flying?.EnableFlying();
            shooter?.TriggerAttack(2f, null);
        };
        skill.OnFinished += finished;
        skill.InvokeSkill();
    }

    /// <summary>Moves to free spots of the fly region one after another, the flier's cooldown between; waits while flying is off.</summary>
    public static void Hover(Character mage, Flying? flying, Action? callback, Action<float, Action> later)
    {
        if (mage.IsDead || flying is null)
        {
            return;
        }
        if (!flying.IsEnabled)
        {
            later(RETRY_DELAY, () => Hover(mage, flying, callback, later));
            return;
        }
        flying.FlyToEmptySpotInRegion().OnStart(static () => { }).OnEnd(callback).OnCooldownComplete(() => Hover(mage, flying, null, later));
    }

    /// <summary>The beam bound to the mage and aimed from its shoot point at the player's side, not yet cast.</summary>
    public static SkillLightningBeam? CreateBeam(CharacterShooter mage, SkillLightningBeam? template, ShooterEnemy? shooter)
    {
        if (SkillCasting.Create(mage, template) is not SkillLightningBeam beam)
        {
            return null;
        }
        var spawner = shooter?.PlayerSpawner;
        var at = spawner.IsAlive() ? spawner!.Transform.Position : Vector3.Zero;
        beam.SetTarget(mage.ShootPoint ?? mage.Transform, at + new Vector3(0f, 2.5f, 0f));
        return beam;
    }

    /// <summary>The core part; looked for among the parts themselves, since the registry may not be filled yet at creation.</summary>
    public static Bodypart? Torso(Character mage)
    {
        if (mage.StickmanBodyparts?.GetBodypart(BodypartType.Torso) is { } registered)
        {
            return registered;
        }
        var parts = mage.GetComponentsInChildren<Bodypart>(true);
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].Type == BodypartType.Torso)
            {
                return parts[i];
            }
        }
        return null;
    }

    /// <summary>Straight up 0, level 0.5, straight down 1, whichever way the mage faces.</summary>
    public static float ArmAim(Vector3 d)
    {
        var a = SignedAngle(d, Vector3.UnitY);
        var b = SignedAngle(d, -Vector3.UnitY);
        return a == b ? 0f : Math.Clamp((0f - a) / (b - a), 0f, 1f);
    }

    // Degrees about z from one vector to the other, counter-clockwise positive; 0 when either has no length.
    private static float SignedAngle(Vector3 from, Vector3 to)
    {
        if (from.LengthSquared() < 1e-10f || to.LengthSquared() < 1e-10f)
        {
            return 0f;
        }
        var cross = from.X * to.Y - from.Y * to.X;
        var dot = from.X * to.X + from.Y * to.Y;
        return MathF.Atan2(cross, dot) * 180f / MathF.PI;
    }

    /// <summary>Runs the step once the animator's layer-0 state has the name; looks again every 0.1 s while the mage lives.</summary>
    public static void WaitForState(Character mage, string state, Action? callback, Action<float, Action> later)
    {
        if (!mage.IsAlive())
        {
            return;
        }
        if (mage.Animator is { } animator && animator.GetCurrentAnimatorStateInfo(0).IsName(state))
        {
            callback?.Invoke();
            return;
        }
        later(STATE_CHECK_DELAY, () => WaitForState(mage, state, callback, later));
    }
}
