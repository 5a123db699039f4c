/*
 * Checks that instantiating a UI template copies its layout and its persistent button calls, with
 * calls aimed at the template redirected to the clone.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Engine.Tests.UI;

public class UIEventTests
{
    [Fact]
    public void A_cloned_template_keeps_its_layout_and_its_authored_calls_target_the_clone()
    {
        using var f = new UiFixture();
        var template = SceneObject.CreateTemplate("Popup");
        var rt = template.UseTransform<RectTransform>();
        rt.AnchorMin = new Vector2(1, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.AnchoredPosition = new Vector2(-100, -50);
        rt.SizeDelta = new Vector2(200, 100);
        template.AddComponent<Image>();
        var button = template.AddComponent<Button>();
        button.OnClick.AddPersistentListener(template, "SetActive", false);
        // Pressing the clone's button would run this and fail the test if run-time listeners were
        // copied too.
        button.OnClick.AddListener(() => Assert.Fail("run-time listeners are not cloned"));

        var clone = SceneObject.Instantiate(template, f.Root);
        f.Host.Step();
        var cloneRect = (RectTransform)clone.Transform;
        Assert.Equal(new Vector2(-100, -50), cloneRect.AnchoredPosition);
        // The anchor is the canvas's top-right corner, so the offset (-100, -50) gives (1820,
        // 1030) at scale 1.
        Assert.Equal(new Vector3(1920 - 100, 1080 - 50, 0), clone.Transform.Position);
        clone.GetComponent<Button>()!.Press();
        Assert.False(clone.ActiveSelf);
        // The template staying active proves that the call was redirected, not shared.
        Assert.True(template.ActiveSelf);
    }
}
