/*
 * Flies an arrow along a timed arc and applies its damage directly when the time is up, with no
 * collision test. The caller asks Script for the damage type and body part of a hit number, then
 * passes that same number to Fly, which works out the critical from it. Fly builds the object and
 * its damage record; OnTick then moves it, hits once and leaves it attached to the body part.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The range's scripted arrow: it flies a short arc to a body part, hits it with its damage record and sticks.
/// The damage types come in a fixed order, and the sixth shot is a critical arrow in the head.
/// </summary>
public sealed class FightRangeArrow : SceneComponent
{
    private const float FLIGHT = 0.35f;

    private static readonly (DamageType Type, BodypartType Part)[] _script =
    [
        (DamageType.Physical, BodypartType.Body),
        (DamageType.Ice, BodypartType.Body),
        (DamageType.Fire, BodypartType.LArm),
        (DamageType.Poison, BodypartType.RLeg),
        (DamageType.Lightning, BodypartType.Body),
        (DamageType.Physical, BodypartType.Head),
    ];

    private Vector3 _from;
    private Bodypart? _target;
    private DamageInfo? _info;
    private float _time;
    private bool _stuck;

    /// <summary>
    /// The script repeats: hit 5 gives the head shot and hit 6 starts again at entry 0. A negative
    /// hit would index out of range.
    /// </summary>
    public static (DamageType Type, BodypartType Part) Script(int hit) => _script[hit % _script.Length];

    public static void Fly(Character owner, Bodypart target, Vector3 from, int hit, DamageType type)
    {
        var o = new SceneObject("Arrow");
        o.Tag = owner.SceneObject.Tag;
        o.Transform.Position = from;
        var sprite = o.AddComponent<SpriteRenderer>();
        sprite.Sprite = PlatformArt.Arrow;
        sprite.SortingLayerName = StickmanFigure.SORTING_LAYER;
        sprite.SortingOrder = 20;
        var projectile = o.AddComponent<Projectile>();
        projectile.Owner = owner;
        var arrow = o.AddComponent<FightRangeArrow>();
        arrow._from = from;
        arrow._target = target;
        // True for the last script entry, so the critical lines up with the head only while that
        // entry stays last.
        var critical = hit % _script.Length == _script.Length - 1;
        arrow._info = new DamageInfo
        {
            Owner = owner,
            Projectile = projectile,
            Type = type,
            Damage = critical ? 40f : 10f,
            IsCritical = critical,
            CriticalCoefficient = critical ? 2f : 1f,
            // Fire and ice take effect on this very hit rather than every second one, so each shows.
            ResistBreak = 2,
            EffectCoefficient = 0.4f,
        };
    }

    protected override void OnTick()
    {
        if (_stuck)
        {
            return;
        }
        // A target that dies mid-flight removes the arrow without dealing damage.
        if (_target is null || !_target.IsAlive() || _info is null)
        {
            Destroy(SceneObject);
            return;
        }
        _time += Engine.Loop.Time.DeltaTime;
        var k = MathF.Min(_time / FLIGHT, 1f);
        // Read again each tick, so the arrow follows a moving target.
        var to = _target.Transform.Position + (_target.Type == BodypartType.Body ? new Vector3(0f, 0.5f, 0f) : Vector3.Zero);
        // The sine is zero at both ends and lifts the path by 0.6 halfway, so the arrow still
        // lands exactly on its target point.
        var p = Vector3.Lerp(_from, to, k) + new Vector3(0f, MathF.Sin(k * MathF.PI) * 0.6f, 0f);
        // The slope of that path, used for the angle: the arc adds about 1.88 upward at the start,
        // nothing halfway and -1.88 at the end.
        var d = to - _from + new Vector3(0f, MathF.Cos(k * MathF.PI) * 0.6f * MathF.PI, 0f);
        Transform.Position = p;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
        if (k < 1f)
        {
            return;
        }
        _info.Position = p;
        _info.Velocity = Vector3.Normalize(to - _from) * 14f;
        // Set before the damage call, so later ticks return early and the hit lands once.
        _stuck = true;
        _target.TakeDamage(_info);
        Transform.SetParent(_target.Transform, true);
        Destroy(SceneObject, 6f);
    }
}
