/*
 * Runs a state machine for one object. Animate (from the animation phase) and Update both end in
 * Evaluate, which enters a state or steps _time, fires clip events, tries transitions, updates
 * behaviours and samples the pose, in that order. Play and the parameter setters only store values
 * that a later Evaluate reads. _values and _behaviours are laid out by the controller's parameter
 * and state indices, so EnsureController must run before either is indexed. Events and behaviours
 * can call back into the animator, disable it or destroy it, so Evaluate checks Live again after
 * such calls.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Plays an <see cref="AnimatorController"/> on its object: one current state whose clip is sampled each
    /// frame in the animation phase, transitions on parameters and exit times, state behaviours and clip
    /// events. Deactivating (or disabling) it forgets the state and the parameters: it comes back in the
    /// default state.
    /// </summary>
    public sealed class Animator : Behaviour, IAnimated, IEngineCopyHook
    {
        AnimatorController? _controller;
        /// <summary>
        /// The controller version that _values and _behaviours were built for. -1 matches no real
        /// version, as those count up from 0, so it forces a rebuild and makes the parameters start
        /// from their defaults.
        /// </summary>
        int _controllerVersion = -1;
        /// <summary>
        /// One slot per parameter, at its Index. Bools and triggers are stored as 0 or 1 and
        /// integers as floats, so an integer is exact only up to 16777216; 16777217 reads back as
        /// 16777216.
        /// </summary>
        float[] _values = Array.Empty<float>();
        /// <summary>
        /// Indexed by the state's Index, then by the order in which the behaviours were added to
        /// it.
        /// </summary>
        StateMachineBehaviour[][] _behaviours = Array.Empty<StateMachineBehaviour[]>();
        /// <summary>
        /// Bindings hold for the hierarchy they were made on, so enabling, Rebind and a change of
        /// controller clear them.
        /// </summary>
        readonly Dictionary<AnimationClip, ClipBinding> _bindings = new();

        AnimatorState? _current;
        /// <summary>
        /// Seconds into the current state, not wrapped at the clip's end: on a 2 s clip it goes on
        /// to 3, which is normalised time 1.5. Exit times and loop counts depend on that.
        /// </summary>
        double _time;
        /// <summary>
        /// False means the next Evaluate enters a state instead of advancing one.
        /// </summary>
        bool _entered;
        /// <summary>
        /// True from Enter until the first step after it, so that this step's event range can take
        /// in its own start time.
        /// </summary>
        bool _includeStart;
        /// <summary>
        /// The state asked for by Play and not yet entered; the last call before an update wins.
        /// </summary>
        AnimatorState? _pendingPlay;
        float _pendingNormalized;
        /// <summary>
        /// Set only while registered for the animation phase; null also when there was no host at
        /// enable time.
        /// </summary>
        AnimationSystem? _system;

        public AnimatorController? runtimeAnimatorController
        {
            get => _controller;
            set
            {
                // Assigning the same controller again changes nothing: playback and parameters go
                // on.
                if (ReferenceEquals(_controller, value)) return;
                _controller = value;
                _controllerVersion = -1;
                _bindings.Clear();
                ResetState();
            }
        }

        /// <summary>Multiplies every state's playback; 0 freezes the animator (no events, transitions or state updates).</summary>
        public float speed { get; set; } = 1f;

        public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;

        public int parameterCount => _controller == null ? 0 : _controller._parameters.Count;

        public IReadOnlyList<AnimatorControllerParameter> parameters =>
            _controller == null ? Array.Empty<AnimatorControllerParameter>() : _controller._parameters;

        /// <summary>
        /// Becomes true at the first update that enters a state, and false again after a disable, a
        /// Rebind or a new controller.
        /// </summary>
        public bool isInitialized => _entered;

        /// <summary>A stable hash of a state or parameter name (FNV-1a over the characters).</summary>
        public static int StringToHash(string name)
        {
            if (name == null) return 0;
            unchecked
            {
                uint h = 2166136261;
                for (int i = 0; i < name.Length; i++)
                {
                    // Takes the whole UTF-16 unit, not its bytes. For "a" this is (2166136261 ^
                    // 97) * 16777619, wrapped to 32 bits, which returns -468965076 as an int.
                    h ^= name[i];
                    h *= 16777619;
                }
                return (int)h;
            }
        }

        // --- parameters ---

        public void SetTrigger(string name) => SetTrigger(StringToHash(name), name);
        public void SetTrigger(int id) => SetTrigger(id, null);
        public void ResetTrigger(string name) => Write(StringToHash(name), name, AnimatorControllerParameterType.Trigger, 0f);
        public void ResetTrigger(int id) => Write(id, null, AnimatorControllerParameterType.Trigger, 0f);
        public void SetBool(string name, bool value) => Write(StringToHash(name), name, AnimatorControllerParameterType.Bool, value ? 1f : 0f);
        public void SetBool(int id, bool value) => Write(id, null, AnimatorControllerParameterType.Bool, value ? 1f : 0f);
        public bool GetBool(string name) => Read(StringToHash(name), name, AnimatorControllerParameterType.Bool) != 0f;
        public bool GetBool(int id) => Read(id, null, AnimatorControllerParameterType.Bool) != 0f;
        public void SetFloat(string name, float value) => Write(StringToHash(name), name, AnimatorControllerParameterType.Float, value);
        public void SetFloat(int id, float value) => Write(id, null, AnimatorControllerParameterType.Float, value);
        public float GetFloat(string name) => Read(StringToHash(name), name, AnimatorControllerParameterType.Float);
        public float GetFloat(int id) => Read(id, null, AnimatorControllerParameterType.Float);
        public void SetInteger(string name, int value) => Write(StringToHash(name), name, AnimatorControllerParameterType.Int, value);
        public void SetInteger(int id, int value) => Write(id, null, AnimatorControllerParameterType.Int, value);
        public int GetInteger(string name) => (int)Read(StringToHash(name), name, AnimatorControllerParameterType.Int);
        public int GetInteger(int id) => (int)Read(id, null, AnimatorControllerParameterType.Int);

        void SetTrigger(int id, string? name) => Write(id, name, AnimatorControllerParameterType.Trigger, 1f);

        /// <summary>
        /// Finds a parameter only if its type matches too: SetBool on a trigger logs a warning and
        /// changes nothing.
        /// </summary>
        AnimatorControllerParameter? Parameter(int id, string? name, AnimatorControllerParameterType type)
        {
            var p = _controller == null ? null : _controller.FindParameter(id);
            if (p == null || p.type != type)
            {
                Log.Warning("Animator on '" + this.name + "': no " + type + " parameter '" + (name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture)) + "'.", this);
                return null;
            }
            // The parameter may have been added since the last update. Without this its Index
            // could lie past the end of _values when the caller uses it.
            EnsureController();
            return p;
        }

        void Write(int id, string? name, AnimatorControllerParameterType type, float value)
        {
            var p = Parameter(id, name, type);
            if (p != null) _values[p.Index] = value;
        }

        /// <summary>
        /// A missing parameter or one of another type reads as 0, hence false for GetBool.
        /// </summary>
        float Read(int id, string? name, AnimatorControllerParameterType type)
        {
            var p = Parameter(id, name, type);
            return p == null ? 0f : _values[p.Index];
        }

        // --- states ---

        /// <summary>Switches to the state at the next animator update (normalised time, -∞ = from the start, or stay if already there).</summary>
        public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
            => Play(StringToHash(stateName), layer, normalizedTime, stateName);

        public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
            => Play(stateNameHash, layer, normalizedTime, null);

        /// <summary>
        /// Only queues the switch. Evaluate makes it, so OnStateExit and OnStateEnter don't run
        /// inside this call.
        /// </summary>
        void Play(int hash, int layer, float normalizedTime, string? name)
        {
            _ = layer;
            var state = _controller == null ? null : _controller.FindState(hash);
            if (state == null)
            {
                Log.Warning("Animator on '" + this.name + "': no state '" + (name ?? hash.ToString(System.Globalization.CultureInfo.InvariantCulture)) + "'.", this);
                return;
            }
            if (float.IsNegativeInfinity(normalizedTime))
            {
                // Staying put is right only if nothing else is queued. In state A, Play("B")
                // followed by Play("A") must replace the queued B, and A then restarts from 0.
                if (_entered && _pendingPlay == null && ReferenceEquals(state, _current)) return;
                normalizedTime = 0f;
            }
            _pendingPlay = state;
            _pendingNormalized = normalizedTime;
        }

        public bool HasState(int layerIndex, int stateHash) => layerIndex == 0 && _controller != null && _controller.FindState(stateHash) != null;

        /// <summary>
        /// Before entry it describes the state that the next update would enter; after entry, the
        /// current one, even with a Play queued. With no controller or no state it returns the
        /// default struct.
        /// </summary>
        public AnimatorStateInfo GetCurrentStateInfo(int layerIndex)
        {
            _ = layerIndex;
            var state = _entered ? _current : (_pendingPlay ?? (_controller == null ? null : _controller.defaultState));
            if (state == null) return default;
            float len = ClipLength(state);
            // For example, _time 3 on a 2 s clip gives 1.5; a state without a clip divides by 1.
            float norm = _entered ? (float)(_time / NormLength(len)) : (_pendingPlay != null ? _pendingNormalized : 0f);
            return new AnimatorStateInfo(state, norm, len, state.speed * speed);
        }

        /// <summary>Always false: transitions switch at once, there is no cross-fade.</summary>
        [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "part of the animator's instance API")]
        public bool IsInTransition(int layerIndex) => false;

        /// <summary>The first behaviour of that type on any state.</summary>
        public T? GetBehaviour<T>() where T : StateMachineBehaviour
        {
            // Behaviours are created here if no update has run yet, so one can be fetched and set
            // up before its first OnStateEnter.
            EnsureController();
            foreach (var list in _behaviours)
                foreach (var b in list)
                    if (b is T t) return t;
            return null;
        }

        /// <summary>Advances by that many seconds now, outside the animation phase.</summary>
        public void Update(float deltaTime) => Evaluate(deltaTime);

        /// <summary>Back to the default state and parameters; tracks are bound again.</summary>
        public void Rebind()
        {
            _bindings.Clear();
            ResetState();
        }

        // --- engine hooks ---

        internal override void EngineEnable()
        {
            _bindings.Clear();   // the hierarchy may have changed while inactive
            _system = AnimationSystem.Of(EngineHost.s_current);
            if (_system != null) _system.Add(this);
        }

        internal override void EngineDisable()
        {
            if (_system != null) _system.Remove(this);
            _system = null;
            // Disabling goes straight to the reset, so OnStateExit isn't called for the state that
            // was playing.
            ResetState();
        }

        internal override void EngineDestroy()
        {
            // _system is already null if the animator was disabled first, so it isn't removed
            // twice.
            if (_system != null) _system.Remove(this);
            _system = null;
        }

        /// <summary>A copy plays the same controller with the same settings, from the default state.</summary>
        void IEngineCopyHook.EngineCopied(Component source)
        {
            var from = (Animator)source;
            runtimeAnimatorController = from._controller;
            speed = from.speed;
            updateMode = from.updateMode;
        }

        void IAnimated.Animate(float scaledDelta, float unscaledDelta)
            => Evaluate(updateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDelta : scaledDelta);

        void ResetState()
        {
            _entered = false;
            _current = null;
            _pendingPlay = null;
            _time = 0;
            // The lengths differ until EnsureController has run for this controller; the check
            // keeps the loop from indexing past either list.
            if (_controller != null && _values.Length == _controller._parameters.Count)
                for (int i = 0; i < _values.Length; i++) _values[i] = _controller._parameters[i].DefaultValue;
        }

        /// <summary>
        /// Brings the per-animator arrays in line with the controller, and does nothing while its
        /// version is unchanged. Every path that indexes _values or _behaviours relies on it.
        /// </summary>
        void EnsureController()
        {
            if (_controller == null || _controllerVersion == _controller.Version) return;
            var ps = _controller._parameters;
            var values = new float[ps.Count];
            // Parameters are appended, so old values keep their slots. Values 1 and 0 plus a new
            // third parameter with default 0.5 become 1, 0, 0.5.
            for (int i = 0; i < values.Length; i++) values[i] = i < _values.Length ? _values[i] : ps[i].DefaultValue;
            // After a new controller was assigned, the old slots belong to other parameters, so
            // the defaults overwrite them all.
            if (_controllerVersion == -1) for (int i = 0; i < values.Length; i++) values[i] = ps[i].DefaultValue;
            _values = values;
            var states = _controller._states;
            var behaviours = new StateMachineBehaviour[states.Count][];
            for (int i = 0; i < states.Count; i++)
            {
                var f = states[i]._behaviourFactories;
                behaviours[i] = new StateMachineBehaviour[f.Count];
                // An instance already in the slot is kept, so its fields survive a state or
                // transition being added during play; only new slots call the factory.
                for (int k = 0; k < f.Count; k++) behaviours[i][k] = i < _behaviours.Length && k < _behaviours[i].Length ? _behaviours[i][k] : f[k]();
            }
            _behaviours = behaviours;
            _controller.Prepare();
            _controllerVersion = _controller.Version;
        }

        // --- the update ---

        void Evaluate(float delta)
        {
            if (_controller == null || _destroyed) return;
            EnsureController();
            var owner = _owner;
            // An update that enters a state spends none of its delta: the state shows its starting
            // pose and begins to advance on the next update.
            if (!_entered || _pendingPlay != null)
            {
                var target = _pendingPlay ?? _controller.defaultState;
                float norm = _pendingPlay != null ? _pendingNormalized : 0f;
                // Cleared before Exit and Enter run, so a Play call made from their callbacks is
                // kept for the next update.
                _pendingPlay = null;
                if (target == null) return;
                if (_entered) Exit();
                Enter(target, norm);
                if (!Live()) return;
            }
            else
            {
                var state = _current!;
                // A delta of 0.02 at animator speed 2 and state speed 0.5 gives 0.02. A negative
                // product runs the state backwards.
                double step = (double)delta * speed * state.speed;
                if (step == 0) return;             // frozen (time scale 0, speed 0): nothing moves, nothing fires
                double prev = _time;
                _time += step;
                var clip = state.motion;
                if (clip != null) clip.FireEvents(owner, prev, _time, _includeStart, clip.wrapMode);
                _includeStart = false;
                // A clip event may have destroyed or disabled the animator, moved it to another
                // state or called Play; the rest of this step would then act on the wrong state.
                if (!Live() || !ReferenceEquals(_current, state) || _pendingPlay != null) return;

                float len = NormLength(ClipLength(state));
                var next = FindTransition(state, (float)(prev / len), (float)(_time / len));
                if (next != null)
                {
                    Exit();
                    // OnStateExit can disable the animator, which clears its state. Entering the
                    // next state would start it again while disabled.
                    if (!Live()) return;
                    // The new state starts at the transition's offset; time left over past the
                    // exit point isn't carried into it.
                    Enter(next.destinationState, next.offset);
                    if (!Live()) return;
                }
            }
            // Behaviours run before the pose is written, and also on the update that entered the
            // state.
            UpdateBehaviours();
            if (Live()) Sample();
        }

        bool Live() => !_destroyed && _entered && _current != null;

        /// <summary>
        /// Any-state transitions are tried before the state's own, each list in the order added,
        /// and the first that passes is taken. Only that one uses up its triggers.
        /// </summary>
        AnimatorStateTransition? FindTransition(AnimatorState state, float prevNorm, float norm)
        {
            var any = _controller!._anyStateTransitions;
            for (int i = 0; i < any.Count; i++)
            {
                var t = any[i];
                if (!t.canTransitionToSelf && ReferenceEquals(t.destinationState, state)) continue;
                if (Passes(t, state, prevNorm, norm)) { Consume(t); return t; }
            }
            var list = state._transitions;
            for (int i = 0; i < list.Count; i++)
                if (Passes(list[i], state, prevNorm, norm)) { Consume(list[i]); return list[i]; }
            return null;
        }

        bool Passes(AnimatorStateTransition t, AnimatorState state, float prevNorm, float norm)
        {
            // With neither an exit time nor a condition there is nothing to wait for, so such a
            // transition is never taken.
            if (!t.hasExitTime && t._conditions.Count == 0) return false;
            if (t.hasExitTime)
            {
                bool looping = state.motion != null && state.motion.isLooping;
                if (looping && t.exitTime < 1f)
                {
                    // Finds the next exit point at or after prevNorm. With exit time 0.75, a step
                    // from 1.7 to 1.8 crosses 1.75 and passes; from 1.9 to 2.1 the point moves on
                    // to 2.75 and it fails.
                    float threshold = MathF.Floor(prevNorm) + t.exitTime;
                    if (threshold < prevNorm || threshold == prevNorm && !_includeStart) threshold += 1f;
                    if (!(norm >= threshold)) return false;
                }
                else if (!(norm >= t.exitTime)) return false;
            }
            var idx = t._parameterIndices;
            for (int i = 0; i < idx.Length; i++)
            {
                // -1 marks a parameter the controller doesn't have, so the transition can't pass.
                if (idx[i] < 0) return false;
                var c = t._conditions[i];
                float v = _values[idx[i]];
                bool ok = c.mode switch
                {
                    AnimatorConditionMode.If => v != 0f,
                    AnimatorConditionMode.IfNot => v == 0f,
                    AnimatorConditionMode.Greater => v > c.threshold,
                    AnimatorConditionMode.Less => v < c.threshold,
                    AnimatorConditionMode.Equals => v == c.threshold,
                    AnimatorConditionMode.NotEqual => v != c.threshold,
                    _ => false,
                };
                if (!ok) return false;
            }
            return true;
        }

        /// <summary>
        /// Resets the triggers tested by the transition taken. Other triggers stay set until a
        /// transition uses them or they are reset.
        /// </summary>
        void Consume(AnimatorStateTransition t)
        {
            var idx = t._parameterIndices;
            var ps = _controller!._parameters;
            for (int i = 0; i < idx.Length; i++)
                if (idx[i] >= 0 && ps[idx[i]].type == AnimatorControllerParameterType.Trigger) _values[idx[i]] = 0f;
        }

        void Enter(AnimatorState state, float normalized)
        {
            _current = state;
            _entered = true;
            // Turns normalised time into seconds: 0.5 on a 2 s clip starts at 1 s.
            _time = normalized * NormLength(ClipLength(state));
            _includeStart = true;
            var info = GetCurrentStateInfo(0);
            var list = _behaviours[state.Index];
            // Stops as soon as a callback disables the animator or changes its state. An exception
            // is logged and the next behaviour still runs.
            for (int i = 0; i < list.Length && Live() && ReferenceEquals(_current, state); i++)
            {
                try { list[i].OnStateEnter(this, info, 0); }
                catch (Exception ex) { Log.Exception(ex, this); }
            }
        }

        /// <summary>
        /// Notifies the behaviours but leaves _current in place; Enter replaces it. The info is
        /// taken first, so each callback gets the time at which the state was left.
        /// </summary>
        void Exit()
        {
            var state = _current;
            if (state == null) return;
            var info = GetCurrentStateInfo(0);
            var list = _behaviours[state.Index];
            for (int i = 0; i < list.Length && !_destroyed; i++)
            {
                try { list[i].OnStateExit(this, info, 0); }
                catch (Exception ex) { Log.Exception(ex, this); }
            }
        }

        void UpdateBehaviours()
        {
            var state = _current;
            if (state == null) return;
            var list = _behaviours[state.Index];
            if (list.Length == 0) return;
            var info = GetCurrentStateInfo(0);
            for (int i = 0; i < list.Length && Live() && ReferenceEquals(_current, state); i++)
            {
                try { list[i].OnStateUpdate(this, info, 0); }
                catch (Exception ex) { Log.Exception(ex, this); }
            }
        }

        void Sample()
        {
            var clip = _current!.motion;
            if (clip == null) return;
            // Binds on the clip's first use and again when its version changes; other frames reuse
            // the binding.
            if (!_bindings.TryGetValue(clip, out var binding) || binding.Version != clip.Version)
            {
                binding = ClipBinding.Bind(clip, _owner);
                _bindings[clip] = binding;
            }
            // Only the sampled time is wrapped; _time itself keeps counting.
            binding.Sample(ClipTime.Wrap(clip, clip.wrapMode, _time));
        }

        static float ClipLength(AnimatorState state) => state.motion == null ? 0f : state.motion.length;

        /// <summary>An empty or instant state counts as one second long, so exit times still come.</summary>
        static float NormLength(float length) => length > 0f ? length : 1f;
    }
}
