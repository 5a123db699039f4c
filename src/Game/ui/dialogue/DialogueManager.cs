using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.UI.Dialogue;

/// <summary>Puts speech bubbles into the world: remarks of characters and the tutorial's words. Bubbles are not pooled.</summary>
public sealed class DialogueManager : Core.Manager
{
    public const float DEFAULT_FONT_SIZE = 90f;
    public const float TUTORIAL_FONT_SIZE = 55f;

    /// <summary>Where a remark stands from the speaker's head: up and ahead of it.</summary>
    public static readonly Vector3 HeadOffset = new(1.5f, 1.9f, 0f);

    private static DialogueManager? _instance;

    public DialoguePopupController? PopupTemplate;
    public DialoguePopupController? PopupTemplateFlipped;
    private DialoguePopupController? _tutorialPopup;
    private readonly List<DialoguePopupController> _popups = [];

    /// <summary>True while no remark of <see cref="ShowMessageOnPlayer"/> is on screen.</summary>
    public static new bool IsDestroyed { get; set; } = true;

    /// <summary>The manager, or null before start-up.</summary>
    public static DialogueManager? Instance => _instance is not null && !((SceneComponent)_instance).IsDestroyed ? _instance : null;

    public override void InitManager() => _instance = this;

    /// <summary>The bubble to clone: the mirrored one in a battle on a flipped screen.</summary>
    public DialoguePopupController? GetTemplate() =>
        ScenesLoader.InOnGameScene && Core.Settings.IsScreenFlipped ? PopupTemplateFlipped : PopupTemplate;

    /// <summary>A remark bubble at a world position; always shown.</summary>
    public static void ShowMessage(Vector3 position, Transform? sender, string? message) =>
        Spawn(position)?.Show(sender, message, null, true);

    /// <summary>A remark bubble, shown only when no other such remark stands.</summary>
    public static void ShowMessageOnPlayer(Vector3 position, Transform? sender, string? message)
    {
        if (!IsDestroyed)
        {
            return;
        }
        Spawn(position)?.ShowOnPlayer(sender, message);
    }

    /// <summary>
    /// A remark beside a character's head, as a player remark (one at a time). Nothing for a dead character or one
    /// that has lost its head.
    /// </summary>
    public static void ShowMessageDefault(Character? character, string? message)
    {
        if (character is null || ((SceneComponent)character).IsDestroyed || character.IsDead
            || character.StickmanBodyparts?.GetBodypart(BodypartType.Head) is not { } head)
        {
            return;
        }
        ShowMessageOnPlayer(head.Transform.Position + HeadOffset, head.Transform, message);
    }

    /// <summary>The single tutorial bubble; it closes by itself, and the next may show once it is gone.</summary>
    public static void TutorialMessage(Vector3 position, Transform? sender, string? message)
    {
        _ = sender;
        if (Instance is not { } manager || manager._tutorialPopup is { IsDestroyed: false })
        {
            return;
        }
        manager._tutorialPopup = Spawn(position);
        manager._tutorialPopup?.ShowTutorial(null, message, null, true);
    }

    /// <summary>A tutorial bubble that stands until closed; not while a remark stands.</summary>
    public static void ShowTutorialMessage(Vector3 position, Transform? sender, string? message)
    {
        if (!IsDestroyed || Instance is not { } manager || Spawn(position) is not { } bubble)
        {
            return;
        }
        manager._popups.Add(bubble);
        bubble.ShowTutorialDialogue(sender, message);
    }

    /// <summary>Closes every open tutorial bubble, at once when <paramref name="isForced"/>.</summary>
    public static void DestroyAllTutorialPopups(bool isForced, float defaultDelay)
    {
        if (Instance is not { } manager || manager._popups.Count == 0)
        {
            return;
        }
        var popups = manager._popups;
        for (var i = popups.Count - 1; i >= 0; i--)
        {
            if (i >= popups.Count)
            {
                continue;
            }
            var bubble = popups[i];
            if (bubble.IsDestroyed)
            {
                continue;
            }
            popups.RemoveAt(i);
            if (isForced)
            {
                bubble.ForceClose(null);
            }
            else
            {
                bubble.ClosePopup(defaultDelay, null);
            }
        }
    }

    /// <summary>Destroys every open tutorial bubble at once.</summary>
    public static void DestroyPopups() => DestroyAllTutorialPopups(true, 0f);

    private static DialoguePopupController? Spawn(Vector3 position)
    {
        if (Instance?.GetTemplate() is not { } template)
        {
            return null;
        }
        return SceneObject.Instantiate(template, position, Quaternion.Identity);
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        IsDestroyed = true;
    }
}
