/*
 * Builds the two spirit enemies as scene objects, entirely in code. Great and Lesser both start
 * from Ghost, which makes the figure, its tint, ice immunity and equipment, and then add their own
 * flight, effects and animation. Only the great spirit is given a ShooterEnemy. The two forms
 * refer to each other through spawn definitions looked up by identifier, so neither builder calls
 * the other and building one cannot recurse into the other.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Reactions;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Enemies;
using Varnhold.Enemies.Spirits;
using Varnhold.Engine.Content;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The spirits' templates: the great spirit (a hooded ghost in a pale-green shroud with a ragged tail, a soul-fire in
/// its hand) and the lesser spirit (a small, bright wisp-headed ghost), both see-through and legless.
/// </summary>
public static class SpiritTemplates
{
    /// <summary>
    /// Ends in a slash because Definition appends the identifier directly to it.
    /// </summary>
    public const string DEFINITIONS = "SeasonEnemies/Season_4/";

    /// <summary>
    /// The second identifier names the spawn definition of the other form. If no such definition
    /// exists, LesserSpirit is left null and the template is still built.
    /// </summary>
    public static SceneObject Great(string id, string lesserId)
    {
        var (root, spirit) = Ghost<ZombieGreatSpirit>(id, CharacterKind.Wizard, SpiritArt.Hood, new Vector3(0.02f, -0.12f, 0f), 1f);
        spirit.SetSplitCount(3);
        spirit.StartShootDelay = 1f;
        spirit.MinShootDelay = 1.5f;
        spirit.MaxShootDelay = 3f;
        // The flame and the shoot point are both children of the front hand at zero offset, so the
        // orb leaves from the flame wherever the arm's animation has carried it.
        var hand = root.Transform.Find(EnemyKit.FRONT_HAND)!;
        var flame = StickmanFigure.Attach(hand, "SoulFlame", SpiritArt.SoulOrb, Color.White, 14, Vector3.Zero);
        flame.Transform.LocalScale = new Vector3(0.35f, 0.35f, 1f);
        spirit.ShootPoint = EnemyKit.Point(hand, "ShootPoint", Vector3.Zero);
        // The region reads MinX, MaxX, MinY, MaxY: x from 0 to 8 and y from 1.5 to 5.
        Flight(root, 5f, 1.2f, (0f, 8f, 1.5f, 5f));
        var shooter = root.AddComponent<ShooterEnemy>();
        shooter.Projectiles.Add(SoulFire());
        // Uses the same transform as the spirit itself, so ShootPoint has to be assigned before
        // this.
        shooter.ShootPoints.Add(spirit.ShootPoint);
        shooter.HitChance = 0.6f;
        shooter.ProjectileArc = new Vector2(5f, 20f);
        shooter.ProjectileLaunchSound = SpiritSounds.SoulFire;
        spirit.SpawnTransformParticle = Swirl(root, "SpawnSwirl", SpiritArt.SoulFire);
        spirit.DeathTransformParticle = Swirl(root, "SplitSwirl", SpiritArt.GhostInk);
        spirit.DeathParticle = Burst("GreatSpiritFade", 14, 1.4f);
        spirit.LesserSpirit = Definition(lesserId);
        EnemyKit.Animate(root, SpiritClips.Great(id));
        return root;
    }

    public static SceneObject Lesser(string id, string greatId)
    {
        var (root, spirit) = Ghost<ZombieLesserSpirit>(id, CharacterKind.None, SpiritArt.Wisp, new Vector3(0f, 0.05f, 0f), 0.6f);
        spirit.SplitCount = 2;
        Flight(root, 6f, 0.6f, (-1f, 9f, 1f, 6f));
        spirit.DeathParticle = Burst("LesserSpiritFade", 8, 0.9f);
        spirit.GreatSpirit = Definition(greatId);
        EnemyKit.Animate(root, SpiritClips.Lesser(id));
        return root;
    }

    /// <summary>A see-through, legless ghost figure with its shroud, glow, link and enemy equipment.</summary>
    private static (SceneObject Root, T Character) Ghost<T>(string id, CharacterKind kind, Sprite headgear, Vector3 headgearAt, float scale)
        where T : Character, new()
    {
        // The scale also picks the headgear's tint. At 0.6 the wisp takes GhostInk; at 1 the hood
        // takes the Ghost colour with its alpha forced to 1, so it stays solid above the
        // see-through shroud.
        var (root, character) = FighterTemplates.Fighter<T>(id, "Enemy", kind, CharacterType.EnemyAI, SpiritArt.GhostInk, headgear,
            scale < 1f ? SpiritArt.GhostInk : SpiritArt.Ghost with { A = 1f }, headgearAt);
        character.ID = id;
        character.BaseDamage.Base = EnemyKit.BASE_DAMAGE;
        character.CustomDeathScream = SpiritSounds.Wail;
        // Ghosts do not freeze: a frozen spirit would hang in its split for good.
        character.AddResistance(new DamageResistance { Type = DamageType.Ice, HitsCount = DamageResistance.IMMUNE });
        // Scaling the root shrinks the attached children and their offsets too: for the lesser
        // spirit, the glow's 0.6 above the body becomes 0.36.
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "Shroud", SpiritArt.Shroud, SpiritArt.Ghost, 5, new Vector3(0f, 0.05f, 0f));
        // Order 0 against the shroud's 5 puts the glow behind the cloth.
        var glow = StickmanFigure.Attach(body, "Glow", EffectArt.Glow, SpiritArt.SoulFire.WithAlpha(0.22f), 0, new Vector3(0f, 0.6f, 0f));
        glow.Transform.LocalScale = new Vector3(3.2f, 3.6f, 1f);
        // The legs are faded and not removed, so lookups by their path still find them.
        Fade(root, StickmanFigure.BACK_LEG);
        Fade(root, StickmanFigure.FRONT_LEG);
        root.AddComponent<ObstacleUnit>();
        root.AddComponent<ConnectedCharacters>();
        EnemyKit.Equip(root);
        return (root, character);
    }

    // The legs are only a haze under the shroud.
    private static void Fade(SceneObject root, string leg)
    {
        // Takes the renderers of the whole leg, inactive ones included, so no lower segment stays
        // at full strength.
        var renderers = root.Transform.Find(leg)!.SceneObject.GetComponentsInChildren<SpriteRenderer>(true);
        for (var i = 0; i < renderers.Count; i++)
        {
            renderers[i].Color = renderers[i].Color.WithAlpha(0.12f);
        }
    }

    /// <summary>
    /// Speed, cooldown and region differ between the two forms; the path type, the distances of 1.5
    /// to 6 and the collider size are shared, so a change to those affects both.
    /// </summary>
    private static void Flight(SceneObject root, float speed, float cooldown, (float MinX, float MaxX, float MinY, float MaxY) region)
    {
        var flying = root.AddComponent<Flying>();
        flying.FlyPath = FlyingPath.Arc;
        flying.FlyType = FlyingType.Smooth;
        flying.FlySpeed = speed;
        flying.FlyCooldown = cooldown;
        flying.FlyMinDistance = 1.5f;
        flying.FlyMaxDistance = 6f;
        flying.FlyCollider = EnemyKit.FlySpot(root, 0.8f);
        (flying.MinX, flying.MaxX, flying.MinY, flying.MaxY) = region;
    }

    // Bursts at the first thing it meets, as a thrown rock does, instead of sticking in it.
    private static Projectile SoulFire()
    {
        var orb = ProjectileTemplates.Make<RockController>("SoulFire", SpiritArt.SoulOrb, new Vector3(0.55f, 0.55f, 1f), new Vector2(0.4f, 0.4f),
            SpiritArt.SoulFire, SpiritSounds.SoulFire, ProjectileSounds.Burst, 0.3f);
        return orb;
    }

    /// <summary>
    /// The holder lifts the stream 1.2 above the root's origin, and being a child it moves with the
    /// spirit.
    /// </summary>
    private static ParticleSystem Swirl(SceneObject root, string name, Color color)
    {
        var holder = new SceneObject(name + "Holder", root.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var ps = ParticleKit.Stream(holder, name, 30f, EffectArt.Sparkle, color, new MinMaxValue(0.8f, 2f), new MinMaxValue(0.4f, 0.8f),
            new MinMaxValue(0.12f, 0.25f), -0.2f, 0.9f, 180f);
        // Without this the swirl would run as soon as the spirit is created, not when a
        // transformation starts it.
        ps.PlayOnCreate = false;
        return ps;
    }

    /// <summary>
    /// Size scales the particles only, not their speed or lifetime: 1.4 gives sizes from 0.42 to
    /// 0.77, and 0.9 gives 0.27 to 0.495.
    /// </summary>
    private static SceneObject Burst(string name, int count, float size)
    {
        var root = ParticleKit.Root(name, 1.2f);
        ParticleKit.Burst(root, "Wisps", count, SpiritArt.Wisp, SpiritArt.GhostInk, new MinMaxValue(1f, 3.5f), new MinMaxValue(0.5f, 1f),
            new MinMaxValue(0.3f * size, 0.55f * size), -0.5f, 0.4f);
        return root;
    }

    /// <summary>The spawn definition a spirit turns into, from the season's shipped definitions.</summary>
    private static SpawnWrapperSO? Definition(string id)
    {
        // Registration comes first because the lookup below relies on the battle resources being
        // known. The existence check then turns a missing definition into null before any load is
        // tried.
        BattleTemplates.Register();
        return Resources.Exists(DEFINITIONS + id) ? Resources.Load<SpawnWrapperSO>(DEFINITIONS + id) : null;
    }
}
