using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The clips of the lesser wave phantoms: the walker's rage (it rears up and raises "Enrage") and the worm's spit,
/// which brings its crystals up with "EnableCrystal" and buries them again with "DisableCrystal".
/// </summary>
public static class PhantomWaveClips
{
    public static AnimatorController Enrager(string name)
    {
        var controller = S.Base(name, out var states).Trigger("Enrage");
        var rage = states.AddState("Enrage", new ClipBuilder("Enrage", 1.1f, false)
            .Pose(0f, (F.BODY, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Pose(0.35f, (F.BODY, -14f), (F.FRONT_ARM, 175f), (F.BACK_ARM, 170f), (F.HEAD, 25f))
            .Pose(0.7f, (F.BODY, -10f), (F.FRONT_ARM, 160f), (F.BACK_ARM, 165f), (F.HEAD, 20f))
            .Pose(1.1f, (F.BODY, 8f), (F.FRONT_ARM, 60f), (F.BACK_ARM, 40f), (F.HEAD, -5f))
            .Event(1f, "Enrage")
            .Build());
        S.FromAny(states, rage, "Enrage");
        S.Back(rage, states.DefaultState!);
        return controller;
    }

    public static AnimatorController Worm(string name)
    {
        var controller = S.Base(name, out var states).Trigger("Fire");
        var spit = states.AddState("Fire", new ClipBuilder("RiseAndSpit", 2.4f, false)
            .Pose(0f, (F.BODY, 0f), (F.HEAD, 0f), (F.FRONT_ARM, 20f))
            .Pose(0.5f, (F.BODY, -18f), (F.HEAD, 20f), (F.FRONT_ARM, 120f))
            .Pose(1.3f, (F.BODY, -20f), (F.HEAD, 25f), (F.FRONT_ARM, 150f))
            .Pose(1.6f, (F.BODY, 6f), (F.HEAD, -10f), (F.FRONT_ARM, 60f))
            .Pose(2.4f, (F.BODY, 0f), (F.HEAD, 0f), (F.FRONT_ARM, 20f))
            .Event(0.4f, "EnableCrystal")
            // An enemy's orb is made at the wind-up and let go at the spit; the hero weapon's "Fire" would make nothing.
            .Event(1.35f, "ChargeAttack", 1)
            .Event(1.5f, "ReleaseAttack")
            .Event(2.3f, "DisableCrystal")
            .Build());
        var t = states.DefaultState!.AddTransition(spit).If("Fire").If("CanAttack");
        t.Duration = 0.05f;
        S.Back(spit, states.DefaultState!);
        return controller;
    }
}
