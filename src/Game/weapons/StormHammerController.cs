/*
 * Calls down lightning at the spot where the hammer is deflected or destructs. SpawnLightning
 * starts the bolt at the top of the camera's view, directly above the point, then splits the work:
 * CreateLightning makes the sound, effect and bolt, and DamageInLine deals the damage. A hammer
 * that is not a clone also shows a bolt on its first frame, without damage.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons.Lightning;

namespace Varnhold.Weapons;

/// <summary>A storm hammer: wherever it lands, lightning strikes straight down on that spot and hits the column above.</summary>
public class StormHammerController : HammerController
{
    public const float BOLT_DELAY = 0.3f;

    public float HitRadius = 0.5f;
    public SceneObject? Effect;
    public AudioEvent? SoundEvent;
    public LightningBoltController? Lightning;

    /// <summary>
    /// Result buffer shared by all storm hammers. DamageInLine clears it after use so that it does
    /// not hold on to colliders, and ResetColumn empties it as well.
    /// </summary>
    private static readonly List<RaycastHit2D> _column = [];

    [StaticReset]
    public static void ResetColumn() => _column.Clear();

    protected override void OnFirstFrame()
    {
        if (!IsClone)
        {
            var p = Transform.Position;
            CreateLightning(new Vector3(p.X, CameraController.GetCameraBounds().Top, 0f), p);
        }
    }

    public void CreateLightning(Vector3 origin, Vector3 target)
    {
        // The bolt runs between two transforms, so plain points need holder objects. They must
        // live as long as the bolt does: OnEnd destroys them, or the early return does when there
        // is no bolt.
        var from = new SceneObject("Origin_Holder");
        from.Transform.Position = origin;
        var to = new SceneObject("Target_Holder");
        to.Transform.Position = target;
        SoundEvent?.Play();
        if (Effect is not null)
        {
            Instantiate(Effect, target, Quaternion.Identity);
        }
        if (Lightning is null)
        {
            Destroy(from);
            Destroy(to);
            return;
        }
        var bolt = Instantiate(Lightning);
        bolt.DestroyWhenTargetGone = true;
        bolt.DelayToDestroy = BOLT_DELAY;
        bolt.Init(from.Transform, to.Transform);
        bolt.OnEnd += () =>
        {
            Destroy(from);
            Destroy(to);
        };
    }

    public void SpawnLightning(Vector3 point)
    {
        var origin = new Vector3(point.X, CameraController.GetCameraBounds().Top, 0f);
        CreateLightning(origin, point);
        DamageInLine(origin, point);
    }

    /// <summary>Hits each receiver in the column from <paramref name="origin"/> down to <paramref name="target"/> once.</summary>
    public void DamageInLine(Vector3 origin, Vector3 target)
    {
        var d = Flat(target - origin);
        var distance = d.Length();
        // Avoids dividing by zero when both points coincide. From a height of 10 down to 2, the
        // distance is 8 and the direction (0, -1).
        var dir = distance > 0f ? d / distance : Vector2.Zero;
        // HitRadius is half the box's side, so the default 0.5 sweeps a column 1 unit wide.
        var count = Physics2D.BoxCast(Flat(origin), new Vector2(2f * HitRadius), 0f, dir, distance, _column, Settings.ExplosionMask);
        for (var i = 0; i < count; i++)
        {
            var c = _column[i].Collider;
            // Wood is passed over only when the hammer's damage type is Lightning.
            if (Type == DamageType.Lightning && c.GetComponent<ColliderMaterial>() is { Type: ColliderMaterialType.Wood })
            {
                continue;
            }
            var receiver = c.SceneObject.GetComponentInParent<IDamagable>(true);
            var affected = receiver?.AffectedSceneObject;
            // Skips the hammer itself and objects already affected. Several colliders can lead to
            // the same object, and recording it after a successful TakeDamage keeps the next
            // collider from hitting it again.
            if (receiver is null || affected is null || affected == SceneObject || _affectedObjects.Contains(affected))
            {
                continue;
            }
            var info = GetDamageInfo();
            info.Position = c.Transform.Position;
            info.Velocity = c.Transform.Position - origin;
            info.IsCritical = false;
            info.SpawnBlood = false;
            info.Type = Type;
            if (receiver.TakeDamage(info))
            {
                AddAffectedTarget(affected);
            }
        }
        _column.Clear();
    }

    /// <summary>
    /// Sticking is turned into a deflection, so a target the hammer could stick in gets the
    /// lightning too.
    /// </summary>
    public override void Stack(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material) => Deflect(target, point);

    public override void Deflect(SceneObject target, Vector3 point)
    {
        base.Deflect(target, point);
        SpawnLightning(point);
    }

    public override void Destruct(SceneObject target, Vector3 point)
    {
        base.Destruct(target, point);
        SpawnLightning(point);
    }
}
