using Varnhold.Engine.Loop;
using Varnhold.Inventory;
using Varnhold.Progression;
using Varnhold.Stores;

namespace Varnhold.Services;

/// <summary>
/// Builds and stores the mails: loot the inventory had no room for, bought and restored packs, the subscription's
/// gifts. Each stored mail is announced to the mailbox.
/// </summary>
public static class MailCreator
{
    /// <summary>The id of the subscription's one mail; a new gift adds onto it while it waits.</summary>
    public const string SUBSCRIPTION_ID = "Subscription_ID";

    public const string RESTORED_PACK = "Restored Pack";
    public const string RESTORED_MESSAGE = "Your purchase has been restored. Claim it!";
    public const string BOSS_LOOT = "Boss loot";
    public const string DUNGEON_LOOT = "Dungeon loot";
    public const string LOOT_MESSAGE = "There was no room in the inventory for this item.";
    public const string SUBSCRIPTION_HEADER = "Subscription gift";
    public const string SUBSCRIPTION_MESSAGE = "Your daily subscription gift.";

    /// <summary>The mail built by a call: <see cref="GetId"/> is empty when none was.</summary>
    public sealed class MailInfo(MailData? mail)
    {
        public MailData? Mail { get; } = mail;

        public string GetId() => Mail?.Id ?? "";
    }

    /// <summary>Stores the mail of a pack: its items split from its materials, its gems and its no-ads.</summary>
    public static MailInfo CreatePacksMail(PackSO pack, MailData.ReceivedFrom from)
    {
        var (name, description) = PacksUIController.GetPackLocalization(pack);
        var mail = Begin(from, string.IsNullOrEmpty(name) ? RESTORED_PACK : name, string.IsNullOrEmpty(description) ? RESTORED_MESSAGE : description);
        mail.Gems += pack.Gems;
        mail.NoAds |= pack.NoAds;
        for (var i = 0; i < pack.Items.Length; i++)
        {
            // Rolled here, on the grant, each mail a new roll; on a copy, so the pack on offer stays as shown.
            var item = Outfit.Instantiate(pack.Items[i]);
            item.GenerateParameters();
            (OutfitsManager.IsCraftMaterial(item) ? mail.Materials : mail.Items).Add(OutfitsManager.EncodeOutfitWithParams(item));
        }
        return Store(mail, from);
    }

    /// <summary>Stores a mail of gems alone, the subscription's daily gift.</summary>
    public static MailInfo CreateGemsMail(int gems, MailData.ReceivedFrom from)
    {
        var mail = Begin(from, SUBSCRIPTION_HEADER, SUBSCRIPTION_MESSAGE);
        mail.Gems += gems;
        return Store(mail, from);
    }

    /// <summary>Stores a mail with the item, from the dungeon loot while a dungeon is played, else from the boss loot.</summary>
    public static MailInfo AddItemAsMail(Outfit? item)
    {
        if (item is null)
        {
            return new MailInfo(null);
        }
        var from = DungeonsManager.IsDungeon ? MailData.ReceivedFrom.DungeonLoot : MailData.ReceivedFrom.BossLoot;
        var mail = Begin(from, from == MailData.ReceivedFrom.DungeonLoot ? DUNGEON_LOOT : BOSS_LOOT, LOOT_MESSAGE);
        mail.Item = OutfitsManager.EncodeOutfitWithParams(item);
        return Store(mail, from);
    }

    /// <summary>Doubles the stacks of the mail's arrows and craft materials; false when the mail is not stored.</summary>
    public static bool DoubleQuantity(string id)
    {
        if (MailViewer.GetMailById(id) is not { } mail)
        {
            return false;
        }
        mail.Item = Doubled(mail.Item);
        for (var i = 0; i < mail.Items.Count; i++)
        {
            mail.Items[i] = Doubled(mail.Items[i]);
        }
        for (var i = 0; i < mail.Materials.Count; i++)
        {
            mail.Materials[i] = Doubled(mail.Materials[i]);
        }
        mail.Serialize(true);
        return true;
    }

    private static string Doubled(string record)
    {
        if (OutfitsManager.DecodeOutfitWithParams(record) is not { } item || !(OutfitsManager.IsCraftMaterial(item) || item.Type == OutfitType.Arrow))
        {
            return record;
        }
        item.SetQuantity(item.GetQuantity() * 2);
        return OutfitsManager.EncodeOutfitWithParams(item);
    }

    // The subscription's waiting mail takes the new gift; every other mail is a new one.
    private static MailData Begin(MailData.ReceivedFrom from, string header, string description)
    {
        if (from == MailData.ReceivedFrom.Subscription && MailViewer.GetMailById(SUBSCRIPTION_ID) is { } waiting)
        {
            waiting.Opened = false;
            return waiting;
        }
        return new MailData
        {
            Id = from == MailData.ReceivedFrom.Subscription ? SUBSCRIPTION_ID : GameRandom.NewGuid().ToString("N"),
            From = from.ToString(),
            Header = header,
            Description = description,
        };
    }

    private static MailInfo Store(MailData mail, MailData.ReceivedFrom from)
    {
        MailViewer.Replace(mail);
        AnalyticsManager.LetterReceived(from);
        MailController.NewMailInvoke();
        return new MailInfo(mail);
    }
}
