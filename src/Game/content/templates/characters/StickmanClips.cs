using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;

namespace Varnhold.Content.Templates.Characters;

/// <summary>
/// The stick figures' animator controllers: idle breathing, walk, run and walk-back with root motion, a melee blow
/// and a fire clip with their events, death; shooters add the aim and pull layers the aiming input drives.
/// </summary>
public static class StickmanClips
{
    public const string MELEE_EVENT = "MeleeAttack";
    public const string FIRE_EVENT = "Fire";

    public static AnimatorController Shooter(string name) => Shooter(name, ShotStyle.Draw);

    /// <summary>A shooter's controller whose shots move the arms as <paramref name="style"/> says; the shot leaves at the same moment in every style.</summary>
    public static AnimatorController Shooter(string name, ShotStyle style)
    {
        var controller = Base(name, out var states);
        var (windUp, release, chargedWindUp) = ShotPoses(style);
        (string, float)[] rest = style == ShotStyle.Draw
            ? [(F.FRONT_ARM, 30f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, -10f), (F.BACK_FOREARM, 15f)]
            : [(F.FRONT_ARM, 30f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, -10f), (F.BACK_FOREARM, 15f), (F.BODY, 0f), (F.HEAD, 0f)];
        var fire = states.AddState("Fire", new ClipBuilder("Fire", 0.4f, false)
            .Pose(0f, windUp)
            .Pose(0.15f, release)
            .Pose(0.4f, rest)
            .Event(0.15f, FIRE_EVENT)
            .Build());
        FromAny(states, fire, "Fire");
        Back(fire, states.DefaultState!);
        var charged = states.AddState("ChargedFire", new ClipBuilder("ChargedFire", 0.6f, false)
            .Pose(0f, chargedWindUp)
            .Pose(0.3f, release)
            .Event(0.3f, FIRE_EVENT)
            .Build());
        FromAny(states, charged, "ChargedFire");
        Back(charged, states.DefaultState!);
        controller.Trigger("Fire").Trigger("ChargedFire").Float("Pull").Float("Aim", 0.5f).Trigger("AimStart").Trigger("AimEnd");

        // "Aim" 0 is 60° above the facing, 1 is 60° below; the string hand draws back with "Pull".
        var high = new ClipBuilder("AimHigh", 1f).Pose(0f, (F.FRONT_ARM, 150f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 150f), (F.HEAD, 12f)).Build();
        var low = new ClipBuilder("AimLow", 1f).Pose(0f, (F.FRONT_ARM, 30f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 30f), (F.HEAD, -12f)).Build();
        controller.AddLayer("Aim Layer", 0f).StateMachine.AddState("Aiming", new BlendTree("Aim", BlendTreeType.Simple1D, "Aim").AddChild(high, 0f).AddChild(low, 1f));
        var slack = new ClipBuilder("PullSlack", 1f).Pose(0f, (F.BACK_FOREARM, 5f)).Build();
        var drawn = new ClipBuilder("PullDrawn", 1f).Pose(0f, (F.BACK_FOREARM, 155f)).Build();
        controller.AddLayer("Pull Layer", 0f).StateMachine.AddState("Pulling", new BlendTree("Pull", BlendTreeType.Simple1D, "Pull").AddChild(slack, 0f).AddChild(drawn, 1f));
        return controller;
    }

    // The weapon sits in the figure's front hand; the other hand draws the string, holds the book or steadies the gun.
    private static ((string, float)[] WindUp, (string, float)[] Release, (string, float)[] ChargedWindUp) ShotPoses(ShotStyle style)
    {
        switch (style)
        {
            case ShotStyle.Cast:
                (string, float)[] raise = [(F.FRONT_ARM, 140f), (F.FRONT_FOREARM, 20f), (F.BACK_ARM, 60f), (F.BACK_FOREARM, 30f), (F.BODY, -4f), (F.HEAD, 0f)];
                return (raise, [(F.FRONT_ARM, 85f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 60f), (F.BACK_FOREARM, 30f), (F.BODY, 6f), (F.HEAD, 0f)], raise);
            case ShotStyle.Flick:
                (string, float)[] lift = [(F.FRONT_ARM, 105f), (F.FRONT_FOREARM, 70f), (F.BACK_ARM, 40f), (F.BACK_FOREARM, 40f), (F.BODY, 0f), (F.HEAD, 4f)];
                return (lift, [(F.FRONT_ARM, 88f), (F.FRONT_FOREARM, -15f), (F.BACK_ARM, 40f), (F.BACK_FOREARM, 40f), (F.BODY, 4f), (F.HEAD, 0f)], lift);
            case ShotStyle.Throw:
                (string, float)[] cock = [(F.FRONT_ARM, 175f), (F.FRONT_FOREARM, 50f), (F.BACK_ARM, 70f), (F.BACK_FOREARM, 10f), (F.BODY, -8f), (F.HEAD, 0f)];
                return (cock, [(F.FRONT_ARM, 70f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 20f), (F.BACK_FOREARM, 10f), (F.BODY, 10f), (F.HEAD, 0f)], cock);
            case ShotStyle.Gun:
                (string, float)[] level = [(F.FRONT_ARM, 92f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 88f), (F.BACK_FOREARM, 10f), (F.BODY, 0f), (F.HEAD, 0f)];
                return (level, [(F.FRONT_ARM, 104f), (F.FRONT_FOREARM, -12f), (F.BACK_ARM, 96f), (F.BACK_FOREARM, 4f), (F.BODY, -3f), (F.HEAD, -5f)], level);
            default:
                return ([(F.FRONT_ARM, 95f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 95f), (F.BACK_FOREARM, 150f)],
                    [(F.FRONT_ARM, 92f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 80f), (F.BACK_FOREARM, 20f)],
                    [(F.FRONT_ARM, 110f), (F.BACK_ARM, 110f), (F.BACK_FOREARM, 160f)]);
        }
    }

    public static AnimatorController Walker(string name)
    {
        var controller = Base(name, out _);
        return controller;
    }

    internal static AnimatorController Base(string name, out AnimatorStateMachine states)
    {
        var controller = new AnimatorController(name).Float("Speed").Float("WalkMultiplier", 1f).Float("RunMultiplier", 1f).Trigger("MeleeAttack")
            .Trigger("Death").Bool("CanAttack", true).Bool("CanAttackMelee").Bool("HasWeapon", true);
        states = controller.AddLayer("Base Layer").StateMachine;
        var idle = states.AddState("Idle", new ClipBuilder("Idle", 2f)
            .Pose(0f, (F.FRONT_ARM, 18f), (F.FRONT_FOREARM, 12f), (F.BACK_ARM, -12f), (F.BACK_FOREARM, 14f), (F.BACK_LEG, 10f), (F.FRONT_LEG, -8f))
            .Pose(1f, (F.FRONT_ARM, 22f), (F.FRONT_FOREARM, 16f), (F.BACK_ARM, -9f), (F.BACK_FOREARM, 18f), (F.BACK_LEG, 10f), (F.FRONT_LEG, -8f))
            .Pose(2f, (F.FRONT_ARM, 18f), (F.FRONT_FOREARM, 12f), (F.BACK_ARM, -12f), (F.BACK_FOREARM, 14f), (F.BACK_LEG, 10f), (F.FRONT_LEG, -8f))
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, 1f, F.HIP_HEIGHT - 0.03f)
            .Key(F.BODY, AnimatedProperty.PositionY, 2f, F.HIP_HEIGHT)
            .Build());
        states.DefaultState = idle;
        var walk = states.AddState("Walk", Stride("Walk", 0.8f, 28f, 1.3f)).WithSpeedParameter("WalkMultiplier");
        var run = states.AddState("Run", Stride("Run", 0.5f, 42f, 2.4f)).WithSpeedParameter("RunMultiplier");
        var back = states.AddState("WalkBack", Stride("WalkBack", 0.9f, 22f, -1f));
        Speed(idle, walk, AnimatorConditionMode.Greater, 0.1f);
        Speed(walk, idle, AnimatorConditionMode.Less, 0.1f).AddCondition(AnimatorConditionMode.Greater, "Speed", -0.1f);
        Speed(walk, run, AnimatorConditionMode.Greater, 1.5f);
        Speed(run, walk, AnimatorConditionMode.Less, 1.5f);
        Speed(idle, back, AnimatorConditionMode.Less, -0.1f);
        Speed(back, idle, AnimatorConditionMode.Greater, -0.1f);
        var melee = states.AddState("Melee", new ClipBuilder("Melee", 0.55f, false)
            .Pose(0f, (F.FRONT_ARM, 170f), (F.FRONT_FOREARM, 20f), (F.BACK_ARM, -30f))
            .Pose(0.25f, (F.FRONT_ARM, 60f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 10f))
            .Pose(0.55f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, -12f))
            .Event(0.25f, MELEE_EVENT, 0, 1f)
            .Build());
        // A blow waits until the walker has arrived and allows it.
        FromAny(states, melee, "MeleeAttack").If("CanAttackMelee");
        Back(melee, idle);
        var death = states.AddState("Death", new ClipBuilder("Death", 0.8f, false)
            .Pose(0f, (F.BODY, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Pose(0.8f, (F.BODY, -80f), (F.FRONT_ARM, 150f), (F.BACK_ARM, 120f), (F.BACK_LEG, 40f), (F.FRONT_LEG, 10f))
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.8f, 0.25f)
            .Build());
        FromAny(states, death, "Death");
        return controller;
    }

    /// <summary>A stride: legs swing ±swing with knees bending on the back swing, arms counter-swing, the body bobs.</summary>
    private static AnimationClip Stride(string name, float length, float swing, float distance)
    {
        var h = length * 0.5f;
        return new ClipBuilder(name, length)
            .Pose(0f, (F.BACK_LEG, swing), (F.BACK_SHIN, -5f), (F.FRONT_LEG, -swing), (F.FRONT_SHIN, -swing), (F.FRONT_ARM, -swing * 0.7f), (F.BACK_ARM, swing * 0.7f))
            .Pose(h, (F.BACK_LEG, -swing), (F.BACK_SHIN, -swing), (F.FRONT_LEG, swing), (F.FRONT_SHIN, -5f), (F.FRONT_ARM, swing * 0.7f), (F.BACK_ARM, -swing * 0.7f))
            .Pose(length, (F.BACK_LEG, swing), (F.BACK_SHIN, -5f), (F.FRONT_LEG, -swing), (F.FRONT_SHIN, -swing), (F.FRONT_ARM, -swing * 0.7f), (F.BACK_ARM, swing * 0.7f))
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, h * 0.5f, F.HIP_HEIGHT + 0.06f)
            .Key(F.BODY, AnimatedProperty.PositionY, h, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, h * 1.5f, F.HIP_HEIGHT + 0.06f)
            .Key(F.BODY, AnimatedProperty.PositionY, length, F.HIP_HEIGHT)
            .RootMotion(distance)
            .Build();
    }

    private static AnimatorStateTransition Speed(AnimatorState from, AnimatorState to, AnimatorConditionMode mode, float threshold) =>
        from.AddTransition(to).AddCondition(mode, "Speed", threshold);

    internal static AnimatorStateTransition FromAny(AnimatorStateMachine states, AnimatorState state, string trigger)
    {
        var t = states.AddAnyStateTransition(state).If(trigger);
        t.CanTransitionToSelf = false;
        t.Duration = 0.05f;
        return t;
    }

    /// <summary>
    /// A throw or cast that starts only from rest, so one never cuts another short: a cast that cut a throw would keep
    /// its shot in hand, and a throw that cut a cast would never reach the cast's activation. A trigger set meanwhile
    /// waits for the clip before to end.
    /// </summary>
    internal static AnimatorStateTransition FromRest(AnimatorStateMachine states, AnimatorState state, string trigger)
    {
        var t = states.DefaultState!.AddTransition(state).If(trigger);
        t.Duration = 0.05f;
        return t;
    }

    /// <summary>
    /// A cast that starts from whatever the figure does, walking included, except from the throw it would cut short
    /// (its shot would stay in hand); the dead never cast.
    /// </summary>
    internal static void FromAnyBut(AnimatorStateMachine states, AnimatorState state, string trigger, AnimatorState busy)
    {
        for (var i = 0; i < states.States.Count; i++)
        {
            var from = states.States[i];
            if (from != state && from != busy && from.Name != "Death")
            {
                from.AddTransition(state).If(trigger).Duration = 0.05f;
            }
        }
    }

    internal static void Back(AnimatorState from, AnimatorState to)
    {
        var t = from.AddTransition(to);
        t.HasExitTime = true;
        t.ExitTime = 1f;
        t.Duration = 0.1f;
    }
}
