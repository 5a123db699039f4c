using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>One vertex of a 2D mesh: position, colour and texture coordinate (0..1, v down the image).</summary>
public readonly record struct Vertex2D(Vector2 Position, Color Color, Vector2 Uv = default);
