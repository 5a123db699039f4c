using Varnhold.Engine.Content;

namespace Varnhold.Battle;

/// <summary>The bosses of one season's boss fight, by stage.</summary>
public sealed class GameModeBossFightEnemiesSO : DataAsset
{
    public int Season;
    public List<SpawnWrapperSO> BossRange1_3 = [];
    public List<SpawnWrapperSO> BossRange4_6 = [];
    public List<SpawnWrapperSO> BossRange7_9 = [];
    public List<SpawnWrapperSO> BossStage10 = [];
    public List<SpawnWrapperSO> BossRange11Plus = [];

    /// <summary>Replaces every boss by a copy with the given health coefficient, keeping the order; the authored ones stay untouched.</summary>
    public void Init(float hpCoef)
    {
        Copy(BossRange1_3, hpCoef);
        Copy(BossRange4_6, hpCoef);
        Copy(BossRange7_9, hpCoef);
        Copy(BossStage10, hpCoef);
        Copy(BossRange11Plus, hpCoef);
    }

    public static void SetHpCoef(SpawnWrapperSO definition, float hpCoef) => definition.ExternalHpCoef = hpCoef;

    private static void Copy(List<SpawnWrapperSO> list, float hpCoef)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var copy = Instantiate(list[i]);
            copy.FinalTemplate = list[i].FinalTemplate;
            SetHpCoef(copy, hpCoef);
            list[i] = copy;
        }
    }
}
