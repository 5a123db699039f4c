using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Plays the "fight-range" scene: marches the walker in, lets the hero aim by itself while nobody drags, and turns
/// every shot of the hero into an arrow at the first living target, each hit of the next damage type.
/// </summary>
public sealed class FightRangeDirector : SceneComponent
{
    private static readonly int _speed = Animator.StringToHash("Speed");

    public ShooterAimPlayer? Aim;
    public List<Character> Targets = [];
    public Character? Walker;

    private float _next = 0.2f;
    private int _shot;
    private int _hit;
    private bool _scripted;
    private Action<Character?>? _onShot;

    protected override void OnFirstFrame()
    {
        if (Aim?.Shooter?.Events is { } events)
        {
            _onShot = _ => Launch();
            events.OnPostAttack += _onShot;
        }
        Walker?.Animator?.SetFloat(_speed, 1f);
    }

    protected override void OnTick()
    {
        if (Walker is { IsDead: false } walker && walker.Transform.Position.X <= FightRangeScene.WALKER_STOP_X)
        {
            walker.Animator?.SetFloat(_speed, 0f);
        }
        _next -= Engine.Loop.Time.DeltaTime;
        if (_next > 0f || Aim is null || Aim.IsDragging || GameInput.TouchCount > 0 || Target() is not { } target)
        {
            return;
        }
        _next = 0.9f;
        _scripted = true;
        var start = Aim.Transform.Position + new Vector3(1.5f, 1.6f, 0f);
        Aim.StartDrag(start);
        var to = Vector3.Normalize(AimPoint(target) - start);
        var end = start - to * (3f + _shot++ % 2);
        Aim.DragFromTo(new Vector2(start.X - 0.6f, start.Y), new Vector2(end.X, end.Y), 0.6f);
    }

    private static Vector3 AimPoint(Character target) =>
        target.StickmanBodyparts?.GetBodypart(BodypartType.Body)?.Transform.Position ?? target.Transform.Position;

    private Character? Target()
    {
        for (var i = 0; i < Targets.Count; i++)
        {
            if (Targets[i].IsAlive() && !Targets[i].IsDead)
            {
                return Targets[i];
            }
        }
        return null;
    }

    private void Launch()
    {
        // Only the scene's own shots carry the damage-type run; a shot the player drags is the bow's alone.
        var scripted = _scripted;
        _scripted = false;
        if (!scripted || Aim?.Shooter is not { } hero || Target() is not { } target || target.StickmanBodyparts is not { } parts)
        {
            return;
        }
        var (type, partType) = FightRangeArrow.Script(_hit);
        var part = parts.GetBodypart(partType) ?? parts.GetBodypart(BodypartType.Body);
        if (part is null)
        {
            return;
        }
        var from = hero.ShootPoint?.Position ?? hero.Transform.Position + new Vector3(0.5f, 1.8f, 0f);
        FightRangeArrow.Fly(hero, part, from, _hit, type);
        _hit++;
    }
}
