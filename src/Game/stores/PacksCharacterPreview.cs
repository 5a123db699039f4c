using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Stores;

/// <summary>
/// Draws a hero of a pack's class, wearing the pack's items, into one 512 × 512 picture that the packs button and
/// panel both show. One instance serves the run; a second removes itself.
/// </summary>
public sealed class PacksCharacterPreview : SceneComponent
{
    public Camera? Camera;
    public AssetReference? ArcherTemplate;
    public AssetReference? ThrowerTemplate;
    public AssetReference? WizardTemplate;

    private RenderTexture? _renderTexture;
    private RenderTextureSprite? _sprite;
    private Character? _character;

    public static PacksCharacterPreview? Instance { get; private set; }

    public RenderTexture? RenderTexture => _renderTexture;

    /// <summary>The preview picture as a sprite for UI images.</summary>
    public Sprite? PreviewSprite => _sprite;

    /// <summary>The hero on show, none for a pack without one.</summary>
    public Character? Character => _character;

    protected override void OnCreate()
    {
        if (Instance is { } other && other != this && other.IsAlive())
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
        SetCameraRenderTexture();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void SetCameraRenderTexture()
    {
        _renderTexture = new RenderTexture(512, 512);
        _sprite = new RenderTextureSprite("Packs RenderTexture", _renderTexture);
        if (Camera is { } camera)
        {
            camera.TargetTexture = _renderTexture;
        }
    }

    /// <summary>Dresses a hero of the pack's class in its items, then runs the callback; kits and class-less packs show none.</summary>
    public void PreviewPack(PackSO? pack, Action? callback)
    {
        if (pack is null)
        {
            return;
        }
        if (PacksUIController.IsNonAnimatedPack(pack) || pack.BelongsTo == CharacterKind.None)
        {
            RemoveActiveCharacter();
            return;
        }
        if (_character is null || !_character.IsAlive() || _character.Kind != pack.BelongsTo)
        {
            RemoveActiveCharacter();
            _character = SpawnCharacter(pack.BelongsTo, Transform);
            if (_character is null)
            {
                return;
            }
            _character.GetComponent<EquipmentPlayer>()?.Unsubscribe();
            _character.IsClone = true;
            // The pack dresses the hero alone: no stand, no health bar, no pet beside it.
            _character.Transform.Find("Platform")?.SceneObject.SetActive(false);
        }
        EquipEquipment(_character, pack);
        callback?.Invoke();
    }

    public Character? SpawnCharacter(CharacterKind kind, Transform parent)
    {
        if (ContentLoader.LoadAsset<SceneObject>(GetTemplate(kind)) is not { } template)
        {
            return null;
        }
        var clone = SceneObject.Instantiate(template, parent);
        return clone.GetComponent<Character>();
    }

    public static void EquipEquipment(Character? hero, PackSO? pack)
    {
        if (hero is null || pack is not { Items.Length: > 0 } || hero.GetComponent<EquipmentPlayer>() is not { } equipment)
        {
            return;
        }
        equipment.Unsubscribe();
        var data = EquipmentPlayer.CreateEquipmentData(pack.Items, hero.Kind, hero.AsOwner);
        equipment.ChangeEquipment(data, null);
        equipment.PetHolder?.SceneObject.SetActive(false);
        // A bow shows its arrow and string only with the attachment.
        if (hero.Kind == CharacterKind.Archer && equipment.MainHand is { } hand && hand.SceneObject.GetComponentInChildren<ArrowAndLineAttach>(true) is null)
        {
            hand.SceneObject.AddComponent<ArrowAndLineAttach>();
        }
    }

    public AssetReference? GetTemplate(CharacterKind kind) => kind switch
    {
        CharacterKind.Archer => ArcherTemplate,
        CharacterKind.Throwr => ThrowerTemplate,
        CharacterKind.Wizard => WizardTemplate,
        _ => null,
    };

    public void RemoveActiveCharacter()
    {
        if (_character is { } hero && hero.IsAlive())
        {
            Destroy(hero.SceneObject);
        }
        _character = null;
    }

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => Instance = null;
}
