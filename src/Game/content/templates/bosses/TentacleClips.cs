/*
 * Builds the animator controllers for two kinds of tentacle by rotating the body part about Z. Eye
 * and Club both start from Sway, which supplies the idle motion and the death state, then add one
 * attack state that returns to idle. Attacks take effect through events placed inside the clips,
 * so moving a key without its event shifts the hit against the visible motion.
 */
using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The tentacles' animator controllers: a slow sway, the eye's shot ("ChargeAttack" then "ReleaseAttack" on "Fire"),
/// the club's lash ("MeleeAttack" on the trigger of the same name) and the limp "SpecialDeath" as one draws back.
/// </summary>
public static class TentacleClips
{
    public static AnimatorController Eye(string name)
    {
        var controller = Sway(name, out var states);
        controller.Trigger("Fire");
        // Leans back to -12 degrees, then whips forward; the release at 0.4 s falls within the
        // swing from 0.3 to 0.45 s.
        var shot = states.AddState("Fire", new ClipBuilder("Fire", 0.7f, false)
            .Key(F.BODY, AnimatedProperty.RotationZ, 0f, 0f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 0.3f, -12f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 0.45f, 8f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 0.7f, 0f)
            .Event(0.1f, "ChargeAttack", 1)
            .Event(0.4f, "ReleaseAttack")
            .Build());
        // The trigger alone isn't enough: "CanAttack" must also hold.
        S.FromAny(states, shot, "Fire").If("CanAttack");
        S.Back(shot, states.DefaultState!);
        return controller;
    }

    public static AnimatorController Club(string name)
    {
        var controller = Sway(name, out var states);
        // The hit at 0.45 s lands during the downswing from 35 to -40 degrees, two thirds of the
        // way through it.
        var lash = states.AddState("Lash", new ClipBuilder("Lash", 0.8f, false)
            .Key(F.BODY, AnimatedProperty.RotationZ, 0f, 0f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 0.35f, 35f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 0.5f, -40f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 0.8f, 0f)
            .Event(0.45f, "MeleeAttack", 1, 1f)
            .Build());
        S.FromAny(states, lash, "MeleeAttack");
        S.Back(lash, states.DefaultState!);
        return controller;
    }

    private static AnimatorController Sway(string name, out AnimatorStateMachine states)
    {
        var controller = S.Base(name, out states);
        controller.Trigger("SpecialDeath");
        var idle = states.DefaultState!;
        // First and last keys are both -4 degrees, so the sway repeats without a jump.
        idle.Motion = new ClipBuilder("Sway", 2f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 0f, -4f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 1f, 4f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 2f, -4f)
            .Build();
        var death = states.AddState("SpecialDeath", new ClipBuilder("SpecialDeath", 1f, false)
            .Key(F.BODY, AnimatedProperty.RotationZ, 0f, 0f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 0.3f, 20f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 1f, -10f)
            .Build());
        // No way back to idle is added, unlike the attacks, so the tentacle stays limp.
        S.FromAny(states, death, "SpecialDeath");
        return controller;
    }
}
