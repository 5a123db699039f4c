using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The zombie mages.</summary>
public static class ZombieMageEnemies
{
    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names =
    [
        ZombieMageTemplates.FAT_MAGE, ZombieMageTemplates.CURSER, ZombieMageTemplates.WIZARD, ZombieMageTemplates.CHEMIST,
    ];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Fat mage", "Wizard curser", "Wizard on foot", "Chemist"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        ZombieMageTemplates.FAT_MAGE => ZombieMageTemplates.FatMage(),
        ZombieMageTemplates.CURSER => ZombieMageTemplates.WizardCurser(),
        ZombieMageTemplates.WIZARD => ZombieMageTemplates.WizardOnFoot(),
        ZombieMageTemplates.CHEMIST => ZombieMageTemplates.Chemist(),
        _ => null,
    };
}
