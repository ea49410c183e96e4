/*
 * Drives the challenge and achievement code by hand and prints the result. OnStart sets the
 * globals for a human on the left, finds the ChallengeManager and adds a listener of its own.
 * OnUpdate then turns keys, or the timed tour, into calls to Raise, HumanSix, RoundEnd or
 * FreshChallenges. Challenge progress comes back through the manager's incrementedRequirement
 * event, while the listener's counters are simply read when drawing. Changes only set a dirty
 * flag, and Show rebuilds the texts and icons at the end of the update.
 */
using System.Globalization;
using System.Text;
using Engine;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// Raises a game event on a key (in the events' order), passes a human six and a round end to its own
    /// achievement listener, and shows the goals and the statistics. Until the first key it plays a little
    /// tour of events by itself, once through, so an unattended run shows goals moving. It counts towards the
    /// stored profile like a match would.
    /// </summary>
    public sealed class ChallengeTestBoard : Behaviour
    {
        /// <summary>World units between two challenge blocks in the list.</summary>
        public const float BlockHeight = 0.8875f;

        /// <summary>One key per event, in the events' order from <see cref="GameEvent.CompletedAnyGame"/>.</summary>
        public static readonly KeyCode[] EventKeys =
        {
            KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha7,
            KeyCode.Alpha8, KeyCode.Alpha9, KeyCode.Alpha0, KeyCode.Q, KeyCode.W, KeyCode.E, KeyCode.R, KeyCode.T, KeyCode.Y,
            KeyCode.U, KeyCode.I, KeyCode.O, KeyCode.P, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.F, KeyCode.G, KeyCode.H,
            KeyCode.J, KeyCode.K, KeyCode.L, KeyCode.Z, KeyCode.X, KeyCode.C, KeyCode.V,
        };
        /// <summary>
        /// Matches EventKeys index for index; ShowKeys reads one label per key, so both arrays must
        /// grow together.
        /// </summary>
        static readonly string[] KeyLabels =
        {
            "1", "2", "3", "4", "5", "6", "7", "8", "9", "0", "Q", "W", "E", "R", "T", "Y", "U", "I", "O", "P",
            "A", "S", "D", "F", "G", "H", "J", "K", "L", "Z", "X", "C", "V",
        };

        // the unattended tour: events the starting challenges count
        static readonly GameEvent[] Tour =
        {
            GameEvent.ScoredRuns, GameEvent.ScoredSix, GameEvent.KilledCharacter, GameEvent.ScoredRuns, GameEvent.Headshot,
            GameEvent.BowledOut, GameEvent.KilledCharacter, GameEvent.CaughtOut,
        };

        /// <summary>Runs added by the runs key: a six.</summary>
        public const int RunsPerPress = 6;

        /// <summary>
        /// The scene fills these in before the board starts. A text left null is skipped when
        /// drawing, and a shorter icon array just shows fewer icons.
        /// </summary>
        public WorldText? keys, challenges, statistics, lastEvent;
        public SpriteRenderer[] icons = System.Array.Empty<SpriteRenderer>();

        ChallengeManager? _manager;
        AchievementListener? _listener;
        /// <summary>
        /// One builder shared by ShowKeys and both halves of Show, so each use must clear it first.
        /// </summary>
        readonly StringBuilder _text = new(1024);
        float _untilTour = 0.4f;
        int _tour;
        /// <summary>
        /// Touring goes false at the first key and is not set again. Dirty starts true so that the
        /// first update draws the board.
        /// </summary>
        bool _touring = true, _dirty = true;

        public AchievementListener? Listener => _listener;

        protected override void OnStart()
        {
            // one human on the left, batting, so the listener counts
            Globals g = Globals.Instance;
            g.isLeftPlayerAI = false;
            g.isRightPlayerAI = true;
            g.isWarmupGame = false;
            g.batsmanSide = -1;

            _manager = FindObjectOfType<ChallengeManager>();
            _listener = sceneObject.AddComponent<AchievementListener>();
            _listener.AttachToScene();
            // Paired with the unsubscribe in OnDestroy; without that the manager would keep
            // calling a destroyed board.
            if (_manager) _manager!.incrementedRequirement += OnIncremented;
            ShowKeys();
        }

        protected override void OnDestroy()
        {
            if (_manager) _manager!.incrementedRequirement -= OnIncremented;
        }

        protected override void OnUpdate()
        {
            // The index is cast straight to the event, so a key's place in the array must equal
            // the event's numeric value: Q, at index 10, raises event 10.
            for (int i = 0; i < EventKeys.Length; i++)
                if (Input.GetKeyDown(EventKeys[i])) { _touring = false; Raise((GameEvent)i); }
            if (Input.GetKeyDown(KeyCode.Space)) { _touring = false; HumanSix(); }
            if (Input.GetKeyDown(KeyCode.Return)) { _touring = false; RoundEnd(); }
            if (Input.GetKeyDown(KeyCode.Backspace)) { _touring = false; FreshChallenges(); }
            // Runs after the key checks, so a key pressed in this frame stops the tour before it
            // can raise another event.
            if (_touring && _tour < Tour.Length) PlayTour();
            if (_dirty) Show();
        }

        /// <summary>Counts the event once (runs by a six's worth).</summary>
        public void Raise(GameEvent gameEvent)
        {
            // Runs count by amount and everything else by one: one ScoredRuns press adds 6, one
            // ScoredSix adds 1.
            if (_manager) _manager!.IncrementChallengeRequirements(gameEvent, gameEvent == GameEvent.ScoredRuns ? RunsPerPress : 1);
        }

        /// <summary>A six by the human side, as the cup would report it.</summary>
        public void HumanSix()
        {
            // The listener and the manager are told separately: the listener gets the score change
            // for side -1, the manager gets two events, 6 runs and 1 six.
            if (_listener) _listener!.OnScoreModified(-1, 6);
            Raise(GameEvent.ScoredRuns);
            Raise(GameEvent.ScoredSix);
        }

        public void RoundEnd()
        {
            // Set before the call so that it already holds while the listener handles the round
            // end. The redraw is asked for by hand, because the listener's counters do not pass
            // through OnIncremented.
            Globals.Instance.wasLastBallReleased = true;
            if (_listener) _listener!.OnRoundEnded();
            _dirty = true;
        }

        void FreshChallenges()
        {
            // Both lists are emptied before seeding, so the starting challenges replace the old
            // progress instead of joining it. The tracked values belong to the old goals, and null
            // makes Show leave out its "was" notes.
            PlayerProfileManager profiles = PlayerProfileManager.Instance;
            profiles.Profile.challenges.Clear();
            profiles.Profile.completedChallenges.Clear();
            profiles.SeedStartingChallenges();
            Globals.Instance.trackedChallengeRequirementValues = null;
            _dirty = true;
        }

        void PlayTour()
        {
            // The first event comes after 0.4 seconds and the rest at least half a second apart. A
            // round ends after every fourth event, so the eight entries give two round ends, the
            // second straight after the last event.
            _untilTour -= Time.deltaTime;
            if (_untilTour > 0f) return;
            _untilTour = 0.5f;
            GameEvent next = Tour[_tour++];
            // Goes through HumanSix so that the listener hears of the six as well; this also
            // raises ScoredRuns.
            if (next == GameEvent.ScoredSix) HumanSix();
            else Raise(next);
            if (_tour % 4 == 0) RoundEnd();
        }

        void OnIncremented(GameEvent gameEvent, int amount)
        {
            if (lastEvent) lastEvent!.text = gameEvent + " +" + amount.ToString(CultureInfo.InvariantCulture);
            _dirty = true;
        }

        void ShowKeys()
        {
            if (!keys) return;
            _text.Clear();
            for (int i = 0; i < EventKeys.Length; i++)
                _text.Append(KeyLabels[i]).Append("  ").Append((GameEvent)i).Append('\n');
            _text.Append("Space  a human six\nEnter  round end\nBksp  fresh challenges");
            keys!.text = _text.ToString();
        }

        void Show()
        {
            // Cleared before drawing, so a change flagged during the drawing still gets its own
            // redraw.
            _dirty = false;
            PlayerProfile profile = PlayerProfileManager.Instance.Profile;
            GameConfig? config = Globals.Instance.GameConfig;
            var tracked = Globals.Instance.trackedChallengeRequirementValues;
            _text.Clear();
            int shown = 0;
            foreach (ChallengeData data in profile.challenges)
            {
                Challenge? asset = config ? config!.GetChallengeAssetByName(data.challengeName) : null;
                // Challenges beyond the last icon are still listed as text. A missing config or
                // asset clears the icon, so no old picture stays beside a new name.
                if (shown < icons.Length && icons[shown]) icons[shown].sprite = asset ? asset!.challengeIcon : null;
                shown++;
                // the icon sits at the block's left
                _text.Append("     ").Append(data.challengeName);
                if (data.isFrozen) _text.Append("  (frozen)");
                if (data.IsCompleted) _text.Append("  DONE");
                _text.Append('\n');
                // Counts the name line plus one per goal, then pads to four to match the icon
                // spacing. Two goals make three lines and one blank; more than three goals would
                // push later blocks below their icons.
                int lines = 1;
                foreach (ChallengeRequirementData goal in data.challengeRequirements)
                {
                    _text.Append("     ").Append(ChallengeRequirement.DescriptionOf(goal.gameEvent)).Append("  ")
                        .Append(goal.currentValue.ToString(CultureInfo.InvariantCulture)).Append(" / ")
                        .Append(goal.requiredValue.ToString(CultureInfo.InvariantCulture));
                    // Shows the tracked value only where it differs from the current one: a goal
                    // tracked at 1 and now at 3 reads "(was 1)".
                    if (tracked != null && tracked.TryGetValue(goal, out int before) && before != goal.currentValue)
                        _text.Append("  (was ").Append(before.ToString(CultureInfo.InvariantCulture)).Append(')');
                    _text.Append('\n');
                    lines++;
                }
                // blocks line up with the icons
                for (; lines < 4; lines++) _text.Append('\n');
            }
            // Blanks the icons left over when fewer challenges are active than there are slots.
            for (int i = shown; i < icons.Length; i++)
                if (icons[i]) icons[i].sprite = null;
            if (profile.challenges.Count == 0) _text.Append("No active challenges");
            if (challenges) challenges!.text = _text.ToString();

            if (!statistics || !_listener) return;
            _text.Clear();
            // With no entry for the left side the lookup fails and sixes is 0, which is what gets
            // printed.
            _listener!.hattrick.scoredSixesCount.TryGetValue(-1, out int sixes);
            _text.Append("Achievement statistics\n")
                .Append("Sixes in a row (left): ").Append(sixes.ToString(CultureInfo.InvariantCulture)).Append(" of ")
                .Append(AchievementManager.k_HattrickSixes.ToString(CultureInfo.InvariantCulture)).Append('\n')
                .Append("Balls bowled: ").Append(_listener.testMatch.ballsBowledCount.ToString(CultureInfo.InvariantCulture))
                .Append(" of ").Append(AchievementManager.k_TestMatchBallsBowled.ToString(CultureInfo.InvariantCulture))
                .Append("   scoring events: ").Append(_listener.testMatch.runsCount.ToString(CultureInfo.InvariantCulture)).Append('\n')
                .Append("Rounds both sides scored: ").Append(_listener.twelfthMan.roundCount.ToString(CultureInfo.InvariantCulture));
            statistics!.text = _text.ToString();
        }
    }
}
