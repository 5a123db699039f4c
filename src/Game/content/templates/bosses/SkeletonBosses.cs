using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The skeleton bosses of the third season: the queen that splits in two, and the dark lord with its shadow
/// duplicates, giant hands and big monster.</summary>
public static class SkeletonBosses
{
    public const string QUEEN = "SkeletonQueen";
    public const string QUEEN_TOP = "SkeletonQueenTop";
    public const string QUEEN_VARIANT = "SkeletonQueenVariant1";
    public const string DARK_LORD = "SkeletonDarkLord";
    public const string SHADOW = "SkeletonDarkLordShadow";
    public const string HANDS = "SkeletonHands";
    public const string BIG_MONSTER = "SkeletonBigMonster";

    /// <summary>Where their spawn definitions ship.</summary>
    public const string FOLDER = "Bosses/Season_3";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names = [QUEEN, QUEEN_TOP, QUEEN_VARIANT, DARK_LORD, SHADOW, HANDS, BIG_MONSTER];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        QUEEN => SkeletonQueenTemplates.Queen(),
        QUEEN_TOP => SkeletonQueenTemplates.Top(),
        QUEEN_VARIANT => SkeletonQueenTemplates.Walking(),
        DARK_LORD => SkeletonDarkLordTemplates.DarkLord(),
        SHADOW => SkeletonDarkLordTemplates.Shadow(),
        HANDS => SkeletonDarkLordTemplates.Hands(),
        BIG_MONSTER => SkeletonDarkLordTemplates.BigMonster(),
        _ => null,
    };
}
