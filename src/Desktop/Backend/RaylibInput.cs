using System.Numerics;
using Raylib_cs;
using Varnhold.Engine.Input;

namespace Varnhold.Desktop.Backend;

/// <summary>
/// Reads the mouse (finger 0), touch points, keys and focus from Raylib; F11 toggles fullscreen here. Presses that
/// begin and end between two frames still arrive, as one frame down and the next up.
/// </summary>
internal sealed class RaylibInput : IInputSource, IDisposable
{
    private static readonly (Key Key, KeyboardKey Raylib)[] _keys = BuildKeyMap();

    private readonly QuickPressFolder[] _keyFolds = new QuickPressFolder[_keys.Length];
    private readonly bool[] _keyPressed = new bool[_keys.Length];
    // The watcher opens its own X connection and input extension, which held the first frame back; a click in the
    // first half second of the loading screen does not need it.
    private const int WATCH_FROM_POLL = 30;

    private readonly bool _watchButtons;
    private X11ButtonWatcher? _buttons;
    private int _polls;
    private QuickPressFolder _mouseFold;
    private int _injectedClicks;
    private Vector2? _injectedAt;
    private int _injectedAtFrames;
    private Key? _injectedKey;
    private string _injectedText = "";
    private Vector2? _heldAt;
    private Vector2? _releaseAt;

    /// <summary>Reads the window's input; <paramref name="watchButtons"/> also watches the X server for quick clicks.</summary>
    public RaylibInput(bool watchButtons) => _watchButtons = watchButtons;

    /// <summary>Test only: a whole click at a window pixel (origin top left) before the next poll, as a quick tap makes it.</summary>
    public void InjectQuickClick(Vector2 windowPixel)
    {
        _injectedClicks++;
        _injectedAt = windowPixel;
        // The down frame and the release frame both happen there.
        _injectedAtFrames = 2;
    }

    /// <summary>Test only: the left button held at a window pixel until <see cref="InjectRelease"/>, as a dragging hand holds it.</summary>
    public void InjectHold(Vector2 windowPixel) => _heldAt = windowPixel;

    /// <summary>Test only: the held button lets go where it was last held.</summary>
    public void InjectRelease()
    {
        _releaseAt = _heldAt;
        _heldAt = null;
    }

    /// <summary>Test only: a key pressed and released before the next poll.</summary>
    public void InjectQuickKey(Key key) => _injectedKey = key;

    /// <summary>Test only: text typed before the next poll.</summary>
    public void InjectText(string text) => _injectedText += text;

    public void Dispose() => _buttons?.Dispose();

    public void Poll(RawInput input)
    {
        var h = Raylib.GetScreenHeight();
        input.ScreenWidth = Raylib.GetScreenWidth();
        input.ScreenHeight = h;
        input.HasFocus = Raylib.IsWindowFocused();
        input.QuitRequested = Raylib.WindowShouldClose();

        var mouse = Raylib.GetMousePosition();
        if (_injectedAtFrames > 0 && _injectedAt is { } at)
        {
            mouse = at;
            _injectedAtFrames--;
        }
        var held = false;
        if (_heldAt is { } hold)
        {
            mouse = hold;
            held = true;
        }
        else if (_releaseAt is { } let)
        {
            mouse = let;
            _releaseAt = null;
        }
        var pos = new Vector2(mouse.X, h - mouse.Y);
        input.MousePosition = pos;
        input.Pointers.Clear();
        if (_watchButtons && ++_polls == WATCH_FROM_POLL)
        {
            _buttons = X11ButtonWatcher.TryOpen();
        }
        // Releases over other windows are not ours.
        var releases = _buttons?.DrainReleases() ?? 0;
        var wholeClick = (releases > 0 && Raylib.IsCursorOnScreen()) || _injectedClicks > 0;
        _injectedClicks = 0;
        input.Pointers.Add((0, pos, _mouseFold.Fold(held || Raylib.IsMouseButtonDown(MouseButton.Left), wholeClick)));
        var touches = Raylib.GetTouchPointCount();
        for (var i = 1; i < touches; i++)
        {
            var t = Raylib.GetTouchPosition(i);
            input.Pointers.Add((Raylib.GetTouchPointId(i), new Vector2(t.X, h - t.Y), true));
        }
        input.Scroll = Raylib.GetMouseWheelMove();

        // Every key that went down since the last frame is queued, even one already up again.
        Array.Clear(_keyPressed);
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            MarkPressed((KeyboardKey)k);
        }
        input.KeysHeld.Clear();
        for (var i = 0; i < _keys.Length; i++)
        {
            var pressed = _keyPressed[i] || _injectedKey == _keys[i].Key;
            if (_keyFolds[i].Fold(Raylib.IsKeyDown(_keys[i].Raylib), pressed))
            {
                input.KeysHeld.Add(_keys[i].Key);
            }
        }
        _injectedKey = null;
        var text = _injectedText;
        _injectedText = "";
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            text += char.ConvertFromUtf32(c);
        }
        input.TypedText = text;

        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            Raylib.ToggleFullscreen();
        }
    }

    private void MarkPressed(KeyboardKey raylibKey)
    {
        for (var i = 0; i < _keys.Length; i++)
        {
            if (_keys[i].Raylib == raylibKey)
            {
                _keyPressed[i] = true;
                return;
            }
        }
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.Backquote, KeyboardKey.Grave), (Key.Minus, KeyboardKey.Minus),
            (Key.Equals, KeyboardKey.Equal), (Key.Delete, KeyboardKey.Delete), (Key.Home, KeyboardKey.Home),
            (Key.End, KeyboardKey.End), (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
        };
        for (var i = 0; i < 26; i++)
        {
            map.Add((Key.A + i, KeyboardKey.A + i));
        }
        for (var i = 0; i < 10; i++)
        {
            map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }
        for (var i = 0; i < 12; i++)
        {
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }
        return [.. map];
    }
}
