using Varnhold.Engine.UI;

namespace Varnhold.UI.Buttons;

/// <summary>A toggle whose checkmark object is shown only while it is on.</summary>
public class ToggleExtended : Toggle
{
    protected override void OnFirstFrame() => OnValueChanged.AddListener(EnableCheckmark);

    public void EnableCheckmark(bool isOn) => Graphic?.SceneObject.SetActive(isOn);
}
