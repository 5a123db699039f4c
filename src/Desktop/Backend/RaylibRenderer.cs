using System.Numerics;
using Raylib_cs;
using Varnhold.Engine.Rendering;
using EngineColor = Varnhold.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Varnhold.Desktop.Backend;

/// <summary>Draws the engine's primitives with Raylib; flips the engine's y-up screen space to Raylib's y-down.</summary>
internal sealed class RaylibRenderer : IRenderBackend, IDisposable
{
    private readonly FontSet _fonts;

    public RaylibRenderer(FontSet fonts) => _fonts = fonts;

    /// <summary>A screenshot to save after the next frame is drawn.</summary>
    public string? PendingScreenshot { get; set; }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public void BeginFrame(EngineColor clear)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRaylib(clear));
    }

    public void FillCircle(Vector2 centre, float radius, EngineColor color) =>
        Raylib.DrawCircleV(Flip(centre), radius, ToRaylib(color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, EngineColor color) =>
        Raylib.DrawLineEx(Flip(from), Flip(to), thickness, ToRaylib(color));

    public void FillRect(Vector2 min, Vector2 size, EngineColor color) =>
        Raylib.DrawRectangleRec(new Rectangle(min.X, Height - min.Y - size.Y, size.X, size.Y), ToRaylib(color));

    public void DrawText(string text, Vector2 topLeft, float size, EngineColor color) =>
        Raylib.DrawTextEx(_fonts.For(size), text, Flip(topLeft), size, size / 16f, ToRaylib(color));

    public float MeasureText(string text, float size) => Raylib.MeasureTextEx(_fonts.For(size), text, size, size / 16f).X;

    public void EndFrame()
    {
        Raylib.EndDrawing();
        if (PendingScreenshot is { } path)
        {
            PendingScreenshot = null;
            // The back buffer was just presented; the front buffer now holds this frame.
            var image = Raylib.LoadImageFromScreen();
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
        }
    }

    private Vector2 Flip(Vector2 p) => new(p.X, Height - p.Y);

    internal static RColor ToRaylib(EngineColor c) =>
        new(EngineColor.ToByte(c.R), EngineColor.ToByte(c.G), EngineColor.ToByte(c.B), EngineColor.ToByte(c.A));

    public void Dispose() => _fonts.Dispose();
}
