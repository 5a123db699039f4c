using Varnhold.Battle.Hud;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Progression;

/// <summary>
/// The hero's bars show health and mana as whole numbers. Regeneration raises a change every second even at full
/// health; a change that leaves the shown number as it was must build no new text.
/// </summary>
public sealed class HeroBarsTextTests
{
    [Fact]
    public void A_regeneration_tick_that_leaves_the_shown_numbers_builds_no_text()
    {
        using var game = new CampaignHost { RealBattle = true };
        new BossLevelPlay(game).Enter(450);
        var hero = BossLevelPlay.Hero()!;
        var bars = SceneManager.FindFirstOfType<PlayerHUDBars>()!;
        Assert.Same(hero, bars.CurrentCharacter);
        Assert.Equal(hero.HP.Value, hero.HP.Full);

        // As a tick of each does it at full health.
        hero.HP.Restore(hero.HPRegen.Value);
        hero.MP.Restore(hero.MPRegen.Value);
        var before = GC.GetAllocatedBytesForCurrentThread();
        hero.HP.Restore(hero.HPRegen.Value);
        hero.MP.Restore(hero.MPRegen.Value);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(((int)hero.HP.Value).ToString(System.Globalization.CultureInfo.InvariantCulture), bars.HPText!.Value);

        // The first hit of the level's enemies changes the number, and the bar shows the new one.
        Assert.True(game.Host.StepUntil(() => hero.HP.Value < hero.HP.Full, 3000), "nothing hit the standing hero");
        Assert.Equal(((int)hero.HP.Value).ToString(System.Globalization.CultureInfo.InvariantCulture), bars.HPText.Value);
    }
}
