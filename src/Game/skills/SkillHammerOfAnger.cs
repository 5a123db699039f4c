/*
 * Runs a cast in two stages, joined by the tween that moves the hammer. InvokeSkill fixes the
 * damage and the landing point, then starts the fall; Land removes the hammer, sets off the blast
 * and finishes the skill. The landing point is kept in a field because Land runs later, when the
 * caster may have moved. If the skill's object is destroyed during the fall, OnDestroyed removes
 * the hammer.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>A hammer falls from above onto the ground just ahead of the caster and blasts the area where it lands.</summary>
public class SkillHammerOfAnger : Skill
{
    public float StartDistance = 0.75f;
    public float FallSpeed = 10f;
    public float FallDistance = 10f;
    public float Overshoot = 1f;
    public DamageInfo DamageInfo = new();
    public float ExplosionRadius = 1f;
    public Vector3 ExplosionOffset;
    public SceneObject? SpawnTemplate;
    public SceneObject? GroundSpawnParticle;
    public SceneObject? GroundExplodeParticle;
    public AudioEvent? OnHitEvent;

    [NotCloned] private readonly HashSet<SceneObject> _affectedObjects = [];
    [NotCloned] private SceneObject? _hammer;
    [NotCloned] private Vector3 _landing;

    /// <summary>What the last blast damaged.</summary>
    public int LastBlastHits { get; private set; }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        var caster = Character;
        DamageInfo.Damage = caster?.Damage ?? 0f;
        var from = caster?.Transform ?? Transform;
        // Facing flips the offset: at x = 2 with Right along +X, a facing of -1 lands at 1.25. The
        // height is the caster's own; no ground is looked for.
        _landing = from.Position + (StartDistance * from.Right * (caster?.Facing ?? 1));
        if (GroundSpawnParticle is not null)
        {
            Instantiate(GroundSpawnParticle, _landing, Quaternion.Identity);
        }
        var top = _landing + new Vector3(0f, FallDistance, 0f);
        // With no hammer to wait for, the blast follows at once, so the skill still finishes.
        if (SpawnTemplate is null)
        {
            Land();
            return;
        }
        _hammer = Instantiate(SpawnTemplate, top, Quaternion.Identity);
        // The fall lasts distance over speed, 10 / 10 = 1 second by default, so FallSpeed must not
        // be zero. InBack first lifts the hammer a little above its start, further with a larger
        // Overshoot.
        _hammer.Transform.MoveTo(_landing, FallDistance / FallSpeed).SetEase(Ease.InBack, Overshoot)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(Land);
    }

    private void Land()
    {
        if (_hammer.IsAlive())
        {
            Destroy(_hammer!);
        }
        // Forgotten here so that OnDestroyed has no hammer left to remove.
        _hammer = null;
        if (GroundExplodeParticle is not null)
        {
            Instantiate(GroundExplodeParticle, _landing, Quaternion.Identity);
        }
        LastBlastHits = Explode(new Vector3(_landing.X + ExplosionOffset.X, _landing.Y + ExplosionOffset.Y, 0f));
        OnHitEvent?.Play();
        FinishSkill();
    }

    public int Explode(Vector3 contact) => SkillBlast.Explode(this, contact, ExplosionRadius, DamageInfo, _affectedObjects);

    protected override void OnDestroyed()
    {
        // A hammer still in the air goes with the skill that threw it.
        if (_hammer.IsAlive())
        {
            Destroy(_hammer!);
        }
        base.OnDestroyed();
    }
}
