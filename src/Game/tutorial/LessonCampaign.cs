using Varnhold.Core;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Progression;

namespace Varnhold.Tutorial;

/// <summary>
/// The lesson that leads a new player into the first battle and on from it: the hand on the menu's Campaign button,
/// on the level sign of the map and the Play of its window, on the win screen's next-level button; after the first
/// win on the Shop buttons until the first bow is had, then on the map's Back (the way to the menu) and the menu's
/// Items until the bag has been looked at and while the first chest waits there. Each step sits on the button it points at; the first steps end when their
/// button is pressed (the level sign's and Play's when the first battle starts), the later ones when what they lead
/// to is done.
/// </summary>
public sealed class LessonCampaign : SceneComponent
{
    public enum LessonStep
    {
        CampaignButton,
        LevelSign,
        WinButton,
        PlayButton,
        ShopButton,
        ItemsButton,
        BackToMenu,
    }

    public LessonStep Step;

    /// <summary>Seconds before the hand comes, so that the screen's own entrance is over.</summary>
    public float StartDelay = 0.5f;

    private static LessonCampaign? _levelSign;
    private Button? _button;
    private Action? _onClick;
    private Action? _point;
    // The button was still scaled to nothing when the hand was due: it comes once the button has grown in.
    private bool _waitsForTarget;

    /// <summary>Whether the Campaign button's step is done; the menu's exit question waits for it.</summary>
    public static bool IsLessonCampaignButtonFinished() => Settings.TutorialComplete || TutorialManager.IsFinished(TutorialManager.CAMPAIGN_BUTTON_KEY);

    /// <summary>On the first level of a new player, whether the win button's step is done; otherwise true.</summary>
    public static bool IsWinButtonLessonFinished() => !IsFirstWin() || TutorialManager.IsFinished(TutorialManager.WIN_BUTTON_KEY);

    /// <summary>The first battle cannot be lost, so no step points at the retry button.</summary>
    public static bool IsRetryLessonFinished() => true;

    private static bool IsFirstWin() => LevelsManager.Level == 1 && !DungeonsManager.IsDungeon && !TutorialManager.IsFinished(TutorialManager.WIN_BUTTON_KEY)
        && TutorialManager.IsNewUsersTutorial;

    private bool IsDue() => Step switch
    {
        LessonStep.CampaignButton => !IsLessonCampaignButtonFinished(),
        LessonStep.LevelSign => IsLevelSignDue(),
        // Which level the window shows is known only once it has opened: Point asks that.
        LessonStep.PlayButton => IsLevelSignDue(),
        LessonStep.ShopButton => IsShopDue(),
        LessonStep.ItemsButton or LessonStep.BackToMenu => IsItemsDue(),
        _ => IsFirstWin(),
    };

    private static bool IsLevelSignDue() => !Settings.TutorialComplete && !TutorialManager.IsFinished(TutorialManager.LEVEL_SIGN_KEY);

    /// <summary>After the first win, until the first bow is had.</summary>
    public static bool IsShopDue() => TutorialManager.LessonsKnown && LevelsManager.FinalLevel > 1 && !TutorialManager.IsFinished(TutorialManager.FIRST_BOW_KEY);

    /// <summary>After the first bow, until the bag has been opened once, and while the first chest waits in it.</summary>
    public static bool IsItemsDue() => TutorialManager.LessonsKnown && TutorialManager.IsFinished(TutorialManager.FIRST_BOW_KEY)
        && (!TutorialManager.IsFinished(TutorialManager.INVENTORY_KEY)
            || (!TutorialManager.IsFinished(TutorialManager.CHEST_KEY) && !Loot.LootBoxManager.HasLootedFirstChest() && Loot.LootBoxManager.LootBoxesCount() > 0));

    /// <summary>While the level-sign step is unfinished, points at the level sign again.</summary>
    public static void ReEnableHandOnLevelSign()
    {
        if (_levelSign is { IsDestroyed: false } lesson && lesson.IsDue())
        {
            lesson.Point();
        }
    }

    protected override void OnCreate()
    {
        _onClick = Finish;
        _point = Point;
        _button = GetComponent<Button>();
    }

    protected override void OnActivated()
    {
        if (Step == LessonStep.LevelSign)
        {
            _levelSign = this;
        }
        if (!IsDue())
        {
            return;
        }
        _button?.OnClick.AddListener(_onClick!);
        Tweens.DelayedCall(StartDelay, _point!, true).SetTarget(this).LinkTo(this);
    }

    protected override void OnTick()
    {
        if (_waitsForTarget)
        {
            Point();
        }
    }

    protected override void OnDeactivated()
    {
        _waitsForTarget = false;
        _button?.OnClick.RemoveListener(_onClick!);
        Tweens.Kill(this);
        if (_levelSign == this)
        {
            _levelSign = null;
        }
    }

    private void Point()
    {
        _waitsForTarget = false;
        if (!IsDue() || (Step == LessonStep.PlayButton && LevelInfoWindow.OnLevel != 1) || Target() is not { } target)
        {
            return;
        }
        if (!HasGrownIn(target))
        {
            _waitsForTarget = true;
            return;
        }
        if (TutorialController.Ensure().Hand is not { } hand)
        {
            return;
        }
        hand.SetPosition(target);
        hand.SetHandSortingOrder("UI", 1000);
        hand.EnableHand(false);
    }

    /// <summary>
    /// Whether the button stands at its full size: the win screen's buttons scale in from nothing, and a hand on one
    /// before that points at an empty spot. A parent may be scaled down (a narrow screen's smaller row), not away.
    /// </summary>
    private static bool HasGrownIn(Transform target)
    {
        var own = target.LocalScale;
        if (MathF.Abs(own.X) < 0.99f || MathF.Abs(own.Y) < 0.99f)
        {
            return false;
        }
        var world = target.LossyScale;
        return MathF.Abs(world.X) > 0.01f && MathF.Abs(world.Y) > 0.01f;
    }

    private RectTransform? Target() => Step == LessonStep.LevelSign
        ? LevelMapController.Instance?.CurrentItem?.Transform as RectTransform
        : Transform as RectTransform;

    private void Finish()
    {
        // The later steps end with what they lead to (the bow bought, the bag opened, the chest opened).
        if (Step is LessonStep.PlayButton or LessonStep.ShopButton or LessonStep.ItemsButton or LessonStep.BackToMenu)
        {
            TutorialManager.GetController()?.DisableAll(true);
            return;
        }
        var key = Step switch
        {
            LessonStep.CampaignButton => TutorialManager.CAMPAIGN_BUTTON_KEY,
            LessonStep.LevelSign => TutorialManager.LEVEL_SIGN_KEY,
            _ => TutorialManager.WIN_BUTTON_KEY,
        };
        if (!TutorialManager.IsFinished(key))
        {
            TutorialManager.Finish(key);
            TutorialManager.GetController()?.DisableAll(true);
        }
    }

    [StaticReset]
    internal static void ResetStatics() => _levelSign = null;
}
