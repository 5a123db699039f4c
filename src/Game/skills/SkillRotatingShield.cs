/*
 * A cast builds a holder object under the caster and spreads Count copies of the templates around
 * it, so that OnTick turns the whole ring by rotating the holder alone. FinishSkill, called by the
 * timer or from outside, lets go of the holder and shrinks it away.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>A ring of objects (shields or blades) circling the caster for the skill's duration.</summary>
public class SkillRotatingShield : Skill
{
    public enum RotateDirection
    {
        Clockwise = 0,
        Counterclockwise = 1,
        Random = 2,
    }

    public SceneObject[] Templates = [];
    public float Distance;
    public int Count;
    public float Scale = 1f;
    public RotateDirection Direction = RotateDirection.Random;
    public float RotateSpeed = 100f;

    [NotCloned] private SceneObject? _shieldsHolder;
    [NotCloned] private bool _isClockwise;

    public SceneObject? ShieldsHolder => _shieldsHolder;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _isClockwise = Direction switch
        {
            RotateDirection.Clockwise => true,
            RotateDirection.Counterclockwise => false,
            _ => GameRandom.Value > 0.5f,
        };
        // Without a body shield point the ring hangs on the caster, and without a caster on the
        // skill itself.
        var parent = Character?.Equipment?.BodyEnergyShield ?? Character?.Transform ?? Transform;
        _shieldsHolder = new SceneObject("RotatingShields Holder", parent);
        var holder = _shieldsHolder.Transform;
        holder.LocalPosition = Vector3.Zero;
        holder.LocalRotation = Quaternion.Identity;
        holder.LocalScale = Vector3.One;
        var f = Character?.Facing ?? 1;
        // The length test also keeps the modulo below from dividing by zero.
        for (var i = 0; i < Count && Templates.Length > 0; i++)
        {
            // With a Count of 4 the angles are 0, 90, 180 and 270 degrees; as the offset is
            // subtracted, the first object sits on the negative x side.
            var a = 2f * MathF.PI * i / Count;
            var at = holder.Position - new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * Distance;
            // Templates repeat in turn: two of them with a Count of 5 give 0, 1, 0, 1, 0.
            var o = Instantiate(Templates[i % Templates.Length], at, Quaternion.Identity, holder);
            var away = o.Transform.Position - holder.Position;
            // Turns the object's own x axis away from the centre.
            o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(away.Y, away.X));
            // From almost nothing, not 0: the physics writes a body's world pose back, which a zero scale loses.
            o.Transform.LocalScale = new Vector3(SkillEnergyShield.START_SCALE);
            o.Transform.ScaleTo(new Vector3(Scale * f, Scale, Scale), 0.3f).SetEase(Ease.OutBounce).LinkTo(o);
        }
        // With a Duration of zero or less no timer is set, and the ring stays until FinishSkill is
        // called.
        if (Duration > 0f)
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    protected override void OnTick()
    {
        if (!_shieldsHolder.IsAlive() || Character is null)
        {
            return;
        }
        // RotateSpeed is in degrees per second: 100 over a 0.02 s frame gives 2 degrees, negative
        // for clockwise. A Facing of -1 reverses the turn below.
        var step = RotateSpeed * Time.DeltaTime * (_isClockwise ? -1f : 1f);
        var t = _shieldsHolder!.Transform;
        t.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, step * Character.Facing * MathF.PI / 180f);
    }

    public override void FinishSkill()
    {
        if (IsFinished)
        {
            return;
        }
        var holder = _shieldsHolder;
        // Clearing the field stops OnTick from turning the ring while it shrinks; the local
        // variable keeps it for the tween and the final Destroy.
        _shieldsHolder = null;
        base.FinishSkill();
        if (holder.IsAlive())
        {
            holder!.Transform.ScaleTo(Vector3.Zero, 0.3f).SetEase(Ease.InBack).OnComplete(() => Destroy(holder)).LinkTo(holder);
        }
    }
}
