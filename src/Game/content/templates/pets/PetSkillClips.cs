using Varnhold.Engine.Animation;

namespace Varnhold.Content.Templates.Pets;

/// <summary>
/// The extra layers of the pets that cast or carry gear: a skill layer whose casts raise the cast queue's begin and
/// activate events (they never touch the body's own motion, so tricks, shots and bites go on underneath), the
/// bunny's warrior turn, and the duck's gun (aim, pistol and shotgun) and bat.
/// </summary>
public static class PetSkillClips
{
    public const string GLOW = PetClips.BODY + "/Glow";
    public const string WARRIOR = PetClips.BODY + "/Warrior";
    public const string GUN = PetClips.BODY + "/Gun";
    public const string BAT = PetClips.BODY + "/Bat";

    /// <summary>Where the duck holds its gun along the body's x.</summary>
    public const float GUN_X = 0.05f;

    /// <summary>
    /// A skill layer: "ActivateSkill" plays a glowing cast that raises <paramref name="extraEvent"/> (when given) as it
    /// begins; with <paramref name="lasting"/> the glow then pulses until "FinishSkill", whose fold raises that name.
    /// </summary>
    public static void AddCast(AnimatorController controller, string? extraEvent = null, string? lasting = null)
    {
        controller.Trigger("ActivateSkill");
        var states = controller.AddLayer("Skill Layer", 1f).StateMachine;
        var rest = states.AddState("Rest", Rest(false));
        states.DefaultState = rest;
        var cast = Cast("Cast", 0.7f, extraEvent);
        var state = states.AddState("Cast", cast.Build());
        rest.AddTransition(state).If("ActivateSkill").Duration = 0f;
        if (lasting is null)
        {
            Back(state, rest);
            return;
        }
        controller.Trigger("FinishSkill");
        var pulse = states.AddState("Lasting", new ClipBuilder("Lasting", 0.8f)
            .Key(GLOW, AnimatedProperty.Active, 0f, 1f)
            .Key(GLOW, AnimatedProperty.ScaleX, 0f, 1.1f).Key(GLOW, AnimatedProperty.ScaleX, 0.4f, 1.4f).Key(GLOW, AnimatedProperty.ScaleX, 0.8f, 1.1f)
            .Key(GLOW, AnimatedProperty.ScaleY, 0f, 1.1f).Key(GLOW, AnimatedProperty.ScaleY, 0.4f, 1.4f).Key(GLOW, AnimatedProperty.ScaleY, 0.8f, 1.1f)
            .Build());
        Back(state, pulse);
        var fold = states.AddState("Fold", new ClipBuilder("Fold", 0.4f, false)
            .Key(GLOW, AnimatedProperty.Active, 0f, 1f).Key(GLOW, AnimatedProperty.Active, 0.35f, 0f)
            .Key(GLOW, AnimatedProperty.ScaleX, 0f, 1.1f).Key(GLOW, AnimatedProperty.ScaleX, 0.35f, 0.1f)
            .Key(GLOW, AnimatedProperty.ScaleY, 0f, 1.1f).Key(GLOW, AnimatedProperty.ScaleY, 0.35f, 0.1f)
            .Event(0.05f, lasting)
            .Build());
        pulse.AddTransition(fold).If("FinishSkill").Duration = 0f;
        Back(fold, rest);
    }

    /// <summary>
    /// The bunny's layer: "Transform" turns it warrior (gear on), "ActivateSkill" smashes the ground while it is one,
    /// "TransformBack" takes the gear off. Each raises the cast queue's begin and activate events.
    /// </summary>
    public static void AddWarrior(AnimatorController controller)
    {
        controller.Trigger("Transform").Trigger("TransformBack").Trigger("ActivateSkill");
        var states = controller.AddLayer("Skill Layer", 1f).StateMachine;
        var rest = states.AddState("Rest", Rest(true));
        states.DefaultState = rest;
        var turn = states.AddState("Transform", Cast("Transform", 0.7f, null).Key(WARRIOR, AnimatedProperty.Active, 0f, 0f)
            .Key(WARRIOR, AnimatedProperty.Active, 0.35f, 1f).Build());
        var warrior = states.AddState("Warrior", new ClipBuilder("Warrior", 1f).Key(WARRIOR, AnimatedProperty.Active, 0f, 1f)
            .Key(GLOW, AnimatedProperty.Active, 0f, 0f).Build());
        var smash = states.AddState("Smash", new ClipBuilder("Smash", 0.6f, false)
            .Key(WARRIOR, AnimatedProperty.Active, 0f, 1f)
            .Key(GLOW, AnimatedProperty.Active, 0f, 0f).Key(GLOW, AnimatedProperty.Active, 0.3f, 1f).Key(GLOW, AnimatedProperty.Active, 0.55f, 0f)
            .Key(GLOW, AnimatedProperty.ScaleX, 0.3f, 0.6f).Key(GLOW, AnimatedProperty.ScaleX, 0.55f, 2f)
            .Key(GLOW, AnimatedProperty.ScaleY, 0.3f, 0.3f).Key(GLOW, AnimatedProperty.ScaleY, 0.55f, 0.6f)
            .Event(0.05f, "BeginSkill").Event(0.3f, "SkillHitGround").Event(0.32f, "ActivateSkill").Event(0.4f, "SkillSpikeAppear")
            .Build());
        var back = states.AddState("TransformBack", Cast("TransformBack", 0.6f, null).Key(WARRIOR, AnimatedProperty.Active, 0f, 1f)
            .Key(WARRIOR, AnimatedProperty.Active, 0.3f, 0f).Build());
        rest.AddTransition(turn).If("Transform").Duration = 0f;
        Back(turn, warrior);
        warrior.AddTransition(smash).If("ActivateSkill").Duration = 0f;
        Back(smash, warrior);
        warrior.AddTransition(back).If("TransformBack").Duration = 0f;
        Back(back, rest);
    }

    /// <summary>
    /// The duck's gun and bat: "TakeAim" raises the aim for the pistol (template 0), or with "SecondaryFire" for the
    /// shotgun (template 1); "Fire" shoots it (the shotgun with two extra pellets first). "Aim" turns the gun from 60°
    /// up (0) to 60° down (1); "BatActive" swaps the gun for the bat.
    /// </summary>
    public static void AddGun(AnimatorController controller)
    {
        controller.Trigger("TakeAim").Trigger("Fire").Trigger("SecondaryFire").Float("Aim", 0.5f).Bool("BatActive");
        var gun = controller.AddLayer("Gun Layer", 1f).StateMachine;
        var holster = gun.AddState("Holster", new ClipBuilder("Holster", 1f).Key(GUN, AnimatedProperty.PositionX, 0f, GUN_X).Build());
        gun.DefaultState = holster;
        var aimPistol = gun.AddState("AimPistol", Hold("AimPistol").Event(0.02f, "TakeAim", 0).Build());
        var aimShotgun = gun.AddState("AimShotgun", Hold("AimShotgun").Event(0.02f, "TakeAim", 1).Build());
        var pistol = gun.AddState("Pistol", Recoil("Pistol", 0.08f).Event(0.01f, "Fire", 0).Build());
        var shotgun = gun.AddState("Shotgun", Recoil("Shotgun", 0.16f).Event(0.005f, "PreFire", 1).Event(0.01f, "PreFire", 1)
            .Event(0.015f, "Fire", 1).Build());
        // Both triggers come in the same frame; the shotgun's transition is asked first.
        var toShotgun = holster.AddTransition(aimShotgun).If("TakeAim").If("SecondaryFire");
        toShotgun.Duration = 0f;
        holster.AddTransition(aimPistol).If("TakeAim").Duration = 0f;
        aimPistol.AddTransition(pistol).If("Fire").Duration = 0f;
        aimShotgun.AddTransition(shotgun).If("Fire").Duration = 0f;
        Back(pistol, holster);
        Back(shotgun, holster);

        var aim = controller.AddLayer("Aim Layer", 1f).StateMachine;
        var up = new ClipBuilder("AimUp", 1f).Key(GUN, AnimatedProperty.RotationZ, 0f, 60f).Build();
        var down = new ClipBuilder("AimDown", 1f).Key(GUN, AnimatedProperty.RotationZ, 0f, -60f).Build();
        aim.DefaultState = aim.AddState("Aiming", new BlendTree("Aim", BlendTreeType.Simple1D, "Aim").AddChild(up, 0f).AddChild(down, 1f));

        var hands = controller.AddLayer("Hands Layer", 1f).StateMachine;
        var holdGun = hands.AddState("HoldGun", new ClipBuilder("HoldGun", 1f).Key(GUN, AnimatedProperty.Active, 0f, 1f)
            .Key(BAT, AnimatedProperty.Active, 0f, 0f).Build());
        hands.DefaultState = holdGun;
        var holdBat = hands.AddState("HoldBat", new ClipBuilder("HoldBat", 0.6f).Key(GUN, AnimatedProperty.Active, 0f, 0f)
            .Key(BAT, AnimatedProperty.Active, 0f, 1f)
            .Key(BAT, AnimatedProperty.RotationZ, 0f, -20f).Key(BAT, AnimatedProperty.RotationZ, 0.3f, -45f).Key(BAT, AnimatedProperty.RotationZ, 0.6f, -20f)
            .Build());
        holdGun.AddTransition(holdBat).If("BatActive").Duration = 0.05f;
        holdBat.AddTransition(holdGun).IfNot("BatActive").Duration = 0.05f;
    }

    private static AnimationClip Rest(bool warrior)
    {
        var b = new ClipBuilder("Rest", 1f).Key(GLOW, AnimatedProperty.Active, 0f, 0f);
        if (warrior)
        {
            b.Key(WARRIOR, AnimatedProperty.Active, 0f, 0f);
        }
        return b.Build();
    }

    // The glow swells behind the pet; the cast takes effect at its brightest.
    private static ClipBuilder Cast(string name, float length, string? extraEvent)
    {
        var b = new ClipBuilder(name, length, false)
            .Key(GLOW, AnimatedProperty.Active, 0f, 1f).Key(GLOW, AnimatedProperty.Active, length - 0.05f, 0f)
            .Key(GLOW, AnimatedProperty.ScaleX, 0f, 0.2f).Key(GLOW, AnimatedProperty.ScaleX, length * 0.6f, 1.6f).Key(GLOW, AnimatedProperty.ScaleX, length - 0.05f, 0.6f)
            .Key(GLOW, AnimatedProperty.ScaleY, 0f, 0.2f).Key(GLOW, AnimatedProperty.ScaleY, length * 0.6f, 1.6f).Key(GLOW, AnimatedProperty.ScaleY, length - 0.05f, 0.6f)
            .Event(0.05f, "BeginSkill")
            .Event(length * 0.6f, "ActivateSkill");
        if (extraEvent is not null)
        {
            b.Event(0.06f, extraEvent);
        }
        return b;
    }

    // Long enough for the aim's turn: the state then holds its last frame until "Fire".
    private static ClipBuilder Hold(string name) => new ClipBuilder(name, 1.2f, false).Key(GUN, AnimatedProperty.PositionX, 0f, GUN_X);

    private static ClipBuilder Recoil(string name, float kick) => new ClipBuilder(name, 0.3f, false)
        .Key(GUN, AnimatedProperty.PositionX, 0f, GUN_X).Key(GUN, AnimatedProperty.PositionX, 0.05f, GUN_X - kick)
        .Key(GUN, AnimatedProperty.PositionX, 0.3f, GUN_X);

    private static void Back(AnimatorState from, AnimatorState to)
    {
        var t = from.AddTransition(to);
        t.HasExitTime = true;
        t.ExitTime = 1f;
        t.Duration = 0.05f;
    }
}
