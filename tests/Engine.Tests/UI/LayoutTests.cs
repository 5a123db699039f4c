/*
 * Checks where layout groups put their children and how large they make them. Each test builds
 * boxes in a UiFixture, adds a group component to their parent and steps the host, which runs the
 * layout; expected values are then worked out by hand from padding, spacing and sizes. World
 * positions are in pixels with y pointing up, and the parents are centred on (960, 540).
 */
using System.Numerics;
using Varnhold.Engine.UI;

namespace Varnhold.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static (UiFixture F, VerticalLayoutGroup Group, Image[] Children) Column()
    {
        var f = new UiFixture();
        var panel = f.Box("panel", Vector2.Zero, new Vector2(400, 600));
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 20, 30, 40);
        group.Spacing = 5;
        var children = new[]
        {
            f.Box("a", Vector2.Zero, new Vector2(100, 50), panel.Transform),
            f.Box("b", Vector2.Zero, new Vector2(100, 60), panel.Transform),
            f.Box("c", Vector2.Zero, new Vector2(100, 70), panel.Transform),
        };
        return (f, group, children);
    }

    /// <summary>
    /// Distance from the panel's top edge down to the child's. The 600 px panel is centred on 540,
    /// so its top is at 840; a child whose top is at 810 gives 30.
    /// </summary>
    private static float TopInPanel(Image child) => 300 - child.RectTransform.GetWorldRect().Max.Y + 540;

    [Fact]
    public void A_vertical_group_stacks_children_inside_padding_with_spacing()
    {
        var (f, _, c) = Column();
        // A variable from a deconstruction can't be declared with using, so this second name is
        // there to dispose the fixture.
        using var _f = f;
        f.Host.Step();
        Assert.Equal(30, TopInPanel(c[0]), 2);
        Assert.Equal(30 + 50 + 5, TopInPanel(c[1]), 2);
        Assert.Equal(30 + 50 + 5 + 60 + 5, TopInPanel(c[2]), 2);
        // Left-aligned at the left padding.
        Assert.Equal(960 - 200 + 10, c[0].RectTransform.GetWorldRect().X, 2);
    }

    [Fact]
    public void Run_time_changes_apply_at_once_with_an_immediate_rebuild_and_by_themselves_next_frame()
    {
        var (f, group, c) = Column();
        using var _f = f;
        f.Host.Step();
        group.Spacing = 40;
        group.Padding.Top = -35;
        // No step has run since the changes, so the position checked next can come only from this
        // call.
        LayoutRebuilder.ForceRebuildLayoutImmediate(group.RectTransform);
        Assert.Equal(-35 + 50 + 40, TopInPanel(c[1]), 2);

        c[0].SceneObject.SetActive(false);
        f.Host.Step();
        // An inactive child takes neither space nor spacing, so b moves up into the first slot, at
        // the negative top padding.
        Assert.Equal(-35, TopInPanel(c[1]), 2);
    }

    [Fact]
    public void A_horizontal_group_with_child_control_shares_spare_width_by_flexible_size()
    {
        using var f = new UiFixture();
        var bar = f.Box("bar", Vector2.Zero, new Vector2(600, 100));
        var group = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandHeight = true;
        group.Spacing = 10;
        // Both children start at size zero, so the sizes checked below come from the group alone.
        var fixedOne = f.Box("fixed", Vector2.Zero, Vector2.Zero, bar.Transform);
        var le = fixedOne.SceneObject.AddComponent<LayoutElement>();
        le.MinWidth = 100;
        le.PreferredWidth = 100;
        var flex = f.Box("flex", Vector2.Zero, Vector2.Zero, bar.Transform);
        flex.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
        f.Host.Step();
        Assert.Equal(100, fixedOne.RectTransform.Size.X, 2);
        // The flexible child gets what is left: 600 - 100 - 10 of spacing = 490.
        Assert.Equal(490, flex.RectTransform.Size.X, 2);
        Assert.Equal(100, flex.RectTransform.Size.Y, 2);
    }

    [Fact]
    public void A_grid_fills_rows_and_a_size_fitter_grows_to_it()
    {
        using var f = new UiFixture();
        var panel = f.Box("grid", Vector2.Zero, new Vector2(320, 10));
        panel.RectTransform.Pivot = new Vector2(0.5f, 1);
        var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        var fitter = panel.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        var cells = new Image[7];
        for (var i = 0; i < 7; i++)
        {
            cells[i] = f.Box("cell" + i, Vector2.Zero, new Vector2(5, 5), panel.Transform);
        }
        f.Host.Step();
        // Seven cells in three columns need three rows, so the fitter grows the panel from 10 to
        // 320.
        Assert.Equal(3 * 100 + 2 * 10, panel.RectTransform.Size.Y, 2);
        var first = cells[0].RectTransform.GetWorldRect();
        var seventh = cells[6].RectTransform.GetWorldRect();
        Assert.Equal(new Vector2(100, 100), cells[6].RectTransform.Size);
        Assert.Equal(first.X, seventh.X, 2);
        // The seventh cell opens the third row: same x as the first, and two rows of 100 + 10
        // lower. The third cell is two columns to the right by the same sum.
        Assert.Equal(first.Y - 220, seventh.Y, 2);
        Assert.Equal(first.X + 220, cells[2].RectTransform.GetWorldRect().X, 2);
    }
}
