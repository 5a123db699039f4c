using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Templates.Enemies;
using Varnhold.Enemies;
using Varnhold.Engine.Input;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Localization;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The fight range's enemy keys: 1 to 9 and 0 send in one regular enemy each from the right, which then fights the
/// hero; a label names the last one sent.
/// </summary>
public sealed class FightRangeEnemySpawner : SceneComponent
{
    public const string HINT = "1–0: send an enemy";

    /// <summary>The names the label shows, in the order of <see cref="EnemyTemplates.Names"/>.</summary>
    public static readonly string[] DisplayNames =
        ["Swordsman", "Archer", "Flier", "Flying melee", "Caster", "Evader", "Shielder", "Jumper", "Bomber", "Multi-shooter"];

    private static readonly Key[] _keys =
        [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9, Key.Digit0];

    public static readonly Vector3 WalkerAt = new(9.5f, 0f, 0f);
    public static readonly Vector3 FlierAt = new(9.5f, 5f, 0f);

    public WorldText? Label;
    public Character? Hero;

    [NotCloned]
    private readonly SceneObject?[] _templates = new SceneObject?[_keys.Length];

    public int Sent { get; private set; }

    protected override void OnFirstFrame()
    {
        // A hardy hero, so that it stands up to every enemy the keys send in (its health is set at its creation).
        if (Hero is not null)
        {
            Hero.HP.Base = FightRangeScene.HERO_HEALTH;
            Hero.HP.RestoreToFull();
        }
        if (Label is not null)
        {
            Label.Text = TranslationKey.Translate(HINT);
        }
    }

    protected override void OnTick()
    {
        for (var i = 0; i < _keys.Length; i++)
        {
            if (GameInput.GetKeyDown(_keys[i]))
            {
                Send(i);
            }
        }
    }

    /// <summary>Sends in the enemy of that key (0 for key 1, 9 for key 0).</summary>
    public Character? Send(int index)
    {
        if (index < 0 || index >= EnemyTemplates.Names.Length)
        {
            return null;
        }
        var template = _templates[index] ??= EnemyTemplates.Create(EnemyTemplates.Names[index]);
        if (template is null)
        {
            return null;
        }
        var character = SendIn(template);
        Sent++;
        if (Label is not null)
        {
            Label.Text = TranslationKey.Translate(DisplayNames[index]);
        }
        return character;
    }

    /// <summary>Places a clone of an enemy template at the right, facing the hero, with its equipment on.</summary>
    public static Character? SendIn(SceneObject template, float x = 9.5f)
    {
        var flies = template.GetComponent<Flying>() is not null;
        var at = flies ? FlierAt : WalkerAt;
        var o = Instantiate(template, new Vector3(x, at.Y, at.Z), Quaternion.Identity);
        var s = o.Transform.LocalScale;
        o.Transform.LocalScale = new Vector3(-MathF.Abs(s.X), s.Y, s.Z);
        var character = o.GetComponent<Character>();
        // What a spawn does for a new enemy: its equipment goes on and is announced.
        character?.Equipment?.ChangeEquipment(null);
        return character;
    }
}
