using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle;

/// <summary>On a hero's helmet: the apple shot off an enemy then gives this bonus and takes this look.</summary>
public sealed class AppleBonusMarker : SceneComponent
{
    public BonusSO? Bonus;
    public Sprite[] AppleSprites = [];
    public SceneObject? AppleParticle;

    /// <summary>The marker's bonus, one of its apple pictures and its effect; nothing unless all three are set.</summary>
    public bool GetMarkerItems(out BonusSO? bonus, out Sprite? appleSprite, out SceneObject? appleParticle)
    {
        bonus = null;
        appleSprite = null;
        appleParticle = null;
        if (Bonus is null || AppleSprites.Length == 0 || AppleParticle is null)
        {
            return false;
        }
        bonus = Bonus;
        appleSprite = AppleSprites[GameRandom.Range(0, AppleSprites.Length)];
        appleParticle = AppleParticle;
        return true;
    }
}
