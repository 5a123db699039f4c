/*
 * Builds the animator controllers of the two spirits from clips keyed in code. Both use the same
 * hover loop with different speed and swing; the great spirit adds spawn, death and throw states
 * reached from any state by triggers. Clip events such as "OnSpawn", "OnDeath" and "ReleaseAttack"
 * tell game code when to act, so moving a key may mean moving its event too.
 */
using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The spirits' animator controllers: a drifting hover with the arms afloat, the great spirit's forming (it swirls
/// up out of nothing and calls "OnSpawn"), its soul-fire throw (charge and release) and its split (it twists and
/// shrinks, calling "OnDeath").
/// </summary>
public static class SpiritClips
{
    /// <summary>
    /// Order matters in this method: hover is made first because it is the default and the state
    /// that spawn and throw return to, and the death transition is added before the attack's.
    /// </summary>
    public static AnimatorController Great(string name)
    {
        var controller = new AnimatorController(name).Trigger("Spawn").Trigger("Death").Trigger("Fire").Bool("CanAttack", true)
            .Float("Speed");
        var states = controller.AddLayer("Base Layer").StateMachine;
        var hover = states.AddState("Hover", Hover("Hover", 1.6f, 0.18f));
        states.DefaultState = hover;

        // The body grows from 0.05 to full size while turning from 200 degrees past upright to
        // -15, then settles at 0. "OnSpawn" fires at 1.2, the clip's very end, when the spirit is
        // whole. The closing arm pose, 30 and -20, is close to the hover's 35 and -25, so the
        // return is smooth.
        var spawn = states.AddState("Spawn", new ClipBuilder("Spawn", 1.2f, false)
            .Key(F.BODY, AnimatedProperty.ScaleX, 0f, 0.05f).Key(F.BODY, AnimatedProperty.ScaleX, 1.2f, 1f)
            .Key(F.BODY, AnimatedProperty.ScaleY, 0f, 0.05f).Key(F.BODY, AnimatedProperty.ScaleY, 1.2f, 1f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 0f, 200f).Key(F.BODY, AnimatedProperty.RotationZ, 0.9f, -15f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 1.2f, 0f)
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
            .Pose(0f, (F.FRONT_ARM, 170f), (F.BACK_ARM, 170f))
            .Pose(1.2f, (F.FRONT_ARM, 30f), (F.BACK_ARM, -20f))
            .Event(1.2f, "OnSpawn")
            .Build());
        // Shown from the very first frame: no blend from the hover.
        var toSpawn = states.AddAnyStateTransition(spawn).If("Spawn");
        // A second "Spawn" during the forming does not restart it.
        toSpawn.CanTransitionToSelf = false;
        toSpawn.Duration = 0f;
        S.Back(spawn, hover);

        // The body makes one and a half turns (540 degrees), swells to 1.25 by 0.3 and shrinks to
        // 0.15. "OnDeath" fires at 0.45, halfway through, while the spirit is still visible. No
        // way back to the hover is added, so the shrunken pose is not undone here.
        var death = states.AddState("Death", new ClipBuilder("Split", 0.9f, false)
            .Key(F.BODY, AnimatedProperty.RotationZ, 0f, 0f).Key(F.BODY, AnimatedProperty.RotationZ, 0.9f, 540f)
            .Key(F.BODY, AnimatedProperty.ScaleX, 0f, 1f).Key(F.BODY, AnimatedProperty.ScaleX, 0.3f, 1.25f)
            .Key(F.BODY, AnimatedProperty.ScaleX, 0.9f, 0.15f)
            .Key(F.BODY, AnimatedProperty.ScaleY, 0f, 1f).Key(F.BODY, AnimatedProperty.ScaleY, 0.3f, 1.25f)
            .Key(F.BODY, AnimatedProperty.ScaleY, 0.9f, 0.15f)
            .Pose(0f, (F.FRONT_ARM, 40f), (F.BACK_ARM, -20f))
            .Pose(0.3f, (F.FRONT_ARM, 175f), (F.BACK_ARM, 175f))
            .Event(0.45f, "OnDeath")
            .Build());
        // Listed first, so a death wins over an attack asked for in the same frame.
        S.FromAny(states, death, "Death");
        // The arm rises to 185 degrees at 0.4 and swings down to 80 by 0.55; the release at 0.5
        // falls within that downswing. The first and last poses match.
        var attack = states.AddState("Throw", new ClipBuilder("Throw", 0.8f, false)
            .Pose(0f, (F.FRONT_ARM, 30f), (F.FRONT_FOREARM, 10f))
            .Pose(0.4f, (F.FRONT_ARM, 185f), (F.FRONT_FOREARM, 35f))
            .Pose(0.55f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f))
            .Pose(0.8f, (F.FRONT_ARM, 30f), (F.FRONT_FOREARM, 10f))
            .Event(0.1f, "ChargeAttack", 1)
            .Event(0.5f, "ReleaseAttack")
            .Build());
        // "Fire" alone is not enough: "CanAttack" must be true as well.
        S.FromAny(states, attack, "Fire").If("CanAttack");
        S.Back(attack, hover);
        return controller;
    }

    /// <summary>The lesser spirit only drifts; it neither forms nor splits on screen.</summary>
    public static AnimatorController Lesser(string name)
    {
        var controller = new AnimatorController(name).Float("Speed").Bool("CanAttack", true);
        // Half the great spirit's loop length with a wider swing, 0.25 against 0.18, gives a
        // quicker flutter.
        controller.AddLayer("Base Layer").StateMachine.AddState("Hover", Hover("Flutter", 0.8f, 0.25f));
        return controller;
    }

    /// <summary>
    /// Makes a loop that peaks halfway and ends in its starting pose, so repeats join without a
    /// jump. With length 1.6 and bob 0.18 the body is 0.18 above hip height at 0.8 and back at 1.6.
    /// Both scales are keyed to 1, so the hover shows the body at full size whatever state came
    /// before.
    /// </summary>
    private static AnimationClip Hover(string name, float length, float bob)
    {
        var h = length * 0.5f;
        return new ClipBuilder(name, length)
            .Pose(0f, (F.FRONT_ARM, 35f), (F.FRONT_FOREARM, 25f), (F.BACK_ARM, -25f), (F.BACK_FOREARM, 20f), (F.HEAD, 0f), (F.BODY, 0f))
            .Pose(h, (F.FRONT_ARM, 50f), (F.FRONT_FOREARM, 40f), (F.BACK_ARM, -10f), (F.BACK_FOREARM, 35f), (F.HEAD, 6f), (F.BODY, 4f))
            .Pose(length, (F.FRONT_ARM, 35f), (F.FRONT_FOREARM, 25f), (F.BACK_ARM, -25f), (F.BACK_FOREARM, 20f), (F.HEAD, 0f), (F.BODY, 0f))
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, h, F.HIP_HEIGHT + bob)
            .Key(F.BODY, AnimatedProperty.PositionY, length, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.ScaleX, 0f, 1f)
            .Key(F.BODY, AnimatedProperty.ScaleY, 0f, 1f)
            .Build();
    }
}
