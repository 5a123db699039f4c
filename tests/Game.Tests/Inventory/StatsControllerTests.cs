/*
 * Checks the text of the hero's stats panel: rounding, suffixes, which characters it accepts and
 * the damage popup. The constructor builds one panel on a canvas, and Hero makes a bare character
 * whose base values a test sets. InitStats then copies that character's figures into the panel, so
 * the values must be set before it is called.
 */
using Varnhold.Characters;
using Varnhold.Content.Templates.Inventory;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Characters;
using Varnhold.Inventory;

namespace Varnhold.Game.Tests.Inventory;

public sealed class StatsControllerTests : IDisposable
{
    private readonly CharacterFixture _fx = new();
    private readonly StatsController _stats;

    public StatsControllerTests()
    {
        var canvas = UIFactory.CreateCanvas("Canvas");
        _stats = StatsPanelTemplates.Build(canvas.Transform, System.Numerics.Vector2.Zero, false);
        // Steps the fixture once after the panel is built, before a test uses it.
        _fx.Step(0.04f);
    }

    public void Dispose() => _fx.Dispose();

    private static Character Hero(CharacterType type = CharacterType.Player1)
    {
        var hero = new SceneObject("Hero").AddComponent<Character>();
        hero.Type = type;
        return hero;
    }

    /// <summary>
    /// Halves go to the even neighbour, so 24.5 reads 24 but 25.5 reads 26, and 2.25 to one decimal
    /// reads 2.2. Three decimals give no text.
    /// </summary>
    [Theory]
    [InlineData(24.5f, "", 0, "24")]
    [InlineData(25.5f, "", 0, "26")]
    [InlineData(2.5f, "%", 1, "2.5%")]
    [InlineData(2.25f, "/sec", 1, "2.2/sec")]
    [InlineData(3.14159f, "", 2, "3.14")]
    [InlineData(7f, "", 3, "")]
    public void Figures_round_half_to_even(float value, string suffix, int decimals, string expected) =>
        Assert.Equal(expected, StatsController.DisplayText(value, suffix, decimals));

    /// <summary>
    /// The two figures treat a whole number differently: a chance of 1 keeps its decimal as "1.0%",
    /// while a regeneration of 1 reads "1/sec". A chance of 0 drops it too.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.4f, "0%", "0.4/sec")]
    [InlineData(2.5f, 2.25f, "2.5%", "2.2/sec")]
    [InlineData(1f, 1f, "1.0%", "1/sec")]
    public void Chance_and_regeneration_read_as_the_panel_shows_them(float chance, float regen, string chanceText, string regenText)
    {
        var hero = Hero();
        hero.CritChance.Base = chance;
        hero.HPRegen.Base = regen;
        _stats.InitStats(hero);
        Assert.Equal(chanceText, _stats.CriticalChanceText!.Value);
        Assert.Equal(regenText, _stats.HealthRegenText!.Value);
    }

    [Fact]
    public void An_enemy_leaves_the_figures_as_they_were()
    {
        var hero = Hero();
        hero.BaseDamage.Base = 40f;
        _stats.InitStats(hero);
        var enemy = Hero(CharacterType.EnemyAI);
        enemy.BaseDamage.Base = 99f;
        // The panel ignores this call: it neither takes the 99 nor changes the character it holds.
        _stats.InitStats(enemy);
        Assert.Equal("40", _stats.DamageText!.Value);
        Assert.Same(hero, _stats.ShownCharacter);
    }

    [Fact]
    public void The_damage_popup_lists_each_element_the_hero_has_with_its_damage()
    {
        var hero = Hero();
        hero.BaseDamage.Base = 50f;
        hero.ElementalDamagePercent.FireDamagePercent.Base = 20f;
        _stats.InitStats(hero);
        // The popup is worked out from the character InitStats was given, so it has to come
        // second.
        _stats.SetTexts(ParameterType.Damage, "Damage");
        var group = Assert.Single(_stats.StatsList);
        var row = Assert.Single(group.Rows);
        Assert.Contains("Fire", row.StatText!.Value);
        Assert.StartsWith("<color=", row.StatText.Value);
        // 50 base damage raised by 20% fire is 60: the row shows the damage with the element
        // included, not the 10 added.
        Assert.Equal("60", row.ValueText!.Value);
        Assert.Throws<ArgumentOutOfRangeException>(() => StatsController.GetPopupInfoTextByParamType(ParameterType.Quantity));
    }
}
