using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Weapons;

/// <summary>
/// The bows: the plain bow, the sniper bow, the bow that cycles arrow kinds and the bow that casts skills. Each has
/// its string as two live strands from the stave's tips to the nock, and the arrow in hand sits on the nock, so both
/// come back with the drawing hand.
/// </summary>
public static class BowTemplates
{
    /// <summary>Half an arrow's length: the arrow's centre sits this far ahead of the nock.</summary>
    private const float ARROW_HALF = 0.55f;

    public static BowController Bow() => Make<BowController>("Bow", WeaponArt.BowStave, ProjectileTemplates.Arrow());

    /// <summary>A plain bow built straight into a fighter's hand holder.</summary>
    public static BowController Bow(Transform hand) => Make<BowController>("Bow", WeaponArt.BowStave, ProjectileTemplates.Arrow(), hand);

    public static BowSniperController SniperBow() => Make<BowSniperController>("SniperBow", WeaponArt.SniperStave, ProjectileTemplates.Arrow());

    public static MultipleArrowBowController MultipleArrowBow()
    {
        var bow = Make<MultipleArrowBowController>("MultipleArrowBow", WeaponArt.RuneStave, ProjectileTemplates.Arrow());
        bow.DefaultProjectiles = [ProjectileTemplates.Arrow(), ProjectileTemplates.Lasting(ThrownTemplates.IceShard()), ProjectileTemplates.EnergyBolt()];
        bow.ChargedProjectiles = [ThrownTemplates.Spear(), ThrownTemplates.Spear(), ProjectileTemplates.Rocket()];
        return bow;
    }

    public static BowControllerWithSkills SkillBow()
    {
        var bow = Make<BowControllerWithSkills>("SkillBow", WeaponArt.RuneStave, ProjectileTemplates.Arrow());
        bow.AttacksForCharge = 2;
        // Every third plain shot throws a bolt; the charged shot calls a meteor per charge.
        bow.BasicSkill = Skills.StrikeSkillTemplates.LightningHit();
        bow.Skill = Skills.RainSkillTemplates.ChargedMeteors();
        Charges(bow.SceneObject, 3, new Vector3(-0.15f, 0.5f, 0f), new Vector3(0f, -0.25f, 0f));
        return bow;
    }

    /// <summary>Every plain shot adds a charge; the charged shot fires a sound wave per charge, fanned out.</summary>
    public static BowControllerWithSkills SoundBow()
    {
        var bow = Make<BowControllerWithSkills>("SoundBow", WeaponArt.RuneStave, ProjectileTemplates.Arrow());
        bow.AttacksForCharge = 1;
        bow.SkillCreatedImmediatelly = true;
        bow.Skill = Skills.GuardSkillTemplates.SoundWave();
        Charges(bow.SceneObject, 3, new Vector3(-0.15f, 0.5f, 0f), new Vector3(0f, -0.25f, 0f));
        return bow;
    }

    /// <summary>Three plain shots fill its charges; the charged shot then looses a homing shadow bolt as well.</summary>
    public static BowControllerWithSkills ShadowBow() =>
        ChargedSkillBow("ShadowBow", Skills.StormSkillTemplates.ShadowHit(), true, WeaponArt.ShadowStave);

    /// <summary>Its charged shot sends a fire arrow from each charge bead beside the main one.</summary>
    public static BowControllerWithSkills BonusBow() => ChargedSkillBow("BonusBow", Skills.StormSkillTemplates.BonusProjectiles(), true);

    /// <summary>A tornado grows at the archer while the charged draw is held and sweeps across the field at the release.</summary>
    public static BowControllerWithSkills TornadoBow() => ChargedSkillBow("TornadoBow", Skills.StormSkillTemplates.TornadoSkill(), false);

    private static BowControllerWithSkills ChargedSkillBow(string name, Skill skill, bool createdAtOnce, Sprite? stave = null)
    {
        var bow = Make<BowControllerWithSkills>(name, stave ?? WeaponArt.RuneStave, ProjectileTemplates.Arrow());
        bow.Skill = skill;
        bow.SkillCreatedImmediatelly = createdAtOnce;
        Charges(bow.SceneObject, 3, new Vector3(-0.15f, 0.5f, 0f), new Vector3(0f, -0.25f, 0f));
        return bow;
    }

    /// <summary>Held drawn past its charge, the bow grows a shock wave that bursts out with the shot.</summary>
    public static BowControllerWithSkills ShockBow()
    {
        var bow = Make<BowControllerWithSkills>("ShockBow", WeaponArt.RuneStave, ProjectileTemplates.Arrow());
        bow.Skill = Skills.GuardSkillTemplates.ChargingShockWave();
        return bow;
    }

    /// <summary>Each plain shot puts a knife into the ring around the hero; the charged shot throws them all.</summary>
    public static BowControllerWithSkills TwisterBow()
    {
        var bow = Make<BowControllerWithSkills>("TwisterBow", WeaponArt.RuneStave, ProjectileTemplates.Arrow());
        bow.SkillCreatedImmediatelly = true;
        bow.Skill = Skills.GuardSkillTemplates.Twister();
        return bow;
    }

    /// <summary>A skill template with no effect of its own yet: the weapon's cast and charge flow can be tried with it.</summary>
    internal static Skill SkillStandIn(string name) => SceneObject.CreateTemplate(name).AddComponent<Skill>();

    /// <summary>Bead visuals for weapon charges in a column from <paramref name="first"/>.</summary>
    internal static WeaponCharges Charges(SceneObject weapon, int max, Vector3 first, Vector3 step)
    {
        var charges = weapon.AddComponent<WeaponCharges>();
        charges.MaxCharges = max;
        var bead = SceneObject.CreateTemplate("ChargeBead");
        bead.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        var sprite = bead.AddComponent<SpriteRenderer>();
        sprite.Sprite = WeaponArt.ChargeBead;
        sprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        sprite.SortingOrder = WeaponKit.ORDER + 2;
        charges.ChargeTemplates = [bead];
        var points = new Transform[max];
        for (var i = 0; i < max; i++)
        {
            points[i] = WeaponKit.Point(weapon.Transform, "Charge" + i, first + step * i);
        }
        charges.ChargeTransforms = points;
        return charges;
    }

    private static T Make<T>(string name, Sprite stave, Projectile arrow, Transform? hand = null) where T : BowController, new()
    {
        var root = hand is null ? SceneObject.CreateTemplate(name) : new SceneObject(name, hand);
        var bow = root.AddComponent<T>();
        StickmanFigure.Attach(root.Transform, "Stave", stave, Color.White, WeaponKit.ORDER, Vector3.Zero);
        var line = new SceneObject("BowLine", root.Transform).AddComponent<BowLine>();
        line.Transform.LocalPosition = new Vector3(WeaponArt.BowTip.X, 0f, 0f);
        line.Width = 0.025f;
        (line.Top, line.TopSR) = Strand(line.Transform, "Top", WeaponArt.BowTip.Y);
        (line.Bot, line.BotSR) = Strand(line.Transform, "Bot", -WeaponArt.BowTip.Y);
        line.Mid = WeaponKit.Point(line.Transform, "Mid", Vector3.Zero);
        line.MidPoint = WeaponKit.Point(line.Transform, "MidPoint", Vector3.Zero);
        bow.ProjectileHolder = WeaponKit.Point(line.MidPoint, "ProjectileHolder", new Vector3(ARROW_HALF, 0f, 0f));
        bow.LinePoint = WeaponKit.Point(root.Transform, "LinePoint", Vector3.Zero);
        bow.DefaultProjectile = arrow;
        bow.ShootSound = ProjectileSounds.Twang;
        bow.ChargedShootSound = WeaponSounds.Charged;
        bow.ReloadSound = WeaponSounds.Draw;
        bow.ChargeSPCost = 10f;
        WeaponKit.Effects(bow, Palette.Archer);
        return bow;
    }

    private static (Transform, SpriteRenderer) Strand(Transform line, string name, float y)
    {
        var end = WeaponKit.Point(line, name, new Vector3(0f, y, 0f));
        var sr = StickmanFigure.Attach(end, "Strand", WeaponArt.StringStrand, Color.White, WeaponKit.ORDER + 1, Vector3.Zero);
        sr.DrawMode = SpriteDrawMode.Sliced;
        return (end, sr);
    }
}
