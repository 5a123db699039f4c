using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Enemies.Jelly;

/// <summary>
/// A walking jelly that crawls along the edges of the view: reaching an edge it faces, it turns a quarter and goes
/// on along it (floor, wall, ceiling). A wall jelly starts upside down on the ceiling. It dies by bursting into
/// drops instead of falling apart.
/// </summary>
public class ZombieJelly : CharacterInfantry
{
    private const float TURN_EPSILON = 0.01f;

    public bool WallJelly;
    public SpriteRenderer? BodySprite;
    public SceneObject? DieParticle;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!WallJelly || CameraController.GetCamera() is null)
        {
            return;
        }
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, CameraController.GetCameraBounds().Top, p.Z);
        SetRotationZ(180f);
        SetAngle();
    }

    protected override void OnTick()
    {
        // The buffs tick as on every character; the edge turn comes on top.
        base.OnTick();
        SetAngle();
    }

    /// <summary>The edge turn: at or beyond an edge while heading for it, the jelly turns to go along that edge.</summary>
    public void SetAngle()
    {
        if (CameraController.GetCamera() is null)
        {
            return;
        }
        var b = CameraController.GetCameraBounds();
        // Where the view reaches below the ground, the floor it crawls is the ground the walkers stand on: along
        // the view's bottom edge it would go under the earth, out of reach of every arrow, and its wave never ends.
        var floor = MathF.Max(b.Bottom, SpawnWrapperSO.GROUND_Y);
        var p = Transform.Position;
        var r = Transform.Right;
        var f = Facing;
        if (p.Y >= b.Top && r.Y * f > TURN_EPSILON)
        {
            SetRotationZ(180f);
        }
        if (p.Y <= floor && r.Y * f < -TURN_EPSILON)
        {
            SetRotationZ(0f);
        }
        if (p.X <= b.Left && r.X * f < -TURN_EPSILON)
        {
            SetRotationZ(-90f);
        }
        if (p.X >= b.Right && r.X * f > TURN_EPSILON)
        {
            SetRotationZ(90f);
        }
    }

    private void SetRotationZ(float z)
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, z);
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        MarkDead();
        CustomDeathScream?.Play(false);
        SetDeadlayers();
        BreakParts();
        DestroyPlatform();
        RaiseDeathEvents(info);
        Destroy(SceneObject, 10f);
    }

    /// <summary>Bursts into drops at every extension point of its parts and hides the body; the parts stay on.</summary>
    public override void BreakParts()
    {
        if (ImmuneToBreak || IsBroken)
        {
            return;
        }
        IsBroken = true;
        if (StickmanBodyparts is { } registry && DieParticle is not null)
        {
            var parts = registry.AllBodyparts;
            for (var i = 0; i < parts.Count; i++)
            {
                if (!parts[i].IsAlive())
                {
                    continue;
                }
                var points = parts[i].Info.PartExtensions;
                for (var e = 0; e < points.Count; e++)
                {
                    if (points[e].IsAlive())
                    {
                        Instantiate(DieParticle, points[e].Position, Quaternion.Identity);
                    }
                }
            }
        }
        if (BodySprite is not null)
        {
            BodySprite.SceneObject.SetActive(false);
        }
    }
}
