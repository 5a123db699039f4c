using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// Calls enemies into the battle one after another: each summon waits for the one before it (placed or skipped),
/// and the skill finishes right after the last. Summons carry no spawner callback, so the wave does not wait for them.
/// </summary>
public class SkillSummonEnemies : Skill
{
    /// <summary>One summonable entry.</summary>
    [Serializable]
    public sealed class EnemySpawner
    {
        public string Name = "Empty";
        public SpawnWrapperSO? EnemyData;
        public Vector2 SpawnPositionMin;
        public Vector2 SpawnPositionMax;
        public RangedFloat SpawnDelay = new(0f, 0f);
        public bool UseCollider = true;
        public bool HasSpawnEffect = true;
    }

    /// <summary>How long a summon with no free place waits before it looks again.</summary>
    public const float RETRY_DELAY = 0.5f;

    /// <summary>Looks for a place after which the wait is told in the log; the wait itself goes on while the skill lives.</summary>
    public const int LONG_WAIT_TRIES = 20;

    public SceneObject? SpawnParticle;
    public AudioEvent? SpawnSound;
    public RangedInt SpawnCount = new(1, 1);
    public bool IsWave;
    public bool SpawnWhenSpaceAvailable;
    public List<EnemySpawner> Enemies = [];

    [NotCloned]
    private readonly Queue<TweenHandle> _queue = new();

    [NotCloned]
    private bool _warnedNoLevel;

    /// <summary>Raised with each summoned character right after it is placed.</summary>
    public event Action<Character>? OnSpawn;

    /// <summary>The summons of the running cast still waiting their turn.</summary>
    public int Queued => _queue.Count;

    public override void Preload()
    {
        base.Preload();
        for (var i = 0; i < Enemies.Count; i++)
        {
            Enemies[i].EnemyData?.Preload();
        }
    }

    /// <summary>Sets the spawn rectangle of every entry (z is ignored); min equal to max summons at one point.</summary>
    public void ChangeSpawnPosition(Vector3 min, Vector3 max)
    {
        for (var i = 0; i < Enemies.Count; i++)
        {
            Enemies[i].SpawnPositionMin = new Vector2(min.X, min.Y);
            Enemies[i].SpawnPositionMax = new Vector2(max.X, max.Y);
        }
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        ClearQueue();
        var n = IsWave ? Enemies.Count : Enemies.Count == 0 ? 0 : SpawnCount.GetRandomValue();
        for (var i = 0; i < n; i++)
        {
            var entry = IsWave ? Enemies[i] : Enemies.RandomValue()!;
            var delay = i == 0 ? 0f : entry.SpawnDelay.GetRandomValue();
            var call = Tweens.DelayedCall(delay, () => SpawnEnemy(entry, PlayNextTween)).LinkTo(SceneObject);
            call.Pause();
            _queue.Enqueue(call);
        }
        PlayNextTween();
    }

    /// <summary>Starts the next waiting summon, or finishes the cast when none is left.</summary>
    public void PlayNextTween()
    {
        if (SceneObject.IsDestroyed)
        {
            return;
        }
        while (_queue.Count > 0)
        {
            var next = _queue.Dequeue();
            if (next.IsActive)
            {
                next.Play();
                return;
            }
        }
        FinishSkill();
    }

    /// <summary>One summon; <paramref name="callback"/> runs once it is placed or skipped.</summary>
    public void SpawnEnemy(EnemySpawner entry, Action callback) => SpawnEnemy(entry, callback, 0);

    private void SpawnEnemy(EnemySpawner entry, Action callback, int tries)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(callback);
        if (SceneObject.IsDestroyed)
        {
            return;
        }
        var template = entry.EnemyData?.FinalTemplate;
        if (entry.EnemyData is null || template is null)
        {
            Log.Warning("Summon skill " + SceneObject.Name + ": an entry has no enemy to summon; skipped");
            callback();
            return;
        }
        Vector2 position;
        var marker = entry.UseCollider ? template.GetComponentInChildren<TargetRadiusCollider>(true) : null;
        if (marker is not null)
        {
            var min = entry.SpawnPositionMin;
            var max = entry.SpawnPositionMax;
            if (!ExtensionMethods.GetFreePosition(marker.ScaledRadius(template), marker.ScaledOffset(template), out position,
                    min.X, max.X, min.Y, max.Y))
            {
                if (!SpawnWhenSpaceAvailable)
                {
                    callback();
                    return;
                }
                // Only the skill's own end stops the wait: the delayed call goes with its object.
                if (tries + 1 == LONG_WAIT_TRIES)
                {
                    Log.Warning("Summon skill " + SceneObject.Name + ": still no room for " + template.Name + " after " + LONG_WAIT_TRIES + " tries; waiting on");
                }
                this.Invoke(RETRY_DELAY, () => SpawnEnemy(entry, callback, tries + 1));
                return;
            }
        }
        else
        {
            position = new Vector2(
                GameRandom.Range(entry.SpawnPositionMin.X, entry.SpawnPositionMax.X),
                GameRandom.Range(entry.SpawnPositionMin.Y, entry.SpawnPositionMax.Y));
        }
        var character = entry.EnemyData.Spawn(null, CasterLevel(), true, null);
        if (character is not null)
        {
            character.Transform.Position = new Vector3(position.X, position.Y, 0f);
            OnSpawn?.Invoke(character);
            SpawnSound?.Play();
            if (entry.HasSpawnEffect)
            {
                ShowAfterEffect(character);
            }
            if (Settings.KillSummons)
            {
                KillAtOnce(character);
            }
        }
        callback();
    }

    protected override void OnDestroyed()
    {
        ClearQueue();
        base.OnDestroyed();
    }

    private void ClearQueue()
    {
        while (_queue.Count > 0)
        {
            _queue.Dequeue().Kill();
        }
    }

    // The summoned level follows the caster's own enemy level.
    private int CasterLevel()
    {
        if (Character?.Equipment is EquipmentEnemy equipment)
        {
            return equipment.Level;
        }
        if (!_warnedNoLevel)
        {
            _warnedNoLevel = true;
            Log.Warning("Summon skill " + SceneObject.Name + " has a caster without an enemy level; summons keep their own");
        }
        return -1;
    }

    // Hidden behind the spawn effect for the skill's duration.
    private void ShowAfterEffect(Character character)
    {
        var body = character.SceneObject;
        body.SetActive(false);
        Tweens.DelayedCall(Duration, () => body.SetActive(true)).LinkTo(body);
        if (SpawnParticle is null)
        {
            return;
        }
        var effect = Instantiate(SpawnParticle, character.Transform);
        var group = effect.GetComponent<SortingGroup>();
        var characterGroup = character.GetComponent<SortingGroup>();
        if (group is not null && characterGroup is not null)
        {
            group.SortingOrder = characterGroup.SortingOrder + 1;
        }
        effect.Transform.SetParent(null, true);
    }

    private static void KillAtOnce(Character character)
    {
        var parts = character.StickmanBodyparts?.AllBodyparts;
        if (parts is null || parts.Count == 0)
        {
            return;
        }
        parts[GameRandom.Range(0, parts.Count)].TakeDamage(new DamageInfo
        {
            Type = DamageType.DeadlyFire,
            Damage = character.HP.Full,
            DamageCoefficient = 0f,
            ResistBreak = 999999,
            EffectCoefficient = 0.33f,
            EffectDuration = 999f,
            ShowPopup = false,
        });
    }
}
