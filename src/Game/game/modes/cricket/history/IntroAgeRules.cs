/*
 * Plays a scripted match steered by the round number, which picks the story card, the tip, the
 * modifier row and whether kills count. StartRound starts a card as a coroutine while OnUpdate
 * watches for early dismissal, and both paths close it through HideStory. HandleCharacterKilled
 * records T-rex deaths in two static flags, which replace the score as the winning condition until
 * EndGame clears them.
 */
using System;
using System.Collections;
using Engine;

#pragma warning disable CA1050
/// <summary>
/// The opening era: two story cards, tips for the first presses, a fixed plan of two rounds of dinosaurs
/// and then cricket at them, and no scoreboard. It is won once a T-rex has died on each side.
/// </summary>
public class IntroAgeRules : BramblewickRules
{
    public const float StartCardSeconds = 5.4f;
    public const float MiddleCardSeconds = 4f;
    public const float SlowTimeScale = 0.35f;
    /// <summary>
    /// Caps what a single frame adds to pausedTime, so one long hitch cannot use up the 0.8 s grace
    /// on its own.
    /// </summary>
    const float FrameClamp = 0.0334f;
    const float DismissAfter = 0.8f;

    public SceneObject? titleCardStart;
    public SceneObject? titleCardMiddle;
    public SceneObject? inGameTipTemplate;

    [NonSerialized] public bool isPaused;
    [NonSerialized] public float pausedTime;
    [NonSerialized] public bool pauseLeftPress;
    [NonSerialized] public bool pauseRightPress;

    // kept by the process, not the match: only finishing the era clears them
    public static bool hasKilledLeftTRex { get; set; }
    public static bool hasKilledRightTRex { get; set; }

    static IntroAgeRules() => StaticResets.Register(static () =>
    {
        hasKilledLeftTRex = false;
        hasKilledRightTRex = false;
    });

    protected override void OnCreate()
    {
        if (titleCardMiddle) titleCardMiddle!.SetActive(false);
        if (titleCardStart) titleCardStart!.SetActive(false);
        base.OnCreate();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (BothSidesDismissed(isPaused, ref pausedTime, ref pauseLeftPress, ref pauseRightPress, FrameClamp, DismissAfter)) HideStory();
    }

    public override void StartRound()
    {
        base.StartRound();
        ScoreboardUI? board = ScoreboardUI.Instance;
        // Comes after the base call, which itself works on the scoreboard.
        if (board) board!.HideScores();

        int round = Globals.Instance.roundNumber;
        if (round == 1) StartRoutine(ShowCard(titleCardStart, StartCardSeconds));
        if (round == 3) StartRoutine(ShowCard(titleCardMiddle, MiddleCardSeconds));

        GameConfig? config = Globals.Instance.GameConfig;
        // Leaving here skips the slow motion below as well as the tips.
        if (config && config!.isScreenCaptureBuild) return;

        // Side of the T-rex: -1 if the left character is one, otherwise 1 without checking the
        // right. Early rounds tip this side to tap; later rounds tip the opposite side, the one
        // expected to bowl.
        int s = leftCharacter && leftCharacter!.characterType == CharacterType.TRex ? -1 : 1;
        if (round <= 2)
        {
            ShowTapTip(s);
        }
        else
        {
            ShowHoldReleaseTip(-s);
            // From round seven onwards play runs at 0.35 speed.
            if (round > 6) Time.timeScale = SlowTimeScale;
        }
    }

    IEnumerator ShowCard(SceneObject? card, float seconds)
    {
        InGameUI.HidePauseButton();
        isPaused = true;
        BindSkipBar(card, HideStory);
        if (card) card!.SetActive(true);
        ShowOnScreenButton(false);
        // The lock lasts as long as the card. Presses made under it are still reported by
        // InputManager, which is how both sides can dismiss the card early.
        InputManager.LockSceneInput(seconds);
        yield return new WaitSeconds(seconds);
        HideStory();
    }

    void HideStory()
    {
        // The card's clock, its skip bar and the two-sided press can each call this; the guard
        // lets the first one through and makes the rest do nothing.
        if (!isPaused) return;
        isPaused = false;
        if (titleCardStart) titleCardStart!.SetActive(false);
        if (titleCardMiddle) titleCardMiddle!.SetActive(false);
        ShowOnScreenButton(true);
        // A zero length matters when the card closes before its own seconds are up.
        InputManager.LockSceneInput(0f);
        InGameUI.ShowPauseButton();
    }

    internal static void ShowOnScreenButton(bool show)
    {
        MyInputCtrl? button = MyInputCtrl.Ins;
        if (button) button!.Show(show);
    }

    void ShowTapTip(int side)
    {
        if (SideIsComputer(side)) return;
        Character? target = side == -1 ? leftCharacter : rightCharacter;
        InGameTip? tip = MakeTip();
        if (tip && target) tip!.ShowTapTip(target!);
    }

    void ShowHoldReleaseTip(int side)
    {
        if (SideIsComputer(side)) return;
        InGameTip? tip = MakeTip();
        Character? athlete = side == -1 ? leftCharacter : rightCharacter;
        Character? other = side == -1 ? rightCharacter : leftCharacter;
        Bowler? bowler = athlete as Bowler;
        // The hold-and-release tip needs a bowler with a ball and an opponent's torso to aim at;
        // lacking any of these, none is shown.
        if (!tip || !bowler || !other || !other!.torsoRigidbody || !bowler!.ball) return;
        Rigidbody? ball = bowler.ball!.GetComponent<Rigidbody>();
        if (ball) tip!.ShowHoldReleaseTip(bowler, other.torsoRigidbody!.position, ball!);
    }

    bool SideIsComputer(int side) => side == -1 ? IsLeftPlayerAI : IsRightPlayerAI;

    InGameTip? MakeTip()
    {
        if (!inGameTipTemplate) return null;
        SceneObject copy = Instantiate(inGameTipTemplate!);
        copy.SetActive(true);
        return copy.GetComponent<InGameTip>();
    }

    /// <summary>Two plain rounds of the first row, then the second row for good.</summary>
    public override void GetNewGameModifier()
    {
        // Rows are picked by index, 0 for rounds one and two and 1 afterwards. If the row is
        // missing, the current modifier stays in place.
        WeightedGameModifierItem? row = gameModifiers.PickItem(Globals.Instance.roundNumber <= 2 ? 0 : 1);
        if (row == null)
        {
            Log.Error(sceneObject.name + " needs two rows of modifiers.");
            return;
        }
        currentGameModifier = row.item;
        string name = currentGameModifier ? currentGameModifier!.name : "";
        Log.Info((Globals.Instance.roundNumber <= 2 ? " First two rounds " : " other rounds ") + name);
    }

    public override void HandleCharacterKilled(Character killedCharacter, DeathType deathType, Damager? damager)
    {
        // Deaths in the first two rounds neither score nor count towards winning the era.
        if (Globals.Instance.roundNumber <= 2) return;
        // The point goes to the victim's opponent: a death on side -1 scores for side 1.
        ModifyScore(-killedCharacter.playerSide, 1, true);
        if (killedCharacter.characterType == CharacterType.TRex)
        {
            if (killedCharacter.playerSide == -1) hasKilledLeftTRex = true;
            else hasKilledRightTRex = true;
        }
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board) board!.HideScores();
    }

    public override bool AreVictoryConditionsMet() => hasKilledLeftTRex && hasKilledRightTRex;

    public override void EndGame()
    {
        hasKilledLeftTRex = false;
        hasKilledRightTRex = false;
        Globals globals = Globals.Instance;
        // Zeroed before the base call, which reads the scores to count age victories or to set the
        // next target; from zero, that target is 0 + 10 = 10.
        globals.leftPlayerScore = 0;
        globals.rightPlayerScore = 0;
        base.EndGame();
    }
}
#pragma warning restore CA1050
