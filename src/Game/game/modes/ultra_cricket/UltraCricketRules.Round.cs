/*
 * Decides when an ultra round ends and what follows it, on top of the base rules. IsRoundEnding is
 * meant to be asked every frame: it latches _isRoundEnding on an out, a timeout, a crossover or
 * one of the modifier's conditions, then counts down a delay. EndRound settles the wicket and
 * resets state, and ReloadCurrentScene chooses between a card, the remaining-score scene and a
 * reload. Without a current rules modifier, scoring and round ending fall back to the base rules.
 * Frame stamps and one-time flags keep repeated calls from counting time or wickets twice.
 */
using System.Collections;
using Engine;
using Platform.Localisation;
using ScriptableData.Events;

#pragma warning disable CA1050
// The play of a round: which balls score, no-balls, outs and the innings' wickets, the end of the round, and
// how the scene is left: a full-screen card between stages, the remaining-score card, or a plain reload.
public partial class UltraCricketRules
{
    const float NoBallSeconds = 1f;
    const float BackgroundBlendSeconds = 0.3f;

    // the round has ended: its card or reload is on the way
    bool _roundOver;

    // ---- balls

    public override void EvaluateBallForScore(Ball? scoringBall)
    {
        UltraCricketRulesModifier? rulesModifier = CurrentRulesModifier;
        if (!rulesModifier)
        {
            base.EvaluateBallForScore(scoringBall);
            return;
        }
        // With a modifier the argument is ignored and the round's whole ball list is evaluated, so
        // one call can score several balls.
        EvaluateBall rule = rulesModifier!.EvaluateBallForScore;
        if (rule == EvaluateBall.Never) return;
        for (int i = balls.Count - 1; i >= 0; i--)
        {
            // Scoring a ball may shorten the list during the loop, so the index is checked again
            // before use.
            if (i >= balls.Count) continue;
            Ball b = balls[i];
            if (!b) continue;
            if (rule == EvaluateBall.IfHit && !b.hasBeenHit) continue;
            base.EvaluateBallForScore(b);
        }
    }

    // an out or a ball already gone does not stop the round's other balls from scoring
    public override bool CannotScoreThisRound(Ball? scoringBall) => !scoringBall || !scoringBall!.sceneObject.activeSelf || !batsman;

    public override bool CanGetTwoWides(Ball? scoringBall) => true;

    // every wide of a round scores, and none gives a wicket back; the cup's stand-in round still marks its wide
    // as the cup does, or its resting ball would be called a no-ball again every frame and the round never end
    public override void TriggerWide()
    {
        if (!HasCurrentRulesModifier) Globals.Instance.wasLastBallWide = true;
    }

    /// <summary>
    /// Calls a no-ball once the round's ball has gone unhit, with no ball moving, for NoBallSeconds
    /// without a break. The batting side then gets wideBallScore, and setting wasLastBallWide makes
    /// waiting false, so the award is not repeated.
    /// </summary>
    void EvaluateBallForWide()
    {
        Globals g = Globals.Instance;
        bool waiting = !g.wasLastBallWide && ball && !ball!.hasBeenHit && !isOut && !isOutOfBounds && batsman
                       && GetBallsCount() > 0 && GetNumMovingBalls() == 0;
        if (!waiting)
        {
            // Any interruption, such as a ball moving again, restarts the full second rather than
            // pausing it.
            noBallDelay = NoBallSeconds;
            return;
        }
        // IsRoundEnding may be asked more than once in a frame, and only the first call may take
        // off that frame's time.
        if (_noBallFrame == Time.frameCount) return;
        _noBallFrame = Time.frameCount;
        noBallDelay -= Time.deltaTime;
        if (noBallDelay > 0f) return;
        int side = batsman!.playerSide;
        ModifyScore(side, wideBallScore, false);
        ShowScorePopup(ball!.transform.position, wideBallScore, GetTeamUIColor(side), false);
        ShowBannerText(Localization.GetOrKey("BANNER_NO_BALL"));
        g.wasLastBallWide = true;
        // Leaves at least a second for the popup and banner, without shortening a longer timer.
        roundEndTimer = Maths.Max(roundEndTimer, 1f);
    }

    // ---- outs and the innings

    public override void TriggerOut(OutType outType, Ball? outBall, string text)
    {
        // The base call goes first because ReduceOver below takes a wicket only if isOut is true
        // by then.
        base.TriggerOut(outType, outBall, text);
        Globals g = Globals.Instance;
        if (!g.IsScoringRound) return;
        ReduceOver();
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board)
        {
            board!.UpdateScore(g.batsmanSide);
            board.UpdateBallsCounter();
        }
        // The last wicket ends the innings, so the mode switch is requested here for the next
        // round.
        if (g.ballsLeftInOver <= 0) SwitchModeNextRound();
    }

    /// <summary>One wicket a round, and only for a round with an out: the innings lasts three outs however many balls are bowled.</summary>
    public override void ReduceOver()
    {
        // Both TriggerOut and EndRound call this; the flag lets whichever comes first take the
        // wicket and turns the other into a no-op.
        if (!Globals.Instance.IsScoringRound || _hasReducedOver || !isOut) return;
        base.ReduceOver();
        _hasReducedOver = true;
        Log.Info("Reduce over " + Globals.Instance.ballsLeftInOver);
    }

    // only the plain fallback round plays the cup's overs; catches never flip the batting side here
    public override void ResetOver()
    {
        if (!currentGameModifier || HasCurrentRulesModifier) return;
        Log.Info("Reset over");
        base.ResetOver();
        // Set after the base call so that the wickets replace whatever ball count the cup's reset
        // left.
        Globals.Instance.ballsLeftInOver = WicketsPerInnings;
    }

    // ---- the end of a round

    public override bool IsRoundEnding()
    {
        UltraCricketRulesModifier? rulesModifier = CurrentRulesModifier;
        if (!rulesModifier)
        {
            // a won game still leaves through its card, not through the cup's end of game
            if (_winningSide != 0) return VictoryDelayOver();
            return base.IsRoundEnding();
        }
        if (!_isRoundEnding)
        {
            // Runs before the end checks and only until a wide is marked; rounds that score hit
            // balls only, or none, never get a no-ball.
            if (rulesModifier!.EvaluateBallForScore == EvaluateBall.Always && !Globals.Instance.wasLastBallWide) EvaluateBallForWide();
            if (isOut || TimeoutOrCrossover()) _isRoundEnding = true;
            else
            {
                _isRoundEnding = EndRoundCondition();
                if (!_isRoundEnding) return false;
            }
        }
        // A won game waits on its own delay instead of the ordinary one, even if the round had
        // already begun to end.
        if (_winningSide != 0) return VictoryDelayOver();
        // Subtracts one frame's time however often this is asked within the frame.
        if (_endingFrame != Time.frameCount)
        {
            _endingFrame = Time.frameCount;
            _roundEndDelay -= Time.deltaTime;
        }
        return _roundEndDelay <= 0f;
    }

    /// <summary>
    /// Counts down the delay after a won game, at most once a frame. While a batting card exists
    /// the answer stays false, even with the delay used up, so the round is not ended again beneath
    /// the card.
    /// </summary>
    bool VictoryDelayOver()
    {
        if (_endingFrame != Time.frameCount)
        {
            _endingFrame = Time.frameCount;
            _roundEndDelayMatchVictory -= Time.deltaTime;
        }
        return !_battingTransition && _roundEndDelayMatchVictory <= 0f;
    }

    /// <summary>
    /// Ends a round that has stalled: nobody has pressed for IdleSeconds, maxRoundTime has passed,
    /// or the athletes have run past each other. The idle limit applies only after a first press,
    /// and a crossover needs both torsos beyond the line, left past CrossedX and right past its
    /// negative.
    /// </summary>
    bool TimeoutOrCrossover()
    {
        float now = Time.time;
        if (characterHasPressed && now - lastCharacterPressTime > IdleSeconds) return true;
        if (RoundDuration > maxRoundTime) return true;
        return leftCharacter && rightCharacter && leftCharacter!.torsoRigidbody && rightCharacter!.torsoRigidbody
               && leftCharacter.torsoRigidbody!.position.x > CrossedX && rightCharacter.torsoRigidbody!.position.x < -CrossedX;
    }

    /// <summary>
    /// Tests the modifier's end conditions, any one of which is enough. Where both an "all" and an
    /// "either" flag are set, the "all" flag wins: with AllCharactersDied and CharacterDied
    /// together, a single death does not end the round.
    /// </summary>
    bool EndRoundCondition()
    {
        UltraCricketRulesModifier? rulesModifier = CurrentRulesModifier;
        if (!rulesModifier) return IsEitherCharacterDead();
        // Nothing counts this early; a round that opens with its balls at rest would otherwise
        // meet NoMovingBalls at once.
        if (RoundDuration < EndConditionEarliest) return false;
        UltraCricketRulesModifier m = rulesModifier!;
        bool leftDead = leftCharacter && leftCharacter!.isDead, rightDead = rightCharacter && rightCharacter!.isDead;
        if (m.EndsRoundIf(EndRoundIf.AllCharactersDied)) { if (leftDead && rightDead) return true; }
        else if (m.EndsRoundIf(EndRoundIf.CharacterDied) && (leftDead || rightDead)) return true;
        bool leftReady = leftCharacter && leftCharacter!.IsReadyToEndRound, rightReady = rightCharacter && rightCharacter!.IsReadyToEndRound;
        if (m.EndsRoundIf(EndRoundIf.AllReadyToEndRound)) { if (leftReady && rightReady) return true; }
        else if (m.EndsRoundIf(EndRoundIf.CharacterReadyToEndRound) && (leftReady || rightReady)) return true;
        if (m.EndsRoundIf(EndRoundIf.NoActiveBalls) && GetNumActiveBalls() == 0) return true;
        if (m.EndsRoundIf(EndRoundIf.NoMovingBalls) && GetNumMovingBalls() == 0) return true;
        return m.EndsRoundIf(EndRoundIf.HasScored) && hasScored;
    }

    /// <summary>
    /// Can run repeatedly for the same round, so the log line and the wicket are each guarded by a
    /// flag. The log comes before the resets in order to show the scores the round ended with.
    /// </summary>
    public override void EndRound()
    {
        Globals g = Globals.Instance;
        // the card's round keeps asking while it plays; one line a round is enough
        if (!_roundOver) Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Ultra round {0} over ({1}): decider {2} - {3}, game {4} - {5}, games {6} - {7}, side {8} batting, {9} wickets left",
            g.roundNumber, currentGameModifier ? currentGameModifier!.name : "", g.leftDeciderScore, g.rightDeciderScore, g.leftPlayerScore, g.rightPlayerScore,
            g.leftAgeVictories, g.rightAgeVictories, g.batsmanSide, g.ballsLeftInOver));
        _roundOver = true;
        base.EndRound();
        // Catches an out that TriggerOut has not already charged as a wicket.
        ReduceOver();
        if (_winningSide != 0) ResetRound();
        ResetCanonicalState();
    }

    // ---- leaving the round

    public override void ReloadCurrentScene()
    {
        // A card that is playing will do the reload itself through
        // ReloadCurrentSceneFromTransitionEffect, so further requests are dropped.
        if (_battingTransition && _battingTransition!.IsPlaying) return;
        Globals g = Globals.Instance;
        // The points the present leader still needs, now and at the start of the round. With 50 to
        // win and a leader going from 22 to 28, before is 28 and now is 22. Level scores leave
        // both at zero, which rules out the remaining-score card.
        int now = 0, before = 0;
        if (g.leftPlayerScore != g.rightPlayerScore)
        {
            bool leftLeads = g.leftPlayerScore > g.rightPlayerScore;
            now = g.scoreToWin - (leftLeads ? g.leftPlayerScore : g.rightPlayerScore);
            before = g.scoreToWin - (leftLeads ? _leftStartScore : _rightStartScore);
        }
        // The three cases exclude one another: if a stage card cannot be created, control drops to
        // the plain reload and the remaining-score card is not considered.
        if (g.IsScoringRound && !g.hasSwitchedUltraRoundMode)
        {
            if (StartTransition())
            {
                Log.Info("play decider transition ");
                _battingTransition!.TransitionToDecider(this);
                return;
            }
        }
        else if (g.IsDeciderRound && g.HasEitherSideDecided)
        {
            if (StartTransition())
            {
                Log.Info("play bowling transition ");
                _battingTransition!.TransitionToBowling(this);
                return;
            }
        }
        else if (g.IsScoringRound && now != before && CrossesRemainingThreshold(before, now))
        {
            SceneLoader.LoadScene(Game.Spine.Scenes.ULTRA_CRICKET_REMAINING_SCORE, LoadSceneMode.Single);
            return;
        }
        Log.Info("reload current scene from rules ");
        base.ReloadCurrentScene();
    }

    // a scene without a card still moves on, by a plain reload
    bool StartTransition()
    {
        if (!_battingTransitionTemplate)
        {
            Log.Error("UltraCricketRules: no batting transition template; reloading without a card");
            return false;
        }
        _battingTransition = Instantiate(_battingTransitionTemplate!, Vector3.zero, Quaternion.identity);
        return true;
    }

    /// <summary>The first of the remaining-score thresholds that the leader's remaining points dropped past this round.</summary>
    public static bool CrossesRemainingThreshold(int before, int now)
    {
        // One match is enough, so the result tells that a threshold was passed, not which one.
        for (int i = 0; i < RemainingScoreThresholds.Length; i++)
            if (InRange(RemainingScoreThresholds[i], before, now)) return true;
        return false;
    }

    /// <summary>
    /// Takes the bounds in either order, leaving out the lower and including the higher. For a
    /// threshold of 25, going from 28 to 22 counts, and 28 to 25 does not; the next drop, from 25
    /// to 22, does. A falling count therefore passes each threshold once.
    /// </summary>
    public static bool InRange(int value, int min, int max) => Maths.Min(min, max) < value && value <= Maths.Max(min, max);

    /// <summary>The card has covered the screen: the next round.</summary>
    public void ReloadCurrentSceneFromTransitionEffect()
    {
        Log.Info("Reload current scene");
        // Calls the base directly, because this class's own ReloadCurrentScene would choose a card
        // again or return while one is playing.
        base.ReloadCurrentScene();
    }

    // ---- score events and banners

    public override void ShowScoreBanner(int playerSide, string bannerText, int bannerScoreValue, SceneObject? scoringObject)
    {
        if (scoringObject) ShowScorePopup(scoringObject!.transform.position, bannerScoreValue, GetTeamUIColor(playerSide), true);
        roundEndTimer = 2f;
        // Values of 1 and 2 post an event and show the banner, 4 and 6 post the event only, and
        // anything else, such as 3, shows the banner without an event.
        if (bannerScoreValue is 1 or 2 or 4 or 6)
        {
            PostScore(new ScoreEventPayload(playerSide, bannerScoreValue, scoringObject ? scoringObject!.transform.position : Vector3.zero));
            // fours and sixes are for the event's listeners
            if (bannerScoreValue <= 3) ShowBannerText(bannerText);
        }
        else ShowBannerText(bannerText);
    }

    /// <summary>
    /// Blank text or an unassigned event is ignored, so callers may pass on whatever text they
    /// have.
    /// </summary>
    public override void ShowBannerText(string bannerText)
    {
        if (string.IsNullOrWhiteSpace(bannerText) || !postBannerEvent) return;
        postBannerEvent!.Post(bannerText);
    }

    /// <summary>
    /// The event carries the position of the round's ball instead of the one passed in, or zero
    /// when there is no ball.
    /// </summary>
    public override void ShowMissedBall(bool wasWide, Vector3 ballPosition)
    {
        _ = ballPosition;
        PostScore(new ScoreEventPayload(BatsmanSide(), wasWide ? ScoreEventType.Wide : ScoreEventType.NoBall, RoundBallPosition()));
    }

    public override void ShowOutBall(OutType outType, Vector3 ballPosition)
    {
        _ = ballPosition;
        if (outType == OutType.None) return;
        // Only a catch keeps its own event type; the other kinds of out are all posted as Out.
        PostScore(new ScoreEventPayload(BatsmanSide(), outType == OutType.Caught ? ScoreEventType.Caught : ScoreEventType.Out, RoundBallPosition()));
    }

    public override void ShowScoreFromScreenEdge(Vector3 position, int score, Color colour, Vector3 direction)
    {
        base.ShowScoreFromScreenEdge(position, score, colour, direction);
        EffectsManager.ShowUltraCricketBlastFromScreenEdge(position, score, colour, direction);
    }

    /// <summary>
    /// Falls back to the stored side when the batsman object is gone, so late events still name a
    /// side.
    /// </summary>
    int BatsmanSide() => batsman ? batsman!.playerSide : Globals.Instance.batsmanSide;

    Vector3 RoundBallPosition() => ball ? ball!.transform.position : Vector3.zero;

    void PostScore(ScoreEventPayload payload)
    {
        if (postScoreEvent) postScoreEvent!.Post(payload);
    }

    // ---- background

    // an out or a headshot leaves the environment's colours alone
    public override void SetBackgroundToOutColor() { }

    /// <summary>
    /// Fades the background to the given colour and hides the scenery in front of it;
    /// screen-capture builds keep the scene as it is.
    /// </summary>
    public override void SetBackgroundColors(Color backgroundColor, Color textColor)
    {
        _ = textColor;
        GameConfig? config = Globals.Instance.GameConfig;
        if (config && config!.isScreenCaptureBuild) return;
        StartRoutine(ChangeBackgroundRoutine(backgroundColor));
        for (int i = 0; i < hideObjectsOnBackgroundChange.Length; i++)
            if (hideObjectsOnBackgroundChange[i]) hideObjectsOnBackgroundChange[i].SetActive(false);
        EnvironmentContainer? environment = EnvironmentContainer.Instance;
        if (environment) environment!.ShowBackroundRenderers(false);
    }

    /// <summary>
    /// Brings back the hidden objects and environment only; the background renderers keep the
    /// colour they were blended to.
    /// </summary>
    public override void RevertBackgroundFromOutColor()
    {
        for (int i = 0; i < hideObjectsOnBackgroundChange.Length; i++)
            if (hideObjectsOnBackgroundChange[i]) hideObjectsOnBackgroundChange[i].SetActive(true);
        EnvironmentContainer? environment = EnvironmentContainer.Instance;
        if (environment) environment!.ShowBackroundRenderers(true);
    }

    IEnumerator ChangeBackgroundRoutine(Color target)
    {
        // Starting colours are stored by renderer index, so each blends from its own colour, and
        // empty slots are skipped in both loops.
        var from = new Color[backgroundRenderers.Length];
        for (int i = 0; i < backgroundRenderers.Length; i++)
            if (backgroundRenderers[i]) from[i] = backgroundRenderers[i].color;
        float phase = 0f;
        while (phase < 1f)
        {
            // Capped at 1 so the last step lands exactly on the target: frames of 0.15 seconds
            // give 0.5 and then 1.
            phase = Maths.Min(1f, phase + Time.deltaTime / BackgroundBlendSeconds);
            for (int i = 0; i < backgroundRenderers.Length; i++)
                if (backgroundRenderers[i]) backgroundRenderers[i].color = Color.Lerp(from[i], target, phase);
            yield return null;
        }
    }
}
#pragma warning restore CA1050
