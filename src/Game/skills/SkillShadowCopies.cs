using System.Numerics;
using Varnhold.Bosses;
using Varnhold.Characters;
using Varnhold.Characters.Parameters;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A row of one-hit shadow doubles of the caster, one every tenth of a real second, each a few units further ahead of
/// the one before; a double carries no gear, no skills and no platform. The cast ends only with its caster.
/// </summary>
public class SkillShadowCopies : Skill
{
    public const float STEP = 0.1f;

    public int NumberOfCopies = 4;
    public AudioEvent? ShadowShowSound;
    public AudioEvent? ShadowDeathSound;
    public SceneObject? Particle;
    public Vector2 ParticleOffset;

    /// <summary>Ends the cast after its duration; off, only the caster's death ends it.</summary>
    public bool FinishAfterDuration;

    [NotCloned] private float _posX;
    [NotCloned] private readonly List<Character> _made = [];

    /// <summary>The doubles of the current cast, in the order they were made.</summary>
    public IReadOnlyList<Character> Copies => _made;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        _made.Clear();
        if (Character is not { } caster)
        {
            return;
        }
        _posX = caster.Transform.Position.X;
        for (var i = 0; i < NumberOfCopies; i++)
        {
            // Real time: the row appears at its pace even in slow motion.
            this.Invoke(i * STEP, CreateShadowCopy, true);
        }
        if (FinishAfterDuration)
        {
            Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        }
    }

    public void CreateShadowCopy()
    {
        if (Character is not { IsDead: false } caster)
        {
            return;
        }
        // Enemies face left and step left, as the row was drawn; the hero's row runs ahead of it to the right.
        var x = _posX + caster.Facing * GameRandom.Range(4.5f, 6f);
        _posX = x;
        var y = GameRandom.Range(-5f, 7f);
        var o = Instantiate(caster.SceneObject, new Vector3(x, y, 0f), Quaternion.Identity);
        o.Transform.SetParent(caster.Transform.Parent, true);
        var scale = o.Transform.LocalScale;
        o.Transform.LocalScale = scale * 0.33f;
        o.Transform.ScaleTo(scale, 0.3f).LinkTo(o, LinkBehaviour.PauseWhileInactive);
        var copy = o.GetComponent<Character>()!;
        copy.IsClone = true;
        copy.CustomDeathScream = ShadowDeathSound;
        ShadowShowSound?.Play();
        _made.Add(copy);
        if (copy.StickmanBodyparts?.GetBodypart(BodypartType.Body) is not { } body)
        {
            // Without a body there is nothing to dress as a shadow; the double stays as it was cloned.
            Log.Warning("Shadow copies " + SceneObject.Name + ": " + caster.SceneObject.Name + " has no body part; the double keeps its gear");
            return;
        }
        if (Particle is not null)
        {
            Instantiate(Particle, body.Transform.Position + new Vector3(ParticleOffset.X, ParticleOffset.Y, 0f), Quaternion.Identity);
        }
        if (copy.Equipment is { } gear)
        {
            gear.BodyEnergyShield?.Clear();
            gear.HandEnergyShield?.Clear();
            gear.MainHand?.Clear();
            gear.SecondHand?.Clear();
        }
        copy.HP = new CharacterParamHP { BenefitFromGlobalModifier = true, Base = 1f };
        copy.HP.Init(copy);
        copy.Platform?.Hide(0f);
        o.AddComponent<ShadowBody>();
        o.AddComponent<GretchinHealth>();
        DestroyAll(o.GetComponentsInChildren<FrozenSpriteMarker>(true));
        DestroyAll(o.GetComponentsInChildren<StackedProjectileMarker>(true));
        DestroyAll(o.GetComponentsInChildren<Skill>(true));
        copy.InvokeNextFrame(() =>
        {
            if (copy.GetComponentInChildren<HelmetController>(true)?.GetComponent<Engine.Physics.Collider2D>() is { } helmet)
            {
                helmet.Enabled = false;
            }
        });
    }

    private static void DestroyAll<T>(List<T> list) where T : SceneComponent
    {
        for (var i = 0; i < list.Count; i++)
        {
            Destroy(list[i].SceneObject);
        }
    }
}
