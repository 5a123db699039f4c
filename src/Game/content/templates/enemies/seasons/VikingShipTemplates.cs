/*
 * Builds the viking ship, its boss and its raiders as scene objects. Ship assembles a Hull child
 * carrying the sail, shields, balloon, anchor and crew rope, and hands each piece the ship must
 * drive to the StickmanVikingShip component. Boss and Raider build separate figures, which Ship
 * passes to ShipDefinitions.Load and keeps as spawn definitions for the deck, the rope and the
 * enemy wave. The movable pieces start at rest: bodies kinematic, joints disabled, and the crew
 * rope and the anchor's crater inactive.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Shields;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies.Vikings;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The viking ship: a wooden longship with a striped sail hanging under a red-and-cream balloon, three painted
/// shields on its rail, an anchor on a rope at the prow and a crew rope at the stern; its boss is a big red-bearded
/// viking in a horned helmet throwing axes from the deck, its crew vikings with round shields and axes.
/// </summary>
internal static class VikingShipTemplates
{
    /// <summary>
    /// Has no trailing slash, as ShipDefinitions.Load takes the folder and the name as separate
    /// arguments.
    /// </summary>
    public const string SEASON = "SeasonEnemies/Season_2";
    /// <summary>
    /// Every layer of the ship is placed relative to this: envelope 32, rigging 34, sail 36, hull
    /// 40, ropes 41, anchor 42, crater 43 and rail shields 44. Moving this one number shifts the
    /// whole stack without changing what covers what.
    /// </summary>
    public const int HULL_ORDER = 40;

    public static readonly Color VikingHue = new(0.3f, 0.45f, 0.72f);
    public static readonly Color BossBeard = new(0.85f, 0.35f, 0.1f);

    /// <summary>
    /// Each call builds the ship anew along with fresh boss, raider, giant and archer templates, so
    /// it is much more work than the other two builders.
    /// </summary>
    public static SceneObject Ship()
    {
        var root = SceneObject.CreateTemplate(VikingShipEnemies.SHIP);
        root.Tag = "Enemy";
        var ship = root.AddComponent<StickmanVikingShip>();
        ship.ID = VikingShipEnemies.SHIP;
        ship.Type = CharacterType.EnemyAI;
        ship.Kind = CharacterKind.None;
        ship.ImmuneToBreak = true;
        root.AddComponent<CharacterEvents>();
        root.AddComponent<EquipmentEnemy>();
        root.AddComponent<SortingGroup>();

        // The visible ship hangs under this child and not directly under the root, so moving the
        // hull carries sail, balloon, shields and ropes along while the root stays put.
        var hull = new SceneObject("Hull", root.Transform);
        ship.Ship = hull.Transform;
        // The box is 1.8 high and centred at -0.9, so it reaches from -1.8 up to 0. The deck is
        // therefore at y = 0 of the hull, which the spawn spots and shields are measured from.
        Part(hull, "HullBody", ShipArt.Hull, HULL_ORDER, Vector3.Zero, new BoxCollider2D { Size = new Vector2(7f, 1.8f), Offset = new Vector2(0f, -0.9f) },
            BodypartType.Body);
        // With the part at 4.4 and the box centred 1.5 lower, the sail can be hit between 1.5 and
        // 4.3 above the deck.
        Part(hull, "Mast", ShipArt.Sail, HULL_ORDER - 4, new Vector3(-0.3f, 4.4f, 0f),
            new BoxCollider2D { Size = new Vector2(3.2f, 2.8f), Offset = new Vector2(0f, -1.5f) }, BodypartType.Torso);
        Sprite(hull.Transform, "Rigging", ShipArt.Rigging, HULL_ORDER - 6, new Vector3(-0.3f, -0.2f, 0f));
        root.AddComponent<StickmanBodyparts>().ShowHeadshots = false;

        // Places the shields at x = -2.2, -0.3 and 1.6, all inside the hull's half-width of 3.5.
        for (var i = 0; i < 3; i++)
        {
            ship.Armors.Add(Shield(hull.Transform, new Vector3(-2.2f + i * 1.9f, 0.05f, 0f)));
        }

        // The physics layer is set on the balloon object itself, because its collider and body sit
        // there and not on the envelope picture.
        var balloon = new SceneObject("Balloon", hull.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        balloon.Transform.LocalPosition = new Vector3(-0.3f, 8.2f, 0f);
        var envelope = Sprite(balloon.Transform, "Envelope", ShipArt.Envelope, HULL_ORDER - 8, Vector3.Zero);
        balloon.AddComponent(new CircleCollider2D { Radius = 2.4f });
        balloon.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        balloon.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Wood;
        var baloon = balloon.AddComponent<BaloonBaloon>();
        // A fixed toughness whatever the ship's level, and the burst envelope stays in the rigging.
        baloon.HealthCoefficient = 0f;
        baloon.SetHealth(500f);
        baloon.KeepRemains = true;
        baloon.Envelope = envelope;
        baloon.HitSound = ShipSounds.BalloonHit;
        baloon.BurstSound = ShipSounds.BalloonBurst;
        baloon.BurstEffect = ImpactTemplates.ShadowPoof();
        ship.Balloon = baloon;

        ship.VikingBossSpawnPoint = Point(hull.Transform, "BossSpot", new Vector3(2.4f, 0.1f, 0f));
        Anchor(root, hull, ship);
        CrewRope(hull, ship);
        ship.Speed = 7f;

        // The freshly built template goes in together with the folder, name and enemy type, and
        // what is kept is a spawn definition, not the figure.
        ship.VikingBoss = ShipDefinitions.Load(SEASON, VikingShipEnemies.BOSS, EnemyType.Boss, Boss());
        ship.EnemyOnRope = ShipDefinitions.Load(SEASON, VikingShipEnemies.RAIDER, EnemyType.Swordsman, Raider());
        ship.GiantVariants =
        [
            ShipDefinitions.Load(SEASON, GiantEnemies.WALKER, EnemyType.Swordsman, GiantTemplates.Walker()),
            ShipDefinitions.Load(SEASON, GiantEnemies.RUNNER, EnemyType.Swordsman, GiantTemplates.Runner()),
        ];
        // One definition serves both the rope and the wave, so it must be loaded before the wave
        // is listed.
        var raiders = ship.EnemyOnRope;
        // The archer comes from another season's folder, so this call cannot use SEASON and passes
        // the resource name and the enemy identifier separately.
        var archers = ShipDefinitions.Load("SeasonEnemies/Season_1", "02_Archer", EnemyTemplates.ARCHER, EnemyType.Archer, ShootingEnemies.Archer());
        // Three raiders and one archer, the archer in third place; each pair of numbers is the
        // range for that entry's delay.
        ship.EnemyWave =
        [
            Entry(raiders, 0f, 0.5f),
            Entry(raiders, 0.5f, 1.5f),
            Entry(archers, 1f, 2f),
            Entry(raiders, 1f, 2f),
        ];
        return root;
    }

    /// <summary>The boss on deck: a big viking throwing axes, aimed by the enemy aim with charged throws to come.</summary>
    public static SceneObject Boss()
    {
        var (root, boss) = FighterTemplates.Fighter<CharacterShooter>(VikingShipEnemies.BOSS, "Enemy", CharacterKind.Throwr, CharacterType.EnemyAI,
            FighterTemplates.EnemyInk, GiantArt.VikingHelmet, Color.White, new Vector3(0f, 0.1f, 0f));
        boss.ID = VikingShipEnemies.BOSS;
        boss.BaseDamage.Base = EnemyKit.BASE_DAMAGE * 1.5f;
        // The scale sits on the root, so offsets given below are in unscaled units: the beard's
        // 0.14 forward becomes 0.189.
        root.Transform.LocalScale = new Vector3(1.35f, 1.35f, 1f);
        // Looked up once and used twice, to carry the beard here and as the part the aim component
        // turns to below.
        var head = root.Transform.Find(StickmanFigure.HEAD)!;
        StickmanFigure.Attach(head, "Beard", GiantArt.Beard, BossBeard, 10, new Vector3(0.14f, -0.05f, 0f));
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        // Halved here and enlarged again by the root's 1.35, the mantle ends at 0.675 of its drawn
        // size.
        StickmanFigure.Attach(body, "Mantle", GiantArt.Mantle, Palette.Dark(Palette.Wood, 0.2f), 7, new Vector3(-0.02f, 0.88f, 0f))
            .Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // The enemy's equipment before the axe, so the boss scales with the ship's level.
        root.AddComponent<EquipmentEnemy>();
        FighterTemplates.Held(root, boss, HeldWeaponTemplates.ThrowingAxe());
        boss.StartShootDelay = 1f;
        boss.MinShootDelay = 2f;
        boss.MaxShootDelay = 3.5f;
        root.AddComponent<Animator>().Controller = StickmanClips.Shooter(VikingShipEnemies.BOSS);
        var aim = root.AddComponent<ShooterAimEnemy>();
        aim.Head = head;
        root.AddComponent<SortingGroup>();
        FighterTemplates.HealthPlatform(root);
        return root;
    }

    /// <summary>A viking of the crew: horned helmet, round shield and axe; it slides down the rope holding on with both hands.</summary>
    public static SceneObject Raider()
    {
        var (root, _) = EnemyKit.Figure<CharacterWalker>(VikingShipEnemies.RAIDER, CharacterKind.Walker, GiantArt.VikingHelmet, VikingHue,
            new Vector3(0f, 0.1f, 0f));
        // Equip has to run first, since the axe and the shield are fastened to the hands it
        // returns.
        var equipment = EnemyKit.Equip(root);
        EnemyKit.Melee(equipment.MainHand!, "Axe", EnemyArt.Axe, 1f);
        // Unlike the shields on the ship's rail, this one is given no ShieldController or
        // durability.
        StickmanFigure.Attach(equipment.SecondHand!, "Shield", GiantArt.VikingShield, Color.White, 14, new Vector3(0.1f, -0.1f, 0f))
            .Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        EnemyKit.Walk(root, 1.6f, false);
        EnemyKit.Blows(root, EnemySounds.HeavySwing);
        root.AddComponent<SortingGroup>();
        EnemyKit.Animate(root, ShipClips.Raider(VikingShipEnemies.RAIDER));
        return root;
    }

    /// <summary>
    /// Pairs a spawn definition with the smallest and largest delay for one step of the wave.
    /// </summary>
    private static StickmanVikingShip.EnemySpawner Entry(SpawnWrapperSO definition, float min, float max)
    {
        var entry = new StickmanVikingShip.EnemySpawner { EnemyData = definition, Delay = new Core.Extensions.RangedFloat(min, max) };
        // The entry is made in code, so no serializer calls this hook; calling it by hand lets the
        // entry prepare what it would before being saved.
        entry.OnBeforeSerialize();
        return entry;
    }

    /// <summary>
    /// Builds the rope's fixed end, the anchor below it and the crater, and hands them to the ship.
    /// At rest the two ends are about 1.3 apart.
    /// </summary>
    private static void Anchor(SceneObject root, SceneObject hull, StickmanVikingShip ship)
    {
        var start = new SceneObject("AnchorStart", hull.Transform);
        start.Transform.LocalPosition = new Vector3(3.4f, -0.3f, 0f);
        start.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        var anchor = new SceneObject("Anchor", hull.Transform);
        anchor.Transform.LocalPosition = new Vector3(3.5f, -1.6f, 0f);
        Sprite(anchor.Transform, "Iron", ShipArt.Anchor, HULL_ORDER + 2, Vector3.Zero);
        var anchorBody = anchor.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        // Two kinematic ends must not be joined: the joint comes on when the rope is let go.
        start.AddComponent(new DistanceJoint2D { ConnectedBody = anchorBody, MaxDistanceOnly = true }).Enabled = false;
        Rope(anchor, start.Transform, anchor.Transform, 20);
        ship.AnchorStart = start;
        ship.Anchor = anchor;
        ship.AnchorSpeed = 22f;
        // The crater is a child of the root and not of the hull, so it does not travel with the
        // hull.
        var platform = new SceneObject("AnchorPlatform", root.Transform);
        Sprite(platform.Transform, "Crater", ShipArt.Crater, HULL_ORDER + 3, Vector3.Zero);
        // Starts hidden; the reference stored on the ship is what allows it to be switched on
        // later.
        platform.SetActive(false);
        ship.AnchorPlatform = platform;
        ship.GroundSparksParticle = ImpactTemplates.BoneSpark();
        ship.CrashSound = ShipSounds.AnchorCrash;
    }

    /// <summary>
    /// Mirrors the anchor's setup at the stern, but with zero rope segments against the anchor's
    /// twenty.
    /// </summary>
    private static void CrewRope(SceneObject hull, StickmanVikingShip ship)
    {
        var start = new SceneObject("DescendRopeStart", hull.Transform);
        start.Transform.LocalPosition = new Vector3(-2.9f, 0.2f, 0f);
        start.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        var end = new SceneObject("DescendRope", hull.Transform);
        end.Transform.LocalPosition = new Vector3(-2.9f, 0.1f, 0f);
        var endBody = end.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        // Disabled for the same reason as the anchor's joint: both ends are kinematic at this
        // point.
        start.AddComponent(new DistanceJoint2D { ConnectedBody = endBody, MaxDistanceOnly = true }).Enabled = false;
        Rope(end, start.Transform, end.Transform, 0);
        // The line and the ShipRope component sit on this lower end, so deactivating it hides the
        // whole rope, while its start stays active.
        end.SetActive(false);
        ship.DescendRopeStart = start;
        ship.DescendRope = end;
        // Fixed to the hull and not to the rope's end, so it stays 0.6 below deck level even when
        // the end moves.
        ship.EnemyOnRopeSpawnPoint = Point(hull.Transform, "CrewSpot", new Vector3(-2.9f, -0.6f, 0f));
    }

    /// <summary>
    /// Draws a line between two transforms. The components go on the owner, which both callers
    /// choose to be the lower end, so the rope is shown or hidden with that object.
    /// </summary>
    private static void Rope(SceneObject owner, Transform from, Transform to, int segments)
    {
        var line = owner.AddComponent<LineRenderer>();
        line.StartWidth = 0.09f;
        line.EndWidth = 0.09f;
        line.StartColor = Palette.WoodDark;
        line.EndColor = Palette.WoodDark;
        line.SortingLayerName = StickmanFigure.SORTING_LAYER;
        line.SortingOrder = HULL_ORDER + 1;
        var rope = owner.AddComponent<ShipRope>();
        rope.Start = from;
        rope.End = to;
        rope.Segments = segments;
        rope.SegmentLength = 0f;
        rope.Line = line;
    }

    /// <summary>
    /// Returns the outer object, which holds the controller and its durability; the Board child
    /// holds everything that can be seen or hit.
    /// </summary>
    private static SceneObject Shield(Transform hull, Vector3 at)
    {
        var o = new SceneObject("Shield", hull);
        o.Transform.LocalPosition = at;
        var shield = o.AddComponent<ShieldController>();
        shield.Durability = 80f;
        var board = new SceneObject("Board", o.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        var sprite = Sprite(board.Transform, "Paint", GiantArt.VikingShield, HULL_ORDER + 4, Vector3.Zero);
        // Shrinks the collider along with the picture: a radius of 0.55 becomes 0.495, which
        // leaves a clear gap between shields set 1.9 apart.
        board.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        var collider = board.AddComponent(new CircleCollider2D { Radius = 0.55f });
        var body = board.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        board.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Wood;
        var piece = board.AddComponent<ShieldPartController>();
        piece.SpriteRenderer = sprite;
        piece.Collider = collider;
        piece.Rigidbody = body;
        return o;
    }

    /// <summary>
    /// Gives the hull and the sail the same wood material and the same value of 6, so changing
    /// either here changes both parts.
    /// </summary>
    private static Bodypart Part(SceneObject hull, string name, Sprite sprite, int order, Vector3 at, Collider2D collider, BodypartType type) =>
        EnemyKit.RigidPart(hull, name, sprite, order, at, collider, type, 6f, ColliderMaterialType.Wood);

    private static SpriteRenderer Sprite(Transform parent, string name, Sprite sprite, int order, Vector3 at) =>
        EnemyKit.Sprite(parent, name, sprite, order, at);

    private static Transform Point(Transform parent, string name, Vector3 at) => EnemyKit.Point(parent, name, at);
}
