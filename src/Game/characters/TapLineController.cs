using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters;

/// <summary>The aim line of a drag: drawn every frame from this object's position to its end-point child.</summary>
public sealed class TapLineController : SceneComponent
{
    /// <summary>The line drawn.</summary>
    public LineRenderer? Line { get; set; }

    /// <summary>The child that marks the finger's end of the line.</summary>
    public Transform? EndPoint { get; set; }

    /// <summary>Moves the line to the touch start point (z 0), both ends of the line with it.</summary>
    public void SetStartPoint(Vector3 point)
    {
        Transform.Position = point with { Z = 0 };
        if (Line is not null)
        {
            var end = EndPoint?.Position ?? Transform.Position;
            Line.PositionCount = 2;
            Line.SetPosition(0, end);
            Line.SetPosition(1, end);
        }
    }

    /// <summary>Moves the end point to the finger (z 0); nothing without an end point.</summary>
    public void SetEndPoint(Vector3 point)
    {
        if (EndPoint is not null)
        {
            EndPoint.Position = point with { Z = 0 };
        }
    }

    /// <inheritdoc/>
    protected override void OnLateTick()
    {
        if (Line is null || EndPoint is null)
        {
            return;
        }
        Line.PositionCount = 2;
        Line.SetPosition(0, Transform.Position);
        Line.SetPosition(1, EndPoint.Position);
    }
}
