namespace Varnhold.Inventory.Screens;

public partial class CraftController
{
    /// <summary>Why the craft items cannot be crafted; one value for the whole game.</summary>
    public enum CraftFailReason
    {
        None = -1,
        EmptyCraftSlots = 10,
        MaxItemLevel = 20,
        SameItemRecipeLowerItemLevel = 30,
        MaxImprovementLevel = 40,
        SpecialLegendaryRecipeMaxLevelAndRarity = 50,
        WrongRecipe = 100,
    }

    /// <summary>The reason of the last check; every check starts it at <see cref="CraftFailReason.None"/>.</summary>
    public static CraftFailReason FailReason { get; private set; } = CraftFailReason.None;

    public static void SetFailReason(CraftFailReason reason) => FailReason = reason;

    /// <summary>The warning text for a reason; none for <see cref="CraftFailReason.None"/>.</summary>
    public static string? FailReasonText(CraftFailReason reason) => reason switch
    {
        CraftFailReason.EmptyCraftSlots => UI.Localization.Localizations.GetTranslation("65BD346D", "Put components in craft slots!"),
        CraftFailReason.MaxItemLevel or CraftFailReason.SpecialLegendaryRecipeMaxLevelAndRarity =>
            UI.Localization.Localizations.GetTranslation("5B2A9420", "Maximum Item Level Reached!"),
        CraftFailReason.MaxImprovementLevel => UI.Localization.Localizations.GetTranslation("3ED124CD", "Maximum Improvement Level Reached!"),
        CraftFailReason.WrongRecipe or CraftFailReason.SameItemRecipeLowerItemLevel => WrongRecipeText,
        _ => null,
    };

    public static string WrongRecipeText => UI.Localization.Localizations.GetTranslation("0A578449", "Wrong Recipe");

    [Engine.Loop.StaticReset]
    internal static void ResetFailReason() => FailReason = CraftFailReason.None;
}
