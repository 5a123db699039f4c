/*
 * Builds the state machine and clips that animate the dragon. Idle is the default state; triggers
 * reach the other states from any state, and Once covers the simple case of one clip followed by a
 * return to idle. The breath is a chain instead: "StartBreath" plays the charge, which passes into
 * a looping breath until "StopBreath" leads through recovery to idle. Clip events are the way back
 * to the game code, so their names and times matter as much as the poses.
 */
using Varnhold.Engine.Animation;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The demon dragon's animator: it breathes and sways at rest, roars on arrival, spits a fireball with a lunge of the
/// neck ("Attack" makes it, the shooter's "ReleaseAttack" throws it), rears back to charge its breath ("ChargeBreath",
/// then "StartBreath" well inside the breath's four seconds), and slumps when it dies.
/// </summary>
public static class DragonClips
{
    /// <summary>
    /// The paths must match the object names in the dragon's hierarchy. The head is a child of the
    /// neck, so their angles add up: in the roar, -18 on the neck and 25 on the head leave the head
    /// turned by 7.
    /// </summary>
    public const string NECK = "Model/Neck";
    public const string HEAD = "Model/Neck/Head";
    public const string WING_BACK = "Model/WingBack";
    public const string WING_FRONT = "Model/WingFront";
    public const string TAIL = "Model/Tail";

    public static AnimatorController Dragon(string name)
    {
        // Each trigger declared here is used by one transition below, so a new trigger needs both
        // its declaration and its transition.
        var controller = new AnimatorController(name).Trigger("Attack").Trigger("Roar").Trigger("Die").Trigger("StartBreath").Trigger("StopBreath");
        var states = controller.AddLayer("Base Layer").StateMachine;
        // The last pose repeats the first, so the loop restarts without a visible jump.
        var idle = states.AddState("Idle", new ClipBuilder("Idle", 2.4f)
            .Pose(0f, (NECK, 0f), (HEAD, 0f), (WING_BACK, 0f), (WING_FRONT, 0f), (TAIL, 0f))
            .Pose(1.2f, (NECK, 4f), (HEAD, -5f), (WING_BACK, 6f), (WING_FRONT, 5f), (TAIL, 6f))
            .Pose(2.4f, (NECK, 0f), (HEAD, 0f), (WING_BACK, 0f), (WING_FRONT, 0f), (TAIL, 0f))
            .Build());
        states.DefaultState = idle;
        Once(states, idle, "Roar", new ClipBuilder("Roar", 1.6f, false)
            .Pose(0f, (NECK, 0f), (HEAD, 0f), (WING_BACK, 0f), (WING_FRONT, 0f))
            .Pose(0.4f, (NECK, -18f), (HEAD, 25f), (WING_BACK, 25f), (WING_FRONT, 20f))
            .Pose(1.2f, (NECK, -15f), (HEAD, 20f), (WING_BACK, 22f), (WING_FRONT, 18f))
            .Pose(1.6f, (NECK, 0f), (HEAD, 0f), (WING_BACK, 0f), (WING_FRONT, 0f))
            .Event(0.35f, "DragonScream")
            .Build());
        // The trigger and the first event are both called "Attack" but are separate: the trigger
        // starts the clip, and the event fires 0.35 seconds in, at the furthest point of the
        // backward pull. The release at 0.5 falls on the forward lunge.
        Once(states, idle, "Attack", new ClipBuilder("Spit", 0.9f, false)
            .Pose(0f, (NECK, 0f), (HEAD, 0f))
            .Pose(0.35f, (NECK, -14f), (HEAD, 12f))
            .Pose(0.5f, (NECK, 10f), (HEAD, -10f))
            .Pose(0.9f, (NECK, 0f), (HEAD, 0f))
            .Event(0.35f, "Attack")
            .Event(0.5f, "ReleaseAttack")
            .Build());
        // The final pose equals the first pose of "Breathe" (8, -6, 10, 8), so the hand-over is
        // smooth. The "StartBreath" event comes at 1.55, just before the clip's end at 1.6, when
        // the neck has nearly finished swinging forward.
        var charge = states.AddState("ChargeBreath", new ClipBuilder("ChargeBreath", 1.6f, false)
            .Pose(0f, (NECK, 0f), (HEAD, 0f), (WING_BACK, 0f), (WING_FRONT, 0f))
            .Pose(0.4f, (NECK, -22f), (HEAD, 18f), (WING_BACK, 30f), (WING_FRONT, 26f))
            .Pose(1.4f, (NECK, -26f), (HEAD, 22f), (WING_BACK, 34f), (WING_FRONT, 30f))
            .Pose(1.6f, (NECK, 8f), (HEAD, -6f), (WING_BACK, 10f), (WING_FRONT, 8f))
            .Event(0.3f, "ChargeBreath")
            .Event(1.55f, "StartBreath")
            .Build());
        S.FromAny(states, charge, "StartBreath");
        // A small tremble that repeats every 0.3 seconds. It has no return transition of its own,
        // so the dragon stays in it until a trigger takes it out.
        var breathe = states.AddState("Breathe", new ClipBuilder("Breathe", 0.3f)
            .Pose(0f, (NECK, 8f), (HEAD, -6f), (WING_BACK, 10f), (WING_FRONT, 8f))
            .Pose(0.15f, (NECK, 9f), (HEAD, -5f), (WING_BACK, 11f), (WING_FRONT, 9f))
            .Pose(0.3f, (NECK, 8f), (HEAD, -6f), (WING_BACK, 10f), (WING_FRONT, 8f))
            .Build());
        S.Back(charge, breathe);
        // Starts from the neck and head angles of "Breathe" and ends at the rest pose of idle,
        // joining the two without a snap.
        var recover = states.AddState("Recover", new ClipBuilder("Recover", 0.8f, false)
            .Pose(0f, (NECK, 8f), (HEAD, -6f))
            .Pose(0.25f, (NECK, 14f), (HEAD, -18f))
            .Pose(0.5f, (NECK, 10f), (HEAD, -10f))
            .Pose(0.8f, (NECK, 0f), (HEAD, 0f), (WING_BACK, 0f), (WING_FRONT, 0f))
            .Build());
        S.FromAny(states, recover, "StopBreath");
        S.Back(recover, idle);
        // No way back to idle is added, so the dragon remains slumped in the last pose after the
        // clip ends.
        var die = states.AddState("Die", new ClipBuilder("Die", 1.6f, false)
            .Pose(0f, (NECK, 0f), (HEAD, 0f), (WING_BACK, 0f), (WING_FRONT, 0f), (TAIL, 0f))
            .Pose(0.5f, (NECK, -20f), (HEAD, 30f), (WING_BACK, 30f), (WING_FRONT, 25f), (TAIL, 10f))
            .Pose(1.6f, (NECK, 55f), (HEAD, 25f), (WING_BACK, -25f), (WING_FRONT, -30f), (TAIL, -8f))
            .Build());
        S.FromAny(states, die, "Die");
        return controller;
    }

    /// <summary>
    /// Names the state after the clip and not the trigger, which lets the two differ: the "Attack"
    /// trigger leads to a state called "Spit".
    /// </summary>
    private static void Once(AnimatorStateMachine states, AnimatorState idle, string trigger, AnimationClip clip)
    {
        var state = states.AddState(clip.Name, clip);
        S.FromAny(states, state, trigger);
        S.Back(state, idle);
    }
}
