using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Gear;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Characters;

/// <summary>
/// The hero of every class, ready to fight: the archer with its bow and arrows, the thrower with axes and a shield,
/// the wizard with energy bolts and the gunner with bullets. Wizard and gunner carry the bow in their class colour
/// until their staff and gun are in. Each class reads apart by its headgear and colour.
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

    public static SceneObject HeroArcher()
    {
        var root = FighterTemplates.HeroArcher();
        Arm(root, ProjectileTemplates.Arrow());
        return root;
    }

    public static SceneObject HeroThrower()
    {
        var (root, shooter) = FighterTemplates.Fighter<CharacterShooter>("HeroThrower", "Player", CharacterKind.Throwr, CharacterType.Player1,
            FighterTemplates.HeroInk, ClassArt.ThrowerHelm, Palette.Thrower, new Vector3(0f, 0.06f, 0f));
        var equipment = root.AddComponent<Equipment>();
        var hand = root.Transform.Find("Body/RArm/RArmPart/RArmHand")!;
        equipment.MainHand = new SceneObject("MainHand", hand).Transform;
        equipment.SecondHand = new SceneObject("SecondHand", root.Transform.Find("Body/LArm/LArmPart/LArmHand")!).Transform;
        var axe = new SceneObject("Throwable", equipment.MainHand);
        axe.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        var weapon = axe.AddComponent<RangedWeapon>();
        weapon.DefaultProjectile = ThrownTemplates.Axe();
        StickmanFigure.Attach(axe.Transform, "Sprite", ProjectileArt.Axe, Color.White, 13, new Vector3(0.2f, 0f, 0f), 90f)
            .Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        StickmanFigure.Attach(equipment.SecondHand, "Shield", ProjectileArt.Shield, Palette.Light(Palette.Thrower, 0.2f), 3, Vector3.Zero)
            .Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        shooter.ShootPoint = new SceneObject("ShootPoint", axe.Transform).Transform;
        var trajectory = new SceneObject("TrajectoryPoint", axe.Transform);
        trajectory.Transform.LocalPosition = new Vector3(0.4f, 0f, 0f);
        shooter.TrajectoryPoint = trajectory.Transform;
        Finish(root, "HeroThrower");
        return root;
    }

    public static SceneObject HeroWizard() =>
        BowHero("HeroWizard", CharacterKind.Wizard, ClassArt.WizardHat, Palette.Wizard, new Vector3(0f, 0.12f, 0f), ProjectileTemplates.EnergyBolt());

    public static SceneObject HeroGunner() =>
        BowHero("HeroGunner", CharacterKind.Gunner, ClassArt.GunnerCap, ClassArt.Gunner, new Vector3(0.02f, 0.1f, 0f), ProjectileTemplates.Bullet());

    // A hero on the archer's bow, the bow tinted with the class colour, firing the class's projectile.
    private static SceneObject BowHero(string name, CharacterKind kind, Sprite headgear, Color hue, Vector3 headgearAt, Projectile projectile)
    {
        var (root, shooter) = FighterTemplates.Fighter<CharacterShooter>(name, "Player", kind, CharacterType.Player1, FighterTemplates.HeroInk,
            headgear, hue, headgearAt);
        FighterTemplates.Bow(root, shooter);
        var bow = root.GetComponentInChildren<RangedWeapon>(true)!;
        bow.Transform.Find("Sprite")!.SceneObject.GetComponent<SpriteRenderer>()!.Color = Palette.Light(hue, 0.25f);
        Arm(root, projectile);
        Finish(root, name);
        return root;
    }

    private static void Finish(SceneObject root, string name)
    {
        root.AddComponent<Animator>().Controller = StickmanClips.Shooter(name);
        root.AddComponent<ShooterAimPlayer>();
        FighterTemplates.HealthPlatform(root);
    }

    private static void Arm(SceneObject root, Projectile projectile)
    {
        var weapon = root.GetComponentInChildren<RangedWeapon>(true)!;
        weapon.DefaultProjectile ??= projectile;
    }
}
