using System.Globalization;
using System.Numerics;
using Varnhold.Core.Templates;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;
using Varnhold.UI.Localization;

namespace Varnhold.Battle.Endscreens;

/// <summary>What both end screens show of a dungeon: the season's dungeon picture and the stage line.</summary>
public static class DungeonFace
{
    /// <summary>Clears <paramref name="position"/> and puts the selected season's open dungeon under <paramref name="parent"/>.</summary>
    public static void PlaceIcon(Transform position, Transform parent, float scale)
    {
        for (var i = position.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.Destroy(position.GetChild(i).SceneObject);
        }
        if (TemplatesManager.GetMinesAndDungeons(Math.Clamp(SeasonsManager.CurrentSelectedSeason, 1, SeasonsManager.MaxPlayableSeason)).DungeonOpen is not { } template)
        {
            return;
        }
        var icon = SceneObject.Instantiate(template, parent);
        icon.SetActive(true);
        icon.Transform.LocalPosition = Vector3.Zero;
        icon.Transform.LocalScale = new Vector3(scale);
    }

    /// <summary>"Stage 3/10".</summary>
    public static string StageLine(int stage) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}", Strings.Stage, stage, DungeonsManager.MaxStages);
}
