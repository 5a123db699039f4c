using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The lesser phantoms of the fourth season's later waves: three wizards, the totem, the enraging walker and the worm.</summary>
public static class PhantomWaveKinds
{
    public const string FLAME = "PhantomWizardFlame";
    public const string GHOST = "PhantomWizardGhost";
    public const string RING = "PhantomWizardRing";
    public const string TOTEM = "PhantomTotem";
    public const string ENRAGER = "PhantomWalkerEnrager";
    public const string WORM = "PhantomWorm";

    /// <summary>Where their spawn definitions ship.</summary>
    public const string FOLDER = "Bosses/Season_4";

    /// <summary>The spawn-definition identifiers of this family, in the order they join the waves.</summary>
    public static readonly string[] Names = [FLAME, GHOST, RING, TOTEM, ENRAGER, WORM];

    /// <summary>The English names, in the order of <see cref="Names"/>.</summary>
    public static readonly string[] DisplayNames =
        ["Phantom flame wizard", "Phantom ghost wizard", "Phantom ring wizard", "Phantom totem", "Enraging phantom walker", "Phantom worm"];

    /// <summary>Builds the template of one of this family's enemies; none for another identifier.</summary>
    public static SceneObject? Create(string id) => id switch
    {
        FLAME => PhantomWizardTemplates.Flame(),
        GHOST => PhantomWizardTemplates.Ghost(),
        RING => PhantomWizardTemplates.Ring(),
        TOTEM => PhantomCreatureTemplates.Totem(),
        ENRAGER => PhantomCreatureTemplates.Enrager(),
        WORM => PhantomCreatureTemplates.Worm(),
        _ => null,
    };
}
