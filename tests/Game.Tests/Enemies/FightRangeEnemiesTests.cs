/*
 * Loads the fight range scene, sends in one enemy per entry of EnemyTemplates.Names and waits
 * until each has fought. Event handlers and a poll of launched projectiles fill one set of enemy
 * IDs, which is then compared with the names. A further ten seconds let attacks reach the hero,
 * who must end up hurt but alive, with no error logged.
 */
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Enemies;

public class FightRangeEnemiesTests
{
    [Fact]
    public void Every_enemy_key_sends_in_its_kind_which_then_fights_the_hero()
    {
        using var fx = new CharacterFixture();
        // Capturing starts before the scene is built, so errors from loading count as well as
        // those from the fight.
        using var log = new LogCapture();
        fx.Host.Loop.Scenes.Register(-1, FightRangeScene.NAME, FightRangeScene.Build);
        fx.Host.LoadScene(FightRangeScene.NAME);
        var keys = SceneManager.FindFirstOfType<FightRangeEnemySpawner>()!;
        var hero = SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        var fought = new HashSet<string>();
        var sent = new List<Character>();
        for (var i = 0; i < EnemyTemplates.Names.Length; i++)
        {
            var enemy = keys.Send(i)!;
            sent.Add(enemy);
            // Declared inside the loop so that each enemy's handlers capture their own ID. They
            // are attached before the next step, so an early attack is not missed.
            var id = enemy.ID;
            // A blow, a shot, a cast or a blast: each kind's own way of fighting.
            enemy.Events!.OnPreAttack += _ => fought.Add(id);
            enemy.Events.OnSkillActivate += (_, _) => fought.Add(id);
            enemy.Events.OnAttack += _ => fought.Add(id);
            enemy.Events.OnDie += _ => fought.Add(id);
            fx.Step(0.2f);
        }
        for (var t = 0f; t < 14f && fought.Count < sent.Count; t += 0.1f)
        {
            fx.Step(0.1f);
            // A launched projectile counts for its owner even if none of the four events was
            // raised. Owners outside the sent list, such as the hero, are ignored.
            foreach (var p in SceneManager.FindAllOfType<Projectile>())
            {
                if (p.IsLaunched && p.Owner is { } owner && sent.Contains(owner))
                {
                    fought.Add(owner.ID);
                }
            }
        }

        // Their shots and throws land on the hero too.
        fx.Step(10f);

        Assert.Equal(EnemyTemplates.Names, sent.ConvertAll(c => c.ID));
        // A set has no order of its own, so both sides are sorted before they are compared.
        Assert.Equal(EnemyTemplates.Names.Order(), fought.Order());
        Assert.False(hero.IsDead);
        Assert.True(hero.HP.Value < hero.HP.Full, hero.HP.Value + " of " + hero.HP.Full);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }
}
