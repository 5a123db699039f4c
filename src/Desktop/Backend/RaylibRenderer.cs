/*
 * Carries out the engine's draw calls between BeginFrame and EndFrame, on the screen or on the
 * innermost bound render target. Coordinates arrive y-up and are flipped with Height, which
 * follows the target stack, so the same drawing code serves both outputs. Textures and targets are
 * found by handle id, and meshes go through MeshUploader. Clips and targets are kept as stacks
 * here because Raylib holds just one scissor and one texture mode at a time; the state of the
 * outer level is applied again whenever an inner one ends.
 */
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
    private readonly Dictionary<int, Texture2D> _textures = [];
    /// <summary>
    /// Rectangles in the engine's y-up space, each already cut to the clip below it in the same
    /// target, so the last one alone is the effective clip.
    /// </summary>
    private readonly List<Rectangle> _clips = [];
    private readonly Dictionary<int, RenderTexture2D> _targets = [];
    private readonly List<RenderTexture2D> _targetStack = [];
    // Where each bound target's clips start in _clips: a screen clip must not cut into a target.
    private readonly List<int> _clipBases = [];
    private readonly MeshUploader _meshes = new();
    /// <summary>
    /// Shared by textures and targets, so an id is found in at most one of the two dictionaries.
    /// </summary>
    private int _nextTexture;

    private const int GL_ONE = 1;
    private const int GL_SRC_ALPHA = 0x0302;
    private const int GL_ONE_MINUS_SRC_ALPHA = 0x0303;
    private const int GL_FUNC_ADD = 0x8006;

    public RaylibRenderer(FontSet fonts) => _fonts = fonts;

    /// <summary>A screenshot to save after the next frame is drawn.</summary>
    public string? PendingScreenshot { get; set; }

    /// <summary>
    /// Pixel size of the innermost target, or of the window when none is bound; the y flips and the
    /// clips depend on it.
    /// </summary>
    public int Width => _targetStack.Count > 0 ? _targetStack[^1].Texture.Width : Raylib.GetScreenWidth();

    public int Height => _targetStack.Count > 0 ? _targetStack[^1].Texture.Height : Raylib.GetScreenHeight();

    public void BeginFrame(EngineColor clear)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRaylib(clear));
    }

    public void FillCircle(Vector2 centre, float radius, EngineColor color) =>
        Raylib.DrawCircleV(Flip(centre), radius, ToRaylib(color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, EngineColor color) =>
        Raylib.DrawLineEx(Flip(from), Flip(to), thickness, ToRaylib(color));

    /// <summary>
    /// The engine gives the lower-left corner and Raylib wants the upper-left: at Height 1080,
    /// min.Y 100 and size.Y 50 give y 930.
    /// </summary>
    public void FillRect(Vector2 min, Vector2 size, EngineColor color) =>
        Raylib.DrawRectangleRec(new Rectangle(min.X, Height - min.Y - size.Y, size.X, size.Y), ToRaylib(color));

    /// <summary>
    /// The letter spacing of size / 16 must stay the same as in MeasureText, or measured widths
    /// would not match the drawn text.
    /// </summary>
    public void DrawText(string text, Vector2 topLeft, float size, EngineColor color) =>
        Raylib.DrawTextEx(_fonts.For(size), text, Flip(topLeft), size, size / 16f, ToRaylib(color));

    public float MeasureText(string text, float size) => Raylib.MeasureTextEx(_fonts.For(size), text, size, size / 16f).X;

    public void DrawMesh(Mesh2D mesh)
    {
        // Zero makes MeshUploader use Raylib's default texture, so a mesh with no texture or an
        // unknown handle is drawn in its vertex colours.
        var texture = 0u;
        var fromTarget = false;
        if (mesh.Texture.IsValid)
        {
            if (_textures.TryGetValue(mesh.Texture.Id, out var tex))
            {
                texture = tex.Id;
            }
            else if (_targets.TryGetValue(mesh.Texture.Id, out var rt))
            {
                texture = rt.Texture.Id;
                fromTarget = true;
            }
        }
        if (fromTarget)
        {
            // A target holds premultiplied colour (see BeginRenderTarget).
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        }
        _meshes.Draw(mesh, texture, Height, fromTarget);
        if (fromTarget)
        {
            // The premultiplied mode would otherwise stay on for the draws that follow.
            ApplyBlend();
        }
    }

    // Plain alpha blending on the screen. In a target the alpha channel must build up coverage (src + dst × (1 - src))
    // rather than be blended like a colour, or translucent edges would leave see-through holes in the picture.
    private void ApplyBlend()
    {
        if (_targetStack.Count == 0)
        {
            Raylib.BeginBlendMode(BlendMode.Alpha);
            return;
        }
        // The factors are set first because BeginBlendMode puts them into effect. Half-opaque over
        // half-opaque gives alpha 0.5 + 0.5 × 0.5 = 0.75, where plain blending would give 0.5.
        Rlgl.SetBlendFactorsSeparate(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void PushClip(Vector2 min, Vector2 size)
    {
        var rect = new Rectangle(min.X, min.Y, size.X, size.Y);
        if (_clips.Count > ClipBase)
        {
            var top = _clips[^1];
            // Intersects with the enclosing clip: x 100..300 and 250..400 leave 250..300, width
            // 50. Clips that do not meet get size 0 rather than a negative one.
            var x0 = MathF.Max(top.X, rect.X);
            var y0 = MathF.Max(top.Y, rect.Y);
            var x1 = MathF.Min(top.X + top.Width, rect.X + rect.Width);
            var y1 = MathF.Min(top.Y + top.Height, rect.Y + rect.Height);
            rect = new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
        }
        _clips.Add(rect);
        ApplyClip(rect);
    }

    public void PopClip()
    {
        // A pop without a matching push is ignored, and inside a target it cannot remove a clip
        // that belongs to the output outside.
        if (_clips.Count <= ClipBase)
        {
            return;
        }
        _clips.RemoveAt(_clips.Count - 1);
        RestoreClip();
    }

    private int ClipBase => _clipBases.Count > 0 ? _clipBases[^1] : 0;

    private void RestoreClip()
    {
        if (_clips.Count > ClipBase)
        {
            ApplyClip(_clips[^1]);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    private void ApplyClip(Rectangle r)
    {
        Raylib.EndScissorMode();
        // The scissor's origin is the top left, so the upper edge is flipped with the current
        // Height; the casts drop fractions of a pixel.
        Raylib.BeginScissorMode((int)r.X, (int)(Height - r.Y - r.Height), (int)r.Width, (int)r.Height);
    }

    public unsafe TextureHandle CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        // Empty sizes and buffers shorter than four bytes per pixel give a default handle, before
        // native code reads the pixels.
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
        {
            return default;
        }
        Texture2D tex;
        fixed (byte* p = rgba)
        {
            // The image only borrows the caller's pinned pixels for the upload, so it must not be
            // passed to UnloadImage.
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        // Incremented before use, so the first id is 1 and 0 is not handed out by counting up from
        // the start.
        var id = ++_nextTexture;
        _textures[id] = tex;
        return new TextureHandle(id, width, height);
    }

    public void ReleaseTexture(TextureHandle texture)
    {
        if (_textures.Remove(texture.Id, out var tex))
        {
            Raylib.UnloadTexture(tex);
        }
        else if (_targets.Remove(texture.Id, out var rt))
        {
            Raylib.UnloadRenderTexture(rt);
        }
    }

    public void DrawTextRotated(string text, Vector2 topLeft, float size, float rotationDegrees, EngineColor color) =>
        // Raylib turns clockwise in its y-down space; the engine turns counter-clockwise in y-up.
        Raylib.DrawTextPro(_fonts.For(size), text, Flip(topLeft), Vector2.Zero, -rotationDegrees, size, size / 16f, ToRaylib(color));

    public TextureHandle CreateRenderTarget(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return default;
        }
        var rt = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        var id = ++_nextTexture;
        _targets[id] = rt;
        return new TextureHandle(id, width, height);
    }

    public void BeginRenderTarget(TextureHandle target, EngineColor clear)
    {
        if (!_targets.TryGetValue(target.Id, out var rt))
        {
            return;
        }
        // Texture modes do not nest: the outer target is left here and entered again in
        // EndRenderTarget.
        if (_targetStack.Count > 0)
        {
            Raylib.EndTextureMode();
        }
        // An active scissor would also limit the clear below, leaving old pixels outside it.
        Raylib.EndScissorMode();
        // Clips from here up belong to this target; the outer ones stay in the list, untouched,
        // until it ends.
        _clipBases.Add(_clips.Count);
        _targetStack.Add(rt);
        Raylib.BeginTextureMode(rt);
        Raylib.ClearBackground(ToRaylib(clear));
        // Must follow the push onto _targetStack, which ApplyBlend checks to choose the blend.
        ApplyBlend();
    }

    public void EndRenderTarget()
    {
        if (_targetStack.Count == 0)
        {
            return;
        }
        Raylib.EndTextureMode();
        _targetStack.RemoveAt(_targetStack.Count - 1);
        // Clips left open inside the target end with it.
        _clips.RemoveRange(ClipBase, _clips.Count - ClipBase);
        // Removed only after the clips are cut, because ClipBase reads this entry.
        _clipBases.RemoveAt(_clipBases.Count - 1);
        if (_targetStack.Count > 0)
        {
            Raylib.BeginTextureMode(_targetStack[^1]);
        }
        // Both calls depend on the stacks already being popped: the blend suits the outer output,
        // and the outer clip is flipped with that output's Height.
        ApplyBlend();
        RestoreClip();
    }

    public unsafe bool ReadPixels(TextureHandle target, Span<byte> rgba)
    {
        // Only render targets can be read; the handle of an ordinary texture returns false.
        if (!_targets.TryGetValue(target.Id, out var rt))
        {
            return false;
        }
        // Draws still queued for this target must land before it is read.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromTexture(rt.Texture);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            // Targets are stored bottom row first, so the flip hands the reader the top row first.
            Raylib.ImageFlipVertical(ref image);
            var bytes = image.Width * image.Height * 4;
            // A longer buffer is accepted, and the bytes past the picture are left as they were.
            if (rgba.Length < bytes)
            {
                return false;
            }
            var pixels = rgba[..bytes];
            new ReadOnlySpan<byte>(image.Data, bytes).CopyTo(pixels);
            Unpremultiply(pixels);
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // Targets hold premultiplied colour; readers get straight RGBA like every other picture.
    private static void Unpremultiply(Span<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            // Alpha 0 has no colour to recover and would divide by zero; at 255 the colour is
            // already straight.
            if (a is 0 or 255)
            {
                continue;
            }
            // A stored 64 at alpha 128 becomes 127. The cap matters when a channel exceeds its
            // alpha: 130 at 128 gives 258, which would wrap in a byte.
            rgba[i] = (byte)Math.Min(255, rgba[i] * 255 / a);
            rgba[i + 1] = (byte)Math.Min(255, rgba[i + 1] * 255 / a);
            rgba[i + 2] = (byte)Math.Min(255, rgba[i + 2] * 255 / a);
        }
    }

    /// <summary>Raised when a frame has been put on the screen (the start-up marks listen).</summary>
    public event Action? Presented;

    public void EndFrame()
    {
        // Clips left open end with the frame, so they cannot cut into the next one.
        if (_clips.Count > 0)
        {
            _clips.Clear();
            Raylib.EndScissorMode();
        }
        Raylib.EndDrawing();
        Presented?.Invoke();
        if (PendingScreenshot is { } path)
        {
            // Cleared before saving, so one request makes one picture.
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

    /// <summary>
    /// Also disposes the FontSet given to the constructor. The unload calls need the graphics
    /// context, so this must run before the window is closed.
    /// </summary>
    public void Dispose()
    {
        foreach (var tex in _textures.Values)
        {
            Raylib.UnloadTexture(tex);
        }
        _textures.Clear();
        foreach (var rt in _targets.Values)
        {
            Raylib.UnloadRenderTexture(rt);
        }
        _targets.Clear();
        _meshes.Dispose();
        _fonts.Dispose();
    }
}
