/*
 * Tests how the camera shake decays, how far it moves the camera and which random numbers it uses.
 * MakeShake puts the component on a main camera away from the origin, so positions are measured
 * against CenterPos and not against zero. The tests start a shake, run frames of a chosen length
 * and compare Magnitude and the local position with worked values.
 */
using Engine;
using Game.Tests.Framework;
using Xunit;

namespace Game.Tests.Presentation
{
    public class CameraShakeTests : GameFixture
    {
        const float Frame = 1f / 60f;

        static CameraShake MakeShake()
        {
            var cam = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
            cam.transform.position = new Vector3(1f, 2f, -10f);
            cam.AddComponent<Camera>();
            return cam.AddComponent<CameraShake>();
        }

        /// <summary>
        /// A frame takes the magnitude m to (1 - 2.2 / 60) * m - 0.3 / 60, the decay checked in the
        /// long-frame test. From 0.5 this first reaches zero on frame 42, and from 1 on frame 57.
        /// The constant part is what brings it to zero, as the factor alone would only shrink it.
        /// </summary>
        [Theory]
        [InlineData(0.5f, 42)]
        [InlineData(1f, 57)]
        public void AShakeDiesOutByDecayAloneAndLeavesTheCameraNearItsRest(float m, int framesToIdle)
        {
            CameraShake shake = MakeShake();
            Host.RunFrame(Frame);
            shake.Shake(m, 1f, 1f, 1f);
            Host.Step(framesToIdle - 1, Frame);
            Assert.True(shake.Magnitude > 0f, "still shaking a frame before the end");
            Host.RunFrame(Frame);
            Assert.Equal(0f, shake.Magnitude);

            // idle: the camera stays where the last eased step left it, within the shake's small reach
            Vector3 settled = shake.transform.localPosition;
            Host.Step(10, Frame);
            Assert.Equal(settled, shake.transform.localPosition);
            Assert.True((settled - shake.CenterPos).magnitude < 0.09f);
        }

        [Fact]
        public void ShakingDrawsFromItsOwnStreamAndNeverShiftsThePlay()
        {
            CameraShake shake = MakeShake();
            // A draw from the shared generator would change this state, so it is compared again
            // after both overloads have run.
            Random.State before = Random.state;
            shake.Shake(0.5f, 1f, 1f, 1f, 2f);
            shake.Shake(0.5f, 1f, 1f, 1f, new Vector3(3f, 0f, 0f));
            Assert.Equal(before, Random.state);
        }

        [Fact]
        public void ALongFrameStepsTheShakeOnlyAsFarAsTheCap()
        {
            CameraShake shake = MakeShake();
            Host.RunFrame(Frame);
            shake.Shake(0.5f, 1f, 1f, 1f);
            Host.RunFrame(0.1f);
            float dt = CameraShake.MaxDeltaTime;
            // The decay is worked out with MaxDeltaTime in place of the 0.1 s the frame really
            // took.
            Assert.Equal((1f - 2.2f * dt) * 0.5f - 0.3f * dt, shake.Magnitude, 5);
            // the camera eases toward its target, never further than 25 dt of the way
            Assert.True((shake.transform.localPosition - shake.CenterPos).magnitude < 0.18f * 0.5f);
        }

        [Fact]
        public void ASecondShakeReplacesTheFirstAndAZeroRateShakeDoesNotMove()
        {
            CameraShake shake = MakeShake();
            Host.RunFrame(Frame);
            shake.Shake(0.5f, 1f, 1f, 1f);
            Host.Step(10, Frame);
            shake.Shake(0.5f, 1f, 1f, 1f);
            // Exactly 0.5, so what was left of the first shake is not added to the second.
            Assert.Equal(0.5f, shake.Magnitude);

            CameraShake still = shake;
            // The earlier shakes have moved the camera, so it goes back to its centre before any
            // motion is measured.
            still.transform.localPosition = still.CenterPos;
            still.Shake(1f, 0f, 0f, 1f);
            Host.Step(20, Frame);
            // The magnitude still decays, so the shake is running and the lack of motion below
            // comes from its arguments.
            Assert.True(still.Magnitude < 1f);
            Assert.True((still.transform.localPosition - still.CenterPos).magnitude < 1e-4f, "phases of 2π and no rate: no motion");
        }
    }
}
