using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;

namespace Varnhold.Core.Extensions;

public static partial class ExtensionMethods
{
    private static Particle[] _particleBuffer = new Particle[256];

    /// <summary>Draws each solved arc launch (target, line to it, launch direction) for a second while switched on.</summary>
    public static bool DebugDrawArcs { get; set; }

    /// <summary>Half the view of an orthographic camera: (size × width / height, size).</summary>
    public static Vector2 Extents(Camera camera) =>
        new(camera.OrthographicSize * (camera.PixelWidth / (float)camera.PixelHeight), camera.OrthographicSize);

    /// <summary>
    /// Ends the live particles within <paramref name="remaining"/> seconds (immortal ones get that as their life, so
    /// their curves run over it); emission goes on. With children, every system on this object and below it.
    /// </summary>
    public static void EndParticles(this ParticleSystem system, float remaining, bool withChildren)
    {
        if (!withChildren)
        {
            EndParticles(system, remaining);
            return;
        }
        foreach (var ps in system.SceneObject.GetComponentsInChildren<ParticleSystem>(true))
        {
            EndParticles(ps, remaining);
        }
    }

    /// <summary>Ends this system's live particles within <paramref name="remaining"/> seconds.</summary>
    public static void EndParticles(this ParticleSystem system, float remaining)
    {
        if (_particleBuffer.Length < system.MaxParticles)
        {
            _particleBuffer = new Particle[system.MaxParticles];
        }
        var count = system.GetParticles(_particleBuffer);
        for (var i = 0; i < count; i++)
        {
            ref var p = ref _particleBuffer[i];
            if (float.IsInfinity(p.RemainingLifetime))
            {
                p.StartLifetime = remaining;
            }
            p.RemainingLifetime = remaining;
        }
        system.SetParticles(_particleBuffer.AsSpan(0, count));
    }

    private static void DrawArcDebug(Vector3 origin, Vector3 target, float angle)
    {
        if (!DebugDrawArcs)
        {
            return;
        }
        var red = new Color(1, 0, 0, 0.25f);
        DebugDraw.Circle(target, 0.3f, red, 1f);
        DebugDraw.Line(origin, target, red, 1f);
        var direction = GetDirectionFromAngle(angle);
        DebugDraw.Line(origin, origin + new Vector3(direction, 0) * 10f, new Color(0, 0, 1, 0.25f), 1f);
    }

    [StaticReset]
    internal static void ResetStatics() => DebugDrawArcs = false;
}
