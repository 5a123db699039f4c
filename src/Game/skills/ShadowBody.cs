/*
 * Recolours a character found among its parents and keeps the colour up to date through events.
 * OnFirstFrame subscribes to death, equipment and background changes and applies the first tint.
 * Background and equipment changes both go through AdaptShadowColorToBG, which works out the tint,
 * to SetupBody, which applies it to the pictures below this object. Death leads to DieHandle.
 * OnDestroyed takes back the subscriptions, using the delegates kept in fields.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Characters.Reactions;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Templates;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// Turns a character into a shadow: its pictures take a tint halfway to the background colour (again whenever that
/// or its gear changes), it cannot be frozen or shocked, and it vanishes in a puff when it dies.
/// </summary>
public class ShadowBody : SceneComponent
{
    public Color ShadowColor = new(0f, 0f, 0f, 1f);
    public bool DamagedByShadowOnly;
    public bool ShadowNormalMaterial;
    public bool DeleteParts = true;
    public SceneObject? CustomDeathParticle;
    public Vector2 ParticleOffset;

    [NotCloned] private Character? _character;
    /// <summary>
    /// Kept so that OnDestroyed removes the very delegates that were added; the lambda for
    /// equipment could not be named again otherwise.
    /// </summary>
    [NotCloned] private Action<Character?>? _onDie;
    [NotCloned] private Action<Character?>? _onEquipped;
    [NotCloned] private Action<Color>? _onBackground;

    /// <summary>The tint last laid on the body.</summary>
    [field: NotCloned]
    public Color Tint { get; private set; }

    protected override void OnFirstFrame()
    {
        _character = GetComponentInParent<Character>(true);
        if (_character?.Events is { } events)
        {
            _onDie ??= DieHandle;
            events.OnDie += _onDie;
            SetResistances(_character);
        }
        _onBackground ??= AdaptShadowColorToBG;
        Settings.OnBackgroundColorChanged += _onBackground;
        // The argument is not used by the method, so default will do.
        AdaptShadowColorToBG(default);
        if (_character?.Events is { } hub)
        {
            _onEquipped ??= _ => AdaptShadowColorToBG(default);
            hub.OnEquipped += _onEquipped;
        }
    }

    /// <summary>Ice and lightning no longer take hold of the character.</summary>
    public static void SetResistances(Character character)
    {
        ArgumentNullException.ThrowIfNull(character);
        character.AddResistance(new DamageResistance { Name = "ShadowIce", Type = DamageType.Ice, HitsCount = 999999 });
        character.AddResistance(new DamageResistance { Name = "ShadowLightning", Type = DamageType.Lightning, HitsCount = 999999 });
    }

    /// <summary>Tints the body halfway between its own colour and the background the player sees.</summary>
    public void AdaptShadowColorToBG(Color color)
    {
        var tint = ShadowColor;
        if (Camera.Main is { } main)
        {
            var bg = (CameraBGController.CurrentCamera ?? main).BackgroundColor;
            // Black over a background of (0.8, 0.6, 0.4) gives (0.4, 0.3, 0.2). Mixing starts from
            // ShadowColor each time, so repeated calls do not drift towards the background.
            // Without a main camera ShadowColor is used unmixed.
            tint = Color.Lerp(ShadowColor, bg, 0.5f);
        }
        SetupBody(tint);
    }

    public void SetupBody(Color tint)
    {
        Tint = tint;
        var materials = GetComponentsInChildren<ColliderMaterial>(true);
        for (var i = 0; i < materials.Count; i++)
        {
            if (Skipped(materials[i]))
            {
                continue;
            }
            // Shadow takes precedence when both flags are set; with neither, the materials keep
            // their type.
            if (DamagedByShadowOnly)
            {
                materials[i].Type = ColliderMaterialType.Shadow;
            }
            else if (ShadowNormalMaterial)
            {
                materials[i].Type = ColliderMaterialType.ShadowNormal;
                materials[i].BlockShadow = true;
            }
        }
        var sprites = GetComponentsInChildren<SpriteRenderer>(true);
        for (var i = 0; i < sprites.Count; i++)
        {
            // Projectiles and platforms under this object keep their own colours.
            if (!Skipped(sprites[i]) && sprites[i].GetComponentInParent<Projectile>(true) is null
                && sprites[i].GetComponentInParent<Characters.Platforms.Platform>(true) is null)
            {
                sprites[i].Color = tint;
            }
        }
        var lines = GetComponentsInChildren<LineRenderer>(true);
        for (var i = 0; i < lines.Count; i++)
        {
            if (!Skipped(lines[i]) && lines[i].GetComponentInParent<Projectile>(true) is null)
            {
                lines[i].StartColor = tint;
                lines[i].EndColor = tint;
            }
        }
        // Runs with every retint, so markers added since the last one go too.
        var stacked = GetComponentsInChildren<StackedProjectileMarker>(true);
        for (var i = 0; i < stacked.Count; i++)
        {
            Destroy(stacked[i].SceneObject);
        }
    }

    /// <summary>
    /// One SkipBlinking higher up exempts the whole branch below it from the material and colour
    /// changes.
    /// </summary>
    private static bool Skipped(SceneComponent c) => c.GetComponentInParent<SkipBlinking>(true) is not null;

    /// <summary>A puff where the body was, and the limbs are gone.</summary>
    public void DieHandle(Character? character)
    {
        // With DeleteParts off there is neither a puff nor any hiding of limbs.
        if (!DeleteParts || character?.StickmanBodyparts is not { } parts)
        {
            return;
        }
        var puff = CustomDeathParticle ?? TemplatesManager.ShadowPoofTemplate;
        if (puff is not null)
        {
            // Falls back to the character's own position when there is no body part to ask.
            var body = parts.GetBodypart(BodypartType.Body)?.Transform.Position ?? character.Transform.Position;
            var o = Instantiate(puff, body + new Vector3(ParticleOffset.X, ParticleOffset.Y, 0f), Quaternion.Identity);
            // Copies the scale, so the puff follows the character's size and mirroring.
            o.Transform.LocalScale = character.Transform.LocalScale;
        }
        for (var i = 0; i < parts.AllBodyparts.Count; i++)
        {
            if (parts.AllBodyparts[i] is { } part && !part.SceneObject.IsDestroyed)
            {
                part.SceneObject.SetActive(false);
            }
        }
    }

    protected override void OnDestroyed()
    {
        // The field is null when the first frame never came, so there is nothing to remove.
        if (_onBackground is not null)
        {
            // The event is static, so a subscription left behind would keep this component
            // reachable and called after its end.
            Settings.OnBackgroundColorChanged -= _onBackground;
        }
        // The character can be gone before this component is.
        if (_character.IsAlive() && _character!.Events is { } events)
        {
            if (_onDie is not null)
            {
                events.OnDie -= _onDie;
            }
            if (_onEquipped is not null)
            {
                events.OnEquipped -= _onEquipped;
            }
        }
        base.OnDestroyed();
    }
}
