using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// Shields circling the caster for as long as the skill lives; each cast turns them the other way and speeds them up
/// for a moment, and only that boost's end counts as the cast's end.
/// </summary>
public class SkillRotatingShields : Skill
{
    public SceneObject? Template;
    public float RotateSpeed = 100f;
    public float AccelerationMultiplier = 4f;
    public float AccelerationDuration = 0.5f;

    [NotCloned] private SceneObject? _shieldsHolder;
    [NotCloned] private bool _isCW;
    [NotCloned] private TweenHandle _expiring;

    public SceneObject? Ring => _shieldsHolder;

    public bool IsClockwise => _isCW;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        _isCW = GameRandom.Value > 0.5f;
        var parent = character?.Equipment?.BodyEnergyShield ?? character?.Transform ?? Transform;
        _shieldsHolder = new SceneObject("RotatingShields Holder", parent);
        _shieldsHolder.Transform.LocalRotation = Quaternion.Identity;
        _shieldsHolder.Transform.LocalPosition = Vector3.Zero;
        _shieldsHolder.Transform.LocalScale = Vector3.One;
        if (Template is not null)
        {
            Instantiate(Template, _shieldsHolder.Transform);
        }
        // The shields stop the other side's shots only.
        TagAll(_shieldsHolder.Transform, SceneObject.Tag);
    }

    private static void TagAll(Transform t, string tag)
    {
        t.SceneObject.Tag = tag;
        for (var i = 0; i < t.ChildCount; i++)
        {
            TagAll(t.GetChild(i), tag);
        }
    }

    protected override void OnTick()
    {
        if (_shieldsHolder.IsAlive())
        {
            var step = RotateSpeed * Time.DeltaTime * (_isCW ? -1f : 1f);
            _shieldsHolder!.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, step * MathF.PI / 180f) * _shieldsHolder.Transform.Rotation;
        }
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _isCW = !_isCW;
        RotateSpeed *= AccelerationMultiplier;
        this.Invoke(AccelerationDuration, EndBoost);
        // A worn item's ring lasts its duration; each cast has already ended with its boost.
        if (Duration > 0f && !_expiring.IsActive)
        {
            _expiring = Tweens.DelayedCall(Duration, Expire).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    private void Expire()
    {
        Shrink();
        Destroy(SceneObject, 0.35f);
    }

    private void EndBoost()
    {
        RotateSpeed /= AccelerationMultiplier;
        OnFinished?.Invoke();
        StartCooldown();
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        Shrink();
    }

    private void Shrink()
    {
        if (_shieldsHolder.IsAlive())
        {
            var ring = _shieldsHolder!;
            ring.Transform.ScaleTo(Vector3.Zero, 0.3f).SetEase(Ease.InBack).LinkTo(ring).OnComplete(DestroyRing);
        }
    }

    private void DestroyRing()
    {
        if (_shieldsHolder.IsAlive())
        {
            Destroy(_shieldsHolder);
        }
    }

    protected override void OnDestroyed()
    {
        // The ring hangs on the caster's body, not under the skill.
        if (_shieldsHolder.IsAlive() && !_shieldsHolder!.IsDestroyed)
        {
            Destroy(_shieldsHolder);
        }
        base.OnDestroyed();
    }
}
