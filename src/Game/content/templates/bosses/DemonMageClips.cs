/*
 * Extends the controller from StickmanClips.Base with a throw, one cast state for each name passed
 * in and, on request, a burning death and a rise. Every added state is entered by a trigger, and
 * all but the death lead back to the default state. The clips carry timed events, so moving a pose
 * without its event puts the shot or skill out of step with the arms.
 */
using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The fire mages' and phantoms' controllers: a hurled fireball ("ChargeAttack", then "ReleaseAttack"), casts with both
/// arms raised ("BeginSkill", "ActivateSkill"), the phantoms' rise out of nothing and the mages' burning death, which
/// ends by letting the second form out.
/// </summary>
public static class DemonMageClips
{
    /// <summary>
    /// Each entry of casts serves as trigger, state name and clip name at once. With no entries the
    /// loop adds nothing, and the throw is the only attack added here.
    /// </summary>
    public static AnimatorController Mage(string name, bool specialDeath, bool spawn, params string[] casts)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("Fire");
        // The arm swings from 185 degrees at 0.35 to 80 at 0.5, so the release at 0.45 comes two
        // thirds of the way through the forward swing.
        var shot = states.AddState("Throw", new ClipBuilder("Throw", 0.7f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Pose(0.35f, (F.FRONT_ARM, 185f), (F.FRONT_FOREARM, 40f))
            .Pose(0.5f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f))
            .Pose(0.7f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Event(0.1f, "ChargeAttack", 1)
            .Event(0.45f, "ReleaseAttack")
            .Build());
        // Fire alone does not start a throw; CanAttack must hold as well.
        S.FromRest(states, shot, "Fire").If("CanAttack");
        S.Back(shot, states.DefaultState!);
        for (var i = 0; i < casts.Length; i++)
        {
            controller.Trigger(casts[i]);
            // BeginSkill comes while the arms are still rising and ActivateSkill after their peak
            // at 0.4, so a skill is begun before it is activated.
            var cast = states.AddState(casts[i], new ClipBuilder(casts[i], 1f, false)
                .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
                .Pose(0.4f, (F.FRONT_ARM, 165f), (F.BACK_ARM, 160f), (F.HEAD, 18f))
                .Pose(0.7f, (F.FRONT_ARM, 110f), (F.BACK_ARM, 100f), (F.HEAD, 5f))
                .Pose(1f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
                .Event(0.3f, "BeginSkill")
                .Event(0.65f, "ActivateSkill")
                .Build());
            S.FromRest(states, cast, casts[i]);
            S.Back(cast, states.DefaultState!);
        }
        if (specialDeath)
        {
            controller.Trigger("SpecialDeath");
            // The release event sits at 1.3, inside the clip's 1.4. No way back is added, so the
            // body does not return to rest after burning.
            var burn = states.AddState("Burn", new ClipBuilder("Burn", 1.4f, false)
                .Pose(0f, (F.BODY, 0f), (F.HEAD, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
                .Pose(0.4f, (F.BODY, -15f), (F.HEAD, 30f), (F.FRONT_ARM, 170f), (F.BACK_ARM, 175f))
                .Pose(0.8f, (F.BODY, 12f), (F.HEAD, -25f), (F.FRONT_ARM, 120f), (F.BACK_ARM, 140f))
                .Pose(1.4f, (F.BODY, -20f), (F.HEAD, 35f), (F.FRONT_ARM, 175f), (F.BACK_ARM, 170f))
                .Event(1.3f, "ReleaseSecondForm")
                .Build());
            S.FromAny(states, burn, "SpecialDeath");
        }
        if (spawn)
        {
            controller.Trigger("Spawn");
            // The rise ends on the same arm and head angles that the casts start from, so it
            // settles into rest without a jump.
            var rise = states.AddState("Rise", new ClipBuilder("Rise", 0.8f, false)
                .Pose(0f, (F.FRONT_ARM, 150f), (F.BACK_ARM, 150f), (F.HEAD, -20f))
                .Pose(0.8f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
                .Build());
            S.FromAny(states, rise, "Spawn");
            S.Back(rise, states.DefaultState!);
        }
        return controller;
    }
}
