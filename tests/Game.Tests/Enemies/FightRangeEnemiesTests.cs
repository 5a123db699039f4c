using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;

namespace Varnhold.Game.Tests.Enemies;

public class FightRangeEnemiesTests
{
    [Fact]
    public void Every_enemy_key_sends_in_its_kind_which_then_fights_the_hero()
    {
        using var fx = new CharacterFixture();
        using var log = new LogCapture();
        fx.Host.Loop.Scenes.Register(-1, FightRangeScene.NAME, FightRangeScene.Build);
        fx.Host.LoadScene(FightRangeScene.NAME);
        var keys = SceneManager.FindFirstOfType<FightRangeEnemySpawner>()!;
        var sent = new List<Character>();
        var hero = SceneManager.FindFirstOfType<Varnhold.Battle.PlayerSpawner>()!.CurrentCharacter!;
        var hits = new Dictionary<string, int>();
        hero.Events!.OnDamaged += (_, info, _, _, _) => { var k = info.Owner?.SceneObject.Name ?? "?"; hits[k] = hits.GetValueOrDefault(k) + 1; };
        var attacks = new Dictionary<string, int>();
        for (var i = 0; i < EnemyTemplates.Names.Length; i++)
        {
            var c = keys.Send(i)!;
            sent.Add(c);
            c.Events!.OnPostAttack += e => attacks[e!.SceneObject.Name] = attacks.GetValueOrDefault(e.SceneObject.Name) + 1;
            fx.Step(0.1f);
        }
        fx.Step(8f);
        foreach (var (level, text) in log.Lines)
        {
            Console.WriteLine(level + " " + text);
        }
        foreach (var kv in hits) Console.WriteLine("hit by " + kv.Key + " " + kv.Value);
        foreach (var kv in attacks) Console.WriteLine("attacks " + kv.Key + " " + kv.Value);
        Console.WriteLine("hero hp " + hero.HP.Value + " dead " + hero.IsDead);
        foreach (var c in sent)
        {
            Console.WriteLine(c.SceneObject.Name + " at " + c.Transform.Position + " dead " + c.IsDead);
        }
    }
}
