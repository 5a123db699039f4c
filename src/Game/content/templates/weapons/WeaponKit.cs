/*
 * Assembles the common skeleton of a ranged weapon template and fills in its effect templates.
 * Root comes first and returns the weapon component; Effects then works on that component, naming
 * each effect after the weapon's scene object. Moments such as a shot use a single burst from
 * Flash, while the charging and charged states get continuous streams.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Weapons;

/// <summary>The parts every weapon template is made of: its root, its picture, its holder and its shot and charge effects.</summary>
internal static class WeaponKit
{
    /// <summary>Sorting order of a held weapon's picture, just over the hand.</summary>
    public const int ORDER = 13;

    public static T Root<T>(string name, Sprite picture, Vector3 holderAt) where T : RangedWeapon, new()
    {
        var root = SceneObject.CreateTemplate(name);
        var weapon = root.AddComponent<T>();
        StickmanFigure.Attach(root.Transform, "Picture", picture, Color.White, ORDER, Vector3.Zero);
        // The holder is a child of the root rather than of the picture, so holderAt is measured
        // from the weapon's origin and ignores changes to the picture's transform.
        weapon.ProjectileHolder = Point(root.Transform, "ProjectileHolder", holderAt);
        return weapon;
    }

    public static Transform Point(Transform parent, string name, Vector3 at)
    {
        var t = new SceneObject(name, parent).Transform;
        t.LocalPosition = at;
        return t;
    }

    /// <summary>The shot, charging, charge-complete and charged effects, tinted with the weapon's colour.</summary>
    public static void Effects(RangedWeapon weapon, Color color)
    {
        // Names come from the object name given to Root, so a weapon "Bow" gets "BowShot" here and
        // "BowChargedShot" next. The charged shot stands out by a lighter tint and 18 particles
        // against 8.
        weapon.ShootTemplate = Flash(weapon.SceneObject.Name + "Shot", color, 8);
        weapon.ChargedShootTemplate = Flash(weapon.SceneObject.Name + "ChargedShot", Palette.Light(color, 0.3f), 18);
        var charging = ParticleKit.Root(weapon.SceneObject.Name + "Charging", 0f);
        ParticleKit.Stream(charging, "Glow", 24f, ProjectileArt.Spark, color.WithAlpha(0.8f), new MinMaxValue(0.3f, 0.8f),
            new MinMaxValue(0.2f, 0.4f), new MinMaxValue(0.05f, 0.12f), 0f, 0.3f, 180f);
        weapon.ChargingTemplate = charging;
        // This flash is white instead of the weapon's colour, which sets the moment of full charge
        // apart from both shots.
        weapon.ChargeCompleteTemplate = Flash(weapon.SceneObject.Name + "ChargeComplete", Palette.White, 14);
        var charged = ParticleKit.Root(weapon.SceneObject.Name + "Charged", 0f);
        ParticleKit.Stream(charged, "Aura", 14f, ProjectileArt.Spark, Palette.Light(color, 0.4f), new MinMaxValue(0.1f, 0.3f),
            new MinMaxValue(0.3f, 0.5f), new MinMaxValue(0.08f, 0.16f), 0f, 0.2f, 180f);
        weapon.ChargedTemplate = charged;
    }

    private static SceneObject Flash(string name, Color color, int count)
    {
        var root = ParticleKit.Root(name, 0.5f);
        ParticleKit.Burst(root, "Flash", count, ProjectileArt.Spark, color, new MinMaxValue(1.5f, 4f), new MinMaxValue(0.1f, 0.25f),
            new MinMaxValue(0.06f, 0.14f));
        return root;
    }
}
