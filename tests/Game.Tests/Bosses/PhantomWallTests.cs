using Varnhold.Bosses.Phantoms;
using Varnhold.Characters;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>
/// The wall phantom's eye drives its script, and its great eyes carry the fight's count to the last of them; the boss
/// itself pays no reward.
/// </summary>
public class PhantomWallTests
{
    private static int _paid;

    private static PhantomHoleInTheWall Send(BossesSceneHost fx)
    {
        var hole = fx.Send<PhantomHoleInTheWall>(PhantomBosses.HOLE);
        _paid = 0;
        var reward = hole.Events!.OnDieReward;
        hole.Events.OnDieReward = () =>
        {
            _paid++;
            reward?.Invoke();
        };
        return hole;
    }

    private static void HitEye(PhantomHoleInTheWall hole) => hole.Eye!.TakeDamage(new DamageInfo { Damage = 10f });

    // Waits for the eye to come out and hits it once.
    private static void HitOpenEye(BossesSceneHost fx, PhantomHoleInTheWall hole, float within = 10f)
    {
        Assert.True(fx.StepUntil(() => hole.EyeCanBeDamaged, within), "the eye never came out");
        HitEye(hole);
    }

    private static void BreakMarbles(BossesSceneHost fx, PhantomHoleInTheWall hole)
    {
        SkillMarbles? marbles = null;
        Assert.True(fx.StepUntil(() => (marbles = hole.GetComponentInChildren<SkillMarbles>(true)) is { AllMarbles.Count: 5 }, 6f));
        fx.Step(0.3f);
        foreach (var marble in marbles!.AllMarbles)
        {
            if (marble.IsAlive() && !marble.IsBroken)
            {
                marble.TakeDamage(new DamageInfo { Damage = 1000f });
            }
        }
    }

    private static List<PhantomGreatEye> GreatEyes()
    {
        var eyes = new List<PhantomGreatEye>();
        foreach (var eye in SceneManager.FindAllOfType<PhantomGreatEye>(true))
        {
            if (!eye.IsDead)
            {
                eyes.Add(eye);
            }
        }
        return eyes;
    }

    // The great eyes' own kill rewards, counted as they are paid.
    private static Func<int> Paid(List<PhantomGreatEye> eyes)
    {
        var paid = 0;
        foreach (var eye in eyes)
        {
            var reward = eye.Events!.OnDieReward;
            eye.Events.OnDieReward = () =>
            {
                paid++;
                reward?.Invoke();
            };
        }
        return () => paid;
    }

    private static void Kill(Character c) =>
        c.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = c.HP.Full * 3f });

    [Fact]
    public void Four_hits_on_the_open_eye_drive_the_script_and_the_last_great_eye_ends_the_fight()
    {
        using var fx = new BossesSceneHost();
        var hole = Send(fx);
        // Hole after 3 s, eye out 1 s later over 1 s: no summon before then.
        fx.Step(4.8f);
        // Health is huge but finite, so bonuses and multipliers keep it a number.
        Assert.True(float.IsFinite(hole.HP.Full) && hole.HP.Full >= PhantomHoleInTheWall.UNKILLABLE_HEALTH);
        Assert.False(hole.EyeCanBeDamaged);
        Assert.Equal(0, hole.SummonsCast);
        HitEye(hole);
        Assert.Equal(0, hole.EyeHits);
        Assert.True(fx.StepUntil(() => hole.EyeCanBeDamaged, 0.6f));
        Assert.Equal(1, hole.SummonsCast);

        HitEye(hole);
        // A second hit in the same moment, before the eye has gone, is not a second stage.
        HitEye(hole);
        Assert.Equal(1, hole.EyeHits);
        HitOpenEye(fx, hole);
        Assert.Equal(1, hole.MegaballsCast);
        Assert.True(hole.ArmsOut);
        HitOpenEye(fx, hole);
        Assert.Equal(2, hole.MegaballsCast);
        // The marbles hold the eye in until they are shot.
        fx.Step(4f);
        Assert.Equal(1, hole.MarblesCast);
        Assert.False(hole.EyeCanBeDamaged);
        BreakMarbles(fx, hole);
        HitOpenEye(fx, hole);
        Assert.Equal(4, hole.EyeHits);
        Assert.True(fx.StepUntil(() => hole.GreatEyesSummoned == PhantomWallTemplates.GREAT_EYES, 6f));
        Assert.False(hole.ArmsOut);
        Assert.True(hole.IsLeaving);

        Assert.True(fx.StepUntil(() => hole.SceneObject.IsDestroyed, 10f), "the hole never closed");
        Assert.Equal(0, fx.Spawner.WavesEnded);
        var eyes = GreatEyes();
        Assert.Equal(3, eyes.Count);
        foreach (var eye in eyes)
        {
            Assert.Null(eye.Transform.Parent);
            Assert.False(eye.IsImmune);
        }
        var eyesPaid = Paid(eyes);

        Kill(eyes[0]);
        fx.Step(0.2f);
        Assert.Equal(1, eyes[0].MegaballsThrown);
        Assert.Equal(1, eyes[1].Animator!.GetInteger(Animator.StringToHash("AttackType")));
        Assert.Equal(PhantomGreatEye.ANGRY_SPEED, eyes[2].Flying!.FlySpeed);
        Kill(eyes[1]);
        fx.Step(0.2f);
        Assert.Equal(2, eyes[2].Animator!.GetInteger(Animator.StringToHash("AttackType")));
        Assert.Equal(0, fx.Spawner.WavesEnded);
        Kill(eyes[2]);
        fx.Step(0.2f);
        // The last eye throws no ball.
        Assert.Equal(0, eyes[2].MegaballsThrown);
        Assert.True(fx.StepUntil(() => fx.Spawner.WavesEnded > 0, 3f));
        fx.Step(2f);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        // The boss pays nothing of its own: the last great eye pays its own kill, the others' are cleared by the link.
        Assert.Equal(0, _paid);
        Assert.Equal(1, eyesPaid());
        fx.AssertNoErrors();
    }

    [Theory]
    // Four eyes: the fourth's turn to leave the wall comes after the hole has closed.
    [InlineData(4, false)]
    // Three eyes, the summon's effect holding one hidden past the hole's closing.
    [InlineData(3, true)]
    public void Eyes_still_in_the_wall_when_it_closes_are_let_out_and_only_the_last_death_counts(int count, bool heldHidden)
    {
        using var fx = new BossesSceneHost();
        var hole = Send(fx);
        var template = hole.SkillGreatEyes!.GetComponent<SkillSummonEnemies>()!;
        var summon = SceneObject.CreateTemplate("TestGreatEyes").AddComponent<SkillSummonEnemies>();
        summon.IsWave = true;
        summon.Cooldown = 0f;
        summon.DestroyOnFinish = true;
        summon.Duration = 9f;
        for (var i = 0; i < count; i++)
        {
            var entry = template.Enemies[0];
            summon.Enemies.Add(new SkillSummonEnemies.EnemySpawner
            {
                Name = entry.Name,
                EnemyData = entry.EnemyData,
                SpawnDelay = entry.SpawnDelay,
                UseCollider = false,
                HasSpawnEffect = heldHidden && i == 1,
            });
        }
        hole.SkillGreatEyes = summon;

        for (var hit = 0; hit < 4; hit++)
        {
            HitOpenEye(fx, hole, 12f);
            if (hit == 2)
            {
                BreakMarbles(fx, hole);
            }
        }
        Assert.True(fx.StepUntil(() => hole.SceneObject.IsDestroyed, 16f), "the hole never closed");
        fx.Step(0.1f);
        var eyes = GreatEyes();
        Assert.Equal(count, eyes.Count);
        Assert.Equal(0, fx.Spawner.WavesEnded);
        // The hidden one shows itself once its summon effect ends.
        Assert.True(fx.StepUntil(() => GreatEyes().TrueForAll(e => e.SceneObject.ActiveInHierarchy), 4f));
        var eyesPaid = Paid(eyes);
        for (var i = 0; i < eyes.Count; i++)
        {
            Assert.Null(eyes[i].Transform.Parent);
            Kill(eyes[i]);
            fx.Step(0.2f);
            Assert.Equal(i == eyes.Count - 1 ? 1 : 0, fx.Spawner.WavesEnded);
        }
        fx.Step(2f);
        Assert.Equal(1, fx.Spawner.WavesEnded);
        Assert.Equal(0, _paid);
        Assert.Equal(1, eyesPaid());
        fx.AssertNoErrors();
    }

    // The stand-in fliers shoot fire, which also burns each other; kept immune, only the test's kills remove them.
    private static List<Character> Tentacles(BossesSceneHost fx, float seconds)
    {
        var living = new List<Character>();
        for (var t = 0f; t <= seconds; t += 0.1f)
        {
            living.Clear();
            foreach (var c in SceneManager.FindAllOfType<Character>())
            {
                if (c.ID == "CloudTentacle" && !c.IsDead)
                {
                    c.IsImmune = true;
                    living.Add(c);
                }
            }
            fx.Step(0.1f);
        }
        return living;
    }

    [Fact]
    public void The_cloud_cannot_be_hurt_and_keeps_three_tentacles_alive_replacing_each_that_falls()
    {
        using var fx = new BossesSceneHost();
        fx.Director.SetHardy(true);
        var definition = Varnhold.Engine.Content.Resources.Load<Varnhold.Battle.SpawnWrapperSO>(PhantomBosses.FOLDER + "/" + PhantomBosses.CLOUD)!;
        var cloud = (PhantomCloud)definition.Spawn(null, 1, false, null)!;
        fx.Step(0.1f);
        Assert.Equal(Varnhold.Core.Cameras.CameraController.GetCameraBounds().Top, cloud.Transform.Position.Y, 3);
        cloud.StickmanBodyparts!.GetBodypart(BodypartType.Body)!.TakeDamage(new DamageInfo { Damage = 1e6f });
        Assert.Equal(cloud.HP.Full, cloud.HP.Value);
        Assert.False(cloud.IsDead);

        Assert.Empty(Tentacles(fx, cloud.SpawnDelay - 0.5f));
        Assert.Equal(3, Tentacles(fx, cloud.SpawnInterval * 2f + 1.5f).Count);
        // Three alive: no further spawn is even pending.
        var three = Tentacles(fx, cloud.SpawnInterval * 2f);
        Assert.Equal(3, three.Count);
        Assert.Equal(3, cloud.TotalSpawned);
        Assert.False(cloud.IsSpawnCooldownActive);

        three[0].IsImmune = false;
        Kill(three[0]);
        Tentacles(fx, 1f);
        // A second death while the replacement is pending brings one more after it, not two at once.
        three[1].IsImmune = false;
        Kill(three[1]);
        Assert.Equal(1, cloud.TotalSpawned);
        Assert.Equal(2, Tentacles(fx, cloud.SpawnInterval - 0.5f).Count);
        Assert.Equal(3, Tentacles(fx, cloud.SpawnInterval + 0.5f).Count);
        Assert.Equal(3, Tentacles(fx, cloud.SpawnInterval * 2f).Count);
        fx.AssertNoErrors();
    }
}
