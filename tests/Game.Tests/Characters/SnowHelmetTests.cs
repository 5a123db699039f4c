/*
 * Tests when a SnowHelmet shows its particles. Heroes of two classes are spawned while the current
 * character is a wizard, once on the character selection screen and once with no scene loaded.
 * Each helmet makes its own copy of a particle template, and the test compares whether those
 * copies are active.
 */
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Helmets;
using Varnhold.Content.Scenes;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Progression;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Characters;

public class SnowHelmetTests
{
    // A hero of a class in a snow helmet whose snow is a template named after the class.
    private static void Snow(CharacterKind kind)
    {
        // The helmet hangs under a head body part, which hangs under the equipment root. The whole
        // tree, particle template included, is set up before Spawn is called on it.
        var root = CharacterFixture.Template<Equipment>(kind);
        var head = new SceneObject("Head", root.Transform);
        head.AddComponent<Bodypart>().Type = BodypartType.Head;
        var helmet = new SceneObject("Helmet", head.Transform);
        helmet.AddComponent<HelmetController>().Durability = 10f;
        var snow = SceneObject.CreateTemplate("Snow" + kind);
        snow.AddComponent<ParticleSystem>();
        helmet.AddComponent<SnowHelmet>().ParticleTemplate = snow;
        CharacterFixture.Spawn(root);
    }

    // The snow made for a helmet, shown or not.
    private static SceneObject Clone(string name) =>
        SceneManager.FindAllOfType<ParticleSystem>(true).Single(p => p.SceneObject.Name == name + "(Clone)").SceneObject;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_the_selection_screen_only_the_chosen_class_brings_its_snow(bool selectionScreen)
    {
        using var fx = new ProgressionFixture();
        PlayersManager.SwitchCharacterTo(CharacterKind.Wizard);
        ScenesLoader.Init();
        fx.Host.Loop.Scenes.Register(ScenesLoader.Main_SceneIndex, "menu", _ => { });
        fx.Host.Loop.Scenes.Register(ScenesLoader.CharactersSelect_SceneIndex, CharacterSelectScene.NAME, CharacterSelectScene.Build);
        if (selectionScreen)
        {
            fx.Host.LoadScene(ScenesLoader.CharactersSelect_SceneIndex);
            fx.Step(0.8f);
            Assert.True(ScenesLoader.IsCharacterSelectScene);
            Assert.NotNull(SceneManager.FindFirstOfType<Varnhold.Progression.Selection.CharactersScrollController>());
        }
        // The expected result rests on the wizard still being current after the scene load, so
        // this is checked before the helmets are made.
        Assert.Equal(CharacterKind.Wizard, PlayersManager.Current?.Kind);
        Snow(CharacterKind.Archer);
        Snow(CharacterKind.Wizard);
        fx.Step(0.1f);
        // Clone accepts exactly one match, counting inactive objects, so these lines also fail if
        // a helmet made no copy or two. The suffix keeps the template itself out of the search.
        var archer = Clone("SnowArcher");
        var wizard = Clone("SnowWizard");
        Assert.True(wizard.ActiveSelf);
        // Away from the selection screen every worn snow helmet snows.
        Assert.Equal(!selectionScreen, archer.ActiveSelf);
    }
}
