using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// An orthographic camera: it looks along its local +z and shows <see cref="OrthographicSize"/> world units above and
/// below its centre. Screen points are pixels from the lower-left corner of the window (y up), viewport points run
/// 0..1 across its view. The main camera (tag "MainCamera", else the first active camera drawing to the screen) sets
/// the frame's clear colour. Turning the camera 180° about y mirrors the view (the flipped screen).
/// </summary>
public sealed class Camera : SceneComponent
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MAIN_CAMERA_TAG = "MainCamera";

    [NotCloned]
    private readonly CameraShake _shake = new();

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The colour behind everything; the main camera's is the frame's clear colour.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras drawing to the screen are drawn in increasing depth.</summary>
    public float Depth { get; set; }

    /// <summary>Nothing nearer than this (distance in front of the camera) is drawn; by default nothing is cut.</summary>
    public float NearClipPlane { get; set; } = float.NegativeInfinity;

    /// <summary>Nothing farther than this is drawn; by default nothing is cut.</summary>
    public float FarClipPlane { get; set; } = float.PositiveInfinity;

    /// <summary>The part of the screen the camera draws into, as viewport fractions (x, y, width, height).</summary>
    public Vector4 ViewportRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Object layers this camera draws (bit per <see cref="SceneObject.Layer"/>).</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>When set, the camera draws into this picture instead of the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The main camera of the running loop, or null.</summary>
    public static Camera? Main => EngineLoop.CurrentOrNull?.FindSystem<RenderSystem>()?.MainCamera;

    /// <summary>The current shake offset added to the camera's position.</summary>
    public Vector3 ShakeOffset => _shake.Offset;

    /// <summary>Whether a shake runs.</summary>
    public bool IsShaking => _shake.Running;

    /// <summary>Width of the camera's view in pixels.</summary>
    public int PixelWidth => TargetTexture?.Width ?? Math.Max(1, (int)MathF.Round(ScreenSize().X * ViewportRect.Z));

    /// <summary>Height of the camera's view in pixels.</summary>
    public int PixelHeight => TargetTexture?.Height ?? Math.Max(1, (int)MathF.Round(ScreenSize().Y * ViewportRect.W));

    /// <summary>Width over height.</summary>
    public float Aspect => PixelWidth / (float)PixelHeight;

    /// <summary>Half the view's width and height in world units.</summary>
    public Vector2 Extents => new(OrthographicSize * Aspect, OrthographicSize);

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => PixelHeight / (2f * MathF.Max(1e-5f, OrthographicSize));

    /// <summary>World to the camera's own space (x right, y up, z forward), shake included.</summary>
    public Matrix4x4 WorldToCamera =>
        Matrix4x4.CreateTranslation(-(Transform.Position + _shake.Offset)) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>World to screen pixels (z = depth in front of the camera).</summary>
    public Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            var ppu = PixelsPerUnit;
            var origin = PixelOrigin();
            return WorldToCamera * Matrix4x4.CreateScale(ppu, ppu, 1f) *
                   Matrix4x4.CreateTranslation(origin.X + PixelWidth * 0.5f, origin.Y + PixelHeight * 0.5f, 0f);
        }
    }

    /// <summary>A world point in screen pixels; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => Vector3.Transform(world, WorldToScreenMatrix);

    /// <summary>A screen point (z = distance in front of the camera) in the world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        Matrix4x4.Invert(WorldToScreenMatrix, out var inv) ? Vector3.Transform(screen, inv) : Transform.Position;

    /// <summary>A world point as viewport fractions (0..1 across the view); z is the distance in front.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    /// <summary>A viewport point (z = distance in front) in the world.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(ViewportToScreenPoint(viewport));

    /// <summary>Screen pixels to viewport fractions.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var o = PixelOrigin();
        return new Vector3((screen.X - o.X) / PixelWidth, (screen.Y - o.Y) / PixelHeight, screen.Z);
    }

    /// <summary>Viewport fractions to screen pixels.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var o = PixelOrigin();
        return new Vector3(o.X + viewport.X * PixelWidth, o.Y + viewport.Y * PixelHeight, viewport.Z);
    }

    /// <summary>
    /// The world points of viewport (0, 0) and (1, 1) at depth 0: the view's lower-left and upper-right corners (swapped
    /// in x when the view is mirrored).
    /// </summary>
    public (Vector2 Min, Vector2 Max) GetViewBounds()
    {
        var a = ViewportToWorldPoint(Vector3.Zero);
        var b = ViewportToWorldPoint(new Vector3(1, 1, 0));
        return (new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    /// <summary>
    /// The view's side planes with normals pointing into the view, in the order left, right, bottom, top, near, far
    /// (near and far at 0.3 and 1000 units).
    /// </summary>
    public Plane[] GetFrustumPlanes()
    {
        var right = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, Transform.Rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, Transform.Rotation);
        var centre = Transform.Position + _shake.Offset;
        var ext = Extents;
        return
        [
            Through(right, centre - right * ext.X),
            Through(-right, centre + right * ext.X),
            Through(up, centre - up * ext.Y),
            Through(-up, centre + up * ext.Y),
            Through(forward, centre + forward * 0.3f),
            Through(-forward, centre + forward * 1000f),
        ];
    }

    private static Plane Through(Vector3 normal, Vector3 point) => new(normal, -Vector3.Dot(normal, point));

    /// <summary>
    /// Shakes the view for <paramref name="duration"/> seconds by up to <paramref name="strength"/> world units,
    /// <paramref name="vibrato"/> moves a second, each within <paramref name="randomness"/> degrees of the reverse of the
    /// last, fading to rest when <paramref name="fadeOut"/>. A shake that is already running restarts from rest.
    /// </summary>
    public void Shake(float duration, float strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        _shake.Start(duration, strength, vibrato, randomness, fadeOut, InstanceId);

    /// <summary>Ends a shake at once, back at rest.</summary>
    public void StopShake() => _shake.Stop();

    /// <summary>
    /// Draws the camera's view into <see cref="TargetTexture"/> now (cameras that only render on request are disabled
    /// and call this). False without a backend, a target, or render-target support.
    /// </summary>
    public bool Render()
    {
        var loop = EngineLoop.CurrentOrNull;
        if (loop?.Renderer is not { } backend || TargetTexture is null)
        {
            return false;
        }
        return loop.GetSystem<RenderSystem>().RenderToTarget(this, backend);
    }

    internal void AdvanceShake(float delta) => _shake.Advance(delta);

    private Vector2 PixelOrigin()
    {
        if (TargetTexture is not null)
        {
            return Vector2.Zero;
        }
        var screen = ScreenSize();
        return new Vector2(ViewportRect.X * screen.X, ViewportRect.Y * screen.Y);
    }

    private static Vector2 ScreenSize()
    {
        var loop = EngineLoop.CurrentOrNull;
        if (loop?.FindSystem<RenderSystem>() is { DrawingTarget: true } || loop?.Renderer is null)
        {
            // While a target is bound the backend reports its size, not the window's.
            var w = loop?.Input.ScreenWidth ?? 0;
            var h = loop?.Input.ScreenHeight ?? 0;
            return new Vector2(w > 0 ? w : 1280, h > 0 ? h : 720);
        }
        return new Vector2(loop.Renderer.Width, loop.Renderer.Height);
    }

    /// <inheritdoc/>
    protected internal override void OnActivated() => EngineLoop.Current.GetSystem<RenderSystem>().AddCamera(this);

    /// <inheritdoc/>
    protected internal override void OnDeactivated()
    {
        _shake.Stop();
        EngineLoop.CurrentOrNull?.FindSystem<RenderSystem>()?.RemoveCamera(this);
    }
}
