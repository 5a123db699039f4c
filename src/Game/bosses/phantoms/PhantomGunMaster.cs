using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// The gun master: besides its shots and rocket it calls ground troops once hurt, and lower still it charges, vanishes
/// and comes back as two copies with its own share of health. One copy carries its count and reward; the other is a
/// decoy that bursts when killed. Copies neither summon nor split.
/// </summary>
public class PhantomGunMaster : PhantomGunMasterVariant1
{
    public const float COPY_DELAY = 1f;

    public SkillSummonEnemies? SkillSummonGroundEnemies;
    public float SecondPhaseHPThreshold = 0.5f;
    public float ThirdPhaseHPThreshold = 0.3f;
    public float SpawnDelay = 1.5f;
    public List<ParticleSystem> SpawnParticles = [];
    public SceneObject? TeleportParticle;
    public Vector2 TeleportParticleOffset;
    public SpawnWrapperSO? SpawnSO;
    public SceneObject? CloneDeathParticle;
    public AudioEvent? CloneDeathSound;

    [NotCloned]
    private bool _isClone;

    public bool IsCopy => _isClone;

    /// <summary>The two copies once made: the one that stands for the boss, then the decoy.</summary>
    public PhantomGunMaster? CopyA { get; private set; }
    public PhantomGunMaster? CopyB { get; private set; }

    public int SummonsCast { get; private set; }

    public override void Preload()
    {
        base.Preload();
        SpawnSO?.Preload();
        SkillSummonGroundEnemies?.Preload();
    }

    public override void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        if (HP.Value <= 0f)
        {
            return;
        }
        var first = ExtensionMethods.PassedThreshold(before, after, FirstPhaseHPThreshold);
        var second = ExtensionMethods.PassedThreshold(before, after, SecondPhaseHPThreshold);
        var third = ExtensionMethods.PassedThreshold(before, after, ThirdPhaseHPThreshold);
        if (first && !_isClone)
        {
            SummonGroundEnemies();
        }
        if (second)
        {
            CastRocket();
        }
        if (third && !_isClone)
        {
            CastClone();
        }
    }

    public void SummonGroundEnemies()
    {
        if (IsDead || SkillCasting.Create(this, SkillSummonGroundEnemies) is not { } summon)
        {
            return;
        }
        var cooldown = summon.Cooldown;
        summon.OnFinished += () => BossTimers.After(this, cooldown, SummonGroundEnemies);
        SummonsCast++;
        summon.InvokeSkill();
    }

    public void CastClone()
    {
        for (var i = 0; i < SpawnParticles.Count; i++)
        {
            SpawnParticles[i]?.Play();
        }
        BossTimers.After(this, SpawnDelay, Vanish);
    }

    private void Vanish()
    {
        if (IsDead)
        {
            return;
        }
        SceneObject.SetActive(false);
        Teleport(Transform.Position);
        BossTimers.AfterEvenInactive(this, COPY_DELAY, MakeCopies);
    }

    private void Teleport(Vector3 at)
    {
        if (TeleportParticle is not null)
        {
            Instantiate(TeleportParticle, at + new Vector3(TeleportParticleOffset.X, TeleportParticleOffset.Y, 0f), Quaternion.Identity);
        }
    }

    private void MakeCopies()
    {
        var value = HP.Value;
        var full = HP.Full;
        var fraction = full > 0f ? value / full : 1f;
        var home = Transform.Position;
        if (BossKit.Summon(this, SpawnSO, null, false) is { } a)
        {
            BossKit.HandOver(this, a);
            CopyA = SetUpCopy(a, fraction, home);
        }
        if (BossKit.Summon(this, SpawnSO, null, false) is { } b)
        {
            CopyB = SetUpCopy(b, fraction, home);
            if (b.Events is { } events)
            {
                // The first form is gone by the time the decoy falls, so the step keeps what it needs.
                var decoy = new DecoyDeath(CloneDeathParticle, CloneDeathSound);
                events.OnDie += decoy.Handle;
            }
        }
        // Gone, not dead: its loops end with it and nothing counts it.
        BeginSpecialDeath();
        Destroy(SceneObject);
    }

    private PhantomGunMaster? SetUpCopy(Character copy, float fraction, Vector3 home)
    {
        if (copy.GetComponent<PhantomGunMaster>() is not { } master)
        {
            return null;
        }
        master.MoveToFreeSpot(home);
        master._isClone = true;
        copy.HP.Damage((1f - fraction) * copy.HP.Full);
        Teleport(copy.Transform.Position);
        return master;
    }

    /// <summary>
    /// Puts the gun master on a free point of its fly region; with none free it stays at <paramref name="fallback"/>,
    /// the first form's spot, rather than at the world's origin.
    /// </summary>
    public void MoveToFreeSpot(Vector3 fallback)
    {
        var f = MathF.Abs(Transform.LossyScale.X);
        var marker = GetComponentInChildren<TargetRadiusCollider>(true);
        var r = (marker?.Collider?.Radius ?? 0f) * f;
        var offset = marker is null ? Vector2.Zero : new Vector2(marker.Transform.LocalPosition.X, marker.Transform.LocalPosition.Y) * f;
        if (Flying is not { } flying)
        {
            Transform.Position = fallback with { Z = 0f };
            return;
        }
        var (x, y, width, height) = flying.FlyRegion;
        Transform.Position = ExtensionMethods.GetFreePosition(r, offset, out var p, x, x + width, y, y + height)
            ? new Vector3(p.X, p.Y, 0f)
            : fallback with { Z = 0f };
    }

    // The decoy's burst: an effect and a sound where it fell, then it is taken away.
    private sealed class DecoyDeath(SceneObject? particle, AudioEvent? sound)
    {
        public void Handle(Character? dead)
        {
            if (dead is null || !dead.IsAlive() || dead.SceneObject.IsDestroyed)
            {
                return;
            }
            if (dead.Events is { } events)
            {
                events.OnDie -= Handle;
            }
            if (particle is not null)
            {
                var effect = Instantiate(particle, dead.Transform.Position + new Vector3(0f, 3f, 0f), Quaternion.Identity);
                effect.Transform.LocalScale = dead.Transform.LocalScale;
            }
            sound?.Play();
            Destroy(dead.SceneObject);
        }
    }
}
