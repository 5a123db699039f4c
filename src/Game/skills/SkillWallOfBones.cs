using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters.Props;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// Raises a wall of bones out of the ground in front of the caster; it stops the player's shots until they break it or
/// the skill's time is up, then sinks back.
/// </summary>
public class SkillWallOfBones : Skill
{
    public SceneObject? WallTemplate;
    public float Distance = 5f;
    public float RiseTime = 0.6f;
    public float Depth = 5f;
    public AudioEvent? RiseSound;

    [NotCloned]
    private SceneObject? _wall;

    /// <summary>The wall of this cast while it stands.</summary>
    public SceneObject? Wall => _wall.IsAlive() ? _wall : null;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character is not { IsDead: false } caster || WallTemplate is null)
        {
            FinishSkill();
            return;
        }
        var x = caster.Transform.Position.X + caster.Facing * Distance;
        var wall = SceneObject.Instantiate(WallTemplate, new Vector3(x, SpawnWrapperSO.GROUND_Y - Depth, 0f), Quaternion.Identity);
        wall.Tag = caster.SceneObject.Tag;
        _wall = wall;
        RiseSound?.Play();
        wall.Transform.MoveYTo(SpawnWrapperSO.GROUND_Y, RiseTime).SetEase(Ease.OutBack).LinkTo(wall);
        if (wall.GetComponentInChildren<DamageableItem>() is { } bones)
        {
            bones.OnBroken += _ => FinishSkill();
        }
        Tweens.DelayedCall(RiseTime + Duration, Sink).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public override void FinishSkill()
    {
        if (!IsFinished && _wall.IsAlive())
        {
            var wall = _wall;
            _wall = null;
            wall.Transform.MoveYTo(SpawnWrapperSO.GROUND_Y - Depth, RiseTime).LinkTo(wall).OnComplete(() => Destroy(wall));
        }
        base.FinishSkill();
    }

    private void Sink() => FinishSkill();
}
