using System;
using Engine;

namespace Framework
{
    /// <summary>
    /// The framework's start-up hook: records the starting scene, watches scene changes and quitting, and
    /// creates the hidden "Runtime Update Pump" whose three pumps relay the engine's callbacks to static
    /// events, so code that is not a component can join the frame at the earliest, normal or latest order.
    /// Also answers which platform this is and where data, saves, configuration and logs go.
    /// </summary>
    public static partial class Runtime
    {
        public const string PumpObjectName = "Runtime Update Pump";

        private static Scene _startingScene;
        private static bool _isShuttingDown;
        private static bool _isInitialized;
        private static Action? _quittingHandler;
        private static Action<Scene, Scene>? _sceneChangedHandler;
        private static SceneObject? _pumpObject;

        // Field-like events: the compiler's add and remove retry a compare-and-swap on the field, so
        // listeners can be added and removed from any thread without a lock.
        public static event Action? CreatedCallback;
        public static event Action? StartCallback;
        public static event Action? EnabledCallback;
        public static event Action? DisabledCallback;
        public static event Action? UpdateCallback;
        public static event Action? LateFrameCallback;
        public static event Action? PhysicsStepCallback;
        public static event Action<bool>? FocusChangedCallback;
        public static event Action<bool>? PauseChangedCallback;
        public static event Action? QuitCallback;
        public static event Action? ImmediateGuiCallback;
        // The engine gives camera callbacks only to behaviours on a camera's object, and the pump has no
        // camera: these three are never raised. They stay so that listeners written for them compile.
#pragma warning disable CS0414
        public static event Action? BeforeCullCallback;
        public static event Action? BeforeRenderCallback;
        public static event Action? AfterRenderCallback;
#pragma warning restore CS0414
        public static event Action? BeforeUpdateCallback;
        public static event Action? AfterUpdateCallback;
        public static event Action? BeforeLateFrameCallback;
        public static event Action? AfterLateFrameCallback;

        /// <summary>
        /// Runs once per application run, before the first scene loads (the program calls it through
        /// <see cref="Game.GameStartup.BeforeFirstScene"/>). A second call changes nothing.
        /// </summary>
        internal static void Initialize()
        {
            if (_isInitialized) return;
            _startingScene = Scenes.Active;
            _sceneChangedHandler ??= OnActiveSceneChanged;
            Scenes.activeSceneChanged -= _sceneChangedHandler;
            Scenes.activeSceneChanged += _sceneChangedHandler;

            var pump = new SceneObject(PumpObjectName);
            pump.AddComponent<RuntimeUpdatePump>();
            pump.AddComponent<RuntimeEarlyUpdatePump>();
            pump.AddComponent<RuntimeLateUpdatePump>();
            _pumpObject = pump;

            _quittingHandler ??= static () => _isShuttingDown = true;
            Application.quitting -= _quittingHandler;
            Application.quitting += _quittingHandler;

            // The engine keeps statics for the process; test hosts start each run afresh.
            StaticResets.Register(ResetForTests);
            _isInitialized = true;
        }

        public static bool IsShuttingDown => CheckInitialized() && _isShuttingDown;

        /// <summary>Started from an editor and the active scene has not changed since.</summary>
        public static bool StartedInThisSceneFromEditor => CheckInitialized() && IsEditor && _startingScene.IsValid;

        /// <summary>The scene active at start-up, or the invalid scene once another one became active.</summary>
        internal static Scene StartingScene => _startingScene;

        /// <summary>The hidden pump object (null before start-up).</summary>
        internal static SceneObject? PumpObject => _pumpObject;

        private static bool CheckInitialized()
        {
            if (_isInitialized) return true;
            Log.Error("Runtime is not initialized. Make sure Runtime is only accessed in Play Mode.");
            return false;
        }

        private static void OnActiveSceneChanged(Scene fromScene, Scene toScene)
        {
            if (_startingScene.IsValid && _startingScene != toScene) _startingScene = default;
        }

        private static void ResetForTests()
        {
            _startingScene = default;
            _isShuttingDown = false;
            _isInitialized = false;
            _pumpObject = null;
            CreatedCallback = null;
            StartCallback = null;
            EnabledCallback = null;
            DisabledCallback = null;
            UpdateCallback = null;
            LateFrameCallback = null;
            PhysicsStepCallback = null;
            FocusChangedCallback = null;
            PauseChangedCallback = null;
            QuitCallback = null;
            ImmediateGuiCallback = null;
            BeforeCullCallback = null;
            BeforeRenderCallback = null;
            AfterRenderCallback = null;
            BeforeUpdateCallback = null;
            AfterUpdateCallback = null;
            BeforeLateFrameCallback = null;
            AfterLateFrameCallback = null;
        }

        // --- the pumps ---------------------------------------------------------------------------

        private static void PumpCreated(Component pump)
        {
            CreatedCallback?.Invoke();
            Scenes.MarkPersistent(pump.sceneObject);
        }

        private sealed class RuntimeUpdatePump : Behaviour
        {
            protected override void OnCreate() => PumpCreated(this);
            protected override void OnStart() => StartCallback?.Invoke();
            protected override void OnEnable() => EnabledCallback?.Invoke();
            protected override void OnDisable() => DisabledCallback?.Invoke();
            protected override void OnUpdate() => UpdateCallback?.Invoke();
            protected override void OnLateUpdate() => LateFrameCallback?.Invoke();
            protected override void OnFixedUpdate() => PhysicsStepCallback?.Invoke();
            protected override void OnApplicationFocus(bool focused) => FocusChangedCallback?.Invoke(focused);
            protected override void OnApplicationPause(bool paused) => PauseChangedCallback?.Invoke(paused);
            protected override void OnApplicationQuit() => QuitCallback?.Invoke();
            protected override void OnGui() => ImmediateGuiCallback?.Invoke();
        }

        [ExecutionOrder(int.MinValue)]
        private sealed class RuntimeEarlyUpdatePump : Behaviour
        {
            protected override void OnCreate() => PumpCreated(this);
            protected override void OnUpdate() => BeforeUpdateCallback?.Invoke();
            protected override void OnLateUpdate() => BeforeLateFrameCallback?.Invoke();
        }

        [ExecutionOrder(int.MaxValue)]
        private sealed class RuntimeLateUpdatePump : Behaviour
        {
            protected override void OnCreate() => PumpCreated(this);
            protected override void OnUpdate() => AfterUpdateCallback?.Invoke();
            protected override void OnLateUpdate() => AfterLateFrameCallback?.Invoke();
        }
    }
}
