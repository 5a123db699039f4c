using System.Text.Json;
using Varnhold.Core.Save;

namespace Varnhold.Loot;

public partial class Mine
{
    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true };

    /// <summary>A mine's saved progress, in the order it is written.</summary>
    public sealed class SavedData
    {
#pragma warning disable IDE1006 // record fields as the save names them
        public bool IsUnlocked;
        public int Level;
        public double SavedProductivity;
        public long Timestamp;
        public bool IsNew;
        public bool FirstLootCollected;
#pragma warning restore IDE1006
    }

    /// <summary>The record of now, as Base64 of its JSON.</summary>
    public string SerializeData() => Storage.Base64Encode(JsonSerializer.Serialize(new SavedData
    {
        IsUnlocked = IsUnlocked,
        Level = Level,
        SavedProductivity = Productivity,
        Timestamp = StampNow().ToBinary(),
        IsNew = IsNew,
        FirstLootCollected = _firstLootCollected,
    }, _json));

    /// <summary>The record in a saved text, or null for an empty or unreadable one.</summary>
    public static SavedData? DeserializeData(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<SavedData>(Storage.Base64Decode(text), _json);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            Engine.Diagnostics.Log.Warning("Mine record is not readable; the mine keeps its authored values: " + e.Message);
            return null;
        }
    }
}
