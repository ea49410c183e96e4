/*
 * Runs the story card as a pause around the start of a new age. StartRound launches ShowStory,
 * which hides the score and pause button, locks input and sets isPaused. The skip bar, both sides
 * dismissing the card in OnUpdate, or the end of the wait can each call HideStory, which restores
 * the screen and input.
 */
using System;
using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>An era that opens on one story card, shown in its first round only.</summary>
public class StoryAgeRules : BramblewickRules
{
    const float FrameClamp = 0.033f;
    const float DismissAfter = 0.5f;

    public SceneObject? titleCardStory;
    public float titleCardTime = 4f;
    public bool showScoresAfterwards = true;

    [NonSerialized] public bool isPaused;
    [NonSerialized] public float pausedTime;
    [NonSerialized] public bool pauseLeftPress;
    [NonSerialized] public bool pauseRightPress;

    public bool IsStoryActive => isPaused;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (BothSidesDismissed(isPaused, ref pausedTime, ref pauseLeftPress, ref pauseRightPress, FrameClamp, DismissAfter)) HideStory();
    }

    public override void StartRound()
    {
        // Read before the base call, so nothing base.StartRound does to the flag can change
        // whether the card is shown.
        bool newAge = hasEnteredNewAge;
        base.StartRound();
        if (titleCardStory) titleCardStory!.SetActive(false);
        IntroAgeRules.ShowOnScreenButton(true);
        if (newAge) StartRoutine(ShowStory());
    }

    IEnumerator ShowStory()
    {
        InGameUI.HidePauseButton();
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board) board!.HideScores();
        BindSkipBar(titleCardStory, HideStory);
        if (titleCardStory) titleCardStory!.SetActive(true);
        IntroAgeRules.ShowOnScreenButton(false);
        InputManager.LockSceneInput(titleCardTime);
        isPaused = true;
        yield return new WaitSeconds(titleCardTime);
        HideStory();
    }

    void HideStory()
    {
        // Makes the first caller win: after an early dismissal the routine still wakes at
        // titleCardTime, finds isPaused false and changes nothing.
        if (!isPaused) return;
        isPaused = false;
        if (titleCardStory) titleCardStory!.SetActive(false);
        IntroAgeRules.ShowOnScreenButton(true);
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (showScoresAfterwards && board) board!.ShowScores();
        InputManager? input = InputManager.Instance;
        // Needed when the card goes early, as the input lock was taken for the full titleCardTime.
        if (input) input!.UnlockInput();
        InGameUI.ShowPauseButton();
    }
}
#pragma warning restore CA1050
