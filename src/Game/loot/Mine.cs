using Varnhold.Core.App;
using Varnhold.Core.Clock;
using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Passes;

namespace Varnhold.Loot;

/// <summary>
/// A gold or crystal mine on the level map: its level tables, its stock growing on the timed features' clock up to the
/// capacity, collection and upgrades. The authored asset is never changed; the mines manager works on copies.
/// </summary>
public partial class Mine : DataAsset
{
#pragma warning disable IDE1006 // the names every caller knows
    public const float RestorationTime = 1f;
    public const float DayInSeconds = 86400f;

    public string MineID = "";
    public int OnLevel;
    public MinesManager.MineType MineType = MinesManager.MineType.Gold;
    public int FirstProductivity;
    public int MinimumStorageToCollect;
    public List<int> ProductivityPerDay = [];
    public List<int> StorageLevels = [];
    public List<int> UpgradeCosts = [];
    public int MaxUpgradeLevel = 4;
    public int Level = 1;
    public bool IsUnlocked;
    public bool IsNew = true;
#pragma warning restore IDE1006

    /// <summary>The stock.</summary>
    [NotCloned] public double Productivity;

    /// <summary>The production per second last worked out.</summary>
    [NotCloned] public double RatePerSecond;

    /// <summary>The record last read.</summary>
    [NotCloned] public SavedData? MineSavedData;

    [NotCloned] private bool _firstLootCollected;
    [NotCloned] private List<int> _cachedProductivityPerDay = [];
    [NotCloned] private long _lastTimestamp;
    [NotCloned] private TweenHandle? _restoreTween;
    [NotCloned] private bool _isInited;
    [NotCloned] private bool _subscribed;
    [NotCloned] private Action? _restoreStep;

    /// <summary>The new stock after every change.</summary>
    public event Action<double>? OnProductivityChange;

    /// <summary>Raised at every production step once the stock may be collected.</summary>
    public event Action? OnHasMinimumToCollect;

    /// <summary>Raised with <see cref="OnHasMinimumToCollect"/> by any mine.</summary>
    public static event Action? OnHasMinimumGlobal;

    /// <summary>Where the record is saved.</summary>
    public string SaveKey => MineID + "_SaveKey";

    /// <summary>
    /// Where the answered unlock announcement is marked: apart from the record, which waits for network time, so
    /// that an answer given offline is kept too.
    /// </summary>
    public string SeenKey => MineID + "_Seen";

    /// <summary>Whether the player has been told of the unlock.</summary>
    public bool IsAnnounced => !IsNew || Core.Save.Storage.GetBool(SeenKey);

    /// <summary>Whether the first stock has been taken.</summary>
    public bool FirstLootCollected => _firstLootCollected;

    /// <summary>Whether the production timer runs.</summary>
    public bool IsProducing => _restoreTween is { IsActive: true };

    /// <summary>Reads the record and, for an unlocked mine, starts it; once per run-time copy.</summary>
    public void Load()
    {
        _cachedProductivityPerDay = [.. ProductivityPerDay];
        SetSubscriptionProductivity();
        LoadData();
        if (IsUnlocked)
        {
            Init();
        }
    }

    /// <summary>Takes the saved record's values over the authored ones when there is a record.</summary>
    public void LoadData()
    {
        // The store's own key test sees nothing before the store is loaded: the authored defaults would then be
        // saved over the player's mine.
        if (!Progression.SavedKeys.Has(SaveKey))
        {
            return;
        }
        var data = DeserializeData(Core.Save.Storage.GetString(SaveKey));
        MineSavedData = data;
        if (data is null)
        {
            return;
        }
        IsUnlocked = data.IsUnlocked;
        Level = data.Level;
        Productivity = data.SavedProductivity;
        _lastTimestamp = data.Timestamp;
        IsNew = data.IsNew;
        _firstLootCollected = data.FirstLootCollected;
    }

    /// <summary>Starts an unlocked mine: first stock, offline gain, saving, production and its followers.</summary>
    public void Init()
    {
        // The first stock is the unlock's gift, once: a mine already collected keeps what it holds.
        if (IsNew && !_firstLootCollected)
        {
            Productivity = (float)FirstProductivity;
        }
        LoadWithStamp();
        SaveData();
        InitMineFilling();
        if (!_subscribed)
        {
            _subscribed = true;
            FocusManager.OnFocusChanged += FocusBackHandle;
            SubscriptionsManager.OnSubscriptionRewards += SetSubscriptionProductivity;
        }
        _isInited = true;
    }

    /// <summary>Adds what was produced since the last saved record, up to the capacity.</summary>
    public void LoadWithStamp()
    {
        if (MineSavedData is null || !_firstLootCollected)
        {
            return;
        }
        // Before network time arrives the device clock stands in; what it gives is saved only once the time is known.
        var seconds = Math.Truncate((ServerTimeManager.TimeNow - DateTime.FromBinary(_lastTimestamp)).TotalSeconds);
        GetRestorationPerSec();
        var gain = seconds * RatePerSecond;
        if (gain > 0)
        {
            var room = GetMaxCapacity() - Productivity;
            AddProductivity(Math.Min(gain, room));
        }
        SaveData();
    }

    /// <summary>Recomputes and returns the production per second.</summary>
    public double GetRestorationPerSec()
    {
        RatePerSecond = (float)GetCurrentProductivity() / DayInSeconds;
        return RatePerSecond;
    }

    /// <summary>Writes the record with now as its stamp; only on network time, so a wrong device clock never lands.</summary>
    public void SaveData()
    {
        if (!ServerTimeManager.IsTimeSynced())
        {
            return;
        }
        var text = SerializeData();
        Core.Save.Storage.SetString(SaveKey, text);
        _lastTimestamp = StampNow().ToBinary();
        MineSavedData = DeserializeData(text);
    }

    // Now, but never before the saved stamp: a clock set back must not move it, or the time between would be made
    // twice once the clock is right again.
    private DateTime StampNow() => IsBeforeStamp() ? DateTime.FromBinary(_lastTimestamp) : ServerTimeManager.TimeNow;

    private bool IsBeforeStamp() => ServerTimeManager.TimeNow < DateTime.FromBinary(_lastTimestamp);

    /// <summary>Stops the timer and every subscription; the manager calls it before dropping the mine.</summary>
    public void Dispose()
    {
        KillTimer();
        if (_subscribed)
        {
            _subscribed = false;
            FocusManager.OnFocusChanged -= FocusBackHandle;
            SubscriptionsManager.OnSubscriptionRewards -= SetSubscriptionProductivity;
        }
        _isInited = false;
    }

    /// <summary>Starts the repeating production step once the first stock has been taken.</summary>
    public void InitMineFilling()
    {
        if (!_firstLootCollected || IsProducing)
        {
            return;
        }
        _restoreStep ??= RestoreFood;
        _restoreTween = Tweens.DelayedCall(RestorationTime, _restoreStep, true).SetLoops(-1);
    }

    private void KillTimer()
    {
        _restoreTween?.Kill();
        _restoreTween = null;
    }

    /// <summary>One production step: a second's production below the capacity, else the stock held at it.</summary>
    public void RestoreFood()
    {
        if (IsBeforeStamp())
        {
            // A clock set back: the time up to the stamp was made already.
            return;
        }
        if (Productivity < GetMaxCapacity())
        {
            GetRestorationPerSec();
            AddProductivity(RatePerSecond);
            SaveData();
        }
        else
        {
            Productivity = GetMaxCapacity();
        }
    }

    /// <summary>Adds to the stock and tells the followers.</summary>
    public void AddProductivity(double value)
    {
        if (value <= 0)
        {
            return;
        }
        Productivity += value;
        OnProductivityChange?.Invoke(Productivity);
        if (!_firstLootCollected || Productivity >= MinimumStorageToCollect)
        {
            OnHasMinimumToCollect?.Invoke();
            OnHasMinimumGlobal?.Invoke();
        }
    }

    /// <summary>The daily production of the level.</summary>
    public int GetCurrentProductivity() => At(ProductivityPerDay);

    /// <summary>The capacity of the level.</summary>
    public float GetMaxCapacity() => At(StorageLevels);

    /// <summary>The price of the next upgrade.</summary>
    public int GetUpgradeCost() => At(UpgradeCosts);

    /// <summary>The value of a level table at <paramref name="level"/>, the last entry standing for the rest.</summary>
    public static int At(List<int> table, int level) => table.Count == 0 ? 0 : table[Math.Clamp(level - 1, 0, table.Count - 1)];

    private int At(List<int> table) => At(table, Level);

    /// <summary>Whether the mine stands at its highest level.</summary>
    public bool IsMaxUpgradeLevel() => Level >= MaxUpgradeLevel;

    /// <summary>The first stock may always be taken; after it, only from the minimum on.</summary>
    public bool CanCollect() => !_firstLootCollected || Productivity >= MinimumStorageToCollect;

    /// <summary>The whole part of the stock.</summary>
    public int GetCollectableProductivity() => (int)Math.Floor(Productivity);

    /// <summary>Collects when allowed; the amount given, or 0.</summary>
    public int Collect(bool doubleReward) => CanCollect() ? CollectWithoutCheck(doubleReward) : 0;

    /// <summary>Gives the whole stock, keeps the fraction and restarts production.</summary>
    public int CollectWithoutCheck(bool doubleReward)
    {
        _firstLootCollected = true;
        var whole = GetCollectableProductivity();
        var amount = whole * (doubleReward ? 2 : 1);
        switch (MineType)
        {
            case MinesManager.MineType.Crystals:
                Currency.Gems.Add(amount);
                break;
            case MinesManager.MineType.Gold:
                Currency.Coins.Add(amount);
                break;
        }
        Productivity -= whole;
        KillTimer();
        SaveData();
        InitMineFilling();
        return amount;
    }

    /// <summary>Unlocks and starts the mine once.</summary>
    public void UnlockMine()
    {
        if (!IsUnlocked)
        {
            IsUnlocked = true;
            Init();
            // A new mine holds its first stock: the collect-all button must hear of it without a production step.
            if (CanCollect())
            {
                OnHasMinimumToCollect?.Invoke();
                OnHasMinimumGlobal?.Invoke();
            }
        }
    }

    /// <summary>The player has been shown the unlock.</summary>
    public void ShowMineFirstTime()
    {
        IsNew = false;
        Core.Save.Storage.SetBool(SeenKey, true);
        SetSubscriptionProductivity();
        SaveData();
    }

    /// <summary>One level up; the callers keep it within the highest level.</summary>
    public void Upgrade()
    {
        Level++;
        SaveData();
    }

    /// <summary>An active subscription doubles the daily production; its end keeps the doubling until the next rebuild.</summary>
    public void SetSubscriptionProductivity()
    {
        if (!SubscriptionsManager.IsEnabled())
        {
            return;
        }
        for (var i = 0; i < ProductivityPerDay.Count && i < _cachedProductivityPerDay.Count; i++)
        {
            ProductivityPerDay[i] = _cachedProductivityPerDay[i] * 2;
        }
    }

    /// <summary>Back in focus: the record, the time away and production again; away: production pauses.</summary>
    public void FocusBackHandle(bool focused)
    {
        if (focused)
        {
            LoadData();
            LoadWithStamp();
            if (_restoreTween is { IsActive: true } t)
            {
                t.Play();
            }
            else
            {
                InitMineFilling();
            }
        }
        else
        {
            _restoreTween?.Pause();
        }
    }

    /// <summary>Plays the gain sound of a mine type.</summary>
    public static void PleySound(MinesManager.MineType type)
    {
        using var stream = LootScreensRandom.Use();
        switch (type)
        {
            case MinesManager.MineType.Crystals:
                PlaySound.GetGems();
                break;
            case MinesManager.MineType.Gold:
                PlaySound.GetCoins();
                break;
        }
    }

    /// <summary>The goods the mine gives.</summary>
    public Stores.GeneralStoreController.GoodsType GetGoodsByMineType() => MinesManager.GetMineCurrencyByMineType(MineType);

    /// <summary>Developer: fills the stock to the capacity.</summary>
    public void FillMine() => SetStock(GetMaxCapacity());

    /// <summary>Developer: sets the stock, at most the capacity.</summary>
    public void FillMine(int amount) => SetStock(Math.Min(amount, GetMaxCapacity()));

    /// <summary>Developer: empties the stock.</summary>
    public void EmptyMine() => SetStock(0);

    private void SetStock(double value)
    {
        Productivity = value;
        OnHasMinimumToCollect?.Invoke();
        OnHasMinimumGlobal?.Invoke();
        SaveData();
    }

    /// <summary>Whether the mine has been started in this run.</summary>
    public bool IsInited => _isInited;

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => OnHasMinimumGlobal = null;
}
