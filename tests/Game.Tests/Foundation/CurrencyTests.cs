/*
 * Covers the stored balances: coins, gems and food with their check values, food growing back over
 * time, reward multipliers and the words for goods. A balance is stored as a disguised number
 * beside a check value, and tests break that pair by writing to Storage directly. Restart drops
 * what is held in memory, so the next read has to come from storage. Food also keeps a time stamp,
 * from which the units gained while away are counted using the device clock.
 */
using System.Globalization;
using Varnhold.Core.Clock;
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.Foundation;

public sealed class CurrencyTests
{
    // The time service as if its first answer had just arrived (the UDP query itself is the service's own concern).
    private static void Answer(ServerTimeManager time, DateTime utc)
    {
        // The fields are found by name through reflection, so renaming one in ServerTimeManager
        // still compiles and fails here at run time. The receipt time is set along with the date,
        // since the date is valid for that moment.
        const System.Reflection.BindingFlags FLAGS = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        typeof(ServerTimeManager).GetField("_ntpDate", FLAGS)!.SetValue(time, utc);
        typeof(ServerTimeManager).GetField("_responseReceivedTime", FLAGS)!.SetValue(time, Time.RealTime);
        typeof(ServerTimeManager).GetField("_dateSynchronized", FLAGS)!.SetValue(time, true);
    }

    /// <summary>
    /// ToBinary keeps the UTC kind along with the ticks, and the invariant culture makes the text
    /// the same on every machine.
    /// </summary>
    private static void SetStamp(DateTime utc) =>
        Storage.SetString(Currency.FOOD_STAMP, utc.ToBinary().ToString(CultureInfo.InvariantCulture));

    private static void SetFood(int balance)
    {
        // Bring food to an exact balance through the public operations, so the check value stays consistent.
        var food = Currency.Food;
        // From 1000 to 990 this removes 10 and then adds 0; from 524 to 990 it skips the removal
        // and adds 466.
        if (food.Value > balance)
        {
            Assert.True(food.Remove(food.Value - balance));
        }
        food.Add(balance - food.Value);
    }

    [Fact]
    public void A_balance_whose_check_does_not_match_reads_as_zero_with_a_line_and_its_stored_pair_is_kept()
    {
        using var app = new FoundationHost();
        Currency.Coins.Add(120);
        // Changes the stored number alone and leaves its check value as it was for 120. The
        // restart is needed for the damage to be read.
        Storage.SetInt("coins", 999 * 3);
        app.Restart();
        using var log = new LogCapture();
        Assert.Equal(0, Currency.Coins.Value);
        Assert.True(log.Contains("'coins' does not match its check value", LogLevel.Warning));

        // A later gain writes the pair again; what was there before is still kept.
        Currency.Coins.Add(5);
        app.Restart();
        Assert.Equal(5, Currency.Coins.Value);
        // The rejected number, 2997, still heads the text kept under the corrupt suffix, even
        // though a gain and a restart have come since.
        Assert.StartsWith((999 * 3).ToString(CultureInfo.InvariantCulture) + " ", Storage.GetString("coins" + Currency.Expendable.CORRUPT_SUFFIX));
    }

    [Fact]
    public void FirstRunStartsWithFullFoodAndRegeneratesOneUnitPerPeriod()
    {
        using var app = new FoundationHost();
        Assert.Equal(0, Currency.Coins.Value);
        Assert.Equal(1000, Currency.Food.Value);
        // Reading a balance that was never changed must not write it to storage.
        Assert.False(Storage.HasKey("coins"));

        SetFood(990);
        // One unit takes 5 s: nothing after 4.9 s, one after 5.1 s. The next 50 s bring ten more,
        // but from 991 just nine fit under the cap of 1000.
        app.Step(4.9f);
        Assert.Equal(990, Currency.Food.Value);
        app.Step(0.2f);
        Assert.Equal(991, Currency.Food.Value);
        app.Step(50f);
        Assert.Equal(1000, Currency.Food.Value);
        app.Step(10f);
        Assert.Equal(1000, Currency.Food.Value);
    }

    [Fact]
    public void FoodCatchesUpAfterARestartWithTheDeviceClock()
    {
        using var app = new FoundationHost();
        SetFood(500);
        // 122.5 s away: 24 whole periods, the spare 2.5 s are dropped.
        SetStamp(SystemClock.UtcNow.AddSeconds(-122.5));
        app.Restart();
        Assert.Equal(524, Currency.Food.Value);

        SetFood(990);
        // 24 units on top of 990 would make 1014.
        SetStamp(SystemClock.UtcNow.AddSeconds(-122.5));
        app.Restart();
        Assert.Equal(1000, Currency.Food.Value); // only up to the cap

        // A clock set back behind the stamp gives nothing.
        SetFood(100);
        SetStamp(SystemClock.UtcNow.AddHours(2));
        app.Restart();
        Assert.Equal(100, Currency.Food.Value);
    }

    [Fact]
    public void FoodReadsTheDeviceClockEvenWhenNetworkTimeHasArrived()
    {
        var networkNow = new DateTime(2031, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        using var app = new FoundationHost();
        var time = new SceneObject("ServerTime").AddComponent<ServerTimeManager>();
        time.UseServerTime = true;
        Answer(time, networkNow);
        Assert.True(ServerTimeManager.IsTimeSynced());

        // Network time is years ahead: counted from it, the stamp would give far more than 12 units.
        Storage.SetInt("food", 400 * Currency.Expendable.DISGUISE_FACTOR);
        Storage.SetInt("foodChk", unchecked(400 * Currency.Expendable.CHECK_CONSTANT));
        SetStamp(SystemClock.UtcNow.AddSeconds(-61));
        Assert.Equal(412, Currency.Food.Value);

        app.Step(5.5f);
        Assert.Equal(413, Currency.Food.Value);
        var stamp = DateTime.FromBinary(long.Parse(Storage.GetString(Currency.FOOD_STAMP), CultureInfo.InvariantCulture));
        // The stamp must have moved on with the device clock and lie less than one period back; a
        // stamp taken from network time would fall far outside.
        Assert.InRange((SystemClock.UtcNow - stamp).TotalSeconds, 0, 5);
        Assert.Equal(DateTimeKind.Utc, stamp.Kind);
    }

    /// <summary>
    /// Fractions go up: 7 * 1.5 = 10.5 gives 11 and 10 * 1.25 = 12.5 gives 13, while whole results
    /// and zero stay as they are.
    /// </summary>
    [Theory]
    [InlineData(7, 1.5f, 11)]
    [InlineData(7, 1f, 7)]
    [InlineData(0, 2f, 0)]
    [InlineData(10, 1.25f, 13)]
    public void SubscriptionMultipliersBoostRewardsRoundingUp(int amount, float multiplier, int expected)
    {
        using var app = new FoundationHost();
        Varnhold.Passes.SubscriptionsManager.SubscriptionMoneyMultiplier = multiplier;
        Varnhold.Passes.SubscriptionsManager.SubscriptionGemsMultiplier = multiplier;
        Varnhold.Passes.SubscriptionsManager.SubscriptionFoodMultiplier = multiplier;
        var supply = amount;
        Assert.Equal(expected, Currency.SetMultiplierReward(ref supply, GoodsType.Coins));
        Assert.Equal(expected, Currency.SetMultiplierReward(ref supply, GoodsType.Gems));
        Assert.Equal(expected, Currency.SetMultiplierReward(ref supply, GoodsType.Food));
        // The amount is passed by reference but must come back unchanged; the boosted figure is
        // the return value alone. That is why one variable can serve all three calls.
        Assert.Equal(amount, supply);
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Currency.SetMultiplierReward(ref supply, GoodsType.Chests));
        Assert.Equal("goodsType", error.ParamName);
    }

    /// <summary>
    /// A missing or empty word means coins. Other casing or a leading space is not forgiven and
    /// ends up as Chests, the type SetMultiplierReward refuses with an exception.
    /// </summary>
    [Theory]
    [InlineData(null, GoodsType.Coins)]
    [InlineData("", GoodsType.Coins)]
    [InlineData("coins", GoodsType.Coins)]
    [InlineData("Gems", GoodsType.Gems)]
    [InlineData("food", GoodsType.Food)]
    [InlineData("GEMS", GoodsType.Chests)]
    [InlineData(" Coins", GoodsType.Chests)]
    public void CurrencyWordsMapExactlyToGoodsTypes(string? word, GoodsType expected) =>
        Assert.Equal(expected, Currency.GetGoodsTypeByString(word));

    [Fact]
    public void ABrokenFoodStampIsLoggedAndResetInsteadOfFailingEveryAccess()
    {
        using var app = new FoundationHost();
        // Storing 0 keeps food from starting full, so units granted by mistake for the unreadable
        // stamp would show.
        Storage.SetInt("food", 0);
        Storage.SetString(Currency.FOOD_STAMP, "not-a-number");
        using var log = new LogCapture();
        Assert.Equal(0, Currency.Food.Value);
        // Coins are read as well, because a bad food stamp must not stop the other balances from
        // working.
        Assert.Equal(0, Currency.Coins.Value);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("FoodStamp", StringComparison.Ordinal));
        // The stamp has been replaced by one that parses, so later reads have a sound start to
        // count from.
        Assert.True(long.TryParse(Storage.GetString(Currency.FOOD_STAMP), out _));
    }

    [Fact]
    public void AHandEditedBalanceReadsAsZeroAfterARestart()
    {
        using var app = new FoundationHost();
        Currency.Coins.Add(100);
        // The number is in its proper disguised form, so the check value left from 100 is what
        // gives the edit away.
        Storage.SetInt("coins", 5000 * Currency.Expendable.DISGUISE_FACTOR);
        app.Restart();
        Assert.Equal(0, Currency.Coins.Value);
    }

    [Fact]
    public void ATamperedCheckValueRefusesSpendsSilentlyUntilAGainRewritesThePair()
    {
        using var app = new FoundationHost();
        var gems = Currency.Gems;
        gems.Add(50);
        var changes = 0;
        gems.OnChange += _ => changes++;
        // There is no restart here, so the balance in memory is still 50 while its stored check is
        // wrong. A spend is refused without raising OnChange. The gain writes number and check
        // anew at 51, after which spending 10 leaves 41.
        Storage.SetInt("gemsChk", 12345);
        Assert.False(gems.Remove(10));
        Assert.Equal(50, gems.Value);
        Assert.Equal(0, changes);
        gems.Add(1);
        Assert.True(gems.Remove(10));
        Assert.Equal(41, gems.Value);
    }

    /// <summary>
    /// A spend of the exact balance succeeds, and so does a spend of zero. Asking 11 of 10 takes
    /// nothing and reports the missing 1.
    /// </summary>
    [Theory]
    [InlineData(10, 10, true, 0, 0)]
    [InlineData(10, 11, false, 10, 1)]
    [InlineData(10, 0, true, 10, 0)]
    public void RemoveSpendsOrReportsTheShortfall(int balance, int spend, bool ok, int after, int shortfall)
    {
        using var app = new FoundationHost();
        Currency.Coins.Add(balance);
        var missing = 0;
        Currency.Coins.OnNotEnough += m => missing = m;
        Assert.Equal(ok, Currency.Coins.Remove(spend));
        Assert.Equal(after, Currency.Coins.Value);
        Assert.Equal(shortfall, missing);
    }

    [Fact]
    public void BalancesStopWhereTheStoredFormStillFits()
    {
        using var app = new FoundationHost();
        // Adding the largest int twice would overflow a plain sum; the balance has to stop at
        // MAX_BALANCE instead.
        Currency.Coins.Add(int.MaxValue);
        Currency.Coins.Add(int.MaxValue);
        Assert.Equal(Currency.Expendable.MAX_BALANCE, Currency.Coins.Value);
        app.Restart();
        Assert.Equal(Currency.Expendable.MAX_BALANCE, Currency.Coins.Value);
        // After the restart, a successful spend shows that number and check value still match at
        // the cap, and not just that the balance reads correctly.
        Assert.True(Currency.Coins.Remove(1));
    }
}
