using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Core.Templates;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;

namespace Varnhold.Game.Tests.Enemies;

/// <summary>A hero standing at the origin (an obstacle the enemies go for) and a way to send in an enemy facing it.</summary>
internal sealed class EnemyFixture : IDisposable
{
    private readonly CharacterFixture _fx = new();

    public EnemyFixture()
    {
        TemplateTables.Author(new SceneObject("TemplatesManager").AddComponent<TemplatesManager>()).InitManager();
        Hero = SceneObject.Instantiate(FighterTemplates.HeroArcher(), Vector3.Zero, Quaternion.Identity).GetComponent<CharacterShooter>()!;
        var spawner = new SceneObject("PlayerSpawner").AddComponent<PlayerSpawner>();
        spawner.CurrentCharacter = Hero;
    }

    public CharacterShooter Hero { get; }

    public void Step(float seconds) => _fx.Step(seconds);

    /// <summary>Steps until the condition holds, at most the given seconds; false when it never did.</summary>
    public bool StepUntil(Func<bool> condition, float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.02f)
        {
            if (condition())
            {
                return true;
            }
            _fx.Step(0.02f);
        }
        return condition();
    }

    /// <summary>An enemy of that identifier at the point, facing the hero on its left, its equipment on.</summary>
    public Character Send(string id, Vector3 at) => Send(EnemyTemplates.Create(id)!, at);

    public static Character Send(SceneObject template, Vector3 at)
    {
        var o = SceneObject.Instantiate(template, at, Quaternion.Identity);
        var s = o.Transform.LocalScale;
        o.Transform.LocalScale = new Vector3(-MathF.Abs(s.X), s.Y, s.Z);
        var character = o.GetComponent<Character>()!;
        character.Equipment?.ChangeEquipment(null);
        return character;
    }

    public void Dispose() => _fx.Dispose();
}
