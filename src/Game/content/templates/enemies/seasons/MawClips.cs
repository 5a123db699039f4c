using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The maw zombies' animator controllers. The maw has a layer of its own, so it opens and closes while the zombie walks
/// on; its opening calls the caster's begin and activate events. The casts that need the whole body (the shield, the
/// shaman's fireballs and wall) play on the base layer.
/// </summary>
public static class MawClips
{
    public const string MAW = "Body/Maw";
    public const string UPPER_JAW = "Body/Maw/UpperJaw";
    public const string LOWER_JAW = "Body/Maw/LowerJaw";

    private const float JAW_OPEN = 38f;

    /// <summary>The maw walker: walk, maw and a two-handed blow.</summary>
    public static AnimatorController Walker(string name)
    {
        var controller = S.Base(name, out _);
        Maw(controller);
        return controller;
    }

    /// <summary>The maw axe: a throw, the maw, and the bone shield with the axe drawn.</summary>
    public static AnimatorController Axe(string name)
    {
        var controller = S.Base(name, out var states);
        // Its bone shield's holder reports the shield to the animator, and its break.
        controller.Trigger("Fire").Trigger("CreateShield").Bool("HasShield").Trigger("ShieldBreak");
        Attack(states, "Fire", Throw("ThrowAxe"));
        Cast(states, "CreateShield", new ClipBuilder("CreateShield", 1.1f, false)
            .Pose(0f, (F.BACK_ARM, -10f), (F.FRONT_ARM, 20f), (F.BODY, 0f))
            .Pose(0.35f, (F.BACK_ARM, 100f), (F.FRONT_ARM, -40f), (F.BODY, 8f))
            .Pose(0.75f, (F.BACK_ARM, 80f), (F.FRONT_ARM, 170f), (F.BODY, -6f))
            .Pose(1.1f, (F.BACK_ARM, 60f), (F.FRONT_ARM, 30f), (F.BODY, 0f))
            .Event(0.3f, "BeginSkill")
            .Event(0.8f, "ActivateSkill")
            .Build());
        Maw(controller);
        return controller;
    }

    /// <summary>The maw shaman: a throw from its staff, the maw, and its three staff casts.</summary>
    public static AnimatorController Shaman(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("Fire").Trigger("ActivateSkill").Trigger("CastBigFireball").Trigger("CastWall");
        Attack(states, "Fire", Throw("ThrowOrb"));
        Cast(states, "ActivateSkill", StaffCast("PurpleFireballs", 1f, 130f));
        Cast(states, "CastBigFireball", StaffCast("BigFireball", 1.4f, 175f));
        Cast(states, "CastWall", new ClipBuilder("CastWall", 1.2f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.BODY, 0f), (F.BACK_LEG, 10f), (F.FRONT_LEG, -8f))
            .Pose(0.5f, (F.FRONT_ARM, 160f), (F.BACK_ARM, 150f), (F.BODY, 6f), (F.BACK_LEG, 20f), (F.FRONT_LEG, -20f))
            .Pose(0.8f, (F.FRONT_ARM, 60f), (F.BACK_ARM, 50f), (F.BODY, -12f), (F.BACK_LEG, 10f), (F.FRONT_LEG, -8f))
            .Pose(1.2f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.BODY, 0f), (F.BACK_LEG, 10f), (F.FRONT_LEG, -8f))
            .Event(0.3f, "BeginSkill")
            .Event(0.8f, "ActivateSkill")
            .Build());
        Maw(controller);
        return controller;
    }

    // The jaws part, stay open for the payload and close on "CloseMouth"; "OpenMouth" opens them again at any time.
    private static void Maw(AnimatorController controller)
    {
        controller.Trigger("OpenMouth").Trigger("CloseMouth");
        var states = controller.AddLayer("Maw Layer").StateMachine;
        var closed = states.AddState("MawClosed", new ClipBuilder("MawClosed", 1f)
            .Pose(0f, (UPPER_JAW, 0f), (LOWER_JAW, 0f))
            .Pose(0.5f, (UPPER_JAW, 3f), (LOWER_JAW, -3f))
            .Pose(1f, (UPPER_JAW, 0f), (LOWER_JAW, 0f))
            .Build());
        states.DefaultState = closed;
        var open = states.AddState("MawOpen", new ClipBuilder("MawOpen", 0.6f, false)
            .Pose(0f, (UPPER_JAW, 0f), (LOWER_JAW, 0f))
            .Pose(0.4f, (UPPER_JAW, JAW_OPEN), (LOWER_JAW, -JAW_OPEN))
            .Pose(0.6f, (UPPER_JAW, JAW_OPEN - 4f), (LOWER_JAW, 4f - JAW_OPEN))
            .Event(0.1f, "BeginSkill")
            .Event(0.45f, "ActivateSkill")
            .Build());
        var held = states.AddState("MawHeld", new ClipBuilder("MawHeld", 0.4f)
            .Pose(0f, (UPPER_JAW, JAW_OPEN - 4f), (LOWER_JAW, 4f - JAW_OPEN))
            .Pose(0.2f, (UPPER_JAW, JAW_OPEN + 2f), (LOWER_JAW, -2f - JAW_OPEN))
            .Pose(0.4f, (UPPER_JAW, JAW_OPEN - 4f), (LOWER_JAW, 4f - JAW_OPEN))
            .Build());
        var closing = states.AddState("MawClosing", new ClipBuilder("MawClosing", 0.25f, false)
            .Pose(0f, (UPPER_JAW, JAW_OPEN), (LOWER_JAW, -JAW_OPEN))
            .Pose(0.25f, (UPPER_JAW, 0f), (LOWER_JAW, 0f))
            .Build());
        S.FromAny(states, open, "OpenMouth");
        S.Back(open, held);
        // An earlier payload's close can come while a later cast's jaws still part: it waits for them to hold open, so
        // the opening reaches its activation.
        held.AddTransition(closing).If("CloseMouth").Duration = 0.05f;
        closed.AddTransition(closing).If("CloseMouth").Duration = 0.05f;
        S.Back(closing, closed);
    }

    private static AnimationClip StaffCast(string name, float length, float raise) =>
        new ClipBuilder(name, length, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Pose(length * 0.4f, (F.FRONT_ARM, raise), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, 60f), (F.HEAD, 12f))
            .Pose(length * 0.65f, (F.FRONT_ARM, 95f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 20f), (F.HEAD, -4f))
            .Pose(length, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Event(length * 0.15f, "BeginSkill")
            .Event(length * 0.65f, "ActivateSkill")
            .Build();

    private static AnimationClip Throw(string name) =>
        new ClipBuilder(name, 0.9f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BODY, 0f))
            .Pose(0.45f, (F.FRONT_ARM, 195f), (F.FRONT_FOREARM, 40f), (F.BODY, 10f))
            .Pose(0.6f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f), (F.BODY, -8f))
            .Pose(0.9f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BODY, 0f))
            .Event(0.1f, "ChargeAttack", 1)
            .Event(0.55f, "ReleaseAttack")
            .Build();

    // A throw plays once the walker has arrived and allows it.
    private static void Attack(AnimatorStateMachine states, string trigger, AnimationClip clip)
    {
        var state = states.AddState(clip.Name, clip);
        S.FromAny(states, state, trigger).If("CanAttack");
        S.Back(state, states.DefaultState!);
    }

    private static void Cast(AnimatorStateMachine states, string trigger, AnimationClip clip)
    {
        var state = states.AddState(clip.Name, clip);
        S.FromAny(states, state, trigger);
        S.Back(state, states.DefaultState!);
    }
}
