using System.Numerics;

namespace Varnhold.Engine.Input;

/// <summary>
/// Input driven by code: tests and the headless host press, move and release pointers and keys, and the next frames
/// see it exactly as they would see a device.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Dictionary<int, (Vector2 Position, bool Down)> _pointers = [];
    private readonly HashSet<Key> _keys = [];
    private readonly HashSet<Key> _tapKeys = [];
    private Vector2 _mouse;
    private string _text = "";
    private float _scroll;

    /// <summary>Screen width reported to the engine.</summary>
    public int ScreenWidth { get; set; } = 1280;

    /// <summary>Screen height reported to the engine.</summary>
    public int ScreenHeight { get; set; } = 720;

    /// <summary>Focus reported to the engine.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Puts a finger down (finger 0 is the mouse).</summary>
    public void Press(Vector2 position, int finger = 0)
    {
        _pointers[finger] = (position, true);
        if (finger == 0)
        {
            _mouse = position;
        }
    }

    /// <summary>Moves a finger, down or not.</summary>
    public void Move(Vector2 position, int finger = 0)
    {
        var down = _pointers.TryGetValue(finger, out var p) && p.Down;
        _pointers[finger] = (position, down);
        if (finger == 0)
        {
            _mouse = position;
        }
    }

    /// <summary>Lifts a finger.</summary>
    public void Release(int finger = 0)
    {
        if (_pointers.TryGetValue(finger, out var p))
        {
            _pointers[finger] = (p.Position, false);
        }
    }

    /// <summary>Holds a key until <see cref="KeyUp"/>.</summary>
    public void KeyDown(Key key) => _keys.Add(key);

    /// <summary>Releases a held key.</summary>
    public void KeyUp(Key key) => _keys.Remove(key);

    /// <summary>Presses a key for exactly one frame.</summary>
    public void Tap(Key key) => _tapKeys.Add(key);

    /// <summary>Types text, seen in the next frame.</summary>
    public void Type(string text) => _text += text;

    /// <summary>Scrolls the wheel, seen in the next frame.</summary>
    public void Scroll(float amount) => _scroll += amount;

    /// <inheritdoc/>
    public void Poll(RawInput input)
    {
        input.Pointers.Clear();
        foreach (var (id, p) in _pointers)
        {
            input.Pointers.Add((id, p.Position, p.Down));
        }
        input.MousePosition = _mouse;
        input.KeysHeld.Clear();
        input.KeysHeld.UnionWith(_keys);
        input.KeysHeld.UnionWith(_tapKeys);
        _tapKeys.Clear();
        input.TypedText = _text;
        _text = "";
        input.Scroll = _scroll;
        _scroll = 0;
        input.ScreenWidth = ScreenWidth;
        input.ScreenHeight = ScreenHeight;
        input.HasFocus = HasFocus;
    }
}
