using System;
using System.Collections;
using System.Collections.Generic;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// Knows which gamepads are connected and what kind of screen is showing, for the whole run (on the
/// persistent object "GamepadManager"). Every scene load sets the state; side selection and the mapping
/// layer act on it.
/// </summary>
public abstract class GamepadManager : SingletonBehaviour<GamepadManager>
{
    public const string ObjectName = "GamepadManager";
    public const int k_DetectGamepadsDelay = 5;

    public InputSettings? inputSettings;
    protected readonly List<GamepadManagerController> controllerInfo = new();
    protected int detectGamepadsDelay;
    protected int sceneLoadedCount;
    Globals? _pauseSource;

    public GamepadManagerState State { get; protected set; } = GamepadManagerState.MainMenus;

    /// <summary>Raised after every detection.</summary>
    public event Action? gamepadsChanged;

    /// <summary>Raised with the old and the new state, only when the state changes.</summary>
    public event Action<GamepadManagerState, GamepadManagerState>? stateChanged;

    public bool HasGamepads => controllerInfo.Count > 0;

    public IReadOnlyList<GamepadManagerController> Controllers => controllerInfo;

    public int SceneLoadedCount => sceneLoadedCount;

    public abstract int MaxGamepads { get; }
    public abstract bool DetectOnGetFocus { get; }
    public abstract bool DetectOnSceneLoaded { get; }
    public abstract bool DetectOnInGamePause { get; }

    public abstract bool PressedLeftBumper();
    public abstract bool PressedRightBumper();
    public abstract bool PressedSubmit();
    public abstract bool PressedCancel();
    public abstract bool PressedOptions();
    public abstract bool PressedDpadLeft();
    public abstract bool PressedDpadRight();
    public abstract bool PressedDpadUp();
    public abstract bool PressedOpenPlayerSelectButton();
    public abstract bool PressedDpadDown();
    public abstract bool AnyButtonDown();
    public abstract bool AnyButtonDown(int controllerIndex);

    /// <summary>Runs over the first frames, started before the first frame.</summary>
    protected abstract IEnumerator Initialise();

    /// <summary>Called when something may have plugged or unplugged a pad.</summary>
    protected abstract void CheckIfGamepadsChanged();

    /// <summary>Rebuilds the controller list from the devices.</summary>
    protected abstract void DetectGamepads();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!ReferenceEquals(Instance, this)) return;
        Engine.Scenes.sceneLoaded += OnSceneLoaded;
    }

    protected override void OnStart()
    {
        inputSettings = InputWrapper.ActiveInputSettings;
        UnsubscribePause();
        if (DetectOnInGamePause)
        {
            _pauseSource = Globals.Instance;
            _pauseSource.TogglePaused += OnTogglePaused;
        }
        StartRoutine(Initialise());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Engine.Scenes.sceneLoaded -= OnSceneLoaded;
        UnsubscribePause();
    }

    void UnsubscribePause()
    {
        // a missing game state is not made just to leave it
        if (_pauseSource) _pauseSource!.TogglePaused -= OnTogglePaused;
        _pauseSource = null;
    }

    void OnTogglePaused(bool paused)
    {
        _ = paused;
        if (DetectOnInGamePause) CheckIfGamepadsChanged();
    }

    // a resume from a pause comes through here too
    protected override void OnApplicationFocus(bool focused)
    {
        if (focused && DetectOnGetFocus) CheckIfGamepadsChanged();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && DetectOnGetFocus) CheckIfGamepadsChanged();
    }

    protected virtual void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        _ = scene;
        _ = mode;
        sceneLoadedCount++;
        // the first load is the one the manager was made for: nothing can have changed yet
        if (DetectOnSceneLoaded && sceneLoadedCount > 1) CheckIfGamepadsChanged();
        GamepadManagerState? next = StateForLoadedScene(State);
        if (next.HasValue) SetState(next.Value);
    }

    /// <summary>The state the loaded scene asks for; null keeps an olympics state through a match reload.</summary>
    public static GamepadManagerState? StateForLoadedScene(GamepadManagerState current)
    {
        GamepadManagerSetState? setState = GamepadManagerSetState.Instance;
        if (setState) return setState!.state;
        if (JoinGameManager.HasInstance) return GamepadManagerState.JoiningGame;
        if (InGameUI.HasInstance || GameRules.HasInstance || InGameLadderUI.HasInstance)
        {
            if (current == GamepadManagerState.PlayingOlympics) return null;
            // the rocket age's shuttle marks the single-player rocket game once it is built
            return GamepadManagerState.PlayingGame;
        }
        // score selection joins here with its manager
        return GamepadManagerState.MainMenus;
    }

    public void SetState(GamepadManagerState newState)
    {
        if (newState == State) return;
        GamepadManagerState old = State;
        State = newState;
        stateChanged?.Invoke(old, newState);
    }

    /// <summary>Detects in that many frames; a later request restarts the wait.</summary>
    public void DetectGamespadsDelayed() => detectGamepadsDelay = k_DetectGamepadsDelay;

    protected void OnDetectedGamepads() => gamepadsChanged?.Invoke();

    protected override void OnUpdate()
    {
        if (detectGamepadsDelay <= 0) return;
        if (--detectGamepadsDelay > 0) return;
        DetectGamepads();
        OnDetectedGamepads();
    }
}
#pragma warning restore CA1050
