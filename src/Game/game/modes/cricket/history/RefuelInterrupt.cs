using System;
using System.Collections.Generic;
using Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The story's fuel stop: high up, the flight freezes and asks whether to refuel. Yes sends the shuttle on
/// to the moon; no leaves it sputtering back down, and the story takes the losers' road. Answers in the
/// first moments are ignored, so a tap meant for the booster cannot choose.
/// </summary>
public class RefuelInterrupt : SingletonBehaviour<RefuelInterrupt>
{
    public const float k_DisableInputDuration = 2.0f;
    const float InputLockSeconds = 1f;

    public float interruptHeight = 500f;
    public Transform? shuttleTransform;
    public SceneObject? interruptSceneObject;
    public SceneObject? interruptDetailsSceneObject;
    public List<RocketAgeAI> rocketAgeAIs = new();

    [NonSerialized] public SpaceShuttle? spaceShuttle;
    [NonSerialized] public bool isInInterrupt;
    [NonSerialized] public float interruptStartTime;
    [NonSerialized] public bool mustInterrupt = true;

    public event Action? BoughtFuel;

    protected override void OnStart()
    {
        ShowMenu(false);
        if (shuttleTransform) spaceShuttle = shuttleTransform!.GetComponent<SpaceShuttle>();
    }

    protected override void OnUpdate()
    {
        if (!mustInterrupt || !spaceShuttle) return;
        SpaceShuttle shuttle = spaceShuttle!;
        if (shuttle.HasExploded || shuttle.IsExploding || shuttle.transform.position.y <= interruptHeight) return;

        Log.Info(" INTERRUPT ROCKET!! ");
        Time.timeScale = 0f;
        shuttle.CompleteStopBoosting();
        Globals.Instance.SetCanPauseGame(false);
        InGameUI.HidePauseButton();
        if (interruptSceneObject) interruptSceneObject!.SetActive(true);
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board) board!.HideScores();
        // the lock counts scaled time, so it holds for as long as the flight is frozen
        InputManager.LockSceneInput(InputLockSeconds);
        for (int i = 0; i < rocketAgeAIs.Count; i++)
            if (rocketAgeAIs[i]) rocketAgeAIs[i].sceneObject.SetActive(false);
        shuttle.enabled = false;
        Physics.simulate = false;
        isInInterrupt = true;
        interruptStartTime = Time.realtimeSinceStartup;
        mustInterrupt = false;
    }

    bool CanAnswer => isInInterrupt && Time.realtimeSinceStartup - interruptStartTime >= k_DisableInputDuration;

    public void PurchasedRefuel()
    {
        if (!CanAnswer) return;
        isInInterrupt = false;
        Log.Info(" REFUEL!! ");
        HideMenu();
        Physics.simulate = true;
        Time.timeScale = 1f;
        if (spaceShuttle) spaceShuttle!.GoToTheMoon();
        InGameUI.ShowPauseButton();
        BoughtFuel?.Invoke();
    }

    public void DontPurchasedRefuel()
    {
        if (!CanAnswer) return;
        isInInterrupt = false;
        RocketAgeRules? rules = GameRules.Get<RocketAgeRules>();
        if (rules) rules!.GoToAlternateFailureLevel();
        Physics.simulate = true;
        Log.Info(" DONT DONT REFUEL!! ");
        HideMenu();
        Time.timeScale = 1f;
        if (spaceShuttle) spaceShuttle!.Malfunction();
        InGameUI.ShowPauseButton();
    }

    void HideMenu()
    {
        Globals.Instance.SetCanPauseGame(true);
        ShowMenu(false);
    }

    void ShowMenu(bool show)
    {
        if (interruptSceneObject) interruptSceneObject!.SetActive(show);
        if (interruptDetailsSceneObject) interruptDetailsSceneObject!.SetActive(show);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Physics.simulate = true;
        Time.timeScale = 1f;
    }
}
#pragma warning restore CA1050
