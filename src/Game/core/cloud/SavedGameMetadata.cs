namespace Varnhold.Core.Cloud;

/// <summary>The metadata file beside a saved game's data: what it is and how to tell it is whole.</summary>
public sealed class SavedGameMetadata
{
    /// <summary>The description.</summary>
    public string Description { get; set; } = "";

    /// <summary>The played time in seconds.</summary>
    public double PlayedTimeSeconds { get; set; }

    /// <summary>The length of the data file.</summary>
    public long DataLength { get; set; }

    /// <summary>SHA-256 of the data file, hex.</summary>
    public string DataSha256 { get; set; } = "";
}
