using System.Numerics;
using Varnhold.Desktop.Backend;
using Varnhold.Engine.Input;

namespace Varnhold.Desktop.Testing;

/// <summary>
/// Test-only: the real input, with quick Escape presses and pointer taps handed to it at chosen frames, as if they
/// had begun and ended between two frames. Drags hold the button down from their press to their release. Window tests drive the game through its own input path this way (the X
/// server of a test run has no keyboard or mouse to press).
/// </summary>
internal sealed class ScriptedPressesInput(RaylibInput inner, IReadOnlyList<int> escapeFrames, IReadOnlyList<(int Frame, Vector2 At)> taps,
    IReadOnlyList<(int Frame, Vector2 From, Vector2 To)> drags) : IInputSource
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
