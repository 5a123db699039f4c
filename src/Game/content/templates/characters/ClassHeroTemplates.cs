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
/// the wizard with its staff and the gunner with its gun. Each class reads apart by its headgear and colour.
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
        FighterTemplates.Held(root, shooter, HeldWeaponTemplates.ThrowingAxe());
        var offHand = root.GetComponent<Equipment>()!.MainHand!;
        StickmanFigure.Attach(offHand, "Shield", ProjectileArt.Shield, Palette.Light(Palette.Thrower, 0.2f), 3, Vector3.Zero)
            .Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        Finish(root, "HeroThrower");
        return root;
    }

    public static SceneObject HeroWizard() =>
        Held("HeroWizard", CharacterKind.Wizard, ClassArt.WizardHat, Palette.Wizard, new Vector3(0f, 0.12f, 0f), MagicWeaponTemplates.Staff());

    public static SceneObject HeroGunner() =>
        Held("HeroGunner", CharacterKind.Gunner, ClassArt.GunnerCap, ClassArt.Gunner, new Vector3(0.02f, 0.1f, 0f), GunTemplates.Gun());

    // A hero holding its class weapon where the archer holds the bow; the weapon fires its own projectile.
    private static SceneObject Held(string name, CharacterKind kind, Sprite headgear, Color hue, Vector3 headgearAt, RangedWeapon weapon)
    {
        var (root, shooter) = FighterTemplates.Fighter<CharacterShooter>(name, "Player", kind, CharacterType.Player1, FighterTemplates.HeroInk,
            headgear, hue, headgearAt);
        FighterTemplates.Held(root, shooter, weapon);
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
