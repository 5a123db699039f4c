using Varnhold.UI.Localization;

namespace Varnhold.Content.Scenes.Views;

/// <summary>
/// A drawn text in the current language. The key is worked out once per English text, so looking it up each frame
/// costs one table probe and no allocation.
/// </summary>
public sealed class TranslatedCaption
{
    private string? _english;
    private string _key = "";

    /// <summary>The current language's text for <paramref name="english"/>.</summary>
    public string Of(string english)
    {
        if (!ReferenceEquals(english, _english))
        {
            _english = english;
            _key = TranslationKey.Of(english);
        }
        return Localizations.GetTranslation(_key, english);
    }
}
