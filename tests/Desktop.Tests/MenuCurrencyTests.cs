namespace Varnhold.Desktop.Tests;

public class MenuCurrencyTests
{
    [SkippableFact]
    public void The_main_menu_counts_up_a_granted_reward_while_its_icons_fly_in()
    {
        DesktopRunner.RequireXvfb();
        // Late enough that the flying gems (real time) have landed and no longer cover the bar's crystal icon.
        var run = DesktopRunner.Run(150, null, "--scene", "ui-menu-reward");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Currency bar: 100 coins, 25 gems, 1000 food", run.Output);
        var png = PngImage.Load(run.Screenshot!);
        // The bar's rims along the top right, with the crystal icon in it.
        Assert.True(png.CountNear(242, 158, 51, 40, 640, 0, 1280, 90) > 300, "no currency bar at the top right");
        Assert.True(png.CountNear(26, 115, 242, 40, 860, 0, 960, 90) > 100, "no crystal icon in the bar");
    }

    [SkippableFact]
    public void The_reward_showcase_leaves_the_players_own_save_alone()
    {
        DesktopRunner.RequireXvfb();
        var player = DesktopRunner.TempFolder("varnhold-player");
        // A temporary folder of its own: showcases run by tests beside this one come and go in the shared one.
        var temp = DesktopRunner.TempFolder("varnhold-temp");

        var run = DesktopRunner.RunAsPlayerInTemp(150, player, temp, "--scene", "ui-menu-reward");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Currency bar: 100 coins, 25 gems, 1000 food", run.Output);
        Assert.Empty(Directory.GetFileSystemEntries(player));
        // Its throwaway folder went with it.
        Assert.Empty(Directory.GetDirectories(temp, "varnhold-showcase*"));
    }
}
