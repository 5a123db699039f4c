/*
 * Turns touches, or automatic shots, into the drag calls that aim and release the hero's weapon.
 * On each tick OnTick passes the touches to TouchHandle, which claims a finger and then starts,
 * continues or stops a drag by that finger's phase; AutoShoot makes the same drag calls itself and
 * from a tween. _isDragging and FingerID carry the state between ticks. AimsList lets a driver see
 * which fingers the others own, so Init adds the driver and OnDestroyed has to remove it.
 */
using System.Numerics;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Core.Scenes;
using Varnhold.Core.Templates;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Weapons;

namespace Varnhold.Characters.Aiming;

/// <summary>
/// The player's aim driver: the mouse (finger 0) or a touch drags the aim. It owns one finger at a time (one per
/// hero in the two-player mode), refuses drags that start over the UI or outside the view, and draws the aim line.
/// </summary>
public class ShooterAimPlayer : ShooterAim
{
    private bool _isDragging;
    /// <summary>
    /// Set by a press and cleared by a lift; it lets a press that was refused start its drag later,
    /// once the checks pass.
    /// </summary>
    private bool _isDragOnMoveAllowed;
    /// <summary>
    /// Fixed at StartDrag, so a change of Settings.AimType takes effect with the next drag.
    /// </summary>
    private bool _isAimLine;
    private Camera? _camera;
    private TapLineController? _lineController;
    private bool _isLeftPlayer;
    private Vector3 _cachedStartTouch;
    private Vector2 _cameraLimits;
    private bool _allowShooting = true;

    [NotCloned]
    private Action<Character?>? _resetDrag;

    /// <summary>The finger this driver owns; -1 for none.</summary>
    public int FingerID = -1;

    /// <summary>Developer switch: automatic shots.</summary>
    public static bool AutoShootEnabled;

    /// <summary>Every live player driver, in order of binding.</summary>
    public static List<ShooterAimPlayer> AimsList { get; } = [];

    public static event Action? OnStartDrag;
    public static event Action? OnEndDrag;

    public bool IsDragging => _isDragging;

    public TapLineController? Line => _lineController;

    protected override void OnCreate() => CacheCamera();

    private void CacheCamera()
    {
        _camera = Camera.Main;
        if (_camera is not null)
        {
            _cameraLimits = ExtensionMethods.Extents(_camera);
        }
    }

    public override void Init(Character character)
    {
        base.Init(character);
        if (character.Events is { } events)
        {
            events.OnDie += EventsOnDie;
        }
        AimsList.Add(this);
        // Decided once, by the side of world X 0 on which the hero stands at binding; TakeFinger
        // relies on it from then on.
        _isLeftPlayer = Transform.Position.X < 0f;
    }

    protected override void OnTick()
    {
        if (Time.TimeScale == 0f || !_allowShooting)
        {
            return;
        }
        TouchHandle(GameInput.Touches);
        AutoShoot();
    }

    /// <summary>
    /// Reads the touches without the pause and ToggleShooting checks of OnTick, and makes no
    /// automatic shot.
    /// </summary>
    public void MobileHandle() => TouchHandle(GameInput.Touches);

    public void TouchHandle(IReadOnlyList<Touch> touches)
    {
        // An automatic drag has no finger, so the test of FingerID keeps it from being cut short
        // whenever nothing touches the screen. A finger's drag is released at its stored start,
        // since the place of the lift is unknown.
        if (touches.Count == 0)
        {
            // A lift never seen (while paused) is released on the first frame with no touch at all.
            if (_isDragging && FingerID != -1)
            {
                StopDrag(_cachedStartTouch);
            }
            FingerID = -1;
            return;
        }
        // A destroyed camera is replaced, and the view limits measured again, before a touch is
        // converted.
        if (!_camera.IsAlive())
        {
            CacheCamera();
        }
        if (Shooter is not { } shooter || !shooter.IsAlive() || _camera is null)
        {
            return;
        }
        if (FingerID == -1)
        {
            TakeFinger(touches);
        }
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.FingerId != FingerID)
            {
                continue;
            }
            var overUI = IsOverUI(touch.FingerId);
            var p = ToWorld(touch.Position);
            var inScreen = IsDragInScreen(p);
            // Applies to starting only: a drag already under way goes on over the UI and outside
            // the view.
            var canStart = shooter.AllowAiming && !shooter.IsAiming && !overUI;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    // Remembered even when the drag is refused, so one that starts on a later
                    // frame still pulls from where the finger went down.
                    _cachedStartTouch = p;
                    _isDragOnMoveAllowed = true;
                    if (!_isDragging && canStart && inScreen)
                    {
                        StartDrag(p);
                    }
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary:
                    if (_isDragging)
                    {
                        ContinueDrag(p);
                    }
                    else if (_isDragOnMoveAllowed && canStart && inScreen)
                    {
                        StartDrag(_cachedStartTouch);
                    }
                    break;
                case TouchPhase.Ended:
                    if (_isDragging)
                    {
                        // StopDrag sets FingerID to −1 after TakeFinger has already run, so
                        // another finger still down is claimed on the next call at the earliest.
                        StopDrag(p);
                    }
                    // A finger that was already down and is claimed next cannot start a drag by
                    // moving; it takes a new press.
                    _isDragOnMoveAllowed = false;
                    break;
            }
        }
    }

    private void TakeFinger(IReadOnlyList<Touch> touches)
    {
        if (!ScenesLoader.IsHotseat)
        {
            // With a single hero any finger will do, and the last in the list is taken.
            FingerID = touches[touches.Count - 1].FingerId;
            return;
        }
        for (var i = 0; i < touches.Count; i++)
        {
            var id = touches[i].FingerId;
            if (IsOwnedByAnother(id))
            {
                continue;
            }
            var x = ToWorld(touches[i].Position).X;
            // Each hero takes touches on its own side; an x of exactly 0 suits both, so the first
            // driver to look gets it.
            if ((_isLeftPlayer && x > 0f) || (!_isLeftPlayer && x < 0f))
            {
                continue;
            }
            FingerID = id;
            return;
        }
    }

    private bool IsOwnedByAnother(int fingerId)
    {
        for (var i = 0; i < AimsList.Count; i++)
        {
            if (AimsList[i] != this && AimsList[i].FingerID == fingerId)
            {
                return true;
            }
        }
        return false;
    }

    private Vector3 ToWorld(Vector2 screen) => _camera!.ScreenToWorldPoint(new Vector3(screen, 0f)) with { Z = 0f };

    public bool IsOverUI(int fingerId) => EventSystem.IsPointerOverUI(fingerId);

    /// <summary>
    /// Whether the point lies in the view. Measured from the camera, not from the world origin: a battle camera
    /// lifted above the origin would otherwise refuse drags in its upper part and accept some below the view.
    /// </summary>
    public bool IsDragInScreen(Vector3 point)
    {
        var centre = _camera.IsAlive() ? _camera.Transform.Position : Vector3.Zero;
        return MathF.Abs(point.X - centre.X) <= _cameraLimits.X && MathF.Abs(point.Y - centre.Y) <= _cameraLimits.Y;
    }

    public override void StartDrag(Vector3 position)
    {
        _startAimPoint = position;
        _currentPullLerp = 0f;
        _isDragging = true;
        OnStartDrag?.Invoke();
        if (Shooter?.Events is { } events && _resetDrag is not null)
        {
            // The last release left ResetDrag waiting for a thaw; still attached, it would end
            // this new aim when the shooter unfreezes.
            events.OnUnfreeze -= _resetDrag;
        }
        if (Settings.AimType == Settings.AimTypes.Line)
        {
            if (_lineController is not null)
            {
                // A line left from a drag that was never stopped would stay on screen once its
                // reference is replaced below.
                Destroy(_lineController.SceneObject);
            }
            _isAimLine = true;
            _lineController = TemplatesManager.TapLineTemplate is { } template ? Instantiate(template) : null;
            _lineController?.SetStartPoint(position);
        }
    }

    public override void ContinueDrag(Vector3 position)
    {
        base.ContinueDrag(position);
        if (_isAimLine)
        {
            _lineController?.SetEndPoint(position);
        }
    }

    public override void StopDrag(Vector3 position)
    {
        _isDragging = false;
        FingerID = -1;
        // Listeners hear of the end before the base releases the shot, and find _isDragging
        // already false.
        OnEndDrag?.Invoke();
        base.StopDrag(position);
        HideAimLine();
        if (Shooter?.Events is { } events)
        {
            _resetDrag ??= ResetDrag;
            // Stays attached until the next unfreeze, where ResetDrag removes it, or until the
            // next StartDrag does.
            events.OnUnfreeze += _resetDrag;
        }
    }

    /// <summary>Ends an aim whose release was refused while frozen, once the shooter thaws.</summary>
    public void ResetDrag(Character? character)
    {
        if (Shooter?.Events is { } events && _resetDrag is not null)
        {
            events.OnUnfreeze -= _resetDrag;
        }
        Shooter?.EndAim();
        Shooter?.RangedWeapon?.ResetWeapon();
    }

    public void HideAimLine()
    {
        _isAimLine = false;
        if (_lineController is not null)
        {
            Destroy(_lineController.SceneObject);
            _lineController = null;
        }
    }

    public void EventsOnDie(Character? character)
    {
        // The line is a scene object of its own and OnDestroyed does not remove it, so it has to
        // go before the driver does.
        HideAimLine();
        Destroy(this);
    }

    protected override void OnDestroyed()
    {
        AimsList.Remove(this);
        _isDragging = false;
    }

    /// <summary>
    /// Turning it off stops touch and automatic shots alike; a drag held by a finger stays where it
    /// is until shooting is allowed again.
    /// </summary>
    public void ToggleShooting(bool allowShooting) => _allowShooting = allowShooting;

    public void AutoShoot()
    {
        if (AutoShootEnabled)
        {
            CheckRateAndShoot();
        }
    }

    /// <summary>A full pull straight at a target, then a swing to the ballistic launch angle and the release.</summary>
    public void CheckRateAndShoot()
    {
        var shooter = Shooter;
        // AutoShoot asks on each tick, and _isDragging stays true until the StopDrag that ends the
        // swing, so automatic shots do not overlap.
        if (_isDragging || shooter is null || shooter.IsDead || !shooter.AllowAiming || shooter.IsAiming || shooter.IsFrozen)
        {
            return;
        }
        var target = FindTarget();
        if (target is null)
        {
            return;
        }
        var p = Transform.Position;
        var toTarget = target.Position - p;
        // A target at the driver's own position has no direction, and normalising it would give
        // NaN.
        var u = toTarget.Length() > 1e-5f ? Vector3.Normalize(toTarget) : Vector3.Zero;
        StartDrag(p);
        ContinueDrag(p - 6f * u);
        var projectile = shooter.RangedWeapon?.CreatedProjectile;
        // Stays 0 without a projectile body or a shoot point, which gives a level shot along the
        // facing.
        var angle = 0f;
        if (projectile?.RB is { } rb && shooter.ShootPoint is { } shootPoint)
        {
            var speed = Force.Get(projectile.Transform).Length() / rb.Mass;
            ExtensionMethods.HitTargetBySpeed(shootPoint.Position, target.Position, rb.GravityScale, rb.Mass, speed, out angle);
        }
        var facing = shooter.Facing;
        var radians = angle * facing * (MathF.PI / 180f);
        var v = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var from = new Vector2(p.X - 6f * u.X, p.Y - 6f * u.Y);
        // Mirrors the end of the drag by facing: 30° puts it at about (−5.2, −3) from the driver
        // for facing 1 and at (5.2, −3) for facing −1.
        var to = new Vector2(p.X - 6f * v.X * facing, p.Y - 6f * v.Y * facing);
        DragFromTo(from, to, 0.25f);
    }

    public void DragFromTo(Vector2 from, Vector2 to, float duration)
    {
        Tweens.Value(0f, 1f, duration, t =>
            {
                // Blends in a straight line, unlike the turning swing of ShooterAimAI, so the pull
                // is a little shorter than 6 midway when the two directions differ.
                var k = Math.Clamp(t, 0f, 1f);
                ContinueDrag(new Vector3(from + (to - from) * k, 0f));
            })
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(() => StopDrag(new Vector3(to, 0f)));
    }

    /// <summary>A random living, visible enemy ahead of the driver: its head a quarter of the time, else its body.</summary>
    public virtual Transform? FindTarget()
    {
        var candidates = new List<Character>();
        var all = CharacterEvents.AllEvents;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i].Character;
            if (!c.IsAlive() || c.Tag == Tag || c.IsDead || c.IsImmune)
            {
                continue;
            }
            if (CameraController.IsPointOutsideView(c.Transform.Position, true) || c.Transform.Position.X < Transform.Position.X)
            {
                continue;
            }
            candidates.Add(c);
        }
        var target = candidates.RandomValue();
        if (target is null)
        {
            return null;
        }
        if (target.StickmanBodyparts is { } parts)
        {
            // A roll of 0.2 picks the head and 0.6 the body. If that part is missing a random one
            // serves, and a character with no parts is aimed at by its own Transform.
            var r = GameRandom.Range(0f, 1f);
            var part = parts.GetBodypart(r < 0.25f ? BodypartType.Head : BodypartType.Body) ?? parts.AllBodyparts.RandomValue();
            if (part is not null)
            {
                return part.Transform;
            }
        }
        return target.Transform;
    }

    [StaticReset]

    internal static void ResetStatics()
    {
        // Statics keep their values until something resets them: a driver left in the list could
        // still hold a finger against new drivers, and old listeners would go on being called.
        AimsList.Clear();
        AutoShootEnabled = false;
        OnStartDrag = null;
        OnEndDrag = null;
    }
}
