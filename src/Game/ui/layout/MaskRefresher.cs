using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Layout;

/// <summary>Switches its mask off at creation and on again on the first frame, so it is set up afresh.</summary>
public class MaskRefresher : SceneComponent
{
    private Mask? _mask;

    protected override void OnCreate()
    {
        _mask = GetComponent<Mask>();
        if (_mask is not null)
        {
            _mask.Enabled = false;
        }
    }

    protected override void OnFirstFrame()
    {
        if (_mask is not null)
        {
            _mask.Enabled = true;
        }
    }
}
