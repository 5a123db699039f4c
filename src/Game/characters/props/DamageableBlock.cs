using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Characters.Props;

/// <summary>A prop that shakes when hit and tumbles away as a physics body when it breaks.</summary>
public class DamageableBlock : DamageableItem
{
    [NotCloned]
    private Body2D? _rb;

    [NotCloned]
    private Collider2D? _collider;

    public Body2D? RB => _rb ??= GetComponentInChildren<Body2D>(true);

    public Collider2D? Collider => _collider ??= GetComponentInChildren<Collider2D>(true);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        OnDamaged += OnDamagedMethod;
    }

    public void OnDamagedMethod(DamageInfo _)
    {
        if (!IsBroken)
        {
            Transform.ShakePosition(0.15f, new Vector3(0.15f), 10, 90f, false, true).LinkTo(SceneObject);
        }
    }

    public override void BreakPart(DamageInfo? damageInfo)
    {
        if (IsBroken)
        {
            return;
        }
        IsBroken = true;
        AnnounceBreak();
        Transform.KillTweens();
        SceneObject.Layer = Layers.NameToLayer("IgnoreAll");
        if (RB is { } rb)
        {
            rb.BodyType = BodyType2D.Dynamic;
            // Broken without a hit (a script or a boss), the block has no direction to fly: it just falls.
            if (damageInfo is not null)
            {
                Push(rb, damageInfo);
            }
        }
        // Pushed before the collider goes: without its shape the body has no inertia left to take the spin.
        if (Collider is not null)
        {
            Collider.Enabled = false;
        }
        foreach (var renderer in GetComponentsInChildren<SpriteRenderer>(true))
        {
            renderer.SortingOrder += 10;
        }
        Destroy(SceneObject, 3f);
    }

    private void Push(Body2D rb, DamageInfo info)
    {
        var a = GameRandom.Range(10f, 20f);
        var f = a * Normalized(info.Velocity);
        rb.AddForce(new Vector2(f.X, f.Y), ForceMode2D.Impulse);
        var o = info.Position - Transform.Position;
        var on = Normalized(o);
        var fn = Normalized(f);
        rb.AddTorque(o.Length() * f.Length() * (on.X * fn.Y - on.Y * fn.X), ForceMode2D.Impulse);
    }

    private static Vector3 Normalized(Vector3 v) => v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;
}
