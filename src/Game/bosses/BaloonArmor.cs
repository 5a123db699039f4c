using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses;

/// <summary>An armour plate on a balloon's envelope: it soaks up hits meant for the envelope and flies off when broken.</summary>
public class BaloonArmor : BaloonPart
{
    public const float REMOVE_AFTER = 5f;

    public SceneObject?[] AttachedRopes = [];

    [NotCloned]
    private Body2D? _rb;

    [NotCloned]
    private bool _detached;

    public bool IsDetached => _detached;

    protected override void Init() => _rb = GetComponent<Body2D>();

    protected override void OnBroken(DamageInfo damageInfo) => Detach(damageInfo.Velocity);

    /// <summary>Throws the plate off once: its ropes go, it falls free and is removed a little later.</summary>
    public void Detach(Vector3 velocity)
    {
        // A plate that is already off stays where it flew.
        if (_detached)
        {
            return;
        }
        _detached = true;
        Health = 0f;
        for (var i = 0; i < AttachedRopes.Length; i++)
        {
            AttachedRopes[i]?.SetActive(false);
        }
        Transform.SetParent(null, true);
        Destroy(SceneObject, REMOVE_AFTER);
        var rb = _rb ??= GetComponent<Body2D>();
        if (rb is null)
        {
            return;
        }
        rb.BodyType = BodyType2D.Dynamic;
        rb.AddForce(new Vector2(velocity.X, velocity.Y), ForceMode2D.Impulse);
        rb.AddTorque(GameRandom.Range(-3, 3), ForceMode2D.Impulse);
    }
}
