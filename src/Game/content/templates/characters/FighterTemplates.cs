using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Looks;
using Varnhold.Characters.Platforms;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.UI.Layout;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Characters;

/// <summary>
/// The stick-figure fighters: the hero archer on its platform with its health bar, an infantry walker and an enemy
/// archer. The hero is light ink with its class green; enemies are dark ink with red and iron, so the sides read
/// apart at a glance by colour, headgear and weapon.
/// </summary>
public static class FighterTemplates
{
    public static readonly Color HeroInk = Palette.Ink;
    public static readonly Color EnemyInk = new(0.17f, 0.13f, 0.16f);
    public static readonly Color EnemyHue = new(0.72f, 0.16f, 0.14f);
    public static readonly Color Blood = new(0.82f, 0.08f, 0.1f);

    public static SceneObject HeroArcher()
    {
        var (root, shooter) = Fighter<CharacterShooter>("HeroArcher", "Player", CharacterKind.Archer, CharacterType.Player1, HeroInk,
            StickmanArt.Headband, Palette.Archer, new Vector3(-0.05f, 0.08f, 0f));
        Bow(root, shooter);
        root.AddComponent<Animator>().Controller = StickmanClips.Shooter("HeroArcher");
        root.AddComponent<ShooterAimPlayer>();
        // Walkers and flying fighters pick their targets among the obstacles.
        root.AddComponent<ObstacleUnit>();
        HealthPlatform(root);
        return root;
    }

    public static SceneObject EnemyArcher()
    {
        var (root, shooter) = Fighter<CharacterShooter>("EnemyArcher", "Enemy", CharacterKind.Archer, CharacterType.EnemyAI, EnemyInk,
            StickmanArt.Hood, EnemyHue, new Vector3(-0.02f, -0.05f, 0f));
        Bow(root, shooter);
        root.AddComponent<Animator>().Controller = StickmanClips.Shooter("EnemyArcher");
        return root;
    }

    public static SceneObject InfantryWalker() => InfantryWalker<Equipment>();

    /// <summary>The infantry walker with the given equipment kind: enemies that scale with their level take the enemy's.</summary>
    public static SceneObject InfantryWalker<TEquipment>() where TEquipment : Equipment, new()
    {
        var (root, _) = Fighter<CharacterWalker>("InfantryWalker", "Enemy", CharacterKind.Walker, CharacterType.EnemyAI, EnemyInk,
            StickmanArt.Helmet, Color.White, new Vector3(0f, 0.02f, 0f));
        var equipment = root.AddComponent<TEquipment>();
        var hand = root.Transform.Find("Body/RArm/RArmPart/RArmHand")!;
        equipment.MainHand = new SceneObject("MainHand", hand).Transform;
        equipment.SecondHand = new SceneObject("SecondHand", root.Transform).Transform;
        var sword = new SceneObject("Sword", equipment.MainHand);
        sword.AddComponent<MeleeWeapon>();
        StickmanFigure.Attach(sword.Transform, "Blade", StickmanArt.Sword, Color.White, 13, Vector3.Zero, -90f);
        root.AddComponent<Walker>();
        var animator = root.AddComponent<Animator>();
        animator.ApplyRootMotion = true;
        animator.Controller = StickmanClips.Walker("InfantryWalker");
        return root;
    }

    /// <summary>A template with its character, event hub, figure and headgear.</summary>
    internal static (SceneObject Root, T Character) Fighter<T>(string name, string tag, CharacterKind kind, CharacterType type, Color ink,
        Sprite headgear, Color headgearColor, Vector3 headgearAt) where T : Character, new()
    {
        var root = SceneObject.CreateTemplate(name);
        root.Tag = tag;
        var character = root.AddComponent<T>();
        character.Kind = kind;
        character.Type = type;
        if (type == CharacterType.Player1)
        {
            root.AddComponent<EventsPlayer>();
        }
        else
        {
            root.AddComponent<CharacterEvents>();
        }
        StickmanFigure.Build(root, ink, Blood);
        StickmanFigure.Attach(root.Transform.Find("Body/Head")!, "Headgear", headgear, headgearColor, 9, headgearAt);
        root.AddComponent<HitFlash>();
        return (root, character);
    }

    /// <summary>
    /// The bow in the front hand, the string drawn by the back hand; the arrow leaves from the trajectory point, so the
    /// preview starts where the flight does.
    /// </summary>
    internal static RangedWeapon Bow(SceneObject root, CharacterShooter shooter) => Hold(root, shooter, static hand => BowTemplates.Bow(hand));

    /// <summary>A weapon template held where the bow is, with the shoot and trajectory points the bow would have.</summary>
    internal static void Held(SceneObject root, CharacterShooter shooter, RangedWeapon template) =>
        Hold(root, shooter, hand => SceneObject.Instantiate(template, hand));

    // The weapon in the front hand, the back hand free to draw; both points just ahead of the weapon.
    private static RangedWeapon Hold(SceneObject root, CharacterShooter shooter, Func<Transform, RangedWeapon> put)
    {
        // Equipment the builder put on first (an enemy's, which scales with its level) is kept.
        var equipment = root.GetComponent<Equipment>() ?? root.AddComponent<Equipment>();
        equipment.MainHand = new SceneObject("MainHand", root.Transform.Find("Body/LArm/LArmPart/LArmHand")!).Transform;
        equipment.SecondHand = new SceneObject("SecondHand", root.Transform.Find("Body/RArm/RArmPart/RArmHand")!).Transform;
        var weapon = put(equipment.SecondHand);
        // The hand hangs along -y, so the weapon's forward (+x) is turned to point out of the fist.
        weapon.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        shooter.ShootPoint = new SceneObject("ShootPoint", weapon.Transform).Transform;
        shooter.ShootPoint.LocalPosition = new Vector3(0.4f, 0f, 0f);
        var trajectory = new SceneObject("TrajectoryPoint", weapon.Transform);
        trajectory.Transform.LocalPosition = new Vector3(0.4f, 0f, 0f);
        shooter.TrajectoryPoint = trajectory.Transform;
        return weapon;
    }

    /// <summary>A stone slab under the feet with the health bar below it.</summary>
    internal static void HealthPlatform(SceneObject root)
    {
        var platform = new SceneObject("Platform", root.Transform);
        var health = platform.AddComponent<CharacterPlatformHealth>();
        var slab = platform.AddComponent<SpriteRenderer>();
        slab.Sprite = PlatformArt.Slab;
        slab.SortingLayerName = StickmanFigure.SORTING_LAYER;
        slab.SortingOrder = -2;
        var bar = new SceneObject("HealthBar", platform.Transform);
        bar.Transform.LocalPosition = new Vector3(-0.7f, -0.5f, 0f);
        var back = bar.AddComponent<SpriteRenderer>();
        back.Sprite = PlatformArt.BarBack;
        back.SortingLayerName = StickmanFigure.SORTING_LAYER;
        back.SortingOrder = -1;
        var fill = new SceneObject("Fill", bar.Transform);
        var fillSprite = fill.AddComponent<SpriteRenderer>();
        fillSprite.Sprite = PlatformArt.BarFill;
        fillSprite.Color = Palette.Health;
        fillSprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        fillSprite.SortingOrder = 0;
        health.HealthSlider = Bar(bar, fill, fillSprite);
    }

    /// <summary>
    /// A thin bar under the health bar that fills while a held shot charges; its sparks turn gold while a skill
    /// quickens the charge.
    /// </summary>
    internal static CharacterPlatformCharge ChargeBar(SceneObject root)
    {
        var holder = new SceneObject("ChargeBar", root.Transform.Find("Platform")!);
        holder.Transform.LocalPosition = new Vector3(0f, -0.68f, 0f);
        var charge = holder.AddComponent<CharacterPlatformCharge>();
        var bar = new SceneObject("Bar", holder.Transform);
        bar.Transform.LocalPosition = new Vector3(-0.7f, 0f, 0f);
        bar.Transform.LocalScale = new Vector3(1f, 0.6f, 1f);
        var back = bar.AddComponent<SpriteRenderer>();
        back.Sprite = PlatformArt.BarBack;
        back.SortingLayerName = StickmanFigure.SORTING_LAYER;
        back.SortingOrder = -1;
        var fill = new SceneObject("Fill", bar.Transform);
        var fillSprite = fill.AddComponent<SpriteRenderer>();
        fillSprite.Sprite = PlatformArt.BarFill;
        fillSprite.Color = Palette.Light(Palette.Gold, 0.35f);
        fillSprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        fillSprite.SortingOrder = 0;
        charge.ChargeSlider = Bar(bar, fill, fillSprite);
        charge.ChargeSlider.Value = 0f;
        charge.NormalParticles = ParticleKit.Stream(holder, "NormalSparks", 3f, EffectArt.Glow, MinMaxColor.Between(Palette.Light(Palette.Gold, 0.6f).WithAlpha(0.5f), Palette.Gold.WithAlpha(0.3f)),
            MinMaxValue.Between(0.2f, 0.5f), MinMaxValue.Between(0.3f, 0.5f), MinMaxValue.Between(0.05f, 0.1f), -0.2f, 0.6f, 180f);
        charge.ImprovedParticles = ParticleKit.Stream(holder, "QuickSparks", 16f, EffectArt.Glow, MinMaxColor.Between(Palette.Gold, Palette.Fire),
            MinMaxValue.Between(0.5f, 1.2f), MinMaxValue.Between(0.3f, 0.6f), MinMaxValue.Between(0.08f, 0.16f), -0.5f, 0.7f, 180f);
        charge.ImprovedParticles.SceneObject.SetActive(false);
        // Sparks on a fixed seed draw nothing from the battle's random numbers.
        charge.NormalParticles.UseAutoRandomSeed = charge.ImprovedParticles.UseAutoRandomSeed = false;
        charge.NormalParticles.Seed = 17;
        charge.ImprovedParticles.Seed = 29;
        return charge;
    }

    private static SpriteSlider Bar(SceneObject bar, SceneObject fill, SpriteRenderer fillSprite)
    {
        var slider = bar.AddComponent<SpriteSlider>();
        slider.Fill = fill.Transform;
        slider.FillSprite = fillSprite;
        return slider;
    }
}
