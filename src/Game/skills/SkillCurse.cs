using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Buffs;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// Sends a homing particle from the caster's holder to one of the player's critical points and lays a debuff picked at
/// the cast on the player when it arrives; the skill itself is gone by then.
/// </summary>
public class SkillCurse : Skill
{
    /// <summary>One possible curse: the debuff and the particle that carries it.</summary>
    [Serializable]
    public sealed class CurseData
    {
        public string Name = "Empty";
        public BuffSO? Debuff;
        public HomingParticle? HomingParticle;
    }

    public List<CurseData> Curses = [];

    [NotCloned]
    private Transform? _holder;

    [NotCloned]
    private Buff? _randomDebuff;

    public void SetHolder(Transform? holder) => _holder = holder;

    public Buff? GetUsedBuff() => _randomDebuff;

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        var curse = Curses.RandomValue();
        _randomDebuff = curse?.Debuff?.GetBuff();
        Tweens.DelayedCall(Duration, () => Launch(curse)).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
        Tweens.DelayedCall(Duration, FinishSkill).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void Launch(CurseData? curse)
    {
        if (_holder is null || !_holder.IsAlive() || curse?.HomingParticle is null)
        {
            return;
        }
        var particle = Instantiate(curse.HomingParticle.SceneObject, _holder.Position, Quaternion.Identity).GetComponent<HomingParticle>()!;
        particle.SceneObject.Tag = SceneObject.Tag;
        var hero = SceneManager.FindFirstOfType<PlayerSpawner>()?.CurrentCharacter;
        if (hero is null || !hero.IsAlive())
        {
            return;
        }
        var markers = hero.GetComponentsInChildren<CriticalPointMarker>(true);
        if (markers.Count == 0)
        {
            return;
        }
        var debuff = _randomDebuff;
        particle.Launch(markers[Engine.Loop.GameRandom.Range(0, markers.Count)].Transform, true);
        particle.OnTargetReach += target => ApplyDebuff(target, debuff);
    }

    /// <summary>Lays the cast's debuff on the character the target belongs to.</summary>
    public void ApplyDebuff(Transform? target) => ApplyDebuff(target, _randomDebuff);

    private static void ApplyDebuff(Transform? target, Buff? debuff)
    {
        var character = target?.SceneObject.GetComponentInParent<Character>();
        if (character is { Buffs: { } buffs } && debuff is not null)
        {
            buffs.AddBuff(debuff, null);
        }
    }

    public override void FinishSkill()
    {
        base.FinishSkill();
        if (this.IsAlive())
        {
            Destroy(SceneObject);
        }
    }
}
