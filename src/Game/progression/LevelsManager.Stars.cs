using System.Globalization;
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
            _collectedStars.Clear();
            foreach (var (level, stars) in ReadStars(Storage.GetString(LevelStarsString)))
            {
                _collectedStars[level] = stars;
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
        foreach (var (level, stars) in ReadStars(Preferences.GetString(LevelStarsString)))
        {
            if (!_collectedStars.TryGetValue(level, out var held) || stars > held)
            {
                _collectedStars[level] = stars;
            }
        }
        Preferences.DeleteKey(LevelStarsString);
        Storage.SetString(LevelStarsString, Storage.SerializeDictionary(_collectedStars));
    }

    /// <summary>Where a stars table that could not be wholly read is set aside, so a fix can still recover it.</summary>
    public const string LEVEL_STARS_CORRUPT_KEY = "lvlstrs.corrupt";

    // Read entry by entry: a bad entry is left out, the good ones are kept, and the stored text is set aside before
    // the next win writes the table again. A star count outside 0..3 is clamped.
    private static Dictionary<int, int> ReadStars(string text)
    {
        var stars = new Dictionary<int, int>();
        string decoded;
        try
        {
            decoded = Storage.Base64Decode(text);
        }
        catch (FormatException)
        {
            SetAside(text, "it is not Base64");
            return stars;
        }
        if (decoded.Length == 0)
        {
            return stars;
        }
        string? firstBad = null;
        var bad = 0;
        foreach (var entry in decoded.Split('?'))
        {
            var parts = entry.Split('+');
            if (parts.Length != 2
                || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) || level < 1
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
                || stars.ContainsKey(level))
            {
                firstBad ??= entry;
                bad++;
                continue;
            }
            if (value is < 0 or > 3)
            {
                Log.Warning("The stars table '" + LevelStarsString + "' holds " + value + " stars for level " + level + "; read as " + Math.Clamp(value, 0, 3));
                value = Math.Clamp(value, 0, 3);
            }
            stars[level] = value;
        }
        if (bad > 0)
        {
            SetAside(text, bad + " entries cannot be read, the first '" + (firstBad!.Length <= 40 ? firstBad : firstBad[..40]) + "'");
        }
        return stars;
    }

    private static void SetAside(string text, string why)
    {
        Log.Error("The stars table '" + LevelStarsString + "' could not be wholly read (" + why + "); the good entries are kept and the stored value is set aside under " + LEVEL_STARS_CORRUPT_KEY);
        Storage.SetString(LEVEL_STARS_CORRUPT_KEY, text);
    }
}
