/*
 * Builds the scene templates of four kinds of goblin rat and of the pavise that one of them
 * carries. Pogo, Carrier, BombRat and Dynamiter start from Figure, which returns the root with its
 * typed character, and then add equipment, a throwing point, walking and, for the two throwers, a
 * Shooter from Shooting. EnemyKit.Animate closes each build, once the parts and components are in
 * place, with a controller from RatClips. Nothing is thrown or planted here: bombs, dynamite and
 * carried items are stored as templates on the character or its shooter, and the clips' events
 * mark the moments of use.
 */
using System.Numerics;
using Varnhold.Bosses.Goblins;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Props;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The goblins' rats: small grey figures with pink ears and tails. The pogo rat bounces in with a bomb and bursts
/// where it lands; the scout carrier plants a wooden pavise as cover and comes on with a knife; the bomb rat hurls
/// its one bomb and then draws its knife; the dynamite rat lights stick after stick with a match.
/// </summary>
internal static class RatTemplates
{
    /// <summary>
    /// Figure sets this on the rat's root, and Pavise scales by its inverse, so under a rat's root
    /// the pavise comes out at full size: 0.75 × 1/0.75 = 1. Sizes and offsets given to a rat's
    /// children shrink by the same factor.
    /// </summary>
    public const float SCALE = 0.75f;

    /// <summary>
    /// The rat carries its bomb as an Outfit rather than as a shooter's projectile, so no Shooter
    /// is added. The lookup of the body relies on Figure having built it.
    /// </summary>
    public static SceneObject Pogo()
    {
        var (root, rat) = Figure<RatPogo>(RatBosses.POGO, RatArt.Scout);
        rat.JumpsCount = 4;
        rat.JumpsSound = RatSounds.Boing;
        EnemyKit.Equip(root);
        rat.ShootPoint = EnemyKit.Point(root.Transform.Find(StickmanFigure.BODY)!, "ShootPoint", new Vector3(-0.35f, 0.7f, 0f));
        rat.Explosive = new Outfit { Name = "RatPogoBomb", ID = "RatPogoBomb", Type = OutfitType.None, FinalTemplate = Bomb().SceneObject };
        EnemyKit.Walk(root, 1.5f, false);
        // The stick hangs from the root and not from the body, so poses that turn the body leave
        // it upright. RatClips.Pogo likewise moves the limbs and has no track for the stick.
        var stick = new SceneObject("Pogostick", root.Transform) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        stick.Transform.LocalPosition = new Vector3(0.25f, 0.25f, 0f);
        StickmanFigure.Attach(stick.Transform, "Sprite", RatArt.Pogostick, Color.White, 12, Vector3.Zero);
        // In the stick's own space the collider reaches from 1.3 - 1.5 = -0.2 to 1.3 + 1.5 = 2.8.
        // With the stick raised by 0.25 that is 0.05 to 3.05 above the root, before the rat's
        // scale.
        stick.AddComponent(new BoxCollider2D { Size = new Vector2(0.2f, 3f), Offset = new Vector2(0f, 1.3f) });
        stick.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        stick.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Iron;
        rat.Pogostick = stick;
        var shadow = new SceneObject("ShadowSpot", root.Transform);
        var spot = shadow.AddComponent<SpriteRenderer>();
        spot.Sprite = SkullSkillArt.Shadow;
        spot.Color = Palette.Shadow;
        spot.SortingLayerName = StickmanFigure.SORTING_LAYER;
        // A negative order draws the shadow behind the rat's tail (1), sash (7) and stick (12),
        // which share its sorting layer.
        spot.SortingOrder = -5;
        shadow.Transform.LocalScale = new Vector3(1.4f, 0.35f, 1f);
        rat.ShadowSpot = spot;
        EnemyKit.Animate(root, RatClips.Pogo(RatBosses.POGO));
        return root;
    }

    /// <summary>
    /// The pavise is built afresh for this call and handed over as the item to set down.
    /// </summary>
    public static SceneObject Carrier() => Carrier(RatBosses.CARRIER, Pavise());

    /// <summary>A scout that carries a shield generator in and sets it down where it stops, raising a wide bubble over its side.</summary>
    public static SceneObject GeneratorCarrier() => Carrier(RatBosses.GENERATOR_CARRIER, Skills.TotemTemplates.Generator().SceneObject);

    /// <summary>
    /// Shared by both carriers, which differ in their id and in the item passed in. The id also
    /// names the animator controller, whose "Deploy" clip sends its event 0.45 s in, at the deepest
    /// bend, as the moment to put the item down.
    /// </summary>
    private static SceneObject Carrier(string id, SceneObject item)
    {
        var (root, rat) = Figure<RatScoutCarrier>(id, RatArt.Scout);
        rat.StopAtRange = true;
        rat.ItemHPCoefficient = 1f;
        var equipment = EnemyKit.Equip(root);
        // The knife is the ordinary sword sprite shrunk to 0.55, and the rat's own scale applies
        // on top: 0.55 × 0.75 is about 0.41 of the sword's size.
        EnemyKit.Melee(equipment.MainHand!, "Knife", StickmanArt.Sword, 2.4f).Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        rat.ShootPoint = EnemyKit.Point(root.Transform.Find(StickmanFigure.BODY)!, "CarryPoint", new Vector3(0.75f, 0.75f, 0f));
        rat.UsableItem = item;
        var walker = EnemyKit.Walk(root, 1.4f, true);
        // The stopping distance is a range from 2 to 8, to go with StopAtRange above; setting one
        // without the other leaves half of the pair at its default.
        walker.RangeStopDistance = new Core.Extensions.RangedFloat(2f, 8f);
        EnemyKit.Blows(root, EnemySounds.Swing);
        EnemyKit.Animate(root, RatClips.Carrier(id));
        return root;
    }

    /// <summary>
    /// The knife takes the main hand, so the throwing point sits in the second. Unlike in
    /// Dynamiter, the result of Shooting gets no projectile: the bomb is held in Explosive, and the
    /// Hurl clip charges with 0 where the lighting clip charges with 1.
    /// </summary>
    public static SceneObject BombRat()
    {
        var (root, rat) = Figure<RatScoutInfantry>(RatBosses.BOMB, RatArt.Scout);
        rat.StopAtRange = true;
        rat.StartShootDelay = 0.5f;
        var equipment = EnemyKit.Equip(root);
        EnemyKit.Melee(equipment.MainHand!, "Knife", StickmanArt.Sword, 2.4f).Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
        rat.ShootPoint = EnemyKit.Point(equipment.SecondHand!, "ShootPoint", new Vector3(0f, -0.25f, 0f));
        rat.Explosive = new Outfit { Name = "RatBomb", ID = "RatBomb", Type = OutfitType.None, FinalTemplate = Bomb().SceneObject };
        var walker = EnemyKit.Walk(root, 1.4f, true);
        walker.RangeStopDistance = new Core.Extensions.RangedFloat(2f, 8f);
        var explosive = root.AddComponent<ExplosiveEnemy>();
        // Carrying an ExplosiveEnemy component must not make this rat burst on reaching the hero,
        // since it comes on with a knife after its throw.
        explosive.ExplodeOnReach = false;
        Shooting(root, rat.ShootPoint, 0.7f, new Vector2(25f, 45f), ProjectileSounds.Whoosh);
        EnemyKit.Blows(root, EnemySounds.Swing);
        EnemyKit.Animate(root, RatClips.Hurler(RatBosses.BOMB));
        return root;
    }

    /// <summary>
    /// Throws from the main hand and holds the match in the second, matching the LightAndThrow
    /// clip, where the back arm strikes while the front arm holds the stick. It has no knife and no
    /// Blows, and its stopping range starts and ends one unit farther out than that of the carrier
    /// and the bomb rat.
    /// </summary>
    public static SceneObject Dynamiter()
    {
        var (root, rat) = Figure<CharacterInfantry>(RatBosses.DYNAMITE, Palette.Apple);
        rat.StopAtRange = true;
        rat.StartShootDelay = 0.6f;
        rat.MinShootDelay = 1.6f;
        rat.MaxShootDelay = 2.6f;
        var equipment = EnemyKit.Equip(root);
        rat.ShootPoint = EnemyKit.Point(equipment.MainHand!, "ShootPoint", new Vector3(0f, -0.25f, 0f));
        Match(equipment.SecondHand!);
        var walker = EnemyKit.Walk(root, 1.4f, true);
        walker.RangeStopDistance = new Core.Extensions.RangedFloat(3f, 9f);
        // Shooting returns the shooter it made, which lets the dynamite be added as its first
        // projectile in the same statement.
        Shooting(root, rat.ShootPoint, 0.6f, new Vector2(30f, 50f), ProjectileSounds.Whoosh).Projectiles.Add(ProjectileTemplates.Dynamite());
        root.AddComponent<RatDynamiteAdditionalLogics>();
        EnemyKit.Animate(root, RatClips.Dynamiter(RatBosses.DYNAMITE));
        return root;
    }

    /// <summary>The tall wooden pavise: it stops arrows while carried and, planted, until it breaks.</summary>
    public static SceneObject Pavise()
    {
        var root = SceneObject.CreateTemplate("RatPavise");
        root.Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER);
        // Undoes the shrinking a rat's root would apply: 1 / 0.75 is about 1.33, and 1.33 × 0.75
        // brings the pavise back to 1.
        root.Transform.LocalScale = new Vector3(1f / SCALE, 1f / SCALE, 1f);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = RatArt.Pavise;
        renderer.SortingLayerName = StickmanFigure.SORTING_LAYER;
        renderer.SortingOrder = 20;
        root.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 2.1f) });
        // Kinematic, so gravity and blows do not push the pavise about while it is carried or
        // standing.
        root.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        root.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Wood;
        var item = root.AddComponent<DamageableItem>();
        item.Durability = 40f;
        item.ShowDamage = true;
        item.OnBreakSound = ProjectileSounds.Thud;
        // Half of the collider's height of 2.1; change the two together, or the pavise's idea of
        // its own middle and foot no longer fits its shape.
        root.AddComponent<RatPavise>().HalfHeight = 1.05f;
        return root;
    }

    /// <summary>A shooter throwing from one point: its aim's spread, its arc and its launch sound.</summary>
    internal static Shooter Shooting(SceneObject root, Transform point, float hitChance, Vector2 arc, AudioEvent sound)
    {
        // One shoot point is registered here, and projectiles are left to the caller. Whoever
        // needs more points adds them to the returned shooter, and they then follow this one in
        // the list, as in RobotTemplates.FlyingBarrel.
        var shooter = root.AddComponent<Shooter>();
        shooter.ShootPoints.Add(point);
        shooter.HitChance = hitChance;
        shooter.ProjectileArc = arc;
        shooter.ProjectileLaunchSound = sound;
        return shooter;
    }

    // A round black bomb with a lit fuse that bursts on what it meets.
    private static BombController Bomb()
    {
        // Starts from the goblin crew's bomb and adds limb tearing to its explosion, so the
        // component ProjectileExplosion must already be on it. Pogo and BombRat call this
        // separately and get a template each.
        var bomb = GoblinCrewTemplates.Bomb();
        BlastTemplates.TearsLimbs(bomb.GetComponent<ProjectileExplosion>()!);
        return bomb;
    }

    // The match in the back hand and its flame, which the match clip lights.
    private static void Match(Transform hand)
    {
        // The hand needs no other knowledge of the match: the sprite is turned by 180 degrees to
        // hang down, and the flame point lies 0.7 below the match, which is 0.9 below the hand.
        var o = new SceneObject("Match", hand);
        o.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        StickmanFigure.Attach(o.Transform, "Sprite", RatArt.Match, Color.White, 14, Vector3.Zero, 180f);
        var book = o.AddComponent<BookController>();
        book.ParticleHolder = EnemyKit.Point(o.Transform, "Flame", new Vector3(0f, -0.7f, 0f));
        // The flame is a separate effect root, not a child of the match. The controller gets it
        // through Particles and the place for it through ParticleHolder.
        var flame = ParticleKit.Root("MatchFlame", 1.2f);
        ParticleKit.Stream(flame, "Fire", 30f, EffectArt.Glow, MinMaxColor.Between(Palette.Fire, Palette.Gold), new MinMaxValue(0.3f, 0.8f),
            new MinMaxValue(0.15f, 0.3f), new MinMaxValue(0.08f, 0.16f)).Looping = false;
        book.Particles.Add(flame);
    }

    /// <summary>
    /// Common start of the rats: a walking fighter in darkened fur with its id, base damage and
    /// death squeak. The hue colours the sash alone, which is how the dynamite rat is told from the
    /// others. At order 1 the tail lies behind the sash at 7.
    /// </summary>
    private static (SceneObject Root, T Rat) Figure<T>(string id, Color hue) where T : Character, new()
    {
        var (root, rat) = FighterTemplates.Fighter<T>(id, "Enemy", CharacterKind.Walker, CharacterType.EnemyAI, Palette.Dark(RatArt.Fur, 0.15f),
            RatArt.Head, Color.White, Vector3.Zero);
        rat.ID = id;
        rat.BaseDamage.Base = EnemyKit.BASE_DAMAGE;
        rat.CustomDeathScream = RatSounds.Squeak;
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "Sash", EnemyArt.Sash, hue, 7, new Vector3(0f, 0.05f, 0f));
        StickmanFigure.Attach(body, "Tail", RatArt.Tail, Color.White, 1, new Vector3(-0.1f, 0f, 0f));
        root.AddComponent<Varnhold.Skills.ObstacleUnit>();
        // Replaces the root's whole scale, so a caller wanting another size has to set it after
        // Figure returns.
        root.Transform.LocalScale = new Vector3(SCALE, SCALE, 1f);
        return (root, rat);
    }
}
