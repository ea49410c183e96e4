/*
 * Judges a cup round frame by frame and settles its end. OnUpdate has the ball judged first, then
 * looks for broken wickets, then runs the slow motion and rain timers; catches, throws and kills
 * arrive through the Handle methods. Outs by wicket or catch meet in TriggerOut, which acts once
 * per round and moves the over on through ResetOver. Batting side, balls left and the last ball's
 * verdict live in Globals and carry into the next round, while the instance flags such as isOut
 * and isOutOfBounds stop a ball or an out from counting twice. Several steps set roundEndTimer, so
 * their order matters.
 */
using System;
using System.Collections.Generic;
using Engine;
using Platform.Localisation;
using ScriptableData.Events;

#pragma warning disable CA1050
/// <summary>
/// Cup cricket: a bowler against a batsman with a wicket behind him, overs of six balls, and a batting side
/// that changes when the over is used up or the batsman is out. Every delivery is judged once, as it leaves
/// the picture: six, four, two, one, wide or no-ball; a broken wicket or a catch is out. The league mode plays
/// the same rules with a knocked wicket scoring a goal.
/// </summary>
public partial class AshesWorldCupRules : GameRules
{
    public const float HighScreenProportion = 0.6f;
    /// <summary>
    /// This and the two speeds below are strict limits: a hit at exactly 6 is not above FourSpeed
    /// and falls through to the next case of ClassifyHit.
    /// </summary>
    public const float RisingSpeed = 3f;
    public const float FourSpeed = 6f;
    public const float TwoSpeed = 5f;
    // an unhit ball missing low enough to count as beaten by the bowler
    const float MissHeight = 3f;
    const float CrowdLaugh = 0.4f;
    const float OutClapVolume = 0.4f;
    const float VictoryClapVolume = 0.8f;
    const float VictoryExtraSeconds = 3f;
    const float PopupAboveHead = 0.3f;
    const float RainPopupAboveHead = 0.5f;

    // ---- designer fields
    public Character? batsmanTemplate;
    public Character? bowlerTemplate;
    public Wicket? wicketTemplate;
    public Transform? leftWicketSpawnAnchor;
    public Transform? rightWicketSpawnAnchor;
    public bool ballIgnoresBatsmanColliders;
    public Duck? duckTemplate;
    /// <summary>
    /// StartRound overwrites the designer's value with 0.15 in a slow round and with 0 in a tea
    /// round.
    /// </summary>
    public float chanceOfDuck;
    public Transform? duckLeftSpawnAnchor;
    public Transform? duckRightSpawnAnchor;
    public SpriteRenderer[] backgroundRenderers = Array.Empty<SpriteRenderer>();
    public SceneObject[] hideObjectsOnBackgroundChange = Array.Empty<SceneObject>();
    public Color outBackgroundColor = new(0.78f, 0.2f, 0.18f, 1f);
    public Color outTextColor = Color.white;
    public bool setTeamColorsOnStart;
    public int wideBallScore = 1;
    public int headshotScore = 2;
    public int doubleBatsmanOutScore = 4;
    /// <summary>
    /// Also tells rows apart: rows holding this very modifier take the normal curve's weight,
    /// others the special one's, and this one may come up twice running.
    /// </summary>
    public GameModifier? normalRoundModifier;
    public AnimationCurve? normalRoundProbabilityCurve;
    public AnimationCurve? specialRoundProbabilityCurve;
    /// <summary>Where every hit, out, wide and no-ball is announced for the score sounds.</summary>
    public ScoreEventData? scoreChannel;

    // ---- round state
    [NonSerialized] public Bowler? bowler;
    [NonSerialized] public Batsman? batsman;
    [NonSerialized] public Ball? ball;
    /// <summary>
    /// Entries may have been destroyed, so the loops test each one. A count of 2 marks a round in
    /// which both ends bat.
    /// </summary>
    [NonSerialized] public List<Wicket> wickets = new();
    [NonSerialized] public float noBallDelay = 1f;
    [NonSerialized] public bool isOut;
    /// <summary>
    /// Set when an unhit ball leaves sideways, wide or not; from then on no ball is judged and no
    /// no-ball is given.
    /// </summary>
    [NonSerialized] public bool isOutOfBounds;
    [NonSerialized] public bool hasUpdatedBallCounter;
    [NonSerialized] public bool isSlowModeActive;
    [NonSerialized] public bool isExitingSlowMode;
    /// <summary>
    /// Lets EndRound hold a won ladder game open once and go through on the next call. While it is
    /// set, TriggerOut ignores further outs, so the result on show stays as it is.
    /// </summary>
    [NonSerialized] public bool hasShownVictoryText;
    [NonSerialized] public bool isTeaDrinkingRound;
    /// <summary>
    /// Seconds until the rain scores; zero or less means that no rain score is pending.
    /// </summary>
    [NonSerialized] public float randomScoreDelay;

    /// <summary>The side that had the last rain score; the next rain round scores for the other.</summary>
    public static int randomScoreSide { get; set; }

    /// <summary>
    /// Raised for a broken wicket in the league mode or in a round without two wickets, not for a
    /// catch. OnWicketsKnocked, by contrast, is raised for each broken wicket before the out is
    /// settled.
    /// </summary>
    public static event Action<GameModifier?>? OnBowledOut;
    public static event Action<Wicket>? OnWicketsKnocked;
    public static event Action<bool>? SetBackgroundColor;

    /// <summary>
    /// Static state outlives a rules object, so the reset clears the rain side and the warning flag
    /// and drops all subscribers of the three events.
    /// </summary>
    static AshesWorldCupRules() => StaticResets.Register(static () =>
    {
        randomScoreSide = 0;
        s_warnedEmptyTable = false;
        OnBowledOut = null;
        OnWicketsKnocked = null;
        SetBackgroundColor = null;
    });

    public Ball? Ball => ball;

    public int WicketsCount => wickets.Count;

    public static Ball? GetBall()
    {
        AshesWorldCupRules? rules = Get<AshesWorldCupRules>();
        return rules ? rules!.ball : null;
    }

    // ---- the frame

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!ball) ball = GetFirstActiveBall();
        // Judged before the wickets are looked at, because an out would make CannotScoreThisRound
        // refuse a hit that left the picture in the same frame.
        EvaluateBallForScore(ball);

        if (!isOut)
        {
            // The loop runs on after an out: two wickets broken in one frame both raise the event,
            // but the second TriggerOut returns at once.
            for (int i = 0; i < wickets.Count; i++)
            {
                Wicket wicket = wickets[i];
                if (!wicket || !wicket.areBailsDislodged) continue;
                OnWicketsKnocked?.Invoke(wicket);
                TriggerOut(KnockedOutType(out Ball? outBall), outBall, Localization.GetOrKey("BANNER_OUT"));
            }
            // isOut is tested again because the loop above may have set it. IsRoundEnding is more
            // than a query, as it also runs the no-ball countdown. The flag is set only once a
            // scoreboard was there to update, so a missing one is tried again next frame.
            if (!isOut && !hasUpdatedBallCounter && IsRoundEnding() && roundEndTimer <= 1f)
            {
                ScoreboardUI? board = ScoreboardUI.Instance;
                if (board)
                {
                    board!.UpdateBallsCounter();
                    hasUpdatedBallCounter = true;
                }
            }
        }

        UpdateSlowMotion();
        UpdateRainScore();
    }

    // the ball beats the bat beats anything else; the ball that broke the last wicket is the out ball
    OutType KnockedOutType(out Ball? outBall)
    {
        outBall = ball;
        bool byBall = false, byBat = false;
        for (int i = 0; i < wickets.Count; i++)
        {
            Wicket w = wickets[i];
            if (!w) continue;
            if (w.HitByBall)
            {
                byBall = true;
                outBall = w.CollidingBall;
            }
            else if (w.HitByBat) byBat = true;
        }
        return byBall ? OutType.WicketsKnocked : byBat ? OutType.Flail : OutType.Helmet;
    }

    void UpdateSlowMotion()
    {
        // A pause must leave here early, or the easing below would write the time scale and start
        // the game moving again.
        if (!isSlowModeActive || Globals.Instance.IsGamePaused) return;
        if (isExitingSlowMode)
        {
            // Uses unscaled time so that the slow motion does not slow its own end. Each frame
            // closes a share of the gap: at 60 frames a second, a scale of 0.5 reaches about 0.82
            // after one second. The physics step is scaled along to keep the number of steps per
            // real second.
            Time.timeScale = Maths.Lerp(Time.timeScale, 1f, Time.unscaledDeltaTime);
            Time.fixedDeltaTime = Globals.defaultFixedDeltaTime * Time.timeScale;
        }
        else if (isOut || (ball && ball!.hasBeenHit))
        {
            isExitingSlowMode = true;
            CameraController? cam = CameraController.instance;
            if (cam) cam!.LerpPostProcessingLUT(1f, 1f);
        }
    }

    void UpdateRainScore()
    {
        if (randomScoreDelay <= 0f) return;
        randomScoreDelay -= Time.deltaTime;
        if (randomScoreDelay > 0f) return;
        // Zero stays zero when negated, so the first rain score falls to the random draw below;
        // after that the sides alternate.
        randomScoreSide = -randomScoreSide;
        if (randomScoreSide == 0) randomScoreSide = Engine.Random.value < 0.5f ? -1 : 1;
        // The second draw is made only if the first misses, which gives 4 in 20 percent of cases
        // and 1 and 2 in 40 percent each.
        int amount = Engine.Random.value < 0.2f ? 4 : Engine.Random.value < 0.5f ? 1 : 2;
        ModifyScore(randomScoreSide, amount, true);
        Character? character = GetCharacterByPlayerSide(randomScoreSide);
        if (character) ShowScorePopup(HeadPosition(character!) + new Vector3(0f, RainPopupAboveHead, 0f), amount, GetTeamUIColor(randomScoreSide), false);
        roundEndTimer = 1.2f;
    }

    static Vector3 HeadPosition(Character character) =>
        character.headRigidbody ? character.headRigidbody!.position : character.transform.position;

    // ---- judging the ball

    /// <summary>The points of a hit ball once it has left the picture.</summary>
    public static int ClassifyHit(bool high, float verticalVelocity, int bouncesAfterHit, float speed)
    {
        // A high ball that is level, falling or rising at 3 or less is not caught here and is
        // judged by bounces and speed like a low one.
        if (high && verticalVelocity > RisingSpeed) return bouncesAfterHit != 0 ? 4 : 6;
        // At speed 7 a ball with one bounce makes 4 and one with two bounces makes 2. At speed 4
        // no bounce makes 2 and one bounce makes 1.
        if (bouncesAfterHit <= 1 && speed > FourSpeed) return 4;
        if (bouncesAfterHit == 0) return 2;
        return speed > TwoSpeed ? 2 : 1;
    }

    /// <summary>Whether an unhit ball leaving sideways is a wide: high without a bounce, or behind the bowler.</summary>
    public static bool IsWide(bool widePossible, bool high, int groundBounces, float ballX, int batsmanSide) =>
        widePossible && ((high && groundBounces == 0) || SignOrPlus(ballX) != SignOrPlus(batsmanSide));

    /// <summary>
    /// Zero counts as the right side, so a ball at exactly x = 0 is level with side 1. With the
    /// batsman on side 1, a ball at x = -8 has the other sign and is therefore behind the bowler.
    /// </summary>
    static int SignOrPlus(float value) => value < 0f ? -1 : 1;

    public virtual void EvaluateBallForScore(Ball? scoringBall)
    {
        if (CannotScoreThisRound(scoringBall)) return;
        Ball b = scoringBall!;
        Globals globals = Globals.Instance;
        int batsmanSide = batsman!.playerSide;
        // True when the computer holds the end opposite the batsman; the difficulty is then nudged
        // by what its bowling gives away, up for hits and down for wides.
        bool computerBowls = (globals.isLeftPlayerAI && batsmanSide == 1) || (globals.isRightPlayerAI && batsmanSide == -1);
        Vector3 position = b.transform.position;

        if (b.hasBeenHit)
        {
            // A hit ball is done once it is out on any edge this test covers, while an unhit one
            // below must leave sideways, so a high delivery that may still come down stays in
            // play.
            if (!IsPositionOutOfBounds(position, b.rendererSize)) return;
            int side = b.HitBySide != 0 ? b.HitBySide : batsmanSide;
            Vector3 velocity = b.CurrentVelocity;
            int points = ClassifyHit(IsPositionAbove(position, HighScreenProportion), velocity.y, b.numGroundBouncesAfterHit, velocity.magnitude);
            ModifyScore(side, points, true);
            if (computerBowls) ModifyAIDifficulty(HitNudge(points));
            ShowScoreBanner(side, Localization.GetOrKey(HitBanner(points)), points, b.sceneObject);
            // Has to follow ShowScoreBanner, which sets the timer to 2 seconds; before it, the
            // shorter 1.3 seconds for a single would be overwritten.
            if (points <= 2) roundEndTimer = points == 1 ? 1.3f : 2f;
            Post(new ScoreEventPayload(side, points, position));
            Comment(HitComment(points), side);
        }
        else
        {
            isOutOfBounds = IsPositionOutOfHorizontalBounds(position, b.rendererSize);
            if (!isOutOfBounds) return;
            bool high = IsPositionAbove(position, HighScreenProportion);
            bool behindBowler = SignOrPlus(position.x) != SignOrPlus(globals.batsmanSide);
            // After a wide or a no-ball wasLastBallWide stays set until the next StartRound, so a
            // second wide in the same round needs an override of CanGetTwoWides.
            if (IsWide(!globals.wasLastBallWide || CanGetTwoWides(b), high, b.numGroundBounces, position.x, globals.batsmanSide))
            {
                ModifyScore(batsmanSide, wideBallScore, false);
                ShowScorePopup(position, wideBallScore, GetTeamUIColor(batsmanSide), true);
                if (computerBowls) ModifyAIDifficulty(-0.1f);
                ShowBannerText(Localization.GetOrKey("BANNER_WIDE"));
                ShowMissedBall(true, position);
                Post(new ScoreEventPayload(batsmanSide, ScoreEventType.Wide, position));
                Comment(behindBowler ? AshesCommentType.ThrownBehind : AshesCommentType.Wide, -batsmanSide);
                TriggerWide();
            }
            else if (position.y < MissHeight)
            {
                Comment(AshesCommentType.Miss, batsmanSide);
            }
        }
        // Keeps the ball from scoring again next frame, since CannotScoreThisRound refuses an
        // inactive one. The hit branch depends on this, as it does not set isOutOfBounds.
        b.sceneObject.SetActive(false);
    }

    static float HitNudge(int points) => points switch { 6 => 0.2f, 4 => 0.1f, _ => 0.05f };

    static string HitBanner(int points) => points switch { 6 => "BANNER_SIX", 4 => "BANNER_FOUR", 2 => "BANNER_DOUBLE", _ => "BANNER_SINGLE" };

    static AshesCommentType HitComment(int points) => points switch
    {
        6 => AshesCommentType.HitSix,
        4 => AshesCommentType.HitFour,
        2 => AshesCommentType.HitDouble,
        _ => AshesCommentType.HitSingle,
    };

    /// <summary>
    /// The null test must stay first, as the next one reads the ball. Without a batsman no ball is
    /// judged, and EvaluateBallForScore relies on that when it reads his side.
    /// </summary>
    public virtual bool CannotScoreThisRound(Ball? scoringBall) =>
        !scoringBall || !scoringBall!.sceneObject.activeSelf || isOut || isOutOfBounds || !batsman;

    public virtual bool CanGetTwoWides(Ball? scoringBall)
    {
        _ = scoringBall;
        return false;
    }

    /// <summary>A wide or no-ball: the delivery does not count, so the over gets it back.</summary>
    public virtual void TriggerWide()
    {
        Globals globals = Globals.Instance;
        globals.wasLastBallWide = true;
        // Makes up for the ball that HandleBallThrown took off: with 6 left, the throw leaves 5
        // and the wide puts it back to 6.
        globals.ballsLeftInOver++;
    }

    /// <summary>
    /// Does nothing here and is a hook for overrides; a wide passes true and a no-ball false.
    /// </summary>
    public virtual void ShowMissedBall(bool wasWide, Vector3 ballPosition)
    {
        _ = wasWide;
        _ = ballPosition;
    }

    public virtual void ShowOutBall(OutType outType, Vector3 ballPosition)
    {
        _ = outType;
        _ = ballPosition;
    }

    public virtual void ShowScoreBanner(int playerSide, string bannerText, int bannerScoreValue, SceneObject? scoringObject)
    {
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board) board!.ShowBannerText(bannerText);
        roundEndTimer = 2f;
        if (scoringObject) ShowScorePopup(scoringObject!.transform.position, bannerScoreValue, GetTeamUIColor(playerSide), true);
    }

    public virtual void ShowBannerText(string bannerText)
    {
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board) board!.ShowBannerText(bannerText);
    }

    // ---- overs and outs

    public virtual void ReduceOver() => Globals.Instance.ballsLeftInOver--;

    /// <summary>A fresh over of six balls for the other side; the first over goes to a random side.</summary>
    public virtual void ResetOver()
    {
        Globals globals = Globals.Instance;
        if (globals.batsmanSide != 0) globals.batsmanSide = -globals.batsmanSide;
        else globals.batsmanSide = Engine.Random.value < 0.5f ? -1 : 1;
        // Refilling also matters after an out: StartRound sees balls left and does not move the
        // batting side a second time.
        globals.ballsLeftInOver = 6;
    }

    public virtual void TriggerOut(OutType outType, Ball? outBall, string text)
    {
        // The first out of a round counts; a catch after a broken wicket, or the reverse, changes
        // nothing more.
        if (isOut || hasShownVictoryText) return;
        isOut = true;
        Globals.Instance.wasLastBallOut = true;
        if (outBall) ShowOutBall(outType, outBall!.transform.position);

        // Comes before the wicket cases, so a catch changes the batting side and scores nothing
        // even when both ends bat.
        if (outType == OutType.None || outType == OutType.Caught)
        {
            ResetOver();
        }
        else if (gameType == GameType.EnglandPremierLeague)
        {
            // Every broken wicket counts as a goal for the side opposite it, so two broken at once
            // give one goal to each side.
            for (int i = 0; i < wickets.Count; i++)
            {
                Wicket w = wickets[i];
                if (!w || !w.areBailsDislodged) continue;
                ModifyScore(-w.side, 1, true);
                ShowScorePopup(w.transform.position + Vector3.up, 1, GetTeamUIColor(-w.side), false);
            }
            text = Localization.GetOrKey("BANNER_GOAL");
            ResetOver();
            OnBowledOut?.Invoke(currentGameModifier);
        }
        else if (wickets.Count == 2)
        {
            // both ends bat: the first broken wicket scores for the other end, and the over goes on
            for (int i = 0; i < wickets.Count; i++)
            {
                Wicket w = wickets[i];
                if (!w || !w.areBailsDislodged) continue;
                // In a rain round the broken wicket gives no points, but it is still an out and
                // the break still ends the search.
                if (!IsModifier(RainName))
                {
                    ModifyScore(-w.side, doubleBatsmanOutScore, true);
                    ShowScorePopup(w.transform.position + Vector3.up, doubleBatsmanOutScore, GetTeamUIColor(-w.side), false);
                }
                break;
            }
        }
        else
        {
            ResetOver();
            OnBowledOut?.Invoke(currentGameModifier);
        }

        // Shows the out for at least 1 and at most 2 seconds: a timer at 0.3 becomes 1, one at 1.5
        // stays and one at 8 becomes 2.
        roundEndTimer = Maths.Clamp(roundEndTimer, 1f, 2f);
        StadiumPerson.EverybodyLaugh(CrowdLaugh);
        Sound.PlayClaps(Vector3.zero, OutClapVolume, 1f);
        SetBackgroundToOutColor();
        ShowBannerText(text);
        Post(new ScoreEventPayload(batsman ? batsman!.playerSide : 0, outType == OutType.Caught ? ScoreEventType.Caught : ScoreEventType.Out,
            outBall ? outBall!.transform.position : Vector3.zero));
    }

    public override void HandleBallThrown(Ball thrownBall)
    {
        base.HandleBallThrown(thrownBall);
        // A throw in a round where nobody bats does not use up a ball of the over.
        if (leftCharacter as Batsman || rightCharacter as Batsman) ReduceOver();
    }

    public override void HandleBallCaught(Ball caughtBall)
    {
        base.HandleBallCaught(caughtBall);
        TriggerOut(OutType.Caught, caughtBall, Localization.GetOrKey("BANNER_CAUGHT"));
    }

    // ---- the round's end

    public override bool IsRoundEnding()
    {
        // Returns before the no-ball countdown, so a tea round has no no-ball.
        if (isTeaDrinkingRound) return true;
        Globals globals = Globals.Instance;
        if (globals.wasLastBallWide || !ball || ball!.hasBeenHit || isOut || isOutOfBounds || !batsman || GetBallsCount() < 1 || GetNumMovingBalls() != 0)
        {
            // The wait starts over whenever one condition fails, so the ball has to lie still and
            // unhit for a full unbroken second. Each call takes one frame's time off, so extra
            // calls in a frame shorten the wait.
            noBallDelay = 1f;
        }
        else
        {
            noBallDelay -= Time.deltaTime;
            if (noBallDelay <= 0f) TriggerNoBall();
        }
        return isOut || base.IsRoundEnding();
    }

    void TriggerNoBall()
    {
        // Batsman and ball are used unchecked; IsRoundEnding has made sure of both before it
        // calls. TriggerWide at the end sets wasLastBallWide, which keeps the countdown from
        // giving a second no-ball.
        int side = batsman!.playerSide;
        Vector3 position = ball!.transform.position;
        ModifyScore(side, wideBallScore, false);
        ShowScorePopup(position, wideBallScore, GetTeamUIColor(side), false);
        ShowBannerText(Localization.GetOrKey("BANNER_NO_BALL"));
        ShowMissedBall(false, position);
        Post(new ScoreEventPayload(side, ScoreEventType.NoBall, position));
        Comment(AshesCommentType.NoBall, -side);
        TriggerWide();
        roundEndTimer = Maths.Max(roundEndTimer, 1f);
    }

    /// <summary>The batting side at the target and ahead, unless that ball was an out; either side in rounds that allow it.</summary>
    public override bool AreVictoryConditionsMet()
    {
        Globals globals = Globals.Instance;
        if (globals.leftPlayerScore < globals.scoreToWin && globals.rightPlayerScore < globals.scoreToWin) return false;
        // Stands before the out check, so in such a round an out does not hold back the win, and
        // the lead is not looked at either.
        if (currentGameModifier && currentGameModifier!.eitherPlayerCanWinThisRound) return true;
        // ResetOver may already have moved the batting side after an out, and the comparison below
        // would then credit the side that has just come in.
        if (globals.wasLastBallOut) return false;
        // With a target of 30, left ahead 31 to 30 wins while left bats and not while right bats.
        // At 30 all nobody has won.
        return (globals.batsmanSide == -1 && globals.leftPlayerScore > globals.rightPlayerScore)
               || (globals.batsmanSide == 1 && globals.rightPlayerScore > globals.leftPlayerScore);
    }

    public override void EndRound()
    {
        Globals globals = Globals.Instance;
        // The first call in a won ladder game shows the winner, adds 3 seconds and returns before
        // the base ends the round; a later call finds the flag set and goes through. The flag is
        // set without a scoreboard too, so the delay comes once.
        if (globals.isPlayingLadderGame && AreVictoryConditionsMet() && !hasShownVictoryText)
        {
            ScoreboardUI? board = ScoreboardUI.Instance;
            if (board)
            {
                int winner = globals.rightPlayerScore > globals.leftPlayerScore ? 1 : -1;
                bool ai = winner == 1 ? globals.isRightPlayerAI : globals.isLeftPlayerAI;
                Team? team = ai ? globals.opponentTeam : globals.playerTeam;
                board!.ShowVictoryText(team ? Localization.GetOrKey(team!.teamName) : "", winner);
                Sound.PlayClaps(Vector3.zero, VictoryClapVolume, 1f);
            }
            hasShownVictoryText = true;
            roundEndTimer += VictoryExtraSeconds;
            return;
        }
        if (!IsRoundOver) Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Cup round {0} over: {1} - {2}, side {3} batting, {4} balls left{5}",
            globals.roundNumber, globals.leftPlayerScore, globals.rightPlayerScore, globals.batsmanSide, globals.ballsLeftInOver, isOut ? ", out" : ""));
        // Stored before the base ends the round, so that the next start can tell whether the rain
        // is new.
        previousGameModifier = currentGameModifier;
        // the base swaps the bowler's end; the batting side swaps with it unless he was out
        base.EndRound();
        // After an out that went through ResetOver the side has already moved, and negating it
        // again would put it back.
        if (swapSidesEachRound && !isOut) globals.batsmanSide = -globals.batsmanSide;
    }

    public override void EndGame()
    {
        base.EndGame();
        if (Globals.Instance.isPlayingLadderGame) RevertBackgroundFromOutColor();
    }

    // ---- kills and ducks

    public override void HandleCharacterKilled(Character killedCharacter, DeathType deathType, Damager? damager)
    {
        // Points go to the side opposite the killed character, whoever caused the death.
        int scorer = -killedCharacter.playerSide;
        Color colour = GetTeamUIColor(scorer);
        Vector3 overHead = HeadPosition(killedCharacter) + new Vector3(0f, PopupAboveHead, 0f);
        if (IsModifier(BowlersName) || IsModifier("Footbowlers") || IsModifier("American Footbowlers") || IsModifier("American Handball"))
        {
            ModifyScore(scorer, 4, true);
            ShowScorePopup(overHead, 4, colour, false);
        }
        if (IsModifier("Boxing"))
        {
            ModifyScore(scorer, 1, true);
            ShowScorePopup(overHead, 1, colour, false);
        }
        if (deathType != DeathType.Ball)
        {
            // The modifier points above are given regardless, but these need hasScored to be
            // false. Any cause other than the ball or a headshot adds nothing here.
            if (deathType == DeathType.Headshot && !hasScored)
            {
                ModifyScore(scorer, headshotScore, true);
                if (ball) ShowScorePopup(ball!.transform.position, headshotScore, colour, false);
                Comment(AshesCommentType.Headshot, killedCharacter.playerSide);
                SetBackgroundToOutColor();
                ShowBannerText(Localization.GetOrKey("BANNER_HEADSHOT"));
            }
            if (killedCharacter.characterType == CharacterType.Bowler) Comment(AshesCommentType.KnockedOut, GetBowlerSideOfRound());
        }
        else if (killedCharacter as Bowler && !hasScored)
        {
            ModifyScore(scorer, 1, true);
            if (ball)
            {
                ShowScorePopup(ball!.transform.position, 1, colour, false);
                // Own ball means that the bowler was the thrower and no bat touched it on the way.
                if (ball.batHitCount == 0 && ball.thrower == killedCharacter) Comment(AshesCommentType.KnockedOutByOwnBall, GetBowlerSideOfRound());
            }
        }
        StadiumPerson.EverybodyLaugh(CrowdLaugh);
        Sound.PlayClaps(Vector3.zero, OutClapVolume, 1f);
    }

    /// <summary>
    /// Without a Bowler in the round, the end opposite the batting side stands in for his.
    /// </summary>
    int GetBowlerSideOfRound() => bowler ? bowler!.playerSide : -Globals.Instance.batsmanSide;

    public override void HandleDuckDeath(Vector3 position, Character? killer)
    {
        // A duck that died without a killer scores for nobody, though the comment below is still
        // made.
        if (killer)
        {
            ModifyScore(killer!.playerSide, 1, true);
            ShowScorePopup(position, 1, GetTeamUIColor(killer.playerSide), false);
        }
        if (Globals.Instance.commentaryOn) CommentatorAshes.CommentOnHitDuck();
    }

    // ---- helpers

    static void Comment(AshesCommentType type, int side)
    {
        // The side becomes a flag that is true for the right. Callers pass the side the remark is
        // about, so a wide passes the side opposite the batsman.
        if (Globals.Instance.commentaryOn) CommentatorAshes.MakeCommentOfType(type, side == 1);
    }

    void Post(ScoreEventPayload payload)
    {
        if (scoreChannel) scoreChannel!.Post(payload);
    }

    /// <summary>
    /// Case counts here, unlike in the start-of-round comments, and a round without a modifier
    /// matches no name.
    /// </summary>
    bool IsModifier(string exactName) => currentGameModifier && currentGameModifier!.name == exactName;
}
#pragma warning restore CA1050
