using Varnhold.Core;
using Varnhold.Engine.Storage;
using Varnhold.Tutorial;

namespace Varnhold.Game.Tests.Support;

/// <summary>The save file of a player who finished the tutorial and its lessons, as the game writes it.</summary>
internal static class ReturningPlayer
{
    /// <summary>The save record's integer table: the tutorial and every lesson finished.</summary>
    public static string FinishedLessons()
    {
        var ints = Settings.NewTutorialRecordName + "&1|" + TutorialManager.LESSONS_KEY + "&1";
        foreach (var key in TutorialManager.LessonKeys)
        {
            ints += "|" + key + "&1";
        }
        return ints;
    }

    /// <summary>Writes that save into a preference file that does not exist yet.</summary>
    public static void WriteSave(string prefsFile)
    {
        if (!File.Exists(prefsFile))
        {
            Store(prefsFile).Save();
        }
    }

    /// <summary>That save as a preference store, on a file or (no path) in memory.</summary>
    public static PreferenceStore Store(string? prefsFile = null)
    {
        var store = new PreferenceStore(prefsFile);
        store.SetString(Varnhold.Core.Save.Storage.SaveDataName, "{\"s\":\"\",\"i\":\"" + FinishedLessons() + "\",\"f\":\"\"}");
        return store;
    }
}
