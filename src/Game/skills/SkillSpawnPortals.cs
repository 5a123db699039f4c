using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// Opens portals at free places of the battlefield, all scheduled at the cast with their delays adding up; the skill
/// finishes once the last portal is placed (or, when the last one finds no place, at once, so the caster's loop goes on).
/// </summary>
public class SkillSpawnPortals : Skill
{
    [Serializable]
    public sealed class EnemySpawner
    {
        public string Name = "Empty";
        public PortalSummon? EnemyData;
        public Vector2 SpawnPositionMin;
        public Vector2 SpawnPositionMax;
        public RangedFloat SpawnDelay = new(0f, 0f);
        public bool UseCollider = true;
    }

    public const float RETRY_DELAY = 0.5f;

    public RangedInt SpawnCount = new(1, 1);
    public bool IsWave;
    public bool SpawnWhenSpaceAvailable;
    public List<EnemySpawner> Enemies = [];

    /// <summary>Raised with each portal as it is placed.</summary>
    public event Action<PortalSummon>? OnPortal;

    public override void Preload()
    {
        base.Preload();
        for (var i = 0; i < Enemies.Count; i++)
        {
            Enemies[i].EnemyData?.Preload();
        }
    }

    /// <summary>Whether a randomly drawn entry would find a place now.</summary>
    public bool CheckCanSpawn()
    {
        var entry = Enemies.RandomValue();
        if (entry?.EnemyData is not { } portal)
        {
            return false;
        }
        var marker = entry.UseCollider ? portal.SceneObject.GetComponentInChildren<TargetRadiusCollider>(true) : null;
        return marker is null || ExtensionMethods.GetFreePosition(marker.ScaledRadius(portal.SceneObject), marker.ScaledOffset(portal.SceneObject),
            out _, entry.SpawnPositionMin.X, entry.SpawnPositionMax.X, entry.SpawnPositionMin.Y, entry.SpawnPositionMax.Y);
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        var n = IsWave ? Enemies.Count : Enemies.Count == 0 ? 0 : SpawnCount.GetRandomValue();
        if (n <= 0)
        {
            FinishSkill();
            return;
        }
        var t = 0f;
        for (var i = 0; i < n; i++)
        {
            var entry = IsWave ? Enemies[i] : Enemies.RandomValue()!;
            if (i > 0)
            {
                t += entry.SpawnDelay.GetRandomValue();
            }
            Action? callback = i == n - 1 ? FinishSkill : null;
            Tweens.DelayedCall(t, () => SpawnEnemy(entry, callback)).LinkTo(SceneObject);
        }
    }

    public void SpawnEnemy(EnemySpawner entry, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (entry.EnemyData is not { } template || SceneObject.IsDestroyed)
        {
            callback?.Invoke();
            return;
        }
        Vector2 position;
        var marker = entry.UseCollider ? template.SceneObject.GetComponentInChildren<TargetRadiusCollider>(true) : null;
        if (marker is not null)
        {
            if (!ExtensionMethods.GetFreePosition(marker.ScaledRadius(template.SceneObject), marker.ScaledOffset(template.SceneObject), out position,
                    entry.SpawnPositionMin.X, entry.SpawnPositionMax.X, entry.SpawnPositionMin.Y, entry.SpawnPositionMax.Y))
            {
                if (SpawnWhenSpaceAvailable)
                {
                    this.Invoke(RETRY_DELAY, () => SpawnEnemy(entry, callback));
                }
                else
                {
                    // A dropped last portal still ends the cast, or the caster's repeat would wait for good.
                    callback?.Invoke();
                }
                return;
            }
        }
        else
        {
            position = new Vector2(GameRandom.Range(entry.SpawnPositionMin.X, entry.SpawnPositionMax.X),
                GameRandom.Range(entry.SpawnPositionMin.Y, entry.SpawnPositionMax.Y));
        }
        var portal = Instantiate(template.SceneObject, new Vector3(position.X, position.Y, 0f), Quaternion.Identity).GetComponent<PortalSummon>()!;
        portal.Init(Character);
        OnPortal?.Invoke(portal);
        callback?.Invoke();
    }
}
