using Varnhold.Battle;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Loot;

/// <summary>
/// The victory sequence of a boss level with loot left to win: the victory panel, then the chest that falls and
/// opens on a tap, which starts the card pick. Keeps the cards won in this battle.
/// </summary>
public sealed class BossLootController : SceneComponent
{
    public SceneObject? BossVictoryPanel;
    public Transform? BlackBackground;
    public BossLootChest? BossLootChest;
    public CardsController? CardsController;
    public float PanelShowDelay = 0.6f;
    public float DropChestDelay = 0.8f;
    public AudioClip? BossDefeatSound;
    public AudioClip? BossChestFallSound;
    public AudioClip? BossChestOpenSound;

    /// <summary>The entries the card pick won in this battle, in pick order.</summary>
    public List<BossLoot.Items> ItemsWon = [];

    /// <summary>The chest has opened.</summary>
    public static event Action? OnChestOpen;

    /// <summary>The sequence is running; the game-over screen does not open meanwhile.</summary>
    public static bool IsActive { get; private set; }

    protected override void OnCreate()
    {
        BossVictoryPanel?.SetActive(false);
        BossLootChest?.SceneObject.SetActive(false);
        BlackBackground?.SceneObject.SetActive(false);
        OnChestOpen += OnOpen;
    }

    protected override void OnDestroyed()
    {
        OnChestOpen -= OnOpen;
        IsActive = false;
    }

    /// <summary>Starts the sequence: the panel after <see cref="PanelShowDelay"/>, the chest <see cref="DropChestDelay"/> later.</summary>
    public void OnBossDefeated()
    {
        SceneObject.SetActive(true);
        IsActive = true;
        BlackBackground?.SceneObject.SetActive(true);
        this.Invoke(0.7f, () => PlaySound.Custom(BossDefeatSound), true);
        this.Invoke(PanelShowDelay, () =>
        {
            ShowPanel();
            this.Invoke(DropChestDelay, DropChest, true);
        }, true);
    }

    public void AddWonItem(BossLoot.Items entry) => ItemsWon.Add(entry);

    public void OnChestOpenEvent() => OnChestOpen?.Invoke();

    public void ChestOpenSound() => PlaySound.Custom(BossChestOpenSound);

    /// <summary>The chest's tap hides the panel.</summary>
    public void DisablePanels() => BossVictoryPanel?.SetActive(false);

    private void ShowPanel()
    {
        BossVictoryPanel?.SetActive(true);
        EnemySpawner.KillEnemies(false);
    }

    private void DropChest()
    {
        PlaySound.Custom(BossChestFallSound);
        EnemySpawner.KillEnemies(false);
        BossLootChest?.Drop();
    }

    private void OnOpen()
    {
        CardsController?.OnFadeEnable();
        BlackBackground?.SceneObject.SetActive(false);
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        IsActive = false;
        OnChestOpen = null;
    }
}
