using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The ogres and their engines: the barrel, the grenadier, the fat wizard, the wizards' tower and the siege tower.</summary>
public static class OgreBosses
{
    public const string BARREL = "OgreWithBarrel";
    public const string GRENADIER = "OgreGrenader";
    public const string TOWER = "WizardsTower";
    public const string SIEGE = "OgreWalkerTower";
    public const string FAT_WIZARD = "FatOgreWizard";
    public const string GRENADIER_HEALERS = "OgreGrenaderWithHealers";
    public const string HEALER = "GretchinHealer";
    public const string MAGE = "GretchinMage";

    /// <summary>Where their spawn definitions ship.</summary>
    public const string FOLDER = "Bosses/Season_1";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [BARREL, GRENADIER, TOWER, SIEGE, FAT_WIZARD, GRENADIER_HEALERS, HEALER, MAGE];

    /// <summary>The English names, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames =
        ["Ogre with a barrel", "Ogre grenadier", "Wizards' tower", "Ogre siege tower", "Fat ogre wizard", "Ogre grenadier with healers",
            "Goblin healer", "Goblin mage"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        BARREL => OgreBarrelTemplates.Ogre(),
        GRENADIER => OgreTemplates.Grenadier(GRENADIER, false),
        GRENADIER_HEALERS => OgreTemplates.Grenadier(GRENADIER_HEALERS, true),
        FAT_WIZARD => OgreTemplates.FatWizard(),
        TOWER => WizardsTowerTemplates.Tower(),
        SIEGE => OgreSiegeTemplates.Ogre(),
        HEALER => OgreSupportTemplates.Healer(),
        MAGE => WizardsTowerTemplates.Wizard(MAGE, true),
        _ => null,
    };
}
