using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Bench.Battle;

/// <summary>
/// The level scene itself, loaded headless, with the hero on its spawner, 30 enemies per tile from the spawn
/// definitions (ground walkers and flying archers, their animators running) and 300 of the game's arrows per tile
/// with their trails, a third of them burning (a particle stream each), flying through the field. Past the first tile
/// each tile gets a copy of the hero to fight over. Each step is one whole frame of the engine loop: input, fixed
/// ticks, physics, flight checks, ticks, routines and tweens, animators, late ticks.
/// </summary>
internal sealed class EngineBattle : IDisposable
{
    // An arrow is removed 15 s after its launch; a new set is launched well before.
    private const int GENERATION_FRAMES = (int)(Projectile.LIFETIME / Field.STEP) - 25;

    private readonly EngineHost _host = new(new EngineOptions { Seed = 7 });
    private readonly Field _field;
    private readonly Projectile[] _projectiles;
    private readonly TrailRenderer[] _trails;
    private readonly Character _hero;
    private int _age;

    public EngineBattle(Field field)
    {
        _field = field;
        _projectiles = new Projectile[field.Projectiles];
        _trails = new TrailRenderer[field.Projectiles];
        Progression.LevelsManager.Level = 2;
        _host.Loop.Scenes.Register(6, LevelsGameScene.NAME, LevelsGameScene.Build);
        _host.LoadScene(6);
        _host.Step(2, Field.STEP);
        // The level's own waves would keep adding enemies; the benchmark holds the field at 30 a tile.
        EnemySpawner.Instance!.StopSpawner();
        Widen();
        _hero = SceneManager.FindFirstOfType<PlayerSpawner>()!.CurrentCharacter!;
        // The swordsmen reach the hero and strike now: it stands through the blows, or its defeat would clear the field.
        _hero.IsUnkillable = true;
        for (var t = 1; t < field.Tiles; t++)
        {
            // The copy is unkillable as the hero is; the swordsmen of its tile walk to it.
            SceneObject.Instantiate(_hero.SceneObject, Field.Hero(t), _hero.Transform.Rotation);
        }
        var definitions = EnemySpawner.Instance.AllUnits;
        var shooters = new List<CharacterShooter>();
        for (var i = 0; i < field.Enemies; i++)
        {
            var definition = definitions.Find(d => d.ID == (i % Field.ENEMIES < Field.GROUND ? "Swordsman" : "Flier"))!;
            var enemy = definition.Spawn(null, 1, false, null)!;
            enemy.Transform.Position = Field.Enemy(i);
            // A flier keeps to the level's fly region; each tile's fliers get their tile's, or every flier of the field
            // would crowd into the first tile's sky and the density would grow with the scale.
            if (enemy.GetComponent<Enemies.Flying>() is { } flying)
            {
                flying.MinX += Field.Offset(i / Field.ENEMIES);
                flying.MaxX += Field.Offset(i / Field.ENEMIES);
            }
            if (enemy.GetComponent<Characters.Aiming.ShooterAimEnemy>() is { } aim)
            {
                aim.ShootingEnabledAtStart = false;
                aim.HasChargedAttack = false;
            }
            if (enemy.GetComponent<CharacterShooter>() is { } shooter)
            {
                shooters.Add(shooter);
            }
        }
        // Held back once they stand (their animators are up by then): the fliers would throw rocks through the field.
        _host.Step(1, Field.STEP);
        foreach (var shooter in shooters)
        {
            shooter.StopShooting();
        }
        Launch();
    }

    public int Characters => SceneManager.FindAllOfType<Character>().Count;

    public int Particles => SceneManager.FindAllOfType<ParticleSystem>().Count;

    public int Flying => ProjectileFlightSystem.Current.Count;

    public Projectile[] Projectiles => _projectiles;

    public PhysicsSystem Physics => PhysicsSystem.Current;

    /// <summary>Frames the current arrows can still fly before the next set must be launched.</summary>
    public int FramesLeft => GENERATION_FRAMES - _age;

    /// <summary>
    /// The level's ground, its removal line and the camera's view are stretched over the whole field. The ground is
    /// laid in one piece per tile: Aether looks a new contact up in one body's contact list, so a single ground under
    /// every figure would make each new contact cost as many steps as the field has figures.
    /// </summary>
    private void Widen()
    {
        var centre = (_field.Left + _field.Right) / 2f;
        var ground = SceneObject.Find("Ground")!;
        var box = ground.GetComponent<BoxCollider2D>()!;
        var left = ground.Transform.Position.X - box.Size.X * ground.Transform.LocalScale.X / 2f;
        var right = ground.Transform.Position.X + box.Size.X * ground.Transform.LocalScale.X / 2f;
        if (_field.Tiles > 1)
        {
            var margin = right - Field.RIGHT;
            Lay(ground, box, left, Field.RIGHT);
            for (var t = 1; t < _field.Tiles; t++)
            {
                var end = Field.RIGHT + Field.Offset(t);
                Lay(SceneObject.Instantiate(ground), box, end - Field.WIDTH, t == _field.Tiles - 1 ? end + margin : end);
            }
        }
        // The right edge moves to the last tile's right and the floor under the field stretches to meet it.
        var widened = Field.Offset(_field.Tiles - 1);
        var edges = SceneObject.Find("FieldEdges")!.GetComponents<BoxCollider2D>();
        var rightEdge = edges[0];
        for (var i = 1; i < edges.Count; i++)
        {
            rightEdge = edges[i].Offset.X > rightEdge.Offset.X ? edges[i] : rightEdge;
        }
        rightEdge.Offset = new Vector2(rightEdge.Offset.X + widened, rightEdge.Offset.Y);
        for (var i = 0; i < edges.Count; i++)
        {
            if (edges[i].Size.X > edges[i].Size.Y)
            {
                edges[i].Size = new Vector2(edges[i].Size.X + widened, edges[i].Size.Y);
                edges[i].Offset = new Vector2(edges[i].Offset.X + widened / 2f, edges[i].Offset.Y);
            }
        }
        // Hits outside the camera's view are refused; the view has to cover every tile as it covers one.
        var camera = Camera.Main!;
        camera.OrthographicSize *= _field.Tiles;
        camera.Transform.Position = new Vector3(centre, camera.Transform.Position.Y, camera.Transform.Position.Z);
    }

    private static void Lay(SceneObject ground, BoxCollider2D box, float left, float right)
    {
        var t = ground.Transform;
        t.Position = new Vector3((left + right) / 2f, t.Position.Y, t.Position.Z);
        t.LocalScale = new Vector3((right - left) / box.Size.X, t.LocalScale.Y, t.LocalScale.Z);
    }

    /// <summary>A fresh set of arrows on their start spots; the old set goes.</summary>
    public void Launch()
    {
        for (var i = 0; i < _projectiles.Length; i++)
        {
            if (_projectiles[i] is { } old && old.IsAlive())
            {
                SceneObject.Destroy(old.SceneObject);
            }
        }
        var arrow = ProjectileTemplates.Arrow();
        arrow.IgnoreDamage = true;
        arrow.LaunchSound = null;
        arrow.CollisionSound = null;
        arrow.RB!.GravityScale = 0f;
        arrow.GetComponent<Collider2D>()!.IsTrigger = true;
        var burn = BurnTemplates.ArrowBurn();
        // A new arrow's sets of what it passed through grow with every new collider (a pooled one keeps their room):
        // grown here, untimed, like its body. An arrow only ever meets its own tile's colliders: room for those, or
        // every set would grow with the field and the heap with its square (556 MB at 8× against 45 MB at 1×).
        var colliders = SceneManager.FindAllOfType<Collider2D>().Count / _field.Tiles;
        for (var i = 0; i < _projectiles.Length; i++)
        {
            var p = SceneObject.Instantiate(arrow, Field.Projectile(i), Quaternion.Identity);
            p.Init(_hero, null);
            p.GetAffectedColliders().EnsureCapacity(colliders);
            p.GetAffectedTargets().EnsureCapacity(colliders);
            p.Launch(new Vector3(Field.SPEED * p.RB!.Mass, 0f, 0f), true);
            _projectiles[i] = p;
            _trails[i] = p.GetComponentInChildren<TrailRenderer>()!;
            if (i % Field.PROJECTILES % (Field.PROJECTILES / Field.BURNING) == 0)
            {
                SceneObject.Instantiate(burn, p.Transform);
            }
        }
        _age = 0;
    }

    public void Step()
    {
        _host.Step(1, Field.STEP);
        _age++;
        for (var i = 0; i < _projectiles.Length; i++)
        {
            var t = _projectiles[i].Transform;
            var p = t.Position;
            if (Field.Wrap(i, ref p.X))
            {
                t.Position = p;
                _trails[i].Clear();
            }
            _trails[i].Advance(Field.STEP);
        }
    }

    public void Dispose() => _host.Dispose();
}
