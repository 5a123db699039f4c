/*
 * Builds ready-configured template objects for a set of combat skills, along with the ballista and
 * the archer double that two of them spawn. Create maps an item identifier to a builder method;
 * FireBreath and LightningHit have fixed names and are called directly instead. Nearly every skill
 * builder starts with Make, which sets up the object and shared defaults, then overrides settings
 * and attaches further templates for weapons, fighters, particles and sounds. Nothing here runs a
 * skill: the methods only fill in fields that the skill components read later. Values that belong
 * together, such as pictures and hit shapes, are set separately and have to be kept in step by
 * hand.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Content.Templates.Skills;

/// <summary>
/// The skills that strike close or along a line: the ballista and what plants fighters, the lightning strike and hit,
/// the magic and electro rays, the fire breath, the conjured sword, the fury sphere and the hammer.
/// </summary>
public static class StrikeSkillTemplates
{
    /// <summary>
    /// Names both the ballista's ready clip and the animator state that holds it, so the two stay
    /// equal when the text changes.
    /// </summary>
    public const string READY = "Ready";
    /// <summary>
    /// In seconds. The clip length, its last scale key and the Spawn event all take this value, so
    /// changing it keeps the event at the moment the frame reaches full size.
    /// </summary>
    public const float READY_TIME = 0.6f;

    /// <summary>The hero skills of this family by item identifier, in the order the skills scene shows them.</summary>
    public static readonly string[] Ids =
    [
        "SkillMagicRay", "SkillElectroRay", "SkillMagicSword", "SkillFury", "SkillHammer", "SkillBallista", "SkillLightningStrike", "SkillFireTotem",
    ];

    /// <summary>
    /// Returns null for an identifier it does not know, so callers have to check the result. Ids
    /// and this switch are separate lists: a new skill must be added to both, or it is either
    /// listed without being creatable or creatable without being listed.
    /// </summary>
    public static Skill? Create(string id) => id switch
    {
        "SkillMagicRay" => MagicRay(id),
        "SkillElectroRay" => ElectroRay(id),
        "SkillMagicSword" => MagicSword(id),
        "SkillFury" => Fury(id),
        "SkillHammer" => Hammer(id),
        "SkillBallista" => BallistaSkill(id),
        "SkillLightningStrike" => LightningStrike(id),
        "SkillFireTotem" => FireTotemSkill(id),
        _ => null,
    };

    /// <summary>
    /// Shared by LightningStrike and LightningHit, so a change to its colours or numbers alters
    /// both skills. ElectroRay builds a bolt of its own and is not affected.
    /// </summary>
    public static LightningBoltController Bolt() =>
        LightningTemplates.Bolt("SkillBolt", new Color(0.92f, 0.97f, 1f), new Color(0.55f, 0.75f, 1f, 0.55f), 0.14f, 0.3f);

    public static SkillBallista BallistaSkill(string id)
    {
        // The skill object carries only the casting settings. The fighter that gets planted is a
        // separate template, built by Ballista() and handed over as SpawnTemplate.
        var skill = Make<SkillBallista>(id, StrikeSkillSounds.Ballista);
        skill.StartDistance = 4.5f;
        skill.SpawnTemplate = Ballista();
        return skill;
    }

    /// <summary>The fire totem planted like a ballista, ahead of the caster.</summary>
    public static SkillBallista FireTotemSkill(string id)
    {
        var skill = Make<SkillBallista>(id, SkillSounds.Totem);
        skill.StartDistance = 3.5f;
        // The totem is given a whole bubble shield skill, looked up by identifier. The exclamation
        // mark only quiets the compiler, so if that identifier is renamed in HeroSkillTemplates,
        // this line still compiles and passes null on.
        skill.SpawnTemplate = TotemTemplates.FireTotem(HeroSkillTemplates.Create("SkillBubbleShield")!);
        return skill;
    }

    /// <summary>A wooden ballista that rises out of its crate (the ready clip calls Spawn) and shoots bolts at the enemies.</summary>
    public static Ballista Ballista()
    {
        var root = SceneObject.CreateTemplate("Ballista");
        var ballista = root.AddComponent<Ballista>();
        ballista.Kind = CharacterKind.Archer;
        ballista.Type = CharacterType.Player1;
        ballista.MaxAttacks = 5;
        ballista.SetShootDelays(0.8f, 1.4f, 0.5f);
        root.AddComponent<CharacterEvents>();
        var equipment = root.AddComponent<Equipment>();
        // Resolved once, because the frame and both planks have to sit on the same physics layer.
        var layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER);
        // Kept in a variable because the bow's mount becomes its child. Whatever scales or moves
        // the frame, including the ready clip, therefore carries the bow along.
        var frame = Part(root, "Body", BodypartType.Body, StrikeSkillArt.Ballista, new Vector3(1.1f, 1.1f, 1f), new Vector3(0f, 0.75f, 0f),
            new Vector2(2f, 1.4f), Vector2.Zero, layer);
        // The turn is set on the part and not on its picture, so the collider leans too. With a
        // length of 1 centred at (-0.5, 0.3), 60 degrees puts the ends near (-0.75, -0.13) and
        // (-0.25, 0.73); the right plank mirrors this, and the pair leans together at the top
        // under the frame.
        Part(root, "PlankLeft", BodypartType.LLeg, StrikeSkillArt.Plank, new Vector3(1.1f, 1.1f, 1f), new Vector3(-0.5f, 0.3f, 0f), new Vector2(1f, 0.2f),
            Vector2.Zero, layer).Transform.LocalEulerAngles = new Vector3(0f, 0f, 60f);
        Part(root, "PlankRight", BodypartType.RLeg, StrikeSkillArt.Plank, new Vector3(1.1f, 1.1f, 1f), new Vector3(0.5f, 0.3f, 0f), new Vector2(1f, 0.2f),
            Vector2.Zero, layer).Transform.LocalEulerAngles = new Vector3(0f, 0f, -60f);
        root.AddComponent<StickmanBodyparts>().ShowDamageNumbers = true;
        // The bow is mounted on the frame's rail, where a stick figure's hand would hold it.
        var mount = new SceneObject("MainHand", frame.Transform);
        mount.Transform.LocalPosition = new Vector3(0.4f, 0.35f, 0f);
        equipment.MainHand = mount.Transform;
        var bow = BowTemplates.Bow(mount.Transform);
        bow.ShootSound = StrikeSkillSounds.Ballista;
        // A child of the bow, half a unit along its X axis, so the point where shots start turns
        // with the bow as it aims.
        ballista.ShootPoint = new SceneObject("ShootPoint", bow.Transform).Transform;
        ballista.ShootPoint.LocalPosition = new Vector3(0.5f, 0f, 0f);
        // The same transform serves both purposes, so moving the shoot point also moves the start
        // of the trajectory.
        ballista.TrajectoryPoint = ballista.ShootPoint;
        var aim = root.AddComponent<ShooterAimFriendly>();
        aim.TargetClosest = true;
        aim.PullDuration = 0.4f;
        // Hangs from the root and not from the frame, so the ready clip's scaling does not shrink
        // it. Sorting order 9 against the parts' 5 in the same layer draws it over them, which
        // hides the frame while it grows.
        var crate = new SceneObject("Mask", root.Transform);
        crate.Transform.LocalPosition = new Vector3(0f, 0.7f, 0f);
        crate.Transform.LocalScale = new Vector3(2.4f, 1.6f, 1f);
        crate.AddComponent(new SpriteRenderer { Sprite = EffectArt.Smoke, Color = Palette.Dark(Palette.Wood, 0.5f), SortingLayerName = StickmanFigure.SORTING_LAYER, SortingOrder = 9 });
        ballista.Mask = crate;
        var breaking = new SceneObject("Breaking", root.Transform);
        breaking.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        var splinters = ParticleKit.Burst(breaking, "Splinters", 16, EffectArt.Splinter, Palette.Wood, new MinMaxValue(2f, 5f), new MinMaxValue(0.5f, 0.9f),
            new MinMaxValue(0.2f, 0.45f), 6f, 0.5f);
        // The splinters must stay still when the ballista appears; they wait until something plays
        // them through DestroyParticle.
        splinters.PlayOnCreate = false;
        ballista.DestroyParticle = splinters;
        FighterTemplates.HealthPlatform(root);
        var controller = new AnimatorController("BallistaReady");
        // The frame's height grows from 0.2 to 1 over READY_TIME, and the Spawn event falls on the
        // last key, when the frame is at full height. The "Body" key has to match the name given
        // to the frame part above. The type is written with its namespace because plain Ballista
        // means the method inside this class; nameof makes a rename of Spawn show up at compile
        // time.
        var ready = new ClipBuilder(READY, READY_TIME, false)
            .Key("Body", AnimatedProperty.ScaleY, 0f, 0.2f)
            .Key("Body", AnimatedProperty.ScaleY, READY_TIME, 1f)
            .Event(READY_TIME, nameof(Varnhold.Skills.Ballista.Spawn))
            .Build();
        controller.AddLayer("Base").StateMachine.AddState(READY, ready);
        root.AddComponent<Animator>().Controller = controller;
        return ballista;
    }

    /// <summary>
    /// Builds one body part as an object with collider, rigid body and material, plus a child that
    /// holds only the sprite. The scale goes to that child, so the size given for the collider is
    /// not multiplied: the frame's box stays 2 by 1.4 although its picture is scaled by 1.1.
    /// Returns the Bodypart so that callers can turn it or hang things on it.
    /// </summary>
    private static Bodypart Part(SceneObject root, string name, BodypartType type, Sprite sprite, Vector3 scale, Vector3 at, Vector2 size, Vector2 offset, int layer)
    {
        var o = new SceneObject(name, root.Transform) { Layer = layer };
        o.Transform.LocalPosition = at;
        var picture = new SceneObject("Picture", o.Transform);
        picture.Transform.LocalScale = scale;
        var spriteRenderer = picture.AddComponent(new SpriteRenderer { Sprite = sprite, SortingLayerName = StickmanFigure.SORTING_LAYER, SortingOrder = 5 });
        var collider = o.AddComponent(new BoxCollider2D { Size = size, Offset = offset });
        // Kinematic, so gravity and collisions do not push the part away from where its transform
        // puts it.
        var body = o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = 0.5f });
        o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Wood;
        var part = o.AddComponent<Bodypart>();
        part.Type = type;
        // The part refers to its own sprite, collider and body through Info. The sprite renderer
        // sits on the child object, so it has to be handed over here and cannot be found on the
        // part itself.
        part.Info.Sprite = spriteRenderer;
        part.Info.Collider = collider;
        part.Info.RigidBody = body;
        return part;
    }

    /// <summary>A copy of the hero arrives with a bolt, fights beside it and leaves with another.</summary>
    public static SkillLightningStrike LightningStrike(string id)
    {
        var skill = Make<SkillLightningStrike>(id, StrikeSkillSounds.Thunder);
        skill.StartDistance = 3f;
        // Clears the event that Make has just set, which leaves the thunder held by LightningSound
        // alone.
        skill.SoundEvent = null;
        skill.LightningSound = StrikeSkillSounds.Thunder;
        skill.Lightning = Bolt();
        skill.ExplosionRadius = 3f;
        skill.DamageInfo = new DamageInfo { Type = DamageType.Lightning, EffectCoefficient = 0.3f };
        skill.Effect = BlastTemplates.Burst("StrikeBlast", Palette.Lightning, Palette.Plasma, 1f);
        skill.WeaponEffect = ProjectileTemplates.Impact("StrikeWeapon", Palette.Lightning);
        // The double is a complete fighter template, separate from the skill object, just as the
        // ballista is for its own skill.
        skill.SpawnTemplate = StrikeDouble();
        return skill;
    }

    /// <summary>A glowing archer of the hero's side that shoots at the enemies on its own.</summary>
    public static CharacterShooter StrikeDouble()
    {
        // Returns the root object and its shooter component together. The bow, animator and aiming
        // below all go onto this same root.
        var (root, shooter) = FighterTemplates.Fighter<CharacterShooter>("StrikeDouble", "Player", CharacterKind.Archer, CharacterType.Player1,
            new Color(0.3f, 0.45f, 0.9f), StickmanArt.Headband, Palette.Lightning, new Vector3(-0.05f, 0.08f, 0f));
        FighterTemplates.Bow(root, shooter);
        root.AddComponent<Animator>().Controller = StickmanClips.Shooter("StrikeDouble");
        var aim = root.AddComponent<ShooterAimFriendly>();
        aim.TargetClosest = true;
        // The two delays below are meant to be used with this flag, giving 0.6 to 1.2 between
        // shots. The ballista sets its pace on the fighter through SetShootDelays, so the two are
        // tuned in different places.
        aim.OverideAttackDelay = true;
        aim.AttackDelayMin = 0.6f;
        aim.AttackDelayMax = 1.2f;
        FighterTemplates.HealthPlatform(root);
        return shooter;
    }

    /// <summary>A sweeping purple beam from the hero's hand that stops on the first enemy.</summary>
    public static SkillMagicalRay MagicRay(string id)
    {
        var skill = Make<SkillMagicalRay>(id, null);
        // Reverses the default from Make; this is the one skill here that is not destroyed on
        // finishing.
        skill.DestroyOnFinish = false;
        var o = skill.SceneObject;
        // Raises the whole skill object to hand height, and the collider, lines and ray points
        // move with it. ElectroRay uses the same offset, so change both if the hand position
        // changes.
        o.Transform.LocalPosition = new Vector3(0.5f, 2.2f, 0f);
        o.AddComponent(new CircleCollider2D { Radius = 0.5f, IsTrigger = true });
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        o.Layer = Layers.NameToLayer("IgnoreAll");
        // Start hangs from Sweep, while End hangs from the skill object itself. Rotating Sweep
        // therefore turns the ray's origin without dragging the end point, which can be placed on
        // its own wherever the beam stops.
        var sweep = new SceneObject("Sweep", o.Transform);
        var start = new SceneObject("Start", sweep.Transform);
        var end = new SceneObject("End", o.Transform);
        skill.RayTransform = sweep.Transform;
        skill.PointStart = start.Transform;
        skill.PointEnd = end.Transform;
        skill.RayRotateAngles = 8f;
        // A button gives the ray no target: it looks for the nearest enemy itself.
        skill.AimAtNearestEnemy = true;
        // Two lines drawn for the same beam: a translucent glow 0.6 wide at order 59, and a bright
        // core 0.16 wide at order 60. The core needs the higher order, or the glow would tint it.
        skill.LineRenderers = [Line(o, "Glow", Palette.Wizard.WithAlpha(0.45f), 0.6f, 59), Line(o, "Core", new Color(1f, 0.92f, 1f), 0.16f, 60)];
        // Attached to the end point, so the sparks follow the place where the beam stops.
        ParticleKit.Stream(end, "Sparks", 50f, EffectArt.Sparkle, MinMaxColor.Between(Palette.Wizard, Color.White), new MinMaxValue(2f, 5f),
            new MinMaxValue(0.15f, 0.35f), new MinMaxValue(0.12f, 0.25f), 0.5f, 0.2f, 180f);
        skill.DamageInfo = new DamageInfo { Type = DamageType.Physical, SpawnBlood = true };
        skill.RaySound = BehaviourSounds.BeamHum;
        skill.ImpactSound = BehaviourSounds.Zap;
        skill.ProjectileDestroyParticle = ProjectileTemplates.Impact("SkillRayBreak", Palette.Wizard);
        skill.ProjectileDestroySound = ProjectileSounds.Burst;
        return skill;
    }

    /// <summary>
    /// Makes a line of one colour and one width with room for exactly two points, a start and an
    /// end. The positions are not set here; they have to be written before the line shows anything
    /// useful.
    /// </summary>
    private static LineRenderer Line(SceneObject on, string name, Color color, float width, int order)
    {
        var line = new SceneObject(name, on.Transform).AddComponent<LineRenderer>();
        line.StartColor = color;
        line.EndColor = color;
        line.StartWidth = width;
        line.EndWidth = width;
        line.PositionCount = 2;
        line.SortingLayerName = ParticleKit.LAYER;
        line.SortingOrder = order;
        return line;
    }

    /// <summary>Zigzag bolts from the hero's hand at the nearest enemy part, four a second.</summary>
    public static SkillElectroRay ElectroRay(string id)
    {
        var skill = Make<SkillElectroRay>(id, BehaviourSounds.Zap);
        skill.Transform.LocalPosition = new Vector3(0.5f, 2.2f, 0f);
        skill.DamageCoef = 0.35f;
        // A bolt of its own, with smaller final numbers than Bolt() has (0.1 and 0.15 against 0.14
        // and 0.3), so it can be tuned without touching the thunder skills.
        skill.BoltTemplate = LightningTemplates.Bolt("ElectroSkillBolt", new Color(0.9f, 0.97f, 1f), new Color(0.5f, 0.7f, 1f, 0.5f), 0.1f, 0.15f);
        return skill;
    }

    /// <summary>A dragon's breath from the caster's mouth at the player.</summary>
    public static SkillFireBreath FireBreath()
    {
        // The identifier is fixed and absent from both Ids and Create, so this skill is obtained
        // only by calling the method directly.
        var skill = Make<SkillFireBreath>("SkillFireBreath", StrikeSkillSounds.Breath);
        skill.Duration = 2.5f;
        skill.Cooldown = 6f;
        var flame = SceneObject.CreateTemplate("BreathFlame");
        var ps = ParticleKit.Stream(flame, "Flame", 160f, EffectArt.Flame, MinMaxColor.Between(Palette.Fire, Palette.Gold), new MinMaxValue(18f, 26f),
            new MinMaxValue(0.5f, 0.8f), new MinMaxValue(0.6f, 1.6f), 0f, 0.2f, 14f);
        // Sends the flames along the positive X axis, so that is the direction to treat as forward
        // when turning the breath.
        ps.Pointing(Vector2.UnitX);
        // Takes the object that holds the stream, not the particle system itself.
        skill.BreathParticles = flame;
        skill.DamageInfo = new DamageInfo { Type = DamageType.Fire, EffectCoefficient = 0.2f };
        return skill;
    }

    /// <summary>A great glowing sword that swings over the hero and leaves shards that stop shots.</summary>
    public static SkillMagicSword MagicSword(string id)
    {
        // No sound goes to Make, because the swing has its own field, SwingAudioEvent.
        var skill = Make<SkillMagicSword>(id, null);
        skill.Duration = 0.5f;
        skill.LaunchDelay = 0.35f;
        skill.DamageCoefficient = 2f;
        skill.SwingAudioEvent = StrikeSkillSounds.Swing;
        skill.DamageInfo = new DamageInfo { Type = DamageType.Physical, PushCoefficient = 2f, SpawnBlood = true };
        var root = SceneObject.CreateTemplate("ConjuredSword");
        var sword = root.AddComponent<MeleeWeapon>();
        var blade = new SceneObject("Blade", root.Transform);
        // A quarter turn brings the picture's X axis onto the sword's Y axis, the axis on which
        // the hit points and the trail are placed.
        blade.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        blade.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        blade.AddComponent(new SpriteRenderer { Sprite = StrikeSkillArt.Sword, Color = new Color(0.75f, 0.9f, 1f), SortingLayerName = StickmanFigure.SORTING_LAYER, SortingOrder = 50 });
        blade.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        // Both points hang from the root, so the blade's turn and its 1.6 scale do not reach them.
        // The hit line runs from 0.5 to 2.6, a length of 2.1; if the picture is resized or moved,
        // these numbers have to be adjusted by hand.
        sword.CollisionCheckStartPoint = WeaponKit.Point(root.Transform, "BladeStart", new Vector3(0f, 0.5f, 0f));
        sword.CollisionCheckEndPoint = WeaponKit.Point(root.Transform, "BladeEnd", new Vector3(0f, 2.6f, 0f));
        var trail = new SceneObject("Trail", root.Transform);
        // Placed near the tip, 0.4 below the end of the hit line, so the glow is drawn out where
        // the swing is widest.
        trail.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        ParticleKit.Stream(trail, "Glow", 60f, EffectArt.Glow, Palette.Plasma.WithAlpha(0.7f), new MinMaxValue(0f, 0.3f), new MinMaxValue(0.2f, 0.4f),
            new MinMaxValue(0.3f, 0.6f));
        skill.WeaponTemplate = sword;
        skill.FinishParticle = ProjectileTemplates.Impact("SwordFinish", Palette.Plasma);
        skill.ProjectileDestroyer = Shard();
        return skill;
    }

    // A blue shard left in the sword's wake: it swallows shots for a moment.
    private static SceneObject Shard()
    {
        var shard = SceneObject.CreateTemplate("SwordShard");
        // A trigger, so shots overlap the shard and are reported to it without bouncing off as
        // they would from a solid collider.
        shard.AddComponent(new CircleCollider2D { Radius = 0.6f, IsTrigger = true });
        shard.AddComponent<ProjectileDestroyer>().CollisionParticle = ProjectileTemplates.Impact("ShardBlock", Palette.Plasma);
        shard.AddComponent(new SpriteRenderer { Sprite = EffectArt.Shard, Color = Palette.Plasma.WithAlpha(0.7f), SortingLayerName = ParticleKit.LAYER, SortingOrder = 40 });
        return shard;
    }

    /// <summary>A sphere of fury rises over the hero while its bow charges twice as fast, then bursts into homing orbs.</summary>
    public static SkillMagicFury Fury(string id)
    {
        var skill = Make<SkillMagicFury>(id, StrikeSkillSounds.Fury);
        skill.ProjectilesCount = 5;
        skill.ChargeMultiplier = 2f;
        skill.SymbolEvent = StrikeSkillSounds.Fury;
        skill.CollapseEvent = BehaviourSounds.Blast;
        var aura = SceneObject.CreateTemplate("FuryAura");
        // Around the hero's middle, well below the spheres, which Sphere places at a height of 3.
        aura.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        ParticleKit.Stream(aura, "Embers", 30f, EffectArt.Glow, MinMaxColor.Between(Palette.Fire, Palette.Danger), new MinMaxValue(0.5f, 1.5f),
            new MinMaxValue(0.3f, 0.6f), new MinMaxValue(0.2f, 0.4f), -0.5f, 0.8f, 30f);
        skill.ActiveParticle = aura;
        // The sphere and the symbol come from the same builder and differ only in name and colour,
        // so they share place and size.
        skill.MagicSphereTemplate = Sphere("FurySphere", Palette.Fire);
        skill.MagicSphereTemplate2 = Sphere("FurySymbol", Palette.Gold);
        skill.EndExplosionTemplate = BlastTemplates.Burst("FuryCollapse", Palette.Fire, Palette.Gold, 1.2f);
        skill.ProjectileTemplate = FlightTemplates.HomingOrb();
        return skill;
    }

    /// <summary>
    /// Gives a rune picture with particles swirling round it, running from the given colour to
    /// white. The scale is set on the object itself, so it applies to the rune and also to anything
    /// attached beneath it.
    /// </summary>
    private static SceneObject Sphere(string name, Color color)
    {
        var o = SceneObject.CreateTemplate(name);
        o.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        o.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        o.AddComponent(new SpriteRenderer { Sprite = StrikeSkillArt.Rune, Color = color, SortingLayerName = ParticleKit.LAYER, SortingOrder = 45 });
        ParticleKit.Stream(o, "Swirl", 40f, EffectArt.Glow, MinMaxColor.Between(color, Color.White), new MinMaxValue(0.5f, 1.5f), new MinMaxValue(0.3f, 0.5f),
            new MinMaxValue(0.2f, 0.4f), 0f, 0.6f, 180f);
        return o;
    }

    /// <summary>A war hammer drops out of the sky just ahead of the hero and smashes the ground.</summary>
    public static SkillHammerOfAnger Hammer(string id)
    {
        var skill = Make<SkillHammerOfAnger>(id, StrikeSkillSounds.Swing);
        skill.StartDistance = 5f;
        skill.ExplosionRadius = 3f;
        // Lifts the centre of the blast one unit, so the radius of 3 covers more of the space
        // above the ground.
        skill.ExplosionOffset = new Vector3(0f, 1f, 0f);
        skill.DamageInfo = new DamageInfo { Type = DamageType.Physical, DamageCoefficient = 3f, PushCoefficient = 3f, SpawnBlood = true };
        skill.OnHitEvent = StrikeSkillSounds.Slam;
        var hammer = SceneObject.CreateTemplate("AngerHammer");
        // Size, height and the half turn are kept on a child, so the root that gets spawned stays
        // unscaled and unrotated. The picture sits 1.5 above the root, which lets the root stand
        // for the spot on the ground.
        var picture = new SceneObject("Picture", hammer.Transform);
        picture.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        picture.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        picture.Transform.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        picture.AddComponent(new SpriteRenderer { Sprite = StrikeSkillArt.Hammer, SortingLayerName = StickmanFigure.SORTING_LAYER, SortingOrder = 55 });
        skill.SpawnTemplate = hammer;
        skill.GroundSpawnParticle = ProjectileTemplates.Impact("HammerMark", Palette.Lightning);
        skill.GroundExplodeParticle = BlastTemplates.Burst("HammerSlam", Palette.Lightning, Palette.Stone, 1.4f);
        return skill;
    }

    /// <summary>The bow's charged bolt at the nearest enemy ahead.</summary>
    public static SkillLightningHit LightningHit()
    {
        // Built without Make, so DestroyOnFinish keeps whatever value the component starts with,
        // and the sound is set by hand below.
        var o = SceneObject.CreateTemplate("SkillLightningHit");
        var skill = o.AddComponent<SkillLightningHit>();
        skill.MaxCharges = 3;
        skill.TargetClosest = true;
        skill.DamageInfo = new DamageInfo { Type = DamageType.Lightning, DamageCoefficient = 3f, EffectCoefficient = 0.3f };
        skill.BoltTemplate = Bolt();
        skill.SoundEvent = StrikeSkillSounds.Thunder;
        return skill;
    }

    /// <summary>
    /// Creates the template object under the given name, adds the skill component and sets the
    /// shared defaults. The component is already attached when it is returned, which MagicRay and
    /// ElectroRay rely on to reach its object and transform. Callers change defaults afterwards, as
    /// MagicRay does with DestroyOnFinish and LightningStrike with SoundEvent. A null sound is
    /// allowed and leaves the skill without a sound event.
    /// </summary>
    private static T Make<T>(string id, Core.Sound.AudioEvent? sound) where T : Skill, new()
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent<T>();
        skill.DestroyOnFinish = true;
        skill.SoundEvent = sound;
        return skill;
    }
}
