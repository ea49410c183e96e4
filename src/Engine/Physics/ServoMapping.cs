using System;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Engine
{
    /// <summary>
    /// Maps a joint drive (spring k, damper c, cap F) onto the library's twist servo, which is an
    /// implicit (position-level) spring-damper: stable for stiff springs on light limbs where an
    /// explicit per-step torque is not.
    /// </summary>
    internal static class ServoMapping
    {
        /// <summary>
        /// In-plane target angle θ = 2·atan2(c, w) of a possibly non-unit quaternion, where c is the
        /// component of the in-plane axis (0 = x, 1 = y, 2 = z); wrapped to [-π, π].
        /// </summary>
        public static float TargetAngle(float x, float y, float z, float w, int inPlaneAxis)
        {
            float c = inPlaneAxis switch { 0 => x, 1 => y, _ => z };
            if (c == 0f && w == 0f) return 0f;
            return Wrap(2f * MathF.Atan2(c, w));
        }

        public static float Wrap(float radians)
        {
            if (!float.IsFinite(radians)) return 0f;
            while (radians > MathF.PI) radians -= 2f * MathF.PI;
            while (radians < -MathF.PI) radians += 2f * MathF.PI;
            return radians;
        }

        /// <summary>
        /// Servo settings for spring <paramref name="k"/>, damper <paramref name="c"/> and cap
        /// <paramref name="maxForce"/> at step <paramref name="dt"/> with <paramref name="substeps"/>
        /// substeps. With D = max(c, h·k): Softness = 1/D, Bias = dt·k/D. When c ≥ h·k this is exactly
        /// the damper asked for; below it the servo damps h·k, which is what keeps it stable.
        /// A target velocity is folded into the target angle as θ + c·ω/k.
        /// </summary>
        public static ServoSettings Map(float k, float c, float maxForce, float dt, int substeps,
            float targetAngle, float targetVelocity)
        {
            k = Sanitise(k); c = Sanitise(c); maxForce = Sanitise(maxForce);
            // Softness 1/0 would make the solver compute 0·∞; "off" keeps a finite softness.
            if (maxForce <= 0f || (k <= 0f && c <= 0f))
                return new ServoSettings(1f, 0f, 0f, 0f);
            if (k <= 0f)
                return new ServoSettings(1f / c, 0f, maxForce, 0f); // viscous damper only
            float h = dt / Math.Max(1, substeps);
            float d = MathF.Max(c, h * k);
            float target = targetAngle + (targetVelocity != 0f ? c * targetVelocity / k : 0f);
            // The servo does not track revolutions: keep the target inside its range.
            target = Math.Clamp(target, -MathF.PI, MathF.PI);
            return new ServoSettings(1f / d, dt * k / d, maxForce, target);
        }

        /// <summary>A linear drive on the anchor offset: the same mapping, no angle range.</summary>
        public static void ApplyLinear(LinearAxisServo servo, float k, float c, float maxForce, float dt, int substeps,
            float targetOffset, float targetVelocity)
        {
            k = Sanitise(k); c = Sanitise(c); maxForce = Sanitise(maxForce);
            if (maxForce <= 0f || (k <= 0f && c <= 0f)) { servo.MaximumForce = 0f; servo.Softness = 1f; servo.Bias = 0f; return; }
            float softness, bias, target = 0f;
            if (k <= 0f) { softness = 1f / c; bias = 0f; }
            else
            {
                float h = dt / Math.Max(1, substeps);
                float d = MathF.Max(c, h * k);
                softness = 1f / d;
                bias = dt * k / d;
                target = targetOffset + (targetVelocity != 0f ? c * targetVelocity / k : 0f);
            }
            servo.Softness = softness;
            servo.Bias = bias;
            servo.MaximumForce = maxForce;
            if (servo.TargetPosition != target) servo.TargetPosition = target;
        }

        /// <summary>Writes settings to the servo; the target only when it moved (a write resets warm starting).</summary>
        public static void Apply(TwistServo servo, in ServoSettings s)
        {
            servo.Softness = s.Softness;
            servo.Bias = s.Bias;
            servo.MaximumTorque = s.MaximumTorque;
            if (servo.TargetAngle.Radian != s.TargetAngle)
                servo.TargetAngle = JAngle.FromRadian(s.TargetAngle);
        }

        private static float Sanitise(float v) => float.IsNaN(v) || v < 0f ? 0f : v;
    }

    internal readonly record struct ServoSettings(float Softness, float Bias, float MaximumTorque, float TargetAngle);
}
