/*
 * Checks that pet records survive restarts and that upgrading, buying and unlocking leave the
 * right state behind. A test changes a record through PetsManager, often calls QuitAndRestart to
 * load everything anew from Storage, and then compares. Record gives the live object in memory and
 * Stored decodes what was saved, so the two can disagree until something is saved. After a
 * restart, records have to be looked up again by their id.
 */
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Inventory;
using Varnhold.Pets;
using Varnhold.Services;

namespace Varnhold.Game.Tests.Pets;

public sealed class PetRecordsTests : IDisposable
{
    private readonly PetsHost _pets = new();

    public void Dispose() => _pets.Dispose();

    private static PetData Record(string id) => PetsManager.GetPetData(OutfitsManager.AllItems[id])!;

    private static PetData Stored(string id) => PetData.DeserializeData(Storage.GetString(id + PetData.SAVE_KEY_SUFFIX))!;

    /// <summary>
    /// Counts log lines that hold the quoted event name and also mention PetChicken. A missing log
    /// file means that nothing was reported yet and counts as zero.
    /// </summary>
    private int Reports(string eventName)
    {
        var log = Path.Combine(_pets.Game.DataDir, AnalyticsManager.LOG_FILE);
        return File.Exists(log) ? File.ReadAllLines(log).Count(l => l.Contains("\"" + eventName + "\"") && l.Contains("PetChicken")) : 0;
    }

    [Theory]
    [InlineData("first start")]
    [InlineData("stored 50")]
    [InlineData("upgrade at 39")]
    [InlineData("upgrade at 40")]
    [InlineData("ads counting down")]
    [InlineData("exact price")]
    [InlineData("one gem short")]
    [InlineData("unlocked again")]
    public void Pet_records_keep_ownership_level_and_ads_across_restarts(string story)
    {
        // Each story is picked by its text, so a new one needs both its InlineData and a matching
        // case; an unmatched text would run no checks.
        switch (story)
        {
            case "first start":
                var pets = OutfitsManager.GetAllPets();
                Assert.True(pets.Count >= 3);
                Assert.Equal(pets.Count, PetsManager.LoadedPets.Count);
                // The default pet comes first in the list, which the ownership check in the loop
                // relies on.
                Assert.Equal(OutfitsManager.DefaultPet!.ID, pets[0].ID);
                for (var i = 0; i < pets.Count; i++)
                {
                    var stored = Stored(pets[i].ID);
                    // The default pet is owned from the start; every other one waits for its lock.
                    Assert.Equal(i == 0, stored.IsUnlocked);
                    Assert.Equal(pets[i].AdPrice, stored.AdsCount);
                    Assert.Equal(1, stored.PetLevel);
                }
                break;
            case "stored 50":
                // Written straight into Storage and followed by a restart, so level 50 arrives the
                // way an old save would.
                Storage.SetString("PetChicken" + PetData.SAVE_KEY_SUFFIX, new PetData(50, true, false, 0).SerializeData());
                _pets.QuitAndRestart();
                // The live record keeps 50, while the item and the stored copy are held to the
                // maximum.
                Assert.Equal(50, Record("PetChicken").PetLevel);
                // Held to the item's own range, and so stored back: no level a player reached is taken away at a start.
                Assert.Equal(Outfit.MaximumLevel, Record("PetChicken").Pet!.ItemLevel);
                Assert.Equal(Outfit.MaximumLevel, Stored("PetChicken").PetLevel);
                // Upgrading starts from a record that says 50, but what gets stored is the item's
                // level of 40 and not 51.
                PetsManager.Upgrade(Record("PetChicken"));
                Assert.Equal(40, Stored("PetChicken").PetLevel);
                break;
            case "upgrade at 39" or "upgrade at 40":
                var start = story == "upgrade at 39" ? 39 : 40;
                PetsManager.SetPetLevel(Record("PetChicken").Pet!, start);
                // Taken before the upgrade, for comparison after the restart.
                var damage = Record("PetChicken").Pet!.GetParamByType(Varnhold.Characters.ParameterType.Damage);
                PetsManager.Upgrade(Record("PetChicken"));
                Assert.Equal(40, Record("PetChicken").Pet!.ItemLevel);
                // One report is expected both when 40 is reached from 39 and when an upgrade is
                // tried at 40.
                Assert.Equal(1, Reports("pet_max_level"));
                _pets.QuitAndRestart();
                Assert.Equal(40, Record("PetChicken").Pet!.ItemLevel);
                // The parameters were rolled again for the new level.
                Assert.Equal(start == 39, Record("PetChicken").Pet!.GetParamByType(Varnhold.Characters.ParameterType.Damage) > damage);
                break;
            case "ads counting down":
                // Found by its kind of lock, so the story does not depend on one particular pet's
                // id.
                var adPet = PetsManager.LoadedPets.Find(p => p.Pet!.LockedBy == PetsManager.LockedBy.Ads)!;
                var id = adPet.Pet!.ID;
                // Every ad but the last returns false. With an AdPrice of 3, two ads bring the
                // count down to 1, which must outlive the restart; the next ad then returns true.
                for (var i = 0; i < adPet.Pet.AdPrice - 1; i++)
                {
                    Assert.False(adPet.OnWatchedAd());
                }
                _pets.QuitAndRestart();
                Assert.Equal(1, Stored(id).AdsCount);
                Assert.True(Record(id).OnWatchedAd());
                // Watching the last ad only tells that the price is met; the unlocking is a
                // separate call.
                PetsManager.UnlockPet(Record(id));
                _pets.QuitAndRestart();
                Assert.Equal((0, true, true), (Stored(id).AdsCount, Stored(id).IsUnlocked, Record(id).IsNew));
                break;
            case "exact price" or "one gem short":
                var price = Record("PetChicken").Pet!.Price;
                var closed = 0;
                // Counts how often the popup is closed. A purchase that fails closes it once, and
                // a successful one leaves it alone.
                PetsManager.ClosePetInfoPopup = () => closed++;
                // The wallet starts empty, so the hero holds exactly the price or one gem less.
                // The failed purchase must leave the gems untouched.
                Currency.Gems.Add(story == "exact price" ? price : price - 1);
                var bought = PetsManager.BuyPet(Record("PetChicken"));
                Assert.Equal(story == "exact price", bought);
                Assert.Equal(story == "exact price" ? 0 : price - 1, Currency.Gems.Value);
                Assert.Equal(bought ? 0 : 1, closed);
                // Buying pays; owning is the caller's next step.
                Assert.False(Record("PetChicken").IsUnlocked);
                break;
            case "unlocked again":
                PetsManager.UnlockPet(OutfitsManager.AllItems["PetChicken"]);
                // Marks the pet as seen and saves that, so the second unlocking would show up if
                // it made the pet new again or sent another report.
                Record("PetChicken").IsNew = false;
                Record("PetChicken").SaveData();
                PetsManager.UnlockPet(OutfitsManager.AllItems["PetChicken"]);
                Assert.Equal(1, Reports("pet_unlock"));
                Assert.False(Stored("PetChicken").IsNew);
                Assert.True(Stored("PetChicken").IsUnlocked);
                break;
        }
    }

    [Fact]
    public void Upgrading_the_worn_pet_puts_the_upgraded_copy_on_every_hero()
    {
        var record = Record("PetChicken");
        PetsManager.UnlockPet(record);
        // The pet is put on at level 1, before the upgrade, so a hero who kept the old copy would
        // still show level 1 at the end.
        OutfitsManager.SetPet(record.Pet);
        PetsManager.Upgrade(record);
        Assert.True(PetsManager.IsEquipped(record));
        _pets.QuitAndRestart();
        // Checked after the restart, so level 2 must also have reached the stored equipment.
        foreach (var owner in OutfitsManager.EquipmentsArray)
        {
            Assert.Equal(("PetChicken", 2), (owner!.Pet!.ID, owner.Pet.ItemLevel));
        }
    }

    [Theory]
    [InlineData("not base64 at all!")]
    // A bought level-10 pet's record cut short on the disk.
    [InlineData("cut")]
    public void A_record_that_does_not_decode_plays_from_defaults_and_is_kept_never_saved_over(string damaged)
    {
        if (damaged == "cut")
        {
            // Dropping the last three characters of a valid record leaves a text that begins
            // correctly but can no longer be decoded.
            damaged = new PetData(10, true, false, 0).SerializeData()[..^3];
        }
        var key = "PetChicken" + PetData.SAVE_KEY_SUFFIX;
        Storage.SetString(key, damaged);
        // Opened before the restart, since the error is logged while the records are loading.
        using var log = new Engine.Diagnostics.LogCapture();
        _pets.QuitAndRestart();
        Assert.False(Record("PetChicken").IsUnlocked);
        // The error names the key under which the damaged text is kept aside, so it can be found
        // again.
        Assert.True(log.Contains(key + Storage.DAMAGED_SUFFIX, Engine.Diagnostics.LogLevel.Error));
        Assert.Equal(damaged, Storage.GetString(key));
        // A second restart shows that playing on from defaults overwrote neither the damaged
        // record nor its copy.
        _pets.QuitAndRestart();
        Assert.Equal(damaged, Storage.GetString(key));
        Assert.Equal(damaged, Storage.GetString(key + Storage.DAMAGED_SUFFIX));
    }
}
