/*
 * Runs a mask made of one whole sprite and several collider-bearing pieces. Creation collects the
 * pieces and hides their sprites, so only the whole one shows. Hits pass through TakeDamage, which
 * adds wear and calls CrackMask at half durability and Break at full durability. Break swaps the
 * sprites, detaches the mask through Drop and then throws the pieces apart.
 */
using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Core.Sound;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Helmets;

/// <summary>
/// A helmet in pieces: whole until half worn, then shown cracked into its pieces, which burst to the sides when it
/// breaks. A mask is never pushed and never spins.
/// </summary>
public class MaskController : HelmetController
{
    public AudioEvent? BreakSound;

    [NotCloned]
    private SpriteRenderer? _main;

    [NotCloned]
    private List<SceneObject> _parts = [];

    /// <summary>
    /// The sign of the world scale, so a mirrored parent counts: 1 for a positive X scale,
    /// otherwise -1.
    /// </summary>
    public int Facing => Transform.LossyScale.X > 0f ? 1 : -1;

    public IReadOnlyList<SceneObject> Parts => _parts;

    protected override void OnCreate()
    {
        base.OnCreate();
        _main = GetComponentInChildren<SpriteRenderer>(true);
        _parts = [];
        var colliders = GetComponentsInChildren<Collider2D>(true);
        foreach (var collider in colliders)
        {
            _parts.Add(collider.SceneObject);
            if (collider.GetComponent<SpriteRenderer>() is { } sprite)
            {
                sprite.Enabled = false;
            }
            // Each piece ignores the others' colliders, since they overlap or touch inside one
            // mask and would otherwise push each other.
            foreach (var other in colliders)
            {
                if (other != collider)
                {
                    Physics2D.IgnoreCollision(collider, other);
                }
            }
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        foreach (var part in _parts)
        {
            part.Tag = SceneObject.Tag;
        }
    }

    /// <summary>
    /// Deliberately empty: Break still calls it, but the pieces' colliders are handled in Drop
    /// instead.
    /// </summary>
    public override void SwitchCollider()
    {
    }

    public override void SetFallLayers()
    {
        var layer = Layers.NameToLayer("FallenHelmets");
        foreach (var part in _parts)
        {
            if (part.IsAlive())
            {
                part.Layer = layer;
            }
        }
    }

    public override void Drop()
    {
        // When LeaveHead refuses, nothing is detached and no removal is scheduled, though Break
        // still carries on with its sound and impulses.
        if (!LeaveHead())
        {
            return;
        }
        AddSortingGroup(this, Owner);
        SetFallLayers();
        Transform.SetParent(null, true);
        if (_main?.GetComponent<Body2D>() is { } body)
        {
            body.BodyType = BodyType2D.Dynamic;
        }
        foreach (var part in _parts)
        {
            if (part.GetComponent<Collider2D>() is { } collider)
            {
                collider.Enabled = false;
            }
        }
        Destroy(SceneObject, 10f);
    }

    /// <summary>
    /// Returns false only for an immune owner. While worn, the hit is also passed to the wearer,
    /// even when the mask is unbreakable; a fallen mask absorbs hits without further wear.
    /// </summary>
    public override bool TakeDamage(DamageInfo damageInfo)
    {
        if (Owner is { IsImmune: true })
        {
            return false;
        }
        if (!IsFallen)
        {
            ColliderMaterial.PassToWearer(this, Owner, damageInfo);
        }
        if (Unbreakable || IsFallen)
        {
            return true;
        }
        CountHit(damageInfo);
        // With a durability of 40, total wear of 20 shows the cracks and 40 breaks the mask; one
        // hit of 40 passes both checks in the same call.
        if (_damageTaken >= Durability * 0.5f)
        {
            CrackMask();
        }
        if (_damageTaken >= Durability)
        {
            Break();
        }
        return true;
    }

    public void CrackMask()
    {
        if (_main is not null)
        {
            _main.Enabled = false;
        }
        foreach (var part in _parts)
        {
            if (part.GetComponent<SpriteRenderer>() is { } sprite)
            {
                sprite.Enabled = true;
            }
        }
    }

    public override void Break()
    {
        // CrackMask runs again here so that a direct call to Break also shows the pieces;
        // repeating it only sets the same sprite states.
        SwitchCollider();
        CrackMask();
        Drop();
        if (BreakSound is { HasClips: true })
        {
            BreakSound.Play();
        }
        else
        {
            PlaySound.HelmetLoose();
        }
        if (_parts.Count == 2 && _parts[0].GetComponent<Collider2D>() is { } a && _parts[1].GetComponent<Collider2D>() is { } b)
        {
            Physics2D.IgnoreCollision(a, b);
        }
        // After a successful Drop the mask has no parent, so the root is the mask itself and the
        // pieces end up directly beneath it.
        var root = Transform.Root;
        foreach (var part in _parts)
        {
            // The side must be read before reparenting changes the local position. A piece at
            // local X 0.3 on a mask facing -1 gets 1 * -1 * 5 = -5, so it still flies outwards in
            // the mirrored view.
            var side = part.Transform.LocalPosition.X > 0f ? 1f : -1f;
            if (part.GetComponent<Body2D>() is { } body)
            {
                body.BodyType = BodyType2D.Dynamic;
                body.AddForce(new Vector2(side * Facing * 5f, 0f), ForceMode2D.Impulse);
            }
            if (part.Transform != root)
            {
                part.Transform.SetParent(root, true);
            }
        }
    }
}
