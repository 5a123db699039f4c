/*
 * Decides which packs are on offer from saved state: a cycle number and flags for the waves
 * already over. GetCurrentPacks tries the regular wave, then season 4, then season 5, and takes
 * the first list with a pack in it. Regular and season packs share a single stored end date.
 * Asking for packs is no pure read: it stores that end, and once the end has passed or nothing is
 * left to sell, it moves the saved state on and deletes the end.
 */
using System.Globalization;
using Varnhold.Core.Save;
using Varnhold.Engine.Loop;
using Varnhold.Progression;
using Varnhold.Services;

namespace Varnhold.Stores;

public sealed partial class PacksManager
{
    /// <summary>
    /// These flags say that a wave is over, not that it was paid for: AdvanceWave also sets them
    /// when the window runs out. The purchase of a single pack is kept under the pack's own ID.
    /// </summary>
    public static bool ArchersBought { get => Storage.GetBool("p1bgt"); set => Storage.SetBool("p1bgt", value); }
    public static bool ThrowersBought { get => Storage.GetBool("p2bgt"); set => Storage.SetBool("p2bgt", value); }
    public static bool WizardsBought { get => Storage.GetBool("p3bgt"); set => Storage.SetBool("p3bgt", value); }
    public static bool DiscountPacksBought { get => Storage.GetBool("pdisbgt"); set => Storage.SetBool("pdisbgt", value); }
    public static bool GemsBought { get => Storage.GetBool("pgbgt"); set => Storage.SetBool("pgbgt", value); }
    public static int PacksCylce { get => Storage.GetInt("packCycle"); set => Storage.SetInt("packCycle", value); }

    private static DateTime Now => SystemClock.LocalNow;

    /// <summary>
    /// The first purchase freezes the cycle: a buyer at cycle 0 stays there, so only players
    /// without a purchase move on to the discount packs of cycle 1.
    /// </summary>
    public static void IncrementToNextCycle()
    {
        if (!Purchases.HasMadeAnyPurchase)
        {
            PacksCylce++;
        }
    }

    /// <summary>
    /// The remote switch counts only after a purchase; before that the gems show whatever it says,
    /// until GemsBought is set.
    /// </summary>
    public static bool ShowMountainOfCrystals() => !GemsBought && (RC_MountainOfCrystalsEnabled || !Purchases.HasMadeAnyPurchase);

    /// <summary>The end of the current pack window: the stored one, else 48 hours from now.</summary>
    public static DateTime GetPacksEndDate()
    {
        var text = Storage.GetString(WaveEndDate);
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
        {
            try
            {
                return DateTime.FromBinary(binary);
            }
            catch (ArgumentException)
            {
                // An unreadable end opens a new window.
            }
        }
        return Now.AddHours(HoursWhenPacksIsShowing);
    }

    /// <summary>
    /// Writing the end back is what fixes it: the first call stores now plus 48 hours, and later
    /// calls read that value again. Without the write, the end would move forward with each call
    /// and never pass.
    /// </summary>
    private static void StoreWindow()
    {
        WaveEndDateTime = GetPacksEndDate();
        Storage.SetString(WaveEndDate, WaveEndDateTime.ToBinary().ToString(CultureInfo.InvariantCulture));
    }

    private static void AddUnbought(List<PackSO> list, PackSO? pack)
    {
        if (pack is not null && !IsPackBought(pack))
        {
            list.Add(pack);
        }
    }

    /// <summary>The regular wave on offer, or none.</summary>
    public static List<PackSO>? GetPacks()
    {
        if (S1 is not { } s1)
        {
            return null;
        }
        var list = BuildWave(s1);
        // Null means that no regular wave applies, and the shared end date stays untouched. An
        // empty list is a wave with nothing left to sell, and it goes on to be closed below.
        if (list is null)
        {
            return null;
        }
        StoreWindow();
        if (Now <= WaveEndDateTime && list.Count > 0)
        {
            return list;
        }
        // Deleting the end gives the next window its full 48 hours. The list returned is still the
        // one built before the advance; the next wave is built at the next call.
        AdvanceWave();
        Storage.DeleteKey(WaveEndDate);
        return list;
    }

    /// <summary>
    /// Cases are tried from the top, so the flags order the waves: at cycle 0 with ArchersBought
    /// set and ThrowersBought not, the list is Throwr2 to Throwr4 and Wizard1, less those bought.
    /// AdvanceWave tests the flags in the same order; change both together, or a closing window
    /// would end a wave other than the one shown.
    /// </summary>
    private static List<PackSO>? BuildWave(Season1 s1)
    {
        var list = new List<PackSO>();
        switch (PacksCylce)
        {
            case 0 when !ArchersBought:
                AddUnbought(list, s1.Archer1);
                AddUnbought(list, s1.Archer2);
                if (!IsPackBought(s1.SniperDiscount))
                {
                    AddUnbought(list, s1.Archer3);
                }
                if (!IsPackBought(s1.GodDiscount))
                {
                    AddUnbought(list, s1.Throwr1);
                }
                return list;
            case 0 when !ThrowersBought:
                AddUnbought(list, s1.Throwr2);
                AddUnbought(list, s1.Throwr3);
                AddUnbought(list, s1.Throwr4);
                if (!IsPackBought(s1.DemonDiscount))
                {
                    AddUnbought(list, s1.Wizard1);
                }
                return list;
            case 0 when !WizardsBought:
                AddUnbought(list, s1.Wizard2);
                AddUnbought(list, s1.Wizard3);
                if (!IsPackBought(s1.DemonDiscount))
                {
                    AddUnbought(list, s1.Wizard1);
                }
                return list;
            case 0 when ShowMountainOfCrystals():
                AddUnbought(list, s1.Gems);
                return list;
            // A buyer whose gems no longer show comes here at cycle 0 and gets null, which leaves
            // the offer to the season packs. A player without a purchase comes at cycle 1 and gets
            // the discounts.
            case 0 or 1:
                if (Purchases.HasMadeAnyPurchase || DiscountPacksBought)
                {
                    return null;
                }
                AddUnbought(list, s1.Archer2);
                AddUnbought(list, s1.SniperDiscount);
                AddUnbought(list, s1.GodDiscount);
                AddUnbought(list, s1.DemonDiscount);
                return list;
            case 2:
                if (ShowMountainOfCrystals() && DiscountPacksBought)
                {
                    AddUnbought(list, s1.Gems);
                }
                return list;
            default:
                return null;
        }
    }

    private static void AdvanceWave()
    {
        switch (PacksCylce)
        {
            case 0 when !ArchersBought:
                ArchersBought = true;
                // Throwr1 is already sold in the first wave, so a player who owns it skips the
                // second and goes straight to the wizards. Wizard1 does the same for the third
                // wave.
                if (IsPackBought(S1?.Throwr1))
                {
                    ThrowersBought = true;
                }
                break;
            case 0 when !ThrowersBought:
                ThrowersBought = true;
                if (IsPackBought(S1?.Wizard1))
                {
                    WizardsBought = true;
                }
                break;
            case 0 when !WizardsBought:
                WizardsBought = true;
                break;
            case 0:
                // Only one of the two steps takes effect. Without a purchase the cycle becomes 1
                // and GemsBought stays false, so the gems can return in cycle 2; after a purchase
                // the cycle stays 0 and GemsBought ends the gem wave.
                IncrementToNextCycle();
                if (!GemsBought && ShowMountainOfCrystals() && Purchases.HasMadeAnyPurchase)
                {
                    GemsBought = true;
                }
                break;
            case 1 when !DiscountPacksBought:
                DiscountPacksBought = true;
                IncrementToNextCycle();
                break;
            case 2 when !GemsBought && ShowMountainOfCrystals() && DiscountPacksBought:
                GemsBought = true;
                IncrementToNextCycle();
                break;
        }
    }

    /// <summary>The unbought packs of season 4 or 5 in their one window, or none.</summary>
    public static List<PackSO>? GetSeasonPacks(int season)
    {
        if (_this is null || SeasonsManager.CurrentSeason < season || Storage.GetBool(SeasonPacksSTR + season))
        {
            return null;
        }
        var list = new List<PackSO>();
        var packs = _this.SeasonPacks.GetSeasonPackedPacks(season);
        for (var i = 0; i < packs.Length; i++)
        {
            AddUnbought(list, packs[i]);
        }
        StoreWindow();
        if (Now <= WaveEndDateTime && list.Count > 0)
        {
            return list;
        }
        if (_useCheat)
        {
            WaveEndDateTime = Now.AddHours(HoursWhenPacksIsShowing);
            Storage.SetString(WaveEndDate, WaveEndDateTime.ToBinary().ToString(CultureInfo.InvariantCulture));
            _useCheat = false;
        }
        // An empty list also ends up here, so a season whose packs are all bought is closed at the
        // first look, without waiting for the end date.
        Storage.DeleteKey(WaveEndDate);
        SetSeasonPacksExpiration(season, true);
        return null;
    }

    public static void SetSeasonPacksExpiration(int season, bool expired) => Storage.SetBool(SeasonPacksSTR + season, expired);

    /// <summary>The regular wave, else season 4's packs, else season 5's; none when nothing is on offer.</summary>
    public static List<PackSO>? GetCurrentPacks()
    {
        // GetPacks must run first: when it returns an empty list it has also deleted the end, so
        // the season packs tried next open with a fresh 48 hours.
        var list = GetPacks();
        if (list is not { Count: > 0 })
        {
            list = GetSeasonPacks(4);
        }
        if (list is not { Count: > 0 })
        {
            list = GetSeasonPacks(5);
        }
        if (list is not { Count: > 0 })
        {
            return null;
        }
        PacksTimerDate = WaveEndDateTime;
        return list;
    }

    public static List<PackSO>? GetSeason4PacksForced() => GetSeasonPacksForced(4);

    public static List<PackSO>? GetSeason5PacksForced() => GetSeasonPacksForced(5);

    private static List<PackSO>? GetSeasonPacksForced(int season)
    {
        var list = GetSeasonPacks(season);
        PacksTimerDate = GetPacksEndDate();
        return list is { Count: > 0 } ? list : null;
    }

    /// <summary>The kits on offer, only while a regular or season pack is.</summary>
    public static List<PackSO>? GetPromoKits()
    {
        // This check can itself close a window and move the wave on. Null means that no pack is on
        // offer; an empty list means packs but no kit.
        if (GetCurrentPacks() is null)
        {
            return null;
        }
        var list = new List<PackSO>();
        if (PacksRemoteKeys.CanShowStarterKit() && CurrentStarterKit is { } starter)
        {
            list.Add(starter);
        }
        if (PacksRemoteKeys.CanShowKitAfterPurch() && CurrentKitAfterPurchase is { } after)
        {
            list.Add(after);
        }
        return list;
    }

    /// <summary>Debug: ends the current window and both kit timers now.</summary>
    public static void DropTimerDelay()
    {
        if (!PacksUIController.HasPacksButton)
        {
            return;
        }
        _useCheat = true;
        WaveEndDateTime = PacksTimerDate = Now;
        Storage.SetString(WaveEndDate, Now.ToBinary().ToString(CultureInfo.InvariantCulture));
        PacksRemoteKeys.AddTimeCHEAT(PacksRemoteKeys.Kits.StarterKit);
        PacksRemoteKeys.AddTimeCHEAT(PacksRemoteKeys.Kits.AfterPurchaseKit);
    }

    /// <summary>Debug: forgets every pack state.</summary>
    public static void ResetPacks()
    {
        Storage.DeleteKey(WaveEndDate);
        Storage.DeleteKey(SeasonPacksSTR);
        Storage.DeleteKey(SeasonPacksSTR + 4);
        Storage.DeleteKey(SeasonPacksSTR + 5);
        Storage.DeleteKey("packCycle");
        Storage.DeleteKey("p1bgt");
        Storage.DeleteKey("p2bgt");
        Storage.DeleteKey("p3bgt");
        Storage.DeleteKey("pdisbgt");
        Storage.DeleteKey("pgbgt");
        if (_this is not null)
        {
            // Bought marks are saved under the pack IDs, so they are deleted product by product.
            // HasMadeAnyPurchase is not touched: after a purchase, the reset cycle still stays at
            // 0.
            var ids = _this.PacksLocalData.UniqueIds;
            for (var i = 0; i < ids.Count; i++)
            {
                Storage.DeleteKey(ids[i].ID);
            }
        }
    }
}
