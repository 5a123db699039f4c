using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>Drops a stone pillar in front of the caster; the pillar lives on by itself and the cast ends at once.</summary>
public class SkillFracturedPillar : Skill
{
    public FracturedPillar? PillarTemplate;
    public float SpawnDistance = 0.75f;

    [NotCloned] private FracturedPillar? _pillar;

    /// <summary>The pillar of the last cast, while it stands.</summary>
    public FracturedPillar? Pillar => _pillar;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (PillarTemplate is not null && Character is { IsDead: false } caster)
        {
            var facing = caster.Facing;
            var at = Transform.Position + (SpawnDistance * Transform.Right * facing);
            _pillar = Instantiate(PillarTemplate.SceneObject, new Vector3(at.X, caster.Transform.Position.Y, 0f), Quaternion.Identity)
                .GetComponent<FracturedPillar>()!;
            // Mirrored with the caster, so the top falls to its front.
            var s = _pillar.Transform.LocalScale;
            _pillar.Transform.LocalScale = s with { X = MathF.Abs(s.X) * facing };
            _pillar.Owner = caster;
        }
        FinishSkill();
    }
}
