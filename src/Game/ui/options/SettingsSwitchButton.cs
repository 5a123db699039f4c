using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Options;

/// <summary>A settings button that switches one on/off setting and shows which it is (sound, music).</summary>
public abstract class SettingsSwitchButton : SceneComponent
{
    public SceneObject? SpriteON;
    public SceneObject? SpriteOFF;
    public Text? Text;

    /// <summary>The setting this button switches.</summary>
    protected abstract bool IsOn { get; set; }

    /// <summary>The label while on.</summary>
    protected abstract string OnText { get; }

    /// <summary>The label while off.</summary>
    protected abstract string OffText { get; }

    protected override void OnFirstFrame()
    {
        ShowImage();
        GetComponent<Button>()?.OnClick.AddListener(Switch);
    }

    protected override void OnActivated() => ShowImage();

    public void Switch()
    {
        IsOn = !IsOn;
        ShowImage();
        SettingChange.Commit();
    }

    public void ShowImage()
    {
        var on = IsOn;
        SpriteON?.SetActive(on);
        SpriteOFF?.SetActive(!on);
        if (Text is not null)
        {
            Text.Value = on ? OnText : OffText;
        }
    }
}
