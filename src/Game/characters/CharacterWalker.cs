using Varnhold.Enemies;

namespace Varnhold.Characters;

/// <summary>A walker without a ranged weapon: it finds its walking, shield and melee behaviours at creation.</summary>
public class CharacterWalker : Character
{
    public Walker? Walker { get; private set; }
    public Shielder? Shielder { get; private set; }
    public MeleeEnemy? MeleeEnemy { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Walker = GetComponent<Walker>();
        Shielder = GetComponent<Shielder>();
        MeleeEnemy = GetComponent<MeleeEnemy>();
    }
}
