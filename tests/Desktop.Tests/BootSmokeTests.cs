/*
 * Starts the desktop game as a separate process and checks both ends of its start-up. With a
 * virtual display, a 30-frame run must exit with 0 and leave a 1280 by 720 picture of more than
 * ten colours. With no display at all, it must exit with 1 and name the problem on standard error.
 */
using System.Diagnostics;

namespace Varnhold.Desktop.Tests;

public class BootSmokeTests
{
    [SkippableFact]
    public void Window_renders_frames_and_writes_a_real_picture()
    {
        DesktopRunner.RequireXvfb();
        var run = DesktopRunner.Run(30, null, "--scene", "boot");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.NotNull(run.Screenshot);
        var png = PngImage.Load(run.Screenshot!);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 10, "the screenshot is (nearly) one flat colour");
    }

    [Fact]
    public void Without_a_display_it_says_so_and_exits_1()
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Varnhold.Desktop.dll"));
        // The child inherits this process's environment, so both variables must go: either one
        // left over from a desktop session could still lead it to a display.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        psi.Environment["VARNHOLD_DATA_DIR"] = DesktopRunner.TempFolder("varnhold-nodisplay");
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit(60_000);
        Assert.Equal(1, p.ExitCode);
        Assert.Contains("No display found: set DISPLAY or run under xvfb-run", err);
    }
}
