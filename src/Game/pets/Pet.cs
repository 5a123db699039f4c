using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Core.Scenes;
using Varnhold.Core.Sound;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Pets;

/// <summary>
/// The companion the hero wears in its pet slot: bound to the owner character it stands beside, it appears and
/// leaves with its effects, plays its sounds and offers the real-time cooldown its species wait on. Every species
/// derives from it; the abilities it drives sit on the same object.
/// </summary>
public class Pet : SceneComponent
{
    public SceneObject? SpawnParticle;
    public SceneObject? DespawnParticle;
    public Color FirstColor = new(66 / 255f, 23 / 255f, 57 / 255f);
    public Color SecondColor = new(209 / 255f, 109 / 255f, 145 / 255f);
    public List<AudioEvent?> PetSounds = [];

    [NotCloned]
    private Vector3 _cachedScale;

    [NotCloned]
    private TweenHandle _startCooldownTween;

    [NotCloned]
    private CharacterEvents? _ownerEvents;

    public Character? Owner { get; private set; }

    public Animator? Animator { get; private set; }

    public int Facing => TransformsExtensions.Facing(Transform);

    /// <summary>Trick sounds are for menus: never in battle, nor while the store covers the menu.</summary>
    public bool CanPlayTrickSound => !ScenesLoader.InOnGameScene && !Stores.GeneralStoreController.IsOpened;

    protected override void OnCreate()
    {
        _cachedScale = Transform.LocalScale;
        Owner = GetComponentInParent<Character>(true);
        Animator = GetComponent<Animator>();
        // The engine's animator keeps its state while inactive; one zero step puts the first pose on at once.
        Animator?.Update(0f);
    }

    protected override void OnFirstFrame()
    {
        Subscirbe();
        SpawnWithParticle();
    }

    protected override void OnDestroyed()
    {
        _startCooldownTween.Kill();
        Unsubscirbe();
    }

    public void Subscirbe()
    {
        Unsubscirbe();
        _ownerEvents = Owner?.Events;
        if (_ownerEvents is not null)
        {
            _ownerEvents.OnDie += OnDie;
        }
    }

    public void Unsubscirbe()
    {
        if (_ownerEvents is not null)
        {
            _ownerEvents.OnDie -= OnDie;
            _ownerEvents = null;
        }
    }

    public void OnDie(Character? character)
    {
        Unsubscirbe();
        Tweens.DelayedCall(0.1f, Leave, true).LinkTo(SceneObject);
    }

    private void Leave()
    {
        if (!this.IsAlive())
        {
            return;
        }
        if (DespawnParticle is not null)
        {
            var body = Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;
            SetParticle(DespawnParticle, body.Position, 1f);
        }
        SceneObject.Destroy(SceneObject);
    }

    public void SpawnWithParticle()
    {
        if (!ScenesLoader.InOnGameScene || SpawnParticle is null)
        {
            return;
        }
        Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        IsAppearing = true;
        SetParticle(SpawnParticle, Transform.Position, 1f);
        this.Invoke(0.2f, () =>
        {
            IsAppearing = false;
            if (Transform is not null)
            {
                Transform.LocalScale = _cachedScale;
            }
        });
    }

    /// <summary>Set while the pet is still a speck behind its spawn puff.</summary>
    public bool IsAppearing { get; private set; }

    /// <summary>
    /// The world scale a transform under the pet has once the pet is full size: a shot readied while the pet is
    /// still a speck is sized for the grown pet, or it would come out a hundredfold too big.
    /// </summary>
    public Vector3 GrownScaleOf(Transform part)
    {
        ArgumentNullException.ThrowIfNull(part);
        var scale = part.LossyScale;
        if (!IsAppearing)
        {
            return scale;
        }
        var now = Transform.LocalScale;
        return new Vector3(scale.X / now.X * _cachedScale.X, scale.Y / now.Y * _cachedScale.Y, scale.Z / now.Z * _cachedScale.Z);
    }

    public void SetParticle(SceneObject template, Vector3 position, float yOffset)
    {
        var effect = SceneObject.Instantiate(template, position + new Vector3(0f, yOffset, 0f), Quaternion.Identity);
        var color = Color.Lerp(FirstColor, SecondColor, PetRandom.Value);
        foreach (var ps in effect.GetComponentsInChildren<ParticleSystem>(true))
        {
            ps.StartColor = color;
        }
    }

    public static bool IsDisabledScene() => ScenesLoader.IsHotseat || ScenesLoader.IsCharacterSelectScene;

    /// <summary>Called by the pet's animations; menus only.</summary>
    public void PetSound(int index)
    {
        if (!ScenesLoader.InOnGameScene && index >= 0 && index < PetSounds.Count && PetSounds[index] is { } sound)
        {
            sound.Play();
        }
    }

    public void PlayTrickSound(AudioEvent? sound)
    {
        if (CanPlayTrickSound && sound is not null)
        {
            sound.Play();
        }
    }

    /// <summary>
    /// Calls back after <paramref name="time"/> seconds of real time, paused while the pet is inactive; never in the
    /// two-player mode or on the character selection, where pets do not fight.
    /// </summary>
    public void StartCoolDown(float time, Action? callback)
    {
        if (IsDisabledScene())
        {
            return;
        }
        _startCooldownTween = Tweens.DelayedCall(time, () => callback?.Invoke(), true).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }
}
