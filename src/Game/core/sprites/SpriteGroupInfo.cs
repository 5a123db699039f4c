using Varnhold.Engine.Rendering;

namespace Varnhold.Core.Sprites;

/// <summary>One group of <see cref="SpriteGroups"/>: its colour and its renderers.</summary>
public sealed class SpriteGroupInfo
{
    public Color Color { get; set; } = Color.White;

    public List<SpriteRenderer> SpriteRendererList { get; set; } = [];

    // Authored but read by nothing.
    public bool UpdateColor { get; set; }
}
