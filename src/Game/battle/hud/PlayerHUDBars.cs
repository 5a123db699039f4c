/*
 * Binds the hero's state to the battle bars. OnCreate prepares the handlers and waits for the
 * spawner; SetPlayer then draws the hero's values, subscribes to its events and shows the bars.
 * Health changes run through HPChangeHandle, which redraws the bar and decides whether the
 * heartbeat, its sound and the red pulse should run. SetBar is the shared path for health and
 * mana, and it remembers the last written number for each. OnDestroyed undoes the subscriptions
 * and stops the effects.
 */
using System.Globalization;
using Varnhold.Characters;
using Varnhold.Core.Messages;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Localization;

namespace Varnhold.Battle.Hud;

/// <summary>
/// The hero's health, mana and experience bars with the class level, the poison look of the health bar, and the
/// heartbeat and red pulse at low health. Bound to the hero the connected spawner creates; a respawn rebinds it.
/// </summary>
public sealed class PlayerHUDBars : SceneComponent
{
    /// <summary>
    /// Percent of full health at or below which a living hero counts as low.
    /// </summary>
    public const int LOW_HP_PERCENT = 20;

#pragma warning disable IDE1006 // the names the rest of the game knows
    private static PlayerHUDBars? _instance;
#pragma warning restore IDE1006

    public SceneObject? ExperienceBar;
    public SceneObject? Healthbar;
    public SceneObject? ManaBar;
    public Slider? HPSlider;
    public Slider? MPSlider;
    public Text? HPText;
    public Text? MPText;
    public Text? LevelTextfield;
    public Image? ExperienceFill;
    public Sprite? NormalHpBarImage;
    public Color PoisonColor = new(0.45f, 0.85f, 0.2f);
    public ParticleSystem? PoisonEffect;
    public RectTransform? HeartRect;
    public LowHealthPulseEffect? PulseEffect;
    public BuffUIController? BuffUIController;
    public PlayerSpawner? ConnectedToSpawner;

    private Character? _currentCharacter;
    private Image? _hpImage;
    private TweenHandle _heartTween;
    private TweenHandle _heartbeatSoundTween;
    /// <summary>
    /// Guards the heartbeat: set from StartHeartbeat to StopHeartbeat, so repeated health changes
    /// neither stack loops nor restart them.
    /// </summary>
    private bool _hpTweenStarted;

    private Action<Character>? _setPlayer;
    private Action<Character?, float>? _onHP;
    private Action<Character?, float>? _onMP;
    private Action<Character?, bool>? _onPoison;
    private Action<int>? _onXP;
    private Action<int>? _onLevel;
    private Action? _playHeartbeatSound;
    private Action? _showBuffs;
    private Action? _hideBuffs;
    /// <summary>
    /// Set once the inventory events are subscribed. It prevents a second subscription on respawn
    /// and tells OnDestroyed whether there is one to remove.
    /// </summary>
    private bool _followsInventory;

    // The numbers the bars show, so a regeneration tick that leaves the whole number as it was (a hero at full health
    // gets one every second) builds no new text.
    private ShownNumber _hpShown;
    private ShownNumber _mpShown;

    /// <summary>The hero the bars follow.</summary>
    public Character? CurrentCharacter => _currentCharacter;

    /// <summary>Whether the heartbeat runs.</summary>
    public bool IsHeartbeating => _hpTweenStarted;

    [StaticReset]
    internal static void ResetStatics() => _instance = null;

    protected override void OnCreate()
    {
        // Lets the static ToggleHUD reach the HUD; the one created last wins.
        _instance = this;
        _hpImage = HPSlider?.FillRect?.SceneObject.GetComponent<Image>();
        _setPlayer = SetPlayer;
        _onHP = HPChangeHandle;
        _onMP = MPChangeHandle;
        _onPoison = SetHPBarEffect;
        _onXP = XPChangeHandle;
        _onLevel = LevelChangeHandle;
        _playHeartbeatSound = PlayHeartbeatSound;
        // The handlers are set before this return, so SetPlayer can still be called directly on a
        // HUD without a spawner. Such a HUD is not hidden here and does not listen for equipment
        // changes.
        if (ConnectedToSpawner is null)
        {
            return;
        }
        ConnectedToSpawner.OnSpawn += _setPlayer;
        this.AddListener<Character?>(Message.PlayerEquipped, PlayerEquippedHandle);
        // Hidden until SetPlayer has a hero to show.
        ExperienceBar?.SetActive(false);
        Healthbar?.SetActive(false);
        ManaBar?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (ConnectedToSpawner is not null)
        {
            ConnectedToSpawner.OnSpawn -= _setPlayer;
        }
        this.RemoveListener(Message.PlayerEquipped);
        Unsubscribe(_currentCharacter);
        DisableEffects();
        if (_followsInventory)
        {
            Inventory.Screens.InventoryController.OnInventoryOpen -= _showBuffs;
            Inventory.Screens.InventoryController.OnInventoryClose -= _hideBuffs;
        }
        // A newer HUD may already have taken the reference, and it must stay reachable.
        if (_instance == this)
        {
            _instance = null;
        }
    }

    public static void ToggleHUD(bool isOn) => _instance?.SceneObject.SetActive(isOn);

    public void SetPlayer(Character character)
    {
        // Must come before UpdateBars, which ignores a character other than the current one.
        _currentCharacter = character;
        UpdateBars(character);
        // Subscribing again after a respawn would otherwise double the handlers. The
        // PlayersManager events are shared by all heroes, so they are cleared here whichever
        // character is passed.
        Unsubscribe(character);
        if (character?.Events is { } events)
        {
            events.OnHPChange += _onHP;
            events.OnMPChange += _onMP;
            events.OnPoisonState += _onPoison;
        }
        PlayersManager.OnExperienceChanged += _onXP;
        PlayersManager.OnLevelUp += _onLevel;
        ExperienceBar?.SetActive(true);
        Healthbar?.SetActive(true);
        ManaBar?.SetActive(true);
        if (character is not null)
        {
            BuffUIController?.SetPlayer(character);
        }
        // Outside battle the buffs are only worth showing beside the items that give them.
        var scene = Core.Scenes.ScenesLoader.CurrentScene;
        // The "or" belongs to the pattern, so the flag check covers both scenes.
        if (!_followsInventory && scene is Core.Scenes.ScenesLoader.Main_SceneIndex or Core.Scenes.ScenesLoader.Shop_SceneIndex)
        {
            _followsInventory = true;
            _showBuffs ??= ShowBuffs;
            _hideBuffs ??= HideBuffs;
            // The row starts hidden and follows the inventory from here on: shown when it opens,
            // hidden when it closes.
            HideBuffs();
            Inventory.Screens.InventoryController.OnInventoryOpen += _showBuffs;
            Inventory.Screens.InventoryController.OnInventoryClose += _hideBuffs;
        }
    }

    private void Unsubscribe(Character? character)
    {
        if (character?.Events is { } events)
        {
            events.OnHPChange -= _onHP;
            events.OnMPChange -= _onMP;
            events.OnPoisonState -= _onPoison;
        }
        PlayersManager.OnExperienceChanged -= _onXP;
        PlayersManager.OnLevelUp -= _onLevel;
    }

    /// <summary>
    /// Redraws everything from the hero's present values, including the maximums.
    /// PlayerEquippedHandle uses it after an equipment change, and the check below drops messages
    /// about other characters.
    /// </summary>
    public void UpdateBars(Character character)
    {
        if (character != _currentCharacter || character is null)
        {
            return;
        }
        SetBar(HPSlider, HPText, ref _hpShown, character.HP.Full, character.HP.Value);
        SetBar(MPSlider, MPText, ref _mpShown, character.MP.Full, character.MP.Value);
        DrawExperience();
        LevelChangeHandle(PlayersManager.CurrentLevel);
    }

    /// <summary>
    /// Writes the text only when the whole number changed, but moves the slider on each call, so
    /// fractions still show there. The caller passes its own ShownNumber by reference, which keeps
    /// the memories of health and mana apart.
    /// </summary>
    private static void SetBar(Slider? slider, Text? text, ref ShownNumber shown, float full, float value)
    {
        if (text is not null)
        {
            // The cast drops the fraction: 57.9 shows as 57, and a living hero with 0.6 health
            // shows 0.
            var n = (int)value;
            // Written again when something else wrote the text since.
            if (shown.Text is null || n != shown.Number || !string.Equals(text.Value, shown.Text, StringComparison.Ordinal))
            {
                var written = n.ToString(CultureInfo.InvariantCulture);
                shown = new ShownNumber(n, written);
                text.Value = written;
            }
        }
        if (slider is not null)
        {
            slider.MaxValue = full;
            slider.Value = value;
        }
    }

    public void PlayerEquippedHandle(Character? character)
    {
        if (character is not null)
        {
            UpdateBars(character);
        }
    }

    public void HPChangeHandle(Character? character, float value)
    {
        if (character is null)
        {
            return;
        }
        // Death also ends the poison look. The value is held at zero so that the text never goes
        // negative, and zero makes ToggleHeartbeat stop the low-health effects.
        if (value <= 0f)
        {
            TogglePoison(false);
            value = 0f;
        }
        SetBar(HPSlider, HPText, ref _hpShown, character.HP.Full, value);
        ToggleHeartbeat(character, value);
    }

    public void MPChangeHandle(Character? character, float value)
    {
        if (character is null)
        {
            return;
        }
        value = MathF.Max(value, 0f);
        SetBar(MPSlider, MPText, ref _mpShown, character.MP.Full, value);
    }

    public void SetHPBarEffect(Character? character, bool isPoisoned) => TogglePoison(isPoisoned);

    public void XPChangeHandle(int experience)
    {
        _ = experience;
        DrawExperience();
    }

    public void LevelChangeHandle(int level)
    {
        if (LevelTextfield is not null)
        {
            LevelTextfield.Value = Strings.LVL + " " + level.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void DrawExperience()
    {
        if (ExperienceFill is not null && PlayersManager.Current is { } info)
        {
            ExperienceFill.FillAmount = info.NexLevelXP <= 0 ? 0f : (float)info.Experience / info.NexLevelXP;
        }
    }

    /// <summary>
    /// Poison swaps the fill's sprite for a plain tint in PoisonColor; turning it off restores the
    /// normal sprite and white. The bar changes even when there is no particle effect.
    /// </summary>
    public void TogglePoison(bool isOn)
    {
        if (_hpImage is not null)
        {
            _hpImage.Sprite = isOn ? null : NormalHpBarImage;
            _hpImage.Color = isOn ? PoisonColor : Color.White;
        }
        if (PoisonEffect is null)
        {
            return;
        }
        if (isOn)
        {
            PoisonEffect.Play();
        }
        else
        {
            PoisonEffect.Stop(true, ParticleStopBehavior.StopEmittingAndClear);
        }
    }

    public void ToggleHeartbeat(Character character, float value)
    {
        // With 250 full health the threshold is 50: the effects run at 50, and stop at 51 or at 0.
        var threshold = character.HP.Full / 100f * LOW_HP_PERCENT;
        var low = value > 0f && value <= threshold;
        if (low)
        {
            StartHeartbeat();
        }
        else
        {
            StopHeartbeat();
        }
        TogglePulseEffect(low);
    }

    public void StartHeartbeat()
    {
        if (_hpTweenStarted)
        {
            return;
        }
        _hpTweenStarted = true;
        if (HeartRect is not null)
        {
            // Loops without end, so it needs the Kill in StopHeartbeat.
            _heartTween = HeartRect.ScaleTo(1.2f, 0.4f).SetLoops(-1, LoopType.Yoyo).LinkTo(SceneObject);
        }
        PlayHeartbeatSound();
    }

    /// <summary>
    /// Repeats itself: the one second tween calls this method again when it completes, giving one
    /// beat a second. The played flag is new for each call, so the sound plays on the tween's first
    /// update and not on the later ones.
    /// </summary>
    public void PlayHeartbeatSound()
    {
        var played = false;
        _heartbeatSoundTween = Tweens.Value(0f, 1f, 1f, _ =>
        {
            if (!played)
            {
                played = true;
                PlaySound.Heartbeat();
            }
        }).LinkTo(SceneObject).OnComplete(_playHeartbeatSound!);
    }

    public void StopHeartbeat()
    {
        if (!_hpTweenStarted)
        {
            return;
        }
        _hpTweenStarted = false;
        _heartTween.Kill();
        // The loop can be stopped at any size up to 1.2, so the heart is eased back to normal.
        HeartRect?.ScaleTo(1f, 0.2f).SetEase(Ease.OutSine).LinkTo(SceneObject);
        StopHeartbeatSound();
    }

    public void StopHeartbeatSound() => _heartbeatSoundTween.Kill();

    public void TogglePulseEffect(bool isOn)
    {
        if (isOn)
        {
            PulseEffect?.StartPulse();
        }
        else
        {
            PulseEffect?.StopPulse();
        }
    }

    /// <summary>
    /// StopHeartbeat returns early when no heartbeat is running, so the sound is stopped separately
    /// as well, in case PlayHeartbeatSound was called on its own.
    /// </summary>
    public void DisableEffects()
    {
        StopHeartbeat();
        StopHeartbeatSound();
        TogglePulseEffect(false);
    }

    public void ShowBuffs() => BuffUIController?.SceneObject.SetActive(true);

    public void HideBuffs() => BuffUIController?.SceneObject.SetActive(false);

    /// <summary>
    /// The last number written and its text. The default value has a null Text, which makes SetBar
    /// write the first time even when the number is 0.
    /// </summary>
    private readonly record struct ShownNumber(int Number, string? Text);
}
