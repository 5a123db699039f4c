namespace Varnhold.Core.Cloud;

/// <summary>One saved game as the saved-games service keeps it: data and its metadata.</summary>
public sealed class SavedGame
{
    /// <summary>The saved game's name.</summary>
    public string Name { get; init; } = "";

    /// <summary>The description shown beside it (the date it was saved).</summary>
    public string Description { get; init; } = "";

    /// <summary>The played time it carries; conflicts keep the longest.</summary>
    public TimeSpan PlayedTime { get; init; }

    /// <summary>The data bytes.</summary>
    public byte[] Data { get; init; } = [];

    /// <summary>The cover picture as PNG.</summary>
    public byte[] CoverPng { get; init; } = [];
}
