using System.Numerics;
using Varnhold.Engine.Loop;

namespace Varnhold.Engine.Input;

/// <summary>Static access to the running engine's input (see <see cref="InputState"/>).</summary>
public static class GameInput
{
    private static InputState State => EngineLoop.Current.Input;

    /// <summary>Touches this frame.</summary>
    public static IReadOnlyList<Touch> Touches => State.Touches;

    /// <summary>Number of touches this frame.</summary>
    public static int TouchCount => State.Touches.Count;

    /// <summary>The touch at an index.</summary>
    public static Touch GetTouch(int index) => State.Touches[index];

    /// <summary>Whether several fingers are reported.</summary>
    public static bool MultiTouchEnabled
    {
        get => State.MultiTouchEnabled;
        set => State.MultiTouchEnabled = value;
    }

    /// <summary>Whether the key is held (false while a text field holds the keyboard).</summary>
    public static bool GetKey(Key key) => State.GetKey(key);

    /// <summary>Whether the key went down this frame (false while a text field holds the keyboard).</summary>
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    /// <summary>Whether the key went up this frame (false while a text field holds the keyboard).</summary>
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    /// <summary>Whether the key went down this frame even while the keyboard is captured (for the text field that holds it).</summary>
    public static bool GetCapturedKeyDown(Key key) => State.GetCapturedKeyDown(key);

    /// <summary>Text typed this frame, as characters (empty when none).</summary>
    public static string TypedText => State.TypedText;

    /// <summary>Whether a text field holds the keyboard (see <see cref="InputState.KeyboardCaptured"/>).</summary>
    public static bool KeyboardCaptured => State.KeyboardCaptured;

    /// <summary>Takes the keyboard for a text field: other key queries answer false from now on.</summary>
    public static void CaptureKeyboard() => State.CaptureKeyboard();

    /// <summary>Gives the keyboard back from the next frame.</summary>
    public static void ReleaseKeyboard() => State.ReleaseKeyboard();

    /// <summary>Mouse position in screen pixels (origin bottom-left).</summary>
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>Screen width in pixels.</summary>
    public static int ScreenWidth => State.ScreenWidth;

    /// <summary>Screen height in pixels.</summary>
    public static int ScreenHeight => State.ScreenHeight;

    /// <summary>Whether the window has focus.</summary>
    public static bool HasFocus => State.HasFocus;
}
