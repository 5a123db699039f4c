/*
 * Plays the target range with real shots and checks that the energy text of a hit target stays
 * below the energy label. The test unlocks the mode with stars, enters it through the menu, then
 * shoots frame by frame and compares the rectangles of text and label for each visible popup.
 * Field and Dispose tie one campaign host to each test.
 */
using Varnhold.Battle;
using Varnhold.Battle.TargetHit;
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Battle;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.Battles;

public sealed class EnergyPopupTests : IDisposable
{
    private readonly CampaignHost _game = new() { RealBattle = true };

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_energy_a_shot_target_gives_rises_under_the_energy_bar_and_never_over_its_label()
    {
        _game.Start();
        // A returning player whose stars have opened the target range.
        for (var level = 1; level <= 101; level++)
        {
            LevelsManager.SetStars(level, 3);
        }
        LevelEntry.ChooseTheDottedAimingHint(_game);
        _game.TapUntil(CampaignHost.Find("Survival").Transform, () => ScenesLoader.CurrentScene == ScenesLoader.TargetHit_SceneIndex && !ScenesLoader.IsLoading, "Survival never started");
        var spawner = TargetSpawner.Instance!;
        var label = spawner.EnergyText!.RectTransform;
        var shots = new PlayerShots(_game.Host);
        var seen = 0;
        // Stops after 60 sightings or 14400 frames. A sighting is one visible popup in one frame,
        // so a single popup is measured many times as it rises.
        for (var i = 0; i < 60 * 240 && seen < 60; i++)
        {
            shots.Frame(SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter as CharacterShooter);
            foreach (var popup in SceneManager.FindAllOfType<EnergyPopup>())
            {
                var text = popup.GetComponentInChildren<Text>()!;
                // A popup without text or switched off draws nothing, so its rectangle says
                // nothing about overlap.
                if (text.Value.Length == 0 || !popup.SceneObject.ActiveInHierarchy)
                {
                    continue;
                }
                seen++;
                var (shown, bar) = (text.RectTransform.GetWorldRect(), label.GetWorldRect());
                // World Y grows upwards, so the top edge of the text must lie under the bottom
                // edge of the label; touching already fails.
                Assert.True(shown.Max.Y < bar.Min.Y, "\"" + text.Value + "\" at " + shown + " is drawn over the energy label at " + bar);
            }
        }
        // Without this the test would pass when no popup ever appeared.
        Assert.True(seen > 0, "no target gave energy: " + string.Join("; ", shots.Log));
    }
}
