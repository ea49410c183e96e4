/*
 * Checks single props of the history eras, each built by hand from bare objects in an empty scene:
 * the moons, the falling meteor, the slurped cup and the ninja's place swap. Each test calls Empty
 * first, adds only the components its prop needs, and then runs frames and reads the prop's own
 * fields. The moons keep their phase and end point in static fields, and scores are read from
 * Globals, so the tests compare against values read beforehand where the starting value matters.
 */
using Engine;
using Xunit;

namespace Game.Tests.Cricket
{
    public class EraPropsTests : HistoryFixture
    {
        void Empty()
        {
            Scenes.Load(EmptyScene);
            Host.RunFrame(Frame);
        }

        /// <summary>
        /// A delay and a round time of 1e9 seconds keep the rules from ending the round while the
        /// frames run.
        /// </summary>
        static AutoEndGameRules Rules()
        {
            var rules = new SceneObject("Rules").AddComponent<AutoEndGameRules>();
            rules.delay = 1e9f;
            rules.maxRoundTime = 1e9f;
            return rules;
        }

        [Fact]
        public void TwoMoonsShareOnePhaseAndSwapSidesOfTheEarthAtEachEnd()
        {
            Empty();
            Moon a = MoonAt("Moon A"), b = MoonAt("Moon B");
            Host.RunFrame(Frame);

            Assert.Equal(new Vector3(a.distance, 3f, 0f), Moon._endPos);
            // both moons push the one shared phase on: twice as fast as either alone
            float before = Moon._lerp;
            Host.RunFrame(0.1f);
            // Two moons, 0.1 seconds and a speed of 0.5 add 2 * 0.1 * 0.5 = 0.1 to the phase in
            // this one frame.
            Assert.Equal(before + 2f * 0.1f * 0.5f, Moon._lerp, 3);

            // Stops on the frame in which the shared end changes sign. The cap of 40 frames, 4
            // seconds, keeps a moon that never turns from hanging the test.
            for (int i = 0; i < 40 && Moon._endPos.x > 0f; i++) Host.RunFrame(0.1f);
            Assert.Equal(-a.distance, Moon._endPos.x);
            // the shared end turns once, so only the moon that got there first went behind
            Assert.True(a._isBehindEarth != b._isBehindEarth);
            // Either moon may be the one that arrives first, so the test asks which it was and
            // does not assume an order.
            Moon behind = a._isBehindEarth ? a : b;
            Assert.Equal(Moon.BackOrder, behind._renderers[0].sortingOrder);
        }

        static Moon MoonAt(string name)
        {
            // The renderer list and speed are filled in by hand before the first frame runs. Both
            // moons start at the same place, so they differ only in name.
            Moon moon = new SceneObject(name).AddComponent<Moon>();
            moon.transform.position = new Vector3(-2f, 3f, 0f);
            moon._renderers.Add(moon.sceneObject.AddComponent<SpriteRenderer>());
            moon._moveSpeed = 0.5f;
            return moon;
        }

        [Fact]
        public void AMeteorExplodesOnceEachTimeItIsSentAndOnlyBelowTheGround()
        {
            Empty();
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 1f, -10f);
            cam.AddComponent<Camera>().orthographic = true;
            Host.RunFrame(Frame);
            var rock = new SceneObject("Meteor");
            // Switched off before the component is added, so the meteor does not start falling
            // until the loop sends it.
            rock.SetActive(false);
            rock.transform.position = new Vector3(0f, 0.9f, 0f);
            MeteorFall meteor = rock.AddComponent<MeteorFall>();
            var blast = new SceneObject("Blast");
            blast.SetActive(false);
            meteor.explosionEffect = blast;

            for (int sent = 1; sent <= 2; sent++)
            {
                rock.transform.position = new Vector3(0f, 0.9f, 0f);
                // Switching off and on again makes each pass a new activation, even if the rock is
                // still active from the pass before. The activation must lift it from 0.9 to above
                // 2 and clear exploded, or the second pass would count no blast.
                rock.SetActive(false);
                rock.SetActive(true);
                Assert.True(rock.transform.position.y > 2f, "it starts up out of the way");
                int blasts = 0;
                for (int i = 0; i < 400; i++)
                {
                    // Read before the frame so that only the change from false to true counts, not
                    // every later frame in which exploded stays true.
                    bool before = meteor.exploded;
                    Host.RunFrame(Frame);
                    if (!before && meteor.exploded)
                    {
                        blasts++;
                        Assert.True(rock.transform.position.y < meteor.groundHeight);
                        // One frame moves the rock by speed * Frame, so a blast lower than that
                        // came at least a frame late. The 1e-4 allows for rounding.
                        Assert.True(rock.transform.position.y > meteor.groundHeight - meteor.speed * Frame - 1e-4f, "the first frame below the ground");
                    }
                }
                Assert.Equal(1, blasts);
            }
        }

        /// <summary>
        /// Ten frames at one point each give 10 for the still cup, and the cup moving at 5 gets
        /// nothing from the same spot.
        /// </summary>
        [Theory]
        [InlineData(0f, 10)]
        [InlineData(5f, 0)]
        public void ACupHeldStillAtTheFaceScoresEveryFrame(float speed, int points)
        {
            Empty();
            Rules();
            Character drinker = new SceneObject("Drinker").AddComponent<Character>();
            drinker.playerSide = -1;
            var head = new SceneObject("Head");
            head.transform.SetParent(drinker.transform, false);
            head.transform.localPosition = new Vector3(0f, 1.5f, 0f);
            head.AddComponent<CharacterHead>();
            var cup = new SceneObject("Cup");
            cup.transform.position = new Vector3(0.2f, 1.5f, 0f);
            var body = cup.AddComponent<Rigidbody>();
            body.isKinematic = speed == 0f;
            body.useGravity = false;
            SlurpNearFace slurp = cup.AddComponent<SlurpNearFace>();
            Host.RunFrame(Frame);
            cup.transform.SetParent(drinker.transform, true);
            // Checked before another frame runs, so the face has to be found by the parenting
            // itself.
            Assert.Same(head.transform, slurp.faceTransform);
            Host.RunFrame(Frame);
            // The frame just run may already have scored, so points are counted from here. The
            // drinker is on side -1, hence the left score.
            int start = Globals.Instance.leftPlayerScore;

            for (int i = 0; i < 10; i++)
            {
                // The cup is put back at the face before each frame, so it is its speed and not
                // its distance that denies the points.
                if (speed > 0f)
                {
                    body.velocity = new Vector3(0f, speed, 0f);
                    body.position = new Vector3(0.2f, 1.5f, 0f);
                }
                Host.RunFrame(Frame);
            }

            Assert.Equal(points, Globals.Instance.leftPlayerScore - start);
        }

        /// <summary>
        /// The torso is kinematic, so neither gravity nor contacts shift the bowler and the x
        /// positions change only through the swap.
        /// </summary>
        static Bowler Bowler(int side, float x)
        {
            var root = new SceneObject("Bowler " + side);
            root.transform.position = new Vector3(x, 0f, 0f);
            Bowler bowler = root.AddComponent<Bowler>();
            bowler.playerSide = side;
            var torso = new SceneObject("Torso");
            torso.transform.SetParent(root.transform, false);
            torso.transform.localPosition = new Vector3(0f, 1f, 0f);
            var body = torso.AddComponent<Rigidbody>();
            body.isKinematic = true;
            bowler.torsoRigidbody = body;
            return bowler;
        }

        [Fact]
        public void TheNinjaSwapsPlacesOnceAndOnlyAfterBothBallsAreGone()
        {
            Empty();
            AutoEndGameRules rules = Rules();
            Bowler ninja = Bowler(-1, -3f), other = Bowler(1, 3f);
            rules.leftCharacter = ninja;
            rules.rightCharacter = other;
            var ball = new SceneObject("Ball").AddComponent<Ball>();
            other.ball = ball;
            NinjaTeleport teleport = ninja.sceneObject.AddComponent<NinjaTeleport>();
            Host.RunFrame(Frame);

            // A refused press must leave both the position and the single use untouched, or the
            // later press could not work.
            teleport.OnPress(-1);
            Assert.False(teleport.HasBeenUsed, "the other bowler still holds the ball: the press is not spent");
            Assert.Equal(-3f, ninja.transform.position.x);

            other.ball = null;
            teleport.OnPress(-1);
            Host.RunFrame(Frame);
            Assert.True(teleport.HasBeenUsed);
            Assert.Equal(3f, ninja.transform.position.x, 3);
            Assert.Equal(-3f, other.transform.position.x, 3);

            teleport.OnPress(-1);
            Assert.Equal(3f, ninja.transform.position.x, 3);
        }
    }
}
