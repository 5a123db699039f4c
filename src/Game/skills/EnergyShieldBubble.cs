/*
 * Replaces the base shield's scale bounce with a sprite animation: PlayCollideEffect turns the
 * renderer towards the hit and starts a tween, which feeds ShowFrame until Rest brings back frame
 * 0. The renderer is looked up once on creation, and without it or without sprites a hit shows
 * nothing.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>A shield that answers a hit with a short ripple turned towards it instead of a bounce.</summary>
public class EnergyShieldBubble : EnergyShieldPart
{
    public const float RIPPLE_TIME = 0.5f;

    /// <summary>The ripple frames; frame 0 is the resting look.</summary>
    public Sprite[] AnimationSprites = [];

    [NotCloned] private SpriteRenderer? _spriteRenderer;
    [NotCloned] private TweenHandle _ripple;

    protected override void OnCreate()
    {
        base.OnCreate();
        _spriteRenderer = GetComponentInChildren<SpriteRenderer>(true);
    }

    public override void PlayCollideEffect(Vector3 position)
    {
        if (_spriteRenderer is not { } renderer || AnimationSprites.Length == 0)
        {
            return;
        }
        var centre = Transform.Position;
        // A mirrored shield has a negative x scale, so both components are negated: a hit from the
        // right, (1, 0), becomes (-1, 0) and gives an angle of pi.
        var dir = new Vector2(position.X - centre.X, position.Y - centre.Y) * MathF.Sign(Transform.LossyScale.X);
        renderer.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(dir.Y, dir.X));
        // The previous ripple must stop first, or two tweens would write to the same sprite.
        _ripple.Kill();
        _ripple = Tweens.Value(0f, AnimationSprites.Length - 1, RIPPLE_TIME, ShowFrame).OnComplete(Rest).LinkTo(SceneObject);
    }

    private void ShowFrame(float value)
    {
        if (_spriteRenderer is not null)
        {
            // The cast drops the fraction: with 5 sprites the value runs from 0 to 4, and 2.7
            // shows frame 2.
            _spriteRenderer.Sprite = AnimationSprites[Math.Clamp((int)value, 0, AnimationSprites.Length - 1)];
        }
    }

    private void Rest() => ShowFrame(0f);
}
