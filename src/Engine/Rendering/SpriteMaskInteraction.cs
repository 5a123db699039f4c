namespace Varnhold.Engine.Rendering;

/// <summary>How a renderer reacts to the sprite masks that act on it.</summary>
public enum SpriteMaskInteraction
{
    /// <summary>Masks are ignored.</summary>
    None,

    /// <summary>Only the parts inside a mask are drawn.</summary>
    VisibleInsideMask,

    /// <summary>The parts inside a mask are hidden.</summary>
    VisibleOutsideMask,
}
