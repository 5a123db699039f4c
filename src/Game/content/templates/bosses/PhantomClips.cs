using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The phantoms' controllers: a hurled orb on "Fire" or "Fire2" ("ChargeAttack", "ReleaseAttack"), a two-armed cast
/// for each named trigger ("BeginSkill", "ActivateSkill"), an eye's glare raising "EyeShoot" with its index, and the
/// slow special death ending on "DeathFinish". "AttackType" and "SpawnType" are carried for the heads and eyes.
/// </summary>
public static class PhantomClips
{
    // The eyes' layer keys a path of its own, leaving the body's poses to the base layer.
    private const string EYES = "EyesLayer";

    public static AnimatorController Phantom(string name, params string[] casts)
    {
        ArgumentNullException.ThrowIfNull(casts);
        var controller = S.Base(name, out var states);
        controller.Trigger("Fire").Trigger("Fire2").Int("AttackType", 1).Float("SpawnType").Trigger("SpecialDeath").Trigger("CancelSkill")
            .Trigger("EndSkill");
        var idle = states.DefaultState!;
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
            S.FromAny(states, shot, fire).If("CanAttack");
            S.Back(shot, idle);
        }
        for (var i = 0; i < casts.Length; i++)
        {
            controller.Trigger(casts[i]);
            var cast = states.AddState(casts[i], new ClipBuilder(casts[i], 1f, false)
                .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
                .Pose(0.45f, (F.FRONT_ARM, 165f), (F.BACK_ARM, 160f), (F.HEAD, 15f))
                .Pose(1f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
                .Event(0.3f, "BeginSkill")
                .Event(0.65f, "ActivateSkill")
                .Build());
            S.FromAny(states, cast, casts[i]);
            S.Back(cast, idle);
        }
        var death = states.AddState("SpecialDeath", new ClipBuilder("SpecialDeath", 1.4f, false)
            .Pose(0f, (F.BODY, 0f), (F.HEAD, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Pose(0.7f, (F.BODY, -25f), (F.HEAD, -30f), (F.FRONT_ARM, 150f), (F.BACK_ARM, 140f))
            .Pose(1.4f, (F.BODY, 10f), (F.HEAD, 20f), (F.FRONT_ARM, 60f), (F.BACK_ARM, 50f))
            .Event(1.35f, "DeathFinish")
            .Build());
        S.FromAny(states, death, "SpecialDeath");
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
