using System.Collections;
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Shields;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Content;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Content.Templates.Inventory;

/// <summary>
/// What the authored items spawn when worn or held, under the resource paths their files name ("Items/Bow"), and
/// the item files themselves. Held weapons are turned to point out of the fist, as the hand hangs along -y.
/// </summary>
public static class ItemTemplates
{
    public const string BOW = "Items/Bow";
    public const string SNIPER_BOW = "Items/SniperBow";
    public const string MULTI_BOW = "Items/MultiBow";
    public const string SHADOW_BOW = "Items/ShadowBow";
    public const string SKILL_BOW = "Items/SkillBow";
    public const string SOUND_BOW = "Items/SoundBow";
    public const string SHOCK_BOW = "Items/ShockBow";
    public const string KNIFE_RING_BOW = "Items/KnifeRingBow";
    public const string BONUS_BOW = "Items/BonusBow";
    public const string TORNADO_BOW = "Items/TornadoBow";
    public const string SKILL_STAFF = "Items/SkillStaff";
    public const string SPEAR = "Items/Spear";
    public const string WAND = "Items/Wand";
    public const string ORB = "Items/Orb";
    public const string THROWING_AXE = "Items/ThrowingAxe";
    public const string STAFF = "Items/Staff";
    public const string WOODEN_SHIELD = "Items/WoodenShield";
    public const string FIRE_ARROW = "Items/FireArrow";
    public const string IRON_CAP = "Items/IronCap";
    public const string ARROW_ICON = "Icons/ArrowHud";
    public const string FIRE_ARROW_ICON = "Icons/FireArrowHud";

    /// <summary>The turn that points a held weapon's forward (+x) out of the fist.</summary>
    public static readonly Vector3 InHand = new(0f, 0f, -90f);

    private static bool _registered;

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => _registered = false;

    /// <summary>Registers the templates and every season's item files once; later calls do nothing.</summary>
    public static void Register() => SceneBuildSteps.RunToEnd(RegisterInSteps());

    /// <summary><see cref="Register"/> in steps for a scene built over frames, a season's files a step.</summary>
    public static IEnumerator RegisterInSteps()
    {
        if (_registered)
        {
            yield break;
        }
        _registered = true;
        Resources.Register(BOW, () => Held(BowTemplates.Bow().SceneObject));
        Resources.Register(SNIPER_BOW, () => Held(BowTemplates.SniperBow().SceneObject));
        Resources.Register(MULTI_BOW, () => Held(BowTemplates.MultipleArrowBow().SceneObject));
        Resources.Register(SHADOW_BOW, () => Held(BowTemplates.ShadowBow().SceneObject));
        Resources.Register(SKILL_BOW, () => Held(BowTemplates.SkillBow().SceneObject));
        Resources.Register(SOUND_BOW, () => Held(BowTemplates.SoundBow().SceneObject));
        Resources.Register(SHOCK_BOW, () => Held(BowTemplates.ShockBow().SceneObject));
        Resources.Register(KNIFE_RING_BOW, () => Held(BowTemplates.TwisterBow().SceneObject));
        Resources.Register(BONUS_BOW, () => Held(BowTemplates.BonusBow().SceneObject));
        Resources.Register(TORNADO_BOW, () => Held(BowTemplates.TornadoBow().SceneObject));
        Resources.Register(SKILL_STAFF, () => Held(MagicWeaponTemplates.SkillStaff().SceneObject));
        Resources.Register(SPEAR, () => Held(HeldWeaponTemplates.Throwable().SceneObject));
        Resources.Register(WAND, () => Held(MagicWeaponTemplates.Wand().SceneObject));
        Resources.Register(ORB, () => Held(MagicWeaponTemplates.Orb().SceneObject));
        Resources.Register(THROWING_AXE, () => Held(HeldWeaponTemplates.ThrowingAxe().SceneObject));
        Resources.Register(STAFF, () => Held(MagicWeaponTemplates.Staff().SceneObject));
        Resources.Register(WOODEN_SHIELD, WoodenShield);
        Resources.Register(FIRE_ARROW, () => ProjectileTemplates.FireArrow().SceneObject);
        // The item gives the cap its durability when it is put on.
        Resources.Register(IRON_CAP, () => HelmetTemplates.IronCap(0f));
        Resources.Register(ARROW_ICON, () => MiscIconsArt.ArrowHud);
        Resources.Register(FIRE_ARROW_ICON, () => MiscIconsArt.FireArrowHud);
        foreach (var (name, _) in ItemIconsArt.All)
        {
            Resources.Register(ItemIconsArt.FOLDER + name, () => ItemIconsArt.Get(name));
        }
        yield return null;
        Skills.HeroSkillTemplates.Register();
        yield return null;
        Pets.PetTemplates.Register();
        yield return null;
        ClassHelmetTemplates.Register();
        yield return null;
        for (var season = 1; season <= Progression.SeasonsManager.MaxPlayableSeason; season++)
        {
            OutfitFiles.RegisterSeason(season);
            yield return null;
            Varnhold.Inventory.Recipes.RecipeFiles.RegisterSeason(season);
            Varnhold.Loot.BossLootFiles.RegisterSeason(season);
            Varnhold.Progression.Dungeons.DungeonFiles.RegisterSeason(season);
            Scenes.Campaign.DungeonViews.AttachBossPictures(season);
            yield return null;
        }
        ItemSets.Attach();
    }

    private static SceneObject Held(SceneObject weapon)
    {
        weapon.Transform.LocalEulerAngles = InHand;
        return weapon;
    }

    /// <summary>One wooden board of a shield: it takes the hits that reach it and breaks off with the shield.</summary>
    public static ShieldPartController ShieldBoard(Transform shield, Sprite sprite, Color color, int order)
    {
        var part = new SceneObject("Board", shield) { Layer = Layers.NameToLayer(StickmanFigure.PHYSICS_LAYER) };
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Color = color;
        renderer.SortingLayerName = StickmanFigure.SORTING_LAYER;
        renderer.SortingOrder = order;
        var collider = part.AddComponent(new CircleCollider2D { Radius = 0.5f });
        var body = part.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        part.AddComponent<ColliderMaterial>().Type = ColliderMaterialType.Wood;
        var piece = part.AddComponent<ShieldPartController>();
        piece.SpriteRenderer = renderer;
        piece.Collider = collider;
        piece.Rigidbody = body;
        return piece;
    }

    /// <summary>The thrower's round shield on the off hand: it takes the hits that reach it until it breaks.</summary>
    private static SceneObject WoodenShield()
    {
        var root = SceneObject.CreateTemplate("WoodenShield");
        root.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        root.AddComponent<ShieldController>();
        ShieldBoard(root.Transform, ProjectileArt.Shield, Palette.Light(Palette.Thrower, 0.2f), 3);
        return root;
    }
}
