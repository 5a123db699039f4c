/*
 * Runs one quest slot through its cycle. Initialize loads the slot's quest, replaces it if its
 * wait after a claim is over, fills the front and lets CheckTimer turn to the back while a wait
 * still runs. OnClaimClick sets the wait, pays and flips the card; SetTimerText then reschedules
 * itself each second until FlipForChange brings in a new quest and starts over with Initialize.
 * These steps share _questData, which must be read again from QuestManager after the slot changes,
 * and _timerTween, which holds the one pending tick.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;

namespace Varnhold.Progression.Quests;

/// <summary>
/// One quest card: the task, its progress and reward on the front; after a claim, the countdown to the next quest on
/// the back. A card whose wait ran out while the window was closed gets its new quest when it is next shown.
/// </summary>
public sealed class QuestUI : SceneComponent
{
    private const float FLIP_HALF = 0.12f;

    public int Index;
    public SceneObject? Front;
    public SceneObject? Back;
    public Text? TimerText;
    public Transform? ClockHand;
    public Button? ClaimButton;
    public Button? ChangeQuestButton;
    public SceneObject? FinishedCheckmark;
    public Transform? TypeImageHolder;
    public SceneObject? ClassLabel;
    public Image? ClassImage;
    public Text? ItemClassText;
    public Text? DescriptionText;
    public Text? RewardText;
    public Slider? ProgressBar;
    public Text? ProgressText;
    public QuestChangePopup? ChangePopup;

    private QuestController? _controller;
    /// <summary>
    /// Tells FlipCard which face comes next: false brings up the back, true the front. Initialize
    /// resets it to false.
    /// </summary>
    private bool _isFlipped;
    private TweenHandle _timerTween;
    private QuestData? _questData;

    /// <summary>
    /// Built once in OnCreate, so the tick that reschedules itself each second reuses one delegate.
    /// </summary>
    [NotCloned] private Action? _tick;
    [NotCloned] private Action? _killTweens;

    public QuestData? Quest => _questData;

    protected override void OnCreate()
    {
        _controller = SceneObject.GetComponentInParent<QuestController>(true);
        _tick = SetTimerText;
        _killTweens = KillTweens;
        ClaimButton?.OnClick.RemoveAllListeners();
        ClaimButton?.OnClick.AddListener(OnClaimClick);
        ChangeQuestButton?.OnClick.RemoveAllListeners();
        ChangeQuestButton?.OnClick.AddListener(OpenChange);
    }

    protected override void OnActivated()
    {
        // OnClose is static, so a card left subscribed would stay reachable through it and still
        // be called; OnDeactivated removes the same delegate.
        QuestController.OnClose += _killTweens;
        _questData = QuestManager.GetQuestAtIndex(Index);
        Initialize();
    }

    protected override void OnDeactivated()
    {
        QuestController.OnClose -= _killTweens;
        KillTweens();
    }

    protected override void OnDestroyed() => KillTweens();

    public void KillTweens() => _timerTween.Kill();

    public void Initialize()
    {
        _questData = QuestManager.GetQuestAtIndex(Index);
        if (_questData is { IsClaimed: true } && _questData.TimeIsOver())
        {
            // The new quest keeps the old one's type. ChangeQuest works by slot index, so the
            // quest is read again afterwards; the old reference could still be the claimed one.
            QuestManager.ChangeQuest(Index, _questData.Type);
            _questData = QuestManager.GetQuestAtIndex(Index);
        }
        if (_questData is null)
        {
            return;
        }
        CheckIsFinished();
        ShowTypeIcon();
        ShowClass();
        if (DescriptionText is not null)
        {
            DescriptionText.Value = QuestManager.GetDescriptionLocalized(_questData);
        }
        ShowProgress();
        if (RewardText is not null)
        {
            RewardText.Value = _questData.TokensReward.ToString(CultureInfo.InvariantCulture);
        }
        // The front is the starting state, and CheckTimer must come last because it may turn the
        // card to its back.
        ShowFace(front: true);
        _isFlipped = false;
        CheckTimer();
    }

    public void CheckIsFinished()
    {
        if (_questData is null)
        {
            return;
        }
        // A finished quest trades the progress bar and the change button for the checkmark. A
        // claimed one leaves the three as they were and only has its claim button updated.
        if (!_questData.IsClaimed)
        {
            FinishedCheckmark?.SetActive(_questData.IsFinished);
            ChangeQuestButton?.SceneObject.SetActive(!_questData.IsFinished);
            ProgressBar?.SceneObject.SetActive(!_questData.IsFinished);
        }
        CheckClaimButtons();
    }

    /// <summary>
    /// The pattern also fails on null, so an empty slot hides the button.
    /// </summary>
    public void CheckClaimButtons() =>
        ClaimButton?.SceneObject.SetActive(_questData is { IsFinished: true, IsClaimed: false });

    public void CheckTimer()
    {
        CheckClaimButtons();
        if (_questData is { IsClaimed: true } && !_questData.TimeIsOver())
        {
            ShowFace(front: false);
            // SetTimerText overwrites the handle, so a tick left pending would go on as a second
            // chain that KillTweens could no longer reach.
            KillTweens();
            SetTimerText();
        }
    }

    /// <summary>Pays the quest, starts its wait and turns the card to its countdown.</summary>
    public void OnClaimClick()
    {
        // The state is checked here as well as in the button's visibility: an empty slot, an
        // unfinished quest or a claimed one pays nothing.
        if (_questData is null || _questData.IsClaimed || !_questData.IsFinished)
        {
            return;
        }
        // The wait is in seconds; without a controller it is 10800, or three hours, so a claim at
        // 14:00 runs until 17:00.
        var wait = _controller?.GetWaitTime() ?? 10800;
        _questData.SetTimer(SystemClock.LocalNow.AddSeconds(wait));
        QuestManager.GiveReward(_questData);
        if (_controller?.TokenUI is { } counter)
        {
            counter.SetStartRect(RewardText?.RectTransform);
            counter.AnimateQuests(Passes.BattlePassToken.Amount);
        }
        ClaimButton?.SceneObject.SetActive(false);
        // CheckTimer is handed over as the follow-up, so the countdown starts only once the flip
        // has ended. The link ties the delayed call to this card's object.
        Tweens.DelayedCall(0.6f, () => FlipCard(CheckTimer), true).LinkTo(SceneObject);
    }

    /// <summary>Turns the card edge-on, swaps its faces and turns it back.</summary>
    public void FlipCard(Action? then = null)
    {
        Transform.ScaleTo(new Vector3(0f, 1f, 1f), FLIP_HALF).SetUpdate(true).LinkTo(SceneObject).OnComplete(() =>
        {
            // The faces swap while the X scale is 0 and the card cannot be seen. Starting from
            // _isFlipped false, this shows the back; the flag turns true only after the second
            // half, just before the follow-up runs. Both halves take 0.24 s together.
            ShowFace(front: _isFlipped);
            Transform.ScaleTo(Vector3.One, FLIP_HALF).SetUpdate(true).LinkTo(SceneObject).OnComplete(() =>
            {
                _isFlipped = !_isFlipped;
                then?.Invoke();
            });
        });
    }

    /// <summary>Turns the card edge-on, gives the slot a new quest and turns the new face up.</summary>
    public void FlipForChange(int index)
    {
        _ = index;
        // The pending tick goes first, or it could fire in the middle of the turn.
        KillTweens();
        Transform.ScaleTo(new Vector3(0f, 1f, 1f), FLIP_HALF).SetUpdate(true).LinkTo(SceneObject).OnComplete(() =>
        {
            // The type carries over from the old quest; a slot without one asks for Kills.
            QuestManager.ChangeQuest(Index, _questData?.Type ?? QuestManager.QuestType.Kills);
            // Reloads the slot and puts the front up while the card is edge-on, so the new text
            // and icon appear only as it turns back.
            Initialize();
            CheckClaimButtons();
            Transform.ScaleTo(Vector3.One, FLIP_HALF).SetUpdate(true).LinkTo(SceneObject);
        });
    }

    /// <summary>The countdown, once a second in real time, until the slot gets its new quest.</summary>
    public void SetTimerText()
    {
        if (_questData is null)
        {
            return;
        }
        // WaitTime holds the end of the wait as a DateTime in binary form, not a duration, so the
        // time left is found by subtracting the clock.
        var left = DateTime.FromBinary(_questData.WaitTime) - SystemClock.LocalNow;
        if (left <= TimeSpan.Zero)
        {
            KillTweens();
            FlipForChange(Index);
            return;
        }
        if (TimerText is not null)
        {
            TimerText.Value = Localizations.GetTranslation("01IIIAOZ", "") + " \n " +
                SpritesManager.GetColoredDamageTypeText(DamageType.Lightning, left.TimespanToMinSecs());
        }
        // A quarter turn per tick, taken from the present angle: four ticks bring the hand full
        // circle, and each turn lasts as long as the gap between ticks.
        ClockHand?.LocalRotateTo(ClockHand.LocalEulerAngles + new Vector3(0f, 0f, -90f), 1f, false).SetEase(Ease.OutBack).SetUpdate(true).LinkTo(SceneObject);
        // A one-shot call back into this method, so the handle is renewed each second and
        // KillTweens stops whichever is pending. Disabling the card ends the chain; OnActivated
        // starts it again through Initialize and CheckTimer.
        _timerTween = Tweens.DelayedCall(1f, _tick!, true).LinkTo(SceneObject, LinkBehaviour.KillOnDisable);
    }

    private void OpenChange() => ChangePopup?.Open(Index);

    private void ShowFace(bool front)
    {
        Front?.SetActive(front);
        Back?.SetActive(!front);
    }

    private void ShowProgress()
    {
        if (_questData is null || _questData.IsFinished)
        {
            return;
        }
        if (ProgressBar is not null)
        {
            ProgressBar.MinValue = 0f;
            // A total of 0 would leave the bar with an empty range, so the maximum is at least 1;
            // the text below still shows the real total.
            ProgressBar.MaxValue = Math.Max(1, _questData.TotalProgress);
            ProgressBar.Value = _questData.CurrentProgress;
        }
        if (ProgressText is not null)
        {
            ProgressText.Value = _questData.CurrentProgress.ToString(CultureInfo.InvariantCulture) + "/" +
                _questData.TotalProgress.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowTypeIcon()
    {
        if (TypeImageHolder is null || _questData is null)
        {
            return;
        }
        // Walking from the last child down keeps the remaining indices valid if a destroyed child
        // leaves the list at once.
        for (var i = TypeImageHolder.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.Destroy(TypeImageHolder.GetChild(i).SceneObject);
        }
        // The old icon is already gone here, so a type without an icon leaves the holder empty
        // instead of showing the previous quest's.
        var icon = SpritesManager.GetQuestTypeIcon(_questData.Type, _questData.DieBy);
        if (icon is null)
        {
            return;
        }
        // The icon is a template that may be inactive or placed elsewhere, so the copy is switched
        // on and reset to the holder's origin and scale 1.
        var copy = SceneObject.Instantiate(icon, TypeImageHolder);
        copy.SetActive(true);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
    }

    private void ShowClass()
    {
        if (_questData is null)
        {
            return;
        }
        var kind = _questData.BelongsTo;
        // None and Walker hide the label and return before a sprite or name is looked up for them.
        var shown = kind is not (CharacterKind.None or CharacterKind.Walker);
        ClassLabel?.SetActive(shown);
        if (!shown)
        {
            return;
        }
        if (ClassImage is not null)
        {
            ClassImage.Sprite = SpritesManager.GetClassSprite(kind);
        }
        if (ItemClassText is not null)
        {
            ItemClassText.Value = PlayersManager.GetCharacterKindString(kind);
        }
    }
}
