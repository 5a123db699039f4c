/*
 * A cast is a collider scaled up from zero by a tween, and the overlaps it causes on the way hand
 * out the buffs. Init shrinks and tags the collider, InvokeSkill starts the tween, Grow applies
 * each step, and Expanded lets the particles go and ends the cast, which destroys the skill's
 * object. OnOverlapBegin works beside this and uses _affectedCharacters to treat a character once.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// A shout that spreads out as a growing circle round the caster: each character of the chosen sides that it reaches
/// in view gets the buffs once. Allies make it a rallying cry, enemies an intimidation.
/// </summary>
public class SkillWarCry : Skill
{
    public const int CIRCLE_SEGMENTS = 64;

    public ParticleSystem? Particles;
    public Collider2D? Collider;
    public float Size = 1f;
    public float ExpandDuration = 0.5f;
    public BuffSO[] Buffs = [];
    public bool ApplyToAllies;
    public bool ApplyToEnemies;

    [NotCloned] private TweenHandle _expandTween;
    [NotCloned] private readonly HashSet<Character> _affectedCharacters = [];
    [NotCloned] private Action<float>? _grow;
    [NotCloned] private Action? _expanded;

    /// <summary>Characters reached so far, immune ones included.</summary>
    public IReadOnlyCollection<Character> AffectedCharacters => _affectedCharacters;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        if (Collider is not null)
        {
            Collider.Transform.LocalScale = Vector3.Zero;
            Collider.SceneObject.Tag = SceneObject.Tag;
        }
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        Particles?.Play();
        _grow ??= Grow;
        _expanded ??= Expanded;
        // A tween left from an earlier call would otherwise drive the same scale together with the
        // new one.
        _expandTween.Kill();
        _expandTween = Tweens.Value(0f, Size, ExpandDuration, _grow).OnComplete(_expanded).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void Grow(float value)
    {
        if (Collider is null)
        {
            return;
        }
        Collider.Transform.LocalScale = new Vector3(value, value, value);
        if (DebugDraw.Enabled && Collider is CircleCollider2D circle)
        {
            // The radius is in local units, so it is multiplied by the world scale: radius 0.5 at
            // scale 4 is drawn as 2.
            DebugDraw.Circle(Collider.Transform.Position, circle.Radius * MathF.Abs(Collider.Transform.LossyScale.X), Color.Red);
        }
    }

    private void Expanded()
    {
        if (Particles is { IsDestroyed: false })
        {
            // Detached before FinishSkill destroys the skill's object, so particles already in the
            // air can play out.
            Particles.Transform.SetParent(null, true);
            Particles.Stop(true);
        }
        FinishSkill();
    }

    public override void FinishSkill()
    {
        if (IsFinished || !this.IsAlive())
        {
            return;
        }
        base.FinishSkill();
        // An early finish must stop the growth, or Expanded could still run for a finished cast.
        _expandTween.Kill();
        if (this.IsAlive())
        {
            Transform.SetParent(null, true);
            Destroy(SceneObject);
        }
    }

    protected override void OnOverlapBegin(Collider2D other)
    {
        var ally = other.SceneObject.CompareTag(SceneObject.Tag);
        if ((ally && !ApplyToAllies) || (!ally && !ApplyToEnemies))
        {
            return;
        }
        var at = Transform.Position;
        // The view test takes the point of the target nearest the shout's centre, not the target's
        // own position.
        var closest = other.ClosestPoint(new Vector2(at.X, at.Y));
        if (CameraController.IsPointOutsideView(new Vector3(closest, 0f), true))
        {
            return;
        }
        // Add comes last, so a character turned away by side or view is not recorded and can still
        // be reached by a later overlap. Its false result keeps a second body part from bringing
        // the buffs again. An immune character is recorded and gets nothing more from this cast.
        if (other.SceneObject.GetComponent<Bodypart>() is not { Character: { } character } || !_affectedCharacters.Add(character))
        {
            return;
        }
        if (character.IsImmune || character.Buffs is not { } buffs)
        {
            return;
        }
        for (var i = 0; i < Buffs.Length; i++)
        {
            buffs.AddBuff(Buffs[i].GetBuff(), Character);
        }
    }
}
