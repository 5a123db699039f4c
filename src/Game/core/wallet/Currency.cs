using System.Collections;
using System.Globalization;
using Varnhold.Core.App;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Storage;

namespace Varnhold.Core.Wallet;

/// <summary>
/// The three currencies: coins, gems and food. Food is also energy: one unit comes back every
/// <see cref="FoodRestoreTime"/> seconds while it is below <see cref="MaxFood"/>, and the time the game was away is
/// made up when it starts or regains focus. Time is the device clock, in UTC.
/// </summary>
public static partial class Currency
{
    /// <summary>The save-store key of the last regeneration moment.</summary>
    public const string FOOD_STAMP = "FoodStamp";

    private static Expendable? _coins;
    private static Expendable? _gems;
    private static Expendable? _food;
    private static Routine? _restoreFoodTween;
    private static EngineLoop? _loop;

    /// <summary>Coins.</summary>
    public static Expendable Coins { get { Ensure(); return _coins!; } }

    /// <summary>Gems.</summary>
    public static Expendable Gems { get { Ensure(); return _gems!; } }

    /// <summary>Food, spent to play levels and game modes.</summary>
    public static Expendable Food { get { Ensure(); return _food!; } }

    /// <summary>The cap food regenerates up to.</summary>
    public static int MaxFood = 1000;

    /// <summary>Seconds per regenerated unit of food; read when the timer starts.</summary>
    public static float FoodRestoreTime = DEFAULT_FOOD_RESTORE_TIME;

    /// <summary>The regeneration period without a subscription.</summary>
    public const float DEFAULT_FOOD_RESTORE_TIME = 5f;

    /// <summary>Adds the whole regeneration periods since the last stamp, up to the cap, and stamps now.</summary>
    public static void LoadWithStamp()
    {
        if (!Storage.HasKey(FOOD_STAMP))
        {
            return;
        }
        var now = Now;
        if (!TryReadStamp(Storage.GetString(FOOD_STAMP), out var stamp))
        {
            // Nothing can be made up from a broken stamp; start counting again from now.
            Log.Warning("FoodStamp '" + Storage.GetString(FOOD_STAMP) + "' is not a time; it is reset to now");
            WriteStamp(now);
            return;
        }
        var elapsed = (now - stamp).TotalSeconds;
        var room = (double)MaxFood - Food.Value;
        // Clamp before converting so a stamp from long ago cannot wrap the count around.
        var units = (int)Math.Clamp(Math.Truncate(elapsed / FoodRestoreTime), 0.0, Math.Max(0.0, room));
        Food.Add(units);
        WriteStamp(now);
    }

    /// <summary>Starts the repeating real-time regeneration timer.</summary>
    public static void InitFoodRegeneration()
    {
        _restoreFoodTween = null;
        var period = FoodRestoreTime;
        _restoreFoodTween = EngineLoop.Current.Routines.StartUnowned(RestoreFoodLoop(period));
    }

    /// <summary>Stops the timer without completing it and starts a fresh full period.</summary>
    public static void ResetFoodRegeneration()
    {
        _restoreFoodTween?.Stop();
        InitFoodRegeneration();
    }

    /// <summary>One regeneration step: one food while below the cap, and a new stamp.</summary>
    public static void RestoreFood()
    {
        if (Food.Value < MaxFood)
        {
            Food.Add(1);
            WriteStamp(Now);
        }
    }

    /// <summary>Puts the food cap back to 1000.</summary>
    public static void SetDefaultMaxFood() => MaxFood = 1000;

    /// <summary>Regaining focus makes up the time the game was away.</summary>
    public static void FocusBackHandle(bool isFocus)
    {
        if (isFocus)
        {
            LoadWithStamp();
        }
    }

    /// <summary>Every scene load restarts the regeneration period.</summary>
    public static void SceneSwitchHandle() => ResetFoodRegeneration();

    // The device clock, never network time; in UTC so a daylight-saving change neither gives nor takes an hour.
    private static DateTime Now => SystemClock.UtcNow;

    // Initialised on first use, once per engine run (a test's fresh host counts as a fresh start of the app).
    private static void Ensure()
    {
        var loop = EngineLoop.Current;
        if (_loop != loop)
        {
            Initialise(loop);
        }
    }

    private static void Initialise(EngineLoop loop)
    {
        ResetStatics();
        _loop = loop;
        _coins = new Expendable("coins", "coinsChk");
        _gems = new Expendable("gems", "gemsChk");
        _food = new Expendable("food", "foodChk");
        MaxFood = 1000;
        FoodRestoreTime = DEFAULT_FOOD_RESTORE_TIME;
        if (Preferences.HasKey("money_count"))
        {
            _coins.Add(Preferences.GetInt("money_count"));
            Preferences.DeleteKey("money_count");
            Preferences.DeleteKey("local_savedCoins");
            Preferences.DeleteKey("bufLocal_savedCoins");
        }
        if (!Storage.HasKey("food"))
        {
            _food.Add(MaxFood);
        }
        LoadWithStamp();
        if (Preferences.HasKey("foodOverload"))
        {
            _food.Add(Preferences.GetInt("foodOverload"));
            Preferences.DeleteKey("foodOverload");
            Preferences.DeleteKey("foodTimeStamp");
        }
        WriteStamp(Now);
        InitFoodRegeneration();
        FocusManager.OnFocusChanged += FocusBackHandle;
        ScenesLoader.OnSceneLoaded += SceneSwitchHandle;
    }

    private static IEnumerator RestoreFoodLoop(float period)
    {
        var wait = new WaitRealSeconds(period);
        while (true)
        {
            yield return wait;
            RestoreFood();
        }
    }

    private static bool TryReadStamp(string text, out DateTime stamp)
    {
        stamp = default;
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
        {
            return false;
        }
        try
        {
            stamp = DateTime.FromBinary(binary).ToUniversalTime();
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static void WriteStamp(DateTime now) =>
        Storage.SetString(FOOD_STAMP, now.ToUniversalTime().ToBinary().ToString(CultureInfo.InvariantCulture));

    [StaticReset]
    internal static void ResetStatics()
    {
        _restoreFoodTween?.Stop();
        _restoreFoodTween = null;
        _coins?.Detach();
        _gems?.Detach();
        _food?.Detach();
        _coins = _gems = _food = null;
        FocusManager.OnFocusChanged -= FocusBackHandle;
        ScenesLoader.OnSceneLoaded -= SceneSwitchHandle;
        _loop = null;
    }
}
