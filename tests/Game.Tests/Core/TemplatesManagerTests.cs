/*
 * Checks the templates that TemplatesManager publishes through static properties: that they are
 * all authored, that clones of them run without errors, and that variant properties draw at
 * random. The constructor authors a manager and calls InitManager before each test, and the static
 * properties then answer from that manager's fields. Published collects the templates by
 * reflection, and two of the tests walk its list.
 */
using System.Numerics;
using System.Reflection;
using Varnhold.Characters;
using Varnhold.Content.Templates;
using Varnhold.Core.Templates;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Core;

public sealed class TemplatesManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine host exists by the time
    /// the manager's scene object is created.
    /// </summary>
    private readonly EngineHost _host = new();
    private readonly TemplatesManager _manager;

    public TemplatesManagerTests()
    {
        _manager = TemplateTables.Author(new SceneObject("TemplatesManager").AddComponent<TemplatesManager>());
        _manager.InitManager();
    }

    public void Dispose() => _host.Dispose();

    // Every published template, the random-variant ones read once.
    private static List<(string Name, SceneObject Template)> Published()
    {
        var all = new List<(string, SceneObject)>();
        // Reflection brings a newly added public static property into the tests by itself; the
        // expected count of 29 must then be raised by hand.
        foreach (var property in typeof(TemplatesManager).GetProperties(BindingFlags.Public | BindingFlags.Static))
        {
            var value = property.GetValue(null);
            // A property may hold a scene object or a component; a component is turned into the
            // object it sits on. A property that gives null fails here under its own name.
            var template = value as SceneObject ?? (value as SceneComponent)?.SceneObject;
            Assert.True(template is not null, property.Name + " is not authored");
            all.Add((property.Name, template));
        }
        return all;
    }

    [Fact]
    public void Every_template_is_authored_and_stays_out_of_the_scene()
    {
        var published = Published();
        Assert.Equal(29, published.Count);
        foreach (var (name, template) in published)
        {
            Assert.True(template.IsTemplate, name);
            Assert.True(template.GetComponentsInChildren<Renderer>(true).Count > 0, name + " shows nothing");
        }
        // Every playable season finds its mines and dungeon, as the end screens ask for the season played.
        for (var season = 1; season <= Varnhold.Progression.SeasonsManager.MaxPlayableSeason; season++)
        {
            var holder = TemplatesManager.GetMinesAndDungeons(season);
            Assert.All(new[] { holder.GoldMineOpen, holder.GoldMineClosed, holder.CrystalsMineOpen, holder.CrystalsMineClosed, holder.DungeonOpen,
                holder.DungeonClosed }, o => Assert.True(o!.IsTemplate));
        }
        Assert.Same(_manager.MinesAndDungeonsTemplates[0], TemplatesManager.GetMinesAndDungeons(1));
        // Seasons count from 1 and the array from 0, so season 1 reads index 0 and season 0 falls
        // outside the array.
        Assert.ThrowsAny<IndexOutOfRangeException>(() => TemplatesManager.GetMinesAndDungeons(0));
    }

    [Fact]
    public void Templates_run_their_effects_without_errors_and_one_shots_clean_up()
    {
        using var log = new LogCapture();
        var placed = new List<(string Name, SceneObject Clone, bool OneShot)>();
        var x = 0f;
        foreach (var (name, template) in Published())
        {
            // A DestroyObjectTimer on the template is what marks a one-shot effect, and the last
            // loop relies on this flag.
            var oneShot = template.GetComponent<Varnhold.Core.Components.DestroyObjectTimer>() is not null;
            placed.Add((name, SceneObject.Instantiate(template, new Vector3(x, 0, 0), Quaternion.Identity), oneShot));
            x += 2f;
        }
        var tap = placed.Find(p => p.Name == nameof(TemplatesManager.TapLineTemplate)).Clone.GetComponent<TapLineController>()!;
        // The points are given with z = 5, while the line is expected at z = 0: the controller
        // flattens them and keeps x and y.
        tap.SetStartPoint(new Vector3(1, 2, 5));
        tap.SetEndPoint(new Vector3(4, 6, 5));

        // Half a second of frames, early enough that the particles are counted while effects still
        // play. The 240 steps further down bring the total to 4.5 seconds, by which time the
        // one-shots must have ended.
        _host.Step(30, 1f / 60f);
        var running = 0;
        foreach (var (_, clone, _) in placed)
        {
            foreach (var ps in clone.GetComponentsInChildren<ParticleSystem>())
            {
                running += ps.ParticleCount;
            }
        }
        Assert.True(running > 100, "effects show few particles: " + running);
        var line = tap.GetComponent<LineRenderer>()!;
        Assert.Equal(new Vector3(1, 2, 0), line.GetPosition(0));
        Assert.Equal(new Vector3(4, 6, 0), line.GetPosition(1));

        _host.Step(240, 1f / 60f);
        Assert.DoesNotContain(log.Lines, l => l.Level is LogLevel.Error);
        foreach (var (name, clone, oneShot) in placed)
        {
            // The equality works both ways: a one-shot still alive fails, and so does a lasting
            // effect that has destroyed itself.
            Assert.True(clone.IsDestroyed == oneShot, name + (oneShot ? " outlived its effect" : " went away on its own"));
        }
    }

    [Fact]
    public void Variant_reads_draw_anew_each_time_and_an_empty_list_gives_nothing()
    {
        var seen = new HashSet<SceneObject?>();
        // Forty reads make a missed variant unlikely while the list is short. With four equally
        // likely variants, a given one stays unseen with a chance of 0.75 to the power 40, about 1
        // in 100,000.
        for (var i = 0; i < 40; i++)
        {
            seen.Add(TemplatesManager.WoodenChipsTemplate);
        }
        Assert.Equal(_manager.WoodenChips.Length, seen.Count);

        // The arrays are swapped after InitManager, so the properties must read the manager's
        // current array at each call. One entry leaves a single possible draw.
        _manager.GlassChips = [_manager.GlassChips[0]];
        Assert.Same(_manager.GlassChips[0], TemplatesManager.GlassChipsTemplate);
        _manager.Phantom = [];
        Assert.Null(TemplatesManager.PhantomTemplate);
    }
}
