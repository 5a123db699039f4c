using Varnhold.Engine.Content;

namespace Varnhold.Core.References;

public sealed partial class ReferencesLoader
{
    /// <summary>One season's boss loots.</summary>
    public sealed class BossLootData
    {
#pragma warning disable IDE1006 // record fields as the season records name them
        /// <summary>"Season_" and the season number.</summary>
        public string Name = "";

        /// <summary>The season's boss loots, held without being read here.</summary>
        public DataAsset[] BossLoots = [];
#pragma warning restore IDE1006
    }
}
