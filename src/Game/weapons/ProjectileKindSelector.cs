using Varnhold.Characters;
using Varnhold.Engine.Input;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Localization;

namespace Varnhold.Weapons;

/// <summary>
/// For test scenes: a key cycles what the character's bow fires through a list of projectile templates;
/// a label above the character names the current one.
/// </summary>
public class ProjectileKindSelector : SceneComponent
{
    public Projectile[] Kinds = [];
    public string[] Names = [];
    public Key NextKey = Key.Tab;
    public WorldText? Label;
    private int _index = -1;
    private RangedWeapon? _weapon;

    /// <summary>The projectile fired now.</summary>
    public Projectile? Current => _index >= 0 && _index < Kinds.Length ? Kinds[_index] : null;

    protected override void OnTick()
    {
        if (GetComponent<CharacterShooter>()?.RangedWeapon is { } weapon && weapon != _weapon)
        {
            _weapon = weapon;
            Select(_index < 0 ? 0 : _index);
        }
        if (GameInput.GetKeyDown(NextKey))
        {
            Next();
        }
    }

    public void Next() => Select(Kinds.Length == 0 ? 0 : (_index + 1) % Kinds.Length);

    private void Select(int index)
    {
        if (index >= Kinds.Length)
        {
            return;
        }
        _index = index;
        // The kinds are arrows for a bow; other weapons keep the projectiles they were made with.
        if (_weapon is BowController)
        {
            _weapon.DefaultProjectile = Kinds[index];
            _weapon.ChargedProjectile = null;
        }
        if (Label is not null && index < Names.Length)
        {
            Label.Text = TranslationKey.Translate(Names[index]);
        }
    }
}
