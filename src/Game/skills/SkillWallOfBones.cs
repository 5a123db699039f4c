using System.Numerics;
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
    [NotCloned]
    private float _ground;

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
        // It grows out of the ground the caster stands on.
        var at = caster.Transform.Position;
        _ground = at.Y;
        var wall = SceneObject.Instantiate(WallTemplate, new Vector3(at.X + caster.Facing * Distance, _ground - Depth, 0f), Quaternion.Identity);
        wall.Tag = caster.SceneObject.Tag;
        _wall = wall;
        RiseSound?.Play();
        wall.Transform.MoveYTo(_ground, RiseTime).SetEase(Ease.OutBack).LinkTo(wall);
        if (wall.GetComponentInChildren<DamageableItem>() is { } bones)
        {
            // The caster's side shoots through its own wall.
            bones.SceneObject.Tag = wall.Tag;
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
            wall.Transform.MoveYTo(_ground - Depth, RiseTime).LinkTo(wall).OnComplete(() => Destroy(wall));
        }
        base.FinishSkill();
    }

    private void Sink() => FinishSkill();
}
