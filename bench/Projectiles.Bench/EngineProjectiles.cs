using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Cameras;
using Varnhold.Core.Templates;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Bench.Projectiles;

/// <summary>
/// The game's own arrows (with their trails) in the engine: each step runs the fixed ticks (velocity alignment), the
/// physics step and every projectile's flight check, then moves the trails on. The arrows fly through what they
/// hit (they ignore damage), so each hits every body part in its lane once and then keeps meeting them, refused by
/// its hit record: the steady state of a crowded battle in which nothing new is hit.
/// </summary>
internal sealed class EngineProjectiles : IDisposable
{
    private readonly EngineHost _host = new(new EngineOptions());
    private readonly Projectile[] _projectiles = new Projectile[Layout.PROJECTILES];
    private readonly TrailRenderer[] _trails = new TrailRenderer[Layout.PROJECTILES];

    public EngineProjectiles()
    {
        // The battle's camera sees the whole field; hit points are checked against its view.
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        camera.Transform.Position = new Vector3(13.5f, 4f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 20f;
        camera.AddComponent<CameraController>();
        var managers = new SceneObject("Managers");
        TemplateTables.Author(new SceneObject("TemplatesManager", managers.Transform).AddComponent<TemplatesManager>()).InitManager();
        BloodTemplates.Build(new SceneObject("BloodPool", managers.Transform).AddComponent<BloodPool>()).InitManager();
        var figure = TargetFigures.Template("Enemy", Color.White);
        for (var i = 0; i < Layout.FIGURES; i++)
        {
            SceneObject.Instantiate(figure, Layout.Figure(i), Quaternion.Identity);
        }
        var archer = new SceneObject("Archer").AddComponent<Varnhold.Characters.Character>();
        archer.Type = Varnhold.Characters.CharacterType.Player1;
        archer.SceneObject.Tag = "Player";
        var arrow = ProjectileTemplates.Arrow();
        arrow.IgnoreDamage = true;
        arrow.LaunchSound = null;
        arrow.CollisionSound = null;
        arrow.RB!.GravityScale = 0f;
        arrow.GetComponent<Collider2D>()!.IsTrigger = true;
        for (var i = 0; i < Layout.PROJECTILES; i++)
        {
            var p = SceneObject.Instantiate(arrow, Layout.Projectile(i), Quaternion.Identity);
            p.Init(archer, null);
            p.Launch(new Vector3(Layout.SPEED * p.RB!.Mass, 0f, 0f), true);
            _projectiles[i] = p;
            _trails[i] = p.GetComponentInChildren<TrailRenderer>()!;
        }
    }

    public int Flying => ProjectileFlightSystem.Current.Count;

    public PhysicsSystem Physics => PhysicsSystem.Current;

    public Body2D[] Bodies()
    {
        var bodies = new Body2D[_projectiles.Length];
        for (var i = 0; i < bodies.Length; i++)
        {
            bodies[i] = _projectiles[i].RB!;
        }
        return bodies;
    }

    public void Step()
    {
        _host.Step(1, Layout.STEP);
        for (var i = 0; i < _projectiles.Length; i++)
        {
            var t = _projectiles[i].Transform;
            var p = t.Position;
            if (Layout.Wrap(ref p.X))
            {
                t.Position = p;
                _trails[i].Clear();
            }
            _trails[i].Advance(Layout.STEP);
        }
    }

    public void Dispose() => _host.Dispose();
}
