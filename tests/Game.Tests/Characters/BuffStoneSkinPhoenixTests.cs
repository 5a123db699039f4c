/*
 * Checks the phoenix shelter on a full enemy archer in three phases: burning, sheltered for 2 s,
 * and exposed again.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Characters.Buffs.Kinds;
using Varnhold.Content.Templates.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Characters;

public sealed class BuffStoneSkinPhoenixTests
{
    [Fact]
    public void The_phoenix_shelter_puts_out_the_burn_and_refuses_hits_until_it_ends()
    {
        using var fx = new CharacterFixture();
        var c = SceneObject.Instantiate(FighterTemplates.EnemyArcher(), Vector3.Zero, Quaternion.Identity).GetComponent<Character>()!;
        fx.Step(0.1f);
        var body = c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!;
        // The burn is given 5 s, so it would still be running during the sheltered phase if
        // nothing put it out.
        body.TakeDamage(new DamageInfo { Damage = 5f, Type = DamageType.Fire, EffectDuration = 5f, EffectCoefficient = 1f, Position = body.Transform.Position });
        fx.Step(0.6f);
        var burnt = c.HP.Value;
        Assert.True(burnt < c.HP.Full);

        var template = SceneObject.CreateTemplate(nameof(BuffStoneSkinPhoenix));
        template.AddComponent<BuffStoneSkinPhoenix>();
        var shelter = new BuffSO { Type = BuffType.Custom, CustomBuff = template.GetComponent<Buff>(), OverrideCustomBuffValues = true, Duration = 2f };
        c.Buffs!.AddBuff(shelter.GetBuff(), null);
        fx.Step(0.1f);
        body.TakeDamage(new DamageInfo { Damage = 20f, Position = body.Transform.Position });
        fx.Step(1.5f);
        // Only 1.6 s of the 2 s have passed. Equality with the earlier reading rules out both the
        // 20 damage hit and further burn ticks.
        Assert.Equal(burnt, c.HP.Value);

        // Brings the total to 2.6 s, past the shelter's end.
        fx.Step(1f);
        body.TakeDamage(new DamageInfo { Damage = 20f, Position = body.Transform.Position });
        Assert.True(c.HP.Value < burnt, "the shelter never ended");
    }
}
