/*
 * Flies a homing particle in two legs and spawns an enemy where it lands. InvokeSkill launches it
 * upwards; its reach event calls Risen, which launches it down again, and the second reach calls
 * Land, which spawns the enemy and finishes the skill. _particle refers to the spirit until it
 * lands, and FinishSkill uses it to tell whether there is one to destroy. The holder decides only
 * where the flight starts.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Sound;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// Sends a spirit out of its holder up and ahead of the caster, then down to a spot before it, where the spirit becomes
/// an enemy. Ended early (its caster died), the spirit goes with its reach effect and nothing is spawned.
/// </summary>
public class SkillLanternSpirit : Skill
{
    /// <summary>The enemy the spirit becomes; only the y values of the rectangle are read (the spawn height range).</summary>
    [Serializable]
    public sealed class EnemySpawner
    {
        public string Name = "Empty";
        public SpawnWrapperSO? EnemyData;
        public Vector2 SpawnPositionMin;
        public Vector2 SpawnPositionMax;
        public bool HasSpawnEffect = true;
    }

    public const float RISE_AHEAD = 10f;
    public const float RISE_UP = 3f;
    public const float LAND_AHEAD = 8f;

    public HomingParticle? HomingParticle;
    public SceneObject? SpawnParticle;
    public AudioEvent? SpawnSound;
    public EnemySpawner Enemy = new();

    [NotCloned]
    private Transform? _holder;

    [NotCloned]
    private HomingParticle? _particle;

    public event Action<Character>? OnSpawn;

    public HomingParticle? Particle => _particle;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        // Resets the holder to the skill's own transform, so SetHolder has a lasting effect only
        // when called after Init.
        _holder = Transform;
    }

    public void SetHolder(Transform? holder) => _holder = holder;

    public override void Preload()
    {
        base.Preload();
        Enemy.EnemyData?.Preload();
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (Character is not { } caster || HomingParticle is null)
        {
            // No spirit to send: the cast ends at once instead of holding its caster for good.
            Log.Warning("Lantern spirit " + SceneObject.Name + " has no caster or no spirit; finished at once");
            FinishSkill();
            return;
        }
        var from = (_holder.IsAlive() ? _holder! : Transform).Position;
        _particle = Instantiate(HomingParticle.SceneObject, from, Quaternion.Identity).GetComponent<HomingParticle>()!;
        _particle.SceneObject.Tag = SceneObject.Tag;
        var at = caster.Transform.Position;
        // With the caster at (20, 1) and Facing -1 the spirit rises to (10, 4).
        _particle.Launch(new Vector3(at.X + caster.Facing * RISE_AHEAD, at.Y + RISE_UP, 0f), false);
        _particle.OnTargetReach += Risen;
    }

    private void Risen(Transform? _)
    {
        if (_particle is not { } particle || !particle.IsAlive() || Character is not { } caster)
        {
            return;
        }
        // The caster's place and facing are read again here, so the landing spot allows for a
        // caster that moved or turned during the rise: at x 20, facing -1, it is x 12.
        var at = caster.Transform.Position;
        var y = GameRandom.Range(Enemy.SpawnPositionMin.Y, Enemy.SpawnPositionMax.Y);
        var spot = new Vector3(at.X + caster.Facing * LAND_AHEAD, y, 0f);
        // Risen is removed before the second leg, or it would run again on landing and send the
        // spirit off once more.
        particle.ClearOnReachedEvents();
        particle.Launch(spot, true);
        particle.OnTargetReach += _ => Land(spot);
    }

    private void Land(Vector3 spot)
    {
        // Cleared first, so that the FinishSkill below leaves the arrived particle alone.
        _particle = null;
        if (Enemy.EnemyData is not { } data)
        {
            FinishSkill();
            return;
        }
        var level = Character?.Equipment is EquipmentEnemy equipment ? equipment.Level : -1;
        var character = data.Spawn(null, level, true, null);
        if (character is not null)
        {
            character.Transform.Position = spot;
            SpawnSound?.Play();
            OnSpawn?.Invoke(character);
            if (Enemy.HasSpawnEffect)
            {
                if (SpawnParticle is not null)
                {
                    // Detached before the body is switched off, so the effect is not switched off
                    // with it.
                    Instantiate(SpawnParticle, character.Transform).Transform.SetParent(null, true);
                }
                var body = character.SceneObject;
                body.SetActive(false);
                // Duration serves here as the time the enemy stays hidden. The timer is linked to
                // the body, as the skill finishes right away; a link that pauses while inactive
                // would keep it from running out.
                Tweens.DelayedCall(Duration, () => body.SetActive(true)).LinkTo(body);
            }
        }
        FinishSkill();
    }

    public override void FinishSkill()
    {
        if (!this.IsAlive() || IsFinished)
        {
            return;
        }
        base.FinishSkill();
        if (_particle is { } particle && particle.IsAlive())
        {
            _particle = null;
            // The reach events go before the particle does, so ending early cannot lead into Risen
            // or Land.
            particle.ClearOnReachedEvents();
            particle.DestroyParticle();
        }
    }
}
