using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>Raises a wall in front of the caster; the cast ends when its time is up, the wall is cut down or the caster dies.</summary>
public class SkillWall : Skill
{
    public Wall? WallTemplate;
    public float Distance = 1f;
    public float HPCoefficient;

    [NotCloned]
    private Wall? _wall;

    [NotCloned]
    private bool _isFinished;

    public Wall? RaisedWall => _wall;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _isFinished = false;
        if (WallTemplate is null || !Character.IsAlive())
        {
            FinishSkill();
            return;
        }
        var caster = Character!;
        var facing = caster.Transform.Facing;
        var o = Instantiate(WallTemplate.SceneObject, caster.Transform.Position + new Vector3(Distance * facing, 0f, 0f), Quaternion.Identity);
        var s = o.Transform.LocalScale;
        o.Transform.LocalScale = new Vector3(s.X * facing, s.Y, s.Z);
        if (o.GetComponent<SortingGroup>() is { } group)
        {
            group.SortingOrder = (caster.GetComponent<SortingGroup>()?.SortingOrder ?? 0) + 1;
        }
        _wall = o.GetComponent<Wall>()!;
        _wall.SetHealth(caster.HP.Full * HPCoefficient);
        _wall.OnDestoyed += FinishSkill;
        _wall.Show(StartTimer);
    }

    // With no duration only the wall's destruction (or the caster's death) ends the cast.
    private void StartTimer()
    {
        if (Duration > 0f && this.IsAlive())
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    public override void FinishSkill()
    {
        if (_isFinished)
        {
            return;
        }
        _isFinished = true;
        base.FinishSkill();
        if (_wall.IsAlive())
        {
            _wall!.OnDestoyed -= FinishSkill;
            _wall.Hide(DestroySelf);
        }
        else
        {
            DestroySelf();
        }
    }

    private void DestroySelf()
    {
        if (this.IsAlive())
        {
            Destroy(SceneObject);
        }
    }

    protected override void OnDestroyed()
    {
        if (_wall.IsAlive())
        {
            _wall!.OnDestoyed -= FinishSkill;
            // Removed mid-cast with its caster: the wall does not stay behind.
            if (!_isFinished)
            {
                _wall.Hide(null);
            }
        }
        base.OnDestroyed();
    }
}
