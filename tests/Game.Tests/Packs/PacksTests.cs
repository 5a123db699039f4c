/*
 * Exercises the choice, granting and rotation of packs through the static managers, on a campaign
 * host started afresh for each test. Remote records go in through PacksRemoteKeys and come out as
 * the current kits; completed purchases go in through Purchases and come out as mails and unlocked
 * characters. The wave tests reset the packs, pin the device clock and then ask PacksManager what
 * is on offer, and it is those requests that move the saved wave on.
 */
using Varnhold.Characters;
using Varnhold.Core.Save;
using Varnhold.Engine.Loop;
using Varnhold.Game.Tests.Progression;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.Stores;
using PurchaseType = Varnhold.Services.Purchases.PurchaseType;

namespace Varnhold.Game.Tests.Packs;

/// <summary>The pack engine in the running game: the kits chosen by price level, grants by mail, restores and the waves.</summary>
public sealed class PacksTests : IDisposable
{
    private static readonly DateTime _monday = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    private readonly CampaignHost _game = new();

    public PacksTests() => _game.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Builds the remote record with both kits enabled, so the two price levels are all that
    /// differs between rows.
    /// </summary>
    private static string Record(int starter, int after) =>
        "{\"Packs\":[{\"ID\":\"StarterKit\",\"IsEnabled\":true,\"KitPriceVersion\":" + starter
        + "},{\"ID\":\"AfterPurchaseKit\",\"IsEnabled\":true,\"KitPriceVersion\":" + after + "}]}";

    /// <summary>
    /// Counts mails by their sender text, which is how the tests tell a restored pack from one
    /// bought in the window.
    /// </summary>
    private static int PackMails(string from)
    {
        var count = 0;
        foreach (var mail in MailViewer.GetMails())
        {
            count += mail.From == from ? 1 : 0;
        }
        return count;
    }

    /// <summary>
    /// Starter levels run from 1 to 11 and after-purchase levels from 1 to 4. So -3 and -1 both
    /// give level 1, 5 and 3 pass unchanged, and 12 and 5 come down to 11 and 4.
    /// </summary>
    [Theory]
    [InlineData(-3, -1, PurchaseType.StarterKit_1, PurchaseType.KitAfterPurch1)]
    [InlineData(1, 1, PurchaseType.StarterKit_1, PurchaseType.KitAfterPurch1)]
    [InlineData(5, 3, PurchaseType.StarterKit_5, PurchaseType.KitAfterPurch3)]
    [InlineData(11, 4, PurchaseType.StarterKit_11, PurchaseType.KitAfterPurch4)]
    [InlineData(12, 5, PurchaseType.StarterKit_11, PurchaseType.KitAfterPurch4)]
    [InlineData(40, 40, PurchaseType.StarterKit_11, PurchaseType.KitAfterPurch4)]
    public void The_kits_follow_the_remote_price_level_clamped_to_the_authored_levels(int starter, int after, PurchaseType kit, PurchaseType afterKit)
    {
        PacksRemoteKeys.TakeRecord(Record(starter, after));
        Assert.Equal(kit, PacksManager.CurrentStarterKit?.PurchaseType);
        Assert.Equal(afterKit, PacksManager.CurrentKitAfterPurchase?.PurchaseType);
    }

    [Fact]
    public void A_record_without_a_kit_entry_chooses_no_kit_and_offers_none()
    {
        PacksRemoteKeys.TakeRecord("{\"Packs\":[{\"ID\":\"StarterKit\",\"IsEnabled\":true,\"KitPriceVersion\":2}]}");
        Assert.Equal(PurchaseType.StarterKit_2, PacksManager.CurrentStarterKit?.PurchaseType);
        Assert.Null(PacksManager.CurrentKitAfterPurchase);
        // The offer mark is switched on first, so a missing mark cannot be the reason for the
        // refusal below.
        PacksRemoteKeys.OneTimeOffer = true;
        Assert.False(PacksRemoteKeys.CanShowKitAfterPurch());
    }

    [Theory]
    // a timer text already there, as the after-purchase kit leaves it
    [InlineData(false)]
    [InlineData(true)]
    public void The_one_time_offer_mark_is_the_integer_1_beside_the_kit_timer_under_the_same_key(bool timer)
    {
        if (timer)
        {
            PacksRemoteKeys.AddTime(PacksRemoteKeys.Kits.AfterPurchaseKit);
        }
        // Read before the mark is set, so the comparison below shows that writing the integer left
        // the timer text alone, whether or not there was one.
        var text = Storage.GetString(PacksRemoteKeys.AFTER_PURCH_TIMER);
        PacksRemoteKeys.OneTimeOffer = true;
        Assert.Equal(1, Storage.GetInt(PacksRemoteKeys.AFTER_PURCH_UNLOCK));
        Assert.Equal(text, Storage.GetString(PacksRemoteKeys.AFTER_PURCH_TIMER));
        Assert.True(PacksRemoteKeys.HasOneTimeOffer());
        // The mark by itself must not pass for a running timer: the key check follows the timer of
        // the row, not the offer.
        Assert.Equal(timer, PacksRemoteKeys.HasKeyAfterPurchKit());
    }

    [Theory]
    [InlineData(PurchaseType.VikingPack, CharacterKind.Throwr)]
    [InlineData(PurchaseType.LightningPack, CharacterKind.Wizard)]
    [InlineData(PurchaseType.StarterPack2, CharacterKind.None)]
    public void A_completed_purchase_is_mailed_once_and_unlocks_its_class(PurchaseType type, CharacterKind unlocks)
    {
        var pack = PacksManager.GetPackByID(PacksManager.GetPackID(type)!)!;
        // The pack on offer, as the packs window shows it.
        var offered = Offered(pack);
        Purchases.PurchaseCompleted(type);
        // The same purchase is reported again and then bought directly. Neither may add a second
        // mail, which the single mail below confirms.
        Purchases.PurchaseCompleted(type);
        PacksManager.BuyPack(type);

        Assert.True(PacksManager.IsPackBought(pack));
        var mails = MailViewer.GetMails();
        Assert.Single(mails);
        // No window purchase was announced beforehand, so the mail is marked as a restore.
        Assert.Equal(nameof(MailData.ReceivedFrom.PackRestore), mails[0].From);
        Assert.Equal(pack.Gems, mails[0].Gems);
        // A pack's items are split in the mail between items and materials, so only the sum of the
        // two matches the pack.
        Assert.Equal(pack.Items.Length, mails[0].Items.Count + mails[0].Materials.Count);
        // Without this, a pack with no items would meet the count above as 0 equal to 0.
        Assert.True(pack.Items.Length > 0);
        // The mail rolled copies: the pack on offer is as it was.
        Assert.Equal(offered, Offered(pack));
        if (unlocks != CharacterKind.None)
        {
            Assert.True(PlayersManager.IsPlayerUnlocked(unlocks));
        }
    }

    /// <summary>
    /// Writes the IDs and rolled parameter values as one text, so a roll made on the pack itself
    /// instead of on a copy changes the string. Items with no parameters yet give an empty list.
    /// </summary>
    private static string Offered(PackSO pack) =>
        string.Join(";", pack.Items.Select(i => i.ID + ":" + string.Join(",", (i.GeneratedParameters ?? []).Select(p => p.Value))));

    [Fact]
    public void A_product_no_pack_lists_grants_nothing()
    {
        Purchases.PurchaseCompleted(PurchaseType.SubscriptionPack1);
        Purchases.PurchaseCompleted(PurchaseType.CrystalsFor2);
        // The subscription mails its own gift; no pack comes of either.
        Assert.Equal(0, PackMails(nameof(MailData.ReceivedFrom.PackRestore)) + PackMails(nameof(MailData.ReceivedFrom.PacksBuy)));
    }

    [Fact]
    public void Restoring_grants_each_owned_pack_the_save_does_not_know_as_a_restore()
    {
        Purchases.PurchaseCompleted(PurchaseType.ElitePack2);
        Storage.SetString(MailViewer.MAILS_KEY, "");
        Purchases.StoreConnected(PurchaseType.ElitePack2, PurchaseType.KingPack, PurchaseType.Season4_1);

        Assert.True(PacksManager.IsPacksRestore);
        // Three products are owned and ElitePack2 was bought already, so only KingPack and
        // Season4_1 are mailed.
        Assert.Equal(2, PackMails(nameof(MailData.ReceivedFrom.PackRestore)));
        Assert.True(PacksManager.IsPackBought(PacksManager.GetPackByID(PacksManager.GetPackID(PurchaseType.KingPack)!)));
        Assert.True(PlayersManager.IsPlayerUnlocked(CharacterKind.Throwr));
        Assert.True(PlayersManager.IsPlayerUnlocked(CharacterKind.Wizard));

        // A second connection finds nothing new.
        Purchases.StoreConnected(PurchaseType.ElitePack2, PurchaseType.KingPack, PurchaseType.Season4_1);
        Assert.Equal(2, PackMails(nameof(MailData.ReceivedFrom.PackRestore)));
    }

    [Fact]
    public void A_window_purchase_is_mailed_as_bought_in_game()
    {
        // Has to come before the purchase completes: it is what turns the sender from a restore
        // into an in-game purchase.
        PacksManager.BuyPackInitializedTrue();
        Purchases.PurchaseCompleted(PurchaseType.DruidPack);
        Assert.Equal(1, PackMails(nameof(MailData.ReceivedFrom.PacksBuy)));
    }

    /// <summary>
    /// Keeps the order of the packs, so the comparisons check the order of the offer as well as its
    /// content. No offer at all reads as an empty list.
    /// </summary>
    private static PurchaseType[] Types(List<PackSO>? packs)
    {
        if (packs is null)
        {
            return [];
        }
        var types = new PurchaseType[packs.Count];
        for (var i = 0; i < packs.Count; i++)
        {
            types[i] = packs[i].PurchaseType;
        }
        return types;
    }

    /// <summary>
    /// The first request on Monday at 09:00 UTC starts a window ending Wednesday at 09:00. At 47
    /// hours the wave and its end are unchanged; at 49 hours it is over, and the next wave gets its
    /// own 48 hours counted from that later request, not from the old end.
    /// </summary>
    [Fact]
    public void Each_wave_lasts_one_window_of_48_hours_on_the_device_clock_then_the_next_follows()
    {
        PacksManager.ResetPacks();
        SystemClock.Pin(_monday);
        PurchaseType[] archers = [PurchaseType.StarterPack2, PurchaseType.ElitePack2, PurchaseType.SniperPack2, PurchaseType.GodPack2];
        Assert.Equal(archers, Types(PacksManager.GetCurrentPacks()));
        // Read after the request, since asking for the current packs is what starts the window.
        var end = PacksManager.PacksTimerDate;
        Assert.Equal(SystemClock.LocalNow.AddHours(48), end);

        SystemClock.Pin(_monday.AddHours(47));
        Assert.Equal(archers, Types(PacksManager.GetCurrentPacks()));
        Assert.Equal(end, PacksManager.PacksTimerDate);

        // The first request past the end still offers the ended wave and moves the saved state on.
        SystemClock.Pin(_monday.AddHours(49));
        Assert.Equal(archers, Types(PacksManager.GetPacks()));
        Assert.False(Storage.HasKey(PacksManager.WaveEndDate));
        Assert.True(PacksManager.ArchersBought);

        Assert.Equal([PurchaseType.VikingPack, PurchaseType.WarriorPack, PurchaseType.KingPack, PurchaseType.DruidPack], Types(PacksManager.GetCurrentPacks()));
        Assert.Equal(SystemClock.LocalNow.AddHours(48), PacksManager.PacksTimerDate);
    }

    [Fact]
    public void Buying_the_first_thrower_pack_in_the_archer_wave_skips_the_thrower_wave()
    {
        PacksManager.ResetPacks();
        SystemClock.Pin(_monday);
        Purchases.PurchaseCompleted(PurchaseType.GodPack2);
        // The bought pack drops out of the running wave at once, while the other three stay on
        // offer.
        Assert.Equal([PurchaseType.StarterPack2, PurchaseType.ElitePack2, PurchaseType.SniperPack2], Types(PacksManager.GetCurrentPacks()));

        SystemClock.Pin(_monday.AddHours(50));
        // Called for its effect, not its result: the first request past the end closes the archer
        // wave.
        PacksManager.GetPacks();
        Assert.True(PacksManager.ThrowersBought);
        // The thrower wave counts as done, so the wizard packs come straight after the archers.
        // DruidPack, which the thrower wave also lists, appears here too.
        Assert.Equal([PurchaseType.LightningPack, PurchaseType.DemonPack, PurchaseType.DruidPack], Types(PacksManager.GetCurrentPacks()));
    }

    [Fact]
    public void Season_packs_follow_the_regular_offer_for_one_window_and_never_return()
    {
        PacksManager.ResetPacks();
        SystemClock.Pin(_monday);
        // The regular offer has nothing left: every character wave over, crystals bought, a purchase made.
        PacksManager.ArchersBought = PacksManager.ThrowersBought = PacksManager.WizardsBought = true;
        PacksManager.GemsBought = PacksManager.DiscountPacksBought = true;
        Purchases.HasMadeAnyPurchase = true;
        SeasonsManager.CurrentSeason = 4;

        // Season 4 is current, so its four packs are offered, and this request opens their window.
        Assert.Equal([PurchaseType.Season4_1, PurchaseType.Season4_2, PurchaseType.Season4_3, PurchaseType.Season4_4], Types(PacksManager.GetCurrentPacks()));
        SystemClock.Pin(_monday.AddHours(49));
        // One hour past the window there is nothing left to offer, and the answer is null, not an
        // empty list.
        Assert.Null(PacksManager.GetCurrentPacks());
        // The end is stored under a key with the season number added, so it is remembered for
        // season 4 by itself.
        Assert.True(Storage.GetBool(PacksManager.SeasonPacksSTR + 4));
        SystemClock.Pin(_monday.AddDays(30));
        // A month later the stored mark still holds the season packs back, so time alone does not
        // reopen the window.
        Assert.Null(PacksManager.GetCurrentPacks());
    }
}
