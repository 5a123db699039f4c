/*
 * Adds to the controller from StickmanClips.Base either a smash or a bolt, then the roar, guard
 * and channelling curl that both kinds of demon share. Smash and bolt answer to the same Fire
 * trigger, so a demon is driven alike whichever one it has. Roar and guard are single casts that
 * go through Cast, while the curl is held for as long as the IsChanneling flag stays set.
 */
using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The meteor demons' controllers: curled up while falling or channelling, a two-fisted smash that raises
/// "MeleeAttack" (again and again while the walker lets it strike), a hurled bolt, the roar and the guard, each cast
/// raising "BeginSkill" and "ActivateSkill".
/// </summary>
public static class DemonMeteorClips
{
    public static AnimatorController Meteor(string name, bool melee)
    {
        var controller = S.Base(name, out var states);
        // ActivateSkill has two roles: here it is the trigger that starts the guard, and in the
        // clips below it is also the name of an event.
        controller.Trigger("Fire").Trigger("Roar").Trigger("ActivateSkill").Bool("IsChanneling");
        var idle = states.DefaultState!;
        if (melee)
        {
            // The blow lands at 0.45, between the raised arms at 0.35 and the lowest point at 0.5,
            // when the front arm has come down from 175 to about 105 degrees.
            var smash = states.AddState("Smash", new ClipBuilder("Smash", 0.8f, false)
                .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.BODY, 0f))
                .Pose(0.35f, (F.FRONT_ARM, 175f), (F.BACK_ARM, 170f), (F.BODY, -10f))
                .Pose(0.5f, (F.FRONT_ARM, 70f), (F.BACK_ARM, 60f), (F.BODY, 15f))
                .Pose(0.8f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.BODY, 0f))
                .Event(0.45f, "MeleeAttack")
                .Build());
            S.FromAny(states, smash, "Fire").If("CanAttack");
            // This second way in needs no trigger. Back returns the smash to idle, and if
            // CanAttackMelee still holds there, the next smash starts; clearing the flag ends the
            // run.
            idle.AddTransition(smash).If("CanAttackMelee");
            S.Back(smash, idle);
        }
        else
        {
            // The rock leaves at 0.4, two thirds of the way through the swing from 190 to 80
            // degrees.
            var bolt = states.AddState("Bolt", new ClipBuilder("Bolt", 0.7f, false)
                .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
                .Pose(0.3f, (F.FRONT_ARM, 190f), (F.FRONT_FOREARM, 40f))
                .Pose(0.45f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f))
                .Pose(0.7f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
                .Event(0.1f, "ChargeAttack", 1)
                .Event(0.4f, "ReleaseAttack")
                .Build());
            S.FromAny(states, bolt, "Fire").If("CanAttack");
            S.Back(bolt, idle);
        }
        Cast(states, "Roar", new ClipBuilder("Roar", 1.2f, false)
            .Pose(0f, (F.HEAD, 0f), (F.BODY, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Pose(0.4f, (F.HEAD, 30f), (F.BODY, -12f), (F.FRONT_ARM, 120f), (F.BACK_ARM, 110f))
            .Pose(0.9f, (F.HEAD, 35f), (F.BODY, -14f), (F.FRONT_ARM, 130f), (F.BACK_ARM, 125f))
            .Pose(1.2f, (F.HEAD, 0f), (F.BODY, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Event(0.3f, "BeginSkill")
            .Event(0.8f, "ActivateSkill")
            .Build());
        // The clip is called Guard but its trigger is ActivateSkill, so the state is named Guard
        // too. Its last pose leaves the arms at 100 and 95 degrees, the angles at which the
        // Channel clip begins.
        Cast(states, "ActivateSkill", new ClipBuilder("Guard", 0.9f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Pose(0.45f, (F.FRONT_ARM, 160f), (F.BACK_ARM, 150f))
            .Pose(0.9f, (F.FRONT_ARM, 100f), (F.BACK_ARM, 95f))
            .Event(0.2f, "BeginSkill")
            .Event(0.6f, "ActivateSkill")
            .Build());
        // The first and last poses are equal, so the curl can repeat without a jump.
        var curl = states.AddState("Channel", new ClipBuilder("Channel", 1f)
            .Pose(0f, (F.FRONT_ARM, 100f), (F.BACK_ARM, 95f), (F.BACK_LEG, 60f), (F.FRONT_LEG, 50f), (F.HEAD, -15f))
            .Pose(0.5f, (F.FRONT_ARM, 110f), (F.BACK_ARM, 105f), (F.BACK_LEG, 62f), (F.FRONT_LEG, 52f), (F.HEAD, -12f))
            .Pose(1f, (F.FRONT_ARM, 100f), (F.BACK_ARM, 95f), (F.BACK_LEG, 60f), (F.FRONT_LEG, 50f), (F.HEAD, -15f))
            .Build());
        // The curl is entered from idle, so an attack or cast under way returns there before
        // channelling shows.
        idle.AddTransition(curl).If("IsChanneling");
        var release = curl.AddTransition(idle).IfNot("IsChanneling");
        release.Duration = 0.1f;
        return controller;
    }

    /// <summary>
    /// Takes the state's name from the clip and the trigger separately, which lets the two differ.
    /// The default state must already be set, since the way back leads to it.
    /// </summary>
    private static void Cast(AnimatorStateMachine states, string trigger, AnimationClip clip)
    {
        var state = states.AddState(clip.Name, clip);
        S.FromAny(states, state, trigger);
        S.Back(state, states.DefaultState!);
    }
}
