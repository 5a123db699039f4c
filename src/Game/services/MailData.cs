using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varnhold.Services;

/// <summary>One stored mail: who sent it, its header and what it carries (item records, gems, no-ads).</summary>
public sealed class MailData
{
    /// <summary>Who sends a mail; the stored mail keeps the name.</summary>
    public enum ReceivedFrom
    {
        None = 0,
        PackRestore = 10,
        PacksBuy = 20,
        BossLoot = 30,
        DungeonLoot = 40,
        Subscription = 90,
    }

    public string Id = "";
    public string From = "";
    public string Header = "";
    public string Description = "";

    /// <summary>A single item record (boss and dungeon loot).</summary>
    public string Item = "";

    /// <summary>A pack's items and craft materials as item records.</summary>
    public List<string> Items = [];
    public List<string> Materials = [];
    public int Gems;
    public bool NoAds;

    /// <summary>The player has seen the mail in the mailbox.</summary>
    public bool Opened;

    internal static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    [JsonIgnore]
    public ReceivedFrom Sender => Enum.TryParse<ReceivedFrom>(From, out var from) ? from : ReceivedFrom.None;

    /// <summary>Every item record of the mail, the single one first.</summary>
    public List<string> AllItemRecords()
    {
        var records = new List<string>(1 + Items.Count + Materials.Count);
        if (Item.Length > 0)
        {
            records.Add(Item);
        }
        records.AddRange(Items);
        records.AddRange(Materials);
        return records;
    }

    /// <summary>The mail's stored text; with <paramref name="save"/> it also replaces the stored copy.</summary>
    public string Serialize(bool save)
    {
        if (save)
        {
            MailViewer.Replace(this);
        }
        return JsonSerializer.Serialize(this, Json);
    }
}
