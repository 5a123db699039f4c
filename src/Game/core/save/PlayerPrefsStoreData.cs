using System.Text.Json.Serialization;

namespace Varnhold.Core.Save;

/// <summary>The stored save record: the text forms of the text, integer and float tables, in that order.</summary>
public sealed class PlayerPrefsStoreData
{
    /// <summary>The text table ("s").</summary>
    [JsonPropertyName("s")]
    public string S { get; set; } = "";

    /// <summary>The integer table ("i").</summary>
    [JsonPropertyName("i")]
    public string I { get; set; } = "";

    /// <summary>The float table ("f").</summary>
    [JsonPropertyName("f")]
    public string F { get; set; } = "";
}
