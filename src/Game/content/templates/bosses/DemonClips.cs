using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The demons' animator controllers. A shot raises "ChargeAttack" at the wind-up and "ReleaseAttack" at the throw; every
/// cast clip raises "BeginSkill" and "ActivateSkill".
/// </summary>
public static class DemonClips
{
    /// <summary>The spectre: a hurled orb, the shield raised with both arms, the dark skill let loose with a heave.</summary>
    public static AnimatorController Spectre(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("Fire").Trigger("ActivateSkill").Trigger("EnableBlackhole");
        var shot = states.AddState("Throw", new ClipBuilder("Throw", 0.8f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Pose(0.4f, (F.FRONT_ARM, 190f), (F.FRONT_FOREARM, 40f))
            .Pose(0.55f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f))
            .Pose(0.8f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Event(0.1f, "ChargeAttack", 1)
            .Event(0.5f, "ReleaseAttack")
            .Build());
        S.FromAny(states, shot, "Fire").If("CanAttack");
        S.Back(shot, states.DefaultState!);
        Cast(states, "ActivateSkill", new ClipBuilder("Shield", 1f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Pose(0.4f, (F.FRONT_ARM, 170f), (F.BACK_ARM, 165f), (F.HEAD, 15f))
            .Pose(0.65f, (F.FRONT_ARM, 100f), (F.BACK_ARM, 95f), (F.HEAD, 0f))
            .Pose(1f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Event(0.2f, "BeginSkill")
            .Event(0.6f, "ActivateSkill")
            .Build());
        Cast(states, "EnableBlackhole", new ClipBuilder("Blackhole", 1.2f, false)
            .Pose(0f, (F.FRONT_ARM, -40f), (F.BACK_ARM, -50f), (F.BODY, -8f))
            .Pose(0.55f, (F.FRONT_ARM, 130f), (F.BACK_ARM, 120f), (F.BODY, 10f))
            .Pose(0.85f, (F.FRONT_ARM, 80f), (F.BACK_ARM, 70f), (F.BODY, 0f))
            .Pose(1.2f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.BODY, 0f))
            .Event(0.25f, "BeginSkill")
            .Event(0.7f, "ActivateSkill")
            .Build());
        return controller;
    }

    /// <summary>The giant: its walk and blows, and the collapse once its sphere breaks, smoking, then letting its second form out.</summary>
    public static AnimatorController Giant(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("SpecialDeath");
        var collapse = states.AddState("Collapse", new ClipBuilder("Collapse", 1.6f, false)
            .Pose(0f, (F.BODY, 0f), (F.HEAD, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Pose(0.5f, (F.BODY, -12f), (F.HEAD, 25f), (F.FRONT_ARM, 150f), (F.BACK_ARM, 140f))
            .Pose(1.6f, (F.BODY, 25f), (F.HEAD, -20f), (F.FRONT_ARM, -30f), (F.BACK_ARM, -40f))
            .Event(0.4f, "SmokeVFX")
            .Event(1.4f, "ReleaseSecondForm")
            .Build());
        S.FromAny(states, collapse, "SpecialDeath");
        return controller;
    }

    // A cast is never held back by "CanAttack".
    private static void Cast(AnimatorStateMachine states, string trigger, AnimationClip clip)
    {
        var state = states.AddState(clip.Name, clip);
        S.FromAny(states, state, trigger);
        S.Back(state, states.DefaultState!);
    }
}
