using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// A move to another state when every condition holds and, with an exit time, once the source state's
    /// normalised time passes it. Switches are instant: there is no cross-fade.
    /// </summary>
    public sealed class AnimatorStateTransition
    {
        internal readonly List<AnimatorCondition> _conditions = new();
        internal int[] _parameterIndices = Array.Empty<int>();

        internal AnimatorStateTransition(AnimatorState destination) => destinationState = destination;

        public AnimatorState destinationState { get; }
        public bool hasExitTime { get; set; }
        /// <summary>Normalised time of the source state; below 1 it applies on every loop of a looping state.</summary>
        public float exitTime { get; set; } = 1f;
        /// <summary>Normalised time the destination starts at.</summary>
        public float offset { get; set; }
        /// <summary>Whether an any-state transition may re-enter the state it leads to.</summary>
        public bool canTransitionToSelf { get; set; } = true;
        public IReadOnlyList<AnimatorCondition> conditions => _conditions;

        public AnimatorStateTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
        {
            _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
            return this;
        }

        public AnimatorStateTransition OnTrigger(string trigger) => When(AnimatorConditionMode.If, trigger);
        public AnimatorStateTransition WhenBool(string parameter, bool value) => When(value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, parameter);

        public AnimatorStateTransition ExitTime(float normalisedTime)
        {
            hasExitTime = true;
            exitTime = normalisedTime;
            return this;
        }
    }
}
