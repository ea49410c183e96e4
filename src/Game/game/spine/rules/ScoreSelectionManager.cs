/*
 * Runs the score draw from wheel setup to scene change. OnStart speeds up time, clears away ducks
 * and sets the range of the tens wheel by game type. OnUpdate then polls both wheels each frame,
 * claps once when they have stopped, waits out the delay and calls SelectScore. That stores the
 * score in Globals, tells listeners and, depending on the mode, loads the match or raises the
 * spinner event.
 */
using System;
using System.Collections.Generic;
using Collections;
using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// The score draw before a cup or league match: two digit wheels, tens and units, that the player stops. The
/// tens range follows the mode; a moment after both wheels have settled the digits become the score to win and
/// the match loads. Ultra cricket stays in its own scene and hears about it through <see cref="onSpinnerStopped"/>.
/// </summary>
public class ScoreSelectionManager : SingletonBehaviour<ScoreSelectionManager>
{
    const float DrawTimeScale = 1.5f;
    const float ClapVolume = 0.5f;

    public NumberScrollWheel? scrollWheelDecimals;
    public NumberScrollWheel? scrollWheelSingles;
    public SceneObject? touchInstructionText;
    public SceneObject? touchInstruction;
    public SceneObject? pointsInstruction;
    public SoundHolder? soundHolder;
    public float delay = 1.5f;
    public bool hasClapped;
    public float showInstructionsTimer = 0.5f;
    public UiEvent onSpinnerStopped = new();

    public event Action? scoreSelected;

    [NonSerialized] bool hasSelected;
    static readonly List<Duck> Ducks = new();

    protected override void OnStart()
    {
        // the wheels and the timers run faster than the match
        Time.timeScale = DrawTimeScale;
        if (touchInstructionText) touchInstructionText!.SetActive(false);
        // The list is static and outlives the scene, so it is emptied again after use to keep no
        // references to destroyed ducks.
        Ducks.Clear();
        FindObjectsOfType(Ducks);
        foreach (Duck duck in Ducks) Destroy(duck.sceneObject);
        Ducks.Clear();
        if (pointsInstruction) pointsInstruction!.SetActive(false);
        if (!scrollWheelDecimals) return;
        // Modes not listed keep the range authored on the wheel. A range of 9 to 9 pins the tens
        // digit, so only the units vary.
        switch (Globals.Instance.selectedGameType)
        {
            case GameType.TheAshesWorldCup: SetRange(scrollWheelDecimals!, 2, 3); break;
            case GameType.EnglandPremierLeague: SetRange(scrollWheelDecimals!, 1, 2); break;
            case GameType.UltraCricket: SetRange(scrollWheelDecimals!, 9, 9); break;
        }
    }

    static void SetRange(NumberScrollWheel wheel, int min, int max)
    {
        wheel.minNumber = min;
        wheel.maxNumber = max;
    }

    protected override void OnUpdate()
    {
        if (hasSelected || !scrollWheelDecimals || !scrollWheelSingles) return;
        NumberScrollWheel tens = scrollWheelDecimals!, units = scrollWheelSingles!;
        if (tens.isStopping && units.isStopping && pointsInstruction)
        {
            pointsInstruction!.SetActive(true);
            if (touchInstruction) touchInstruction!.SetActive(false);
        }

        if (tens.HasStopped && units.HasStopped)
        {
            if (!hasClapped)
            {
                hasClapped = true;
                Clap();
            }
            // The countdown uses scaled time: at a time scale of 1.5, a delay of 1.5 lasts about
            // one real second. A delay of zero or less selects in the same frame.
            if (delay > 0f)
            {
                delay -= Time.deltaTime;
                if (delay > 0f) return;
            }
            // Tens 2 and units 7 give 27.
            SelectScore(units.chosenNumber + tens.chosenNumber * 10);
            return;
        }

        if (showInstructionsTimer > 0f && (!tens.isStopping || !units.isStopping))
        {
            showInstructionsTimer -= Time.deltaTime;
            if (showInstructionsTimer <= 0f && touchInstructionText) touchInstructionText!.SetActive(true);
        }
    }

    void Clap()
    {
        if (!soundHolder) return;
        List<AudioClip?> claps = soundHolder!.clapping;
        // Only the first two clips are candidates, and fewer when the list is shorter; the upper
        // bound of the random index is exclusive.
        int count = Math.Min(2, claps.Count);
        if (count == 0) return;
        Sound.PlayAudioClip(claps[Engine.Random.Range(0, count)], transform.position, ClapVolume, 1f, 0f, true, null);
    }

    void SelectScore(int score)
    {
        // Set first, so later frames leave OnUpdate early and the score is chosen once. The score
        // is in Globals before the event fires, so listeners can read it there.
        hasSelected = true;
        Globals globals = Globals.Instance;
        globals.scoreToWin = score;
        Log.Info("Selected score to win = " + score);
        scoreSelected?.Invoke();
        switch (globals.selectedGameType)
        {
            case GameType.TheAshesWorldCup:
                Time.timeScale = 1f;
                SceneLoader.LoadScene(Game.Spine.Scenes.AWCGAME);
                break;
            case GameType.EnglandPremierLeague:
                Time.timeScale = 1f;
                SceneLoader.LoadScene(Game.Spine.Scenes.ENGLAND_PREMIER_LEAGUE);
                break;
            case GameType.UltraCricket:
                Time.timeScale = 1f;
                onSpinnerStopped.Invoke();
                break;
        }
    }
}
#pragma warning restore CA1050
