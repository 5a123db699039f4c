using System.Numerics;

namespace Varnhold.Engine.Input;

/// <summary>
/// The input of the current frame, derived from the source's raw state: touches with phases, key transitions, the
/// screen size and focus. Game code reads it through <see cref="GameInput"/>.
/// </summary>
public sealed class InputState
{
    private readonly RawInput _raw = new();
    private readonly Dictionary<int, Vector2> _lastDown = [];
    private readonly List<Touch> _touches = [];
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _down = [];
    private readonly HashSet<Key> _up = [];
    private readonly HashSet<int> _seen = [];
    private readonly List<int> _vanished = [];
    private bool _releasePending;

    /// <summary>The source polled each frame.</summary>
    public IInputSource Source { get; set; }

    internal InputState(IInputSource source) => Source = source;

    /// <summary>This frame's touches (multi-touch off: only the first finger).</summary>
    public IReadOnlyList<Touch> Touches => _touches;

    /// <summary>Whether more than one finger is reported.</summary>
    public bool MultiTouchEnabled { get; set; }

    /// <summary>Mouse position in screen pixels.</summary>
    public Vector2 MousePosition => _raw.MousePosition;

    /// <summary>Text typed this frame.</summary>
    public string TypedText => _raw.TypedText;

    /// <summary>Wheel movement this frame.</summary>
    public float Scroll => _raw.Scroll;

    /// <summary>Screen width in pixels.</summary>
    public int ScreenWidth => _raw.ScreenWidth;

    /// <summary>Screen height in pixels.</summary>
    public int ScreenHeight => _raw.ScreenHeight;

    /// <summary>Whether the window has focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Whether the window was asked to close.</summary>
    public bool QuitRequested => _raw.QuitRequested;

    /// <summary>Whether focus changed in this frame.</summary>
    public bool FocusChanged { get; private set; }

    /// <summary>
    /// Whether a text field holds the keyboard: while it does, <see cref="GetKey"/>, <see cref="GetKeyDown"/>,
    /// <see cref="GetKeyUp"/> and <see cref="AnyKeyDown"/> answer false, and only the field reads the keys (through
    /// <see cref="GetCapturedKeyDown"/>) and <see cref="TypedText"/>.
    /// </summary>
    public bool KeyboardCaptured { get; private set; }

    /// <summary>Whether the key is held (false while the keyboard is captured).</summary>
    public bool GetKey(Key key) => !KeyboardCaptured && _held.Contains(key);

    /// <summary>Whether the key went down this frame (false while the keyboard is captured).</summary>
    public bool GetKeyDown(Key key) => !KeyboardCaptured && _down.Contains(key);

    /// <summary>Whether the key was released this frame (false while the keyboard is captured).</summary>
    public bool GetKeyUp(Key key) => !KeyboardCaptured && _up.Contains(key);

    /// <summary>Whether any key went down this frame (false while the keyboard is captured).</summary>
    public bool AnyKeyDown => !KeyboardCaptured && _down.Count > 0;

    /// <summary>Whether the key went down this frame, captured or not: for the text field that holds the keyboard.</summary>
    public bool GetCapturedKeyDown(Key key) => _down.Contains(key);

    /// <summary>Takes the keyboard for a text field from now on, this frame included.</summary>
    public void CaptureKeyboard()
    {
        KeyboardCaptured = true;
        _releasePending = false;
    }

    /// <summary>
    /// Gives the keyboard back from the next frame: the key that closed the field is not seen by anyone else in the
    /// frame it was pressed.
    /// </summary>
    public void ReleaseKeyboard()
    {
        if (KeyboardCaptured)
        {
            _releasePending = true;
        }
    }

    /// <summary>Whether the mouse (finger 0) is down.</summary>
    public bool PointerHeld => _lastDown.ContainsKey(0);

    internal void Poll()
    {
        if (_releasePending)
        {
            KeyboardCaptured = false;
            _releasePending = false;
        }
        Source.Poll(_raw);
        _down.Clear();
        _up.Clear();
        foreach (var k in _raw.KeysHeld)
        {
            if (!_held.Contains(k))
            {
                _down.Add(k);
            }
        }
        foreach (var k in _held)
        {
            if (!_raw.KeysHeld.Contains(k))
            {
                _up.Add(k);
            }
        }
        _held.Clear();
        _held.UnionWith(_raw.KeysHeld);

        FocusChanged = HasFocus != _raw.HasFocus;
        HasFocus = _raw.HasFocus;

        _touches.Clear();
        _seen.Clear();
        foreach (var (id, pos, down) in _raw.Pointers)
        {
            if (!MultiTouchEnabled && _touches.Count > 0)
            {
                break;
            }
            _seen.Add(id);
            var wasDown = _lastDown.TryGetValue(id, out var last);
            if (down)
            {
                var phase = !wasDown ? TouchPhase.Began : pos != last ? TouchPhase.Moved : TouchPhase.Stationary;
                _touches.Add(new Touch(id, pos, wasDown ? pos - last : Vector2.Zero, phase));
                _lastDown[id] = pos;
            }
            else if (wasDown)
            {
                _touches.Add(new Touch(id, pos, pos - last, TouchPhase.Ended));
                _lastDown.Remove(id);
            }
        }
        // A finger that vanished without a release was cancelled (window lost it).
        _vanished.Clear();
        foreach (var (id, pos) in _lastDown)
        {
            if (!_seen.Contains(id))
            {
                _vanished.Add(id);
                _touches.Add(new Touch(id, pos, Vector2.Zero, TouchPhase.Canceled));
            }
        }
        for (var i = 0; i < _vanished.Count; i++)
        {
            _lastDown.Remove(_vanished[i]);
        }
    }
}
