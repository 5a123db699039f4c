/*
 * Checks the speech bubbles that DialogueManager puts beside a character, using a real enemy
 * archer in a running engine. The constructor prepares the manager and the archer, each test asks
 * for remarks through the static ShowMessageDefault, and Bubbles searches the loaded scenes for
 * what actually appeared.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Characters;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Characters;
using Varnhold.UI.Dialogue;

namespace Varnhold.Game.Tests.UI;

/// <summary>Remarks beside a fighter's head: one at a time, none from the dead or the headless.</summary>
public sealed class RemarkTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the fixture exists before the first
    /// SceneObject is made.
    /// </summary>
    private readonly CharacterFixture _fx = new();
    private readonly Character _archer;

    public RemarkTests()
    {
        var manager = new SceneObject("DialogueManager").AddComponent<DialogueManager>();
        // The bubble templates go onto the manager before Init is called.
        BubbleTemplates.Build(manager);
        manager.Init();
        _archer = SceneObject.Instantiate(FighterTemplates.EnemyArcher(), new Vector3(2f, -1f, 0f), Quaternion.Identity).GetComponent<Character>()!;
        _fx.Step(0.04f);
    }

    public void Dispose() => _fx.Dispose();

    private static List<DialoguePopupController> Bubbles() => EngineLoop.Current.Scenes.FindAllOfType<DialoguePopupController>();

    [Fact]
    public void A_remark_stands_beside_the_head_and_a_second_one_half_a_second_later_is_dropped()
    {
        var head = _archer.StickmanBodyparts!.GetBodypart(BodypartType.Head)!.Transform.Position;
        DialogueManager.ShowMessageDefault(_archer, "Ouch");
        var bubble = Assert.Single(Bubbles());
        // The bubble is placed at a fixed offset from the head: 1.5 to the right and 1.9 up.
        Assert.Equal(head + new Vector3(1.5f, 1.9f, 0f), bubble.Transform.Position);
        Assert.Equal("Ouch", bubble.Textfield!.Text);

        _fx.Step(0.5f);
        DialogueManager.ShowMessageDefault(_archer, "Again");
        // A remark made while another is up is dropped, not queued: "Again" does not appear later
        // either, as the empty scene at 1.2 s shows.
        Assert.Equal("Ouch", Assert.Single(Bubbles()).Textfield!.Text);

        _fx.Step(0.7f); // 1.2 s: the first one is gone
        Assert.Empty(Bubbles());
        DialogueManager.ShowMessageDefault(_archer, "Third");
        Assert.Equal("Third", Assert.Single(Bubbles()).Textfield!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_dead_and_the_headless_say_nothing(bool dead)
    {
        if (dead)
        {
            _archer.Die(new DamageInfo { Damage = 1000f });
        }
        else
        {
            // The archer stays alive here and loses just the head, the part a bubble is placed by.
            SceneObject.Destroy(_archer.StickmanBodyparts!.GetBodypart(BodypartType.Head)!.SceneObject);
        }
        _fx.Step(0.04f);
        DialogueManager.ShowMessageDefault(_archer, "Hey");
        // A null speaker is accepted and ignored.
        DialogueManager.ShowMessageDefault(null, "Hey");
        Assert.Empty(Bubbles());
        // True although nothing here destroys the manager, so do not read this flag as the
        // manager's lifetime.
        Assert.True(DialogueManager.IsDestroyed);
    }
}
