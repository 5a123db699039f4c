/*
 * Builds the tank boss's template as a tree of scene objects and configures its components. Tank
 * makes the root character, hangs the hull, doors, cannon and exhaust under "Body", adds a hidden
 * wreck beside it, then has GunModule and DishModule build the roof weapons. Both get their common
 * character setup from Module and add their own delays, shooter, projectile and animator
 * controller. Shoot points have to exist before the shooting setup that takes them, and object
 * names must match the paths that the TankClips animations use.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Props;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The goblins' tank: an olive iron hull on tracks with two hull doors, a long cannon, a roof gun and, once the gun
/// is broken, a portal dish; bomb rats and goblin raiders drop out of its doors. It burns out to a charred wreck.
/// </summary>
internal static class TankTemplates
{
    /// <summary>
    /// Base drawing order for the other pieces: the barrel sits one below so the hull covers its
    /// root, doors one above, roof modules two above and the crystal five above.
    /// </summary>
    public const int HULL_ORDER = 30;

    public static SceneObject Tank()
    {
        var root = SceneObject.CreateTemplate(RatBosses.TANK);
        root.Tag = "Enemy";
        var tank = root.AddComponent<TankCannon>();
        tank.ID = RatBosses.TANK;
        tank.Type = CharacterType.EnemyAI;
        tank.Kind = CharacterKind.None;
        tank.ImmuneToBreak = true;
        // Twice the base damage that Module gives a roof weapon.
        tank.BaseDamage.Base = EnemyKit.BASE_DAMAGE * 2f;
        tank.CannonActive = true;
        tank.StartWithCannon = true;
        tank.ShotsCount = new Core.Extensions.RangedInt(2, 4);
        tank.SpawnEnemiesCount = new Core.Extensions.RangedInt(2, 3);
        tank.SpawnEnemiesCooldown = new Core.Extensions.RangedInt(4, 6);
        tank.EnemySpawnInterval = new Core.Extensions.RangedFloat(0.8f, 1.2f);
        // The cannon's fire clip lasts 0.6 s, which is shorter than this minimum delay.
        tank.MinShootDelay = 0.8f;
        tank.MaxShootDelay = 1.4f;
        tank.OpenDoorsSound = RatSounds.Servo;
        tank.CloseDoorsSound = RatSounds.Servo;
        root.AddComponent<CharacterEvents>();
        root.AddComponent<EquipmentEnemy>();
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;

        var body = new SceneObject("Body", root.Transform);
        tank.Body = body;
        // The box is centred 1.3 up and 2.6 high, so it runs from the ground line at y 0 to 2.6.
        Part(body, "Hull", TankArt.Hull, HULL_ORDER, Vector3.Zero, new BoxCollider2D { Size = new Vector2(6.6f, 2.6f), Offset = new Vector2(0f, 1.3f) },
            BodypartType.Body);
        // A collider without a sprite, since the hull's picture is the only one here. It spans y
        // 2.55 to 3.65, overlapping the hull box by 0.05 so that no gap is left between them.
        Part(body, "Cabin", null, HULL_ORDER, Vector3.Zero, new BoxCollider2D { Size = new Vector2(3.1f, 1.1f), Offset = new Vector2(0f, 3.1f) },
            BodypartType.Head);
        // The clips turn the doors through the paths "Body/DoorLeft" and "Body/DoorRight", so
        // renaming or reparenting either one means changing the constants in TankClips too.
        tank.DoorParts.Add(Door(body.Transform, "DoorLeft", new Vector3(-0.8f, 2.45f, 0f)));
        tank.DoorParts.Add(Door(body.Transform, "DoorRight", new Vector3(0.4f, 2.45f, 0f)));
        var cannon = new SceneObject("Cannon", body.Transform);
        cannon.Transform.LocalPosition = new Vector3(1.4f, 3f, 0f);
        // Matches the 8 degrees at which the fire clip starts and ends, so the barrel doesn't jump
        // when a shot begins. Change both together.
        cannon.Transform.LocalEulerAngles = new Vector3(0f, 0f, 8f);
        Sprite(cannon.Transform, "Barrel", TankArt.Cannon, HULL_ORDER - 1, Vector3.Zero);
        // Child of the cannon, so it follows the recoil: with the barrel at 8 degrees it lies near
        // (5.4, 3.6) in the body's space, and it rises as the clip tips the barrel to 14.
        tank.ShootPoint = EnemyKit.Point(cannon.Transform, "Muzzle", new Vector3(4f, 0f, 0f));
        var smoke = new SceneObject("Exhaust", body.Transform);
        smoke.Transform.LocalPosition = new Vector3(-3.2f, 2.2f, 0f);
        tank.ExhaustSmoke = ParticleKit.Stream(smoke, "Smoke", 8f, EffectArt.Glow, MinMaxColor.Between(Palette.StoneDark, Palette.Stone),
            new MinMaxValue(0.5f, 1.2f), new MinMaxValue(0.8f, 1.4f), new MinMaxValue(0.3f, 0.6f), -0.3f, 0.2f, 25f);
        // Keeps the smoke off on creation; it has to be played through the tank's reference.
        tank.ExhaustSmoke.PlayOnCreate = false;

        // A sibling of "Body", not a child, so the wreck can be shown while the intact body is
        // hidden. It carries a sprite but no collider.
        var wreck = new SceneObject("BodyBroken", root.Transform);
        Sprite(wreck.Transform, "Wreck", TankArt.Wreck, HULL_ORDER, Vector3.Zero);
        wreck.SetActive(false);
        tank.BodyBroken = wreck;

        var registry = root.AddComponent<StickmanBodyparts>();
        registry.ShowHeadshots = false;
        EnemyKit.Walk(root, 20f, false);
        RatTemplates.Shooting(root, tank.ShootPoint, 0.7f, new Vector2(15f, 30f), ProjectileSounds.Burst).Projectiles.Add(BlastTemplates.Bomb());
        // The door clips raise "BeginSkill" and "ActivateSkill" besides the cannon's attack
        // events, so the tank has a caster as well as a shooter.
        root.AddComponent<CasterEnemy>();
        // Both definitions come from the goblins' folder, even the bomb rat's, whose identifier
        // belongs to RatBosses.
        tank.Enemies =
        [
            ShipDefinitions.Load(GoblinBosses.FOLDER, RatBosses.BOMB, EnemyType.Infantry, RatTemplates.BombRat()),
            ShipDefinitions.Load(GoblinBosses.FOLDER, GoblinBosses.MELEE, EnemyType.Swordsman, GoblinCrewTemplates.Melee()),
        ];
        // Gun first, then dish. Both are mounted at the same roof position and start inactive, so
        // having both active at once would overlap them.
        tank.Modules.Add(GunModule(root, tank));
        tank.Modules.Add(DishModule(root, tank));
        EnemyKit.Animate(root, TankClips.Tank(RatBosses.TANK));
        return root;
    }

    // The roof gun: a quick twin-barrel burst at the hero.
    private static TankModule GunModule(SceneObject root, TankCannon tank)
    {
        var (o, module) = Module<TankModule>(root, tank, "GunModule", TankArt.Gun, new Vector3(-1.6f, 3.6f, 0f));
        module.AttackDelayMin = 1f;
        module.AttackDelayMax = 1.8f;
        var shooter = RatTemplates.Shooting(o, module.ShootPoint!, 0.5f, new Vector2(0f, 8f), ProjectileSounds.Crack);
        shooter.Projectiles.Add(ProjectileTemplates.Bullet());
        shooter.TriggerAttackAtStart = true;
        EnemyKit.Animate(o, TankClips.Gun("TankGunModule"));
        return module;
    }

    // The portal dish: every third shot it charges portals that let goblins on balloons out; its glowing target breaks the charge.
    private static TankModuleSkill DishModule(SceneObject root, TankCannon tank)
    {
        var (o, module) = Module<TankModuleSkill>(root, tank, "DishModule", TankArt.Dish, new Vector3(-1.6f, 3.6f, 0f));
        module.AttackDelayMin = 1.4f;
        module.AttackDelayMax = 2.2f;
        module.AttacksCountForChargedSkill = 3;
        module.ChargedSkill = ZombieMageSkills.PortalEnemies("TankPortalRider", GoblinBosses.RIDER);
        module.SkillParticle = ImpactTemplates.ShadowPoof();
        // The charge clip raises "BeginSkill" at 0.1 s and "ActivateSkill" at
        // TankClips.CHARGE_TIME, 2.5 s, which leaves 2.4 s to break the charge.
        module.CancelCollider = CancelTarget();
        var shooter = RatTemplates.Shooting(o, module.ShootPoint!, 0.5f, new Vector2(5f, 15f), ProjectileSounds.Hum);
        shooter.Projectiles.Add(ProjectileTemplates.EnergyBolt());
        shooter.TriggerAttackAtStart = true;
        o.AddComponent<CasterEnemy>();
        EnemyKit.Animate(o, TankClips.Dish("TankDishModule"));
        return module;
    }

    /// <summary>
    /// Makes a roof weapon as a character of its own, with its own health share, body part and
    /// muzzle, linked to the tank by ParentCharacter. It hangs from the root, not from "Body", so
    /// hiding the body leaves it alone. ShootPoint is set before returning, which is why callers
    /// may use it without a null check.
    /// </summary>
    private static (SceneObject Root, T Module) Module<T>(SceneObject root, TankCannon tank, string name, Sprite sprite, Vector3 at)
        where T : TankModule, new()
    {
        var o = new SceneObject(name, root.Transform) { Tag = "Enemy" };
        o.Transform.LocalPosition = at;
        var module = o.AddComponent<T>();
        module.ID = name;
        module.Type = CharacterType.EnemyAI;
        module.Kind = CharacterKind.None;
        module.ParentCharacter = tank;
        module.HealthCoefficient = 0.25f;
        module.BaseDamage.Base = EnemyKit.BASE_DAMAGE;
        module.DestroyParticle = ImpactTemplates.ShadowPoof();
        module.ModuleSpawnSound = RatSounds.Servo;
        o.AddComponent<CharacterEvents>();
        o.AddComponent<EquipmentEnemy>();
        o.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        Part(o, "Mount", sprite, HULL_ORDER + 2, Vector3.Zero, new BoxCollider2D { Size = new Vector2(1.4f, 0.9f), Offset = new Vector2(0.2f, 0.45f) },
            BodypartType.Body);
        o.AddComponent<StickmanBodyparts>().ShowHeadshots = false;
        module.ShootPoint = EnemyKit.Point(o.Transform, "Muzzle", new Vector3(1.5f, 0.45f, 0f));
        o.AddComponent<ShooterEnemy>();
        // Stays hidden until activated; callers go on configuring the inactive object.
        o.SetActive(false);
        return (o, module);
    }

    // The glowing crystal that the dish's charge hangs on.
    private static DamageableItem CancelTarget()
    {
        var o = SceneObject.CreateTemplate("TankCancelTarget");
        o.Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER);
        Sprite(o.Transform, "Crystal", TankArt.Target, HULL_ORDER + 5, Vector3.Zero);
        o.AddComponent(new CircleCollider2D { Radius = 0.45f });
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Glass;
        var item = o.AddComponent<DamageableItem>();
        // Durability counts hits here, so at 1 a single hit breaks the crystal however weak it is.
        item.HitsInsteadOfDamage = true;
        item.Durability = 1f;
        return item;
    }

    /// <summary>
    /// The object's origin is the hinge: plate and collider are shifted 0.55 sideways, so turning
    /// the object swings the door about its edge. The collider hangs from y 0 down to -1.2. The
    /// body is kinematic, leaving the motion to the animation.
    /// </summary>
    private static SceneObject Door(Transform body, string name, Vector3 at)
    {
        var o = new SceneObject(name, body) { Layer = Layers.NameToLayer("DeadmanCharactersIgnore") };
        o.Transform.LocalPosition = at;
        Sprite(o.Transform, "Plate", TankArt.Door, HULL_ORDER + 1, new Vector3(0.55f, 0f, 0f));
        o.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 1.2f), Offset = new Vector2(0.55f, -0.6f) });
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Simulated = false });
        return o;
    }

    /// <summary>
    /// Gives hull, cabin and module mounts the same iron material; a null sprite makes a part that
    /// is only a collider.
    /// </summary>
    private static void Part(SceneObject owner, string name, Sprite? sprite, int order, Vector3 at, Collider2D collider, BodypartType type) =>
        EnemyKit.RigidPart(owner, name, sprite, order, at, collider, type, 6f, ColliderMaterialType.Iron);

    private static void Sprite(Transform parent, string name, Sprite sprite, int order, Vector3 at) =>
        EnemyKit.Sprite(parent, name, sprite, order, at);
}
