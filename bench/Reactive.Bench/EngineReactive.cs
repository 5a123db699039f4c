using System.Numerics;
using Varnhold.Bench.Projectiles;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Cameras;
using Varnhold.Core.Templates;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Bench.Reactive;

/// <summary>
/// The projectile bench's field in the engine, each of its 30 figures with a reactive group of two skills behind one
/// trigger of radius 4: every arrow entering a trigger has its flight predicted, and the time spent predicting is
/// added up. The groups cast once and are then held back (as a boss holds a reactive skill), so the steady state is
/// the prediction alone.
/// </summary>
internal sealed class EngineReactive : IDisposable
{
    public const float TRIGGER_RADIUS = 4f;

    // After its one answer a group stays held back, as a boss holds its reactive skill.
    public const float HELD_BACK = 9999f;

    private readonly EngineHost _host = new(new EngineOptions());
    private readonly Projectile[] _projectiles = new Projectile[Layout.PROJECTILES];

    public EngineReactive()
    {
        BattleLayers.Apply();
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
            var o = SceneObject.Instantiate(figure, Layout.Figure(i), Quaternion.Identity);
            if (o.GetComponent<Character>() is { } character)
            {
                Group(character);
            }
        }
        var archer = new SceneObject("Archer").AddComponent<Character>();
        archer.Type = CharacterType.Player1;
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
            p.GetComponentInChildren<TrailRenderer>()!.Enabled = false;
        }
    }

    /// <summary>Predicted hits so far.</summary>
    public static int Predictions => CountingReaction.Predictions;

    /// <summary>Shots entering a trigger so far, each followed in flight.</summary>
    public static int Entries => CountingReaction.Entries;

    /// <summary>Stopwatch ticks spent predicting so far.</summary>
    public static long PredictionTicks => CountingReaction.Ticks;

    private static void Group(Character character)
    {
        var members = new AutoSkillInvokable[2];
        for (var i = 0; i < members.Length; i++)
        {
            var o = new SceneObject("Reactive", character.Transform) { Layer = Layers.NameToLayer("ProjectilesTriggers") };
            o.Transform.LocalPosition = Vector3.Zero;
            o.AddComponent(new CircleCollider2D { Radius = TRIGGER_RADIUS, IsTrigger = true, Offset = new Vector2(0f, 1f) });
            members[i] = o.AddComponent(new CountingReaction { DoAnimation = false, Cooldown = HELD_BACK });
        }
        for (var i = 0; i < members.Length; i++)
        {
            members[i].Init(character, 0.2f);
        }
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
            }
        }
    }

    public void Dispose() => _host.Dispose();

    private sealed class CountingReaction : AutoSkillInvokable
    {
        public static int Predictions;
        public static int Entries;
        public static long Ticks;
        public static readonly bool SkipPrediction = Environment.GetEnvironmentVariable("REACTIVE_SKIP") == "1";

        protected override void OnOverlapBegin(Collider2D other)
        {
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            if (!SkipPrediction)
            {
                base.OnOverlapBegin(other);
            }
            Ticks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
            Entries++;
        }

        public override void ProjectileTrigger()
        {
            Predictions++;
            base.ProjectileTrigger();
        }
    }
}
