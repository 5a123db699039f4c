using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Enemies.Seasons;

/// <summary>The blood mage, its lesser form and its shadow copies.</summary>
public static class BloodMageEnemies
{
    public const string BLOOD_MAGE = "BloodMage";
    public const string BLOOD_MAGE_LESSER = "BloodMageLesser";
    public const string BLOOD_MAGE_SHADOW = "BloodMageShadow";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [BLOOD_MAGE, BLOOD_MAGE_LESSER, BLOOD_MAGE_SHADOW];

    /// <summary>The names the fight range shows, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Blood mage", "Lesser blood mage", "Blood shadow"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        BLOOD_MAGE => BloodMageTemplates.Mage(),
        BLOOD_MAGE_LESSER => BloodMageTemplates.Lesser(),
        BLOOD_MAGE_SHADOW => BloodMageTemplates.Shadow(),
        _ => null,
    };
}
