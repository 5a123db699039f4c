using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Looks;

/// <summary>
/// The stick figure of an armour suit: sixteen pieces, each with alternative looks. Putting the armour on picks one
/// look per group at random, so fighters in the same armour can look different.
/// </summary>
public class ArmorMannequin : SceneComponent
{
    /// <summary>One group of alternative looks of a piece.</summary>
    public sealed class OutfitVariants
    {
        public string Name = "";
        public List<Transform?> Outfits = [];
    }

    public SceneObject? HeadArmor;
    public SceneObject? BodyArmor;
    public SceneObject? TorsoArmor;
    public SceneObject? WaistArmor;
    public SceneObject? LArmArmor;
    public SceneObject? LArmShoulderArmor;
    public SceneObject? LArmPartArmor;
    public SceneObject? RArmArmor;
    public SceneObject? RArmShoulderArmor;
    public SceneObject? RArmPartArmor;
    public SceneObject? LLegArmor;
    public SceneObject? LLegPartArmor;
    public SceneObject? LLegFootArmor;
    public SceneObject? RLegArmor;
    public SceneObject? RLegPartArmor;
    public SceneObject? RLegFootArmor;
    public List<OutfitVariants> Variants = [];

    /// <summary>The sixteen pieces in the order of the equipment's armour points.</summary>
    public SceneObject?[] Pieces() =>
    [
        HeadArmor, BodyArmor, TorsoArmor, WaistArmor, LArmArmor, LArmShoulderArmor, LArmPartArmor, RArmArmor,
        RArmShoulderArmor, RArmPartArmor, LLegArmor, LLegPartArmor, LLegFootArmor, RLegArmor, RLegPartArmor, RLegFootArmor,
    ];

    public void Flat()
    {
        foreach (var piece in Pieces())
        {
            piece?.Transform.Reset();
        }
    }

    public void DisableAll()
    {
        foreach (var group in Variants)
        {
            foreach (var look in group.Outfits)
            {
                if (look is null)
                {
                    continue;
                }
                look.SceneObject.SetActive(false);
                look.SceneObject.GetComponent<LinkedSceneObject>()?.UpdateLink();
            }
        }
    }

    /// <summary>Authoring aid: shows every look.</summary>
    public void EnableAll()
    {
        foreach (var group in Variants)
        {
            foreach (var look in group.Outfits)
            {
                look?.SceneObject.SetActive(true);
            }
        }
    }

    public void RandomizeOutfit()
    {
        Flat();
        DisableAll();
        foreach (var group in Variants)
        {
            var look = group.Outfits.RandomValue();
            if (look is not null)
            {
                look.SceneObject.SetActive(true);
                look.SceneObject.GetComponent<LinkedSceneObject>()?.UpdateLink();
            }
        }
    }

    /// <summary>Randomises, then moves every hidden look out of the pieces, so a clone of a piece copies only what shows.</summary>
    public void RandomizeOutfitRuntime()
    {
        RandomizeOutfit();
        var hidden = new List<Transform>();
        CollectHidden(Transform, hidden);
        foreach (var t in hidden)
        {
            t.SetParent(Transform, false);
        }
    }

    private static void CollectHidden(Transform parent, List<Transform> hidden)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (!child.SceneObject.ActiveSelf)
            {
                hidden.Add(child);
            }
            CollectHidden(child, hidden);
        }
    }
}
