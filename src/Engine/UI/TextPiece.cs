using Varnhold.Engine.Rendering;

namespace Varnhold.Engine.UI;

/// <summary>One laid-out run of a label: text or an inline sprite, placed from the content's top-left (y down).</summary>
public readonly record struct TextPiece(string Text, float X, float Top, float Width, float Size, bool HasColor, Color Color,
    bool Bold, Sprite? Sprite, int Line);
