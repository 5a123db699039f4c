using System.Globalization;

namespace Varnhold.UI.Localization;

/// <summary>
/// The table key of an English label text: its 32-bit hash (FNV-1a over the UTF-16 code units) in upper-case
/// hexadecimal without leading zeros. Labels authored in code get their key from their text, so a changed English
/// text asks for a new entry instead of showing a stale translation.
/// </summary>
public static class TranslationKey
{
    private const uint OFFSET_BASIS = 2166136261;
    private const uint PRIME = 16777619;

    /// <summary>The key of <paramref name="text"/>.</summary>
    public static string Of(string text)
    {
        var hash = OFFSET_BASIS;
        foreach (var c in text)
        {
            hash = unchecked((hash ^ c) * PRIME);
        }
        return hash.ToString("X", CultureInfo.InvariantCulture);
    }

    /// <summary>The current language's text for an English label text, or the text itself when the table lacks it.</summary>
    public static string Translate(string text) => Localizations.GetTranslation(Of(text), text);

    /// <summary>Whether a label text is a word to translate rather than a number, a sign or nothing.</summary>
    public static bool IsWorded(string text)
    {
        foreach (var c in text)
        {
            if (char.IsLetter(c))
            {
                return true;
            }
        }
        return false;
    }
}
