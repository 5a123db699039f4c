/*
 * Assembles the siege ogre and the wooden tower it hauls, which is a child of the ogre but laid
 * out in world-sized units. Ogre makes the fighter, has Tower build the body, wheels, gate, mage
 * platform and durability bar, and then hands the results to the character. The character, the
 * tower and the platform hold references to one another, so they must come from the same build.
 * Goblin archers, swordsmen and mages are not placed here: the tower only receives their
 * definitions and the points where they appear.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Platforms;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The siege ogre: a club-swinging ogre hauling a planked tower on two cart wheels. Its drawbridge gate falls open
/// into a ramp the goblins run down; a goblin archer stands on the battlements and a goblin mage on a railed platform
/// at the back; a durability bar hangs beneath.
/// </summary>
internal static class OgreSiegeTemplates
{
    /// <summary>
    /// The tower's lowest sprite order: body and roof use it as it is, the gate is drawn 1 above,
    /// the wheels 2 and the mage platform 3.
    /// </summary>
    public const int ORDER = 20;

    // In the tower's own space (world-sized, +x towards the hero): its floor is 3 above the ground, the gate's hinge
    // at the front edge, five paces ahead of where goblins appear.
    public const float FLOOR = 3f;
    /// <summary>
    /// Shared by the gate and the goblins' spawn point, so moving it shifts both together and keeps
    /// the run to the ramp equally long.
    /// </summary>
    public const float HINGE_X = 1.9f;
    /// <summary>
    /// Degrees below the horizontal. From a floor 3 high, such a slope meets the ground about 6.3
    /// further out (3 / tan 25.6), so a change to the floor height calls for a new angle or ramp
    /// length.
    /// </summary>
    public const float RAMP_SLOPE = -25.6f;

    public static SceneObject Ogre()
    {
        var (root, ogre) = OgreKit.Ogre<OgreWalkerTower>(OgreBosses.SIEGE, CharacterKind.Walker, OgreArt.Hide);
        var equipment = EnemyKit.Equip(root);
        EnemyKit.Melee(equipment.MainHand!, "Club", GiantArt.Club, 1.6f).Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // It hurries in under its load, so that the tower comes down on the field before the gate stops rocking.
        EnemyKit.Walk(root, 2.5f, true);
        EnemyKit.Blows(root, EnemySounds.HeavySwing);
        var tower = Tower(root.Transform, ogre);
        ogre.Tower = tower.Transform;
        ogre.TowerMain = tower;
        // Looked up by name, so it must match the name given in the Gate method, and the tower has
        // to be built first.
        ogre.Gate = tower.Transform.Find("Gate");
        EnemyKit.Animate(root, OgreClips.TowerCarrier(OgreBosses.SIEGE));
        OgreKit.Size(root);
        return root;
    }

    private static TowerMain Tower(Transform ogre, OgreWalkerTower character)
    {
        // The offset is in the ogre's space: at scale 2 the tower stands 4.8 behind the ogre in
        // the world.
        var o = Part(ogre, "Tower", new Vector3(-2.4f, 0f, 0f));
        // Cancels the ogre's scale (0.5 times 2 is 1), so that the sizes and positions below can
        // be read as world units.
        o.Transform.LocalScale = new Vector3(1f / OgreKit.SCALE, 1f / OgreKit.SCALE, 1f);
        // Covers x from -1.7 to 1.7 and y from 0.4 to 7, which leaves the wheels below to their
        // own colliders and puts the gate's hinge 0.2 in front of the wall.
        o.AddComponent(new BoxCollider2D { Size = new Vector2(3.4f, 6.6f), Offset = new Vector2(0f, 3.7f) });
        // Kinematic, so gravity and blows do not move it and it follows the ogre that carries it.
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = 4f });
        o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Wood;
        o.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        var main = o.AddComponent<TowerMain>();
        main.ParentCharacter = character;
        main.HealthCoefficient = 0.6f;
        main.DestroyOnBreak = false;
        main.ShowDamage = true;
        main.OnBreakSound = OgreSounds.Thud;
        OgreKit.Sprite(o.Transform, "Body", OgreArt.TowerBody, ORDER, new Vector3(0f, 0.4f, 0f));
        OgreKit.Sprite(o.Transform, "Roof", OgreArt.TowerRoof, ORDER, new Vector3(0f, 7.4f, 0f));
        main.Wheels = [Wheel(o.Transform, -1.3f), Wheel(o.Transform, 1.3f)];
        Gate(o.Transform);
        main.GretchinArcherSpawn = EnemyKit.Point(o.Transform, "ArcherSeat", new Vector3(0.3f, 7.85f, 0f));
        main.GretchinArcher = ShipDefinitions.Load(GoblinBosses.FOLDER, GoblinBosses.ARCHER, EnemyType.Archer, GoblinCrewTemplates.Archer());
        // Set back from the hinge by the distance a goblin runs before it descends. If that
        // distance is 5, the point lies at 1.9 - 5 = -3.1, behind the tower's rear wall at -1.7.
        main.SpawnPoint = EnemyKit.Point(o.Transform, "Inside", new Vector3(HINGE_X - TowerGettingOut.DESCENT_POSITION, FLOOR, 0f));
        main.MeleeGuys = [ShipDefinitions.Load(GoblinBosses.FOLDER, GoblinBosses.MELEE, EnemyType.Swordsman, GoblinCrewTemplates.Melee())];
        main.MeleeSpawnDelay = new Core.Extensions.RangedFloat(2f, 3.5f);
        // The platform is given the tower and the tower keeps the platform, so each can reach the
        // other during the fight.
        main.MagesSpawner = MagePlatform(o.Transform, character, main);
        main.Platform = Bar(o);
        return main;
    }

    private static Transform Wheel(Transform tower, float x)
    {
        // With its centre at 0.6 and a radius of 0.55, the wheel's collider ends 0.05 above the
        // tower's base line.
        var o = Part(tower, "Wheel", new Vector3(x, 0.6f, 0f));
        o.AddComponent(new CircleCollider2D { Radius = 0.55f });
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = 0.5f });
        o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Wood;
        OgreKit.Sprite(o.Transform, "Sprite", OgreArt.Wheel, ORDER + 2, Vector3.Zero);
        return o.Transform;
    }

    // The drawbridge: upright against the tower until it falls open into the ramp.
    private static void Gate(Transform tower)
    {
        var gate = new SceneObject("Gate", tower);
        gate.Transform.LocalPosition = new Vector3(HINGE_X, FLOOR, 0f);
        var planks = OgreKit.Sprite(gate.Transform, "Planks", OgreArt.Gate, ORDER + 1, Vector3.Zero);
        // The slope sits on the planks and not on the gate, so it is added to whatever turn the
        // gate has: a gate at 90 degrees shows its planks at 64.4, and a gate at 0 shows them on
        // the ramp's slope.
        planks.Transform.LocalEulerAngles = new Vector3(0f, 0f, RAMP_SLOPE);
    }

    private static TowerMagesSpawner MagePlatform(Transform tower, OgreWalkerTower character, TowerMain main)
    {
        // The collider reaches from x -3.4 to -1.2, so it overlaps the tower's rear wall at -1.7
        // by half a unit and leaves no gap between them.
        var o = Part(tower, "MagePlatform", new Vector3(-2.3f, 5.2f, 0f));
        o.AddComponent(new BoxCollider2D { Size = new Vector2(2.2f, 0.6f), Offset = new Vector2(0f, 0.3f) });
        o.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic, Mass = 1f });
        o.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Wood;
        OgreKit.Sprite(o.Transform, "Sprite", OgreArt.MagePlatform, ORDER + 3, Vector3.Zero);
        var platform = o.AddComponent<TowerMagesSpawner>();
        platform.ParentCharacter = character;
        // A quarter of the tower's own coefficient of 0.6.
        platform.HealthCoefficient = 0.15f;
        platform.DestroyOnBreak = false;
        platform.TowerMain = main;
        // Relative to the platform: 0.45 above it is 5.65 in the tower's space.
        platform.SpawnPoint = EnemyKit.Point(o.Transform, "MageSeat", new Vector3(0f, 0.45f, 0f));
        platform.Mages = [ShipDefinitions.Load(OgreBosses.FOLDER, OgreBosses.MAGE, EnemyType.Mage, WizardsTowerTemplates.Wizard(OgreBosses.MAGE, true))];
        platform.SpawnEffect = ImpactTemplates.ShadowPoof();
        platform.RespawnDelay = new Core.Extensions.RangedFloat(2f, 3f);
        return platform;
    }

    private static CharacterPlatformHealth Bar(SceneObject tower)
    {
        // The holder carries the offset and the doubled scale, so the standard health platform can
        // be built inside it unchanged.
        var holder = new SceneObject("BarHolder", tower.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, -0.6f, 0f);
        holder.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        FighterTemplates.HealthPlatform(holder);
        var platform = holder.Transform.Find("Platform")!.SceneObject;
        // Only the platform's own picture is switched off. The object stays active, because its
        // health component is what the tower needs.
        platform.GetComponent<SpriteRenderer>()!.Enabled = false;
        return platform.GetComponent<CharacterPlatformHealth>()!;
    }

    /// <summary>
    /// Makes an empty child on the physics layer. The position is local to the parent, so parts of
    /// the tower are given in tower units.
    /// </summary>
    private static SceneObject Part(Transform parent, string name, Vector3 at)
    {
        var o = new SceneObject(name, parent) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        o.Transform.LocalPosition = at;
        return o;
    }
}
