using System.Globalization;
using Varnhold.Battle.Endscreens;
using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Back;
using Varnhold.UI.Localization;
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;

namespace Varnhold.Progression;

/// <summary>
/// The window of an open level node: the level's criterion with the best result against the three star
/// thresholds, the stars won and the food cost; Play spends the food and starts the level.
/// </summary>
public sealed class LevelInfoWindow : SceneComponent
{
    public const string SHOTS = "Shots";
    public const string ACCURACY = "Accuracy";

#pragma warning disable IDE1006 // authored names as the scene sets them
    public Loot.BossLootMapUI? BossLoot;
    public Text? HeaderTF;
    public Sprite?[] StarsEmpty = new Sprite?[3];
    public Sprite?[] StarsFull = new Sprite?[3];
    public Image[] Stars = [];
    public SceneObject? IconHeadshots;
    public SceneObject? IconShots;
    public SceneObject? IconAccuracy;
    public Slider[] Sliders = [];
    public Text[] SlidersValues = [];
    public Text? ResultTF;
    public VerticalLayoutGroup? MiddleLayoutGroup;
    public Button? PlayButton;
    public Text? FoodCostTF;
    public List<SceneObject> ObjectsToHide = [];
    public SceneObject? PlayZone;
    public NoFoodPopup? NoFoodZone;
    public SceneObject? BossHeader;
    public SceneObject? Header;
    public Text? BossHeaderTF;
#pragma warning restore IDE1006

    [NotCloned] private bool _showPercents;
    [NotCloned] private LevelMapController.LevelsData? _currentLevelInfo;
    [NotCloned] private int _currentLevel;

    /// <summary>The level last shown.</summary>
    public static int OnLevel { get; set; }

    /// <summary>The record the window shows.</summary>
    public LevelMapController.LevelsData? CurrentLevelInfo => _currentLevelInfo;

    /// <summary>Fills the window for a level node and opens it.</summary>
    public void Show(LevelMapController.LevelsData info, int level)
    {
        Tutorial.TutorialManager.GetController()?.DisableAll(true);
        SceneObject.SetActive(true);
        if (HeaderTF is not null)
        {
            HeaderTF.Value = Strings.Level + " " + level.ToString(CultureInfo.InvariantCulture);
        }
        OnLevel = level;
        var stars = LevelsManager.GetStars(level);
        _currentLevelInfo = info;
        var shots = info.StarsType == SHOTS;
        var stored = LevelResults.GetResults(level, info.StarsType ?? "");
        var result = stored?.ResultValue ?? DefaultResult(info, stars);
        if (shots)
        {
            // The same bar as the win screen's: it fills with the shots, and each mark is the count that costs a
            // star, fewest first.
            FillSlider(result, info.Star3, info.Star2, info.Star1, false);
        }
        else
        {
            FillSlider(result, info.Star1, info.Star2, info.Star3, false);
        }
        IconHeadshots?.SetActive(false);
        IconShots?.SetActive(false);
        IconAccuracy?.SetActive(false);
        _showPercents = info.StarsType == ACCURACY;
        (shots ? IconShots : _showPercents ? IconAccuracy : IconHeadshots)?.SetActive(true);
        if (ResultTF is not null)
        {
            ResultTF.Value = result.ToString(CultureInfo.InvariantCulture) + (_showPercents ? "%" : "");
        }
        for (var j = 0; j < Stars.Length; j++)
        {
            Stars[j].Sprite = GetStarTypeByIndex(stars >= j + 1 ? StarsFull : StarsEmpty, j);
        }
        if (FoodCostTF is not null)
        {
            FoodCostTF.Value = info.FoodCost.ToString(CultureInfo.InvariantCulture);
        }
        _currentLevel = level;
        if (PlayButton is not null)
        {
            PlayButton.OnClick.RemoveListener(PlayButtonClickHandle);
            PlayButton.OnClick.AddListener(PlayButtonClickHandle);
        }
        UINodesHolder.ForceSetNode(NodeType.Info);
        PlayZone?.SetActive(true);
        if (MiddleLayoutGroup is not null)
        {
            MiddleLayoutGroup.Padding.Top = info.IsBossLevel ? -35 : -75;
        }
        // What the boss still has to give: its expensive cards, the won ones marked.
        BossLoot?.InitPreviewItems(info.IsBossLevel, false);
        SetTopHeader(info.IsBossLevel);
        PopupsManager.HasOpenedPopup = true;
    }

    // With no stored result the window shows what the stars won stand for.
    private static int DefaultResult(LevelMapController.LevelsData info, int stars)
    {
        if (info.StarsType == SHOTS)
        {
            // The most shots that still give those stars.
            return stars switch { 1 => info.Star1 - 1, 2 => info.Star2 - 1, 3 => info.Star3 - 1, _ => 0 };
        }
        return stars switch { 1 => info.Star1, 2 => info.Star2, 3 => info.Star3, _ => 0 };
    }

    /// <summary>Starts the shown level.</summary>
    public void PlayButtonClickHandle() => Play(_currentLevel);

    /// <summary>Spends the level's food and starts it; without enough food the no-food popup explains.</summary>
    public void Play(int level)
    {
        var cost = _currentLevelInfo?.FoodCost ?? 0;
        if (Currency.Food.Value < cost)
        {
            SceneObject.SetActive(false);
            NoFoodZone?.Open();
            return;
        }
        if (cost > 0 && !Currency.Food.Remove(cost))
        {
            return;
        }
        SceneObject.SetActive(false);
        LevelsManager.SetLevelAndLoad(level);
        LevelMapController.LastEnteredLevel = level;
    }

    /// <summary>The three-segment bar: segment i fills from threshold i-1 to threshold i.</summary>
    public void FillSlider(float result, float star1, float star2, float star3, bool drain)
    {
        _ = drain;
        Span<float> max = [star1, star2 - star1, star3 - star2];
        Span<float> value = [0f, 0f, 0f];
        if (result < star1)
        {
            value[0] = result;
        }
        else
        {
            value[0] = max[0];
            if (result < star2)
            {
                value[1] = result - star1;
            }
            else
            {
                value[1] = max[1];
                value[2] = result < star3 ? result - star2 : max[2];
            }
        }
        for (var i = 0; i < Sliders.Length && i < 3; i++)
        {
            Sliders[i].MinValue = 0f;
            Sliders[i].MaxValue = Math.Max(max[i], 0.0001f);
            Sliders[i].Value = Math.Max(value[i], 0f);
        }
        SetLabels(star1, star2, star3, LevelsManager.AddPercentageString2(_currentLevelInfo));
    }

    private void SetLabels(float star1, float star2, float star3, string suffix)
    {
        Span<float> labels = [star1, star2, star3];
        for (var i = 0; i < SlidersValues.Length && i < 3; i++)
        {
            SlidersValues[i].Value = labels[i].ToString(CultureInfo.InvariantCulture) + suffix;
        }
    }

    /// <summary>Shows the boss title on boss levels, the plain one otherwise.</summary>
    public void SetTopHeader(bool isBossLevel)
    {
        BossHeader?.SetActive(isBossLevel);
        Header?.SetActive(!isBossLevel);
        if (isBossLevel && BossHeaderTF is not null)
        {
            BossHeaderTF.Value = Strings.Boss;
        }
    }

    /// <summary>Closes the window.</summary>
    public void OnCloseDetails()
    {
        SceneObject.SetActive(false);
        PlaySound.CloseWindow();
    }

    /// <summary>The sprite at an index of a star set.</summary>
    public static Sprite? GetStarTypeByIndex(Sprite?[] sprites, int index) => index < sprites.Length ? sprites[index] : null;

    /// <inheritdoc/>
    protected override void OnCreate() => SceneObject.SetActive(false);

    /// <inheritdoc/>
    protected override void OnActivated()
    {
        foreach (var o in ObjectsToHide)
        {
            o.SetActive(false);
        }
    }

    /// <inheritdoc/>
    protected override void OnDeactivated()
    {
        foreach (var o in ObjectsToHide)
        {
            o.SetActive(true);
        }
        PlayZone?.SetActive(true);
        Tutorial.LessonCampaign.ReEnableHandOnLevelSign();
        PopupsManager.HasOpenedPopup = false;
    }

    /// <inheritdoc/>
    protected override void OnTick()
    {
        if (BackKey.IsDown)
        {
            BackKey.Consume();
            OnCloseDetails();
        }
    }

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => OnLevel = 0;
}
