using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The small phantoms of the fourth season, and the eidolon's three minions.</summary>
public static class PhantomMinions
{
    public const string EXPLOSIVE = "PhantomFlyingExplosive";
    public const string SPLITTER = "PhantomFlyingSplitter";
    public const string SPLITTER_HALF = "PhantomFlyingSplitterHalf";
    public const string CRYSTAL = "PhantomFlyingMinionCrystal";
    public const string GEMINI_GUNNER = "PhantomGeminiGunner";
    public const string GEMINI_WALKER = "PhantomGeminiWalker";
    public const string EIDOLON_ARCHER = "PhantomEidolonArcher";
    public const string EIDOLON_WIZARD = "PhantomEidolonWizard";
    public const string EIDOLON_SWORDSMAN = "PhantomEidolonSwordsman";

    /// <summary>Where their spawn definitions ship.</summary>
    public const string FOLDER = "Bosses/Season_4";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names =
        [EXPLOSIVE, SPLITTER, SPLITTER_HALF, CRYSTAL, GEMINI_GUNNER, GEMINI_WALKER, EIDOLON_ARCHER, EIDOLON_WIZARD, EIDOLON_SWORDSMAN];

    /// <summary>The English names, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames =
    [
        "Exploding phantom", "Splitting phantom", "Half phantom", "Crystal phantom", "Gemini gunner", "Gemini walker", "Eidolon's archer",
        "Eidolon's wizard", "Eidolon's swordsman",
    ];

    /// <summary>The kinds that join the season's waves.</summary>
    public static readonly string[] InWaves = [EXPLOSIVE, SPLITTER, CRYSTAL, GEMINI_GUNNER, GEMINI_WALKER];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        EXPLOSIVE => PhantomMinionTemplates.Explosive(),
        SPLITTER => PhantomMinionTemplates.Splitter(),
        SPLITTER_HALF => PhantomMinionTemplates.SplitterHalf(),
        CRYSTAL => PhantomMinionTemplates.Crystal(),
        GEMINI_GUNNER => PhantomMinionTemplates.GeminiGunner(),
        GEMINI_WALKER => PhantomMinionTemplates.GeminiWalker(),
        EIDOLON_ARCHER => PhantomMinionTemplates.EidolonArcher(),
        EIDOLON_WIZARD => PhantomMinionTemplates.EidolonWizard(),
        EIDOLON_SWORDSMAN => PhantomMinionTemplates.EidolonSwordsman(),
        _ => null,
    };
}
