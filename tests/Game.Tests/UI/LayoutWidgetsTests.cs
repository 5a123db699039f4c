/*
 * Checks layout results as numbers on a headless engine: cell positions, fill scale, colours,
 * canvas resolution and sibling order. Grid builds the same grid with either layout class, so the
 * two can be compared cell by cell. The other tests create a component, run its start-up by
 * activating it or stepping the host where needed, and read the transforms back.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Layout;

namespace Varnhold.Game.Tests.UI;

/// <summary>The grid that centres its last line, the world fill bar, the aspect adaptations and the reparenting.</summary>
public sealed class LayoutWidgetsTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a fixed three-column grid of type T, forces the layout at once instead of waiting for
    /// a frame, and returns the cell positions in child order. Three cells of 100 with two gaps of
    /// 10 take 320 of the 400 available.
    /// </summary>
    private static List<Vector2> Grid<T>(int children) where T : GridLayoutGroup, new()
    {
        var canvas = UIFactory.CreateCanvas("Canvas");
        var root = UIFactory.CreateRect("Grid", canvas.Transform);
        root.SizeDelta = new Vector2(400, 400);
        var grid = root.SceneObject.AddComponent<T>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        var cells = new List<RectTransform>();
        for (var i = 0; i < children; i++)
        {
            cells.Add(UIFactory.CreateRect("Cell" + i, root));
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(root);
        return cells.Select(static c => c.AnchoredPosition).ToList();
    }

    [Fact]
    public void A_centred_grid_centres_its_short_last_row_and_full_rows_stay_an_ordinary_grid()
    {
        var seven = Grid<GridLayoutGroupExtended>(7);
        Assert.Equal(seven[0].X, seven[3].X);
        // Seven cells make rows of 3, 3 and 1. Centring the lone cell shifts it by (320 - 100) / 2
        // = 110, which is just where the middle column starts, so it shares its X with cell 1.
        Assert.Equal(seven[1].X, seven[6].X, 3);
        // One row lower means a cell height of 50 plus a spacing of 10.
        Assert.Equal(seven[6].Y, seven[3].Y - 60f, 3);

        Assert.Equal(Grid<GridLayoutGroup>(6), Grid<GridLayoutGroupExtended>(6));
        // Against the ordinary grid only the lone cell moves.
        var plain = Grid<GridLayoutGroup>(7);
        Assert.Equal(plain.Take(6), seven.Take(6));
        Assert.NotEqual(plain[6], seven[6]);
    }

    /// <summary>
    /// Values are limited to the range 0 to 1, and NaN counts as a full bar.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(0.35f, 0.35f)]
    public void The_world_bar_clamps_its_fill_and_keeps_its_height(float value, float expected)
    {
        var bar = new SceneObject("Bar").AddComponent<SpriteSlider>();
        bar.Fill = new SceneObject("Fill", bar.Transform).Transform;
        bar.Fill.LocalScale = new Vector3(0.5f, 0.8f, 3f);
        bar.Value = value;
        // The fill value replaces X, the height of 0.8 is kept and Z goes from 3 to 1.
        Assert.Equal(new Vector3(expected, 0.8f, 1f), bar.Fill.LocalScale);
    }

    [Fact]
    public void The_world_bar_restores_the_fill_colour_it_started_with()
    {
        var obj = new SceneObject("Bar");
        // The bar stays inactive until its sprite and colour are set, so that it starts with the
        // colour it must later restore. The half green tells that colour apart from plain white.
        obj.SetActive(false);
        var bar = obj.AddComponent<SpriteSlider>();
        bar.FillSprite = new SceneObject("Fill", obj.Transform).AddComponent<SpriteRenderer>();
        bar.FillSprite.Color = Color.White with { G = 0.5f };
        obj.SetActive(true);
        bar.SetSpriteColor(Color.White with { B = 0f });
        bar.ResetSpriteColor();
        Assert.Equal(Color.White with { G = 0.5f }, bar.FillSprite.Color);
    }

    /// <summary>
    /// The width to height ratios are about 1.78, 2.22 and 1.33. The widest screen scales neither
    /// object, 16:9 shrinks just the UI one, and 4:3 shrinks both.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 700f, true, false)]
    [InlineData(2400, 1080, 600f, false, false)]
    [InlineData(1024, 768, 800f, true, true)]
    public void Aspect_adaptations_pick_their_band_from_the_screen(int width, int height, float referenceHeight, bool scaledUi, bool scaled43)
    {
        _host.Input.ScreenWidth = width;
        _host.Input.ScreenHeight = height;
        // The new screen size gets a frame before the scalers exist, so they see it from their
        // first frame on.
        _host.Step();
        var canvas = new SceneObject("Canvas");
        var scaler = canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<UICanvasScaler>();
        var ui = new SceneObject("Ui").AddComponent<AspectScalerUI>();
        var old = new SceneObject("Old").AddComponent<Aspect43Scaler>();
        _host.Step();
        Assert.Equal(new Vector2(800f, referenceHeight), scaler.ReferenceResolution);
        Assert.Equal(scaledUi ? new Vector3(0.8f) : Vector3.One, ui.Transform.LocalScale);
        Assert.Equal(scaled43 ? new Vector3(0.7f) : Vector3.One, old.Transform.LocalScale);
    }

    [Fact]
    public void Reparenting_gives_each_transform_its_index_in_the_list_gaps_included()
    {
        var holder = new SceneObject("Holder");
        for (var i = 0; i < 3; i++)
        {
            _ = new SceneObject("Filler" + i, holder.Transform);
        }
        var a = new SceneObject("A");
        a.Transform.Position = new Vector3(5, 6, 0);
        var b = new SceneObject("B");
        holder.SetActive(false);
        var reparent = holder.AddComponent<DynamicReparent>();
        // The null entry is skipped but still uses up index 1, so b lands at 2 with a filler
        // between it and a.
        reparent.Transforms = [a.Transform, null, b.Transform];
        holder.Transform.Position = new Vector3(1, 1, 0);
        holder.SetActive(true);
        _host.Step();
        Assert.Same(holder.Transform, a.Transform.Parent);
        Assert.Equal((0, 2), (a.Transform.GetSiblingIndex(), b.Transform.GetSiblingIndex()));
        // The holder was moved to (1, 1, 0) before reparenting, so an unchanged position shows
        // that the world position is kept, not the local one.
        Assert.Equal(new Vector3(5, 6, 0), a.Transform.Position);
    }
}
