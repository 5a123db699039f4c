using Varnhold.Battle;
using Varnhold.Content.Templates.Battle;
using Varnhold.Engine.Content;

namespace Varnhold.Content.Templates.Bosses;

/// <summary>The phantoms' shipped spawn definitions, for the bosses and minions that call each other.</summary>
internal static class PhantomDefinitions
{
    public static SpawnWrapperSO? Get(string id)
    {
        BattleTemplates.Register();
        var path = PhantomMinions.FOLDER + "/" + id;
        return Resources.Exists(path) ? Resources.Load<SpawnWrapperSO>(path) : null;
    }
}
