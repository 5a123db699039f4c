/*
 * Checks that fire, ice and poison shots from the hero's weapons and pets have an effect time
 * above zero. Weapons supplies names as theory cases, and Shots turns a name back into the
 * projectiles which that weapon or pet can shoot. The name alone picks the branch in Shots, so a
 * name added to one must be understood by the other. The test gathers the offenders before
 * asserting, so one failure lists them together.
 */
using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Content.Templates.Pets;
using Varnhold.Content.Templates.Weapons;
using Varnhold.Pets;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Weapons;

/// <summary>What the hero's weapons and pets shoot, as their templates stand.</summary>
public sealed class ElementalShotsTests : IDisposable
{
    private readonly WeaponFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Only names are handed out, because xUnit reads this static member without the instance that
    /// owns the fixture; the templates are built later, inside the test.
    /// </summary>
    public static TheoryData<string> Weapons()
    {
        var data = new TheoryData<string>();
        foreach (var (name, _) in HeldWeaponTemplates.Ranged())
        {
            data.Add(name);
        }
        data.Add("Throwing axe");
        data.Add("Fire arrow");
        foreach (var pet in PetArt.All)
        {
            data.Add(pet.Id);
        }
        return data;
    }

    /// <summary>
    /// Resolves a name in order: the fire arrow, then names starting with "Pet", then held weapons.
    /// A pet id without that prefix would fall through to the weapon lookup, where a name that
    /// matches nothing ends in a null dereference.
    /// </summary>
    private static IEnumerable<Projectile> Shots(string weapon)
    {
        if (weapon == "Fire arrow")
        {
            yield return ProjectileTemplates.FireArrow();
            yield break;
        }
        if (weapon.StartsWith("Pet", StringComparison.Ordinal))
        {
            var pet = PetTemplates.Build(weapon);
            foreach (var shooter in pet.GetComponentsInChildren<ShooterPet>(true))
            {
                foreach (var p in shooter.Projectiles)
                {
                    yield return p;
                }
            }
            foreach (var aim in pet.GetComponentsInChildren<ShooterAimPet>(true))
            {
                foreach (var p in aim.ProjectileTemplates)
                {
                    yield return p;
                }
            }
            if (pet.GetComponent<PetDevil>() is { } devil)
            {
                foreach (var p in devil.ProjectileTemplates)
                {
                    yield return p;
                }
            }
            if (pet.GetComponent<PetPigeon>()?.ProjectileTemplate is { } dropped)
            {
                yield return dropped;
            }
            yield break;
        }
        var w = weapon == "Throwing axe" ? HeldWeaponTemplates.ThrowingAxe() : Array.Find(HeldWeaponTemplates.Ranged(), k => k.Name == weapon).Make();
        // Either field may be null, as may entries of the lists joined on below; the loop at the
        // end drops them.
        IEnumerable<Projectile?> all = [w.DefaultProjectile, w.ChargedProjectile];
        all = w switch
        {
            MultipleArrowBowController bow => all.Concat(bow.DefaultProjectiles).Concat(bow.ChargedProjectiles),
            StaffControllerSuccessiveProjectiles staff => all.Concat(staff.DefaultProjectiles).Concat(staff.ChargedProjectiles),
            _ => all,
        };
        // Charges sit on components of the weapon's object, not on the weapon itself, so they are
        // gathered separately.
        foreach (var charges in w.SceneObject.GetComponentsInChildren<WeaponCharges>(true))
        {
            all = all.Concat(charges.ChargeProjectile);
        }
        foreach (var p in all)
        {
            if (p is not null)
            {
                yield return p;
            }
        }
    }

    // Fire burns, poison poisons and ice freezes for the record's effect time: a shot of none burnt, poisoned or froze for no time.
    [Theory]
    [MemberData(nameof(Weapons))]
    public void Every_elemental_shot_of_a_heros_weapon_or_pet_lasts_a_while(string weapon)
    {
        var brief = new List<string>();
        foreach (var shot in Shots(weapon))
        {
            if (shot.Type is DamageType.Ice or DamageType.Fire or DamageType.Poison && shot.EffectDuration <= 0f)
            {
                brief.Add(shot.SceneObject.Name + " " + shot.Type);
            }
        }
        Assert.True(brief.Count == 0, string.Join(", ", brief) + " for no time");
    }
}
