using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Layout;

/// <summary>Gathers objects under itself on the first frame, each at its index in the list.</summary>
public class DynamicReparent : SceneComponent
{
    public Transform?[] Transforms = [];

    protected override void OnFirstFrame() => Reparent();

    public void Reparent()
    {
        for (var i = 0; i < Transforms.Length; i++)
        {
            var t = Transforms[i];
            if (t is null)
            {
                continue;
            }
            t.SetParent(Transform, true);
            t.SetSiblingIndex(i);
        }
    }
}
