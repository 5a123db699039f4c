using Varnhold.Content.Scenes;
using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class TutorialWindowTests(ITestOutputHelper output)
{
    private static readonly (float Size, System.Numerics.Vector2 Centre) _view = LevelsGameScene.FieldView(1280f / 720f);
    private static int Px(float x) => (int)(640 + (x - _view.Centre.X) * 360f / _view.Size);
    private static int Py(float y) => (int)(360 - (y - _view.Centre.Y) * 360f / _view.Size);

    // The glove's blue cuff: nothing else in the first battle wears that blue.
    private static readonly (byte R, byte G, byte B) _cuff = (41, 140, 255);

    // A new install's first battle shows the draw with the hand beside the hero; a returning player's does not.
    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_battle_shows_the_pointing_hand_beside_the_hero_only_to_a_new_install(bool newInstall)
    {
        DesktopRunner.RequireXvfb();
        var dir = DesktopRunner.TempFolder("varnhold-tutorial");
        if (!newInstall)
        {
            File.WriteAllText(Path.Combine(dir, "prefs.json"), DesktopRunner.RETURNING_PLAYER_PREFS);
        }
        var run = DesktopRunner.Run(240, dir, "--scene", "6", "--seed", "7");
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        // From behind the hero (x -15, feet at -9.4) out to where the hand presses.
        var cuff = png.CountNear(_cuff.R, _cuff.G, _cuff.B, 30, Px(-16.5f), Py(-2f), Px(-8f), Py(-10.5f));
        output.WriteLine($"cuff {cuff}, shot {run.Screenshot}");
        if (newInstall)
        {
            Assert.True(cuff > 300, "no hand beside the hero");
        }
        else
        {
            Assert.True(cuff < 20, "a hand beside a returning player's hero");
        }
    }
}
