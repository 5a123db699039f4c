using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The skeleton king of the third season, in each of its three stages.</summary>
public static class SkeletonKingBosses
{
    public const string STAGE_1 = "PhantomSkeletonKing";
    public const string STAGE_2 = "PhantomSkeletonKingStage2";
    public const string STAGE_3 = "PhantomSkeletonKingStage3";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [STAGE_1, STAGE_2, STAGE_3];

    /// <summary>The English names, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames = ["Skeleton king", "Skeleton king's guard", "Skeleton king's grip"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        STAGE_1 => SkeletonKingTemplates.King(id, 1),
        STAGE_2 => SkeletonKingTemplates.King(id, 2),
        STAGE_3 => SkeletonKingTemplates.King(id, 3),
        _ => null,
    };
}
