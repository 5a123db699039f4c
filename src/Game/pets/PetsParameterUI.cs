/*
 * Fills one row of a parameter list; each setter does nothing when its widget is not assigned, so
 * a template may leave out any of the four.
 */
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Pets;

/// <summary>One row of a pet's parameter list: icon, name, value and, on some rows, the next level's gain.</summary>
public class PetsParameterUI : SceneComponent
{
    public Text? ParameterName;
    public Text? ParameterValue;
    public Text? Parameterincrease;
    public Image? ParameterImage;

    public void SetImage(Sprite? sprite)
    {
        if (ParameterImage is null)
        {
            return;
        }
        // A null sprite hides the icon's object and leaves the old sprite on the image; the next
        // real sprite shows the object again.
        ParameterImage.SceneObject.SetActive(sprite is not null);
        if (sprite is not null)
        {
            ParameterImage.Sprite = sprite;
        }
    }

    public void SetParameterName(string text)
    {
        if (ParameterName is not null)
        {
            ParameterName.Value = text;
        }
    }

    public void SetParameterValue(string text)
    {
        if (ParameterValue is not null)
        {
            ParameterValue.Value = text;
        }
    }

    public void SetParameterIncrease(bool isEnabled, string text)
    {
        if (Parameterincrease is null)
        {
            return;
        }
        Parameterincrease.SceneObject.SetActive(isEnabled);
        // Written even when the gain is hidden, so the text always matches the last call.
        Parameterincrease.Value = text;
    }
}
