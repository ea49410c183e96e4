/*
 * Plays the rocket scene from take-off to its possible endings and checks what the game state
 * holds at each. Load sets the shared Globals, loads the scene and returns its rules;
 * FlyToInterrupt builds on it and lets the automatic tappers climb until the fuel stop opens. From
 * there the tests pay, refuse or leave, then run frames until the active scene changes. Waits are
 * loops with a frame limit, so a flight that gets stuck ends in a failed assertion instead of
 * hanging.
 */
using System.Linq;
using Engine;
using Xunit;
using GameScenes = Game.Spine.Scenes;

namespace Game.Tests.Cricket
{
    public class RocketAgeTests : HistoryFixture
    {
        RocketAgeRules Load(bool leftAI, bool rightAI)
        {
            // Globals outlives a scene, so the flags and the crash count are written before the
            // load and the new scene starts from them.
            Globals g = Globals.Instance;
            g.isLeftPlayerAI = leftAI;
            g.isRightPlayerAI = rightAI;
            g.rocketCrashes = 0;
            // straight into the flight: the era's card is covered by the story tests
            BramblewickRules.hasEnteredNewAge = false;
            Scenes.Load(GameScenes.ROCKET_AGE);
            Host.Step(3, Frame);
            return GameRules.Get<RocketAgeRules>()!;
        }

        /// <summary>
        /// Counts tips whose whole parent chain is active; a tip under a hidden parent is left out.
        /// </summary>
        static int Tips() => EngineObject.FindObjectsOfType<InGameTip>().Count(t => t.sceneObject.activeInHierarchy);

        [Theory]
        [InlineData(false, true, true, 1)]
        [InlineData(true, false, true, 1)]
        [InlineData(false, false, false, 2)]
        public void TheComputerTapsBothButtonsAndEachHumanGetsATapTip(bool leftAI, bool rightAI, bool tappers, int tips)
        {
            RocketAgeRules rules = Load(leftAI, rightAI);

            // Both tappers are held to the same flag: one computer side is enough to turn on the
            // left and the right one.
            Assert.Equal(tappers, rules.leftAItapper!.sceneObject.activeSelf);
            Assert.Equal(tappers, rules.rightAItapper!.sceneObject.activeSelf);
            Assert.Equal(tips, Tips());
            Assert.All(rules.activateInputReceivers, r => Assert.True(r.sceneObject.activeSelf));
        }

        RefuelInterrupt FlyToInterrupt()
        {
            RocketAgeRules rules = Load(false, true);
            RefuelInterrupt interrupt = RefuelInterrupt.Instance!;
            // Stops in the frame the interrupt opens, so callers can time their answers from that
            // moment.
            for (int i = 0; i < 3000 && !interrupt.isInInterrupt; i++) Host.RunFrame(Frame);
            Assert.True(interrupt.isInInterrupt, "the tappers fly the shuttle up to the fuel stop");
            Assert.False(rules.spaceShuttle!.HasExploded);
            return interrupt;
        }

        [Fact]
        public void TheFuelStopFreezesEverythingIgnoresEarlyAnswersAndRefuellingFliesOnToTheSpaceAge()
        {
            RefuelInterrupt interrupt = FlyToInterrupt();
            RocketAgeRules rules = GameRules.Get<RocketAgeRules>()!;
            SpaceShuttle shuttle = rules.spaceShuttle!;
            Vector3 frozenAt = shuttle.transform.position;
            float clock = Time.time;

            interrupt.PurchasedRefuel();
            Assert.True(interrupt.isInInterrupt, "an answer in the first two seconds is ignored");
            Host.Step(60, Frame);
            interrupt.PurchasedRefuel();
            Assert.True(interrupt.isInInterrupt);
            // a second of real time later the clock, the shuttle and the input lock have not moved
            Assert.Equal(clock, Time.time);
            Assert.Equal(frozenAt, shuttle.transform.position);
            Assert.True(InputManager.Instance!.IsInputLocked);
            Assert.False(Physics.simulate);
            Assert.All(interrupt.rocketAgeAIs, t => Assert.False(t.sceneObject.activeSelf));

            // With the 60 frames already run this makes 130, just over the two seconds in which
            // answers are ignored.
            Host.Step(70, Frame);
            interrupt.PurchasedRefuel();
            Assert.False(interrupt.isInInterrupt);
            Assert.Equal(1f, Time.timeScale);
            Assert.True(Physics.simulate);
            Assert.True(shuttle.IsGoingToTheMoon);

            for (int i = 0; i < 3000 && Scenes.Active.name == GameScenes.ROCKET_AGE; i++) Host.RunFrame(Frame);
            Assert.Equal(GameScenes.SPACE_AGE, Scenes.Active.name);
        }

        [Fact]
        public void RefusingFuelCrashesTheShuttleOntoTheLosersRoadAndTheGravityComesBack()
        {
            RefuelInterrupt interrupt = FlyToInterrupt();
            // 130 frames carry the refusal past the same two seconds; sooner it would be ignored.
            Host.Step(130, Frame);
            interrupt.DontPurchasedRefuel();
            RocketAgeRules rules = GameRules.Get<RocketAgeRules>()!;
            Assert.True(rules.spaceShuttle!.IsMalfunctioning);
            Assert.True(rules.alternateFailureLevel);

            bool heavier = false;
            for (int i = 0; i < 4000 && Scenes.Active.name == GameScenes.ROCKET_AGE; i++)
            {
                Host.RunFrame(Frame);
                // Normal gravity is -15, so -15.5 is passed only if the pull has grown. It is
                // sampled in each frame because it is back at -15 once the next scene is active.
                if (Physics.gravity.y < -15.5f) heavier = true;
            }
            Assert.True(heavier, "a sputtering shuttle falls under growing gravity");
            Assert.Equal(GameScenes.LOSER_AGE, Scenes.Active.name);
            Assert.Equal(new Vector3(0f, -15f, 0f), Physics.gravity);
        }

        [Fact]
        public void LeavingDuringTheFuelStopRestoresTimeAndPhysics()
        {
            FlyToInterrupt();

            Scenes.Load(EmptyScene);
            Host.Step(2, Frame);

            Assert.Equal(1f, Time.timeScale);
            Assert.True(Physics.simulate);
        }

        [Fact]
        public void ACrashBeforeTheGoalTriesAgainAndCountsTheLoss()
        {
            RocketAgeRules rules = Load(false, false);
            SpaceShuttle shuttle = rules.spaceShuttle!;
            InputReceiver left = rules.activateInputReceivers[0];
            // Both sides are human here, so no tapper balances the 90 frames of left presses.
            for (int i = 0; i < 90; i++)
            {
                left.OnPress(-1);
                Host.RunFrame(Frame);
            }
            for (int i = 0; i < 1500 && !shuttle.HasExploded; i++) Host.RunFrame(Frame);
            Assert.True(shuttle.HasExploded, "one booster alone tips the shuttle into the ground");
            Assert.False(rules.AreVictoryConditionsMet());

            // Read after the explosion, so the wait below ends on the round change that follows
            // it.
            int round = Globals.Instance.roundNumber;
            for (int i = 0; i < 600 && Globals.Instance.roundNumber == round; i++) Host.RunFrame(Frame);

            Assert.Equal(GameScenes.ROCKET_AGE, Scenes.Active.name);
            Assert.Equal(round + 1, Globals.Instance.roundNumber);
            // Load set the count to zero, so 1 is this crash counted once.
            Assert.Equal(1, Globals.Instance.rocketCrashes);
        }
    }
}
