using Varnhold.Engine.Rendering;

namespace Varnhold.Engine.UI;

/// <summary>
/// A stretch of rich text in one style: its text (or an inline sprite), an optional colour, a size (a factor of the
/// label's size, or absolute when <see cref="AbsoluteSize"/> is above 0) and boldness.
/// </summary>
public readonly record struct RichTextSegment(string Text, bool HasColor, Color Color, float SizeFactor, float AbsoluteSize,
    bool Bold, Sprite? Sprite)
{
    /// <summary>The segment's size for a label of size <paramref name="baseSize"/>.</summary>
    public float SizeFor(float baseSize) => AbsoluteSize > 0 ? AbsoluteSize : baseSize * SizeFactor;
}
