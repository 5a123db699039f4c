using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;

namespace Varnhold.Battle.Hud;

/// <summary>The row of skill buttons, one per equipped skill slot, connected to the hero at each spawn.</summary>
public sealed class SkillsButtonsHolder : SceneComponent
{
#pragma warning disable IDE1006 // the names the rest of the game knows
    private static SkillsButtonsHolder? _instance;
#pragma warning restore IDE1006

    public SkillButtonController[] Skills = [];
    public PlayerSpawner? ConnectedSpawner;

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => _instance = null;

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
            var item = i < data.Skills.Length ? data.Skills[i] as SkillOutfit : null;
            Skills[i].SceneObject.SetActive(item is not null);
            if (item is not null)
            {
                Skills[i].Init(item, character);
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
