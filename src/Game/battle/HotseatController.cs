/*
 * Runs a two-player duel from the menu to the result. OnCreate hooks up the spawners, the play
 * button and the store, and a frame later Init records each side's lives and base position. The
 * play button leads through the countdown to StartMatch, which turns on aiming and the first
 * heart. Each death leads after a delay to RespawnPlayer, which takes the life and either brings
 * the hero back or schedules GameOver. The started and ended flags decide what the back key does
 * and whether equipping still refits a hero.
 */
using System.Numerics;
using Varnhold.Battle.Hud;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Parameters;
using Varnhold.Core;
using Varnhold.Core.Delays;
using Varnhold.Core.Downloads;
using Varnhold.Core.Messages;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Input;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.Skills;
using Varnhold.Stores;
using Varnhold.UI.Counters;

namespace Varnhold.Battle;

/// <summary>
/// The two-player duel on one device: two heroes face each other with five lives each; a fallen hero comes back
/// near its base under a short bubble shield until its lives run out; floating hearts give a life to whoever shoots
/// them; the match ends in a win for the player with lives left, or a draw.
/// </summary>
public sealed partial class HotseatController : SceneComponent
{
    public const int MAXIMUM_HEARTS = 7;
    public const int START_HEARTS = 5;

    public PlayerSpawner? Player1Spawner;
    public PlayerSpawner? Player2Spawner;
    public SceneObject? ClickBlocker;
    public Button? PlayButton;
    public SceneObject? MainMenu;
    public HeartsHUDController? Player1Hearts;
    public HeartsHUDController? Player2Hearts;
    public PlayerHUDBars? Player1HUDBar;
    public PlayerHUDBars? Player2HUDBar;
    public GamePauseController? gamePauseController;
    public Camera? Camera;
    public Transform? player1Position;
    public Transform? player2Position;
    public UICounter? Counter;
    public AssetReference? BubbleShield;
    public SceneObject? HeartTemplate;
    public SceneObject? WinMenu;
    public SceneObject? HomeButton;
    public Text? WinMessage;
    public SceneObject? WinFX;

    private bool _isGameStarted;
    private bool _isGameEnded;
    /// <summary>
    /// The pending result, kept so that a second final loss can stop it and start the wait again.
    /// </summary>
    private Engine.Loop.Delay? _gameOverWait;
    /// <summary>
    /// Filled by Init, so it is empty during the first frame; lookups before then find no side.
    /// </summary>
    private readonly Dictionary<PlayerSpawner, SpawnerInfo> _spawners = [];
    private Action<Character>? _onRespawn;
    private Action<Character>? _onKill1;
    private Action<Character>? _onKill2;
    private Action? _onShopClose;

    /// <summary>
    /// Static, so the choice outlives the scene: 1 means player 1, and the store handler treats any
    /// other value as player 2.
    /// </summary>
    public static int PlayerSelectIndex { get; set; } = 1;

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => PlayerSelectIndex = 1;

    /// <summary>One player's side of the duel.</summary>
    public sealed class SpawnerInfo
    {
        public PlayerSpawner? Spawner;
        public Transform? Transform;
        /// <summary>
        /// Taken once in Init. Respawn offsets are added to this and not to the spawner's current
        /// position, so they do not add up over several deaths.
        /// </summary>
        public Vector3 BasePosition;
        public int Lifes = START_HEARTS;
        public HeartsHUDController? HeartsHUD;
        public PlayerHUDBars? HUDBar;
    }

    public IReadOnlyDictionary<PlayerSpawner, SpawnerInfo> Spawners => _spawners;

    public bool IsGameEnded => _isGameEnded;

    protected override void OnCreate()
    {
        // Only a fresh entry clones the inventory to player 2; a restart or a return from the
        // character select skips this, so player 2's own choices are not overwritten.
        if (!ScenesLoader.IsRestart && ScenesLoader.PreviousScene != ScenesLoader.CharactersSelect_SceneIndex)
        {
            Inventory.OutfitsManager.CloneInventoryToPlayer2();
        }
        WinMenu?.SetActive(false);
        PlayButton?.OnClick.AddListener(PlayClickHandle);
        _onRespawn = OnRespawnHandle;
        // Each lambda fixes the player number, because the event passes only the fallen character.
        _onKill1 = _ => KillPlayerHandle(1);
        _onKill2 = _ => KillPlayerHandle(2);
        if (Player1Spawner is not null)
        {
            Player1Spawner.OnSpawn += _onRespawn;
            Player1Spawner.OnDie += _onKill1;
        }
        if (Player2Spawner is not null)
        {
            Player2Spawner.OnSpawn += _onRespawn;
            Player2Spawner.OnDie += _onKill2;
        }
        this.AddListener<Character?>(Message.PlayerEquipped, PlayerEquippedHandle);
        _onShopClose = OnShopClose;
        GeneralStoreController.OnShopClose += _onShopClose;
        LevelsManager.IsPlaying = false;
        this.InvokeAfterFrames(1, Init);
        FadeManager.FadeOutDelayed(this, 0.075f);
    }

    protected override void OnDestroyed()
    {
        // This event is static and would otherwise keep calling the controller after its scene is
        // gone.
        GeneralStoreController.OnShopClose -= _onShopClose;
        Messenger.RemoveListener(this, Message.PlayerEquipped);
    }

    public void Init()
    {
        AddInfo(Player1Spawner, Player1Hearts, Player1HUDBar);
        AddInfo(Player2Spawner, Player2Hearts, Player2HUDBar);
        SetAimsEnabled(false);
        Settings.ToggleMultiTouch(false);
    }

    private void AddInfo(PlayerSpawner? spawner, HeartsHUDController? hearts, PlayerHUDBars? bar)
    {
        if (spawner is null)
        {
            return;
        }
        var info = new SpawnerInfo { Spawner = spawner, Transform = spawner.Transform, BasePosition = spawner.Transform.Position, HeartsHUD = hearts, HUDBar = bar };
        _spawners[spawner] = info;
        hearts?.DrawItem(info.Lifes);
    }

    /// <summary>The two-player versions of health, damage and armour, and a one-hit helmet.</summary>
    private static void FitForDuel(Character hero, bool heal)
    {
        // The hero is unsubscribed while its three parameters are swapped and subscribed again
        // once the new ones are initialised, so its handlers are attached with the new objects in
        // place. Healing comes last because it must fill the new health, not the replaced one.
        hero.UnsubscribeFromEvents();
        hero.HP = new CharacterParamHPHotseat();
        hero.HP.Init(hero);
        hero.BaseDamage = new CharacterParamDamageHotseat();
        hero.BaseDamage.Init(hero);
        hero.Armor = new CharacterParamArmorHotseat();
        hero.Armor.Init(hero);
        hero.SubscribeToEvents();
        if (heal)
        {
            hero.HP.RestoreToFull();
        }
        if (hero.GetComponentInChildren<HelmetController>(true) is { } helmet)
        {
            helmet.Durability = 1f;
        }
    }

    /// <summary>
    /// Runs for each spawn, since a newly spawned hero needs the duel parameters too; unlike an
    /// equipment change, it does not ask for a refill.
    /// </summary>
    private void OnRespawnHandle(Character hero) => FitForDuel(hero, false);

    private void PlayerEquippedHandle(Character? hero)
    {
        // Refits with a full heal only before the match; during it, changing equipment would
        // otherwise refill a hero's health.
        if (hero is not null && !_isGameStarted)
        {
            FitForDuel(hero, true);
        }
    }

    public void PlayClickHandle()
    {
        MainMenu?.SetActive(false);
        Settings.ToggleMultiTouch(true);
        // Set before the countdown, so Escape already opens the pause menu while it runs.
        // LevelsManager.IsPlaying stays false until StartMatch, so a focus change does not pause
        // yet.
        _isGameStarted = true;
        Messenger.RemoveListener(this, Message.PlayerEquipped);
        if (Counter is null)
        {
            StartMatch();
            return;
        }
        Counter.Animate(StartMatch);
    }

    private void StartMatch()
    {
        ClickBlocker?.SetActive(false);
        LevelsManager.IsPlaying = true;
        SetAimsEnabled(true);
        ScheduleHeart();
    }

    public static void PlayerSelect(int playerIndex) => PlayerSelectIndex = playerIndex;

    /// <summary>Enables or disables every player aim in the scene.</summary>
    public static void SetAimsEnabled(bool isOn)
    {
        foreach (var aim in SceneManager.FindAllOfType<ShooterAimPlayer>(true))
        {
            aim.Enabled = isOn;
        }
    }

    protected override void OnTick()
    {
        // From the play click to the result, Escape belongs to the pause menu and the code for
        // leaving below is not reached.
        if (_isGameStarted && !_isGameEnded)
        {
            if (GameInput.GetKeyDown(Key.Escape))
            {
                SceneManager.FindFirstOfType<GamePauseController>()?.SwitchPause();
            }
            return;
        }
        // Before the match and after it the back key leaves, as the menu's and the result's buttons do; an item
        // screen or popup open over the menu takes the key first.
        if (!UI.Back.BackKey.IsDown || Inventory.Screens.InventoryController.IsOpened || UI.Popups.PopupsManager.HasOpenedPopup)
        {
            return;
        }
        UI.Back.BackKey.Consume();
        ScenesLoader.LoadScene(ScenesLoader.Main_SceneIndex, true);
    }

    private SpawnerInfo? InfoOf(int player)
    {
        // Any number but 1 means player 2. The result is null when that spawner is missing or not
        // yet registered.
        var spawner = player == 1 ? Player1Spawner : Player2Spawner;
        return spawner is not null && _spawners.TryGetValue(spawner, out var info) ? info : null;
    }

    private void KillPlayerHandle(int player)
    {
        if (InfoOf(player) is { } info)
        {
            // The life is not taken here but in RespawnPlayer, so the hearts shown change two
            // seconds after the death.
            this.Invoke(2f, () => RespawnPlayer(info));
        }
    }

    public void RespawnPlayer(SpawnerInfo info)
    {
        info.Lifes -= 1;
        info.HeartsHUD?.DrawItem(info.Lifes);
        // A hero on 2 lives drops to 1 and returns; one on 1 drops to 0, stays down, and the
        // result follows a second later, about three seconds after the death.
        if (info.Lifes < 1)
        {
            // Both heroes falling within a second of each other: the second loss replaces the pending result.
            _gameOverWait?.Stop();
            _gameOverWait = this.Invoke(1f, GameOver);
            return;
        }
        var spawner = info.Spawner!;
        // The spawner itself is moved before it spawns. The upper ends are excluded, so x shifts
        // by -3 to 2 and y by 0 to 3, never below the base.
        spawner.Transform.Position = info.BasePosition + new Vector3(Engine.Loop.GameRandom.Range(-3, 3), Engine.Loop.GameRandom.Range(0, 4), 0f);
        spawner.RespawnPlayer(spawner.Kind, false);
        if (spawner.CurrentCharacter is not { } hero)
        {
            return;
        }
        CastBubbleShield(hero);
        // Declared before it is assigned so that the lambda can name itself and unsubscribe: the
        // shield ends at the hero's first attack, and later attacks do not run this again.
        Action<Character?>? removeShield = null;
        removeShield = shooter =>
        {
            hero.Events!.OnAttack -= removeShield;
            shooter?.GetComponentInChildren<SkillEnergyShield>(true)?.FinishSkill();
        };
        if (hero.Events is { } events)
        {
            events.OnAttack += removeShield;
        }
        info.HUDBar?.UpdateBars(hero);
    }

    private void CastBubbleShield(Character hero)
    {
        var template = ContentLoader.LoadAsset<SceneObject>(BubbleShield);
        if (template is null)
        {
            return;
        }
        // The shield hangs on the equipment's skills holder, or on the hero itself when there is
        // none.
        var holder = hero.Equipment?.SkillsHolder?.Transform ?? hero.Transform;
        if (SceneObject.Instantiate(template, holder).GetComponent<Skill>() is { } skill)
        {
            skill.Init(hero, 3f);
            skill.InvokeSkill();
        }
    }

    /// <summary>
    /// Reads the lives when it runs, not when it was scheduled, so a second hero who lost the last
    /// life during the wait turns a win into a draw. With lives 0 and 3 the winner is player 2;
    /// with 0 and 0 nobody wins.
    /// </summary>
    public void GameOver()
    {
        LevelsManager.IsPlaying = false;
        var p1 = InfoOf(1);
        var p2 = InfoOf(2);
        if (p1 is { Lifes: > 0 } || p2 is { Lifes: > 0 })
        {
            var winner = p1 is { Lifes: > 0 } ? 1 : 2;
            var text = UI.Localization.Localizations.GetTranslation("PLAYER", "PLAYER") + (winner == 1 ? " 1 " : " 2 ")
                + UI.Localization.Localizations.GetTranslation("WIN", "WIN");
            SetWinMessage(text);
            // The spawner's present position, which is where that player last respawned and not
            // necessarily the starting base.
            var at = (winner == 1 ? Player1Spawner : Player2Spawner)?.Transform.Position ?? Vector3.Zero;
            if (WinFX is not null)
            {
                SceneObject.Instantiate(WinFX, at, Quaternion.Identity);
            }
        }
        else
        {
            SetWinMessage(UI.Localization.Localizations.GetTranslation("DRAW", "DRAW"));
        }
        // From here a heart still waiting to appear is dropped, and the back key leaves for the
        // main scene.
        _isGameEnded = true;
        WinMenu?.SetActive(true);
        HomeButton?.SetActive(true);
        if (HomeButton is not null && WinMenu is not null)
        {
            HomeButton.Transform.SetParent(WinMenu.Transform, true);
        }
    }

    /// <summary>The result line shown on the win menu.</summary>
    public string Result { get; private set; } = "";

    private void SetWinMessage(string text)
    {
        // Stored even without a text field, so the outcome can still be read from Result.
        Result = text;
        if (WinMessage is not null)
        {
            WinMessage.Value = text;
        }
    }
}
