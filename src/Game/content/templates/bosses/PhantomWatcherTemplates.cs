using System.Numerics;
using Varnhold.Battle;
using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Sounds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies.Seasons;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>
/// The watchers: a tall phantom with one great red eye for a face, its crystals ringed around it, whose shots change
/// colour as they break; and the small watcher, a single-eyed flier with two crystals that keeps calling phantom
/// walkers and splits into a glowing heart and its shards.
/// </summary>
internal static class PhantomWatcherTemplates
{
    public const float WATCHER_SCALE = 1.8f;
    public const float MINI_SCALE = 1.2f;

    /// <summary>
    /// Where the pair of crystals floats, over the head: a watcher faces the hero, so a crystal beside its neck on the
    /// far side sat behind the head, out of every arrow's reach, and the watcher, which no other hit harms, could never
    /// be brought down. Above the head both stand open to the bow (the watcher's top one rides higher still).
    /// </summary>
    public static readonly Vector2 SideCrystal = new(0.45f, 1.95f);

    public static readonly Color MiniHue = new(1f, 0.6f, 0.35f);
    public static readonly Color ShardHue = new(1f, 0.8f, 0.5f);

    // Violet, then red, then the crystals' own white-blue: each break reads at a glance in the shots.
    private static readonly Color[] _variants = [PhantomArt.Glow, PhantomArt.EyeRed, PhantomArt.Crystal];

    public static SceneObject Watcher()
    {
        var root = PhantomMinionTemplates.Flier<PhantomWatcher>(PhantomWatchers.WATCHER, PhantomArt.EyeRed, WATCHER_SCALE);
        var watcher = root.GetComponent<PhantomWatcher>()!;
        // Tall as it is, it keeps low enough for its crystals to stay in view.
        var flying = root.GetComponent<Flying>()!;
        (flying.MinY, flying.MaxY) = (-1f, 2.5f);
        Eye(root, PhantomArt.EyeRed, 0.55f);
        watcher.BodyTransform = root.Transform.Find(StickmanFigure.BODY);
        watcher.TransformParticle = PhantomKit.Swirl("WatcherTransform", 2.4f);
        watcher.CustomDeathScream = PhantomSounds.Burst;
        watcher.CharacterDataSO = PhantomBosses.Form(PhantomWatchers.MINI, PhantomWatchers.FOLDER);
        // Death is the crystals' business; the body's dissolve would race the watcher's own shrink.
        root.GetComponent<PhantomAdditionalLogics>()!.DeathType = PhantomAdditionalLogics.DeathTypes.Normal;
        watcher.AttackVariantData = new PhantomWatcher.AttackVariant[_variants.Length];
        for (var i = 0; i < _variants.Length; i++)
        {
            watcher.AttackVariantData[i] = new PhantomWatcher.AttackVariant
            {
                Projectiles = [FlyerKit.Orb(PhantomWatchers.WATCHER + "Bolt" + (i + 1), _variants[i], 0.5f + 0.1f * i, DamageType.Physical)],
            };
        }
        PhantomKit.Crystal(root, "CrystalLeft", new Vector3(-SideCrystal.X, SideCrystal.Y, 0f), 0.35f, true, 0.7f);
        PhantomKit.Crystal(root, "CrystalTop", new Vector3(0f, 2.4f, 0f), 0.35f, true, 0.7f);
        PhantomKit.Crystal(root, "CrystalRight", new Vector3(SideCrystal.X, SideCrystal.Y, 0f), 0.35f, true, 0.7f);
        PhantomKit.Crystal(root, "CrystalLow", new Vector3(0f, 0.2f, 0f), 0.2f, false, 0.5f);
        return root;
    }

    public static SceneObject Mini()
    {
        var root = PhantomMinionTemplates.Flier<PhantomWatcherMini>(PhantomWatchers.MINI, MiniHue, MINI_SCALE);
        var mini = root.GetComponent<PhantomWatcherMini>()!;
        var flying = root.GetComponent<Flying>()!;
        (flying.MinY, flying.MaxY) = (0f, 4f);
        Eye(root, MiniHue, 0.4f);
        mini.BodyTransform = root.Transform.Find(StickmanFigure.BODY);
        mini.TransformParticle = PhantomKit.Swirl("MiniWatcherTransform", 1.6f);
        mini.EvovlveParticle = PhantomKit.Swirl("MiniWatcherEvolve", 2f);
        mini.CustomDeathScream = PhantomSounds.Burst;
        mini.ThisSO = PhantomBosses.Form(PhantomWatchers.MINI, PhantomWatchers.FOLDER);
        mini.MainEnemySO = PhantomBosses.Form(PhantomWatchers.MINI_MAIN, PhantomWatchers.FOLDER);
        mini.SecondaryEnemySOs = [PhantomBosses.Form(PhantomWatchers.MINI_SECONDARY, PhantomWatchers.FOLDER), PhantomBosses.Form(PhantomWatchers.MINI_SECONDARY, PhantomWatchers.FOLDER)];
        mini.SkillSummonEnemies = PhantomKit.Summon("MiniWatcherWalkers", PhantomMinions.GEMINI_WALKER, EnemyType.Swordsman, 1, 2,
            new Vector2(4f, SarcophagusTemplates.GROUND_Y), new Vector2(10f, SarcophagusTemplates.GROUND_Y));
        mini.SkillSummonEnemies.Cooldown = 9f;
        root.GetComponent<PhantomAdditionalLogics>()!.DeathType = PhantomAdditionalLogics.DeathTypes.Normal;
        PhantomKit.Crystal(root, "CrystalLeft", new Vector3(-SideCrystal.X, SideCrystal.Y, 0f), 0.3f, true, 0.7f);
        PhantomKit.Crystal(root, "CrystalRight", new Vector3(SideCrystal.X, SideCrystal.Y, 0f), 0.3f, true, 0.7f);
        return root;
    }

    /// <summary>The heart: a bright orb-bodied phantom the wave waits for.</summary>
    public static SceneObject MiniMain()
    {
        var root = PhantomMinionTemplates.Flier<CharacterFlying>(PhantomWatchers.MINI_MAIN, MiniHue, 0.9f);
        var body = root.Transform.Find(StickmanFigure.BODY)!;
        StickmanFigure.Attach(body, "Heart", EffectArt.Glow, MiniHue, 12, new Vector3(0f, 0.55f, 0f)).Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        return root;
    }

    /// <summary>A shard: a small pale phantom that must fall before the heart, or the watcher forms again.</summary>
    public static SceneObject MiniSecondary() => PhantomMinionTemplates.Flier<CharacterFlying>(PhantomWatchers.MINI_SECONDARY, ShardHue, 0.6f);

    // One great eye in place of the face.
    private static void Eye(SceneObject root, Color color, float size)
    {
        var head = root.Transform.Find(StickmanFigure.HEAD)!;
        StickmanFigure.Attach(head, "WatchEye", PhantomArt.Eye, color, 13, new Vector3(0.05f, 0f, 0f)).Transform.LocalScale = new Vector3(size, size, 1f);
    }
}
