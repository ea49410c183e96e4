/*
 * Drives an ultra cricket game across scene loads by keeping the stage, scores and wickets left in
 * Globals. StartRound settles which stage the round belongs to and then snapshots the scores, and
 * GetNewGameModifier draws a round type from that stage's set. The template, duck and wicket
 * overrides ask that round type first and use the inherited rules when the current modifier is of
 * another kind. Kills feed ModifyScore, which adds a decider point or innings points. The innings
 * point that reaches the target records the game and starts VictoryRoutine, which leaves the
 * scene.
 */
using System;
using System.Collections;
using Engine;
using Platform.Localisation;
using ScriptableData.Events;

#pragma warning disable CA1050
/// <summary>
/// Ultra cricket: a best-of-three match of games to 42. Each game swings between a decider, a duel of
/// one-point rounds (first to two with a lead; level at two or more goes on as a tie-breaker), and an innings
/// of the decider's winner that lasts three wickets. Every round is one delivery in one load of the scene and
/// one round type drawn from the stage's set; the stage itself lives in <see cref="Globals"/>.
/// </summary>
public partial class UltraCricketRules : AshesWorldCupRules
{
    const float VictoryTransitionDelay = 1.3f;
    const float IdleSeconds = 4f;
    const float CrossedX = 1.5f;
    const float EndConditionEarliest = 2f;
    const float PopupAboveHead = 0.3f;
    const float Laugh = 0.4f;
    const float Claps = 0.4f;
    const int WicketsPerInnings = 3;
    static readonly int[] RemainingScoreThresholds = { 16, 10, 4 };

    // one complaint per round type, however many rounds draw it
    static readonly System.Collections.Generic.HashSet<string> s_unknownWicketRules = new();

    /// <summary>
    /// The set is static and so outlives a scene; registering its clearing lets a static reset
    /// bring the complaints back.
    /// </summary>
    static UltraCricketRules() => StaticResets.Register(static () => s_unknownWicketRules.Clear());

    public int _bestOf = 3;
    public int _firstTo = 42;
    /// <summary>
    /// Only a starting value: StartRound overwrites it with the delay of the round type in play,
    /// when there is one.
    /// </summary>
    public float _roundEndDelay = 1f;
    public float _roundEndDelayMatchVictory = 6f;
    public int _scoreToDecide = 2;
    public UltraCricketRulesModifierSet? _scoringRules;
    public UltraCricketRulesModifierSet? _deciderRules;
    public UltraCricketRulesModifierSet? _tieBreakerRules;
    [NonSerialized] public UltraCricketBattingTransition? _battingTransition;
    public UltraCricketBattingTransition? _battingTransitionTemplate;
    public SceneObject? _clappingHands;
    public ScoreEventData? postScoreEvent;
    public StringEventData? postBannerEvent;
    [NonSerialized] bool _hasReducedOver;
    [NonSerialized] bool _isRoundEnding;
    /// <summary>
    /// Zero until the game is won in this round. ModifyScore also uses it as a latch, so that
    /// points after the winning one cannot count a second game.
    /// </summary>
    [NonSerialized] int _winningSide;
    /// <summary>
    /// Both start scores are taken at the end of StartRound from the counters of the current stage.
    /// "Has scored" means the counter has risen since, so neither property means anything before
    /// that call.
    /// </summary>
    [NonSerialized] int _leftStartScore;
    [NonSerialized] int _rightStartScore;

    // the cup's frame asks twice in some frames; the delays run down once a frame
    int _endingFrame = -1;
    int _noBallFrame = -1;

    /// <summary>
    /// Null when the current modifier is not an ultra cricket one, so callers test it before use.
    /// </summary>
    public UltraCricketRulesModifier? CurrentRulesModifier => currentGameModifier as UltraCricketRulesModifier;
    public bool HasCurrentRulesModifier => CurrentRulesModifier;
    public bool LeftHasScored => _leftStartScore < StageScore(-1);
    public bool RightHasScored => _rightStartScore < StageScore(1);
    /// <summary>-1 or +1 once this round has produced the game's winner.</summary>
    public int WinningSide => _winningSide;

    /// <summary>
    /// Reads decider points in a decider and game points in an innings, so a snapshot and a later
    /// reading compare only within one stage. Any side other than -1 reads as the right.
    /// </summary>
    static int StageScore(int side)
    {
        Globals g = Globals.Instance;
        if (g.IsDeciderRound) return side == -1 ? g.leftDeciderScore : g.rightDeciderScore;
        return side == -1 ? g.leftPlayerScore : g.rightPlayerScore;
    }

    /// <summary>
    /// The tie-breaker is tested inside the non-scoring case, so it takes precedence over the plain
    /// decider set. The result is null when the set was not assigned, and GetNewGameModifier copes
    /// with that.
    /// </summary>
    UltraCricketRulesModifierSet? StageSet()
    {
        Globals g = Globals.Instance;
        if (g.IsScoringRound) return _scoringRules;
        return g.IsTieBreakerRound ? _tieBreakerRules : _deciderRules;
    }

    // ---- round start

    public override void StartRound()
    {
        // The order matters here: set up a new game, mark a finished stage, switch it, let the
        // base start the round, then snapshot the scores. The overrides that draw the round type
        // read the stage from Globals, so it has to be settled before the base call.
        Globals g = Globals.Instance;
        if (_clappingHands) _clappingHands!.SetActive(false);
        // A target of zero marks a game that has not been set up. Setting it to _firstTo keeps
        // later rounds from wiping the points again.
        if (g.scoreToWin == 0)
        {
            ResetRound();
            g.scoreToWin = _firstTo;
            g.batsmanSide = Framework.RandomUtils.CoinToss() ? -1 : 1;
            // A new game starts as an innings on purpose: with no wickets left, the check below
            // sees it as used up and SwitchRoundMode opens a fresh decider with cleared points.
            g.isDeciderRound = false;
        }
        ResetCanonicalState();
        g.isWarmupGame = false;
        Log.Info("=============================================== Global 13 - 2");

        // An innings ends here, at the start of the round after its last wicket. Clearing the flag
        // is what lets SwitchRoundMode run further down.
        if (g.IsScoringRound && g.ballsLeftInOver <= 0)
        {
            SwitchModeNextRound();
            ResetOver();
        }
        // The flag is cleared only for a decided decider, so a level one keeps its points and goes
        // on for another round.
        if (g.IsDeciderRound && g.HasEitherSideDecided)
        {
            Log.Info("One side has won decider");
            SwitchModeNextRound();
        }
        if (!g.hasSwitchedUltraRoundMode) SwitchRoundMode();

        base.StartRound();

        // Set here as well because SwitchRoundMode returns without setting it when a decider is
        // still open. While it stays true, later rounds of the stage skip the switch.
        g.hasSwitchedUltraRoundMode = true;
        // Taken after the switch, which zeroes the decider points and may change which counter is
        // read. With 12 game points at the start, the left has scored once its counter reads 13 or
        // more.
        _leftStartScore = StageScore(-1);
        _rightStartScore = StageScore(1);
        // the environment brings the background
        for (int i = 0; i < backgroundRenderers.Length; i++)
        {
            SpriteRenderer r = backgroundRenderers[i];
            if (!r) continue;
            Color c = r.color;
            c.a = 0f;
            r.color = c;
        }
        UltraCricketRulesModifier? rulesModifier = CurrentRulesModifier;
        if (rulesModifier) _roundEndDelay = rulesModifier!.RoundEndDelay;
    }

    /// <summary>
    /// Clears the points of the game only; the tally of games won stays, since the match runs over
    /// several games.
    /// </summary>
    void ResetRound()
    {
        Globals g = Globals.Instance;
        g.leftPlayerScore = 0;
        g.rightPlayerScore = 0;
        g.totalRounds = _bestOf;
    }

    /// <summary>
    /// Gravity and time scale are engine-wide, so a change left by a former round would leak into
    /// this one. It runs before the base call so that the new round starts from the defaults.
    /// </summary>
    static void ResetCanonicalState()
    {
        Physics.gravity = Globals.defaultGravity;
        Time.timeScale = 1f;
    }

    /// <summary>
    /// Only requests the switch; the stage itself changes when StartRound reaches SwitchRoundMode.
    /// </summary>
    static void SwitchModeNextRound() => Globals.Instance.hasSwitchedUltraRoundMode = false;

    /// <summary>
    /// Flips between the two stages. A decider won 2-0 by the left gives batsmanSide -1, cleared
    /// decider points and three wickets; when those are gone, the next call opens a decider with no
    /// wickets left.
    /// </summary>
    void SwitchRoundMode()
    {
        Log.Info("Switch round mode");
        Globals g = Globals.Instance;
        if (g.IsScoringRound)
        {
            g.isDeciderRound = true;
            g.leftDeciderScore = 0;
            g.rightDeciderScore = 0;
            g.ballsLeftInOver = 0;
            g.scoreToDecide = _scoreToDecide;
        }
        else
        {
            // An open decider stays as it is, and its environment is kept too, because
            // ResetEnvironment is not reached.
            if (!g.HasEitherSideDecided) return;
            g.isDeciderRound = false;
            // Has to be read before the two counters are cleared below.
            g.batsmanSide = g.leftDeciderScore > g.rightDeciderScore ? -1 : 1;
            g.leftDeciderScore = 0;
            g.rightDeciderScore = 0;
            g.ballsLeftInOver = WicketsPerInnings;
        }
        g.hasSwitchedUltraRoundMode = true;
        ResetEnvironment();
    }

    /// <summary>
    /// Makes the next stage choose a new place. The old one is remembered so that
    /// GetNewGameModifier can avoid it, and the early return keeps that memory from being
    /// overwritten with null.
    /// </summary>
    static void ResetEnvironment()
    {
        Globals g = Globals.Instance;
        if (!g.currentEnvironmentModifier) return;
        g.lastEnvironmentModifier = g.currentEnvironmentModifier;
        g.currentEnvironmentModifier = null;
    }

    // the cup's weighting of its table has no part here
    public override void ConfigureModifiers() { }

    // ---- round type

    public override void GetNewGameModifier()
    {
        // The first draw of a stage is free and its round type then decides the environment. Later
        // draws in the stage take only round types that offer the environment already in Globals.
        Globals g = Globals.Instance;
        UltraCricketRulesModifierSet? set = StageSet();
        EnvironmentModifier? environment = g.currentEnvironmentModifier;
        UltraCricketRulesModifier? drawn = null;
        if (set) drawn = environment ? set!.GetRandomRulesModifierWithEnvironment(environment!) : set!.GetRandomRulesModifier();
        if (!drawn)
        {
            // Reached when the stage has no set or the set yields nothing. If the normal round is
            // not an ultra cricket type, the method ends without choosing an environment.
            currentGameModifier = normalRoundModifier;
            drawn = normalRoundModifier as UltraCricketRulesModifier;
            if (!drawn) return;
        }
        else currentGameModifier = drawn;

        if (!environment)
        {
            EnvironmentModifier? last = g.lastEnvironmentModifier;
            // Prefers a place other than the last stage's. A round type that offers only that one
            // fails the filter, and SelectEnvironment then accepts the repeat.
            if (!drawn!.TrySelectEnvironment(out environment, e => e != last)) environment = drawn.SelectEnvironment();
            g.currentEnvironmentModifier = environment;
        }
        // Clearing also drops the selected environment, so it must come before the environment is
        // set.
        drawn!.ClearSelectedTemplates();
        drawn.SetSelectedEnvironmentModifier(environment);
    }

    /// <summary>
    /// The round type forgets its environment when reverted, so a repeat has to be given the
    /// stage's again. The character picks are deliberately not cleared, as swapping ends on a
    /// repeat relies on them.
    /// </summary>
    public override void GetRepeatedGameModifier()
    {
        base.GetRepeatedGameModifier();
        UltraCricketRulesModifier? rulesModifier = CurrentRulesModifier;
        if (rulesModifier) rulesModifier!.SetSelectedEnvironmentModifier(Globals.Instance.currentEnvironmentModifier);
    }

    public override void GetTestGameModifier()
    {
        base.GetTestGameModifier();
        UltraCricketRulesModifier? rulesModifier = CurrentRulesModifier;
        if (!rulesModifier) return;
        rulesModifier!.ClearSelectedTemplates();
        Globals g = Globals.Instance;
        // The stage is made to fit the round type under test: membership in the scoring set means
        // an innings, anything else a decider.
        if (_scoringRules && _scoringRules!.Contains(rulesModifier))
        {
            g.isDeciderRound = false;
            // Zero matches neither end, so no character would count as batting.
            if (g.batsmanSide == 0) g.batsmanSide = Framework.RandomUtils.CoinToss() ? -1 : 1;
            // With no wickets left a new innings starts and the other side bats: side -1 with 0
            // left becomes side 1 with 3.
            if (g.ballsLeftInOver == 0)
            {
                g.ballsLeftInOver = WicketsPerInnings;
                g.batsmanSide = -g.batsmanSide;
            }
        }
        else
        {
            g.isDeciderRound = true;
            g.ballsLeftInOver = 0;
        }
    }

    // a round type never carries over into another stage
    public override bool ShouldRepeatLastGameModifier()
    {
        Globals g = Globals.Instance;
        UltraCricketRulesModifier? last = g.lastGameModifier as UltraCricketRulesModifier;
        if (last)
        {
            // Decider and tie-breaker count as one stage here, so a round type may repeat from one
            // into the other. A last modifier of another kind, or none, is left to the inherited
            // rule.
            bool inStage = g.IsDeciderRound
                ? (_deciderRules && _deciderRules!.Contains(last)) || (_tieBreakerRules && _tieBreakerRules!.Contains(last))
                : _scoringRules && _scoringRules!.Contains(last);
            if (!inStage) return false;
        }
        return base.ShouldRepeatLastGameModifier();
    }

    // ---- templates, ducks and wickets

    public override Character? GetCharacterTemplate(int playerSide)
    {
        UltraCricketRulesModifier? rulesModifier = CurrentRulesModifier;
        // A round type without characters for this end yields null, and the inherited choice fills
        // in.
        Character? template = rulesModifier ? rulesModifier!.GetCharacterTemplate(playerSide) : null;
        return template ? template : base.GetCharacterTemplate(playerSide);
    }

    public override Ball? GetRandomBallTemplate(int playerSide)
    {
        UltraCricketRulesModifier? rulesModifier = CurrentRulesModifier;
        // Unlike the characters, a null from the round type is passed on as it is; the inherited
        // choice is used only when there is no ultra cricket round type.
        return rulesModifier ? rulesModifier!.GetBallTemplate(playerSide) : base.GetRandomBallTemplate(playerSide);
    }

    public override Bat? GetRandomBatTemplate(int playerSide)
    {
        UltraCricketRulesModifier? rulesModifier = CurrentRulesModifier;
        return rulesModifier ? rulesModifier!.GetBatTemplate(playerSide) : base.GetRandomBatTemplate(playerSide);
    }

    public override void TrySpawnDuck(float probability)
    {
        UltraCricketRulesModifier? rulesModifier = CurrentRulesModifier;
        // The round type's own probability replaces the one passed in.
        base.TrySpawnDuck(rulesModifier ? rulesModifier!.DuckProbability : probability);
    }

    public override void TrySpawnWickets(int side)
    {
        UltraCricketRulesModifier? rulesModifier = CurrentRulesModifier;
        if (!rulesModifier)
        {
            base.TrySpawnWickets(side);
            return;
        }
        switch (rulesModifier!.SpawnWickets)
        {
            case SpawnWickets.Never:
                break;
            case SpawnWickets.ForBatsmanCharacters:
                // Goes by the kind of character standing at that end, whichever side is batting;
                // an end without a character gets no wicket.
                if (GetCharacterByPlayerSide(side) as Batsman) SpawnWicket(side);
                break;
            case SpawnWickets.OnBatsmanSide:
                if (side == Globals.Instance.batsmanSide) SpawnWicket(side);
                break;
            case SpawnWickets.Always:
                SpawnWicket(side);
                break;
            default:
                // a round type authored with a rule we do not know still plays, under the cup's own rule
                if (s_unknownWicketRules.Add(rulesModifier.name))
                    Log.Error("UltraCricketRules: round type \"" + rulesModifier.name + "\" has an unknown wicket rule "
                              + ((int)rulesModifier.SpawnWickets).ToString(System.Globalization.CultureInfo.InvariantCulture) + "; the cup's rule stands in");
                base.TrySpawnWickets(side);
                break;
        }
    }

    // ---- scoring

    public override void ModifyScore(int playerSide, int amount, bool audienceClap = true)
    {
        // a ball or a body still tumbling while the card sweeps in belongs to a round that is over: a game won
        // then would have no round left to leave it through its card
        if (_roundOver) return;
        UltraCricketRulesModifier? rulesModifier = CurrentRulesModifier;
        // Once either side has scored in this round, further points for both are dropped.
        if (rulesModifier && rulesModifier!.AwardFirstScoreOnly && (LeftHasScored || RightHasScored)) return;
        Globals g = Globals.Instance;
        if (g.IsDeciderRound)
        {
            // The amount is not passed on: a decider round is worth one point whatever scored it.
            ModifyDeciderScore(playerSide, audienceClap);
            return;
        }
        base.ModifyScore(playerSide, amount, audienceClap);
        // Tested after the base call has dealt with the points. The second condition stops a later
        // score from raising the tally and starting the routine again.
        if (!AreVictoryConditionsMet() || _winningSide != 0) return;
        // level at the target goes to the left
        _winningSide = g.leftPlayerScore < g.rightPlayerScore ? 1 : -1;
        if (_winningSide == -1) g.leftAgeVictories++;
        else g.rightAgeVictories++;
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (board) board!.UpdateAgeVictories(_winningSide);
        StartRoutine(VictoryRoutine());
    }

    /// <summary>
    /// Each side gains at most one point a round: from a start of 1 the first score gives 2, the
    /// has-scored test turns true and later ones leave the counter alone. The laugh and the board
    /// update run regardless.
    /// </summary>
    void ModifyDeciderScore(int playerSide, bool audienceClap)
    {
        Globals g = Globals.Instance;
        if (playerSide == 1 && !RightHasScored) g.rightDeciderScore++;
        else if (playerSide == -1 && !LeftHasScored) g.leftDeciderScore++;
        StadiumPerson.EverybodyLaugh(Laugh);
        if (audienceClap) Sound.PlayClaps(Vector3.zero, Engine.Random.Range(0.4f, 0.8f), 1f);
        ScoreboardUI? board = ScoreboardUI.Instance;
        if (!board) return;
        board!.UpdateScore(playerSide);
        board.UpdateBallsCounter();
    }

    public override bool AreVictoryConditionsMet()
    {
        // Relies on StartRound having set the target; against a target of zero even 0-0 would
        // pass.
        Globals g = Globals.Instance;
        return g.leftPlayerScore >= g.scoreToWin || g.rightPlayerScore >= g.scoreToWin;
    }

    /// <summary>A side has won the match: more games than half of the best-of.</summary>
    public bool HasEitherPlayerWon()
    {
        Globals g = Globals.Instance;
        // In a best of three, two games give 2 * 2 = 4, which exceeds 3 and wins; one game gives 2
        // and does not. A level tally has no winner.
        return g.leftAgeVictories != g.rightAgeVictories && _bestOf < 2 * Maths.Max(g.leftAgeVictories, g.rightAgeVictories);
    }

    /// <summary>Where a won game leads: the trophy fight once the match is won, else an intermission.</summary>
    public string NextSceneAfterGame()
    {
        // Works from the tally, so it is only right after ModifyScore has counted the game: 2-0 or
        // 2-1 leads to the trophy fight, 1-1 to the tied intermission and 1-0 to the plain one.
        Globals g = Globals.Instance;
        if (HasEitherPlayerWon()) return Game.Spine.Scenes.ULTRA_CRICKET_TROPHY_FIGHT;
        if (g.leftAgeVictories == 1 && g.rightAgeVictories == 1) return Game.Spine.Scenes.ULTRA_CRICKET_INTERMISSION_TIED;
        return Game.Spine.Scenes.ULTRA_CRICKET_INTERMISSION;
    }

    IEnumerator VictoryRoutine()
    {
        yield return new WaitSeconds(VictoryTransitionDelay);
        // Without the template the match must still move on, so the scene is loaded with no card.
        if (!_battingTransitionTemplate)
        {
            Log.Error("UltraCricketRules: no batting transition template; loading the next scene directly");
            SceneLoader.LoadScene(NextSceneAfterGame());
            yield break;
        }
        _battingTransition = Instantiate(_battingTransitionTemplate!, Vector3.zero, Quaternion.identity);
        Log.Info("VictoryRoutine transition ");
        _battingTransition.TransitionToScoreBoard(NextSceneAfterGame());
    }

    public override void HandleCharacterKilled(Character killedCharacter, DeathType deathType, Damager? damager)
    {
        if (hasScored) return;
        UltraCricketRulesModifier? rulesModifier = CurrentRulesModifier;
        // Sides are -1 and 1, so negating the victim's side gives the opponent.
        int scorer = -killedCharacter.playerSide;
        Vector3 overHead = (killedCharacter.headRigidbody ? killedCharacter.headRigidbody!.position : killedCharacter.transform.position)
                           + new Vector3(0f, PopupAboveHead, 0f);
        // A headshot worth nothing falls through to the plain kill score, so a round type can
        // switch the bonus off without losing the kill.
        if (rulesModifier && deathType == DeathType.Headshot && rulesModifier!.HeadshotScore > 0)
        {
            ModifyScore(scorer, rulesModifier.HeadshotScore, true);
            ShowScorePopup(overHead, rulesModifier.HeadshotScore, GetTeamUIColor(scorer), false);
            SetBackgroundToOutColor();
            ShowBannerText(Localization.GetOrKey("BANNER_HEADSHOT"));
            if (_clappingHands) _clappingHands!.SetActive(true);
        }
        else if (rulesModifier && rulesModifier!.KillScore > 0)
        {
            ModifyScore(scorer, rulesModifier.KillScore, true);
            ShowScorePopup(overHead, rulesModifier.KillScore, GetTeamUIColor(scorer), false);
        }
        StadiumPerson.EverybodyLaugh(Laugh);
        Sound.PlayClaps(Vector3.zero, Claps, 1f);
    }
}
#pragma warning restore CA1050
