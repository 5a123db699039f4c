using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses;

/// <summary>Leaves its character a single hit point on its first frame, with no bonuses, and removes itself.</summary>
public sealed class GretchinHealth : SceneComponent
{
    public float Health = 1f;

    protected override void OnFirstFrame()
    {
        if (GetComponent<Character>() is { } character)
        {
            character.HP.Base = Health;
            character.HP.ClearIncreasers();
            character.HP.RestoreToFull();
        }
        Destroy(this);
    }
}
