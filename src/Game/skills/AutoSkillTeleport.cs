using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>
/// Dodges a predicted hit by jumping its owner up, or down when it is already high; one more dodge is granted within
/// the same cast.
/// </summary>
public class AutoSkillTeleport : AutoSkillInvokable
{
    public const float HIGH = 2.5f;

    public float CeilLimit = 7f;
    public SceneObject? Effect;

    [NotCloned]
    private bool _secondUse;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character is not { } owner)
        {
            return;
        }
        var from = owner.Transform.Position;
        var y = from.Y > HIGH ? GameRandom.Range(-3f, 0f) : GameRandom.Range(4f, CeilLimit);
        TeleportFromTo(from, new Vector3(from.X, y, 0f));
        if (Duration > 0f && !_secondUse)
        {
            IsOnCooldown = false;
            IsAvailable = true;
            _secondUse = true;
        }
    }

    /// <summary>Leaves the effect where the owner stood and puts it at <paramref name="to"/> at once.</summary>
    public void TeleportFromTo(Vector3 from, Vector3 to)
    {
        _ = from;
        if (Character is not { } owner)
        {
            return;
        }
        if (Effect is not null)
        {
            var at = owner.Equipment?.BodyEnergyShield?.Position ?? owner.Transform.Position;
            Instantiate(Effect, at, Quaternion.Identity);
        }
        owner.Transform.Position = to;
    }

    public override void FinishSkill()
    {
        base.FinishSkill();
        _secondUse = false;
    }
}
