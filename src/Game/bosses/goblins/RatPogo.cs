/*
 * Moves the rat by a chain of jump tweens, all built paused on the first frame, where finishing
 * one starts the next after a short gap. If an explosive is carried, the last landing sets it off,
 * and its OnExplode event calls the rat's Die. The death event in turn kills the remaining hops
 * and fades the ground shadow. Separately, the tick keeps that shadow under the rat, and the
 * body-part overrides let go of the pogo stick.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Inventory;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// A rat on a pogo stick: it bounces up to the hero in a fixed number of hops and, carrying an explosive, blows
/// itself up where the last hop lands.
/// </summary>
public class RatPogo : CharacterInfantry
{
    public const float GROUND_Y = -9.74f;
    public const float SHADOW_FULL_HEIGHT = 12f;
    /// <summary>
    /// Seconds between a landing and the start of the next hop.
    /// </summary>
    public const float HOP_GAP = 0.2f;

    public Outfit? Explosive;
    public int JumpsCount = 5;
    public AudioEvent? JumpsSound;
    public SpriteRenderer? ShadowSpot;
    public SceneObject? Pogostick;

    [NotCloned] private readonly List<TweenHandle> _jumps = [];
    [NotCloned] private readonly List<Vector3> _hopEnds = [];
    [NotCloned] private ProjectileExplosion? _explosion;
    [NotCloned] private Action? _die;

    public IReadOnlyList<TweenHandle> Jumps => _jumps;

    /// <summary>Where each planned hop lands, in order.</summary>
    public IReadOnlyList<Vector3> HopEnds => _hopEnds;

    public override void Preload()
    {
        base.Preload();
        Explosive?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (ShadowSpot is { } shadow)
        {
            // Keeps the shadow invisible until the first tick gives it a size.
            shadow.Transform.LocalScale = Vector3.Zero;
        }
        if (Events is { } events)
        {
            events.OnDie += OnDied;
        }
    }

    protected override void OnDestroyed()
    {
        if (Events is { } events)
        {
            events.OnDie -= OnDied;
        }
        // The delegate is set only when an explosive was found and subscribed to, so a rat without
        // one skips this.
        if (_explosion is not null && _die is not null)
        {
            _explosion.OnExplode -= _die;
        }
        base.OnDestroyed();
    }

    private void OnDied(Character? _)
    {
        // Hops still paused in the chain are killed along with the running one, so a dead rat does
        // not keep bouncing.
        for (var i = 0; i < _jumps.Count; i++)
        {
            _jumps[i].Kill();
        }
        Tweens.Kill(Transform);
        ShadowSpot?.FadeTo(0f, 0.25f).SetEase(Ease.InCubic).LinkTo(ShadowSpot.SceneObject);
    }

    protected override void OnTick()
    {
        base.OnTick();
        if (ShadowSpot is not { } shadow)
        {
            return;
        }
        var ground = new Vector3(Transform.Position.X, GROUND_Y, 0f);
        shadow.Transform.Position = ground;
        var d = Vector3.Distance(ground, Transform.Position);
        // Shrinks the shadow with height: full size on the ground, 0.65 at 6 units up, and 0.3
        // from 12 units upward, where the clamp stops it shrinking further.
        shadow.Transform.LocalScale = Vector3.One * (1f - 0.7f * MathF.Min(d, SHADOW_FULL_HEIGHT) / SHADOW_FULL_HEIGHT);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // It hops instead of walking; the walker only tells it where the hero stands.
        Walker?.Stop();
        if (RatExplosive.Carry(this, Explosive) is { } carried)
        {
            _explosion = carried.GetComponentInChildren<ProjectileExplosion>(true);
            if (_explosion is not null)
            {
                _die ??= Die;
                // Ties the rat's death to the blast, whatever sets the explosive off. It has to be
                // hooked before PlanHops, which reads _explosion to arm the last landing.
                _explosion.OnExplode += _die;
            }
        }
        PlanHops();
    }

    private void PlanHops()
    {
        // Zero would divide by zero below, and any count under one would leave the list empty when
        // its first hop is played.
        if (JumpsCount < 1)
        {
            Log.Warning(ID + " has a hop count of " + JumpsCount + "; it hops once");
            JumpsCount = 1;
        }
        var origin = Transform.Position;
        // Aims StopDistance to the right of the player's spawner. Without a walker or spawner the
        // goal is the rat's own position, so the step is 0 and it hops on the spot.
        var goal = Walker is { PlayerSpawner: { } spawner } walker
            ? spawner.Transform.Position + new Vector3(walker.StopDistance, 0f, 0f)
            : origin;
        goal.Z = origin.Z;
        var step = Vector2.Distance(new Vector2(origin.X, origin.Y), new Vector2(goal.X, goal.Y)) / JumpsCount;
        var right = Transform.Right;
        _jumps.Clear();
        _hopEnds.Clear();
        for (var i = 1; i <= JumpsCount; i++)
        {
            var power = GameRandom.Range(7, 14);
            // Shifts a landing by up to a quarter step either way. With a step of 8, hop 2 lands
            // 14 to 18 units from the origin, so neighbouring landings keep their order.
            var jitter = GameRandom.Range(-step, step) * 0.25f;
            var duration = HopDuration(power);
            // The last hop ignores the jitter and lands exactly on the goal; earlier ones are
            // measured from the origin along the facing direction, so their jitter does not add
            // up.
            var end = i == JumpsCount ? goal : origin + right * ((step * i + jitter) * Facing);
            var hop = Transform.JumpTo(end, power, 1, duration).SetEase(Ease.Linear).LinkTo(SceneObject).Pause();
            hop.OnStart(PlayHopSound);
            if (_jumps.Count > 0)
            {
                var next = hop;
                // Hooks the previous hop, as its successor exists only now. The jump animation is
                // triggered at the landing, HOP_GAP before the next hop moves.
                _jumps[^1].OnComplete(() =>
                {
                    Animator?.SetTrigger("Jump");
                    Tweens.DelayedCall(HOP_GAP, () => next.Play()).LinkTo(SceneObject);
                });
            }
            _jumps.Add(hop);
            _hopEnds.Add(end);
        }
        if (_explosion is { } explosion)
        {
            // The last hop has no successor, so its completion is free for the blast. Both checks
            // run at landing time, since the explosive may be gone or the rat dead by then.
            _jumps[^1].OnComplete(() =>
            {
                if (explosion.IsAlive() && !IsDead)
                {
                    explosion.Explode(Damage, explosion.Transform.Position);
                }
            });
        }
        Animator?.SetTrigger("Jump");
        _jumps[0].Play();
    }

    /// <summary>1.5 s for the lowest hop, a little under 2 s for the highest.</summary>
    public static float HopDuration(int power) => 1.5f + 0.5f * Math.Clamp((power - 7) / 7f, 0f, 1f);

    private void PlayHopSound()
    {
        // Hops outside the camera's view stay silent.
        if (JumpsSound is { } sound && !CameraController.IsPointOutsideView(Transform.Position, true))
        {
            sound.Play();
        }
    }

    public override void ReleaseBodyparts()
    {
        base.ReleaseBodyparts();
        ReleasePogostick();
    }

    public override void BreakParts()
    {
        base.BreakParts();
        ReleasePogostick();
    }

    public void ReleasePogostick()
    {
        // Both body-part overrides end up here, and the stick may already be destroyed by then.
        if (!Pogostick.IsAlive())
        {
            return;
        }
        if (Pogostick.GetComponent<Body2D>() is { } body)
        {
            body.BodyType = BodyType2D.Dynamic;
        }
        var layer = Layers.NameToLayer("DeadmanCharactersIgnore");
        Pogostick.Layer = layer;
        // The layer is set object by object, so the children need it as well as the root; inactive
        // children are left out.
        foreach (var child in Pogostick.GetComponentsInChildren<Transform>(false))
        {
            child.SceneObject.Layer = layer;
        }
    }
}
