using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Enemies.FlyingZombies;

/// <summary>
/// A flying zombie that turns translucent and immune with its shadow power when shots are about to hit it, fades back
/// when the power ends, and bursts when it dies.
/// </summary>
public class ZombieFlyingGhost : CharacterFlying
{
    public const float SHADOW_ALPHA = 0.6f;
    public const float FADE_TIME = 0.5f;

    public SceneObject? DeathExplosion;
    public SkillShadowPower? SkillShadowPower;
    public ParticleSystem[] Particles = [];
    public Gradient? ColorA;
    public Gradient? ColorB;

    [NotCloned]
    private Skill? _skillEvade;

    [NotCloned]
    private readonly Dictionary<SpriteRenderer, Color> _baseColors = [];

    [NotCloned]
    private readonly List<SpriteRenderer> _renderers = [];

    [NotCloned]
    private TweenHandle _fade;

    /// <summary>The one shadow-power instance, kept for the ghost's life.</summary>
    public Skill? SkillEvade => _skillEvade;

    /// <summary>The colours recorded at the start of the last shadow cast.</summary>
    public IReadOnlyDictionary<SpriteRenderer, Color> BaseColors => _baseColors;

    public override void StartFlying()
    {
        base.StartFlying();
        // Only the first start makes the instance: a second would run its own cooldown beside the first.
        if (_skillEvade is not null || SkillShadowPower is null)
        {
            return;
        }
        _skillEvade = SkillCasting.Create(this, SkillShadowPower);
        if (_skillEvade is null)
        {
            return;
        }
        _skillEvade.StartCooldown(1f);
        _skillEvade.OnFinished += FadeBack;
    }

    public override void Evade(int projectilesDetected, Vector3 hitPoint)
    {
        if (_skillEvade.IsAlive() && !_skillEvade!.IsOnCooldown)
        {
            CastShadowPower();
        }
    }

    public void CastShadowPower()
    {
        if (!_skillEvade.IsAlive())
        {
            return;
        }
        _skillEvade!.InvokeSkill();
        _baseColors.Clear();
        _renderers.Clear();
        SceneObject.GetComponentsInChildren(_renderers, true);
        for (var i = 0; i < _renderers.Count; i++)
        {
            _baseColors[_renderers[i]] = _renderers[i].Color;
        }
        _fade.Kill();
        _fade = Tweens.Value(0f, 1f, FADE_TIME, ToShadow).LinkTo(SceneObject);
    }

    private void ToShadow(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        foreach (var (renderer, color) in _baseColors)
        {
            if (renderer.IsAlive())
            {
                renderer.Color = color with { A = color.A + (SHADOW_ALPHA - color.A) * t };
            }
        }
        PaintParticles(ColorA, ColorB, t);
    }

    private void FadeBack()
    {
        if (!this.IsAlive())
        {
            return;
        }
        _fade.Kill();
        _fade = Tweens.Value(0f, 1f, FADE_TIME, FromShadow).LinkTo(SceneObject);
    }

    private void FromShadow(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        foreach (var (renderer, color) in _baseColors)
        {
            if (renderer.IsAlive())
            {
                renderer.Color = color with { A = SHADOW_ALPHA + t * (color.A - SHADOW_ALPHA) };
            }
        }
        PaintParticles(ColorB, ColorA, t);
    }

    private void PaintParticles(Gradient? from, Gradient? to, float t)
    {
        if (from is null || to is null || Particles.Length == 0)
        {
            return;
        }
        var gradient = TexturesExtensions.Lerp(from, to, t);
        for (var i = 0; i < Particles.Length; i++)
        {
            if (Particles[i].IsAlive())
            {
                Particles[i].ColorOverLifetime = gradient;
            }
        }
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        base.Die(info);
        if (DeathExplosion is not null)
        {
            var body = StickmanBodyparts?.GetBodypart(BodypartType.Body);
            Instantiate(DeathExplosion, (body is null ? Transform : body.Transform).Position, Quaternion.Identity);
        }
        // Gone at once, not after the body's usual time on the ground.
        Destroy(SceneObject);
    }
}
