/*
 * Builds the weapons that are thrown, the swept sword, and the list of shooting weapons for the
 * fight range. The throwing weapons share Thrower, which creates the root, holder, sounds and
 * effects and returns the concrete type, so callers can add a second projectile or skills without
 * a cast. The sword is built by hand because it needs blade points and a blood streak instead of a
 * projectile. Ranged pairs names with method references, so listing the weapons builds none of
 * them until a delegate is called.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Weapons;

/// <summary>The thrower's weapons (a spear, a pair of daggers, the skill axe) and the sword that sweeps its blade.</summary>
public static class HeldWeaponTemplates
{
    /// <summary>
    /// The spear template is built first, as an argument, and then becomes the weapon's
    /// DefaultProjectile inside Thrower.
    /// </summary>
    public static ThrowableWeapon Throwable() => Thrower<ThrowableWeapon>("Throwable", ThrownTemplates.Spear());

    /// <summary>The thrower class's own weapon: axes, one at a time.</summary>
    public static ThrowableWeapon ThrowingAxe() => Thrower<ThrowableWeapon>("ThrowingAxe", ThrownTemplates.Axe());

    public static ThrowableWeaponDual ThrowableDual()
    {
        var dual = Thrower<ThrowableWeaponDual>("ThrowableDual", ThrownTemplates.Dagger());
        // A second dagger template is built instead of sharing the first, so the two hands can be
        // changed apart. Its holder starts at the root's origin, as the first one does.
        dual.SecondProjectile = ThrownTemplates.Dagger();
        dual.SecondProjectileHolder = WeaponKit.Point(dual.Transform, "SecondProjectileHolder", Vector3.Zero);
        return dual;
    }

    public static ThrowableWeaponWithSkills SkillThrowable()
    {
        var axe = Thrower<ThrowableWeaponWithSkills>("SkillThrowable", ThrownTemplates.Axe());
        axe.BasicSkill = BowTemplates.SkillStandIn("SkillAxeChop");
        var charged = SceneObject.CreateTemplate("SkillAxeWhirl").AddComponent<ChargedSkill>();
        // Matches the 3 passed to Charges below; change both together, or the skill and its charge
        // display would disagree.
        charged.MaxCharges = 3;
        axe.Skill = charged;
        BowTemplates.Charges(axe.SceneObject, 3, new Vector3(-0.2f, 0.4f, 0f), new Vector3(0f, 0.2f, 0f));
        return axe;
    }

    public static MeleeWeapon Sword()
    {
        var root = SceneObject.CreateTemplate("Sword");
        var sword = root.AddComponent<MeleeWeapon>();
        // A turn of -90 degrees takes the drawing's +x direction to -y, the axis on which the two
        // check points lie. They run from -0.25 to -1.2, so 0.95 units of the blade are tested for
        // hits.
        StickmanFigure.Attach(root.Transform, "Blade", StickmanArt.Sword, Color.White, WeaponKit.ORDER, Vector3.Zero, -90f);
        sword.CollisionCheckStartPoint = WeaponKit.Point(root.Transform, "BladeStart", new Vector3(0f, -0.25f, 0f));
        sword.CollisionCheckEndPoint = WeaponKit.Point(root.Transform, "BladeEnd", new Vector3(0f, -1.2f, 0f));
        var blood = StickmanFigure.Attach(root.Transform, "Blood", ProjectileArt.BloodStreak, FighterTemplates.Blood, WeaponKit.ORDER + 1,
            new Vector3(0f, -0.8f, 0f), -90f);
        // The streak starts hidden and the sword keeps its renderer, so it can be shown later. It
        // sits at -0.8, between the check points, and one sorting step above the blade.
        blood.SceneObject.SetActive(false);
        sword.BloodSprite = blood;
        return sword;
    }

    /// <summary>
    /// Shared base of the throwing weapons. The projectile must be a finished template, as it is
    /// stored without further setup. No picture is attached here, and the holder sits at the root's
    /// origin.
    /// </summary>
    private static T Thrower<T>(string name, Projectile projectile) where T : ThrowableWeapon, new()
    {
        var root = SceneObject.CreateTemplate(name);
        var weapon = root.AddComponent<T>();
        weapon.ProjectileHolder = WeaponKit.Point(root.Transform, "ProjectileHolder", Vector3.Zero);
        weapon.DefaultProjectile = projectile;
        weapon.ShootSound = ProjectileSounds.Whoosh;
        weapon.ChargedShootSound = WeaponSounds.Charged;
        weapon.ChargeSPCost = 10f;
        WeaponKit.Effects(weapon, Palette.Thrower);
        return weapon;
    }

    /// <summary>Every weapon that shoots, in the order the fight range cycles them, with their names (translation keys).</summary>
    public static (string Name, System.Func<RangedWeapon> Make)[] Ranged() =>
    [
        ("Bow", BowTemplates.Bow), ("Sniper bow", BowTemplates.SniperBow), ("Multiple-arrow bow", BowTemplates.MultipleArrowBow),
        ("Skill bow", BowTemplates.SkillBow), ("Crossbow", GunTemplates.Crossbow), ("Gun", GunTemplates.Gun),
        ("Staff", MagicWeaponTemplates.Staff), ("Skill staff", MagicWeaponTemplates.SkillStaff),
        ("Successive staff", MagicWeaponTemplates.SuccessiveStaff), ("Orb", MagicWeaponTemplates.Orb), ("Rod", MagicWeaponTemplates.Rod),
        ("Wand", MagicWeaponTemplates.Wand), ("Throwing spear", Throwable), ("Throwing daggers", ThrowableDual),
        ("Skill axe", SkillThrowable), ("Sound bow", BowTemplates.SoundBow), ("Shock bow", BowTemplates.ShockBow),
        ("Knife-ring bow", BowTemplates.TwisterBow), ("Shadow bow", BowTemplates.ShadowBow), ("Bonus bow", BowTemplates.BonusBow),
        ("Tornado bow", BowTemplates.TornadoBow),
    ];
}
