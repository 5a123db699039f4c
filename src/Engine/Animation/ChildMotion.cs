using System.Numerics;

namespace Varnhold.Engine.Animation;

/// <summary>A child of a blend tree: its motion and where it sits (a threshold in 1D, a position in 2D).</summary>
public sealed record ChildMotion(Motion Motion, float Threshold, Vector2 Position);
