using System.Numerics;
using Varnhold.Core.Templates;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Effects;

/// <summary>The visual blast of a death effect and a short outward push on nearby bodies.</summary>
internal static class DeathExplosion
{
    public static void At(Vector3 position, SceneObject? explosionTemplate)
    {
        if (explosionTemplate is not null)
        {
            SceneObject.Instantiate(explosionTemplate, position, Quaternion.Identity);
        }
        if (TemplatesManager.PointerExplosionTemplate is { } pointer)
        {
            var push = SceneObject.Instantiate(pointer, position, Quaternion.Identity);
            if (push.GetComponentInChildren<PointEffector2D>(true) is { } effector)
            {
                effector.ForceMagnitude *= 0.5f;
            }
            SceneObject.Destroy(push, 0.1f);
        }
    }

    /// <summary>Tears each body part off with a chance of one half.</summary>
    public static void TearParts(Character character)
    {
        if (character.StickmanBodyparts is not { } parts)
        {
            return;
        }
        var all = parts.AllBodyparts;
        for (var i = 0; i < all.Count; i++)
        {
            if (Engine.Loop.GameRandom.Range(0f, 1f) > 0.5f)
            {
                character.BreakPart(all[i]);
            }
        }
    }
}
