using Varnhold.Content.Scenes;

namespace Varnhold.Desktop.Tests;

/// <summary>Key presses that pick an enemy skill of the skills scene by its key: Left from the first entry wraps to the end of the list.</summary>
internal static class SkillsSceneEntries
{
    public static List<string> Pick(string key, int fromFrame)
    {
        var index = SkillsSceneDirector.IndexOfEnemySkill(key);
        Assert.True(index >= 0, key + " is not in the skills scene");
        var args = new List<string>();
        for (var i = 0; i < SkillsSceneDirector.Count - index; i++)
        {
            args.Add("--press-key-at");
            args.Add((fromFrame + i * 3).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":Left");
        }
        return args;
    }

    /// <summary>The frame after the last press of <see cref="Pick"/>.</summary>
    public static int After(string key, int fromFrame) => fromFrame + (SkillsSceneDirector.Count - SkillsSceneDirector.IndexOfEnemySkill(key)) * 3;
}
