using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Content.Art;

/// <summary>Pictures of what skills leave on the ground, drawn white so the renderer's colour tints them.</summary>
public static class GroundSkillArt
{
    private static Sprite? _spikes;

    /// <summary>A row of five sharp spikes standing on a strip of earth.</summary>
    public static Sprite Spikes => _spikes ??= MakeSpikes();

    private static VectorSprite MakeSpikes()
    {
        var sprite = new VectorSprite("ground_spikes", new Vector2(2.4f, 1.2f), new Vector2(0.5f, 0f));
        for (var i = 0; i < 5; i++)
        {
            var x = 0.1f + i * 0.2f;
            var tall = i % 2 == 0 ? 0.95f : 0.7f;
            sprite.Polygon([new(x - 0.08f, 0.08f), new(x + 0.08f, 0.08f), new(x, tall)], Color.White, 0.02f, Palette.Outline);
        }
        sprite.Polygon([new(0f, 0f), new(1f, 0f), new(0.95f, 0.1f), new(0.05f, 0.1f)], Palette.WoodDark, 0f);
        return sprite;
    }
}
