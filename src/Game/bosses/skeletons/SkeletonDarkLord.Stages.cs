/*
 * Drives the dark lord's fight as a chain of callbacks: Stage1 moves on when the first evasion
 * finishes, the stages after it when the minions they summoned are dead. Each summon passes
 * through Count, which resets the shared counter, flag and callback before the skill is invoked;
 * Track then adds minions and OnSummonDied takes them off. Advance runs the stored callback once
 * the skill has finished and the count is zero. These fields serve one summon at a time, so
 * starting another drops the count of the one before.
 */
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sprites;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Skeletons;

/// <summary>The dark lord's five stages, the counting of its summons and the fade of its evasion.</summary>
public partial class SkeletonDarkLord
{
    public const float FADE_TIME = 0.5f;
    public const float FADED_ALPHA = 0.6f;
    public const float SHIELDED_COOLDOWN = 9999f;

    [NotCloned]
    private Skill? _skillEvade;

    [NotCloned]
    private Skill? _skillShield;

    [NotCloned]
    private int _count;

    [NotCloned]
    private bool _summonFinished;

    [NotCloned]
    private Action? _summonCallback;

    [NotCloned]
    private Action<Character?>? _onSummonDied;

    /// <summary>
    /// Timer for the forced first evasion; any earlier invocation of the skill kills it.
    /// </summary>
    [NotCloned]
    private TweenHandle _autoCast;

    // The living minions of the current summon, so their death handlers can be taken off again.
    [NotCloned]
    private readonly List<Character> _summoned = [];

    /// <summary>The stages started so far, in order.</summary>
    public List<int> Stages { get; } = [];

    public Skill? SkillEvade => _skillEvade;
    public Skill? SkillShield => _skillShield;

    /// <summary>Minions of the current summon still alive.</summary>
    public int SummonsAlive => _count;

    public void Stage1()
    {
        Stages.Add(1);
        // With no skill to bind there is no OnFinished to wait for, so the chain goes straight on.
        if (BossCasts.Bind(this, SkillShadowPower) is not { } evade)
        {
            Stage2();
            return;
        }
        _skillEvade = evade;
        evade.StartCooldown(Stage1Delay);
        Action? stage2 = null;
        // Takes itself off on its first run, since the lord can evade again in later stages and
        // each finish would otherwise start Stage2 anew.
        stage2 = () =>
        {
            evade.OnFinished -= stage2;
            Stage2();
        };
        evade.OnFinished += stage2;
        evade.OnInvoked += () => Fade(FADED_ALPHA, ColorA, ColorB);
        evade.OnFinished += () => Fade(1f, ColorB, ColorA);
        // A hero who never shoots still moves the fight on.
        _autoCast = BossTimers.After(this, Stage1Delay + SHADOW_POWER_AUTO_CAST_DELAY, () => evade.InvokeSkill());
        // With a Stage1Delay of 3 the forced cast would come at 13; an evasion at 5 kills the
        // timer here.
        evade.OnInvoked += () => _autoCast.Kill();
    }

    private void Stage2()
    {
        Stages.Add(2);
        // Vanish runs this callback and then switches the scene object off, so the lord is
        // inactive while the duplicates are fought. Appear switches it on again before Stage3.
        BossTimers.After(this, Stage2Delay, () => Disappear(() =>
            BossTimers.Unlinked(this, SHADOWS_SPAWN_DELAY, () => CastDuplicates(() => Appear(Stage3)))));
    }

    private void Stage3()
    {
        Stages.Add(3);
        BossTimers.After(this, Stage3Delay, () =>
        {
            CastSummonEnemies(Stage4);
            Arm(Stage3Projectile);
        });
    }

    private void Stage4()
    {
        Stages.Add(4);
        BossTimers.After(this, Stage4Delay, () =>
        {
            CastSummonGiantHands(Stage5);
            Arm(Stage4Projectile);
        });
    }

    private void Stage5()
    {
        Stages.Add(5);
        BossTimers.After(this, Stage5Delay, () =>
        {
            // RaiseShield runs when the skill finishes, End only when the last minion has fallen
            // as well.
            CastSummonBigMonster(RaiseShield, End);
            Arm(Stage5Projectile);
        });
    }

    public void End()
    {
        Stages.Add(6);
        BossTimers.After(this, EndDelay, () =>
        {
            _skillShield?.FinishSkill();
            DisappearTaunt(Die);
        });
    }

    private void Arm(Projectile? projectile)
    {
        if (projectile is not null)
        {
            ShooterEnemy?.SetProjectile(0, projectile);
        }
    }

    private void RaiseShield()
    {
        _skillShield = BossCasts.Direct(this, SkillEnergyShield);
        IsUnkillable = true;
        // The cooldown holds Evade back even if no shield was created above, since its other test
        // is only that _skillShield is null.
        if (_skillEvade.IsAlive())
        {
            _skillEvade!.FinishSkill();
            _skillEvade.StartCooldown(SHIELDED_COOLDOWN);
        }
    }

    public void CastDuplicates(Action? callback)
    {
        // Invoked directly, not queued on an animation like the other summons: Stage2 gets here
        // while the lord is switched off.
        var skill = SkillCasting.Create<SkillSummonEnemies>(this, SkillDuplicates);
        Count(skill, callback, null, true);
        skill?.InvokeSkill();
        AfterInvoke(skill, callback);
    }

    public void CastSummonEnemies(Action? callback) => QueueSummon(SkillSummonEnemies, null, callback);

    public void CastSummonGiantHands(Action? callback) => QueueSummon(SkillSummonGiantHands, null, callback);

    public void CastSummonBigMonster(Action? onFinished, Action? callback) => QueueSummon(SkillSummonBigMonster, onFinished, callback);

    private void QueueSummon(SkillSummonEnemies? template, Action? onFinished, Action? callback) =>
        BossCasts.Queue(this, CasterEnemy, _activateSkill2, () =>
        {
            var skill = SkillCasting.Create<SkillSummonEnemies>(this, template);
            Count(skill, callback, onFinished, false);
            skill?.InvokeSkill();
            AfterInvoke(skill, callback);
        });

    // Counting starts before the cast, since the first minion is placed within the invocation itself.
    private void Count(SkillSummonEnemies? skill, Action? callback, Action? onFinished, bool duplicates)
    {
        // Late deaths from an earlier summon must not lower the new count, so the old handlers
        // come off first.
        ReleaseSummons();
        _count = 0;
        _summonFinished = false;
        _summonCallback = callback;
        if (skill is null)
        {
            return;
        }
        skill.OnSpawn += minion =>
        {
            if (duplicates)
            {
                Puff(minion);
            }
            Track(minion);
        };
        skill.OnFinished += () =>
        {
            _summonFinished = true;
            // Comes before the check below, so the shield is raised before End can follow.
            onFinished?.Invoke();
            // Every minion already fell while the skill was still spawning: nothing is left to wait for.
            if (_count == 0)
            {
                Advance();
            }
        };
    }

    // Without a summon skill the stage cannot wait on anything, so it moves on.
    private void AfterInvoke(SkillSummonEnemies? skill, Action? callback)
    {
        // Count returned before hooking any handler, so only the callback runs here and onFinished
        // does not. Stage5 without its skill thus reaches End with no shield.
        if (skill is null)
        {
            _summonFinished = true;
            callback?.Invoke();
        }
    }

    private void Track(Character minion)
    {
        // A minion without events could not report its death; counted, it would keep the count
        // from reaching zero.
        if (minion.Events is not { } events)
        {
            return;
        }
        _count++;
        _summoned.Add(minion);
        _onSummonDied ??= OnSummonDied;
        events.OnDie += _onSummonDied;
    }

    private void OnSummonDied(Character? minion)
    {
        // The count falls even when the event passes null; the handler then stays on until
        // ReleaseSummons.
        if (minion is not null && _summoned.Remove(minion))
        {
            minion.Events!.OnDie -= _onSummonDied;
        }
        if (_count <= 0)
        {
            return;
        }
        _count--;
        // If two of three minions fall before the third spawns, the count runs 1, 2, 1, 0, 1, and
        // the flag keeps that zero from ending the stage.
        if (_count == 0 && _summonFinished)
        {
            Advance();
        }
    }

    private void Advance()
    {
        // Cleared before the call, so it runs once per summon and cannot wipe a callback stored by
        // a summon started inside it.
        var callback = _summonCallback;
        _summonCallback = null;
        callback?.Invoke();
    }

    private void ReleaseSummons()
    {
        for (var i = 0; i < _summoned.Count; i++)
        {
            if (_summoned[i].Events is { } events)
            {
                events.OnDie -= _onSummonDied;
            }
        }
        _summoned.Clear();
    }

    // The body and its effects drift towards the shadow's tint, or back.
    private void Fade(float alpha, Gradient? from, Gradient? to)
    {
        var groups = GetComponent<SpriteGroups>();
        // Starts from the colour shown now, so a fade back begins at whatever alpha the last one
        // reached.
        var start = groups?.Groups is { Count: > 0 } list ? list[0].Color : Color.White;
        var target = start.WithAlpha(alpha);
        Tweens.Value(0f, 1f, FADE_TIME, v =>
        {
            if (from is not null && to is not null)
            {
                var gradient = TexturesExtensions.Lerp(from, to, v);
                for (var i = 0; i < Particles.Length; i++)
                {
                    if (Particles[i] is { } ps)
                    {
                        ps.ColorOverLifetime = gradient;
                    }
                }
            }
            // Going from alpha 1 to 0.6, the halfway point v = 0.5 gives 0.8.
            groups?.SetColor(0, Color.Lerp(start, target, Math.Clamp(v, 0f, 1f)));
        }).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }
}
