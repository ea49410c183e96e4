/*
 * Runs a challenge match from its first round to the load of the next scene. StartRound sets the
 * target and places the wickets, OnUpdate turns fallen wickets into points, and the round and
 * victory checks read the scores held in Globals. ModifyScore is also where the commentary is
 * paced, through static counters that outlive this object and restart when the challenge type
 * changes. EndGame advances the profile's challenge index, and NextChallengeScene later uses that
 * index to choose what to load.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Framework;
using Scenes = Game.Spine.Scenes;

#pragma warning disable CA1050
/// <summary>
/// One quantum challenge: a short first-to-ten match with its own twist. Optional stumps score a point when
/// knocked, the round's modifier comes from the table the match's progress has reached, and bowlers and
/// batsmen hit harder. Winning moves the profile on to the next challenge and shows the rematch buttons.
/// </summary>
public class ChallengeRules : GameRules
{
    public const int DebugScoreStep = 4;
    public const float ScorePopupRise = 0.3f;

    public bool onlyApplyOrderedModifiersWhenUnderScore;
    public List<OrderedGameModifierTable> orderedModifierTables = new();
    public int defaultScoreToWin = 10;
    public float bowlingSpeedMultiplier = 1.25f;
    public float battingSpeedMultiplier = 1.25f;
    public List<SceneObject> rematchButtons = new();
    public string nextChallengeScene = "";
    public bool setTeamColorsOnStart = true;
    public bool spawnStumpts;
    public Transform? leftWicketSpawnAnchor;
    public Transform? rightWicketSpawnAnchor;
    public Wicket? wicketTemplate;
    /// <summary>
    /// Wickets that have not scored yet; one leaves the list when its bails fall, so it can score
    /// only once.
    /// </summary>
    [NonSerialized] public List<Wicket> wickets = new();
    public bool endAfterScoreReached;
    [NonSerialized] public bool stumpHasFallen;
    public bool includeOutOfBoundsBalls;
    public QuantumChallengeType quantumType;

    // the scene's commentary tuning, read by the quantum commentator
    public int totalRoundStartComments = 5;
    public float roundStartCommentChance = 0.5f;
    /// <summary>
    /// Zero or less means no limit on event lines.
    /// </summary>
    public int totalEventComments;
    public int minPointsToComment = 2;
    public float dismemberCommentChance = 0.2f;
    public float knockedOutCommentChance = 0.2f;
    public float stumptsOutCommentChance = 0.2f;
    public int triggerCommentOnScore = -1;

    /// <summary>
    /// Counts calls to ModifyScore since the last event line, not the points in them: a single call
    /// worth 4 adds 1.
    /// </summary>
    public static int pointsAwardedBeforeComment { get; set; }
    [NonSerialized] public bool hasCommented;
    public static int easyCommentCooldown { get; set; }
    public static QuantumChallengeType lastQuantumType { get; set; }
    /// <summary>Round-start and event lines said in this challenge so far.</summary>
    public static int roundStartComments { get; set; }
    public static int eventComments { get; set; }

    public const float StartCommentDelay = 1f, EventCommentDelay = 0.4f;

    public QuantumScenesList? quantumScenesList;

    static ChallengeRules() => StaticResets.Register(static () =>
    {
        pointsAwardedBeforeComment = 0;
        easyCommentCooldown = 0;
        lastQuantumType = QuantumChallengeType.None;
        roundStartComments = 0;
        eventComments = 0;
    });

    protected override void OnCreate()
    {
        base.OnCreate();
        for (int i = 0; i < rematchButtons.Count; i++)
            if (rematchButtons[i]) rematchButtons[i].SetActive(false);
        easyCommentCooldown--;
        // The counters are static, so they carry over when the same challenge creates its rules
        // again; only a different type starts them afresh.
        if (quantumType != lastQuantumType)
        {
            pointsAwardedBeforeComment = 0;
            lastQuantumType = quantumType;
            roundStartComments = 0;
            eventComments = 0;
        }
    }

    public override void OnValidate()
    {
        base.OnValidate();
        for (int i = 0; i < orderedModifierTables.Count; i++) orderedModifierTables[i].gameModifiers.ValidateTable();
        if (quantumScenesList && quantumScenesList!.scenes.Count == 0) Log.Error(sceneObject.name + ": the quantum scene list is empty.");
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Walked from the end because RemoveAt shifts the later entries down.
        for (int i = wickets.Count - 1; i >= 0; i--)
        {
            Wicket wicket = wickets[i];
            if (!wicket || !wicket.areBailsDislodged) continue;
            // The point goes to the side opposite the wicket: one at side -1 scores for side 1.
            int scorer = -wicket.side;
            ModifyScore(scorer, 1, true);
            ShowScorePopup(wicket.transform.position + Vector3.up, 1, GetTeamUIColor(scorer), false);
            wickets.RemoveAt(i);
            if (Commenting && Engine.Random.value < stumptsOutCommentChance) CommentatorQuantum.CommentOnStumpts();
            // Makes IsRoundEnding true on its own, whatever the balls or characters are doing.
            stumpHasFallen = true;
            roundEndTimer = roundEndTimerEventDuration;
        }
        // a quick way to the end of a challenge, in every build
        if (Input.GetKeyDown(KeyCode.Alpha9)) ModifyScore(-1, DebugScoreStep, false);
        if (Input.GetKeyDown(KeyCode.Alpha0)) ModifyScore(1, DebugScoreStep, false);
    }

    public override void StartRound()
    {
        Globals globals = Globals.Instance;
        // Written before base.StartRound, so the base start already works with this challenge's
        // target.
        globals.gameStartScore = 0;
        globals.scoreToWin = defaultScoreToWin;
        base.StartRound();
        Log.Info(" Start Round! " + globals.roundNumber.ToString(CultureInfo.InvariantCulture));

        if (setTeamColorsOnStart)
        {
            Clothe(leftCharacter, LeftTeam);
            Clothe(rightCharacter, RightTeam);
        }
        if (spawnStumpts && wicketTemplate)
        {
            SpawnWicket(leftWicketSpawnAnchor, -1);
            SpawnWicket(rightWicketSpawnAnchor, 1);
        }
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board) board!.HideBallCounters();
        CommentOnRoundStart(globals.roundNumber);
    }

    // ---- the quantum commentator, heard only while commentary is on

    static bool Commenting => Globals.Instance.CommentaryON && CommentatorQuantum.quantumCommentary;

    /// <summary>The first round names the twist; later ones now and then get a general opener, a few per challenge.</summary>
    void CommentOnRoundStart(int round)
    {
        if (!Commenting) return;
        if (round <= 1)
        {
            CommentatorQuantum.CommentOnStart(quantumType, StartCommentDelay);
            return;
        }
        // The limit is tested before the dice, and only a line that passes both is counted. With
        // the defaults about half of the later rounds get an opener, up to five.
        if (roundStartComments >= totalRoundStartComments || Engine.Random.value >= roundStartCommentChance) return;
        roundStartComments++;
        CommentatorQuantum.CommentOnGeneralStart();
    }

    /// <summary>Every few points the twist gets a line; the first side into double figures a status line.</summary>
    void CommentOnScoring(bool reachedTen)
    {
        if (!Commenting) return;
        if (reachedTen)
        {
            CommentatorQuantum.CommentOnStatus();
            return;
        }
        // With a minimum of 2, the first score after a line stays silent and the second may speak.
        if (pointsAwardedBeforeComment < minPointsToComment) return;
        if (totalEventComments > 0 && eventComments >= totalEventComments) return;
        // A false result leaves both counters alone, so the next score tries again at once.
        if (!CommentatorQuantum.CommentOnEvent(quantumType, EventCommentDelay)) return;
        eventComments++;
        pointsAwardedBeforeComment = 0;
    }

    void SpawnWicket(Transform? anchor, int side)
    {
        // A side without an anchor simply plays without a wicket.
        if (!anchor) return;
        Wicket wicket = Instantiate(wicketTemplate!, anchor!.position, anchor.rotation);
        // Set before activation, so code that runs as the wicket wakes already sees its side.
        wicket.side = side;
        wicket.sceneObject.SetActive(true);
        wickets.Add(wicket);
    }

    static void Clothe(Character? character, Team? team)
    {
        if (!character || !team) return;
        CharacterColorizer? colorizer = character!.GetComponentInChildren<CharacterColorizer>();
        if (colorizer) colorizer!.SetClothingColors(team!.teamColor1, team.teamColor2, team.teamColor3, false);
    }

    /// <summary>Challenges name their twist on their own card, not in a banner.</summary>
    public override void ShowModifierBanner() { }

    /// <summary>The table for a progress x, the match's share of the way to the target (both sides together).</summary>
    public WeightedGameModifierTable ModifierTableFor(float x)
    {
        WeightedGameModifierTable table = gameModifiers;
        for (int i = 0; i < orderedModifierTables.Count; i++)
        {
            float from = orderedModifierTables[i].requiredVictoryScoreProportion;
            bool applies = onlyApplyOrderedModifiersWhenUnderScore ? from >= x : from <= x;
            // There is no break, so the last matching row wins and the list order matters.
            // Normally thresholds should ascend: with 0 and 0.5, x = 0.6 matches both and takes
            // the 0.5 table. With onlyApplyOrderedModifiersWhenUnderScore they should descend:
            // with 1 and 0.5, x = 0.3 matches both and again takes the 0.5 table. When no row
            // matches, gameModifiers stays.
            if (applies) table = orderedModifierTables[i].gameModifiers;
        }
        return table;
    }

    public override void GetNewGameModifier()
    {
        WeightedGameModifierTable table = gameModifiers;
        if (orderedModifierTables.Count > 0)
        {
            Globals globals = Globals.Instance;
            // Both scores are measured against twice the target: 4 and 3 towards 10 give 7 / 20 =
            // 0.35. The zero check avoids a division by zero, and 2f keeps the division from being
            // cut to a whole number.
            float x = globals.scoreToWin == 0 ? 0f : (globals.leftPlayerScore + globals.rightPlayerScore) / (2f * globals.scoreToWin);
            table = ModifierTableFor(x);
        }
        // An empty table leaves currentGameModifier as it was.
        if (table.weightedItems == null || table.weightedItems.Count == 0) return;
        WeightedGameModifierItem? row = table.PickRandomItem();
        if (row != null) currentGameModifier = row.item;
    }

    public override void ModifyScore(int playerSide, int amount, bool audienceClap = true)
    {
        pointsAwardedBeforeComment++;
        base.ModifyScore(playerSide, amount, audienceClap);
        Globals globals = Globals.Instance;
        // Tested after the base call so that it sees the new score. The 10 is fixed and does not
        // follow defaultScoreToWin, and hasCommented lets it come true only once for this object.
        bool reachedTen = !hasCommented && (globals.leftPlayerScore >= 10 || globals.rightPlayerScore >= 10);
        if (reachedTen)
        {
            // The status line takes the place of an event line, so the count towards the next one
            // starts over. This happens even with commentary off, as only CommentOnScoring checks
            // that.
            pointsAwardedBeforeComment = 0;
            hasCommented = true;
        }
        CommentOnScoring(reachedTen);
    }

    public override void HandleCharacterKilled(Character killedCharacter, DeathType deathType, Damager? damager)
    {
        base.HandleCharacterKilled(killedCharacter, deathType, damager);
        // The popup credits the dead character's opponent. No ModifyScore call is made here, so
        // any change to the score itself has to come from the base handler.
        int scorer = -killedCharacter.playerSide;
        Vector3 at = killedCharacter.headRigidbody ? killedCharacter.headRigidbody!.position : killedCharacter.transform.position;
        ShowScorePopup(at + Vector3.up * ScorePopupRise, 1, GetTeamUIColor(scorer), false);
        // Set after the base call, so this duration replaces whatever the base left in the timer.
        roundEndTimer = roundEndTimerEventDuration;
        if (!Commenting) return;
        if (deathType == DeathType.Dismemberment)
        {
            if (Engine.Random.value < dismemberCommentChance) CommentatorQuantum.CommentOnDismember();
        }
        else if (Engine.Random.value < knockedOutCommentChance) CommentatorQuantum.CommentOnKnockedOut();
    }

    public override bool IsRoundEnding()
    {
        Globals globals = Globals.Instance;
        // The score and stump checks come first because either ends the round without asking the
        // base rules. Otherwise the base must agree, and then a character must be dead or the
        // batting side quiet.
        if (endAfterScoreReached && (globals.leftPlayerScore >= defaultScoreToWin || globals.rightPlayerScore >= defaultScoreToWin)) return true;
        if (stumpHasFallen) return true;
        if (!base.IsRoundEnding()) return false;
        return IsEitherCharacterDead() || BramblewickRules.BattingSideIsQuiet(this);
    }

    public override bool AreVictoryConditionsMet()
    {
        Globals globals = Globals.Instance;
        // Compares with the shared target, which StartRound sets from defaultScoreToWin; reaching
        // it is enough, no lead is needed.
        return globals.leftPlayerScore >= globals.scoreToWin || globals.rightPlayerScore >= globals.scoreToWin;
    }

    /// <summary>With out-of-bounds balls counted: every ball not caught that is in flight or not thrown yet, on screen or off it.</summary>
    public override int GetNumActiveBalls()
    {
        // Without the option the base count stands; with it, missing entries in balls are skipped.
        if (!includeOutOfBoundsBalls) return base.GetNumActiveBalls();
        int count = 0;
        for (int i = 0; i < balls.Count; i++)
            if (balls[i] && IsBallMoving(balls[i])) count++;
        return count;
    }

    public override Character? SpawnCharacter(Character? characterTemplate, int playerSide, bool attachProp)
    {
        Character? character = base.SpawnCharacter(characterTemplate, playerSide, attachProp);
        BramblewickRules.Strengthen(character, bowlingSpeedMultiplier, battingSpeedMultiplier);
        return character;
    }

    public override void EndGame()
    {
        // The save flag and the new index are both set before base.EndGame, so anything saved
        // there includes them. The winner is not checked here: the index moves on each time this
        // runs.
        saveGameDataOnGameEnd = true;
        PlayerProfileManager profiles = PlayerProfileManager.Instance;
        profiles.Profile.quantumChallengeIndex++;
        base.EndGame();
        for (int i = 0; i < rematchButtons.Count; i++)
            if (rematchButtons[i]) rematchButtons[i].SetActive(true);
    }

    /// <summary>The scene the rematch loads: the list's entry for the challenge index, or the named next challenge.</summary>
    public string ChallengeSceneFor(int challengeIndex)
    {
        if (!quantumScenesList || quantumScenesList!.scenes.Count == 0) return nextChallengeScene;
        string? scene = quantumScenesList.SceneAt(challengeIndex);
        // A scene found in the list overwrites the field, so it also becomes the fallback for a
        // later index that has no entry.
        if (scene != null) nextChallengeScene = scene;
        return nextChallengeScene;
    }

    public void NextChallengeScene()
    {
        // EndGame has already moved this index on, so it is used as it stands, without adding one.
        int index = PlayerProfileManager.Instance.Profile.quantumChallengeIndex;
        Log.Info("Next challenge scene ! " + index.ToString(CultureInfo.InvariantCulture) + ", scene list " + (quantumScenesList ? "True" : "False"));
        Globals.Instance.ResetGameStats();
        ResetScene();
        string scene = ChallengeSceneFor(index);
        // Reached when neither the list nor the named scene gives a result; the main menu keeps
        // the load from getting an empty name.
        if (string.IsNullOrEmpty(scene))
        {
            Log.Error("ChallengeRules: no next challenge scene; back to the menu.");
            scene = Scenes.MAIN_MENU;
        }
        SceneLoader.LoadScene(scene);
    }

    public static void GoToMainMenu() => SceneLoader.LoadScene(Scenes.MAIN_MENU);
}
#pragma warning restore CA1050
