/*
 * Builds the class carousel and carries out the player's choice. On creation it finds the scroll
 * area, subscribes to its scroll and drag events and hides the popups; on the first frame it turns
 * each assigned holder into a card with a cloned hero, then scrolls to the class in use. The cards
 * share one list, and the current card is the state that choosing reads. Choosing refuses a locked
 * class, stores an unlocked one for a duel or for the regular player, starts loading the matching
 * scene and reports the class.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Layout;
using Varnhold.UI.Localization;

namespace Varnhold.Progression.Selection;

/// <summary>
/// The character selection: the three classes as cards on a horizontal carousel, the card nearest the centre is
/// the current one, and from it the class is chosen or unlocked by stars, gems or a rewarded ad.
/// </summary>
public sealed partial class CharactersScrollController : SceneComponent
{
    /// <summary>
    /// A stored 1 means hidden, the inverse of the toggle: OnFirstFrame switches the toggle on for
    /// any other value.
    /// </summary>
    public const string HIDE_EQUIPMENT_KEY = "hidEqp";

    /// <summary>Carousel pixels (at the reference resolution) per distance unit.</summary>
    public const float UNIT_PIXELS = 60f;

    /// <summary>
    /// A class whose holder is assigned needs its template too, or GetTemplate throws while the
    /// cards are built. A missing holder only leaves that card out.
    /// </summary>
    public SceneObject? ArcherTemplate;
    public SceneObject? ThrowerTemplate;
    public SceneObject? WizardTemplate;
    public RectTransform? Archer;
    public RectTransform? Thrower;
    public RectTransform? Wizard;
    public RectTransform? CharacterHolderInfo;

    /// <summary>
    /// Copied into the cards on the first frame, so a later change does not reach a card already
    /// built. The star prices come from PlayersManager instead.
    /// </summary>
    public int ThrowerGemsLock = 10000;
    public int WizardGemsLock = 10000;
    public bool ThrowerUnlockWithAds = true;
    public bool WizardUnlockWithAds = true;

    public Button? SelectButton;
    public SceneObject? UnlockBlock;
    public Button? UnlockStarsButton;
    public Button? UnlockGemsButton;
    public Button? UnlockAdsButton;
    public SceneObject? UnlockGemsButtonGO;
    public SceneObject? UnlockAdsButtonGO;
    public Button? MovePrevButton;
    public Button? MoveNextButton;
    public Toggle? SwitchEquipment;
    public SceneObject? MainContent;
    public SceneObject[] ClassInfos = [];
    public SceneObject? AdditionalInfo;
    public SceneObject? AdditionalPanelBackButton;
    public SceneObject? SelectedClassText;
    public Text? AdditionalInfoHeader;
    public Image? AdditionalInfoHeaderClassIcon;
    public Transform? BottomButtons;
    public Transform? RegularBottomButtonsHolder;
    public Transform? InfoBottomButtonsHolder;
    public SceneObject? BackButton;
    public Text? ConfirmGemsCostText;
    public Text? ConfirmMessageTF;
    public Text? StarsUnlockText;
    public Text? GemsUnlockText;
    public Text? StarsMessageText;
    public SceneObject? ConfirmWindow;
    public SceneObject? NotEnoughWindow;
    public Button? ConfirmBuyButton;

    private ScrollRectExtended? _scroll;
    private RectTransform? _rt;
    /// <summary>
    /// First set in OnFirstFrame, and null there if no holder is assigned; SelectButtonHandle then
    /// does nothing.
    /// </summary>
    private CharacterInfo? _currentCharacterInfo;
    private TweenHandle _tuneScrollDelay;
    private TweenHandle _tuneScrollTween;
    /// <summary>
    /// This default shows the inserted value alone; CacheConfirmFormat replaces it when there is a
    /// message text.
    /// </summary>
    private string _cachedConfirmString = "{0}";
    /// <summary>
    /// The content's X as it stood at creation, or 0 without a scroll area or content.
    /// </summary>
    private float _cachedContentPosition;
    private CharacterInfo? _cachedInfo;
    private float _scrollStartPosX;
    private float _scrollStartTime;
    private bool _onAutoScrollComplete;
    /// <summary>
    /// Position here can differ from a card's Index, because a missing holder leaves no gap:
    /// without the Thrower, the Wizard has Index 2 but sits at position 1. Search by kind, as
    /// FindCard does.
    /// </summary>
    private readonly List<CharacterInfo> _charactersInfos = [];
    private Character? _infoCharacter;

    /// <summary>True between a drag's start and end; presses are ignored meanwhile.</summary>
    public static bool IsScrolling;

    /// <summary>The current card's character.</summary>
    public Character? CurrentSelectedCharacter => _currentCharacterInfo?.Character;

    /// <summary>The current card (the one nearest the centre).</summary>
    public CharacterInfo? CurrentCard => _currentCharacterInfo;

    /// <summary>
    /// The live list, not a copy; it is empty until OnFirstFrame has run.
    /// </summary>
    public IReadOnlyList<CharacterInfo> Cards => _charactersInfos;

    protected override void OnCreate()
    {
        _scroll = GetComponentInChildren<ScrollRectExtended>(true);
        if (_scroll is not null)
        {
            _scroll.OnValueChanged.AddListener(ScrollHandle);
            _scroll.OnStartDragEvent += _ => StartDragHandle();
            _scroll.OnEndDragEvent += _ => EndDragHandle();
            _cachedContentPosition = _scroll.Content?.AnchoredPosition.X ?? 0f;
        }
        // Falls back to this component's own transform when there is no scroll area or its
        // transform is not a RectTransform.
        _rt = _scroll?.Transform as RectTransform ?? Transform as RectTransform;
        SelectButton?.OnClick.AddListener(SelectButtonHandle);
        MovePrevButton?.OnClick.AddListener(MovePrev);
        MoveNextButton?.OnClick.AddListener(MoveNext);
        CacheConfirmFormat();
        ConfirmWindow?.SetActive(false);
        NotEnoughWindow?.SetActive(false);
        AdditionalInfo?.SetActive(false);
        Core.App.FocusManager.OnFocusChanged += FocusChanged;
    }

    /// <summary>
    /// The event belongs to the app's focus manager, so without this removal it would keep calling
    /// a destroyed controller.
    /// </summary>
    protected override void OnDestroyed() => Core.App.FocusManager.OnFocusChanged -= FocusChanged;

    /// <summary>
    /// The cards must be built first, since finding the current one and scrolling to it both read
    /// the list.
    /// </summary>
    protected override void OnFirstFrame()
    {
        InitHolder(Archer, 0, 0, 0, false);
        InitHolder(Thrower, 1, PlayersManager.ThrowerUnlockStars, ThrowerGemsLock, ThrowerUnlockWithAds);
        InitHolder(Wizard, 2, PlayersManager.WizardUnlockStars, WizardGemsLock, WizardUnlockWithAds);
        // With no current player the Archer is assumed; if that class has no card, the first card
        // built is used.
        var kind = PlayersManager.Current?.Kind ?? CharacterKind.Archer;
        _currentCharacterInfo = FindCard(kind) ?? (_charactersInfos.Count > 0 ? _charactersInfos[0] : null);
        if (_currentCharacterInfo is not null)
        {
            ScrollToKind(_currentCharacterInfo.Kind);
        }
        if (SwitchEquipment is not null)
        {
            // Restored silently and before the listener is added, so the saved value does not
            // count as a player's change. SetEquipment is then called once by hand to apply it.
            SwitchEquipment.SetIsOnWithoutNotify(Storage.GetInt(HIDE_EQUIPMENT_KEY) != 1);
            SwitchEquipment.OnValueChanged.AddListener(SetEquipment);
            SetEquipment(SwitchEquipment.IsOn);
        }
        ScrollHandle(Vector2.Zero);
        ShowButtons();
        CheckForUnlock();
        FadeManager.FadeOutDelayed(this, 0.075f);
    }

    /// <summary>
    /// Takes the format by translation ID when there is one, passing the present text along;
    /// otherwise the present text is the format. It has to run before any card's values are filled
    /// in, or a finished message would be kept as the format.
    /// </summary>
    private void CacheConfirmFormat()
    {
        if (ConfirmMessageTF is null)
        {
            return;
        }
        var translation = ConfirmMessageTF.SceneObject.GetComponent<TextTranslation>();
        _cachedConfirmString = translation is not null && translation.TextID.Length > 0
            ? Localizations.GetTranslation(translation.TextID, ConfirmMessageTF.Value)
            : ConfirmMessageTF.Value;
        if (translation is not null)
        {
            // The message is filled per card from here on; a translation pass would put the bare format back.
            translation.Enabled = false;
        }
    }

    /// <summary>
    /// Relies on the order of the holder's children, counted from 0: 1 holds the level text, 3 the
    /// scroll button and 4 the info button. Reordering them in the layout breaks the card.
    /// </summary>
    private void InitHolder(RectTransform? holder, int index, int starsLock, int gemsLock, bool ads)
    {
        if (holder is null)
        {
            return;
        }
        var info = new CharacterInfo { Holder = holder, Index = index, StarsLock = starsLock, GemsLock = gemsLock, UnlockWithAds = ads };
        info.Character = SpawnCharacter(info.Kind, holder);
        info.Character.GetComponent<Characters.Gear.EquipmentPlayer>()?.Unsubscribe();
        info.Name = holder.SceneObject.GetComponentInChildren<Text>(true)?.Value ?? "";
        info.Level = Child(holder, 1)?.SceneObject.GetComponentInChildren<Text>(true);
        info.ButtonScrollTo = Child(holder, 3)?.SceneObject.GetComponent<Button>();
        info.ButtonShowInfo = Child(holder, 4)?.SceneObject.GetComponent<Button>();
        if (info.Level is not null)
        {
            info.Level.Value = Strings.Level + " " + PlayersManager.GetLevel(info.Kind);
        }
        // Each call has its own info, so each button scrolls to its own card.
        info.ButtonScrollTo?.OnClick.AddListener(() => ScrollToKind(info.Kind));
        info.ButtonShowInfo?.OnClick.AddListener(ShowInfo);
        _charactersInfos.Add(info);
    }

    /// <summary>
    /// Gives null past the end: a holder with four children has a scroll button at 3, but asking
    /// for 4 yields no info button.
    /// </summary>
    private static Transform? Child(Transform holder, int index) => index < holder.ChildCount ? holder.GetChild(index) : null;

    private CharacterInfo? FindCard(CharacterKind kind)
    {
        for (var i = 0; i < _charactersInfos.Count; i++)
        {
            if (_charactersInfos[i].Kind == kind)
            {
                return _charactersInfos[i];
            }
        }
        return null;
    }

    /// <summary>Chooses the current card's class and leaves the scene.</summary>
    public void SelectButtonHandle()
    {
        var card = _currentCharacterInfo;
        if (card is null)
        {
            return;
        }
        if (!PlayersManager.IsPlayerUnlocked(card.Kind))
        {
            // Only an unlocked class may be chosen, whatever led here.
            Engine.Diagnostics.Log.Warning("A locked class cannot be chosen: " + card.Kind);
            return;
        }
        // A duel pick is stored under the selecting player's index and does not go through
        // SwitchCharacterTo, which the regular choice uses.
        if (ScenesLoader.IsCharacterSelectFromHotseatScene)
        {
            PlayersManager.SetHotseatPlayer(HotseatController.PlayerSelectIndex, card.Kind);
            ScenesLoader.LoadScene(ScenesLoader.Hotseat_SceneIndex, true);
        }
        else
        {
            PlayersManager.SwitchCharacterTo(card.Kind);
            ScenesLoader.LoadScene(ScenesLoader.Main_SceneIndex, true);
        }
        AnalyticsManager.CharacterSelect(card.Kind);
    }

    /// <summary>The class's hero, cloned onto the card: a showcase figure that raises no player events.</summary>
    public Character SpawnCharacter(CharacterKind kind, RectTransform parent)
    {
        var template = GetTemplate(kind);
        var character = template.GetComponent<Character>()!;
        // Set on the template before cloning, not on the clone afterwards, and the template keeps
        // it.
        character.IsClone = true;
        var clone = Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // A showcase: the figure neither aims nor shoots.
        var aims = clone.GetComponentsInChildren<Characters.Aiming.ShooterAim>(true);
        for (var i = 0; i < aims.Count; i++)
        {
            aims[i].Enabled = false;
        }
        // The clone is created without a parent; the holder reaches it only through this
        // component.
        var figure = clone.AddComponent<CardFigure>();
        figure.Holder = parent;
        figure.Transform.SetAsLastSibling();
        return clone.GetComponent<Character>()!;
    }

    /// <summary>
    /// The throw covers an unknown kind and also a known kind whose template is unassigned, so
    /// seeing it for a valid class points to the scene setup.
    /// </summary>
    private SceneObject GetTemplate(CharacterKind kind) => kind switch
    {
        CharacterKind.Archer => ArcherTemplate,
        CharacterKind.Throwr => ThrowerTemplate,
        CharacterKind.Wizard => WizardTemplate,
        _ => null,
    } ?? throw new ArgumentOutOfRangeException(nameof(kind), kind, null);

    /// <summary>
    /// Clears the flag on gaining and on losing focus, so a drag whose end never arrives does not
    /// leave presses ignored.
    /// </summary>
    private void FocusChanged(bool hasFocus) => IsScrolling = false;

    /// <summary>
    /// Covers the three unlock buttons only; the select and arrow buttons keep their state.
    /// </summary>
    public void ToggleButtonsInteractible(bool on)
    {
        Interactable(UnlockStarsButton, on);
        Interactable(UnlockGemsButton, on);
        Interactable(UnlockAdsButton, on);
    }

    private static void Interactable(Button? button, bool on)
    {
        if (button is not null)
        {
            button.Enabled = on;
            button.Interactable = on;
        }
    }

    public void ToggleObjects(bool on) => BackButton?.SetActive(on);

    public void HideButtons()
    {
    }

    /// <summary>
    /// The flag is static and outlives any one controller, so a value left from an earlier run has
    /// to be cleared here.
    /// </summary>
    [StaticReset]
    internal static void ResetStatics() => IsScrolling = false;
}
