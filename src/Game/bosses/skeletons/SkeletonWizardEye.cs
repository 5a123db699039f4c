/*
 * Runs a handover through callbacks: OnFirstFrame turns the alternate attack flag on and starts a
 * random delay, CastSummonEye starts the cast, and its activation calls ReleaseEye, which sets up
 * the summon skill and invokes it. OnEyeSpawned then receives the new character, protects it
 * briefly and switches the wizard to the staff. The weapon change hangs on the spawn event, so
 * until an eye appears the wizard keeps its first stance.
 */
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Inventory;
using Varnhold.Skills;

namespace Varnhold.Bosses.Skeletons;

/// <summary>
/// A skeleton wizard that arrives holding an eye: soon after, it lets the eye go as an enemy of its own, takes up
/// a staff and shoots with it from then on.
/// </summary>
public class SkeletonWizardEye : CharacterShooter
{
    public const float EYE_IMMUNE_TIME = 0.5f;

    private static readonly int _triggerSummon = Animator.StringToHash("Summon");
    private static readonly int _triggerSpawn = Animator.StringToHash("Spawn");
    private static readonly int _boolAltAttack = Animator.StringToHash("AltAttack");

    public Skill? SkillSummonEye;
    public RangedFloat DelayAfterSpawn = new(0f, 1f);
    public Outfit? StaffOutfit;

    [NotCloned]
    private Action<Character>? _onEyeSpawned;

    public CasterEnemy? CasterEnemy { get; private set; }

    /// <summary>The eye it let go, once it has.</summary>
    public Character? Eye { get; private set; }

    public override void Preload()
    {
        base.Preload();
        SkillSummonEye?.Preload();
        StaffOutfit?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Animator?.SetBool(_boolAltAttack, true);
        BossTimers.After(this, DelayAfterSpawn.GetRandomValue(), CastSummonEye);
    }

    public void CastSummonEye()
    {
        if (IsDead || CasterEnemy is not { } caster)
        {
            return;
        }
        caster.CastSkill(() => Animator?.SetTrigger(_triggerSummon)).OnActivate(ReleaseEye);
    }

    private void ReleaseEye()
    {
        if (IsDead || SkillCasting.Create<SkillSummonEnemies>(this, SkillSummonEye) is not { } summon)
        {
            return;
        }
        var at = ShootPoint?.Position ?? Transform.Position;
        summon.ChangeSpawnPosition(at, at);
        _onEyeSpawned ??= OnEyeSpawned;
        // Subscribed before InvokeSkill, so a spawn raised during that call is not missed.
        summon.OnSpawn += _onEyeSpawned;
        summon.InvokeSkill();
    }

    private void OnEyeSpawned(Character eye)
    {
        Eye = eye;
        eye.IsImmune = true;
        if (eye.Animator is { } animator)
        {
            animator.SetTrigger(_triggerSpawn);
            // A zero-length update lets the animator act on the trigger without advancing time.
            animator.Update(0f);
        }
        // Drawn just behind the wizard that let it go.
        if (eye.GetComponent<SortingGroup>() is { } group)
        {
            // One below the wizard's own order: 5 gives 4, and a wizard without a group counts as
            // 0 and gives -1.
            group.SortingOrder = (GetComponent<SortingGroup>()?.SortingOrder ?? 0) - 1;
        }
        Animator?.SetBool(_boolAltAttack, false);
        if (Equipment is { } equipment)
        {
            // The current second hand is passed back in, so the staff outfit comes in beside it.
            equipment.ChangeEquipment(StaffOutfit, equipment.SecondHand);
        }
        // The countdown is linked to the eye's object, not the wizard's, and pauses while the eye
        // is inactive. Until it ends, Bodypart.TakeDamage refuses hits on the eye other than
        // DeadlyFire.
        Tweens.DelayedCall(EYE_IMMUNE_TIME, () => eye.IsImmune = false).LinkTo(eye.SceneObject, LinkBehaviour.PauseWhileInactive);
    }
}
