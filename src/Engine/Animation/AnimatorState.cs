/*
 * Defines one state of a controller: its clip, speed, outgoing transitions and the factories for
 * its behaviours. States are made by AnimatorController.AddState, and adding to one calls the
 * controller's Changed so that animators pick it up.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    public sealed class AnimatorState
    {
        /// <summary>
        /// Tried in this order, so an earlier transition wins when two could pass.
        /// </summary>
        internal readonly List<AnimatorStateTransition> _transitions = new();
        internal readonly List<Func<StateMachineBehaviour>> _behaviourFactories = new();

        internal AnimatorState(AnimatorController controller, string name, AnimationClip? clip, int index)
        {
            Controller = controller;
            this.name = name;
            motion = clip;
            nameHash = Animator.StringToHash(name);
            // For a state named "Run" this hashes "Base Layer.Run".
            fullPathHash = Animator.StringToHash(AnimatorController.BaseLayerName + "." + name);
            Index = index;
        }

        internal AnimatorController Controller { get; }
        internal int Index { get; }

        public string name { get; }
        public int nameHash { get; }
        public int fullPathHash { get; }
        public string tag { get; set; } = "";
        /// <summary>
        /// May be null: the state then moves nothing and counts as one second long for exit times.
        /// </summary>
        public AnimationClip? motion { get; set; }
        public float speed { get; set; } = 1f;
        public IReadOnlyList<AnimatorStateTransition> transitions => _transitions;

        public AnimatorStateTransition AddTransition(AnimatorState destination)
        {
            ArgumentNullException.ThrowIfNull(destination);
            var t = new AnimatorStateTransition(destination);
            _transitions.Add(t);
            Controller.Changed();
            return t;
        }

        /// <summary>Each animator using the controller gets its own instance of the behaviour.</summary>
        public AnimatorState AddBehaviour<T>() where T : StateMachineBehaviour, new()
        {
            _behaviourFactories.Add(static () => new T());
            Controller.Changed();
            return this;
        }

        public AnimatorState AddBehaviour(Func<StateMachineBehaviour> factory)
        {
            ArgumentNullException.ThrowIfNull(factory);
            // Stored, not called here: each animator calls it when it builds its own behaviours.
            _behaviourFactories.Add(factory);
            Controller.Changed();
            return this;
        }
    }
}
