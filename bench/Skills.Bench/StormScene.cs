/*
 * Builds a battle scene in its constructor and lets a benchmark advance it one fixed step at a
 * time. The host is made by a field initialiser, so it exists before the constructor creates any
 * scene object. The thunder flag picks the load: a storm is cast at once, or a tornado is placed
 * that gets its move call only from Release, which does not check its height, so step the scene
 * first. Strikes keeps adding up over successive storms, so a measurement takes the difference of
 * two readings.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Cameras;
using Varnhold.Core.Templates;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bench.Skills;

/// <summary>
/// 30 target stick figures (3 rows of 10) under the battle's camera and a caster of the other side at the left: the
/// thunderstorm recast whenever it ends, or one tornado sent through the rows.
/// </summary>
internal sealed class StormScene : IDisposable
{
    public const int FIGURES = 30;
    public const float STEP = 0.02f;
    public const float TORNADO_SPEED = 3f;

    private readonly EngineHost _host = new(new EngineOptions());
    private readonly Character _caster;
    private readonly SkillThunder? _thunderTemplate;
    private SkillThunder? _thunder;

    public StormScene(bool thunder, float thunderDuration, float tornadoX = -3f)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        camera.Transform.Position = new Vector3(13.5f, 4f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 20f;
        camera.AddComponent<CameraController>();
        var managers = new SceneObject("Managers");
        TemplateTables.Author(new SceneObject("TemplatesManager", managers.Transform).AddComponent<TemplatesManager>()).InitManager();
        BloodTemplates.Build(new SceneObject("BloodPool", managers.Transform).AddComponent<BloodPool>()).InitManager();
        var figure = TargetFigures.Template("Enemy", Color.White);
        for (var i = 0; i < FIGURES; i++)
        {
            // The remainder picks the column and the whole-number division the row: figure 23
            // stands at x = 2 + 3 * 3 = 11 and y = 2 * 2.6 = 5.2.
            SceneObject.Instantiate(figure, new Vector3(2f + (i % 10 * 3f), i / 10 * 2.6f, 0f), Quaternion.Identity);
        }
        _caster = new SceneObject("Caster").AddComponent<Character>();
        _caster.Type = CharacterType.Player1;
        _caster.SceneObject.Tag = "Player";
        _caster.Transform.Position = new Vector3(-4f, 0f, 0f);
        _caster.BaseDamage.Base = 1f;
        // Must be set before Recast, which passes it to each new storm.
        ThunderDuration = thunderDuration;
        if (thunder)
        {
            _thunderTemplate = StormSkillTemplates.Thunder("BenchThunder");
            _thunderTemplate.ThunderSounds = null;
            if (Environment.GetEnvironmentVariable("BENCH_NO_RAIN") == "1")
            {
                // Changes the template before the first cast, so every storm is copied without
                // rain and clouds; the references are cleared too, as their objects are gone.
                SceneObject.DestroyImmediate(_thunderTemplate.RainParticles!.SceneObject);
                SceneObject.DestroyImmediate(_thunderTemplate.CloudParticles!.SceneObject);
                _thunderTemplate.RainParticles = null;
                _thunderTemplate.CloudParticles = null;
            }
            Recast();
        }
        else
        {
            var tornado = SceneObject.Instantiate(StormSkillTemplates.Tornado(), new Vector3(tornadoX, -1f, 0f), Quaternion.Identity);
            tornado.Owner = _caster;
            tornado.Speed = TORNADO_SPEED;
            tornado.LaunchEvent = null;
            tornado.FlyEvent = null;
            tornado.Expand(0.05f);
            Tornado = tornado;
        }
    }

    public float ThunderDuration { get; }

    /// <summary>
    /// Null in a thunder scene, where Release then does nothing.
    /// </summary>
    public Tornado? Tornado { get; }

    public int Strikes { get; private set; }

    public PhysicsSystem Physics => PhysicsSystem.Current;

    /// <summary>Sends the tornado off once it stands at its full height.</summary>
    public void Release() => Tornado?.Move();

    /// <summary>
    /// Needs the template, which only a thunder scene has. Each new storm gets its own
    /// subscription, made before the skill is invoked so that no strike is missed.
    /// </summary>
    private void Recast()
    {
        _thunder = SceneObject.Instantiate(_thunderTemplate!);
        _thunder.OnStrike += Counted;
        _thunder.Init(_caster, ThunderDuration);
        _thunder.InvokeSkill();
    }

    /// <summary>
    /// Counts each strike raised, whether or not it has a target.
    /// </summary>
    private void Counted(float x, IDamagable? target) => Strikes++;

    public void Step()
    {
        _host.Step(1, STEP);
        // Never matches in a tornado scene, where the field stays null. A storm recast here is
        // first advanced by the next call.
        if (_thunder is { IsFinished: true })
        {
            Recast();
        }
    }

    public void Dispose() => _host.Dispose();
}
