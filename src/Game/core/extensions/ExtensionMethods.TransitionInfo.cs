namespace Varnhold.Core.Extensions;

public static partial class ExtensionMethods
{
    /// <summary>The saved cross-fade of one animator layer.</summary>
    public sealed class TransitionInfo
    {
        /// <summary>The layer was cross-fading.</summary>
        public bool InTransition { get; set; }

        /// <summary>The cross-fade's length as a fraction of the source state.</summary>
        public float Duration { get; set; }

        /// <summary>How far the cross-fade had got (0..1).</summary>
        public float NormalizedTime { get; set; }

        /// <summary>Full-path hash of the state being faded to.</summary>
        public int NextHash { get; set; }

        /// <summary>Normalised time reached in that state.</summary>
        public float NextNormalizedTime { get; set; }
    }
}
