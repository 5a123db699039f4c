/*
 * Builds the long demon's animator controller on top of the common stickman base, whose default
 * state serves as idle. The stagger, raised shield and summoning each start from any state on
 * their own trigger and return to idle. Floating differs: a flag holds it for as long as it is
 * set.
 */
using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The long demon's controller: its walk and blows behind the shield, the stagger when the shield breaks, the shield
/// raised overhead ("BeginSkill", "ActivateSkill"), the summoning that calls a copy out three times ("SummonClone")
/// and the float back, drifting upright with its feet trailing.
/// </summary>
public static class DemonLongClips
{
    public static AnimatorController Long(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("ShieldBreak").Bool("HasShield").Float("Shield")
            .Trigger("CastSkillShield").Trigger("CastSkillSummonClones").Bool("IsFloating").Bool("IsSummoning");
        var idle = states.DefaultState!;
        var stagger = states.AddState("ShieldBreak", new ClipBuilder("Stagger", 0.5f, false)
            .Pose(0f, (F.BODY, 0f), (F.HEAD, 0f), (F.BACK_ARM, 30f))
            .Pose(0.2f, (F.BODY, 14f), (F.HEAD, 18f), (F.BACK_ARM, 120f))
            .Pose(0.5f, (F.BODY, 0f), (F.HEAD, 0f), (F.BACK_ARM, -12f))
            .Build());
        S.FromAny(states, stagger, "ShieldBreak");
        S.Back(stagger, idle);
        var shield = states.AddState("RaiseShield", new ClipBuilder("RaiseShield", 0.9f, false)
            .Pose(0f, (F.BACK_ARM, 20f), (F.FRONT_ARM, 20f))
            .Pose(0.4f, (F.BACK_ARM, 170f), (F.FRONT_ARM, 150f))
            .Pose(0.9f, (F.BACK_ARM, 20f), (F.FRONT_ARM, 20f))
            .Event(0.25f, "BeginSkill")
            .Event(0.55f, "ActivateSkill")
            .Build());
        S.FromAny(states, shield, "CastSkillShield");
        S.Back(shield, idle);
        var summon = states.AddState("Summon", new ClipBuilder("Summon", 1.8f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.BODY, 0f))
            .Pose(0.3f, (F.FRONT_ARM, 140f), (F.BACK_ARM, 130f), (F.BODY, -8f))
            .Pose(0.7f, (F.FRONT_ARM, 60f), (F.BACK_ARM, 50f), (F.BODY, 6f))
            .Pose(1.1f, (F.FRONT_ARM, 140f), (F.BACK_ARM, 130f), (F.BODY, -8f))
            .Pose(1.5f, (F.FRONT_ARM, 60f), (F.BACK_ARM, 50f), (F.BODY, 6f))
            .Pose(1.8f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.BODY, 0f))
            .Event(0.6f, "SummonClone")
            .Event(1.0f, "SummonClone")
            .Event(1.4f, "SummonClone")
            .Build());
        S.FromAny(states, summon, "CastSkillSummonClones");
        S.Back(summon, idle);
        var drift = states.AddState("Float", new ClipBuilder("Float", 0.6f)
            .Pose(0f, (F.BACK_LEG, -20f), (F.FRONT_LEG, -30f), (F.FRONT_ARM, -40f), (F.BACK_ARM, -50f), (F.HEAD, -10f))
            .Build());
        var into = states.AddAnyStateTransition(drift).If("IsFloating");
        // IsFloating stays true for the whole float, unlike a trigger that is used up, so without
        // this the any-state transition could keep restarting the drift from its first frame.
        into.CanTransitionToSelf = false;
        drift.AddTransition(idle).IfNot("IsFloating");
        return controller;
    }
}
