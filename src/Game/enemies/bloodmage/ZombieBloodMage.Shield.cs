/*
 * Summons minions whenever a shield cast activates and listens for their deaths. A death from a
 * blow that spawns blood launches a homing drop to the mage's core, and its arrival heals the
 * mage. Drops in flight are kept in one list, so the mage's death or destruction can remove them.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Enemies.BloodMage;

/// <summary>The minions that come with each shield: the blood of one killed by a bleeding blow flies back and heals the mage.</summary>
public partial class ZombieBloodMage
{
    [NotCloned] private readonly List<HomingParticle> _drops = [];

    private void SummonBleedingMinions()
    {
        if (SkillCasting.Create(this, SkillSummonEnemies) is not SkillSummonEnemies summon)
        {
            return;
        }
        // Subscribed before the call, so minions spawned during it are not missed.
        summon.OnSpawn += MinionSpawned;
        summon.InvokeSkill();
    }

    private void MinionSpawned(Character? minion)
    {
        if (minion?.Events is not { } events)
        {
            return;
        }
        events.OnDiedFrom += info => MinionDied(minion, info);
    }

    private void MinionDied(Character minion, DamageInfo info)
    {
        if (!info.SpawnBlood || !this.IsAlive() || HomingParticle is null || _coreTransform is null)
        {
            return;
        }
        var drop = Instantiate(HomingParticle.SceneObject, minion.Transform.Position, Quaternion.Identity).GetComponent<HomingParticle>();
        if (drop is null)
        {
            return;
        }
        _drops.Add(drop);
        drop.OnTargetReach += _ =>
        {
            // Taken off the list first, so only drops still in flight are left for DestroyDrops.
            _drops.Remove(drop);
            DropArrived();
        };
        drop.Launch(_coreTransform, true);
    }

    private void DropArrived()
    {
        if (IsDead || !this.IsAlive())
        {
            return;
        }
        // A share of full health, not of what is left: 5% of 200 restores 10.
        HP.Restore(HP.Full * HEAL_PERCENT);
        if (HealParticle is not null && _coreTransform is not null)
        {
            Instantiate(HealParticle, _coreTransform);
        }
        AbsorbSound?.Play();
    }

    private void DestroyDrops()
    {
        // Runs from the end, so removing the current entry does not shift those still to be
        // visited.
        for (var i = _drops.Count - 1; i >= 0; i--)
        {
            if (_drops[i].IsAlive())
            {
                Destroy(_drops[i].SceneObject);
            }
        }
        _drops.Clear();
    }
}
