using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;

namespace Varnhold.UI.Back;

/// <summary>
/// The back key as the answering components see it. Whoever acts on a press marks it handled, so one press closes
/// one layer whatever order the components tick in (otherwise a dialog closing would clear the modal flag and the
/// panel below would close in the same frame, or the exit question would close and reopen).
/// </summary>
public static class BackKey
{
    private static int _handledFrame = -1;

    /// <summary>The back key went down this frame and nothing has acted on it yet.</summary>
    public static bool IsDown => GameInput.GetKeyDown(Key.Escape) && _handledFrame != Time.FrameCount;

    /// <summary>The back key went down this frame, handled or not.</summary>
    public static bool WentDown => GameInput.GetKeyDown(Key.Escape);

    /// <summary>Marks this frame's press as handled.</summary>
    public static void Consume() => _handledFrame = Time.FrameCount;

    [StaticReset]
    internal static void ResetStatics() => _handledFrame = -1;
}
