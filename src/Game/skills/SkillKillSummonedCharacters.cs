/*
 * Runs a timed window in which each tick kills the summoned characters whose tag differs from the
 * skill's. InvokeSkill opens the window and starts following the player's hero through the
 * spawner; each skill the hero activates opens it afresh through ActivateScan. While it is open,
 * OnTick calls Scan, which gathers the targets and hands them to Intercept. Watch and Unwatch keep
 * the event subscriptions on one hero at a time, moving them when a new hero spawns and dropping
 * them on death or when the skill is destroyed.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Skills;

/// <summary>
/// Strikes down every summoned character of the other side with a bolt, for a while after each skill the player's
/// hero uses. It never finishes by itself.
/// </summary>
public class SkillKillSummonedCharacters : Skill
{
    public Transform? BoltStart;
    public LightningBoltController? BoltTemplate;
    public AudioEvent? BoltSounds;
    public SceneObject? CollisionParticle;

    [NotCloned] private bool _scanActive;
    [NotCloned] private TweenHandle _scanDurationTween;
    [NotCloned] private PlayerSpawner? _spawner;
    [NotCloned] private Character? _hero;
    [NotCloned] private Action<Character?, Skill?>? _onSkill;
    [NotCloned] private Action<Character?>? _onHeroDie;
    [NotCloned] private Action<Character>? _onSpawn;
    [NotCloned] private readonly List<Character> _struck = [];

    public bool ScanActive => _scanActive;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _spawner = SceneManager.FindFirstOfType<PlayerSpawner>();
        // Kept in fields so that a later unsubscribe passes the same delegate, also after a
        // repeated cast.
        _onSkill ??= (_, _) => ActivateScan();
        _onHeroDie ??= Unwatch;
        _onSpawn ??= Watch;
        if (_spawner is not null)
        {
            if (_spawner.CurrentCharacter is { } hero)
            {
                Watch(hero);
            }
            // Removed before it is added, so a second cast does not make Watch run twice per
            // spawn.
            _spawner.OnSpawn -= _onSpawn;
            _spawner.OnSpawn += _onSpawn;
        }
        ActivateScan();
    }

    private void Watch(Character hero)
    {
        // The former hero is let go first; otherwise its skills would go on opening the window.
        Unwatch(_hero);
        _hero = hero;
        if (hero.Events is { } events)
        {
            events.OnSkillActivate += _onSkill;
            events.OnDie += _onHeroDie;
        }
    }

    private void Unwatch(Character? hero)
    {
        if (hero.IsAlive() && hero!.Events is { } events)
        {
            events.OnSkillActivate -= _onSkill;
            events.OnDie -= _onHeroDie;
        }
        if (hero == _hero)
        {
            _hero = null;
        }
    }

    public void ActivateScan()
    {
        if (!this.IsAlive())
        {
            return;
        }
        _scanActive = true;
        // The old timer must go, or it would close the new window early: with a Duration of 3, a
        // skill used 2 seconds in keeps the scan open until second 5.
        _scanDurationTween.Kill();
        _scanDurationTween = Tweens.DelayedCall(Duration, () => _scanActive = false).LinkTo(SceneObject);
    }

    protected override void OnTick()
    {
        if (_scanActive)
        {
            Scan();
        }
    }

    public void Scan()
    {
        _struck.Clear();
        var all = CharacterEvents.AllEvents;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].Character is { } c && c.IsAlive() && !c.SceneObject.CompareTag(SceneObject.Tag) && !c.IsDead && !c.IsImmune
                && (c.Classification & ClassificationType.Summoned) != 0)
            {
                _struck.Add(c);
            }
        }
        // Struck after the walk: a death can change the registry.
        for (var i = 0; i < _struck.Count; i++)
        {
            Intercept(_struck[i]);
        }
        _struck.Clear();
    }

    /// <summary>
    /// The kill goes through Die, not through damage, and happens even with no bolt, particle or
    /// sound set. Without BoltStart the bolt leaves from the skill's own transform.
    /// </summary>
    public void Intercept(Character unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        if (BoltTemplate is not null)
        {
            var bolt = Instantiate(BoltTemplate.SceneObject, Transform).GetComponent<LightningBoltController>()!;
            bolt.Init(BoltStart ?? Transform, unit.Transform);
        }
        if (CollisionParticle is not null)
        {
            Instantiate(CollisionParticle, unit.Transform.Position, Quaternion.Identity);
        }
        BoltSounds?.Play();
        unit.Die();
    }

    protected override void OnDestroyed()
    {
        Unwatch(_hero);
        if (_spawner.IsAlive() && _onSpawn is not null)
        {
            _spawner!.OnSpawn -= _onSpawn;
        }
        base.OnDestroyed();
    }
}
