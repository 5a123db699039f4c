using System.Numerics;
using Varnhold.Characters.Aiming;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;

namespace Varnhold.Battle;

/// <summary>
/// The second duel player's hands on a desktop, where the one mouse belongs to the first player: the arrow keys
/// pull the bow (Up and Down turn the shot, Left and Right pull less or more) and Enter lets go. It drives the
/// hero's own drag, so the shot flies exactly as a dragged one.
/// </summary>
public sealed class HotseatKeyboardAim : SceneComponent
{
    public PlayerSpawner? Spawner;
    public float TurnSpeed = 70f;
    public float PullSpeed = 4f;
    public float MinPull = 1f;
    public float MaxPull = 6f;

    private float _angle = 35f;
    private float _pull = 3f;
    private bool _dragging;
    private ShooterAimPlayer? _aim;

    /// <summary>The current aim above the horizontal, in degrees, and the pull length.</summary>
    public (float Angle, float Pull) Aim => (_angle, _pull);

    protected override void OnTick()
    {
        var aim = Spawner?.CurrentCharacter is { IsDead: false } hero ? hero.GetComponent<ShooterAimPlayer>() : null;
        if (aim != _aim)
        {
            _aim = aim;
            _dragging = false;
        }
        if (aim is null || !LevelsManager.IsPlaying || Time.TimeScale == 0f)
        {
            return;
        }
        // The mouse is the first player's: this hero takes no pointer of its own.
        aim.Enabled = false;
        var turn = (GameInput.GetKey(Key.Up) ? 1f : 0f) - (GameInput.GetKey(Key.Down) ? 1f : 0f);
        var pull = (GameInput.GetKey(Key.Right) ? 1f : 0f) - (GameInput.GetKey(Key.Left) ? 1f : 0f);
        var dt = Time.DeltaTime;
        _angle = Math.Clamp(_angle + turn * TurnSpeed * dt, -80f, 80f);
        _pull = Math.Clamp(_pull + pull * aim.Shooter!.Facing * -PullSpeed * dt, MinPull, MaxPull);
        var start = aim.Transform.Position + new Vector3(0f, 1.6f, 0f);
        var rad = _angle * MathF.PI / 180f;
        var towards = new Vector3(MathF.Cos(rad) * aim.Shooter.Facing, MathF.Sin(rad), 0f);
        var end = start - towards * _pull;
        if (!_dragging && (turn != 0f || pull != 0f))
        {
            _dragging = true;
            aim.StartDrag(start);
        }
        if (!_dragging)
        {
            return;
        }
        aim.ContinueDrag(end);
        if (GameInput.GetKeyDown(Key.Enter))
        {
            _dragging = false;
            aim.StopDrag(end);
        }
    }
}
