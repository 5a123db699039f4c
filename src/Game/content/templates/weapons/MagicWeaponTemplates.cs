/*
 * Builds the casters' weapons and the spell book. Staffs go through the generic Staff helper,
 * which adds a tip glow and a charged rocket; the orb, rod and wand start from WeaponKit.Root
 * directly. Both routes call Magic for the common shot, sounds, charge values and effects, and
 * special values are assigned after it because Magic overwrites the default projectile. The book
 * stands apart: it is built from a bare root with a body, a collider and three particle templates.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Weapons;

/// <summary>The wizard's weapons (staff, orb, rod, wand, the skill staves) and the spell book that casters hold.</summary>
public static class MagicWeaponTemplates
{
    /// <summary>
    /// Calls the generic helper of the same name; the type argument and the name parameter tell the
    /// two apart.
    /// </summary>
    public static StaffController Staff() => Staff<StaffController>("Staff");

    public static StaffControllerWithSkills SkillStaff()
    {
        var staff = Staff<StaffControllerWithSkills>("SkillStaff");
        staff.SkillPosition = StaffControllerWithSkills.SkillPositionInfo.Staff;
        staff.BasicSkill = BowTemplates.SkillStandIn("SkillStaffSpark");
        staff.Skill = Skills.RainSkillTemplates.FloatingFireball();
        // The fireballs gather with the plain shots, so the skill is there from the start.
        staff.SkillCreatedImmediatelly = true;
        var charges = BowTemplates.Charges(staff.SceneObject, 3, new Vector3(1.5f, 0.3f, 0f), new Vector3(0.2f, 0f, 0f));
        // Three entries for the three charges requested above, so change the count and the list
        // together. The first charge is an energy bolt and the other two are rockets.
        charges.ChargeProjectile = [ProjectileTemplates.EnergyBolt(), ProjectileTemplates.Rocket(), ProjectileTemplates.Rocket()];
        return staff;
    }

    public static StaffControllerSuccessiveProjectiles SuccessiveStaff()
    {
        var staff = Staff<StaffControllerSuccessiveProjectiles>("SuccessiveStaff");
        // The arrays from here down run in parallel with three entries, and a new shot needs an
        // entry in all of them. Lasting gives the ice shard a hit's usual effect time, without
        // which its freeze would end at once.
        staff.DefaultProjectiles = [ProjectileTemplates.EnergyBolt(), ProjectileTemplates.Lasting(ThrownTemplates.IceShard()), ProjectileTemplates.Flask()];
        staff.ChargedProjectiles = [ProjectileTemplates.Rocket(), ThrownTemplates.Spear(), ProjectileTemplates.Dynamite()];
        staff.DefaultLaunchSounds = [WeaponSounds.Cast, WeaponSounds.Cast, WeaponSounds.Cast];
        staff.ChargedLaunchSounds = [WeaponSounds.Charged, WeaponSounds.Charged, WeaponSounds.Charged];
        // One template is repeated for the three shots, so editing it changes them all. It must be
        // set already, which depends on Staff having run first.
        staff.ChargingTemplates = [staff.ChargingTemplate!, staff.ChargingTemplate!, staff.ChargingTemplate!];
        staff.ChargingCompleteTemplates = [staff.ChargeCompleteTemplate!, staff.ChargeCompleteTemplate!, staff.ChargeCompleteTemplate!];
        return staff;
    }

    public static OrbController Orb()
    {
        var orb = WeaponKit.Root<OrbController>("Orb", WeaponArt.Orb, new Vector3(0.1f, 0f, 0f));
        // Picks the child by index, so this depends on the order in which WeaponKit.Root adds
        // children.
        orb.SceneObject.Transform.GetChild(0).LocalPosition = new Vector3(-0.25f, -0.25f, 0f);
        Magic(orb, Palette.Plasma);
        return orb;
    }

    public static RodController Rod()
    {
        var rod = WeaponKit.Root<RodController>("Rod", WeaponArt.Rod, new Vector3(1.1f, 0f, 0f));
        Magic(rod, Palette.Fire);
        // Must come after Magic, which sets an energy bolt as the default projectile and would
        // replace the rocket.
        rod.DefaultProjectile = ProjectileTemplates.Rocket();
        return rod;
    }

    public static WandController Wand()
    {
        var wand = WeaponKit.Root<WandController>("Wand", WeaponArt.Wand, new Vector3(0.75f, 0f, 0f));
        Magic(wand, Palette.Leaf);
        wand.DefaultProjectile = ProjectileTemplates.Flask();
        return wand;
    }

    public static BookController Book()
    {
        var root = SceneObject.CreateTemplate("SpellBook");
        var book = root.AddComponent<BookController>();
        StickmanFigure.Attach(root.Transform, "Picture", WeaponArt.Book, Color.White, WeaponKit.ORDER, Vector3.Zero);
        var body = root.AddComponent<Engine.Physics.Body2D>();
        // Keeps gravity and forces from moving the book while a caster holds it.
        body.IsKinematic = true;
        root.AddComponent<Engine.Physics.BoxCollider2D>().Size = new Vector2(0.55f, 0.45f);
        book.ParticleHolder = WeaponKit.Point(root.Transform, "ParticleHolder", new Vector3(0f, 0.4f, 0f));
        // Three separate templates that differ in name and colour; their order is the index by
        // which the array is read.
        book.Particles = [Glyphs("BookFire", Palette.Fire), Glyphs("BookIce", Palette.Ice), Glyphs("BookShadow", Palette.ShadowMagic)];
        return book;
    }

    private static SceneObject Glyphs(string name, Color color)
    {
        var root = ParticleKit.Root(name, 1.5f);
        ParticleKit.Stream(root, "Glyphs", 20f, ProjectileArt.Spark, color, new MinMaxValue(0.5f, 1.2f), new MinMaxValue(0.4f, 0.8f),
            new MinMaxValue(0.08f, 0.16f));
        return root;
    }

    private static T Staff<T>(string name) where T : StaffController, new()
    {
        // Magic has to run before the last lines of this method, because ChargeCompleteTemplate is
        // read there and would still be unset.
        var staff = WeaponKit.Root<T>(name, WeaponArt.Staff, new Vector3(1.55f, 0f, 0f));
        Magic(staff, Palette.GemLight);
        staff.ChargedProjectile = ProjectileTemplates.Rocket();
        // The name is derived from the staff's, for example "SkillStaffTipGlow", which keeps the
        // glows of different staffs apart.
        var tip = ParticleKit.Root(name + "TipGlow", 0f);
        ParticleKit.Stream(tip, "Glow", 18f, ProjectileArt.Spark, Palette.GemLight, new MinMaxValue(0.2f, 0.5f), new MinMaxValue(0.2f, 0.4f),
            new MinMaxValue(0.06f, 0.12f), 0f, 0.15f, 180f);
        staff.ProcessParticlesTemplate = tip;
        staff.CompleteParticlesTemplate = staff.ChargeCompleteTemplate;
        return staff;
    }

    /// <summary>
    /// Common values for magical weapons: a charged shot costs 20 SP and takes 1.5 seconds. Callers
    /// may override any of them afterwards.
    /// </summary>
    private static void Magic(MagicalWeapon weapon, Color color)
    {
        weapon.DefaultProjectile = ProjectileTemplates.EnergyBolt();
        weapon.ShootSound = WeaponSounds.Cast;
        weapon.ChargedShootSound = WeaponSounds.Charged;
        weapon.ChargeSPCost = 20f;
        weapon.ChargeTime = 1.5f;
        WeaponKit.Effects(weapon, color);
    }
}
