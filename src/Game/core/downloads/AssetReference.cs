namespace Varnhold.Core.Downloads;

/// <summary>A reference to an asset by its address in the content catalogue, with the asset once loaded.</summary>
public sealed class AssetReference
{
    /// <summary>The asset's address (its path among the game's resources); empty for no asset.</summary>
#pragma warning disable IDE1006 // the name the authored references use
    public string AssetGUID { get; set; } = "";
#pragma warning restore IDE1006

    /// <summary>The loaded asset, or null.</summary>
    public object? Asset { get; internal set; }

    /// <summary>Whether the reference names an asset.</summary>
    public bool RuntimeKeyIsValid() => !string.IsNullOrEmpty(AssetGUID);
}
