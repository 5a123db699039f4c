using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;

namespace Varnhold.Progression.Selection;

/// <summary>The mark on the card of the class the player fights with; hidden on the other cards and for a duel's pick.</summary>
public sealed class CurrentClassMark : SceneComponent
{
    public CharacterKind Kind;

    protected override void OnFirstFrame() =>
        SceneObject.SetActive(!ScenesLoader.IsCharacterSelectFromHotseatScene && PlayersManager.Current?.Kind == Kind);
}
