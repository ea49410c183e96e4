/*
 * Puts each special cricket player into a bare scene, drives it by hand and checks its signature
 * move against frame counts and forces. Spawn does the shared set-up: it registers the templates,
 * loads the pitch, builds the player and lets it settle. The tests then call OnPress, OnHold and
 * OnRelease directly and step the host between calls, so the number of frames stepped is part of
 * what they check. The sandbox test goes another way, choosing the player by static index and
 * sending scripted key presses through the input system.
 */
using System.Linq;
using Engine;
using Game.Content.Cricket;
using Game.Content.Sandbox;
using Game.Content.Spine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Cricket
{
    public class SpecialPlayerTests : StartupFixture
    {
        /// <summary>
        /// Spawn looks this name up before registering it, because the scene list can still hold it
        /// from an earlier test.
        /// </summary>
        const string PitchScene = "SpecialPlayerTests/Pitch";

        /// <summary>
        /// xUnit builds a new instance for each test case, so the content registration runs again
        /// before each one.
        /// </summary>
        public SpecialPlayerTests() => Game.Content.ContentRegistry.RegisterAll();

        /// <summary>A special player from its template on a patch of turf with no rules, on the left.</summary>
        T Spawn<T>(string template, System.Action? inTheScene = null) where T : Character
        {
            // Both template sets must be registered before Get is called below.
            SpecialPlayerTemplates.Register();
            VariantBallTemplates.Register();
            if (Scenes.IndexOf(PitchScene) < 0) Scenes.Register(PitchScene, () => ArenaContent.BuildGround(Color.green));
            Scenes.Load(PitchScene);
            Host.Step(1, Frame);
            // The callback runs once the pitch is loaded and before the player exists, so what it
            // builds lands in this scene and is there when the player starts up. The tea drinker
            // relies on this for its rules.
            inTheScene?.Invoke();
            T player = EngineObject.Instantiate(SpecialPlayerTemplates.Get(template), new Vector3(-3f, 0f, 0f), Quaternion.identity).GetComponent<T>()!;
            // The side is set ahead of SetActive, so code that runs on activation already reads
            // -1.
            player.playerSide = -1;
            player.sceneObject.SetActive(true);
            // The cast gives null for a player who is no bowler, such as the horse, and the test
            // on the next line then skips the ball.
            Bowler? bowler = player as Bowler;
            if (bowler) bowler!.SpawnBall(Templates.Get(CricketBallTemplate.Name)!.GetComponent<Ball>());
            // Twenty frames let start-up code run and the body settle before a test reads its rest
            // values.
            Host.Step(20, Frame);
            return player;
        }

        /// <summary>
        /// The sword must still be in after 16 frames from the release and out after 19, which
        /// brackets the delay from both sides.
        /// </summary>
        [Fact]
        public void TheLaserManDrawsHisSwordAFifthOfASecondAfterTheBallAndSwingsItTheOtherWay()
        {
            LaserMan man = Spawn<LaserMan>(SpecialPlayerTemplates.LaserManName);
            LaserSword sword = man.sword!;
            // Read before the press, because the draw changes this force and the later check
            // compares against the old value.
            float bowling = man.bowlingForce;
            man.OnPress(-1);
            // The press leaves both arm fields pointing at one and the same joint.
            Assert.Same(man.frontLowerArmJoint, man.backLowerArmJoint);
            Host.Step(10, Frame);
            man.OnRelease(-1);
            // The release has let go of the ball at once; the sword follows only later.
            Assert.False(man.ball);

            Host.Step(16, Frame);
            Assert.False(sword.erect);
            Host.Step(3, Frame);
            Assert.True(sword.erect);
            // The draw reverses the force and makes it half as strong again: a force of 100 would
            // become -150.
            Assert.Equal(-1.5f * bowling, man.bowlingForce, 3);
            Assert.All(sword.GetComponentsInChildren<Collider>(true), c => Assert.Equal(Game.Spine.Tags.BAT, c.sceneObject.tag));
            // the blade is out in about 0.38 s
            Host.Step(20, Frame);
            Assert.InRange(sword.Growth, 0.7f, 0.99f);
            Host.Step(5, Frame);
            Assert.Equal(1f, sword.Growth);
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// A press opens the jaw, slackens the arm and stiffens the jaw; the shut claw gets its
        /// springs back. The checks bracket the moment of closing between the sixth and the eighth
        /// frame after the press.
        /// </summary>
        [Fact]
        public void TheCrabsClawSnapsOpenOnAPressAndClacksShutAnEighthOfASecondLater()
        {
            Crab crab = Spawn<Crab>(SpecialPlayerTemplates.CrabName);
            ConfigurableJoint arm = crab.clawArmJoints[0], jaw = crab.clawArmJoints[1];
            // The rest pose and both springs are read before the press, since the expected values
            // are offsets and multiples of them.
            Quaternion rest = jaw.targetRotation;
            float armSpring = arm.angularYZDrive.positionSpring, jawSpring = jaw.angularYZDrive.positionSpring;

            crab.OnPress(-1);
            // The offset is on the quaternion's z component, not an angle: 0.3 above rest when
            // open and 0.3 below rest when shut.
            Assert.Equal(rest.z + 0.3f, jaw.targetRotation.z, 4);
            Assert.Equal(armSpring * 0.06f, arm.angularYZDrive.positionSpring, 3);
            Assert.Equal(jawSpring * 2f, jaw.angularYZDrive.positionSpring, 3);
            Host.Step(6, Frame);
            Assert.True(crab.ClawIsOpen);
            Host.Step(2, Frame);
            Assert.False(crab.ClawIsOpen);
            Assert.Equal(rest.z - 0.3f, jaw.targetRotation.z, 4);
            Assert.Equal(armSpring, arm.angularYZDrive.positionSpring, 3);
            Assert.Equal(jawSpring, jaw.angularYZDrive.positionSpring, 3);
        }

        /// <summary>
        /// A crab short of a joint must still hold and release its ball, with the claw left out and
        /// a single warning in the log.
        /// </summary>
        [Fact]
        public void ACrabWithOneClawJointWarnsOnceAndBowlsWithoutSnapping()
        {
            static int Warnings() => Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Text.Contains("fewer than two claw joints", System.StringComparison.Ordinal));
            // The log may already hold such warnings, so the test compares with a count taken
            // beforehand.
            int before = Warnings();
            SpecialPlayerTemplates.Register();
            Crab template = (Crab)SpecialPlayerTemplates.Get(SpecialPlayerTemplates.CrabName);
            ConfigurableJoint[] joints = template.clawArmJoints;
            // The edit goes into the template because Spawn copies from it. Spawn also calls
            // Register again, so the test relies on that call leaving the edited template in
            // place. The finally block puts the joints back for whoever uses the template next.
            template.clawArmJoints = new[] { joints[0] };
            try
            {
                Crab crab = Spawn<Crab>(SpecialPlayerTemplates.CrabName);
                Ball ball = crab.ball!;
                crab.OnPress(-1);
                Host.Step(20, Frame);
                crab.OnRelease(-1);
                Host.Step(20, Frame);
                Assert.False(crab.ClawIsOpen);
                Assert.True(ball.released);
                Assert.Equal(before + 1, Warnings());
                Assert.Equal(0, Errors);
            }
            finally { template.clawArmJoints = joints; }
        }

        // Tea drinking force 120, beer 160 (as authored); the computer reads the held vessel.
        [Theory]
        [InlineData(GameType.None, "Tea Cup", 120f)]
        [InlineData(GameType.EnglandPremierLeague, "Beer Mug", 160f)]
        public void TheTeaDrinkerHoldsABeerMugInTheLeagueAndDrinksWithItsForce(GameType type, string vessel, float force)
        {
            // The rules are built inside the callback, so the game type is known before the
            // drinker picks a vessel.
            TeaDrinker drinker = Spawn<TeaDrinker>(SpecialPlayerTemplates.TeaDrinkerName, () =>
            {
                var holder = new SceneObject("Rules");
                // The holder stays inactive while the component is added and filled in, so the
                // rules wake with their game type already set.
                holder.SetActive(false);
                GameRules rules = holder.AddComponent<GameRules>();
                rules.gameType = type;
                rules.nextSceneName = "";
                holder.SetActive(true);
            });
            Assert.Equal(vessel, drinker.heldObject!.sceneObject.name);
            Assert.True(drinker.heldObject!.sceneObject.activeSelf);
            // The vessel not chosen must be switched off: the mug with no game type, the cup in
            // the league.
            Assert.False((type == GameType.None ? drinker.beerMug : drinker.teaCup)!.activeSelf);
            Assert.Equal(force, System.MathF.Abs(drinker.SpinningForce), 3);
            // Before a press the lift stands at a fifth of the vessel's force: 24 for the tea cup
            // and 32 for the beer mug.
            Assert.Equal(0.2f * force, System.MathF.Abs(drinker.CurrentBowlingForce), 3);
            drinker.OnPress(-1);
            // OnHold is called before each fixed step, as the force grows with the hold. After 120
            // steps tea must lie between 108 and 120, beer between 144 and 160.
            for (int i = 0; i < 120; i++)
            {
                drinker.OnHold(-1);
                Host.StepFixed(1);
            }
            // the hold winds the lift up towards the vessel's own force
            Assert.InRange(System.MathF.Abs(drinker.CurrentBowlingForce), 0.9f * force, force);
            Assert.Equal(0, Errors);
        }

        // Leap (30, 70): straight up beside the ball, four times as hard back home, only forwards up high.
        [Theory]
        [InlineData(-2.5f, 0.5f, 0f, 70f)]
        [InlineData(-2f, 2f, 30f, 70f)]
        [InlineData(-6f, 1f, -120f, 70f)]
        [InlineData(-2f, 3f, 30f, 0f)]
        public void AChasingHorseLeapsUpBesideTheBallAndHarderHome(float ballX, float torsoY, float fx, float fy)
        {
            Game.Content.Characters.Athlete horse = Spawn<Game.Content.Characters.Athlete>(SpecialPlayerTemplates.HorseName);
            HorseGallop gallop = horse.GetComponent<HorseGallop>()!;
            // LeapFor is given only the torso position, so the ball's place comes from this copy
            // in the scene.
            EngineObject.Instantiate(Templates.Get(CricketBallTemplate.Name)!, new Vector3(ballX, 0.1f, 0f), Quaternion.identity);
            // With the torso at x -3, a ball 0.5 ahead gives no sideways push, 1 ahead gives 30,
            // and 3 behind gives -120, four times 30 the other way. With the torso at height 3 the
            // upward 70 drops to 0 and the forward 30 stays.
            Vector3 f = gallop.LeapFor(new Vector3(-3f, torsoY, 0f));
            Assert.Equal(fx, f.x, 3);
            Assert.Equal(fy, f.y, 3);
        }

        // Every special player comes on in the sandbox and plays a few presses without an error.
        [Theory]
        [InlineData(-1)]
        [InlineData(0)]
        [InlineData(1)]
        [InlineData(2)]
        [InlineData(3)]
        [InlineData(4)]
        [InlineData(5)]
        public void EverySpecialPlayerPlaysInTheVariantsSandbox(int player)
        {
            // The scripted source replaces the real input before the scene loads, so the key
            // presses below reach the player.
            var keys = new ScriptedInputSource();
            Host.GetSystem<InputSystem>()!.source = keys;
            InputContent.CreateInitialiser();
            // Both indices are static and must be set before the load that builds the players.
            VariantsTestRules.PlayerIndex = player;
            VariantsTestRules.BallIndex = 5;
            Scenes.Load(VariantsTestScene.Name);
            Host.Step(60, Frame);
            Character left = GameRules.Instance!.leftCharacter!;
            Assert.True(left);
            // Three rounds of 25 frames held and 25 released, so both the press and the release
            // code of each player run more than once.
            for (int i = 0; i < 3; i++)
            {
                keys.Press(KeyCode.LeftShift);
                Host.Step(25, Frame);
                keys.Release(KeyCode.LeftShift);
                Host.Step(25, Frame);
            }
            Assert.Equal(0, Errors);
        }
    }
}
