using Varnhold.Battle;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Storage;

namespace Varnhold.Progression;

public sealed partial class LevelsManager
{
    private static readonly Dictionary<int, int> _collectedStars = [];
    private static bool _isLevelsStarsLoaded;

    /// <summary>The best stars won on a level, 0 to 3.</summary>
    public static int GetStars(int level)
    {
        EnsureStars();
        return _collectedStars.TryGetValue(level, out var stars) ? stars : 0;
    }

    /// <summary>The best stars of the level being played.</summary>
    public static int GetCurrentLevelStars() => GetStars(Level);

    /// <summary>Records a result; a worse one never lowers the record. The table is stored at once.</summary>
    public static void SetStars(int level, int stars)
    {
        EnsureStars();
        if (!_collectedStars.TryGetValue(level, out var held) || stars > held)
        {
            _collectedStars[level] = stars;
        }
        Storage.SetString(LevelStarsString, Storage.SerializeDictionary(_collectedStars));
        GameModesController.Save();
        _isLevelsStarsLoaded = true;
    }

    /// <summary>The sum of the best stars of all levels.</summary>
    public static int GetCollectedStarsCount()
    {
        EnsureStars();
        var sum = 0;
        foreach (var stars in _collectedStars.Values)
        {
            sum += stars;
        }
        return sum;
    }

    private static void EnsureStars()
    {
        if (!_isLevelsStarsLoaded)
        {
            LoadStarsArray();
        }
    }

    private static void LoadStarsArray()
    {
        // Seen through the loaded record: an unseen key would get the empty table written over the player's stars.
        if (SavedKeys.Has(LevelStarsString))
        {
            if (ReadStars(Storage.GetString(LevelStarsString)) is { } stored)
            {
                _collectedStars.Clear();
                foreach (var (level, stars) in stored)
                {
                    _collectedStars[level] = stars;
                }
            }
        }
        else
        {
            Storage.SetString(LevelStarsString, Storage.SerializeDictionary(_collectedStars));
        }
        GameModesController.Load();
        _isLevelsStarsLoaded = true;
    }

    // Stars kept in the device preferences before the save record existed are merged into it once.
    private static void MigrateStars()
    {
        if (!Preferences.HasKey(LevelStarsString))
        {
            return;
        }
        LoadStarsArray();
        foreach (var (level, stars) in ReadStars(Preferences.GetString(LevelStarsString)) ?? [])
        {
            if (!_collectedStars.TryGetValue(level, out var held) || stars > held)
            {
                _collectedStars[level] = stars;
            }
        }
        Preferences.DeleteKey(LevelStarsString);
        Storage.SetString(LevelStarsString, Storage.SerializeDictionary(_collectedStars));
    }

    // A damaged table is logged and read as nothing, so it neither stops the start nor gets written over here.
    private static Dictionary<int, int>? ReadStars(string text)
    {
        try
        {
            return Storage.DeserializeDictionary<int, int>(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            Log.Error("The stars table '" + LevelStarsString + "' could not be read (" + e.Message + ")");
            return null;
        }
    }
}
