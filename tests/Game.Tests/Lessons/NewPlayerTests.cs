using Varnhold.Battle;
using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;
using Varnhold.Tutorial;

namespace Varnhold.Game.Tests.Lessons;

public sealed class NewPlayerTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "varnhold-lessons-" + Guid.NewGuid().ToString("N"));
    private CampaignHost? _campaign;

    public void Dispose()
    {
        _campaign?.Dispose();
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, true);
        }
    }

    private CampaignHost Start()
    {
        _campaign?.Dispose();
        _campaign = new CampaignHost(_dir) { RealBattle = true, NewInstall = true };
        _campaign.Start();
        return _campaign;
    }

    private static TutorialHand? ShownHand() => TutorialManager.GetController()?.Hand is { IsShown: true } hand ? hand : null;

    private static bool HandOn(Transform target) => ShownHand() is { } hand && hand.Transform.Parent == target;

    [Fact]
    public void A_new_player_is_led_to_the_first_battle_taught_the_shot_there_and_wins_it()
    {
        var campaign = Start();
        var host = campaign.Host;
        var campaignButton = CampaignHost.Find("Campaign").Transform;
        Assert.True(host.StepUntil(() => HandOn(campaignButton), 120), "the hand never pointed at Campaign");
        Assert.False(LessonCampaign.IsLessonCampaignButtonFinished());
        // The player sees the dotted trajectory, as the scripted shots aim by it.
        Battle.LevelEntry.ChooseTheDottedAimingHint(campaign);
        Assert.True(host.StepUntil(() => HandOn(CampaignHost.Find("Campaign").Transform), 120), "the hand left Campaign");
        campaignButton = CampaignHost.Find("Campaign").Transform;

        campaign.TapUntil(campaignButton, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        var map = LevelMapController.Instance!;
        Assert.True(host.StepUntil(() => HandOn(map.CurrentItem!.Transform), 120), "the hand never pointed at the level sign");
        campaign.TapUntil(map.CurrentItem!.Transform, () => map.InfoWindow!.SceneObject.ActiveSelf, "the info window never opened");
        Assert.Null(ShownHand());
        campaign.TapUntil(map.InfoWindow!.PlayButton!.Transform, () => ScenesLoader.CurrentScene == LevelsManager.LEVEL_GAME_SCENE && !ScenesLoader.IsLoading, "the level never started");

        Assert.True(host.StepUntil(() => Varnhold.Tutorial.Tutorial.IsTutorialRunning && ShownHand() is not null, 600), "the first battle's tutorial never showed its hand");
        var spawner = (LevelEnemySpawner)EnemySpawner.Instance!;
        Assert.False(EnemySpawner.SpawnerEnabled);
        var hero = (CharacterShooter)SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        var heroHealth = hero.HP.Value;
        var shots = new PlayerShots(host);
        for (var i = 0; i < 60 * 180 && !LevelCompleteController.LevelCompletePanelShowed; i++)
        {
            shots.Frame(hero);
        }
        shots.Lift();
        host.Step();

        Assert.True(LevelCompleteController.LevelCompletePanelShowed, "the first battle was not won: " + string.Join("; ", shots.Log));
        Assert.True(Settings.TutorialComplete);
        Assert.False(Varnhold.Tutorial.Tutorial.IsTutorialRunning);
        Assert.Equal(3 * spawner.SliderStep, spawner.CurrentSliderValue);
        Assert.Equal(heroHealth, hero.HP.Value);
        // The first win offers no doubling and points at Next instead.
        Assert.True(LevelCompleteController.NeedHideAdButton);
        var screen = SceneManager.FindFirstOfType<LevelCompleteController>()!;
        Assert.True(host.StepUntil(() => HandOn(screen.NextLevelButton!.Transform), 900), "the hand never pointed at Next");
        // The rewards fly to their counters first.
        host.Step(600);
        campaign.TapUntil(screen.NextLevelButton!.Transform, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "Next never led to the map");
        Assert.True(LessonCampaign.IsWinButtonLessonFinished());
        Assert.Equal(2, LevelsManager.FinalLevel);
    }

    [Fact]
    public void A_finished_lesson_stays_finished_after_a_restart()
    {
        var campaign = Start();
        var campaignButton = CampaignHost.Find("Campaign").Transform;
        Assert.True(campaign.Host.StepUntil(() => HandOn(campaignButton), 120), "the hand never pointed at Campaign");
        campaign.TapUntil(campaignButton, () => ScenesLoader.CurrentScene == ScenesLoader.LevelsMap_SceneIndex && !ScenesLoader.IsLoading, "the level map never came");
        CampaignHost.Quit();

        campaign = Start();
        Assert.True(LessonCampaign.IsLessonCampaignButtonFinished());
        Assert.False(Settings.TutorialComplete);
        campaign.Host.Step(120);
        Assert.Null(ShownHand());
    }

    [Fact]
    public void A_save_made_before_the_lessons_skips_them()
    {
        // A player of an older version who has won two levels: progress, but no lesson keys.
        Directory.CreateDirectory(_dir);
        var store = new Engine.Storage.PreferenceStore(Path.Combine(_dir, "prefs.json"));
        store.SetString(Storage.SaveDataName, "{\"s\":\"\",\"i\":\"" + LevelsManager.CurrentLevelString + "&3\",\"f\":\"\"}");
        store.Save();

        var campaign = Start();
        Assert.True(Settings.TutorialComplete);
        foreach (var key in TutorialManager.LessonKeys)
        {
            Assert.True(TutorialManager.IsFinished(key), key);
        }
        Assert.False(TutorialManager.IsNewUsersTutorial);
        campaign.Host.Step(120);
        Assert.Null(ShownHand());
    }
}
