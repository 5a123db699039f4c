namespace Varnhold.Engine.Rendering;

/// <summary>A renderer that changes over time (particles, trails, bolts); advanced once a frame in the late phase.</summary>
public interface IAnimatedRenderer
{
    /// <summary>Moves the renderer on by <paramref name="delta"/> seconds of game time.</summary>
    void Advance(float delta);
}
