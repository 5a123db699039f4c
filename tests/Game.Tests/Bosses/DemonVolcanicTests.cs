using Varnhold.Bosses.Demons;
using Varnhold.Characters;
using Varnhold.Characters.Shields;
using Varnhold.Content.Templates.Bosses;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>Volcanic's channelled ground blasts and the blows on its shield that cut them short.</summary>
public class DemonVolcanicTests
{
    [Theory]
    // A channel begun behind a whole shield is cut by the blow that takes it to three quarters, not by one that leaves four fifths.
    [InlineData(0.2f, false)]
    [InlineData(0.25f, true)]
    public void A_hard_enough_blow_on_the_shield_cuts_the_channel_short(float share, bool cut)
    {
        using var fx = new BossesSceneHost();
        var demon = fx.Send<DemonVolcanic>(VolcanicBosses.VOLCANIC);
        Assert.True(fx.StepUntil(() => demon.InitialPositionReached, 20f), "it never took its position");
        var shield = demon.GetComponentInChildren<ShieldController>()!;
        // Below the second threshold it always channels.
        demon.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = demon.HP.Full * 0.7f });
        Assert.True(fx.StepUntil(() => demon.IsChanneling, 5f), "it never channelled");
        Assert.True(demon.Hole!.ActiveSelf);

        shield.GetComponentInChildren<ShieldPartController>()!.TakeDamage(new DamageInfo { Damage = shield.Durability * share + 0.01f });
        Assert.Equal(!cut, demon.IsChanneling);
        if (cut)
        {
            // Its first channel over, the demons start coming.
            Assert.True(fx.StepUntil(() => demon.Summons > 0, 5f), "no demons were called");
        }
        fx.AssertNoErrors();
    }
}
