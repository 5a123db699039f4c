using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The mummies of the third season: the sarcophagus, its small coffins and the three mummies.</summary>
public static class MummyBosses
{
    public const string SARCOPHAGUS = "MummySarcophagus";
    public const string COFFIN = "MummyCoffin";
    public const string LIGHT = "MummyLight";
    public const string MEDIUM = "MummyMedium";
    public const string BOSS = "MummyBoss";

    /// <summary>Where their spawn definitions ship.</summary>
    public const string FOLDER = "Bosses/Season_3";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [SARCOPHAGUS, COFFIN, LIGHT, MEDIUM, BOSS];

    /// <summary>The English names, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Mummy sarcophagus", "Mummy coffin", "Light mummy", "Medium mummy", "Mummy lord"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        SARCOPHAGUS => SarcophagusTemplates.Sarcophagus(),
        COFFIN => SarcophagusTemplates.Coffin(),
        LIGHT => MummyTemplates.Mummy(LIGHT, MummyTemplates.Size.Light),
        MEDIUM => MummyTemplates.Mummy(MEDIUM, MummyTemplates.Size.Medium),
        BOSS => MummyTemplates.Mummy(BOSS, MummyTemplates.Size.Boss),
        _ => null,
    };
}
