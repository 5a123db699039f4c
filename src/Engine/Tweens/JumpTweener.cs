/*
 * Adds a vertical arc per hop to a straight move; the arcs follow eased progress, so the ease
 * shapes them too.
 */
using System.Numerics;

namespace Varnhold.Engine.Tweens;

/// <summary>A position moved to its end in <see cref="Jumps"/> hops of height <see cref="Power"/>.</summary>
internal sealed class JumpTweener : Tweener<Vector3, Vector3Math>
{
    internal float Power;
    internal int Jumps = 1;

    internal override void Reset()
    {
        base.Reset();
        Power = 0;
        Jumps = 1;
    }

    protected override Vector3 Evaluate(float eased, int loop)
    {
        var p = Vector3.Lerp(StartValue, EndValue, eased);
        var hops = Math.Max(1, Jumps);
        var x = Math.Clamp(eased, 0f, 1f) * hops;
        var f = x - MathF.Floor(x);
        if (x >= hops)
        {
            f = 0;
        }
        // The parabola is 0 at both ends of a hop and peaks at Power when f = 0.5: two jumps at
        // eased 0.25.
        p.Y += Power * 4 * f * (1 - f);
        return p;
    }
}
