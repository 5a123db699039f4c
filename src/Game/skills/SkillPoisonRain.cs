using System.Numerics;
using Varnhold.Battle;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// Rains poison drops on the player's side one after another from high above it, scattered around the hero; the
/// cast ends when the last drop is out.
/// </summary>
public class SkillPoisonRain : Skill
{
    public Projectile? Projectile;
    public int DropsCount = 8;
    public float DropInterval = 0.2f;
    public float Spread = 4f;
    public float Height = 14f;
    public RangedFloat ProjectileSpeed = new(12f, 16f);

    /// <summary>Drops let fall in the running cast.</summary>
    public int Dropped { get; private set; }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        Dropped = 0;
        if (Projectile is null || DropsCount <= 0)
        {
            FinishSkill();
            return;
        }
        for (var i = 0; i < DropsCount; i++)
        {
            Tweens.DelayedCall(i * DropInterval, Drop).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    private void Drop()
    {
        if (Character is not { IsDead: false } caster)
        {
            FinishSkill();
            return;
        }
        var spawner = SceneManager.FindFirstOfType<PlayerSpawner>();
        var hero = spawner?.CurrentCharacter is { } c && c.IsAlive() ? c.Transform.Position : spawner?.Transform.Position ?? Vector3.Zero;
        var x = hero.X + GameRandom.Range(-Spread, Spread);
        var drop = Instantiate(Projectile!.SceneObject, new Vector3(x, hero.Y + Height, 0f), Quaternion.Identity).GetComponent<Projectile>()!;
        drop.Damage = caster.Damage;
        drop.IsClone = true;
        drop.Init(caster, null);
        drop.LaunchAt(new Vector3(x + GameRandom.Range(-1f, 1f), hero.Y, 0f), ProjectileSpeed.GetRandomValue());
        Dropped++;
        if (Dropped >= DropsCount)
        {
            FinishSkill();
        }
    }
}
