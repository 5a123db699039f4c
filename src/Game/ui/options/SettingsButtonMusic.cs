using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;

namespace Varnhold.UI.Options;

/// <summary>Switches the music on and off and shows which it is.</summary>
public sealed class SettingsButtonMusic : SceneComponent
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
        Core.Settings.MusicOn = !Core.Settings.MusicOn;
        ShowImage();
    }

    public void ShowImage()
    {
        var on = Core.Settings.MusicOn;
        SpriteON?.SetActive(on);
        SpriteOFF?.SetActive(!on);
        if (Text is not null)
        {
            Text.Value = on ? Strings.MusicOn : Strings.MusicOff;
        }
    }
}
