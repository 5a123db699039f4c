/*
 * Loads the bosses scene into a CharacterFixture and lets tests drive it through scripted key
 * presses. Send picks a boss through the director, waits for the spawner's character and returns
 * it; the stepping helpers then move the fight along while the log collects errors.
 */
using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Content.Templates.Bosses;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;

namespace Varnhold.Game.Tests.Bosses;

/// <summary>The "bosses" scene run headless: the hero on the left, the director's keys and the real spawner.</summary>
internal sealed class BossesSceneHost : IDisposable
{
    public BossesSceneHost(string? firstBoss = null)
    {
        Input = new ScriptedInput();
        Characters = new CharacterFixture(input: Input);
        Log = new LogCapture();
        // A static setting, so it is assigned even when null, which clears the choice of an
        // earlier host. It has to be set before the scene loads.
        BossesScene.FirstBoss = firstBoss;
        Characters.Host.Loop.Scenes.Register(-1, BossesScene.NAME, BossesScene.Build);
        Characters.Host.LoadScene(BossesScene.NAME);
        Director = SceneManager.FindFirstOfType<BossesDirector>()!;
        Spawner = SceneManager.FindFirstOfType<BossesSpawner>()!;
        Step(0.2f);
    }

    public ScriptedInput Input { get; }
    public CharacterFixture Characters { get; }
    public LogCapture Log { get; }
    public BossesDirector Director { get; }
    public BossesSpawner Spawner { get; }
    public Character Hero => Director.Hero!;

    public void Step(float seconds) => Characters.Step(seconds);

    /// <summary>Steps until the condition holds or the time runs out; whether it held.</summary>
    public bool StepUntil(Func<bool> condition, float seconds)
    {
        // The condition is tested before each step and once more after the last, so one that comes
        // true on the final step still counts. With zero seconds it is tested once and nothing
        // moves.
        for (var t = 0f; t < seconds; t += 0.02f)
        {
            if (condition())
            {
                return true;
            }
            Characters.Step(0.02f);
        }
        return condition();
    }

    /// <summary>Picks the boss with that identifier and sends it, as the arrow keys and Enter do.</summary>
    public T Send<T>(string id) where T : Character
    {
        // The id must be in BossTemplates.Bosses, as only a match ends the loop. The step after
        // each tap lets the director read the key before the index is compared again.
        while (BossTemplates.Bosses[Director.Index].Id != id)
        {
            Input.Tap(Key.Right);
            Step(0.04f);
        }
        Input.Tap(Key.Enter);
        T? boss = null;
        Assert.True(StepUntil(() => (boss = Find<T>(id)) is not null, 3f), id + " was not sent");
        return boss!;
    }

    /// <summary>
    /// Matches both type and ID, so a wrong T makes Send time out even though the boss has arrived.
    /// </summary>
    private static T? Find<T>(string id) where T : Character
    {
        foreach (var c in SceneManager.FindAllOfType<T>())
        {
            if (c.ID == id)
            {
                return c;
            }
        }
        return null;
    }

    public void AssertNoErrors() => Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);

    public void Dispose()
    {
        Log.Dispose();
        Characters.Dispose();
    }
}
