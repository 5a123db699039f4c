/*
 * Each click moves the stored aim type one step on, redraws the three hint objects from it and
 * then writes the store. SetIcon reads only the setting, so the first frame and the clicks share
 * it.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Options;

/// <summary>Steps the aiming hint through none, dots and line.</summary>
public sealed class SettingsButtonAiming : SceneComponent
{
    public SceneObject? DotsObject;
    public SceneObject? LineObject;
    public SceneObject? NoObject;

    protected override void OnFirstFrame()
    {
        GetComponent<Button>()?.OnClick.AddListener(ButtonClickHandle);
        SetIcon();
    }

    public void ButtonClickHandle()
    {
        var next = (int)Core.Settings.AimType + 1;
        // From the third step, 2 + 1 gives 3, which wraps to None.
        Core.Settings.AimType = next >= 3 ? Core.Settings.AimTypes.None : (Core.Settings.AimTypes)next;
        SetIcon();
        SettingChange.Commit();
    }

    public void SetIcon()
    {
        var type = Core.Settings.AimType;
        DotsObject?.SetActive(type == Core.Settings.AimTypes.Dots);
        LineObject?.SetActive(type == Core.Settings.AimTypes.Line);
        NoObject?.SetActive(type != Core.Settings.AimTypes.Dots && type != Core.Settings.AimTypes.Line);
    }
}
