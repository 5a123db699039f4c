using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Looks;
using Varnhold.Characters.Materials;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Inventory;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Characters;

/// <summary>
/// The hero of every class. Heroes come bare-handed: their equipment dresses them from the player's items (the
/// class's default weapon, second item, armour and helmet until the player equips others). Each class reads apart
/// by its headgear and colour.
/// </summary>
public static class ClassHeroTemplates
{
    /// <summary>A new hero template of a class, or null for a kind that has none.</summary>
    public static SceneObject? For(CharacterKind kind) => kind switch
    {
        CharacterKind.Archer => HeroArcher(),
        CharacterKind.Throwr => HeroThrower(),
        CharacterKind.Wizard => HeroWizard(),
        CharacterKind.Gunner => HeroGunner(),
        _ => null,
    };

    public static SceneObject HeroArcher() =>
        Hero("HeroArcher", CharacterKind.Archer, StickmanArt.Headband, Palette.Archer, new Vector3(-0.05f, 0.08f, 0f), false, ShotStyle.Draw);

    /// <summary>The thrower also bashes with its shield and throws it.</summary>
    public static SceneObject HeroThrower()
    {
        var root = Hero("HeroThrower", CharacterKind.Throwr, ClassArt.ThrowerHelm, Palette.Thrower, new Vector3(0f, 0.06f, 0f), true, ShotStyle.Throw,
            ShieldMoveClips.Add);
        root.AddComponent<ShieldPusher>();
        root.AddComponent<ShieldThrower>().ShieldProjectile = ProjectileTemplates.ThrownShield();
        return root;
    }

    // The held weapon's pose comes from the switched controller; the hand logic still writes its blend floats.
    public static SceneObject HeroWizard() =>
        Hero("HeroWizard", CharacterKind.Wizard, ClassArt.WizardHat, Palette.Wizard, new Vector3(0f, 0.12f, 0f), false, ShotStyle.Cast,
            static c => c.Float("WeaponType").Float("WeaponBlendX").Float("WeaponBlendY"));

    /// <summary>The gunner holds its gun from the start: no item gives a gunner a weapon.</summary>
    public static SceneObject HeroGunner()
    {
        var root = Hero("HeroGunner", CharacterKind.Gunner, ClassArt.GunnerCap, ClassArt.Gunner, new Vector3(0.02f, 0.1f, 0f), true, ShotStyle.Gun);
        var gun = SceneObject.Instantiate(GunTemplates.Gun().SceneObject, root.GetComponent<Equipment>()!.MainHand!);
        gun.Transform.LocalEulerAngles = ItemTemplates.InHand;
        return root;
    }

    // The weapon always sits in the back hand, where the shot leaves; the class's hand logic puts bows and staves in
    // the second hand and throwables and guns in the main hand, so those classes have their hands named the other way.
    private static SceneObject Hero(string name, CharacterKind kind, Sprite headgear, Color hue, Vector3 headgearAt, bool weaponInMainHand,
        ShotStyle style, Action<AnimatorController>? extend = null)
    {
        var (root, shooter) = FighterTemplates.Fighter<CharacterShooter>(name, "Player", kind, CharacterType.Player1, FighterTemplates.HeroInk,
            headgear, hue, headgearAt);
        var front = root.Transform.Find("Body/LArm/LArmPart/LArmHand")!;
        var back = root.Transform.Find("Body/RArm/RArmPart/RArmHand")!;
        var equipment = root.AddComponent<EquipmentPlayer>();
        equipment.MainHand = new SceneObject("MainHand", weaponInMainHand ? back : front).Transform;
        equipment.SecondHand = new SceneObject("SecondHand", weaponInMainHand ? front : back).Transform;
        // A pet stands on the ground just behind the hero's platform.
        equipment.PetHolder = new SceneObject("(Pet_Holder)", root.Transform).Transform;
        equipment.PetHolder.LocalPosition = new Vector3(-1.45f, -0.36f, 0f);
        // A worn helmet sits on the head, over the class's own headgear.
        equipment.HeadArmor = new SceneObject("HeadArmor", root.Transform.Find(StickmanFigure.HEAD)!).Transform;
        Fingers(back, ink: FighterTemplates.HeroInk);
        shooter.ShootPoint = Point(back, "ShootPoint");
        shooter.TrajectoryPoint = Point(back, "TrajectoryPoint");
        root.AddComponent<Animator>().Controller = HeroAnimators.Add(root, name, style, extend);
        root.AddComponent<ShooterAimPlayer>();
        // Walkers and flying fighters pick their targets among the obstacles.
        root.AddComponent<ObstacleUnit>();
        FighterTemplates.HealthPlatform(root);
        FighterTemplates.ChargeBar(root);
        root.AddComponent<DeathEffects>().PoisonEffect = BurnTemplates.PoisonDeath();
        return root;
    }

    // Held items: the fingers close over the grip in front of it; with nothing held they hide under the fist.
    private static readonly (OutfitType Primary, OutfitType Secondary)[] _grips =
    [
        (OutfitType.Bow, OutfitType.Quiver), (OutfitType.Bow, OutfitType.None), (OutfitType.Crossbow, OutfitType.Quiver),
        (OutfitType.Staff, OutfitType.SpellBook), (OutfitType.Staff, OutfitType.None), (OutfitType.Wand, OutfitType.SpellBook),
        (OutfitType.Wand, OutfitType.None), (OutfitType.Orb, OutfitType.SpellBook), (OutfitType.Orb, OutfitType.None),
        (OutfitType.Shuriken, OutfitType.Shield), (OutfitType.Axe, OutfitType.Shield), (OutfitType.Spear, OutfitType.Shield),
        (OutfitType.Hammer, OutfitType.Shield),
    ];

    public const int FINGERS_HIDDEN = 11;
    public const int FINGERS_ON_GRIP = WeaponKit.ORDER + 3;

    private static HandFingersSorter Fingers(Transform hand, Color ink)
    {
        var fingers = StickmanFigure.Attach(hand, "Fingers", StickmanArt.Fingers, ink, FINGERS_HIDDEN, new Vector3(0.02f, 0f, 0f));
        var sorter = hand.SceneObject.AddComponent<HandFingersSorter>();
        sorter.FingerRenderer = fingers;
        foreach (var (primary, secondary) in _grips)
        {
            sorter.WeaponAnimators.Add(new HandFingersSorter.ItemOutfitType
            {
                Name = primary + "  +  " + secondary,
                PrimaryType = primary,
                SecondaryType = secondary,
                FingerSortingOrder = FINGERS_ON_GRIP,
            });
        }
        return sorter;
    }

    // Just ahead of the held weapon, pointing where it points, whichever weapon the hand holds.
    private static Transform Point(Transform hand, string name)
    {
        var point = new SceneObject(name, hand).Transform;
        point.LocalPosition = new Vector3(0f, -0.4f, 0f);
        point.LocalEulerAngles = ItemTemplates.InHand;
        return point;
    }
}
