/*
 * Drives AIController through its bowling, batting, infantry and crab steps and checks the buttons
 * it sends and the type it turns into. Player builds a character with its controller inactive, and
 * Start then activates it and runs one frame; Bowling and Soldier do both and return a ready
 * scene. From there a test repeats two moves: Host.RunFrame advances the clock by Dt, and a direct
 * call to one step method lets the controller act. ButtonLog collects the result as letters, P for
 * press, H for hold and R for release.
 */
using System.Linq;
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Spine
{
    /// <summary>
    /// The computer's behaviours stepped by hand on small fixtures: without an input manager the engine's own
    /// physics steps do nothing, the host only moves the clock, and each test calls the step it is about.
    /// </summary>
    public class AIBehaviourTests : GameFixture
    {
        /// <summary>
        /// At a hundredth of a second a step, 10 steps are 0.1 s. Checks around a deadline leave a
        /// step or more of slack on either side.
        /// </summary>
        const float Dt = 0.01f;

        /// <summary>
        /// Ranges with equal ends take the chance out of the draws, so the moments of press and
        /// release can be counted in steps. Only the bowler's release time varies between tests.
        /// </summary>
        static AITemplate Template(float releaseTime = 0.05f) => new()
        {
            bowlerPressTime = new FloatRange(0f, 0f),
            bowlerReleaseTime = new FloatRange(releaseTime, releaseTime),
            ballReleaseAccuracy = 0.95f,
            batPressTime = new FloatRange(0.1f, 0.1f),
            difficultyModifierBattingDelay = 0.2f,
            numPostHitSwings = new IntRange { min = 1, max = 1 },
            postBatPressTime = new FloatRange(0.1f, 0.1f),
            postBatReleaseTime = new FloatRange(0.05f, 0.05f),
        };

        static Rigidbody Body(SceneObject parent, string name, Vector3 at)
        {
            var o = new SceneObject(name);
            o.transform.SetParent(parent.transform, false);
            // Written after the parent is set, so the point holds as a world position wherever the
            // parent stands.
            o.transform.position = at;
            var body = o.AddComponent<Rigidbody>();
            body.useGravity = false;
            return body;
        }

        // a character with a torso, a receiver and a button log, and its (not yet started) controller
        static (T character, AIController ai, ButtonLog log) Player<T>(int side, float x, AIType type) where T : Character
        {
            var root = new SceneObject("player " + side);
            // Stays inactive while the parts are added and wired, so no component starts with half
            // its fields set. The caller has to activate it, either directly or through Start.
            root.SetActive(false);
            root.transform.position = new Vector3(x, 0f, 0f);
            var c = root.AddComponent<T>();
            c.playerSide = side;
            c.torsoRigidbody = Body(root, "torso", new Vector3(x, 1f, 0f));
            c.headRigidbody = Body(root, "head", new Vector3(x, 1.6f, 0f));
            root.AddComponent<InputReceiver>().inputSide = side;
            var log = root.AddComponent<ButtonLog>();
            var ai = root.AddComponent<AIController>();
            ai.aiType = type;
            return (c, ai, log);
        }

        static Ball ScriptedBall(Vector3 at, float massWhenHeld = 0.1f)
        {
            var o = new SceneObject("ball");
            o.transform.position = at;
            var body = o.AddComponent<Rigidbody>();
            // Without gravity the ball keeps to the velocity a test gives it.
            body.useGravity = false;
            var ball = o.AddComponent<Ball>();
            ball.massWhenHeld = massWhenHeld;
            return ball;
        }

        void Start(AIController ai)
        {
            // The object has to be active before the frame, or the controller would miss its
            // start-up. The clock has then already moved by one Dt when the test takes its first
            // step.
            ai.sceneObject.SetActive(true);
            ai.GetComponent<InputReceiver>()!.Setup();
            Host.RunFrame(Dt);
        }

        void Step(AIController ai, Ball? ball, Vector3 velocity, int steps = 1)
        {
            for (int i = 0; i < steps; i++)
            {
                Host.RunFrame(Dt);
                // Written after the frame and right before the step, in each round, so the
                // controller reads exactly this velocity. Without a ball the step still runs.
                if (ball) ball!.Rigidbody!.velocity = velocity;
                ai.BowlingStep();
            }
        }

        // a left-side bowler aiming straight along its rough direction (1, 0), and a batsman far off on the right
        (Bowler bowler, AIController ai, ButtonLog log, Ball ball, Character batsman) Bowling(float massWhenHeld = 0.1f, float releaseTime = 0.05f)
        {
            var (bowler, ai, log) = Player<Bowler>(-1, -3f, AIType.Bowler);
            var (batsman, _, _) = Player<Character>(1, 3f, AIType.None);
            batsman.sceneObject.SetActive(true);
            Ball ball = ScriptedBall(new Vector3(-3f, 1.5f, 0f), massWhenHeld);
            bowler.ball = ball;
            ai.opponentCharacter = batsman;
            var t = Template(releaseTime);
            // The only entry in the weighted list, so the choice of aim is certain.
            t.aimTargets.weightedItems.Add(new WeightedAimTargetItem { item = AimTargetType.None, weight = 1f });
            ai.aiTemplate = t;
            Start(ai);
            // Assigned a second time so that the steps face this batsman, whatever start-up put
            // there.
            ai.opponentCharacter = batsman;
            return (bowler, ai, log, ball, batsman);
        }

        /// <summary>
        /// The aim runs along +x, so Back is a backswing at speed 2 and Forward a throw at speed 5
        /// exactly on the aim.
        /// </summary>
        static readonly Vector3 Back = new(-2f, 0f, 0f), Forward = new(5f, 0f, 0f);

        /// <summary>
        /// The text in front is only printed when a row fails. The steep row moves at (-2, 1),
        /// whose backward share is 2 / sqrt(5) = 0.894, and that is not enough. The silent rows
        /// with a moving ball run for 30 steps, so they also show that the ten-step wait applies to
        /// a still ball alone.
        /// </summary>
        public static TheoryData<string, float, float, int, string> PressCases => new()
        {
            // what the held ball does, its velocity, for how many steps, and what the bowler sent
            { "sits still: bowled without a backswing from the tenth step", 0f, 0f, 10, "P" },
            { "sits still for nine steps: still waiting", 0f, 0f, 9, "" },
            { "swings back fast: pressed at once", -2f, 0f, 1, "P" },
            { "swings back too slowly", -0.5f, 0f, 30, "" },
            { "swings back but too steeply (cosine -0.89)", -2f, 1f, 30, "" },
            { "swings forward", 2f, 0f, 30, "" },
        };

        [Theory]
        [MemberData(nameof(PressCases))]
        public void TheBowlerPressesOnABackswingOrOnceTheBallSitsStillInTheHand(string what, float vx, float vy, int steps, string expected)
        {
            var (_, ai, log, ball, _) = Bowling();
            Step(ai, ball, new Vector3(vx, vy, 0f), steps);
            Assert.True(expected == log.Text, what + ": " + log.Text);
        }

        [Fact]
        public void ThePressedBowlerHoldsUntilTheBallMovesAlongTheAimFastEnough()
        {
            var (_, ai, log, ball, _) = Bowling();
            // This one step sends the P. The release time of 0.05 s runs out during the steps that
            // follow, so after that only direction and speed hold the ball back.
            Step(ai, ball, Back);
            Step(ai, ball, new Vector3(3f, 3f, 0f), 10);   // 45 degrees off the aim
            Step(ai, ball, new Vector3(0.9f, 0f, 0f), 3);  // on the aim but slower than 1
            // One press, then 10 + 3 waiting steps that send one H each.
            Assert.Equal("P" + new string('H', 13), log.Text);
            Step(ai, ball, Forward);
            Assert.EndsWith("HR", log.Text);
            Assert.False(ai.hasPressed);
        }

        [Fact]
        public void NotBeforeTheReleaseTimeEvenWhenTheAimLinesUp()
        {
            var (_, ai, log, ball, _) = Bowling(releaseTime: 0.2f);
            Step(ai, ball, Back);
            // 0.2 s is 20 steps: after 18 aligned ones nothing may have been released, after 21 it
            // must have been.
            Step(ai, ball, Forward, 18);
            Assert.DoesNotContain('R', log.Text);
            Step(ai, ball, Forward, 3);
            Assert.Contains('R', log.Text);
        }

        [Theory]
        [InlineData(0.3f, 0.2f, 0.3f)]   // heavy: lifted 0.2 with up to 0.1 of jitter
        [InlineData(0.5f, 0.3f, 0.4f)]   // very heavy: 0.1 more
        public void HeavyBallsAreAimedHigherAndLetGoLater(float mass, float minLift, float maxLift)
        {
            // The jitter is random, so a single pass could land inside the bounds by luck; twenty
            // fresh bowlers make that far less likely.
            for (int i = 0; i < 20; i++)
            {
                var (_, ai, _, ball, _) = Bowling(mass);
                ai.bowlingDirectionOffset = new Vector2(0f, -1f);   // the set-up's error is not added to a heavy ball
                // Step moves the clock before it lets the controller act, so the press falls one
                // Dt later than now.
                float pressedAt = Time.timeSinceLevelLoad + Dt;
                Step(ai, ball, Back);
                // For mass 0.3 the slope must lie between 0.1 / 1.1 = 0.09 and 0.3 / 0.9 = 0.33,
                // for 0.5 between 0.18 and 0.44. Adding the offset of -1 would push it below zero
                // and out of both.
                Vector2 aim = ai.targetBowlingDirection;
                // the lift with its jitter of up to 0.1 in any direction, over a forward part of 0.9 to 1.1
                Assert.InRange(aim.y / aim.x, (minLift - 0.1f) / 1.1f - 1e-4f, maxLift / 0.9f + 1e-4f);
                // minReleaseTime is a moment on the level clock, hence the subtraction. The
                // template's 0.05 s plus 0.3 to 1.8 s for the weight gives 0.35 to 1.85 s after
                // the press.
                Assert.InRange(ai.minReleaseTime - pressedAt, 0.05f + 0.3f - 1e-3f, 0.05f + 1.8f + 1e-3f);
                // Switched off so that this bowler takes no part in the frames of the next rounds.
                ai.sceneObject.SetActive(false);
            }
        }

        [Theory]
        [InlineData(false, false, AIType.Bowler)]   // another ball and the opponent alive: bowl again
        [InlineData(true, false, AIType.Advancer)]  // the last ball counted as out: the fallback
        [InlineData(false, true, AIType.Advancer)]  // the opponent is dead: the fallback
        public void AfterTheReleaseTheBowlerReArmsOrFallsBack(bool lastBallOut, bool opponentDead, AIType expected)
        {
            var (bowler, ai, _, ball, batsman) = Bowling();
            // The roster supplies the next ball, which the first row needs in order to bowl again.
            bowler.ballTemplateRoster = new TemplateRoster<Ball>(false, true, ball);
            ai.fallbackAIType = AIType.Advancer;
            Globals.Instance.wasLastBallOut = lastBallOut;
            batsman.isDead = opponentDead;

            // A press, then 0.06 s of forward movement: just past the 0.05 s release time, so the
            // release falls inside those six steps.
            Step(ai, ball, Back);
            Step(ai, ball, Forward, 6);
            Assert.Equal(expected, ai.aiType);
            // Bowling again sets a press time at least 0.7 s ahead and logs the new throw. Falling
            // back uses the fallback up, so it reads None afterwards.
            if (expected == AIType.Bowler)
            {
                Assert.True(ai.minPressTime >= Time.timeSinceLevelLoad + 0.7f - 1e-4f);
                Assert.Contains(Log.Entries, e => e.Text == "Throwing at " + batsman.name);
            }
            else Assert.Equal(AIType.None, ai.fallbackAIType);
        }

        [Theory]
        [InlineData(0.5f, 0.5f, AIType.Batsman)]   // already past 1 at the release
        [InlineData(3f, 0.5f, AIType.Bowler)]      // comes forward only after the release: too late
        public void TheAggressionTypeTakesOverOnlyInTheStepOfTheRelease(float torsoAtRelease, float torsoAfter, AIType expected)
        {
            var (_, ai, _, ball, batsman) = Bowling();
            ai.agressionAIType = AIType.Batsman;
            // The batsman stands on the right and comes forward towards smaller x, so 0.5 is past
            // the line at 1 and 3 is not. This is the position the release step sees.
            batsman.torsoRigidbody!.position = new Vector3(torsoAtRelease, 1f, 0f);
            Step(ai, ball, Back);
            Step(ai, ball, Forward, 6);
            // Moved only once the release is over: in the second row three more steps with the
            // torso at 0.5 must leave the type alone.
            batsman.torsoRigidbody.position = new Vector3(torsoAfter, 1f, 0f);
            Step(ai, ball, Forward, 3);
            Assert.Equal(expected, ai.aiType);
        }

        [Fact]
        public void TheBatsmanSwingsAfterTheBowlHoldsUntilContactThenSwingsOnceMoreAndStops()
        {
            var (bowler, bowlerAI, _) = Player<Bowler>(-1, -3f, AIType.Bowler);
            Ball ball = ScriptedBall(new Vector3(-3f, 1.5f, 0f));
            bowler.ball = ball;
            bowlerAI.enabled = false;   // a human bowls: its switched-off controller still says bowler
            bowler.sceneObject.SetActive(true);
            var (_, ai, log) = Player<Character>(1, 3f, AIType.Batsman);
            ai.opponentCharacter = bowler;
            ai.aiTemplate = Template();
            Start(ai);
            Assert.True(ai.isOpponentBowler);
            var bat = new SceneObject("bat").AddComponent<Bat>();
            ai.batsmanBat = bat;
            ai.difficultyScalar = 0.5f;   // (1 - 0.5) x 0.2: 0.1 on top of the 0.1 reaction

            void Steps(int n)
            {
                // The controller disables itself after its last swing, and stopping there keeps a
                // finished batsman from being stepped further.
                for (int i = 0; i < n && ai.enabled; i++)
                {
                    Host.RunFrame(Dt);
                    ai.BattingStep();
                }
            }

            // Half a second with the ball still in the hand: time alone must not start a swing.
            Steps(50);
            Assert.Empty(log.events);

            ball.Release(bowler, new Vector3(10f, 0f, 0f));
            // 18 steps are 0.18 s, short of the 0.2 s in total; the four steps after them reach
            // 0.22 s.
            Steps(18);
            Assert.Empty(log.events);   // 0.1 s of reaction and 0.1 s of difficulty delay
            Steps(4);
            Assert.StartsWith("P", log.Text);

            // 0.4 s is eight times the release time of the extra swing, so no such deadline may
            // end this first one.
            Steps(40);
            Assert.Matches("^PH+$", log.Text);   // no contact: the swing is held

            bat.hasHitBall = true;
            Steps(1);
            Assert.EndsWith("HR", log.Text);
            Assert.True(ai.enabled);
            // Marks the end of the first swing: events from this index on belong to the extra one.
            int afterContact = log.events.Count;

            Steps(8);
            Assert.Equal(afterContact, log.events.Count);   // 0.1 s before the extra swing
            // postBatPressTime is 0.1 s, which 8 steps stay under and 11 go past.
            Steps(3);
            Assert.Equal('P', log.events[afterContact]);
            // The extra swing lasts 0.05 s, so 10 steps cover its release. numPostHitSwings is 1
            // at both ends, so no further swing follows and the controller switches itself off.
            Steps(10);                                       // released at its deadline, the flag still set
            Assert.Equal('R', log.events[^1]);
            Assert.False(ai.enabled);
            // hasHitBall is still true here, so a release sent for the contact on top of the one
            // at the deadline would show up as a second R.
            Assert.Single(log.events.Skip(afterContact), e => e == 'R');
        }

        [Fact]
        public void ABallSwappedInTheBowlersHandIsWatchedInsteadOfSwungAt()
        {
            var (bowler, bowlerAI, _) = Player<Bowler>(-1, -3f, AIType.Bowler);
            bowler.ball = ScriptedBall(new Vector3(-3f, 1.5f, 0f));
            bowlerAI.enabled = false;
            bowler.sceneObject.SetActive(true);
            var (_, ai, log) = Player<Character>(1, 3f, AIType.Batsman);
            ai.opponentCharacter = bowler;
            ai.aiTemplate = Template();
            Start(ai);
            // Clears two side effects: an early swing could press without any bowl, and a press
            // time still ahead could hide a mistaken one.
            ai.doEarlyBat = false;
            ai.minPressTime = 0f;

            // The old ball is destroyed, not released, and another takes its place in the hand.
            // Losing sight of the first must not pass for a bowl.
            EngineObject.Destroy(bowler.ball!.sceneObject);
            bowler.ball = ScriptedBall(new Vector3(-3f, 1.5f, 0f));
            // 0.6 s is longer than the 0.1 s reaction and the full 0.2 s difficulty delay
            // together, so a mistaken swing would have shown by the end.
            for (int i = 0; i < 60; i++)
            {
                Host.RunFrame(Dt);
                ai.BattingStep();
            }
            Assert.Empty(log.events);
            Assert.Same(bowler.ball, ai.bowlerBall);
        }

        // a soldier 3 units from its opponent, whose pattern never presses
        (InfantaryMan soldier, AIController ai, Character opponent) Soldier(float opponentX = 0f)
        {
            var (soldier, ai, _) = Player<InfantaryMan>(-1, -3f, AIType.Infantry);
            var (opponent, _, _) = Player<Character>(1, opponentX, AIType.None);
            opponent.sceneObject.SetActive(true);
            ai.opponentCharacter = opponent;
            // Fixed delays put the events at known steps: a stumble about every 50 steps and the
            // first grenade after about 20.
            ai.stumbleDelay = new FloatRange(0.5f, 0.5f);
            ai.grenadeThrowDelay = new FloatRange(0.2f, 0.2f);
            ai.subsequentThrowDelay = new FloatRange(1f, 1f);
            ai.fallbackAIType = AIType.Infantry;
            ai.aiTemplate = Template();
            // Added before Start so that it is in place when the controller starts. The stumble
            // leaves its trace in this component's correctionLeapForceTime.
            soldier.sceneObject.AddComponent<CharacterLeap>();
            Start(ai);
            return (soldier, ai, opponent);
        }

        void InfantrySteps(AIController ai, int n)
        {
            for (int i = 0; i < n; i++)
            {
                Host.RunFrame(Dt);
                // The step gets its time as an argument, beside the clock that the frame moves.
                // Both advance by the same Dt and so stay in line.
                ai.InfantryStep(Dt);
            }
        }

        [Fact]
        public void TheSoldierStumblesOnItsOwnClock()
        {
            var (soldier, ai, _) = Soldier();
            // Keeps the grenade out of the way for the 103 steps, about a second, that follow.
            ai.grenadeThrowCooldownTimer = 100f;
            int Stumbles() => Log.Entries.Count(e => e.Text == "STUMBLE !");
            // The first stumble is due at 0.5 s: absent at 0.48, there at 0.51. The delay then
            // starts over, so the second is absent at 0.98 and there at 1.03.
            InfantrySteps(ai, 48);
            Assert.Equal(0, Stumbles());
            InfantrySteps(ai, 3);
            Assert.Equal(1, Stumbles());
            Assert.True(soldier.GetComponent<CharacterLeap>()!.correctionLeapForceTime > 0f);
            InfantrySteps(ai, 47);
            Assert.Equal(1, Stumbles());
            InfantrySteps(ai, 5);
            Assert.Equal(2, Stumbles());
        }

        [Theory]
        [InlineData(3f, false, false, true)]
        [InlineData(-2.5f, false, false, false)]   // within a unit
        [InlineData(3f, true, false, false)]       // a warm-up game
        [InlineData(3f, false, true, false)]       // the opponent is dead
        public void AGrenadeOnlyAgainstALivingOpponentBeyondAUnitOutsideAWarmUp(float opponentX, bool warmup, bool dead, bool expected)
        {
            var (_, ai, opponent) = Soldier(opponentX);
            Globals.Instance.isWarmupGame = warmup;
            opponent.isDead = dead;
            // 0.25 s is past the 0.2 s throw delay, so a soldier that does not throw is held back
            // by a condition and not by time. From x = -3 the opponent is 6 units away at 3 and
            // half a unit away at -2.5.
            InfantrySteps(ai, 25);
            Assert.Equal(expected, ai.isThrowingGrenade);
        }

        [Fact]
        public void TheSoldierThrowsItsGrenadeAsAThrowerAndComesBackThroughTheFallback()
        {
            var (soldier, ai, _) = Soldier();
            InfantrySteps(ai, 25);
            Assert.True(ai.isThrowingGrenade);

            Ball grenade = ScriptedBall(new Vector3(-3f, 1.5f, 0f));
            // Until now the soldier only wanted to throw; with a grenade in hand the very next
            // step changes its type.
            soldier.grenade = grenade;
            InfantrySteps(ai, 1);
            Assert.Equal(AIType.Thrower, ai.aiType);
            Assert.False(ai.isThrowingGrenade);
            // The thrower starts out as already pressed, so BowlingStep goes straight to waiting
            // for the release and needs no backswing.
            Assert.True(ai.hasPressed);
            // 1.2 is the 0.2 s throw delay plus the 1 s delay between throws.
            Assert.InRange(ai.grenadeThrowCooldownTimer, 1.2f - 1e-4f, 1.2f + 1e-4f);

            // the bowling step lets go once the grenade flies at the aim, then the soldier advances again
            ai.aimTargetType = AimTargetType.None;
            // (5, 0.3) is nearly level, with a cosine of 0.998 to a straight aim. The loop ends at
            // the change of type, and the limit of 20 steps keeps a release that does not come
            // from hanging the test.
            for (int i = 0; i < 20 && ai.aiType == AIType.Thrower; i++) Step(ai, grenade, new Vector3(5f, 0.3f, 0f));
            Assert.Equal(AIType.Infantry, ai.aiType);
            // The bowler's fallback is used up when taken, but this one must still be set, so that
            // a later throw can lead back as well.
            Assert.Equal(AIType.Infantry, ai.fallbackAIType);
        }

        [Fact]
        public void TheCrabTapsAtSevenTenthsOfItsOpponentsIntervalAndSlowsWhenItStops()
        {
            var (_, ai, log) = Player<Character>(-1, -3f, AIType.Crab);
            var (opponent, _, _) = Player<Character>(1, 3f, AIType.None);
            opponent.sceneObject.SetActive(true);
            ai.opponentCharacter = opponent;
            ai.crabTapSpeedRange = new FloatRange(0.05f, 0.4f);
            // A period of 5 s outlasts the second of tapping measured below, so the burst does not
            // end in the middle of it.
            ai.crabTapPeriodLength = new FloatRange(5f, 5f);
            ai.opponentSpeedDecayRate = 0.3f;
            // Shorter than one Dt, so the first CrabStep already finishes the wait.
            ai.advanceStartDelay = new FloatRange(0.005f, 0.005f);
            Start(ai);
            ai.opponentCharacter = opponent;
            ai.SetupCrab();
            // Set-up starts the crab at the quick end of its range. The test later overwrites this
            // with the slow end, 0.4, so that the drop towards 0.14 can be seen.
            Assert.Equal(0.05f, ai.opponentPressTimeAccumulator);
            ai.CrabStep(Dt);   // the start delay is over: a burst begins
            ai.opponentPressTimeAccumulator = 0.4f;   // a slow crab, then the opponent taps 0.2 s apart

            opponent.OnPress(1);
            // Twenty frames between the two presses make the interval 0.2 s, and seven tenths of
            // that is 0.14 s.
            for (int i = 0; i < 20; i++) Host.RunFrame(Dt);
            opponent.OnPress(1);

            var toggles = new System.Collections.Generic.List<int>();
            // No frame runs in this loop, so the level clock stands still: the opponent's last tap
            // grows no older, and the crab can keep one pace through all 100 steps.
            for (int i = 0; i < 100; i++)
            {
                // Holds are left out, so the count grows only on a press or a release.
                int before = log.events.Count(e => e != 'H');
                ai.CrabStep(Dt);
                if (log.events.Count(e => e != 'H') > before) toggles.Add(i);
                // The first step must take over the new pace at once. The upper bound leaves room
                // for one step of slowing, 0.3 x 0.01 = 0.003, on top of 0.14.
                if (i == 0) Assert.InRange(ai.opponentPressTimeAccumulator, 0.14f, 0.1431f);
            }
            // about 0.14 s between toggles (a step's slack either way)
            for (int k = 1; k < toggles.Count; k++) Assert.InRange(toggles[k] - toggles[k - 1], 14, 15);
            // At 15 steps a toggle, 100 steps have room for six.
            Assert.True(toggles.Count >= 6);

            // the opponent stops: its interval grows past the crab's, which slows by 0.3 s a second
            for (int i = 0; i < 60; i++) Host.RunFrame(Dt);
            // Taken after 0.6 s without a tap, so the opponent already counts as slower than the
            // crab when the measured steps begin.
            float slowFrom = ai.opponentPressTimeAccumulator;
            for (int i = 0; i < 60; i++) ai.CrabStep(Dt);
            // 60 steps of 0.01 s at 0.3 a second add 0.18, with a thousandth of tolerance for
            // float sums.
            Assert.InRange(ai.opponentPressTimeAccumulator - slowFrom, 0.179f, 0.181f);
        }
    }
}
