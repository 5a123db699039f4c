/*
 * Gives a flying boss eyes that can be broken one by one and ties its special attacks to them.
 * SetUpEyes turns each eye's share of health into durability and listens for its break; EyeBroken
 * then removes the eye, queues a megaball and checks how many remain. At two, CastAngryEyes starts
 * a cycle per eye: a random wait, a clip, the clip's event calling EyeShoot, then a cooldown and
 * round again. The scythe slash stands apart, set off by Evade and limited by its own cooldown.
 */
using Varnhold.Characters;
using Varnhold.Characters.Props;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// A flying phantom with eyes set in its body. Each eye breaks on its own share of the boss's health, and every break
/// is answered with a megaball; when two eyes are left they turn angry and fire on their own cycles. A shot coming at
/// it is met with a scythe slash. The full gorgon builds on it.
/// </summary>
public class PhantomGorgonVariant1 : CharacterFlying
{
    /// <summary>
    /// Each shot waits a random time up to this, which keeps the eyes from firing in step.
    /// </summary>
    public const float EYE_SHOT_DELAY_MAX = 2f;
    public const int ANGRY_EYES = 2;

    protected static readonly int _megaballHash = Animator.StringToHash("ActivateSkill_2");
    protected static readonly int _slashHash = Animator.StringToHash("Slash");

    /// <summary>One eye: the breakable item, its share of health, its clips and where its fireball starts.</summary>
    public sealed class DamageableItemData
    {
        public string Name = "Empty";
        /// <summary>
        /// Matched against the number sent by the animation event. It is not the position in Eyes,
        /// which shifts as broken eyes are removed.
        /// </summary>
        public int Index;
        public string AnimationHash = "";
        public string DeathAnimationHash = "";
        public DamageableItem? Item;
        public float HPCoefficient = 1f;
        public Engine.Scenes.Transform? ShootPoint;
    }

    public SkillScytheSlash? SkillScytheSlash;
    public Skill? SkillMegaBall;
    public Engine.Rendering.ParticleSystem? MegaBallChargeParticle;
    public SkillThrowProjectile? SkillThrowFireballEye;
    public SceneObject? AngryEyeParticle;
    /// <summary>
    /// Shrinks during the fight, as EyeBroken takes out each broken eye; its count is what triggers
    /// the angry eyes and the final break.
    /// </summary>
    public List<DamageableItemData> Eyes = [];

    [NotCloned]
    private bool _canCastSlash = true;

    /// <summary>
    /// Each handler is a lambda capturing its eye, so the very same delegate has to be kept in
    /// order to unsubscribe it. Eyes cannot serve for this, because broken ones have left it.
    /// </summary>
    [NotCloned]
    private readonly List<(DamageableItem Item, Action<DamageableItem> OnBroken)> _eyeHandlers = [];

    public CasterEnemy? CasterEnemy { get; private set; }

    public bool CanCastSlash => _canCastSlash;
    public int MegaballsCast { get; private set; }
    public int EyeShots { get; private set; }
    public int SlashesCast { get; private set; }
    public bool EyesAngry { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // The eyes' durability is computed from HP.Full, so their setup is handed to
        // AfterLevelHealth instead of running straight away.
        BossKit.AfterLevelHealth(this, SetUpEyes);
    }

    private void SetUpEyes()
    {
        for (var i = 0; i < Eyes.Count; i++)
        {
            var eye = Eyes[i];
            if (eye.Item is not { } item)
            {
                continue;
            }
            // With a full health of 1000 and a coefficient of 0.2, the eye breaks after 200. The
            // default of 1 makes it as tough as the whole boss.
            item.Durability = HP.Full * eye.HPCoefficient;
            Action<DamageableItem> broken = _ => EyeBroken(eye);
            item.OnBroken += broken;
            _eyeHandlers.Add((item, broken));
        }
    }

    private void EyeBroken(DamageableItemData eye)
    {
        if (!string.IsNullOrEmpty(eye.DeathAnimationHash))
        {
            Animator?.SetTrigger(Animator.StringToHash(eye.DeathAnimationHash));
        }
        // Removed before the counts below are read. Starting from four eyes, the breaks leave 3,
        // 2, 1 and 0: the second turns the rest angry and the fourth calls AllEyesBroken. A boss
        // that starts with two goes straight to 1 and skips the angry stage.
        Eyes.Remove(eye);
        CastMegaBall(null);
        if (Eyes.Count == ANGRY_EYES)
        {
            CastAngryEyes();
        }
        if (Eyes.Count == 0)
        {
            AllEyesBroken();
        }
    }

    /// <summary>What follows the last eye's break; nothing for this one.</summary>
    protected virtual void AllEyesBroken()
    {
    }

    /// <summary>
    /// The charge particle accompanies the queued clip, and the ball itself is cast in the clip's
    /// callback. EyeBroken passes no callback, as nothing waits for its megaball.
    /// </summary>
    public void CastMegaBall(Action? callback) => BossCasts.Queue(this, CasterEnemy, _megaballHash, () =>
    {
        BossCasts.Direct(this, SkillMegaBall);
        MegaballsCast++;
        callback?.Invoke();
    }, () => MegaBallChargeParticle?.Play());

    public void CastAngryEyes()
    {
        EyesAngry = true;
        for (var i = 0; i < Eyes.Count; i++)
        {
            var eye = Eyes[i];
            if (eye.Item is not { IsBroken: false })
            {
                break;
            }
            CastEyeShoot(eye);
            if (AngryEyeParticle is not null && eye.ShootPoint is not null)
            {
                Instantiate(AngryEyeParticle, eye.ShootPoint);
            }
        }
    }

    /// <summary>
    /// One turn of an eye's cycle. It only sets the clip's trigger; the fireball comes from
    /// EyeShoot, which calls back here after the cooldown. A broken eye falls out of the cycle at
    /// the first check.
    /// </summary>
    public void CastEyeShoot(DamageableItemData eye)
    {
        ArgumentNullException.ThrowIfNull(eye);
        if (eye.Item is not { IsBroken: false })
        {
            return;
        }
        BossTimers.After(this, GameRandom.Range(0f, EYE_SHOT_DELAY_MAX), () =>
        {
            // Checked again because the eye may have been broken during the wait of up to 2 s.
            if (eye.Item is { IsBroken: false } && !string.IsNullOrEmpty(eye.AnimationHash))
            {
                Animator?.SetTrigger(Animator.StringToHash(eye.AnimationHash));
            }
        });
    }

    /// <summary>Animation event of an eye's shooting clip: that eye's fireball.</summary>
    public void EyeShoot(int index)
    {
        // Only eyes still in the list are searched, so a late event from an eye that has just been
        // broken finds nothing and fires nothing.
        DamageableItemData? eye = null;
        for (var i = 0; i < Eyes.Count; i++)
        {
            if (Eyes[i].Index == index)
            {
                eye = Eyes[i];
                break;
            }
        }
        if (eye is null || SkillCasting.Create<SkillThrowProjectile>(this, SkillThrowFireballEye) is not { } fireball)
        {
            return;
        }
        if (eye.ShootPoint is not null)
        {
            fireball.SetCustomShootPoint(eye.ShootPoint);
        }
        var cooldown = fireball.Cooldown;
        // Subscribed ahead of InvokeSkill so that the finish cannot be missed; without it this
        // eye's cycle would stop after one shot.
        fireball.OnFinished += () => BossTimers.After(this, cooldown, () => CastEyeShoot(eye));
        EyeShots++;
        fireball.InvokeSkill();
    }

    /// <summary>Bound to the shot warning: a slash in place of a dodge, when nothing else is being cast.</summary>
    public override void Evade(int projectilesDetected, System.Numerics.Vector3 hitPoint)
    {
        // Without a caster there is no slash, and one that is busy or has a cast waiting is left
        // alone, so slashes do not pile up in the queue behind other skills.
        if (CasterEnemy is { } caster && !caster.IsSkillActive && !caster.IsSkillQueued)
        {
            CastSlash();
        }
    }

    public void CastSlash()
    {
        if (!_canCastSlash)
        {
            return;
        }
        // Closed at once rather than when the clip plays, so further warnings cannot queue a
        // second slash. It opens again one cooldown after the clip's callback.
        _canCastSlash = false;
        var slash = SkillCasting.Create<SkillScytheSlash>(this, SkillScytheSlash);
        if (slash is not null && Equipment?.MainHand is { } hand)
        {
            slash.SetTarget(hand);
        }
        // Taken from the created skill, else from its definition, else 0, so the slash is released
        // again even when no skill could be made.
        var cooldown = slash?.Cooldown ?? SkillScytheSlash?.Cooldown ?? 0f;
        SlashesCast++;
        // The last argument starts the slash and the callback finishes it, so the skill lasts as
        // long as its clip.
        BossCasts.Queue(this, CasterEnemy, _slashHash, () =>
        {
            slash?.FinishSkill();
            BossTimers.After(this, cooldown, () => _canCastSlash = true);
        }, () => slash?.InvokeSkill());
    }

    protected override void OnDestroyed()
    {
        for (var i = 0; i < _eyeHandlers.Count; i++)
        {
            // An item may be gone before its boss, so only those still alive are unsubscribed.
            if (_eyeHandlers[i].Item.IsAlive())
            {
                _eyeHandlers[i].Item.OnBroken -= _eyeHandlers[i].OnBroken;
            }
        }
        _eyeHandlers.Clear();
        base.OnDestroyed();
    }
}
