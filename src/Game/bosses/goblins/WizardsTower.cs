/*
 * Stands a tower at the right of the camera view and makes its life depend on the wizards it
 * carries. OnFirstFrame passes each living entry of Wizards to SetupWizard, which hooks its death
 * and adds it to _wizards, the list of those still to be beaten. WizardDieHandle shrinks that
 * list: the first death scatters the survivors, and an empty list leads to Fall. The tower is
 * immune, so Fall is how this class brings its death about.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// An immune tower at the right edge with wizards on top, who are the targets. The first wizard's death sends the
/// others flying over the field with a teleport dodge; the last one's counts the tower as killed.
/// </summary>
public class WizardsTower : Character
{
    public const float EDGE_INSET = 8f;
    public const float GROUND_Y = -7f;
    public const float SPREAD_X = 15f;
    public const float HOVER_Y = 8f;
    public const float REMOVE_AFTER = 10f;

    public Character[] Wizards = [];
    public AutoSkillTeleport? AutoSkillTeleport;
    public AutoSkill? AutoSkillShield;

    [NotCloned]
    private bool _firstKilled;

    [NotCloned]
    private readonly List<Character> _wizards = [];

    [NotCloned]
    private Action<Character?>? _onWizardDie;

    /// <summary>The wizards still alive, in set-up order.</summary>
    public IReadOnlyList<Character> LivingWizards => _wizards;

    public override void Preload()
    {
        base.Preload();
        for (var i = 0; i < Wizards.Length; i++)
        {
            Wizards[i]?.Preload();
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Transform.Position = new Vector3(CameraController.GetCameraBounds().Right - EDGE_INSET, GROUND_Y, 0f);
        // Must be set before SetupWizard runs, which subscribes this delegate to each wizard.
        _onWizardDie ??= WizardDieHandle;
        for (var i = 0; i < Wizards.Length; i++)
        {
            if (Wizards[i].IsAlive())
            {
                SetupWizard(Wizards[i]);
            }
        }
        IsImmune = true;
        if (_wizards.Count == 0)
        {
            // Nothing to beat would hold the wave for ever.
            Log.Warning("Wizards' tower " + SceneObject.Name + " has no wizards; it counts as killed");
            Fall();
        }
    }

    /// <summary>
    /// Prepares one wizard while it is switched off, so that its level, shield and death hook are
    /// in place when it becomes active.
    /// </summary>
    public void SetupWizard(Character wizard)
    {
        ArgumentNullException.ThrowIfNull(wizard);
        wizard.SceneObject.SetActive(false);
        // The tower's level and coefficients are handed down only if both sides carry
        // EquipmentEnemy; any other wizard keeps its own values. ChangeEquipment comes after the
        // copies.
        if (Equipment is EquipmentEnemy tower && wizard.Equipment is EquipmentEnemy own)
        {
            own.Level = tower.Level;
            own.CoefficientDamage = tower.CoefficientDamage;
            own.CoefficientHelmet = tower.CoefficientHelmet;
            own.ChangeEquipment(null);
        }
        if (AutoSkillShield is not null)
        {
            var shield = Instantiate(AutoSkillShield.SceneObject, wizard.Transform).GetComponent<Skill>();
            shield?.Init(wizard, AutoSkillShield.Duration);
        }
        if (wizard.Events is { } events)
        {
            events.OnDie += _onWizardDie;
        }
        wizard.SceneObject.SetActive(true);
        _wizards.Add(wizard);
    }

    public void WizardDieHandle(Character? wizard)
    {
        if (_wizards.Count == 0 || wizard is null)
        {
            return;
        }
        // Removed before the count is read: with one wizard set up, its death goes straight to
        // Fall and no one is scattered.
        _wizards.Remove(wizard);
        if (_wizards.Count == 0)
        {
            Fall();
            return;
        }
        if (_firstKilled)
        {
            return;
        }
        for (var i = 0; i < _wizards.Count; i++)
        {
            var survivor = _wizards[i];
            var effect = AutoSkillTeleport?.Effect;
            if (effect is not null)
            {
                // Marks the place being left, so it has to come before the move; the second effect
                // below marks the arrival.
                Instantiate(effect, survivor.Transform.Position, Quaternion.Identity);
            }
            if (AutoSkillTeleport is not null)
            {
                var dodge = Instantiate(AutoSkillTeleport.SceneObject, survivor.Transform).GetComponent<Skill>();
                dodge?.Init(survivor, AutoSkillTeleport.Duration);
            }
            // The index counts the survivors, not the original line-up. If one of three wizards
            // dies, the other two go to X 0 and X 15, at slightly different heights. The move
            // happens even without a teleport skill, just with no effect or dodge.
            survivor.Transform.Position = new Vector3(SPREAD_X * i, HOVER_Y - GameRandom.Value, 0f);
            if (effect is not null)
            {
                Instantiate(effect, survivor.Transform.Position, Quaternion.Identity);
            }
        }
        // From now on a death only shortens the list until the last one.
        _firstKilled = true;
    }

    // The tower's own death: counted by the wave once, then taken down.
    private void Fall()
    {
        if (IsDead)
        {
            return;
        }
        // Set before the event, so a listener that leads back here finds the tower already dead
        // and the death is reported once.
        IsDead = true;
        Events?.EventOnDieInvoke();
        Destroy(SceneObject, REMOVE_AFTER);
        Transform.SetParent(null, true);
    }

    /// <summary>
    /// Goes through the Wizards array and not _wizards, because dead wizards have left that list
    /// but may still hold the handler.
    /// </summary>
    protected override void OnDestroyed()
    {
        for (var i = 0; i < Wizards.Length; i++)
        {
            if (Wizards[i].IsAlive() && Wizards[i].Events is { } events)
            {
                events.OnDie -= _onWizardDie;
            }
        }
        base.OnDestroyed();
    }
}
