using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The rats' own animations: crouched on the pogo stick and springing at each hop; setting the pavise down; the bomb
/// hurled overhead; the match struck on the boot and touched to the wick before the throw.
/// </summary>
public static class RatClips
{
    public const string JUMP = "Jump";
    public const string DEPLOY = "Deploy";
    public const string MATCH_IGNITE = "MatchIgnite";

    /// <summary>Both hands on the bar, knees bent on the pegs; at each "Jump" the legs kick straight.</summary>
    public static AnimatorController Pogo(string name)
    {
        var controller = S.Base(name, out var states).Trigger(JUMP);
        states.DefaultState!.Motion = new ClipBuilder("PogoRide", 1f)
            .Pose(0f, (F.FRONT_ARM, 150f), (F.BACK_ARM, 145f), (F.FRONT_FOREARM, -20f), (F.FRONT_LEG, 50f), (F.FRONT_SHIN, -70f),
                (F.BACK_LEG, 45f), (F.BACK_SHIN, -65f))
            .Pose(1f, (F.FRONT_ARM, 150f), (F.BACK_ARM, 145f), (F.FRONT_FOREARM, -20f), (F.FRONT_LEG, 50f), (F.FRONT_SHIN, -70f),
                (F.BACK_LEG, 45f), (F.BACK_SHIN, -65f))
            .Build();
        var spring = states.AddState("Spring", new ClipBuilder("PogoSpring", 0.5f, false)
            .Pose(0f, (F.FRONT_ARM, 150f), (F.BACK_ARM, 145f), (F.FRONT_LEG, 50f), (F.FRONT_SHIN, -70f), (F.BACK_LEG, 45f), (F.BACK_SHIN, -65f))
            .Pose(0.15f, (F.FRONT_ARM, 165f), (F.BACK_ARM, 160f), (F.FRONT_LEG, 5f), (F.FRONT_SHIN, -5f), (F.BACK_LEG, 0f), (F.BACK_SHIN, 0f))
            .Pose(0.5f, (F.FRONT_ARM, 150f), (F.BACK_ARM, 145f), (F.FRONT_LEG, 50f), (F.FRONT_SHIN, -70f), (F.BACK_LEG, 45f), (F.BACK_SHIN, -65f))
            .Build());
        S.FromAny(states, spring, JUMP);
        S.Back(spring, states.DefaultState!);
        return controller;
    }

    /// <summary>Walk and blows; at "Deploy" it bends and plants what it carries, which the clip's event puts down.</summary>
    public static AnimatorController Carrier(string name)
    {
        var controller = S.Base(name, out var states).Trigger(DEPLOY);
        var deploy = states.AddState("Deploy", new ClipBuilder("Deploy", 0.9f, false)
            .Pose(0f, (F.BODY, 0f), (F.FRONT_ARM, 80f), (F.BACK_ARM, 70f))
            .Pose(0.45f, (F.BODY, -25f), (F.FRONT_ARM, 40f), (F.BACK_ARM, 35f), (F.FRONT_LEG, 40f), (F.FRONT_SHIN, -50f))
            .Pose(0.9f, (F.BODY, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Event(0.45f, DEPLOY)
            .Build());
        S.FromAny(states, deploy, DEPLOY);
        S.Back(deploy, states.DefaultState!);
        return controller;
    }

    /// <summary>Walk and blows; "Fire" hurls what the hand holds overhead.</summary>
    public static AnimatorController Hurler(string name)
    {
        var controller = S.Base(name, out var states).Trigger("Fire");
        var hurl = states.AddState("Hurl", Hurl("Hurl", false));
        S.FromAny(states, hurl, "Fire").If("CanAttack");
        S.Back(hurl, states.DefaultState!);
        return controller;
    }

    /// <summary>Takes out a stick, strikes the match and lights the wick, then throws; at "MatchIgnite" it strikes the match alone.</summary>
    public static AnimatorController Dynamiter(string name)
    {
        var controller = S.Base(name, out var states).Trigger("Fire").Trigger(MATCH_IGNITE);
        var throwing = states.AddState("LightAndThrow", Hurl("LightAndThrow", true));
        S.FromAny(states, throwing, "Fire").If("CanAttack");
        S.Back(throwing, states.DefaultState!);
        var strike = states.AddState("StrikeMatch", new ClipBuilder("StrikeMatch", 0.7f, false)
            .Pose(0f, (F.BACK_ARM, -10f), (F.BACK_FOREARM, 14f))
            .Pose(0.3f, (F.BACK_ARM, -40f), (F.BACK_FOREARM, 60f))
            .Pose(0.45f, (F.BACK_ARM, 60f), (F.BACK_FOREARM, 40f))
            .Pose(0.7f, (F.BACK_ARM, -10f), (F.BACK_FOREARM, 14f))
            .Event(0.4f, MATCH_IGNITE)
            .Build());
        S.FromAny(states, strike, MATCH_IGNITE);
        S.Back(strike, states.DefaultState!);
        return controller;
    }

    private static AnimationClip Hurl(string name, bool light)
    {
        var clip = new ClipBuilder(name, light ? 1.5f : 1f, false);
        var start = 0f;
        if (light)
        {
            // The stick comes out first, then the match is struck and touched to it.
            clip.Pose(0f, (F.FRONT_ARM, 60f), (F.FRONT_FOREARM, 20f), (F.BACK_ARM, -10f))
                .Pose(0.3f, (F.FRONT_ARM, 70f), (F.BACK_ARM, -40f), (F.BACK_FOREARM, 60f))
                .Pose(0.5f, (F.FRONT_ARM, 70f), (F.BACK_ARM, 60f), (F.BACK_FOREARM, 40f))
                .Event(0.1f, "ChargeAttack", 1)
                .Event(0.4f, MATCH_IGNITE)
                .Event(0.55f, "Ignite");
            start = 0.6f;
        }
        else
        {
            clip.Event(0.1f, "ChargeAttack", 0);
        }
        return clip.Pose(start, (F.FRONT_ARM, 40f), (F.FRONT_FOREARM, 20f), (F.BACK_ARM, 10f), (F.BODY, 0f))
            .Pose(start + 0.4f, (F.FRONT_ARM, 200f), (F.FRONT_FOREARM, 30f), (F.BODY, -12f))
            .Pose(start + 0.6f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f), (F.BODY, 12f))
            .Pose(start + 0.9f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BODY, 0f))
            .Event(start + 0.55f, "ReleaseAttack")
            .Build();
    }
}
