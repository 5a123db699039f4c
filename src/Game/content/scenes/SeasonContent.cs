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
        BattleTemplates.Register();
        if (!TemplatesManager.IsReady())
        {
            // The held weapons take their aiming dots and effects from the shared templates.
            var templates = new SceneObject("TemplatesManager").AddComponent<TemplatesManager>();
            SceneObject.KeepAcrossLoads(templates.SceneObject);
            TemplateTables.Author(templates).InitManager();
        }
        if (ReferencesLoader.Instance is not null)
        {
            return;
        }
        // Kept across loads as the start scene keeps its managers: the scene that needed them may be reloaded.
        var references = new SceneObject("ReferencesLoader").AddComponent<ReferencesLoader>();
        SceneObject.KeepAcrossLoads(references.SceneObject);
        references.InitManager();
        references.LoadAllUpToSeason(SeasonsManager.MaxPlayableSeason);
        references.Lootboxes = Templates.Loot.ChestTemplates.Definitions();
    }
}
