using System.Numerics;

namespace Varnhold.Engine.Input;

/// <summary>
/// What an input source reports for one frame: where the pointers are and which are down, which keys are held, typed
/// text, the screen size and focus. Positions are screen pixels, origin bottom-left, y up.
/// </summary>
public sealed class RawInput
{
    /// <summary>Pointers down this frame or last, by finger id (the mouse is finger 0).</summary>
    public List<(int FingerId, Vector2 Position, bool Down)> Pointers { get; } = [];

    /// <summary>Where the mouse is, pressed or not.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Keys held this frame.</summary>
    public HashSet<Key> KeysHeld { get; } = [];

    /// <summary>Text typed this frame.</summary>
    public string TypedText { get; set; } = "";

    /// <summary>Mouse wheel movement this frame (positive = away from the user).</summary>
    public float Scroll { get; set; }

    /// <summary>Window width in pixels.</summary>
    public int ScreenWidth { get; set; } = 1280;

    /// <summary>Window height in pixels.</summary>
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Whether the window has focus.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Whether the user asked to close the window.</summary>
    public bool QuitRequested { get; set; }
}
