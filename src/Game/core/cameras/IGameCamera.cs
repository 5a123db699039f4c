using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Cameras;

/// <summary>What the game's camera code needs of a camera: its pose, its size and the viewport conversions.</summary>
public interface IGameCamera
{
    /// <summary>The camera's transform.</summary>
    Transform Transform { get; }

    /// <summary>Whether the camera still exists.</summary>
    bool IsAlive { get; }

    /// <summary>Half the view's height in world units.</summary>
    float OrthographicSize { get; set; }

    /// <summary>A world point in viewport coordinates (0..1 across the view; z = distance in front).</summary>
    Vector3 WorldToViewportPoint(Vector3 world);

    /// <summary>A viewport point (z = distance in front) in world coordinates.</summary>
    Vector3 ViewportToWorldPoint(Vector3 viewport);
}
