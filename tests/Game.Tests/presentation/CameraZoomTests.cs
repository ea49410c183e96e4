using Engine;
using Game.Tests.Framework;
using SoundManager;
using Xunit;

namespace Game.Tests.Presentation
{
    public class CameraZoomTests : GameFixture
    {
        const float Frame = 1f / 60f;

        [Fact]
        public void TheZoomLetsGoOfTheFramingAndSoundsOnceWhenItsCountdownEnds()
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.AddComponent<Camera>().orthographicSize = 6f;
            var fitter = cam.AddComponent<ViewportFitter>();
            var zoom = cam.AddComponent<CameraZoomInAfterDelay>();
            zoom.delay = 0.5f;
            var bank = DataAsset.CreateInstance<EffectSoundBank>();
            bank.SetClips(new AudioClip?[] { AudioClip.Create("whoosh", 1000, 1, 1000) });
            bank._volumeRange = new global::Framework.FloatRange(1f, 1f);
            zoom._triggerSound = bank;

            Host.Step(20, Frame);
            Assert.Null(bank.LastPlayedSound);
            Assert.True(fitter.enabled);

            Host.Step(12, Frame);
            SoundInstance whoosh = Assert.IsType<EffectSoundInstance>(bank.LastPlayedSound);
            Assert.True(whoosh.IsPlaying);
            Assert.False(fitter.enabled);
            Assert.True(zoom.IsZooming);

            // zooming on never plays it again
            Host.Step(30, Frame);
            Assert.Same(whoosh, bank.LastPlayedSound);
            Assert.True(bank.TimeSinceLastPlayed >= 0.45f);
            Assert.True(cam.GetComponent<Camera>()!.orthographicSize < 6f);
        }
    }
}
