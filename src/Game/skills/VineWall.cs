/*
 * Plays the vines' rise and fall through animator triggers while fading the hole sprites
 * alongside. The hole starts invisible in OnCreate, Show fades it in, and Hide fades it out, then
 * destroys the object. TakeDamage uses the health given through the base class's SetHealth and
 * reports a break through RaiseDestroyed. Breaking does not start the fall by itself: the wall
 * stays until Hide is called.
 */
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>Vines that grow out of a hole in the ground, stop shots and can be cut down, then sink back into it.</summary>
public class VineWall : Wall, IDamagable
{
    public const float SHOW_FADE = 0.2f;
    public const float HIDE_FADE = 0.75f;

    public static readonly int Animator_Show = Animator.StringToHash("Show");
    public static readonly int Animator_Hide = Animator.StringToHash("Hide");

    public SpriteRenderer? HoleFront;
    public SpriteRenderer? HoleBack;
    public AudioEvent? ShowSound;
    public AudioEvent? HideSound;

    [NotCloned]
    public Animator? Animator;

    [NotCloned]
    private bool _broken;

    public SceneObject AffectedSceneObject => SceneObject;

    protected override void OnCreate()
    {
        Animator = GetComponent<Animator>();
        // Show fades from the current alpha, so the hole has to start at 0.
        SetHoleAlpha(0f);
    }

    public override void Show(Action? callback)
    {
        ShowSound?.Play();
        Animator?.SetTrigger(Animator_Show);
        Animator?.Update(0f);
        var sequence = Tweens.Sequence().LinkTo(SceneObject);
        AppendFade(sequence, 1f, SHOW_FADE);
        if (callback is not null)
        {
            sequence.OnComplete(callback);
        }
    }

    public override void Hide(Action? callback)
    {
        // Shots stuck in the vines go with them; what they hold no longer bounces shots off.
        foreach (var marker in GetComponentsInChildren<StackedProjectileMarker>(true))
        {
            marker.SceneObject.SetActive(false);
        }
        foreach (var material in GetComponentsInChildren<ColliderMaterial>(true))
        {
            // Deflective colliders and those of iron, bones or glass keep their present
            // IsDestructible value.
            if (!material.IsDeflective && material.Type is not (ColliderMaterialType.Iron or ColliderMaterialType.Bones or ColliderMaterialType.Glass))
            {
                material.IsDestructible = true;
            }
        }
        HideSound?.Play();
        Animator?.SetTrigger(Animator_Hide);
        var sequence = Tweens.Sequence().LinkTo(SceneObject);
        AppendFade(sequence, 0f, HIDE_FADE);
        // Destruction waits for the fade, and the callback runs after Destroy has been requested,
        // so it must not count on the wall.
        sequence.OnComplete(() =>
        {
            Destroy(SceneObject);
            callback?.Invoke();
        });
    }

    public bool TakeDamage(DamageInfo damageInfo)
    {
        // Blood comes with every hit, even on a wall without health or one already broken.
        foreach (var blood in GetComponentsInChildren<ColliderBlood>(true))
        {
            blood.SpawnBlood(damageInfo);
        }
        // _damagable stays false until SetHealth gets a positive value. With 30 health, hits of 20
        // and 15 leave 10, then -5, and the second breaks the wall.
        if (_damagable && !_broken)
        {
            _health -= damageInfo.DamageAmount;
            // Broken once: later hits on the falling vines do not break it again.
            if (_health <= 0f)
            {
                // Set before the event, so a listener that deals damage again cannot raise it
                // twice.
                _broken = true;
                RaiseDestroyed();
            }
        }
        return true;
    }

    private void AppendFade(TweenHandle sequence, float alpha, float time)
    {
        if (HoleFront is not null)
        {
            sequence.Join(HoleFront.FadeTo(alpha, time));
        }
        if (HoleBack is not null)
        {
            sequence.Join(HoleBack.FadeTo(alpha, time));
        }
        // With no hole sprites there is no fade to give the sequence its length, so the interval
        // does: Hide still waits 0.75 seconds before destroying the wall.
        sequence.AppendInterval(HoleFront is null && HoleBack is null ? time : 0f);
    }

    private void SetHoleAlpha(float alpha)
    {
        if (HoleFront is not null)
        {
            HoleFront.Color = HoleFront.Color with { A = alpha };
        }
        if (HoleBack is not null)
        {
            HoleBack.Color = HoleBack.Color with { A = alpha };
        }
    }
}
