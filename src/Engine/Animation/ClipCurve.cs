using Varnhold.Engine.Maths;

namespace Varnhold.Engine.Animation;

/// <summary>
/// One curve of a clip: a property of the object at <paramref name="Path"/> below the animator ("" = the animator's
/// own object, "Body/ArmL" = a child path). <paramref name="ComponentType"/> and <paramref name="Member"/> name the
/// component (and float field or property) for <see cref="AnimatedProperty.Enabled"/> and <see cref="AnimatedProperty.Float"/>.
/// </summary>
public sealed record ClipCurve(string Path, AnimatedProperty Property, AnimationCurve Curve, Type? ComponentType = null, string? Member = null);
