using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Demons;

/// <summary>
/// One of a pair of fire mages, one high and one low. The one the wave sends brings its twin; each, killed, burns
/// away and turns into a phantom, and the two phantoms later merge into one.
/// </summary>
public class DemonFireMageTwins : CharacterShooter
{
    public const float RELEASE_TIMEOUT = DemonFireMage.RELEASE_TIMEOUT;


    public SpawnWrapperSO? TwinForm;
    public SpawnWrapperSO? SecondForm;
    public SceneObject? DeathExplosion;

    /// <summary>The pair exists; set on both mages.</summary>
    public bool TwinCreated;

    [NotCloned]
    public DemonFireMageTwins? TwinFirstForm;

    [NotCloned]
    public DemonPhantomTwins? TwinSecondForm;

    [NotCloned]
    private bool _released;

    public ShooterEnemy? ShooterEnemy { get; private set; }

    /// <summary>This mage's phantom, once it has turned.</summary>
    public DemonPhantomTwins? Released { get; private set; }

    public override void Preload()
    {
        base.Preload();
        TwinForm?.Preload();
        SecondForm?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShooterEnemy = GetComponent<ShooterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (TwinCreated)
        {
            return;
        }
        var offset = GameRandom.Value > 0.5f ? 0f : -5f;
        Transform.Position = new Vector3(18f - (offset + 5f), GameRandom.Range(2f, 5f), 0f);
        CreateTwin(offset);
    }

    public void CreateTwin(float offsetX)
    {
        if (Events is not { } events
            || BossKit.Summon(this, TwinForm, events.OnSpawnerDie, false, events.OnDieReward) is not DemonFireMageTwins twin)
        {
            return;
        }
        twin.Transform.Position = new Vector3(offsetX + 18f, GameRandom.Range(-7f, -5.5f), 0f);
        twin.TwinFirstForm = this;
        twin.TwinCreated = true;
        TwinCreated = true;
        TwinFirstForm = twin;
    }

    /// <summary>The mage does not fall: its own death ends by letting its phantom out; its shots in the air go with it.</summary>
    public override void Die(DamageInfo info)
    {
        if (!BeginSpecialDeath())
        {
            return;
        }
        BossKit.PlaySpecialDeath(this);
        ShooterEnemy?.ClearProjectiles();
        BossTimers.AfterEvenInactive(this, RELEASE_TIMEOUT, ReleaseSecondForm);
    }

    /// <summary>Animation event at the end of the special death.</summary>
    public void ReleaseSecondForm()
    {
        if (_released || !IsDead || SceneObject.IsDestroyed)
        {
            return;
        }
        _released = true;
        Released = DemonFormRelease.Release(this, SecondForm, DeathExplosion, Link, true) as DemonPhantomTwins;
    }

    private void Link(Character form)
    {
        if (form is not DemonPhantomTwins phantom)
        {
            return;
        }
        if (TwinFirstForm.IsAlive())
        {
            TwinFirstForm!.TwinSecondForm = phantom;
            phantom.TwinFirstForm = TwinFirstForm;
        }
        if (TwinSecondForm.IsAlive())
        {
            phantom.TwinSecondForm = TwinSecondForm;
            TwinSecondForm!.TwinSecondForm = phantom;
        }
    }
}
