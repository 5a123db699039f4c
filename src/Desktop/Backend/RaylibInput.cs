using System.Numerics;
using Raylib_cs;
using Varnhold.Engine.Input;

namespace Varnhold.Desktop.Backend;

/// <summary>Reads the mouse (finger 0), touch points, keys and focus from Raylib; F11 toggles fullscreen here.</summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly (Key Key, KeyboardKey Raylib)[] _keys = BuildKeyMap();

    public void Poll(RawInput input)
    {
        var h = Raylib.GetScreenHeight();
        input.ScreenWidth = Raylib.GetScreenWidth();
        input.ScreenHeight = h;
        input.HasFocus = Raylib.IsWindowFocused();
        input.QuitRequested = Raylib.WindowShouldClose();

        var mouse = Raylib.GetMousePosition();
        var pos = new Vector2(mouse.X, h - mouse.Y);
        input.MousePosition = pos;
        input.Pointers.Clear();
        input.Pointers.Add((0, pos, Raylib.IsMouseButtonDown(MouseButton.Left)));
        var touches = Raylib.GetTouchPointCount();
        for (var i = 1; i < touches; i++)
        {
            var t = Raylib.GetTouchPosition(i);
            input.Pointers.Add((Raylib.GetTouchPointId(i), new Vector2(t.X, h - t.Y), true));
        }
        input.Scroll = Raylib.GetMouseWheelMove();

        input.KeysHeld.Clear();
        foreach (var (key, rk) in _keys)
        {
            if (Raylib.IsKeyDown(rk))
            {
                input.KeysHeld.Add(key);
            }
        }
        var text = "";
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
