using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory.Screens;

namespace Varnhold.Tutorial;

/// <summary>
/// The stats hint of the inventory: when the hero first gets fire or shadow damage (or resistance), the hand points
/// at the damage (or defence) figure until its explanation has been opened once.
/// </summary>
public sealed class StatsTutorial : SceneComponent
{
    public RectTransform? DamageRow;
    public RectTransform? DefenseRow;

    private Action? _onClose;

    protected override void OnCreate() => _onClose = Hide;

    protected override void OnActivated() => InventoryController.OnInventoryClose += _onClose;

    protected override void OnDeactivated()
    {
        InventoryController.OnInventoryClose -= _onClose;
        Hide();
    }

    /// <summary>Points at the first figure with a new element the player has not had explained; otherwise hides the hand.</summary>
    public void CheckTutorial(Character character)
    {
        if (!TutorialManager.LessonsKnown || !SceneObject.ActiveInHierarchy)
        {
            return;
        }
        var target = !TutorialManager.IsFinished(TutorialManager.DAMAGE_HINT_KEY) && HasElementalDamage(character) ? DamageRow
            : !TutorialManager.IsFinished(TutorialManager.RESIST_HINT_KEY) && HasElementalResist(character) ? DefenseRow
            : null;
        if (target is null)
        {
            Hide();
            return;
        }
        if (TutorialController.Ensure().Hand is { } hand)
        {
            hand.SetPosition(target);
            hand.SetHandSortingOrder("UI", 1000);
            hand.EnableHand(false);
        }
    }

    /// <summary>The explanation of a figure was opened: its hint has been seen.</summary>
    public void OnInfoPanelOpen(ParameterType parameterType)
    {
        var key = parameterType switch
        {
            ParameterType.Damage => TutorialManager.DAMAGE_HINT_KEY,
            ParameterType.Armor => TutorialManager.RESIST_HINT_KEY,
            _ => null,
        };
        if (key is not null && !TutorialManager.IsFinished(key))
        {
            TutorialManager.Finish(key);
            Hide();
        }
    }

    private static bool HasElementalDamage(Character character) =>
        character.ElementalDamagePercent.GetValue(DamageType.Fire) > 0f || character.ElementalDamagePercent.GetValue(DamageType.Shadow) > 0f;

    private static bool HasElementalResist(Character character) =>
        character.ElementalResists.GetResist(DamageType.Fire) is { Value: > 0f } || character.ElementalResists.GetResist(DamageType.Shadow) is { Value: > 0f };

    private static void Hide() => TutorialManager.GetController()?.Hand?.DisableHand();
}
