/*
 * Stacks characters under one transform and mirrors their damage and deaths in a single health
 * value. AddCharacters places them; the first frame prepares the tower's HP, the next frame
 * subscribes to every storey, and the one after that sums their full health. A storey's death
 * removes it from the list and queues a fall for each one above. Falls of one character run one
 * after another through its own queue. When the list is empty the tower raises its own death
 * events and is destroyed with a delay.
 */
using System.Numerics;
using Varnhold.Characters.Parameters;
using Varnhold.Characters.Platforms;
using Varnhold.Core.Delays;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Characters;

/// <summary>
/// Characters standing on each other's shoulders, one storey each. Its health bar shows the sum of theirs; when one
/// dies the ones above jump down a storey, and the tower dies with its last character.
/// </summary>
public class CharacterTower : Character
{
    private static readonly int _jump = Animator.StringToHash("Jump");
    private static readonly int _isJumping = Animator.StringToHash("IsJumping");

    /// <summary>The height of one storey.</summary>
    public float _distance = 3f;

    /// <summary>Speed of the fall to the storey below.</summary>
    public float _fallSpeed = 10f;

    /// <summary>
    /// Runs parallel to Characters: the same index means the same character, so both lists must be
    /// added to and removed from together. The head of a queue is the fall now running; those
    /// behind it are paused.
    /// </summary>
    private readonly List<Queue<TweenHandle>> _characterSequenceQueue = [];

    /// <summary>The stacked characters from the bottom up.</summary>
    public List<Character> Characters = [];

    [NotCloned]
    private Action<Character?>? _dieHandle;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _damagedHandle;

    // A tower registers nothing and binds nothing: it is only the sum of its storeys.
    protected override void OnCreate()
    {
    }

    protected override void OnTick()
    {
    }

    /// <summary>
    /// Sets up health without the base version. Base stays 0 because the whole amount comes later
    /// from the "hp" increaser in FillHealth.
    /// </summary>
    protected override void OnFirstFrame()
    {
        HP = new CharacterParamHP();
        HP.Init(this);
        HP.Base = 0f;
        Events?.Init(this);
        // Wire runs once, so characters have to be in the list by then; AddCharacters itself
        // subscribes to nothing.
        this.InvokeNextFrame(Wire);
        TowerPlatform = GetComponentInChildren<CharacterPlatform>(true);
    }

    /// <summary>The tower's platform with its health bar.</summary>
    public CharacterPlatform? TowerPlatform { get; private set; }

    public void AddCharacters(Character character)
    {
        var n = Characters.Count;
        character.Transform.SetParent(Transform, false);
        if (character.Platform is { } platform)
        {
            // Hides the storey's own platform, since the tower shows one for all.
            platform.SceneObject.SetActive(false);
        }
        // With the default distance the third character (n = 2) stands at height 6 and gets
        // sorting order -2.
        character.Transform.LocalPosition = new Vector3(0f, _distance * n, 0f);
        var group = character.GetComponent<SortingGroup>() ?? character.SceneObject.AddComponent<SortingGroup>();
        group.SortingOrder = -n;
        Characters.Add(character);
        _characterSequenceQueue.Add(new Queue<TweenHandle>());
    }

    private void Wire()
    {
        _dieHandle ??= CharacterDieHandle;
        _damagedHandle ??= OnCharacterDamaged;
        for (var i = 0; i < Characters.Count; i++)
        {
            if (Characters[i].Events is { } events)
            {
                events.OnDie += _dieHandle;
                events.OnDamaged += _damagedHandle;
            }
        }
        // Another frame passes before the sum is taken from the storeys' HP.
        this.InvokeNextFrame(FillHealth);
    }

    private void FillHealth()
    {
        var total = 0f;
        for (var i = 0; i < Characters.Count; i++)
        {
            total += Characters[i].HP.Full;
        }
        // Removed first so that the new total replaces an earlier one and is not added to it.
        HP.RemoveIncreaser("hp");
        HP.AddIncreaser("hp", total);
        HP.RestoreToFull();
    }

    public void OnCharacterDamaged(Character? character, DamageInfo info, float amount, float before, float after)
    {
        if (character is not null)
        {
            // One hit costs the tower at most the full health of the storey it struck: 500 damage
            // to a character with 100 counts as 100. A negative amount counts as 0.
            HP.Damage(Math.Clamp(amount, 0f, character.HP.Full));
        }
    }

    public void CharacterDieHandle(Character? character)
    {
        var i = character is null ? -1 : Characters.IndexOf(character);
        // Covers a null payload and a character already taken out, so a repeated death event moves
        // nobody.
        if (i < 0)
        {
            return;
        }
        Characters.RemoveAt(i);
        _characterSequenceQueue.RemoveAt(i);
        // Stops a fall the dead character may still be in.
        character!.Transform.KillTweens();
        if (Characters.Count == 0)
        {
            if (TowerPlatform is not null)
            {
                Destroy(TowerPlatform.SceneObject, 2f);
            }
            // Raised on the tower's hub, whose payload was set to the tower itself in the first
            // frame.
            Events?.EventOnDieInvoke();
            Destroy(SceneObject, 10f);
            Transform.SetParent(null, true);
            return;
        }
        // After the removal, index i holds the character that stood right above. If the second of
        // four dies, indices 1 and 2 fall and the bottom one stays.
        for (var k = i; k < Characters.Count; k++)
        {
            TriggerJump(Characters[k], _characterSequenceQueue[k]);
        }
    }

    private void TriggerJump(Character character, Queue<TweenHandle> queue)
    {
        var animator = character.Animator;
        // Taken before the new fall is queued and captured by the callbacks, so it tells whether
        // this fall follows another.
        var falling = queue.Count > 0;
        var sequence = Tweens.Sequence().Pause();
        sequence.OnStart(() =>
        {
            // A fall that continues an earlier one needs no new take-off; only the flag is set
            // again, because the previous fall cleared it on completion.
            if (!falling)
            {
                animator?.SetTrigger(_jump);
            }
            animator?.SetBool(_isJumping, true);
        });
        if (!falling)
        {
            // Leaves time for the take-off before the drop; a chained fall goes on without this
            // pause.
            sequence.AppendInterval(0.3f);
        }
        // A relative move, so queued falls add up: two deaths below lower the character by 6. At
        // the default speed one storey takes 3 / 10 = 0.3 s.
        sequence.Append(character.Transform.BlendableLocalMoveBy(new Vector3(0f, -_distance, 0f), _distance / _fallSpeed).SetEase(Ease.Linear));
        sequence.OnComplete(() =>
        {
            animator?.SetBool(_isJumping, false);
            if (queue.Count > 0)
            {
                // Takes out the fall that has just ended, so that Peek finds the next one waiting.
                queue.Dequeue();
            }
            if (queue.Count > 0)
            {
                queue.Peek().Play();
            }
        });
        sequence.LinkTo(character.SceneObject);
        queue.Enqueue(sequence);
        // Only the first fall is started here; later ones are played by the completion of the one
        // before.
        if (!falling)
        {
            sequence.Play();
        }
    }
}
