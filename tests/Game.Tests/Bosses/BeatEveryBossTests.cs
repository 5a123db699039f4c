using Varnhold.Bosses.Demons;
using Varnhold.Bosses.Goblins;
using Varnhold.Bosses.Mummies;
using Varnhold.Bosses.Phantoms;
using Varnhold.Bosses.Skeletons;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>Every boss of the boss scene, sent as a wave of its own and beaten by hits where it breaks.</summary>
public class BeatEveryBossTests
{
    public static TheoryData<string> Bosses()
    {
        var data = new TheoryData<string>();
        foreach (var boss in BossTemplates.Bosses)
        {
            data.Add(boss.Id);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void A_boss_beaten_by_hits_ends_its_wave_once_and_pays_once(string id)
    {
        using var fx = new BossesSceneHost();
        var boss = fx.Send<Character>(id);
        Assert.Equal(id, boss.ID);
        var paid = 0;
        var reward = boss.Events!.OnDieReward;
        boss.Events.OnDieReward = () =>
        {
            paid++;
            reward?.Invoke();
        };
        fx.Step(1.5f);

        // A boss that turns into further forms is beaten when the last of them falls; one whose breakable part already
        // carried the count off (the barrel) is still fought down.
        var swordsman = false;
        var greatEyes = new HashSet<PhantomGreatEye>();
        for (var i = 0; i < 500 && (fx.Spawner.WavesEnded == 0 || !boss.IsDead); i++)
        {
            // The eidolon's own death pays nothing: the swordsman it releases stands in its place and pays its own kill.
            if (!swordsman && boss is PhantomEidolon { Released.Count: 3 } eidolon && eidolon.Released[2].Events is { } held)
            {
                swordsman = true;
                var kill = held.OnDieReward;
                held.OnDieReward = () =>
                {
                    paid++;
                    kill?.Invoke();
                };
            }
            // The hole pays nothing itself: its great eyes pay their own kills, and their link clears all but the last's.
            if (boss is PhantomHoleInTheWall)
            {
                foreach (var eye in SceneManager.FindAllOfType<PhantomGreatEye>())
                {
                    if (greatEyes.Add(eye) && eye.Events is { } events)
                    {
                        var kill = events.OnDieReward;
                        events.OnDieReward = () =>
                        {
                            paid++;
                            kill?.Invoke();
                        };
                    }
                }
            }
            // The skeleton dark lord shrugs off any hit: only its summons' deaths move it on.
            if (Holder(boss) is { } target && target is not SkeletonDarkLord)
            {
                Strike(target);
            }
            // A boss that sends others to fight in its place is beaten through them.
            if (boss is PhantomDarkLord or PhantomEidolon or PhantomTentacleMaster or SkeletonDarkLord)
            {
                StrikeHelpers(boss);
            }
            fx.Step(0.1f);
        }
        // A boss that hands over to a second form is beaten when that form is.
        for (var i = 0; i < 80 && fx.Spawner.WavesEnded == 0; i++)
        {
            if (SecondForm(boss) is { IsDead: false } next && next.SceneObject.ActiveInHierarchy)
            {
                Strike(next);
            }
            fx.Step(0.1f);
        }
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded > 0, 5f), id + " never ended its wave");
        fx.Step(3f);

        Assert.True(boss.IsDead);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        Assert.Equal(1, paid);
        Assert.False(fx.Spawner.IsPlaying);
        fx.AssertNoErrors();
        // The scene can send the next one.
        Assert.True(fx.Director.Send());
    }

    // The living form or partner that carries the wave's count, the boss itself first.
    private static Character? Holder(Character boss)
    {
        if (!boss.IsDead)
        {
            return boss;
        }
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            if (!c.IsDead && c.Events?.OnSpawnerDie is not null && c.Type == CharacterType.EnemyAI)
            {
                return c;
            }
        }
        return null;
    }

    private static void StrikeHelpers(Character boss)
    {
        foreach (var c in SceneManager.FindAllOfType<Character>())
        {
            if (c != boss && c is { IsDead: false, IsImmune: false, Type: CharacterType.EnemyAI } && c.SceneObject.ActiveInHierarchy
                && c.StickmanBodyparts?.GetBodypart(BodypartType.Body) is { } body)
            {
                body.TakeDamage(new DamageInfo { Damage = c.HP.Full / 2f });
            }
        }
    }

    private static Character? SecondForm(Character boss) => boss switch
    {
        DemonDragonMage mage => mage.Released,
        DemonGigantWithSphere giant => giant.Released,
        _ => null,
    };

    // Where a player breaks each boss: the balloon's envelope, a servant of the Suzerain at a time, the dragon's hide,
    // the barrel and the siege tower before their ogres, the wizards on their tower, what comes out of the
    // sarcophagus, the others' bodies.
    private static void Strike(Character boss)
    {
        if (boss is MummySarcophagus)
        {
            foreach (var minion in SceneManager.FindAllOfType<Character>())
            {
                if (minion is Mummy or MummyCoffin && !minion.IsDead && !minion.IsImmune && minion.Transform.Parent is null)
                {
                    minion.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = minion.HP.Full / 2f });
                }
            }
            return;
        }
        if (boss is GretchinBalloonController balloon)
        {
            balloon.Baloon!.TakeDamage(new DamageInfo { Damage = balloon.Baloon.FullHealth / 4f });
            return;
        }
        if (boss is DemonSuzerain lord)
        {
            foreach (var slave in lord.Slaves)
            {
                if (slave is { IsDead: false } && !slave.SceneObject.IsDestroyed)
                {
                    slave.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = slave.HP.Full * 2f });
                    return;
                }
            }
            return;
        }
        if (boss.GetComponentInChildren<DragonBody>() is { } hide)
        {
            hide.TakeDamage(new DamageInfo { Damage = boss.HP.Full / 3f / hide.DamageTakeCoef });
            return;
        }
        if (boss is OgreWithBarrel { Barrel: { IsExploded: false } barrel })
        {
            barrel.TakeDamage(new DamageInfo { Damage = barrel.Durability / 3f });
            return;
        }
        if (boss is OgreWalkerTower { TowerMain: { IsBroken: false } tower })
        {
            tower.TakeDamage(new DamageInfo { Damage = tower.Durability / 3f });
            return;
        }
        if (boss is WizardsTower wizards)
        {
            if (wizards.LivingWizards.Count > 0)
            {
                var wizard = wizards.LivingWizards[0];
                wizard.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = wizard.HP.Full / 2f });
            }
            return;
        }
        // The queen's legs turn to shadow when she splits: only shadow damage hurts them.
        if (boss is SkeletonQueen)
        {
            boss.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = boss.HP.Full / 3f, Type = DamageType.Shadow });
            return;
        }
        if (boss is PhantomHoleInTheWall hole)
        {
            StrikeHole(hole);
            return;
        }
        if (StrikeWatcher(boss))
        {
            return;
        }
        boss.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = boss.HP.Full / 3f });
    }

    // A watcher falls only by its crystals, and its split heart for good only once its shards are down.
    private static bool StrikeWatcher(Character boss)
    {
        if (boss is PhantomWatcher or PhantomWatcherMini && boss.GetComponent<PhantomAdditionalLogics>() is { } logics)
        {
            foreach (var entry in logics.Crystals)
            {
                if (entry.Crystal is { IsBroken: false } crystal)
                {
                    crystal.TakeDamage(new DamageInfo { Damage = crystal.Durability / 2f });
                    return true;
                }
            }
            return true;
        }
        if (boss.ID != PhantomWatchers.MINI_MAIN)
        {
            return false;
        }
        foreach (var shard in SceneManager.FindAllOfType<Character>())
        {
            if (shard.ID == PhantomWatchers.MINI_SECONDARY && !shard.IsDead)
            {
                shard.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = shard.HP.Full / 2f });
                return true;
            }
        }
        return false;
    }

    // The wall phantom only answers hits on its open eye, and its marbles must be shot before the eye comes out again.
    private static void StrikeHole(PhantomHoleInTheWall hole)
    {
        if (hole.EyeCanBeDamaged)
        {
            hole.Eye!.TakeDamage(new DamageInfo { Damage = 10f });
            return;
        }
        foreach (var marbles in hole.GetComponentsInChildren<SkillMarbles>(true))
        {
            foreach (var marble in marbles.AllMarbles)
            {
                if (marble.IsAlive() && !marble.IsBroken && !marble.Unbreakable)
                {
                    marble.TakeDamage(new DamageInfo { Damage = 1000f });
                }
            }
        }
    }

    [Theory]
    // Seeds that start it above the top edge and beyond the right one.
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_skywalker_left_alone_drops_its_bomb_once_and_leaves_the_battle_without_a_reward(int seed)
    {
        using var fx = new BossesSceneHost();
        Engine.Loop.GameRandom.Reseed(seed);
        var walker = fx.Send<GretchinSkywalker>(GoblinBosses.SKYWALKER);
        var paid = 0;
        walker.Events!.OnDieReward += () => paid++;
        var bomb = walker.Bomb!;
        Assert.True(fx.StepUntil(() => walker.IsLeaving, 20f), "it never threw");
        // It throws once it is over the hero's side of the field, not on the way in.
        Assert.InRange(walker.Transform.Position.X, -10.1f, -7.9f);
        Assert.InRange(walker.Transform.Position.Y, 3.9f, 7.1f);
        Assert.Null(walker.Bomb);
        Assert.True(bomb.IsLaunched);
        // A further throw event finds no bomb.
        walker.ThrowBomb();
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded == 1, 4f));
        Assert.True(walker.SceneObject.IsDestroyed);
        Assert.Equal(0, paid);
        fx.AssertNoErrors();
    }

    [Fact]
    public void A_popped_small_balloon_costs_its_goblin_one_point_once()
    {
        using var fx = new BossesSceneHost();
        var rider = fx.Send<Character>(GoblinBosses.RIDER);
        fx.Step(1f);
        var balloon = rider.GetComponentInChildren<SmallBaloonController>()!;
        var health = rider.HP.Value;
        Assert.True(balloon.TakeDamage(new DamageInfo { Damage = 50f }));
        Assert.False(balloon.TakeDamage(new DamageInfo { Damage = 50f }));
        Assert.Equal(health - 1f, rider.HP.Value);
        fx.Step(0.1f);
        Assert.True(balloon.SceneObject.IsDestroyed);
        Assert.False(rider.IsDead);
    }

    [Fact]
    public void The_small_balloon_of_a_dead_goblin_drifts_away_out_of_reach()
    {
        using var fx = new BossesSceneHost();
        var rider = fx.Send<Character>(GoblinBosses.RIDER);
        fx.Step(1f);
        var balloon = rider.GetComponentInChildren<SmallBaloonController>()!;
        rider.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = rider.HP.Full * 2f });
        Assert.True(rider.IsDead);
        Assert.False(balloon.Collider!.Enabled);
        Assert.Null(balloon.Transform.Parent);
        var y = balloon.Transform.Position.Y;
        fx.Step(1f);
        Assert.True(balloon.Transform.Position.Y > y + 3f);
        fx.Step(2.1f);
        Assert.True(balloon.SceneObject.IsDestroyed);
        fx.AssertNoErrors();
    }
}
