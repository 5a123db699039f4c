using Varnhold.Engine.Animation;
using Varnhold.Skills;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;

namespace Varnhold.Content.Templates.Characters;

/// <summary>The thrower hero's shield moves: a bash whose blow calls the pusher and a throw whose release calls the thrower.</summary>
public static class ShieldMoveClips
{
    public const string PUSH_EVENT = nameof(ShieldPusher.AnimationEventPush);
    public const string THROW_EVENT = nameof(ShieldThrower.AnimationEventThrow);

    /// <summary>Adds the "Push" and "Throw" moves to a hero's controller.</summary>
    public static void Add(AnimatorController controller)
    {
        var states = controller.Layers[0].StateMachine;
        var push = states.AddState(ShieldPusher.ANIMATOR_PUSH, new ClipBuilder(ShieldPusher.ANIMATOR_PUSH, 0.45f, false)
            .Pose(0f, (F.FRONT_ARM, 60f), (F.FRONT_FOREARM, 60f), (F.BODY, -6f))
            .Pose(0.18f, (F.FRONT_ARM, 95f), (F.FRONT_FOREARM, 0f), (F.BODY, 14f))
            .Pose(0.45f, (F.FRONT_ARM, 30f), (F.FRONT_FOREARM, 10f), (F.BODY, 0f))
            .Event(0.18f, PUSH_EVENT)
            .Build());
        StickmanClips.FromAny(states, push, ShieldPusher.ANIMATOR_PUSH);
        StickmanClips.Back(push, states.DefaultState!);
        // The shield arm swings it out while the body leans into the throw: the shield leaves along the body's line
        // lifted a little, so a body leaning that much forward at the release sends it level, at the enemies.
        var toss = states.AddState(ShieldThrower.ANIMATOR_THROW, new ClipBuilder(ShieldThrower.ANIMATOR_THROW, 0.5f, false)
            .Pose(0f, (F.BACK_ARM, 150f), (F.BACK_FOREARM, 40f), (F.BODY, ShieldThrower.TURN))
            .Pose(0.22f, (F.BACK_ARM, 95f), (F.BACK_FOREARM, 0f), (F.BODY, -ShieldThrower.TURN))
            .Pose(0.5f, (F.BACK_ARM, -10f), (F.BACK_FOREARM, 15f), (F.BODY, 0f))
            .Event(0.22f, THROW_EVENT)
            .Build());
        StickmanClips.FromAny(states, toss, ShieldThrower.ANIMATOR_THROW);
        StickmanClips.Back(toss, states.DefaultState!);
        controller.Trigger(ShieldPusher.ANIMATOR_PUSH).Trigger(ShieldThrower.ANIMATOR_THROW);
    }
}
