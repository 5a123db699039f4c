using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The animator controllers of the spiders, the rangers and the plant: a venom spit, the queen's call, the ninja's
/// jump and duck, vanish and grenade throw, the crossbow's reload, the druid's summoning and the plant's sways and
/// wilting. Clip events call the shooters at the spit and the casters at a cast's begin and activation.
/// </summary>
public static class RangeClips
{
    public const string ACTIVATE = "ActivateSkill";
    public const string BEGIN = "BeginSkill";

    /// <summary>A spider that spits: walk, blow, death and the spit on "Fire".</summary>
    public static AnimatorController Spitter(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("Fire");
        Attack(states, "Fire", Spit());
        return controller;
    }

    /// <summary>The queen: a spitter that rears up and calls on "ActivateSkill".</summary>
    /// <summary>
    /// The web spider: legs drawn up while it hangs on its strand ("IsChanneling"), spread as it drops, then the
    /// walker's own moves. Neither of the first two moves the body, which its descent carries.
    /// </summary>
    public static AnimatorController WebSpider(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Bool("IsChanneling");
        var hang = states.AddState("Hang", new ClipBuilder("Hang", 0.6f)
            .Pose(0f, (F.BACK_LEG, 70f), (F.BACK_SHIN, -90f), (F.FRONT_LEG, -50f), (F.FRONT_SHIN, -90f), (F.FRONT_ARM, 40f), (F.BACK_ARM, 30f))
            .Pose(0.3f, (F.BACK_LEG, 60f), (F.BACK_SHIN, -80f), (F.FRONT_LEG, -40f), (F.FRONT_SHIN, -80f), (F.FRONT_ARM, 50f), (F.BACK_ARM, 40f))
            .Pose(0.6f, (F.BACK_LEG, 70f), (F.BACK_SHIN, -90f), (F.FRONT_LEG, -50f), (F.FRONT_SHIN, -90f), (F.FRONT_ARM, 40f), (F.BACK_ARM, 30f))
            .Build());
        var toHang = states.AddAnyStateTransition(hang).If("IsChanneling");
        toHang.CanTransitionToSelf = false;
        toHang.Duration = 0f;
        var drop = states.AddState("Drop", new ClipBuilder("Drop", 0.4f, false)
            .Pose(0f, (F.BACK_LEG, 25f), (F.BACK_SHIN, -10f), (F.FRONT_LEG, -25f), (F.FRONT_SHIN, -10f))
            .Pose(0.4f, (F.BACK_LEG, 10f), (F.BACK_SHIN, 0f), (F.FRONT_LEG, -8f), (F.FRONT_SHIN, 0f))
            .Build());
        hang.AddTransition(drop).IfNot("IsChanneling").Duration = 0.05f;
        S.Back(drop, states.DefaultState!);
        return controller;
    }

    public static AnimatorController Queen(string name)
    {
        var controller = Spitter(name);
        var states = controller.Layers[0].StateMachine;
        controller.Trigger("ActivateSkill");
        Cast(states, "ActivateSkill", new ClipBuilder("Call", 1.2f, false)
            .Pose(0f, (F.BODY, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Pose(0.5f, (F.BODY, -18f), (F.FRONT_ARM, 160f), (F.BACK_ARM, 150f), (F.HEAD, 20f))
            .Pose(0.8f, (F.BODY, 8f), (F.FRONT_ARM, 80f), (F.BACK_ARM, 70f), (F.HEAD, -5f))
            .Pose(1.2f, (F.BODY, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Event(0.3f, BEGIN)
            .Event(0.8f, ACTIVATE)
            .Build());
        return controller;
    }

    /// <summary>The ninja: the bow draw and release, a jump and a duck, the vanish and the grenade throw.</summary>
    public static AnimatorController Ninja(string name)
    {
        var controller = EnemyClips.Archer(name);
        var states = controller.Layers[0].StateMachine;
        controller.Trigger("DodgeUp").Trigger("DodgeDown").Trigger("CastNinjaVanish").Trigger("ThrowGrenade");
        Cast(states, "DodgeUp", Jump());
        Cast(states, "DodgeDown", Duck());
        Cast(states, "CastNinjaVanish", new ClipBuilder("Vanish", 0.6f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.FRONT_FOREARM, 10f))
            .Pose(0.3f, (F.FRONT_ARM, 120f), (F.BACK_ARM, 120f), (F.FRONT_FOREARM, 120f), (F.BACK_FOREARM, 120f))
            .Pose(0.6f, (F.FRONT_ARM, 110f), (F.BACK_ARM, 110f), (F.FRONT_FOREARM, 110f), (F.BACK_FOREARM, 110f))
            .Event(0.45f, ACTIVATE)
            .Build());
        Cast(states, "ThrowGrenade", new ClipBuilder("Grenade", 0.9f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BODY, 0f))
            .Pose(0.45f, (F.FRONT_ARM, 200f), (F.FRONT_FOREARM, 40f), (F.BODY, 10f))
            .Pose(0.6f, (F.FRONT_ARM, 70f), (F.FRONT_FOREARM, 0f), (F.BODY, -8f))
            .Pose(0.9f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BODY, 0f))
            .Event(0.15f, BEGIN)
            .Event(0.6f, ACTIVATE)
            .Build());
        return controller;
    }

    /// <summary>The crossbowman: the hero-style shot that winds the next bolt on after it, a first load, and a duck on "DodgeDown".</summary>
    public static AnimatorController Crossbowman(string name)
    {
        var controller = S.Shooter(name);
        var states = controller.Layers[0].StateMachine;
        controller.Trigger("DodgeDown");
        var idle = states.DefaultState!;
        foreach (var state in states.States)
        {
            if (state.Name is "Fire" or "ChargedFire")
            {
                state.Motion = ShootAndReload();
            }
        }
        // It loads its first bolt as it arrives.
        var load = states.AddState("Load", Load(new ClipBuilder("Load", 0.6f, false), 0f).Build());
        states.DefaultState = load;
        S.Back(load, idle);
        var duck = states.AddState("Duck", DuckClip().Build());
        S.FromAny(states, duck, "DodgeDown");
        S.Back(duck, idle);
        return controller;
    }

    private static AnimationClip ShootAndReload() => Load(new ClipBuilder("ShootAndReload", 1.5f, false)
            .Pose(0f, (F.FRONT_ARM, 95f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 95f), (F.BACK_FOREARM, 150f))
            .Pose(0.15f, (F.FRONT_ARM, 92f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 80f), (F.BACK_FOREARM, 20f))
            .Pose(0.4f, (F.FRONT_ARM, 40f), (F.FRONT_FOREARM, 20f), (F.BACK_ARM, 10f), (F.BACK_FOREARM, 10f))
            .Event(0.15f, S.FIRE_EVENT), 0.4f)
        .Build();

    // Winding the string back, then the bolt laid in and set on it.
    private static ClipBuilder Load(ClipBuilder clip, float at) => clip
        .Pose(at + 0.3f, (F.FRONT_ARM, 30f), (F.FRONT_FOREARM, 30f), (F.BACK_ARM, 60f), (F.BACK_FOREARM, 90f))
        .Pose(at + 0.6f, (F.FRONT_ARM, 18f), (F.FRONT_FOREARM, 12f), (F.BACK_ARM, -12f), (F.BACK_FOREARM, 14f))
        .Event(at + 0.05f, "Reload")
        .Event(at + 0.3f, "ReloadFinish")
        .Event(at + 0.4f, "CreateProjectile")
        .Event(at + 0.55f, "SetProjectile");

    /// <summary>The druid: throws seeds on "Fire" and raises its staff to call plants on "ActivateSkill".</summary>
    public static AnimatorController Druid(string name)
    {
        var controller = EnemyClips.Caster(name);
        var states = controller.Layers[0].StateMachine;
        controller.Trigger("Fire").Trigger("ActivateSkill");
        Attack(states, "Fire", Spit());
        Cast(states, "ActivateSkill", new ClipBuilder("Summon", 1.3f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.BODY, 0f))
            .Pose(0.5f, (F.FRONT_ARM, 175f), (F.BACK_ARM, 150f), (F.BODY, -6f))
            .Pose(0.9f, (F.FRONT_ARM, 60f), (F.BACK_ARM, 40f), (F.BODY, 12f))
            .Pose(1.3f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.BODY, 0f))
            .Event(0.3f, BEGIN)
            .Event(0.9f, ACTIVATE)
            .Build());
        return controller;
    }

    /// <summary>The plant: a swaying idle, the spit, a sway up and a sway down out of a shot's way, and the wilt.</summary>
    public static AnimatorController Plant(string name)
    {
        var controller = new AnimatorController(name).Trigger("Fire").Trigger("DodgeUp").Trigger("DodgeDown").Trigger("SpecialDeath")
            .Bool("CanAttack", true);
        var states = controller.AddLayer("Base Layer").StateMachine;
        var idle = states.AddState("Sway", new ClipBuilder("Sway", 2.4f)
            .Pose(0f, (F.BODY, -4f), (F.HEAD, 6f), (F.FRONT_ARM, 40f), (F.BACK_ARM, -40f))
            .Pose(1.2f, (F.BODY, 4f), (F.HEAD, -6f), (F.FRONT_ARM, 48f), (F.BACK_ARM, -32f))
            .Pose(2.4f, (F.BODY, -4f), (F.HEAD, 6f), (F.FRONT_ARM, 40f), (F.BACK_ARM, -40f))
            .Build());
        states.DefaultState = idle;
        Attack(states, "Fire", new ClipBuilder("Bite", 0.8f, false)
            .Pose(0f, (F.BODY, 0f), (F.HEAD, 0f))
            .Pose(0.4f, (F.BODY, -14f), (F.HEAD, -20f))
            .Pose(0.55f, (F.BODY, 12f), (F.HEAD, 18f))
            .Pose(0.8f, (F.BODY, 0f), (F.HEAD, 0f))
            .Event(0.1f, "ChargeAttack", 1)
            .Event(0.55f, "ReleaseAttack")
            .Build());
        // The sway ends its cast as it starts: a bite begun meanwhile must not leave the cast queue waiting.
        Cast(states, "DodgeUp", new ClipBuilder("SwayUp", 0.6f, false)
            .Pose(0f, (F.BODY, 0f), (F.HEAD, 0f))
            .Pose(0.25f, (F.BODY, 35f), (F.HEAD, -25f))
            .Pose(0.6f, (F.BODY, 0f), (F.HEAD, 0f))
            .Event(0.08f, ACTIVATE)
            .Build());
        Cast(states, "DodgeDown", new ClipBuilder("SwayDown", 0.6f, false)
            .Pose(0f, (F.BODY, 0f), (F.HEAD, 0f))
            .Pose(0.25f, (F.BODY, -40f), (F.HEAD, 30f))
            .Pose(0.6f, (F.BODY, 0f), (F.HEAD, 0f))
            .Event(0.08f, ACTIVATE)
            .Build());
        var wilt = states.AddState("SpecialDeath", new ClipBuilder("Wilt", 1.2f, false)
            .Pose(0f, (F.BODY, 0f), (F.HEAD, 0f), (F.FRONT_ARM, 40f), (F.BACK_ARM, -40f))
            .Pose(0.6f, (F.BODY, -50f), (F.HEAD, 40f), (F.FRONT_ARM, 10f), (F.BACK_ARM, -10f))
            .Pose(1.2f, (F.BODY, -75f), (F.HEAD, 70f), (F.FRONT_ARM, 0f), (F.BACK_ARM, 0f))
            .Build());
        S.FromAny(states, wilt, "SpecialDeath");
        return controller;
    }

    private static AnimationClip Spit() => new ClipBuilder("Spit", 0.8f, false)
        .Pose(0f, (F.BODY, 0f), (F.HEAD, 0f), (F.FRONT_ARM, 20f))
        .Pose(0.4f, (F.BODY, -12f), (F.HEAD, 15f), (F.FRONT_ARM, 60f))
        .Pose(0.55f, (F.BODY, 10f), (F.HEAD, -10f), (F.FRONT_ARM, 100f))
        .Pose(0.8f, (F.BODY, 0f), (F.HEAD, 0f), (F.FRONT_ARM, 20f))
        .Event(0.1f, "ChargeAttack", 1)
        .Event(0.55f, "ReleaseAttack")
        .Build();

    private static AnimationClip Jump() => new ClipBuilder("JumpOver", 0.7f, false)
        .Pose(0f, (F.BACK_LEG, 40f), (F.BACK_SHIN, -70f), (F.FRONT_LEG, 40f), (F.FRONT_SHIN, -70f))
        .Pose(0.35f, (F.BACK_LEG, 60f), (F.BACK_SHIN, -110f), (F.FRONT_LEG, 70f), (F.FRONT_SHIN, -120f))
        .Pose(0.7f, (F.BACK_LEG, 10f), (F.BACK_SHIN, -5f), (F.FRONT_LEG, -8f), (F.FRONT_SHIN, -5f))
        .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT - 0.25f)
        .Key(F.BODY, AnimatedProperty.PositionY, 0.35f, F.HIP_HEIGHT + 2.2f)
        .Key(F.BODY, AnimatedProperty.PositionY, 0.7f, F.HIP_HEIGHT)
        .Event(0.65f, ACTIVATE)
        .Build();

    private static ClipBuilder DuckClip() => new ClipBuilder("Duck", 0.7f, false)
        .Pose(0f, (F.BODY, 0f), (F.BACK_LEG, 10f), (F.BACK_SHIN, -5f), (F.FRONT_LEG, -8f), (F.FRONT_SHIN, -5f))
        .Pose(0.2f, (F.BODY, -25f), (F.BACK_LEG, 80f), (F.BACK_SHIN, -130f), (F.FRONT_LEG, 70f), (F.FRONT_SHIN, -120f))
        .Pose(0.5f, (F.BODY, -25f), (F.BACK_LEG, 80f), (F.BACK_SHIN, -130f), (F.FRONT_LEG, 70f), (F.FRONT_SHIN, -120f))
        .Pose(0.7f, (F.BODY, 0f), (F.BACK_LEG, 10f), (F.BACK_SHIN, -5f), (F.FRONT_LEG, -8f), (F.FRONT_SHIN, -5f))
        .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
        .Key(F.BODY, AnimatedProperty.PositionY, 0.2f, F.HIP_HEIGHT - 0.55f)
        .Key(F.BODY, AnimatedProperty.PositionY, 0.5f, F.HIP_HEIGHT - 0.55f)
        .Key(F.BODY, AnimatedProperty.PositionY, 0.7f, F.HIP_HEIGHT);

    private static AnimationClip Duck() => DuckClip().Event(0.6f, ACTIVATE).Build();

    /// <summary>An attack from any state once its trigger is set and attacking is allowed.</summary>
    private static void Attack(AnimatorStateMachine states, string trigger, AnimationClip clip)
    {
        var state = states.AddState(clip.Name, clip);
        S.FromAny(states, state, trigger).If("CanAttack");
        S.Back(state, states.DefaultState!);
    }

    /// <summary>A cast from any state on its trigger alone: the caster's queue already keeps casts apart.</summary>
    private static void Cast(AnimatorStateMachine states, string trigger, AnimationClip clip)
    {
        var state = states.AddState(clip.Name + trigger, clip);
        S.FromAny(states, state, trigger);
        S.Back(state, states.DefaultState!);
    }
}
