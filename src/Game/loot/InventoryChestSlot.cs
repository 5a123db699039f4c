using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Loot;

/// <summary>
/// One unopened chest in a chest cell; a press asks for its information. Stand-in: the loot issue completes it with
/// the chest's own looks.
/// </summary>
public class InventoryChestSlot : SceneComponent
{
    public Image? Image;

    [NotCloned] public LootBox? LootBox;
    [NotCloned] public InventoryChestSlotHolder? Holder;

    /// <summary>Raised with the element when it is pressed.</summary>
    public event Action<InventoryChestSlot>? OnClicked;

    public void Init(LootBox lootBox, InventoryChestSlotHolder cell)
    {
        LootBox = lootBox;
        Holder = cell;
        if (Image is not null)
        {
            Image.Sprite = lootBox.ChestSprite ?? Image.Sprite;
        }
    }

    protected override void OnCreate() => Tutorial.LessonChest.AddComponentAsLesson(SceneObject, Tutorial.LessonChest.Lessons.InventoryChest);

    protected override void OnPressed(Engine.Input.PointerEvent e)
    {
        Tutorial.TutorialManager.GetController()?.Hand?.DisableHand();
        OnClicked?.Invoke(this);
    }

    protected override void OnDestroyed() => OnClicked = null;
}
