using System.Numerics;
using Varnhold.Engine.Loop;

namespace Varnhold.Engine.Tweens;

/// <summary>
/// A random shake about the start value: <see cref="Vibrato"/> jolts a second, each turned from the opposite of the
/// last by up to <see cref="Randomness"/> degrees, shrinking to nothing with fade-out; random numbers come from the
/// engine's seeded source.
/// </summary>
internal sealed class ShakeTweener : Tweener<Vector3, Vector3Math>
{
    private readonly List<Vector3> _offsets = [];
    internal Vector3 Strength;
    internal int Vibrato = 10;
    internal float Randomness = 90f;
    internal bool FadeOut = true;
    internal bool Snapping;

    internal override void Reset()
    {
        base.Reset();
        _offsets.Clear();
        Strength = Vector3.Zero;
        Vibrato = 10;
        Randomness = 90f;
        FadeOut = true;
        Snapping = false;
    }

    protected override void Startup()
    {
        StartValue = Get();
        EndValue = StartValue;
        var random = EngineLoop.Current.Random;
        var count = Math.Max(2, (int)MathF.Ceiling(Vibrato * MathF.Max(Duration, 0.05f)));
        _offsets.Clear();
        _offsets.Add(Vector3.Zero);
        var angle = random.Range(0f, 360f);
        for (var i = 0; i < count - 1; i++)
        {
            var fade = FadeOut ? 1 - i / (float)count : 1;
            var r = angle * MathF.PI / 180f;
            var dir = new Vector3(MathF.Cos(r), MathF.Sin(r), Strength.Z != 0 ? random.Range(-1f, 1f) : 0);
            var o = new Vector3(dir.X * Strength.X, dir.Y * Strength.Y, dir.Z * Strength.Z) * fade;
            if (Snapping)
            {
                o = new Vector3(MathF.Round(o.X), MathF.Round(o.Y), MathF.Round(o.Z));
            }
            _offsets.Add(o);
            angle = angle + 180f + random.Range(-Randomness, Randomness);
        }
        _offsets.Add(Vector3.Zero);
    }

    protected override Vector3 Evaluate(float eased, int loop)
    {
        if (_offsets.Count < 2)
        {
            return StartValue;
        }
        var x = Math.Clamp(eased, 0f, 1f) * (_offsets.Count - 1);
        var i = Math.Min((int)x, _offsets.Count - 2);
        return StartValue + Vector3.Lerp(_offsets[i], _offsets[i + 1], x - i);
    }
}
