using Varnhold.Bosses.Mummies;
using Varnhold.Characters;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The sarcophagus's fight played out in the boss scene: its order, its crash and what the wave counts.</summary>
public class MummySarcophagusTests
{
    private static void Hit(Character c, float share = 0.5f) =>
        c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = c.HP.Full * share });

    private static List<T> Living<T>(string? id = null) where T : Character
    {
        var list = new List<T>();
        foreach (var c in SceneManager.FindAllOfType<T>())
        {
            if (!c.IsDead && !c.IsImmune && c.SceneObject.ActiveInHierarchy && (id is null || c.ID == id))
            {
                list.Add(c);
            }
        }
        return list;
    }

    // Cuts down the light and medium mummies as soon as they can be hurt, so the script moves on.
    private static void HitMummies()
    {
        foreach (var m in Living<Mummy>())
        {
            if (m.ID is MummyBosses.LIGHT or MummyBosses.MEDIUM && m.Transform.Parent is null)
            {
                Hit(m, 1.5f);
            }
        }
    }

    private static (BossesSceneHost Fx, MummySarcophagus Boss, Func<int> Paid) Send(bool testMode = false)
    {
        var fx = new BossesSceneHost();
        fx.Director.SetHardy(true);
        var template = Resources.Load<SceneObject>(BattleTemplates.ENEMIES + MummyBosses.SARCOPHAGUS)!.GetComponent<MummySarcophagus>()!;
        template.TestMode = testMode;
        MummySarcophagus boss;
        try
        {
            boss = fx.Send<MummySarcophagus>(MummyBosses.SARCOPHAGUS);
        }
        finally
        {
            template.TestMode = false;
        }
        var paid = 0;
        var reward = boss.Events!.OnDieReward;
        boss.Events.OnDieReward = () =>
        {
            paid++;
            reward?.Invoke();
        };
        return (fx, boss, () => paid);
    }

    [Fact]
    public void In_test_mode_it_hovers_above_the_view_crashes_breaks_and_lets_the_boss_out()
    {
        var (fx, boss, paid) = Send(testMode: true);
        using var _ = fx;
        var holder = boss.BodyHolder!.Transform;
        // Its first frame puts it up there.
        fx.Step(0.02f);
        var start = Engine.Loop.Time.GameTime;
        var top = CameraController.GetCameraBounds().Top;
        var above = holder.Position.Y;
        Assert.InRange(above, top + MummySarcophagus.ABOVE_VIEW - 0.1f, top + MummySarcophagus.ABOVE_VIEW + 0.5f);

        // It hangs there, letting nothing out, until the crash 1.5 s after the start brings it down at twice its speed.
        Assert.True(fx.StepUntil(() => holder.Position.Y < above - 0.5f, 3f), "it never fell");
        Assert.InRange(Engine.Loop.Time.GameTime - start, MummySarcophagus.CRASH_WAIT, MummySarcophagus.CRASH_WAIT + 0.15f);
        Assert.Empty(Living<Mummy>());
        Assert.Empty(Living<MummyCoffin>());
        var falling = Engine.Loop.Time.GameTime;
        Assert.True(fx.StepUntil(() => holder.LocalPosition.Y <= 0.001f, 3f), "it never came down");
        var landed = Engine.Loop.Time.GameTime;
        Assert.InRange(landed - falling, (above - 0.5f - boss.Transform.Position.Y) / (boss.Speed * 2f) - 0.1f,
            (above - boss.Transform.Position.Y) / (boss.Speed * 2f) + 0.1f);
        Assert.True(boss.BrokeParts[0].ActiveSelf);
        Assert.False(boss.Doors[0].ActiveSelf);
        Assert.False(boss.IntactParts[0].ActiveSelf);

        // The shell shakes for 2.5 s after a second, then the boss comes out and carries the wave's count.
        Assert.True(fx.StepUntil(() => boss.Released is not null, 5f), "the mummy boss never came out");
        Assert.InRange(Engine.Loop.Time.GameTime - landed, MummySarcophagus.SHAKE_DELAY + MummySarcophagus.SHAKE_TIME - 0.05f,
            MummySarcophagus.SHAKE_DELAY + MummySarcophagus.SHAKE_TIME + 0.1f);
        var mummy = boss.Released!;
        Assert.Equal(MummyBosses.BOSS, mummy.ID);
        Assert.True(boss.IsDead);
        // Its gold shards fly off.
        Assert.Equal(Engine.Physics.BodyType2D.Dynamic, boss.BrokeParts[0].GetComponent<Engine.Physics.Body2D>()!.BodyType);
        Assert.Null(boss.Events!.OnSpawnerDie);
        Assert.NotNull(mummy.Events!.OnSpawnerDie);
        Assert.Equal(0, fx.Spawner.WavesEnded);

        for (var i = 0; i < 10 && !mummy.IsDead; i++)
        {
            fx.Step(0.5f);
            Hit(mummy, 0.4f);
        }
        fx.Step(1f);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        Assert.Equal(1, paid());
        fx.AssertNoErrors();
    }

    // Plays the script up to the moment the coffins are down, striking the two mummies as soon as they can be hurt.
    private static void PlayToTheCoffins(BossesSceneHost fx, MummySarcophagus boss)
    {
        Assert.True(fx.StepUntil(() =>
        {
            HitMummies();
            return boss.CoffinsLeft > 0;
        }, 40f), "no coffins came");
    }

    public enum CrashCase
    {
        // Every coffin is broken as it lands, before the second flight is out.
        CoffinsBeforeTheFlight,
        // The second flight is out while the coffins stand; they are broken one by one after.
        FlightBeforeTheCoffins,
    }

    [Theory]
    [InlineData(CrashCase.CoffinsBeforeTheFlight)]
    [InlineData(CrashCase.FlightBeforeTheCoffins)]
    public void The_crash_waits_for_the_last_coffin_and_the_second_flight(CrashCase order)
    {
        var (fx, boss, _) = Send();
        using var _ = fx;
        var holder = boss.BodyHolder!.Transform;
        PlayToTheCoffins(fx, boss);
        if (order == CrashCase.CoffinsBeforeTheFlight)
        {
            var broken = new HashSet<MummyCoffin>();
            Assert.True(fx.StepUntil(() =>
            {
                foreach (var coffin in Living<MummyCoffin>())
                {
                    Hit(coffin, 1.5f);
                    broken.Add(coffin);
                }
                return broken.Count == 3 && boss.CoffinsLeft == 0;
            }, 10f), "the coffins never broke");
            Assert.False(boss.SummonComplete);
            // No crash before the flight is out, however long that takes.
            Assert.True(fx.StepUntil(() => boss.SummonComplete, 20f), "the second flight never came");
            Assert.True(holder.Position.Y > -1f);
        }
        else
        {
            Assert.True(fx.StepUntil(() => boss.SummonComplete, 20f), "the second flight never came");
            fx.Step(MummySarcophagus.CRASH_WAIT + 1.5f);
            Assert.True(holder.Position.Y > -1f, "it crashed with coffins standing");
            var coffins = Living<MummyCoffin>();
            Assert.True(coffins.Count > 1);
            for (var i = 0; i < coffins.Count - 1; i++)
            {
                Hit(coffins[i], 1.5f);
            }
            fx.Step(MummySarcophagus.CRASH_WAIT + 1f);
            Assert.True(holder.Position.Y > -1f, "it crashed with a coffin standing");
            Hit(coffins[^1], 1.5f);
            Assert.Equal(0, boss.CoffinsLeft);
        }
        // The crash begins 1.5 s after the later of the two, not before.
        fx.Step(MummySarcophagus.CRASH_WAIT - 0.1f);
        Assert.True(holder.Position.Y > -1f, "it crashed early");
        Assert.True(fx.StepUntil(() => holder.Position.Y < -1f, 0.4f), "it did not crash in time");
        Assert.True(fx.StepUntil(() => boss.Released is not null, 6f), "the mummy boss never came out");
        fx.AssertNoErrors();
    }

    [Theory]
    // The coffins broken in the order they fell, then the boss.
    [InlineData(false, false)]
    // The coffins broken last-fallen first, one of them only after its mummy came out; that mummy outlives the boss.
    [InlineData(true, true)]
    public void Mummies_and_coffins_never_move_the_wave_on_while_the_mummy_boss_counts(bool reverse, bool mummyOutlivesTheBoss)
    {
        var (fx, boss, paid) = Send();
        using var _ = fx;
        var mummiesSeen = new HashSet<Mummy>();
        Assert.True(fx.StepUntil(() =>
        {
            foreach (var m in SceneManager.FindAllOfType<Mummy>())
            {
                mummiesSeen.Add(m);
            }
            HitMummies();
            return boss.CoffinsLeft == 3;
        }, 40f), "the coffins never came");
        Assert.Equal(2, mummiesSeen.Count);
        Assert.Equal(0, fx.Spawner.WavesEnded);
        var coffins = Living<MummyCoffin>();
        coffins.Sort((a, b) => reverse ? b.SceneObject.InstanceId.CompareTo(a.SceneObject.InstanceId) : a.SceneObject.InstanceId.CompareTo(b.SceneObject.InstanceId));
        Mummy? leftover = null;
        if (mummyOutlivesTheBoss)
        {
            // A coffin lets its mummy out once it has landed and blown its door off.
            Assert.True(fx.StepUntil(() => (leftover = OutOfACoffin()) is not null, 12f), "no mummy came out of a coffin");
        }
        foreach (var coffin in coffins)
        {
            Hit(coffin, 1.5f);
            fx.Step(0.3f);
            Assert.Equal(0, fx.Spawner.WavesEnded);
            Assert.Equal(0, paid());
        }
        // Coffins' mummies still coming out died with their coffins; none of them holds the wave.
        Assert.True(fx.StepUntil(() => boss.Released is not null, 30f), "the mummy boss never came out");
        var mummy = boss.Released!;
        fx.Step(3.5f);
        Assert.Equal(0, fx.Spawner.WavesEnded);
        for (var i = 0; i < 10 && !mummy.IsDead; i++)
        {
            Hit(mummy, 0.4f);
            fx.Step(0.5f);
        }
        fx.Step(1f);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        Assert.Equal(1, paid());
        if (leftover is not null)
        {
            Assert.False(leftover.IsDead);
            Hit(leftover, 1.5f);
            fx.Step(1f);
        }
        Assert.Equal(1, fx.Spawner.WavesEnded);
        Assert.Equal(1, paid());
        fx.AssertNoErrors();
    }

    private static Mummy? OutOfACoffin()
    {
        foreach (var m in Living<Mummy>(MummyBosses.LIGHT))
        {
            if (m.Transform.Parent is null && m.Events?.OnSpawnerDie is null)
            {
                return m;
            }
        }
        return null;
    }

    [Fact]
    public void A_wait_of_the_script_that_comes_due_after_the_sarcophagus_is_gone_does_nothing()
    {
        using var fx = new Characters.CharacterFixture();
        BattleTemplates.Register();
        var boss = (MummySarcophagus)Characters.CharacterFixture.Spawn(BossTemplates.Create(MummyBosses.SARCOPHAGUS)!);
        fx.Step(0.1f);
        var tweens = fx.Host.Loop.GetSystem<Engine.Tweens.TweenSystem>();
        // It waits for a hover after the medium mummy that never comes; the wait looks again every quarter second.
        var flown = false;
        boss.CheckCanSummonFlying(() => flown = true);
        SceneObject.Destroy(boss.SceneObject);
        fx.Step(1f);
        Assert.False(flown);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void What_comes_out_of_the_doors_cannot_be_hurt_at_first()
    {
        var (fx, _, _) = Send();
        using var _ = fx;
        Mummy? mummy = null;
        Assert.True(fx.StepUntil(() => (mummy = Newcomer<Mummy>(MummyBosses.LIGHT)) is not null, 10f), "no mummy came out");
        AssertUnhurtFor(fx, mummy!, MummySarcophagus.MUMMY_OUT_TIME);
        Hit(mummy!, 1.5f);
        Assert.True(mummy!.IsDead);
        Character? flier = null;
        Assert.True(fx.StepUntil(() => (flier = Newcomer<Character>(Varnhold.Content.Templates.Enemies.Seasons.FlyingZombieEnemies.GHOST)) is not null, 10f),
            "no flier came out");
        AssertUnhurtFor(fx, flier!, MummySarcophagus.FLIER_OUT_TIME);
        fx.AssertNoErrors();
    }

    private static T? Newcomer<T>(string id) where T : Character
    {
        foreach (var c in SceneManager.FindAllOfType<T>())
        {
            if (c.ID == id && !c.IsDead)
            {
                return c;
            }
        }
        return null;
    }

    // Hits bounce off until the time is up; the first hit after it lands.
    private static void AssertUnhurtFor(BossesSceneHost fx, Character c, float seconds)
    {
        // Its health is set on its first frame.
        fx.Step(0.1f);
        var health = c.HP.Value;
        fx.Step(seconds - 0.2f);
        Hit(c, 0.2f);
        Assert.Equal(health, c.HP.Value);
        fx.Step(0.2f);
        Hit(c, 0.2f);
        Assert.True(c.HP.Value < health);
    }
}
