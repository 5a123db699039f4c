namespace Varnhold.Characters.Parameters;

/// <summary>Two-player hit points: always 1000 at most, and they never regenerate.</summary>
public class CharacterParamHPHotseat : CharacterParamHP
{
    public override float Full => 1000f;

    public override void Init(Character character) => Character = character;
}
