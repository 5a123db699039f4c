/*
 * A cast reads the charge count once and schedules that many launches, LaunchDelay apart. Each
 * launch spawns a meteor high above the caster, asks for a weak point and fires at it, or at the
 * ground when there is none. The launches of a cast share _currentTargets, and the last one
 * carries the callback that finishes the skill.
 */
using System.Numerics;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>One meteor per stored charge, each on a weak point of an enemy not yet aimed at in this cast.</summary>
public class SkillChargedMeteors : ChargedSkill
{
    public const float GROUND_Y = -9.74f;

    private static readonly List<Transform> _scratch = [];

    public Projectile? Projectile;
    public RangedFloat ProjectileSpeed = new(8f, 15f);
    public float LaunchDelay = 0.15f;

    [NotCloned] private List<Transform> _currentTargets = [];
    [NotCloned] private Action? _finish;

    /// <summary>The weak point each meteor of the casts so far was aimed at; none for a meteor sent to the ground.</summary>
    public List<Transform?> Aimed { get; } = [];

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        var count = Charges;
        if (count == 0)
        {
            // With no charges there is no last launch to end the cast, so it ends here.
            FinishSkill();
            return;
        }
        // A fresh list per cast makes weak points aimed at by earlier casts available again.
        _currentTargets = [];
        _finish ??= FinishSkill;
        for (var i = 0; i < count; i++)
        {
            // Three charges at a delay of 0.15 launch at 0, 0.15 and 0.3 seconds, and the third
            // finishes the skill.
            var last = i == count - 1;
            Tweens.DelayedCall(i * LaunchDelay, last ? LaunchLast : LaunchOne).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    private void LaunchOne() => LaunchProjectile(null);

    private void LaunchLast() => LaunchProjectile(_finish);

    public void LaunchProjectile(Action? callback)
    {
        if (Projectile is not null && Character is { } caster)
        {
            var start = new Vector3(caster.Transform.Position.X + GameRandom.Range(-10, 10), 20f, 0f);
            var meteor = SkillProjectiles.Spawn(Projectile, start, caster);
            var target = GetRandomTarget();
            var aim = target is not null ? target.Position : new Vector3(GameRandom.Range(0, 20) * caster.Facing, GROUND_Y, 0f);
            Aimed.Add(target);
            meteor.LaunchAt(aim, ProjectileSpeed.GetRandomValue());
        }
        // Runs even when no meteor could be sent, so a missing caster or projectile does not keep
        // the cast open.
        callback?.Invoke();
    }

    public Transform? GetRandomTarget() => SkillProjectiles.RandomWeakPoint(SceneObject.Tag, _currentTargets, _scratch);

    [StaticReset]
    internal static void ResetScratch() => _scratch.Clear();
}
