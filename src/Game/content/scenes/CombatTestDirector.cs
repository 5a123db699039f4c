/*
 * Drives the combat test scene from a per-tick countdown. When the countdown has run out and
 * nobody is dragging or touching, OnTick starts a scripted drag on the aim player, then spawns
 * blood and prop impacts and damages the helmet directly, without waiting for an arrow to land.
 * The shot counter picks the angle, pull length, blood height and critical flag, and its first two
 * values also trigger the buff and the debuff. A second countdown replaces a fallen helmet. Real
 * hits on the body part arrive through an event that is subscribed on the first frame and released
 * on destruction.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Buffs;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Plays the "combat" test scene: while nobody drags, the archer pulls and swings by itself; every shot the target
/// bleeds (regular, critical and spear blood in turn), the props show their impacts and the target's helmet wears
/// down. B and N give the target the buff and the debuff.
/// </summary>
public sealed class CombatTestDirector : SceneComponent
{
    public ShooterAimPlayer? Aim;
    public ColliderBlood? Target;
    public List<ColliderMaterial> Props = [];
    public Character? Fighter;
    public BuffSO? Buff;
    public BuffSO? Debuff;
    public SceneObject? HelmetTemplate;

    private HelmetController? _helmet;
    /// <summary>
    /// Seconds until a new helmet appears; zero or below means none is pending.
    /// </summary>
    private float _nextHelmet = -1f;

    /// <summary>
    /// Seconds until the next automatic shot. It keeps falling below zero while the player aims, so
    /// the demo resumes on the first free tick.
    /// </summary>
    private float _next = 0.2f;
    private int _shot;

    /// <summary>A fresh helmet on the target's head.</summary>
    public void PutOnHelmet()
    {
        // Without a template or a head the method leaves the current helmet reference as it was.
        var head = Fighter?.StickmanBodyparts?.GetBodypart(BodypartType.Head);
        if (HelmetTemplate is null || head is null)
        {
            return;
        }
        _helmet = Instantiate(HelmetTemplate, head.Transform).GetComponent<HelmetController>();
        if (_helmet is not null)
        {
            // Fighter cannot be null here, because the head was obtained through it.
            _helmet.SceneObject.Tag = Fighter!.SceneObject.Tag;
            _helmet.Transform.LocalPosition = new Vector3(0f, -0.05f, 0f);
        }
    }

    private void Apply(BuffSO? asset)
    {
        if (asset is not null && Fighter?.Buffs is { } buffs)
        {
            buffs.AddBuff(asset.GetBuff(), null);
        }
    }

    protected override void OnFirstFrame()
    {
        PutOnHelmet();
        if (Fighter?.StickmanBodyparts?.GetBodypart(BodypartType.Body) is { } body)
        {
            body.OnHit += OnBodyHit;
        }
    }

    protected override void OnDestroyed()
    {
        // The fighter may be destroyed before this component, so it is checked before the handler
        // is removed.
        if (Fighter.IsAlive() && Fighter.StickmanBodyparts?.GetBodypart(BodypartType.Body) is { } body)
        {
            body.OnHit -= OnBodyHit;
        }
    }

    // The burn shows where it hurts.
    private void OnBodyHit(DamageInfo hit) => Target?.SpawnBlood(hit);

    protected override void OnTick()
    {
        if (GameInput.GetKeyDown(Key.B))
        {
            Apply(Buff);
        }
        if (GameInput.GetKeyDown(Key.N))
        {
            Apply(Debuff);
        }
        // This runs before the early return below, so a lost helmet is replaced even while the
        // player is dragging.
        if (_nextHelmet > 0f)
        {
            _nextHelmet -= Engine.Loop.Time.DeltaTime;
            if (_nextHelmet <= 0f)
            {
                PutOnHelmet();
            }
        }
        _next -= Engine.Loop.Time.DeltaTime;
        if (_next > 0f || Aim is null || Aim.IsDragging || GameInput.TouchCount > 0)
        {
            return;
        }
        _next = 1.2f;
        var start = Aim.Transform.Position + new Vector3(1.5f, 1.6f, 0f);
        Aim.StartDrag(start);
        // The angle cycles through -0.35, 0 and 0.35 radians while the pull grows through 3, 4 and
        // 5 units. Since the offset is subtracted, shot 2 ends about 4.7 left of and 1.7 below the
        // start, a pull down and back.
        var angle = (_shot % 3 - 1) * 0.35f;
        var end = start - new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * (3f + _shot % 3);
        Aim.DragFromTo(new Vector2(start.X - 0.6f, start.Y), new Vector2(end.X, end.Y), 0.6f);
        Bleed(_shot);
        // These compare the raw counter, not its remainder, so each effect comes by itself just
        // once.
        if (_shot == 0)
        {
            Apply(Buff);
        }
        else if (_shot == 1)
        {
            Apply(Debuff);
        }
        _shot++;
        HitHelmet();
    }

    private void HitHelmet()
    {
        if (_helmet is null || _helmet.IsFallen || !_helmet.IsAlive())
        {
            return;
        }
        var at = _helmet.Transform.Position;
        _helmet.TakeDamage(new DamageInfo { Damage = 4f, Position = at, Velocity = new Vector3(6f, 3f, 0f) });
        // Read after the damage, so the very shot that knocks the helmet off starts the
        // three-second wait.
        if (_helmet.IsFallen)
        {
            _nextHelmet = 3f;
        }
    }

    private void Bleed(int shot)
    {
        if (Target is null)
        {
            return;
        }
        // Blood height steps through 0.6, 1.1 and 1.6 above the target's origin.
        var at = Target.Transform.Position + new Vector3(0f, 0.6f + shot % 3 * 0.5f, 0f);
        var hit = new DamageInfo { Position = at, Velocity = new Vector3(12f, 2f, 0f), IsCritical = shot % 3 == 1 };
        // Every third shot, starting with shot 1, is critical and places a pooled effect facing
        // along the hit. If the pool gives none, it falls back to ordinary blood.
        if (hit.IsCritical && BloodPool.GetBloodCritical is { } critical)
        {
            critical.Transform.Position = at;
            critical.Transform.Up = Vector3.Normalize(hit.Velocity);
        }
        else
        {
            Target.SpawnBlood(hit);
        }
        for (var i = 0; i < Props.Count; i++)
        {
            // The hit travels towards positive x, so the impact is put 0.4 to the left of the
            // prop's centre, on the side facing the shot.
            Props[i].InstantinateImpactEffect(Props[i].Transform.Position + new Vector3(-0.4f, 0.3f, 0f), Props[i].SceneObject, hit);
        }
    }
}
