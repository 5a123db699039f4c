using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class BossesWindowTests(ITestOutputHelper output)
{
    // The level scene's camera: 22 units over 720 pixels, centred on the origin.
    private static int Px(float x) => (int)(640 + x * 720f / 22f);
    private static int Py(float y) => (int)(360 - y * 720f / 22f);

    // Each boss sent by --boss and caught mid-fight by its own colour above the ground (the balloon's envelope, the
    // skywalker's glider, the small red balloon, the spectre's violet shade, the giant's red hide, the robot's brass barrel, the rat's pink
    // ears and tail, the dragon's belly, the Suzerain's face, the dragon mage's robe). Frames run on the real clock, so a few moments are tried.
    [SkippableTheory]
    [InlineData("GretchinBalloon", 133, 97, 66, 3000, new[] { 700, 900, 500 })]
    [InlineData("GretchinSkywalker", 219, 199, 107, 150, new[] { 250, 150, 350, 450 })]
    [InlineData("GretchinBalloonRider", 199, 41, 36, 150, new[] { 300, 450 })]
    [InlineData("DemonSpectre", 115, 77, 191, 150, new[] { 250, 400 })]
    [InlineData("DemonGigantWithSphere", 158, 41, 31, 150, new[] { 250, 400 })]
    [InlineData("RobotFlyingBarrel", 199, 148, 61, 300, new[] { 250, 400, 150 })]
    [InlineData("RatPogo", 237, 153, 163, 30, new[] { 250, 300, 200, 350 })]
    // The winged archer's ash hide, the long demon's dusk violet, the meteor demon's magma, the fire mage's ember robe,
    // the flying demon's blood-red horns and wings, the twins' crimson robes.
    [InlineData("DemonWingedArcher", 107, 102, 115, 150, new[] { 400, 550, 300 })]
    [InlineData("DemonLongWithShield", 77, 41, 92, 500, new[] { 150, 250, 350 })]
    [InlineData("DemonMeteorMelee", 255, 107, 13, 800, new[] { 400, 300, 550 })]
    [InlineData("DemonFireMage", 242, 89, 20, 2000, new[] { 250, 400 })]
    [InlineData("DemonFlyingBig", 179, 20, 26, 400, new[] { 400, 550, 300 })]
    [InlineData("DemonFireMageTwins", 199, 26, 31, 3000, new[] { 250, 400 })]
    [InlineData("DemonDragon", 237, 158, 82, 1500, new[] { 300, 500 })]
    [InlineData("DemonSuzerain", 158, 31, 26, 300, new[] { 420, 600, 300 })]
    [InlineData("DemonDragonMage", 141, 41, 13, 1000, new[] { 250, 400 })]
    // The barrel's iron bands, the grenadier's wooden shield, the wizards' grey stone, the siege tower's planks, the fat
    // wizard's belly and Volcanic's glowing horns.
    [InlineData("OgreWithBarrel", 184, 194, 209, 400, new[] { 300, 450, 200 })]
    [InlineData("OgreGrenader", 105, 69, 36, 1500, new[] { 450, 600, 300 })]
    [InlineData("WizardsTower", 108, 102, 115, 3000, new[] { 300, 450 })]
    [InlineData("OgreWalkerTower", 131, 82, 40, 2000, new[] { 700, 900, 500 })]
    [InlineData("FatOgreWizard", 128, 153, 107, 1500, new[] { 600, 800, 450 })]
    [InlineData("OgreGrenaderWithHealers", 105, 69, 36, 1500, new[] { 450, 600, 300 })]
    [InlineData("DemonVolcanic", 242, 106, 20, 600, new[] { 1100, 1400, 900 })]
    // The phantoms' violets: the dark lord's mantle, the portal master's crest, the eidolon's shell, the cauldrons' brew
    // and pot, the herald's glowing core.
    [InlineData("PhantomDarkLord", 100, 50, 156, 300, new[] { 300, 450, 200 })]
    [InlineData("PhantomPortalMaster", 128, 76, 184, 300, new[] { 300, 450, 200 })]
    [InlineData("PhantomEidolon", 87, 50, 135, 1000, new[] { 400, 550, 300 })]
    [InlineData("PhantomCauldron", 165, 84, 236, 400, new[] { 400, 550, 300 })]
    [InlineData("PhantomCauldronVariant1", 97, 75, 142, 150, new[] { 400, 550, 300 })]
    [InlineData("PhantomPortalMasterVariant1", 198, 115, 254, 200, new[] { 400, 550, 300 })]
    // The phantoms by their red eyes, the gun master's blue crested helmet, the hydra's fire and the jelly's violet.
    [InlineData("PhantomHoleInTheWall", 255, 77, 115, 250, new[] { 700, 850, 550 })]
    [InlineData("PhantomGorgon", 255, 77, 115, 300, new[] { 500, 650, 400 })]
    [InlineData("PhantomGorgonVariant1", 255, 77, 115, 300, new[] { 400, 550, 300 })]
    [InlineData("PhantomGunMaster", 88, 87, 204, 300, new[] { 300, 450, 200 })]
    [InlineData("PhantomGunMasterVariant1", 88, 87, 204, 250, new[] { 300, 450, 200 })]
    [InlineData("PhantomHydra", 255, 140, 26, 150, new[] { 300, 450, 200 })]
    [InlineData("PhantomJelly", 80, 44, 116, 300, new[] { 150, 100, 200 })]
    // The sarcophagus's lapis inlay, the coffin's dark wood and the mummies' dusty wraps.
    [InlineData("MummySarcophagus", 31, 61, 153, 1500, new[] { 300, 450, 200 })]
    [InlineData("MummyCoffin", 122, 77, 38, 400, new[] { 250, 350, 150 })]
    [InlineData("MummyLight", 168, 148, 110, 100, new[] { 250, 350, 150 })]
    [InlineData("MummyMedium", 168, 148, 110, 250, new[] { 250, 350, 150 })]
    [InlineData("SkeletonNecromancer", 89, 38, 128, 250, new[] { 250, 350, 150 })]
    [InlineData("SkeletonNecromancerVariant1", 89, 38, 128, 150, new[] { 250, 350, 150 })]
    // The watchers by the cyan crystals ringed around them.
    [InlineData("PhantomWatcher", 140, 242, 255, 60, new[] { 400, 550, 300 })]
    [InlineData("PhantomWatcherMini", 140, 242, 255, 25, new[] { 400, 550, 300 })]
    // The skeleton king's black-violet mantle.
    [InlineData("PhantomSkeletonKing", 56, 20, 76, 3000, new[] { 200, 300, 150 })]
    [InlineData("PhantomSkeletonKingStage2", 56, 20, 76, 3000, new[] { 300, 450, 200 })]
    [InlineData("PhantomSkeletonKingStage3", 56, 20, 76, 3000, new[] { 300, 450, 200 })]
    // The phantom totem's pale green carved block.
    [InlineData("PhantomTotem", 153, 217, 128, 1000, new[] { 300, 450, 200 })]
    // The tentacle master's ring of red eyes and the eyes on its tentacles.
    [InlineData("PhantomTentacleMaster", 255, 77, 115, 300, new[] { 700, 850, 550 })]
    // The skeleton dark lord's golden crown.
    [InlineData("SkeletonDarkLord", 242, 204, 76, 300, new[] { 300, 450, 600 })]
    public void Each_boss_shows_mid_fight(string boss, int r, int g, int b, int least, int[] moments)
    {
        DesktopRunner.RequireXvfb();
        var seen = 0;
        foreach (var frames in moments)
        {
            var run = DesktopRunner.Run(frames, null, "--scene", "bosses", "--boss", boss, "--seed", "5");
            Assert.True(run.ExitCode == 0, run.Output);
            var png = PngImage.Load(run.Screenshot!);
            seen = png.CountNear((byte)r, (byte)g, (byte)b, 20, Px(-19.5f), Py(11f), Px(19.5f), Py(-8f));
            output.WriteLine($"{boss} at frame {frames}: {seen} pixels of its colour");
            if (seen > least)
            {
                break;
            }
        }
        Assert.True(seen > least, boss + " was never caught in view");
    }
}
