/*
 * Gives a piece of the siege tower its durability and turns the item's death event into a single
 * tower-part break. OnFirstFrame sets the durability and listens to OnDie; OnDieInvoke then passes
 * once through _towerPartBroken and calls BreakTowerPart, which plays the sound, throws the bodies
 * and changes the collider layer. Subclasses extend BreakTowerPart for their crew and replace
 * BreakRigidbodies to throw pieces differently.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Props;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bosses.Goblins;

/// <summary>A breakable piece of the ogre's siege tower; its durability is a share of the ogre's health, and it breaks once.</summary>
public class TowerPart : DamageableItem
{
    public const string BROKEN_LAYER = "DeadmanCharactersIgnore";
    public static readonly Vector3 BreakDirection = new(-1f, 1f, 0f);

    public Character? ParentCharacter;
    public float HealthCoefficient = 0.2f;

    [NotCloned]
    private bool _towerPartBroken;

    [NotCloned]
    private Action? _onDieInvoke;

    public override SceneObject AffectedSceneObject => ParentCharacter.IsAlive() ? ParentCharacter!.SceneObject : SceneObject;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (ParentCharacter is not null)
        {
            // Read once, so ParentCharacter must be set before the first frame. An ogre with 1000
            // full health and the default 0.2 gives 200; with no ogre the item's own durability
            // stands.
            Durability = ParentCharacter.HP.Full * HealthCoefficient;
        }
        _onDieInvoke ??= OnDieInvoke;
        OnDie.AddListener(_onDieInvoke);
    }

    /// <summary>The item's own break brings the tower-part break about through its death event.</summary>
    public void OnDieInvoke()
    {
        if (_towerPartBroken)
        {
            return;
        }
        // Set before the break, so a death event raised again while it runs returns at the check
        // above.
        _towerPartBroken = true;
        BreakTowerPart(BreakDirection);
    }

    public virtual void BreakTowerPart(Vector3 direction)
    {
        PlaySound.BreakShield();
        BreakRigidbodies(direction);
        var layer = Layers.NameToLayer(BROKEN_LAYER);
        foreach (var collider in GetComponentsInChildren<Collider2D>(true))
        {
            collider.SceneObject.Layer = layer;
        }
    }

    public virtual void BreakRigidbodies(Vector3 direction)
    {
        foreach (var body in GetComponentsInChildren<Body2D>(true))
        {
            if (body.GetComponent<SkipRigidbody>() is not null)
            {
                continue;
            }
            body.BodyType = BodyType2D.Dynamic;
            // Turns the throw round for mirrored pieces. With direction (-1, 1) and r = 16, a
            // piece at positive scale gets (-16, 16) and a mirrored one (16, 16); the torque
            // changes sign along with it.
            var s = MathF.Sign(body.Transform.LossyScale.X);
            var r = GameRandom.Range(15f, 18f);
            body.AddForce(new Vector2(direction.X * s, direction.Y) * r, ForceMode2D.Impulse);
            body.AddTorque(direction.X * s * GameRandom.Range(-12f, -10f), ForceMode2D.Impulse);
        }
    }

    /// <summary>Throws the loose pieces up and to one side, as the tower and its platform do.</summary>
    protected void ScatterRigidbodies(float force)
    {
        foreach (var body in GetComponentsInChildren<Body2D>(true))
        {
            if (body.GetComponent<SkipRigidbody>() is not null)
            {
                continue;
            }
            body.BodyType = BodyType2D.Dynamic;
            // The whole-number Range leaves out its upper bound, as the array picks elsewhere rely
            // on, so the factor is -1 or 0. With force 10 a piece gets (-10, 10) or (0, 10).
            body.AddForce(new Vector2(force * GameRandom.Range(-1, 1), force), ForceMode2D.Impulse);
        }
    }

    protected override void OnDestroyed()
    {
        if (_onDieInvoke is not null)
        {
            OnDie.RemoveListener(_onDieInvoke);
        }
        base.OnDestroyed();
    }
}
