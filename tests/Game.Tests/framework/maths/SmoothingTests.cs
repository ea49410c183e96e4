/*
 * Checks exponential smoothing and the damped spring, both of which read their time step from the
 * engine clock. A test therefore runs a frame of known length on the host first, and the calls
 * after it use that frame's step until the next one runs. The spring is tested at two levels: the
 * four motion coefficients for a given step, and SimpleHarmonicMotion, which applies them to a
 * value and a velocity passed by reference.
 */
using System;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.FrameworkMaths
{
    public sealed class SmoothingTests : IDisposable
    {
        /// <summary>
        /// xUnit creates a new instance for each test case, so each gets a fresh host, and Dispose
        /// closes it before leftover clock settings can reach the next case.
        /// </summary>
        private readonly EngineHost _host = new();

        public void Dispose() => _host.Dispose();

        [Fact]
        public void ApproachClosesAFrameRateIndependentFraction()
        {
            const float speed = 3f;
            _host.RunFrame(0.1f);
            // Both nested calls use the same 0.1 s step. Each leaves exp(-0.3) of the gap,
            // together exp(-0.6), which is what one 0.2 s step leaves; the covered part is about
            // 0.451.
            float twoFrames = MathUtils.Approach(MathUtils.Approach(0f, 1f, speed), 1f, speed);
            _host.RunFrame(0.2f);
            float oneFrame = MathUtils.Approach(0f, 1f, speed);
            Assert.Equal(1f - MathF.Exp(-0.2f * speed), oneFrame, 1e-5f);
            Assert.Equal(oneFrame, twoFrames, 1e-5f);
        }

        [Fact]
        public void EveryFormClosesTheSameFraction()
        {
            _host.RunFrame(0.1f);
            // A step of 0.1 at speed 5 covers 1 - exp(-0.5), about 0.393, of the gap. For 0 to 10
            // that is 3.93, and for the quarter turn below about 35.4 degrees.
            float f = 1f - MathF.Exp(-0.5f);
            Assert.Equal(f * 10f, MathUtils.Approach(0f, 10f, 5f), 1e-4f);
            // vectors from off the origin, each component its own way
            Vector2 v2 = MathUtils.Approach(new Vector2(2f, 4f), new Vector2(12f, -6f), 5f);
            Assert.Equal(2f + f * 10f, v2.x, 1e-4f);
            Assert.Equal(4f - f * 10f, v2.y, 1e-4f);
            // The x component already sits on its target and must stay there while the others move
            // in opposite directions.
            Vector3 v3 = MathUtils.Approach(new Vector3(1f, -1f, 3f), new Vector3(1f, 9f, -7f), 5f);
            Assert.Equal(1f, v3.x, 1e-4f);
            Assert.Equal(-1f + f * 10f, v3.y, 1e-4f);
            Assert.Equal(3f - f * 10f, v3.z, 1e-4f);
            Assert.Equal(f, MathUtils.Approach(Color.black, Color.white, 5f).g, 1e-5f);
            Quaternion q = MathUtils.SlerpApproach(Quaternion.identity, Quaternion.AngleAxis(90f, Vector3.up), 5f);
            Assert.Equal(f * 90f, Quaternion.Angle(Quaternion.identity, q), 0.05f);
        }

        [Fact]
        public void PausedGameHoldsApproachButNotApproachUnscaled()
        {
            // The time scale has to be set before the frame runs, as the frame computes the step
            // from it. The scaled step is then 0, while the unscaled one stays 0.1.
            Time.timeScale = 0f;
            _host.RunFrame(0.1f);
            float f = 1f - MathF.Exp(-0.2f);
            Assert.Equal(0f, MathUtils.Approach(0f, 1f, 2f));
            Assert.Equal(f, MathUtils.ApproachUnscaled(0f, 1f, 2f), 1e-5f);
            Assert.Equal(f, MathUtils.ApproachUnscaled(Vector2.zero, Vector2.one, 2f).y, 1e-5f);
            Assert.Equal(f, MathUtils.ApproachUnscaled(Vector3.zero, Vector3.one, 2f).x, 1e-5f);
            Assert.Equal(f, MathUtils.ApproachUnscaled(Color.clear, Color.white, 2f).a, 1e-5f);
            Quaternion q = MathUtils.SlerpApproachUnscaled(Quaternion.identity, Quaternion.AngleAxis(90f, Vector3.up), 2f);
            Assert.Equal(f * 90f, Quaternion.Angle(Quaternion.identity, q), 0.05f);
        }

        [Fact]
        public void UnscaledStepIsBoundedByTheMaximumFrameTime()
        {
            _host.RunFrame(5f);
            // Without the bound a 5 second stall would cover 1 - exp(-5), over 99 percent, in one
            // jump. The expected value reads the limit from Time, so it follows the engine's
            // setting.
            Assert.Equal(1f - MathF.Exp(-Time.maximumDeltaTime), MathUtils.ApproachUnscaled(0f, 1f, 1f), 1e-5f);
        }

        [Fact]
        public void ZeroOrNegativeSpeedStaysAtFrom()
        {
            _host.RunFrame(0.1f);
            Quaternion from = Quaternion.Euler(0f, 30f, 0f);
            // Unclamped, a speed of -4 would give the fraction 1 - exp(0.4), about -0.49, and push
            // the value away from its target: 2 toward 5 would land near 0.52.
            foreach (float speed in new[] { 0f, -4f })
            {
                Assert.Equal(2f, MathUtils.Approach(2f, 5f, speed));
                Assert.Equal(new Vector2(2f, 2f), MathUtils.Approach(new Vector2(2f, 2f), Vector2.zero, speed));
                Assert.Equal(new Vector3(2f, 2f, 2f), MathUtils.Approach(new Vector3(2f, 2f, 2f), Vector3.zero, speed));
                Assert.Equal(Color.red, MathUtils.Approach(Color.red, Color.blue, speed));
                Assert.True(Quaternion.Angle(from, MathUtils.SlerpApproach(from, Quaternion.identity, speed)) < 0.01f);
            }
        }

        // ---- damped spring ----

        public static TheoryData<float> DampingRatios => new() { 0f, 0.3f, 0.9998f, 0.99995f, 1f, 1.00005f, 1.5f, 3f };

        /// <summary>
        /// The ratios cover the undamped, under-damped, critical and over-damped cases, with values
        /// just inside and just outside the narrow band around 1 where the formula changes.
        /// </summary>
        [Theory]
        [MemberData(nameof(DampingRatios))]
        public void OneStepEqualsTwoHalfSteps(float zeta)
        {
            // Closed form: stepping dt at once or in two halves lands on the same state.
            const float omega = 6f, dt = 0.05f;
            MathUtils.CalculateDampedSpringMotionParameters(zeta, omega, dt, out float pp, out float pv, out float vp, out float vv);
            MathUtils.CalculateDampedSpringMotionParameters(zeta, omega, dt / 2f, out float hp, out float hpv, out float hvp, out float hv);
            // The coefficients form a 2x2 matrix: new position = pp * position + pv * velocity,
            // new velocity = vp * position + vv * velocity. Two half steps are that matrix
            // squared, and these four lines are its entries. The third has a wider tolerance, as
            // vp grows with omega squared.
            Assert.Equal(pp, hp * hp + hpv * hvp, 1e-4f);
            Assert.Equal(pv, hp * hpv + hpv * hv, 1e-4f);
            Assert.Equal(vp, hvp * hp + hv * hvp, 1e-3f);
            Assert.Equal(vv, hvp * hpv + hv * hv, 1e-4f);
        }

        [Theory]
        [InlineData(0f)]
        [InlineData(1f)]
        [InlineData(2f)]
        public void MatchesTheAnalyticReleaseFromRest(float zeta)
        {
            const float omega = 4f, dt = 0.3f;
            // Starting at position 1 with velocity 0, the new position is pp and the new velocity
            // vp, so the two coefficients that multiply velocity can be discarded.
            MathUtils.CalculateDampedSpringMotionParameters(zeta, omega, dt, out float pp, out _, out float vp, out _);
            double x, v;
            if (zeta == 0f)
            {
                // With omega * dt = 1.2 this gives x = cos 1.2, about 0.362, and v = -4 sin 1.2,
                // about -3.73.
                x = Math.Cos(omega * dt);
                v = -omega * Math.Sin(omega * dt);
            }
            else if (zeta == 1f)
            {
                x = (1 + omega * dt) * Math.Exp(-omega * dt);
                v = -omega * omega * dt * Math.Exp(-omega * dt);
            }
            else
            {
                // z1 and z2 are the two decay rates, here about -14.93 and -1.07. At dt = 0 the
                // formulas below reduce to x = 1 and v = 0, the state of release.
                double r = omega * Math.Sqrt(zeta * zeta - 1), z1 = -omega * zeta - r, z2 = -omega * zeta + r;
                x = (z2 * Math.Exp(z1 * dt) - z1 * Math.Exp(z2 * dt)) / (z2 - z1);
                v = z1 * z2 * (Math.Exp(z1 * dt) - Math.Exp(z2 * dt)) / (z2 - z1);
            }
            Assert.Equal(x, pp, 1e-4);
            Assert.Equal(v, vp, 1e-3);
        }

        [Fact]
        public void TheCriticalBandSharesOneFormula()
        {
            _host.RunFrame(0.1f);
            float Step(float zeta)
            {
                float value = 1f, velocity = 0.5f;
                MathUtils.SimpleHarmonicMotion(ref value, ref velocity, 0f, zeta, 5f);
                return value;
            }
            // Exact equality is intended: ratios this close to 1 are treated as critical, since
            // the other formulas divide by a root that goes to 0 there. At 0.9998 the under-damped
            // formula applies again.
            Assert.Equal(Step(1f), Step(0.99995f));
            Assert.Equal(Step(1f), Step(1.00005f));
            Assert.NotEqual(Step(1f), Step(0.9998f));
        }

        /// <summary>
        /// With a frequency near or below zero the step changes nothing at all. The value does not
        /// even drift with its velocity, which would have taken it from 3 to 2.8.
        /// </summary>
        [Theory]
        [InlineData(0.00005f)]
        [InlineData(-3f)]
        public void NoSpringLeavesValueAndVelocity(float omega)
        {
            _host.RunFrame(0.1f);
            float value = 3f, velocity = -2f;
            MathUtils.SimpleHarmonicMotion(ref value, ref velocity, 10f, 0.5f, omega);
            Assert.Equal(3f, value);
            Assert.Equal(-2f, velocity);
        }

        [Fact]
        public void UndampedSpringReturnsAfterAWholePeriod()
        {
            const float omega = 2f * MathF.PI;   // period 1 s
            float value = 3f, velocity = 1f;
            // Twenty steps of 0.05 s make one full period, so value and velocity must both return.
            // A scheme that gains or loses energy at each step would miss the start.
            for (int i = 0; i < 20; i++)
            {
                _host.RunFrame(0.05f);
                MathUtils.SimpleHarmonicMotion(ref value, ref velocity, 1f, 0f, omega);
            }
            Assert.Equal(3f, value, 1e-3f);
            Assert.Equal(1f, velocity, 1e-2f);
        }

        [Theory]
        [InlineData(1f, false)]
        [InlineData(0.3f, true)]
        public void DampedSpringsSettleOnTheTarget_OnlyUnderDampedOnesPassIt(float zeta, bool overshoots)
        {
            // The highest value starts at the release point, so the asserts see the peak of the
            // whole motion and not merely its end.
            float value = -4f, velocity = 0f, highest = value;
            for (int i = 0; i < 200; i++)
            {
                _host.RunFrame(1f / 60f);
                MathUtils.SimpleHarmonicMotion(ref value, ref velocity, 2f, zeta, 8f);
                highest = MathF.Max(highest, value);
            }
            // At ratio 0.3 the first swing passes the target by about 37 percent of the 6 units
            // travelled, peaking near 4.2, well above 2.5. The critical spring may not exceed 2 at
            // all.
            Assert.Equal(overshoots, highest > 2.5f);
            Assert.True(highest <= 2f || overshoots);
            Assert.Equal(2f, value, 1e-2f);
            Assert.Equal(0f, velocity, 1e-1f);
        }

        [Fact]
        public void VectorSpringsMovePerComponent()
        {
            _host.RunFrame(0.1f);
            Vector3 v3 = new(1f, -2f, 3f), vel3 = new(0.5f, 0f, -1f);
            Vector2 v2 = new(1f, -2f), vel2 = new(0.5f, 0f);
            // The scalars repeat the vector components one by one. All calls share one frame and
            // the same coefficients, so the results have to match exactly.
            float x = 1f, vx = 0.5f, y = -2f, vy = 0f, z = 3f, vz = -1f;
            MathUtils.SimpleHarmonicMotion(ref v3, ref vel3, Vector3.one, 0.4f, 7f);
            MathUtils.SimpleHarmonicMotion(ref v2, ref vel2, Vector2.one, 0.4f, 7f);
            MathUtils.SimpleHarmonicMotion(ref x, ref vx, 1f, 0.4f, 7f);
            MathUtils.SimpleHarmonicMotion(ref y, ref vy, 1f, 0.4f, 7f);
            MathUtils.SimpleHarmonicMotion(ref z, ref vz, 1f, 0.4f, 7f);
            Assert.Equal(new Vector3(x, y, z), v3);
            Assert.Equal(new Vector3(vx, vy, vz), vel3);
            Assert.Equal(new Vector2(x, y), v2);
            Assert.Equal(new Vector2(vx, vy), vel2);
        }
    }
}
