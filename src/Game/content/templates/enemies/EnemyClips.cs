using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Enemies;

/// <summary>
/// The regular enemies' animator controllers, on top of the stick figures' walk, melee and death: a bow draw, a throw,
/// a staff cast, a hover with beating wings, an up-jump and a forward leap, a shield stagger and two attacks of a
/// brute. The clips' events call the enemy behaviours by name at the moment of the shot, the cast or the blow.
/// </summary>
public static class EnemyClips
{
    public const string WING_BACK = "Body/WingBack";
    public const string WING_FRONT = "Body/WingFront";

    /// <summary>Walk, melee and death: the swordsman, the bomber.</summary>
    public static AnimatorController Melee(string name) => S.Base(name, out _);

    /// <summary>Draws the bow: the arrow is made at the draw and loosed at the release.</summary>
    public static AnimatorController Archer(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("Fire");
        Attack(states, "Fire", new ClipBuilder("Shoot", 0.9f, false)
            .Pose(0f, (F.FRONT_ARM, 95f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 95f), (F.BACK_FOREARM, 150f))
            .Pose(0.45f, (F.FRONT_ARM, 100f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 80f), (F.BACK_FOREARM, 10f))
            .Pose(0.9f, (F.FRONT_ARM, 30f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, -10f), (F.BACK_FOREARM, 15f))
            .Event(0.1f, "ChargeAttack", 1)
            .Event(0.5f, "ReleaseAttack")
            .Build());
        return controller;
    }

    /// <summary>A flier: it hovers with beating wings and throws from above.</summary>
    public static AnimatorController FlyingThrower(string name)
    {
        var controller = S.Base(name, out var states);
        Hover(states);
        controller.Trigger("Fire");
        Attack(states, "Fire", Throw("Throw", "ChargeAttack", 1, "ReleaseAttack", 0));
        return controller;
    }

    /// <summary>A flier that strikes: hover, and a downward thrust.</summary>
    public static AnimatorController FlyingStriker(string name)
    {
        var controller = S.Base(name, out var states);
        Hover(states);
        return controller;
    }

    /// <summary>Raises the staff: the cast begins, then the orb flies at the thrust.</summary>
    public static AnimatorController Caster(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("Cast");
        Attack(states, "Cast", new ClipBuilder("Cast", 1.1f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Pose(0.4f, (F.FRONT_ARM, 165f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, 60f), (F.HEAD, 10f))
            .Pose(0.7f, (F.FRONT_ARM, 95f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 20f), (F.HEAD, 0f))
            .Pose(1.1f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Event(0.2f, "BeginSkill")
            .Event(0.7f, "ActivateSkill")
            .Build());
        // "CanAttack" is off all the way in, so a cast asked for on the walk would wait past its timeout: the caster
        // stops for it there (no throw is under way while it walks) and walks on after.
        CastFromTheWalk(states, "Cast");
        // A thrown skill: the caster has stopped shooting by then, so this one does not wait for "CanAttack".
        controller.Trigger("Throw");
        var toss = states.AddState("ThrowSkill", new ClipBuilder("ThrowSkill", 0.8f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BODY, 0f))
            .Pose(0.35f, (F.FRONT_ARM, 200f), (F.FRONT_FOREARM, 40f), (F.BODY, -8f))
            .Pose(0.5f, (F.FRONT_ARM, 70f), (F.FRONT_FOREARM, 0f), (F.BODY, 8f))
            .Pose(0.8f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BODY, 0f))
            .Event(0.15f, "BeginSkill")
            .Event(0.5f, "ActivateSkill")
            .Build());
        S.FromAny(states, toss, "Throw");
        S.Back(toss, states.DefaultState!);
        return controller;
    }

    /// <summary>A walker that hops up out of a shot's way and leaps at its target once.</summary>
    public static AnimatorController Jumper(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("JumpUp").Trigger("Jump");
        var up = states.AddState("JumpUp", new ClipBuilder("JumpUp", 0.7f, false)
            .Pose(0f, (F.BACK_LEG, 40f), (F.BACK_SHIN, -70f), (F.FRONT_LEG, 40f), (F.FRONT_SHIN, -70f), (F.FRONT_ARM, -30f), (F.BACK_ARM, -30f))
            .Pose(0.35f, (F.BACK_LEG, 10f), (F.BACK_SHIN, -20f), (F.FRONT_LEG, 20f), (F.FRONT_SHIN, -40f), (F.FRONT_ARM, 150f), (F.BACK_ARM, 150f))
            .Pose(0.7f, (F.BACK_LEG, 10f), (F.BACK_SHIN, -5f), (F.FRONT_LEG, -8f), (F.FRONT_SHIN, -5f), (F.FRONT_ARM, 18f), (F.BACK_ARM, -12f))
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT - 0.25f)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.35f, F.HIP_HEIGHT + 2f)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.7f, F.HIP_HEIGHT)
            .Build());
        S.FromAny(states, up, "JumpUp");
        S.Back(up, states.DefaultState!);
        var leap = states.AddState("Jump", new ClipBuilder("Leap", 0.8f, false)
            .Pose(0f, (F.BACK_LEG, 40f), (F.BACK_SHIN, -70f), (F.FRONT_LEG, 40f), (F.FRONT_SHIN, -70f), (F.FRONT_ARM, 170f))
            .Pose(0.4f, (F.BACK_LEG, -30f), (F.BACK_SHIN, -10f), (F.FRONT_LEG, 60f), (F.FRONT_SHIN, -60f), (F.FRONT_ARM, 140f))
            .Pose(0.8f, (F.BACK_LEG, 10f), (F.BACK_SHIN, -5f), (F.FRONT_LEG, -8f), (F.FRONT_SHIN, -5f), (F.FRONT_ARM, 40f))
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT - 0.25f)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.4f, F.HIP_HEIGHT + 1.4f)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.8f, F.HIP_HEIGHT)
            .RootMotion(2.5f)
            .Build());
        S.FromAny(states, leap, "Jump");
        S.Back(leap, states.DefaultState!);
        return controller;
    }

    /// <summary>A shield bearer: its shield drives "HasShield" and "Shield", and a break staggers it.</summary>
    public static AnimatorController Shielder(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("ShieldBreak").Bool("HasShield").Float("Shield");
        var stagger = states.AddState("ShieldBreak", new ClipBuilder("Stagger", 0.5f, false)
            .Pose(0f, (F.BODY, 0f), (F.HEAD, 0f), (F.BACK_ARM, 30f))
            .Pose(0.2f, (F.BODY, 14f), (F.HEAD, 18f), (F.BACK_ARM, 120f))
            .Pose(0.5f, (F.BODY, 0f), (F.HEAD, 0f), (F.BACK_ARM, -12f))
            .Build());
        S.FromAny(states, stagger, "ShieldBreak");
        S.Back(stagger, states.DefaultState!);
        return controller;
    }

    /// <summary>A brute with two attacks (an axe throw and a spear throw) and a blow for targets too near.</summary>
    public static AnimatorController Brute(string name)
    {
        var controller = S.Base(name, out var states);
        // "Fire" is the base shooter's own trigger, set once at the start; the two attacks have their own.
        controller.Trigger("AttackOne").Trigger("AttackTwo").Trigger("Fire");
        Attack(states, "AttackOne", Throw("ThrowAxe", "ChargeAttack", 1, "ReleaseAttack", 1));
        Attack(states, "AttackTwo", new ClipBuilder("Hurl", 1f, false)
            .Pose(0f, (F.BACK_ARM, 10f), (F.BACK_FOREARM, 10f), (F.BODY, 0f))
            .Pose(0.5f, (F.BACK_ARM, 200f), (F.BACK_FOREARM, 30f), (F.BODY, 12f))
            .Pose(0.7f, (F.BACK_ARM, 70f), (F.BACK_FOREARM, 0f), (F.BODY, -10f))
            .Pose(1f, (F.BACK_ARM, -12f), (F.BACK_FOREARM, 14f), (F.BODY, 0f))
            .Event(0.15f, "ChargeAttack", 2)
            .Event(0.65f, "ReleaseAttack", 2)
            .Build());
        return controller;
    }

    private static AnimationClip Throw(string name, string charge, int chargeArg, string release, int releaseArg) =>
        new ClipBuilder(name, 0.8f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Pose(0.4f, (F.FRONT_ARM, 190f), (F.FRONT_FOREARM, 40f))
            .Pose(0.55f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f))
            .Pose(0.8f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Event(0.1f, charge, chargeArg)
            .Event(0.5f, release, releaseArg)
            .Build();

    /// <summary>The attack plays from any state once its trigger is set and attacking is allowed.</summary>
    private static void Attack(AnimatorStateMachine states, string trigger, AnimationClip clip)
    {
        var state = states.AddState(clip.Name, clip);
        S.FromAny(states, state, trigger).If("CanAttack");
        S.Back(state, states.DefaultState!);
    }

    private static void CastFromTheWalk(AnimatorStateMachine states, string name)
    {
        AnimatorState? cast = null;
        for (var i = 0; i < states.States.Count; i++)
        {
            cast = states.States[i].Name == name ? states.States[i] : cast;
        }
        for (var i = 0; i < states.States.Count; i++)
        {
            if (states.States[i].Name is "Walk" or "Run")
            {
                states.States[i].AddTransition(cast!).If(name).Duration = 0.05f;
            }
        }
    }

    /// <summary>Replaces the standing idle with a hover: legs hang, the wings beat and the body bobs.</summary>
    private static void Hover(AnimatorStateMachine states)
    {
        var idle = states.DefaultState!;
        var hover = states.AddState("Hover", new ClipBuilder("Hover", 0.6f)
            .Pose(0f, (WING_BACK, 35f), (WING_FRONT, 25f), (F.BACK_LEG, 20f), (F.BACK_SHIN, -30f), (F.FRONT_LEG, 5f), (F.FRONT_SHIN, -35f),
                (F.FRONT_ARM, 20f), (F.BACK_ARM, -15f))
            .Pose(0.3f, (WING_BACK, -25f), (WING_FRONT, -35f), (F.BACK_LEG, 24f), (F.BACK_SHIN, -34f), (F.FRONT_LEG, 9f), (F.FRONT_SHIN, -40f),
                (F.FRONT_ARM, 24f), (F.BACK_ARM, -11f))
            .Pose(0.6f, (WING_BACK, 35f), (WING_FRONT, 25f), (F.BACK_LEG, 20f), (F.BACK_SHIN, -30f), (F.FRONT_LEG, 5f), (F.FRONT_SHIN, -35f),
                (F.FRONT_ARM, 20f), (F.BACK_ARM, -15f))
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.3f, F.HIP_HEIGHT + 0.12f)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.6f, F.HIP_HEIGHT)
            .Build());
        states.DefaultState = hover;
        // Blows and deaths end in the idle state; a flier goes straight back to hovering.
        var back = idle.AddTransition(hover);
        back.HasExitTime = true;
        back.ExitTime = 0.01f;
        back.Duration = 0.1f;
    }
}
