using Varnhold.Battle.Hud;
using Varnhold.Battle.Modes;
using Varnhold.Characters;
using Varnhold.Content.Templates.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The "battle-hud" test scene: the endless game with its HUD at work. A moment in the hero is hurt below a fifth of
/// its health (the heart beats, the screen pulses), spends mana, gains experience, gets a rage buff and a burning
/// debuff and scores kills; three seconds in the end-of-battle statistics slide up.
/// </summary>
public sealed class BattleHudShowcase : SceneComponent
{
    public const string NAME = "battle-hud";
    public const float EFFECTS_AT = 0.4f;
    public const float STATISTICS_AT = 3f;

    public PlayerHUDBars? Bars;
    public EndGameBattleStatistics? Statistics;

    private float _time;
    private bool _effects;
    private bool _statistics;

    public static void Build(Scene scene)
    {
        PlayersManager.Current ??= new PlayersManager.CharacterInfo { Kind = CharacterKind.Archer, Level = 3 };
        var (bars, statistics) = EndlessGameScene.BuildWith(scene);
        var showcase = new SceneObject("Showcase").AddComponent<BattleHudShowcase>();
        showcase.Bars = bars;
        showcase.Statistics = statistics;
    }

    protected override void OnTick()
    {
        _time += Engine.Loop.Time.DeltaTime;
        if (!_effects && _time >= EFFECTS_AT && Bars?.CurrentCharacter is { } hero)
        {
            _effects = true;
            hero.HP.Damage(hero.HP.Full * 0.82f);
            hero.MP.Drain(hero.MP.Full * 0.4f);
            PlayersManager.Current?.AddExperience(60);
            hero.Buffs?.AddBuff(BuffTemplates.Rage().GetBuff(), null);
            hero.Buffs?.AddBuff(BuffTemplates.Burning(2f).GetBuff(), null);
            for (var i = 0; i < 7; i++)
            {
                StatisticsManager.KillsLevel.Increase(1);
            }
            StatisticsManager.ShotsLevel.Increase(12);
            StatisticsManager.HitsLevel.Increase(9);
            StatisticsManager.HeadshotsLevel.Increase(3);
            StatisticsManager.HeadshotsLongestRowLevel.Increase(2);
            StatisticsManager.ApplesLevel.Increase(1);
        }
        if (!_statistics && _time >= STATISTICS_AT)
        {
            _statistics = true;
            Statistics?.Open();
        }
    }
}
