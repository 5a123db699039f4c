using System.Numerics;
using Varnhold.Desktop.Backend;
using Varnhold.Engine.Input;

namespace Varnhold.Desktop.Testing;

/// <summary>
/// Test-only: the real input, with quick key presses and pointer taps handed to it at chosen frames, as if they
/// had begun and ended between two frames. Window tests drive the game through its own input path this way (the X
/// server of a test run has no keyboard or mouse to press).
/// </summary>
internal sealed class ScriptedPressesInput(RaylibInput inner, IReadOnlyList<int> escapeFrames, IReadOnlyList<(int Frame, Vector2 At)> taps,
    IReadOnlyList<(int Frame, Key Key)> keys) : IInputSource
{
    private int _polls;

    public void Poll(RawInput input)
    {
        for (var i = 0; i < escapeFrames.Count; i++)
        {
            if (escapeFrames[i] == _polls)
            {
                inner.InjectQuickKey(Key.Escape);
            }
        }
        for (var i = 0; i < taps.Count; i++)
        {
            if (taps[i].Frame == _polls)
            {
                inner.InjectQuickClick(taps[i].At);
            }
        }
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys[i].Frame == _polls)
            {
                inner.InjectQuickKey(keys[i].Key);
            }
        }
        inner.Poll(input);
        _polls++;
    }
}
