using System.Globalization;

namespace Varnhold.Core.Extensions;

/// <summary>Small text edits.</summary>
public static class StringExtensions
{
    /// <summary>
    /// The source with as many characters as <paramref name="remove"/> has taken out at <paramref name="index"/> and
    /// <paramref name="insert"/> put in there; unchanged for a negative index.
    /// </summary>
    public static string RemoveInsert(this string source, int index, string remove, string insert) =>
        index < 0 ? source : source.Remove(index, remove.Length).Insert(index, insert);

    /// <summary>Replaces the first occurrence of <paramref name="oldValue"/>; unchanged when there is none.</summary>
    public static string ReplaceFirst(this string source, string oldValue, string newValue) =>
        source.RemoveInsert(source.IndexOf(oldValue, StringComparison.Ordinal), oldValue, newValue);

    /// <summary>Replaces the last occurrence of <paramref name="oldValue"/>; unchanged when there is none.</summary>
    public static string ReplaceLast(this string source, string oldValue, string newValue) =>
        source.RemoveInsert(source.LastIndexOf(oldValue, StringComparison.Ordinal), oldValue, newValue);

    /// <summary>Overwrites the characters from <paramref name="index"/> on with <paramref name="newValue"/>.</summary>
    public static string ReplaceAt(this string source, int index, string newValue) =>
        source.Remove(index, Math.Min(newValue.Length, source.Length - index)).Insert(index, newValue);

    /// <summary>The text with its first character lower-cased by the current culture.</summary>
    public static string? ToLowerFirstChar(this string? text) =>
        string.IsNullOrEmpty(text) ? text : char.ToLower(text[0], CultureInfo.CurrentCulture) + text[1..];

    /// <summary>The first <paramref name="maxLength"/> characters and the suffix, or the value when it is short enough.</summary>
    public static string? Truncate(this string? value, int maxLength, string truncationSuffix = "…") =>
        value is null || value.Length <= maxLength ? value : value[..maxLength] + truncationSuffix;
}
