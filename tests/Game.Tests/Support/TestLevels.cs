/*
 * Turns level and text pairs into text assets and adds them to the references loader as the season
 * named Season_1, creating and initialising a loader first when none exists.
 */
using Varnhold.Core.References;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Support;

/// <summary>Campaign level texts for a test: a season-1 reference loader holding exactly these levels.</summary>
internal static class TestLevels
{
    public static void Install(IReadOnlyList<(int Level, string Json)> levels)
    {
        var references = ReferencesLoader.Instance;
        if (references is null)
        {
            references = new SceneObject("ReferencesLoader").AddComponent<ReferencesLoader>();
            references.InitManager();
        }
        var texts = new List<TextAsset>(levels.Count);
        for (var i = 0; i < levels.Count; i++)
        {
            // The number comes from the pair, not its position: (3, json) becomes Level_3 wherever
            // it stands in the list.
            texts.Add(new TextAsset("Level_" + levels[i].Level, levels[i].Json));
        }
        references.Seasons.Add(new ReferencesLoader.SeasonsData { Name = "Season_1", Levels = ReferencesLoader.SeasonsData.GetLevelAssetWrapper(texts) });
    }
}
