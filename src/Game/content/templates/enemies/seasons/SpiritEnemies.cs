using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The spirits: the great spirit that splits when killed and the lesser spirits that re-form into it.</summary>
public static class SpiritEnemies
{
    public const string GREAT_SPIRIT = "GreatSpirit";
    public const string LESSER_SPIRIT = "LesserSpirit";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [GREAT_SPIRIT, LESSER_SPIRIT];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Great spirit", "Lesser spirit"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        GREAT_SPIRIT => SpiritTemplates.Great(GREAT_SPIRIT, LESSER_SPIRIT),
        LESSER_SPIRIT => SpiritTemplates.Lesser(LESSER_SPIRIT, GREAT_SPIRIT),
        _ => null,
    };
}
