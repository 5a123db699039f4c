/*
 * Carries out the summons the script asks for and reports back through callbacks. Mummies and
 * flights share one path: BossCasts.Queue gets the door-opening trigger and the action that lets
 * them out, the newcomer rides on the body, immune and drawn in front, until it is released, and
 * CloseDoorsAfter shuts the doors and runs the next step. Coffins skip the doors and change
 * _counter, which CheckConditionForCrash reads. Watch reports the deaths of mummies and coffins
 * separately from the end of their summons.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;

namespace Varnhold.Bosses.Mummies;

/// <summary>What comes out of the sarcophagus: the two mummies and the flights through its doors, the coffins from the sky.</summary>
public partial class MummySarcophagus
{
    public const float MUMMY_OUT_TIME = 1.75f;
    public const float FLIER_OUT_TIME = 1f;
    public const float DOORS_CLOSE_WAIT = 1f;
    public const float FLIER_PUSH = 7f;
    public static readonly Vector3 FlightExit = new(1f, 1f, 0f);

    /// <summary>Lets one mummy out through the doors; either callback may be none.</summary>
    public void SpawnMummy(SpawnWrapperSO? definition, Action? onComplete, Action? onDie) =>
        BossCasts.Queue(this, CasterEnemy, _openDoorsHash, () => LetMummyOut(definition, onComplete, onDie));

    private void LetMummyOut(SpawnWrapperSO? definition, Action? onComplete, Action? onDie)
    {
        var mummy = BossKit.Summon(this, definition);
        if (mummy is null)
        {
            // With nothing to let out, the doors shut without the usual wait and onComplete still
            // runs.
            SummonFailed(definition);
            CloseDoorsAfter(0f, onComplete);
            return;
        }
        var holder = BodyHolder?.Transform ?? Transform;
        mummy.Transform.SetParent(holder, true);
        mummy.Transform.LocalPosition = Vector3.Zero;
        var group = mummy.GetComponent<SortingGroup>();
        // Kept before it is overwritten, so the mummy gets its own order back once outside.
        var order = group?.SortingOrder ?? 0;
        if (group is not null)
        {
            group.SortingOrder = FRONT_ORDER;
        }
        mummy.IsImmune = true;
        mummy.Platform?.Hide(0f);
        FadeDarkness(Darkness, 0f, 0.5f, 0f);
        // The gradient clears at 1.5 + 0.25 = 1.75 s, the moment MUMMY_OUT_TIME releases the
        // mummy.
        FadeDarkness(DarknessGradient, 0f, 0.25f, 1.5f);
        if (onDie is not null)
        {
            Watch(mummy, onDie);
        }
        BossTimers.Unlinked(this, MUMMY_OUT_TIME, () =>
        {
            // Only the mummy's own release depends on it still existing; the darkness, the doors
            // and onComplete go ahead either way. A mummy that is dead but not yet gone is
            // detached with its platform left hidden.
            if (mummy.IsAlive())
            {
                mummy.Transform.SetParent(null, true);
                mummy.IsImmune = false;
                if (!mummy.IsDead)
                {
                    mummy.Platform?.Show(0.25f);
                }
                if (group is not null)
                {
                    group.SortingOrder = order;
                }
            }
            FadeDarkness(Darkness, 1f, 0.5f, 0f);
            FadeDarkness(DarknessGradient, 1f, 0.5f, 0f);
            CloseDoorsAfter(DOORS_CLOSE_WAIT, onComplete);
        });
    }

    /// <summary>Lets a flight out through the doors; the callback runs once the summon is over and the doors shut.</summary>
    public void SpawnFlyingEnemies(Action? callback) =>
        BossCasts.Queue(this, CasterEnemy, _openDoorsHash, () => LetFlightOut(callback));

    private void LetFlightOut(Action? callback)
    {
        if (SkillCasting.Create<SkillSummonEnemies>(this, SkillSummonFlyingEnemies) is not { } skill)
        {
            CloseDoorsAfter(DOORS_CLOSE_WAIT, callback);
            return;
        }
        var exit = (BodyHolder?.Transform ?? Transform).Position + FlightExit;
        skill.ChangeSpawnPosition(exit, exit);
        Action<Character> onSpawn = FlierOut;
        // Both handlers are in place before InvokeSkill, so a spawn or an end raised during that
        // call is not missed.
        skill.OnSpawn += onSpawn;
        skill.OnFinished += () =>
        {
            skill.OnSpawn -= onSpawn;
            CloseDoorsAfter(DOORS_CLOSE_WAIT, callback);
        };
        skill.InvokeSkill();
    }

    private void FlierOut(Character flier)
    {
        var holder = BodyHolder?.Transform ?? Transform;
        flier.Transform.SetParent(holder, true);
        var group = flier.GetComponent<SortingGroup>();
        var order = group?.SortingOrder ?? 0;
        if (group is not null)
        {
            group.SortingOrder = FRONT_ORDER;
        }
        FadeDarkness(Darkness, 0f, 0.5f, 0f);
        flier.IsImmune = true;
        var flying = flier.GetComponent<Flying>();
        // Its own flight is off while the tween carries it, and comes back when the push ends.
        flying?.DisableFlying();
        // The push runs from 0.5 s to 1.5 s, when the darkness starts to return. Immunity ends at
        // 1 s, halfway: InOutQuad has then covered 3.5 of the 7 units.
        flier.Transform.LocalMoveTo(flier.Transform.LocalPosition + new Vector3(FLIER_PUSH, 0f, 0f), 1f).SetDelay(0.5f).SetEase(Ease.InOutQuad)
            .LinkTo(flier.SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(() =>
            {
                flier.Transform.SetParent(null, true);
                if (group is not null)
                {
                    group.SortingOrder = order;
                }
                flying?.EnableFlying();
            });
        BossTimers.Unlinked(this, FLIER_OUT_TIME, () =>
        {
            if (flier.IsAlive())
            {
                flier.IsImmune = false;
            }
        });
        BossTimers.Unlinked(this, 1.5f, () => FadeDarkness(Darkness, 1f, 0.5f, 0f));
    }

    /// <summary>Calls the small coffins down; the callback runs when the summon is over.</summary>
    public void SpawnSmallSarcophaguses(Action? callback)
    {
        if (SkillCasting.Create<SkillSummonEnemies>(this, SkillSummonCoffins) is not { } skill)
        {
            // No skill means no coffins: _counter stays as it is and the script goes straight on.
            callback?.Invoke();
            return;
        }
        Action<Character> onSpawn = CoffinOut;
        skill.OnSpawn += onSpawn;
        skill.OnFinished += () =>
        {
            skill.OnSpawn -= onSpawn;
            callback?.Invoke();
        };
        skill.InvokeSkill();
    }

    private void CoffinOut(Character coffin)
    {
        // Counted before it is watched, so the count already holds the coffin when its death is
        // reported.
        _counter++;
        Watch(coffin, CoffinBroken);
    }

    private void CoffinBroken()
    {
        // Lowered before the check, which needs 0 to pass; a break before _summonComplete is set
        // only lowers the count.
        _counter--;
        CheckConditionForCrash();
    }

    private void CloseDoorsAfter(float delay, Action? then)
    {
        BossTimers.Unlinked(this, delay, () =>
        {
            // The next step starts with the trigger, without waiting for the closing clip to end.
            // For a mummy that is 1.75 + 1 = 2.75 s after it appeared.
            Animator?.SetTrigger(_closeDoorsHash);
            then?.Invoke();
        });
    }

    private void FadeDarkness(SpriteRenderer? sprite, float alpha, float duration, float delay)
    {
        if (sprite is null)
        {
            return;
        }
        sprite.FadeTo(alpha, duration).SetDelay(delay).SetEase(Ease.Linear).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }
}
