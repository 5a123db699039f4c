using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Content.Scenes;

/// <summary>Hands the test scene's archer its bow on the first frame.</summary>
public sealed class CombatTestArming : SceneComponent
{
    public Outfit? Bow;

    protected override void OnFirstFrame()
    {
        var equipment = GetComponent<Character>()?.Equipment;
        equipment?.ChangeEquipment(Bow, equipment.SecondHand);
    }
}
