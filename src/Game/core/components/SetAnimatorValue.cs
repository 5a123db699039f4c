using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;

namespace Varnhold.Core.Components;

/// <summary>Sets integer and bool animator parameters when a state or sub-state machine is entered or left.</summary>
public sealed class SetAnimatorValue : StateBehaviour
{
    /// <summary>What the behaviour is attached to.</summary>
    public enum TransitionToTypes
    {
        State = 0,
        StateMachine = 1,
    }

    /// <summary>When a parameter is applied.</summary>
    public enum TransitionStates
    {
        Enter = 0,
        Exit = 1,
    }

    /// <summary>The parameter's kind.</summary>
    public enum ParamTypes
    {
        Integer = 0,
        Boolean = 1,
    }

    /// <summary>How an integer parameter changes.</summary>
    public enum SetTypes
    {
        Set = 0,
        Increment = 1,
        Decrement = 2,
        Random = 3,
    }

    /// <summary>Whether it reacts to its state or to its sub-state machine.</summary>
    public TransitionToTypes TransitionToType { get; set; }

    /// <summary>The parameters to set, in order.</summary>
    public List<ParamInfo> ParamInfos { get; set; } = [];

    /// <inheritdoc/>
    protected override void OnAnimStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        if (TransitionToType == TransitionToTypes.State)
        {
            Apply(animator, TransitionStates.Enter);
        }
    }

    /// <inheritdoc/>
    protected override void OnAnimStateExit(Animator animator, AnimatorStateInfo state, int layerIndex)
    {
        if (TransitionToType == TransitionToTypes.State)
        {
            Apply(animator, TransitionStates.Exit);
        }
    }

    /// <inheritdoc/>
    protected override void OnAnimStateMachineEnter(Animator animator, int stateMachinePathHash)
    {
        if (TransitionToType == TransitionToTypes.StateMachine)
        {
            Apply(animator, TransitionStates.Enter);
        }
    }

    /// <inheritdoc/>
    protected override void OnAnimStateMachineExit(Animator animator, int stateMachinePathHash)
    {
        if (TransitionToType == TransitionToTypes.StateMachine)
        {
            Apply(animator, TransitionStates.Exit);
        }
    }

    private void Apply(Animator animator, TransitionStates moment)
    {
        for (var i = 0; i < ParamInfos.Count; i++)
        {
            if (ParamInfos[i].TransitionState == moment)
            {
                ParamInfos[i].SetValue(animator);
            }
        }
    }

    /// <summary>One parameter change.</summary>
    public sealed class ParamInfo
    {
        private int _prevValue;

        /// <summary>A label for authoring.</summary>
        public string Name { get; set; } = "";

        /// <summary>Entering or leaving.</summary>
        public TransitionStates TransitionState { get; set; }

        /// <summary>The animator parameter's name.</summary>
        public string ParamString { get; set; } = "";

        /// <summary>Integer or bool.</summary>
        public ParamTypes ParamType { get; set; }

        /// <summary>How an integer changes.</summary>
        public SetTypes SetType { get; set; }

        /// <summary>The value for Set; the lower bound for Random.</summary>
        public int Value1 { get; set; }

        /// <summary>The upper bound for Random (included).</summary>
        public int Value2 { get; set; }

        /// <summary>The value for a bool.</summary>
        public bool BooleanValue { get; set; }

        /// <summary>Applies the change.</summary>
        public void SetValue(Animator animator)
        {
            if (ParamType == ParamTypes.Boolean)
            {
                SetBoolValue(animator);
            }
            else
            {
                SetIntValue(animator);
            }
        }

        private void SetBoolValue(Animator animator) => animator.SetBool(Animator.StringToHash(ParamString), BooleanValue);

        private void SetIntValue(Animator animator)
        {
            var hash = Animator.StringToHash(ParamString);
            var value = animator.GetInteger(hash);
            value = SetType switch
            {
                SetTypes.Set => Value1,
                SetTypes.Increment => value + 1,
                SetTypes.Decrement => value - 1,
                SetTypes.Random => UniqueRandomInt(),
                _ => value,
            };
            animator.SetInteger(hash, value);
        }

        /// <summary>A draw from <see cref="Value1"/> to <see cref="Value2"/> (both included) that differs from the last one.</summary>
        public int UniqueRandomInt()
        {
            // A range of one value can only repeat it: redrawing until it differs would never end.
            if (Value2 <= Value1)
            {
                _prevValue = Value1;
                return Value1;
            }
            int value;
            do
            {
                value = GameRandom.Range(Value1, Value2 + 1);
            }
            while (value == _prevValue);
            _prevValue = value;
            return value;
        }
    }
}
