using System.Numerics;
using Varnhold.Battle.Endscreens;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.Services;

namespace Varnhold.Loot;

/// <summary>
/// The card pick after a boss: five face-down cards, one free pick, then further picks for gems (at a rising price)
/// or for an ad, up to five; closing shows the win screen. Every pick is granted and saved at once.
/// </summary>
public sealed partial class CardsController : SceneComponent
{
    public LevelCompleteController? LevelCompleteController;
    public BossLootController? BossLootController;
    public CanvasGroup? CanvasGroup;
    public CardReward? CardTemplate;
    public RectTransform? CardsHolder;
    public RectTransform? CardPickPosition;
    public RectTransform? CardFinishPosition;
    public SceneObject? SelectCardText;
    public SceneObject? PrizesText;
    public SceneObject? GemsCurrency;
    public AudioClip? CardDeal;
    public AudioClip? CardFlip;
    public Button? FinishButton;
    public Button? GemsPickButton;
    public Button? WatchAdButton;
    public Text? GemsCostText;

    /// <summary>The gem price of the pick after k + 1 picks, at index k.</summary>
    public int[] GemsCosts = [];

    public int TotalCards = 5;
    public float CardSpacing = 300f;
    public float FadeDelay = 0.3f;
    public float _finishPositionXOffset = 30f;

    /// <summary>The dealt cards not yet picked.</summary>
    public List<CardReward> CardsList = [];

    public CardReward? LastPickedCard;

    private ICardDeal? _loot;
    private int _pickedCards;
    private bool _movedToFinishPosition;
    private Delay? _toFinishPositionRoutine;
    private int _lootItemTriesCount = 1;
    private int _totalGemsSpend;

    private static CardsController? _instance;

    public static bool IsAnimating { get; private set; }
    public static bool CanPick { get; private set; }
    public static bool FinishedPick { get; private set; }
    public static bool IsActive { get; private set; }

    /// <summary>A card was picked in this battle; the win screen then lists the won cards.</summary>
    public static bool WasCardPicked { get; private set; }

    public static CardsController? Instance => _instance;

    /// <summary>Picks done in this card pick.</summary>
    public int PickedCards => _pickedCards;

    /// <summary>The price of the next paid pick.</summary>
    public int NextGemsCost => GemsCosts.Length == 0 ? 0 : GemsCosts[Math.Clamp(_pickedCards - 1, 0, GemsCosts.Length - 1)];

    protected override void OnCreate()
    {
        _instance = this;
        if (CanvasGroup is not null)
        {
            CanvasGroup.Alpha = 0f;
            CanvasGroup.Interactable = false;
        }
    }

    protected override void OnDeactivated()
    {
        IsAnimating = false;
        CanPick = true;
        FinishedPick = false;
        IsActive = false;
    }

    protected override void OnDestroyed()
    {
        Start_Admob.RemoveReadyHandler(ShowAdButton);
        WasCardPicked = false;
        if (_instance == this)
        {
            _instance = null;
        }
    }

    /// <summary>Opens the card pick: fades in, then deals.</summary>
    public void OnFadeEnable()
    {
        SceneObject.SetActive(true);
        if (CanvasGroup is null)
        {
            Init();
            return;
        }
        CanvasGroup.FadeTo(1f, FadeDelay).SetUpdate(true).LinkTo(this).OnComplete(Init);
    }

    /// <summary>Deals the level's table and the cards.</summary>
    public void Init()
    {
        if (DungeonsManager.IsDungeon)
        {
            // Each boss stage deals afresh: an earlier stage's picks must not leave this one an empty deal.
            _loot = DungeonsManager.DealCurrentDungeon();
        }
        else
        {
            var table = BossLootManager.GetBossLoot(LevelsManager.Level);
            BossLootManager.SetDoubleSubscriptionRewards(table);
            table?.InitItems();
            _loot = table;
        }
        // A new card pick: an earlier battle's mail must not be doubled by this screen's ad.
        BossLootManager.ClearLastMailItems();
        AddButtonListeners();
        PrizesText?.SetActive(false);
        GemsCurrency?.SetActive(false);
        ShowButtons(false);
        WatchAdButton?.SceneObject.SetActive(false);
        IsActive = true;
        if (CanvasGroup is not null)
        {
            CanvasGroup.Interactable = true;
        }
        CreateCards();
    }

    public void AddButtonListeners()
    {
        FinishButton?.OnClick.RemoveListener(FinishButtonClickHandle);
        FinishButton?.OnClick.AddListener(FinishButtonClickHandle);
        GemsPickButton?.OnClick.RemoveListener(GemsButtonClickHandle);
        GemsPickButton?.OnClick.AddListener(GemsButtonClickHandle);
        WatchAdButton?.OnClick.RemoveListener(WatchAdsButtonClickHandle);
        WatchAdButton?.OnClick.AddListener(WatchAdsButtonClickHandle);
    }

    public void CreateCards()
    {
        IsAnimating = true;
        if (CardTemplate is null || CardsHolder is null)
        {
            return;
        }
        for (var i = 0; i < TotalCards; i++)
        {
            var card = SceneObject.Instantiate(CardTemplate.SceneObject, CardsHolder).GetComponent<CardReward>()!;
            card.SceneObject.Name = "BossLoot: " + i;
            card.CardsController = this;
            card.SceneObject.SetActive(true);
            card.RectTransform.AnchoredPosition = Vector2.Zero;
            CardsList.Add(card);
        }
        this.Invoke(0.25f, () => MoveCardsToCenterPositions(() =>
        {
            IsAnimating = false;
            CanPick = true;
            SelectCardText?.SetActive(true);
        }, 0.075f), true);
    }

    /// <summary>Spreads the cards left to right, one after another.</summary>
    public void MoveCardsToCenterPositions(Action? callback, float delayPerCard)
    {
        var count = CardsList.Count;
        if (count == 0)
        {
            callback?.Invoke();
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var x = (i - ((count - 1) * 0.5f)) * CardSpacing;
            var move = CardsList[i].RectTransform.AnchorPosTo(new Vector2(x, 0f), 0.4f).SetEase(Ease.OutBack)
                .SetDelay(i * delayPerCard).SetUpdate(true).LinkTo(CardsList[i]).OnStart(() => PlaySound.Custom(CardDeal));
            if (i == count - 1)
            {
                move.OnComplete(() => callback?.Invoke());
            }
        }
    }

    /// <summary>A press on a card: picks it while picking is allowed; a face-up card only nudges the gems button.</summary>
    public void OnCardPickHandle(CardReward card)
    {
        if (card == LastPickedCard && card.IsFlipped && !_movedToFinishPosition && !card.IsFlipping)
        {
            MoveToFinishPosition();
            return;
        }
        if (!CanPick || card.IsFlipping || IsAnimating || card.IsCardPicked)
        {
            return;
        }
        card.IsCardPicked = true;
        card.RemovePressAnimation();
        PickCard(card);
    }

    public void PickCard(CardReward card)
    {
        IsAnimating = true;
        CanPick = false;
        _movedToFinishPosition = false;
        LastPickedCard = card;
        SelectCardText?.SetActive(false);
        RewardPlayer(card);
        CardsList.Remove(card);
        this.Invoke(0.75f, () => PlaySound.Custom(CardFlip), true);
        card.Transform.SetAsLastSibling();
        card.Transform.ScaleTo(1.35f, 0.5f).SetEase(Ease.InOutQuad).SetUpdate(true).LinkTo(card);
        var to = CardPickPosition?.AnchoredPosition ?? Vector2.Zero;
        card.RectTransform.AnchorPosTo(to, 0.5f).SetEase(Ease.InOutBack).SetUpdate(true).LinkTo(card).OnComplete(() =>
        {
            this.Invoke(0.25f, () => card.FlipCard(null), true);
            this.Invoke(1f, FlipAllCards, true);
            _toFinishPositionRoutine = this.Invoke(2f, MoveToFinishPosition, true);
        });
    }

    /// <summary>Grants the pick's entry now and shows it on the pressed card.</summary>
    public void RewardPlayer(CardReward card)
    {
        WasCardPicked = true;
        if (_loot?.PickItem() is not { } entry)
        {
            return;
        }
        var dungeon = _loot as Progression.Dungeons.Dungeon;
        dungeon?.SetDungeonItemLevel(entry);
        BossLootController?.AddWonItem(entry);
        var granted = BossLootManager.GetReward(entry, false, true);
        if (dungeon is not null)
        {
            DungeonsManager.Save();
            DungeonsManager.CountStageWin();
            dungeon.CheckIsCompleted();
        }
        else
        {
            BossLootManager.Save();
        }
        // The card, its won record and a dungeon stage's advance reach the disk in one write: apart, a kill between
        // them would deal it again.
        Core.Save.Storage.ForceSave();
        if (BossLoot.IsExpensiveItem(entry))
        {
            if (dungeon is not null)
            {
                AnalyticsManager.PlayerWinDungeonLoot(dungeon.CurrentDifficulty.ToString(), _lootItemTriesCount, _totalGemsSpend, 0, 0);
            }
            else
            {
                AnalyticsManager.PlayerWinBossLoot(LevelsManager.Level, _lootItemTriesCount, _totalGemsSpend, 0, 0);
            }
            _lootItemTriesCount = 1;
            _totalGemsSpend = 0;
        }
        card.InitCardUI(entry);
        card.LootCardUI?.ShowLanding(granted is null ? "" : ItemLandingText.Of(granted, ChestOpening.PlayingOwner()));
        _loot.RemovePickedItemAndPrint(entry);
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        IsAnimating = CanPick = FinishedPick = IsActive = WasCardPicked = false;
    }
}
