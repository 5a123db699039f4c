using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Plays the "combat" test scene: while nobody drags, the archer pulls and swings by itself; every shot the target
/// bleeds (regular, critical and spear blood in turn) and the props show their impacts.
/// </summary>
public sealed class CombatTestDirector : SceneComponent
{
    public ShooterAimPlayer? Aim;
    public ColliderBlood? Target;
    public List<ColliderMaterial> Props = [];

    private float _next = 0.2f;
    private int _shot;

    protected override void OnTick()
    {
        _next -= Engine.Loop.Time.DeltaTime;
        if (_next > 0f || Aim is null || Aim.IsDragging || GameInput.TouchCount > 0)
        {
            return;
        }
        _next = 1.2f;
        var start = Aim.Transform.Position + new Vector3(1.5f, 1.6f, 0f);
        Aim.StartDrag(start);
        var angle = (_shot % 3 - 1) * 0.35f;
        var end = start - new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * (3f + _shot % 3);
        Aim.DragFromTo(new Vector2(start.X - 0.6f, start.Y), new Vector2(end.X, end.Y), 0.6f);
        Bleed(_shot++);
    }

    private void Bleed(int shot)
    {
        if (Target is null)
        {
            return;
        }
        var at = Target.Transform.Position + new Vector3(0f, 0.6f + shot % 3 * 0.5f, 0f);
        var hit = new DamageInfo { Position = at, Velocity = new Vector3(12f, 2f, 0f), IsCritical = shot % 3 == 1 };
        if (hit.IsCritical && BloodPool.GetBloodCritical is { } critical)
        {
            critical.Transform.Position = at;
            critical.Transform.Up = Vector3.Normalize(hit.Velocity);
        }
        else
        {
            Target.SpawnBlood(hit);
        }
        for (var i = 0; i < Props.Count; i++)
        {
            Props[i].InstantinateImpactEffect(Props[i].Transform.Position + new Vector3(-0.4f, 0.3f, 0f), Props[i].SceneObject, hit);
        }
    }
}
