/*
 * Builds the animator controllers of the mummies and of the sarcophagus from keyed clips,
 * transitions and named events. MummyTemplates asks for a mummy's controller by id, with a flag
 * that adds footfall events to its walking clips. The sarcophagus controller runs through four
 * states, closed, opening, opened and closing, moved on by two triggers. Clips reach scene objects
 * by path and call methods by name, so a renamed child or handler has to be renamed here too.
 */
using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The mummies' animations: climbing out of a heap of sand, arms first (its end calls "Spawn"); the sarcophagus's
/// doors swinging open on their outer hinges (the cast begins and activates as they move) and shutting again.
/// </summary>
public static class MummyClips
{
    /// <summary>
    /// Serves as the name of the heap's object in MummyTemplates and as the path the rise clip
    /// scales it by, so the heap has to stay a direct child of the root.
    /// </summary>
    public const string MOUND = "Mound";
    /// <summary>
    /// Both door paths start at the animated root, so the doors must be children of an object named
    /// "Body".
    /// </summary>
    public const string DOOR_LEFT = "Body/DoorLeft";
    public const string DOOR_RIGHT = "Body/DoorRight";
    /// <summary>
    /// Must stay above 1.5: the body has a fixed key at 1.3 s and the mound one at RISE_TIME - 0.2,
    /// while the last pose and the "Spawn" event sit at the very end.
    /// </summary>
    public const float RISE_TIME = 1.6f;
    /// <summary>
    /// A door opens by narrowing to 12 % of its width, which looks like a swing only while its
    /// pivot lies on the hinge side.
    /// </summary>
    public const float DOOR_OPEN_SCALE = 0.12f;

    /// <summary>Walk and blows; "Spawn" climbs out of the sand that hides the legs until the body is up.</summary>
    public static AnimatorController Mummy(string name, bool heavy)
    {
        var controller = S.Base(name, out var states).Trigger("Spawn");
        if (heavy)
        {
            // Each footfall of a big mummy thuds and shakes the view.
            for (var i = 0; i < states.States.Count; i++)
            {
                // States whose motion is not a plain clip are passed over. The events go onto the
                // clip object itself, so whatever else plays that same clip gets them too.
                if (states.States[i].Name is "Walk" or "Run" && states.States[i].Motion is AnimationClip clip)
                {
                    // A quarter and three quarters of the length lie half a cycle apart, also
                    // across the loop: a 0.8 s clip thuds at 0.2 s and 0.6 s.
                    clip.AddEvent(new AnimationEvent { Time = clip.Length * 0.25f, FunctionName = "Stomp" });
                    clip.AddEvent(new AnimationEvent { Time = clip.Length * 0.75f, FunctionName = "Stomp" });
                }
            }
        }
        // The body starts 2.8 below hip height and is still 0.4 short at 1.3 s. The mound keeps
        // full size until 1.4 s and shrinks to nothing by 1.6 s, so it covers the legs for nearly
        // the whole climb and is gone when the walk takes over.
        var rise = states.AddState("Spawn", new ClipBuilder("Rise", RISE_TIME, false)
            .Pose(0f, (F.FRONT_ARM, 170f), (F.FRONT_FOREARM, 5f), (F.BACK_ARM, 160f), (F.HEAD, -25f), (F.BODY, 15f))
            .Pose(0.6f, (F.FRONT_ARM, 120f), (F.FRONT_FOREARM, 20f), (F.BACK_ARM, 150f), (F.HEAD, 5f), (F.BODY, -5f))
            .Pose(1.2f, (F.FRONT_ARM, 95f), (F.FRONT_FOREARM, 5f), (F.BACK_ARM, 100f), (F.HEAD, -10f), (F.BODY, 5f))
            .Pose(RISE_TIME, (F.FRONT_ARM, 85f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 80f), (F.HEAD, 0f), (F.BODY, 0f))
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT - 2.8f)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.7f, F.HIP_HEIGHT - 1.7f)
            .Key(F.BODY, AnimatedProperty.PositionY, 1.3f, F.HIP_HEIGHT - 0.4f)
            .Key(F.BODY, AnimatedProperty.PositionY, RISE_TIME, F.HIP_HEIGHT)
            .Key(MOUND, AnimatedProperty.ScaleX, 0f, 1f)
            .Key(MOUND, AnimatedProperty.ScaleY, 0f, 1f)
            .Key(MOUND, AnimatedProperty.ScaleX, RISE_TIME - 0.2f, 1f)
            .Key(MOUND, AnimatedProperty.ScaleY, RISE_TIME - 0.2f, 1f)
            .Key(MOUND, AnimatedProperty.ScaleX, RISE_TIME, 0f)
            .Key(MOUND, AnimatedProperty.ScaleY, RISE_TIME, 0f)
            .Event(RISE_TIME, "Spawn")
            .Build());
        var t = states.AddAnyStateTransition(rise).If("Spawn");
        // Without this, a second "Spawn" during the climb would throw the mummy back to the
        // bottom.
        t.CanTransitionToSelf = false;
        // No blend: the first frame must already show the body sunk, or the mummy would be seen
        // standing and then sliding into the sand.
        t.Duration = 0f;
        S.Back(rise, states.DefaultState!);
        return controller;
    }

    /// <summary>Closed at rest; "OpenDoors" swings both doors out and holds them, "CloseDoors" shuts them.</summary>
    public static AnimatorController Sarcophagus(string name)
    {
        var controller = new AnimatorController(name).Trigger("OpenDoors").Trigger("CloseDoors");
        var states = controller.AddLayer("Base Layer").StateMachine;
        // Equal start and end values make "Closed" and "DoorsOpen" clips that hold the doors
        // still, so each resting state keeps writing the door width.
        var closed = states.AddState("Closed", Doors("Closed", 1f, 1f, 1f, true));
        // The doors are fully open at 0.6 s, just as "ActivateSkill" fires, and rest there until
        // 0.8 s so the handover to "DoorsOpen" shows no movement.
        var open = states.AddState("OpenDoors", new ClipBuilder("OpenDoors", 0.8f, false)
            .Key(DOOR_LEFT, AnimatedProperty.ScaleX, 0f, 1f)
            .Key(DOOR_RIGHT, AnimatedProperty.ScaleX, 0f, 1f)
            .Key(DOOR_LEFT, AnimatedProperty.ScaleX, 0.6f, DOOR_OPEN_SCALE)
            .Key(DOOR_RIGHT, AnimatedProperty.ScaleX, 0.6f, DOOR_OPEN_SCALE)
            .Key(DOOR_LEFT, AnimatedProperty.ScaleX, 0.8f, DOOR_OPEN_SCALE)
            .Key(DOOR_RIGHT, AnimatedProperty.ScaleX, 0.8f, DOOR_OPEN_SCALE)
            .Event(0.05f, "OpenDoors")
            .Event(0.15f, "BeginSkill")
            .Event(0.6f, "ActivateSkill")
            .Build());
        var opened = states.AddState("DoorsOpen", Doors("DoorsOpen", 1f, DOOR_OPEN_SCALE, DOOR_OPEN_SCALE, true));
        // The event comes at 0.45 s, shortly before the doors meet at 0.5 s; the last 0.1 s holds
        // them shut.
        var close = states.AddState("CloseDoors", new ClipBuilder("CloseDoors", 0.6f, false)
            .Key(DOOR_LEFT, AnimatedProperty.ScaleX, 0f, DOOR_OPEN_SCALE)
            .Key(DOOR_RIGHT, AnimatedProperty.ScaleX, 0f, DOOR_OPEN_SCALE)
            .Key(DOOR_LEFT, AnimatedProperty.ScaleX, 0.5f, 1f)
            .Key(DOOR_RIGHT, AnimatedProperty.ScaleX, 0.5f, 1f)
            .Event(0.45f, "CloseDoors")
            .Build());
        states.DefaultState = closed;
        // Each trigger leads to a moving state, and each moving state passes on to the hold that
        // matches its last key.
        S.FromAny(states, open, "OpenDoors");
        S.Back(open, opened);
        S.FromAny(states, close, "CloseDoors");
        S.Back(close, closed);
        return controller;
    }

    /// <summary>
    /// Keys both doors alike at the start and the end of the clip; the length must be above zero,
    /// or the two keys would fall on the same moment.
    /// </summary>
    private static AnimationClip Doors(string name, float length, float from, float to, bool loop) => new ClipBuilder(name, length, loop)
        .Key(DOOR_LEFT, AnimatedProperty.ScaleX, 0f, from)
        .Key(DOOR_RIGHT, AnimatedProperty.ScaleX, 0f, from)
        .Key(DOOR_LEFT, AnimatedProperty.ScaleX, length, to)
        .Key(DOOR_RIGHT, AnimatedProperty.ScaleX, length, to)
        .Build();
}
