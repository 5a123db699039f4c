using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Enemies.ZombieMages;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The zombie mages, olive-skinned and rotting: the fat mage (huge, a bloated belly, a purple cowl and a skull staff,
/// rising out of a dirt mound), the wizard curser (a violet robe and pointed hat, a hex orb in its hand), the wizard on
/// foot (a green hood and a toxic staff) and the chemist (brass goggles and a brewing barrel on its back).
/// </summary>
public static class ZombieMageTemplates
{
    public const string FAT_MAGE = "ZombieFatMage";
    public const string CURSER = "ZombieWizardCurser";
    public const string WIZARD = "ZombieWizardInfantry";
    public const string CHEMIST = "ZombieChemist";

    /// <summary>
    /// The mages that stand where they are put show their figure this far ahead of that point (towards the hero), so one placed at the
    /// edge of the view is seen whole.
    /// </summary>
    public const float STAND_IN = 3f;

    public static readonly Color ZombieInk = new(0.19f, 0.27f, 0.15f);
    public static readonly Color FatMageHue = new(0.5f, 0.22f, 0.6f);
    public static readonly Color CurserHue = new(0.42f, 0.12f, 0.6f);
    public static readonly Color WizardHue = new(0.3f, 0.6f, 0.25f);
    public static readonly Color ChemistHue = new(0.75f, 0.55f, 0.15f);

    public static SceneObject FatMage()
    {
        var (root, mage) = Figure<ZombieFatMage>(FAT_MAGE, CharacterKind.Wizard, ZombieMageArt.Cowl, FatMageHue, new Vector3(0f, 0.05f, 0f));
        root.Transform.LocalScale = new Vector3(1.45f, 1.45f, 1f);
        Delays(mage, 1f, 2.5f, 4f);
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "Belly", ZombieMageArt.Belly, Color.White, 7, new Vector3(0.1f, 0.32f, 0f)).Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        var equipment = EnemyKit.Equip(root);
        var staff = StickmanFigure.Attach(equipment.MainHand!, "Staff", ZombieMageArt.SkullStaff, Color.White, 13, Vector3.Zero, 90f);
        mage.ShootPoint = EnemyKit.Point(staff.Transform, "ShootPoint", new Vector3(1.6f, 0f, 0f));
        var shooter = root.AddComponent<ShooterEnemy>();
        shooter.Projectiles.Add(ZombieMageSkills.ToxicGlob());
        shooter.ShootPoints.Add(mage.ShootPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(10f, 30f);
        shooter.ProjectileLaunchSound = ProjectileSounds.Whoosh;
        root.AddComponent<CasterEnemy>();
        mage.CustomDeathScream = ZombieMageSounds.Burst;
        mage.SpawnSound = ZombieMageSounds.Rise;
        mage.DeathExplosion = Explosion();
        mage.SkillAutoEnergyShield = ZombieMageSkills.AutoEnergyShield();
        mage.SkillBigSkull = ZombieMageSkills.BigSkull();
        mage.SkillSummonEnemies = ZombieMageSkills.TrailSummon();
        mage.SkillShootingSkulls = ZombieMageSkills.ShootingSkulls();
        mage.SkillPoisonRain = ZombieMageSkills.PoisonRain();
        // It comes up out of the ground: the figure sits under a holder that starts deep below, hidden by the mask.
        var holder = new SceneObject("BodyHolder", root.Transform);
        body.SetParent(holder.Transform, false);
        body.LocalPosition = new Vector3(STAND_IN, StickmanFigure.HIP_HEIGHT, 0f);
        mage.BodyHolder = holder;
        mage.Mask = RiseMask(root);
        mage.Mask.Transform.LocalPosition = new Vector3(STAND_IN, 0f, 0f);
        foreach (var sprite in holder.GetComponentsInChildren<SpriteRenderer>(true))
        {
            sprite.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        }
        EnemyKit.Animate(root, ZombieMageClips.FatMage(FAT_MAGE, holder.Name));
        return root;
    }

    public static SceneObject WizardCurser()
    {
        var (root, curser) = Figure<ZombieWizardCurser>(CURSER, CharacterKind.Wizard, EnemyArt.PointedHat, CurserHue, new Vector3(-0.05f, 0.1f, 0f));
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        body.LocalPosition = new Vector3(STAND_IN, StickmanFigure.HIP_HEIGHT, 0f);
        StickmanFigure.Attach(body, "Robe", ZombieMageArt.Cloak, Palette.Dark(CurserHue, 0.35f), 5, new Vector3(0f, 0.4f, 0f));
        EnemyKit.Equip(root);
        var hand = root.Transform.Find(EnemyKit.FRONT_HAND)!;
        var orb = StickmanFigure.Attach(hand, "HexOrb", EffectArt.Glow, ZombieMageArt.Hex, 14, new Vector3(0f, -0.2f, 0f));
        orb.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        StickmanFigure.Attach(hand, "HexRing", EffectArt.Ring, Palette.Light(ZombieMageArt.Hex, 0.3f), 15, new Vector3(0f, -0.2f, 0f)).Transform.LocalScale =
            new Vector3(0.45f, 0.45f, 1f);
        curser.ShootPoint = EnemyKit.Point(hand, "ShootPoint", new Vector3(0f, -0.2f, 0f));
        root.AddComponent<CasterEnemy>();
        EnemyKit.Casts(root, "Skull bomb", Skills.SkullSkillTemplates.SkullBomb(), new Core.Extensions.RangedFloat(5f, 8f));
        curser.SkillCurse = ZombieMageSkills.Curse();
        EnemyKit.Animate(root, ZombieMageClips.Curser(CURSER));
        return root;
    }

    public static SceneObject WizardOnFoot()
    {
        var (root, wizard) = Figure<ZombieWizardInfantry>(WIZARD, CharacterKind.Wizard, StickmanArt.Hood, WizardHue, new Vector3(-0.02f, -0.05f, 0f));
        Delays(wizard, 1f, 2.5f, 4f);
        var equipment = EnemyKit.Equip(root);
        var staff = StickmanFigure.Attach(equipment.MainHand!, "Staff", EnemyArt.Staff, ZombieMageArt.Toxic, 13, Vector3.Zero, 90f);
        wizard.ShootPoint = EnemyKit.Point(staff.Transform, "ShootPoint", new Vector3(1.6f, 0f, 0f));
        EnemyKit.Walk(root, 8f, false).RangeStopDistance = new Core.Extensions.RangedFloat(3f, 6f);
        var shooter = root.AddComponent<ShooterEnemy>();
        shooter.TriggerAttackAtStart = true;
        shooter.Projectiles.Add(ZombieMageSkills.ToxicGlob());
        shooter.ShootPoints.Add(wizard.ShootPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(10f, 30f);
        shooter.ProjectileLaunchSound = ProjectileSounds.Whoosh;
        root.AddComponent<CasterEnemy>();
        EnemyKit.Casts(root, "Burning skulls", Skills.SkullSkillTemplates.BurningSkullsEnemy(), new Core.Extensions.RangedFloat(4f, 7f));
        wizard.SkillSummonEnemies = ZombieMageSkills.WizardSummon();
        EnemyKit.Animate(root, ZombieMageClips.WizardOnFoot(WIZARD));
        return root;
    }

    public static SceneObject Chemist()
    {
        var (root, chemist) = Figure<ZombieChemist>(CHEMIST, CharacterKind.Throwr, ZombieMageArt.Goggles, Color.White, new Vector3(0.08f, 0.05f, 0f));
        Delays(chemist, 1.5f, 3f, 5f);
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        // One put up on a ledge stays where it is, so it too shows its figure ahead of its point.
        body.LocalPosition = new Vector3(STAND_IN, StickmanFigure.HIP_HEIGHT, 0f);
        StickmanFigure.Attach(body, "Apron", EnemyArt.Sash, ChemistHue, 7, new Vector3(0.05f, 0.1f, 0f)).Transform.LocalScale = new Vector3(2.2f, 0.9f, 1f);
        // The barrel rides low on its back, its open top at the waist, where the flasks go; its mouth is wide enough
        // for a flask that counts as arrived a unit short of the aim point.
        var barrel = StickmanFigure.Attach(body, "Barrel", ZombieMageArt.Barrel, Color.White, 1, new Vector3(-0.6f, -0.9f, 0f));
        var top = new SceneObject("BarrelTop", barrel.Transform) { Layer = Layers.NameToLayer("IgnoreAll") };
        top.Transform.LocalPosition = new Vector3(0f, 1.05f, 0f);
        chemist.BarrelCollider = top.AddComponent(new CircleCollider2D { Radius = 0.9f, IsTrigger = true });
        var splash = ParticleKit.Burst(top, "Splash", 14, EffectArt.Bubble, ZombieMageArt.Toxic, new MinMaxValue(1f, 2.5f), new MinMaxValue(0.3f, 0.7f),
            new MinMaxValue(0.1f, 0.25f), 0.5f, 0.3f).Pointing(Vector2.UnitY);
        splash.PlayOnCreate = false;
        chemist.BarrelParticle = splash;
        chemist.BarrelSplashSound = ZombieMageSounds.Splash;
        var equipment = EnemyKit.Equip(root);
        chemist.ShootPoint = EnemyKit.Point(equipment.MainHand!, "FlaskPoint", new Vector3(0f, -0.15f, 0f));
        var flask = ProjectileTemplates.Make<Varnhold.Weapons.Projectile>("BrewFlask", ProjectileArt.Flask, new Vector3(0.45f, 0.45f, 1f),
            new Vector2(0.35f, 0.4f), ZombieMageArt.Toxic, ProjectileSounds.Whoosh, null, 1f);
        chemist.Flask = flask;
        EnemyKit.Walk(root, 7f, false);
        var shooter = root.AddComponent<ShooterEnemy>();
        shooter.TriggerAttackAtStart = true;
        var thrown = ProjectileTemplates.Flask();
        thrown.Type = DamageType.Poison;
        thrown.EffectCoefficient = 0.2f;
        thrown.EffectDuration = 3f;
        shooter.Projectiles.Add(thrown);
        shooter.ShootPoints.Add(EnemyKit.Point(equipment.SecondHand!, "ThrowPoint", new Vector3(0f, -0.15f, 0f)));
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(15f, 35f);
        shooter.ProjectileLaunchSound = ProjectileSounds.Whoosh;
        EnemyKit.Animate(root, ZombieMageClips.Chemist(CHEMIST));
        return root;
    }

    /// <summary>A stick figure in zombie flesh with its own hue on the sash and the headgear.</summary>
    internal static (SceneObject Root, T Character) Figure<T>(string name, CharacterKind kind, Sprite headgear, Color hue, Vector3 headgearAt)
        where T : Character, new()
    {
        var (root, character) = FighterTemplates.Fighter<T>(name, "Enemy", kind, CharacterType.EnemyAI, ZombieInk, headgear, hue, headgearAt);
        character.ID = name;
        character.BaseDamage.Base = EnemyKit.BASE_DAMAGE;
        StickmanFigure.Attach(root.Transform.Find(StickmanFigure.BODY)!, "Sash", EnemyArt.Sash, hue, 7, new Vector3(0f, 0.05f, 0f));
        // Glowing sick eyes: every zombie reads as one at a glance.
        StickmanFigure.Attach(root.Transform.Find(StickmanFigure.HEAD)!, "Eye", EffectArt.Glow, ZombieMageArt.Toxic, 10, new Vector3(0.16f, 0.05f, 0f))
            .Transform.LocalScale = new Vector3(0.22f, 0.22f, 1f);
        root.AddComponent<ObstacleUnit>();
        return (root, character);
    }

    internal static void Delays(CharacterShooter shooter, float start, float min, float max)
    {
        shooter.StartShootDelay = start;
        shooter.MinShootDelay = min;
        shooter.MaxShootDelay = max;
    }

    // Below the feet: a mask that hides whatever is still under the ground, and the heap of earth it breaks through.
    private static SceneObject RiseMask(SceneObject root)
    {
        var mask = new SceneObject("Mask", root.Transform);
        var clip = mask.AddComponent<SpriteMask>();
        clip.Size = new Vector2(5f, 9f);
        clip.Offset = new Vector2(0f, -4.5f);
        var mound = StickmanFigure.Attach(mask.Transform, "Mound", ZombieMageArt.Mound, Color.White, 20, new Vector3(0f, 0f, 0f));
        mound.MaskInteraction = SpriteMaskInteraction.None;
        return mask;
    }

    private static SceneObject Explosion()
    {
        var root = ParticleKit.Root("FatMageBurst", 1.5f);
        ParticleKit.Burst(root, "Gore", 40, EffectArt.Bubble, ZombieMageArt.Toxic, new MinMaxValue(3f, 8f), new MinMaxValue(0.5f, 1.2f),
            new MinMaxValue(0.2f, 0.5f), 1f, 0.6f);
        ParticleKit.Burst(root, "Smoke", 12, EffectArt.Smoke, ZombieMageArt.RotDark, new MinMaxValue(1f, 2.5f), new MinMaxValue(0.8f, 1.4f),
            new MinMaxValue(0.6f, 1.2f), -0.2f, 0.5f);
        return root;
    }
}
