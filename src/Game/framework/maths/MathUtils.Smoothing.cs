/*
 * Moves values towards a target a frame at a time, either by exponential approach or as a damped
 * spring. The approach methods turn speed and frame time into a fraction of the remaining gap
 * through Fraction, then blend by it; they need no state beyond the value itself. The spring
 * methods also carry a velocity: they compute four coefficients for the frame, then apply them to
 * each axis. Nothing is stored here, so the spring's value and velocity must be passed back
 * together by the caller.
 */
using System;
using Engine;

namespace Framework
{
    // Per-frame smoothing. Call once a frame with the value returned last time; the caller keeps the state.
    public static partial class MathUtils
    {
        // ---- approach: each frame closes 1 - e^(-speed * dt) of the gap, whatever the frame rate ----

        public static float Approach(float from, float to, float speed) => ApproachFloat(from, to, Fraction(speed, Time.deltaTime));

        public static Vector2 Approach(Vector2 from, Vector2 to, float speed) => ApproachVector(from, to, Fraction(speed, Time.deltaTime));

        public static Vector3 Approach(Vector3 from, Vector3 to, float speed) => ApproachVector(from, to, Fraction(speed, Time.deltaTime));

        public static Color Approach(Color from, Color to, float speed) => Color.Lerp(from, to, Fraction(speed, Time.deltaTime));

        /// <summary>
        /// Fraction applies to the angle still to turn, so the rotation slows as it nears the
        /// target.
        /// </summary>
        public static Quaternion SlerpApproach(Quaternion from, Quaternion to, float speed) => Quaternion.Slerp(from, to, Fraction(speed, Time.deltaTime));

        // The unscaled forms keep moving while the game is paused (time scale 0).

        public static float ApproachUnscaled(float from, float to, float speed) => ApproachFloat(from, to, Fraction(speed, UnscaledStep));

        /// <summary>
        /// UnscaledStep caps the frame time at Time.maximumDeltaTime; the rest matches the scaled
        /// form.
        /// </summary>
        public static Vector2 ApproachUnscaled(Vector2 from, Vector2 to, float speed) => ApproachVector(from, to, Fraction(speed, UnscaledStep));

        public static Vector3 ApproachUnscaled(Vector3 from, Vector3 to, float speed) => ApproachVector(from, to, Fraction(speed, UnscaledStep));

        public static Color ApproachUnscaled(Color from, Color to, float speed) => Color.Lerp(from, to, Fraction(speed, UnscaledStep));

        public static Quaternion SlerpApproachUnscaled(Quaternion from, Quaternion to, float speed) => Quaternion.Slerp(from, to, Fraction(speed, UnscaledStep));

        // Bounded like the scaled step, so one long stall does not jump the value.
        private static float UnscaledStep => MathF.Min(Time.unscaledDeltaTime, Time.maximumDeltaTime);

        /// <summary>
        /// What is left of the gap is e^(-speed * dt), and such factors multiply: two frames of
        /// 0.01 s leave as much as one of 0.02 s. At speed 5 and 0.02 s the result is 1 - e^(-0.1),
        /// about 0.095. A speed or frame time of zero gives 0, so nothing moves.
        /// </summary>
        private static float Fraction(float speed, float deltaTime) => 1f - MathF.Exp(-speed * deltaTime);

        private static float ApproachFloat(float from, float to, float f) => Maths.Lerp(from, to, f);

        /// <summary>
        /// The clamp stops a negative speed, which makes f negative, from pushing the value away
        /// from the target.
        /// </summary>
        private static Vector2 ApproachVector(Vector2 from, Vector2 to, float f) => from + (to - from) * Maths.Clamp01(f);

        private static Vector3 ApproachVector(Vector3 from, Vector3 to, float f) => from + (to - from) * Maths.Clamp01(f);

        // ---- damped spring, advanced one frame in closed form ----

        /// <summary>
        /// Moves currentValue and velocity along a damped spring towards targetValue by one scaled frame.
        /// dampingRatio 0 oscillates for ever, 1 returns fastest without overshoot, above 1 creeps back;
        /// angularFrequency is in radians per second.
        /// </summary>
        public static void SimpleHarmonicMotion(ref float currentValue, ref float velocity, float targetValue, float dampingRatio, float angularFrequency)
        {
            CalculateDampedSpringMotionParameters(dampingRatio, angularFrequency, out float pp, out float pv, out float vp, out float vv);
            SimpleHarmonicMotion(ref currentValue, ref velocity, targetValue, pp, pv, vp, vv);
        }

        public static void SimpleHarmonicMotion(ref Vector2 currentValue, ref Vector2 velocity, Vector2 targetValue, float dampingRatio, float angularFrequency)
        {
            // The coefficients depend on damping, frequency and frame time but not on position, so
            // one set serves both axes and the exponentials are worked out once.
            CalculateDampedSpringMotionParameters(dampingRatio, angularFrequency, out float pp, out float pv, out float vp, out float vv);
            SimpleHarmonicMotion(ref currentValue.x, ref velocity.x, targetValue.x, pp, pv, vp, vv);
            SimpleHarmonicMotion(ref currentValue.y, ref velocity.y, targetValue.y, pp, pv, vp, vv);
        }

        public static void SimpleHarmonicMotion(ref Vector3 currentValue, ref Vector3 velocity, Vector3 targetValue, float dampingRatio, float angularFrequency)
        {
            CalculateDampedSpringMotionParameters(dampingRatio, angularFrequency, out float pp, out float pv, out float vp, out float vv);
            SimpleHarmonicMotion(ref currentValue.x, ref velocity.x, targetValue.x, pp, pv, vp, vv);
            SimpleHarmonicMotion(ref currentValue.y, ref velocity.y, targetValue.y, pp, pv, vp, vv);
            SimpleHarmonicMotion(ref currentValue.z, ref velocity.z, targetValue.z, pp, pv, vp, vv);
        }

        private static void SimpleHarmonicMotion(ref float currentValue, ref float velocity, float targetValue, float pp, float pv, float vp, float vv)
        {
            // The spring is solved around zero, so the target is subtracted here and added back
            // below. The offset is kept in a local because currentValue is overwritten before the
            // velocity line needs it.
            float old = currentValue - targetValue;
            float v = velocity;
            currentValue = old * pp + v * pv + targetValue;
            velocity = old * vp + v * vv;
        }

        /// <summary>
        /// Supplies the scaled frame time. While the game is paused dt is 0 and the coefficients
        /// come out as 1, 0, 0, 1, which leaves value and velocity alone.
        /// </summary>
        private static void CalculateDampedSpringMotionParameters(float dampingRatio, float angularFrequency, out float pp, out float pv, out float vp, out float vv)
            => CalculateDampedSpringMotionParameters(dampingRatio, angularFrequency, Time.deltaTime, out pp, out pv, out vp, out vv);

        // The coefficients map (offset from target, velocity) before the step to the pair after it.
        internal static void CalculateDampedSpringMotionParameters(float dampingRatio, float angularFrequency, float dt,
            out float pp, out float pv, out float vp, out float vv)
        {
            // A negative frequency counts as no spring.
            float omega = MathF.Max(angularFrequency, 0f);
            if (omega < 0.0001f)
            {
                // No spring: value and velocity stay as they are.
                pp = 1f; pv = 0f; vp = 0f; vv = 1f;
                return;
            }

            // Negative damping would make the motion grow, so it is held at 0, a plain
            // oscillation.
            float zeta = MathF.Max(dampingRatio, 0f);
            // The band from 0.9999 to 1.0001 goes to the critical branch, because zb and alpha
            // both shrink to zero at a ratio of 1 and the other branches divide by them.
            if (zeta > 1.0001f)
            {
                // Over-damped.
                float za = -omega * zeta;
                float zb = omega * MathF.Sqrt(zeta * zeta - 1f);
                // z1 and z2 are the two decay rates, both negative, with z2 the slower. Ratio 1.25
                // and frequency 4 give za = -5 and zb = 3, hence -8 and -2.
                float z1 = za - zb;
                float z2 = za + zb;
                float e1 = MathF.Exp(z1 * dt);
                float e2 = MathF.Exp(z2 * dt);
                float k = 1f / (2f * zb);
                float e1k = e1 * k;
                float e2k = e2 * k;
                float z1e1k = z1 * e1k;
                float z2e2k = z2 * e2k;
                pp = e1k * z2 - z2e2k + e2;
                pv = -e1k + e2k;
                vp = (z1e1k - z2e2k + e2) * z2;
                vv = -z1e1k + z2e2k;
            }
            else if (zeta < 0.9999f)
            {
                // Under-damped.
                float oz = omega * zeta;
                // The rate of the damped swing, slower than omega. Ratio 0.6 and frequency 5 give
                // oz = 3 and alpha = 4: the swing turns at 4 radians per second while its size
                // falls as e^(-3t).
                float alpha = omega * MathF.Sqrt(1f - zeta * zeta);
                float x = MathF.Exp(-oz * dt);
                float c = MathF.Cos(alpha * dt);
                float s = MathF.Sin(alpha * dt);
                float xs = x * s;
                float xc = x * c;
                float q = x * oz * s / alpha;
                pp = xc + q;
                pv = xs / alpha;
                vp = -xs * alpha - oz * q;
                vv = xc - q;
            }
            else
            {
                // Critically damped.
                float x = MathF.Exp(-omega * dt);
                // With equal decay rates the second solution is t * e^(-omega * t), hence the
                // factor dt. Frequency 10 and dt 0.1 give x = 0.368, pp = 0.736, vp = -3.68 and vv
                // = 0, so an offset of 1 at rest becomes 0.736 moving at -3.68.
                float te = dt * x;
                float tf = te * omega;
                pp = tf + x;
                pv = te;
                vp = -omega * tf;
                vv = -tf + x;
            }
        }
    }
}
