using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.Hud;

/// <summary>A row of life icons; shows the first so many.</summary>
public class ItemHUDController : SceneComponent
{
    public SceneObject[] Items = [];

    public virtual void DrawItem(int amount)
    {
        for (var i = 0; i < Items.Length; i++)
        {
            Items[i].SetActive(false);
        }
        for (var i = 0; i < amount && i < Items.Length; i++)
        {
            Items[i].SetActive(true);
        }
    }
}
