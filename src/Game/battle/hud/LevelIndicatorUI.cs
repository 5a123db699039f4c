/*
 * Shows the current player's level and progress to the next one. The first frame subscribes to
 * PlayersManager and draws both values once, since the events report only later changes;
 * destruction removes the handlers.
 */
using System.Globalization;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Localization;

namespace Varnhold.Battle.Hud;

/// <summary>The class level and experience outside battle.</summary>
public sealed class LevelIndicatorUI : SceneComponent
{
    public Text? LevelTextfield;
    public Image? ExperienceFill;

    private Action<int>? _onXP;
    private Action<int>? _onLevel;

    protected override void OnFirstFrame()
    {
        _onXP = XPChangeHandle;
        _onLevel = LevelChangeHandle;
        PlayersManager.OnExperienceChanged += _onXP;
        PlayersManager.OnLevelUp += _onLevel;
        // The argument is not used: the handler reads the experience from PlayersManager.Current.
        XPChangeHandle(0);
        LevelChangeHandle(PlayersManager.CurrentLevel);
    }

    protected override void OnDestroyed()
    {
        PlayersManager.OnExperienceChanged -= _onXP;
        PlayersManager.OnLevelUp -= _onLevel;
    }

    public void XPChangeHandle(int experience)
    {
        _ = experience;
        if (ExperienceFill is not null && PlayersManager.Current is { } info)
        {
            // The fill is a share of the next level's need: 50 of 200 gives 0.25. A need of zero
            // or less gives an empty bar instead of a division by zero.
            ExperienceFill.FillAmount = info.NexLevelXP <= 0 ? 0f : (float)info.Experience / info.NexLevelXP;
        }
    }

    public void LevelChangeHandle(int level)
    {
        if (LevelTextfield is not null)
        {
            LevelTextfield.Value = Strings.LVL + " " + level.ToString(CultureInfo.InvariantCulture);
        }
    }
}
