using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Progression;

/// <summary>One level node of a season map: won with its stars, current with the marker, or locked.</summary>
public sealed class LevelMapItem : SceneComponent
{
#pragma warning disable IDE1006 // authored names as the scene sets them
    public Button? Button;
    public Image? Lock;
    public Image[] Stars = [];
    public Transform? IndicatorPosition;
    public Image? BossChest;
    public Text? Textfield;
    public Image? Plate;
    public Sprite? NormalSprite;
    public Sprite? LockedSprite;
#pragma warning restore IDE1006

    [NotCloned] private bool _isBoss;
    [NotCloned] private LevelMapController.LevelsData? _levelInfo;

    /// <summary>The node's campaign level.</summary>
    public int Level { get; private set; }

    /// <summary>The map that built the node.</summary>
    public LevelMapController? MapController { get; private set; }

    /// <summary>The node's record; null when the season record has none for its level.</summary>
    public LevelMapController.LevelsData? LevelInfo => _levelInfo;

    /// <summary>The level of the node last tapped.</summary>
    public static int OpenedLevel { get; set; }

    /// <summary>Every node stops its lock pulse.</summary>
    public static event Action? OnStopZoom;

    /// <summary>Takes the node's level and record.</summary>
    public void Init(LevelMapController controller, SeasonMapController seasonMap, LevelMapController.RootLevelData data, int level)
    {
        _ = seasonMap;
        MapController = controller;
        Level = level;
        // A level missing from a damaged season map record still opens its window from its own file.
        _levelInfo = data.Find(level) ?? LevelMapController.LevelsData.FromLevel(level);
        if (_levelInfo is null)
        {
            Engine.Diagnostics.Log.Error("Level " + level + ": neither the season map nor a level file holds its record");
        }
        _isBoss = _levelInfo?.IsBossLevel ?? false;
    }

    /// <summary>A won level: open, stars lit by the stars won.</summary>
    public void SetPassed()
    {
        Lock?.SceneObject.SetActive(false);
        SetStars();
        SetPlateSprite(false);
        Bind(ShowLevelInfoHandle);
    }

    /// <summary>The level to win next: open, with the marker.</summary>
    public void SetCurrent()
    {
        Lock?.SceneObject.SetActive(false);
        SetStars();
        SetPlateSprite(false);
        if (IndicatorPosition is not null)
        {
            MapController?.CreateLevelIndicator(IndicatorPosition);
        }
        Bind(ShowLevelInfoHandle);
    }

    /// <summary>A level not reached yet: lock shown, stars hidden.</summary>
    public void SetLocked()
    {
        Lock?.SceneObject.SetActive(true);
        SetStarsAlpha(false);
        SetPlateSprite(true);
        Bind(LockedHandle);
    }

    /// <summary>Lights star i when i is below the stars won.</summary>
    public void SetStars()
    {
        var stars = LevelsManager.GetStars(Level);
        for (var i = 0; i < Stars.Length; i++)
        {
            Stars[i].Color = i < stars ? Color.White : Color.Black;
        }
    }

    /// <summary>Shows or hides the star images, keeping their colour.</summary>
    public void SetStarsAlpha(bool on)
    {
        foreach (var star in Stars)
        {
            star.Color = star.Color.WithAlpha(on ? 1f : 0f);
        }
    }

    /// <summary>The plate's look: normal or locked.</summary>
    public void SetPlateSprite(bool isLocked)
    {
        if (Plate is not null)
        {
            Plate.Sprite = isLocked ? LockedSprite : NormalSprite;
        }
    }

    /// <summary>A boss node shows its chest while its boss loot still has an expensive card to win.</summary>
    public void SetBossChestImage()
    {
        if (BossChest is not null)
        {
            BossChest.Enabled = Loot.BossLootManager.CanLoot(Level);
        }
    }

    /// <summary>Writes the node's own level number on a non-boss node.</summary>
    public void SetLevelText() => SetLevelText(Level);

    /// <summary>Writes a level number on a non-boss node.</summary>
    public void SetLevelText(int level)
    {
        if (!_isBoss && Textfield is not null)
        {
            Textfield.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Opens the level info window for this node.</summary>
    public void ShowLevelInfoHandle()
    {
        if (_levelInfo is null)
        {
            return;
        }
        OpenedLevel = Level;
        MapController?.InfoWindow?.Show(_levelInfo, Level);
        PlaySound.Click();
    }

    /// <summary>A locked node pulses its lock.</summary>
    public void LockedHandle()
    {
        OnStopZoom?.Invoke();
        if (Lock is not null)
        {
            Lock.Transform.ScaleTo(1.3f, 0.3f).SetLoops(2, LoopType.Yoyo).LinkTo(Lock.SceneObject);
        }
        PlaySound.Locked();
    }

    /// <summary>Stops the lock pulse and puts the lock back to its size.</summary>
    public void StopZoomHandle()
    {
        if (Lock is not null)
        {
            Lock.Transform.KillTweens();
            Lock.Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame() => OnStopZoom += StopZoomHandle;

    /// <inheritdoc/>
    protected override void OnDestroyed() => OnStopZoom -= StopZoomHandle;

    private void Bind(Action tap)
    {
        if (Button is not null)
        {
            Button.OnClick.RemoveAllListeners();
            Button.OnClick.AddListener(tap);
        }
        if (_isBoss)
        {
            SetBossChestImage();
        }
    }

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        OpenedLevel = 0;
        OnStopZoom = null;
    }
}
