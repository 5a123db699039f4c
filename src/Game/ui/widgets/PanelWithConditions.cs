using Varnhold.Engine.Scenes;
using Varnhold.Progression;

namespace Varnhold.UI.Widgets;

/// <summary>
/// A menu panel (shop, chests, subscriptions, pets) that stays hidden from a new player until the first shot has
/// been fired; it decides once, when it is made.
/// </summary>
public class PanelWithConditions : SceneComponent
{
    public enum Buttons
    {
        CrystalsShopButton = 10,
        ChestsButton = 20,
        SubscriptionsButton = 30,
        PetsButton = 40,
    }

    public Buttons Button;

    public void SetCondition()
    {
        switch (Button)
        {
            case Buttons.CrystalsShopButton:
            case Buttons.ChestsButton:
                ShotsCondition();
                break;
            case Buttons.SubscriptionsButton:
                SubscriptionCondition();
                break;
            case Buttons.PetsButton:
                PetsCondition();
                break;
        }
    }

    public void ShotsCondition() => ToggleSubscriptionsPanel(GetShotsCondition());

    // Subscriptions and pets open on the same rule as the shops: after the first shot.
    public void SubscriptionCondition() => ToggleSubscriptionsPanel(GetShotsCondition());

    public void PetsCondition() => ToggleSubscriptionsPanel(GetShotsCondition());

    public static bool GetShotsCondition() => StatisticsManager.ShotsTotal.Value > 0;

    public void ToggleSubscriptionsPanel(bool isOn) => SceneObject.SetActive(isOn);

    protected override void OnCreate() => SetCondition();
}
