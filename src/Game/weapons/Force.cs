using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>The launch force of a projectile.</summary>
public static class Force
{
    /// <summary>The launch force constant: (4 ⊕ 7) ⊕ 7 = 18 ⊕ 7 = 102.</summary>
    public static readonly float NumericValue = (new ForceNumeric(4f) + new ForceNumeric(7f) + new ForceNumeric(7f)).Value;

    /// <summary>The same constant for code that needs a compile-time value.</summary>
    public const float LAUNCH = 102f;

    /// <summary>The projectile's right direction times the launch force, negated unless it faces right.</summary>
    public static Vector3 Get(Transform projectile) => projectile.Right * NumericValue * (projectile.LossyScale.X > 0 ? 1f : -1f);
}
