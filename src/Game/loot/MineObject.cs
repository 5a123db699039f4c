/*
 * Ties a spot on the level map to the mine that MinesManager returns for its UnlockLevel. OnCreate
 * looks the mine up and prepares the bubble; OnFirstFrame decides the lock, announces a newly
 * opened mine and subscribes to the events that change the bubble. A tap runs through
 * OnClickHandle, which stops at the lock, then at missing network time, then opens the window if
 * there is too little to collect, and otherwise collects. Collect-all claims come in through
 * OnClaim, and single collections go out through OnClaimSingleMine.
 */
using System.Numerics;
using Varnhold.Core;
using Varnhold.Core.Clock;
using Varnhold.Core.Save;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Popups;
using Varnhold.UI.Supply;

namespace Varnhold.Loot;

/// <summary>
/// A mine on the level map: locked until its level is won, announces its unlock once, shows a bubble while it
/// has something to collect, collects on a tap and otherwise opens the mine window.
/// </summary>
public sealed class MineObject : SceneComponent
{
    public const string TUTORIAL_KEY = "MineControllerSeen";

#pragma warning disable IDE1006 // authored names as the scene sets them
    public int UnlockLevel;
    public Image? LockImage;
    public SceneObject? TutorialHand;
    public SceneObject? PopupHolder;
    public Image? PopupImage;
    public RectTransform? PopupImageRect;
    public Sprite? CurrencySprite;
    public Sprite? NoConnectionSprite;
#pragma warning restore IDE1006

    /// <summary>
    /// Fetched on the first frame and null when there is no level map; a tap then opens no window.
    /// </summary>
    [NotCloned] private MineController? _mineController;
    [NotCloned] private Mine? _mine;
    /// <summary>
    /// Turns false as soon as the bubble starts to shrink, while the holder is still active for the
    /// length of the animation.
    /// </summary>
    [NotCloned] private bool _isPopupOn;
    [NotCloned] private bool _hasConnection;
    /// <summary>
    /// True once OnFirstFrame has subscribed, so an object destroyed earlier skips the matching
    /// removal.
    /// </summary>
    [NotCloned] private bool _subscribed;
    /// <summary>
    /// The mine whose event was subscribed to, kept so that the removal reaches the same one.
    /// </summary>
    [NotCloned] private Mine? _followedMine;
    [NotCloned] private Action? _checkStorage;

    /// <summary>Raised after one mine was collected on the map.</summary>
    public static event Action? OnClaimSingleMine;

    /// <summary>The run-time mine, or null.</summary>
    public Mine? MineData => _mine;

    /// <summary>Whether the mine's level is still to be won.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>Whether the bubble shows.</summary>
    public bool IsPopupOn => _isPopupOn;

    /// <summary>Whether the player has opened a mine window (or been refused one) at least once.</summary>
    public static bool TutorialState
    {
        get => Storage.GetBool(TUTORIAL_KEY);
        set => Storage.SetBool(TUTORIAL_KEY, value);
    }

    protected override void OnCreate()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(OnClickHandle);
        }
        _hasConnection = ServerTimeManager.IsTimeSynced();
        _mine = MinesManager.GetMine(UnlockLevel);
        SetBubbleIcon();
        SetBubbleRotation();
        PopupHolder?.SetActive(false);
        ServerTimeManager.OnServerTimeSync += SetConnection;
    }

    protected override void OnFirstFrame()
    {
        _mineController = LevelMapController.Instance?.MineController;
        // The lock has to be settled first, since the bubble check and the tutorial hand both read
        // IsLocked.
        UnlockDecision();
        UnlockAnnouncement();
        // Called directly once because the event is subscribed to only below; a mine that is
        // already collectable would otherwise show no bubble until the next event.
        CheckForMinimumStorage();
        ToggleTutorialHand(true);
        MineClaimPopup.OnClaimEvent += OnClaim;
        _checkStorage ??= CheckForMinimumStorage;
        if (_mine is not null)
        {
            _followedMine = _mine;
            _mine.OnHasMinimumToCollect += _checkStorage;
        }
        _subscribed = true;
    }

    protected override void OnActivated() => _mine?.SetSubscriptionProductivity();

    protected override void OnDestroyed()
    {
        // Subscribed in OnCreate, so it is removed whether or not the first frame ever came.
        ServerTimeManager.OnServerTimeSync -= SetConnection;
        if (_subscribed)
        {
            _subscribed = false;
            MineClaimPopup.OnClaimEvent -= OnClaim;
            if (_followedMine is not null && _checkStorage is not null)
            {
                _followedMine.OnHasMinimumToCollect -= _checkStorage;
            }
        }
    }

    /// <summary>
    /// The last level won is one below FinalLevel. With FinalLevel 11 it is 10, which opens a mine
    /// with UnlockLevel 10; with FinalLevel 10 it is 9 and that mine stays locked.
    /// </summary>
    private static int CompletedLevel => LevelsManager.FinalLevel - 1;

    private void UnlockDecision()
    {
        if (_mine is null)
        {
            return;
        }
        if (CompletedLevel < UnlockLevel)
        {
            IsLocked = true;
            _mine.IsUnlocked = false;
        }
        else
        {
            IsLocked = false;
            _mine.UnlockMine();
        }
        LockImage?.SceneObject.SetActive(IsLocked);
        // A second try after half a second, tied to this object's life. UnlockAnnouncement returns
        // early for a mine already marked as announced, so the news is not told twice.
        Tweens.DelayedCall(0.5f, UnlockAnnouncement).LinkTo(SceneObject);
    }

    private void UnlockAnnouncement()
    {
        if (_mine is null || CompletedLevel < UnlockLevel || _mine.IsAnnounced)
        {
            return;
        }
        LevelMapController.Instance?.MinePopupUI?.ShowUnlockedPopup(_mine.MineType, (RectTransform)Transform);
        _mine.ShowMineFirstTime();
        AnalyticsManager.MineUnlocked(_mine.MineID, _mine.MineType, SeasonsManager.CurrentSeason, _mine.OnLevel);
    }

    /// <summary>Turns the bubble on when the mine may be collected, off when it is locked.</summary>
    public void CheckForMinimumStorage()
    {
        if (_mine is null)
        {
            return;
        }
        // An unlocked mine that cannot be collected leaves the bubble as it is; after a collection
        // the claim paths turn it off in their own time.
        if (IsLocked)
        {
            BubbleOff();
        }
        else if (_mine.CanCollect())
        {
            BubbleOn();
        }
    }

    private void BubbleOn()
    {
        if (_isPopupOn || PopupHolder is null)
        {
            return;
        }
        _isPopupOn = true;
        // A shrink still running from BubbleOff would go on to scale down and hide the holder, so
        // it is stopped and the full size restored before showing.
        PopupHolder.Transform.KillTweens();
        PopupHolder.Transform.LocalScale = Vector3.One;
        PopupHolder.SetActive(true);
    }

    private void BubbleOff()
    {
        if (!_isPopupOn || PopupHolder is null)
        {
            return;
        }
        // Cleared before the animation starts, so BubbleOn can bring the bubble back while it is
        // still shrinking.
        _isPopupOn = false;
        var holder = PopupHolder;
        holder.Transform.ScaleTo(0f, 0.25f).SetEase(Ease.InBack).OnComplete(() =>
        {
            // Back to full size once the shrink is over, so the hidden holder is not left at scale
            // zero.
            holder.Transform.LocalScale = Vector3.One;
            holder.SetActive(false);
        }).LinkTo(holder);
    }

    private void SetBubbleIcon()
    {
        if (PopupImage is null)
        {
            return;
        }
        PopupImage.Sprite = _hasConnection ? CurrencySprite : NoConnectionSprite;
        // The size goes with the sprite: 42 for the currency, 55 for the no-connection sign.
        PopupImage.RectTransform.SizeDelta = _hasConnection ? new Vector2(42, 42) : new Vector2(55, 55);
    }

    // The bubble stays upright on a tilted mine.
    private void SetBubbleRotation()
    {
        if (PopupHolder is null)
        {
            return;
        }
        var local = Transform.LocalEulerAngles.Z;
        // With a world angle above zero the holder gets the opposite of the mine's local tilt: 15
        // becomes -15.
        var z = Transform.EulerAngles.Z > 0f ? -local : local;
        PopupHolder.Transform.LocalEulerAngles = new Vector3(0f, 0f, z);
    }

    /// <summary>Follows the network time: the bubble shows the currency or the no-connection sign.</summary>
    public void SetConnection(bool synced)
    {
        _hasConnection = synced;
        SetBubbleIcon();
    }

    /// <summary>
    /// Turning on is only a request, granted for an unlocked mine while the tutorial is unseen.
    /// Turning off also saves the tutorial as seen, so the hand does not come back.
    /// </summary>
    private void ToggleTutorialHand(bool on)
    {
        if (TutorialHand is null)
        {
            return;
        }
        if (on && !TutorialState && !IsLocked && _mine is not null)
        {
            TutorialHand.SetActive(true);
        }
        else if (!on)
        {
            TutorialHand.SetActive(false);
            TutorialState = true;
        }
    }

    /// <summary>A tap: the lock, the no-connection popup, the window, or the collection.</summary>
    public void OnClickHandle()
    {
        // Taps are ignored until the general tutorial is complete.
        if (!Settings.TutorialComplete || _mine is null)
        {
            return;
        }
        if (IsLocked)
        {
            LevelMapController.Instance?.MinePopupUI?.ShowLockedPopup(_mine.MineType);
            return;
        }
        // Taking the stock without network time would let a wrong device clock pay out.
        if (!ServerTimeManager.IsTimeSynced())
        {
            PopupsManager.ShowNoConnectionPopup();
            ToggleTutorialHand(false);
            return;
        }
        if (!_mine.CanCollect())
        {
            _mineController?.Init(this);
            ToggleTutorialHand(false);
            return;
        }
        // The stock is taken first; the sound, icons, event and report below all follow from a
        // finished collection.
        var amount = _mine.Collect(false);
        Mine.PleySound(_mine.MineType);
        if (PopupImageRect is not null)
        {
            using var stream = LootScreensRandom.Use();
            // Small amounts fly one icon per unit, so 8 gives 8. From 11 up the count is a random
            // one from Range(4, 7), whatever the amount.
            var icons = amount < 11 ? amount : GameRandom.Range(4, 7);
            SupplyAnimationController.ShowSupplyParticleOnPlace(_mine.GetGoodsByMineType(), PopupImageRect, true, icons);
        }
        // The icons start from the bubble's image, so the bubble stays for half a second before it
        // shrinks.
        Tweens.DelayedCall(0.5f, BubbleOff).LinkTo(SceneObject);
        // Collecting does not count as having seen the tutorial, so the hand may still show until
        // a tap opens the window.
        ToggleTutorialHand(true);
        // Raised after Collect, so that listeners such as the collect-all button count the stock
        // without what was just taken.
        OnClaimSingleMine?.Invoke();
        AnalyticsManager.MineTakeResources(_mine.MineID, _mine.MineType, SeasonsManager.CurrentSelectedSeason, _mine.OnLevel, amount);
    }

    /// <summary>After a collect-all claim.</summary>
    public void OnClaim()
    {
        // Reaches each subscribed mine object, and BubbleOff returns at once where no bubble is
        // on.
        BubbleOff();
        ToggleTutorialHand(true);
    }

    /// <summary>
    /// The event is static and would otherwise keep its subscribers beyond the objects that added
    /// them.
    /// </summary>
    [StaticReset]
    internal static void ResetStatics() => OnClaimSingleMine = null;
}
