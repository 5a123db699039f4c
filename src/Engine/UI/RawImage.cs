using Varnhold.Engine.Rendering;

namespace Varnhold.Engine.UI;

/// <summary>Draws a backend texture (a loaded picture or a render texture) over its rectangle.</summary>
public class RawImage : Graphic
{
    private TextureHandle _texture;
    private UIRect _uvRect = new(0, 0, 1, 1);

    /// <summary>The texture shown; none draws a flat rectangle.</summary>
    public TextureHandle Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates (y down the image).</summary>
    public UIRect UvRect
    {
        get => _uvRect;
        set
        {
            _uvRect = value;
            SetVerticesDirty();
        }
    }

    /// <summary>
    /// Slides the texture window by a fraction of the texture on each axis, for tiles that scroll; the offset
    /// wraps within one tile so it never grows large enough to lose precision.
    /// </summary>
    public void ScrollUv(float dx, float dy)
    {
        UvRect = _uvRect with { X = (_uvRect.X + dx) % 1f, Y = (_uvRect.Y + dy) % 1f };
    }

    /// <summary>The material effects on this image read (none by default).</summary>
    public Material? Material { get; set; }

    /// <inheritdoc/>
    protected override void PopulateMesh(Mesh2D mesh, UIRect rect)
    {
        mesh.Texture = _texture;
        AddQuad(mesh, rect, Color.White, _uvRect.Min, _uvRect.Max);
    }
}
