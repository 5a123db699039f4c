using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Shields;
using Varnhold.Core.Delays;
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

    /// <summary>
    /// Holy shields held per character, from the cast until the skill's object is gone. Counted, so that the first of
    /// two overlapping shields to end does not take the other's away.
    /// </summary>
    public static readonly Dictionary<Character, int> IsActiveOnCharacters = [];

    private static bool _clearsOnLoad;

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        IsActiveOnCharacters.Clear();
        _clearsOnLoad = false;
    }

    /// <summary>Whether the character holds at least one holy shield now.</summary>
    public static bool IsActiveOn(Character character) => IsActiveOnCharacters.ContainsKey(character);

    private static void Hold(Character character)
    {
        if (!_clearsOnLoad)
        {
            _clearsOnLoad = true;
            SceneManager.SceneLoaded += ClearOnSingleLoad;
        }
        IsActiveOnCharacters[character] = IsActiveOnCharacters.GetValueOrDefault(character) + 1;
    }

    private static void Release(Character character)
    {
        if (IsActiveOnCharacters.TryGetValue(character, out var count))
        {
            if (count <= 1)
            {
                IsActiveOnCharacters.Remove(character);
            }
            else
            {
                IsActiveOnCharacters[character] = count - 1;
            }
        }
    }

    // The characters of the old scene are gone with it.
    private static void ClearOnSingleLoad(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            IsActiveOnCharacters.Clear();
        }
    }

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        if (character is null)
        {
            return;
        }
        if (_owner is null)
        {
            _owner = character;
            Hold(character);
        }
        _oldShield = character.GetComponentInChildren<ShieldController>(true);
        _oldShield?.SceneObject.SetActive(false);
        if (Shield is not null)
        {
            Shield.SceneObject.AddComponent<ShieldController>();
            Shield.SetParent(character.Equipment?.SecondHand ?? character.Transform, false);
            Shield.LocalPosition = Vector3.Zero;
            Shield.LocalRotation = Quaternion.Identity;
            // From almost nothing, not 0: the physics writes the shield's world pose back, which a zero scale loses.
            Shield.LocalScale = new Vector3(SkillEnergyShield.START_SCALE);
            Shield.ScaleTo(Vector3.One, 0.2f).SetEase(Ease.OutBack).LinkTo(Shield.SceneObject);
            Shield.SceneObject.Tag = character.Tag;
        }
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
        else if (Character?.Equipment is EquipmentPlayer player && IsActiveOnCharacters.GetValueOrDefault(Character) <= 1)
        {
            player.HoldsShield = false;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_owner is not null)
        {
            Release(_owner);
            _owner = null;
        }
    }
}
