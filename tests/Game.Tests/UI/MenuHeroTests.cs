/*
 * Checks where PlayerAlignment puts the hero, how MenuHeroCover panels hide it, and when
 * PanelWithConditions lets a panel show. The constructor sets up a tagged main camera, which the
 * placement tests use to turn viewport and world points into each other. Objects that need
 * settings before they wake are built inactive, configured, and only then switched on.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Characters;
using Varnhold.Progression;
using Varnhold.UI.Menu;
using Varnhold.UI.Widgets;

namespace Varnhold.Game.Tests.UI;

/// <summary>The menu hero's placement and hiding, and the panels that wait for the player's first shot.</summary>
public sealed class MenuHeroTests : IDisposable
{
    private readonly CharacterFixture _fx = new();
    private readonly Camera _camera;

    public MenuHeroTests()
    {
        // The camera has to exist before a test adds a hero, since the expected places are worked
        // out from its view.
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        _camera = camera.AddComponent<Camera>();
        _camera.OrthographicSize = 15f;
        _fx.Step(0.02f);
    }

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The sign of the starting x picks the side: -3 goes to 0.15 of the view width and 4 to 0.85.
    /// Zero counts as the right side.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0.15f)]
    [InlineData(0f, 0.85f)]
    [InlineData(4f, 0.85f)]
    public void Without_a_mark_the_hero_goes_to_the_near_edge_of_its_side_on_the_floor_line(float x, float viewportX)
    {
        var hero = new SceneObject("Hero");
        hero.Transform.Position = new Vector3(x, 3f, 7f);
        var alignment = hero.AddComponent<PlayerAlignment>();

        var expected = _camera.ViewportToWorldPoint(new Vector3(viewportX, 0.5f, 0f)).X;
        // The hero started at height 3 and depth 7, so both must have been replaced. No step runs
        // after AddComponent, so the placing happens as the component is added.
        Assert.Equal(new Vector3(expected, PlayerAlignment.PosY, 0f), hero.Transform.Position);
        alignment.ScalePlayer(); // only a marked hero pops in
        _fx.Step(0.2f);
        Assert.Equal(Vector3.One, hero.Transform.LocalScale);
    }

    [Fact]
    public void A_marked_hero_waits_out_of_sight_for_the_layout_then_stands_on_the_mark_and_pops_in()
    {
        var canvas = UIFactory.CreateCanvas("Menu");
        var mark = UIFactory.CreateRect("Mark", canvas.Transform);
        mark.AnchoredPosition = new Vector2(-300f, -200f);
        var template = new SceneObject("Hero");
        // The template stays inactive so that its copy doesn't wake until SetActive(true), when
        // MenuPosition is already set. Woken without a mark, the hero would go to the edge of the
        // view instead.
        template.SetActive(false);
        template.AddComponent<PlayerAlignment>().MenuPosition = mark;
        var hero = SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        hero.SetActive(true);
        // Until the layout has run, the mark has no reliable place, so the hero waits at depth
        // -1000.
        Assert.Equal(-1000f, hero.Transform.Position.Z, 2);

        hero.GetComponent<PlayerAlignment>()!.ScalePlayer();
        _fx.Step(0.02f);
        var feet = _camera.WorldToScreenPoint(hero.Transform.Position);
        var screen = UIUtility.ScreenPosition(mark);
        Assert.Equal(screen.X, feet.X, 1);
        Assert.Equal(screen.Y, feet.Y, 1);
        Assert.Equal(0f, hero.Transform.Position.Z);
        // The pop-in starts from almost nothing: 0.01 after the first short step, then full size
        // 0.6 seconds later.
        Assert.Equal(0.01f, hero.Transform.LocalScale.X, 3);
        _fx.Step(0.6f);
        Assert.Equal(1f, hero.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// The outer panel is closed first, while the inner one still covers the hero. The hero must
    /// stay hidden until no cover is left, whatever the order of closing.
    /// </summary>
    [Fact]
    public void Nested_full_screen_panels_hide_the_hero_once_and_bring_it_back_with_the_last_one()
    {
        var spawner = new SceneObject("PlayerSpawner").AddComponent<PlayerSpawner>();
        spawner.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        var seen = new List<bool>();
        PlayerAlignment.OnPlayerVisible += seen.Add;
        var outer = Panel();
        var inner = Panel();

        outer.SetActive(true);
        inner.SetActive(true);
        // Hiding changes the depth alone; x and y keep 1 and 2, so the hero returns to its old
        // place.
        Assert.Equal(new Vector3(1f, 2f, PlayerAlignment.HIDDEN_Z), spawner.Transform.LocalPosition);
        outer.SetActive(false);
        Assert.Equal(PlayerAlignment.HIDDEN_Z, spawner.Transform.LocalPosition.Z);
        inner.SetActive(false);
        Assert.Equal(new Vector3(1f, 2f, 0f), spawner.Transform.LocalPosition);
        // Four switches of the panels give just two events, one when the first cover appears and
        // one when the last goes.
        Assert.Equal([false, true], seen);
    }

    [Theory]
    [InlineData(PanelWithConditions.Buttons.PetsButton, 0, false)]
    [InlineData(PanelWithConditions.Buttons.PetsButton, 1, true)]
    [InlineData(PanelWithConditions.Buttons.SubscriptionsButton, 0, false)]
    [InlineData(PanelWithConditions.Buttons.ChestsButton, 12, true)]
    [InlineData(PanelWithConditions.Buttons.CrystalsShopButton, 0, false)]
    [InlineData((PanelWithConditions.Buttons)99, 0, true)] // no rule of its own: left as authored
    public void A_conditioned_panel_shows_only_after_the_first_shot(PanelWithConditions.Buttons button, int shots, bool shown)
    {
        StatisticsManager.ShotsTotal.Set(shots);
        var panel = new SceneObject("Panel");
        panel.SetActive(false);
        // Button is set while the panel is off, because the condition is checked as the panel is
        // switched on. With 0 shots the pets panel turns itself off again, and with 1 it stays.
        panel.AddComponent<PanelWithConditions>().Button = button;
        panel.SetActive(true);
        Assert.Equal(shown, panel.ActiveSelf);
    }

    /// <summary>
    /// Returned inactive, so the cover doesn't count until the test switches the panel on.
    /// </summary>
    private static SceneObject Panel()
    {
        var panel = new SceneObject("Panel");
        panel.SetActive(false);
        panel.AddComponent<MenuHeroCover>();
        return panel;
    }
}
