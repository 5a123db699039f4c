/*
 * Checks which element the pointer hits and what events follow from that. The first tests call
 * EventSystem.RaycastAll on a list of hits; the later ones send pointer input through the
 * fixture's Drag, or use buttons and toggles directly. Box positions are offsets from the screen
 * centre, and of overlapping siblings the one created later lies on top.
 */
using System.Numerics;
using Varnhold.Engine.UI;

namespace Varnhold.Engine.Tests.UI;

public class RaycastAndEventTests
{
    private static readonly Vector2 _centre = new(960, 540);

    [Fact]
    public void Raycast_returns_the_topmost_target_first_and_skips_non_targets_and_click_through_groups()
    {
        using var f = new UiFixture();
        var back = f.Box("back", Vector2.Zero, new Vector2(400, 400));
        var front = f.Box("front", Vector2.Zero, new Vector2(200, 200));
        var label = f.Box("label", Vector2.Zero, new Vector2(100, 100));
        label.RaycastTarget = false;
        var ghostPanel = f.Box("ghost", Vector2.Zero, new Vector2(50, 50));
        var group = ghostPanel.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        f.Host.Step();

        var hits = new List<RaycastResult>();
        EventSystem.RaycastAll(_centre, hits);
        // Label and ghost lie above both hits at this point, but one is no raycast target and the
        // other's group lets rays through.
        Assert.Equal(["front", "back"], hits.Select(h => h.SceneObject.Name));

        // A canvas sorted above wins over the first one.
        var top = UIFactory.CreateCanvas("Top", 10);
        UIFactory.CreateImage(top.Transform, "overlay", new Vector2(10, 10), Engine.Rendering.Color.White);
        // RaycastAll is given its point, but IsPointerOverUI asks about the pointer itself, which
        // has to be moved there first.
        f.Host.Input.Move(_centre);
        f.Host.Step();
        EventSystem.RaycastAll(_centre, hits);
        Assert.Equal("overlay", hits[0].SceneObject.Name);
        Assert.True(EventSystem.IsPointerOverUI());

        // Takes effect without a step, and the reused list is refilled: "front" is first again.
        top.Enabled = false;
        EventSystem.RaycastAll(_centre, hits);
        Assert.Equal("front", hits[0].SceneObject.Name);
    }

    [Fact]
    public void Masks_clip_hits_to_their_rectangle()
    {
        using var f = new UiFixture();
        var view = f.Box("view", Vector2.Zero, new Vector2(100, 100));
        view.SceneObject.AddComponent<Mask>();
        f.Box("inside", new Vector2(0, 0), new Vector2(400, 400), view.Transform);
        f.Host.Step();
        var hits = new List<RaycastResult>();
        // The inner box reaches 200 px from the centre but its masked parent only 50, so 150 px
        // out hits nothing, while 40 px out hits both, child first.
        EventSystem.RaycastAll(_centre + new Vector2(150, 0), hits);
        Assert.Empty(hits);
        EventSystem.RaycastAll(_centre + new Vector2(40, 0), hits);
        Assert.Equal(["inside", "view"], hits.Select(h => h.SceneObject.Name));
    }

    [Fact]
    public void Press_drag_and_release_over_two_elements_deliver_the_hooks_in_order()
    {
        using var f = new UiFixture();
        var log = new List<string>();
        var a = f.Box("A", new Vector2(-200, 0), new Vector2(100, 100));
        var b = f.Box("B", new Vector2(200, 0), new Vector2(100, 100));
        a.SceneObject.AddComponent<HookRecorder>().Log = log;
        b.SceneObject.AddComponent<HookRecorder>().Log = log;
        // Parks the pointer in a corner, away from both boxes, so that no hover is logged before
        // the drag.
        f.Host.Input.Move(new Vector2(0, 0));
        f.Host.Step();

        // Presses at the centre of A, moves 50 px to its right edge, which starts the drag, and
        // releases over the centre of B. Hovering passes to B, but the drag and release hooks stay
        // with A, where the press began.
        f.Drag(_centre + new Vector2(-200, 0), _centre + new Vector2(-150, 0), _centre + new Vector2(200, 0));

        Assert.Equal([
            "A:HoverEnter", "A:PressStart",
            "A:DragStart", "A:DragMove",
            "A:HoverExit(drag)", "B:HoverEnter(drag)", "A:DragMove",
            "A:PressEnd", "A:DragEnd",
        ], log);
    }

    [Fact]
    public void A_click_reaches_the_nearest_handler_up_the_hierarchy_and_respects_interactable()
    {
        using var f = new UiFixture();
        var clicks = 0;
        var button = UIFactory.CreateButton(f.Root, "OK", new Vector2(300, 100), Engine.Rendering.Color.White, () => clicks++);
        f.Host.Step();
        // The label on top takes no hits; the image under it belongs to the button.
        f.Drag(_centre);
        Assert.Equal(1, clicks);

        button.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        f.Drag(_centre);
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);

        // RemoveAllListeners drops the counting lambda but keeps the persistent listener. That is
        // why Press leaves clicks at 1 and yet switches the object off.
        button.OnClick.AddPersistentListener(button.SceneObject, "SetActive", false);
        button.OnClick.RemoveAllListeners();
        button.SceneObject.GetComponent<CanvasGroup>()!.Interactable = true;
        // Read without a step in between: the disabled tint must go as soon as the group is
        // interactable again.
        Assert.NotEqual(button.Colors.Disabled, button.TargetGraphic!.StateTint);
        button.Press();
        Assert.Equal(1, clicks);
        Assert.False(button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on_and_set_without_notify_stays_quiet()
    {
        using var f = new UiFixture();
        var group = f.Root.SceneObject.AddComponent<ToggleGroup>();
        var changes = new List<bool>();
        var t1 = f.Box("t1", Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<Toggle>();
        var t2 = f.Box("t2", Vector2.Zero, new Vector2(10, 10)).SceneObject.AddComponent<Toggle>();
        t1.Group = group;
        t2.Group = group;
        t1.OnValueChanged.AddListener(changes.Add);
        t1.IsOn = true;
        t2.IsOn = true;
        Assert.False(t1.IsOn);
        // Only t1 is listened to. It reports true when set, then false when the group turns it off
        // in favour of t2.
        Assert.Equal([true, false], changes);
        // The group still switches t2 off, but t1's listener gets no third call.
        t1.SetIsOnWithoutNotify(true);
        Assert.True(t1.IsOn);
        Assert.False(t2.IsOn);
        Assert.Equal(2, changes.Count);
    }
}
