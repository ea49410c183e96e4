/*
 * Runs a small self-playing match, from the scoring keys to the victory card and the restart.
 * Build registers the assets and wires up the arena, and RulesTestRules then turns key presses or
 * a timer into calls to Score, which add to the totals in Globals until the round counts as
 * ending. The count of scores belongs to the rules object and starts at zero with each scene load,
 * while the totals in Globals last until RulesTestRestart clears them. RulesTestHud only reads the
 * rules and Globals, to show the modifier and the countdown.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Game.Content.Spine;
using ScriptableData.Events;

namespace Game.Content.Sandbox
{
    /// <summary>
    /// A match in miniature: two athletes, the scoreboard, and a rules object whose rounds end after a
    /// few runs. Every round reloads the scene; the score and round number carry on in the game state until
    /// a side reaches the target, the victory card shows, and a fresh game starts.
    /// </summary>
    public static class RulesTestScene
    {
        public const string Name = "RulesTest";
        public const string SlowMotionPath = "GameModifiers/Rules Test Slow Motion";
        public const string ScoreChannelPath = "Events/Rules Test Score";

        /// <summary>The scene's modifier and score channel; the scene itself registers with the other test scenes.</summary>
        public static void Register()
        {
            ArenaContent.RegisterAssets();
            // Build calls Register on every load of the scene, so both registrations are skipped
            // once the path is taken.
            if (!Resources.IsRegistered(SlowMotionPath))
                Resources.Register(SlowMotionPath, () => new RulesTestSlowMotion
                {
                    bannerMessage = "MODIFIER_SLOW_MOTION",
                    repeatCondition = GameModifierRepeatCondition.ExtraRounds,
                    minRepeatCount = 1,
                    maxRepeatCount = 3,
                });
            if (!Resources.IsRegistered(ScoreChannelPath)) Resources.Register(ScoreChannelPath, () => new ScoreEventData());
        }

        public static void Build()
        {
            Register();
            var rules = ArenaContent.BuildArena<RulesTestRules>("Rules Test Rules", GameType.None);
            // Relies on BuildArena having put at least one entry in the list, or the index throws.
            // With that one entry at 3 and slow motion at 1, a draw by weight gives slow motion
            // one time in four.
            rules.gameModifiers.weightedItems[0].weight = 3f;
            rules.gameModifiers.weightedItems.Add(new WeightedGameModifierItem { item = Resources.Load<GameModifier>(SlowMotionPath), weight = 1f });
            // One channel object is shared by the rules, which post to it, and by ScoreFanfare and
            // the animator below, so they must all get this same instance.
            rules.scoreChannel = Resources.Load<ScoreEventData>(ScoreChannelPath);
            ScoreFanfare.Add(rules.scoreChannel);
            rules.nextSceneName = "";

            var hud = rules.sceneObject.AddComponent<RulesTestHud>();
            hud.modifier = ArenaContent.Caption("Modifier", new Vector3(0f, 3.6f, 0f), 0.32f);
            hud.countdown = ArenaContent.Caption("Countdown", new Vector3(0f, 2.6f, 0f), 0.6f);
            ArenaContent.Caption("Keys", new Vector3(0f, -0.5f, 0f), 0.26f).text =
                "A / L: a run for left / right    Q / P: a four / a six    F5: end the round";

            var fanfare = new SceneObject("Score Fanfare");
            fanfare.transform.position = new Vector3(0f, 2.6f, 0f);
            var burst = fanfare.AddComponent<ParticleSystem>();
            burst.main.duration = 0.4f;
            burst.main.loop = false;
            burst.main.startLifetime = 0.9f;
            burst.main.startSpeed = 5f;
            burst.main.startSize = 0.18f;
            burst.main.gravityModifier = 1f;
            burst.main.startColor = new Color(1f, 0.86f, 0.3f, 1f);
            // With a duration of 0.4 and no loop, this rate gives about 64 particles a burst, the
            // last of them gone some 1.3 seconds after it starts.
            burst.emission.rateOverTime = 160f;
            burst.shape.angle = 70f;
            burst.shape.rotation = new Vector3(-90f, 0f, 0f);
            var animator = fanfare.AddComponent<ScoreAnimator>();
            animator.onScoreEvent = rules.scoreChannel;
            animator.resetSystems.Add(burst);

            new SceneObject("Rules Test Restart").AddComponent<RulesTestRestart>();
        }
    }

    /// <summary>
    /// Rounds end three runs after they start (or on F5); the first side to seven wins. With nobody at the keys
    /// a run goes up every so often, so the scene plays itself.
    /// </summary>
    public sealed class RulesTestRules : GameRules
    {
        /// <summary>
        /// Counts calls to Score, not the runs they bring: a six uses up one of the three, just as
        /// a single does.
        /// </summary>
        public int runsPerRound = 3;
        /// <summary>
        /// Compared with a side's total over all rounds of the game, not with its runs in this
        /// round.
        /// </summary>
        public int runsToWin = 7;
        public float autoRunInterval = 1.4f;
        public ScoreEventData? scoreChannel;

        int _runsThisRound;
        float _sinceRun;

        protected override void OnUpdate()
        {
            // Scoring stops once the round is ending, but the base update still runs each frame.
            // The else chain allows one score a frame, and the timer only counts in frames without
            // a key. Left alone, three scores 1.4 seconds apart fill a round in about 4.2 seconds
            // of game time.
            if (!IsRoundEnding())
            {
                if (Input.GetKeyDown(KeyCode.A)) Score(-1, 1);
                else if (Input.GetKeyDown(KeyCode.L)) Score(1, 1);
                else if (Input.GetKeyDown(KeyCode.Q)) Score(-1, 4);
                else if (Input.GetKeyDown(KeyCode.P)) Score(1, 6);
                else
                {
                    _sinceRun += Time.deltaTime;
                    if (_sinceRun >= autoRunInterval) Score(Engine.Random.value < 0.5f ? -1 : 1, 1);
                }
            }
            base.OnUpdate();
        }

        /// <summary>
        /// Side is -1 for left and 1 for right. Every score, from a key or the timer, restarts the
        /// wait for the next automatic run. Only fours and sixes are posted to the channel, at the
        /// batter's position, or at the origin if that side has no character.
        /// </summary>
        void Score(int side, int runs)
        {
            _sinceRun = 0f;
            _runsThisRound++;
            ModifyScore(side, runs);
            Character? batter = GetCharacterByPlayerSide(side);
            if (scoreChannel && (runs == 4 || runs == 6))
                scoreChannel!.Post(new ScoreEventPayload(side, runs, batter ? batter!.transform.position : Vector3.zero));
        }

        /// <summary>
        /// Nothing sets the count back, so once true this stays true until the scene is loaded
        /// again.
        /// </summary>
        public override bool IsRoundEnding() => _runsThisRound >= runsPerRound;

        /// <summary>
        /// Uses &gt;= because a four or a six can jump past the target, as from 5 to 11.
        /// </summary>
        public override bool AreVictoryConditionsMet()
        {
            Globals globals = Globals.Instance;
            return globals.leftPlayerScore >= runsToWin || globals.rightPlayerScore >= runsToWin;
        }

        /// <summary>
        /// The base work is done before the board is looked up, so a scene without a scoreboard
        /// loses only the card. Both sides can pass the target in one round; the higher total wins,
        /// and a level score goes to the left.
        /// </summary>
        public override void EndGame()
        {
            base.EndGame();
            Globals globals = Globals.Instance;
            ScoreboardUI? board = ScoreboardUI.Instance;
            if (!board) return;
            bool leftWon = globals.leftPlayerScore >= globals.rightPlayerScore;
            Team? winner = leftWon ? LeftTeam : RightTeam;
            board!.ShowVictoryText(winner ? Platform.Localisation.Localization.GetOrKey(winner!.teamName) : "", leftWon ? -1 : 1);
        }
    }

    /// <summary>Half speed for a round or two; undone when the round ends.</summary>
    public sealed class RulesTestSlowMotion : GameModifier
    {
        public float timeScale = 0.5f;

        public override void ApplyModifier() => Time.timeScale = timeScale;

        /// <summary>
        /// Goes back to 1, not to whatever scale was set before. The scale is global, so without
        /// this call the slow motion would carry on into later rounds.
        /// </summary>
        public override void RevertModifier() => Time.timeScale = 1f;
    }

    /// <summary>The round's modifier and the round-end countdown.</summary>
    public sealed class RulesTestHud : Behaviour
    {
        public WorldText? modifier;
        public WorldText? countdown;
        /// <summary>
        /// Starts at a value the countdown can't have, so the first update always writes the
        /// caption; after that the text is rebuilt only when the tenth changes.
        /// </summary>
        int _shownTenths = -1;
        bool _modifierShown;

        protected override void OnUpdate()
        {
            GameRules? rules = GameRules.Instance;
            if (!rules) return;
            if (!_modifierShown && modifier)
            {
                // The caption is written once per scene load, on the first update that finds the
                // rules, so the modifier must have been picked by then.
                _modifierShown = true;
                Globals globals = Globals.Instance;
                bool slow = rules!.currentGameModifier is RulesTestSlowMotion;
                modifier!.text = slow
                    ? "Slow motion round (" + globals.gameModifierRepeatCount.ToString(CultureInfo.InvariantCulture) + " of "
                      + globals.maxGameModifierRepeatCount.ToString(CultureInfo.InvariantCulture) + " repeats)"
                    : "Plain round";
            }
            // Rounds up, so the text reaches zero only when the timer does: 1.23 seconds gives 13
            // tenths and shows 1.3. A timer below zero counts as 0, which blanks the caption, as
            // does a round still in play.
            int tenths = rules!.IsRoundEnding() ? (int)Maths.Ceil(Maths.Max(0f, rules.roundEndTimer) * 10f) : 0;
            if (tenths == _shownTenths || !countdown) return;
            _shownTenths = tenths;
            countdown!.text = tenths > 0 ? "Round over in " + (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture) : "";
        }
    }

    /// <summary>After the victory card, a fresh game in the same scene.</summary>
    public sealed class RulesTestRestart : Behaviour
    {
        public float delay = 3f;

        protected override void OnEnable() => GameRules.OnGameCompleted += Completed;

        /// <summary>
        /// The event is static and outlives the scene, so without this a destroyed object would
        /// still be called after the reload.
        /// </summary>
        protected override void OnDisable() => GameRules.OnGameCompleted -= Completed;

        void Completed(GameType type)
        {
            _ = type;
            StartRoutine(Restart());
        }

        IEnumerator Restart()
        {
            // Waits in real seconds, so a changed time scale does not stretch the pause. The stats
            // must be cleared before the load, or the new scene would start with a total that
            // already meets the victory condition.
            yield return new WaitRealSeconds(delay);
            Globals.Instance.ResetGameStats();
            Engine.Scenes.Load(sceneObject.scene.buildIndex);
        }
    }
}
