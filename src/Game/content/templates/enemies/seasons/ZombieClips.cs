/*
 * Builds the animator controllers of the zombies. Each method takes the stick figure's base
 * controller, declares its triggers, adds states that can be entered from any state, and leads
 * each of them back to the default state. Triggers and clip events are matched by plain strings,
 * so a renamed one must also be renamed wherever it is set or received.
 */
using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The zombies' animator controllers on top of the stick figure's: climbing out of the ground (its end calls
/// "Spawn"), a roar (its end calls "Enrage") and the big one's two-handed throw.
/// </summary>
public static class ZombieClips
{
    public static AnimatorController Zombie(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("Spawn").Trigger("Roar");
        // The body starts 2.6 below hip height and reaches it at 1.6, the same moment the "Spawn"
        // event fires, so the event never comes while the figure is still in the ground.
        var rise = states.AddState("Spawn", new ClipBuilder("Rise", 1.6f, false)
            .Pose(0f, (F.FRONT_ARM, 175f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, 165f), (F.HEAD, -20f), (F.BODY, 10f))
            .Pose(0.5f, (F.FRONT_ARM, 150f), (F.FRONT_FOREARM, 30f), (F.BACK_ARM, 175f), (F.HEAD, 10f), (F.BODY, -5f))
            .Pose(1f, (F.FRONT_ARM, 175f), (F.FRONT_FOREARM, 5f), (F.BACK_ARM, 140f), (F.HEAD, -15f), (F.BODY, 8f))
            .Pose(1.6f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, 70f), (F.HEAD, 0f), (F.BODY, 0f))
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT - 2.6f)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.6f, F.HIP_HEIGHT - 1.6f)
            .Key(F.BODY, AnimatedProperty.PositionY, 1.2f, F.HIP_HEIGHT - 0.5f)
            .Key(F.BODY, AnimatedProperty.PositionY, 1.6f, F.HIP_HEIGHT)
            .Event(1.6f, "Spawn")
            .Build());
        // Set up by hand because the climb must begin at once: with no blend the figure does not
        // sink from a standing pose first, and a repeated trigger cannot restart it midway.
        var t = states.AddAnyStateTransition(rise).If("Spawn");
        t.CanTransitionToSelf = false;
        t.Duration = 0f;
        S.Back(rise, states.DefaultState!);
        // "Growl" falls on the pose where the arms are flung wide, which is nearly held until 0.8;
        // "Enrage" waits for the last key.
        var roar = states.AddState("Roar", new ClipBuilder("Roar", 1.1f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f), (F.BODY, 0f))
            .Pose(0.3f, (F.FRONT_ARM, 120f), (F.FRONT_FOREARM, 40f), (F.BACK_ARM, -120f), (F.HEAD, 30f), (F.BODY, -12f))
            .Pose(0.8f, (F.FRONT_ARM, 130f), (F.FRONT_FOREARM, 50f), (F.BACK_ARM, -130f), (F.HEAD, 35f), (F.BODY, -14f))
            .Pose(1.1f, (F.FRONT_ARM, 70f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, 60f), (F.HEAD, 0f), (F.BODY, 8f))
            .Event(0.3f, "Growl")
            .Event(1.1f, "Enrage")
            .Build());
        S.FromAny(states, roar, "Roar");
        S.Back(roar, states.DefaultState!);
        return controller;
    }

    public static AnimatorController BigExplosive(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("Fire");
        // The release at 0.65 lies three quarters of the way through the swing from 200 to 70
        // degrees, so the throw leaves the hands during the downstroke and not at its end.
        var hurl = states.AddState("Hurl", new ClipBuilder("Hurl", 1.1f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, 10f), (F.BODY, 0f))
            .Pose(0.5f, (F.FRONT_ARM, 200f), (F.FRONT_FOREARM, 20f), (F.BACK_ARM, 190f), (F.BODY, -14f))
            .Pose(0.7f, (F.FRONT_ARM, 70f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 60f), (F.BODY, 14f))
            .Pose(1.1f, (F.FRONT_ARM, 20f), (F.BACK_ARM, 10f), (F.BODY, 0f))
            .Event(0.15f, "ChargeAttack", 1)
            .Event(0.65f, "ReleaseAttack")
            .Build());
        // The trigger alone is not enough: "CanAttack", which comes with the base controller, must
        // also be on.
        S.FromAny(states, hurl, "Fire").If("CanAttack");
        S.Back(hurl, states.DefaultState!);
        return controller;
    }
}
