using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Content;

/// <summary>
/// Base of authored configuration records (the game's ...SO types). Shared by reference between the objects that use
/// them; <see cref="Instantiate{T}"/> makes a run-time copy that can be changed without touching the original.
/// </summary>
public abstract class DataAsset : IAsset
{
    /// <summary>The asset's name.</summary>
    public string Name { get; set; } = "";

    /// <summary>A deep copy of the asset; inner records and lists are new, other assets stay shared.</summary>
    public static T Instantiate<T>(T original) where T : DataAsset => ObjectCloner.CloneRecord(original);
}
