using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// What a drawing backend offers the engine: a frame begun with a clear colour, then primitives in screen pixels
/// (origin bottom-left, y up), then the end of the frame. Headless runs have none.
/// </summary>
public interface IRenderBackend
{
    /// <summary>The drawable width in pixels.</summary>
    int Width { get; }

    /// <summary>The drawable height in pixels.</summary>
    int Height { get; }

    /// <summary>Starts a frame, cleared to <paramref name="clear"/>.</summary>
    void BeginFrame(Color clear);

    /// <summary>A filled circle.</summary>
    void FillCircle(Vector2 centre, float radius, Color color);

    /// <summary>A straight line of a thickness in pixels.</summary>
    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>An axis-aligned filled rectangle from its lower-left corner.</summary>
    void FillRect(Vector2 min, Vector2 size, Color color);

    /// <summary>Text whose top-left corner is at <paramref name="topLeft"/>, <paramref name="size"/> pixels high.</summary>
    void DrawText(string text, Vector2 topLeft, float size, Color color);

    /// <summary>The width in pixels of a text at a size.</summary>
    float MeasureText(string text, float size);

    /// <summary>Draws triangles given in screen pixels, textured when the mesh names a texture.</summary>
    void DrawMesh(Mesh2D mesh);

    /// <summary>Limits drawing to a rectangle (intersected with the current limit) until <see cref="PopClip"/>.</summary>
    void PushClip(Vector2 min, Vector2 size);

    /// <summary>Removes the last limit set by <see cref="PushClip"/>.</summary>
    void PopClip();

    /// <summary>Creates a texture from RGBA bytes (rows top to bottom).</summary>
    TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba);

    /// <summary>Frees a texture made by <see cref="CreateTexture"/>.</summary>
    void ReleaseTexture(TextureHandle texture);

    /// <summary>Ends the frame and presents it.</summary>
    void EndFrame();

    /// <summary>
    /// Text turned by <paramref name="rotationDegrees"/> (counter-clockwise) about its top-left corner. Backends that
    /// cannot turn text draw it unturned.
    /// </summary>
    void DrawTextRotated(string text, Vector2 topLeft, float size, float rotationDegrees, Color color) =>
        DrawText(text, topLeft, size, color);

    /// <summary>
    /// Creates an offscreen target that later draws can go to (<see cref="BeginRenderTarget"/>) and that meshes can use
    /// as a texture; released with <see cref="ReleaseTexture"/>. Invalid when the backend has no render targets.
    /// </summary>
    TextureHandle CreateRenderTarget(int width, int height) => default;

    /// <summary>
    /// Sends the following draws into a render target, cleared to <paramref name="clear"/>; while it is bound,
    /// <see cref="Width"/> and <see cref="Height"/> are the target's. May be called inside or outside a frame.
    /// </summary>
    void BeginRenderTarget(TextureHandle target, Color clear)
    {
    }

    /// <summary>Returns drawing to the screen (or the previous target).</summary>
    void EndRenderTarget()
    {
    }

    /// <summary>Copies a render target's RGBA pixels (rows top to bottom) into <paramref name="rgba"/>; false if it cannot.</summary>
    bool ReadPixels(TextureHandle target, Span<byte> rgba) => false;
}
