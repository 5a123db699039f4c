using System.Numerics;
using Varnhold.Engine.Physics;

namespace Varnhold.Core.Extensions;

public static partial class ExtensionMethods
{
    // The engine keeps one gravity for the world; both launch solvers read it, so a solved launch lands where the
    // physics world actually flies the body.
    internal static Vector3 GeneralGravity => new(Gravity2D, 0);

    internal static Vector2 Gravity2D => Physics2D.Gravity;
}
