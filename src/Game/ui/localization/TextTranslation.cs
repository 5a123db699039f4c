using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Localization;

/// <summary>Translates a fixed label each time it becomes active; an unknown key keeps the authored English text.</summary>
public class TextTranslation : SceneComponent
{
    private const string NEED_ID = "need_ID";

    public string TextID = "";
    public Text? RichLabel;
    public Text? PlainLabel;

    protected override void OnActivated()
    {
        if (RichLabel is not null)
        {
            RichLabel.Value = Localizations.GetTranslation(TextID, RichLabel.Value);
        }
        else if (PlainLabel is not null)
        {
            PlainLabel.Value = Localizations.GetTranslation(TextID, PlainLabel.Value);
        }
    }

    /// <summary>Uses the label's own text as its key (authoring).</summary>
    public void GenerateID() => TextID = RichLabel?.Value ?? PlainLabel?.Value ?? NEED_ID;
}
