using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Loot;

namespace Varnhold.Tutorial;

/// <summary>
/// The first-chest lesson: the hand points at the chest in the first chest cell of the inventory, then at the Open
/// button of its window; opening it ends the lesson. It runs only until a chest has been opened.
/// </summary>
public sealed class LessonChest : SceneComponent
{
    public enum Lessons
    {
        InventoryChest = 2,
        InventoryChestOpen = 3,
    }

    public Lessons Lesson;

    /// <summary>Seconds before the hand comes, so that the screen's own entrance is over.</summary>
    public float StartDelay = 0.5f;

    private static readonly List<LessonChest> _lessons = [];
    private Action? _point;
    private Action? _onOpen;

    private static bool IsDue => TutorialManager.LessonsKnown && !TutorialManager.IsFinished(TutorialManager.CHEST_KEY)
        && !LootBoxManager.HasLootedFirstChest();

    /// <summary>While the lesson runs, attaches it to the object (once) and starts it.</summary>
    public static void AddComponentAsLesson(SceneObject sceneObject, Lessons lesson)
    {
        if (!IsDue || sceneObject.GetComponent<LessonChest>() is not null)
        {
            return;
        }
        var added = sceneObject.AddComponent<LessonChest>();
        added.Lesson = lesson;
        added.StartLesson();
    }

    /// <summary>After a reward popup: when the first chest cell holds a chest, the hand points at it again.</summary>
    public static void StartInventoryLesson()
    {
        if (!IsDue || LootBoxManager.GetQuantityOnSlot(0) < 1)
        {
            return;
        }
        for (var i = 0; i < _lessons.Count; i++)
        {
            if (_lessons[i].Lesson == Lessons.InventoryChest)
            {
                _lessons[i].StartLesson();
            }
        }
    }

    protected override void OnCreate()
    {
        _point = Point;
        _onOpen = Finish;
    }

    protected override void OnActivated()
    {
        _lessons.Add(this);
        GetComponent<Button>()?.OnClick.AddListener(_onOpen!);
        StartLesson();
    }

    protected override void OnDeactivated()
    {
        _lessons.Remove(this);
        GetComponent<Button>()?.OnClick.RemoveListener(_onOpen!);
        Tweens.Kill(this);
    }

    private void StartLesson()
    {
        if (_point is null || !SceneObject.ActiveInHierarchy)
        {
            return;
        }
        Tweens.Kill(this);
        Tweens.DelayedCall(StartDelay, _point, true).SetTarget(this).LinkTo(this);
    }

    private void Point()
    {
        if (!IsDue || !IsMyChest() || Transform is not RectTransform target || TutorialController.Ensure().Hand is not { } hand)
        {
            return;
        }
        hand.SetPosition(target);
        hand.SetHandSortingOrder("UI", 1000);
        hand.EnableHand(false);
    }

    // Only the chest of the first cell is pointed at, and only while it holds one.
    private bool IsMyChest() => Lesson != Lessons.InventoryChest
        || (LootBoxManager.GetQuantityOnSlot(0) > 0 && GetComponent<InventoryChestSlot>() is { Holder.Index: 0 });

    private void Finish()
    {
        // The window's own listener may have marked the chest looted already.
        if (Lesson == Lessons.InventoryChestOpen && TutorialManager.LessonsKnown && !TutorialManager.IsFinished(TutorialManager.CHEST_KEY))
        {
            TutorialManager.Finish(TutorialManager.CHEST_KEY);
            TutorialManager.GetController()?.DisableAll(false);
        }
    }

    [StaticReset]
    internal static void ResetStatics() => _lessons.Clear();
}
