/*
 * Gives character tests a running engine without a window, private storage, and ready-made
 * templates and items. The constructor builds the host, loads the save store and then sets the
 * player's class, in that order. Afterwards a test calls Template, may add components to the
 * result, and passes it to Spawn for a live character. Step moves time forward, and Dispose shuts
 * the engine down and removes the stored data.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Characters.Platforms;
using Varnhold.Core.Save;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;
using Varnhold.Inventory;
using Varnhold.Progression;
using Varnhold.UI.Layout;
using Varnhold.Weapons;

namespace Varnhold.Game.Tests.Characters;

/// <summary>
/// A headless engine with the save store loaded and the player's class at level 1, plus a small stick figure:
/// character, hub, equipment with its hand and armour holders, and a health platform with its bar.
/// </summary>
internal sealed class CharacterFixture : IDisposable
{
    /// <summary>
    /// A new name for each fixture keeps saves and preferences of one test out of another.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "varnhold-chars-" + Guid.NewGuid().ToString("N"));

    public CharacterFixture(int classLevel = 1, ScriptedInput? input = null)
    {
        Host = new EngineHost(new EngineOptions
        {
            Preferences = new PreferenceStore(Path.Combine(_dir, "prefs.json")),
            DataDirectory = _dir,
            Input = input,
        });
        Storage.Init();
        PlayersManager.Current = new PlayersManager.CharacterInfo { Kind = CharacterKind.Archer, Level = classLevel };
    }

    public EngineHost Host { get; }

    /// <summary>
    /// Converts seconds to frames of 0.02 s, so 0.6 s is 30 frames. Rounding keeps a quotient just
    /// below a whole number from losing a frame. Anything under 0.01 s runs no frame at all.
    /// </summary>
    public void Step(float seconds) => Host.Step((int)MathF.Round(seconds / 0.02f), 0.02f);

    /// <summary>A character template; the components follow the order the character binds them in.</summary>
    public static SceneObject Template<TEquipment>(CharacterKind kind, CharacterType type = CharacterType.EnemyAI,
        bool playerHub = false, bool shooter = false) where TEquipment : Equipment, new()
    {
        var root = SceneObject.CreateTemplate("Fighter");
        // With shooter set, the component is a CharacterShooter, which Spawn still finds as a
        // Character; callers cast when they need the derived type.
        Character character = shooter ? root.AddComponent<CharacterShooter>() : root.AddComponent<Character>();
        character.Kind = kind;
        character.Type = type;
        if (playerHub)
        {
            root.AddComponent<EventsPlayer>();
        }
        else
        {
            root.AddComponent<CharacterEvents>();
        }
        var equipment = root.AddComponent<TEquipment>();
        equipment.MainHand = new SceneObject("MainHand", root.Transform).Transform;
        equipment.SecondHand = new SceneObject("SecondHand", root.Transform).Transform;
        equipment.Offhand = new SceneObject("Offhand", root.Transform).Transform;
        equipment.WingsHolder = new SceneObject("(Wings_Holder)", root.Transform).Transform;
        equipment.PetHolder = new SceneObject("PetHolder", root.Transform).Transform;
        equipment.HeadArmor = new SceneObject("(Head_Armor)", root.Transform).Transform;
        equipment.BodyArmor = new SceneObject("(Body_Armor)", root.Transform).Transform;

        // The health platform finds its display below it: a bar with a SpriteSlider, whose Fill is
        // a child of the bar.
        var platform = new SceneObject("Platform", root.Transform);
        platform.AddComponent<CharacterPlatformHealth>();
        var bar = new SceneObject("Bar", platform.Transform);
        var slider = bar.AddComponent<SpriteSlider>();
        slider.Fill = new SceneObject("Fill", bar.Transform).Transform;
        return root;
    }

    /// <summary>
    /// Places the clone at the origin without rotation. The template must carry a Character, since
    /// the lookup result is taken as not null.
    /// </summary>
    public static Character Spawn(SceneObject template) =>
        SceneObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Character>()!;

    /// <summary>An item whose template is a plain object carrying the given component, if any.</summary>
    public static Outfit Item<TComponent>(OutfitType type, string name, params OutfitParameter[] parameters)
        where TComponent : SceneComponent, new()
    {
        var template = SceneObject.CreateTemplate(name);
        template.AddComponent<TComponent>();
        // The parameters are copied into a new collection, which is empty when none are given.
        return new Outfit { Name = name, Type = type, FinalTemplate = template, GeneratedParameters = [.. parameters] };
    }

    public static Outfit Weapon(OutfitType type, string name, params OutfitParameter[] parameters) =>
        Item<Weapon>(type, name, parameters);

    public void Dispose()
    {
        // The host goes first, so that it is no longer using the directory when it is deleted.
        Host.Dispose();
        try
        {
            Directory.Delete(_dir, true);
        }
        catch (IOException)
        {
        }
    }
}
