using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The zombie mages' and the green light's animator controllers. Every cast clip raises the caster's "BeginSkill" and
/// "ActivateSkill" at its wind-up and release; throws raise "ChargeAttack" and "ReleaseAttack"; the chemist's idle is a
/// brewing loop that tosses a flask into its barrel ("ThrowFlask") and takes the next ("Reload").
/// </summary>
public static class ZombieMageClips
{
    public const string WING = "Body/Cloak";

    /// <summary>The fat mage: a shot, its three casts; the whole figure sits under the holder it rises in.</summary>
    public static AnimatorController FatMage(string name, string holder)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("Fire").Trigger("SkillBigSkull").Trigger("SkillShootingSkulls").Trigger("SkillPoisonRain");
        Shot(states);
        Cast(states, "SkillBigSkull", Heave("BigSkull", 1.2f));
        Cast(states, "SkillShootingSkulls", Raise("ShootingSkulls", 1f));
        Cast(states, "SkillPoisonRain", Raise("PoisonRain", 1.3f));
        Prefix(controller, holder + "/");
        return controller;
    }

    public static AnimatorController Curser(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("CastCurse");
        Cast(states, "CastCurse", Raise("Curse", 1f));
        return controller;
    }

    public static AnimatorController WizardOnFoot(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("Fire").Trigger("Summon");
        Shot(states);
        Cast(states, "Summon", Heave("Summon", 1.1f));
        return controller;
    }

    /// <summary>The chemist: it brews while it stands, walks as infantry do and throws at the hero when told to.</summary>
    public static AnimatorController Chemist(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("Fire");
        states.DefaultState!.Motion = new ClipBuilder("Brew", 2f)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, -12f), (F.BACK_FOREARM, 14f), (F.HEAD, 0f))
            .Pose(0.5f, (F.FRONT_ARM, 150f), (F.FRONT_FOREARM, 40f), (F.BACK_ARM, -12f), (F.BACK_FOREARM, 14f), (F.HEAD, 15f))
            .Pose(0.8f, (F.FRONT_ARM, 200f), (F.FRONT_FOREARM, 20f), (F.BACK_ARM, -12f), (F.BACK_FOREARM, 14f), (F.HEAD, 20f))
            .Pose(1.4f, (F.FRONT_ARM, 30f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, -12f), (F.BACK_FOREARM, 14f), (F.HEAD, 0f))
            .Pose(2f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, -12f), (F.BACK_FOREARM, 14f), (F.HEAD, 0f))
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, 1f, F.HIP_HEIGHT - 0.04f)
            .Key(F.BODY, AnimatedProperty.PositionY, 2f, F.HIP_HEIGHT)
            .Event(0.75f, "ThrowFlask")
            .Event(1.6f, "Reload")
            .Build();
        Shot(states);
        return controller;
    }

    /// <summary>The green light: a hover that marks it idle, a throw, the portals, the scythe swing and the lantern.</summary>
    public static AnimatorController GreenLight(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("Fire").Trigger("CastPortals").Trigger("ScytheSlash").Trigger("CastLanternSpirit").Bool("IsIdle");
        var idle = states.DefaultState!;
        var hover = states.AddState("Hover", new ClipBuilder("Hover", 1.2f)
            .Pose(0f, (WING, 0f), (F.BACK_LEG, 25f), (F.BACK_SHIN, -40f), (F.FRONT_LEG, 10f), (F.FRONT_SHIN, -45f), (F.FRONT_ARM, 35f), (F.BACK_ARM, 60f))
            .Pose(0.6f, (WING, 6f), (F.BACK_LEG, 30f), (F.BACK_SHIN, -45f), (F.FRONT_LEG, 14f), (F.FRONT_SHIN, -50f), (F.FRONT_ARM, 40f), (F.BACK_ARM, 64f))
            .Pose(1.2f, (WING, 0f), (F.BACK_LEG, 25f), (F.BACK_SHIN, -40f), (F.FRONT_LEG, 10f), (F.FRONT_SHIN, -45f), (F.FRONT_ARM, 35f), (F.BACK_ARM, 60f))
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.6f, F.HIP_HEIGHT + 0.2f)
            .Key(F.BODY, AnimatedProperty.PositionY, 1.2f, F.HIP_HEIGHT)
            .Build());
        hover.AddBehaviour(new IdleFlag());
        states.DefaultState = hover;
        var back = idle.AddTransition(hover);
        back.HasExitTime = true;
        back.ExitTime = 0.01f;
        back.Duration = 0.1f;
        Shot(states);
        Cast(states, "CastPortals", Raise("Portals", 1f));
        Cast(states, "CastLanternSpirit", Raise("Lantern", 1.2f));
        Cast(states, "ScytheSlash", new ClipBuilder("Slash", 0.8f, false)
            .Pose(0f, (F.FRONT_ARM, 40f), (F.FRONT_FOREARM, 10f), (F.BODY, 0f))
            .Pose(0.2f, (F.FRONT_ARM, 200f), (F.FRONT_FOREARM, 20f), (F.BODY, 10f))
            .Pose(0.5f, (F.FRONT_ARM, -20f), (F.FRONT_FOREARM, 0f), (F.BODY, -12f))
            .Pose(0.8f, (F.FRONT_ARM, 40f), (F.FRONT_FOREARM, 10f), (F.BODY, 0f))
            .Event(0.2f, "BeginSkill")
            .Event(0.55f, "ActivateSkill")
            .Build());
        return controller;
    }

    // The throw of an enemy shooter: the projectile appears at the wind-up and flies at the release.
    private static void Shot(AnimatorStateMachine states)
    {
        var state = states.AddState("Throw", new ClipBuilder("Throw", 0.8f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Pose(0.4f, (F.FRONT_ARM, 190f), (F.FRONT_FOREARM, 40f))
            .Pose(0.55f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f))
            .Pose(0.8f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Event(0.1f, "ChargeAttack", 1)
            .Event(0.5f, "ReleaseAttack")
            .Build());
        // From rest only: a throw that cut a cast short would keep the cast from its activation.
        S.FromRest(states, state, "Fire").If("CanAttack");
        S.Back(state, states.DefaultState!);
    }

    // Casts come whatever the shooting state: a cast is never held back by "CanAttack", but waits for a throw to end.
    private static void Cast(AnimatorStateMachine states, string trigger, AnimationClip clip)
    {
        var state = states.AddState(clip.Name, clip);
        if (FindThrow(states) is { } shot)
        {
            S.FromAnyBut(states, state, trigger, shot);
        }
        else
        {
            S.FromAny(states, state, trigger);
        }
        S.Back(state, states.DefaultState!);
    }

    private static AnimatorState? FindThrow(AnimatorStateMachine states)
    {
        for (var i = 0; i < states.States.Count; i++)
        {
            if (states.States[i].Name == "Throw")
            {
                return states.States[i];
            }
        }
        return null;
    }

    // Both arms up over the head, then thrust forward.
    private static AnimationClip Raise(string name, float length) => new ClipBuilder(name, length, false)
        .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
        .Pose(length * 0.4f, (F.FRONT_ARM, 170f), (F.BACK_ARM, 165f), (F.HEAD, 15f))
        .Pose(length * 0.65f, (F.FRONT_ARM, 100f), (F.BACK_ARM, 95f), (F.HEAD, 0f))
        .Pose(length, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
        .Event(length * 0.2f, "BeginSkill")
        .Event(length * 0.6f, "ActivateSkill")
        .Build();

    // A heave from low behind to high in front, the body leaning into it.
    private static AnimationClip Heave(string name, float length) => new ClipBuilder(name, length, false)
        .Pose(0f, (F.FRONT_ARM, -40f), (F.BACK_ARM, -50f), (F.BODY, -8f))
        .Pose(length * 0.45f, (F.FRONT_ARM, 130f), (F.BACK_ARM, 120f), (F.BODY, 10f))
        .Pose(length * 0.7f, (F.FRONT_ARM, 80f), (F.BACK_ARM, 70f), (F.BODY, 0f))
        .Pose(length, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.BODY, 0f))
        .Event(length * 0.2f, "BeginSkill")
        .Event(length * 0.6f, "ActivateSkill")
        .Build();

    // Moves every curve of every clip under a holder inserted above the figure; root motion stays on the root.
    private static void Prefix(AnimatorController controller, string prefix)
    {
        for (var l = 0; l < controller.Layers.Count; l++)
        {
            var states = controller.Layers[l].StateMachine.States;
            for (var s = 0; s < states.Count; s++)
            {
                if (states[s].Motion is not AnimationClip clip)
                {
                    continue;
                }
                var moved = new AnimationClip(clip.Name, clip.Length, clip.Loop);
                for (var c = 0; c < clip.Curves.Count; c++)
                {
                    var curve = clip.Curves[c];
                    moved.AddCurve(curve.Path.Length == 0 ? curve : curve with { Path = prefix + curve.Path });
                }
                for (var e = 0; e < clip.Events.Count; e++)
                {
                    moved.AddEvent(clip.Events[e]);
                }
                states[s].Motion = moved;
            }
        }
    }

    /// <summary>Holds "IsIdle" on while the hover plays, so the green light slashes only from its idle hover.</summary>
    public sealed class IdleFlag : StateBehaviour
    {
        private static readonly int _idle = Animator.StringToHash("IsIdle");

        protected override void OnAnimStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex) => animator.SetBool(_idle, true);

        protected override void OnAnimStateExit(Animator animator, AnimatorStateInfo state, int layerIndex) => animator.SetBool(_idle, false);
    }
}
