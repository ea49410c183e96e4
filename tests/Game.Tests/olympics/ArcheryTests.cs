/*
 * Tests the archery event with a human on the left and the computer on the right, and its scoring
 * rules and aiming formula on their own. Load prepares input, preferences and player types before
 * it loads the scene; Rules, Left and Right are valid only after that. Press plays a player's
 * input by calling the archer's handlers around the frames it runs. Scoring tests pass an arrow's
 * damager straight to the target or archer, so they do not depend on an arrow's flight.
 */
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    public class ArcheryTests : StartupFixture
    {
        void Load()
        {
            // The input source and in-memory preferences come before the input initialiser, and
            // the player types and scene registration before Scenes.Load, because each later step
            // uses the earlier ones.
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            Globals.Instance.isLeftPlayerAI = false;
            Globals.Instance.isRightPlayerAI = true;
            Game.Content.Olympics.OlympicsContent.Register();
            Scenes.Load(Game.Spine.Scenes.OLYMPIC_ARCHERY);
            Host.Step(2, Frame);
        }

        /// <summary>
        /// Looked up on each use and not cached, so these follow the rules of the scene now loaded.
        /// </summary>
        static OlympicArcheryRules Rules => OlympicGameRules<OlympicArcheryRules>.Instance!;
        static OlympicArcher Left => Rules.LeftArcher!;
        static OlympicArcher Right => Rules.RightArcher!;

        void Press(OlympicArcher archer, float seconds)
        {
            archer.OnPress(archer.playerSide);
            // Rounded because the division can fall just short of a whole number: 0.05 s has to
            // give 3 frames, where cutting off could give 2. At 0 s the press and release come
            // with no frame between them.
            for (int i = 0; i < (int)System.MathF.Round(seconds / Frame); i++)
            {
                Host.RunFrame(Frame);
                archer.OnHold(archer.playerSide);
            }
            archer.OnRelease(archer.playerSide);
        }

        // a tap raises the bow one step and never draws; left alone it sinks back to the rest aim and stays
        [Fact]
        public void TapsStepTheAimAndItDriftsBack()
        {
            Load();
            OlympicArcher archer = Left;
            Assert.Equal(archer.aimAngleMin, archer.AimAngle);
            Press(archer, 0.05f);
            Assert.Equal(archer.aimAngleMin + archer.aimAngleInc, archer.AimAngle, 3);
            Assert.False(archer.DidDraw);
            Assert.False(archer.DidFireArrow);
            // One second is enough to sink back. The comparison is exact, so the drift must stop
            // on the minimum and not swing round it.
            Host.Step(60, Frame);
            Assert.Equal(archer.aimAngleMin, archer.AimAngle);
            // many taps stop at straight up
            for (int i = 0; i < 20; i++) Press(archer, Frame);
            Assert.True(archer.AimAngle >= archer.aimAngleMax);
            Assert.Equal(0, Errors);
        }

        // a full draw sends the arrow off fast; a release right at the threshold only drops it
        [Theory]
        [InlineData(1.2f, true)]
        [InlineData(0f, false)]
        public void TheShotSpeedFollowsTheDraw(float drawSeconds, bool flies)
        {
            Load();
            OlympicArcher archer = Left;
            // A draw of 0 holds for the threshold alone: the arrow is released, but with next to
            // no force.
            Press(archer, archer.holdThreshold.Value + drawSeconds);
            Assert.True(archer.DidFireArrow);
            // The archer is ready as soon as the arrow leaves, without waiting for it to land.
            Assert.True(archer.IsReadyToEndRound);
            // Gives the physics time to take up the launch velocity before it is read.
            Host.Step(2, Frame);
            float speed = archer.ArrowRigidbody!.velocity.magnitude;
            if (flies) Assert.True(speed > archer.fireSpeed.Value * 0.8f, "speed " + speed);
            else Assert.True(speed < 2f, "speed " + speed);
            // a later press neither re-aims nor fires again
            float aim = archer.AimAngle;
            Press(archer, 0.05f);
            Assert.Equal(aim, archer.AimAngle);
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// The levels begin at 1, 9 and 15 points, and the cases sit on both sides of each step: 0
        /// and 1, 8 and 9, 14 and 15.
        /// </summary>
        [Theory]
        [InlineData(0, 0)]
        [InlineData(1, 1)]
        [InlineData(8, 1)]
        [InlineData(9, 2)]
        [InlineData(14, 2)]
        [InlineData(15, 3)]
        public void TotalsGiveMedalLevels(int total, int level) => Assert.Equal(level, OlympicArcheryRules.MedalLevel(total));

        /// <summary>
        /// The cases fit 8 plus a third of the lead in whole numbers: 5 gives 8 + 1 = 9, and 15
        /// gives 8 + 5 = 13.
        /// </summary>
        [Theory]
        [InlineData(0, 8)]
        [InlineData(2, 8)]
        [InlineData(3, 9)]
        [InlineData(5, 9)]
        [InlineData(15, 13)]
        public void TheLeadLengthensTheField(int leader, int length) => Assert.Equal(length, OlympicArcheryRules.PitchLengthFor(leader));

        // each level is announced once a side, however many shots keep it
        [Fact]
        public void OnlyShotsThatRaiseTheMedalAreAnnounced()
        {
            // The record of announced medals is static, so one left by an earlier match would
            // silence the first announcements.
            OlympicArcheryRules.ResetAnnouncedMedals();
            int[] totals = { 1, 3, 8, 9, 12, 15, 20 };
            // Lines up with the totals: 0 means nothing new. 9 reaches level 2 and is announced,
            // while 12 is still level 2 and stays silent.
            int[] shown = { 1, 0, 0, 2, 0, 3, 0 };
            for (int i = 0; i < totals.Length; i++) Assert.Equal(shown[i], OlympicArcheryRules.AnnounceLevel(-1, totals[i]));
            // The other side has its own record, so level 1 is new again for it.
            Assert.Equal(1, OlympicArcheryRules.AnnounceLevel(1, 2));
            OlympicArcheryRules.ResetAnnouncedMedals();
            // A jump straight to 15 reports level 3 alone, not the levels passed on the way.
            Assert.Equal(3, OlympicArcheryRules.AnnounceLevel(-1, 15));
        }

        // zones are tried in order: a point outside the bull falls to the next ring, then to the board
        [Fact]
        public void ZonesFallThroughToTheDefaultScore()
        {
            Load();
            ArcheryTarget target = Rules.rightArcheryTarget!;
            Vector3 c = target.transform.position;
            // The depth is the same in all three points, so the height above the centre alone
            // decides the zone.
            Assert.Equal(5, target.ScoreAt(c + new Vector3(0f, 0.05f, -0.25f)));
            Assert.Equal(3, target.ScoreAt(c + new Vector3(0f, 0.18f, -0.25f)));
            Assert.Equal(1, target.ScoreAt(c + new Vector3(0f, 0.4f, -0.25f)));
            Assert.Equal(0, Errors);
        }

        // the apple scores only for the rival's arrows, yet falls off whoever hits it
        [Fact]
        public void AnAppleShotByItsOwnArcherScoresNothingButStillFalls()
        {
            Load();
            ArcheryTarget apple = Right.apple!.GetComponent<ArcheryTarget>()!;
            // Side -1 is the left archer, the rival of the one who carries this apple.
            Assert.Equal(-1, apple.awardScoreToSide);
            int scores = 0;
            apple.OnScore += (_, _, _) => scores++;
            apple.ReceiveHit(Right.Arrow!.Damager!, null, apple.transform.position, Vector3.zero);
            Assert.Equal(0, scores);
            // The joint is gone only after a frame has run; without it the apple is free to fall.
            Host.RunFrame(Frame);
            Assert.False(apple.GetComponent<ConfigurableJoint>());
            // The earlier hit did not use the apple up: the rival still scores on it after it has
            // come loose.
            apple.ReceiveHit(Left.Arrow!.Damager!, null, apple.transform.position, Vector3.zero);
            Assert.Equal(1, scores);
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// Load puts the computer on the right. The right apple and the right field target, which
        /// the human shoots at, stay; their left counterparts are switched off.
        /// </summary>
        [Fact]
        public void AgainstTheComputerOnlyItsArcherKeepsTheApple()
        {
            Load();
            Assert.False(Left.apple!.activeSelf);
            Assert.True(Right.apple!.activeSelf);
            Assert.False(Rules.leftArcheryTarget!.sceneObject.activeSelf);
            Assert.True(Rules.rightArcheryTarget!.sceneObject.activeSelf);
        }

        [Fact]
        public void AHitOnTheFieldTargetScoresForTheShooter()
        {
            Load();
            ArcheryTarget target = Rules.rightArcheryTarget!;
            // The centre of the face is worth 5, and the points go to the side that owns the
            // arrow.
            target.ReceiveHit(Left.Arrow!.Damager!, null, target.transform.position + new Vector3(0f, 0f, -0.25f), Vector3.zero);
            Assert.Equal(5, Globals.Instance.leftPlayerScore);
            // the computer's arrows never score on the human's target
            target.ReceiveHit(Right.Arrow!.Damager!, null, target.transform.position, Vector3.zero);
            Assert.Equal(0, Globals.Instance.rightPlayerScore);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TheComputerDrawsFullyAndShootsAtTheHuman()
        {
            Load();
            // the computer's aim error is a random draw: a fixed seed makes this one shot the same on every run
            Engine.Random.InitState(5);
            Assert.True(RunUntil(() => Right.DidFireArrow, 600));
            // ShotDraw reaches 1 at a full draw, so this rules out an early release.
            Assert.True(Right.ShotDraw > 0.99f, "draw " + Right.ShotDraw);
            // the arc is solved for the head; the spread and the arm's sway decide whether it lands
            float closest = float.MaxValue;
            // Used for polling: the condition records the smallest distance on each frame, and its
            // return value is ignored. It ends on a kill, when the arrow is near the ground, or
            // after 240 frames.
            RunUntil(() =>
            {
                closest = System.MathF.Min(closest, Vector3.Distance(Right.Arrow!.transform.position, Left.headRigidbody!.position));
                return Left.isDead || Right.Arrow.transform.position.y < 0.1f;
            }, 240);
            Assert.True(closest < 1.2f, "closest " + closest);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AHeadshotIsWorthItsPoints()
        {
            Load();
            // Die gets the rival's damager and the head's rigidbody, which together make this a
            // headshot credited to the right side.
            Left.Die(Right.Arrow!.Damager, Left.headRigidbody, Left.headRigidbody!.position, Vector3.left);
            Assert.Equal(Game.Content.Olympics.ArcheryScene.KillScore, Globals.Instance.rightPlayerScore);
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// Puts the returned aim back into the flight equations: t is the time to cover dx, and the
        /// height at that moment must equal dy to two decimals. For dx 8, dy 0 and speed 17, an aim
        /// of about 7.9 degrees upwards gets there in roughly 0.48 s.
        /// </summary>
        [Theory]
        [InlineData(8f, 0f, 17f)]
        [InlineData(8f, 0.5f, 17f)]
        [InlineData(12f, -0.3f, 20f)]
        public void TheBallisticAimLandsOnThePoint(float dx, float dy, float speed)
        {
            const float G = 9.81f;
            float aim = AIController.BallisticAim(Vector3.zero, new Vector3(dx, dy, 0f), speed, G);
            // A negative aim points upwards, so the sign is turned before the trigonometry.
            float up = -aim * Maths.Deg2Rad;
            float t = dx / (speed * System.MathF.Cos(up));
            float y = speed * System.MathF.Sin(up) * t - 0.5f * G * t * t;
            Assert.Equal(dy, y, 2);
        }
    }
}
