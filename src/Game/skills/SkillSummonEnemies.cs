using Varnhold.Characters;

namespace Varnhold.Skills;

/// <summary>Summons enemies; raises <see cref="OnSpawn"/> for each one.</summary>
public class SkillSummonEnemies : Skill
{
    public event Action<Character>? OnSpawn;

    internal void RaiseSpawn(Character c) => OnSpawn?.Invoke(c);
}
