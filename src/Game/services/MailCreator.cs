using System.Text.Json;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Inventory;
using Varnhold.Progression;

namespace Varnhold.Services;

/// <summary>
/// Builds mails that carry loot the inventory had no room for. Stand-in: the mailbox that reads and claims them does
/// not exist yet (it waits for the mail issue); until then each mail is kept under <see cref="MAILS_KEY"/>, so
/// nothing is lost.
/// </summary>
public static class MailCreator
{
    public const string MAILS_KEY = "LootMails";

    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true };

    /// <summary>One stored mail: who sent it and the item record it carries.</summary>
    public sealed class MailInfo
    {
        public string Id = "";
        public string From = "";
        public string Item = "";

        /// <summary>A pack's items and craft materials as item records, its gems and its no-ads.</summary>
        public List<string> Items = [];
        public List<string> Materials = [];
        public int Gems;
        public bool NoAds;

        public string GetId() => Id;
    }

    /// <summary>Who sends a pack mail.</summary>
    public enum MailType
    {
        PackRestore = 10,
        PacksBuy = 20,
    }

    /// <summary>Stores the mail of a bought or restored pack: its items split from its materials, gems and no-ads.</summary>
    public static MailInfo CreatePacksMail(Stores.PackSO pack, MailType from)
    {
        var mail = new MailInfo { Id = GameRandom.NewGuid().ToString("N"), From = from.ToString(), Gems = pack.Gems, NoAds = pack.NoAds };
        for (var i = 0; i < pack.Items.Length; i++)
        {
            var item = pack.Items[i];
            // Rolled here, on the grant, each mail a new roll.
            item.GenerateParameters();
            (OutfitsManager.IsCraftMaterial(item) ? mail.Materials : mail.Items).Add(OutfitsManager.EncodeOutfitWithParams(item));
        }
        var mails = GetMails();
        mails.Add(mail);
        Storage.SetString(MAILS_KEY, JsonSerializer.Serialize(mails, _json));
        return mail;
    }

    /// <summary>Stores a mail with the item, from the dungeon loot while a dungeon is played, else from the boss loot.</summary>
    public static MailInfo AddItemAsMail(Outfit? item)
    {
        if (item is null)
        {
            return new MailInfo();
        }
        var mail = new MailInfo
        {
            Id = GameRandom.NewGuid().ToString("N"),
            From = DungeonsManager.IsDungeon ? "DungeonLoot" : "BossLoot",
            Item = OutfitsManager.EncodeOutfitWithParams(item),
        };
        var mails = GetMails();
        mails.Add(mail);
        Storage.SetString(MAILS_KEY, JsonSerializer.Serialize(mails, _json));
        return mail;
    }

    /// <summary>Doubles the stack of the mail's arrows or craft materials; false when the mail is not stored.</summary>
    public static bool DoubleQuantity(string id)
    {
        var mails = GetMails();
        for (var i = 0; i < mails.Count; i++)
        {
            if (mails[i].Id != id)
            {
                continue;
            }
            if (OutfitsManager.DecodeOutfitWithParams(mails[i].Item) is { } item
                && (OutfitsManager.IsCraftMaterial(item) || item.Type == OutfitType.Arrow))
            {
                item.SetQuantity(item.GetQuantity() * 2);
                mails[i].Item = OutfitsManager.EncodeOutfitWithParams(item);
                Storage.SetString(MAILS_KEY, JsonSerializer.Serialize(mails, _json));
            }
            return true;
        }
        return false;
    }

    /// <summary>Every stored mail, oldest first.</summary>
    public static List<MailInfo> GetMails()
    {
        var text = Storage.GetString(MAILS_KEY);
        if (string.IsNullOrEmpty(text))
        {
            return [];
        }
        try
        {
            return JsonSerializer.Deserialize<List<MailInfo>>(text, _json) ?? [];
        }
        catch (JsonException e)
        {
            // Kept as it is: a later mail is written beside it rather than over it.
            Log.Error("MailCreator: the stored mails are not readable: " + e.Message);
            Storage.SetString(MAILS_KEY + "_unreadable", text);
            return [];
        }
    }
}
