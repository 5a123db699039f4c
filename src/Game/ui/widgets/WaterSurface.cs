using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Widgets;

/// <summary>
/// A sea drawn as a strip whose top edge rolls in waves: the vertices of the surface are displaced by
/// <see cref="Speed"/> (the crests travel) and <see cref="WaveSpeed"/> (the swell rises and falls).
/// </summary>
public class WaterSurface : Graphic
{
    private const int COLUMNS = 40;

    private float _speed;
    private float _waveSpeed;
    private Vector4 _uvOffset = new(3f, 0.18f, 0f, 0f);

    public Color DeepColor = new(0.12f, 0.25f, 0.42f);
    public Color SurfaceColor = new(0.3f, 0.55f, 0.72f);
    public Color FoamColor = new(0.85f, 0.93f, 0.97f);

    /// <summary>The travel of the crests, in radians.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            _speed = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The phase of the swell, in radians.</summary>
    public float WaveSpeed
    {
        get => _waveSpeed;
        set
        {
            _waveSpeed = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The wave shape: x waves across, y the wave height as a share of the strip's height.</summary>
    public Vector4 UVOffset
    {
        get => _uvOffset;
        set
        {
            _uvOffset = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The height of the surface at <paramref name="u"/> (0 left .. 1 right), as a share of the strip.</summary>
    public float SurfaceAt(float u)
    {
        var swell = 1f + 0.3f * MathF.Sin(_waveSpeed);
        var wave = 0.5f + 0.5f * MathF.Sin(u * _uvOffset.X * MathF.Tau + _speed);
        return 1f - _uvOffset.Y * swell * wave;
    }

    protected override void PopulateMesh(Mesh2D mesh, UIRect rect)
    {
        var foam = rect.Height * 0.04f;
        for (var i = 0; i < COLUMNS; i++)
        {
            var u0 = i / (float)COLUMNS;
            var u1 = (i + 1) / (float)COLUMNS;
            var x0 = rect.X + u0 * rect.Width;
            var x1 = rect.X + u1 * rect.Width;
            var top0 = rect.Y + SurfaceAt(u0) * rect.Height;
            var top1 = rect.Y + SurfaceAt(u1) * rect.Height;
            var a = mesh.AddVertex(new Vector2(x0, rect.Y), DeepColor);
            var b = mesh.AddVertex(new Vector2(x0, top0 - foam), SurfaceColor);
            var c = mesh.AddVertex(new Vector2(x1, top1 - foam), SurfaceColor);
            var d = mesh.AddVertex(new Vector2(x1, rect.Y), DeepColor);
            mesh.AddTriangle(a, b, c);
            mesh.AddTriangle(a, c, d);
            var e = mesh.AddVertex(new Vector2(x0, top0), FoamColor);
            var f = mesh.AddVertex(new Vector2(x1, top1), FoamColor);
            var g = mesh.AddVertex(new Vector2(x0, top0 - foam), FoamColor);
            var h = mesh.AddVertex(new Vector2(x1, top1 - foam), FoamColor);
            mesh.AddTriangle(g, e, f);
            mesh.AddTriangle(g, f, h);
        }
    }
}
