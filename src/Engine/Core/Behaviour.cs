using System;
using System.Collections;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// A component with an enabled flag and the scheduled callbacks. Only callbacks a type overrides are
    /// scheduled. Other engine areas add event callbacks in their own partial files.
    /// </summary>
    public partial class Behaviour : Component
    {
        internal bool _started;
        internal bool _pendingStart;
        internal List<RoutineHandle>? _routines;

        public bool enabled
        {
            get { ThrowIfDestroyed(); return _enabled; }
            set => SetEnabled(value);
        }

        /// <summary>Enabled and on an object active in hierarchy.</summary>
        public bool isActiveAndEnabled => !_destroyed && _enabled && _owner._activeInHierarchy;

        /// <summary>Whether OnStart has run.</summary>
        public bool HasStarted => _started;

        // --- scheduled callbacks ---

        protected virtual void OnCreate() { }
        protected virtual void OnEnable() { }
        /// <summary>Runs once before the first step, frame or late update.</summary>
        protected virtual void OnStart() { }
        /// <summary>The first-frame callback as a routine: its first step runs in the flush, the rest as a routine.</summary>
        protected virtual IEnumerator? OnStartRoutine() => null;
        protected virtual void OnFixedUpdate() { }
        protected virtual void OnUpdate() { }
        protected virtual void OnLateUpdate() { }
        protected virtual void OnDisable() { }
        protected virtual void OnDestroy() { }
        protected virtual void OnGui() { }

        // --- event callbacks of the core ---

        protected virtual void OnParentChanged() { }
        protected virtual void OnApplicationFocus(bool focused) { }
        protected virtual void OnApplicationPause(bool paused) { }
        protected virtual void OnApplicationQuit() { }

        internal override void RunCreate() { EngineCreate(); OnCreate(); }
        internal override void RunEnable() { EngineEnable(); OnEnable(); }
        internal override void RunDisable() { EngineDisable(); OnDisable(); }
        internal override void RunDestroy() { EngineDestroy(); OnDestroy(); }

        internal override void RunParentChanged()
        {
            EngineParentChanged();
            if (_typeInfo.HasParentChanged) OnParentChanged();
        }

        internal void RunStart()
        {
            if (_typeInfo.HasStart) OnStart();
            if (_typeInfo.HasStartRoutine)
            {
                var routine = OnStartRoutine();
                if (routine != null) StartRoutine(routine);
            }
        }

        internal void Invoke(CallbackKind kind, bool flag)
        {
            switch (kind)
            {
                case CallbackKind.FixedUpdate: OnFixedUpdate(); break;
                case CallbackKind.Update: OnUpdate(); break;
                case CallbackKind.LateUpdate: OnLateUpdate(); break;
                case CallbackKind.Gui: OnGui(); break;
                case CallbackKind.ApplicationFocus: OnApplicationFocus(flag); break;
                case CallbackKind.ApplicationPause: OnApplicationPause(flag); break;
                case CallbackKind.ApplicationQuit: OnApplicationQuit(); break;
            }
        }

        // --- routines ---

        /// <summary>Starts a routine owned by this component; its first step runs inside this call.</summary>
        public RoutineHandle StartRoutine(IEnumerator routine)
        {
            ThrowIfDestroyed();
            ArgumentNullException.ThrowIfNull(routine);
            if (!_owner._activeInHierarchy)
            {
                Log.Error("Cannot start a routine on '" + name + "': its object is inactive.", this);
                return RoutineHandle.Empty;
            }
            return EngineHost.RequireCurrent().Routines.Start(this, routine);
        }

        public void StopRoutine(RoutineHandle? handle)
        {
            if (handle == null || handle._owner != this) return;
            EngineHost.RequireCurrent().Routines.Stop(handle);
        }

        public void StopAllRoutines()
        {
            var host = EngineHost.s_current;
            if (host != null) host.Routines.StopAll(this);
        }

        // --- delayed calls ---

        /// <summary>Calls the action once after that many scaled seconds (never while time scale is 0).</summary>
        public void CallLater(Action action, float seconds)
        {
            ThrowIfDestroyed();
            EngineHost.RequireCurrent().DelayedCalls.Schedule(this, action, null, seconds, -1f);
        }

        /// <summary>Calls the parameterless method of that name once after that many scaled seconds.</summary>
        public void CallLater(string methodName, float seconds)
        {
            ThrowIfDestroyed();
            EngineHost.RequireCurrent().DelayedCalls.Schedule(this, null, methodName, seconds, -1f);
        }

        /// <summary>Calls the action after a delay, then every interval (at most once per frame).</summary>
        public void CallRepeating(Action action, float delay, float interval)
        {
            ThrowIfDestroyed();
            EngineHost.RequireCurrent().DelayedCalls.Schedule(this, action, null, delay, Math.Max(0f, interval));
        }

        public void CallRepeating(string methodName, float delay, float interval)
        {
            ThrowIfDestroyed();
            EngineHost.RequireCurrent().DelayedCalls.Schedule(this, null, methodName, delay, Math.Max(0f, interval));
        }

        public void CancelCallLater()
        {
            var host = EngineHost.s_current;
            if (host != null) host.DelayedCalls.Cancel(this, null);
        }

        public void CancelCallLater(string methodName)
        {
            var host = EngineHost.s_current;
            if (host != null) host.DelayedCalls.Cancel(this, methodName);
        }

        public bool IsCallPending(string methodName)
        {
            var host = EngineHost.s_current;
            return host != null && host.DelayedCalls.IsPending(this, methodName);
        }

        public bool IsCallPending()
        {
            var host = EngineHost.s_current;
            return host != null && host.DelayedCalls.IsPending(this, null);
        }
    }
}
