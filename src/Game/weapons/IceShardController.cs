using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>An ice shard: an arrow with one of several looks that shatters on hard surfaces.</summary>
public class IceShardController : ArrowController
{
    /// <summary>One look of the shard.</summary>
    public sealed class ShardInfo
    {
        public SceneObject? Top;
        public SceneObject? Bottom;
    }

    public SceneObject? BreakTemplate;
    public ShardInfo[] ShardPairs = [];

    public override void Init(Character? owner, RangedWeapon? weapon)
    {
        for (var i = 0; i < ShardPairs.Length; i++)
        {
            ShardPairs[i].Top?.SetActive(false);
            ShardPairs[i].Bottom?.SetActive(false);
        }
        if (ShardPairs.RandomValue() is { } shown)
        {
            shown.Top?.SetActive(true);
            shown.Bottom?.SetActive(true);
        }
        base.Init(owner, weapon);
    }

    public override void SwitchCollider()
    {
        base.SwitchCollider();
        ColliderSwitch.ToFlightCollider(this);
    }

    // Shatters outright, even when it ignores damage, and without an end of flight.
    public override void Deflect(SceneObject target, Vector3 point)
    {
        IsStack = true;
        if (BreakTemplate is not null)
        {
            Instantiate(BreakTemplate, Transform.Position, Transform.Rotation);
        }
        Destroy(SceneObject);
    }

    public override void SetStackPoint(SceneObject target, Vector3 point, ColliderMaterial? material)
    {
        if (!_isColliderSwitched)
        {
            SwitchCollider();
        }
        SinkInto(target, point, 0.5f);
    }
}
