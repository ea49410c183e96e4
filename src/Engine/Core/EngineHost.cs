using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Threading;

namespace Engine
{
    /// <summary>
    /// Owns the objects, scenes, routines and systems and runs the frame. One host is current per process:
    /// tests create one per test and dispose it; the window and headless programs keep one for the run.
    /// </summary>
    public sealed class EngineHost : IDisposable
    {
        internal static EngineHost? s_current;
        static (Type type, int order)[]? s_systemTypes;

        readonly List<(IEngineSystem system, int order)> _systems = new();
        IEngineSystem[] _systemArray = Array.Empty<IEngineSystem>();
        readonly SynchronizationContext? _previousContext;
        double _accumulator;
        double _realTime;
        bool _inFrame;
        bool _disposed;

        public EngineHost()
        {
            if (s_current != null) s_current.Dispose();   // a test that forgot to dispose must not leak into the next
            Time.Reset();
            Application.Reset();
            Log.Clear();
            Random.ResetForTests();   // every host starts from the same seed, so runs replay exactly
            Maths.DefaultDeltaTime = static () => Time.deltaTime;
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
            CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;

            Scenes = new SceneList();
            LifeCycle = new LifeCycle(this);
            Routines = new RoutineScheduler();
            DelayedCalls = new DelayedCalls();
            Context = new MainThreadContext();
            _previousContext = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(Context);
            s_current = this;

            foreach (var (type, order) in DiscoverSystems())
            {
                var system = (IEngineSystem)Activator.CreateInstance(type, nonPublic: true)!;
                Insert(system, order);
            }
            for (int i = 0; i < _systemArray.Length; i++) _systemArray[i].Install(this);
        }

        /// <summary>The host of the running game or test.</summary>
        public static EngineHost? Current => s_current;

        internal static EngineHost RequireCurrent()
            => s_current ?? throw new InvalidOperationException("No engine host is running: create an EngineHost first.");

        internal SceneList Scenes { get; }
        internal LifeCycle LifeCycle { get; }
        internal RoutineScheduler Routines { get; }
        internal DelayedCalls DelayedCalls { get; }
        internal MainThreadContext Context { get; }

        /// <summary>The real-time source; when null, real time advances by each frame's real delta.</summary>
        public Func<double>? RealClock { get; set; }

        internal double RealTime => RealClock != null ? RealClock() : _realTime;

        /// <summary>True once a quit request was honoured at a frame's end: the program stops its loop.</summary>
        public bool HasQuit { get; private set; }

        /// <summary>When a GUI system wraps the OnGui passes itself, it calls <see cref="DispatchGui"/> and sets this.</summary>
        internal bool GuiDispatchedBySystem { get; set; }

        /// <summary>Per-phase time of every frame, when set (benches).</summary>
        internal FrameStages? Stages { get; set; }

        /// <summary>
        /// False: the render phase (draw lists, UI frame, OnGui passes) is skipped unless a screenshot was
        /// asked for in the frame. Headless runs that show nothing set it; tests that read draw lists keep it.
        /// </summary>
        public bool DrawsFrames { get; set; } = true;

        /// <summary>Set by a screenshot request: this frame is drawn even when <see cref="DrawsFrames"/> is off.</summary>
        internal bool FrameWanted { get; set; }

        // --- systems -------------------------------------------------------------------------------

        static (Type type, int order)[] DiscoverSystems()
        {
            if (s_systemTypes != null) return s_systemTypes;
            var found = new List<(Type, int)>();
            Type?[] types;
            try { types = typeof(EngineHost).Assembly.GetTypes(); }
            catch (ReflectionTypeLoadException ex) { types = ex.Types; }
            foreach (var type in types)
            {
                if (type == null || type.IsAbstract || !typeof(IEngineSystem).IsAssignableFrom(type)) continue;
                var attr = type.GetCustomAttribute<EngineSystemAttribute>();
                if (attr != null) found.Add((type, attr.Order));
            }
            found.Sort((a, b) => a.Item2 != b.Item2 ? a.Item2.CompareTo(b.Item2) : string.CompareOrdinal(a.Item1.FullName, b.Item1.FullName));
            return s_systemTypes = found.ToArray();
        }

        void Insert(IEngineSystem system, int order)
        {
            int i = _systems.Count;
            while (i > 0 && _systems[i - 1].order > order) i--;
            _systems.Insert(i, (system, order));
            _systemArray = new IEngineSystem[_systems.Count];
            for (int k = 0; k < _systems.Count; k++) _systemArray[k] = _systems[k].system;
        }

        /// <summary>Adds a system (placed by its attribute's order, else last) and installs it.</summary>
        public void AddSystem(IEngineSystem system)
        {
            ArgumentNullException.ThrowIfNull(system);
            var attr = system.GetType().GetCustomAttribute<EngineSystemAttribute>();
            Insert(system, attr == null ? int.MaxValue : attr.Order);
            system.Install(this);
        }

        /// <summary>The first system of type T, or null.</summary>
        public T? GetSystem<T>() where T : class
        {
            for (int i = 0; i < _systemArray.Length; i++)
                if (_systemArray[i] is T t) return t;
            return null;
        }

        public IReadOnlyList<IEngineSystem> Systems => _systemArray;

        // --- the frame -----------------------------------------------------------------------------

        /// <summary>Runs one frame of the given real length.</summary>
        public void RunFrame(float realDelta) => RunFrameCore(realDelta, forceOneStep: false);

        /// <summary>Runs that many frames of the same real length.</summary>
        public void Step(int frames, float realDelta = 1f / 60f)
        {
            for (int i = 0; i < frames; i++) RunFrame(realDelta);
        }

        /// <summary>Runs that many frames, each holding exactly one fixed step.</summary>
        public void StepFixed(int steps)
        {
            if (Time.timeScale <= 0f) throw new InvalidOperationException("Time scale is 0: no fixed steps run.");
            for (int i = 0; i < steps; i++) RunFrameCore(Time.fixedUnscaledDeltaTime, forceOneStep: true);
        }

        void RunFrameCore(float realDelta, bool forceOneStep)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_inFrame) throw new InvalidOperationException("RunFrame cannot be called from inside a frame.");
            _inFrame = true;
            var frameBytes = AllocationSites.BeginStage();
            try
            {
                Frame(realDelta, forceOneStep);
                AllocationSites.EndStage(frameBytes, "frame, outside callbacks");
            }
            finally
            {
                _inFrame = false;
                Time.s_inFixedStep = false;
            }
        }

        void Frame(float realDelta, bool forceOneStep)
        {
            if (float.IsNaN(realDelta) || realDelta < 0f) realDelta = 0f;
            var systems = _systemArray;
            var life = LifeCycle;
            var stages = Stages;
            long mark = stages != null ? Stopwatch.GetTimestamp() : 0;

            // 0. clocks and input
            _realTime += realDelta;
            Time.s_frameCount++;
            Time.s_unscaledDelta = realDelta;
            Time.s_unscaledTime += realDelta;
            float fixedDelta = Time.fixedDeltaTime;
            float delta = forceOneStep ? fixedDelta : MathF.Min(realDelta, Time.maximumDeltaTime) * Time.timeScale;
            Time.s_frameDelta = delta;
            Time.s_frameTime += delta;
            for (int i = 0; i < systems.Length; i++) systems[i].SampleInput();

            // 1. fixed steps from the accumulated scaled time
            if (forceOneStep) FixedStep(fixedDelta, systems, stages, ref mark);
            else if (delta > 0f)
            {
                _accumulator += delta;
                while (_accumulator >= fixedDelta - RoutineScheduler.TimeEpsilon * 0.01)
                {
                    FixedStep(fixedDelta, systems, stages, ref mark);
                    _accumulator -= fixedDelta;
                    fixedDelta = Time.fixedDeltaTime;   // a step callback may change the step length
                }
                if (_accumulator < 0) _accumulator = 0;
            }

            // 3. frame updates
            life.FlushStarts();
            life.Dispatch(CallbackKind.Update);

            // 4. routines, delayed calls, posted continuations
            life.MarkDueTimedDestroys();
            var routineBytes = AllocationSites.BeginStage();
            Routines.RunFramePhase();
            DelayedCalls.RunDue();
            Context.Pump();
            AllocationSites.EndStage(routineBytes, "routines");
            if (stages != null) Lap(ref stages.Scripts, ref mark);

            // 5. animation
            var animationBytes = AllocationSites.BeginStage();
            for (int i = 0; i < systems.Length; i++) systems[i].Animate(delta, realDelta);
            AllocationSites.EndStage(animationBytes, "animation");
            if (stages != null) Lap(ref stages.Animation, ref mark);

            // 6. late updates; 7. destroys
            life.FlushStarts();
            life.Dispatch(CallbackKind.LateUpdate);
            life.ProcessDestroys();
            if (stages != null) Lap(ref stages.Scripts, ref mark);

            // 8. drawing, then the immediate-mode passes on top
            if (DrawsFrames || FrameWanted)
            {
                for (int i = 0; i < systems.Length; i++) systems[i].Render();
                if (!GuiDispatchedBySystem) DispatchGui();
                if (stages != null) Lap(ref stages.Drawing, ref mark);
            }

            // 9. end-of-frame routines; 10. destroys, end-of-frame systems, quit
            var endRoutineBytes = AllocationSites.BeginStage();
            Routines.RunEndOfFramePhase();
            AllocationSites.EndStage(endRoutineBytes, "routines");
            life.ProcessDestroys();
            if (stages != null) Lap(ref stages.Scripts, ref mark);
            var endOfFrameBytes = AllocationSites.BeginStage();
            for (int i = 0; i < systems.Length; i++) systems[i].EndOfFrame();
            AllocationSites.EndStage(endOfFrameBytes, "end of frame");
            FrameWanted = false;
            if (stages != null) Lap(ref stages.EndOfFrame, ref mark);
            life.ProcessDestroys();
            if (Application.s_quitRequested && !HasQuit)
            {
                Application.RaiseQuitting();
                life.Dispatch(CallbackKind.ApplicationQuit);
                HasQuit = true;
            }
            if (stages != null) Lap(ref stages.Scripts, ref mark);
        }

        static void Lap(ref long into, ref long mark)
        {
            long now = Stopwatch.GetTimestamp();
            into += now - mark;
            mark = now;
        }

        void FixedStep(float fixedDelta, IEngineSystem[] systems, FrameStages? stages, ref long mark)
        {
            var life = LifeCycle;
            Time.s_fixedTime += fixedDelta;
            Time.s_inFixedStep = true;
            Routines.BeginFixedStep();
            life.FlushStarts();
            life.Dispatch(CallbackKind.FixedUpdate);
            // input sampling and the step callbacks count as scripts
            if (stages != null) Lap(ref stages.Scripts, ref mark);
            var physicsBytes = AllocationSites.BeginStage();
            for (int i = 0; i < systems.Length; i++) systems[i].PhysicsStep(fixedDelta);
            for (int i = 0; i < systems.Length; i++) systems[i].DispatchStepEvents();
            AllocationSites.EndStage(physicsBytes, "physics step and events");
            if (stages != null)
            {
                Lap(ref stages.Physics, ref mark);
                stages.Steps++;
            }
            var fixedRoutineBytes = AllocationSites.BeginStage();
            Routines.RunFixedPhase();
            AllocationSites.EndStage(fixedRoutineBytes, "routines");
            life.ProcessDestroys();
            Time.s_inFixedStep = false;
        }

        /// <summary>The OnGui passes of every enabled, started behaviour.</summary>
        internal void DispatchGui() => LifeCycle.Dispatch(CallbackKind.Gui);

        // --- application events from the window ----------------------------------------------------

        /// <summary>The window gained or lost focus.</summary>
        public void SendApplicationFocus(bool focused)
        {
            Application.SetFocused(focused);
            LifeCycle.Dispatch(CallbackKind.ApplicationFocus, focused);
        }

        /// <summary>The window was minimised (true) or restored (false); the loop keeps running.</summary>
        public void SendApplicationPause(bool paused)
        {
            Application.SetPaused(paused);
            LifeCycle.Dispatch(CallbackKind.ApplicationPause, paused);
        }

        /// <summary>
        /// The program's way out at the end of its run (window closed, frames done), as a player's game ends:
        /// the quit notices when nobody asked for a quit yet, then every object, persistent ones too, disabled
        /// and destroyed with its callbacks, so what listens to a data asset lets go before the assets close.
        /// </summary>
        public void Shutdown()
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (!HasQuit)
            {
                Application.RaiseQuitting();
                LifeCycle.Dispatch(CallbackKind.ApplicationQuit);
                HasQuit = true;
            }
            var roots = new System.Collections.Generic.List<SceneObject>();
            for (int pass = 0; pass < 4; pass++)
            {
                Scenes.CollectLoadedRoots(roots);
                roots.AddRange(Scenes.PersistentData.Roots);
                if (roots.Count == 0) break;
                LifeCycle.DestroyTrees(roots);
            }
            LifeCycle.ProcessDestroys();
        }

        /// <summary>Drops the world without callbacks and resets the engine's static state for the next host.</summary>
        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            for (int i = _systemArray.Length - 1; i >= 0; i--)
            {
                try { _systemArray[i].Dispose(); }
                catch (Exception ex) { Log.Exception(ex); }
            }
            if (ReferenceEquals(SynchronizationContext.Current, Context)) SynchronizationContext.SetSynchronizationContext(_previousContext);
            if (ReferenceEquals(s_current, this)) s_current = null;
            StaticResets.RunAll();
            Time.Reset();
            Application.Reset();
            Log.DropListeners();
        }
    }
}
