using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Input;

/// <summary>A pointer event delivered to UI hooks: where it is, where it went down, how it moved, and what it is over.</summary>
public sealed class PointerEvent
{
    /// <summary>The finger (0 = mouse).</summary>
    public int FingerId { get; set; }

    /// <summary>Current position in screen pixels.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the last event.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Whether a drag is under way.</summary>
    public bool IsDragging { get; set; }

    /// <summary>The object the press began on.</summary>
    public SceneObject? PressTarget { get; set; }

    /// <summary>The topmost UI object under the pointer.</summary>
    public SceneObject? CurrentTarget { get; set; }

    /// <summary>The object being dragged.</summary>
    public SceneObject? DragTarget { get; set; }

    /// <summary>Real time at which the press began.</summary>
    public double PressTime { get; set; }

    /// <summary>Set by a handler to stop the event from going further up.</summary>
    public bool Used { get; set; }
}
