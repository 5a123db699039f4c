using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.Services;

namespace Varnhold.Battle.Endscreens;

/// <summary>A campaign restart button that charges the level's food before the battle is played again.</summary>
public sealed class RestartForFood : SceneComponent
{
    public Text? FoodTF;
    public SceneObject? NotEnoughPanel;

    /// <summary>What a restart costs: a dungeon stage's food, else the level's.</summary>
    public static int GetFoodCost() => DungeonsManager.IsDungeon ? DungeonsManager.GetFoodCost() : LevelsManager.CurrentLevelInfo?.FoodCost ?? 0;

    protected override void OnFirstFrame()
    {
        SetFoodCostText();
        NotEnoughPanel?.SetActive(false);
        GetComponent<Button>()?.OnClick.AddListener(OnClickHandle);
    }

    public void SetFoodCostText()
    {
        if (FoodTF is not null)
        {
            FoodTF.Value = GetFoodCost().ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void OnClickHandle()
    {
        var cost = GetFoodCost();
        if (Currency.Food.Value < cost)
        {
            NotEnoughPanel?.SetActive(true);
            return;
        }
        // A refused removal (a tampered balance) is no free restart.
        if (!Currency.Food.Remove(cost))
        {
            NotEnoughPanel?.SetActive(true);
            return;
        }
        AnalyticsLevelReload();
        ScenesLoader.RestartScene(true);
    }

    public static void AnalyticsLevelReload()
    {
        if (!ScenesLoader.IsOnCampaignScene)
        {
            return;
        }
        if (DungeonsManager.IsDungeon)
        {
            AnalyticsManager.LogEvent("Dungeon_level_restart");
        }
        else
        {
            AnalyticsManager.LogEvent("level_restart", ("level_id", LevelsManager.Level.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
    }
}
