/*
 * Ties a character's death and skill events to visual effects on its body and weapon. The first
 * frame looks up the components and subscribes both handlers, and destruction unsubscribes them.
 * Death drops the gear first, then freezes and shrinks each living body part. A skill plays the
 * wand's particle system, which is searched for on first need and then kept.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Enemies;

/// <summary>
/// A necromancer's death and casting look: at death it lets go of its weapon and helmet and its body shrinks away
/// part by part; whenever it uses a skill the eyes on its wand light up.
/// </summary>
public class NecromancerAdditionalLogics : SceneComponent
{
    public const string EYES_NAME = "NecrosWandEyes";
    public const float SHRINK_TIME = 0.1f;
    /// <summary>
    /// Small but not zero: the part ends as a speck, and switching off its scene object is what
    /// finally hides it.
    /// </summary>
    public const float VANISHED_SCALE = 0.001f;

    /// <summary>
    /// Stays null until a skill finds the eyes; while it is null, each skill searches again.
    /// </summary>
    [NotCloned]
    private ParticleSystem? _eyePS;

    [NotCloned]
    private CharacterEvents? _events;

    [NotCloned]
    private Character? _character;

    protected override void OnFirstFrame()
    {
        _events = GetComponent<CharacterEvents>();
        _character = GetComponent<Character>();
        // Without CharacterEvents on the same object there is nothing to react to, and OnDestroyed
        // skips its part by the same test.
        if (_events is null)
        {
            return;
        }
        _events.OnDie += HandleDie;
        _events.OnSkillActivate += HandleSkill;
    }

    protected override void OnDestroyed()
    {
        if (_events is not null)
        {
            _events.OnDie -= HandleDie;
            _events.OnSkillActivate -= HandleSkill;
        }
    }

    private void HandleDie(Character? _)
    {
        if (_character is null)
        {
            return;
        }
        // Gear is dropped before the parts start to shrink, because Vanish ends by switching off
        // the scene objects it may hang from.
        if (GetComponentInChildren<Weapon>(true) is { } weapon)
        {
            weapon.Drop();
        }
        if (_character.StickmanBodyparts?.GetBodypart(BodypartType.Head)?.GetComponentInChildren<HelmetController>(true) is { } helmet)
        {
            helmet.Drop();
        }
        if (_character.StickmanBodyparts is not { } registry)
        {
            return;
        }
        var parts = registry.AllBodyparts;
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].IsAlive())
            {
                Vanish(parts[i]);
            }
        }
    }

    private static void Vanish(Bodypart part)
    {
        // Body and collider are stopped at once, so the part neither moves nor collides while it
        // waits and shrinks.
        if (part.Info.RigidBody is { } body && body.IsAlive())
        {
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            body.BodyType = BodyType2D.Static;
        }
        if (part.Info.Collider is { } collider && collider.IsAlive())
        {
            collider.Enabled = false;
        }
        // Each part draws its own delay, so they go at slightly different moments: 0.05 to 0.1 of
        // waiting plus 0.1 of shrinking makes each disappear 0.15 to 0.2 after death.
        var o = part.SceneObject;
        part.Transform.ScaleTo(new Vector3(VANISHED_SCALE), SHRINK_TIME)
            .SetDelay(GameRandom.Range(0.05f, 0.1f))
            .OnComplete(() => o.SetActive(false))
            .LinkTo(o);
    }

    private void HandleSkill(Character? _, Skill? __)
    {
        if (_eyePS is null && _character?.Weapon is { } weapon)
        {
            var eyes = FindEyes(weapon.Transform);
            _eyePS = eyes?.SceneObject.GetComponentInChildren<ParticleSystem>(true);
        }
        _eyePS?.Play();
    }

    /// <summary>
    /// Looks only at direct children and takes the first whose name matches; null when there is
    /// none, and then no particles play.
    /// </summary>
    private static Transform? FindEyes(Transform weapon)
    {
        for (var i = 0; i < weapon.ChildCount; i++)
        {
            var child = weapon.GetChild(i);
            if (child.SceneObject.Name == EYES_NAME)
            {
                return child;
            }
        }
        return null;
    }
}
