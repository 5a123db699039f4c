namespace Varnhold.Engine.Input;

/// <summary>A device backend or test script that fills <see cref="RawInput"/> once per frame.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's state into <paramref name="input"/> (keep what stays the same).</summary>
    void Poll(RawInput input);
}
