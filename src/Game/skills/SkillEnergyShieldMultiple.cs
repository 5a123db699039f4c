using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// A row of shield parts in front of the caster. The row breaks, and the cast ends, when all of its important parts
/// have ended; a row with no important part breaks with its first.
/// </summary>
public class SkillEnergyShieldMultiple : Skill
{
    public const float GROW_TIME = 0.3f;

    // Grown from almost nothing rather than from 0: the physics writes the shield's world pose back each step, and a
    // world pose under a zero scale has no local one.
    public const float START_SCALE = 0.01f;
    public const string HOLDER_NAME = "MultiEnergyShield Holder";

    /// <summary>One part of the row.</summary>
    public sealed class EnergyShieldData
    {
        public string Name = "";
        public EnergyShieldPart? Shield;
        public float Scale = 1f;
        public Vector2 Offset;
        public bool IsImportant = true;
    }

    public EnergyShieldData[] EnergyShields = [];
    public float InitialDistance;
    public float Distance;

    [NotCloned] private SceneObject? _shieldsHolder;
    [NotCloned] private readonly List<EnergyShieldPart> _parts = [];
    [NotCloned] private readonly HashSet<EnergyShieldPart> _important = [];
    [NotCloned] private int _importantCount;
    [NotCloned] private Action<EnergyShieldPart>? _onPartEnd;

    /// <summary>The parts still standing in the row.</summary>
    public IReadOnlyList<EnergyShieldPart> Parts => _parts;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character is not { } caster)
        {
            return;
        }
        var parent = caster.Equipment?.BodyEnergyShield ?? caster.Transform;
        _shieldsHolder = new SceneObject(HOLDER_NAME, parent);
        var holder = _shieldsHolder.Transform;
        holder.LocalPosition = Vector3.Zero;
        holder.LocalRotation = Quaternion.Identity;
        holder.LocalScale = Vector3.One;
        _onPartEnd ??= PartEnded;
        var f = caster.Facing;
        for (var i = 0; i < EnergyShields.Length; i++)
        {
            var entry = EnergyShields[i];
            if (entry.Shield is null)
            {
                continue;
            }
            var at = holder.Position + Vector3.UnitX * (InitialDistance * f + Distance * i * f) + new Vector3(entry.Offset, 0f);
            var part = Instantiate(entry.Shield.SceneObject, at, Quaternion.Identity, holder).GetComponent<EnergyShieldPart>()!;
            part.Transform.LocalScale = new Vector3(START_SCALE);
            part.Transform.ScaleTo(new Vector3(entry.Scale), GROW_TIME).SetEase(Ease.OutBounce).LinkTo(part.SceneObject);
            _parts.Add(part);
            if (entry.IsImportant)
            {
                _important.Add(part);
                _importantCount++;
            }
            part.OnEnd += _onPartEnd;
        }
        if (Duration > 0f && float.IsFinite(Duration))
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    private void PartEnded(EnergyShieldPart part)
    {
        if (!_parts.Remove(part))
        {
            return;
        }
        part.OnEnd -= _onPartEnd;
        if (_important.Remove(part))
        {
            _importantCount--;
        }
        if (_importantCount <= 0)
        {
            while (_parts.Count > 0)
            {
                var rest = _parts[^1];
                _parts.RemoveAt(_parts.Count - 1);
                rest.OnEnd -= _onPartEnd;
                rest.End();
            }
        }
        if (_parts.Count == 0)
        {
            FinishSkill();
        }
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        var holder = _shieldsHolder;
        _shieldsHolder = null;
        if (holder.IsAlive())
        {
            holder!.Transform.ScaleTo(Vector3.Zero, GROW_TIME).SetEase(Ease.InBack).OnComplete(() => Destroy(holder)).LinkTo(holder);
        }
    }
}
