/*
 * Runs the duel's floating hearts and the hero preview beside the equipment screens. A heart
 * appears after a random wait, and hitting it gives its taker a life and starts the next wait, so
 * the chain lives on hits. The preview tweens a hero to a screen anchor while the other is hidden,
 * then brings it back; closing the store opens the selected player's preview again. Both parts
 * find the heroes through the spawners set up elsewhere in this class.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Navigation;

namespace Varnhold.Battle;

public sealed partial class HotseatController
{
    private void ScheduleHeart() => this.Invoke(GameRandom.Range(15f, 25f), SpawnHeart);

    public void SpawnHeart()
    {
        // Returning here also ends the chain, since the next wait is started only by a hit.
        if (_isGameEnded || HeartTemplate is null)
        {
            return;
        }
        // Whole-number ranges exclude their upper end: x is -3 to 2 and y is -7 to 6.
        var at = new Vector3(GameRandom.Range(-3, 3), GameRandom.Range(-7, 7), 0f);
        var heart = SceneObject.Instantiate(HeartTemplate, at, Quaternion.Identity).GetComponent<HeartCollectableController>();
        if (heart is not null)
        {
            heart.OnHitted += HeartHitHandle;
        }
    }

    private void HeartHitHandle(Character? hero)
    {
        foreach (var info in _spawners.Values)
        {
            // The taker is matched with the hero each spawner holds now; a null or already
            // replaced hero gains nothing, yet the next heart is still scheduled.
            if (hero is not null && info.Spawner?.CurrentCharacter == hero)
            {
                AddHeart(info);
            }
        }
        ScheduleHeart();
    }

    public void AddHeart(SpawnerInfo info)
    {
        // With 6 lives a heart makes 7; with 7 the count stays and the hero's health is restored
        // instead.
        if (info.Lifes >= MAXIMUM_HEARTS)
        {
            info.Spawner?.CurrentCharacter?.HP.Restore(9999f);
            return;
        }
        info.Lifes += 1;
        info.HeartsHUD?.DrawItem(info.Lifes);
    }

    /// <summary>The world point (z 0) under a screen anchor.</summary>
    public Vector3 SetPosition(Transform toPosition)
    {
        if (Camera is null)
        {
            return toPosition.Position with { Z = 0f };
        }
        // A canvas anchor's own position is not a screen point; its rectangle says where it is on screen.
        var screen = toPosition is RectTransform rect ? new Vector3(UIUtility.ScreenPosition(rect), 0f) : toPosition.Position;
        return Camera.ScreenToWorldPoint(screen) with { Z = 0f };
    }

    /// <summary>
    /// The animator's setting from before the preview, null while none is stored. A second move to
    /// the anchor keeps the first value, so the forced true is not taken for the original.
    /// </summary>
    private bool? _previewRootMotion;

    public void MoveCharacter1(bool toCharacter) => MoveCharacter(Player1Spawner, Player2Spawner, player1Position, toCharacter);

    public void MoveCharacter2(bool toCharacter) => MoveCharacter(Player2Spawner, Player1Spawner, player2Position, toCharacter);

    private void MoveCharacter(PlayerSpawner? mine, PlayerSpawner? other, Transform? anchor, bool toCharacter)
    {
        if (mine?.CurrentCharacter is not { } hero)
        {
            return;
        }
        other?.CurrentCharacter?.SceneObject.SetActive(!toCharacter);
        // Standing still, the pose's root curve holds the hero at its spawner's x; root motion lets the move through.
        if (hero.GetComponent<Engine.Animation.Animator>() is { } animator)
        {
            if (toCharacter)
            {
                _previewRootMotion ??= animator.ApplyRootMotion;
                animator.ApplyRootMotion = true;
            }
            else if (_previewRootMotion is { } was)
            {
                animator.ApplyRootMotion = was;
                _previewRootMotion = null;
            }
        }
        var t = hero.Transform;
        if (toCharacter && anchor is not null)
        {
            Engine.Tweens.TransformTweens.MoveTo(t, SetPosition(anchor), 0.35f).SetEase(Engine.Tweens.Ease.OutSine);
            Engine.Tweens.TransformTweens.ScaleTo(t, Camera?.Aspect ?? 1f, 0.35f).SetEase(Engine.Tweens.Ease.OutSine);
            return;
        }
        // The way back, also taken when the anchor is missing: the parent's origin and scale 1.
        // Aims are switched off once the hero has arrived.
        Engine.Tweens.TransformTweens.LocalMoveTo(t, Vector3.Zero, 0.35f).SetEase(Engine.Tweens.Ease.OutQuint).OnComplete(() => SetAimsEnabled(false));
        Engine.Tweens.TransformTweens.ScaleTo(t, 1f, 0.35f).SetEase(Engine.Tweens.Ease.OutQuint);
    }

    private void OnShopClose() => this.InvokeNextFrame(() =>
    {
        // Both sides must be registered by Init before a preview can open.
        if (_spawners.Count < 2)
        {
            return;
        }
        if (PlayerSelectIndex == 1)
        {
            MoveCharacter1(true);
            UINodesHolder.ForceSetNode(NodeType.InventoryP1);
        }
        else
        {
            MoveCharacter2(true);
            UINodesHolder.ForceSetNode(NodeType.InventoryP2);
        }
    });
}
