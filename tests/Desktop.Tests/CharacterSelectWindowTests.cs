using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class CharacterSelectWindowTests(ITestOutputHelper output)
{
    private static readonly (byte R, byte G, byte B) _archerPlate = (76, 168, 76);
    private static readonly (byte R, byte G, byte B) _throwerPlate = (217, 107, 46);
    private static readonly (byte R, byte G, byte B) _heroInk = (225, 225, 210);

    private static int Count(PngImage png, (byte R, byte G, byte B) c, int x0, int y0, int x1, int y1) =>
        png.CountNear(c.R, c.G, c.B, 30, x0, y0, x1, y1);

    [SkippableFact]
    public void The_selection_opens_on_the_current_class_in_the_middle_with_the_next_card_beside_it()
    {
        DesktopRunner.RequireXvfb();
        var run = DesktopRunner.Run(90, null, "--scene", "9");
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        var archerPlate = Count(png, _archerPlate, 470, 450, 810, 560);
        var archerFigure = Count(png, _heroInk, 560, 150, 760, 430);
        var throwerPlate = Count(png, _throwerPlate, 930, 410, 1150, 490);
        output.WriteLine($"archer plate {archerPlate}, archer figure {archerFigure}, thrower plate {throwerPlate}");
        Assert.True(archerPlate > 20000, "the archer's card is not the large one in the middle");
        Assert.True(archerFigure > 3000, "no hero figure stands on the archer's card");
        Assert.True(throwerPlate > 10000, "the thrower's card is not to the right");
    }
}
