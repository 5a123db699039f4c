/*
 * Turns the spawner's events into score, currency, quest progress and statistics for the
 * target-hit mode. OnFirstFrame finds the TargetSpawner, hides the hero HUD and subscribes; from
 * then on kills, pinata hits and cleared waves arrive as calls to the handlers here. The amounts
 * come from the mode's settings, read anew at each payment. At game over UpdateGameOverUI hides
 * the spawner's UI and fills in the score texts.
 */
using Varnhold.Battle.Hud;
using Varnhold.Battle.Modes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Passes;
using Varnhold.Progression.Quests;
using Varnhold.UI.Localization;
using RewardKind = Varnhold.Battle.Modes.GameModeRemoteConfig.TargetHitSettings.RewardType;
using StatsType = Varnhold.Battle.TargetHit.TargetHitModeStatistics.StatsType;

namespace Varnhold.Battle.TargetHit;

/// <summary>
/// The target-hit HUD: the usual hero HUD hidden, the score counted per target destroyed, the mode's rewards paid
/// for pinatas, balloons, cleared waves and bosses, and the game-over score block.
/// </summary>
public sealed class TargetHitIngameUI : GameModeUIGameplay
{
    [NotCloned]
    private TargetSpawner? _spawner;

    public EndlessModeScoreIndicator? ScoreInGameText;

    /// <summary>The chest a cleared boss wave gives (authored).</summary>
    public Loot.LootBox? BossLootBox;

#pragma warning disable IDE1006 // the name the rest of the game knows
    private static GameModeRemoteConfig.TargetHitSettings _settings => GameModesController.LocalSettings.TargetHitSettings;
#pragma warning restore IDE1006

    protected override void OnCreate() => SetMode(this);

    protected override void OnFirstFrame()
    {
        _spawner = SceneManager.FindFirstOfType<TargetSpawner>();
        DisableUI();
        GamePauseController.OnPauseStateChanged += OnPause;
        // In a scene without a spawner nothing is scored or paid through these events, and
        // ToggleIngameUI does nothing.
        if (_spawner is not null)
        {
            _spawner.OnWaveCleared += GiveWaveClearTokens;
            _spawner.OnBossWaveCleared += OnBossWaveCleared;
            _spawner.OnTargetKilled += OnTargetKilled;
            _spawner.OnPinataHit += GetPinataOnHitReward;
        }
    }

    /// <summary>
    /// The event belongs to the controller's type, not to an instance, so a handler left on it
    /// would keep this object reachable and be called after its end.
    /// </summary>
    protected override void OnDestroyed() => GamePauseController.OnPauseStateChanged -= OnPause;

    public void DisableUI()
    {
        PlayerHUDBars.ToggleHUD(false);
        WeaponChangeButtons.ToggleHUD(false);
        SkillsButtonsHolder.ToggleHUD(false);
    }

    public void OnPause(bool paused) => ToggleIngameUI(!paused);

    /// <summary>
    /// Switches only the spawner's UI. The hero HUD hidden by DisableUI stays hidden when the game
    /// resumes.
    /// </summary>
    public void ToggleIngameUI(bool isOn) => _spawner?.ToggleUI(isOn);

    public void OnTargetKilled(ShootingTarget target)
    {
        StatsType statistic;
        QuestManager.QuestType quest;
        // The kind of character is tested before the target's role, so a balloon or pinata pays
        // and counts even when marked Friendly. A target without a character falls to the default
        // case and is judged by its role alone.
        switch (target.Character)
        {
            case CharacterTargetBalloon:
                GetBalloonReward(target.RewardType);
                statistic = StatsType.BalloonKills;
                quest = QuestManager.QuestType.BalloonKills;
                break;
            case CharacterTargetPinata:
                GetPinataReward();
                statistic = StatsType.PinataKills;
                quest = QuestManager.QuestType.PinataKills;
                break;
            default:
                if (target.Type != ShootingTarget.TargetType.Enemy)
                {
                    // Leaves before the shared steps below, so a friendly target adds no score,
                    // quest progress or statistic.
                    return;
                }
                statistic = StatsType.TargetHits;
                quest = QuestManager.QuestType.TargetsKills;
                break;
        }
        UpdateScore();
        QuestManager.IncreaseProgress(quest);
        TargetHitModeStatistics.Collect(statistic);
    }

    public void UpdateScore()
    {
        // Without a text to show it in, the score is not counted either, as the return comes
        // before the increment.
        if (ScoreInGameText is null)
        {
            return;
        }
        Score++;
        ScoreInGameText.UpdateScore(Score);
    }

    public void GetBalloonReward(RewardKind type)
    {
        // The amount is looked up for the same kind that picks the purse below; a kind other than
        // these three pays nothing.
        var amount = _settings.BalloonReward.GetReward(type);
        switch (type)
        {
            case RewardKind.Coins:
                Currency.Coins.Add(amount);
                break;
            case RewardKind.Gems:
                Currency.Gems.Add(amount);
                break;
            case RewardKind.Tokens:
                BattlePassToken.Add(amount);
                break;
        }
    }

    public void GetPinataReward()
    {
        var pinata = _settings.PinataReward;
        Currency.Coins.Add(pinata.CoinsReward.GetReward());
        BattlePassToken.Add(pinata.TokensReward.GetReward());
        var gems = pinata.GemsReward.GetReward();
        // Coins and tokens are added whatever the amount, gems only when the roll or setting gives
        // more than zero.
        if (gems > 0)
        {
            Currency.Gems.Add(gems);
        }
    }

    public void GetPinataOnHitReward() => Currency.Coins.Add(_settings.PinataReward.GetCoinsOnHit());

    public void GiveWaveClearTokens()
    {
        // The pattern also fails when there is no spawner. Special waves earn no tokens here; a
        // boss wave is paid through OnBossWaveCleared.
        if (_spawner is { IsCurrentWaveSpecial: false })
        {
            BattlePassToken.Add(_settings.WaveClearTokenReward);
        }
    }

    public void OnBossWaveCleared()
    {
        BossKillTokensReward();
        GetChestReward();
        TargetHitModeStatistics.Collect(StatsType.BossKills);
    }

    /// <summary>A copy of the boss chest into the chest bag; a full bag keeps nothing.</summary>
    public void GetChestReward()
    {
        // With no chest authored, the boss still pays its tokens and counts in the statistics.
        if (BossLootBox is not null)
        {
            Loot.LootBoxManager.GetLootbox(Loot.LootBoxManager.Copy(BossLootBox), Loot.LootBoxManager.CURRENT_PLAYER);
        }
    }

    public void BossKillTokensReward() => BattlePassToken.Add(_settings.BossKillTokensReward);

    public override void UpdateGameOverUI()
    {
        SetGameModeImage();
        ToggleIngameUI(false);
        InitScores();
    }

    public void InitScores()
    {
        // The best score is set before its text is built, since BestLine is given the value of
        // BestScore.
        BestScore = GetBestScore();
        SaveBestScore();
        // The translated text must keep the {0} placeholder, or the score will not appear in it.
        // The invariant culture keeps the number's format the same in every language.
        SetScoreText(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            Localizations.GetTranslation("YYYZZ124", "Targets hit: {0}"), Score));
        SetBestScoreText(BestLine(BestScore));
        ToggleNewHighscoreText();
    }
}
