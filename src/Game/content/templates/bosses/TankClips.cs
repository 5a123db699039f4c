using Varnhold.Engine.Animation;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The tank's animations: it rolls on its walk's root motion; the doors swing open (the cast begins as they move
/// and activates when they are open) and stay open until they close the same way; the cannon rises out and
/// recoils at each shot. The gun module fires bursts; the dish module glows for a charge the player can break.
/// </summary>
public static class TankClips
{
    public const string DOOR_LEFT = "Body/DoorLeft";
    public const string DOOR_RIGHT = "Body/DoorRight";
    public const string CANNON = "Body/Cannon";
    public const string CHARGE_TIME_NAME = "DishCharge";
    public const float CHARGE_TIME = 2.5f;

    public static AnimatorController Tank(string name)
    {
        var controller = S.Base(name, out var states).Trigger("Fire").Trigger("OpenDoors").Trigger("CloseDoors").Trigger("OpenCannon")
            .Trigger("CloseCannon");
        var idle = states.DefaultState!;
        var open = states.AddState("OpenDoors", new ClipBuilder("OpenDoors", 0.8f, false)
            .Pose(0f, (DOOR_LEFT, 0f), (DOOR_RIGHT, 0f))
            .Pose(0.6f, (DOOR_LEFT, 95f), (DOOR_RIGHT, -95f))
            .Pose(0.8f, (DOOR_LEFT, 95f), (DOOR_RIGHT, -95f))
            .Event(0.15f, "BeginSkill")
            .Event(0.6f, "ActivateSkill")
            .Build());
        var opened = states.AddState("DoorsOpen", new ClipBuilder("DoorsOpen", 1f)
            .Pose(0f, (DOOR_LEFT, 95f), (DOOR_RIGHT, -95f))
            .Pose(1f, (DOOR_LEFT, 95f), (DOOR_RIGHT, -95f))
            .Build());
        var close = states.AddState("CloseDoors", new ClipBuilder("CloseDoors", 0.7f, false)
            .Pose(0f, (DOOR_LEFT, 95f), (DOOR_RIGHT, -95f))
            .Pose(0.6f, (DOOR_LEFT, 0f), (DOOR_RIGHT, 0f))
            .Event(0.1f, "BeginSkill")
            .Event(0.6f, "ActivateSkill")
            .Build());
        S.FromAny(states, open, "OpenDoors");
        S.Back(open, opened);
        S.FromAny(states, close, "CloseDoors");
        S.Back(close, idle);
        var fire = states.AddState("Fire", new ClipBuilder("CannonFire", 0.6f, false)
            .Pose(0f, (DOOR_LEFT, 95f), (DOOR_RIGHT, -95f), (CANNON, 8f))
            .Pose(0.2f, (DOOR_LEFT, 95f), (DOOR_RIGHT, -95f), (CANNON, 14f))
            .Pose(0.6f, (DOOR_LEFT, 95f), (DOOR_RIGHT, -95f), (CANNON, 8f))
            .Event(0.05f, "ChargeAttack", 1)
            .Event(0.2f, "ReleaseAttack")
            .Build());
        S.FromAny(states, fire, "Fire").If("CanAttack");
        S.Back(fire, opened);
        return controller;
    }

    /// <summary>The roof gun: a short burst on "Fire".</summary>
    public static AnimatorController Gun(string name)
    {
        var controller = S.Base(name, out var states).Trigger("Fire");
        var fire = states.AddState("Fire", new ClipBuilder("GunFire", 0.4f, false)
            .Event(0.05f, "ChargeAttack", 1)
            .Event(0.15f, "ReleaseAttack")
            .Build());
        S.FromAny(states, fire, "Fire").If("CanAttack");
        S.Back(fire, states.DefaultState!);
        return controller;
    }

    /// <summary>The dish: fires like the gun, and on "ActivateSkill" glows for its charge; "CancelSkill" cuts it off.</summary>
    public static AnimatorController Dish(string name)
    {
        var controller = Gun(name).Trigger("ActivateSkill").Trigger("CancelSkill");
        var states = controller.Layers[0].StateMachine;
        var charge = states.AddState("Charge", new ClipBuilder(CHARGE_TIME_NAME, CHARGE_TIME + 0.2f, false)
            .Event(0.1f, "BeginSkill")
            .Event(CHARGE_TIME, "ActivateSkill")
            .Build());
        var cancel = states.AddState("Cancel", new ClipBuilder("DishCancel", 0.2f, false).Build());
        S.FromAny(states, charge, "ActivateSkill");
        S.Back(charge, states.DefaultState!);
        S.FromAny(states, cancel, "CancelSkill");
        S.Back(cancel, states.DefaultState!);
        return controller;
    }
}
