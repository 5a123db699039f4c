using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Skills;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Core.Cameras;
using Varnhold.Core.Templates;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bench.SphereStorm;

/// <summary>
/// The engine with a catching sphere holding 200 arrows and, unless skipped, a storm of orbs over 10 figures cast
/// again as soon as the last one ends. The storm's bolts and effects are left out of the template (their pictures are
/// the renderer's cost); its strikes, sweeps and damage are all there.
/// </summary>
internal sealed class EngineSphereStorm : IDisposable
{
    public static readonly bool SkipStorm = Environment.GetEnvironmentVariable("STORM_SKIP") == "1";

    // The arrows at rest in the air with no sphere at all: what the held arrows cost on their own.
    public static readonly bool ArrowsOnly = Environment.GetEnvironmentVariable("ARROWS_ONLY") == "1";

    private readonly EngineHost _host = new(new EngineOptions());
    private readonly SkillStormOrbs _stormTemplate;
    private readonly Character _caster;
    private readonly Action _recast;
    private SkillStormOrbs? _storm;

    public EngineSphereStorm()
    {
        BattleLayers.Apply();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG };
        camera.Transform.Position = new Vector3(0f, 4f, -10f);
        camera.AddComponent<Camera>().OrthographicSize = 20f;
        camera.AddComponent<CameraController>();
        var managers = new SceneObject("Managers");
        TemplateTables.Author(new SceneObject("TemplatesManager", managers.Transform).AddComponent<TemplatesManager>()).InitManager();
        BloodTemplates.Build(new SceneObject("BloodPool", managers.Transform).AddComponent<BloodPool>()).InitManager();
        var figure = TargetFigures.Template("Enemy", Color.White);
        for (var i = 0; i < Field.FIGURES; i++)
        {
            var o = SceneObject.Instantiate(figure, Field.Figure(i), Quaternion.Identity);
            // The storm strikes every step of the run; the figures must outlast it.
            if (o.GetComponent<Character>() is { } c)
            {
                c.IsImmune = false;
                c.HP.Base = 1e9f;
            }
        }
        _caster = new SceneObject("Caster").AddComponent<Character>();
        _caster.Type = CharacterType.Player1;
        _caster.SceneObject.Tag = "Player";
        _caster.Transform.Position = new Vector3(-26f, -9f, 0f);
        _caster.BaseDamage.Base = 1f;

        var sphere = GuardSkillTemplates.WideSphere();
        sphere.Transform.LocalScale = new Vector3(Field.SPHERE_SCALE, Field.SPHERE_SCALE, 1f);
        sphere.SoundEvent = null;
        var held = SceneObject.Instantiate(sphere.SceneObject).GetComponent<SkillProjectilesCatchSphere>()!;
        held.Init(null, 1e9f);
        held.Transform.Position = Field.SphereCentre - new Vector3(0f, Field.SPHERE_SCALE * 0.26f, 0f);
        held.InvokeSkill();
        if (ArrowsOnly)
        {
            SceneObject.Destroy(held.SceneObject);
        }
        var shooter = new SceneObject("Shooter").AddComponent<Character>();
        shooter.SceneObject.Tag = "Enemy";
        var arrow = ProjectileTemplates.Arrow();
        arrow.LaunchSound = null;
        arrow.CollisionSound = null;
        arrow.RB!.GravityScale = 0f;
        for (var i = 0; i < Field.ARROWS; i++)
        {
            var at = Field.Arrow(i, out var v);
            var p = SceneObject.Instantiate(arrow, at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(v.Y, v.X)));
            p.Init(shooter, null);
            p.Launch(new Vector3(v * p.RB!.Mass, 0f), true);
            p.GetComponentInChildren<TrailRenderer>()?.Enabled = false;
            if (ArrowsOnly)
            {
                p.RB.Velocity = System.Numerics.Vector2.Zero;
            }
        }

        _stormTemplate = SkySkillTemplates.StormOrbs("BenchStorm");
        (_stormTemplate.SoundEvent, _stormTemplate.HitSound, _stormTemplate.LoopSound) = (null, null, null);
        (_stormTemplate.Lightning, _stormTemplate.EffectStart, _stormTemplate.EffectEnd) = (null, null, null);
        _stormTemplate.Cooldown = 0f;
        _recast = Cast;
        if (!SkipStorm)
        {
            Cast();
        }
    }

    /// <summary>Arrows the sphere holds now.</summary>
    public int Held => SceneManager.FindFirstOfType<SkillProjectilesCatchSphere>()?.Held.Count ?? 0;

    /// <summary>Storms cast so far.</summary>
    public int Storms { get; private set; }

    private void Cast()
    {
        _storm = SceneObject.Instantiate(_stormTemplate.SceneObject, _caster.Transform).GetComponent<SkillStormOrbs>()!;
        _storm.Init(_caster, 0f);
        _storm.OnFinished = _recast;
        Storms++;
        _storm.InvokeSkill();
    }

    public void Step() => _host.Step(1, Field.STEP);

    public void Dispose() => _host.Dispose();
}
