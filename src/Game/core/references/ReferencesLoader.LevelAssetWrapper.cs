namespace Varnhold.Core.References;

public sealed partial class ReferencesLoader
{
    /// <summary>A level text with the level number taken from its name.</summary>
    public sealed class LevelAssetWrapper
    {
#pragma warning disable IDE1006 // record fields as the season records name them
        /// <summary>The text asset's name.</summary>
        public string Name = "";

        /// <summary>The level's text.</summary>
        public TextAsset? LevelAsset;

        /// <summary>The level number.</summary>
        public int Level;
#pragma warning restore IDE1006
    }
}
