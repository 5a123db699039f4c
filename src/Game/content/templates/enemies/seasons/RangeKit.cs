using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Battle;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Content;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>What the spider, ranger and plant templates share: recolouring a figure, the radius marker, summon definitions and effects.</summary>
internal static class RangeKit
{
    private const string SEASON = "SeasonEnemies/Season_2/";

    /// <summary>Every body part drawn in the given ink.</summary>
    public static void Ink(SceneObject root, Color ink)
    {
        foreach (var part in root.GetComponentsInChildren<Bodypart>(true))
        {
            if (part.Info.Sprite is { } sprite)
            {
                sprite.Color = ink;
            }
        }
    }

    /// <summary>Swaps the picture of the part at the path.</summary>
    public static SpriteRenderer Picture(SceneObject root, string path, Sprite sprite, Color color)
    {
        var renderer = root.Transform.Find(path)!.SceneObject.GetComponent<SpriteRenderer>()!;
        renderer.Sprite = sprite;
        renderer.Color = color;
        return renderer;
    }

    /// <summary>The circle that tells placement code how much room the enemy needs.</summary>
    public static TargetRadiusCollider Marker(SceneObject root, float radius, float height)
    {
        var o = new SceneObject("RadiusMarker", root.Transform) { Layer = Layers.NameToLayer("IgnoreAll") };
        o.Transform.LocalPosition = new Vector3(0f, height, 0f);
        o.AddComponent(new CircleCollider2D { Radius = radius, IsTrigger = true });
        return o.AddComponent<TargetRadiusCollider>();
    }

    /// <summary>A marker template for reserving a landing spot.</summary>
    public static SceneObject ReservedSpot()
    {
        var root = SceneObject.CreateTemplate("ReservedSpot");
        root.Layer = Layers.NameToLayer("IgnoreAll");
        root.AddComponent(new CircleCollider2D { Radius = 1f, IsTrigger = true });
        root.AddComponent<TargetRadiusCollider>();
        return root;
    }

    /// <summary>
    /// The shipped definition of a summoned enemy, else a bare one pointing at its battle resource. The resources are
    /// registered here too, since a summoner may be built outside a battle scene (the fight range).
    /// </summary>
    public static SpawnWrapperSO Definition(string id, EnemyType type, int killReward)
    {
        BattleTemplates.Register();
        var shipped = SEASON + id;
        if (Resources.Exists(shipped) && Resources.Load<SpawnWrapperSO>(shipped) is { } definition)
        {
            return definition;
        }
        return new SpawnWrapperSO
        {
            ID = id,
            Type = type,
            KillReward = killReward,
            EnemyTemplate = new AssetReference { AssetGUID = BattleTemplates.ENEMIES + id },
        };
    }

    /// <summary>A one-shot puff of the colour that clears in a second.</summary>
    public static SceneObject Puff(string name, Sprite sprite, Color color, int count, float size)
    {
        var root = ParticleKit.Root(name, 1.2f);
        ParticleKit.Burst(root, "Puff", count, sprite, MinMaxColor.Between(color, Palette.Light(color, 0.4f)), new MinMaxValue(0.5f, 2.5f),
            new MinMaxValue(0.4f, 0.9f), new MinMaxValue(size * 0.5f, size), -0.5f, 0.4f);
        return root;
    }

    /// <summary>When a shooter first shoots and how long it waits between shots.</summary>
    public static void Delays(CharacterShooter shooter, float start, float min, float max)
    {
        shooter.StartShootDelay = start;
        shooter.MinShootDelay = min;
        shooter.MaxShootDelay = max;
    }
}
