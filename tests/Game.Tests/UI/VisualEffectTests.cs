/*
 * Checks three time-driven UI effects by stepping frames and looking at what is on the canvas:
 * thunder bolts under a cloud, a word whose letters pop in, and a loading label. The thunder test
 * counts bolts through the Bolts helper, while the other two read scales, colours and text
 * directly. The waits are tied to the delays set in each test or built into the effect.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Effects;

namespace Varnhold.Game.Tests.UI;

public class VisualEffectTests
{
    [Fact]
    public void Title_thunder_stops_while_its_panel_is_hidden_and_resumes_when_shown()
    {
        using var fx = new UiFixture();
        var panel = UIFactory.CreateRect("Title", fx.Canvas.Transform);
        var cloud = UIFactory.CreateRect("Cloud", panel);
        var thunder = cloud.SceneObject.AddComponent<UICloudThunder>();
        thunder.Delay = new Varnhold.Core.Extensions.RangedFloat(0.2f, 0.3f);

        fx.Seconds(2f);
        Assert.True(Bolts(cloud) > 0);

        panel.SceneObject.SetActive(false);
        fx.Seconds(1.1f); // every bolt made so far has burnt out
        var created = 0;
        // Bolts are counted after each step and the highest count is kept, so a bolt that appears
        // and burns out within the loop is still noticed.
        for (var i = 0; i < 120; i++)
        {
            fx.Host.Step();
            created = Math.Max(created, Bolts(cloud));
        }
        Assert.Equal(0, created);

        panel.SceneObject.SetActive(true);
        fx.Seconds(1.5f);
        Assert.True(Bolts(cloud) > 0);
    }

    [Fact]
    public void A_word_pops_in_letter_by_letter_then_hides_itself()
    {
        using var fx = new UiFixture();
        var word = UIFactory.CreateRect("Word", fx.Canvas.Transform);
        word.SceneObject.SetActive(false);
        var letters = new Transform[5];
        for (var i = 0; i < letters.Length; i++)
        {
            letters[i] = UIFactory.CreateImage(word, "L" + i, new Vector2(20, 20), Color.White).Transform;
        }
        var effect = word.SceneObject.AddComponent<CharactersTextEffect>();
        effect.Characters = letters;

        word.SceneObject.SetActive(true);
        fx.Seconds(0.85f);
        Assert.All(letters, l => Assert.Equal(1f, l.LocalScale.X, 3));
        fx.Seconds(1.0f);
        // Together with the check below this brackets the hiding: still active after 1.85 s,
        // inactive after 2.05 s.
        Assert.True(word.SceneObject.ActiveSelf);
        fx.Seconds(0.2f); // 1.95 s after it was shown
        Assert.False(word.SceneObject.ActiveSelf);
        // Read after hiding: the letters must be left opaque, or a later showing would start with
        // faint ones.
        Assert.All(letters, l => Assert.Equal(1f, l.SceneObject.GetComponent<Image>()!.Color.A, 3));
    }

    [Fact]
    public void The_loading_label_grows_its_dots_and_starts_over()
    {
        using var fx = new UiFixture();
        var label = UIFactory.CreateText(fx.Canvas.Transform, "", 30);
        label.SceneObject.SetActive(false);
        label.SceneObject.AddComponent<LoadingAnimation>().AnimationDelay = 0.1f;
        label.SceneObject.SetActive(true);

        // The first entry is read before any step, so the label must already say "Loading" on
        // activation.
        var seen = new List<string> { label.Value };
        // Ends at five entries; the limit of 40 steps keeps a label that stopped changing from
        // looping forever.
        for (var i = 0; i < 40 && seen.Count < 5; i++)
        {
            fx.Host.Step();
            if (label.Value != seen[^1])
            {
                seen.Add(label.Value);
            }
        }
        Assert.Equal(["Loading", "Loading.", "Loading..", "Loading...", "Loading"], seen);
    }

    private static int Bolts(RectTransform cloud)
    {
        var count = 0;
        for (var i = 0; i < cloud.ChildCount; i++)
        {
            if (cloud.GetChild(i).SceneObject.Name == "Holder")
            {
                count++;
            }
        }
        return count;
    }
}
