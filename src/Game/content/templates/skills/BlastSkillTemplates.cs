/*
 * Builds the blasting skills along with a thrown mine and a rain of spears. Each builder makes a
 * fresh template, adds the skill component and hands it the smaller templates it will use: an orb,
 * bursts, a pillar, a mine or a spear carrier. Nothing is cached, so two calls give two separate
 * sets of objects. The hero's three take their id from HeroSkillTemplates.Create and prefix it to
 * the names of their inner templates. Pillar and Mine are the larger assemblies, used here by
 * FracturedPillarSkill and MineThrow.
 */
using System.Numerics;
using Varnhold.Characters;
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

namespace Varnhold.Content.Templates.Skills;

/// <summary>The hero's blasting skills: the homing volley, the chain of ground blasts and the fractured pillar.</summary>
public static class BlastSkillTemplates
{
    /// <summary>Three orbs of light leave the hero at once, each after another enemy in view.</summary>
    public static SkillHomingProjectiles HomingVolley(string id)
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent(new SkillHomingProjectiles
        {
            ProjectileCount = 3,
            TargetSelection = SkillHomingProjectiles.TargetSelectionInfo.Closest,
            CountsAsShot = true,
            DestroyOnFinish = true,
            SoundEvent = ProjectileSkillSounds.GrowIn,
        });
        // Lifts the skill's origin 2.2 above its parent, so the volley doesn't start from the
        // ground.
        o.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        var orb = BlastTemplates.Fireball<HomingProjectile>(id + "Orb", Palette.Mana, 0.6f);
        // Replaces whatever damage type the fireball came with, so the orb strikes as Lightning
        // despite being built by Fireball.
        orb.Type = DamageType.Lightning;
        orb.DamageCoefficient = 1.2f;
        orb.Speed = 22f;
        orb.Amplitude = 4f;
        orb.Frequency = 5f;
        orb.RandomMultiplier = 0.8f;
        orb.TargetType = HomingProjectile.TargetingType.Bodypart;
        skill.Projectile = orb;
        return skill;
    }

    /// <summary>A chain of ground blasts runs from the hero across the field, striking each enemy on its way once.</summary>
    public static SkillGroundExplosions GroundExplosions(string id, bool reachPlayer = false)
    {
        var o = SceneObject.CreateTemplate(id);
        // Blasts are spaced from StartDistance by Step: 2, 5, 8, 11, 14, 17 for the six allowed
        // when reachPlayer is set. At 0.12 between them, the sixth starts 0.6 after the first.
        var skill = o.AddComponent(new SkillGroundExplosions
        {
            StartDistance = 2f,
            Step = 3f,
            Interval = 0.12f,
            ReachPlayer = reachPlayer,
            MaxExplosionsCount = reachPlayer ? 6 : 0,
            Audio = BehaviourSounds.Blast,
            Cooldown = 8f,
            DamageInfo = new DamageInfo { Type = DamageType.Fire, DamageCoefficient = 1.5f, IsExplosion = true, SpawnBlood = false },
        });
        var fire = BlastTemplates.Burst(id + "Fire", Palette.Gold, Palette.Fire, 1f);
        var dust = BlastTemplates.Burst(id + "Dust", Palette.Fire, Palette.StoneDark, 0.9f);
        // The skill gets copies parented to its own object, not the loose bursts, so they belong
        // to the template and go wherever it is copied.
        skill.Explosions =
        [
            SceneObject.Instantiate(fire, o.Transform),
            SceneObject.Instantiate(dust, o.Transform),
        ];
        return skill;
    }

    /// <summary>
    /// Height of the part that stays standing. It is both the stump's vertical scale and the height
    /// at which PillarTop is attached, so the two pieces meet however it is changed.
    /// </summary>
    public const float PILLAR_STUMP = 1.2f;
    /// <summary>
    /// Length of the part that topples, used for the picture, the blocker's height and its offset.
    /// With the stump the pillar stands 18.2 high.
    /// </summary>
    public const float PILLAR_TOP = 17f;

    /// <summary>A stone pillar drops in front of the hero, crushes what stands at its foot, then cracks and topples onto the enemies.</summary>
    public static SkillFracturedPillar FracturedPillarSkill(string id)
    {
        var o = SceneObject.CreateTemplate(id);
        var skill = o.AddComponent(new SkillFracturedPillar { SpawnDistance = 3f, Cooldown = 10f, DestroyOnFinish = true });
        skill.PillarTemplate = Pillar(id + "Pillar");
        return skill;
    }

    /// <summary>
    /// Assembles the pillar as a tree: the root holds Shadow, GroundCracks and PillarBody;
    /// PillarBody holds Stump and PillarTop; PillarTop holds Picture and Blocker. Shadow and cracks
    /// hang on the root, so moving PillarBody down leaves them on the ground. PillarTop is separate
    /// from the stump, so it can turn while the stump stands.
    /// </summary>
    public static FracturedPillar Pillar(string name)
    {
        var o = SceneObject.CreateTemplate(name);
        // A kinematic body isn't pulled by gravity; the pillar moves just as its component drives
        // it.
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        var shadow = new SceneObject("Shadow", o.Transform);
        var shadowSprite = shadow.AddComponent(new SpriteRenderer
        {
            Sprite = SkullSkillArt.Shadow,
            DrawMode = SpriteDrawMode.Sliced,
            Size = new Vector2(5f, 1.5f),
            SortingLayerName = ParticleKit.LAYER,
            SortingOrder = 5,
        });
        var cracks = new SceneObject("GroundCracks", o.Transform);
        cracks.Transform.LocalScale = new Vector3(5f, 0.8f, 1f);
        var cracksSprite = cracks.AddComponent(new SpriteRenderer { Sprite = SkullSkillArt.Cracks, SortingLayerName = ParticleKit.LAYER, SortingOrder = 6 });
        var body = new SceneObject("PillarBody", o.Transform);
        var stump = new SceneObject("Stump", body.Transform);
        stump.Transform.LocalScale = new Vector3(2f, PILLAR_STUMP, 1f);
        stump.AddComponent(new SpriteRenderer { Sprite = SkullSkillArt.PillarBody, SortingLayerName = ParticleKit.LAYER, SortingOrder = 24 });
        var top = new SceneObject("PillarTop", body.Transform);
        // Puts the origin of the top at the break, 1.2 up, so a rotation of PillarTop swings it
        // around that point and not around the ground.
        top.Transform.LocalPosition = new Vector3(0f, PILLAR_STUMP, 0f);
        var topPicture = new SceneObject("Picture", top.Transform);
        // The stretch sits on the picture alone. On PillarTop it would also multiply the Blocker's
        // size, which is already given in full.
        topPicture.Transform.LocalScale = new Vector3(2f, PILLAR_TOP, 1f);
        topPicture.AddComponent(new SpriteRenderer { Sprite = SkullSkillArt.PillarTop, SortingLayerName = ParticleKit.LAYER, SortingOrder = 25 });
        var blocker = new SceneObject("Blocker", top.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        // A box is centred on its offset, so half the height (8.5) makes it run from the break at
        // 0 to the tip at 17. As a trigger it reports what it touches without shoving it.
        blocker.AddComponent(new BoxCollider2D { Size = new Vector2(1.8f, PILLAR_TOP), Offset = new Vector2(0f, PILLAR_TOP / 2f), IsTrigger = true });
        var dust = BlastTemplates.Burst(name + "Dust", Palette.Stone, Palette.StoneDark, 1.2f);
        return o.AddComponent(new FracturedPillar
        {
            PillarBody = body.Transform,
            PillarTop = top.Transform,
            LandSpeed = 45f,
            FallDelay = 0.8f,
            FallSpeed = 90f,
            LandExplosionRadius = 2.5f,
            DamageInfo = new DamageInfo { Type = DamageType.Physical, DamageCoefficient = 2f, PushCoefficient = 1f },
            CrashSound = ProjectileSkillSounds.StoneCrash,
            CrashParticle = dust,
            FallParticle = dust,
            GroundCracks = cracksSprite,
            ShadowSpot = shadowSprite,
        });
    }

    /// <summary>
    /// Length of the blink clip and the moment of its ArmMine event. ExplodeDelay adds 0.5 after
    /// arming, so an untouched mine bursts about 1.1 after the throw.
    /// </summary>
    public const float MINE_ARM_TIME = 0.6f;

    /// <summary>
    /// A mine that blinks from the throw (its clip calls ArmMine), bursts a moment later or on the first thing it meets,
    /// and sends six pieces of shrapnel every way.
    /// </summary>
    public static Projectile Mine()
    {
        var mine = ProjectileTemplates.Make<Projectile>("Mine", ProjectileArt.Rock, new Vector3(0.7f, 0.7f, 1f), new Vector2(0.55f, 0.55f),
            Palette.Danger, ProjectileSkillSounds.MineBeep, ProjectileSounds.Burst, 1f);
        // Done before Light is added, so the search can't pick up the light's sprite and darken
        // it.
        mine.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = Palette.StoneDark;
        var light = new SceneObject("Light", mine.Transform);
        light.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
        light.AddComponent(new SpriteRenderer { Sprite = EffectArt.Glow, Color = Palette.Danger, SortingLayerName = ParticleKit.LAYER, SortingOrder = 21 });
        BlastTemplates.Explosive(mine, 2.5f);
        // A pattern for the copies made in the loop; this object itself is not among the mine's
        // pieces.
        var piece = ProjectileTemplates.Make<Projectile>("MineShrapnel", ProjectileArt.Shard, new Vector3(0.4f, 0.12f, 1f), new Vector2(0.35f, 0.1f),
            Palette.StoneDark, null, ProjectileSounds.Burst, 0.3f);
        piece.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = Palette.StoneDark;
        piece.DamageCoefficient = 0.5f;
        var pieces = new Projectile[6];
        for (var i = 0; i < pieces.Length; i++)
        {
            // Steps of 60 degrees turned by 30: the pieces point to 30, 90, 150, 210, 270 and 330,
            // so one goes straight up and one straight down.
            var angle = (i * MathF.PI / 3f) + (MathF.PI / 6f);
            var p = SceneObject.Instantiate(piece.SceneObject, mine.Transform).GetComponent<Projectile>()!;
            // Each piece starts 0.3 from the centre along its own direction; for i = 0 that is
            // about (0.26, 0.15).
            p.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.3f, MathF.Sin(angle) * 0.3f, 0f);
            // Turns the shard's long axis outward, along the same angle as its position.
            p.Transform.Right = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            pieces[i] = p;
        }
        // The array holds the mine's own children, so the shrapnel is already in place around it
        // when it bursts.
        mine.SceneObject.AddComponent(new ExplodingMine { ExplodeDelay = 0.5f, ExplodeSound = ProjectileSounds.Burst, Projectiles = pieces });
        var controller = new AnimatorController("MineBlink");
        var blink = new ClipBuilder("Blink", MINE_ARM_TIME, false);
        for (var k = 0; k <= 4; k++)
        {
            // Five keys at 0, 0.15, 0.3, 0.45 and 0.6 with alpha 1, 0.1, 1, 0.1, 1: two dips,
            // ending lit just as the mine arms. "Light" has to match the name of the child made
            // above, since the clip finds its target by name.
            blink.Key("Light", AnimatedProperty.ColorA, k * MINE_ARM_TIME / 4f, k % 2 == 0 ? 1f : 0.1f);
        }
        // The event names its method as text, so renaming ArmMine on the receiving component
        // breaks the arming without a compile error.
        controller.AddLayer("Base").StateMachine.AddState("Blink", blink.Event(MINE_ARM_TIME, "ArmMine").Build());
        // Held in a bow it must not count down: the mine starts its clip when it is thrown.
        mine.SceneObject.AddComponent(new Animator { Controller = controller, Enabled = false });
        return mine;
    }

    /// <summary>An enemy's lob of a mine at the hero's side: it blinks where it lands and bursts into shrapnel.</summary>
    public static SkillThrowProjectile MineThrow()
    {
        var o = SceneObject.CreateTemplate("SkillMineThrow");
        // The arc range of 20 to 40 lies well above the 6 to 18 of the summoned archers, which
        // makes this a high lob and not a flat shot.
        var skill = o.AddComponent(new SkillThrowProjectile
        {
            ProjectileShootPoint = SkillThrowProjectile.ShootPoint.ShootPoint,
            ProjectileLaunchSound = ProjectileSounds.Whoosh,
            ProjectileArc = new System.Numerics.Vector2(20f, 40f),
            HitChance = 0.7f,
            Duration = 0.4f,
            Cooldown = 9f,
            DestroyOnFinish = true,
        });
        // Each call builds its own mine, so changes made to this skill's projectile don't reach
        // another's.
        skill.Projectile = Mine();
        return skill;
    }

    /// <summary>Spectral carriers drop from above, each bearing a spear to another enemy and hurling it from close by.</summary>
    public static SkillSpearsRain SpearsRain()
    {
        var o = SceneObject.CreateTemplate("SkillSpearsRain");
        var skill = o.AddComponent(new SkillSpearsRain { ProjectilesCount = 4, Cooldown = 9f, DestroyOnFinish = true, SoundEvent = ProjectileSounds.Whoosh });
        var carrier = SceneObject.CreateTemplate("GuidedSpearCarrier");
        // The with expression copies the colour and changes the copy's alpha, leaving Palette.Mana
        // as it was.
        carrier.AddComponent(new SpriteRenderer { Sprite = EffectArt.Glow, Color = Palette.Mana with { A = 0.8f }, SortingLayerName = ParticleKit.LAYER, SortingOrder = 19 });
        carrier.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        // The wisps sit on a child of the carrier, so the stream travels with it.
        var wisps = new SceneObject("Wisps", carrier.Transform);
        ParticleKit.Stream(wisps, "Wisps", 40f, EffectArt.Glow, MinMaxColor.Between(Palette.Mana, Palette.White), new MinMaxValue(0.2f, 0.6f),
            new MinMaxValue(0.2f, 0.4f), new MinMaxValue(0.2f, 0.5f), 0f, 0.3f, 180f);
        var spear = ThrownTemplates.Spear();
        // Tints this spear alone; ThrownTemplates.Spear is called afresh for the carrier.
        spear.SceneObject.GetComponentInChildren<SpriteRenderer>()!.Color = Palette.Light(Palette.Mana, 0.5f);
        // AddComponent returns the component it added, so the skill refers to the carrier through
        // its GuidedSpear, which in turn holds the spear to hurl.
        skill.GuidedSpearTemplate = carrier.AddComponent(new GuidedSpear { SpearProjectile = spear });
        return skill;
    }
}
