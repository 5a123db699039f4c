/*
 * Turns a dungeon's saved record into one of three window states and carries out the player's
 * choice in it. A map gate calls Init with its dungeon; the parameterless Init reloads the record,
 * settles CurrentState and redraws, and it runs again after a gems unlock or a console change.
 * Playing spends food and loads the stage, unlocking spends gems and raises the difficulty.
 * Closing deactivates the object, and OnDeactivated then drops the cached dungeon and the event
 * subscriptions, so handlers return early while no dungeon is cached.
 */
using System.Globalization;
using Varnhold.Core.Clock;
using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Loot;
using Varnhold.UI.Back;
using Varnhold.UI.Localization;
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;
using static Varnhold.Progression.Dungeons.Dungeon;

namespace Varnhold.Progression.Dungeons;

/// <summary>
/// The dungeon window of the level map: difficulty, boss, stage bar, the loot the next card pick can deal and the
/// food cost while playable; the time to midnight and the gems unlock while locked; the completed panel at the end.
/// </summary>
public sealed class DungeonController : SceneComponent
{
    /// <summary>
    /// The state the window draws. It is derived from the dungeon in Init, but ShowCompletedDungeon
    /// sets it directly without reloading the record.
    /// </summary>
    public DungeonState CurrentState = DungeonState.Unlocked;
    public SceneObject? PlayableContent;
    public SceneObject? LockedContent;
    public SceneObject? Locked;
    public SceneObject? Completed;
    public DungeonUnlockPopup? DungeonUnlockPopup;
    public Text? DifficultyText;
    public Transform?[] BossImage = [];
    public DungeonSlider? DungeonSlider;
    public Text? TimerText;
    public NoFoodPopup? NoFoodZone;
    public Button? PlayButton;
    public Button? UnlockButton;
    public Button? OkButton;
    public Text? FoodCostText;
    public AudioClip? UnlockSound;
    public BossLootMapUI? ItemsLoot;

    /// <summary>
    /// Null while the window is closed; set by Init or ShowCompletedDungeon and cleared in
    /// OnDeactivated.
    /// </summary>
    private Dungeon? _cachedData;
    private int _currentStage;
    private bool _hasConnection;

    /// <summary>Set by the level-complete screen's next button after a won stage; the map reopens the window.</summary>
    public static bool IsReturnFromVictory { get; set; }

    public Dungeon? Shown => _cachedData;

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => IsReturnFromVictory = false;

    public int CurrentStage => _currentStage;

    /// <summary>Opens the window for the dungeon of a map gate.</summary>
    public void Init(Dungeon dungeon)
    {
        // Activated before the content is filled, since OnActivated reads the sync state that
        // GetTimeToMidnight depends on.
        SceneObject.SetActive(true);
        DungeonUnlockPopup?.Close();
        _cachedData = dungeon;
        _currentStage = dungeon.Stage;
        DungeonsManager.CurrentDungeon = dungeon;
        // Removing before adding keeps a single subscription when the window is initialised again
        // without having been closed.
        dungeon.DungeonSetCheatAction -= InitCheat;
        dungeon.DungeonSetCheatAction += InitCheat;
        Init();
    }

    /// <summary>Re-reads the dungeon's record, ends a lock whose midnight has come and shows its state.</summary>
    public void Init()
    {
        if (_cachedData is not { } dungeon)
        {
            return;
        }
        dungeon.LoadData();
        _currentStage = dungeon.Stage;
        // A dungeon still within its stages shows its stored state. Past the last stage, only a
        // lock is examined here, and the IsCompleted check below has the final word.
        if (dungeon.IsPlayable())
        {
            CurrentState = dungeon.CurrentDungeonState;
        }
        else if (dungeon.CurrentDungeonState == DungeonState.Locked)
        {
            CurrentState = DungeonState.Locked;
            // A true result has already set the dungeon to Unlocked in memory; UnlockByTime then
            // moves it on and saves. A Hard dungeon locked at stage 11 thus reappears as Master at
            // stage 1.
            if (dungeon.CheckMidnightForUnlock())
            {
                UnlockByTime();
            }
        }
        if (dungeon.IsCompleted())
        {
            CurrentState = DungeonState.Completed;
        }
        SetContent();
        SetBossImage(dungeon);
        SetButtonListeners();
        DungeonSlider?.SetStage(this, _currentStage);
        SetDifficultyText(dungeon.CurrentDifficulty);
        SetFoodCostText();
    }

    public void UnlockByTime()
    {
        CurrentState = DungeonState.Unlocked;
        // IncreaseDifficulty also resets the dungeon's stage and saves, so the cached stage below
        // must follow it to 1.
        _cachedData?.IncreaseDifficulty();
        _currentStage = 1;
    }

    public void SetContent()
    {
        var unlocked = CurrentState == DungeonState.Unlocked;
        PlayableContent?.SetActive(unlocked);
        // Locked and completed share this container; the two panels inside it are switched
        // separately below.
        LockedContent?.SetActive(!unlocked);
        Locked?.SetActive(CurrentState == DungeonState.Locked);
        Completed?.SetActive(CurrentState == DungeonState.Completed);
        PlayButton?.SceneObject.SetActive(unlocked);
        UnlockButton?.SceneObject.SetActive(CurrentState == DungeonState.Locked);
        OkButton?.SceneObject.SetActive(CurrentState == DungeonState.Completed);
        if (unlocked)
        {
            ItemsLoot?.InitPreviewItems(true, true);
        }
        if (CurrentState == DungeonState.Locked)
        {
            GetTimeToMidnight();
        }
    }

    public void GetTimeToMidnight()
    {
        if (TimerText is null)
        {
            return;
        }
        // Without synced time no countdown is shown, because the device clock could give a wrong
        // one.
        if (!_hasConnection)
        {
            TimerText.Value = Strings.NoConnectionString;
            return;
        }
        var now = ServerTimeManager.TimeNow;
        // Counts to the start of the next day: at 21:30 this is 2 h 30 min, and at 00:00 exactly
        // it is a full 24 hours.
        TimerText.Value = Stores.PacksUIController.TimespanToHM(now.Date.AddDays(1) - now);
    }

    public void SetBossImage(Dungeon dungeon)
    {
        var template = dungeon.BossImageTemplate;
        for (var i = 0; i < BossImage.Length; i++)
        {
            if (BossImage[i] is not { } place)
            {
                continue;
            }
            // The window is reused for different dungeons, so earlier pictures are removed first.
            // Going from the last child down keeps the remaining indices valid whatever is
            // removed.
            for (var c = place.ChildCount - 1; c >= 0; c--)
            {
                Destroy(place.GetChild(c).SceneObject);
            }
            if (template is not null)
            {
                Instantiate(template, place).SetActive(true);
            }
        }
    }

    public void SetButtonListeners()
    {
        // Init can run several times on one window. Without the removal, listeners would pile up
        // and a single tap on play could charge the food more than once.
        PlayButton?.OnClick.RemoveListener(PlayDungeon);
        PlayButton?.OnClick.AddListener(PlayDungeon);
        UnlockButton?.OnClick.RemoveListener(OpenUnlockConfirmPopup);
        UnlockButton?.OnClick.AddListener(OpenUnlockConfirmPopup);
        OkButton?.OnClick.RemoveListener(Close);
        OkButton?.OnClick.AddListener(Close);
    }

    public void SetDifficultyText(Difficulty difficulty)
    {
        if (DifficultyText is not null)
        {
            DifficultyText.Value = DifficultyName(difficulty);
        }
    }

    /// <summary>
    /// Hell tiers are numbered from the enum value: Hell1 is 8, so 8 - 7 appends "1", and Hell4
    /// appends "4". A value outside 1 to 11 throws.
    /// </summary>
    public static string DifficultyName(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Easy => Localizations.GetTranslation("E95035A9", "Easy"),
        Difficulty.Normal => Localizations.GetTranslation("26296DD2", "Normal"),
        Difficulty.Hard => Localizations.GetTranslation("6127B0EC", "Hard"),
        Difficulty.Master => Localizations.GetTranslation("2AA5A6E0", "Master"),
        Difficulty.Expert => Localizations.GetTranslation("48B79674", "Expert"),
        Difficulty.Insane => Localizations.GetTranslation("49AE4EB0", "Insane"),
        Difficulty.Nightmare => Localizations.GetTranslation("3991CE92", "Nightmare"),
        >= Difficulty.Hell1 and <= Difficulty.Hell4 =>
            Localizations.GetTranslation("BCB4AFDD", "Hell") + ((int)difficulty - 7).ToString(CultureInfo.InvariantCulture),
        _ => throw new ArgumentOutOfRangeException(nameof(difficulty)),
    };

    public void SetFoodCostText()
    {
        if (FoodCostText is not null)
        {
            FoodCostText.Value = DungeonsManager.GetFoodCost().ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Takes the food and loads the stage; without enough food, the no-food popup.</summary>
    public void PlayDungeon()
    {
        if (_cachedData is not { } dungeon)
        {
            return;
        }
        var cost = DungeonsManager.GetFoodCost();
        // The balance is checked first and Remove must also succeed, so the stage loads only once
        // the food has been paid.
        if (Currency.Food.Value < cost || !Currency.Food.Remove(cost))
        {
            Close();
            NoFoodZone?.Open();
            return;
        }
        DungeonsManager.CurrentDungeon = dungeon;
        // Must be set before the level is played: Dungeon.OnStageComplete ignores a win while
        // IsDungeon is false.
        DungeonsManager.IsDungeon = true;
        LevelsManager.SetDungeonLevelAndLoad(dungeon.Stage);
    }

    public void OpenUnlockConfirmPopup() => DungeonUnlockPopup?.Open();

    /// <summary>Ends the lock for gems: only when the gems really left.</summary>
    public void UnlockDungeonByGems()
    {
        if (_cachedData is not { } dungeon)
        {
            return;
        }
        // CanUnlock takes the payment itself, so everything after this line happens only for gems
        // already spent.
        if (!CanUnlock(dungeon))
        {
            return;
        }
        // Reported before IncreaseDifficulty, so the event carries the difficulty that was locked
        // and not the next one.
        Services.AnalyticsManager.DungeonUnlockTodayTap(dungeon.DungeonID, dungeon.CurrentDifficulty.ToString());
        DungeonUnlockPopup?.Close();
        // This saves the new difficulty and stage, which matters because Init reloads the record
        // straight afterwards.
        dungeon.IncreaseDifficulty();
        _currentStage = 1;
        Init();
    }

    /// <summary>
    /// Not a plain query: a true result means the gems have been removed, so call it once per
    /// purchase. On failure it closes the window, which also clears the cached dungeon, and offers
    /// the not-enough-gems popup.
    /// </summary>
    public bool CanUnlock(Dungeon dungeon)
    {
        var cost = DungeonsManager.GetUnlockCost(dungeon);
        if (Currency.Gems.Value < cost || !Currency.Gems.Remove(cost))
        {
            Close();
            PopupsManager.HasOpenedPopup = false;
            PopupsManager.ShowNotEnoughGemsPopup(null, null);
            return false;
        }
        return true;
    }

    /// <summary>Shows once, 0.5 s into the map, that a dungeon has just been completed.</summary>
    public void ShowCompletedDungeon(Dungeon dungeon)
    {
        if (!DungeonsManager.CurrentDungeonCompleted)
        {
            return;
        }
        _cachedData = dungeon;
        SceneObject.SetActive(true);
        DungeonUnlockPopup?.Close();
        // Consuming the flag here is what makes the panel appear once; later calls stop at the
        // check above.
        DungeonsManager.CurrentDungeonCompleted = false;
        CurrentState = DungeonState.Completed;
        SetBossImage(dungeon);
        SetButtonListeners();
        SetContent();
    }

    public void Close()
    {
        SceneObject.SetActive(false);
        // Map sounds keep off the battle's random stream, so a closed window does not change the next fight.
        using (LootScreensRandom.Use())
        {
            PlaySound.CloseWindow();
        }
    }

    public void SetConnection(bool synced) => _hasConnection = synced;

    public void PlayUnlockSound()
    {
        using (LootScreensRandom.Use())
        {
            PlaySound.Custom(UnlockSound);
        }
    }

    public void InitCheat()
    {
        // The console event is raised after the dungeon has saved, so the reload in Init reads the
        // changed values back.
        _currentStage = _cachedData?.Stage ?? _currentStage;
        Init();
    }

    protected override void OnActivated()
    {
        // Takes the current sync state at once; the event subscribed below only reports later
        // changes.
        _hasConnection = ServerTimeManager.IsTimeSynced();
        PopupsManager.HasOpenedPopup = true;
        UINodesHolder.ForceSetNode(NodeType.Info);
        ServerTimeManager.OnServerTimeSync += SetConnection;
    }

    protected override void OnDeactivated()
    {
        PopupsManager.HasOpenedPopup = false;
        UINodesHolder.ForceSetNode(NodeType.MainMenu);
        if (_cachedData is not null)
        {
            // The dungeon can outlive this window, and a subscription left on it would keep
            // redrawing a closed window.
            _cachedData.DungeonSetCheatAction -= InitCheat;
        }
        _cachedData = null;
        ServerTimeManager.OnServerTimeSync -= SetConnection;
    }

    protected override void OnTick()
    {
        // While the unlock popup is open the back key is left alone, so one press does not close
        // the window beneath it.
        if (DungeonUnlockPopup is { SceneObject.ActiveSelf: true })
        {
            return;
        }
        if (BackKey.IsDown)
        {
            BackKey.Consume();
            Close();
        }
    }
}
