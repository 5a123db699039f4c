using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;

namespace Varnhold.UI.Options;

/// <summary>Switches the sound effects on and off and shows which it is.</summary>
public sealed class SettingsButtonSound : SceneComponent
{
    public SceneObject? SpriteON;
    public SceneObject? SpriteOFF;
    public Text? Text;

    protected override void OnFirstFrame()
    {
        ShowImage();
        GetComponent<Button>()?.OnClick.AddListener(Switch);
    }

    protected override void OnActivated() => ShowImage();

    public void Switch()
    {
        Core.Settings.SoundOn = !Core.Settings.SoundOn;
        ShowImage();
    }

    public void ShowImage()
    {
        var on = Core.Settings.SoundOn;
        SpriteON?.SetActive(on);
        SpriteOFF?.SetActive(!on);
        if (Text is not null)
        {
            Text.Value = on ? Strings.SoundOn : Strings.SoundOff;
        }
    }
}
