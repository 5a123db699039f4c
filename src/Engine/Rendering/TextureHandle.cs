namespace Varnhold.Engine.Rendering;

/// <summary>A texture owned by the backend (0 = none). Valid until released.</summary>
public readonly record struct TextureHandle(int Id, int Width, int Height)
{
    /// <summary>Whether this names a texture.</summary>
    public bool IsValid => Id != 0;
}
