using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Characters.Looks;

/// <summary>
/// Answers every hit that costs health in the frame it lands: the figure flashes pale for a moment and its torso
/// rocks back from the blow, unless it is drawing a bow. Lightning and ice hits are left to their own looks (the shock
/// blink, the ice).
/// </summary>
public class HitFlash : SceneComponent
{
    public const float FLASH_TIME = 0.09f;
    public const float STAGGER_TIME = 0.2f;
    public const float STAGGER_ANGLE = 10f;

    public Color FlashColor = Color.White;
    public float FlashAmount = 0.55f;

    private Character? _character;
    private readonly List<SpriteRenderer> _sprites = [];
    private readonly List<Color> _colors = [];
    private readonly List<Color> _flashed = [];
    private float _flash;
    private float _stagger;
    private float _staggerSign;
    private Transform? _body;
    private Quaternion _applied = Quaternion.Identity;

    /// <summary>Whether the figure is drawn in its flash colours now.</summary>
    public bool IsFlashing => _flash > 0f;

    /// <summary>The torso's lean from the last blow, in degrees (0 once it has settled).</summary>
    public float StaggerAngle { get; private set; }

    // The damage handler, made with a clone ahead of its spawn (or at its first frame).
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    protected override void OnMadeAhead() => _onDamaged ??= OnDamaged;

    protected override void OnFirstFrame()
    {
        _character = GetComponent<Character>();
        _body = _character?.StickmanBodyparts?.GetBodypart(BodypartType.Body)?.Transform;
        if (_character?.Events is { } events)
        {
            events.OnDamaged += _onDamaged ??= OnDamaged;
        }
    }

    protected override void OnDestroyed()
    {
        if (_character.IsAlive() && _character.Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
    }

    private void OnDamaged(Character? character, DamageInfo info, float amount, float oldPercent, float newPercent)
    {
        if (amount <= 0f || info.IsDamageOverTime || info.Type is DamageType.Lightning or DamageType.Ice || _character is not { } c)
        {
            return;
        }
        if (_flash <= 0f)
        {
            Flash(c);
        }
        _flash = FLASH_TIME;
        if (!c.IsDead && !c.IsFrozen && !IsDrawing(c))
        {
            _stagger = STAGGER_TIME;
            // The blow pushes the top of the torso the way it travels.
            _staggerSign = info.Velocity.X * c.Facing >= 0f ? -1f : 1f;
        }
    }

    private void Flash(Character c)
    {
        _sprites.Clear();
        _colors.Clear();
        _flashed.Clear();
        if (c.StickmanBodyparts is not { } registry)
        {
            return;
        }
        var parts = registry.AllBodyparts;
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].IsAlive() && parts[i].Info.Sprite is { } sprite && sprite.IsAlive())
            {
                var was = sprite.Color;
                var lit = Color.Lerp(was, FlashColor with { A = was.A }, FlashAmount);
                sprite.Color = lit;
                _sprites.Add(sprite);
                _colors.Add(was);
                _flashed.Add(lit);
            }
        }
    }

    protected override void OnTick()
    {
        Settle();
        if (_flash <= 0f)
        {
            return;
        }
        _flash -= Time.DeltaTime;
        if (_flash > 0f)
        {
            return;
        }
        for (var i = 0; i < _sprites.Count; i++)
        {
            // Something else that recoloured the part meanwhile (a shock, a fade) keeps its say.
            if (_sprites[i].IsAlive() && _sprites[i].Color == _flashed[i])
            {
                _sprites[i].Color = _colors[i];
            }
        }
        _sprites.Clear();
    }

    // The lean is laid over the pose after the animator has set it, and taken off before the next frame's pose.
    protected override void OnLateTick()
    {
        if (_stagger <= 0f || _body is null || !_body.IsAlive() || _character is not { IsDead: false, IsFrozen: false } || IsDrawing(_character))
        {
            _stagger = 0f;
            StaggerAngle = 0f;
            return;
        }
        _stagger -= Time.DeltaTime;
        StaggerAngle = STAGGER_ANGLE * MathF.Max(0f, _stagger / STAGGER_TIME) * _staggerSign;
        _applied = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, StaggerAngle * MathF.PI / 180f);
        _body.LocalRotation *= _applied;
    }

    // A drawing shooter holds its aim through a blow: a lean would swing the bow, and the aiming dots with it, off
    // the line the arrow is let go on.
    private static bool IsDrawing(Character c) => c is CharacterShooter { IsAiming: true };

    private void Settle()
    {
        if (_applied == Quaternion.Identity)
        {
            return;
        }
        if (_body is not null && _body.IsAlive() && _character is { IsDead: false })
        {
            _body.LocalRotation *= Quaternion.Inverse(_applied);
        }
        _applied = Quaternion.Identity;
    }
}
