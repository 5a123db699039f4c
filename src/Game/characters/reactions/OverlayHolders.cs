using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Reactions;

/// <summary>The ice and spark overlays worn by frozen and shocked figures.</summary>
internal static class OverlayHolders
{
    /// <summary>A new empty holder under the parent, placed exactly on it.</summary>
    public static SceneObject Create(string name, Transform parent)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.LocalPosition = Vector3.Zero;
        holder.Transform.LocalRotation = Quaternion.Identity;
        holder.Transform.LocalScale = Vector3.One;
        return holder;
    }

    /// <summary>Copies each listed sprite under the holder, marked so the shock blink leaves it alone.</summary>
    public static void CopySprites(List<SpriteRenderer> sprites, SceneObject holder, bool frozen)
    {
        for (var i = 0; i < sprites.Count; i++)
        {
            if (sprites[i].IsAlive())
            {
                Mark(SceneObject.Instantiate(sprites[i].SceneObject, holder.Transform), frozen);
            }
        }
    }

    /// <summary>Copies every child of a default outfit under the holder, mirrored to the facing.</summary>
    public static void CopyOutfit(SceneObject outfit, SceneObject holder, int facing, bool frozen)
    {
        for (var i = 0; i < outfit.Transform.ChildCount; i++)
        {
            var copy = SceneObject.Instantiate(outfit.Transform.GetChild(i).SceneObject, holder.Transform);
            var s = copy.Transform.LocalScale;
            copy.Transform.LocalScale = new Vector3(s.X * facing, s.Y, 0f);
            Mark(copy, frozen);
        }
    }

    private static void Mark(SceneObject copy, bool frozen)
    {
        if (frozen)
        {
            copy.AddComponent<FrozenSpriteMarker>();
        }
        copy.AddComponent<SkipBlinking>();
    }
}
