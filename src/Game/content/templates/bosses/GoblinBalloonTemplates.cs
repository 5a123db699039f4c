/*
 * Builds the war balloon boss as one root with a controller and two main parts, the envelope and
 * the basket. Envelope adds three iron plates to the cloth, and Basket also fills in the crew's
 * seats on the controller. Part makes the pieces that can be hit and Sprite the pieces that are
 * only drawn, so the look and the collision shape of a part are set separately. The crew are not
 * placed here: the controller receives their definitions and the seats to use.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The goblin war balloon: a patched brown envelope with three iron plates on the side facing the hero, roped to a
/// wicker basket with a goblin archer (later a bomber) and a raider waiting to jump; about four goblins tall.
/// </summary>
internal static class GoblinBalloonTemplates
{
    /// <summary>
    /// Middle of the drawing order, with parts set around it: cloth at 26, plates and lashings at
    /// 27, rigging at 28 and wicker at 32. Shifting this one number moves the whole stack and keeps
    /// it in order.
    /// </summary>
    public const int ORDER = 30;
    /// <summary>
    /// Height of the envelope's centre above the root. With a radius of 2.3 the cloth collider
    /// spans 0.9 to 5.5, which leaves a gap of 2.1 down to the basket's top edge at -1.2.
    /// </summary>
    public const float ENVELOPE_HEIGHT = 3.2f;

    // The basket hangs below the balloon's point, so that the envelope stays clear of the HUD at the top of its bob.
    public const float BASKET_HEIGHT = -1.2f;

    /// <summary>
    /// Sets up the controller first, because Basket writes the seats into it, then stores the two
    /// finished parts and the three crew definitions.
    /// </summary>
    public static SceneObject Balloon()
    {
        var root = SceneObject.CreateTemplate(GoblinBosses.BALLOON);
        root.Tag = "Enemy";
        var balloon = root.AddComponent<GretchinBalloonController>();
        balloon.ID = GoblinBosses.BALLOON;
        balloon.Type = CharacterType.EnemyAI;
        balloon.Kind = CharacterKind.None;
        balloon.ImmuneToBreak = true;
        balloon.CustomDeathScream = GoblinSounds.Cackle;
        root.AddComponent<CharacterEvents>();
        root.AddComponent<EquipmentEnemy>();
        // Drawn with the figures, in front of the backdrop.
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        balloon.Speed = 1f;

        Sprite(root.Transform, "Rigging", GoblinArt.Rigging, ORDER - 2, new Vector3(0f, BASKET_HEIGHT - 0.05f, 0f), Vector3.One);
        balloon.Baloon = Envelope(root.Transform);
        balloon.Basket = Basket(root.Transform, balloon);

        // Each call joins a crew member's ID and enemy type to a template built on the spot, so
        // the controller holds definitions and not living goblins.
        balloon.GretchinArcher = ShipDefinitions.Load(GoblinBosses.FOLDER, GoblinBosses.ARCHER, EnemyType.Archer, GoblinCrewTemplates.Archer());
        balloon.GretchinMelee = ShipDefinitions.Load(GoblinBosses.FOLDER, GoblinBosses.MELEE, EnemyType.Swordsman, GoblinCrewTemplates.Melee());
        balloon.GretchinBomber = ShipDefinitions.Load(GoblinBosses.FOLDER, GoblinBosses.BOMBER, EnemyType.Archer, GoblinCrewTemplates.Bomber());
        return root;
    }

    private static BaloonBaloon Envelope(Transform root)
    {
        var o = Part(root, "Envelope", new Vector3(0f, ENVELOPE_HEIGHT, 0f), new CircleCollider2D { Radius = 2.3f }, ColliderMaterialType.Balloon);
        var envelope = o.AddComponent<BaloonBaloon>();
        envelope.HealthCoefficient = 1f;
        envelope.Envelope = Sprite(o.Transform, "Cloth", GoblinArt.Envelope, ORDER - 4, Vector3.Zero, Vector3.One);
        envelope.HitSound = ShipSounds.BalloonHit;
        envelope.BurstSound = ShipSounds.BalloonBurst;
        envelope.BurstEffect = ImpactTemplates.ShadowPoof();
        // The plates face the hero (the balloon faces left, so local +x is towards the hero).
        Plate(o.Transform, new Vector3(1.75f, 0.9f, 0f), -12f);
        Plate(o.Transform, new Vector3(2.05f, -0.35f, 0f), 4f);
        Plate(o.Transform, new Vector3(1.3f, -1.45f, 0f), 22f);
        return envelope;
    }

    /// <summary>
    /// Places one plate in the envelope's local space, turned by an angle in degrees, with its own
    /// collider, sprite and lashing.
    /// </summary>
    private static void Plate(Transform envelope, Vector3 at, float angle)
    {
        var o = Part(envelope, "Plate", at, new BoxCollider2D { Size = new Vector2(1.1f, 1.2f) }, ColliderMaterialType.Iron);
        // The rotation takes radians, hence the conversion: 22 degrees becomes about 0.384.
        // Positive angles turn anticlockwise.
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
        Sprite(o.Transform, "Iron", GoblinArt.Plate, ORDER - 3, Vector3.Zero, Vector3.One);
        // The lashing sits at 0.55, just under the plate's top edge at 0.6, and is squashed to
        // half its length. Its object is kept because the armour needs it in its list of ropes.
        var rope = Sprite(o.Transform, "Lashing", GoblinArt.String, ORDER - 3, new Vector3(0f, 0.55f, 0f), new Vector3(1f, 0.5f, 1f)).SceneObject;
        var plate = o.AddComponent<BaloonArmor>();
        plate.HealthCoefficient = 0.15f;
        plate.AttachedRopes = [rope];
        // Part has already added the body, which this lookup relies on. A kinematic body ignores
        // its mass, so the value counts only if the plate is made dynamic.
        o.GetComponent<Body2D>()!.Mass = 0.02f;
    }

    /// <summary>
    /// Takes the controller as well as the parent because the seats are stored there and not on the
    /// basket.
    /// </summary>
    private static BaloonBasket Basket(Transform root, GretchinBalloonController balloon)
    {
        // The box is shifted down by half its height, so its top edge is level with the basket's
        // origin and the origin marks the rim.
        var o = Part(root, "Basket", new Vector3(0f, BASKET_HEIGHT, 0f), new BoxCollider2D { Size = new Vector2(2.8f, 1.3f), Offset = new Vector2(0f, -0.65f) },
            ColliderMaterialType.Wood);
        Sprite(o.Transform, "Wicker", GoblinArt.Basket, ORDER + 2, Vector3.Zero, Vector3.One);
        var basket = o.AddComponent<BaloonBasket>();
        basket.HealthCoefficient = 1.2f;
        var blast = o.AddComponent<ProjectileExplosion>();
        blast.ExplosionRadius = 3f;
        blast.ExplosionTemplate = BlastTemplates.Burst("BasketBlast", Palette.Lightning, Palette.Fire, 1f);
        blast.ExplosionSound = BehaviourSounds.Blast;
        blast.SkipDamageOwner = true;
        // Archer and bomber use the same spot, so the bomber takes the archer's place. The raider
        // sits 1.2 units away on the other side, and all seats are 0.25 above the bottom of the
        // basket's box.
        balloon.GretchinArcherSpawn = EnemyKit(o.Transform, "ArcherSeat", new Vector3(0.55f, -1.05f, 0f));
        balloon.GretchinBomberSpawn = EnemyKit(o.Transform, "BomberSeat", new Vector3(0.55f, -1.05f, 0f));
        balloon.GretchinMeleeSpawn = EnemyKit(o.Transform, "RaiderSeat", new Vector3(-0.65f, -1.05f, 0f));
        return basket;
    }

    /// <summary>
    /// Inside this class the method's name hides the kit class of the same name, which is why the
    /// class has to be written as Enemies.EnemyKit here.
    /// </summary>
    private static Transform EnemyKit(Transform parent, string name, Vector3 at) => Enemies.EnemyKit.Point(parent, name, at);

    /// <summary>
    /// Gives a piece everything needed to be hit: the physics layer, a collider, a kinematic body
    /// that does not fall, and a material. The collider is attached as passed, so each call needs a
    /// new one.
    /// </summary>
    private static SceneObject Part(Transform parent, string name, Vector3 at, Collider2D collider, ColliderMaterialType material)
    {
        var o = new SceneObject(name, parent) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        o.Transform.LocalPosition = at;
        o.AddComponent(collider);
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        o.AddComponent<ColliderMaterial>().Type = material;
        return o;
    }

    /// <summary>
    /// Adds a drawn child without any collider. GoblinAirTemplates uses it too, so a change to the
    /// sorting layer here also affects the rider's small balloon. The renderer is returned so that
    /// callers can store it or reach its object.
    /// </summary>
    internal static SpriteRenderer Sprite(Transform parent, string name, Sprite sprite, int order, Vector3 at, Vector3 scale)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = scale;
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = StickmanFigure.SORTING_LAYER;
        renderer.SortingOrder = order;
        return renderer;
    }
}
