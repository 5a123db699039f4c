using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Characters.Looks;

/// <summary>Replaces the character's animation controller whenever its equipment changes, by the pair of items in hand.</summary>
public class AnimatorSwitcher : SceneComponent, ICharacterComponent
{
    /// <summary>The controller for one pair of item types (None for an empty hand).</summary>
    public sealed class WeaponAnimatorController
    {
        public string Name = "";
        public OutfitType PrimaryType;
        public OutfitType SecondaryType;
        public AnimatorController? AnimatorOverride;
    }

    public List<WeaponAnimatorController> WeaponAnimators = [];

    public Character? Character { get; private set; }

    public virtual void Init(Character character)
    {
        Character = character;
        if (character.Events is { } events)
        {
            events.OnEquipped += OnEquipped;
        }
    }

    private void OnEquipped(Character? _)
    {
        ChangeAnimator();
        if (Character?.GetComponent<Walker>() is { } walker)
        {
            walker.SetSpeed(walker.WalkSpeed, walker.RunSpeed);
        }
    }

    public void ChangeAnimator()
    {
        var c = Character;
        if (c is null || c.Weapon is null || c.Animator is not { } animator)
        {
            return;
        }
        var primary = c.Equipment?.Primary?.Type ?? OutfitType.None;
        var secondary = c.Equipment?.Secondary?.Type ?? OutfitType.None;
        foreach (var entry in WeaponAnimators)
        {
            if (entry.PrimaryType == primary && entry.SecondaryType == secondary)
            {
                // The same controller again would restart a shot or a walk halfway.
                if (ReferenceEquals(animator.Controller, entry.AnimatorOverride))
                {
                    return;
                }
                var saved = animator.CopyParams();
                animator.Controller = entry.AnimatorOverride;
                animator.PasteParams(saved);
                animator.Update(0f);
                return;
            }
        }
    }
}
