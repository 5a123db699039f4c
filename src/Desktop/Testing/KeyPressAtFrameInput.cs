using Varnhold.Engine.Input;

namespace Varnhold.Desktop.Testing;

/// <summary>
/// Test-only: the real input with one key held for a single frame at a chosen frame, so a window test can drive
/// the game through its own input path (the X server of a test run has no keyboard to press).
/// </summary>
internal sealed class KeyPressAtFrameInput(IInputSource inner, Key key, int frame) : IInputSource
{
    private int _polls;

    public void Poll(RawInput input)
    {
        inner.Poll(input);
        if (_polls == frame)
        {
            input.KeysHeld.Add(key);
        }
        _polls++;
    }
}
