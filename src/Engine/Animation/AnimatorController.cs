/*
 * Holds a state machine's definition, which several animators can share; what is playing and the
 * parameter values live in each Animator. Adding states, parameters, transitions or behaviours
 * raises Version, and an animator that sees a new Version rebuilds its arrays and calls Prepare.
 * States and parameters are looked up by the hash of their name, then used through their Index,
 * which is their position in the list.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// An animator's state machine, authored in content: parameters, states with clips, transitions and
    /// any-state transitions. One layer; the first state added is the default unless set.
    /// </summary>
    public sealed class AnimatorController : EngineObject
    {
        internal const string BaseLayerName = "Base Layer";

        /// <summary>
        /// A state's Index is its position here, and animators index their behaviours by it, so the
        /// order must not change.
        /// </summary>
        internal readonly List<AnimatorState> _states = new();
        internal readonly List<AnimatorStateTransition> _anyStateTransitions = new();
        internal readonly List<AnimatorControllerParameter> _parameters = new();
        readonly Dictionary<int, AnimatorControllerParameter> _parametersByHash = new();
        /// <summary>
        /// Holds each state under two hashes, its name and its full path, so "Run" and "Base
        /// Layer.Run" find the same state.
        /// </summary>
        readonly Dictionary<int, AnimatorState> _statesByHash = new();
        AnimatorState? _default;

        public AnimatorController() { }

        public AnimatorController(string name) => this.name = name;

        internal int Version { get; private set; }

        public AnimatorState? defaultState
        {
            get => _default ?? (_states.Count > 0 ? _states[0] : null);
            // Doesn't raise Version, as animators read the default when they enter it. Null goes
            // back to the first state added.
            set => _default = value;
        }

        public IReadOnlyList<AnimatorState> states => _states;
        public IReadOnlyList<AnimatorControllerParameter> parameters => _parameters;
        public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => _anyStateTransitions;

        /// <summary>Every distinct clip of the states, in state order.</summary>
        public AnimationClip[] animationClips
        {
            get
            {
                var clips = new List<AnimationClip>();
                foreach (var s in _states)
                    if (s.motion != null && !clips.Contains(s.motion)) clips.Add(s.motion);
                return clips.ToArray();
            }
        }

        public AnimatorState AddState(string name, AnimationClip? clip = null)
        {
            ArgumentException.ThrowIfNullOrEmpty(name);
            var state = new AnimatorState(this, name, clip, _states.Count);
            // Checked before the state joins the list, so a refused name leaves the states and
            // their indices as they were. Two names with the same hash count as duplicates too.
            if (!_statesByHash.TryAdd(state.nameHash, state)) throw new ArgumentException("The controller already has a state '" + name + "'.", nameof(name));
            _statesByHash[state.fullPathHash] = state;
            _states.Add(state);
            Changed();
            return state;
        }

        public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
        {
            ArgumentException.ThrowIfNullOrEmpty(name);
            // The count before adding becomes the Index, the slot this parameter has in each
            // animator's values.
            var p = new AnimatorControllerParameter(name, type, _parameters.Count);
            if (!_parametersByHash.TryAdd(p.nameHash, p)) throw new ArgumentException("The controller already has a parameter '" + name + "'.", nameof(name));
            _parameters.Add(p);
            Changed();
            return p;
        }

        public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
        {
            ArgumentNullException.ThrowIfNull(destination);
            var t = new AnimatorStateTransition(destination);
            _anyStateTransitions.Add(t);
            Changed();
            return t;
        }

        public AnimatorState? FindState(int hash) => _statesByHash.TryGetValue(hash, out var s) ? s : null;
        public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));

        internal AnimatorControllerParameter? FindParameter(int hash) => _parametersByHash.TryGetValue(hash, out var p) ? p : null;

        internal void Changed() => Version++;

        /// <summary>Resolves condition parameters to indices once per change, so updates do no look-ups.</summary>
        internal void Prepare()
        {
            // Animators sharing the controller each call this, but only the first call after a
            // change does the work.
            if (_preparedVersion == Version) return;
            foreach (var s in _states)
                foreach (var t in s._transitions) Resolve(t);
            foreach (var t in _anyStateTransitions) Resolve(t);
            _preparedVersion = Version;
        }

        /// <summary>
        /// Starts below the first Version, 0, so the first Prepare always runs.
        /// </summary>
        int _preparedVersion = -1;

        /// <summary>
        /// Builds an array parallel to the conditions. With parameters Speed and Jump at 0 and 1,
        /// conditions on Jump and then on an unknown name give 1, -1; the -1 keeps the transition
        /// from passing.
        /// </summary>
        void Resolve(AnimatorStateTransition t)
        {
            var indices = new int[t._conditions.Count];
            for (int i = 0; i < indices.Length; i++)
            {
                var p = FindParameter(Animator.StringToHash(t._conditions[i].parameter));
                indices[i] = p == null ? -1 : p.Index;
                if (p == null) Log.Warning("Animator controller '" + name + "': a transition tests the unknown parameter '" + t._conditions[i].parameter + "'.");
            }
            t._parameterIndices = indices;
        }
    }
}
