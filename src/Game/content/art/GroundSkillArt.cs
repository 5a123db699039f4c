using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>Pictures of what skills leave on the ground, drawn white so the renderer's colour tints them.</summary>
public static class GroundSkillArt
{
    private static Sprite? _spikes;
    private static Sprite? _vines;
    private static Sprite? _hole;

    /// <summary>Three twisted vine stems with leaves, rising from the bottom edge.</summary>
    public static Sprite Vines => _vines ??= MakeVines();

    /// <summary>Half of a dark hole in the ground, seen from the side.</summary>
    public static Sprite Hole => _hole ??= Make("ground_hole", new Vector2(2f, 0.5f), s => s.Ellipse(new Vector2(1f, 0.25f), new Vector2(1f, 0.25f), Palette.Outline));

    /// <summary>A row of five sharp spikes standing on a strip of earth.</summary>
    public static Sprite Spikes => _spikes ??= MakeSpikes();

    private static VectorSprite MakeVines()
    {
        var size = new Vector2(1.2f, 4f);
        var sprite = new VectorSprite("vine_wall", size, new Vector2(0.5f, 0f));
        // Drawn in a unit box, then stretched to the sprite's own units.
        for (var i = 0; i < 3; i++)
        {
            var x = 0.25f + i * 0.25f;
            sprite.Polygon([new Vector2(x - 0.09f, 0f) * size, new Vector2(x + 0.09f, 0f) * size, new Vector2(x + 0.05f, 0.97f) * size, new Vector2(x - 0.05f, 0.97f) * size],
                Palette.Leaf, 0.04f, Palette.Outline);
            for (var k = 0; k < 4; k++)
            {
                var y = 0.15f + k * 0.22f + i * 0.04f;
                var side = (k + i) % 2 == 0 ? 1f : -1f;
                sprite.Polygon([new Vector2(x, y) * size, new Vector2(x + side * 0.2f, y + 0.04f) * size, new Vector2(x + side * 0.05f, y + 0.08f) * size], Palette.Poison,
                    0.02f, Palette.Outline);
            }
        }
        return sprite;
    }

    private static VectorSprite Make(string name, Vector2 size, Action<VectorSprite> draw)
    {
        var sprite = new VectorSprite(name, size);
        draw(sprite);
        return sprite;
    }

    private static VectorSprite MakeSpikes()
    {
        var size = new Vector2(2.4f, 1.2f);
        var sprite = new VectorSprite("ground_spikes", size, new Vector2(0.5f, 0f));
        for (var i = 0; i < 5; i++)
        {
            var x = 0.1f + i * 0.2f;
            var tall = i % 2 == 0 ? 0.95f : 0.7f;
            sprite.Polygon([new Vector2(x - 0.08f, 0.08f) * size, new Vector2(x + 0.08f, 0.08f) * size, new Vector2(x, tall) * size], Color.White, 0.03f, Palette.Outline);
        }
        sprite.Polygon([Vector2.Zero, new Vector2(1f, 0f) * size, new Vector2(0.95f, 0.1f) * size, new Vector2(0.05f, 0.1f) * size], Palette.WoodDark, 0f);
        return sprite;
    }
}
