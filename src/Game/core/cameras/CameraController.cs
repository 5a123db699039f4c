using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Core.Cameras;

/// <summary>
/// The gameplay camera's helper for combat code: the world rectangle in view, whether a point has left it, where a
/// ray meets the screen edge, and camera shakes.
/// </summary>
public sealed class CameraController : SceneComponent
{
    private static CameraController? _instance;

    private Plane[]? _cachedPlanes;
    private Transform? _bgTransform;
    private TweenHandle _cameraTween;
    private TweenHandle _cameraBGTween;
    private Camera? _camera;

    /// <summary>A rectangle in world coordinates.</summary>
    public readonly record struct CameraBounds(float Left, float Right, float Top, float Bottom);

    protected override void OnCreate()
    {
        _instance = this;
        _bgTransform = CameraBGController.SpriteTransform;
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    protected override void OnFirstFrame() => GetCamera();

    /// <summary>The camera used for all queries: the main camera, else the first camera found.</summary>
    public static Camera? GetCamera()
    {
        var m = _instance;
        if (m is null)
        {
            return FindCamera();
        }
        if (m._camera is null || m._camera.IsDestroyed)
        {
            m._camera = FindCamera();
        }
        return m._camera;
    }

    private static Camera? FindCamera() => Camera.Main ?? SceneManager.FindFirstOfType<Camera>();

    /// <summary>Whether a point is outside the view across (and, with <paramref name="checkHeight"/>, along) it.</summary>
    public static bool IsPointOutsideView(Vector3 point, bool checkHeight)
    {
        var camera = GetCamera();
        if (camera is null)
        {
            return false;
        }
        var v = camera.WorldToViewportPoint(point);
        var inside = v.X >= -0.0001f && v.X <= 1f && (!checkHeight || (v.Y >= -0.0001f && v.Y <= 1f));
        return !inside;
    }

    /// <summary>The world rectangle the camera sees; Left and Right swap while the screen is flipped.</summary>
    public static CameraBounds GetCameraBounds()
    {
        var camera = GetCamera();
        if (camera is null)
        {
            return default;
        }
        var flipped = Settings.IsScreenFlipped;
        var first = camera.ViewportToWorldPoint(new Vector3(flipped ? 1 : 0, 0, 0));
        var second = camera.ViewportToWorldPoint(new Vector3(flipped ? 0 : 1, 1, 0));
        return new CameraBounds(first.X, second.X, second.Y, first.Y);
    }

    /// <summary>
    /// Where a ray from <paramref name="position"/> along <paramref name="direction"/> leaves the view, with the
    /// edge's inward normal and the direction mirrored on it; zero when no edge is hit.
    /// </summary>
    public static Vector3 GetScreenEdgePosition(Vector3 position, Vector3 direction, out Vector3 reflectedDirection, out Vector3 normal)
    {
        reflectedDirection = Vector3.Zero;
        normal = Vector3.Zero;
        var result = Vector3.Zero;
        var closest = float.MaxValue;
        var rayDir = direction.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(direction);
        var camera = GetCamera();
        if (camera is null)
        {
            return result;
        }
        // The view is fixed during a fight, so the planes are taken once.
        var planes = _instance is null ? camera.GetFrustumPlanes() : _instance._cachedPlanes ??= camera.GetFrustumPlanes();
        for (var i = 0; i < 4; i++)
        {
            var plane = planes[i];
            var denom = Vector3.Dot(rayDir, plane.Normal);
            if (MathF.Abs(denom) < 1e-6f)
            {
                continue;
            }
            var t = -(Vector3.Dot(position, plane.Normal) + plane.D) / denom;
            if (t > 0 && t < closest)
            {
                closest = t;
                result = position + rayDir * t;
                normal = plane.Normal;
                reflectedDirection = direction - 2 * Vector3.Dot(direction, plane.Normal) * plane.Normal;
            }
        }
        return result;
    }

    /// <summary>Shakes the camera (and half as long the background) with a fading jitter of <paramref name="strength"/>.</summary>
    public static void ShakeCamera(float duration, float strength)
    {
        var m = _instance;
        if (m is null)
        {
            return;
        }
        if (m._cameraTween.IsActive)
        {
            // Back to rest first, so shakes never drift the camera.
            m._cameraTween.Rewind();
            m._cameraTween.Kill();
        }
        var camera = GetCamera();
        if (camera is null)
        {
            return;
        }
        m._cameraTween = camera.Transform.ShakePosition(duration, strength, 10, 90f, false, true)
            .LinkTo(camera.SceneObject, LinkBehaviour.KillOnDisable);
        if (m._bgTransform is not null && !m._bgTransform.SceneObject.IsDestroyed)
        {
            if (m._cameraBGTween.IsActive)
            {
                m._cameraBGTween.Rewind();
                m._cameraBGTween.Kill();
            }
            m._cameraBGTween = m._bgTransform.ShakePosition(duration * 0.5f, strength, 10, 90f, false, true)
                .LinkTo(m._bgTransform.SceneObject, LinkBehaviour.KillOnDisable);
        }
    }

    [StaticReset]
    internal static void ResetStatics() => _instance = null;
}
