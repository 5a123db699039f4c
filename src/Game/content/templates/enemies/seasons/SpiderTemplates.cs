/*
 * Builds the templates of the spider family. The five spiders begin with the generic Spider
 * method, which supplies the dark figure, abdomen, extra legs and equipment, and each then adds
 * its own movement, attack and animator. Those that shoot venom share Spit, while the digger and
 * the web spider get a melee part in the main hand. The cocoon is no figure, so it is assembled by
 * hand from an egg, a glow and one body part. The queen refers to cocoons and hatchlings by id
 * through spawn definitions, not by template.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Platforms;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Enemies.Spiders;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The spiders: dark violet figures with a round striped abdomen, a face of red eyes and fangs and four more legs.
/// The spitter is venom green, the flower spider pink with a flower on its back, the digger earth brown with
/// pincers, the queen crimson, crowned and half again as big; the cocoon is a pale silk egg with a glow inside.
/// </summary>
internal static class SpiderTemplates
{
    /// <summary>
    /// Colour of the figure and its extra legs on all the spiders; the hues below go to the
    /// abdomen, and the flower spider's also tints its flower.
    /// </summary>
    public static readonly Color Ink = new(0.2f, 0.1f, 0.24f);
    public static readonly Color SpitterHue = new(0.45f, 0.85f, 0.2f);
    public static readonly Color FlowerHue = new(0.95f, 0.45f, 0.7f);
    public static readonly Color DiggerHue = new(0.7f, 0.45f, 0.2f);
    public static readonly Color QueenHue = new(0.8f, 0.1f, 0.18f);
    public static readonly Color WebHue = new(0.7f, 0.72f, 0.8f);

    /// <summary>Ground level of the battlefield, where the queen's cocoons land.</summary>
    private const float GROUND = SpawnWrapperSO.GROUND_Y;

    /// <summary>
    /// The only spider here that is not given EnemyKit.Walk.
    /// </summary>
    public static SceneObject Shooter(string id)
    {
        var (root, spider) = Spider<SpiderShooter>(id, SpitterHue);
        RangeKit.Delays(spider, 1f, 2f, 3.5f);
        var shooter = root.AddComponent<Varnhold.Enemies.Shooter>();
        shooter.TriggerAttackAtStart = true;
        // Spit fills in the shooter's projectile and shoot point, which are not set anywhere else
        // in this method.
        Spit(root, spider, shooter);
        EnemyKit.Animate(root, RangeClips.Spitter(id));
        return root;
    }

    public static SceneObject Flower(string id)
    {
        var (root, spider) = Spider<SpiderFlower>(id, FlowerHue);
        // Order 2 puts the flower over the abdomen's 1, and the negative x places it on the back,
        // away from the face and the shoot point, which lie at positive x.
        StickmanFigure.Attach(root.Transform.Find(StickmanFigure.BODY)!, "Flower", SpiderArt.Flower, FlowerHue, 2, new Vector3(-0.75f, 0.95f, 0f));
        RangeKit.Delays(spider, 0.5f, 0.6f, 1.5f);
        var walker = EnemyKit.Walk(root, 2f, false);
        // Read by the flower as the x range it roams.
        walker.RangeStopDistance = new Core.Extensions.RangedFloat(0f, 12f);
        Spit(root, spider, root.AddComponent<Varnhold.Enemies.Shooter>());
        EnemyKit.Animate(root, RangeClips.Spitter(id));
        return root;
    }

    public static SceneObject Digger(string id)
    {
        var (root, digger) = Spider<SpiderDigger>(id, DiggerHue);
        // Spider has already equipped the figure, so the component is fetched here and not added a
        // second time.
        var equipment = root.GetComponent<EquipmentEnemy>()!;
        // The pincer reuses the leg picture, shrunk to 0.6 so that it does not read as another
        // leg.
        EnemyKit.Melee(equipment.MainHand!, "Pincer", SpiderArt.Leg, 0.9f).Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        EnemyKit.Walk(root, 1.6f, true);
        EnemyKit.Blows(root, EnemySounds.Swing);
        // The holes and the mound hang on the root, not the body, so they stay at ground level
        // when a clip moves the body. Order -1 puts the back rim behind the legs and abdomen (0 to
        // 5), while the front rim at 19 and the mound at 20 cover them, which makes the spider
        // appear to stand in the hole.
        digger.HoleBack = StickmanFigure.Attach(root.Transform, "HoleBack", SpiderArt.Hole, Color.White, -1, new Vector3(0f, 0.05f, 0f));
        digger.HoleFront = StickmanFigure.Attach(root.Transform, "HoleFront", SpiderArt.Hole, Color.White, 19, new Vector3(0f, -0.05f, 0f));
        digger.HoleFront.Transform.LocalScale = new Vector3(1.1f, 0.6f, 1f);
        digger.Mask = StickmanFigure.Attach(root.Transform, "Mound", SpiderArt.Mound, Color.White, 20, new Vector3(-0.3f, 0f, 0f)).SceneObject;
        // Big enough to hide the whole spider, abdomen and all, until it is out.
        digger.Mask.Transform.LocalScale = new Vector3(1.5f, 1.7f, 1f);
        digger.SpawnSound = SpiderSounds.Dig;
        // This controller builder also serves the spitter and the flower spider, so a change to it
        // reaches all three.
        EnemyKit.Animate(root, RangeClips.Spitter(id));
        return root;
    }

    /// <summary>A grey-silver biter that lowers itself on a strand of web, lands on a silk pad and walks in to bite.</summary>
    public static SceneObject Web(string id)
    {
        var (root, spider) = Spider<Varnhold.Bosses.Skeletons.Spider>(id, WebHue);
        var equipment = root.GetComponent<EquipmentEnemy>()!;
        EnemyKit.Melee(equipment.MainHand!, "Fang", SpiderArt.Leg, 0.9f).Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        EnemyKit.Walk(root, 1.6f, false).RangeStopDistance = new Core.Extensions.RangedFloat(6f, 14f);
        EnemyKit.Blows(root, EnemySounds.Swing);
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        // The spider gets the body as a separate object from its root; the silk pad and the
        // strand's top are children of the root and so do not move with the body.
        spider.BodyHolder = body.SceneObject;
        // The landing pad: its silk at order -2 lies behind the legs and abdomen, and in front of
        // the strand at -3.
        var pad = new SceneObject("Platform", root.Transform);
        StickmanFigure.Attach(pad.Transform, "Silk", SpiderArt.WebPad, Color.White, -2, Vector3.Zero);
        pad.AddComponent<Platform>();
        // The strand's top hangs above the view; its bottom rides on the spider's back.
        var end = new SceneObject("WebRopeEnd", body);
        // Being a child of the body, the lower end follows the spider as it descends, 0.9 above
        // the body's origin.
        end.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var endBody = end.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        // Both ends start switched off and are handed to the spider below, so the strand stays
        // hidden until they are activated.
        end.SetActive(false);
        var start = new SceneObject("WebRopeStart", root.Transform);
        start.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, GravityScale = 0.6f });
        // The joint needs the lower end's body, which is why that end is built first. With
        // MaxDistanceOnly it acts as a rope: it may go slack but limits how far the ends can part.
        // Its length is not set here.
        start.AddComponent(new DistanceJoint2D { ConnectedBody = endBody, AutoConfigureDistance = false, MaxDistanceOnly = true });
        var line = start.AddComponent<LineRenderer>();
        // One point for each end of the strand.
        line.PositionCount = 2;
        line.StartWidth = 0.07f;
        line.EndWidth = 0.05f;
        line.SortingLayerName = StickmanFigure.SORTING_LAYER;
        line.SortingOrder = -3;
        // WebRope is told only of the lower end; the upper end is the object it sits on.
        start.AddComponent<Varnhold.Bosses.Skeletons.WebRope>().End = end.Transform;
        start.SetActive(false);
        spider.WebRopeStart = start;
        spider.WebRopeEnd = end;
        spider.SpawnSound = SpiderSounds.SilkTear;
        EnemyKit.Animate(root, RangeClips.WebSpider(id));
        return root;
    }

    /// <summary>
    /// The cocoon id and the hatchling ids come from the caller, so what the queen throws and what
    /// hatches can be changed without touching this method.
    /// </summary>
    public static SceneObject Queen(string id, string cocoonId, string[] hatchlings)
    {
        var (root, queen) = Spider<SpiderQueen>(id, QueenHue);
        // Scaling the root enlarges everything under it, offsets included: the shoot point's 0.35
        // and -0.15 from the head become 0.525 and -0.225.
        root.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        StickmanFigure.Attach(root.Transform.Find(StickmanFigure.HEAD)!, "Crown", SpiderArt.Crown, Color.White, 11, new Vector3(0f, 0.28f, 0f));
        RangeKit.Delays(queen, 1.5f, 2.5f, 4f);
        EnemyKit.Walk(root, 9f, false);
        var shooter = root.AddComponent<Varnhold.Enemies.Shooter>();
        shooter.TriggerAttackAtStart = true;
        Spit(root, queen, shooter);
        // The caster is added and also stored on the queen, and the cocoon skill goes into a field
        // of her own; no cast is registered on the caster here.
        queen.CasterEnemy = root.AddComponent<CasterEnemy>();
        queen.CastCocoonsHPThreshold = 0.8f;
        queen.SkillSpawnCocoons = Cocoons(cocoonId, hatchlings);
        // Replaces the silk-tearing sound that Spider sets for the whole family, so this line must
        // come after the Spider call.
        queen.CustomDeathScream = SpiderSounds.Chitter;
        EnemyKit.Animate(root, RangeClips.Queen(id));
        return root;
    }

    /// <summary>The egg (by default a spitter inside): a silk body on a single part that breaks shots at first, with the glow of what grows inside.</summary>
    public static SceneObject Cocoon(string id, string hatchling)
    {
        // Nothing here comes from the Spider method, so the tag, id, character type, damage,
        // events and equipment must each be set by hand.
        var root = SceneObject.CreateTemplate(id);
        root.Tag = "Enemy";
        var cocoon = root.AddComponent<SpiderCocoon>();
        cocoon.ID = id;
        cocoon.Type = CharacterType.EnemyAI;
        cocoon.BaseDamage.Base = EnemyKit.BASE_DAMAGE;
        root.AddComponent<CharacterEvents>();
        root.AddComponent<EquipmentEnemy>();
        var egg = new SceneObject("Egg", root.Transform);
        StickmanFigure.Attach(egg.Transform, "Silk", SpiderArt.Egg, Color.White, 6, Vector3.Zero);
        // The glow is a sibling of the egg, not its child, so moving or scaling the egg through
        // cocoon.Root leaves the light alone. Its order 7 draws it over the silk's 6.
        var glow = new SceneObject("Glow", root.Transform);
        glow.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        StickmanFigure.Attach(glow.Transform, "Light", SpiderArt.EggGlow, Color.White, 7, Vector3.Zero);
        cocoon.Root = egg.Transform;
        // What an egg placed by a wave hatches; the queen's throw sets its own.
        cocoon.EnemyData = RangeKit.Definition(hatchling, EnemyType.Swordsman, 2);
        cocoon.Particle = glow;
        // The part that can be hit hangs under the egg and moves with it. Centred at 0.5 with a
        // radius of 0.4, it covers heights from 0.1 to 0.9 above the egg's origin.
        var part = new SceneObject("Body", egg.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        part.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        part.AddComponent(new CircleCollider2D { Radius = 0.4f });
        // Kinematic, so the egg is not pushed about by forces when something strikes it.
        part.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        part.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Flesh;
        part.AddComponent<Bodypart>().Type = BodypartType.Body;
        var registry = root.AddComponent<StickmanBodyparts>();
        registry.BloodColor = MinMaxColor.Between(new Color(0.6f, 0.9f, 0.3f), new Color(0.4f, 0.7f, 0.15f));
        RangeKit.Marker(root, 0.8f, 0.8f);
        cocoon.SpawnParticle = RangeKit.Puff("CocoonHatch", EffectArt.Smoke, new Color(0.7f, 1f, 0.4f, 0.8f), 14, 0.7f);
        cocoon.SpawnSound = SpiderSounds.Hatch;
        cocoon.DestroyParticle = RangeKit.Puff("CocoonTorn", EffectArt.Splinter, Palette.White, 16, 0.4f);
        cocoon.DestroySound = SpiderSounds.SilkTear;
        return root;
    }

    /// <summary>The queen's cast: two silk balls thrown onto free ground ahead, each hatching a spitter or a flower spider.</summary>
    private static SkillSpawnCocoons Cocoons(string cocoonId, string[] hatchlings)
    {
        // Two things are kept apart in this skill: CocoonSO defines the egg that a thrown ball
        // becomes, and the Enemies list holds what may hatch from it.
        var skill = SceneObject.CreateTemplate("SkillSpawnCocoons").AddComponent<SkillSpawnCocoons>();
        skill.Duration = 1f;
        skill.Cooldown = 9f;
        // The number of throws is independent of the number of hatchling kinds; both happen to be
        // two with the ids SpiderEnemies passes.
        skill.NumberOfSummons = 2;
        skill.ProjectileSpeed = new Core.Extensions.RangedFloat(15f, 19f);
        skill.SoundEvent = SpiderSounds.Chitter;
        var ball = ProjectileTemplates.Make<Projectile>("ThrownCocoon", SpiderArt.SilkBall, new Vector3(0.6f, 0.6f, 1f), new Vector2(0.4f, 0.4f),
            Palette.White, EnemySounds.HeavySwing, SpiderSounds.SilkTear, 1f);
        ball.SkipFriendlyTargets = true;
        skill.Projectile = ball;
        skill.CocoonSO = RangeKit.Definition(cocoonId, EnemyType.Infantry, 1);
        skill.TargetRadiusCollider = RangeKit.ReservedSpot();
        // Adds one entry per id, in the order given. All share the same strip of ground: x may
        // vary from 0 to 12, while equal minimum and maximum y pin it to GROUND. An empty array
        // would leave the skill with nothing to hatch.
        for (var i = 0; i < hatchlings.Length; i++)
        {
            skill.Enemies.Add(new SkillSpawnCocoons.EnemySpawner
            {
                Name = hatchlings[i],
                EnemyData = RangeKit.Definition(hatchlings[i], EnemyType.Infantry, 2),
                SpawnPositionMin = new Vector2(0f, GROUND),
                SpawnPositionMax = new Vector2(12f, GROUND),
            });
        }
        return skill;
    }

    /// <summary>
    /// Common base of the five spiders. The returned character is typed as T, so callers can set
    /// the fields of their own kind, and anything set here can be overridden afterwards.
    /// </summary>
    private static (SceneObject Root, T Spider) Spider<T>(string id, Color hue) where T : Character, new()
    {
        var (root, spider) = EnemyKit.Figure<T>(id, CharacterKind.Archer, SpiderArt.Face, Color.White, new Vector3(0.08f, 0f, 0f));
        RangeKit.Ink(root, Ink);
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "Abdomen", SpiderArt.Abdomen, hue, 1, new Vector3(-0.05f, 0.3f, 0f));
        // Near legs at order 5 are drawn in front of the abdomen's 1 and far legs at 0 behind it,
        // which gives the flat figure some depth.
        Leg(body, "LegFrontNear", 5, 1f, -10f);
        Leg(body, "LegFrontFar", 0, 1f, 15f);
        Leg(body, "LegBackNear", 5, -1f, -10f);
        Leg(body, "LegBackFar", 0, -1f, 15f);
        // The digger and web spider rely on this call when they fetch EquipmentEnemy without
        // checking for null.
        EnemyKit.Equip(root);
        RangeKit.Marker(root, 0.9f, 1f);
        spider.CustomDeathScream = SpiderSounds.SilkTear;
        return (root, spider);
    }

    /// <summary>
    /// One picture serves both sides: side is 1 for front legs and -1 for back ones, flipping the
    /// sprite and its angle together. LegBackNear passes -10 with side -1, so it is turned by +10
    /// and mirrored, the exact reflection of LegFrontNear at -10.
    /// </summary>
    private static void Leg(Transform body, string name, int order, float side, float angle)
    {
        var leg = StickmanFigure.Attach(body, name, SpiderArt.Leg, Ink, order, new Vector3(0f, 0.55f, 0f), angle * side);
        leg.Transform.LocalScale = new Vector3(side, 1f, 1f);
    }

    /// <summary>
    /// Gives a spider its venom attack. It takes a CharacterShooter because the shoot point is
    /// stored on the character as well as in the shooter's list; both refer to the same object on
    /// the head, so the venom's origin follows the head's movement.
    /// </summary>
    private static void Spit(SceneObject root, CharacterShooter spider, Varnhold.Enemies.Shooter shooter)
    {
        spider.ShootPoint = EnemyKit.Point(root.Transform.Find(StickmanFigure.HEAD)!, "ShootPoint", new Vector3(0.35f, -0.15f, 0f));
        var venom = ProjectileTemplates.Make<Projectile>("Venom", SpiderArt.Venom, new Vector3(0.6f, 0.3f, 1f), new Vector2(0.35f, 0.25f),
            Palette.Poison, SpiderSounds.Spit, ProjectileSounds.Burst, 1f);
        // Sets the damage type on the projectile itself; the Palette.Poison passed above is only a
        // colour.
        venom.Type = DamageType.Poison;
        shooter.Projectiles.Add(venom);
        shooter.ShootPoints.Add(spider.ShootPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(10f, 30f);
        shooter.ProjectileLaunchSound = SpiderSounds.Spit;
    }
}
