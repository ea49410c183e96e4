/*
 * Turns key presses into commentary calls and edits of the match state in Globals.Instance, then
 * prints the result. OnStart sets that state to a fresh match; OnUpdate reads the keys, lets
 * PlayTour act while _touring holds, and refreshes the texts about ten times a second. Keyed kinds
 * and the tour's balls meet in Ball, which scores, reports and counts down the over. Ball leaves a
 * finished over or match as it stands: StartRound rolls it over, so a round start has to follow
 * before the sides change or the scores clear.
 */
using System.Text;
using Engine;
using Platform.Localisation;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// Asks the cup commentator for each kind on a key, Shift for the right side. R starts a round, Up and
    /// Down set the runs still needed, Left and Right the balls left in the over, B swaps the batting side.
    /// Until the first key it calls a little innings by itself, so an unattended run still speaks.
    /// </summary>
    public sealed class CommentaryTestBoard : Behaviour
    {
        public const int ScoreToWin = 30;

        /// <summary>Keys of the kinds, in the kinds' order from <see cref="AshesCommentType.BowledOut"/>.</summary>
        public static readonly KeyCode[] KindKeys =
        {
            KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha7,
            KeyCode.Alpha8, KeyCode.Alpha9, KeyCode.Alpha0, KeyCode.Q, KeyCode.W, KeyCode.E, KeyCode.T, KeyCode.Y,
            KeyCode.U, KeyCode.I,
        };
        /// <summary>
        /// Runs parallel to KindKeys: ShowKeys reads both with one index, and index i stands for
        /// enum value i + 1. A key added to one list needs its label at the same place in the
        /// other.
        /// </summary>
        static readonly string[] KindKeyLabels = { "1", "2", "3", "4", "5", "6", "7", "8", "9", "0", "Q", "W", "E", "T", "Y", "U", "I" };

        // the unattended innings: balls the cup really reports, with a round start now and then
        static readonly AshesCommentType[] Tour =
        {
            AshesCommentType.None, AshesCommentType.HitFour, AshesCommentType.Miss, AshesCommentType.HitSix,
            AshesCommentType.Wide, AshesCommentType.HitSingle, AshesCommentType.None, AshesCommentType.Headshot,
            AshesCommentType.HitSix, AshesCommentType.NoBall, AshesCommentType.HitDouble, AshesCommentType.KnockedOut,
        };

        public WorldText? keys, spoken, state, history;

        /// <summary>
        /// Shared by ShowKeys and Show. Each text starts with Clear and is copied out with ToString
        /// before the next one begins.
        /// </summary>
        readonly StringBuilder _text = new(512);
        /// <summary>
        /// _untilTour counts scaled time and _untilShow unscaled time. _untilShow starts at zero,
        /// so the first update already draws.
        /// </summary>
        float _untilTour = 0.5f, _untilShow;
        int _tour;
        bool _touring = true;
        string _lastClip = "";

        /// <summary>
        /// A batsmanSide of -1 means the left side bats, 1 the right. The round number starts at 0
        /// because StartRound adds one before it tests for round 1, the round that gets the opening
        /// line.
        /// </summary>
        protected override void OnStart()
        {
            Globals g = Globals.Instance;
            g.scoreToWin = ScoreToWin;
            g.batsmanSide = -1;
            g.leftPlayerScore = g.rightPlayerScore = 0;
            g.ballsLeftInOver = 6;
            g.roundNumber = 0;
            ShowKeys();
        }

        protected override void OnUpdate()
        {
            bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
            // Shift picks the side the commentator is told about; it does not change who is
            // credited with the runs, which Ball takes from batsmanSide.
            for (int i = 0; i < KindKeys.Length; i++)
                if (Input.GetKeyDown(KindKeys[i])) Ask((AshesCommentType)(i + 1), shift);
            if (Input.GetKeyDown(KeyCode.R)) { _touring = false; StartRound(); }
            // The arrows and B edit the state without touching _touring, so the tour plays on from
            // the edited values. The comment keys and R end it for good.
            if (Input.GetKeyDown(KeyCode.UpArrow)) SetRunsNeeded(RunsNeeded + 1);
            if (Input.GetKeyDown(KeyCode.DownArrow)) SetRunsNeeded(RunsNeeded - 1);
            if (Input.GetKeyDown(KeyCode.LeftArrow)) SetBallsLeft(Globals.Instance.ballsLeftInOver - 1);
            if (Input.GetKeyDown(KeyCode.RightArrow)) SetBallsLeft(Globals.Instance.ballsLeftInOver + 1);
            if (Input.GetKeyDown(KeyCode.B)) SwapBattingSide();
            if (Input.GetKeyDown(KeyCode.A)) Event(CommentatorAshes.CommentOnTeaTime);
            if (Input.GetKeyDown(KeyCode.S)) Event(CommentatorAshes.CommentOnRain);
            if (Input.GetKeyDown(KeyCode.D)) Event(CommentatorAshes.CommentOnSlowMotion);
            if (Input.GetKeyDown(KeyCode.F)) Event(CommentatorAshes.CommentOnTwoBowlers);
            if (Input.GetKeyDown(KeyCode.G)) Event(CommentatorAshes.CommentOnHitDuck);
            if (Input.GetKeyDown(KeyCode.H)) Event(CommentatorAshes.CommentOnStartOfEPLRound);
            if (Input.GetKeyDown(KeyCode.J)) Event(CommentatorAshes.CommentOnEndOfOver);
            if (Input.GetKeyDown(KeyCode.K)) Event(CommentatorAshes.CommentOnStatusUpdate);
            if (Input.GetKeyDown(KeyCode.L)) Event(Commentator.CommentOnGeneral);
            if (Input.GetKeyDown(KeyCode.N)) { _touring = false; Commentator.CommentOnKnighted(shift); }
            if (Input.GetKeyDown(KeyCode.M))
            {
                _touring = false;
                if (shift) Commentator.CommentOnTeamwonOpponent();
                else Commentator.CommentOnTeamwonPlayer();
            }

            // Comes after the keys, so a press that ends the tour also keeps it from adding a ball
            // in the same frame.
            if (_touring) PlayTour();
            // Unscaled time keeps the readout refreshing when the game's time scale is slowed or
            // stopped.
            _untilShow -= Time.unscaledDeltaTime;
            if (_untilShow <= 0f) { _untilShow = 0.1f; Show(); }
        }

        void Ask(AshesCommentType kind, bool opposing)
        {
            _touring = false;
            Ball(kind, opposing);
        }

        // As the cup does it: the runs are scored first, then the ball is reported, and it uses up one of the over.
        static void Ball(AshesCommentType kind, bool opposing)
        {
            Globals g = Globals.Instance;
            // Kinds without runs, wides and no-balls included, score 0 here. The total is not
            // capped: a four at 28 makes 32, RunsNeeded then reads -2, and the next StartRound
            // sees a won match.
            int runs = kind switch
            {
                AshesCommentType.HitSix => 6,
                AshesCommentType.HitFour => 4,
                AshesCommentType.HitDouble => 2,
                AshesCommentType.HitSingle => 1,
                _ => 0,
            };
            if (g.batsmanSide == 1) g.rightPlayerScore += runs;
            else g.leftPlayerScore += runs;
            CommentatorAshes.MakeCommentOfType(kind, opposing);
            // The clamp in SetBallsLeft holds the count at 0, so further balls after the sixth are
            // still reported and scored until StartRound opens a new over.
            SetBallsLeft(g.ballsLeftInOver - 1);
        }

        void Event(System.Action line)
        {
            _touring = false;
            line();
        }

        // Waits for the gate, so the tour walks the history as a match with room between balls would.
        void PlayTour()
        {
            // The timer keeps falling below zero while the gate is shut, so the next entry plays
            // on the first update that finds it open. The 1.1 seconds are counted from that
            // moment.
            _untilTour -= Time.deltaTime;
            if (_untilTour > 0f || !Commentator.CanCommentNow()) return;
            _untilTour = 1.1f;
            AshesCommentType kind = Tour[_tour];
            _tour = (_tour + 1) % Tour.Length;
            // None in the tour stands for a round start, not a ball. One lap scores 4 + 6 + 1 + 6
            // + 2 = 19 for a side, short of the 30 to win, and its ten balls run the over down to
            // 0, so the wrapped-round None changes sides.
            if (kind == AshesCommentType.None) StartRound();
            else Ball(kind, Globals.Instance.batsmanSide == 1);
        }

        /// <summary>What the cup rules say at a round's start: the opening in round 1, later a status line when one is due.</summary>
        public static void StartRound()
        {
            Globals g = Globals.Instance;
            // This test must come before the one for the over. It refills the balls to 6, so a
            // match won on the last ball changes sides once; the other order would swap them twice
            // and add an end-of-over line.
            if (g.leftPlayerScore >= g.scoreToWin || g.rightPlayerScore >= g.scoreToWin)
            {
                // the match is won: a new one, the other side batting first
                g.leftPlayerScore = g.rightPlayerScore = 0;
                g.roundNumber = 0;
                g.ballsLeftInOver = 6;
                g.batsmanSide = g.batsmanSide == 1 ? -1 : 1;
            }
            if (g.ballsLeftInOver <= 0)
            {
                // the over is done: the other side bats
                g.ballsLeftInOver = 6;
                g.batsmanSide = g.batsmanSide == 1 ? -1 : 1;
                // The number has not gone up yet, so it counts rounds already begun. An over used
                // up within round 1 changes sides without this line.
                if (g.roundNumber > 1) CommentatorAshes.CommentOnEndOfOver();
            }
            g.roundNumber++;
            if (g.roundNumber == 1)
            {
                // The history is cleared before the opening line is asked for, so the new match
                // does not start with the old one's comments in it.
                CommentatorAshes.ResetRecentComments();
                Commentator.CommentOnStartOfRound(1f);
            }
            else CommentatorAshes.TryCommentOnImportantStatus();
        }

        static int RunsNeeded
        {
            get
            {
                Globals g = Globals.Instance;
                return g.scoreToWin - (g.batsmanSide == 1 ? g.rightPlayerScore : g.leftPlayerScore);
            }
        }

        static void SetRunsNeeded(int runs)
        {
            Globals g = Globals.Instance;
            // Works backwards from the target to the batting side's score. With 30 to win, asking
            // for 12 sets 18; asking for 31 would give -1 and is held at 0, and a negative request
            // is held at 30. Setting 0 makes the next StartRound begin a new match.
            int score = Maths.Clamp(g.scoreToWin - runs, 0, g.scoreToWin);
            if (g.batsmanSide == 1) g.rightPlayerScore = score;
            else g.leftPlayerScore = score;
        }

        static void SetBallsLeft(int balls) => Globals.Instance.ballsLeftInOver = Maths.Clamp(balls, 0, 6);

        static void SwapBattingSide()
        {
            Globals g = Globals.Instance;
            // Anything but 1 counts as left and becomes 1, the same test used for scoring. The
            // scores and the round number stay; the new side gets a full over.
            g.batsmanSide = g.batsmanSide == 1 ? -1 : 1;
            g.ballsLeftInOver = 6;
        }

        void ShowKeys()
        {
            // Runs once, from OnStart, so the text has to be assigned before then or the key list
            // stays blank.
            if (!keys) return;
            _text.Clear().Append("kinds (Shift: right side)\n");
            for (int i = 0; i < KindKeys.Length; i++)
                _text.Append('[').Append(KindKeyLabels[i]).Append("] ").Append(((AshesCommentType)(i + 1)).ToString()).Append('\n');
            _text.Append("\n[R] start a round   [B] swap batting side\n[Up/Down] runs needed   [Left/Right] balls left\n")
                .Append("[A] tea  [S] rain  [D] slow  [F] two bowlers\n[G] duck  [H] league start  [J] end of over\n")
                .Append("[K] status  [L] general  [N] knighted  [M] won");
            keys!.text = _text.ToString();
        }

        void Show()
        {
            Globals g = Globals.Instance;
            // Can be missing, so the flags read from it below fall back to no note and "no".
            CommentatorAshes? cup = CommentatorAshes.ashesCommentary;
            var source = Commentator.commentarySource;
            if (state)
            {
                _text.Clear()
                    .Append(_touring ? "calling an innings - press a key\n" : "\n")
                    .Append("round ").Append(g.roundNumber).Append("   batting: ").Append(g.batsmanSide == 1 ? "right" : "left").Append('\n')
                    .Append("runs needed ").Append(RunsNeeded).Append(" of ").Append(g.scoreToWin)
                    .Append("   balls left ").Append(g.ballsLeftInOver).Append('\n')
                    .Append("silence ").Append(Commentator.silenceTime.ToString("F2", System.Globalization.CultureInfo.InvariantCulture)).Append(" s")
                    .Append("   gate ").Append(Commentator.CanCommentNow() ? "open" : "shut").Append('\n')
                    .Append("comment ").Append(source.IsPlaying ? "playing" : source.IsSet ? "finished" : "none")
                    .Append(cup && cup!.lastCommentCanBeInterrupted ? " (interruptible)" : "").Append('\n')
                    .Append("status line due ").Append(cup && cup!.waitingForStatusComment ? "yes" : "no")
                    .Append("   nearest ").Append(CommentatorAshes.nearestScoreToVictory);
                state!.text = _text.ToString();
            }
            if (history)
            {
                var events = CommentatorAshes.recentCommentEvents;
                _text.Clear().Append("history (").Append(events.Count).Append(")\n");
                // Walks the list backwards, so its last entry is printed on top.
                for (int i = events.Count - 1; i >= 0; i--) _text.Append(events[i].ToString()).Append('\n');
                history!.text = _text.ToString();
            }
            var live = source.Instance;
            string clip = live && live!.Clip ? live.Clip!.name : "";
            // An empty name leaves the last line on screen after the voice stops. The name is also
            // the localisation key, and comparing it with _lastClip avoids looking up the same
            // words on each refresh; a clip repeated straight away changes nothing.
            if (clip.Length > 0 && clip != _lastClip && spoken)
            {
                _lastClip = clip;
                spoken!.text = "\u201C" + Localization.GetOrKey(clip) + "\u201D";
            }
        }
    }
}
