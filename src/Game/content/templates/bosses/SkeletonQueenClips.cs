using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The skeleton queen's animations: the whole queen doubling over and tearing apart ("Split"); the upper half rising
/// out of the legs ("SplitTop"), hurling hexes, raising both arms for its shield, fireballs and the mega ball. Every
/// cast clip raises "BeginSkill" and "ActivateSkill".
/// </summary>
public static class SkeletonQueenClips
{
    public static AnimatorController Queen(string name)
    {
        var controller = S.Base(name, out var states).Trigger("Split").Bool("IsIdle", true);
        Cast(states, "Split", new ClipBuilder("Split", 0.9f, false)
            .Pose(0f, (F.BODY, 0f), (F.HEAD, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Pose(0.35f, (F.BODY, 25f), (F.HEAD, 20f), (F.FRONT_ARM, 160f), (F.BACK_ARM, 150f))
            .Pose(0.6f, (F.BODY, -15f), (F.HEAD, -20f), (F.FRONT_ARM, 200f), (F.BACK_ARM, 190f))
            .Pose(0.9f, (F.BODY, 0f), (F.HEAD, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Event(0.2f, "BeginSkill")
            .Event(0.55f, "ActivateSkill")
            .Build());
        return controller;
    }

    /// <summary>The lesser queen: her walk and blows, a hurled hex and the fireball call.</summary>
    public static AnimatorController Walking(string name)
    {
        var controller = S.Base(name, out var states).Trigger("Fire").Trigger("ActivateSkill");
        Shot(states, 1);
        Cast(states, "ActivateSkill", Raise("ActivateSkill"));
        return controller;
    }

    /// <summary>The second pair of arms under the upper half's body, grown in while "HasDoubleHands" is set.</summary>
    public const string SHADOW_HANDS_NAME = "ShadowHands";

    private const string SHADOW_HANDS = F.BODY + "/" + SHADOW_HANDS_NAME;

    public static AnimatorController Top(string name, int shotSlot)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("Fire").Trigger("SplitTop").Trigger("DoubleHands").Trigger("ActivateSkill").Trigger("CastMegaPoisonball")
            .Bool("HasDoubleHands").Bool("IsIdle", true);
        var rise = states.AddState("SplitTop", new ClipBuilder("SplitTop", 0.5f, false)
            .Pose(0f, (F.BODY, 30f), (F.HEAD, 25f), (F.FRONT_ARM, 170f), (F.BACK_ARM, 160f))
            .Pose(0.5f, (F.BODY, 0f), (F.HEAD, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Build());
        S.FromAny(states, rise, "SplitTop");
        S.Back(rise, states.DefaultState!);
        Shot(states, shotSlot);
        foreach (var trigger in new[] { "DoubleHands", "ActivateSkill", "CastMegaPoisonball" })
        {
            Cast(states, trigger, Raise(trigger));
        }
        DoubleHandsLayer(controller);
        return controller;
    }

    // A layer of its own, so the hands stay out through shots and casts once they have grown.
    private static void DoubleHandsLayer(AnimatorController controller)
    {
        var states = controller.AddLayer("Hands Layer").StateMachine;
        var hidden = states.AddState("NoHands", new ClipBuilder("NoHands", 1f)
            .Key(SHADOW_HANDS, AnimatedProperty.ScaleX, 0f, 0f)
            .Key(SHADOW_HANDS, AnimatedProperty.ScaleY, 0f, 0f)
            .Build());
        states.DefaultState = hidden;
        var shown = states.AddState("Hands", new ClipBuilder("Hands", 1.6f)
            .Key(SHADOW_HANDS, AnimatedProperty.ScaleX, 0f, 1f)
            .Key(SHADOW_HANDS, AnimatedProperty.ScaleY, 0f, 1f)
            .Key(SHADOW_HANDS, AnimatedProperty.ScaleY, 0.8f, 0.92f)
            .Key(SHADOW_HANDS, AnimatedProperty.ScaleY, 1.6f, 1f)
            .Build());
        var grow = hidden.AddTransition(shown).If("HasDoubleHands");
        grow.Duration = 0.4f;
    }

    private static void Shot(AnimatorStateMachine states, int slot)
    {
        var shot = states.AddState("Throw", new ClipBuilder("Throw", 0.7f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Pose(0.35f, (F.FRONT_ARM, 180f), (F.FRONT_FOREARM, 40f))
            .Pose(0.5f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f))
            .Pose(0.7f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Event(0.1f, "ChargeAttack", slot)
            .Event(0.45f, "ReleaseAttack")
            .Build());
        S.FromAny(states, shot, "Fire").If("CanAttack");
        S.Back(shot, states.DefaultState!);
    }

    // Both arms up, the cast begins on the way up and is let loose as they come down.
    private static AnimationClip Raise(string name) => new ClipBuilder(name, 1f, false)
                .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
                .Pose(0.4f, (F.FRONT_ARM, 170f), (F.BACK_ARM, 165f), (F.HEAD, 15f))
                .Pose(0.65f, (F.FRONT_ARM, 100f), (F.BACK_ARM, 95f), (F.HEAD, 0f))
                .Pose(1f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
                .Event(0.2f, "BeginSkill")
                .Event(0.6f, "ActivateSkill")
                .Build();

    private static void Cast(AnimatorStateMachine states, string trigger, AnimationClip clip)
    {
        var state = states.AddState(clip.Name, clip);
        S.FromAny(states, state, trigger);
        S.Back(state, states.DefaultState!);
    }
}
