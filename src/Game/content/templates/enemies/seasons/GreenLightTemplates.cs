/*
 * Builds the two enemies of the green light family as scene templates. Both public builders start
 * from Reaper, which makes the figure, its gear, its flight, its glob throw and its animation, and
 * returns the root together with the typed character. They then fill in the skills that set the
 * forms apart, and the fuller form also gets a lantern book in its back hand. GreenLightEnemies
 * picks the builder by the identifiers declared here, which also name the figure and its clips.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Enemies;
using Varnhold.Enemies.GreenLight;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The green light: a hovering zombie reaper in a glowing green cloak and cowl, a scythe in one hand and a lantern book
/// in the other; the lesser one is smaller and darker, with the scythe only.
/// </summary>
public static class GreenLightTemplates
{
    public const string GREEN_LIGHT = "ZombieGreenLight";
    public const string LESSER = "ZombieGreenLightVariant1";

    public static SceneObject GreenLight()
    {
        // Reaper has to run first: the hand that carries the book is looked up by name in the
        // figure it builds, and the "!" below asserts that the hand exists without checking it.
        var (root, light) = Reaper<ZombieGreenLight>(GREEN_LIGHT, ZombieMageArt.Ghost, 1.15f);
        light.SkillScytheSlash = ZombieMageSkills.ScytheSlash();
        light.SkillPortalProjectiles = ZombieMageSkills.PortalProjectiles();
        light.SkillPortalEnemies = ZombieMageSkills.PortalEnemies();
        light.SkillLanternSpirit = ZombieMageSkills.LanternSpirit();
        var hand = root.Transform.Find(EnemyKit.BACK_HAND)!;
        var book = new SceneObject("LanternBook", hand);
        book.Transform.LocalPosition = new Vector3(0f, -0.2f, 0f);
        StickmanFigure.Attach(book.Transform, "Cover", ZombieMageArt.LanternBook, Color.White, 14, Vector3.Zero);
        var lantern = book.AddComponent<BookController>();
        lantern.DropItemOnDeath = false;
        lantern.ParticleHolder = EnemyKit.Point(book.Transform, "ParticleHolder", new Vector3(0f, 0.1f, 0f));
        lantern.Particles.Add(ZombieMageSkills.Puff("LanternFlare", ZombieMageArt.Ghost));
        return root;
    }

    public static SceneObject Lesser()
    {
        // The glow is darkened here and again for the cloak inside Reaper, so the lesser cloak is
        // darkened twice, while its aura takes this colour as it is.
        var (root, light) = Reaper<ZombieGreenLightVariant1>(LESSER, Palette.Dark(ZombieMageArt.Ghost, 0.35f), 0.9f);
        light.SkillScytheSlash = ZombieMageSkills.ScytheSlash();
        light.SkillPortalProjectiles = ZombieMageSkills.PortalProjectiles();
        return root;
    }

    // The hovering reaper both forms share: cloak, cowl, scythe, a green throw, flight and the shot warning.
    private static (SceneObject Root, T Character) Reaper<T>(string name, Color glow, float scale) where T : CharacterFlying, new()
    {
        // The type parameter lets each caller set the skill fields of its own class without a
        // cast; the constraint supplies the members used here, such as Evade.
        var (root, light) = ZombieMageTemplates.Figure<T>(name, CharacterKind.Wizard, ZombieMageArt.Cowl, glow, new Vector3(0f, 0.05f, 0f));
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        ZombieMageTemplates.Delays(light, 0.6f, 1.5f, 2.8f);
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "Cloak", ZombieMageArt.Cloak, Palette.Dark(glow, 0.45f), 5, new Vector3(0f, 0.3f, 0f));
        StickmanFigure.Attach(body, "Aura", EffectArt.Glow, glow.WithAlpha(0.35f), 0, new Vector3(0f, 0.7f, 0f)).Transform.LocalScale =
            new Vector3(3.2f, 3.8f, 1f);
        var equipment = EnemyKit.Equip(root);
        StickmanFigure.Attach(equipment.MainHand!, "Scythe", ZombieMageArt.Scythe, Color.White, 13, Vector3.Zero, -90f);
        // The point hangs from the hand, not from the scythe, so the scythe's turn of -90 does not
        // move it.
        light.ShootPoint = EnemyKit.Point(equipment.MainHand!, "ShootPoint", new Vector3(0f, -2f, 0f));
        var flying = root.AddComponent<Flying>();
        flying.FlyPath = FlyingPath.Wave;
        flying.FlyType = FlyingType.Smooth;
        flying.FlySpeed = 4f;
        flying.FlyCooldown = 2f;
        flying.FlyMinDistance = 2f;
        flying.FlyMaxDistance = 5f;
        flying.FlyCollider = EnemyKit.FlySpot(root, 1f);
        (flying.MinX, flying.MaxX, flying.MinY, flying.MaxY) = (2f, 9f, 1.5f, 3.5f);
        var shooter = root.AddComponent<ShooterEnemy>();
        shooter.Projectiles.Add(ZombieMageSkills.ToxicGlob());
        // Globs leave from the front hand through this separate point, not through the character's
        // own ShootPoint above.
        shooter.ShootPoints.Add(EnemyKit.Point(root.Transform.Find(EnemyKit.FRONT_HAND)!, "GlobPoint", Vector3.Zero));
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(5f, 20f);
        shooter.ProjectileLaunchSound = ProjectileSounds.Whoosh;
        root.AddComponent<CasterEnemy>();
        // The evasion is handed over by method name; nameof makes a rename of Evade carry through
        // or fail to compile.
        EnemyKit.ShotWarning(root, 4f, light, nameof(CharacterFlying.Evade));
        EnemyKit.Animate(root, ZombieMageClips.GreenLight(name));
        return (root, light);
    }
}
