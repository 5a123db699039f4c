/*
 * Adjusts the end angles once at startup so that plain per-component interpolation turns at most
 * 180 degrees on each axis. Relative tweens and those with Shortest off keep the end that
 * base.Startup left.
 */
using System.Numerics;

namespace Varnhold.Engine.Tweens;

/// <summary>Euler angles tweened per component, each taking the short way round unless told otherwise.</summary>
internal sealed class EulerTweener : Tweener<Vector3, Vector3Math>
{
    internal bool Shortest = true;

    internal override void Reset()
    {
        base.Reset();
        Shortest = true;
    }

    protected override void Startup()
    {
        base.Startup();
        if (!Shortest || IsRelative)
        {
            return;
        }
        // Needs the start value from base.Startup. From 350 to 10 the difference -340 wraps to 20,
        // so the end becomes 370.
        var d = EndValue - StartValue;
        EndValue = StartValue + new Vector3(Wrap(d.X), Wrap(d.Y), Wrap(d.Z));
    }

    private static float Wrap(float deg)
    {
        deg %= 360f;
        if (deg > 180f)
        {
            deg -= 360f;
        }
        else if (deg < -180f)
        {
            deg += 360f;
        }
        return deg;
    }
}
