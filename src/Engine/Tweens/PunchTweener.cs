using System.Numerics;

namespace Varnhold.Engine.Tweens;

/// <summary>
/// A kick away from the start value that swings back and forth <see cref="Vibrato"/> times with falling strength and
/// ends where it began. <see cref="Elasticity"/> (0..1) scales the swings to the other side.
/// </summary>
internal sealed class PunchTweener : Tweener<Vector3, Vector3Math>
{
    internal Vector3 Punch;
    internal int Vibrato = 10;
    internal float Elasticity = 1f;

    internal override void Reset()
    {
        base.Reset();
        Punch = Vector3.Zero;
        Vibrato = 10;
        Elasticity = 1f;
    }

    protected override void Startup()
    {
        StartValue = Get();
        EndValue = StartValue;
    }

    protected override Vector3 Evaluate(float eased, int loop)
    {
        var t = Math.Clamp(eased, 0f, 1f);
        var wave = MathF.Sin(t * MathF.Max(1, Vibrato) * MathF.PI) * (1 - t);
        if (wave < 0)
        {
            wave *= Math.Clamp(Elasticity, 0f, 1f);
        }
        return StartValue + Punch * wave;
    }
}
