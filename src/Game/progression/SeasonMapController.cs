using System.Globalization;
using Varnhold.Core.References;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;

namespace Varnhold.Progression;

/// <summary>One season's map: the scrolled content with its level nodes, backgrounds and the next-season button.</summary>
public sealed class SeasonMapController : SceneComponent
{
#pragma warning disable IDE1006 // authored names as the scene sets them
    public TextAsset? SeasonData;
    public RectTransform? MapObject;
    public RectTransform? BackgroundsHolder;
    public ScrollRect? ScrollRect;
    public Transform? OurAdsPosition;
    public Button? NextSeasonButton;
    public Text? TopText;
    public Text? SeasonText;
    public Sprite? NextSeasonSprite;
    public List<LevelMapItem> Levels = [];
#pragma warning restore IDE1006

    /// <summary>Labels the next-season button and makes it run <paramref name="callback"/>.</summary>
    public void OpenMapOnNextSeasonClick(int currentSeason, Action callback)
    {
        if (currentSeason > 4)
        {
            SeasonText?.SceneObject.SetActive(false);
            if (TopText is not null)
            {
                TopText.Value = Localizations.GetTranslation("3571073C", "Coming soon");
            }
        }
        else
        {
            if (TopText is not null)
            {
                TopText.Value = Localizations.GetTranslation("ECA15429", "Season");
            }
            if (SeasonText is not null)
            {
                SeasonText.SceneObject.SetActive(true);
                SeasonText.Value = (currentSeason + 1).ToString(CultureInfo.InvariantCulture);
            }
        }
        if (NextSeasonButton is not null)
        {
            NextSeasonButton.OnClick.RemoveAllListeners();
            NextSeasonButton.OnClick.AddListener(callback);
        }
    }

    /// <summary>The map scale for a screen's aspect ratio: taller screens get a larger map.</summary>
    public static float MapScale(float aspect) => aspect < 1.4f ? 1.35f : aspect < 1.86f ? 1.1f : 1f;

    /// <summary>The map content's scale (the same on both axes).</summary>
    public float Scale => MapObject?.LocalScale.X ?? 1f;

    /// <summary>The width of the map content in its parent's units.</summary>
    public float Width => MapObject is null ? 0f : MapObject.SizeDelta.X * Scale;

    /// <summary>A node's x from the map content's left edge, in the parent's units.</summary>
    public float NodeX(Transform node) => node is RectTransform rect ? rect.AnchoredPosition.X * Scale : 0f;

    // Laid out as soon as it is cloned, so the level map places itself on the map's final size.
    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (Transform is RectTransform rect)
        {
            rect.FillParent();
        }
        if (MapObject is not null)
        {
            var height = Engine.Input.GameInput.ScreenHeight;
            var scale = height > 0 ? MapScale(Engine.Input.GameInput.ScreenWidth / (float)height) : 1f;
            MapObject.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
            MapObject.AnchoredPosition = MapObject.AnchoredPosition with { Y = 0f };
        }
    }
}
