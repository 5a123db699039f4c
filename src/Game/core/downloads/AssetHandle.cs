namespace Varnhold.Core.Downloads;

/// <summary>A running or finished asset load; releasing it lets the asset go.</summary>
public sealed class AssetHandle
{
    private readonly AssetReference? _reference;

    /// <summary>A load that has finished with <paramref name="result"/>.</summary>
    public AssetHandle(AssetReference? reference, object? result)
    {
        _reference = reference;
        Result = result;
        IsDone = true;
    }

    /// <summary>A load still running; <see cref="Complete"/> ends it.</summary>
    internal AssetHandle(AssetReference? reference) => _reference = reference;

    /// <summary>Whether the handle still holds its load.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>Whether the load has ended.</summary>
    public bool IsDone { get; private set; }

    /// <summary>The loaded asset, or null while running or when the load failed.</summary>
    public object? Result { get; private set; }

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
        if (_reference is not null && Result is not null && ReferenceEquals(_reference.Asset, Result))
        {
            _reference.Asset = null;
        }
    }

    internal void Complete(object? result)
    {
        Result = result;
        IsDone = true;
        if (IsValid && result is not null && _reference is not null)
        {
            _reference.Asset = result;
        }
    }
}
