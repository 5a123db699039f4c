/*
 * Keeps the siege tower's mage platform manned through a timer cycle: RespawnMage waits a random
 * delay, SpawnMage places a mage, and the callback handed to Spawn leads back to RespawnMage.
 * OnFirstFrame builds the two delegates before it starts the cycle, because both steps hand them
 * on. A broken platform ends the cycle in SpawnMage, and BreakTowerPart kills whoever stands on
 * it.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Goblins;

/// <summary>The mage platform on the siege tower: one mage at a time, who casts nothing, and the next after each one falls.</summary>
public class TowerMagesSpawner : TowerPart
{
    public static readonly Vector3 EffectAbove = new(0f, 2f, 0f);

    public TowerMain? TowerMain;
    public SpawnWrapperSO[] Mages = [];
    public Transform? SpawnPoint;
    public SceneObject? SpawnEffect;
    public RangedFloat RespawnDelay = new(1f, 2f);

    [NotCloned]
    private int _level = 1;

    [NotCloned]
    private Action? _respawnMage;

    [NotCloned]
    private Action? _spawnMage;

    /// <summary>The mage now on the platform.</summary>
    public Character? Mage { get; private set; }

    /// <summary>
    /// Points at the whole tower while that exists, and at this platform's own object otherwise.
    /// </summary>
    public override SceneObject AffectedSceneObject => TowerMain.IsAlive() ? TowerMain!.SceneObject : SceneObject;

    public void Preload()
    {
        for (var i = 0; i < Mages.Length; i++)
        {
            Mages[i]?.Preload();
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _level = ParentCharacter is null ? 1 : BossKit.LevelOf(ParentCharacter);
        _respawnMage ??= RespawnMage;
        _spawnMage ??= SpawnMage;
        RespawnMage();
    }

    public void RespawnMage() => BossTimers.After(this, RespawnDelay.GetRandomValue(), _spawnMage!);

    public void SpawnMage()
    {
        // Checked when the timer fires, not when it is set: the platform may break during the
        // delay, and returning here schedules nothing more.
        if (IsBroken || Mages.Length == 0)
        {
            return;
        }
        var definition = Mages[GameRandom.Range(0, Mages.Length)];
        if (definition is null)
        {
            return;
        }
        // A mage up here only shoots: its skills stay at home.
        var copy = DataAsset.Instantiate(definition);
        // Cleared on an instance, since the entry in Mages is drawn from again for later spawns.
        copy.SkillsAssets.Clear();
        var mage = copy.Spawn(_respawnMage, _level, true, null);
        if (mage is null)
        {
            return;
        }
        Mage = mage;
        // The parent comes first, so that the zero local position below means the spawn point
        // itself.
        mage.Transform.SetParent(SpawnPoint, true);
        mage.Transform.LocalPosition = Vector3.Zero;
        mage.Platform?.Hide(0f);
        if (SpawnEffect is not null)
        {
            Instantiate(SpawnEffect, mage.Transform.Position + EffectAbove, Quaternion.Identity);
        }
    }

    public override void BreakTowerPart(Vector3 direction)
    {
        base.BreakTowerPart(direction);
        foreach (var character in GetComponentsInChildren<Character>(true))
        {
            character.Die();
            character.BreakFrozen();
        }
    }

    /// <summary>
    /// The break direction is not used: pieces here are scattered upwards with an impulse of 16.
    /// </summary>
    public override void BreakRigidbodies(Vector3 direction) => ScatterRigidbodies(16f);
}
