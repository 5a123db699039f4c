/*
 * Recases the label's text once, on the first frame, through a static helper that other code can
 * also call; text assigned afterwards keeps its case.
 */
using System.Globalization;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Localization;

/// <summary>Rewrites its label as capitalised text: first letter upper case, the rest lower case.</summary>
public class FirstLetterToUpper : SceneComponent
{
    private Text? _text;

    public static string MakeFirstLetterToUpper(string str)
    {
        if (string.IsNullOrEmpty(str))
        {
            return str;
        }
        // Casing follows the current culture, so results can vary by locale; "hELLO wORLD"
        // normally becomes "Hello world".
        var culture = CultureInfo.CurrentCulture;
        return char.ToUpper(str[0], culture) + str[1..].ToLower(culture);
    }

    protected override void OnCreate() => _text = GetComponent<Text>();

    protected override void OnFirstFrame()
    {
        if (_text is not null && _text.Value.Length > 0)
        {
            _text.Value = MakeFirstLetterToUpper(_text.Value);
        }
    }
}
