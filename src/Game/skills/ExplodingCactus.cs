using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A cactus grown where a character died of a cactus hit: once its growth calls <see cref="ActivateSkill"/> it swells,
/// shoots its needles every way, sparing the one it grew from, and falls apart.
/// </summary>
public class ExplodingCactus : SceneComponent, IOwnable
{
    public const float FALL_APART_DELAY = 0.75f;
    public const float REMOVE_DELAY = 5f;

    public float ExplodeDelay = 1f;
    public AudioEvent? ExplodeSound;
    public SceneObject? Platform;
    public Projectile[] Projectiles = [];
    public float Damage;

    [NotCloned]
    public Character? SpawnedFromCharacter;

    [NotCloned]
    public Animator? Animator;

    [NotCloned]
    private Character? _owner;

    [NotCloned]
    private bool _exploded;

    public Character? Owner { get => _owner; set => _owner = value; }

    public bool HasExploded => _exploded;

    protected override void OnCreate() => Animator = GetComponent<Animator>();

    protected override void OnFirstFrame()
    {
        for (var i = 0; i < Projectiles.Length; i++)
        {
            if (!Projectiles[i].IsAlive())
            {
                continue;
            }
            Projectiles[i].Damage = Damage;
            Projectiles[i].Init(_owner, null);
            if (SpawnedFromCharacter.IsAlive())
            {
                Projectiles[i].AddAffectedTarget(SpawnedFromCharacter!.SceneObject);
            }
        }
    }

    /// <summary>Starts the countdown to the explosion; the cactus's growth calls it.</summary>
    public void ActivateSkill() => this.Invoke(ExplodeDelay, Explode);

    public void Explode()
    {
        if (_exploded)
        {
            return;
        }
        _exploded = true;
        ExplodeSound?.Play();
        for (var i = 0; i < Projectiles.Length; i++)
        {
            // A needle already gone (shot off, say) is simply not fired.
            if (Projectiles[i].IsAlive() && !Projectiles[i].IsLaunched)
            {
                Projectiles[i].Launch(Force.Get(Projectiles[i].Transform), true);
            }
        }
        if (Animator is not null)
        {
            Animator.Enabled = false;
        }
        this.Invoke(FALL_APART_DELAY, FallApart);
        Destroy(SceneObject, REMOVE_DELAY);
    }

    private void FallApart()
    {
        foreach (var body in GetComponentsInChildren<Body2D>(true))
        {
            if (body.GetComponent<Projectile>() is { IsLaunched: true })
            {
                continue;
            }
            body.Velocity = default;
            body.BodyType = BodyType2D.Dynamic;
            body.Simulated = true;
            body.GravityScale *= GameRandom.Range(0.9f, 1.1f);
        }
        if (Platform.IsAlive())
        {
            Destroy(Platform!);
        }
    }
}
