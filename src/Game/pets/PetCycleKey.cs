using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Input;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.UI.Localization;

namespace Varnhold.Pets;

/// <summary>
/// A test key of the battle: P puts the next pet species beside the hero for this battle only (the stored
/// equipment keeps the player's own pet) and names it above the hero for a moment.
/// </summary>
public sealed class PetCycleKey : SceneComponent
{
    public const float LABEL_TIME = 2.5f;
    public const string HOLDER = "(Pet_Holder)";

    /// <summary>Set when the game was started straight into a scene from the command line, or under the developer switch.</summary>
    public static bool KeyOn;

    public Key NextKey = Key.P;

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => KeyOn = false;
    public PlayerSpawner? Spawner;

    [NotCloned]
    private int _index = -1;

    [NotCloned]
    private WorldText? _label;

    [NotCloned]
    private float _labelLeft;

    /// <summary>The ID of the pet the key put on last, or none.</summary>
    public string? Current { get; private set; }

    protected override void OnTick()
    {
        if (_label is not null && _labelLeft > 0f)
        {
            _labelLeft -= Engine.Loop.Time.DeltaTime;
            _label.SceneObject.SetActive(_labelLeft > 0f);
        }
        if ((KeyOn || Core.Settings.DeveloperMode) && GameInput.GetKeyDown(NextKey))
        {
            Next();
        }
    }

    /// <summary>Dresses the hero with the next pet and names it.</summary>
    public void Next()
    {
        var pets = OutfitsManager.GetAllPets();
        // Every species, also those of seasons the catalogue has not loaded (or with no catalogue at all): read from
        // the pet files the catalogue is made of, season by season.
        for (var season = 1; season <= Progression.SeasonsManager.MaxPlayableSeason; season++)
        {
            var folder = OutfitFiles.ROOT + "Season_" + season.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/Pets";
            foreach (var file in Engine.Content.Resources.LoadAll<PetOutfit>(folder))
            {
                if (!pets.Exists(p => p.ID == file.ID))
                {
                    pets.Add(file);
                }
            }
        }
        if (pets.Count == 0 || Spawner?.CurrentCharacter is not { } hero)
        {
            return;
        }
        _index = (_index + 1) % pets.Count;
        var pet = Outfit.CloneWithParameters(pets[_index])!;
        if (hero.Equipment is EquipmentPlayer equipment)
        {
            Wear(hero, equipment, pet);
        }
        else
        {
            Stand(hero, pet);
        }
        Current = pet.ID;
        ShowName(hero, pet);
    }

    private static void Wear(Character hero, EquipmentPlayer equipment, Outfit pet)
    {
        var stored = OutfitsManager.GetInventory(hero.AsOwner);
        var data = new OutfitsManager.EquipmentData
        {
            Owner = stored.Owner,
            Armor = stored.Armor,
            Helmet = stored.Helmet,
            Second = stored.Second,
            Slot1 = stored.Slot1,
            Slot2 = stored.Slot2,
            Slot3 = stored.Slot3,
            Wings = stored.Wings,
            Pet = pet,
            Skills = stored.Skills,
        };
        equipment.ChangeEquipment(data, null);
    }

    // A test figure without the player's equipment (the fight range's archer) gets the pet where a hero wears it.
    private static void Stand(Character hero, Outfit pet)
    {
        var holder = hero.Transform.Find(HOLDER);
        if (holder is null)
        {
            holder = new SceneObject(HOLDER, hero.Transform).Transform;
            holder.LocalPosition = new Vector3(-1.8f, -0.36f, 0f);
        }
        holder.Clear();
        if (pet.FinalTemplate is { } template)
        {
            var clone = Instantiate(template, holder);
            clone.Transform.LocalPosition = template.Transform.LocalPosition;
            clone.Tag = hero.Tag;
        }
    }

    private void ShowName(Character hero, Outfit pet)
    {
        if (_label is null || !_label.IsAlive())
        {
            var o = new SceneObject("PetName", Transform);
            _label = o.AddComponent<WorldText>();
            _label.FontSize = 0.6f;
            _label.SortingLayerName = "Stickmans";
            _label.SortingOrder = 40;
        }
        var name = Localizations.GetOutfitTranslation(pet.ID)?.Name;
        _label.Text = string.IsNullOrEmpty(name) ? pet.Name : name;
        var at = hero.Equipment?.PetHolder?.Position ?? hero.Transform.Find(HOLDER)?.Position ?? hero.Transform.Position;
        _label.Transform.Position = at + new Vector3(0f, 2.2f, 0f);
        _label.SceneObject.SetActive(true);
        _labelLeft = LABEL_TIME;
    }
}
