using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>
/// Wooden spikes with health, raised by a character: immune while they rise (the rise calls <see cref="Spawn"/>),
/// then they can be cut down, and their ground trail goes with them.
/// </summary>
public class WoodenSpikes : Unit, IDamagable
{
    public static readonly int Animator_Hide = Animator.StringToHash("Hide");

    public float HealthCoefficient = 1f;
    public GroundTrail? GroundTrail;
    public AudioEvent? ShowSound;
    public AudioEvent? HideSound;

    [NotCloned]
    public Animator? Animator;

    /// <summary>Raised once, when the spikes die.</summary>
    public event Action? OnDie;

    [field: NotCloned]
    public Character? Character { get; set; }

    [field: NotCloned]
    public float Health { get; set; }

    public SceneObject AffectedSceneObject => SceneObject;

    protected override void OnCreate()
    {
        Animator = GetComponent<Animator>();
        Animator?.Update(0f);
        IsImmune = true;
    }

    protected override void OnFirstFrame()
    {
        Health = (Character?.HP.Full ?? 0f) * HealthCoefficient;
        // The trail under the spikes is the raiser's: its side, so it spares the raiser's own, and its strike.
        if (GroundTrail is { } trail && Character.IsAlive())
        {
            trail.Owner = Character;
            trail.SceneObject.Tag = Character!.SceneObject.Tag;
            trail.Damage = Character.Damage;
        }
        ShowSound?.Play();
        OnDie += RemoveTrail;
    }

    /// <summary>The spikes are up: from now on they can be hit.</summary>
    public void Spawn() => IsImmune = false;

    public bool TakeDamage(DamageInfo damageInfo)
    {
        if (IsDead)
        {
            return true;
        }
        Health -= damageInfo.DamageAmount;
        if (Health <= 0f)
        {
            Die();
        }
        return true;
    }

    public override void Die()
    {
        if (IsDead)
        {
            return;
        }
        base.Die();
        Animator?.SetTrigger(Animator_Hide);
        HideSound?.Play();
        var ignore = Layers.NameToLayer("IgnoreAll");
        foreach (var collider in GetComponentsInChildren<Collider2D>(true))
        {
            collider.SceneObject.Layer = ignore;
        }
        Destroy(SceneObject, 2f);
        OnDie?.Invoke();
    }

    private void RemoveTrail()
    {
        if (GroundTrail.IsAlive())
        {
            Destroy(GroundTrail!.SceneObject);
        }
    }

    protected override void OnDestroyed() => OnDie -= RemoveTrail;
}
