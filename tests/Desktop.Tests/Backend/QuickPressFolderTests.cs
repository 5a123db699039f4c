using Varnhold.Desktop.Backend;

namespace Varnhold.Desktop.Tests.Backend;

public sealed class QuickPressFolderTests
{
    // Each step: the device's state at the poll, whether a whole press was seen since the last poll, and what the
    // game must be told.
    [Theory]
    // A press and release between two frames: down one frame, up the next.
    [InlineData("up+ up up", "down up up")]
    // A normal hold is passed through, and the release it was seen with adds nothing.
    [InlineData("down down up+ up", "down down up up")]
    // Two quick taps in a row are two presses, each with its release.
    [InlineData("up+ up+ up", "down up down")]
    // A new hold right after a folded tap starts after that tap's release.
    [InlineData("up+ down down up", "down up down up")]
    public void A_press_between_frames_is_one_frame_down_then_up(string device, string reported)
    {
        var folder = new QuickPressFolder();
        var steps = device.Split(' ');
        var told = new List<string>();
        foreach (var step in steps)
        {
            told.Add(folder.Fold(step.StartsWith("down", StringComparison.Ordinal), step.EndsWith('+')) ? "down" : "up");
        }
        Assert.Equal(reported, string.Join(' ', told));
    }
}
