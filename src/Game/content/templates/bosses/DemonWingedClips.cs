using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The winged archer's controller: the bow's aim and pull, and the change into the flying form, which spreads the
/// wings ("WingsOpen"), lifts with a first beat ("WingsFirstFlap"), beats again ("WingsFlap") and then rises.
/// </summary>
public static class DemonWingedClips
{
    public static AnimatorController Archer(string name)
    {
        var controller = S.Shooter(name);
        controller.Trigger("Transform");
        var states = controller.Layers[0].StateMachine;
        var change = states.AddState("Transform", new ClipBuilder("Transform", 1.4f, false)
            .Pose(0f, (F.BODY, 0f), (F.HEAD, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Pose(0.3f, (F.BODY, 15f), (F.HEAD, -20f), (F.FRONT_ARM, -40f), (F.BACK_ARM, -50f))
            .Pose(0.7f, (F.BODY, -10f), (F.HEAD, 15f), (F.FRONT_ARM, 150f), (F.BACK_ARM, 140f))
            .Pose(1.4f, (F.BODY, 0f), (F.HEAD, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Event(0.2f, "WingsOpen")
            .Event(0.5f, "BeginSkill")
            .Event(0.7f, "WingsFirstFlap")
            .Event(1f, "WingsFlap")
            .Event(1.1f, "ActivateSkill")
            .Build());
        S.FromAny(states, change, "Transform");
        S.Back(change, states.DefaultState!);
        return controller;
    }
}
