using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Sprites;

public sealed partial class SpritesManager
{
    /// <summary>Ice worn by a frozen figure whose registry has no frozen overlay of its own.</summary>
    public SceneObject? DefaultFrozen;

    /// <summary>Sparks worn by a shocked figure whose registry has no shocked overlay of its own.</summary>
    public SceneObject? DefaultShocked;

    public static SceneObject? DefaultFrozenOutfit => _this?.DefaultFrozen;

    public static SceneObject? DefaultShockedOutfit => _this?.DefaultShocked;
}
