/*
 * Loads the shipped remote defaults into a fresh game and checks that the ad layouts, the packs
 * and the rating levels can all be read from them.
 */
using Varnhold.Game.Tests.Core;
using Varnhold.Services;

namespace Varnhold.Game.Tests.LocalServices;

/// <summary>The shipped remote defaults answer every remote record the game reads.</summary>
public sealed class RemoteDefaultsTests
{
    [Fact]
    public void The_ad_layout_records_come_from_the_shipped_defaults_and_none_before_a_fetch()
    {
        using var game = new GameHost();
        // Asserted before the fetch, which proves that the values below come from
        // FetchLocalDefaults and not from a built-in fallback.
        Assert.Null(RemoteConfigStoreConfig.MrecAdConfig);

        RemoteConfigManager.FetchLocalDefaults();

        Assert.False(RemoteConfigStoreConfig.BannerAdConfig!.IsEnabled);
        Assert.True(RemoteConfigStoreConfig.MrecAdConfig!.IsEnabled);
        Assert.Empty(RemoteConfigStoreConfig.MrecAdConfig.ShowOnLevelsOnly);
        Assert.True(RemoteConfigStoreConfig.X2_Button_Panel!.IsEnabled);
        Assert.NotEmpty(RemoteConfigManager.GetString("RemotePacks"));
        // Compared as raw text, so even a changed space inside the list fails.
        Assert.Equal("[12, 35]", RemoteConfigManager.GetString(RateUsVictoryPanel.LEVELS_KEY));
    }
}
