/*
 * Builds a ring of skulls in the XY plane under a holder object and turns the ring by rotating
 * that holder alone. InvokeSkill places the skulls and starts the timer, OnTick turns the holder,
 * and FinishSkill breaks the skulls still whole and removes it. The holder is not parented to the
 * skill, so OnDestroyed has to remove it too when the skill goes without finishing.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters.Props;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>Sets a ring of shootable skulls circling round the player for the cast; what is left of it breaks at the end.</summary>
public class SkillIntrusiveSkulls : Skill
{
    public enum RotateDirection
    {
        Clockwise = 0,
        Counterclockwise = 1,
        Random = 2,
    }

    public const float HEIGHT = 2.5f;

    public DamageableItem[] Templates = [];
    public float Distance = 2f;
    public RotateDirection Direction = RotateDirection.Random;
    public float RotateSpeed = 100f;

    [NotCloned] private SceneObject? _holder;
    [NotCloned] private bool _isClockwise;
    [NotCloned] private readonly List<DamageableItem> _items = [];

    /// <summary>The ring's skulls of this cast.</summary>
    public IReadOnlyList<DamageableItem> Items => _items;

    public SceneObject? Holder => _holder;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _isClockwise = Direction switch
        {
            RotateDirection.Clockwise => true,
            RotateDirection.Counterclockwise => false,
            _ => GameRandom.Value > 0.5f,
        };
        // Read once at the cast, so the ring does not follow anyone afterwards. With no spawner it
        // is centred on (0, HEIGHT, 0).
        var centre = (SceneManager.FindFirstOfType<PlayerSpawner>()?.Transform.Position ?? Vector3.Zero) + new Vector3(0f, HEIGHT, 0f);
        _holder = new SceneObject("IntrusiveSkulls Holder");
        _holder.Transform.Position = centre;
        var n = Templates.Length;
        for (var i = 0; i < n; i++)
        {
            var a = 2f * MathF.PI * i / n;
            // The minus sign starts the ring on the left: with four templates the skulls go left,
            // bottom, right, top, each Distance from the centre.
            var at = centre - new Vector3(MathF.Cos(a) * Distance, MathF.Sin(a) * Distance, 0f);
            var skull = Instantiate(Templates[i].SceneObject, at, Quaternion.Identity, _holder.Transform).GetComponent<DamageableItem>()!;
            skull.Transform.LookAt2D(at + (at - centre), Vector3.UnitZ);
            // Turned a quarter further, so it faces along its path.
            skull.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (_isClockwise ? -90f : 90f) * MathF.PI / 180f);
            skull.Owner = Character;
            _items.Add(skull);
        }
        // With a Duration of zero or less no timer is set here, and the ring turns until
        // FinishSkill is called from elsewhere.
        if (Duration > 0f)
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    protected override void OnTick()
    {
        if (_holder.IsAlive())
        {
            // RotateSpeed is in degrees per second: at 100 a full turn takes 3.6 seconds.
            _holder!.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, RotateSpeed * Time.DeltaTime * (_isClockwise ? -1f : 1f) * MathF.PI / 180f);
        }
    }

    public override void FinishSkill()
    {
        if (IsFinished || !this.IsAlive())
        {
            return;
        }
        base.FinishSkill();
        // The skulls are children of the holder, so they are broken before it is destroyed; the
        // other way round they would vanish without breaking.
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].IsAlive() && !_items[i].IsBroken)
            {
                _items[i].BreakPart();
            }
        }
        _items.Clear();
        if (_holder.IsAlive())
        {
            Destroy(_holder!);
        }
        _holder = null;
    }

    protected override void OnDestroyed()
    {
        if (_holder.IsAlive())
        {
            Destroy(_holder!);
        }
        base.OnDestroyed();
    }
}
