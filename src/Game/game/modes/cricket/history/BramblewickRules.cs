using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Scenes = Game.Spine.Scenes;

#pragma warning disable CA1050
/// <summary>
/// One era of the history of cricket. Each era is a match of rounds with its own target: either the first
/// side to reach it, or a running total both sides share that asks for ten more points per era. The round's
/// modifier comes from the table the era's progress has reached; bowlers and batsmen hit harder than in the
/// cup; and a round waits until the batting side has stopped pressing before it ends.
/// </summary>
public class BramblewickRules : GameRules
{
    public const float AIDifficultyStep = 0.1f;
    public const int RunningTotalStep = 10;
    public const float HoldQuietSeconds = 0.5f;
    public const float PressQuietSeconds = 1.5f;
    const float RightScoreShift = 100f;

    public List<OrderedGameModifierTable> orderedModifierTables = new();
    public int defaultScoreToWin = 10;
    public Color scoreColor = Color.white;
    public bool firstToScoreWins = true;
    public float bowlingSpeedMultiplier = 1.25f;
    public float battingSpeedMultiplier = 1.25f;

    /// <summary>Set from the end of one era until the first round of the next has started.</summary>
    public static bool hasEnteredNewAge { get; set; } = true;

    static BramblewickRules() => StaticResets.Register(static () => hasEnteredNewAge = true);

    public override void OnValidate()
    {
        base.OnValidate();
        for (int i = 0; i < orderedModifierTables.Count; i++) orderedModifierTables[i].gameModifiers.ValidateTable();
    }

    public override void StartRound()
    {
        Log.Info("has entered new age = " + (hasEnteredNewAge ? "True" : "False"));
        Globals globals = Globals.Instance;
        if (globals.scoreToWin == 0) globals.scoreToWin = defaultScoreToWin;
        if (hasEnteredNewAge)
        {
            hasEnteredNewAge = false;
            if (firstToScoreWins)
            {
                globals.leftPlayerScore = 0;
                globals.rightPlayerScore = 0;
                globals.scoreToWin = defaultScoreToWin;
            }
        }

        base.StartRound();

        ScoreboardUI? board = ScoreboardUI.Instance;
        if (!board) return;
        board!.HideBallCounters();
        // both sides' points count toward one target: each board shows what that side needs of it
        if (!firstToScoreWins) board.ShowSharedTarget();
        board.ChangeScoreColors(scoreColor);
        if (board.rightScoreContainer)
        {
            var rect = board.rightScoreContainer as RectTransform;
            if (rect) rect!.anchoredPosition -= new Vector2(RightScoreShift, 0f);
            else board.rightScoreContainer!.localPosition -= new Vector3(RightScoreShift, 0f, 0f);
        }
    }

    /// <summary>How far the era is towards its target, 0 at its start.</summary>
    public float VictoryProportion()
    {
        Globals globals = Globals.Instance;
        if (firstToScoreWins)
        {
            if (globals.scoreToWin == 0) return 0f;
            return Maths.Max(globals.leftPlayerScore, globals.rightPlayerScore) / (float)globals.scoreToWin;
        }
        int span = globals.scoreToWin - globals.gameStartScore;
        // a target no higher than the era's start means the era is already won
        if (span <= 0) return 1f;
        return (globals.leftPlayerScore + globals.rightPlayerScore - globals.gameStartScore) / (float)span;
    }

    /// <summary>The last ordered table, in list order, whose proportion the progress has reached; else the rules' own.</summary>
    public WeightedGameModifierTable ModifierTableFor(float progress)
    {
        WeightedGameModifierTable table = gameModifiers;
        for (int i = 0; i < orderedModifierTables.Count; i++)
            if (orderedModifierTables[i].requiredVictoryScoreProportion <= progress) table = orderedModifierTables[i].gameModifiers;
        return table;
    }

    public override void GetNewGameModifier()
    {
        WeightedGameModifierTable table = gameModifiers;
        if (orderedModifierTables.Count > 0)
        {
            float progress = VictoryProportion();
            Log.Info("Qlvn victory proportion = " + progress.ToString(CultureInfo.InvariantCulture));
            table = ModifierTableFor(progress);
        }
        if (table.weightedItems == null || table.weightedItems.Count == 0) return;
        WeightedGameModifierItem? row = table.PickRandomItem();
        if (row != null) currentGameModifier = row.item;
    }

    /// <summary>The difficulty nudge of a round in which one side died: up when the computer's died, down when the human's did.</summary>
    public static float DifficultyNudge(bool leftDead, bool rightDead, bool leftAI, bool rightAI)
    {
        if (leftDead == rightDead) return 0f;
        if (rightAI) return leftDead ? -AIDifficultyStep : AIDifficultyStep;
        if (leftAI) return leftDead ? AIDifficultyStep : -AIDifficultyStep;
        return 0f;
    }

    public override void EndRound()
    {
        if (leftCharacter && rightCharacter)
        {
            Globals globals = Globals.Instance;
            float nudge = DifficultyNudge(leftCharacter!.isDead, rightCharacter!.isDead, globals.isLeftPlayerAI, globals.isRightPlayerAI);
            if (nudge != 0f) ModifyAIDifficulty(nudge);
        }
        base.EndRound();
    }

    public override void EndGame()
    {
        hasEnteredNewAge = true;
        Globals globals = Globals.Instance;
        if (firstToScoreWins)
        {
            if (globals.leftPlayerScore >= globals.scoreToWin) globals.leftAgeVictories++;
            if (globals.rightPlayerScore >= globals.scoreToWin) globals.rightAgeVictories++;
        }
        if (Engine.Scenes.Active.name == Scenes.CRAB_AGE)
        {
            nextSceneName = Scenes.KNIGHTING_QLVN;
        }
        else
        {
            saveGameDataOnGameEnd = false;
            globals.gameStartScore = globals.leftPlayerScore + globals.rightPlayerScore;
            globals.scoreToWin = globals.gameStartScore + RunningTotalStep;
        }
        base.EndGame();
    }

    public override Character? SpawnCharacter(Character? characterTemplate, int playerSide, bool attachProp)
    {
        Character? character = base.SpawnCharacter(characterTemplate, playerSide, attachProp);
        Strengthen(character, bowlingSpeedMultiplier, battingSpeedMultiplier);
        return character;
    }

    /// <summary>A bowler throws and a batsman (or any clubber) swings harder by the multipliers; others are left as they are.</summary>
    public static void Strengthen(Character? character, float bowlingM, float battingM)
    {
        if (!character) return;
        Bowler? bowler = character as Bowler;
        if (bowler) bowler!.bowlingForce *= bowlingM;
        Clubber? clubber = character as Clubber;
        if (clubber) clubber!.battingForce *= battingM;
    }

    public override bool IsRoundEnding()
    {
        if (!base.IsRoundEnding()) return false;
        return IsEitherCharacterDead() || BattingSideIsQuiet(this);
    }

    /// <summary>The batting side has let go for a moment and not pressed for a while longer.</summary>
    public static bool BattingSideIsQuiet(GameRules rules)
    {
        float now = Time.time;
        return now - rules.lastClubberHoldTime > HoldQuietSeconds && now - rules.lastClubberPress > PressQuietSeconds;
    }

    /// <summary>A story card's hold-to-skip bar closes the story the way its clock would.</summary>
    protected static void BindSkipBar(SceneObject? card, Action hide)
    {
        SkipPrompt? skip = card ? card!.GetComponentInChildren<SkipPrompt>(includeInactive: true) : null;
        if (skip) skip!.onConfirmed.AddListener(hide);
    }

    /// <summary>
    /// A story card's early dismissal, one frame of it: the card's clock runs on, and once past the grace
    /// each side's press made during the lock is remembered; true once both sides have pressed.
    /// </summary>
    protected static bool BothSidesDismissed(bool cardUp, ref float pausedTime, ref bool leftPress, ref bool rightPress, float frameClamp, float grace)
    {
        pausedTime += Maths.Clamp(Time.deltaTime, 0f, frameClamp);
        if (pausedTime > grace && cardUp)
        {
            if (InputManager.SceneLeftPressedWhileLocked) leftPress = true;
            if (InputManager.SceneRightPressedWhileLocked) rightPress = true;
        }
        return leftPress && rightPress;
    }

    public override bool AreVictoryConditionsMet()
    {
        Globals globals = Globals.Instance;
        if (firstToScoreWins) return globals.leftPlayerScore >= globals.scoreToWin || globals.rightPlayerScore >= globals.scoreToWin;
        return globals.leftPlayerScore + globals.rightPlayerScore >= globals.scoreToWin;
    }
}
#pragma warning restore CA1050
