/*
 * Tests three camera behaviours: a zoom and a pan that each start after a delay, and a child
 * camera that copies its parent's zoom. The delayed ones must switch off the ViewportFitter when
 * they begin, so the tests check its enabled flag on both sides of the countdown. Frame counts are
 * picked a little before and after the deadline, which leaves room for a frame of difference in
 * when counting starts.
 */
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
            // 1000 samples at 1000 Hz last one second, so the sound is still playing when it is
            // checked soon after the countdown.
            bank.SetClips(new AudioClip?[] { AudioClip.Create("whoosh", 1000, 1, 1000) });
            bank._volumeRange = new global::Framework.FloatRange(1f, 1f);
            zoom._triggerSound = bank;

            // The delay of 0.5 s is 30 frames: 20 frames stop short of it, and the 12 that follow
            // pass it by two.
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
            // Another play would set this time back. Half a second has passed since the last
            // check, and 0.45 leaves three frames of slack.
            Assert.True(bank.TimeSinceLastPlayed >= 0.45f);
            Assert.True(cam.GetComponent<Camera>()!.orthographicSize < 6f);
        }

        [Fact]
        public void TheDelayedPanLetsGoOfTheFramingThenDriftsAtItsSpeedAndStaysWhereItArrives()
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(0f, 2f, -10f);
            cam.AddComponent<Camera>();
            var fitter = cam.AddComponent<ViewportFitter>();
            var pan = cam.AddComponent<CameraPanAfterDelay>();
            pan.delay = 0.5f;
            pan._panSpeed = 3f;
            // Only x differs from the starting position, so the pan covers one unit, about 20
            // frames at 0.05 each.
            pan._targetPosition = new Vector3(-1f, 2f, -10f);

            Host.Step(29, Frame);
            Assert.True(fitter.enabled);
            Assert.Equal(0f, cam.transform.position.x);
            Host.Step(2, Frame);
            Assert.False(fitter.enabled);
            Host.Step(10, Frame);
            // 3 units a second, from the frame after the countdown: 0.05 a frame for the 10 or 11 frames since
            Assert.InRange(cam.transform.position.x, -0.55f - 1e-4f, -0.5f + 1e-4f);
            // 60 more frames would cover three units at this speed, so exact equality shows that
            // the pan stops at its target and does not overshoot.
            Host.Step(60, Frame);
            Assert.Equal(pan._targetPosition, cam.transform.position);
        }

        [Fact]
        public void AChildCameraTakesItsParentsZoomAtOnceAndEveryFrame()
        {
            var main = new SceneObject("Main Camera").AddComponent<Camera>();
            main.orthographicSize = 6f;
            var second = new SceneObject("Second").AddComponent<Camera>();
            second.orthographicSize = 2f;
            second.sceneObject.AddComponent<ChildCamera>().parentCamera = main;
            Host.Step(1, Frame);
            Assert.Equal(6f, second.orthographicSize);
            // A second value shows that the zoom is copied again in later frames and not just once
            // at the start.
            main.orthographicSize = 4.5f;
            Host.Step(1, Frame);
            Assert.Equal(4.5f, second.orthographicSize);
        }
    }
}
