using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Services;
using Varnhold.Stores;
using Varnhold.UI.Back;
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;

namespace Varnhold.Pets.Screens;

/// <summary>
/// The pets screen of the main menu: a slot per catalogue pet in a scrolling grid, the equipped marker, locked
/// pets greyed with the way they are won, and the information popup that buys, unlocks by ads, equips and
/// upgrades them. The equipped pet is one item for every hero.
/// </summary>
public sealed class PetsController : SceneComponent
{
    public PetSlot? PetSlotTemplate;
    public RectTransform? SlotsHolder;
    public SceneObject? Holder;
    public StatsController? StatsController;
    public ScrollRect? ScrollRect;

    /// <summary>Gems, coins, ads, campaign, battle pass.</summary>
    public Sprite?[] LockedByConditionSprites = new Sprite?[5];

    public Button? BackButton;
    public Button? HomeButton;
    public Button? UnlockRandomButton;
    public Button? UnlockAllButton;

    [NotCloned] private readonly List<PetSlot> _slots = [];
    [NotCloned] private readonly List<PetData> _data = [];
    [NotCloned] private bool _isInited;
    [NotCloned] private bool _wasClosed;

    // The record an ad was asked for: the reward pays it even if another slot is current when the ad ends.
    [NotCloned] private PetData? _adRecord;

    public static PetsController? Instance { get; private set; }

    public static bool IsOpened { get; private set; }

    /// <summary>A pet was bought on the screen.</summary>
    public static event Action? OnUnlock;

    /// <summary>A pet's last required ad was watched and it was unlocked.</summary>
    public static event Action<PetData>? OnUnlockByAds;

    /// <summary>A rewarded ad for a pet was watched to the end.</summary>
    public static event Action<PetData>? OnAdWatched;

    public static event Action? OnOpen;
    public static event Action? OnClose;

    /// <summary>The slot clicked last; on opening, the equipped pet's slot.</summary>
    public PetSlot? CurrentSlot { get; private set; }

    public IReadOnlyList<PetSlot> Slots => _slots;

    protected override void OnFirstFrame()
    {
        Instance = this;
        GeneralStoreController.OnShopOpen += GeneralStoreControllerOnShopOpen;
        GeneralStoreController.OnShopClose += GeneralStoreControllerOnShopClose;
        PetsManager.ClosePetInfoPopup = ClosePetInfoPopup;
        PetsManager.OpenLastPetInfoPopup = OpenLastPetInfoPopup;
    }

    protected override void OnDestroyed()
    {
        GeneralStoreController.OnShopOpen -= GeneralStoreControllerOnShopOpen;
        GeneralStoreController.OnShopClose -= GeneralStoreControllerOnShopClose;
        if (Instance == this)
        {
            Instance = null;
            IsOpened = false;
            PetsManager.ClosePetInfoPopup = null;
            PetsManager.OpenLastPetInfoPopup = null;
        }
    }

    // The back key shuts the screen as the menu's back buttons do: not while a popup or a fade is up.
    protected override void OnTick()
    {
        if (IsOpened && BackKey.IsDown && !FadeManager.IsActive() && BackButtonController.PopupBackRegister.Count == 0
            && !PopupsManager.HasOpenedPopup)
        {
            BackKey.Consume();
            Close();
        }
    }

    public void Open()
    {
        // The screen is a node of the menu: opening it puts the main menu away.
        if (UINodesHolder.Instance is { } menu)
        {
            menu.NodeOpen(NodeType.PetsInventory);
        }
        Holder?.SetActive(true);
        IsOpened = true;
        Init();
        OnOpen?.Invoke();
    }

    public void Close()
    {
        StatsController?.ForceCloseInfoPopup();
        if (UINodesHolder.Instance is { } menu && menu.CurrentNode == NodeType.PetsInventory)
        {
            menu.NodeClose(NodeType.PetsInventory);
        }
        Holder?.SetActive(false);
        IsOpened = false;
        _wasClosed = true;
        OnClose?.Invoke();
        BackButton?.SceneObject.SetActive(true);
    }

    public void Init()
    {
        CreateSlots();
        InitSlots();
        SetCurrentPet();
        if (StatsController is not null && EventsPlayer.Current?.Character is { } hero)
        {
            StatsController.InitStats(hero);
        }
        if (ScrollRect is not null)
        {
            ScrollRect.VerticalNormalizedPosition = 1f;
        }
    }

    public void CreateSlots()
    {
        if (_isInited || PetSlotTemplate is null || SlotsHolder is null)
        {
            return;
        }
        _isInited = true;
        var records = PetsManager.GetPetsData();
        for (var i = 0; i < records.Count; i++)
        {
            var slot = SceneObject.Instantiate(PetSlotTemplate, SlotsHolder);
            slot.SceneObject.SetActive(true);
            _slots.Add(slot);
            _data.Add(records[i]);
            slot.Init(this, records[i]);
        }
    }

    public void InitSlots()
    {
        if (!_wasClosed)
        {
            return;
        }
        for (var i = 0; i < _slots.Count; i++)
        {
            _slots[i].Init(this, _data[i]);
        }
    }

    public void SetCurrentPet()
    {
        if (OutfitsManager.GetCurrentPet() is not { } pet)
        {
            return;
        }
        for (var i = 0; i < _slots.Count; i++)
        {
            if (_slots[i].IsCurrentPet(pet))
            {
                CurrentSlot = _slots[i];
                _slots[i].EquipCurrentPet();
            }
        }
    }

    public void EquipCurrentPet(PetData? record)
    {
        if (record is not { IsUnlocked: true })
        {
            return;
        }
        SetOpenedSlotAsCurrent();
        OutfitsManager.SetPet(record.Pet);
    }

    public void SetOpenedSlotAsCurrent()
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            _slots[i].CurrentGO?.SetActive(false);
        }
        CurrentSlot?.CurrentGO?.SetActive(true);
    }

    public void UnequipPet() => OutfitsManager.SetPet(null);

    public void BuyPet(PetData record)
    {
        if (PetsManager.BuyPet(record))
        {
            UnlockAndEquip(record);
        }
    }

    public void UnlockAndEquip(PetData record)
    {
        record.UnlockPet();
        EquipCurrentPet(record);
        OnUnlock?.Invoke();
    }

    public void WatchAd()
    {
        if (!Start_Admob.IsRewardedVideoReady || CurrentSlot?.Data is not { } record)
        {
            return;
        }
        _adRecord = record;
        Start_Admob.ShowRewardedVideoWithCallback(this, RewardVideoWatchedHandle);
    }

    public void RewardVideoWatchedHandle(bool watched)
    {
        var record = _adRecord;
        _adRecord = null;
        if (!watched || record is null)
        {
            return;
        }
        record.AdsCount -= 1;
        if (record.AdsCount < 1)
        {
            record.AdsCount = 0;
            record.UnlockPet();
            OnUnlockByAds?.Invoke(record);
        }
        else
        {
            record.SaveData();
        }
        OnAdWatched?.Invoke(record);
    }

    public void OpenPetInfoPopup(PetSlot slot) => PopupsManager.ShowPetInfoPanel(slot);

    public void OpenLastPetInfoPopup()
    {
        if (CurrentSlot is { } slot)
        {
            OpenPetInfoPopup(slot);
        }
    }

    private static void ClosePetInfoPopup() => PetInfoPopup.Instance?.Close();

    public PetSlot? GetPetSlotFromData(PetData record)
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            if (_slots[i].Data?.Pet?.ID == record.Pet?.ID)
            {
                return _slots[i];
            }
        }
        return null;
    }

    /// <summary>The lock-way icon; an unknown way has none (a warning names it) rather than breaking the grid.</summary>
    public Sprite? GetLockedConditionSprite(PetsManager.LockedBy lockedBy)
    {
        var index = lockedBy switch
        {
            PetsManager.LockedBy.Gems => 0,
            PetsManager.LockedBy.Coins => 1,
            PetsManager.LockedBy.Ads => 2,
            PetsManager.LockedBy.Campaign => 3,
            PetsManager.LockedBy.BattlePass => 4,
            _ => -1,
        };
        if (index < 0)
        {
            Log.Warning("Pets screen: a pet is locked by an unknown way (" + (int)lockedBy + "); its slot shows no lock icon.");
            return null;
        }
        return index < LockedByConditionSprites.Length ? LockedByConditionSprites[index] : null;
    }

    public void SetCurrentSlot(PetSlot slot) => CurrentSlot = slot;

    public void DebugButtons()
    {
    }

    public void GeneralStoreControllerOnShopOpen() => ToggleFrameButtons(false);

    public void GeneralStoreControllerOnShopClose() => ToggleFrameButtons(true);

    private void ToggleFrameButtons(bool on)
    {
        if (!IsOpened)
        {
            return;
        }
        BackButton?.SceneObject.SetActive(on);
        HomeButton?.SceneObject.SetActive(on);
    }

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        Instance = null;
        IsOpened = false;
        OnUnlock = null;
        OnUnlockByAds = null;
        OnAdWatched = null;
        OnOpen = null;
        OnClose = null;
    }
}
