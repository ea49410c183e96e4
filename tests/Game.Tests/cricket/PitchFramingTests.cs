/*
 * Checks how the pitch length sets the ends, the wickets, the camera and the props. One test sets
 * the length variable and loads the cup scene, so the length takes its normal way in; the other
 * fills a bare PitchManager and calls ApplyPitchLength directly. In both, the ends stand at equal
 * distances either side of x = 0.
 */
using Engine;
using Game.Content;
using Game.Content.Cricket;
using Game.Tests.Spine;
using ScriptableData.Variables;
using Xunit;

namespace Game.Tests.Cricket
{
    public class PitchFramingTests : StartupFixture
    {
        public PitchFramingTests() => ContentRegistry.RegisterAll();

        // the tuned length stands the athletes and wickets at the ends before they spawn, and frames the camera; 0 is the classic pitch
        [Theory]
        [InlineData(0f, 3f, 3.8f, 12f, 2.2f)]
        [InlineData(13f, 5f, 5.8f, 16f, 2.9f)]
        [InlineData(40f, 5f, 5.8f, 16f, 2.9f)]
        public void TheCupPitchLengthPlacesTheEndsAndTheCamera(float wanted, float athleteX, float wicketX, float units, float height)
        {
            CupPitchContent.Register();
            FloatVariable length = Resources.Load<FloatVariable>(CupPitchContent.PitchLengthPath)!;
            // Set before the scene loads, because the ends are placed before the athletes spawn.
            // 13 and 40 give the same ends at 5, so the length is already capped at 13.
            length.Set(wanted, false);
            try
            {
                LoadAndSettle(Game.Spine.Scenes.AWCGAME);
                Host.RunFrame(Frame);
                var rules = (AshesWorldCupRules)GameRules.Instance!;
                Assert.Equal(-athleteX, rules.leftSpawnAnchor!.position.x, 3);
                Assert.Equal(athleteX, rules.rightSpawnAnchor!.position.x, 3);
                Assert.Equal(wicketX, rules.rightWicketSpawnAnchor!.position.x, 3);
                // One decimal is enough here, as this is a live athlete and not a fixed anchor.
                Assert.Equal(athleteX, rules.rightCharacter!.transform.position.x, 1);
                PitchManager pitch = PitchManager.Instance!;
                Assert.Equal(units, pitch.viewportHandler!.UnitsSize, 3);
                Assert.Equal(height, pitch.viewportHandler.transform.position.y, 3);
                // The sprite is 3 wider than the distance between the athletes: 9 for ends at 3,
                // 13 for ends at 5.
                Assert.Equal(athleteX * 2f + 3f, pitch.pitchSprite!.size.x, 3);
            }
            finally
            {
                // Put back even when an assertion fails, or the length would carry over into later
                // tests.
                length.ResetValue();
            }
        }

        // a prop left of the centre goes to the left end, one at the centre or right of it to the right end
        [Fact]
        public void PropsGoBeyondTheNearerEnd()
        {
            var manager = new SceneObject("Pitch Manager").AddComponent<PitchManager>();
            manager.pitchLength.SetIsConstant(true);
            // 10 lies within the limits of 8 to 20, so it is used as it is and the ends stand at
            // -5 and 5.
            manager.pitchLength.Set(10f, false, false);
            manager.pitchLimits = new FloatRange(8f, 20f);
            Transform Prop(float x, float padding)
            {
                var t = new SceneObject("Prop").transform;
                t.position = new Vector3(x, 1f, 0f);
                manager.props.Add(new PitchManager.Prop { transform = t, paddingX = padding });
                return t;
            }
            Transform left = Prop(-0.1f, 1f), centre = Prop(0f, 0.5f), right = Prop(7f, 0f);
            // A prop without a transform has to be passed over; the error count at the end shows
            // that it was.
            manager.props.Add(new PitchManager.Prop());

            manager.ApplyPitchLength();

            // The old x picks the side and is then dropped; the padding is added outwards. So -0.1
            // becomes -5 - 1 = -6, 0 becomes 5 + 0.5 = 5.5, and 7 comes in to 5. The height is
            // left alone.
            Assert.Equal(-6f, left.position.x, 3);
            Assert.Equal(5.5f, centre.position.x, 3);
            Assert.Equal(5f, right.position.x, 3);
            Assert.Equal(1f, left.position.y);
            Assert.Equal(0, Errors);
        }
    }
}
