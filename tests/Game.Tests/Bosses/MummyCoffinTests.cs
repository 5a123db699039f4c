/*
 * Checks a small coffin on its own, first broken during its fall and then broken while a mummy is
 * climbing out of it. Both tests send it through BossesSceneHost, strike it with Hit and read the
 * wave count from the spawner, which must reach one and no more.
 */
using Varnhold.Bosses.Mummies;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Physics;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>A small coffin sent alone in the boss scene: its fall, its door, and the mummies it lets out.</summary>
public class MummyCoffinTests
{
    /// <summary>
    /// The damage is a share of full health, so 2 means twice the full health and kills in one blow
    /// unless the target is refusing damage.
    /// </summary>
    private static void Hit(Character c, float share) =>
        c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = c.HP.Full * share });

    [Fact]
    public void A_coffin_broken_in_the_air_stops_there_and_still_blows_its_door_off()
    {
        using var fx = new BossesSceneHost();
        var coffin = fx.Send<MummyCoffin>(MummyBosses.COFFIN);
        fx.Step(0.3f);
        var body = coffin.BodyHolder!.Transform;
        // Without this check the coffin might already have landed, and staying still later would
        // prove nothing.
        Assert.True(body.LocalPosition.Y > 3f, "it was not falling");
        // The door bodies are collected before the hit, so the check holds the same pieces however
        // the coffin changes when it breaks.
        var doors = new List<Body2D>();
        foreach (var part in coffin.DoorParts)
        {
            doors.Add(part.GetComponent<Body2D>()!);
        }
        Hit(coffin, 2f);
        Assert.True(coffin.IsDead);
        Assert.True(coffin.DoorsBroken);
        Assert.All(doors, d => Assert.Equal(BodyType2D.Dynamic, d.BodyType));
        var y = body.LocalPosition.Y;
        fx.Step(2f);
        Assert.Equal(y, body.LocalPosition.Y, 3);
        Assert.False(coffin.IsLanded);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        fx.AssertNoErrors();
    }

    [Fact]
    public void The_mummy_coming_out_cannot_be_hurt_and_dies_with_its_coffin_without_holding_the_wave()
    {
        using var fx = new BossesSceneHost();
        fx.Director.SetHardy(true);
        var coffin = fx.Send<MummyCoffin>(MummyBosses.COFFIN);
        Assert.True(fx.StepUntil(() => coffin.CharacterInCoffin is not null, 8f), "nothing came out");
        var mummy = coffin.CharacterInCoffin!;
        Assert.Equal(MummyBosses.LIGHT, mummy.ID);
        // With no spawner callback the mummy's death is not reported to the wave, so only the
        // coffin's is counted.
        Assert.Null(mummy.Events!.OnSpawnerDie);
        var health = mummy.HP.Value;
        // Twice its full health would kill it, so unchanged health shows that the hit was refused,
        // not merely survived.
        Hit(mummy, 2f);
        Assert.Equal(health, mummy.HP.Value);
        Assert.False(mummy.IsDead);

        // Broken while the mummy is still coming out, the coffin takes it along; the coffin alone held the wave.
        fx.Step(MummyCoffin.COME_OUT_TIME - 0.5f);
        Hit(coffin, 2f);
        Assert.True(mummy.IsDead);
        fx.Step(1f);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        fx.AssertNoErrors();
    }
}
