/*
 * Pins down the positional audio arithmetic with plain numbers, without a host or a scene. The
 * first test feeds a source's offset and rolloff settings to AudioSpatial.Evaluate and checks the
 * gain and pan; the second checks how AudioSpatial.PanGains turns a pan into two channel gains.
 */
using Xunit;

namespace Engine.Tests.Audio
{
    public class SpatialTests
    {
        // blend, panStereo, dx, dy, mode, min, max → gain, pan
        [Theory]
        [InlineData(0f, 0f, 50f, 0f, AudioRolloffMode.Linear, 1f, 11f, 1f, 0f)]
        [InlineData(0f, -0.4f, 50f, 0f, AudioRolloffMode.Linear, 1f, 11f, 1f, -0.4f)]
        [InlineData(1f, 0f, 0f, 0f, AudioRolloffMode.Linear, 1f, 11f, 1f, 0f)]
        [InlineData(1f, 0f, 0.5f, 0f, AudioRolloffMode.Linear, 1f, 11f, 1f, 1f)]
        [InlineData(1f, 0f, 6f, 0f, AudioRolloffMode.Linear, 1f, 11f, 0.5f, 1f)]
        [InlineData(1f, 0f, 0f, -6f, AudioRolloffMode.Linear, 1f, 11f, 0.5f, 0f)]
        [InlineData(1f, 0f, -3f, 4f, AudioRolloffMode.Linear, 1f, 11f, 0.6f, -0.6f)]
        [InlineData(1f, 0f, 11f, 0f, AudioRolloffMode.Linear, 1f, 11f, 0f, 1f)]
        [InlineData(1f, 0f, 30f, 0f, AudioRolloffMode.Linear, 1f, 11f, 0f, 1f)]
        [InlineData(0.5f, 0f, 6f, 0f, AudioRolloffMode.Linear, 1f, 11f, 0.75f, 0.5f)]
        [InlineData(0.5f, -1f, 30f, 0f, AudioRolloffMode.Linear, 1f, 11f, 0.5f, 0f)]
        [InlineData(0.25f, 0.2f, -6f, 0f, AudioRolloffMode.Linear, 1f, 11f, 0.875f, -0.1f)]
        [InlineData(1f, 0f, 1f, 0f, AudioRolloffMode.Logarithmic, 2f, 20f, 1f, 1f)]
        [InlineData(1f, 0f, 4f, 0f, AudioRolloffMode.Logarithmic, 2f, 20f, 0.5f, 1f)]
        [InlineData(1f, 0f, 10f, 0f, AudioRolloffMode.Logarithmic, 2f, 20f, 0.2f, 1f)]
        [InlineData(1f, 0f, 80f, 0f, AudioRolloffMode.Logarithmic, 2f, 20f, 0.1f, 1f)]
        [InlineData(0.5f, 0f, 4f, 0f, AudioRolloffMode.Logarithmic, 2f, 20f, 0.75f, 0.5f)]
        public void DistanceAndBlendGiveGainAndPan(float blend, float panStereo, float dx, float dy,
            AudioRolloffMode mode, float min, float max, float gain, float pan)
        {
            // The expected values blend from the flat sound to the spatial one: gain runs from 1
            // to the rolloff, and pan from panStereo to dx / distance. For (-3, 4) the distance is
            // 5, giving gain 1 - 4 / 10 = 0.6 and pan -3 / 5 = -0.6. Logarithmic rolloff is min /
            // distance and stops falling at max, so 80 m still gives 2 / 20 = 0.1.
            AudioSpatial.Evaluate(blend, panStereo, dx, dy, mode, min, max, out float g, out float p);
            Assert.Equal(gain, g, 4);
            Assert.Equal(pan, p, 4);
        }

        [Theory]
        [InlineData(0f, 1f, 1f)]
        [InlineData(0.25f, 0.75f, 1f)]
        [InlineData(1f, 0f, 1f)]
        [InlineData(-0.5f, 1f, 0.5f)]
        [InlineData(-1f, 1f, 0f)]
        [InlineData(-3f, 1f, 0f)]
        public void PanLawScalesTheFarChannel(float pan, float left, float right)
        {
            // The near channel stays at 1 and the far one drops to 1 - |pan|, so a centred sound
            // keeps full level on both sides. A pan outside -1 to 1 is clamped: -3 acts as -1.
            AudioSpatial.PanGains(pan, out float l, out float r);
            Assert.Equal(left, l, 5);
            Assert.Equal(right, r, 5);
        }
    }
}
