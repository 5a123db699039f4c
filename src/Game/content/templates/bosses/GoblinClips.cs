using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The goblins' own animations: the bomber in the basket swings its bomb overhead and lets go, then takes the next;
/// the skywalker glides with its arms on the spar and, once over the hero, lets its bomb fall.
/// </summary>
public static class GoblinClips
{
    public const string CAN_ATTACK = "CanAttack";

    /// <summary>While "CanAttack" is on: the overhead throw, then the next bomb in the hand.</summary>
    public static AnimatorController Bomber(string name)
    {
        var controller = S.Base(name, out var states);
        var throwing = states.AddState("Throw", new ClipBuilder("ThrowBomb", 1f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BODY, 0f))
            .Pose(0.4f, (F.FRONT_ARM, 200f), (F.FRONT_FOREARM, 40f), (F.BODY, -10f))
            .Pose(0.6f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f), (F.BODY, 12f))
            .Pose(1f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BODY, 0f))
            .Event(0.55f, "ThrowBomb")
            .Event(0.9f, "PrepareBomb")
            .Build());
        S.FromAny(states, throwing, CAN_ATTACK);
        S.Back(throwing, states.DefaultState!);
        return controller;
    }

    /// <summary>Arms up on the glider's spar; while "CanAttack" is on, the bomb is let go from the feet.</summary>
    public static AnimatorController Skywalker(string name)
    {
        var controller = S.Base(name, out var states);
        var glide = new ClipBuilder("Glide", 1.2f, true)
            .Pose(0f, (F.FRONT_ARM, 170f), (F.BACK_ARM, 165f), (F.FRONT_LEG, 25f), (F.BACK_LEG, -10f), (F.FRONT_SHIN, -30f))
            .Pose(0.6f, (F.FRONT_ARM, 165f), (F.BACK_ARM, 170f), (F.FRONT_LEG, 15f), (F.BACK_LEG, 0f), (F.FRONT_SHIN, -20f))
            .Pose(1.2f, (F.FRONT_ARM, 170f), (F.BACK_ARM, 165f), (F.FRONT_LEG, 25f), (F.BACK_LEG, -10f), (F.FRONT_SHIN, -30f))
            .Build();
        states.DefaultState!.Motion = glide;
        var drop = states.AddState("Drop", new ClipBuilder("DropBomb", 0.6f, false)
            .Pose(0f, (F.FRONT_ARM, 170f), (F.FRONT_LEG, 25f), (F.BACK_LEG, -10f))
            .Pose(0.3f, (F.FRONT_ARM, 175f), (F.FRONT_LEG, 60f), (F.BACK_LEG, 40f))
            .Pose(0.6f, (F.FRONT_ARM, 170f), (F.FRONT_LEG, 10f), (F.BACK_LEG, -20f))
            .Event(0.3f, "ThrowBomb")
            .Build());
        S.FromAny(states, drop, CAN_ATTACK);
        S.Back(drop, states.DefaultState!);
        return controller;
    }
}
