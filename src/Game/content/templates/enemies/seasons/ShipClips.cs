/*
 * Builds the raider's animator controller by adding one rope-hanging state to the shared stick
 * figure's base states, entered by a trigger and left when a flag drops.
 */
using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The ship's crew: the stick figure's walk, blow and death, and hanging on the rope while "IsJumping" holds.</summary>
public static class ShipClips
{
    public static AnimatorController Raider(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("Jump").Bool("IsJumping");
        // The first and last poses match, so the repeating sway has no jerk. Only arms and legs
        // are posed, leaving the body's position to whatever moves the raider.
        var hang = states.AddState("Hang", new ClipBuilder("Hang", 1.2f)
            .Pose(0f, (F.FRONT_ARM, 175f), (F.FRONT_FOREARM, 5f), (F.BACK_ARM, 170f), (F.BACK_FOREARM, 5f), (F.FRONT_LEG, 15f), (F.FRONT_SHIN, -25f),
                (F.BACK_LEG, -5f), (F.BACK_SHIN, -30f))
            .Pose(0.6f, (F.FRONT_ARM, 172f), (F.FRONT_FOREARM, 8f), (F.BACK_ARM, 174f), (F.BACK_FOREARM, 3f), (F.FRONT_LEG, 20f), (F.FRONT_SHIN, -30f),
                (F.BACK_LEG, 0f), (F.BACK_SHIN, -35f))
            .Pose(1.2f, (F.FRONT_ARM, 175f), (F.FRONT_FOREARM, 5f), (F.BACK_ARM, 170f), (F.BACK_FOREARM, 5f), (F.FRONT_LEG, 15f), (F.FRONT_SHIN, -25f),
                (F.BACK_LEG, -5f), (F.BACK_SHIN, -30f))
            .Build());
        // "Jump" cuts in from any other state without a blend, and cannot restart a hang already
        // under way.
        var into = states.AddAnyStateTransition(hang).If("Jump");
        into.CanTransitionToSelf = false;
        into.Duration = 0f;
        // "IsJumping" must be true by the time "Jump" fires, or the hang at once blends back to
        // the default state.
        hang.AddTransition(states.DefaultState!).IfNot("IsJumping").Duration = 0.15f;
        return controller;
    }
}
