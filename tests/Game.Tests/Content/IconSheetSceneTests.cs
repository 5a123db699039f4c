/*
 * Checks that the LARGE_PAGES constant matches the counted pages, so it must change when that
 * count does.
 */
using Varnhold.Content.Scenes;
using Varnhold.Engine.Loop;

namespace Varnhold.Game.Tests.Content;

public sealed class IconSheetSceneTests
{
    [Fact]
    public void The_registered_pages_hold_every_icon()
    {
        using var host = new EngineHost();
        Assert.Equal(IconSheetScene.LARGE_PAGES, IconSheetScene.CountLargePages());
    }
}
