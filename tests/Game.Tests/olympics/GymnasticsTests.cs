/*
 * Plays the gymnastics event in its real scene to check how hands hold and let go of bars, how a
 * press picks the swing, and how falls, points and round ends are kept. Load sets input, player
 * flags and stage, then loads the scene with one gymnast on both buttons; AddRightGymnast adds a
 * second and puts both on one button each. Rules and Left look the live objects up at each use, so
 * a gymnast replaced after a fall is seen at once. Presses go straight to a gymnast, and Hold
 * repeats a held button frame by frame.
 */
using Engine;
using Game.Content.Olympics;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Olympics
{
    public class GymnasticsTests : StartupFixture
    {
        /// <summary>
        /// RadToDeg turns the degrees per second of the test data into the radians that
        /// angularVelocity takes. Toss is the upward speed, in units per second, given to a gymnast
        /// who has just let go.
        /// </summary>
        const float RadToDeg = 57.29578f, Toss = 2.6f;

        // a scene reached by name always has the computer on a side: the player alone on both buttons
        void Load(bool computerLeft = false, int stage = 0)
        {
            Host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            Prefs.UseMemory();
            Game.Content.Spine.InputContent.CreateInitialiser();
            // The right side is the computer's in both cases: false here is the one-player game,
            // true leaves the whole event to the computer.
            Globals.Instance.isLeftPlayerAI = computerLeft;
            Globals.Instance.isRightPlayerAI = true;
            OlympicGlobals.Instance!.CurrentStage = stage;
            OlympicsContent.Register();
            Scenes.Load(Game.Spine.Scenes.OLYMPIC_GYMNASTICS);
            Host.Step(3, Frame);
        }

        static OlympicGymnasticRules Rules => OlympicGameRules<OlympicGymnasticRules>.Instance!;

        static OlympicGymnast Left => Rules.LeftGymnast!;

        // two players: the second gymnast at the course's other end, and both on one button each
        void AddRightGymnast()
        {
            var anchor = new SceneObject("Right Anchor");
            Rules.rightSpawnAnchor = anchor.transform;
            // The anchor must already be assigned here, since this call places it and the spawn
            // below relies on its position.
            Rules.PlaceSpawnAnchors();
            Rules.rightCharacter = Rules.SpawnCharacter(GymnastTemplate.Get(), 1, true);
            // A character spawned by hand is registered by hand as well; the kick-off test needs
            // the rules to answer this one's death.
            Rules.RegisterCharacterEvents(Rules.rightCharacter);
            Host.Step(2, Frame);
            Left.IsSingleButtonControl = true;
            Rules.RightGymnast!.IsSingleButtonControl = true;
        }

        // as the input hub delivers a held button: once a frame
        void Hold(OlympicGymnast g, int frames, params int[] sides)
        {
            // Each frame runs before its holds are sent, and no frame follows the last ones, so a
            // caller sees what those holds did by themselves.
            for (int i = 0; i < frames; i++)
            {
                Host.RunFrame(Frame);
                foreach (int side in sides) g.OnHold(side);
            }
        }

        [Fact]
        public void AgainstTheComputerThePlayerAloneHangsFromTheLeftEndBarOnBothButtons()
        {
            Load();
            Assert.False(Rules.rightCharacter);
            OlympicGymnast g = Left;
            Assert.False(g.IsSingleButtonControl);
            Assert.Equal(2, g.GetComponents<InputReceiver>().Length);
            Assert.True(g.IsBothGrabbing);

            // the spawn sits just outside and under the course's leftmost bar
            float leftmost = g.GetGrabWorldPosition().x;
            // The bar in hand is among those checked; the 0.001 of slack keeps rounding from
            // failing it against itself.
            foreach (Grabbable bar in Rules.courseGenerator!.GetComponentsInChildren<Grabbable>())
                Assert.True(bar.transform.position.x >= leftmost - 0.001f);
            Assert.Equal(leftmost - 0.6f, Rules.leftSpawnAnchor!.position.x, 3);
        }

        [Fact]
        public void TwoButtonsSwingEachWayAndBothTogetherLetGo()
        {
            Load();
            OlympicGymnast g = Left;
            // With the controller off, only the test's own presses and holds can drive the swing.
            g.GetComponent<AIController>()!.enabled = false;

            // a button still down from the last round swings nothing until pressed again
            Hold(g, 30, 1);
            Assert.True(g.IsBothGrabbing);
            // Below 0.5 counts as hanging still, and the real swing further down has to beat the
            // same figure.
            Assert.True(Maths.Abs(g.torsoRigidbody!.velocity.x) < 0.5f);

            g.OnPress(1);
            Hold(g, 20, 1);
            float forward = g.torsoRigidbody.velocity.x;
            Assert.True(forward > 0.5f, "the right button swings the left gymnast on: " + forward);

            // The right button is still held from the swing, so this press makes both down at
            // once, and a single frame of holding is enough for the release.
            g.OnPress(-1);
            Hold(g, 1, 1, -1);
            Assert.False(g.IsEitherGrabbing);
        }

        /// <summary>
        /// The cases bracket the speed at which a press keeps the swing. At 200 it stays on side 1,
        /// while 100 the same way is too slow and turns to -1, so the limit lies between the two. A
        /// gymnast at rest also goes to -1, as does one already turning at -200.
        /// </summary>
        [Theory]
        // degrees per second the swing already has (positive: the way a press keeps), and the way chosen
        [InlineData(200f, 1)]
        [InlineData(100f, -1)]
        [InlineData(0f, -1)]
        [InlineData(-200f, -1)]
        public void AOneButtonPressKeepsAFastSwingAndTurnsASlowOne(float swing, int expected)
        {
            Load();
            OlympicGymnast g = Left;
            g.IsSingleButtonControl = true;
            Assert.Equal(0, g.swingSide);
            // v = -AngularVelocity; the left side reads the body's spin as it is
            g.lowerTorsoRigidbody!.angularVelocity = new Vector3(0f, 0f, swing / RadToDeg);
            g.OnPress(-1);
            Assert.Equal(expected, g.swingSide);
        }

        [Fact]
        public void OneButtonReleaseLetsGoAndAPressInTheAirOnlyPushes()
        {
            Load();
            OlympicGymnast g = Left;
            g.IsSingleButtonControl = true;
            g.OnPress(-1);
            g.OnRelease(-1);
            Assert.False(g.IsEitherGrabbing);
            // Read once the gymnast is off the bar. Gravity alone would lower this figure over the
            // next frame, so a rise has to come from the push.
            float before = g.torsoRigidbody!.velocity.y;
            g.OnPress(-1);
            Host.RunFrame(Frame);
            Assert.True(g.torsoRigidbody.velocity.y > before, "the recovery push lifts the torso");
        }

        [Fact]
        public void AKickOffBringsTheVictimBackOnceARoundFromAbove()
        {
            Load();
            AddRightGymnast();
            OlympicGymnast left = Left, right = Rules.RightGymnast!;
            float anchorY = Rules.rightSpawnAnchor!.position.y;
            Damager kick = right.torsoRigidbody!.sceneObject.AddComponent<Damager>();
            // The owner is what makes this the left gymnast's kick; the damager itself merely sits
            // on the victim's torso.
            kick.ownerCharacter = left;
            right.Die(kick, right.headRigidbody, right.headRigidbody!.position, Vector3.down);

            // No frame is run after Die, so the replacement must already stand in the rules when
            // the call returns.
            OlympicGymnast fresh = Rules.RightGymnast!;
            Assert.NotSame(right, fresh);
            Assert.False(fresh.isDead);
            Assert.Equal(anchorY + 4f, Rules.rightSpawnAnchor.position.y, 3);
            Assert.True(Rules.clappingHands!.activeSelf);

            // The replacement has a body of its own and needs its own damager. This second kick in
            // the round brings nobody back, so the dead gymnast stays in place.
            Damager second = fresh.torsoRigidbody!.sceneObject.AddComponent<Damager>();
            second.ownerCharacter = left;
            fresh.Die(second, fresh.headRigidbody, fresh.headRigidbody!.position, Vector3.down);
            Assert.Same(fresh, Rules.RightGymnast);
        }

        [Fact]
        public void TheRoundEndsOnlyWhenEveryGymnastIsDownOrHasScored()
        {
            Load();
            AddRightGymnast();
            Assert.False(Rules.IsRoundEnding());
            // The left gymnast is now done by scoring, but the right one is still up, which keeps
            // the round open.
            Rules.AwardScore(-1, 1, false);
            Assert.False(Rules.IsRoundEnding());
            OlympicGymnast right = Rules.RightGymnast!;
            // No damager is given, so this fall is credited to nobody, and it takes the last
            // gymnast still playing out of the round.
            right.Die(null, right.torsoRigidbody, right.transform.position, Vector3.zero);
            Assert.True(Rules.IsRoundEnding());
        }

        /// <summary>
        /// The totals after the grab are 1, 2 and 3, which is the stage plus one. At stage 2 with
        /// one point already held, the bar gives the missing two.
        /// </summary>
        [Theory]
        // stage, the side's total so far, points a grab of the gold bar gives
        [InlineData(0, 0, 1)]
        [InlineData(1, 1, 1)]
        [InlineData(2, 1, 2)]
        public void TheGoldBarTopsTheTotalUpToTheStagesWorthOnceAStage(int stage, int total, int expected)
        {
            Load(stage: stage);
            Globals.Instance.leftPlayerScore = total;
            OlympicGymnast g = Left;
            Grabbable gold = SceneObject.Find("Gold Bar")!.GetComponent<Grabbable>()!;
            g.backGrabber!.GrabHold(gold);
            Assert.Equal(total + expected, Globals.Instance.leftPlayerScore);
            // The other hand takes the same bar in the same stage, and the total must not move
            // again.
            g.frontGrabber!.GrabHold(gold);
            Assert.Equal(total + expected, Globals.Instance.leftPlayerScore);
        }

        // a let-go commits: tossed up off its bar, a gymnast falls back past it instead of catching it again
        [Fact]
        public void AGymnastTossedUpOffItsBarFallsBackPastIt()
        {
            Load();
            OlympicGymnast g = Left;
            g.GetComponent<AIController>()!.enabled = false;
            g.IsSingleButtonControl = true;
            // Fetched while the hand still holds it, because the release below ends that hold.
            Grabbable bar = g.frontGrabber!.Grabbable!;
            float caughtAt = -1f, start = Time.time;
            // Subscribed after the opening hang, so that grab is not counted. Only the first new
            // catch is kept, and -1 means there was none.
            bar.onGrabStart += (_, _) => { if (caughtAt < 0f) caughtAt = Time.time - start; };
            g.OnPress(-1);
            g.OnRelease(-1);
            // One velocity for each body moves the gymnast as a whole, and the zero sideways part
            // sends it back down by the bar it left.
            foreach (Rigidbody body in g.GetComponentsInChildren<Rigidbody>()) body.velocity = new Vector3(0f, Toss, 0f);
            Host.Step(90, Frame);
            Assert.True(caughtAt < 0f, "caught again " + caughtAt + " s after letting go");
            Assert.False(g.IsEitherGrabbing);
            // the bar is back for the next swing
            Assert.True(bar.IsTriggersEnabled);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TheComputerSwingsToTheGoldBarInEveryStageAndMovesOnToWrestling()
        {
            Load(computerLeft: true);
            // The change to the wrestling scene is the sign that the stages are over; 60 * 90 only
            // caps the run.
            Assert.True(RunUntil(() => Engine.Scenes.Active.name == Game.Spine.Scenes.OLYMPIC_WRESTLING, 60 * 90));
            OlympicScore score = OlympicGlobals.Instance!.olympicMedalScores[GymnasticsScene.EventName];
            Assert.True(score.HasGoldMedal(1), "right gymnast's total: " + score.rightScore);
        }
    }
}
