/*
 * Keeps one mode's chosen season in Storage and shows it as a badge. Init reads the saved number
 * and passes it to SetSeason, the step that season clicks also go through: it saves the number,
 * tells GameModesController and rebuilds the badge. Init has to run before the first click,
 * because SetSeason ignores its argument while the mode has no saved key.
 */
using Varnhold.Core.Save;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.Modes;

/// <summary>The season choice of one mode's panel: a badge of the chosen season and the page of season buttons.</summary>
public sealed class GameModesSeasonController : SceneComponent
{
    public const string CURRENT_SEASON = "currGMSeason_";

    public int CurrentSeason = -1;
    public int StartSeason = 1;
    public bool DisableSeasons;
    public Transform? CurrentBadgeParent;
#pragma warning disable IDE1006 // the names the rest of the game knows
    public GameModePanelUI? _panelUI;
    private GameModeSeasonItemData? _currentSeasonBadge;
#pragma warning restore IDE1006
    public GameModeSeasonItemData[] SeasonItems = [];

    /// <summary>
    /// Each mode saves under its own enum name, such as currGMSeason_Campaign, so renaming a mode
    /// loses its saved choice.
    /// </summary>
    private string Key => CURRENT_SEASON + (_panelUI?.GameMode ?? GameModesController.GameMode.None);

    public GameModeSeasonItemData? CurrentSeasonBadge => _currentSeasonBadge;

    public void Init()
    {
        if (DisableSeasons)
        {
            return;
        }
        CurrentSeason = Storage.GetInt(Key);
        SetSeason(CurrentSeason);
    }

    public void SetSeason(int season)
    {
        var key = Key;
        // With a saved key, 0 becomes 1 and 3 stays 3; without one, StartSeason is used whatever
        // was passed. There is no upper limit here.
        var use = Storage.HasKey(key) ? Math.Max(season, 1) : StartSeason;
        Storage.SetInt(key, use);
        CurrentSeason = Storage.GetInt(key);
        GameModesController.ChangeSeasonByMode(_panelUI?.GameMode ?? GameModesController.GameMode.None, use);
        InitCurrent(use);
    }

    public void SetCurrentSeason(int season) => SetSeason(season);

    public void SetSeasonOnClickHandle(int season)
    {
        if (DisableSeasons)
        {
            return;
        }
        SetSeason(season);
        if (_panelUI is { CurrentState: GameModePanelUI.GameModeState.SeasonMode })
        {
            _panelUI.SetState(GameModePanelUI.GameModeState.PlayMode);
        }
    }

    public void OpenSeasonsPanel() => _panelUI?.SetState(GameModePanelUI.GameModeState.SeasonMode);

    public void InitCurrent(int season)
    {
        // A season past the end of SeasonItems leaves the old badge standing, though SetSeason has
        // already saved it.
        if (CurrentBadgeParent is null || season < 1 || season > SeasonItems.Length)
        {
            return;
        }
        // Counting down keeps the remaining indexes valid if a destroyed child leaves the list.
        for (var i = CurrentBadgeParent.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.Destroy(CurrentBadgeParent.GetChild(i).SceneObject);
        }
        var clone = SceneObject.Instantiate(SeasonItems[season - 1].SceneObject, CurrentBadgeParent).GetComponent<GameModeSeasonItemData>()!;
        clone.IsInitializedOnce = true;
        clone.Controller = this;
        _currentSeasonBadge = clone;
        clone.InitCurrentBadge();
    }

    public void ToggleCurrentSeasonBadge(bool isOn) => CurrentBadgeParent?.SceneObject.SetActive(isOn);
}
