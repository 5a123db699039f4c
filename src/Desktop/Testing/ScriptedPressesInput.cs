using System.Numerics;
using Varnhold.Desktop.Backend;
using Varnhold.Engine.Input;

namespace Varnhold.Desktop.Testing;

/// <summary>
/// Test-only: the real input, with quick key presses and pointer taps handed to it at chosen frames, as if they
/// had begun and ended between two frames; typed text arrives the same way. Drags hold the button down from their press to their release. Window
/// tests drive the game through its own input path this way (the X server of a test run has no keyboard or mouse to
/// press).
/// </summary>
internal sealed class ScriptedPressesInput(RaylibInput inner, IReadOnlyList<int> escapeFrames, IReadOnlyList<(int Frame, Vector2 At)> taps,
    IReadOnlyList<(int Frame, Key Key)> keys, IReadOnlyList<(int Frame, Vector2 From, Vector2 To)> drags,
    IReadOnlyList<(int Frame, string Text)> texts) : IInputSource
{
    /// <summary>Frames a scripted drag takes from its press to its release.</summary>
    public const int DRAG_FRAMES = 24;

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
        for (var i = 0; i < texts.Count; i++)
        {
            if (texts[i].Frame == _polls)
            {
                inner.InjectText(texts[i].Text);
            }
        }
        for (var i = 0; i < drags.Count; i++)
        {
            // Pressed at the start, moved evenly, held still for the last frames, then let go there.
            var step = _polls - drags[i].Frame;
            if (step >= 0 && step < DRAG_FRAMES)
            {
                var t = Math.Min(1f, step / (DRAG_FRAMES - 6f));
                inner.InjectHold(Vector2.Lerp(drags[i].From, drags[i].To, t));
            }
            else if (step == DRAG_FRAMES)
            {
                inner.InjectRelease();
            }
        }
        inner.Poll(input);
        _polls++;
    }
}
