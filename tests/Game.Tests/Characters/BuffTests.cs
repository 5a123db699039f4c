/*
 * Exercises the life of a buff on a character: being offered, refreshed, stacked, dropped,
 * expiring, and being cleared by death or removal. Tests build a BuffSO with Asset or Custom, call
 * GetBuff for a live instance, and hand that to the character's Buffs list. Time moves only when a
 * test steps its fixture, so the fixture must be created before the character. Most tests use the
 * small figure from Fighter, while the stone skin test needs a complete enemy and real
 * projectiles.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Characters.Buffs.Kinds;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Weapons;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Characters;

public class BuffTests
{
    /// <summary>
    /// Adds a single Body part to the plain fixture figure and sets base damage to 10, which the
    /// damage figures in these tests rely on. The body part and its StickmanBodyparts owner are put
    /// on the template before it is spawned.
    /// </summary>
    private static Character Fighter()
    {
        var root = CharacterFixture.Template<Equipment>(CharacterKind.Archer);
        var body = new SceneObject("Body", root.Transform);
        body.AddComponent<Bodypart>().Type = BodypartType.Body;
        root.AddComponent<StickmanBodyparts>();
        var c = CharacterFixture.Spawn(root);
        c.BaseDamage.Base = 10f;
        return c;
    }

    private static BuffSO Asset(BuffType type, float duration, float amount, bool stacking = false, int maxStacks = 0) =>
        new() { Type = type, Duration = duration, Amount = amount, Stacking = stacking, MaxStacks = maxStacks };

    /// <summary>
    /// Wraps a buff component in a template for kinds that are reached through BuffType.Custom. The
    /// override flag makes the asset's duration and amount count instead of the component's own
    /// values.
    /// </summary>
    private static BuffSO Custom<T>(float duration, float amount) where T : Buff, new()
    {
        var template = SceneObject.CreateTemplate(typeof(T).Name);
        template.AddComponent<T>();
        return new BuffSO { Type = BuffType.Custom, CustomBuff = template.GetComponent<Buff>(), OverrideCustomBuffValues = true, Duration = duration, Amount = amount };
    }

    [Fact]
    public void A_buff_raises_its_parameter_for_its_duration_and_restores_it_at_the_end()
    {
        using var fx = new CharacterFixture();
        var c = Fighter();
        var before = c.BaseDamage.Value;
        var buff = Asset(BuffType.DamageIncrease, 1f, 0.5f).GetBuff()!;
        c.Buffs!.AddBuff(buff, null);
        fx.Step(0.5f);
        // An amount of 0.5 means plus 50 percent, so 10 becomes 15.
        Assert.Equal(before * 1.5f, c.BaseDamage.Value, 3);
        Assert.True(buff.IsActive);
        // Total time is now 1.1 s against a duration of 1 s. Expiry must undo the parameter, leave
        // the list and destroy the buff's object.
        fx.Step(0.6f);
        Assert.Equal(before, c.BaseDamage.Value, 3);
        Assert.False(buff.IsActive);
        Assert.Equal(0f, buff.RemainingDuration);
        Assert.Equal(0, c.Buffs.Count);
        Assert.True(buff.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Two_live_buffs_with_one_increaser_key_both_count_and_each_takes_back_only_its_own()
    {
        using var fx = new CharacterFixture();
        using var log = new LogCapture();
        var c = Fighter();
        var full = c.HP.Full;
        // Each Custom call makes its own asset, so the second buff counts as a different one and
        // is added, not treated as a refresh.
        var shortOne = Custom<BuffHP>(0.5f, 20f).GetBuff()!;
        c.Buffs!.AddBuff(shortOne, null);
        c.Buffs.AddBuff(Custom<BuffHP>(2f, 30f).GetBuff(), null);
        // Full health goes from 100 to 150, then to 130 when the short buff ends, and back to 100.
        // A parameter refuses a repeated bonus key and logs an error, hence the check on the log
        // at the end.
        Assert.Equal(full + 50f, c.HP.Full, 3);
        fx.Step(1f);
        Assert.False(shortOne.IsActive);
        Assert.Equal(full + 30f, c.HP.Full, 3);
        fx.Step(1.5f);
        Assert.Equal(full, c.HP.Full, 3);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_same_buff_twice_refreshes_the_live_one_and_both_offers_hear_its_end()
    {
        using var fx = new CharacterFixture();
        var c = Fighter();
        var asset = Asset(BuffType.DamageTaken, 1f, 0f);
        int added = 0, refreshed = 0, ended = 0;
        c.Buffs!.OnAddBuff += (_, _) => added++;
        c.Buffs.OnRefreshBuff += _ => refreshed++;
        var first = asset.GetBuff()!;
        first.OnEnd += () => ended++;
        c.Buffs.AddBuff(first, null);
        fx.Step(0.6f);
        var second = asset.GetBuff()!;
        second.OnEnd += () => ended++;
        c.Buffs.AddBuff(second, null);
        // The first buff had 0.4 s left. The second offer resets it to the full 1 s and does not
        // add another entry.
        Assert.Equal(1f, first.RemainingDuration, 3);
        // One frame is enough for the redundant second instance to be destroyed.
        fx.Step(0.02f);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Equal((1, 1), (added, refreshed));
        fx.Step(1.1f);
        // The second instance never ran, yet its OnEnd fires together with the first one's, so
        // whoever offered it still learns when the effect is over.
        Assert.Equal(2, ended);
        Assert.Equal(0, c.Buffs.Count);
    }

    /// <summary>
    /// With a limit of 3 the fourth offer is dropped. A limit of 0 does not block stacking, so all
    /// five live. A limit of 150 is still held to 99, so two of 101 offers are lost.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 3)]
    [InlineData(0, 5, 5)]
    [InlineData(150, 101, 99)]
    public void Stacking_buffs_stop_at_their_limit_and_free_it_when_they_run_out(int maxStacks, int offers, int live)
    {
        using var fx = new CharacterFixture();
        var c = Fighter();
        var asset = Asset(BuffType.DamageTaken, 0.5f, 0f, true, maxStacks);
        for (var i = 0; i < offers; i++)
        {
            c.Buffs!.AddBuff(asset.GetBuff(), null);
        }
        Assert.Equal(live, c.Buffs!.Count);
        fx.Step(0.6f);
        Assert.Equal(0, c.Buffs.Count);
        // Stacks are counted per asset ID. Were the count not lowered on expiry, the further offer
        // below would be refused.
        Assert.Equal(0, c.Buffs.StackCount(asset.ID));
        c.Buffs.AddBuff(asset.GetBuff(), null);
        Assert.Equal(1, c.Buffs.Count);
    }

    [Fact]
    public void Dropped_and_missing_buffs_leave_nothing_behind()
    {
        using var fx = new CharacterFixture();
        using var log = new LogCapture();
        var c = Fighter();
        var asset = Asset(BuffType.DamageTaken, 1f, 0f);
        // The exclusion goes on the live character before the offer, and it names the asset, not
        // an instance.
        c.GetComponent<Character>()!.SceneObject.AddComponent<BuffExclusion>().Buffs.Add(asset);
        var excluded = asset.GetBuff()!;
        c.Buffs!.AddBuff(excluded, null);
        c.Buffs.AddBuff(null, null);
        // GetBuff returns null for a type it has no buff for, so a null can reach AddBuff. That
        // call only logs a warning.
        Assert.Null(Asset(BuffType.HPRegen, 1f, 0f).GetBuff());
        fx.Step(0.04f);
        Assert.True(excluded.SceneObject.IsDestroyed);
        Assert.Equal(0, c.Buffs.Count);
        Assert.True(log.Contains("A missing buff was offered", LogLevel.Warning));
    }

    [Fact]
    public void Death_ends_every_buff_in_list_order_and_undoes_each()
    {
        using var fx = new CharacterFixture();
        var c = Fighter();
        var removed = new List<string>();
        c.Buffs!.OnRemoveBuff += b => removed.Add(b.GetType().Name);
        c.Buffs.AddBuff(Asset(BuffType.DamageReduction, 5f, 0.4f).GetBuff(), null);
        c.Buffs.AddBuff(Asset(BuffType.DamageIncrease, 5f, 0.5f).GetBuff(), null);
        // Read while both buffs are live: 10 × 1.5 × 0.6 = 9. The reduction lowers the damage its
        // carrier deals, and death must bring the value back to 10.
        var damage = c.BaseDamage.Value;
        // Raises the death event directly on the hub, leaving hit points untouched.
        c.Events!.EventOnDieInvoke();
        Assert.Equal(["DamageReductionDebuff", "BuffDamageIncrease"], removed);
        Assert.Equal(0, c.Buffs.Count);
        Assert.Equal(9f, damage, 3);
        Assert.Equal(10f, c.BaseDamage.Value, 3);
    }

    [Fact]
    public void A_character_removed_without_dying_takes_its_buffs_objects_with_it()
    {
        using var fx = new CharacterFixture();
        var c = Fighter();
        var buff = Asset(BuffType.DamageTaken, 5f, 0f).GetBuff()!;
        c.Buffs!.AddBuff(buff, null);
        // No death event is raised here, so the clean-up has to come from the character's object
        // being destroyed.
        SceneObject.Destroy(c.SceneObject);
        fx.Step(0.04f);
        Assert.True(buff.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_last_stand_buff_saves_a_lethal_hit_once_until_its_effect_and_cooldown_have_run()
    {
        using var fx = new CharacterFixture();
        var c = Fighter();
        var effect = Asset(BuffType.DamageTaken, 1f, 0f);
        // The effect and cooldown are set on the template's component, so this must happen before
        // GetBuff makes the instance.
        var asset = Custom<BuffCastEffectOnHP>(60f, 0f);
        ((BuffCastEffectOnHP)asset.CustomBuff!).BuffEffect = effect;
        ((BuffCastEffectOnHP)asset.CustomBuff).Cooldown = 2f;
        c.Buffs!.AddBuff(asset.GetBuff(), null);

        // Empties the health bar and then raises the damaged event by hand, because the buff
        // reacts to that event and HP.Damage alone would not trigger it.
        void Lethal()
        {
            c.HP.Damage(c.HP.Full);
            c.Events!.EventOnDamagedInvoke(new DamageInfo(), c.HP.Full, 1f, c.HP.Value / c.HP.Full);
        }

        Lethal();
        Assert.Equal(1f, c.HP.Value, 3);
        Assert.NotNull(c.Buffs.FindBuff(effect.ID));
        Lethal();
        // The rescue is still on cooldown, so the hit from 1 hit point leaves 0.
        Assert.Equal(0f, c.HP.Value, 3);
        // Leaves room for the 1 s effect followed by the 2 s cooldown, with 0.1 s to spare for
        // each. The buff itself lasts 60 s and stays active throughout.
        fx.Step(1.1f + 2.1f);
        Assert.Null(c.Buffs.FindBuff(effect.ID));
        Lethal();
        Assert.Equal(1f, c.HP.Value, 3);
    }

    [Fact]
    public void Silence_keeps_the_carrier_silenced_only_while_it_runs()
    {
        using var fx = new CharacterFixture();
        var c = Fighter();
        c.Buffs!.AddBuff(Asset(BuffType.Silence, 1f, 0f).GetBuff(), null);
        fx.Step(0.5f);
        Assert.True(c.IsSilenced);
        fx.Step(0.6f);
        Assert.False(c.IsSilenced);
    }

    [Fact]
    public void Stone_skin_turns_a_real_arrow_on_the_body_away_without_damage_until_it_ends()
    {
        using var fx = new ProjectileFixture();
        var enemy = SceneObject.Instantiate(FighterTemplates.EnemyArcher(), Vector3.Zero, Quaternion.Identity).GetComponent<Character>()!;
        fx.Step();
        var parts = enemy.StickmanBodyparts!.AllBodyparts;
        var body = enemy.StickmanBodyparts.GetBodypart(BodypartType.Body)!;
        var hits = 0;
        // Listens on every part, because the arrow may strike any of them first.
        foreach (var part in parts)
        {
            part.OnHit += _ => hits++;
        }
        enemy.Buffs!.AddBuff(Custom<BuffStoneSkin>(1f, 0f).GetBuff(), null);

        void Shoot()
        {
            // At the chest, whichever part the arrow meets first.
            var at = body.Transform.Position + new Vector3(0f, 0.8f, 0f);
            var arrow = fx.Spawn(ProjectileTemplates.Arrow(), at.X - 6f, at.Y);
            arrow.Damage = 10f;
            // Without gravity the arrow flies level, so it arrives at the height it was aimed at.
            ProjectileFixture.NoGravity(arrow);
            arrow.Launch(new Vector3(Force.LAUNCH * 0.5f, 0f, 0f), true);
            fx.Step(30);
        }

        Shoot();
        // The hit is still reported while health stays full, so stone skin blocks the damage and
        // not the contact.
        Assert.Equal(1, hits);
        Assert.Equal(enemy.HP.Full, enemy.HP.Value);
        Assert.All(parts, p => Assert.Equal(ColliderMaterialType.Iron, p.GetComponent<ColliderMaterial>()!.Type));

        // Together with the 30 frames inside Shoot this outlasts the 1 s buff.
        fx.Step(25);
        Assert.Equal(0, enemy.Buffs.Count);
        Shoot();
        // The counter is cumulative: one hit from each shot.
        Assert.Equal(2, hits);
        Assert.True(enemy.HP.Value < enemy.HP.Full);
        Assert.All(parts, p => Assert.Equal(ColliderMaterialType.Flesh, p.GetComponent<ColliderMaterial>()!.Type));
    }
}
