using Varnhold.Engine.Scenes;

namespace Varnhold.Loot;

/// <summary>The level map's collect-all button: shown with two unlocked mines and enough in them to be worth it.</summary>
public sealed class MineCollectButton : SceneComponent
{
#pragma warning disable IDE1006 // the names every caller knows
    public const int MIN_UNLOCKED_MINES = 2;
    public const int MIN_TOTAL_COINS = 50;
    public const int MIN_TOTAL_GEMS = 1;

    /// <summary>What the button shows or hides; the button's own object when not set.</summary>
    public SceneObject? Holder;
#pragma warning restore IDE1006

    [NotCloned] private Action? _check;
    [NotCloned] private Action? _hide;

    protected override void OnCreate()
    {
        _check = CheckVisibility;
        _hide = OnClaim;
        MineClaimPopup.OnClaimEvent += _hide;
        Mine.OnHasMinimumGlobal += _check;
        MineObject.OnClaimSingleMine += _check;
    }

    protected override void OnDestroyed()
    {
        MineClaimPopup.OnClaimEvent -= _hide;
        Mine.OnHasMinimumGlobal -= _check;
        MineObject.OnClaimSingleMine -= _check;
    }

    protected override void OnFirstFrame() => CheckVisibility();

    private SceneObject Target => Holder ?? SceneObject;

    private void OnClaim() => Target.SetActive(false);

    /// <summary>Shown exactly with enough unlocked mines holding enough coins or gems.</summary>
    public void CheckVisibility() => Target.SetActive(ShouldShow());

    /// <summary>Whether the button should show now.</summary>
    public static bool ShouldShow() => MinesManager.UnlockedMinesCount() >= MIN_UNLOCKED_MINES
        && (MinesManager.GetCollectableProductivity(MinesManager.MineType.Gold) >= MIN_TOTAL_COINS
            || MinesManager.GetCollectableProductivity(MinesManager.MineType.Crystals) >= MIN_TOTAL_GEMS);

    /// <summary>The world map hides the button's holder; a season map shows it again.</summary>
    public void Toggle(bool isOn)
    {
        if (MinesManager.UnlockedMinesCount() < MIN_UNLOCKED_MINES)
        {
            Target.SetActive(false);
            return;
        }
        Transform.Parent?.SceneObject.SetActive(isOn);
    }

    /// <summary>Whether more than one mine is unlocked.</summary>
    public static bool MinNeededMinesToUnlockButton() => MinesManager.UnlockedMinesCount() > 1;
}
