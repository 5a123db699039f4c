/*
 * Ties a platform to the character above it and mirrors it by negating its X scale. The flip
 * happens once, at creation and before the scale is recorded, so the inherited show and hide work
 * with the mirrored scale.
 */
using Varnhold.Core;
using Varnhold.Core.Scenes;

namespace Varnhold.Characters.Platforms;

/// <summary>A character's platform: it mirrors itself when the character stands on the right of the screen.</summary>
public class CharacterPlatform : Platform
{
    public Character? Character;

    protected override void OnCreate()
    {
        Character = GetComponentInParent<Character>(true);
        FlipOnRightHand();
        // Recorded after the flip, because Show grows back to this scale and an earlier record
        // would undo the mirroring.
        RecordScale();
    }

    protected override void OnFirstFrame()
    {
    }

    public void FlipOnRightHand()
    {
        if (ScenesLoader.IsOnMainScene || ScenesLoader.IsOnShopScene)
        {
            return;
        }
        // In a hotseat scene the side follows from the character, so only Player2's platform
        // flips; elsewhere the setting decides.
        var flip = ScenesLoader.IsHotseatScene
            ? Character is { Type: CharacterType.Player2 }
            : Settings.IsScreenFlipped;
        if (flip)
        {
            Flip();
        }
    }

    public void Flip()
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = -s.X };
    }
}
