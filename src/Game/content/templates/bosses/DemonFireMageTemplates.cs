/*
 * Builds the template objects for the fire mage boss and the forms it turns into. Robed assembles
 * what the forms share: figure, cloak, hand fire, shooter and sorting group. Each public method
 * then adds its own skills, explosions, sounds and clips, and Scaled sets the size last. The
 * phantom forms pass through Ghostly in between, which works on the sprites Robed has already
 * attached. Forms refer to one another by DemonBosses id: the fire mage leads to the phantom, the
 * twins to the phantom twins, and those to the great phantom.
 */
using System.Numerics;
using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The fire mages: hooded figures in long ember robes hovering over the field, a fireball burning in the throwing
/// hand; their phantoms are the same shapes gone half see-through, trailing a glow; the great phantom is both merged,
/// bigger and brighter.
/// </summary>
internal static class DemonFireMageTemplates
{
    public const float MAGE_SCALE = 2.2f;
    public const float GREAT_SCALE = 3f;

    public static readonly Color Ember = new(0.95f, 0.35f, 0.08f);
    public static readonly Color Crimson = new(0.78f, 0.1f, 0.12f);
    public static readonly Color Amber = new(1f, 0.62f, 0.12f);
    public static readonly Color Wraith = new(1f, 0.55f, 0.3f);

    public static SceneObject FireMage()
    {
        var (root, mage) = Robed<DemonFireMage>(DemonBosses.FIRE_MAGE, Ember, true);
        mage.CastSkullFireballHPThreshold = 0.6f;
        mage.SkillSkullFireballs = SkullSkillTemplates.SkullFireballs();
        mage.SecondForm = DemonBosses.Form(DemonBosses.PHANTOM);
        mage.DeathExplosion = FlyerKit.Puff("FireMageBurst", Ember, 2f);
        mage.CustomDeathScream = InfernalSounds.Flame;
        // A form whose clip set is given a cast trigger name, here SummonSkullFireballs, also gets
        // a CasterEnemy. The twins and phantom twins pass no such name and go without one.
        root.AddComponent<CasterEnemy>();
        EnemyKit.Animate(root, DemonMageClips.Mage(DemonBosses.FIRE_MAGE, true, false, "SummonSkullFireballs"));
        return Scaled(root, MAGE_SCALE);
    }

    public static SceneObject Phantom()
    {
        var (root, phantom) = Robed<DemonPhantom>(DemonBosses.PHANTOM, Wraith, false);
        // Fading has to follow Robed, so that the cloak, heat glow, eye and hand fire are already
        // there to be caught by it.
        Ghostly(root, Wraith);
        phantom.DeathExplosion = FlyerKit.Puff("PhantomBurst", Wraith, 2f);
        phantom.SkillShield = DemonShieldTemplates.Bubble("PhantomShield", Wraith, 5f, 6f, 1.1f);
        phantom.CustomDeathScream = InfernalSounds.Wail;
        root.AddComponent<CasterEnemy>();
        EnemyKit.Animate(root, DemonMageClips.Mage(DemonBosses.PHANTOM, false, true, "ActivateSkill"));
        return Scaled(root, MAGE_SCALE);
    }

    public static SceneObject Twin()
    {
        var (root, mage) = Robed<DemonFireMageTwins>(DemonBosses.TWINS, Crimson, true);
        // TwinForm repeats the id this template is built under, so the partner is of the same
        // kind, while SecondForm leads on to the phantom twins.
        mage.TwinForm = DemonBosses.Form(DemonBosses.TWINS);
        mage.SecondForm = DemonBosses.Form(DemonBosses.PHANTOM_TWINS);
        mage.DeathExplosion = FlyerKit.Puff("TwinBurst", Crimson, 2f);
        mage.CustomDeathScream = InfernalSounds.Flame;
        EnemyKit.Animate(root, DemonMageClips.Mage(DemonBosses.TWINS, true, false));
        return Scaled(root, MAGE_SCALE);
    }

    public static SceneObject PhantomTwin()
    {
        var (root, phantom) = Robed<DemonPhantomTwins>(DemonBosses.PHANTOM_TWINS, Amber, false);
        Ghostly(root, Amber);
        phantom.DeathExplosion = FlyerKit.Puff("PhantomTwinBurst", Amber, 2f);
        phantom.GreatPhantomForm = DemonBosses.Form(DemonBosses.GREAT_PHANTOM);
        phantom.CombineExplosion = FlyerKit.Puff("PhantomMerge", Palette.Light(Amber, 0.4f), 3f);
        phantom.FlyCombineSpeed = 7f;
        phantom.CustomDeathScream = InfernalSounds.Wail;
        EnemyKit.Animate(root, DemonMageClips.Mage(DemonBosses.PHANTOM_TWINS, false, true));
        return Scaled(root, MAGE_SCALE);
    }

    /// <summary>
    /// Keeps the amber of the phantom twins, but at scale 3 against their 2.2 it stands about 1.36
    /// times their size, with a lighter trail.
    /// </summary>
    public static SceneObject GreatPhantom()
    {
        var (root, phantom) = Robed<DemonGreatPhantom>(DemonBosses.GREAT_PHANTOM, Amber, false);
        Ghostly(root, Palette.Light(Amber, 0.3f));
        phantom.DeathExplosion = FlyerKit.Puff("GreatPhantomBurst", Amber, 3f);
        phantom.GreatFireballHPThreshold = 0.6f;
        phantom.SkillGreatFireball = GreatFireball();
        phantom.CustomDeathScream = InfernalSounds.Merge;
        root.AddComponent<CasterEnemy>();
        EnemyKit.Animate(root, DemonMageClips.Mage(DemonBosses.GREAT_PHANTOM, false, false, "CastGreatFireball"));
        return Scaled(root, GREAT_SCALE);
    }

    // A hooded robed figure hovering with a fireball in its throwing hand.
    private static (SceneObject Root, T Mage) Robed<T>(string id, Color hue, bool shootsAtStart) where T : CharacterShooter, new()
    {
        // T picks the boss behaviour placed on the figure. It must be a CharacterShooter because
        // the delays and the ShootPoint below are set through that base.
        var (root, mage) = EnemyKit.Figure<T>(id, CharacterKind.Wizard, StickmanArt.Hood, Palette.Dark(hue, 0.35f), new Vector3(-0.02f, -0.05f, 0f));
        mage.StartShootDelay = 1f;
        mage.MinShootDelay = 1.6f;
        mage.MaxShootDelay = 3f;
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "Robe", ZombieMageArt.Cloak, hue, 6, new Vector3(0f, 0.15f, 0f)).Transform.LocalScale = new Vector3(1.1f, 1.3f, 1f);
        StickmanFigure.Attach(body, "Heat", EffectArt.Glow, hue.WithAlpha(0.3f), -2, new Vector3(0f, 0.5f, 0f)).Transform.LocalScale =
            new Vector3(2.6f, 3.2f, 1f);
        var head = root.Transform.Find(StickmanFigure.HEAD)!;
        StickmanFigure.Attach(head, "Eye", EffectArt.Glow, Palette.Fire, 12, new Vector3(0.16f, 0.03f, 0f)).Transform.LocalScale =
            new Vector3(0.22f, 0.22f, 1f);
        EnemyKit.Equip(root);
        // Looked up after Equip has run on the root. The ! only silences the compiler, so a
        // missing hand would pass null on to Attach.
        var hand = root.Transform.Find(EnemyKit.FRONT_HAND)!;
        StickmanFigure.Attach(hand, "HandFire", EffectArt.Flame, Palette.Fire, 14, new Vector3(0f, -0.2f, 0f)).Transform.LocalScale =
            new Vector3(0.5f, 0.5f, 1f);
        // The offset matches that of HandFire, so shots leave from the flame, and as a child of
        // the hand the point follows the arm's animation. At root scale 2.2 the drop of 0.2
        // becomes 0.44 in the world, provided nothing between root and hand is scaled.
        mage.ShootPoint = EnemyKit.Point(hand, "ShootPoint", new Vector3(0f, -0.2f, 0f));
        var shooter = root.AddComponent<ShooterEnemy>();
        // True for the fire mage and the twins, false for the three phantom forms.
        shooter.TriggerAttackAtStart = shootsAtStart;
        shooter.Projectiles.Add(Fireball(id));
        shooter.ShootPoints.Add(mage.ShootPoint);
        shooter.HitChance = 0.55f;
        shooter.ProjectileArc = new Vector2(10f, 25f);
        shooter.ProjectileLaunchSound = InfernalSounds.Flame;
        root.AddComponent<SortingGroup>().SortingLayerName = StickmanFigure.SORTING_LAYER;
        return (root, mage);
    }

    // A phantom lets the field show through every limb.
    private static void Ghostly(SceneObject root, Color glow)
    {
        // Caps the alpha instead of setting it: an opaque sprite drops from 1 to 0.55, while the
        // heat glow, already at 0.3, stays there rather than turning more solid.
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>(true))
        {
            sprite.Color = sprite.Color.WithAlpha(MathF.Min(sprite.Color.A, 0.55f));
        }
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        // Added after the loop and carrying its own alpha of 0.35, which the cap would not have
        // changed anyway.
        StickmanFigure.Attach(body, "Trail", ZombieMageArt.Cloak, glow.WithAlpha(0.35f), -1, new Vector3(0f, -0.6f, 0f)).Transform.LocalScale =
            new Vector3(1.4f, 1.8f, 1f);
    }

    private static Projectile Fireball(string id)
    {
        var ball = BlastTemplates.Fireball(id + "Fireball", Palette.Fire, 0.7f);
        ball.DamageCoefficient = 1f;
        return ball;
    }

    // The hurled great fireball: held over the head at the cast's start, thrown at its activation.
    private static SkillThrowProjectile GreatFireball()
    {
        var skill = SceneObject.CreateTemplate("GreatFireball").AddComponent<SkillThrowProjectile>();
        skill.AutoShoot = false;
        skill.ProjectileShootPoint = SkillThrowProjectile.ShootPoint.ShootPoint;
        var ball = BlastTemplates.Fireball("GreatFireballBall", Palette.Light(Palette.Fire, 0.2f), 1.6f);
        BlastTemplates.Explosive(ball, 3.5f);
        // Two and a half times the coefficient of the ordinary Fireball. The throw is also set
        // apart by a lower arc range, 5 to 15 against 10 to 25, and a hit chance of 0.8 against
        // 0.55.
        ball.DamageCoefficient = 2.5f;
        skill.Projectile = ball;
        skill.ProjectileArc = new Vector2(5f, 15f);
        skill.HitChance = 0.8f;
        skill.ProjectileLaunchSound = InfernalSounds.Flame;
        skill.Cooldown = 6f;
        skill.DestroyOnFinish = true;
        return skill;
    }

    private static SceneObject Scaled(SceneObject root, float scale)
    {
        // Overwrites the root's scale rather than multiplying it, so this call alone decides the
        // final size. Offsets and sizes of the children grow with it.
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return root;
    }
}
