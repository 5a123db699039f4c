using Varnhold.Characters;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Battle.Hud;

/// <summary>The row of skill buttons, one per equipped skill slot, connected to the hero at each spawn.</summary>
public sealed class SkillsButtonsHolder : SceneComponent
{
#pragma warning disable IDE1006 // the names the rest of the game knows
    private static SkillsButtonsHolder? _instance;
#pragma warning restore IDE1006

    private static readonly Key[] _keys = [Key.Digit1, Key.Digit2, Key.Digit3];

    public SkillButtonController[] Skills = [];
    public PlayerSpawner? ConnectedSpawner;

    /// <summary>
    /// Skill items by identifier that this run's buttons use instead of the player's equipped ones (from the command
    /// line); null for the equipped ones. The save is not touched.
    /// </summary>
    public static string[]? RunSkills { get; set; }

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        RunSkills = null;
    }

    protected override void OnCreate()
    {
        _instance = this;
        if (ConnectedSpawner is not null)
        {
            ConnectedSpawner.OnSpawn += ConnectHandler;
        }
        ToggleSkills(false);
    }

    protected override void OnDestroyed()
    {
        if (ConnectedSpawner is not null)
        {
            ConnectedSpawner.OnSpawn -= ConnectHandler;
        }
        if (_instance == this)
        {
            _instance = null;
        }
    }

    public void ConnectHandler(Character character)
    {
        var data = OutfitsManager.GetInventory(character.AsOwner);
        for (var i = 0; i < Skills.Length; i++)
        {
            var item = RunSkills is { } ids ? RunSkill(ids, i) : i < data.Skills.Length ? data.Skills[i] as SkillOutfit : null;
            Skills[i].SceneObject.SetActive(item is not null);
            if (item is not null)
            {
                Skills[i].Init(item, character);
            }
        }
    }

    /// <summary>Puts the skill item on one button for the hero (a test scene's pick; the save is not touched).</summary>
    public void Equip(int slot, SkillOutfit item, Character hero)
    {
        if (slot < 0 || slot >= Skills.Length)
        {
            return;
        }
        Skills[slot].SceneObject.SetActive(true);
        Skills[slot].Init(item, hero);
        // A button first shown after the spawn missed it: it starts ready for this hero.
        Skills[slot].OnSpawn(hero);
    }

    private static SkillOutfit? RunSkill(string[] ids, int slot) =>
        slot < ids.Length && OutfitsManager.AllItems.TryGetValue(ids[slot], out var item) ? item as SkillOutfit : null;

    // A desktop has one pointer, busy aiming: the digit keys press the buttons, as a second finger does on a phone.
    protected override void OnTick()
    {
        for (var i = 0; i < Skills.Length && i < _keys.Length; i++)
        {
            if (GameInput.GetKeyDown(_keys[i]) && Skills[i].SceneObject.ActiveInHierarchy && Skills[i].Button is { Interactable: true })
            {
                Skills[i].ClickHandle();
            }
        }
    }

    public void ToggleSkills(bool isOn)
    {
        foreach (var button in Skills)
        {
            button.SceneObject.SetActive(isOn);
        }
    }

    public static void ToggleHUD(bool isOn) => _instance?.SceneObject.SetActive(isOn);
}
