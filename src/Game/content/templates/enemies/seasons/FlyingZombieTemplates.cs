/*
 * Builds the scene-object templates of three airborne enemies. Each public builder creates a root
 * with its behaviour component, sets timings and looks, makes one shoot point shared by the
 * behaviour and its shooter, then gives an animator controller to EnemyKit.Animate and returns the
 * root. Armored and Ghost start from the stick figure and use EnemyClips.FlyingThrower; Skull
 * starts from FlyerKit.Creature and uses the clips made here. Clips find parts by path and
 * transitions test parameters by name, so those strings must agree with the names given to the
 * attached parts and declared parameters.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Enemies.FlyingZombies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;
using F = Varnhold.Content.Templates.Characters.StickmanFigure;
using S = Varnhold.Content.Templates.Characters.StickmanClips;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The armored flyer (green zombie under a riveted iron shell that swings open to throw), the flying ghost (a pale
/// sheet trailing wisps, fading to a violet shade when it dodges) and the shooting skull (a big floating skull with
/// glowing green eyes that spits and, when hurt enough, howls out a shockwave and hurls itself at the hero).
/// </summary>
internal static class FlyingZombieTemplates
{
    public static readonly Color ArmoredHue = new(0.5f, 0.55f, 0.6f);
    public static readonly Color GhostHue = new(0.75f, 0.9f, 1f);
    public static readonly Color GhostShade = new(0.5f, 0.3f, 0.75f);
    public static readonly Color SkullFire = new(0.55f, 0.95f, 0.3f);

    /// <summary>
    /// Path by which ShellLayer's clips find the front plate. It must match the parent and the
    /// "ShellFront" name used in Armored; renaming only one side would leave the plate without its
    /// swing.
    /// </summary>
    public const string SHELL_FRONT = "Body/ShellFront";
    /// <summary>
    /// Used both to place the skull's body and as the base of the bob's position keys, so the body
    /// does not jump when the idle clip takes over its height.
    /// </summary>
    public const float SKULL_HEIGHT = 2.4f;
    /// <summary>
    /// Sets only the sideways offset. The skull's clips key the body's height but not its X
    /// position, so this value is not overwritten by them.
    /// </summary>
    public const float SKULL_AHEAD = 1.5f;

    public static SceneObject Armored(string id)
    {
        var (root, flyer) = EnemyKit.Figure<ZombieFlyingArmored>(id, CharacterKind.Archer, EnemyArt.Crest, ArmoredHue, new Vector3(0f, 0.1f, 0f));
        // Runs before the wings and shell plates are attached, so it recolours only parts the
        // figure already has and the plates keep the colours given below.
        Zombie(root);
        flyer.StartShootDelay = 0.5f;
        flyer.MinShootDelay = 1f;
        flyer.MaxShootDelay = 2f;
        EnemyKit.Equip(root);
        EnemyKit.Wings(root, EnemyArt.BatWing, Palette.Dark(FlyerArt.ZombieSkin, 0.35f));
        var body = root.Transform.Find(F.BODY)!;
        // Draw order 0 puts this plate at the back, while the front plate's 14 lifts it over the
        // figure, so the body sits between the two.
        F.Attach(body, "ShellBack", FlyerArt.ShellBack, Palette.Light(Palette.StoneDark, 0.2f), 0, new Vector3(-0.2f, 0.75f, 0f)).Transform.LocalScale = new Vector3(0.7f, 0.75f, 1f);
        F.Attach(body, "ShellFront", FlyerArt.ShellFront, Color.White, 14, new Vector3(0.05f, 1.85f, 0f));
        // Hangs from the front hand with no offset, so the launch position follows the throwing
        // arm as it is animated.
        flyer.ShootPoint = EnemyKit.Point(root.Transform.Find(EnemyKit.FRONT_HAND)!, "ShootPoint", Vector3.Zero);
        FlyerKit.Flight(root, FlyingPath.Arc, 4f, 1.5f);
        var rock = ProjectileTemplates.Rock();
        FlyerKit.Shoots<Shooter>(root, rock, flyer.ShootPoint, false).ProjectileLaunchSound = ProjectileSounds.Whoosh;
        var controller = EnemyClips.FlyingThrower(id);
        // Adds the shell as its own layer on the thrower's controller, so the plate can open or
        // close while the base clips go on playing.
        ShellLayer(controller);
        EnemyKit.Animate(root, controller);
        return root;
    }

    public static SceneObject Ghost(string id)
    {
        var (root, ghost) = EnemyKit.Figure<ZombieFlyingGhost>(id, CharacterKind.Archer, StickmanArt.Hood, GhostHue, new Vector3(-0.02f, -0.05f, 0f));
        ghost.StartShootDelay = 0.8f;
        ghost.MinShootDelay = 1.5f;
        ghost.MaxShootDelay = 2.5f;
        ghost.CustomDeathScream = FlyerSounds.Wail;
        EnemyKit.Equip(root);
        var body = root.Transform.Find(F.BODY)!;
        // The with expression copies the hue and changes only the alpha; GhostHue itself stays
        // opaque for its other uses.
        F.Attach(body, "Sheet", FlyerArt.Sheet, GhostHue with { A = 0.8f }, 11, new Vector3(0f, 1.6f, 0f));
        var wisps = new SceneObject("Wisps", body);
        wisps.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        var stream = ParticleKit.Stream(wisps, "Wisp", 18f, EffectArt.Smoke, Color.White, MinMaxValue.Between(0.3f, 0.9f),
            MinMaxValue.Between(0.5f, 1f), MinMaxValue.Between(0.3f, 0.6f), 0f, 0.4f, 40f).Pointing(new Vector2(0f, -1f));
        // Both gradients must be set before the lines below read them: the wisps start on ColorA,
        // and the shadow power receives the same pair.
        ghost.ColorA = ParticleKit.Fade(GhostHue, Color.White);
        ghost.ColorB = ParticleKit.Fade(GhostShade, Palette.Void);
        stream.ColorOverLifetime = ghost.ColorA;
        ghost.Particles = [stream];
        ghost.SkillShadowPower = FlyerKit.ShadowPower(ghost.ColorA, ghost.ColorB);
        ghost.DeathExplosion = BlastTemplates.Burst("GhostBurst", GhostHue, GhostShade, 0.7f);
        ghost.ShootPoint = EnemyKit.Point(root.Transform.Find(EnemyKit.FRONT_HAND)!, "ShootPoint", Vector3.Zero);
        FlyerKit.Flight(root, FlyingPath.Wave, 3.5f, 1.5f);
        var orb = FlyerKit.Orb("GhostOrb", GhostShade, 0.5f, DamageType.Physical);
        FlyerKit.Shoots<Shooter>(root, orb, ghost.ShootPoint, false).ProjectileLaunchSound = FlyerSounds.Spit;
        // The evade method is passed by name; nameof keeps that string in step if the method is
        // renamed.
        EnemyKit.ShotWarning(root, 4f, ghost, nameof(CharacterFlying.Evade)).NeedToCollideWithCharacter = false;
        EnemyKit.Animate(root, EnemyClips.FlyingThrower(id));
        return root;
    }

    public static SceneObject Skull(string id)
    {
        var (root, skull, part) = FlyerKit.Creature<ZombieShootingSkull>(id, FlyerArt.Skull, new Vector3(SKULL_AHEAD, SKULL_HEIGHT, 0f),
            new CircleCollider2D { Radius = 0.65f, Offset = new Vector2(0f, 0.25f) }, Palette.Bone);
        skull.StartShootDelay = 0.8f;
        skull.MinShootDelay = 1.5f;
        skull.MaxShootDelay = 2.5f;
        skull.LaunchHPThreshold = 0.5f;
        var jaw = F.Attach(part.Transform, "Jaw", FlyerArt.Jaw, Color.White, 7, new Vector3(-0.25f, -0.15f, 0f));
        // Set after Attach so that this scale is the one that stands for the jaw.
        jaw.Transform.LocalScale = Vector3.One;
        var eyes = new SceneObject("EyeGlow", part.Transform);
        eyes.Transform.LocalPosition = new Vector3(0.05f, 0.35f, 0f);
        ParticleKit.Stream(eyes, "Glow", 14f, EffectArt.Glow, SkullFire with { A = 0.7f }, MinMaxValue.Between(0.2f, 0.5f),
            MinMaxValue.Between(0.3f, 0.6f), MinMaxValue.Between(0.2f, 0.45f), -0.2f, 0.35f, 30f);
        // Parented to the skull's body rather than the root, so the launch position bobs and tilts
        // along with the mouth.
        skull.ShootPoint = EnemyKit.Point(part.Transform, "ShootPoint", new Vector3(0.55f, -0.2f, 0f));
        var spit = FlyerKit.Orb("SkullSpit", SkullFire, 0.45f, DamageType.Poison);
        FlyerKit.Shoots<ShooterEnemy>(root, spit, skull.ShootPoint, true).ProjectileLaunchSound = FlyerSounds.Spit;
        root.AddComponent<CasterEnemy>();
        skull.SkillShockwave = FlyerKit.Shockwave(SkullFire, 5f);
        // A second projectile, separate from the spit: the orb above goes to the shooter, while
        // this one is handed to the skull itself through Projectile.
        var fireball = BlastTemplates.Fireball<MultilifeFireballController>("SkullFireball", SkullFire, 1.3f);
        // Puts the skull's own art on the first sprite renderer found in the fireball; the white
        // tint below lets that art show its own colours. The template must contain such a
        // renderer, since the null-forgiving mark does no check and a missing one would throw
        // here.
        fireball.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Sprite = FlyerArt.Skull;
        fireball.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = Color.White;
        fireball.UseHealth = true;
        fireball.HitTemplate = ProjectileTemplates.Impact("SkullFireballHit", SkullFire);
        fireball.HitSound = BehaviourSounds.Pop;
        fireball.CollisionTemplate = FlyerKit.Puff("SkullShards", Palette.Bone, 1.2f);
        BlastTemplates.Explosive(fireball, 3f);
        skull.Projectile = fireball;
        skull.Duration = 0.6f;
        skull.Speed = 16f;
        skull.HitTemplate = ProjectileTemplates.Impact("SkullChip", Palette.Bone);
        EnemyKit.Animate(root, SkullClips(id));
        return root;
    }

    // The zombie's skin: the figure's ink turns a rotten green.
    private static void Zombie(SceneObject root)
    {
        // The true argument includes inactive parts, so one that is switched on later already has
        // the skin colour.
        foreach (var part in root.GetComponentsInChildren<Bodypart>(true))
        {
            // Parts without a sprite are skipped.
            if (part.Info.Sprite is { } sprite)
            {
                sprite.Color = Palette.Dark(FlyerArt.ZombieSkin, 0.25f);
            }
        }
    }

    // A second layer swings the front shell up (open) or down (closed) as "ShellActive" says.
    private static void ShellLayer(AnimatorController controller)
    {
        controller.Bool("ShellActive");
        var states = controller.AddLayer("Shell").StateMachine;
        // Opening turns the plate from 0 to 125 degrees and closing runs the same arc backwards,
        // so each clip begins where the other ends. Neither loops, so the plate does not keep
        // swinging.
        var open = states.AddState("ShellOpen", new ClipBuilder("ShellOpen", 0.3f, false)
            .Key(SHELL_FRONT, AnimatedProperty.RotationZ, 0f, 0f)
            .Key(SHELL_FRONT, AnimatedProperty.RotationZ, 0.3f, 125f)
            .Build());
        var closed = states.AddState("ShellClosed", new ClipBuilder("ShellClosed", 0.3f, false)
            .Key(SHELL_FRONT, AnimatedProperty.RotationZ, 0f, 125f)
            .Key(SHELL_FRONT, AnimatedProperty.RotationZ, 0.3f, 0f)
            .Build());
        // The machine starts in the open state, so the plate stays open until "ShellActive"
        // becomes true.
        states.DefaultState = open;
        open.AddTransition(closed).If("ShellActive").Duration = 0.05f;
        closed.AddTransition(open).IfNot("ShellActive").Duration = 0.05f;
    }

    // The skull bobs; it opens its jaw to spit ("Fire") and gapes to howl its shockwave out ("ActivateSkill").
    private static AnimatorController SkullClips(string id)
    {
        const string jaw = "Body/Jaw";
        // "CanAttack" starts out true, so the first "Fire" can pass its condition without anything
        // having set the bool.
        var controller = new AnimatorController(id).Trigger("Fire").Trigger("ActivateSkill").Bool("CanAttack", true);
        var states = controller.AddLayer("Base Layer").StateMachine;
        // The first and last height keys are equal, which makes the 1.2 s loop seamless: 2.4, up
        // to 2.65 at 0.6 s, then 2.4 again.
        var idle = states.AddState("Idle", new ClipBuilder("Bob", 1.2f)
            .Key(F.BODY, AnimatedProperty.PositionY, 0f, SKULL_HEIGHT)
            .Key(F.BODY, AnimatedProperty.PositionY, 0.6f, SKULL_HEIGHT + 0.25f)
            .Key(F.BODY, AnimatedProperty.PositionY, 1.2f, SKULL_HEIGHT)
            .Key(jaw, AnimatedProperty.RotationZ, 0f, 0f)
            .Build());
        states.DefaultState = idle;
        // The release event at 0.4 s falls between the keys at 0.3 and 0.45 s, while the jaw is
        // near its widest and the head is swinging from 10 to -8 degrees. Moving those keys means
        // moving the event too.
        var spit = states.AddState("Spit", new ClipBuilder("Spit", 0.7f, false)
            .Key(jaw, AnimatedProperty.RotationZ, 0f, 0f)
            .Key(jaw, AnimatedProperty.RotationZ, 0.3f, -30f)
            .Key(jaw, AnimatedProperty.RotationZ, 0.45f, -35f)
            .Key(jaw, AnimatedProperty.RotationZ, 0.7f, 0f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 0f, 0f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 0.3f, 10f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 0.45f, -8f)
            .Key(F.BODY, AnimatedProperty.RotationZ, 0.7f, 0f)
            .Event(0.1f, "ChargeAttack", 1)
            .Event(0.4f, "ReleaseAttack")
            .Build());
        var fire = states.AddAnyStateTransition(spit).If("Fire").If("CanAttack");
        // Without this, another "Fire" during a spit could restart the clip before 0.4 s and put
        // off the release.
        fire.CanTransitionToSelf = false;
        fire.Duration = 0.05f;
        S.Back(spit, idle);
        // The event shares its name with the trigger but comes later: the trigger starts the clip,
        // and the event fires 0.4 s in, just as the body reaches 1.2 times its size.
        var howl = states.AddState("Howl", new ClipBuilder("Howl", 0.9f, false)
            .Key(jaw, AnimatedProperty.RotationZ, 0f, 0f)
            .Key(jaw, AnimatedProperty.RotationZ, 0.35f, -55f)
            .Key(jaw, AnimatedProperty.RotationZ, 0.9f, -10f)
            .Key(F.BODY, AnimatedProperty.ScaleX, 0f, 1f)
            .Key(F.BODY, AnimatedProperty.ScaleX, 0.4f, 1.2f)
            .Key(F.BODY, AnimatedProperty.ScaleX, 0.9f, 1f)
            .Key(F.BODY, AnimatedProperty.ScaleY, 0f, 1f)
            .Key(F.BODY, AnimatedProperty.ScaleY, 0.4f, 1.2f)
            .Key(F.BODY, AnimatedProperty.ScaleY, 0.9f, 1f)
            .Event(0.4f, "ActivateSkill")
            .Build());
        // Unlike the spit, the howl does not depend on "CanAttack". It has no transition back to
        // idle, so the skull stays in this state, jaw ending at -10 degrees, unless a spit takes
        // over.
        var activate = states.AddAnyStateTransition(howl).If("ActivateSkill");
        activate.CanTransitionToSelf = false;
        activate.Duration = 0.05f;
        return controller;
    }
}
