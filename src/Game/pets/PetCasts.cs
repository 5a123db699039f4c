using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Pets;

/// <summary>How a species casts its skill on its owner: a clone under the owner, bound, cast, and ready again one cooldown after it ends.</summary>
internal static class PetCasts
{
    public static void Cast(Pet pet, Skill? template, Action ready)
    {
        if (template is null || pet.Owner is not { } owner || !owner.IsAlive())
        {
            PetDelays.After(pet.SceneObject, template?.Cooldown ?? 0f, ready);
            return;
        }
        var skill = SceneObject.Instantiate(template.SceneObject, owner.Transform).GetComponent<Skill>()!;
        skill.Init(owner, skill.Duration);
        var cooldown = skill.Cooldown;
        var petObject = pet.SceneObject;
        skill.OnFinished += () =>
        {
            if (petObject.IsAlive())
            {
                PetDelays.After(petObject, cooldown, ready);
            }
        };
        skill.InvokeSkill();
    }
}
