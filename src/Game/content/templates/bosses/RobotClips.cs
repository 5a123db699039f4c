/*
 * Builds the animator controllers for the flying barrel and the walking cannon on top of the
 * shared stickman states from StickmanClips.Base. Triggers lead from any state into one-shot
 * clips, and the clips' timed events mark when a shot is charged and released or a skill begins
 * and activates. The barrel also swaps the default state for a hover loop and runs its rocket arm
 * through deploy, held and retract. Arm angles have to agree where one clip hands over to the
 * next, -80 folded and 0 level, or the arm jumps.
 */
using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The robots' animations: the barrel bobbing under its propeller with legs dangling, throwing bolts, and swinging
/// its rocket arm out (the cast begins as the arm reaches out and is let go when it is level) until "RetractArm";
/// the walking robot's cannon recoil.
/// </summary>
public static class RobotClips
{
    /// <summary>
    /// Path from the animated root to the arm. It has to match the "RocketArm" object that
    /// RobotTemplates.FlyingBarrel creates under the body, or these tracks find nothing to turn.
    /// </summary>
    public const string ARM = "Body/RocketArm";
    public const string DEPLOY_ARM = "DeployArm";
    public const string RETRACT_ARM = "RetractArm";

    /// <summary>
    /// Hover replaces walking as the resting state, and shooting and arm retraction return there.
    /// The clips for hovering and shooting key the arm at -80 throughout, which keeps it folded
    /// until "DeployArm".
    /// </summary>
    public static AnimatorController Barrel(string name)
    {
        var controller = S.Base(name, out var states).Trigger("Fire").Trigger(DEPLOY_ARM).Trigger(RETRACT_ARM);
        // The last pose and height equal the first, so the 0.8 s loop closes without a jerk. The
        // height is keyed as HIP_HEIGHT plus the bob of 0.15, not as an offset from zero, which
        // would drop the body to the ground.
        var hover = states.AddState("Hover", new ClipBuilder("Hover", 0.8f)
            .Pose(0f, (ARM, -80f), (F.BACK_LEG, 10f), (F.BACK_SHIN, -20f), (F.FRONT_LEG, -5f), (F.FRONT_SHIN, -25f))
            .Pose(0.4f, (ARM, -80f), (F.BACK_LEG, 14f), (F.BACK_SHIN, -24f), (F.FRONT_LEG, -1f), (F.FRONT_SHIN, -29f))
            .Pose(0.8f, (ARM, -80f), (F.BACK_LEG, 10f), (F.BACK_SHIN, -20f), (F.FRONT_LEG, -5f), (F.FRONT_SHIN, -25f))
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.4f, F.HIP_HEIGHT + 0.15f)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.8f, F.HIP_HEIGHT)
            .Build());
        // The old default must be read before it is replaced. It stays in the graph with a nearly
        // immediate exit, so shared states that still return to idle pass on into hover within
        // about 0.1 s.
        var idle = states.DefaultState!;
        states.DefaultState = hover;
        var back = idle.AddTransition(hover);
        back.HasExitTime = true;
        back.ExitTime = 0.01f;
        back.Duration = 0.1f;
        var shoot = states.AddState("Shoot", new ClipBuilder("Shoot", 0.7f, false)
            .Pose(0f, (ARM, -80f), (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Pose(0.35f, (ARM, -80f), (F.FRONT_ARM, 150f), (F.FRONT_FOREARM, 30f))
            .Pose(0.5f, (ARM, -80f), (F.FRONT_ARM, 70f), (F.FRONT_FOREARM, 0f))
            .Pose(0.7f, (ARM, -80f), (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Event(0.1f, "ChargeAttack", 1)
            .Event(0.45f, "ReleaseAttack")
            .Build());
        // The condition keeps a "Fire" from starting the throw while CanAttack is false. The
        // release at 0.45 s falls in the forward swing, between the raised arm at 0.35 s and the
        // lowered one at 0.5 s.
        S.FromAny(states, shoot, "Fire").If("CanAttack");
        S.Back(shoot, hover);
        // The arm turns from -80 to 0 in the first half second and then stays level. The skill
        // therefore begins at 0.3 s, with the arm still moving, and activates at 0.6 s, after it
        // has levelled.
        var deploy = states.AddState("DeployArm", new ClipBuilder("DeployArm", 1f, false)
            .Pose(0f, (ARM, -80f))
            .Pose(0.5f, (ARM, 0f))
            .Pose(1f, (ARM, 0f))
            .Event(0.3f, "BeginSkill")
            .Event(0.6f, "ActivateSkill")
            .Build());
        // A loop that sways the arm by 4 degrees. No exit of its own is added, so the arm stays
        // out until "RetractArm" or another trigger from any state takes over.
        var held = states.AddState("ArmOut", new ClipBuilder("ArmOut", 1f)
            .Pose(0f, (ARM, 0f))
            .Pose(0.5f, (ARM, 4f))
            .Pose(1f, (ARM, 0f))
            .Build());
        S.FromAny(states, deploy, DEPLOY_ARM);
        S.Back(deploy, held);
        var retract = states.AddState("RetractArm", new ClipBuilder("RetractArm", 0.5f, false)
            .Pose(0f, (ARM, 0f))
            .Pose(0.5f, (ARM, -80f))
            .Build());
        S.FromAny(states, retract, RETRACT_ARM);
        S.Back(retract, hover);
        return controller;
    }

    /// <summary>Walk and blows; "Fire" braces, the cannon on the shoulder kicks back and the shell leaves.</summary>
    public static AnimatorController Cannon(string name)
    {
        // Here the shared default state is kept, so the robot goes back to its normal stance after
        // firing. The shell is released at 0.5 s, exactly on the pose where the body has been
        // thrown from 8 to -10 degrees.
        var controller = S.Base(name, out var states).Trigger("Fire");
        var fire = states.AddState("Fire", new ClipBuilder("CannonFire", 1f, false)
            .Pose(0f, (F.BODY, 0f), (F.BACK_LEG, 10f), (F.FRONT_LEG, -8f))
            .Pose(0.35f, (F.BODY, 8f), (F.BACK_LEG, 25f), (F.FRONT_LEG, -20f))
            .Pose(0.5f, (F.BODY, -10f), (F.BACK_LEG, 25f), (F.FRONT_LEG, -20f))
            .Pose(1f, (F.BODY, 0f), (F.BACK_LEG, 10f), (F.FRONT_LEG, -8f))
            .Event(0.2f, "ChargeAttack", 1)
            .Event(0.5f, "ReleaseAttack")
            .Build());
        S.FromAny(states, fire, "Fire").If("CanAttack");
        S.Back(fire, states.DefaultState!);
        return controller;
    }
}
