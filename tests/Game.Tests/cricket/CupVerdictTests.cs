/*
 * Plays one chosen cup verdict in a loaded arena and checks what follows: score, popup, spoken
 * line, bowling difficulty, scoreboard or the round's end timer. Most tests call LoadCup for a
 * round with the batsman on the right, then Play, which turns a verdict's name into a ball
 * position, a broken wicket or a direct handler call. Sides are numbered -1 for left and 1 for
 * right throughout. Scores, sides and difficulty live in the shared Globals and some rain state is
 * static on the rules, so a test sets what it depends on before acting and reads the results from
 * the same places.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Game.Content.Cricket;
using Game.Content.Spine;
using Game.Tests.Presentation.Commentary;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Cricket
{
    /// <summary>What a player sees and hears of each of the cup's verdicts, and what it does to the computer's bowling.</summary>
    public class CupVerdictTests : StartupFixture
    {
        /// <summary>
        /// The same path as the rules tests use, which is why the constructor registers the arena
        /// only when the path is still unknown.
        /// </summary>
        const string CupScene = AshesWorldCupRulesTests.CupScene;

        /// <summary>
        /// xUnit builds a new instance for each test case, so this runs again before every one of
        /// them and has to tolerate what an earlier run registered.
        /// </summary>
        public CupVerdictTests()
        {
            SkipWarmups();
            Prefs.UseMemory();
            Game.Content.ContentRegistry.RegisterAll();
            if (Scenes.IndexOf(CupScene) < 0) Scenes.Register(CupScene, ArenaContent.BuildCupArena);
        }

        /// <summary>The cup arena, the right side batting.</summary>
        AshesWorldCupRules LoadCup(bool computerBowls = false)
        {
            // The scripted source has no key pressed here, so nothing the tests see comes from a
            // player's input.
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            InputContent.CreateInitialiser();
            Globals g = Globals.Instance;
            // This is the toss side, not the final batting side: opening the round hands the bat
            // across, so -1 here puts the batsman on side 1, as the last assertion confirms. The
            // bowler is then on the left, which is why computerBowls makes the left side the
            // computer's and otherwise the right side is.
            g.batsmanSide = -1;
            (g.isLeftPlayerAI, g.isRightPlayerAI) = (computerBowls, !computerBowls);
            Scenes.Load(CupScene);
            Host.Step(60, Frame);
            // Fails at once if the scene opened with other rules, before a verdict is played
            // against the wrong ones.
            var rules = Assert.IsType<AshesWorldCupRules>(GameRules.Instance);
            Assert.True(rules.bowler && rules.batsman);
            Assert.Equal(1, rules.batsman!.playerSide);
            return rules;
        }

        /// <summary>
        /// Struck and Play adjust the returned ball further, so the position given here is only the
        /// start of a verdict's setup.
        /// </summary>
        static Ball LooseBall(AshesWorldCupRules rules, Vector3 at) => AshesWorldCupRulesTests.LooseBall(rules, at);

        /// <summary>
        /// Fakes the aftermath of a hit without a swing of the bat: the flag, the bounce count and
        /// the velocity are what the rules go by. In Play, no bounce makes a six; one bounce at
        /// speed 8 makes a four but at 5.5 only a two; two bounces at speed 3 make a one.
        /// </summary>
        static void Struck(AshesWorldCupRules rules, Vector3 at, Vector3 velocity, int bouncesAfterHit)
        {
            Ball ball = LooseBall(rules, at);
            ball.hasBeenHit = true;
            ball.numGroundBouncesAfterHit = bouncesAfterHit;
            ball.Rigidbody!.velocity = velocity;
        }

        /// <summary>
        /// A bare modifier is enough because the rules tell these rounds apart by name: a kill
        /// under BowlersName is worth 4 in the popup test, one under "Boxing" is worth 1.
        /// </summary>
        static NoModifier Named(string name)
        {
            var m = DataAsset.CreateInstance<NoModifier>();
            m.name = name;
            return m;
        }

        /// <summary>Plays one verdict in the loaded arena: the batsman on the right, the bowler on the left.</summary>
        void Play(AshesWorldCupRules rules, string verdict)
        {
            // Cases that break only prepare the scene and need the single frame at the end for the
            // rules to judge it. Cases that return have already been judged, by a direct handler
            // call or by their own wait. There is no default, so a misspelt verdict just steps a
            // frame and its test fails on the missing result.
            switch (verdict)
            {
                // The batsman stands on the right, so x = -14 is out of the picture on the
                // bowler's own side, while x = 14 in the miss below is past the batsman.
                case "wide behind": LooseBall(rules, new Vector3(-14f, 1f, 0f)); break;
                case "wide high": LooseBall(rules, new Vector3(14f, 30f, 0f)); break;
                case "miss": LooseBall(rules, new Vector3(14f, 1f, 0f)); break;
                case "no-ball":
                    // Left low in the middle, the ball has to come to rest and stay there before
                    // it is called, so this waits up to 240 frames for the flag instead of one.
                    LooseBall(rules, new Vector3(0f, 0.2f, 0f));
                    Assert.True(RunUntil(() => Globals.Instance.wasLastBallWide, 240));
                    return;
                case "six": Struck(rules, new Vector3(0f, 30f, 0f), new Vector3(4f, 9f, 0f), 0); break;
                case "four": Struck(rules, new Vector3(14f, 1f, 0f), new Vector3(8f, 0f, 0f), 1); break;
                case "two": Struck(rules, new Vector3(14f, 1f, 0f), new Vector3(5.5f, 0f, 0f), 1); break;
                case "one": Struck(rules, new Vector3(14f, 1f, 0f), new Vector3(3f, 0f, 0f), 2); break;
                case "league goal":
                    // The mode is switched on the loaded cup arena, so only the judging changes.
                    // The broken wicket is the batsman's, and the goal goes to the left.
                    rules.gameType = GameType.EnglandPremierLeague;
                    rules.wickets[0].areBailsDislodged = true;
                    break;
                case "two wickets":
                    rules.SpawnWicket(-1);
                    // Single also checks that exactly one wicket stands on the left after the
                    // spawn; breaking it scores for the right.
                    rules.wickets.Single(w => w.side == -1).areBailsDislodged = true;
                    break;
                case "headshot": rules.HandleCharacterKilled(rules.batsman!, DeathType.Headshot, null); return;
                case "bowler knocked out": rules.HandleCharacterKilled(rules.bowler!, DeathType.Default, null); return;
                case "bowler felled":
                    // Crediting the ball to the batsman is what separates this from the own-ball
                    // cases below: the bowler falls to the same death type, but no own-ball line
                    // is expected.
                    LooseBall(rules, new Vector3(0f, 3f, 0f)).thrower = rules.batsman;
                    rules.HandleCharacterKilled(rules.bowler!, DeathType.Ball, null);
                    return;
                case "own ball":
                case "own ball struck":
                    // The bat count alone decides the line: at 0 the bowler was felled by his own
                    // delivery and the commentator says so, at 1 the bat has sent it back and he
                    // stays silent.
                    LooseBall(rules, new Vector3(0f, 3f, 0f)).batHitCount = verdict == "own ball" ? 0 : 1;
                    rules.HandleCharacterKilled(rules.bowler!, DeathType.Ball, null);
                    return;
                case "bowlers kill":
                    rules.currentGameModifier = Named(AshesWorldCupRules.BowlersName);
                    rules.HandleCharacterKilled(rules.batsman!, DeathType.Default, null);
                    return;
                case "boxing kill":
                    rules.currentGameModifier = Named("Boxing");
                    rules.HandleCharacterKilled(rules.batsman!, DeathType.Default, null);
                    return;
                // The popup test looks for the points at this same position, so change both
                // together.
                case "duck": rules.HandleDuckDeath(new Vector3(2f, 1f, 0f), rules.bowler); return;
                case "rain":
                    // Rain scores alternate, so recording the left as the last side makes the next
                    // score fall to the right, as the popup test expects.
                    AshesWorldCupRules.randomScoreSide = -1;
                    // Short enough to run out within the one frame stepped below.
                    rules.randomScoreDelay = 0.01f;
                    break;
            }
            Host.Step(1, Frame);
        }

        static Vector3 Head(Character c) => c.headRigidbody!.position;

        // every points popup shows its amount in the scorer's colour: at the ball, the wicket, the head or the
        // duck, or, for a ball that left the picture, brought in at the screen's edge
        [Theory]
        [InlineData("wide behind", 1, 1, "edge")]
        [InlineData("four", 4, 1, "edge")]
        [InlineData("no-ball", 1, 1, "ball")]
        [InlineData("league goal", 1, -1, "over the wicket")]
        [InlineData("two wickets", 4, 1, "over the wicket")]
        [InlineData("headshot", 2, -1, "ball")]
        [InlineData("bowler felled", 1, 1, "ball")]
        [InlineData("bowlers kill", 4, -1, "over the head")]
        [InlineData("boxing kill", 1, -1, "over the head")]
        [InlineData("duck", 1, -1, "duck")]
        // the rain's amount is its own draw
        [InlineData("rain", -1, 1, "over the rain head")]
        public void EachScoreShowsItsPopupInTheScorersColourWhereItHappened(string verdict, int points, int side, string where)
        {
            AshesWorldCupRules rules = LoadCup();
            // The set copies the popups already showing, so the assertion after the verdict counts
            // only new ones.
            var before = new HashSet<PointsPopup>(Active());
            // Taken before the verdict, because a kill or a later frame can move the head away
            // from where the popup is measured.
            Vector3 batsmanHead = Head(rules.batsman!);
            Play(rules, verdict);
            Wicket broken = verdict == "two wickets" ? rules.wickets.Single(w => w.side == -1) : rules.wickets[0];

            PointsPopup popup = Assert.Single(Active(), p => !before.Contains(p));
            // The rain row passes -1 because its amount is random. Both scores start at nothing
            // and one side scores, so their sum is the amount drawn: 0 and 2 give a popup of 2.
            int shown = points > 0 ? points : Globals.Instance.leftPlayerScore + Globals.Instance.rightPlayerScore;
            Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), popup.starText!.text);
            Assert.Equal(rules.GetTeamUIColor(side), popup.starSpriteRenderer!.color);
            Vector3 at = popup.transform.position;
            Camera cam = Camera.main!;
            // The orthographic size is half the picture's height, so multiplying by the aspect
            // gives half its width. With a size of 9 and an aspect of 1.5, for example, that is
            // 13.5, and the edge case accepts distances from 11.5 to 14.5.
            float halfWidth = cam.orthographicSize * cam.aspect;
            switch (where)
            {
                case "edge":
                    // The absolute distance lets one check serve both edges: the wide leaves on
                    // the left and the four on the right.
                    Assert.InRange(Maths.Abs(at.x - cam.transform.position.x), halfWidth - 2f, halfWidth + 1f);
                    break;
                case "ball": Near(rules.ball!.transform.position, at); break;
                case "over the wicket": Near(broken.transform.position + Vector3.up, at); break;
                case "over the head": Near(batsmanHead + new Vector3(0f, 0.3f, 0f), at, 0.25f); break;
                case "over the rain head": Near(batsmanHead + new Vector3(0f, 0.5f, 0f), at, 0.25f); break;
                case "duck": Near(new Vector3(2f, 1f, 0f), at); break;
            }
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// The activity filter runs when the result is enumerated, not when this is called, so a
        /// caller who wants a snapshot must copy it, as the popup test does with its set.
        /// </summary>
        static IEnumerable<PointsPopup> Active() => EngineObject.FindObjectsOfType<PointsPopup>().Where(p => p.sceneObject.activeInHierarchy);

        /// <summary>
        /// Measures straight-line distance, so the tolerance covers all three axes together.
        /// </summary>
        static void Near(Vector3 expected, Vector3 actual, float within = 0.15f) =>
            Assert.True((expected - actual).magnitude < within, $"expected near {expected}, was {actual}");

        // the commentator names each verdict, in the voice for the side it concerns
        [Theory]
        [InlineData("wide behind", "throwBehindBank")]
        [InlineData("wide high", "bowledWideBank")]
        [InlineData("miss", "missBankOpposing")]
        [InlineData("no-ball", "noBallBank")]
        [InlineData("six", "hitSixBankOpposing")]
        [InlineData("four", "hitFourBankOpposing")]
        [InlineData("two", "hitDoubleBankOpposing")]
        [InlineData("one", "hitSingleBankOpposing")]
        [InlineData("headshot", "headShotBankOpposing")]
        [InlineData("bowler knocked out", "knockedOutBank")]
        [InlineData("own ball", "knockedOutByOwnBall")]
        [InlineData("bowler felled", "-")]
        [InlineData("own ball struck", "-")]
        [InlineData("duck", "hitDuckBank")]
        public void TheCommentatorNamesEachVerdictForItsSide(string verdict, string line)
        {
            AshesWorldCupRules rules = LoadCup();
            Globals.Instance.commentaryOn = true;
            // Uses the commentator the arena brought, or creates one when there is none.
            CommentatorAshes voice = CommentatorAshes.ashesCommentary ?? VoiceProbe.New<CommentatorAshes>();
            // Gives each bank its own name, so that the probe can report which one is being spoken
            // from; "-" stands for silence.
            VoiceProbe.NameEveryBank(voice);
            // Whatever the round's opening set going must be cut off, or it would be heard as the
            // verdict's line.
            CommentatorAshes.StopCurrentCommentary();
            CommentatorAshes.ResetRecentComments();
            Commentator.silenceTime = 100f;

            Play(rules, verdict);
            // the duck's line and the miss's come a moment later
            if (verdict is "duck" or "miss") Host.Step(30, Frame);

            Assert.Equal(line, VoiceProbe.Speaking);
        }

        // the computer's bowling eases after it bowls a wide and sharpens after its ball is struck, the more the
        // bigger the hit; a player's own bowling changes nothing
        [Theory]
        [InlineData("six", true, 0.2f)]
        [InlineData("four", true, 0.1f)]
        [InlineData("two", true, 0.05f)]
        [InlineData("one", true, 0.05f)]
        [InlineData("wide behind", true, -0.1f)]
        [InlineData("six", false, 0f)]
        [InlineData("wide behind", false, 0f)]
        public void TheComputersBowlingAnswersTheVerdict(string verdict, bool computerBowls, float nudge)
        {
            AshesWorldCupRules rules = LoadCup(computerBowls);
            Globals g = Globals.Instance;
            AITemplate ai = rules.aiTemplate!;
            // Starting halfway between the limits leaves room for a nudge in either direction, so
            // clamping at a limit cannot hide it.
            g.difficultyScalar = (ai.minDifficultyScalar + ai.maxDifficultyScalar) / 2f;
            float before = g.difficultyScalar;
            Play(rules, verdict);
            // The expected value comes from the game's own nudge function, so this checks which
            // nudge a verdict picks, not the formula. A nudge of 0 means the scalar must be left
            // untouched.
            float expected = nudge == 0f ? before : GameRules.NudgeDifficulty(before, nudge, ai.minDifficultyScalar, ai.maxDifficultyScalar);
            Assert.Equal(expected, g.difficultyScalar, 4);
            // Proves that the verdict was really judged; otherwise the rows expecting no change
            // would pass when nothing had happened.
            Assert.NotEqual(0f, g.leftPlayerScore + g.rightPlayerScore);
        }
    

        // with the commentary switched off nothing is said, whatever happens
        [Theory]
        [InlineData("six")]
        [InlineData("duck")]
        public void WithTheCommentaryOffNothingIsSaid(string verdict)
        {
            AshesWorldCupRules rules = LoadCup();
            Globals.Instance.commentaryOn = false;
            CommentatorAshes voice = CommentatorAshes.ashesCommentary ?? VoiceProbe.New<CommentatorAshes>();
            VoiceProbe.NameEveryBank(voice);
            CommentatorAshes.StopCurrentCommentary();
            Commentator.silenceTime = 100f;
            Play(rules, verdict);
            // Covers the lines that come late, such as the duck's, which a check straight after
            // the verdict would miss.
            Host.Step(30, Frame);
            Assert.Equal("-", VoiceProbe.Speaking);
            // Silence counts only if something happened to talk about, so a score is required as
            // well.
            Assert.True(Globals.Instance.leftPlayerScore + Globals.Instance.rightPlayerScore > 0);
        }

        // a single lets the round end sooner than the bigger hits
        [Theory]
        [InlineData("one", 1.3f)]
        [InlineData("two", 2f)]
        [InlineData("four", 2f)]
        [InlineData("six", 2f)]
        public void TheRoundLingersLongerAfterABiggerHit(string verdict, float linger)
        {
            AshesWorldCupRules rules = LoadCup();
            Play(rules, verdict);
            // The timer starts at the linger time and runs down, so by now it may have lost up to
            // two frames but can never exceed its start.
            Assert.InRange(rules.roundEndTimer, linger - 2 * Frame, linger);
        }

        // a struck ball is judged only once it has left the picture
        [Fact]
        public void AStruckBallStillInThePictureIsNotJudgedYet()
        {
            AshesWorldCupRules rules = LoadCup();
            Struck(rules, new Vector3(0f, 2f, 0f), new Vector3(9f, 2f, 0f), 0);
            Host.Step(1, Frame);
            Assert.Equal((0, 0), (Globals.Instance.leftPlayerScore, Globals.Instance.rightPlayerScore));
            // A ball judged off the field is switched off, so one still active confirms that no
            // verdict was reached.
            Assert.True(rules.ball!.sceneObject.activeSelf);
        }

        // both wickets broken in one frame: in the cup only the first scores, in the league each is a goal;
        // each is announced as knocked either way
        [Theory]
        [InlineData(GameType.TheAshesWorldCup, 4, 0)]
        [InlineData(GameType.EnglandPremierLeague, 1, 1)]
        public void BothWicketsBrokenAtOnce(GameType mode, int left, int right)
        {
            AshesWorldCupRules rules = LoadCup();
            rules.gameType = mode;
            rules.SpawnWicket(-1);
            var knocked = new List<Wicket>();
            AshesWorldCupRules.OnWicketsKnocked += knocked.Add;
            // Both are broken before the frame is stepped, so a single update of the rules finds
            // them together.
            foreach (Wicket w in rules.wickets) w.areBailsDislodged = true;
            Host.Step(1, Frame);
            // The right wicket comes first in the list and pays the left. In the cup that is 4 to
            // 0 and the second wicket adds nothing; in the league each side gets one goal from the
            // other's wicket.
            Assert.Equal((left, right), (Globals.Instance.leftPlayerScore, Globals.Instance.rightPlayerScore));
            Assert.Equal(2, knocked.Count);
        }

        // as a delivery that beat everyone winds down, the batting side's board marks the ball as bowled, once
        // the round is about to end; an out leaves the over's balls alone
        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void TheBoardMarksTheBallBowledAsTheRoundEnds(bool outFirst)
        {
            AshesWorldCupRules rules = LoadCup();
            Globals g = Globals.Instance;
            ScoreboardUI board = ScoreboardUI.Instance!;
            board.InitializeRoundCounters();
            // With four balls left, the icon at index 4 is the one due to go out. The right side
            // bats, so it is on the right's board.
            g.ballsLeftInOver = 4;
            Engine.UI.Toggle icon = board.rightBallIcons[4];
            Assert.True(icon.isOn);
            if (outFirst) rules.wickets[0].areBailsDislodged = true;
            else Play(rules, "miss");
            // Stays at -1 until the icon goes out, which also makes the final range check fail if
            // it never does.
            float markedAt = -1f;
            // Stops at the mark, at the change of round or after 600 frames, whichever comes
            // first. With an out, it is the round's end or the limit that stops it.
            for (int i = 0; i < 600 && GameRules.Instance == rules && markedAt < 0f; i++)
            {
                Host.RunFrame(Frame);
                // Records how much of the round's end was left at the moment of marking, which
                // must be no more than 1.
                if (!icon.isOn) markedAt = rules.roundEndTimer;
            }
            if (outFirst) Assert.True(icon.isOn);
            else Assert.InRange(markedAt, 0f, 1f);
            // The neighbours on both sides must still be lit, so one delivery costs one ball.
            Assert.True(board.rightBallIcons[3].isOn && board.rightBallIcons[5].isOn);
        }

        // the round's ball, found by anyone who asks the cup; none without cup rules
        [Fact]
        public void TheCupsBallIsTheRoundsBall()
        {
            AshesWorldCupRules rules = LoadCup();
            Assert.Same(rules.ball, AshesWorldCupRules.GetBall());
            Scenes.Load(Game.Spine.Scenes.MAIN_MENU);
            // Gives the menu scene time to replace the arena, since the answer must be null once
            // no cup rules are running.
            Host.Step(2, Frame);
            Assert.Null(AshesWorldCupRules.GetBall());
        }

        // the first rain score falls to either side; then it alternates. It is 4 one time in five, else 1 or 2
        [Fact]
        public void TheFirstRainScoreFallsToEitherSideAndFoursComeOneTimeInFive()
        {
            AshesWorldCupRules rules = LoadCup();
            Globals g = Globals.Instance;
            var firstSides = new HashSet<int>();
            int fours = 0;
            const int Draws = 100;
            for (int i = 0; i < Draws; i++)
            {
                // Clearing the side to 0 makes each of the first 20 draws count as a first one;
                // after that the value is left alone and the sides alternate.
                AshesWorldCupRules.randomScoreSide = i < 20 ? 0 : AshesWorldCupRules.randomScoreSide;
                int before = g.leftPlayerScore + g.rightPlayerScore;
                rules.randomScoreDelay = 0.01f;
                Host.Step(1, Frame);
                if (i < 20) firstSides.Add(AshesWorldCupRules.randomScoreSide);
                // The amount is read as the growth of both scores together, so it does not matter
                // which side the draw went to.
                if (g.leftPlayerScore + g.rightPlayerScore - before == 4) fours++;
            }
            // If both sides are equally likely, 20 draws miss one of them about once in 524,288
            // runs.
            Assert.Equal(new HashSet<int> { -1, 1 }, firstSides);
            // One in five gives about 20 fours in 100 draws, with a standard deviation of 4, so
            // the limits lie three or more deviations away and chance rarely breaks them.
            Assert.InRange(fours, 8, 35);
        }

        // the ball passes through the batsman's body but still meets his head and what can fly off him
        [Fact]
        public void TheBallIgnoresTheBatsmansBodyButNotHisHead()
        {
            AshesWorldCupRules rules = LoadCup();
            Collider ballCollider = rules.ball!.GetComponent<Collider>()!;
            // Passing true includes colliders on inactive objects, so hidden parts are checked
            // too.
            Collider[] body = rules.batsman!.GetComponentsInChildren<Collider>(true);
            // Without a head among the colliders, the loop below would say nothing about the
            // exception it is meant to prove.
            Assert.Contains(body, c => c.GetComponent<CharacterHead>());
            // Comparing for equality tests both directions: a plain body part must be ignored, and
            // a head or detachable part must not be.
            foreach (Collider c in body)
                Assert.True((!c.GetComponent<CharacterHead>() && !c.GetComponent<Detachable>()) == Physics.GetIgnoreCollision(ballCollider, c), c.name);
        }
    

        // a ladder game won by the left shows the left's team, the computer's when it plays there, and the round
        // plays on under the card; with no team the card carries no name
        [Theory]
        [InlineData(true, true, "RIVALS")]
        [InlineData(true, false, "CHAMPS")]
        [InlineData(false, false, "")]
        public void ALadderWinByTheLeftNamesTheLeftsTeamAndThePlayGoesOn(bool teams, bool leftIsComputer, string shown)
        {
            // Registration outlives a single test case, so it is done only when the English bank
            // is not there yet.
            if (!Resources.IsRegistered(Game.Content.Strings.StringBanks.Folder + "en")) Game.Content.Strings.StringBanks.Register();
            Game.Frontend.LocalisationStartup.EnsureStarted();
            Platform.Localisation.Localization.SetLanguage("en");
            AshesWorldCupRules rules = LoadCup();
            Globals g = Globals.Instance;
            (g.isPlayingLadderGame, g.isLeftPlayerAI, g.isRightPlayerAI) = (true, leftIsComputer, !leftIsComputer);
            // Champs belongs to the player and Rivals to the computer, so the name expected for a
            // win by the left depends on who plays there.
            g.playerTeam = teams ? new Team { teamName = "Champs" } : null;
            g.opponentTeam = teams ? new Team { teamName = "Rivals" } : null;
            (g.scoreToWin, g.leftPlayerScore, g.rightPlayerScore, g.batsmanSide) = (30, 31, 12, -1);
            var versus = ScoreboardUI.Instance!.versusText![0];
            // Cleared so that any name found later was written by the end of this round.
            versus.text = "";

            // The left has 31, past the 30 needed and ahead of 12, so ending the round by hand
            // goes straight to the victory card.
            rules.EndRound();
            Host.Step(30, Frame);

            Assert.True(rules.hasShownVictoryText);
            // The same rules object still running shows that no new round or scene was loaded
            // under the card.
            Assert.Same(rules, GameRules.Instance);
            if (shown.Length > 0) Assert.Contains(shown, versus.text, System.StringComparison.Ordinal);
            else
            {
                Assert.DoesNotContain("CHAMPS", versus.text, System.StringComparison.Ordinal);
                Assert.DoesNotContain("RIVALS", versus.text, System.StringComparison.Ordinal);
            }
        }
    

        // the no-ball count starts afresh each time the ball comes to rest: a ball that stopped, rolled on and
        // stopped again has its full wait from the second stop
        [Fact]
        public void TheNoBallWaitStartsAfreshWhenTheBallStopsAgain()
        {
            AshesWorldCupRules rules = LoadCup();
            Globals g = Globals.Instance;
            Ball ball = LooseBall(rules, new Vector3(0f, 0.2f, 0f));
            // No moving balls means that the ball has come to rest, which is when the wait begins.
            Assert.True(RunUntil(() => rules.GetNumMovingBalls() == 0, 120));
            // Spends most of the first wait without reaching the call, so a count wrongly carried
            // over would show clearly after the second stop.
            Host.Step(24, Frame);
            Assert.False(g.wasLastBallWide);
            ball.Rigidbody!.velocity = new Vector3(0f, 3f, 0f);
            // One frame lets the ball get moving again; without it the next wait could see it as
            // still resting and return at once.
            Host.Step(1, Frame);
            Assert.True(RunUntil(() => rules.GetNumMovingBalls() == 0, 240));
            int frames = 0;
            // The limit of 240 keeps a call that never comes from hanging the test; the assertion
            // after the loop then reports it.
            while (!g.wasLastBallWide && frames < 240)
            {
                Host.RunFrame(Frame);
                frames++;
            }
            Assert.True(g.wasLastBallWide);
            // A wait resumed from the first stop would already have 24 frames behind it and end
            // well before this, so more than 26 frames means that it began again from nothing.
            Assert.True(frames > 26, $"the no-ball came {frames} frames after the second stop");
        }
    }
}
