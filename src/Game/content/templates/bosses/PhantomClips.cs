using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The phantoms' animator controllers, built on the shooter's: every cast clip raises "BeginSkill" then
/// "ActivateSkill"; the portal master's "Show" and "Hide" do the same, and its death and the hydra's end with "DeathFinish".
/// </summary>
public static class PhantomClips
{
    // The hydra's breath: the crystal hangs at its maw from the begin event to the activation.
    public const float HYDRA_BREATH_CLIP = 2.1f;
    public const float HYDRA_BREATH_BEGIN = 0.2f;
    public const float HYDRA_BREATH_ACTIVATE = 1.8f;

    // An enemy's shot is made at the wind-up and let go at the throw; the hero weapon's "Fire" event would find no
    // weapon on a phantom and make nothing.
    private const string CHARGE = "ChargeAttack";
    private const string RELEASE = "ReleaseAttack";

    /// <summary>
    /// A shooter whose throw starts only from its resting clip, so a shot asked for during a cast waits for the cast's
    /// end instead of cutting it short before its activation; a cast asked for during a throw waits for the throw's
    /// end in turn, since a throw cut between its wind-up and its release would end the shooting for good.
    /// </summary>
    public static AnimatorController Shooter(string name)
    {
        var controller = S.Base(name, out var states).Trigger("Fire").Trigger("ChargedFire").Float("Pull").Float("Aim", 0.5f).Trigger("AimStart")
            .Trigger("AimEnd");
        var fire = states.AddState("Fire", new ClipBuilder("Fire", 0.6f, false)
            .Pose(0f, (F.FRONT_ARM, 30f), (F.FRONT_FOREARM, 10f))
            .Pose(0.25f, (F.FRONT_ARM, 170f), (F.FRONT_FOREARM, 35f))
            .Pose(0.35f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f))
            .Pose(0.6f, (F.FRONT_ARM, 30f), (F.FRONT_FOREARM, 10f))
            .Event(0.1f, CHARGE, 1)
            .Event(0.3f, RELEASE)
            .Build());
        fire.HoldsAnyState = true;
        FromRest(states, fire, "Fire");
        FromRest(states, fire, "ChargedFire");
        S.Back(fire, states.DefaultState!);
        return controller;
    }

    // The portal master's multi-attack: with "MultiAttack" on, a shot is a volley of three orbs, one from each swing.
    private const int VOLLEY = 3;
    private const float VOLLEY_SWING = 0.3f;

    private static void MultiAttack(AnimatorController controller)
    {
        controller.Bool("MultiAttack");
        var states = controller.Layers[0].StateMachine;
        var clip = new ClipBuilder("MultiFire", (VOLLEY * VOLLEY_SWING) + 0.3f, false);
        for (var i = 0; i < VOLLEY; i++)
        {
            var at = i * VOLLEY_SWING;
            clip.Pose(at, (F.FRONT_ARM, 30f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, -10f))
                .Pose(at + 0.12f, i % 2 == 0 ? (F.FRONT_ARM, 170f) : (F.BACK_ARM, 165f), (F.FRONT_FOREARM, 35f))
                .Pose(at + 0.2f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f), (F.BACK_ARM, 60f))
                .Event(at + 0.05f, CHARGE, 1)
                .Event(at + 0.17f, RELEASE);
        }
        clip.Pose((VOLLEY * VOLLEY_SWING) + 0.3f, (F.FRONT_ARM, 30f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, -10f));
        var volley = states.AddState("MultiFire", clip.Build());
        volley.HoldsAnyState = true;
        var single = states.DefaultState!.Transitions;
        for (var i = 0; i < single.Count; i++)
        {
            if (single[i].Destination?.Name == "Fire")
            {
                single[i].IfNot("MultiAttack");
            }
        }
        FromRest(states, volley, "Fire").If("MultiAttack");
        S.Back(volley, states.DefaultState!);
    }

    /// <summary>A shooter with a cast clip for each of the given triggers.</summary>
    public static AnimatorController Caster(string name, params string[] casts)
    {
        var controller = Shooter(name);
        var states = controller.Layers[0].StateMachine;
        for (var i = 0; i < casts.Length; i++)
        {
            controller.Trigger(casts[i]);
            Cast(states, casts[i], Raise(casts[i], 1f));
        }
        return controller;
    }

    /// <summary>The gemini gunner: its second gun fires with "Fire2", from the second shoot point.</summary>
    public static AnimatorController Gemini(string name)
    {
        var controller = Shooter(name).Trigger("Fire2");
        var states = controller.Layers[0].StateMachine;
        var fire = states.AddState("Fire2", new ClipBuilder("Fire2", 0.45f, false)
            .Pose(0f, (F.BACK_ARM, 95f), (F.BACK_FOREARM, 0f), (F.FRONT_ARM, 60f))
            .Pose(0.15f, (F.BACK_ARM, 100f), (F.BACK_FOREARM, 0f), (F.FRONT_ARM, 50f))
            .Pose(0.45f, (F.BACK_ARM, -10f), (F.BACK_FOREARM, 15f), (F.FRONT_ARM, 30f))
            .Event(0.05f, CHARGE, 2)
            .Event(0.15f, RELEASE)
            .Build());
        fire.HoldsAnyState = true;
        FromRest(states, fire, "Fire2");
        S.Back(fire, states.DefaultState!);
        return controller;
    }

    /// <summary>The crystal minion: its crystals come forward as it winds up a shot and go back behind it after.</summary>
    public static AnimatorController CrystalMinion(string name)
    {
        var controller = new AnimatorController(name).Trigger("Fire").Bool("CanAttack", true).Float("Speed");
        var states = controller.AddLayer("Base Layer").StateMachine;
        var hover = states.AddState("Hover", new ClipBuilder("Hover", 1.6f)
            .Pose(0f, (F.FRONT_ARM, 35f), (F.BACK_ARM, -25f), (F.BODY, 0f))
            .Pose(0.8f, (F.FRONT_ARM, 50f), (F.BACK_ARM, -10f), (F.BODY, 5f))
            .Pose(1.6f, (F.FRONT_ARM, 35f), (F.BACK_ARM, -25f), (F.BODY, 0f))
            .Build());
        states.DefaultState = hover;
        var fire = states.AddState("Fire", new ClipBuilder("OpenAndFire", 2.2f, false)
            .Pose(0f, (F.FRONT_ARM, 35f), (F.BACK_ARM, -25f), (F.BODY, 0f))
            .Pose(0.5f, (F.FRONT_ARM, 160f), (F.BACK_ARM, 160f), (F.BODY, -12f))
            .Pose(1.4f, (F.FRONT_ARM, 150f), (F.BACK_ARM, 150f), (F.BODY, -10f))
            .Pose(1.7f, (F.FRONT_ARM, 70f), (F.BACK_ARM, 10f), (F.BODY, 0f))
            .Pose(2.2f, (F.FRONT_ARM, 35f), (F.BACK_ARM, -25f), (F.BODY, 0f))
            .Event(0.45f, "EnableCrystal")
            .Event(1.45f, CHARGE, 1)
            .Event(1.6f, RELEASE)
            .Event(2.1f, "DisableCrystal")
            .Build());
        S.FromAny(states, fire, "Fire").If("CanAttack");
        S.Back(fire, hover);
        return controller;
    }

    /// <summary>The portal master: it rises out of its portal with "Show", sinks with "Hide" and dies in it.</summary>
    public static AnimatorController Portal(string name, params string[] casts)
    {
        var controller = Caster(name, casts).Trigger("Show").Trigger("Hide").Trigger("SpecialDeath");
        MultiAttack(controller);
        var states = controller.Layers[0].StateMachine;
        Cast(states, "Show", new ClipBuilder("Show", 1.2f, false)
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT - 2.5f)
            .Key(F.BODY, AnimatedProperty.PositionY, 1f, F.HIP_HEIGHT)
            .Pose(0f, (F.FRONT_ARM, 170f), (F.BACK_ARM, 170f))
            .Pose(1.2f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Event(0.1f, "BeginSkill")
            .Event(1f, "ActivateSkill")
            .Build());
        Cast(states, "Hide", new ClipBuilder("Hide", 1.2f, false)
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.2f, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, 1.1f, F.HIP_HEIGHT - 2.5f)
            .Key(F.BODY, AnimatedProperty.PositionY, 1.2f, F.HIP_HEIGHT - 2.5f)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Pose(1.2f, (F.FRONT_ARM, 175f), (F.BACK_ARM, 175f))
            .Event(0.1f, "BeginSkill")
            .Event(1.15f, "ActivateSkill")
            .Build(), back: false);
        var death = states.AddState("SpecialDeath", new ClipBuilder("SinkingDeath", 2f, false)
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, 1.8f, F.HIP_HEIGHT - 3f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 0f, 0f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 1.8f, 25f)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Pose(0.6f, (F.FRONT_ARM, 170f), (F.BACK_ARM, 165f), (F.HEAD, 25f))
            .Event(1.9f, "DeathFinish")
            .Build());
        S.FromAny(states, death, "SpecialDeath");
        return controller;
    }

    /// <summary>The portal master's herald: a flying caster whose shots are always volleys.</summary>
    public static AnimatorController PortalHerald(string name, params string[] casts)
    {
        var controller = Caster(name, casts);
        MultiAttack(controller);
        return controller;
    }

    /// <summary>The eidolon: it lowers its arms to let a minion out and raises them to fight.</summary>
    public static AnimatorController Eidolon(string name)
    {
        var controller = Shooter(name).Trigger("ShowArms").Trigger("HideArms");
        var states = controller.Layers[0].StateMachine;
        Cast(states, "HideArms", new ClipBuilder("HideArms", 0.8f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Pose(0.8f, (F.FRONT_ARM, -5f), (F.BACK_ARM, -5f))
            .Event(0.1f, "BeginSkill")
            .Event(0.7f, "ActivateSkill")
            .Build());
        Cast(states, "ShowArms", new ClipBuilder("ShowArms", 0.8f, false)
            .Pose(0f, (F.FRONT_ARM, -5f), (F.BACK_ARM, -5f))
            .Pose(0.5f, (F.FRONT_ARM, 160f), (F.BACK_ARM, 160f))
            .Pose(0.8f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Event(0.1f, "BeginSkill")
            .Event(0.6f, "ActivateSkill")
            .Build());
        return controller;
    }

    // Both arms up, the power let loose at the top.
    private static AnimationClip Raise(string name, float length) => new ClipBuilder(name, length, false)
        .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
        .Pose(length * 0.4f, (F.FRONT_ARM, 170f), (F.BACK_ARM, 165f), (F.HEAD, 15f))
        .Pose(length * 0.65f, (F.FRONT_ARM, 100f), (F.BACK_ARM, 95f), (F.HEAD, 0f))
        .Pose(length, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
        .Event(length * 0.2f, "BeginSkill")
        .Event(length * 0.6f, "ActivateSkill")
        .Build();

    private static AnimatorStateTransition FromRest(AnimatorStateMachine states, AnimatorState state, string trigger)
    {
        var t = states.DefaultState!.AddTransition(state).If(trigger).If("CanAttack");
        t.Duration = 0.05f;
        return t;
    }

    // A cast is never held back by "CanAttack".
    private static void Cast(AnimatorStateMachine states, string trigger, AnimationClip clip, bool back = true)
    {
        var state = states.AddState(clip.Name, clip);
        S.FromAny(states, state, trigger);
        if (back)
        {
            S.Back(state, states.DefaultState!);
        }
    }


    // The eyes' layer keys a path of its own, leaving the body's poses to the base layer.
    private const string EYES = "EyesLayer";

    public static AnimatorController Phantom(string name, params string[] casts) => Phantom(name, false, casts);

    // Only a phantom whose body answers "DeathFinish" (the hydra's split) raises it at the end of its death.
    private static AnimatorController Phantom(string name, bool deathFinish, string[] casts)
    {
        ArgumentNullException.ThrowIfNull(casts);
        var controller = S.Base(name, out var states);
        controller.Trigger("Fire").Trigger("Fire2").Int("AttackType", 1).Float("SpawnType").Trigger("SpecialDeath").Trigger("CancelSkill")
            .Trigger("EndSkill");
        var idle = states.DefaultState!;
        var shots = new AnimatorState[2];
        foreach (var fire in (string[])["Fire", "Fire2"])
        {
            var shot = states.AddState(fire, new ClipBuilder(fire, 0.7f, false)
                .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
                .Pose(0.3f, fire == "Fire" ? (F.FRONT_ARM, 185f) : (F.BACK_ARM, 175f), (F.FRONT_FOREARM, 40f))
                .Pose(0.45f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f))
                .Pose(0.7f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
                .Event(0.1f, "ChargeAttack", 1)
                .Event(0.4f, "ReleaseAttack")
                .Build());
            shots[fire == "Fire" ? 0 : 1] = shot;
            S.Back(shot, idle);
        }
        // A shot comes from whatever the phantom does, walking or shooting, but never out of a cast: one cut short
        // there would never reach its activation. The states are all in by now, so the shots reach every one.
        var castStates = new AnimatorState[casts.Length];
        for (var i = 0; i < casts.Length; i++)
        {
            controller.Trigger(casts[i]);
            var cast = castStates[i] = states.AddState(casts[i], new ClipBuilder(casts[i], 1f, false)
                .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
                .Pose(0.45f, (F.FRONT_ARM, 165f), (F.BACK_ARM, 160f), (F.HEAD, 15f))
                .Pose(1f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
                .Event(0.3f, "BeginSkill")
                .Event(0.65f, "ActivateSkill")
                .Build());
            S.FromAny(states, cast, casts[i]);
            S.Back(cast, idle);
        }
        var death = new ClipBuilder("SpecialDeath", 1.4f, false)
            .Pose(0f, (F.BODY, 0f), (F.HEAD, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Pose(0.7f, (F.BODY, -25f), (F.HEAD, -30f), (F.FRONT_ARM, 150f), (F.BACK_ARM, 140f))
            .Pose(1.4f, (F.BODY, 10f), (F.HEAD, 20f), (F.FRONT_ARM, 60f), (F.BACK_ARM, 50f));
        if (deathFinish)
        {
            death.Event(1.35f, "DeathFinish");
        }
        S.FromAny(states, states.AddState("SpecialDeath", death.Build()), "SpecialDeath");
        for (var i = 0; i < shots.Length; i++)
        {
            ShootFromAllBut(states, shots[i], shots[i].Name, castStates);
        }
        return controller;
    }

    private static void ShootFromAllBut(AnimatorStateMachine states, AnimatorState shot, string trigger, AnimatorState[] casts)
    {
        for (var i = 0; i < states.States.Count; i++)
        {
            var from = states.States[i];
            if (from != shot && from.Name is not ("Death" or "SpecialDeath") && Array.IndexOf(casts, from) < 0)
            {
                from.AddTransition(shot).If(trigger).If("CanAttack").Duration = 0.05f;
            }
        }
    }

    /// <summary>
    /// The hydra: its breath ("ActivateSkill") rears back for a long wind-up, head thrown back and the cancel crystal at
    /// its maw, so that an archer across the field sees it and has the time to draw and shoot the crystal.
    /// </summary>
    public static AnimatorController Hydra(string name)
    {
        var controller = Phantom(name, true, []).Trigger("ActivateSkill");
        var states = controller.Layers[0].StateMachine;
        var cast = states.AddState("ActivateSkill", new ClipBuilder("ActivateSkill", HYDRA_BREATH_CLIP, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Pose(0.3f, (F.FRONT_ARM, 150f), (F.BACK_ARM, 145f), (F.HEAD, 25f))
            .Pose(HYDRA_BREATH_ACTIVATE - 0.1f, (F.FRONT_ARM, 165f), (F.BACK_ARM, 160f), (F.HEAD, 30f))
            .Pose(HYDRA_BREATH_ACTIVATE + 0.1f, (F.FRONT_ARM, 60f), (F.BACK_ARM, 50f), (F.HEAD, -10f))
            .Pose(HYDRA_BREATH_CLIP, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Event(HYDRA_BREATH_BEGIN, "BeginSkill")
            .Event(HYDRA_BREATH_ACTIVATE, "ActivateSkill")
            .Build());
        S.FromAny(states, cast, "ActivateSkill");
        S.Back(cast, states.DefaultState!);
        return controller;
    }

    /// <summary>
    /// An eye's glare (its fireball on "EyeShoot" with the index) and its death, each on its own trigger. They play on a
    /// layer of their own, so an eye breaking in the frame a cast starts does not cut the cast's clip short.
    /// </summary>
    public static void Eye(AnimatorController controller, int index)
    {
        ArgumentNullException.ThrowIfNull(controller);
        if (controller.Layers.Count < 2)
        {
            var layer = controller.AddLayer("Eyes Layer");
            layer.StateMachine.DefaultState = layer.StateMachine.AddState("Open", new ClipBuilder("EyesOpen", 1f).Key(EYES, AnimatedProperty.PositionY, 0f, 0f).Build());
        }
        var states = controller.Layers[1].StateMachine;
        var idle = states.DefaultState!;
        var shoot = "EyeShoot" + index;
        var death = "EyeDeath" + index;
        controller.Trigger(shoot).Trigger(death);
        var glare = states.AddState(shoot, new ClipBuilder(shoot, 0.5f, false)
            .Key(EYES, AnimatedProperty.PositionY, 0f, 0f)
            .Event(0.25f, "EyeShoot", index)
            .Build());
        S.FromAny(states, glare, shoot);
        S.Back(glare, idle);
        var shut = states.AddState(death, new ClipBuilder(death, 0.4f, false)
            .Key(EYES, AnimatedProperty.PositionY, 0f, 0f)
            .Build());
        S.FromAny(states, shut, death);
        S.Back(shut, idle);
    }

}
