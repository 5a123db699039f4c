using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Props;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// A flying phantom that no hit brings down: each important crystal it loses changes what it shoots, and when the
/// last one goes it shrinks away and leaves its next form, which takes its place in the wave.
/// </summary>
public class PhantomWatcher : CharacterFlying
{
    /// <summary>What the watcher shoots in one stage of the fight.</summary>
    public sealed class AttackVariant
    {
        public Projectile[] Projectiles = [];
    }

    public Transform? BodyTransform;

    /// <summary>Variant 0 at the start, the next one after each important crystal breaks.</summary>
    public AttackVariant[] AttackVariantData = [];

    /// <summary>The next form.</summary>
    public SpawnWrapperSO? CharacterDataSO;

    public SceneObject? TransformParticle;

    [NotCloned]
    private CasterEnemy? _casterEnemy;

    [NotCloned]
    private PhantomAdditionalLogics? _additionalLogics;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    [NotCloned]
    private readonly List<(DamageableItem Crystal, Action<DamageableItem> Handler)> _watched = [];

    [NotCloned]
    private int _count;

    [NotCloned]
    private int _variant = -1;

    public CasterEnemy? CasterEnemy => _casterEnemy;

    public PhantomAdditionalLogics? AdditionalLogics => _additionalLogics;

    /// <summary>The attack variant in use.</summary>
    public int Variant => _variant;

    /// <summary>The form it turned into, once it has.</summary>
    public Character? NextForm { get; private set; }

    public override void Preload()
    {
        base.Preload();
        CharacterDataSO?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _casterEnemy = GetComponent<CasterEnemy>();
        _additionalLogics = GetComponent<PhantomAdditionalLogics>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
        _count = 0;
        SetProjectileType(0);
        if (_additionalLogics is not { } logics)
        {
            return;
        }
        for (var i = 0; i < logics.Crystals.Count; i++)
        {
            var entry = logics.Crystals[i];
            if (entry.Crystal is not { } crystal)
            {
                continue;
            }
            var handler = new CrystalBreak(this, entry).Broken;
            crystal.OnBroken += handler;
            _watched.Add((crystal, handler));
        }
    }

    protected override void OnDestroyed()
    {
        if (_onDamaged is not null && Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
        for (var i = 0; i < _watched.Count; i++)
        {
            if (_watched[i].Crystal.IsAlive())
            {
                _watched[i].Crystal.OnBroken -= _watched[i].Handler;
            }
        }
        _watched.Clear();
        base.OnDestroyed();
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after) => BossKit.HoldHealthFloor(this);

    /// <summary>Loads a variant's projectiles into the shooter; past the last variant the last one stays.</summary>
    public void SetProjectileType(int index)
    {
        if (index < 0 || index >= AttackVariantData.Length || Shooter is not { } shooter)
        {
            return;
        }
        shooter.Projectiles.Clear();
        shooter.Projectiles.AddRange(AttackVariantData[index].Projectiles);
        _variant = index;
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        MarkDead();
        PhantomWatcherDeath.Run(this, BodyTransform, TransformParticle, info, () => Spawn(null, null));
    }

    /// <summary>Summons the next form in the watcher's place, carrying its count in the wave and its reward.</summary>
    public void Spawn(Action<Character>? callback, Action<Character?>? onDieCallback)
    {
        if (Events is not { } events || BossKit.Summon(this, CharacterDataSO, events.OnSpawnerDie, false, events.OnDieReward) is not { } next)
        {
            return;
        }
        next.Transform.Position = Transform.Position;
        if (onDieCallback is not null && next.Events is { } nextEvents)
        {
            nextEvents.OnDie += onDieCallback;
        }
        NextForm = next;
        callback?.Invoke(next);
    }

    private void ImportantCrystalBroken()
    {
        _count++;
        SetProjectileType(_count);
    }

    private sealed class CrystalBreak(PhantomWatcher owner, PhantomAdditionalLogics.CrystalData entry)
    {
        public void Broken(DamageableItem item)
        {
            if (entry.IsImportant)
            {
                owner.ImportantCrystalBroken();
            }
        }
    }
}
