namespace Varnhold.Engine.Scenes;

/// <summary>
/// Marks a type as an asset: cloning an object keeps references to assets shared (sprites, clips, data assets,
/// controllers) instead of copying them.
/// </summary>
public interface IAsset
{
}
