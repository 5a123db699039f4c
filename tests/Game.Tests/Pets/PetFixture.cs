using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.Pets;
using Varnhold.Core.Scenes;
using Varnhold.Core.Templates;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Game.Tests.Enemies;
using Varnhold.Pets;

namespace Varnhold.Game.Tests.Pets;

/// <summary>
/// A hero with a pet holder on an empty battle scene (or a menu scene), pets put into the holder as the hero's
/// equipment puts them, and enemies sent in facing the hero.
/// </summary>
internal sealed class PetFixture : IDisposable
{
    private readonly CharacterFixture _fx = new();

    public PetFixture(bool battle = true)
    {
        TemplateTables.Author(new SceneObject("TemplatesManager").AddComponent<TemplatesManager>()).InitManager();
        BattleLayers.Apply();
        var index = battle ? ScenesLoader.LevelGame_SceneIndex : ScenesLoader.Main_SceneIndex;
        _fx.Host.Loop.Scenes.Register(index, "pets-" + index, static _ => { });
        _fx.Host.LoadScene(index);
        Owner = SceneObject.Instantiate(FighterTemplates.HeroArcher(), new Vector3(-6f, 0f, 0f), Quaternion.Identity).GetComponent<CharacterShooter>()!;
        Owner.BaseDamage.Base = 10f;
        Holder = new SceneObject("PetHolder", Owner.Transform).Transform;
        Holder.LocalPosition = new Vector3(-1.8f, -0.36f, 0f);
    }

    public CharacterShooter Owner { get; }

    public Transform Holder { get; }

    /// <summary>The pet of that item ID beside the hero, carrying the hero's tag.</summary>
    public T Pet<T>(string id) where T : Pet
    {
        var template = PetTemplates.Build(id);
        var clone = SceneObject.Instantiate(template, Holder);
        clone.Transform.LocalPosition = template.Transform.LocalPosition;
        clone.Tag = Owner.SceneObject.Tag;
        return clone.GetComponent<T>()!;
    }

    public static Character Enemy(Vector3 at) => EnemyFixture.Send(FighterTemplates.EnemyArcher(), at);

    public void Step(float seconds) => _fx.Step(seconds);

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

    public void Dispose() => _fx.Dispose();
}
