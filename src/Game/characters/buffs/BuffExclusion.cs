using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Buffs;

/// <summary>On a character's root: buffs that are never applied to it, matched by ID.</summary>
public class BuffExclusion : SceneComponent
{
    public List<BuffSO> Buffs = [];

    public bool HasBuff(Buff buff)
    {
        for (var i = 0; i < Buffs.Count; i++)
        {
            if (Buffs[i] is { } asset && string.Equals(asset.ID, buff.ID, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }
}
