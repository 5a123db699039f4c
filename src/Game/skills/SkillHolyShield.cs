using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Shields;
using Varnhold.Core.Delays;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Skills;

/// <summary>
/// A shining shield in the caster's off hand for the skill's time; the caster's own shield is put away meanwhile.
/// Shield skills stay usable while it is held, even when the own shield is broken.
/// </summary>
public class SkillHolyShield : Skill
{
    public Transform? Shield;

    [NotCloned]
    private ShieldController? _oldShield;

    [NotCloned]
    private Character? _owner;

    /// <summary>Characters that hold a holy shield now: from the cast until the skill's object is gone.</summary>
    public static readonly HashSet<Character> IsActiveOnCharacters = [];

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => IsActiveOnCharacters.Clear();

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        if (character is null)
        {
            return;
        }
        _owner = character;
        IsActiveOnCharacters.Add(character);
        _oldShield = character.GetComponentInChildren<ShieldController>(true);
        _oldShield?.SceneObject.SetActive(false);
        if (Shield is not null)
        {
            Shield.SceneObject.AddComponent<ShieldController>();
            Shield.SetParent(character.Equipment?.SecondHand ?? character.Transform, false);
            Shield.LocalPosition = Vector3.Zero;
            Shield.LocalRotation = Quaternion.Identity;
            Shield.LocalScale = Vector3.Zero;
            Shield.ScaleTo(Vector3.One, 0.2f).SetEase(Ease.OutBack).LinkTo(Shield.SceneObject);
            Shield.SceneObject.Tag = character.Tag;
        }
        Physics2D.SyncTransforms();
        if (character.Equipment is EquipmentPlayer player)
        {
            player.HoldsShield = true;
        }
        this.Invoke(Duration, Shrink);
    }

    private void Shrink()
    {
        if (Shield.IsAlive())
        {
            Shield!.ScaleTo(Vector3.Zero, 0.1f).OnComplete(FinishSkill).LinkTo(Shield.SceneObject);
        }
        else
        {
            FinishSkill();
        }
    }

    public override void FinishSkill()
    {
        if (IsFinished)
        {
            return;
        }
        base.FinishSkill();
        if (Shield.IsAlive())
        {
            Destroy(Shield!.SceneObject);
        }
        if (_oldShield.IsAlive())
        {
            _oldShield!.SceneObject.SetActive(true);
        }
        else if (Character?.Equipment is EquipmentPlayer player)
        {
            player.HoldsShield = false;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_owner is not null)
        {
            IsActiveOnCharacters.Remove(_owner);
        }
    }
}
