using Varnhold.Engine.Loop;
namespace Varnhold.UI.Localization;

/// <summary>
/// The texts that code (rather than authored labels) shows, each starting in English and following the loaded
/// tables after every load; plus a few constants that are never translated.
/// </summary>
public static partial class Strings
{
    public static readonly string PrivacyPolicyLink = "https://varnhold.example/privacy";
    public static readonly string RateGameLink = "https://store.varnhold.example/game/varnhold/reviews";
    public static readonly string TermsOfService = "https://varnhold.example/terms";
    public static readonly string FacebookPrivacyLink = "https://social.example/privacy";
    public static readonly string Facebook = "https://social.example/varnhold";
    public static readonly string Vkontakte = "https://social2.example/varnhold";
    public const string MAIL_ICON = "<size=14><sprite=\"mail\" index=0></size>";
    public const string TOKEN_ICON = "<size=30><sprite=\"token\" index=0></size>";
    public const string CAMPAIGN_ICON = "<size=30><sprite=\"campaign\" index=0></size>";
    public const string ENDLESS_ICON = "<size=30><sprite=\"endless\" index=0></size>";

    private const string NO_CONNECTION_KEY = "ZCNSEN45";

    // The English texts as the class started, so tests can put the table back.
    private static readonly List<string> _defaults;

    // A constructor, not an initialiser: it runs after the text fields of every part are set.
    static Strings() => _defaults = Snapshot();

    private delegate void TextChange(string hash, ref string variable);

    /// <summary>"No Connection" in the current language, looked up on every read.</summary>
    public static string NoConnectionString => Localizations.GetTranslation(NO_CONNECTION_KEY, "No Connection");

    /// <summary>Sets <paramref name="variable"/> to the translation of <paramref name="hash"/>, or leaves it.</summary>
    public static void ChangeLanguage(string hash, ref string variable) =>
        variable = Localizations.GetTranslation(hash, variable);

    /// <summary>Takes every keyed text from the tables just loaded and rebuilds the arrays.</summary>
    public static void PrepareTranslated()
    {
        ChangeAll(ChangeLanguage);
        RebuildArrays();
    }

    /// <summary>Every table key the built-in texts use, in declaration order (a shared key appears twice).</summary>
    internal static List<string> Keys()
    {
        var keys = new List<string>();
        ChangeAll((string hash, ref string _) => keys.Add(hash));
        return keys;
    }

    [StaticReset]
    internal static void ResetDefaults()
    {
        var i = 0;
        ChangeAll((string _, ref string variable) => variable = _defaults[i++]);
        RebuildArrays();
    }

    // Replaced, not refilled: a caller that kept an array keeps the texts it had.
    private static void RebuildArrays()
    {
        TutorialMissRegular = [_tutorialMissRegular0, _tutorialMissRegular1, _tutorialMissRegular2, _tutorialMissRegular3];
        TutorialMissAngry = [_tutorialMissAngry0, _tutorialMissAngry1, _tutorialMissAngry2, _tutorialMissAngry3];
        _friendlyHitDialogueStrings = [Oops, _friendlyHitDialogueStrings1, _friendlyHitDialogueStrings2];
        EnemyHitDialogueStrings = [_enemyHitDialogueStrings0, _enemyHitDialogueStrings1, _enemyHitDialogueStrings2];
    }

    private static List<string> Snapshot()
    {
        var values = new List<string>();
        ChangeAll((string _, ref string variable) => values.Add(variable));
        return values;
    }
}
