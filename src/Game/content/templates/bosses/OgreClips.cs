/*
 * Builds the animator controller for each ogre-family fighter and for the lava demon, in code and
 * not from asset files. Each public method takes a base controller and its state machine from
 * StickmanClips, declares the extra parameters, adds states with built clips, and wires them to
 * triggers or bools. The clips talk back to the game through timed events, whose names must match
 * what the receiving components expect. The private helpers make the stomping stride, add footstep
 * events to clips the base already holds, and wire one-shot casts that return to the default
 * state.
 */
using Varnhold.Engine.Animation;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The ogres' animator controllers. Every heavy step raises "Stomp"; a shot raises "ChargeAttack" at the wind-up and
/// "ReleaseAttack" at the throw.
/// </summary>
public static class OgreClips
{
    /// <summary>
    /// Footsteps writes this string into a clip event as the function name, so it must stay equal
    /// to the name the receiver answers to; a mismatch would silence the steps without a compile
    /// error.
    /// </summary>
    public const string STOMP = "Stomp";

    /// <summary>Leaning into the barrel with both arms while "IsPushing" is on, standing once it is off.</summary>
    public static AnimatorController Pusher(string name)
    {
        // The states filled in by Base already include a default state, which the pushing
        // transition below returns to.
        var controller = S.Base(name, out var states);
        controller.Bool("IsPushing");
        // The body and arm angles go in as held angles, so only the legs swing while the ogre
        // stays bent 14 degrees into its load.
        var push = states.AddState("Push", Stride("Push", 1.1f, 22f, 1.2f, (F.BODY, 14f), (F.FRONT_ARM, 75f), (F.BACK_ARM, 70f),
            (F.FRONT_FOREARM, 25f), (F.BACK_FOREARM, 25f)));
        // "IsPushing" is a bool and stays on for the whole push, so an any-state transition that
        // could enter its own state would keep restarting the stride at its first frame.
        states.AddAnyStateTransition(push).If("IsPushing").CanTransitionToSelf = false;
        push.AddTransition(states.DefaultState!).IfNot("IsPushing").Duration = 0.2f;
        return controller;
    }

    /// <summary>
    /// The grenadier: it marches in behind its shield, plants it on "Arrived" with two thuds, takes a grenade and waits;
    /// "Fire" lobs it overhead and "LoseGrenade" is the flinch when one bursts in its hand. Layer 1 lowers the shield arm.
    /// </summary>
    public static AnimatorController Grenadier(string name)
    {
        // The flow is March, PlantShield, TakeGrenade, Hold; from there "Fire" goes through Lob
        // and "LoseGrenade" through Flinch, and both come back to TakeGrenade, so a fresh grenade
        // is drawn after each.
        var controller = S.Base(name, out var states);
        controller.Trigger("Arrived").Trigger("LoseGrenade").Trigger("Fire");
        var march = states.AddState("March", Stride("March", 1f, 24f, 1.3f, (F.BACK_ARM, 80f), (F.BACK_FOREARM, 60f)));
        // March replaces the base's default state, so the grenadier enters already marching. The
        // transitions added here lead on to TakeGrenade and Hold and never back to March.
        states.DefaultState = march;
        // "PutShield" is raised at 0.45, on the very pose where the body leans furthest (15
        // degrees), so the shield lands at the bottom of the movement.
        var plant = states.AddState("PlantShield", new ClipBuilder("PlantShield", 0.9f, false)
            .Pose(0f, (F.BACK_ARM, 80f), (F.BACK_FOREARM, 60f), (F.BODY, 0f))
            .Pose(0.45f, (F.BACK_ARM, 40f), (F.BACK_FOREARM, 20f), (F.BODY, 15f))
            .Pose(0.9f, (F.BACK_ARM, 45f), (F.BACK_FOREARM, 25f), (F.BODY, 8f))
            .Event(0.45f, "PutShield")
            .Build());
        states.AddAnyStateTransition(plant).If("Arrived").CanTransitionToSelf = false;
        // Entered after planting, after a lob and after a flinch, so "PrepareGrenade" and
        // "ReadyToThrow" are raised once per grenade. The second comes at 0.75 of 0.8 seconds,
        // when the arm is nearly in the pose that Hold starts from.
        var ready = states.AddState("TakeGrenade", new ClipBuilder("TakeGrenade", 0.8f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BACK_ARM, 45f), (F.BACK_FOREARM, 25f))
            .Pose(0.3f, (F.FRONT_ARM, -30f), (F.FRONT_FOREARM, 40f), (F.BACK_ARM, 45f), (F.BACK_FOREARM, 25f))
            .Pose(0.8f, (F.FRONT_ARM, 60f), (F.FRONT_FOREARM, 60f), (F.BACK_ARM, 45f), (F.BACK_FOREARM, 25f))
            .Event(0.3f, "PrepareGrenade")
            .Event(0.75f, "ReadyToThrow")
            .Build());
        S.Back(plant, ready);
        // The first and last poses are equal, so the idle sway repeats without a jump for as long
        // as no trigger arrives.
        var hold = states.AddState("Hold", new ClipBuilder("HoldGrenade", 1.6f)
            .Pose(0f, (F.FRONT_ARM, 60f), (F.FRONT_FOREARM, 60f), (F.BACK_ARM, 45f), (F.BACK_FOREARM, 25f), (F.BODY, 8f))
            .Pose(0.8f, (F.FRONT_ARM, 64f), (F.FRONT_FOREARM, 62f), (F.BACK_ARM, 45f), (F.BACK_FOREARM, 25f), (F.BODY, 6f))
            .Pose(1.6f, (F.FRONT_ARM, 60f), (F.FRONT_FOREARM, 60f), (F.BACK_ARM, 45f), (F.BACK_FOREARM, 25f), (F.BODY, 8f))
            .Build());
        S.Back(ready, hold);
        // The arm swings from 210 degrees at 0.35 to 110 at 0.55, and "ThrowGrenade" is raised at
        // 0.5, three quarters of the way through that swing. Moving either pose means moving the
        // event too, or the grenade leaves the hand at the wrong point.
        var lob = states.AddState("Lob", new ClipBuilder("LobGrenade", 0.9f, false)
            .Pose(0f, (F.FRONT_ARM, 60f), (F.FRONT_FOREARM, 60f), (F.BODY, 8f))
            .Pose(0.35f, (F.FRONT_ARM, 210f), (F.FRONT_FOREARM, 40f), (F.BODY, -8f))
            .Pose(0.55f, (F.FRONT_ARM, 110f), (F.FRONT_FOREARM, 0f), (F.BODY, 14f))
            .Pose(0.9f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f), (F.BODY, 8f))
            .Event(0.5f, "ThrowGrenade")
            .Build());
        S.FromAny(states, lob, "Fire");
        S.Back(lob, ready);
        // The state is called Flinch while its clip is called LoseGrenade, like the trigger. Code
        // that looks for the state by name needs the former.
        var flinch = states.AddState("Flinch", new ClipBuilder("LoseGrenade", 0.8f, false)
            .Pose(0f, (F.FRONT_ARM, 60f), (F.HEAD, 0f), (F.BODY, 8f))
            .Pose(0.2f, (F.FRONT_ARM, 150f), (F.HEAD, 25f), (F.BODY, -15f))
            .Pose(0.8f, (F.FRONT_ARM, 20f), (F.HEAD, 0f), (F.BODY, 8f))
            .Build());
        S.FromAny(states, flinch, "LoseGrenade");
        S.Back(flinch, ready);
        Footsteps(march.Motion as AnimationClip);
        // Without its shield the free arm swings loose at its side.
        controller.AddLayer("NoShield", 0f).StateMachine.AddState("Shieldless", new ClipBuilder("Shieldless", 1.2f)
            .Pose(0f, (F.BACK_ARM, -15f), (F.BACK_FOREARM, 20f))
            .Pose(0.6f, (F.BACK_ARM, -5f), (F.BACK_FOREARM, 25f))
            .Pose(1.2f, (F.BACK_ARM, -15f), (F.BACK_FOREARM, 20f))
            .Build());
        return controller;
    }

    /// <summary>The fat wizard: a waddling walk driven by "Speed", and a two-handed cast on "Fire".</summary>
    public static AnimatorController FatWizard(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("Fire");
        Steps(states, "Walk");
        // Its stop eases the speed to just below zero, which would step it back: it stands instead.
        for (var i = 0; i < states.States.Count; i++)
        {
            // Only the motion is swapped: the WalkBack state and the transitions the base gave it
            // stay, so a speed slightly below zero still enters it but shows the standing clip.
            if (states.States[i].Name == "WalkBack")
            {
                states.States[i].Motion = states.DefaultState!.Motion;
            }
        }
        // "ChargeAttack" comes early, at 0.15, while the arms are still rising; "ReleaseAttack" at
        // 0.55 falls between the raised pose at 0.45 and the thrust forward at 0.6.
        var cast = states.AddState("Cast", new ClipBuilder("FatCast", 1f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.BODY, 0f))
            .Pose(0.45f, (F.FRONT_ARM, 170f), (F.BACK_ARM, 150f), (F.BODY, -10f))
            .Pose(0.6f, (F.FRONT_ARM, 90f), (F.BACK_ARM, 80f), (F.BODY, 8f))
            .Pose(1f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.BODY, 0f))
            .Event(0.15f, "ChargeAttack", 1)
            .Event(0.55f, "ReleaseAttack")
            .Build());
        // The extra condition adds to the trigger, so both must hold before the cast starts.
        // "CanAttack" is not declared in this method and has to come from the base controller.
        S.FromAny(states, cast, "Fire").If("CanAttack");
        S.Back(cast, states.DefaultState!);
        return controller;
    }

    /// <summary>The siege-tower ogre: heavy strides, and a stagger on "LooseTower" when the tower on its back is wrecked.</summary>
    public static AnimatorController TowerCarrier(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("LooseTower");
        // Both gaits get footsteps, since this ogre can be set to hurry; with only one of them
        // marked, the other would move without a stomp.
        Steps(states, "Walk");
        Steps(states, "Run");
        // The stagger starts and ends in the same pose, with body and head at 0, so it can cut in
        // from any state and hand over to the default one without leaving the figure bent.
        var stagger = states.AddState("Stagger", new ClipBuilder("LooseTower", 0.9f, false)
            .Pose(0f, (F.BODY, 0f), (F.HEAD, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Pose(0.3f, (F.BODY, -20f), (F.HEAD, 20f), (F.FRONT_ARM, 150f), (F.BACK_ARM, 140f))
            .Pose(0.9f, (F.BODY, 0f), (F.HEAD, 0f), (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f))
            .Build());
        S.FromAny(states, stagger, "LooseTower");
        S.Back(stagger, states.DefaultState!);
        return controller;
    }

    /// <summary>A wizard on the tower: it hurls a bolt on "Fire".</summary>
    public static AnimatorController TowerWizard(string name)
    {
        var controller = S.Base(name, out var states);
        controller.Trigger("Fire").Trigger("ActivateSkill");
        // "ReleaseAttack" at 0.5 lies two thirds of the way through the downswing, which runs from
        // 185 degrees at 0.4 to 85 at 0.55.
        var cast = states.AddState("Cast", new ClipBuilder("WizardBolt", 0.8f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Pose(0.4f, (F.FRONT_ARM, 185f), (F.FRONT_FOREARM, 30f))
            .Pose(0.55f, (F.FRONT_ARM, 85f), (F.FRONT_FOREARM, 0f))
            .Pose(0.8f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Event(0.1f, "ChargeAttack", 1)
            .Event(0.5f, "ReleaseAttack")
            .Build());
        S.FromAny(states, cast, "Fire").If("CanAttack");
        S.Back(cast, states.DefaultState!);
        return controller;
    }

    /// <summary>
    /// The lava demon: a bolt of fire on "Fire", the summoning heave on "ActivateSkill", the channel with its arms in
    /// the hole on "ActivateGroundExplosions" (held while "IsChanneling"), the shield smashed on "ShieldBreak", and
    /// sword, blade and claw blows once the shield is gone.
    /// </summary>
    public static AnimatorController Volcanic(string name)
    {
        // "ActivateSkill" is used twice under one name: as a parameter that starts the summoning,
        // and as a clip event raised by the summon, the channel and the shield break at the moment
        // their effect is due.
        var controller = S.Base(name, out var states);
        controller.Trigger("Fire").Trigger("ActivateSkill").Trigger("ActivateGroundExplosions").Trigger("ShieldBreak").Bool("IsChanneling")
            .Bool("HasShield");
        Steps(states, "Walk");
        var shot = states.AddState("Throw", new ClipBuilder("LavaBolt", 0.8f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Pose(0.4f, (F.FRONT_ARM, 190f), (F.FRONT_FOREARM, 40f))
            .Pose(0.55f, (F.FRONT_ARM, 80f), (F.FRONT_FOREARM, 0f))
            .Pose(0.8f, (F.FRONT_ARM, 20f), (F.FRONT_FOREARM, 10f))
            .Event(0.1f, "ChargeAttack", 1)
            .Event(0.5f, "ReleaseAttack")
            .Build());
        S.FromAny(states, shot, "Fire").If("CanAttack");
        S.Back(shot, states.DefaultState!);
        Cast(states, "ActivateSkill", new ClipBuilder("Summon", 1f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Pose(0.5f, (F.FRONT_ARM, 175f), (F.BACK_ARM, 165f), (F.HEAD, 20f))
            .Pose(1f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.HEAD, 0f))
            .Event(0.2f, "BeginSkill")
            .Event(0.6f, "ActivateSkill")
            .Build());
        // The last pose here is the first pose of Channel, so the demon reaches into the hole once
        // and then stays there without a jump. The skill event at 0.7 comes just before the
        // handover.
        var channelIn = states.AddState("ChannelIn", new ClipBuilder("ChannelIn", 0.8f, false)
            .Pose(0f, (F.FRONT_ARM, 20f), (F.BACK_ARM, -10f), (F.BODY, 0f))
            .Pose(0.8f, (F.FRONT_ARM, -70f), (F.BACK_ARM, -80f), (F.BODY, 30f))
            .Event(0.1f, "BeginSkill")
            .Event(0.7f, "ActivateSkill")
            .Build());
        var channel = states.AddState("Channel", new ClipBuilder("Channel", 0.6f)
            .Pose(0f, (F.FRONT_ARM, -70f), (F.BACK_ARM, -80f), (F.BODY, 30f))
            .Pose(0.3f, (F.FRONT_ARM, -65f), (F.BACK_ARM, -75f), (F.BODY, 28f))
            .Pose(0.6f, (F.FRONT_ARM, -70f), (F.BACK_ARM, -80f), (F.BODY, 30f))
            .Build());
        S.FromAny(states, channelIn, "ActivateGroundExplosions");
        S.Back(channelIn, channel);
        // "IsChanneling" must be on by the time the 0.8-second ChannelIn hands over; if it is
        // still off, Channel is left at once with a 0.2-second blend.
        channel.AddTransition(states.DefaultState!).IfNot("IsChanneling").Duration = 0.2f;
        // The arm comes down from 190 degrees at 0.5 to 30 at 0.7, and "ActivateSkill" is raised
        // on that last pose, so the effect meets the blow.
        Cast(states, "ShieldBreak", new ClipBuilder("ShieldBreak", 1.1f, false)
            .Pose(0f, (F.BACK_ARM, 60f), (F.BODY, 0f))
            .Pose(0.5f, (F.BACK_ARM, 190f), (F.BODY, -15f))
            .Pose(0.7f, (F.BACK_ARM, 30f), (F.BODY, 20f))
            .Pose(1.1f, (F.BACK_ARM, -10f), (F.BODY, 0f))
            .Event(0.2f, "BeginSkill")
            .Event(0.7f, "ActivateSkill")
            .Build());
        // Its melee blow: a sword cut followed by a claw rake.
        for (var i = 0; i < states.States.Count; i++)
        {
            // The blow itself comes from the base controller, so it is looked up by name. Nothing
            // is added, and nothing fails, if the state is missing or its motion is not a plain
            // clip.
            if (states.States[i].Name == "Melee" && states.States[i].Motion is AnimationClip melee)
            {
                // Times are shares of the clip's length, so the order of sword and claw survives a
                // change of length: a one-second blow would raise them at 0.3 and 0.6.
                melee.AddEvent(new AnimationEvent { Time = melee.Length * 0.3f, FunctionName = "SwordAttack" });
                melee.AddEvent(new AnimationEvent { Time = melee.Length * 0.6f, FunctionName = "ClawAttack" });
            }
        }
        return controller;
    }

    /// <summary>
    /// Adds a one-shot state named after its clip, not after its trigger: "ActivateSkill" starts a
    /// state called "Summon". The default state must already be set, because the way back is wired
    /// to it at once.
    /// </summary>
    private static AnimatorState Cast(AnimatorStateMachine states, string trigger, AnimationClip clip)
    {
        var state = states.AddState(clip.Name, clip);
        S.FromAny(states, state, trigger);
        S.Back(state, states.DefaultState!);
        return state;
    }

    // A stride with a held upper-body pose; each foot down stomps.
    private static AnimationClip Stride(string name, float length, float swing, float distance, params (string Path, float Angle)[] hold)
    {
        // Half the cycle: the moment when the legs have exchanged roles.
        var h = length * 0.5f;
        // Four leg entries come first, then the held ones, so the arrays are sized by both.
        var a = new (string, float)[4 + hold.Length];
        var b = new (string, float)[4 + hold.Length];
        // Poses a and b mirror each other. With a swing of 24, a puts the back leg at 24 with its
        // shin at -5 and the front leg and shin at -24; b gives each leg the other's angles.
        a[0] = (F.BACK_LEG, swing);
        a[1] = (F.BACK_SHIN, -5f);
        a[2] = (F.FRONT_LEG, -swing);
        a[3] = (F.FRONT_SHIN, -swing);
        b[0] = (F.BACK_LEG, -swing);
        b[1] = (F.BACK_SHIN, -swing);
        b[2] = (F.FRONT_LEG, swing);
        b[3] = (F.FRONT_SHIN, -5f);
        for (var i = 0; i < hold.Length; i++)
        {
            // Writing the same angle into both poses keeps that part still for the whole stride.
            a[4 + i] = hold[i];
            b[4 + i] = hold[i];
        }
        // Pose a is repeated at the end to close the loop. The body rises by 0.05 twice per cycle,
        // once for each step: with a length of 1 the peaks are at 0.25 and 0.75. These keys drive
        // height only, so they do not clash with a held body angle.
        var clip = new ClipBuilder(name, length)
            .Pose(0f, a)
            .Pose(h, b)
            .Pose(length, a)
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, h * 0.5f, F.HIP_HEIGHT + 0.05f)
            .Key(F.BODY, AnimatedProperty.PositionY, h, F.HIP_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, h * 1.5f, F.HIP_HEIGHT + 0.05f)
            .Key(F.BODY, AnimatedProperty.PositionY, length, F.HIP_HEIGHT)
            .RootMotion(distance)
            .Build();
        Footsteps(clip);
        return clip;
    }

    /// <summary>
    /// Adds footsteps to a clip the base controller already made. A name that matches no state, or
    /// a state whose motion is not a plain clip, is passed over without an error.
    /// </summary>
    private static void Steps(AnimatorStateMachine states, string state)
    {
        for (var i = 0; i < states.States.Count; i++)
        {
            if (states.States[i].Name == state && states.States[i].Motion is AnimationClip clip)
            {
                Footsteps(clip);
            }
        }
    }

    /// <summary>
    /// Marks a quarter and three quarters of the clip, one stomp for each half of the walk cycle: a
    /// clip of 1.1 seconds stomps at 0.275 and 0.825. Null is accepted so that callers can pass the
    /// result of a failed cast.
    /// </summary>
    private static void Footsteps(AnimationClip? clip)
    {
        if (clip is null)
        {
            return;
        }
        clip.AddEvent(new AnimationEvent { Time = clip.Length * 0.25f, FunctionName = STOMP });
        clip.AddEvent(new AnimationEvent { Time = clip.Length * 0.75f, FunctionName = STOMP });
    }
}
