/*
 * Builds the animator controller shared by the flying demons. Flyer starts from the common
 * stickman base, makes Hover the default state, and hangs the bolt, the cast and two dodges around
 * it, each returning to Hover. Bolt and cast can start from any state by trigger, while the dodges
 * start only from Hover and last as long as their flag is set.
 */
using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The flying demons' controllers: legs tucked up in flight, a hurled bolt ("ChargeAttack", "ReleaseAttack"), the
/// two-armed cast ("BeginSkill", "ActivateSkill") and a dodge up or down while "Ascend" or "Descend" is set.
/// </summary>
public static class DemonFlyingClips
{
    public static AnimatorController Flyer(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("Fire").Trigger("ActivateSkill").Bool("Ascend").Bool("Descend");
        // The poses and body height at 0.8 repeat those at 0, so the cycle closes without a jump;
        // halfway through, the body is 0.08 higher.
        var hover = states.AddState("Hover", new ClipBuilder("Hover", 0.8f)
            .Pose(0f, (F.BACK_LEG, 40f), (F.BACK_SHIN, -50f), (F.FRONT_LEG, 30f), (F.FRONT_SHIN, -40f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Pose(0.4f, (F.BACK_LEG, 45f), (F.BACK_SHIN, -55f), (F.FRONT_LEG, 35f), (F.FRONT_SHIN, -45f), (F.FRONT_ARM, 25f), (F.BACK_ARM, -5f))
            .Pose(0.8f, (F.BACK_LEG, 40f), (F.BACK_SHIN, -50f), (F.FRONT_LEG, 30f), (F.FRONT_SHIN, -40f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.4f, F.HIP_HEIGHT + 0.08f)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.8f, F.HIP_HEIGHT)
            .Build());
        states.DefaultState = hover;
        var bolt = states.AddState("Bolt", new ClipBuilder("Bolt", 0.6f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BACK_LEG, 40f))
            .Pose(0.25f, (F.FRONT_ARM, 185f), (F.FRONT_FOREARM, 40f), (F.BACK_LEG, 40f))
            .Pose(0.4f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f), (F.BACK_LEG, 40f))
            .Pose(0.6f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BACK_LEG, 40f))
            .Event(0.1f, "ChargeAttack", 1)
            .Event(0.35f, "ReleaseAttack")
            .Build());
        // CanAttack is not declared above, so this condition relies on S.Base having added it.
        S.FromAny(states, bolt, "Fire").If("CanAttack");
        S.Back(bolt, hover);
        var cast = states.AddState("Cast", new ClipBuilder("Cast", 1f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Pose(0.45f, (F.FRONT_ARM, 165f), (F.BACK_ARM, 160f), (F.HEAD, 15f))
            .Pose(1f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Event(0.3f, "BeginSkill")
            .Event(0.65f, "ActivateSkill")
            .Build());
        // The trigger and the clip event share the name ActivateSkill but are separate: the
        // trigger starts the clip, and the event fires 0.65 seconds into it, after the arms have
        // peaked at 0.45.
        S.FromAny(states, cast, "ActivateSkill");
        S.Back(cast, hover);
        Dodge(states, hover, "Ascend", -20f);
        Dodge(states, hover, "Descend", 25f);
        return controller;
    }

    private static void Dodge(AnimatorStateMachine states, AnimatorState hover, string flag, float lean)
    {
        // The flag names the state, the clip and the condition at once, so it must match a Bool
        // declared in Flyer. A flag raised during a bolt or cast takes effect only once Hover is
        // back.
        var dodge = states.AddState(flag, new ClipBuilder(flag, 0.4f)
            .Pose(0f, (F.BODY, lean), (F.BACK_LEG, 60f), (F.FRONT_LEG, 50f), (F.FRONT_ARM, 60f), (F.BACK_ARM, 40f))
            .Build());
        hover.AddTransition(dodge).If(flag);
        dodge.AddTransition(hover).IfNot(flag);
    }
}
