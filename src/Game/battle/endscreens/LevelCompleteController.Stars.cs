using System.Globalization;
using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Engine.Tweens;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.Stores;
using Varnhold.UI.Localization;

namespace Varnhold.Battle.Endscreens;

public sealed partial class LevelCompleteController
{
    public const string ACCURACY = "Accuracy";
    public const string SHOTS = "Shots";

    // The stars of this win, while _levelStars follows the bar.
    private int _starsWon;

    // Whether this win's bar takes stars away (fewest shots) rather than giving them.
    private bool _draining;

    // Result, stars and record of the win.
    private void SetLevelCompleteStats()
    {
        PacksDemonstration.PassedLevels++;
        PacksDemonstration.LostsInARow = 0;
        if (DungeonsManager.IsDungeon)
        {
            return;
        }
        LevelsManager.EndLevel();
        StatisticsManager.LevelComplete();
        var info = LevelsManager.CurrentLevelInfo ?? new LevelsManager.LevelInfo();
        var stored = LevelResults.GetResults(_currentLevel, info.StarsType ?? "")?.ResultValue ?? 0;
        InitStarsRewards();
        var kept = GetStarsByType(info, info.StarsType ?? "", _debugStars);
        var measured = GetStarsByType(info, info.StarsType ?? "", -1);
        switch (info.StarsType)
        {
            case SHOTS:
                IconShots?.SetActive(true);
                InitFullStars(info);
                CalculateAndGiveStars(measured, [info.Star3, info.Star2, info.Star1], true);
                // Fewer shots are better; a stored 0 is no result yet.
                if (stored != 0 && kept >= stored)
                {
                    kept = stored;
                }
                break;
            case ACCURACY:
                _showPercents = true;
                IconAccuracy?.SetActive(true);
                InitEmptyStars(info);
                CalculateAndGiveStars(kept, [info.Star1, info.Star2, info.Star3], false);
                kept = Math.Max(kept, stored);
                break;
            default:
                InitEmptyStars(info);
                IconHeadshots?.SetActive(true);
                CalculateAndGiveStars(measured, [info.Star1, info.Star2, info.Star3], false);
                kept = Math.Max(kept, stored);
                break;
        }
        var hero = PlayerSpawner?.CurrentCharacter;
        var kind = hero is not null ? hero.Kind : Characters.CharacterKind.None;
        // A level's chest comes with its first win by each class. The win is marked before the chest goes into the
        // bag (whose save takes both along), so a replay or a restart never pays it twice.
        var firstWin = !LevelResults.HasWonChestPrize(_currentLevel, kind);
        LevelResults.SetResults(_currentLevel, info.StarsType ?? "", kept, kind);
        if (firstWin)
        {
            LevelsManager.GiveRewardedChest();
        }
        if (ScoreTF is not null)
        {
            ScoreTF.Value = StatisticsManager.KillsLevel.Value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The player's result by the level's criterion; a debug star count (0 to 3) gives that star's threshold.</summary>
    public static int GetStarsByType(LevelsManager.LevelInfo info, string type, int debugStars)
    {
        if (debugStars is >= 0 and <= 3)
        {
            return debugStars switch
            {
                0 => 0,
                1 => info.Star1,
                2 => info.Star2,
                _ => info.Star3,
            };
        }
        return type switch
        {
            ACCURACY => StatisticsManager.AccuracyLevel,
            SHOTS => StatisticsManager.ShotsLevel.Value,
            _ => StatisticsManager.HeadshotsLevel.Value,
        };
    }

    /// <summary>The stars a result earns against the thresholds in their order; draining starts at 3 and loses one per threshold met.</summary>
    public static int CountStars(float result, int[] thresholds, bool drain)
    {
        var stars = drain ? 3 : 0;
        foreach (var threshold in thresholds)
        {
            if (result >= threshold)
            {
                stars += drain ? -1 : 1;
            }
        }
        return stars;
    }

    private void InitEmptyStars(LevelsManager.LevelInfo info)
    {
        ResetStarsAndSliders();
        _levelStars = 0;
        var percent = info.StarsType == ACCURACY;
        SetSliderLabel(0, info.Star1, percent);
        SetSliderLabel(1, info.Star2, percent);
        SetSliderLabel(2, info.Star3, percent);
    }

    private void InitFullStars(LevelsManager.LevelInfo info)
    {
        ResetStarsAndSliders();
        _levelStars = 3;
        SetSliderLabel(0, info.Star3, false);
        SetSliderLabel(1, info.Star2, false);
        SetSliderLabel(2, info.Star1, false);
    }

    private void ResetStarsAndSliders()
    {
        for (var i = 0; i < 3; i++)
        {
            FullStars[i]?.SceneObject.SetActive(false);
            Sliders[i]?.SetValueWithoutNotify(0f);
        }
    }

    private void SetSliderLabel(int index, int value, bool percent)
    {
        if (SlidersValues[index] is { } label)
        {
            label.Value = value.ToString(CultureInfo.InvariantCulture) + (percent ? "%" : "");
        }
    }

    private void CalculateAndGiveStars(float result, int[] thresholds, bool drain)
    {
        _levelStars = CountStars(result, thresholds, drain);
        _starsWon = _levelStars;
        _draining = drain;
        LevelsManager.SetStars(_currentLevel, _levelStars);
        GetStarsRewardValues(_levelStars);
        AnalyticsManager.LogEvent(_levelStars switch
        {
            0 => "0_star_won",
            1 => "1_star_won",
            2 => "2_stars_won",
            _ => "3_stars_won",
        }, ("level_id", _currentLevel.ToString(CultureInfo.InvariantCulture)));
        this.Invoke(SliderFillDelay, () => FillSlider(result, thresholds[0], thresholds[1], thresholds[2], drain));
    }

    /// <summary>How long the result count takes by the stars reached.</summary>
    public float GetEndDuration(int stars) => stars switch
    {
        0 => 0.05f,
        1 => 1.2f,
        2 => 1.6f,
        3 => 1.7f,
        _ => SliderFillDuration,
    };

    private void FillSlider(float result, int s1, int s2, int s3, bool drain)
    {
        int[] maxima = [s1, s2 - s1, s3 - s2];
        float[] targets = [result < s1 ? result : s1, result < s2 ? result - s1 : s2 - s1, result < s3 ? result - s2 : s3 - s2];
        var duration = GetEndDuration(_levelStars);
        var segment = SliderFillDuration / 3f;
        _levelStars = drain ? 3 : 0;
        for (var i = 0; i < 3; i++)
        {
            if (Sliders[i] is { } slider)
            {
                // A segment of zero width (two equal thresholds) shows as full once reached rather than dividing by 0.
                slider.MaxValue = Math.Max(maxima[i], 1e-3f);
                slider.SetValueWithoutNotify(0f);
            }
        }
        FillSegment(0, result, s1, targets, segment, drain, () =>
            FillSegment(1, result, s2, targets, segment, drain, () =>
                FillSegment(2, result, s3, targets, segment, drain, null)));
        Tweens.Value(0f, result, duration, v => SetResultText(v)).LinkTo(this).OnComplete(ShowStarsResult);
    }

    // Fills one segment; when the result reaches its threshold the star is given or taken and the next segment follows.
    private void FillSegment(int index, float result, int threshold, float[] targets, float duration, bool drain, Action? next)
    {
        var slider = Sliders[index];
        var reached = result >= threshold;
        var target = reached ? slider?.MaxValue ?? 0f : Math.Max(targets[index], 0f);
        void Done()
        {
            if (!reached)
            {
                return;
            }
            if (drain)
            {
                DrainStar(index + 1);
            }
            else
            {
                GiveStar(index + 1);
            }
            next?.Invoke();
        }
        if (slider is null)
        {
            Done();
            return;
        }
        slider.ValueTo(target, duration).LinkTo(this).OnComplete(Done);
    }

    private void SetResultText(float value)
    {
        if (SliderResultTF is not null)
        {
            var text = MathF.Round(value).ToString(CultureInfo.InvariantCulture);
            SliderResultTF.Value = _showPercents ? text + "%" : text;
        }
    }

    private void GiveStar(int n)
    {
        var index = n - 1;
        StarRewards[index]?.SceneObject.SetActive(false);
        if (FullStars[index] is { } star)
        {
            star.SceneObject.SetActive(true);
            var scale = star.Transform.LocalScale == Vector3.Zero ? Vector3.One : star.Transform.LocalScale;
            star.Transform.LocalScale = Vector3.Zero;
            star.Transform.ScaleTo(scale, 0.4f).SetEase(Ease.OutBack).LinkTo(this).OnComplete(() => GiveRewardsFromStars(index));
        }
        else
        {
            GiveRewardsFromStars(index);
        }
        for (var i = n; i < 3; i++)
        {
            FullStars[i]?.SceneObject.SetActive(false);
        }
        _levelStars = n;
        ShowStarsReward();
        PlaySound.Custom(StarsSounds[index]);
    }

    private void DrainStar(int n)
    {
        _levelStars = 3 - n;
        PlaySound.Custom(StarsSounds[3 - n]);
    }

    private void ShowStarsReward()
    {
        if (StarsRewardTF is null)
        {
            return;
        }
        if (_previouslyCollectedStars >= _levelStars || _levelStars - 1 >= RewardMessages.Length)
        {
            StarsRewardTF.SceneObject.SetActive(false);
            return;
        }
        var id = RewardMessages[_levelStars - 1];
        StarsRewardTF.Value = Localizations.GetTranslation(id, id);
        StarsRewardTF.SceneObject.SetActive(true);
    }

    private void ShowStarsResult()
    {
        // A short count can end before the bar has drained: the message reads the stars this win holds.
        _levelStars = _starsWon;
        if (_draining)
        {
            // The drained bar shows no star on its way; the stars kept light up once it stands, and count what they pay,
            // as the screen says and the map shows.
            for (var n = 1; n <= _starsWon; n++)
            {
                GiveStar(n);
            }
        }
        ShowStarsReward();
        ShowRewardItems();
    }

    /// <summary>The currency a star reward's word names; other words name no currency.</summary>
    private static GeneralStoreController.GoodsType? RewardGoods(string? type) => type switch
    {
        "Coins" => GeneralStoreController.GoodsType.Coins,
        "Food" => GeneralStoreController.GoodsType.Food,
        "Gems" => GeneralStoreController.GoodsType.Gems,
        _ => null,
    };
}
