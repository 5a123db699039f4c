using Varnhold.Core;
using Varnhold.Core.Cloud;
using Varnhold.Core.Messages;
using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;
using Varnhold.Inventory;
using Varnhold.Services;
using Varnhold.UI.Popups;

namespace Varnhold.Pets;

/// <summary>
/// Builds a record per catalogue pet at start-up and after a cloud save is imported, and offers finding, unlocking,
/// buying and upgrading them. The equipped pet is not kept here: it is the pet slot of the heroes' equipment.
/// </summary>
public sealed partial class PetsManager : Manager
{
    public const int PET_MAX_LVL = 40;

    private static PetsManager? _instance;

    /// <summary>One record per catalogue pet, in catalogue order.</summary>
    public static List<PetData> LoadedPets { get; } = [];

    /// <summary>Raised after every upgrade.</summary>
    public static event Action? OnUpgrade;

    /// <summary>Closes the pet information popup before a not-enough dialog; set by the pets screen.</summary>
    public static Action? ClosePetInfoPopup;

    /// <summary>Reopens the pet information popup of the current slot when a not-enough dialog closes; set by the pets screen.</summary>
    public static Action? OpenLastPetInfoPopup;

    public static PetsManager? Instance => _instance;

    public override void InitManager()
    {
        _instance = this;
        Initialize();
        GooglePlaySaveLoad.OnGameLoaded += Initialize;
    }

    protected override void OnDestroyed()
    {
        GooglePlaySaveLoad.OnGameLoaded -= Initialize;
        if (_instance == this)
        {
            _instance = null;
        }
    }

    public static void Initialize()
    {
        LoadedPets.Clear();
        var pets = OutfitsManager.GetAllPets();
        for (var i = 0; i < pets.Count; i++)
        {
            InitPetData(DataAsset.Instantiate(pets[i]));
        }
    }

    public static void InitPetData(PetOutfit pet) => LoadedPets.Add(new PetData(pet));

    public static List<PetData> GetPetsData() => LoadedPets;

    /// <summary>The record of the pet with the same ID, or none.</summary>
    public static PetData? GetPetData(Outfit? pet)
    {
        if (pet is null)
        {
            return null;
        }
        for (var i = 0; i < LoadedPets.Count; i++)
        {
            if (LoadedPets[i].Pet?.ID == pet.ID)
            {
                return LoadedPets[i];
            }
        }
        return null;
    }

    public static bool HasAnyNewPet()
    {
        for (var i = 0; i < LoadedPets.Count; i++)
        {
            if (LoadedPets[i].IsNew)
            {
                return true;
            }
        }
        return false;
    }

    public static bool HasAnyUnlockedPet()
    {
        for (var i = 0; i < LoadedPets.Count; i++)
        {
            if (LoadedPets[i].IsUnlocked)
            {
                return true;
            }
        }
        return false;
    }

    public static void UnlockPet(PetData record) => record.UnlockPet();

    /// <summary>Unlocks the catalogue pet's record (boss loot, battle-pass rewards); nothing for an item without one.</summary>
    public static void UnlockPet(Outfit pet) => GetPetData(pet)?.UnlockPet();

    public static bool IsEquipped(PetData record) =>
        OutfitsManager.GetCurrentPet() is { } current && record.Pet is not null && current.ID == record.Pet.ID;

    /// <summary>Takes the pet's price in its currency; does not unlock (the caller unlocks and equips).</summary>
    public static bool BuyPet(PetData record)
    {
        if (record.Pet is not { } pet)
        {
            return false;
        }
        Currency.Expendable currency;
        Action sound;
        bool coins;
        switch (pet.LockedBy)
        {
            case LockedBy.Coins:
                (currency, sound, coins) = (Currency.Coins, PlaySound.GetCoins, true);
                break;
            case LockedBy.Gems:
                (currency, sound, coins) = (Currency.Gems, PlaySound.GetGems, false);
                break;
            default:
                return false;
        }
        if (currency.Value < pet.Price)
        {
            ClosePetInfoPopup?.Invoke();
            var reopen = OpenLastPetInfoPopup is { } open ? new Callback(open) : null;
            if (coins)
            {
                PopupsManager.ShowNotEnoughCoinsPopup(null, reopen);
            }
            else
            {
                PopupsManager.ShowNotEnoughGemsPopup(null, reopen);
            }
            return false;
        }
        currency.Remove(pet.Price);
        sound();
        return true;
    }

    /// <summary>One level up (free here: the upgrade panel takes the gems), new parameters, re-equipped when worn, saved.</summary>
    public static void Upgrade(PetData record)
    {
        if (record.Pet is not { } pet)
        {
            return;
        }
        SetPetLevel(pet, pet.ItemLevel + 1);
        pet.GenerateParameters();
        if (IsEquipped(record))
        {
            OutfitsManager.SetPet(null);
            OutfitsManager.SetPet(pet);
        }
        OnUpgrade?.Invoke();
        record.SaveData();
        if (pet.ItemLevel >= PET_MAX_LVL)
        {
            AnalyticsManager.OnMaxLevelPetUpgrade(pet.ID);
        }
    }

    public static void SetPetLevel(PetOutfit pet, int level) => pet.ItemLevel = Math.Clamp(level, 1, PET_MAX_LVL);

    /// <summary>Developer console: unlocks one random locked pet.</summary>
    public static void UnlockRandomPetCheat()
    {
        var locked = new List<PetData>();
        for (var i = 0; i < LoadedPets.Count; i++)
        {
            if (!LoadedPets[i].IsUnlocked)
            {
                locked.Add(LoadedPets[i]);
            }
        }
        if (locked.Count > 0)
        {
            locked[GameRandom.Range(0, locked.Count)].UnlockPet();
        }
    }

    /// <summary>Developer console: unlocks every locked pet.</summary>
    public static void UnlockAllPetsCheat()
    {
        for (var i = 0; i < LoadedPets.Count; i++)
        {
            LoadedPets[i].UnlockPet();
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        LoadedPets.Clear();
        OnUpgrade = null;
        ClosePetInfoPopup = null;
        OpenLastPetInfoPopup = null;
        _instance = null;
    }
}
