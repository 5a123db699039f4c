/*
 * Acts on overlaps until its parent object is destroyed after the AutoDestroy delay. Body parts
 * are taken only from a dead character that can be broken, while a touched shield part leads
 * through its owner object to the controller that breaks the shield.
 */
using Varnhold.Characters.Shields;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Materials;

/// <summary>A short-lived trigger that shreds corpses and breaks shields it touches.</summary>
public class BodypartsDestroyer : SceneComponent
{
    public float AutoDestroy = 0.3f;

    protected override void OnFirstFrame()
    {
        if (Transform.Parent is { } parent)
        {
            // Destroying the parent takes this trigger with it; without a parent no removal is
            // scheduled here.
            Destroy(parent.SceneObject, AutoDestroy);
        }
    }

    protected override void OnOverlapBegin(Collider2D other)
    {
        if (other.GetComponent<Bodypart>() is { } part)
        {
            var character = part.GetComponentInParent<Character>(true);
            if (character is { IsDead: true, ImmuneToBreak: false })
            {
                // The torso's next parts are broken off first, while it still exists; any other
                // part type is destroyed alone.
                if (part.Type == BodypartType.Body && character.StickmanBodyparts is { } parts)
                {
                    foreach (var next in parts.GetNextParts(part))
                    {
                        character.BreakPart(next);
                    }
                }
                Destroy(part.SceneObject);
            }
        }
        else if (other.GetComponent<ShieldPartController>() is { AffectedSceneObject: { } shieldObject }
            && shieldObject.GetComponent<ShieldController>() is { } shield)
        {
            shield.BreakShield();
        }
    }
}
