using System.Collections;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Battle;
using Varnhold.Core.References;
using Varnhold.Core.Templates;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The battle resources, the shared effect templates and every season's content (items, enemies, levels), for a scene that shows heroes or
/// fights but runs on its own, without the start scene that brings them; from the start scene they are there.
/// </summary>
public static class SeasonContent
{
    public static void Ensure()
    {
        SceneBuildSteps.RunToEnd(EnsureInSteps());
    }

    /// <summary>
    /// <see cref="Ensure"/> in steps for a scene built over frames: the templates a season's files at a time, the
    /// shared effect templates in three, then every season's records in one (the loader is never left half filled).
    /// </summary>
    public static IEnumerator EnsureInSteps()
    {
        yield return BattleTemplates.RegisterInSteps();
        if (!TemplatesManager.IsReady())
        {
            // The held weapons take their aiming dots and effects from the shared templates.
            var templates = new SceneObject("TemplatesManager").AddComponent<TemplatesManager>();
            SceneObject.KeepAcrossLoads(templates.SceneObject);
            yield return TemplateTables.AuthorInSteps(templates);
            templates.InitManager();
            yield return null;
        }
        if (ReferencesLoader.Instance is not null)
        {
            yield break;
        }
        // Kept across loads as the start scene keeps its managers: the scene that needed them may be reloaded.
        var references = new SceneObject("ReferencesLoader").AddComponent<ReferencesLoader>();
        SceneObject.KeepAcrossLoads(references.SceneObject);
        references.InitManager();
        references.LoadAllUpToSeason(SeasonsManager.MaxPlayableSeason);
        references.Lootboxes = Templates.Loot.ChestTemplates.Definitions();
    }
}
