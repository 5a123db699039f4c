using System.Numerics;
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Skills;

namespace Varnhold.Game.Tests.StrikeSkills;

/// <summary>The hero at the origin under the battle's camera, enemies sent in facing it, and casts whose endings are counted.</summary>
internal sealed class SkillStage : IDisposable
{
    public readonly EnemyFixture Fx = new();

    public SkillStage()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent(new Camera { OrthographicSize = 11f });
        // The fixture's hero carries no gear, so its hits would be worth nothing.
        Fx.Hero.BaseDamage.AddIncreaser("stage", 10f);
        Fx.Step(0.1f);
    }

    public CharacterShooter Hero => Fx.Hero;

    public float Now => Time.GameTime;

    public Character Send(string id, Vector3 at)
    {
        var enemy = Fx.Send(id, at);
        Fx.Step(0.1f);
        return enemy;
    }

    /// <summary>A bound instance of the template under the caster, with its endings counted.</summary>
    public Cast<T> Bind<T>(Character caster, T template) where T : Skill
    {
        var skill = SkillCasting.Create<T>(caster, template)!;
        return new Cast<T>(skill, this);
    }

    public void Step(float seconds) => Fx.Step(seconds);

    public bool StepUntil(Func<bool> condition, float seconds) => Fx.StepUntil(condition, seconds);

    public void Dispose() => Fx.Dispose();
}

internal sealed class Cast<T> where T : Skill
{
    private readonly SkillStage _stage;
    private float _start;

    public Cast(T skill, SkillStage stage)
    {
        Skill = skill;
        _stage = stage;
        skill.OnFinished += () => Endings.Add(_stage.Now - _start);
    }

    public T Skill { get; }

    /// <summary>Seconds from the cast to each ending.</summary>
    public List<float> Endings { get; } = [];

    public Cast<T> Invoke()
    {
        _start = _stage.Now;
        Skill.InvokeSkill();
        return this;
    }

    public float Since => _stage.Now - _start;
}
