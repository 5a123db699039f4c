/*
 * Runs a portal through opening, work and closing. The first frame opens it, and Opened then
 * starts a summoning skill, a throwing skill or both, so Init must have set the character by then.
 * Summoned characters pass through Emerge, which hides and parents them, and end in Release, which
 * gives them back to the scene. The skills' OnFinished events start CheckCanClose, which polls the
 * shared _canClose flag that Emerge clears and Release or a finished throw sets, and leads to
 * Close. Waiting is done with delayed calls that reschedule themselves, not in a per-frame update.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// A portal that opens, lets its summons emerge (hidden behind its mask, immune until they are out) and/or throws a
/// projectile through itself, and closes only once its work is done.
/// </summary>
public class PortalSummon : SceneComponent
{
    public const float SPAWN_TIME = 0.75f;
    public const float DESPAWN_TIME = 0.5f;
    public const int EMERGE_ORDER = 500;

    /// <summary>The portal's picture; its scale opens and closes the portal.</summary>
    public Transform? Particle;
    public AudioEvent? OpenSound;
    public AudioEvent? CloseSound;
    public Skill? SkillSummonFlyingEnemies;
    public Skill? SkillThrowProjectile;
    public Transform? ShootPoint;

    [NotCloned]
    public Character? Character;

    [NotCloned]
    private bool _canClose;

    [NotCloned]
    private bool _closing;

    /// <summary>Raised when the portal starts closing.</summary>
    public event Action? OnFinished;

    /// <summary>
    /// Uses the world scale, so a mirrored parent turns the portal too; a scale of exactly 0 counts
    /// as -1.
    /// </summary>
    public int Facing => Transform.LossyScale.X > 0f ? 1 : -1;

    public bool IsClosing => _closing;

    public void Preload() => SkillSummonFlyingEnemies?.Preload();

    public void Init(Character? character)
    {
        Character = character;
        if (character.IsAlive())
        {
            SceneObject.Tag = character!.SceneObject.Tag;
        }
    }

    protected override void OnFirstFrame() => Open();

    public void Open()
    {
        OpenSound?.Play();
        if (Particle is null)
        {
            Opened();
            return;
        }
        Particle.LocalScale = Vector3.Zero;
        Particle.ScaleTo(Vector3.One, SPAWN_TIME).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(Opened);
    }

    private void Opened()
    {
        if (SkillSummonFlyingEnemies is not null)
        {
            Summon();
        }
        if (SkillThrowProjectile is not null)
        {
            ThrowProjectile();
        }
    }

    public void Summon()
    {
        var skill = Instantiate(SkillSummonFlyingEnemies!.SceneObject, Transform).GetComponent<SkillSummonEnemies>();
        if (skill is null)
        {
            return;
        }
        skill.Init(Character, skill.Duration);
        var p = Transform.Position;
        // Four units against the facing: a portal at x 10 spawns at 6 when Facing is 1 and at 14
        // when it is -1.
        var at = new Vector3(p.X - (4f * Facing), p.Y, p.Z);
        skill.ChangeSpawnPosition(at, at);
        skill.InvokeSkill();
        skill.OnSpawn += Emerge;
        skill.OnFinished += () => CheckCanClose(Close);
    }

    private void Emerge(Character character)
    {
        character.Transform.SetParent(Transform, true);
        var group = character.GetComponent<SortingGroup>();
        // Remembered before the override below, because Release needs the old order to restore it.
        var order = group?.SortingOrder ?? 0;
        if (group is not null)
        {
            group.SortingOrder = EMERGE_ORDER;
        }
        SetVisibility(character, SpriteMaskInteraction.VisibleOutsideMask);
        character.IsImmune = true;
        _canClose = false;
        var flying = character.GetComponent<Flying>();
        var evading = character.GetComponent<Evading>();
        if (flying is not null)
        {
            // Flight and evasion are off while the tween moves the character, and come back on
            // only when the move has ended.
            flying.DisableFlying();
            evading?.DisableEvade();
            CheckPosition(character, 0f, () => character.IsImmune = false);
            var by = new Vector3(-7f * Facing, 0f, 0f);
            Tweens.DelayedCall(0.5f, () =>
            {
                if (!character.IsAlive())
                {
                    // A summon that is gone after the pause does not reach Release, so the flag is
                    // set here to let the polling end.
                    _canClose = true;
                    return;
                }
                var t = character.Transform;
                t.LocalMoveTo(t.LocalPosition + by, 1f).SetEase(Ease.InOutQuad)
                    .LinkTo(character.SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(() =>
                    {
                        flying.EnableFlying();
                        evading?.EnableEvade(0f);
                        Release(character, group, order);
                    });
            }).LinkTo(character.SceneObject, LinkBehaviour.PauseWhileInactive);
            return;
        }
        if (character.Platform is { } platform)
        {
            platform.SceneObject.SetActive(false);
        }
        // Two polls run side by side: this one ends the immunity at offset 0, the next one
        // releases the character at offset 2.
        CheckPosition(character, 0f, () =>
        {
            character.IsImmune = false;
            character.Platform?.Show(0.25f);
        });
        CheckPosition(character, 2f, () => Release(character, group, order));
    }

    private void Release(Character character, SortingGroup? group, int order)
    {
        // Only a character that still exists is touched, but the flag is set below in either case,
        // so that a lost one does not keep the portal open.
        if (character.IsAlive() && !character.SceneObject.IsDestroyed)
        {
            character.Transform.SetParent(null, true);
            if (group is not null && group.IsAlive())
            {
                group.SortingOrder = order;
            }
            SetVisibility(character, SpriteMaskInteraction.None);
        }
        _canClose = true;
    }

    /// <summary>Runs the callback once the character is dead or out past the portal by the offset.</summary>
    public void CheckPosition(Character character, float offsetX, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // IsAlive comes first, because the later tests read the character's members. A dead one
        // counts as through, so callers are not left waiting. If the test already holds, the
        // callback runs at once, inside this call.
        if (!character.IsAlive() || character.IsDead || character.Transform.Position.X <= Transform.Position.X + (offsetX * Facing))
        {
            callback();
            return;
        }
        Tweens.DelayedCall(0.1f, () => CheckPosition(character, offsetX, callback)).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public void ThrowProjectile()
    {
        var skill = Instantiate(SkillThrowProjectile!.SceneObject, Transform).GetComponent<SkillThrowProjectile>();
        if (skill is null)
        {
            return;
        }
        skill.Init(Character, skill.Duration);
        if (ShootPoint is not null)
        {
            skill.SetCustomShootPoint(ShootPoint);
        }
        // The flag is set first, so CheckCanClose passes on its first look: 0.5 seconds there and
        // 1.5 here make Close run 2 seconds after the skill finished.
        skill.OnFinished += () =>
        {
            _canClose = true;
            CheckCanClose(() => Tweens.DelayedCall(1.5f, Close).LinkTo(SceneObject));
        };
        Tweens.DelayedCall(Engine.Loop.GameRandom.Range(0.5f, 1.75f), skill.InvokeSkill).LinkTo(skill.SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    /// <summary>Polls until nothing holds the portal open, then closes it half a second later.</summary>
    public void CheckCanClose(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // If the flag turns true 0.6 seconds after the first look, the looks at 0.25 and 0.5 miss
        // it, the one at 0.75 sees it, and the callback runs at 1.25.
        if (_canClose)
        {
            Tweens.DelayedCall(0.5f, callback).LinkTo(SceneObject);
            return;
        }
        Tweens.DelayedCall(0.25f, () => CheckCanClose(callback)).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public void Close()
    {
        // Summon and ThrowProjectile can each lead here, so a second call must not raise
        // OnFinished or start another shrink.
        if (_closing)
        {
            return;
        }
        _closing = true;
        foreach (var particles in GetComponentsInChildren<ParticleSystem>(true))
        {
            particles.Stop();
        }
        CloseSound?.Play();
        OnFinished?.Invoke();
        if (Particle is null)
        {
            Destroy(SceneObject);
            return;
        }
        Particle.ScaleTo(Vector3.Zero, DESPAWN_TIME).LinkTo(SceneObject).OnComplete(() => Destroy(SceneObject));
    }

    public static void SetVisibility(Character character, SpriteMaskInteraction interaction)
    {
        ArgumentNullException.ThrowIfNull(character);
        foreach (var sprite in character.GetComponentsInChildren<SpriteRenderer>(true))
        {
            sprite.MaskInteraction = interaction;
        }
    }
}
