namespace Varnhold.Engine.Rendering;

/// <summary>How a sprite renderer sizes its sprite.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite's own size.</summary>
    Simple,

    /// <summary>Stretched to <see cref="SpriteRenderer.Size"/>, nine-sliced when the sprite has borders.</summary>
    Sliced,
}
