using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Bench.Battle;

/// <summary>
/// The level scene itself, loaded headless, with the hero on its spawner, 30 enemies from the spawn definitions
/// (ground walkers and flying archers, their animators running) and 300 of the game's arrows with their trails, a
/// third of them burning (a particle stream each), flying through the field. Each step is one whole frame of the
/// engine loop: input, fixed ticks, physics, flight checks, ticks, routines and tweens, animators, late ticks.
/// </summary>
internal sealed class EngineBattle : IDisposable
{
    private readonly EngineHost _host = new(new EngineOptions { Seed = 7 });
    private readonly Projectile[] _projectiles = new Projectile[Field.PROJECTILES];
    private readonly TrailRenderer[] _trails = new TrailRenderer[Field.PROJECTILES];

    public EngineBattle()
    {
        Progression.LevelsManager.Level = 2;
        _host.Loop.Scenes.Register(6, LevelsGameScene.NAME, LevelsGameScene.Build);
        _host.LoadScene(6);
        _host.Step(2, Field.STEP);
        // The level's own waves would keep adding enemies; the benchmark holds the field at 30.
        EnemySpawner.Instance!.StopSpawner();
        var hero = SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        // The swordsmen reach the hero and strike now: it stands through the blows, or its defeat would clear the field.
        hero.IsUnkillable = true;
        var definitions = EnemySpawner.Instance.AllUnits;
        for (var i = 0; i < Field.ENEMIES; i++)
        {
            var definition = definitions.Find(d => d.ID == (i < Field.GROUND ? "Swordsman" : "Flier"))!;
            var enemy = definition.Spawn(null, 1, false, null)!;
            enemy.Transform.Position = Field.Enemy(i);
            if (enemy.GetComponent<Characters.Aiming.ShooterAimEnemy>() is { } aim)
            {
                aim.ShootingEnabledAtStart = false;
            }
        }
        var arrow = ProjectileTemplates.Arrow();
        arrow.IgnoreDamage = true;
        arrow.LaunchSound = null;
        arrow.CollisionSound = null;
        arrow.RB!.GravityScale = 0f;
        arrow.GetComponent<Engine.Physics.Collider2D>()!.IsTrigger = true;
        var burn = BurnTemplates.ArrowBurn();
        for (var i = 0; i < Field.PROJECTILES; i++)
        {
            var p = SceneObject.Instantiate(arrow, Field.Projectile(i), Quaternion.Identity);
            p.Init(hero, null);
            p.Launch(new Vector3(Field.SPEED * p.RB!.Mass, 0f, 0f), true);
            _projectiles[i] = p;
            _trails[i] = p.GetComponentInChildren<TrailRenderer>()!;
            if (i % (Field.PROJECTILES / Field.BURNING) == 0)
            {
                SceneObject.Instantiate(burn, p.Transform);
            }
        }
    }

    public int Characters => SceneManager.FindAllOfType<Character>().Count;

    public int Particles => SceneManager.FindAllOfType<ParticleSystem>().Count;

    public int Flying => ProjectileFlightSystem.Current.Count;

    public void Step()
    {
        _host.Step(1, Field.STEP);
        for (var i = 0; i < _projectiles.Length; i++)
        {
            var t = _projectiles[i].Transform;
            var p = t.Position;
            if (Field.Wrap(ref p.X))
            {
                t.Position = p;
                _trails[i].Clear();
            }
            _trails[i].Advance(Field.STEP);
        }
    }

    public void Dispose() => _host.Dispose();
}
