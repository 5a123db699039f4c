/*
 * Splits one melee blow into two stages: Push checks the gear, remembers the shield object and
 * sets the animator trigger, and the clip later calls AnimationEventPush, which refreshes the
 * damage and hands a start point to Bash. Bash resolves all its hits at once with a circle cast,
 * so the moving particle wave is only for show. The remembered shield gates the blow: an event
 * that comes before any accepted Push does nothing.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Shields;
using Varnhold.Core;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// The hero's shield bash: the "Push" clip's event shoves and hits everything in a band in front of the hero, each
/// enemy once, the nearer ones harder. Enemies always come from +x, so the bash goes that way.
/// </summary>
public class ShieldPusher : SceneComponent
{
    public const string ANIMATOR_PUSH = "Push";
    public const float DISTANCE = 20f;
    public const float RADIUS = 2.5f;
    public const float WAVE_TIME = 0.2f;

    public static readonly int Animator_Push = Engine.Animation.Animator.StringToHash(ANIMATOR_PUSH);

    /// <summary>
    /// One result buffer shared by all instances; its contents only mean something inside the
    /// running Bash, which clears it before casting.
    /// </summary>
    private static readonly List<RaycastHit2D> _hits = [];

    [StaticReset]
    internal static void ResetStatics() => _hits.Clear();

    public ParticleSystem? PushParticles;
    public int LayerMask;

    [NotCloned] private Character? _character;
    [NotCloned] private SceneObject? _shield;
    [NotCloned] private DamageInfo _damageInfo = new();
    [NotCloned] private readonly HashSet<SceneObject> _hitThisBash = [];

    /// <summary>Objects hit by the last bash.</summary>
    public IReadOnlyCollection<SceneObject> LastHits => _hitThisBash;

    protected override void OnFirstFrame()
    {
        _character = GetComponent<Character>();
        _damageInfo = new DamageInfo
        {
            Type = DamageType.Physical,
            Owner = _character,
            Damage = _character?.Damage ?? 0f,
            DamageCoefficient = 5f,
            PushCoefficient = 1f,
        };
    }

    /// <summary>Starts the bash when the hero holds a usable shield (its own or a holy one).</summary>
    public void Push()
    {
        if (_character?.Equipment is not EquipmentPlayer { HoldsShield: true } || GetComponentInChildren<ShieldController>(false) is not { } shield)
        {
            return;
        }
        _shield = shield.SceneObject;
        _character.Animator?.SetTrigger(Animator_Push);
    }

    /// <summary>The clip's blow.</summary>
    public void AnimationEventPush()
    {
        if (_shield is null || _character is null)
        {
            return;
        }
        // The template was filled on the first frame, so the damage is read again to include
        // changes since then.
        _damageInfo.Damage = _character.Damage;
        var start = Transform.Position;
        if (PushParticles is not null)
        {
            var wave = PushParticles.Transform;
            // An earlier bash leaves the wave at local x 20, so it is put back before its world
            // position is read as the start of the cast.
            wave.LocalPosition = new Vector3(1f, 2.5f, 0f);
            start = wave.Position;
            PushParticles.Clear();
            PushParticles.Play();
            wave.LocalMoveXTo(DISTANCE, WAVE_TIME).LinkTo(SceneObject);
        }
        Bash(new Vector2(start.X, start.Y));
    }

    /// <summary>Hits everything in the band from <paramref name="start"/> towards +x.</summary>
    public void Bash(Vector2 start)
    {
        _hitThisBash.Clear();
        _hits.Clear();
        // The circle's centre travels 20 - 5 = 15 units, and its radius of 2.5 extends the reach
        // to 17.5 past the start.
        Physics2D.CircleCast(start, RADIUS, Vector2.UnitX, DISTANCE - 5f, _hits, Settings.ExplosionMask);
        var heroX = _character?.Transform.Position.X ?? start.X;
        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            // An enemy with several colliders can turn up several times; the set lets only the
            // first accepted hit count.
            if (hit.Collider.SceneObject.CompareTag(SceneObject.Tag)
                || hit.Collider.GetComponentInParent<IDamagable>(true) is not { } receiver || receiver.AffectedSceneObject is not { } affected
                || _hitThisBash.Contains(affected))
            {
                continue;
            }
            // Each hit gets its own copy, so point and velocity stay out of the template. The x
            // push is 20 * (30 - distance to the hero): 500 at 5 units, 300 at 15. It would turn
            // negative past 30, which limits how far the cast may be lengthened.
            var info = new DamageInfo(_damageInfo)
            {
                Position = new Vector3(hit.Point, 0f),
                Velocity = new Vector3(20f * (30f - MathF.Abs(hit.Point.X - heroX)), GameRandom.Range(20, 30), 0f),
            };
            // Only accepted damage marks the object, so after a refusal another of its colliders
            // can still land the blow. The impact effect below plays either way.
            if (receiver.TakeDamage(info))
            {
                _hitThisBash.Add(affected);
            }
            affected.GetComponent<ColliderMaterial>()?.InstantinateImpactEffect(info.Position, affected, info);
        }
        // These literals mirror the cast (17.5 = 15 + 2.5, 5 = twice RADIUS) and must follow those
        // constants.
        DebugDraw.Box(new Vector3(start.X + 17.5f / 2f, start.Y, 0f), new Vector2(17.5f, 5f), Color.Red, 0.75f);
    }
}
