using Varnhold.Characters;
using Varnhold.Engine.Scenes;

namespace Varnhold.Skills;

/// <summary>Winds a tornado up at the caster while it charges and sends it across the field when cast.</summary>
public class SkillTornado : Skill
{
    public Tornado? TornadoTemplate;

    [NotCloned] private Tornado? _tornado;

    /// <summary>The tornado while it is still held at the caster.</summary>
    public Tornado? HeldTornado => _tornado;

    public override void Init(Character? character, float duration)
    {
        base.Init(character, duration);
        if (TornadoTemplate is null)
        {
            return;
        }
        _tornado = Instantiate(TornadoTemplate, Transform);
        if (_tornado is IOwnable ownable)
        {
            ownable.Owner = character;
        }
        _tornado.Expand(Duration);
    }

    public override void InvokeSkill()
    {
        base.InvokeSkill();
        if (_tornado.IsAlive())
        {
            _tornado!.Transform.SetParent(null, true);
            _tornado.Move();
        }
        _tornado = null;
        // The released tornado goes on by itself; the cast is over, so the cooldown starts and a button is free again.
        FinishSkill();
    }

    public override void FinishSkill()
    {
        base.FinishSkill();
        if (_tornado.IsAlive())
        {
            _tornado!.Transform.SetParent(null, true);
            _tornado.End();
        }
        _tornado = null;
    }
}
