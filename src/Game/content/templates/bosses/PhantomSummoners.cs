using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The phantom bosses of the fourth season that call others to fight for them, and the cauldron's clones.</summary>
public static class PhantomSummoners
{
    public const string DARK_LORD = "PhantomDarkLord";
    public const string EIDOLON = "PhantomEidolon";
    public const string CAULDRON = "PhantomCauldron";
    public const string CAULDRON_VARIANT = "PhantomCauldronVariant1";
    public const string CLONE_ARCHER = "PhantomCloneArcher";
    public const string CLONE_THROWER = "PhantomCloneThrower";
    public const string CLONE_WIZARD = "PhantomCloneWizard";
    public const string PORTAL_MASTER = "PhantomPortalMaster";
    public const string PORTAL_VARIANT = "PhantomPortalMasterVariant1";

    /// <summary>The spawn-definition identifiers of this family.</summary>
    public static readonly string[] Names =
        [DARK_LORD, EIDOLON, CAULDRON, CAULDRON_VARIANT, CLONE_ARCHER, CLONE_THROWER, CLONE_WIZARD, PORTAL_MASTER, PORTAL_VARIANT];

    /// <summary>The English names, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames =
    [
        "Phantom dark lord", "Phantom eidolon", "Phantom cauldron", "Lesser phantom cauldron", "Archer's phantom clone", "Thrower's phantom clone",
        "Wizard's phantom clone", "Portal master", "Portal master's herald",
    ];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        DARK_LORD => PhantomDarkLordTemplates.DarkLord(),
        EIDOLON => PhantomEidolonTemplates.Eidolon(),
        CAULDRON => PhantomCauldronTemplates.Cauldron(),
        CAULDRON_VARIANT => PhantomCauldronTemplates.Variant(),
        CLONE_ARCHER => PhantomCauldronTemplates.Clone(CLONE_ARCHER, Varnhold.Characters.CharacterKind.Archer),
        CLONE_THROWER => PhantomCauldronTemplates.Clone(CLONE_THROWER, Varnhold.Characters.CharacterKind.Throwr),
        CLONE_WIZARD => PhantomCauldronTemplates.Clone(CLONE_WIZARD, Varnhold.Characters.CharacterKind.Wizard),
        PORTAL_MASTER => PhantomPortalTemplates.Master(),
        PORTAL_VARIANT => PhantomPortalTemplates.Variant(),
        _ => null,
    };
}
