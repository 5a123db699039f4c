namespace Varnhold.Core.Downloads;

/// <summary>A running or finished asset load; releasing it lets the asset go.</summary>
public sealed class AssetHandle(AssetReference? reference, object? result)
{
    /// <summary>Whether the handle still holds its load.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>The loaded asset, or null when the load failed.</summary>
    public object? Result { get; } = result;

    /// <summary>Whether the load gave an asset.</summary>
    public bool Succeeded => Result is not null;

    /// <summary>Lets the asset go; the reference loads it again next time.</summary>
    public void Release()
    {
        if (!IsValid)
        {
            return;
        }
        IsValid = false;
        if (reference is not null && ReferenceEquals(reference.Asset, Result))
        {
            reference.Asset = null;
        }
    }
}
