using Varnhold.Content.Art;
using Varnhold.Engine.Content;

namespace Varnhold.Content.Templates.Pets;

/// <summary>The pets' icons and templates under the resource paths their item files name ("Pets/PetBarkling").</summary>
public static class PetTemplates
{
    public const string FOLDER = "Pets/";

    /// <summary>Registers every pet's icon and template.</summary>
    public static void Register()
    {
        for (var i = 0; i < PetArt.All.Length; i++)
        {
            var id = PetArt.All[i].Id;
            Resources.Register(PetArt.ICON_FOLDER + id, () => PetArt.Icon(id));
        }
    }
}
