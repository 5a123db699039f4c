using Varnhold.Battle;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>
/// The spawn definitions a template sends by itself (the ship's boss, crew, giants and wave): read from the shipped
/// file so their numbers live in one place, with the template already built and facing the hero.
/// </summary>
internal static class ShipDefinitions
{
    public static SpawnWrapperSO Load(string folder, string id, EnemyType type, SceneObject template) => Load(folder, id, id, type, template);

    /// <summary>The definition in the named file of the folder, with the given template.</summary>
    public static SpawnWrapperSO Load(string folder, string file, string id, EnemyType type, SceneObject template)
    {
        var path = folder + "/" + file + ".json";
        var definition = Resources.LoadText(path) is { } text ? SpawnDefinitionFiles.Parse(text, file + ".json") : null;
        if (definition is null)
        {
            Log.Warning("No spawn definition " + path + "; the template's own is used");
            definition = new SpawnWrapperSO { ID = id, Type = type, Name = id };
        }
        var scale = template.Transform.LocalScale;
        template.Transform.LocalScale = new System.Numerics.Vector3(-MathF.Abs(scale.X), scale.Y, scale.Z);
        definition.FinalTemplate = template;
        return definition;
    }
}
