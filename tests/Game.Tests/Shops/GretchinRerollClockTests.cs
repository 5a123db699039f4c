/*
 * Checks the two time rules of the goblin shop's pages: the automatic reroll after a page's hours,
 * and the ad reroll that comes back after midnight. The constructor pins the device clock to noon
 * UTC and adds the time manager; Clock then moves either network time or the device clock,
 * depending on the case. What a pool stores under its keys outlives the pool, so the second test
 * can write with one instance and read with another.
 */
using Varnhold.Core.Clock;
using Varnhold.Core.Save;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Inventory;
using Varnhold.Game.Tests.Loot;
using Varnhold.Stores.Gretchin;

namespace Varnhold.Game.Tests.Shops;

public sealed class GretchinRerollClockTests : IDisposable
{
    private static readonly DateTime Start = new(2031, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly OutfitsHost _game = new();
    private readonly ServerTimeManager _time;

    public GretchinRerollClockTests()
    {
        // Pinned before the time manager is added, so that it wakes at a known moment.
        SystemClock.Pin(Start);
        _time = new SceneObject("Time").AddComponent<ServerTimeManager>();
    }

    public void Dispose()
    {
        // The pin is static state, so one left behind would carry over into later tests.
        SystemClock.Pin(null);
        _game.Dispose();
    }

    // Network time reads the moment, or without network the device clock is set to it, as a player could.
    private void Clock(bool synced, DateTime utc)
    {
        if (synced)
        {
            FreeChestHost.Answer(_time, utc);
        }
        else
        {
            SystemClock.Pin(utc);
        }
    }

    private static GretchinShopItemMaterialsSO Materials() => new()
    {
        AutoRollTime = 2,
        PowdersPick = 1,
        MineralsPick = 0,
        BigMineralsPick = 0,
        Powders = [new() { OutfitID = "Powder_1", MinPercent = -1, MaxPercent = 100, MaxBuys = 3 }],
    };

    /// <summary>
    /// The material page's limit is 2 hours: 1.5 is too early and 2.5 is past it. On the device
    /// clock alone not even 48 hours bring a reroll.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5, false)]
    [InlineData(true, 2.5, true)]
    [InlineData(false, 2.5, false)]
    [InlineData(false, 48, false)]
    public void A_page_rerolls_by_itself_only_on_network_time_past_its_hours(bool synced, double hoursLater, bool rerolled)
    {
        Clock(synced, Start);
        var materials = Materials();
        var rarity = new GretchinShopRarityItemsSO { AutoRollTime = 5 };
        materials.Initialize();
        rarity.Initialize();
        materials.InitAutoRollTime();
        rarity.InitAutoRollTime();
        // The moment is stored only when network time is known, so an offline start leaves no key
        // behind.
        Assert.Equal(synced, Storage.HasKey(GretchinShopItemMaterialsSO.KEY_AUTO_ROLLED_TIME));

        Clock(synced, Start.AddHours(hoursLater));
        var calls = 0;
        materials.CheckAutoRollTime(GretchinShopItemMaterialsSO.KEY_AUTO_ROLLED_TIME, () => calls++);

        Assert.Equal(rerolled ? 1 : 0, calls);
        if (rerolled)
        {
            // Every initialised pool starts its own hours again from now.
            Assert.True(Math.Abs((materials.GetTime() - Start.AddHours(hoursLater + 2)).TotalMinutes) < 1);
            // With 2.5 hours gone, the materials are due at 4.5 hours after the start and the
            // rarity page at 7.5. Its own 5 hours were not up, so its new time shows that the
            // materials' reroll restarted it as well.
            Assert.True(Math.Abs((rarity.GetTime() - Start.AddHours(hoursLater + 5)).TotalMinutes) < 1);
        }
        materials.Release();
        rarity.Release();
    }

    /// <summary>
    /// From noon, 11 hours lead to 23:00 on the same day and 13 hours to 01:00 on the next. Without
    /// network time the ad reroll is open again after a single hour.
    /// </summary>
    [Theory]
    [InlineData(true, 11, false)]
    [InlineData(true, 13, true)]
    [InlineData(false, 1, true)]
    public void The_ad_reroll_waits_for_the_next_network_midnight(bool synced, double hoursLater, bool allowed)
    {
        Clock(synced, Start);
        var used = Materials();
        used.Initialize();
        used.OnResetItemsWithAds();
        Assert.False(used.CanRollItems);
        used.Release();

        Clock(synced, Start.AddHours(hoursLater));
        // A new instance, so a refusal can only come from what was stored and not from the used
        // pool's own state.
        var fresh = Materials();
        fresh.Initialize();
        fresh.GetTimeToMidnight(GretchinShopItemMaterialsSO.KEY_ADS_ROLLED_TIME, false);
        Assert.Equal(allowed, fresh.CanRollItems);
        fresh.Release();
    }
}
