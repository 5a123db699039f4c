/*
 * Starts the game with faulty or unusual arguments and checks its exit code and the text it
 * prints. Launch runs the program directly and is used for refusals, mostly with no display, so a
 * refusal that came only after opening a window would show up as the wrong message. Exit code 2
 * stands for a bad option, value or path, and 1 for a missing display. The last two tests need
 * real frames and go through DesktopRunner under a virtual display instead.
 */
using System.Diagnostics;

namespace Varnhold.Desktop.Tests;

/// <summary>The executable's command line as a player meets it: clear one-line refusals with their exit codes.</summary>
public class CommandLineTests
{
    /// <summary>
    /// Output holds standard output first and standard error after it, not in the order of
    /// printing, so a StartsWith check also requires that nothing else came out on standard output
    /// before the refusal.
    /// </summary>
    private sealed record Outcome(int ExitCode, string Output);

    // Runs the game straight (no xvfb-run), with the environment changes given and the player's folder in a temp one.
    private static Outcome Launch(IDictionary<string, string?> env, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Varnhold.Desktop.dll"));
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }
        psi.Environment["VARNHOLD_DATA_DIR"] = DesktopRunner.TempFolder("varnhold-cli");
        foreach (var (k, v) in env)
        {
            // A null value removes the variable, while a string sets it. The changes come after
            // the data folder is set, so a caller could override that too.
            if (v is null)
            {
                psi.Environment.Remove(k);
            }
            else
            {
                psi.Environment[k] = v;
            }
        }
        using var p = Process.Start(psi)!;
        // Both streams are read while the game runs: a child that fills an unread pipe would block
        // and never reach its exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // WaitForExit returns false after 60 seconds, so a game that opens and keeps running fails
        // here instead of hanging the test.
        Assert.True(p.WaitForExit(60_000), "the game did not end");
        return new Outcome(p.ExitCode, stdout.Result + stderr.Result);
    }

    private static readonly Dictionary<string, string?> _noDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>
    /// Attribute arguments must be constants, so the word FILE asks for a path made at run time: an
    /// ordinary file, at which no folder can be created. The /proc path fails in another way, as
    /// folders cannot be made there.
    /// </summary>
    [Theory]
    [InlineData("/proc/varnhold-cannot-be-here/data")]
    [InlineData("FILE")]
    public void A_data_folder_that_cannot_be_made_is_one_clear_line_and_exit_2(string where)
    {
        if (where == "FILE")
        {
            where = Path.Combine(DesktopRunner.TempFolder("varnhold-cli"), "a-file");
            File.WriteAllText(where, "");
        }
        var run = Launch(_noDisplay, "--data-dir", where);
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("The data folder " + where + " cannot be written (", run.Output);
        // Lines of a .NET stack trace start with this text, so its absence shows that the error
        // was handled and not thrown out of the program.
        Assert.DoesNotContain("   at ", run.Output);
    }

    [Theory]
    [InlineData("--width", "-5", "--width needs a positive whole number, not '-5'")]
    [InlineData("--height", "0", "--height needs a positive whole number, not '0'")]
    [InlineData("--frames", "x", "--frames needs a positive whole number, not 'x'")]
    [InlineData("--tap-at", "12", "--tap-at needs FRAME:X,Y, not '12'")]
    [InlineData("--no-such-option", "1", "Unknown option --no-such-option")]
    public void A_bad_option_or_value_is_one_line_that_says_what_it_needs(string option, string value, string message)
    {
        var run = Launch(_noDisplay, option, value);
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith(message, run.Output);
        // Empty entries are dropped, so the newline that ends the message does not count as a
        // second line.
        Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    [Fact]
    public void An_unknown_scene_is_refused_before_any_window_or_sound_device_opens()
    {
        // No display at all: had it tried to open the window first, it would have said so instead.
        var run = Launch(_noDisplay, "--scene", "no-such-scene");
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("Unknown scene 'no-such-scene'. Scenes: ", run.Output);
        Assert.Contains("ui-menu-reward", run.Output);
        Assert.DoesNotContain("AUDIO", run.Output);
    }

    [Fact]
    public void A_display_with_no_server_behind_it_is_reported_like_no_display()
    {
        // The variable is set but nothing is expected to listen on display 4711, so the game gets
        // past a mere check of the variable and must handle a failed connection.
        var run = Launch(new Dictionary<string, string?> { ["DISPLAY"] = ":4711", ["WAYLAND_DISPLAY"] = null }, "--frames", "1");
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("No display found: set DISPLAY or run under xvfb-run", run.Output);
    }

    /// <summary>
    /// FOLDER is replaced by an existing folder, which cannot be opened as a file; the other two
    /// paths lie where a new file cannot be created.
    /// </summary>
    [Theory]
    [InlineData("/proc/varnhold-cannot-be-here/shot.png")]
    [InlineData("/sys/varnhold-shot.png")]
    [InlineData("FOLDER")]
    public void A_screenshot_that_cannot_be_written_is_refused_at_start_with_exit_2(string shot)
    {
        if (shot == "FOLDER")
        {
            shot = DesktopRunner.TempFolder("varnhold-cli");
        }
        // No display: the refusal comes before any frame would have run.
        var run = Launch(_noDisplay, "--screenshot", shot);
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("Cannot write the screenshot " + shot + ":", run.Output);
    }

    [Theory]
    [InlineData("--data-dir", "--frames")]
    [InlineData("--scene", "--level")]
    [InlineData("--screenshot", "--fullscreen")]
    public void An_option_followed_by_another_option_is_missing_its_value(string option, string next)
    {
        // With --data-dir --frames 1, a parser that took the next word blindly would use
        // "--frames" as the folder and trip over "1". The message must name the first option
        // instead.
        var run = Launch(_noDisplay, option, next, "1");
        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith(option + " needs a value", run.Output);
    }

    [SkippableFact]
    public void A_screenshot_into_a_new_folder_creates_it()
    {
        DesktopRunner.RequireXvfb();
        // Neither "new" nor "deeper" exists yet, so creating only the last folder would not be
        // enough.
        var shot = Path.Combine(DesktopRunner.TempFolder("varnhold-cli"), "new", "deeper", "shot.png");
        var run = DesktopRunner.Run(5, null, "--scene", "boot", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(File.Exists(shot), run.Output);
    }

    /// <summary>
    /// The note is checked for the width only; the height is checked through the picture. So 100 by
    /// 90 must become 320 by 240, and 5000 by 4000 must become the screen's 1280 by 720.
    /// </summary>
    [SkippableTheory]
    [InlineData("100", "90", 320, 240, "--width 100 is below the smallest window width: using 320")]
    [InlineData("5000", "4000", 1280, 720, "--width 5000 is wider than the screen: using 1280")]
    public void Window_sizes_are_raised_to_the_minimum_and_clamped_to_the_screen_and_say_so(string w, string h, int width, int height, string note)
    {
        DesktopRunner.RequireXvfb();
        var run = DesktopRunner.Run(5, null, "--scene", "boot", "--width", w, "--height", h);
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains(note, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        Assert.Equal((width, height), (png.Width, png.Height));
    }
}
