using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The blood mages' animator: a hover with the robe swaying, one throw or two once the double attack is on, the casts
/// whose clips raise the caster's begin and activate events, and the beam's start and loop that hold the arm out
/// while it channels.
/// </summary>
internal static class BloodMageClips
{
    public const string BEAM_START = "beam_start";
    public const string BEAM_LOOP = "beam_loop";

    public static AnimatorController Mage(string name, bool full)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("Fire").Trigger("ActivateSkill").Trigger("CastBeam").Bool("Fly").Bool("Channeling").Float("BeamAim")
            .Bool("DoubleAttack");
        Hover(states);
        var idle = states.DefaultState!;
        var single = states.AddState("Throw", Throw("Throw", false));
        var twice = states.AddState("DoubleThrow", Throw("DoubleThrow", true));
        // Shots start only from the hover: a throw never cuts a cast's clip short before its activation.
        Shot(states.DefaultState!, single).IfNot("DoubleAttack");
        Shot(states.DefaultState!, twice).If("DoubleAttack");
        Shot(idle, single).IfNot("DoubleAttack");
        Shot(idle, twice).If("DoubleAttack");
        S.Back(single, idle);
        S.Back(twice, idle);
        Cast(states, "ActivateSkill", "Volley", 0.9f, 150f);
        if (full)
        {
            controller.Trigger("CastShadows").Trigger("CastBarrier").Trigger("CastMegaBall");
            Cast(states, "CastShadows", "Shadows", 1.2f, 175f);
            Cast(states, "CastBarrier", "Barrier", 0.9f, 120f);
            Cast(states, "CastMegaBall", "MegaBall", 0.8f, 100f);
        }
        var start = states.AddState(BEAM_START, new ClipBuilder("BeamStart", 0.6f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Pose(0.6f, (F.FRONT_ARM, 95f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 40f), (F.HEAD, -8f))
            .Event(0.55f, "ActivateSkill")
            .Build());
        S.FromAny(states, start, "CastBeam");
        // The arm follows the beam: "BeamAim" 0 points it straight up, 0.5 level, 1 straight down.
        var loop = states.AddState(BEAM_LOOP, new BlendTree("BeamAim", BlendTreeType.Simple1D, "BeamAim")
            .AddChild(Aim("BeamUp", 180f), 0f)
            .AddChild(Aim("BeamLevel", 90f), 0.5f)
            .AddChild(Aim("BeamDown", 0f), 1f));
        var into = start.AddTransition(loop);
        into.HasExitTime = true;
        into.ExitTime = 1f;
        into.Duration = 0.05f;
        loop.AddTransition(idle).IfNot("Channeling").Duration = 0.2f;
        return controller;
    }

    // The casting arm held straight out along the beam, so the orbs in its hand keep to it; a faint tremble either side
    // of the line.
    private static AnimationClip Aim(string name, float arm) => new ClipBuilder(name, 0.4f)
        .Pose(0f, (F.FRONT_ARM, arm - 0.5f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 40f), (F.HEAD, -8f))
        .Pose(0.2f, (F.FRONT_ARM, arm + 0.5f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 44f), (F.HEAD, -6f))
        .Pose(0.4f, (F.FRONT_ARM, arm - 0.5f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 40f), (F.HEAD, -8f))
        .Build();

    private static AnimatorStateTransition Shot(AnimatorState from, AnimatorState to)
    {
        var t = from.AddTransition(to).If("Fire").If("CanAttack");
        t.Duration = 0.05f;
        return t;
    }

    // A throw with the front arm; the double throw comes back for a second one at once.
    private static AnimationClip Throw(string name, bool twice)
    {
        var b = new ClipBuilder(name, twice ? 1.2f : 0.7f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Pose(0.3f, (F.FRONT_ARM, 180f), (F.FRONT_FOREARM, 40f))
            .Pose(0.45f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f))
            .Event(0.05f, "ChargeAttack", 1)
            .Event(0.42f, "ReleaseAttack");
        if (twice)
        {
            b.Pose(0.75f, (F.FRONT_ARM, 180f), (F.FRONT_FOREARM, 40f))
                .Pose(0.9f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f))
                .Pose(1.2f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
                .Event(0.5f, "ChargeAttack", 1)
                .Event(0.87f, "ReleaseAttack");
        }
        else
        {
            b.Pose(0.7f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f));
        }
        return b.Build();
    }

    // Both arms up, then thrust: the caster's begin at the raise, its activation at the thrust.
    private static void Cast(AnimatorStateMachine states, string trigger, string name, float length, float raise)
    {
        var state = states.AddState(name, new ClipBuilder(name, length, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Pose(length * 0.45f, (F.FRONT_ARM, raise), (F.FRONT_FOREARM, 15f), (F.BACK_ARM, raise - 20f), (F.BACK_FOREARM, 15f), (F.HEAD, 12f))
            .Pose(length * 0.7f, (F.FRONT_ARM, 90f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 70f), (F.BACK_FOREARM, 0f), (F.HEAD, -5f))
            .Pose(length, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, -10f), (F.BACK_FOREARM, 14f), (F.HEAD, 0f))
            .Event(length * 0.2f, "BeginSkill")
            .Event(length * 0.7f, "ActivateSkill")
            .Build());
        S.FromAny(states, state, trigger);
        S.Back(state, states.DefaultState!);
    }

    // Hovering: legs hang limp under the robe and the body bobs.
    private static void Hover(AnimatorStateMachine states)
    {
        var idle = states.DefaultState!;
        var hover = states.AddState("Hover", new ClipBuilder("Hover", 1.2f)
            .Pose(0f, (F.BACK_LEG, 12f), (F.BACK_SHIN, -20f), (F.FRONT_LEG, 4f), (F.FRONT_SHIN, -25f), (F.FRONT_ARM, 30f), (F.BACK_ARM, -20f))
            .Pose(0.6f, (F.BACK_LEG, 16f), (F.BACK_SHIN, -26f), (F.FRONT_LEG, 8f), (F.FRONT_SHIN, -30f), (F.FRONT_ARM, 36f), (F.BACK_ARM, -14f))
            .Pose(1.2f, (F.BACK_LEG, 12f), (F.BACK_SHIN, -20f), (F.FRONT_LEG, 4f), (F.FRONT_SHIN, -25f), (F.FRONT_ARM, 30f), (F.BACK_ARM, -20f))
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.6f, F.HIP_HEIGHT + 0.18f)
            .Key(F.BODY, AnimatedProperty.PositionY, 1.2f, F.HIP_HEIGHT)
            .Build());
        states.DefaultState = hover;
        var back = idle.AddTransition(hover);
        back.HasExitTime = true;
        back.ExitTime = 0.01f;
        back.Duration = 0.1f;
    }
}
