using System;
using System.Collections;
using Collections;
using Engine;
using Scenes = Game.Spine.Scenes;

#pragma warning disable CA1050
/// <summary>
/// "PlayerSelection Characters": one player on the left, two on the right. A flick, a side's press (when
/// flicks are not in use) or the UI selection chooses; submit confirms, stores the choice and goes back to
/// the main menu. Only one player is ever stored here, so two players only plays its little show.
/// </summary>
public class PlayerSelectionManager : SingletonBehaviour<PlayerSelectionManager>, IInputListener
{
    public const string OnePlayerTrigger = "OnePlayer";
    public const string TwoPlayerTrigger = "TwoPlayer";
    public const float TwoPlayerSwitchDelay = 0.5f;
    /// <summary>How long an autoplayed run looks at the screen before it takes one player.</summary>
    public const float AutoplayChoiceDelay = 2f;

    public Animator? playerSelectButton;
    [NonSerialized] public bool hasSelected;
    [NonSerialized] public int selectedScreenSide;
    [NonSerialized] public SwipeAxesDetector? swipeAxesDetector;

    protected override void OnCreate()
    {
        base.OnCreate();
        Time.timeScale = 1f;
        Time.fixedDeltaTime = Globals.defaultFixedDeltaTime;
        Globals.Instance.ResetGameStats();
        swipeAxesDetector = GetComponent<SwipeAxesDetector>();
        if (!swipeAxesDetector) return;
        swipeAxesDetector!.SwipedRight += OnSwipedRight;
        swipeAxesDetector.SwipedLeft += OnSwipedLeft;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (swipeAxesDetector == null) return;
        swipeAxesDetector.SwipedRight -= OnSwipedRight;
        swipeAxesDetector.SwipedLeft -= OnSwipedLeft;
    }

    protected override void OnStart()
    {
        Trigger(OnePlayerTrigger);
        selectedScreenSide = -1;
        PlayerProfileManager profiles = PlayerProfileManager.Instance;
        profiles.Profile.selectedGameType = GameType.Bramblewick;
        profiles.SaveProfile();
    }

    protected override void OnUpdate()
    {
        if (InputWrapper.PressedSubmit()) Confirm();
        // a soak run walks on instead of waiting for a person
        else if (Globals.autoplay && !hasSelected && Time.timeSinceLevelLoad >= AutoplayChoiceDelay) SelectOnePlayer();
    }

    void Confirm()
    {
        if (selectedScreenSide == 1) SelectTwoPlayer();
        else if (selectedScreenSide == -1) SelectOnePlayer();
    }

    public virtual void OnPress(int side)
    {
        if (!SwipesInUse) OnSelectSide(side);
    }

    public virtual void OnHold(int side) { _ = side; }

    public virtual void OnRelease(int side) { _ = side; }

    // with flicks choosing, a side's button would fight them
    bool SwipesInUse => swipeAxesDetector && InputWrapper.DoesUiSupportAxesSwipes;

    public void OnSelectSide(int side)
    {
        selectedScreenSide = side;
        if (side == 1) Trigger(TwoPlayerTrigger);
        else if (side == -1) Trigger(OnePlayerTrigger);
    }

    public void OnSwipedLeft() => OnSelectSide(-1);

    public void OnSwipedRight() => OnSelectSide(1);

    public void SelectOnePlayer()
    {
        if (hasSelected) return;
        PlayerProfileManager profiles = PlayerProfileManager.Instance;
        StartRoutine(SwitchSceneRoutine(0f));
        profiles.Profile.selectedPlayerCount = PlayerCount.OnePlayer;
        profiles.SaveProfile();
        hasSelected = true;
    }

    public void SelectTwoPlayer()
    {
        if (hasSelected) return;
        PlayerProfileManager profiles = PlayerProfileManager.Instance;
        Trigger(TwoPlayerTrigger);
        StartRoutine(SwitchSceneRoutine(TwoPlayerSwitchDelay));
        // the count stays as stored: a second person never joins in this edition
        profiles.SaveProfile();
        hasSelected = true;
    }

    public static void SelectOnePlayerAndGoToMenu()
    {
        PlayerProfileManager profiles = PlayerProfileManager.Instance;
        profiles.Profile.selectedPlayerCount = PlayerCount.OnePlayer;
        profiles.SaveProfile();
        SceneLoader.LoadScene(Scenes.MAIN_MENU);
    }

    public static void SelectTwoPlayerAndGoToMenu()
    {
        PlayerProfileManager.Instance.SaveProfile();
        SceneLoader.LoadScene(Scenes.MAIN_MENU);
    }

    public static IEnumerator SwitchSceneRoutine(float delay)
    {
        yield return new WaitSeconds(delay);
        SceneLoader.LoadScene(Scenes.MAIN_MENU);
    }

    void Trigger(string name)
    {
        if (playerSelectButton) playerSelectButton!.SetTrigger(name);
    }
}
#pragma warning restore CA1050
