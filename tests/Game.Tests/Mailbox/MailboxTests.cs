/*
 * Plays the mailbox through the real menu: the constructor starts a campaign host for each test,
 * mails are put in by a purchase or written straight to storage, and the helpers tap through
 * Settings to the mail rows. Results are read back from the wallet, the bag and MailViewer.
 * FillBag and EmptyBag work as a pair around one filler item, so a claim can be made to fail for
 * want of room and then to succeed.
 */
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Inventory;
using Varnhold.Services;
using PurchaseType = Varnhold.Services.Purchases.PurchaseType;

namespace Varnhold.Game.Tests.Mailbox;

/// <summary>The mailbox of the main menu, opened and claimed with the pointer: a mail pays all of itself or nothing, once.</summary>
public sealed class MailboxTests : IDisposable
{
    private const string FILLER = "WandSimple";

    private readonly CampaignHost _game = new();

    public MailboxTests() => _game.Start();

    public void Dispose() => _game.Dispose();

    private void Tap(string name) => MapFixture.Tap(_game.Host, CampaignHost.Find(name).Transform);

    /// <summary>
    /// Rows are found by name and counted from 0, so Claim(0) taps the first mail. The tap returns
    /// no result; callers must look at gems, bag and mail list to learn what happened.
    /// </summary>
    private void Claim(int row) => MapFixture.Tap(_game.Host, CampaignHost.Find("Mail " + row).Transform.FindDeepChild("Claim")!);

    /// <summary>
    /// The mail button is reached through Settings, and the steps after each tap give the screen
    /// time to open before the next object is looked up.
    /// </summary>
    private void OpenMailbox()
    {
        Tap("Settings");
        _game.Host.Step(20);
        Tap("Mail");
        _game.Host.Step(20);
    }

    /// <summary>
    /// The dot hangs on the mail controller, and the true argument lets the search reach it while
    /// the mailbox is still closed.
    /// </summary>
    private static SceneObject Badge() => SceneManager.FindFirstOfType<MailController>(true)!.SettingsBadge!;

    // Every open cell of the bag taken by a wand the archer cannot hold.
    private static void FillBag()
    {
        while (OutfitsManager.GetFreeInventorySlotsCount() > 0)
        {
            // The assertion also guards the loop: an add that failed would leave the free count
            // unchanged and the loop would never end.
            Assert.True(OutfitsManager.AddOutfitItem(OutfitsManager.GetOutfitByID(FILLER), OutfitOwner.ArcherP1));
        }
    }

    private static void EmptyBag()
    {
        var record = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
        foreach (var bag in record.Inventory!)
        {
            for (var i = 0; i < bag.Length; i++)
            {
                // Only filler is cleared, so anything else lying in the bag stays and the free
                // count afterwards reflects the filler alone.
                if (bag[i]?.ID == FILLER)
                {
                    bag[i] = null;
                }
            }
        }
        // The edited record is handed back through SetInventory, so the change goes through the
        // manager and does not rest on the arrays being shared.
        OutfitsManager.SetInventory(OutfitOwner.ArcherP1, record);
    }

    /// <summary>
    /// Armour and helmet are encoded with their parameters into one string, so a claim that swapped
    /// either for an item with other rolls would show in a plain comparison.
    /// </summary>
    private static string Equipped() => OutfitsManager.EncodeOutfitWithParams(OutfitsManager.GetInventory(OutfitOwner.ArcherP1).Armor)
        + OutfitsManager.EncodeOutfitWithParams(OutfitsManager.GetInventory(OutfitOwner.ArcherP1).Helmet);

    [Fact]
    public void A_pack_mail_claimed_with_a_full_bag_gives_nothing_and_stays_then_pays_whole_once()
    {
        Purchases.PurchaseCompleted(PurchaseType.VikingPack);
        var mail = Assert.Single(MailViewer.GetMails());
        FillBag();
        // Gems and worn items are noted before the claim, since a refused claim must leave both
        // exactly as they were.
        var gems = Currency.Gems.Value;
        var equipped = Equipped();

        OpenMailbox();
        Assert.True(MailController.IsOpened);
        Assert.False(Badge().ActiveSelf);
        Claim(0);
        // The player is told, and nothing moved: the items that found a place were taken back with the rest.
        Assert.Equal(gems, Currency.Gems.Value);
        Assert.Equal(equipped, Equipped());
        Assert.Equal(0, OutfitsManager.GetFreeInventorySlotsCount());
        Assert.Equal(mail.Id, Assert.Single(MailViewer.GetMails()).Id);
        var message = SceneManager.FindFirstOfType<Varnhold.UI.Dialogs.InfoPopup>()!;
        Assert.True(message.SceneObject.ActiveInHierarchy);
        _game.Host.Step(30);
        MapFixture.Tap(_game.Host, message.ButtonOK!.Transform);
        _game.Host.Step(30);

        EmptyBag();
        // Counted after the bag is emptied, so a lower number after the second claim can only come
        // from the mail's items.
        var free = OutfitsManager.GetFreeInventorySlotsCount();
        _game.Host.Step(60);
        Assert.True(MailController.IsOpened, "closed");
        Assert.False(SceneManager.FindFirstOfType<Varnhold.UI.Dialogs.InfoPopup>() is { SceneObject.ActiveInHierarchy: true }, "popup");
        Claim(0);
        Assert.Equal(gems + mail.Gems, Currency.Gems.Value);
        Assert.True(OutfitsManager.GetFreeInventorySlotsCount() < free);
        Assert.Empty(MailViewer.GetMails());

        // Killed right after the claim: what it gave and the mail's removal were saved together.
        _game.Start();
        Assert.Equal(gems + mail.Gems, Currency.Gems.Value);
        Assert.Empty(MailViewer.GetMails());
        // Claiming by id skips the interface, which has no row left to tap, and a mail already
        // paid must be refused here too.
        Assert.False(MailController.Claim(mail.Id));
    }

    [Fact]
    public void The_mail_button_shows_a_dot_while_a_mail_is_unseen_and_a_mail_stored_by_an_older_version_reads_and_claims()
    {
        // As the loot's mails were stored before the mailbox existed.
        Storage.SetString(MailViewer.MAILS_KEY,
            "[{\"Id\":\"old1\",\"From\":\"BossLoot\",\"Item\":\"\",\"Items\":[],\"Materials\":[],\"Gems\":15,\"NoAds\":false}]");
        // The two taps are made by hand instead of through OpenMailbox, because the dot has to be
        // checked between them: lit once Settings is open, gone once the mailbox is.
        Tap("Settings");
        _game.Host.Step(20);
        Assert.True(Badge().ActiveInHierarchy);
        Tap("Mail");
        _game.Host.Step(20);
        Assert.False(Badge().ActiveSelf);
        var gems = Currency.Gems.Value;
        Claim(0);
        Assert.Equal(gems + 15, Currency.Gems.Value);
        Assert.Empty(MailViewer.GetMails());
    }
    [Fact]
    public void A_mail_with_an_item_this_version_does_not_know_pays_the_rest_and_keeps_that_item_for_later()
    {
        // A mail from a later version: one wand this catalogue holds, one item it does not, and gems.
        var known = OutfitsManager.EncodeOutfitWithParams(Outfit.CloneWithParameters(OutfitsManager.GetOutfitByID(FILLER)));
        // Built in the stored form of an item record, Base64 over JSON, so that it decodes well
        // and fails only on its unknown ID.
        var unknown = Storage.Base64Encode("{\"ID\":\"BowFromAFutureSeason\",\"ItemLevel\":3,\"RarityLevel\":3,\"UpgradeLevel\":0,\"ImprovementLevel\":0,\"IsNew\":false,\"Values\":[]}");
        // IncludeFields matters because System.Text.Json leaves public fields out by default, and
        // mail data held in them would be missing from the stored text.
        Storage.SetString(MailViewer.MAILS_KEY, System.Text.Json.JsonSerializer.Serialize(new[]
        {
            new MailData { Id = "later1", From = "PacksBuy", Items = [known, unknown], Gems = 20 },
        }, new System.Text.Json.JsonSerializerOptions { IncludeFields = true }));
        var gems = Currency.Gems.Value;
        OpenMailbox();
        Claim(0);
        _game.Host.Step(10);

        Assert.Equal(gems + 20, Currency.Gems.Value);
        Assert.Contains(OutfitsManager.CommonInventory[0], i => i?.ID == FILLER);
        // The unknown item stays in the box, alone, and pays nothing twice.
        var kept = Assert.Single(MailViewer.GetMails());
        Assert.Equal("later1", kept.Id);
        Assert.Equal([unknown], kept.AllItemRecords());
        Assert.Equal(0, kept.Gems);
        // The second claim finds only the unknown item, so the gems must stay at 20 above the
        // start and the mail must remain.
        Claim(0);
        _game.Host.Step(10);
        Assert.Equal(gems + 20, Currency.Gems.Value);
        Assert.Single(MailViewer.GetMails());
    }
}
