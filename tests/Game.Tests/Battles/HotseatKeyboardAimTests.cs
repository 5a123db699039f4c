/*
 * Tests keyboard aiming for the second player of a shared-screen duel. A spawner marked as player
 * two is given a HotseatKeyboardAim, scripted keys pull and release the bow, and the result is
 * read from the hero's own aim component and its static OnEndDrag event.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters.Aiming;
using Varnhold.Content.Templates.Characters;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Content;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Battles;

public class HotseatKeyboardAimTests
{
    [Fact]
    public void The_second_player_pulls_with_the_arrow_keys_and_shoots_with_enter_while_the_mouse_stays_the_first_players()
    {
        var input = new ScriptedInput();
        using var fx = new CharacterFixture(input: input);
        Resources.Register("Tests/KeyboardHero", FighterTemplates.HeroArcher());
        var spawner = new SceneObject("P2");
        spawner.Transform.Position = new Vector3(8f, 0f, 0f);
        // The negative X scale mirrors the spawner, so the hero at the right side faces left.
        // Holding the right arrow therefore pulls away from the target.
        spawner.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var p2 = spawner.AddComponent<PlayerSpawner>();
        p2.IsPlayer2 = true;
        p2.ArcherTemplate = new AssetReference { AssetGUID = "Tests/KeyboardHero" };
        var keys = new SceneObject("Keys").AddComponent<HotseatKeyboardAim>();
        keys.Spawner = p2;
        var released = 0;
        ShooterAimPlayer.OnEndDrag += () => released++;
        LevelsManager.IsPlaying = true;
        fx.Step(0.1f);
        var aim = p2.CurrentCharacter!.GetComponent<ShooterAimPlayer>()!;

        input.KeyDown(Key.Right);
        // The key is held for 0.3 seconds, and that time builds up the pull checked below. Letting
        // the key go must not shoot: the drag is still on afterwards.
        fx.Step(0.3f);
        input.KeyUp(Key.Right);
        Assert.True(aim.IsDragging);
        // The hero's aim component is disabled while it drags, so the drag is driven by the keys
        // alone.
        Assert.False(aim.Enabled);
        Assert.True(keys.Aim.Pull > 3f);

        input.Tap(Key.Enter);
        fx.Step(0.04f);
        Assert.False(aim.IsDragging);
        Assert.Equal(1, released);
    }
}
