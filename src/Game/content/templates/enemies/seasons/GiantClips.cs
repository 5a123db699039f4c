using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The giants' animator controllers: the stick figure's walk, blow and death, plus the opening attacks. Each opening
/// attack is a bool the giant sets when it starts and clears after its last blow; its clip loops, one blow a pass,
/// and the ordinary blow waits until it is over.
/// </summary>
public static class GiantClips
{
    public const string GROUND_SLAM = "GroundSlam";
    public const string TRIPLE_SWING = "TripleSwing";
    public const string LEAP_SMASH = "LeapSmash";
    public const string WHIRL = "Whirl";

    /// <summary>The float argument of a blow that sounds the slam (the melee behaviour's second custom attack).</summary>
    public const float SLAM_BLOW = 2f;

    public const string STOMP = "Stomp";

    public static AnimatorController Walker(string name) => Giant(name, Slam(), Swing());

    public static AnimatorController Runner(string name) => Giant(name, Leap(), Whirl());

    public static AnimatorController Brute(string name) => Giant(name, Slam(), Swing());

    private static AnimatorController Giant(string name, params AnimationClip[] specials)
    {
        var controller = S.Base(name, out var states);
        Footsteps(states, "Walk");
        Footsteps(states, "Run");
        AnimatorStateTransition? melee = null;
        for (var i = 0; i < states.AnyStateTransitions.Count; i++)
        {
            if (states.AnyStateTransitions[i].Destination?.Name == "Melee")
            {
                melee = states.AnyStateTransitions[i];
            }
        }
        for (var i = 0; i < specials.Length; i++)
        {
            var clip = specials[i];
            controller.Bool(clip.Name);
            melee?.IfNot(clip.Name);
            var state = states.AddState(clip.Name, clip);
            var into = states.AddAnyStateTransition(state).If(clip.Name).If("CanAttack");
            into.CanTransitionToSelf = false;
            into.Duration = 0.1f;
            var back = state.AddTransition(states.DefaultState!).IfNot(clip.Name);
            back.Duration = 0.2f;
        }
        return controller;
    }

    // Each foot coming down on the ground stomps: twice a stride.
    private static void Footsteps(AnimatorStateMachine states, string state)
    {
        for (var i = 0; i < states.States.Count; i++)
        {
            if (states.States[i].Name == state && states.States[i].Motion is AnimationClip clip)
            {
                clip.AddEvent(new AnimationEvent { Time = clip.Length * 0.25f, FunctionName = STOMP });
                clip.AddEvent(new AnimationEvent { Time = clip.Length * 0.75f, FunctionName = STOMP });
            }
        }
    }

    // Both hands raise the club high, the body leans back, then everything comes down on the ground in front; the
    // club stays planted while the giant straightens up.
    private static AnimationClip Slam() => new ClipBuilder(GROUND_SLAM, 1.4f)
        .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, 10f), (F.BODY, 0f), (F.HEAD, 0f))
        .Pose(0.55f, (F.FRONT_ARM, 185f), (F.FRONT_FOREARM, 20f), (F.BACK_ARM, 175f), (F.BODY, -12f), (F.HEAD, 10f))
        .Pose(0.78f, (F.FRONT_ARM, 55f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 50f), (F.BODY, 28f), (F.HEAD, -10f))
        .Pose(1.1f, (F.FRONT_ARM, 50f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 45f), (F.BODY, 24f), (F.HEAD, -5f))
        .Pose(1.4f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, 10f), (F.BODY, 0f), (F.HEAD, 0f))
        .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
        .Key(F.BODY, AnimatedProperty.PositionY, 0.78f, F.HIP_HEIGHT - 0.3f)
        .Key(F.BODY, AnimatedProperty.PositionY, 1.1f, F.HIP_HEIGHT - 0.25f)
        .Key(F.BODY, AnimatedProperty.PositionY, 1.4f, F.HIP_HEIGHT)
        .Event(0.78f, S.MELEE_EVENT, 0, SLAM_BLOW)
        .Event(0.78f, "StartVFX")
        .Event(0.79f, "DetachWeapon")
        // Back in hand before the blow ends (a quarter second after it): then the next blow may cut the clip short.
        .Event(1f, "AttachWeapon")
        .Build();

    // A wide level sweep across the front, one a pass.
    private static AnimationClip Swing() => new ClipBuilder(TRIPLE_SWING, 0.9f)
        .Pose(0f, (F.FRONT_ARM, 150f), (F.FRONT_FOREARM, 30f), (F.BACK_ARM, -40f), (F.BODY, -8f))
        .Pose(0.4f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 20f), (F.BODY, 12f))
        .Pose(0.6f, (F.FRONT_ARM, 10f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 40f), (F.BODY, 14f))
        .Pose(0.9f, (F.FRONT_ARM, 150f), (F.FRONT_FOREARM, 30f), (F.BACK_ARM, -40f), (F.BODY, -8f))
        .Event(0.4f, S.MELEE_EVENT, 0, 1f)
        .Build();

    // A crouch, a leap forward with the axe overhead and a smash on landing.
    private static AnimationClip Leap() => new ClipBuilder(LEAP_SMASH, 1.3f)
        .Pose(0f, (F.BACK_LEG, 10f), (F.BACK_SHIN, -5f), (F.FRONT_LEG, -8f), (F.FRONT_SHIN, -5f), (F.FRONT_ARM, 30f), (F.BODY, 0f))
        .Pose(0.3f, (F.BACK_LEG, 45f), (F.BACK_SHIN, -80f), (F.FRONT_LEG, 45f), (F.FRONT_SHIN, -80f), (F.FRONT_ARM, 120f), (F.BODY, 15f))
        .Pose(0.6f, (F.BACK_LEG, -30f), (F.BACK_SHIN, -20f), (F.FRONT_LEG, 50f), (F.FRONT_SHIN, -50f), (F.FRONT_ARM, 190f), (F.BODY, -10f))
        .Pose(0.85f, (F.BACK_LEG, 30f), (F.BACK_SHIN, -60f), (F.FRONT_LEG, 30f), (F.FRONT_SHIN, -60f), (F.FRONT_ARM, 50f), (F.BODY, 30f))
        .Pose(1.3f, (F.BACK_LEG, 10f), (F.BACK_SHIN, -5f), (F.FRONT_LEG, -8f), (F.FRONT_SHIN, -5f), (F.FRONT_ARM, 30f), (F.BODY, 0f))
        .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
        .Key(F.BODY, AnimatedProperty.PositionY, 0.3f, F.HIP_HEIGHT - 0.35f)
        .Key(F.BODY, AnimatedProperty.PositionY, 0.6f, F.HIP_HEIGHT + 1.6f)
        .Key(F.BODY, AnimatedProperty.PositionY, 0.85f, F.HIP_HEIGHT - 0.3f)
        .Key(F.BODY, AnimatedProperty.PositionY, 1.3f, F.HIP_HEIGHT)
        .RootMotion(2.5f)
        .Event(0.85f, S.MELEE_EVENT, 0, SLAM_BLOW)
        .Event(0.85f, "StartVFX")
        .Build();

    // The axe whirls round over the head, striking on the way down.
    private static AnimationClip Whirl() => new ClipBuilder(WHIRL, 0.8f)
        .Pose(0f, (F.FRONT_ARM, 60f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, -60f), (F.BODY, 0f), (F.HEAD, 0f))
        .Pose(0.25f, (F.FRONT_ARM, 170f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, -150f), (F.BODY, -10f), (F.HEAD, 8f))
        .Pose(0.45f, (F.FRONT_ARM, 300f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, -250f), (F.BODY, 15f), (F.HEAD, -8f))
        .Pose(0.8f, (F.FRONT_ARM, 420f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, -300f), (F.BODY, 0f), (F.HEAD, 0f))
        .Event(0.45f, S.MELEE_EVENT, 0, 1f)
        .Build();
}
