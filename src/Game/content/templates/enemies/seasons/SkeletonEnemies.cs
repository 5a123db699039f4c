using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The skeletons of the crypts: the swordsman, the archer, the wizard with an eye and the eye it lets go.</summary>
public static class SkeletonEnemies
{
    public const string WARRIOR = "SkeletonWarrior";
    public const string ARCHER = "SkeletonArcher";
    public const string WIZARD_EYE = "SkeletonWizardEye";
    public const string EYE = "SkeletonEye";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [WARRIOR, ARCHER, WIZARD_EYE, EYE];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Skeleton warrior", "Skeleton archer", "Skeleton wizard with an eye", "Floating eye"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        WARRIOR => SkeletonTemplates.Warrior(),
        ARCHER => SkeletonTemplates.Archer(),
        WIZARD_EYE => SkeletonTemplates.WizardEye(),
        EYE => SkeletonTemplates.Eye(),
        _ => null,
    };
}
