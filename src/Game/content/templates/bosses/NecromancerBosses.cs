using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The skeleton necromancer of the third season and its lesser form.</summary>
public static class NecromancerBosses
{
    public const string NECROMANCER = "SkeletonNecromancer";
    public const string VARIANT = "SkeletonNecromancerVariant1";

    /// <summary>Where its spawn definition ships.</summary>
    public const string FOLDER = "Bosses/Season_3";

    public static readonly string[] Names = [NECROMANCER, VARIANT];

    public static SceneObject? Create(string id) => id switch
    {
        NECROMANCER => NecromancerTemplates.Necromancer(),
        VARIANT => NecromancerTemplates.Lesser(),
        _ => null,
    };
}
