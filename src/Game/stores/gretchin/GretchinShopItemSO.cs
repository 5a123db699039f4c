using System.Globalization;
using Varnhold.Core.Clock;
using Varnhold.Core.Save;
using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;
using Varnhold.Inventory;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Stores.Gretchin;

/// <summary>
/// One goblin-shop page's goods. The screen works on a clone of the authored asset; the goods, the offered IDs and
/// the re-roll times live in the save store, so a clone can be thrown away and rebuilt at any time.
/// </summary>
public abstract partial class GretchinShopItemSO : DataAsset
{
    private static RandomSource? _random;

    /// <summary>The once-a-day ad re-roll is allowed.</summary>
    public bool CanRollItems = true;

    private List<ItemCollection> _collectionItems = [];
    private bool _subscribedBuy;
    private bool _subscribedRoll;

    /// <summary>Raised after every goblin purchase: the subscribed pools save their goods.</summary>
    public static event Action? OnBuy;

    /// <summary>Raised when a page's re-roll time has passed: every initialised pool restarts its hours.</summary>
    public static event Action? OnAutoRoll;

    /// <summary>The goods in page order.</summary>
    public virtual List<ItemCollection> CollectionItems
    {
        get => _collectionItems;
        set
        {
            _collectionItems = value;
            AtLeastSellBack(value);
        }
    }

    /// <summary>The pools' own draws, apart from the battle's stream so a visit to the shop changes no fight.</summary>
    protected static RandomSource Random => _random ??= new RandomSource(EngineLoop.Current.Random.Seed ^ 0x6B0B1);

    public virtual void Initialize()
    {
    }

    public virtual void ResetItems()
    {
    }

    /// <summary>The items of the goods, in page order.</summary>
    public virtual List<Outfit> GetItems()
    {
        var items = new List<Outfit>(CollectionItems.Count);
        for (var i = 0; i < CollectionItems.Count; i++)
        {
            if (CollectionItems[i].Outfit is { } item)
            {
                items.Add(item);
            }
        }
        return items;
    }

    /// <summary>When the page re-rolls by itself; the zero date for a page that never does.</summary>
    public virtual DateTime GetTime() => default;

    public virtual void OnResetItemsWithAds() => CanRollItems = false;

    public virtual void InitAutoRollTime()
    {
    }

    public virtual void Serialize()
    {
    }

    public virtual void Deserialize()
    {
    }

    /// <summary>Saves on every goblin purchase from now on.</summary>
    public void Subscribe()
    {
        if (!_subscribedBuy)
        {
            OnBuy += Serialize;
            _subscribedBuy = true;
        }
    }

    public void Unsubscribe()
    {
        if (_subscribedBuy)
        {
            OnBuy -= Serialize;
            _subscribedBuy = false;
        }
    }

    /// <summary>Restarts this pool's hours whenever any page re-rolls by itself.</summary>
    protected void FollowAutoRoll()
    {
        if (!_subscribedRoll)
        {
            OnAutoRoll += SetNewTime;
            _subscribedRoll = true;
        }
    }

    /// <summary>Leaves both static events; a clone that is thrown away calls it.</summary>
    public void Release()
    {
        Unsubscribe();
        if (_subscribedRoll)
        {
            OnAutoRoll -= SetNewTime;
            _subscribedRoll = false;
        }
    }

    /// <summary>Stores the next automatic re-roll; pools without one do nothing.</summary>
    public virtual void SetNewTime()
    {
    }

    public static void OnBuyInvoke() => OnBuy?.Invoke();

    // A drawn item sells at its rarity's floor, far above what the goblin's formula asks for low levels: a coin price
    // below that would pay the player for every purchase. Gem prices stay, since coins never buy gems back.
    private static void AtLeastSellBack(List<ItemCollection> goods)
    {
        for (var i = 0; i < goods.Count; i++)
        {
            if (goods[i] is { PriceType: GoodsType.Coins, Outfit: { } item } good)
            {
                good.Price = Math.Max(good.Price, ShopPurchase.SellBackPrice(item));
            }
        }
    }

    /// <summary>The good as the asked kind, or null for another kind.</summary>
    public static T? GetType<T>(ItemCollection? good) where T : ItemCollection => good as T;

    /// <summary>
    /// When the stored time has passed, every pool restarts its hours and then <paramref name="callback"/> re-rolls the
    /// page shown. Nothing without network time: a device clock set forward must not re-roll.
    /// </summary>
    public void CheckAutoRollTime(string key, Action callback)
    {
        if (!ServerTimeManager.IsTimeSynced() || !Storage.HasKey(key))
        {
            return;
        }
        if (GetDeltaTime(key) < ServerTimeManager.TimeNow)
        {
            OnAutoRoll?.Invoke();
            callback();
        }
    }

    /// <summary>Re-reads the ad permission from its midnight; with <paramref name="store"/>, stores the coming midnight.</summary>
    public void GetTimeToMidnight(string key, bool store)
    {
        if (!ServerTimeManager.IsTimeSynced())
        {
            return;
        }
        var now = ServerTimeManager.TimeNow;
        if (Storage.HasKey(key))
        {
            CanRollItems = GetDeltaTime(key) < now;
        }
        if (store)
        {
            WriteTime(key, now.AddDays(1).Date);
        }
    }

    public static void SetNewAutoRollTime(string key, int hours)
    {
        if (ServerTimeManager.IsTimeSynced())
        {
            WriteTime(key, ServerTimeManager.TimeNow.AddHours(hours));
        }
    }

    /// <summary>The date stored under the key; the zero date when none or unreadable.</summary>
    public static DateTime GetDeltaTime(string key) =>
        long.TryParse(Storage.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary) ? DateTime.FromBinary(binary) : default;

    private static void WriteTime(string key, DateTime time) =>
        Storage.SetString(key, time.ToBinary().ToString(CultureInfo.InvariantCulture));

    [StaticReset]
    internal static void ResetStatics()
    {
        _random = null;
        OnBuy = null;
        OnAutoRoll = null;
    }
}
