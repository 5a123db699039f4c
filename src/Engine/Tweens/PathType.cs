namespace Varnhold.Engine.Tweens;

/// <summary>How a path runs through its waypoints.</summary>
public enum PathType
{
    /// <summary>Straight lines.</summary>
    Linear,

    /// <summary>A smooth Catmull-Rom curve through every point.</summary>
    CatmullRom,
}
