using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// A line of text in the world (damage numbers, banners): <see cref="FontSize"/> world units high, vertically centred
/// on the object's position, turned with the object and scaled by its y scale, sorted like any renderer.
/// </summary>
public sealed class WorldText : Renderer
{
    // The layout of the last frame, kept while the text, size and turn stay the same.
    private string? _measuredText;
    private float _measuredSize;
    private IRenderBackend? _measuredBy;
    private float _width;
    private Vector2 _turnedBy = new(float.NaN);
    private float _angle;
    private Vector2 _dirX;

    /// <summary>The text.</summary>
    public string Text { get; set; } = "";

    /// <summary>Height in world units.</summary>
    public float FontSize { get; set; } = 0.5f;

    /// <summary>Colour and alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Horizontal placement.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <inheritdoc/>
    protected internal override void Emit(RenderContext context)
    {
        if (Text.Length == 0 || Color.A <= 0f)
        {
            return;
        }
        var m = context.LocalToScreen(Transform);
        var up = new Vector2(m.M21, m.M22);
        var right = new Vector2(m.M11, m.M12);
        var size = FontSize * up.Length();
        if (size < 1f)
        {
            return;
        }
        context.Flush();
        var backend = context.Backend;
        // Left-aligned text starts at the anchor: its width is not needed.
        var width = Alignment == TextAlignment.Left ? 0f : Width(backend, size);
        if (right != _turnedBy)
        {
            _turnedBy = right;
            _angle = MathF.Atan2(right.Y, right.X);
            _dirX = new Vector2(MathF.Cos(_angle), MathF.Sin(_angle));
        }
        var angle = _angle;
        var dirX = _dirX;
        var dirY = new Vector2(-dirX.Y, dirX.X);
        var anchor = Vector2.Transform(Vector2.Zero, m);
        var shift = Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => -width,
            _ => -width * 0.5f,
        };
        var topLeft = anchor + dirX * shift + dirY * (size * 0.5f);
        var degrees = angle * 180f / MathF.PI;
        if (MathF.Abs(degrees) < 0.01f)
        {
            backend.DrawText(Text, topLeft, size, Color);
        }
        else
        {
            backend.DrawTextRotated(Text, topLeft, size, degrees, Color);
        }
    }

    private float Width(IRenderBackend backend, float size)
    {
        if (size != _measuredSize || backend != _measuredBy || !string.Equals(Text, _measuredText, StringComparison.Ordinal))
        {
            _measuredText = Text;
            _measuredSize = size;
            _measuredBy = backend;
            _width = backend.MeasureText(Text, size);
        }
        return _width;
    }
}
