using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.Modes;

/// <summary>The game-modes menu's arrows: each shows only while there is a panel on its side of the current one.</summary>
public sealed class ModeArrows : SceneComponent
{
    public GameModesScrollUI? Modes;
    public SceneObject? Previous;
    public SceneObject? Next;

    protected override void OnLateTick()
    {
        if (Modes?.CurrentGameMode is not { } current)
        {
            return;
        }
        var last = Modes.ScrollInfos.Count - 1;
        Show(Previous, current.Index > 0);
        Show(Next, current.Index < last);
    }

    private static void Show(SceneObject? arrow, bool on)
    {
        if (arrow is not null && arrow.ActiveSelf != on)
        {
            arrow.SetActive(on);
        }
    }
}
