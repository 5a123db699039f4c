using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The vampire and its bat form.</summary>
public static class VampireEnemies
{
    public const string VAMPIRE = "ZombieVampire";
    public const string BAT = "ZombieVampireBat";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [VAMPIRE, BAT];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Vampire", "Vampire bat"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        VAMPIRE => VampireTemplates.Vampire(id, BAT),
        BAT => VampireTemplates.Bat(id, VAMPIRE),
        _ => null,
    };
}
