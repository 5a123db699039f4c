using System.Globalization;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Core.References;

public sealed partial class ReferencesLoader
{
    /// <summary>One season's enemy spawn definitions and level texts.</summary>
    public sealed class SeasonsData
    {
#pragma warning disable IDE1006 // record fields as the season records name them
        /// <summary>"Season_" and the season number.</summary>
        public string Name = "";

        /// <summary>The enemy spawn definitions, held without being read here.</summary>
        public DataAsset[] EnemiesSO = [];

        /// <summary>The level texts, in level order.</summary>
        public LevelAssetWrapper[] Levels = [];
#pragma warning restore IDE1006

        /// <summary>The text of that level in this season, or null.</summary>
        public TextAsset? GetLevelAsset(int level)
        {
            foreach (var w in Levels)
            {
                if (w.Level == level)
                {
                    return w.LevelAsset;
                }
            }
            return null;
        }

        /// <summary>Every level text of the season, in order.</summary>
        public List<TextAsset> GetAllAsets()
        {
            var list = new List<TextAsset>(Levels.Length);
            foreach (var w in Levels)
            {
                if (w.LevelAsset is not null)
                {
                    list.Add(w.LevelAsset);
                }
            }
            return list;
        }

        /// <summary>Wraps level texts named "Level_" and a number; a name without that number is logged and left out.</summary>
        public static LevelAssetWrapper[] GetLevelAssetWrapper(IReadOnlyList<TextAsset> assets)
        {
            var result = new List<LevelAssetWrapper>(assets.Count);
            for (var i = 0; i < assets.Count; i++)
            {
                var name = assets[i].Name;
                var cut = name.IndexOf('_', StringComparison.Ordinal);
                if (cut < 0 || !int.TryParse(name.AsSpan(cut + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var level))
                {
                    Log.Error("Level text '" + name + "': no level number after its first '_'");
                    continue;
                }
                result.Add(new LevelAssetWrapper { Name = name, LevelAsset = assets[i], Level = level });
            }
            return [.. result];
        }
    }
}
