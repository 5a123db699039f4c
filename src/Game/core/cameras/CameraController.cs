using System.Collections;
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Cameras;

/// <summary>
/// The gameplay camera's helper for combat code: the world rectangle in view, whether a point has left it, where a
/// ray meets the screen edge, and camera shakes.
/// </summary>
public sealed class CameraController : SceneComponent
{
    private static CameraController? _instance;

    private (Vector3 Normal, float Distance)[]? _cachedPlanes;
    private Transform? _bgTransform;
    private Routine? _cameraTween;
    private Routine? _cameraBGTween;
    private Vector3 _cameraRest;
    private Vector3 _bgRest;
    private IGameCamera? _camera;

    /// <summary>A rectangle in world coordinates.</summary>
    public readonly record struct CameraBounds(float Left, float Right, float Top, float Bottom);

    /// <summary>The background picture that shakes with the camera (set by the background controller).</summary>
    public static Transform? BackgroundTransform { get; set; }

    protected override void OnCreate()
    {
        _instance = this;
        _bgTransform = BackgroundTransform;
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
    public static IGameCamera? GetCamera()
    {
        var m = _instance;
        if (m is null)
        {
            return EngineCameras.Main ?? EngineCameras.FindFirst();
        }
        if (m._camera is not { IsAlive: true })
        {
            m._camera = EngineCameras.Main ?? EngineCameras.FindFirst();
        }
        return m._camera;
    }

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
        var planes = _instance is null ? null : _instance._cachedPlanes ??= ComputePlanes(camera);
        planes ??= ComputePlanes(camera);
        if (planes is null)
        {
            return result;
        }
        for (var i = 0; i < 4; i++)
        {
            var (n, d) = planes[i];
            var denom = Vector3.Dot(rayDir, n);
            if (MathF.Abs(denom) < 1e-6f)
            {
                continue;
            }
            var t = -(Vector3.Dot(position, n) + d) / denom;
            if (t > 0 && t < closest)
            {
                closest = t;
                result = position + rayDir * t;
                normal = n;
                reflectedDirection = direction - 2 * Vector3.Dot(direction, n) * n;
            }
        }
        return result;
    }

    /// <summary>Shakes the camera (and half as long the background) with a fading jitter of <paramref name="strength"/>.</summary>
    public static void ShakeCamera(float duration, float strength)
    {
        var m = _instance;
        var camera = GetCamera();
        if (m is null || camera is null)
        {
            return;
        }
        if (m._cameraTween is { IsRunning: true })
        {
            m._cameraTween.Stop();
            camera.Transform.Position = m._cameraRest;
        }
        m._cameraRest = camera.Transform.Position;
        m._cameraTween = m.StartRoutine(Shake(camera.Transform, m._cameraRest, duration, strength));
        if (m._bgTransform is not null)
        {
            if (m._cameraBGTween is { IsRunning: true })
            {
                m._cameraBGTween.Stop();
                m._bgTransform.Position = m._bgRest;
            }
            m._bgRest = m._bgTransform.Position;
            m._cameraBGTween = m.StartRoutine(Shake(m._bgTransform, m._bgRest, duration * 0.5f, strength));
        }
    }

    // Left, right, bottom, top planes as (inward normal, offset) with dot(n, p) + offset = 0 on the plane.
    private static (Vector3, float)[]? ComputePlanes(IGameCamera? camera)
    {
        if (camera is null)
        {
            return null;
        }
        var min = camera.ViewportToWorldPoint(Vector3.Zero);
        var max = camera.ViewportToWorldPoint(new Vector3(1, 1, 0));
        return
        [
            (Vector3.UnitX, -min.X),
            (-Vector3.UnitX, max.X),
            (Vector3.UnitY, -min.Y),
            (-Vector3.UnitY, max.Y),
        ];
    }

    // Ten jolts a second in random directions, fading to rest.
    private static IEnumerator Shake(Transform target, Vector3 rest, float duration, float strength)
    {
        var t = 0f;
        while (t < duration)
        {
            var fade = 1f - t / duration;
            var angle = GameRandom.Range(0f, MathF.PI * 2f);
            var offset = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * strength * fade;
            target.Position = rest + offset;
            yield return new WaitSeconds(0.1f);
            t += 0.1f;
        }
        target.Position = rest;
    }

    internal static void ResetStatics()
    {
        _instance = null;
        BackgroundTransform = null;
    }
}
