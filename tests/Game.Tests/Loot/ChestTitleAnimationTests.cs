/*
 * Checks the short title animation in which a chest drops in, rests, fades and switches itself
 * off. Title builds the component on an inactive object, each test case activates it, and the
 * fixture's clock is then moved on to sample position, opacity and active state. The static
 * dungeon flag is set before activation, since it decides which sprite is shown.
 */
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.UI;
using Varnhold.Loot;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Loot;

public sealed class ChestTitleAnimationTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private static readonly Sprite _boss = new VectorSprite("BossChest", System.Numerics.Vector2.One);
    private static readonly Sprite _dungeon = new VectorSprite("DungeonChest", System.Numerics.Vector2.One);

    /// <summary>
    /// The holder is switched off before the component is added, so the animation cannot start
    /// until its parts and sprites are set.
    /// </summary>
    private ChestTitleAnimation Title()
    {
        var holder = UIFactory.CreateRect("ChestTitle", _ui.Canvas.Transform);
        holder.SceneObject.SetActive(false);
        var title = holder.SceneObject.AddComponent<ChestTitleAnimation>();
        title.CanvasGroup = holder.SceneObject.AddComponent<CanvasGroup>();
        title.ChestObject = UIFactory.CreateRect("Chest", holder);
        // A resting height other than zero shows that the chest returns to its authored place and
        // not to the origin.
        title.ChestObject.AnchoredPosition = new System.Numerics.Vector2(0f, 40f);
        title.ChestParts = [UIFactory.CreateImage(title.ChestObject, "Base", new System.Numerics.Vector2(200f, 200f), Color.White)];
        title.BossChestSprites = [_boss];
        title.DungeonChestSprites = [_dungeon];
        return title;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_chest_falls_to_its_place_fades_away_turns_off_and_shows_again_the_next_time(bool dungeon)
    {
        DungeonsManager.IsDungeon = dungeon;
        var title = Title();
        title.SceneObject.SetActive(true);
        Assert.Same(dungeon ? _dungeon : _boss, title.ChestParts[0]!.Sprite);
        Assert.True(title.IsShowing);
        Assert.Equal(ChestTitleAnimation.DROP_FROM_Y, title.ChestObject!.AnchoredPosition.Y, 1f);

        _ui.Seconds(0.3f);
        Assert.Equal(1f, title.CanvasGroup!.Alpha, 2);
        // After 0.3 seconds the chest is fully visible but still falling: it has left the start
        // height and is not yet at 40.
        Assert.InRange(title.ChestObject.AnchoredPosition.Y, 41f, ChestTitleAnimation.DROP_FROM_Y - 1f);
        _ui.Seconds(0.3f);
        Assert.Equal(40f, title.ChestObject.AnchoredPosition.Y, 1f);
        Assert.True(title.SceneObject.ActiveSelf, "the chest stays a moment after it lands");

        // This makes 2 seconds in all, by which time the rest and the fade are over.
        _ui.Seconds(1.4f);
        Assert.False(title.SceneObject.ActiveSelf);
        Assert.False(title.IsShowing);

        title.SceneObject.SetActive(true);
        Assert.True(title.IsShowing);
        Assert.Equal(0f, title.CanvasGroup.Alpha);
    }
}
