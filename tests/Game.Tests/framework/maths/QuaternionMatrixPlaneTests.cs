/*
 * Checks helper methods on quaternions, matrices and planes against results that can be worked out
 * by hand, or by undoing or recombining an operation. Rotations are compared by the angle between
 * them through AssertSameRotation, and vectors through AssertClose, which is imported statically
 * from MathUtilsTests. Exact equality is kept for cases where a value must come back untouched or
 * a fallback must be exactly the identity. The tests share no state and can run in any order.
 */
using System;
using Engine;
using Framework;
using Xunit;
using static Game.Tests.FrameworkMaths.MathUtilsTests;

namespace Game.Tests.FrameworkMaths
{
    public class QuaternionMatrixPlaneTests
    {
        /// <summary>
        /// Compares the angle between the rotations, in degrees, not their components. A quaternion
        /// and its negation describe the same rotation and pass as equal, so tests that care about
        /// the sign must check w themselves.
        /// </summary>
        private static void AssertSameRotation(Quaternion expected, Quaternion actual)
            => Assert.True(Quaternion.Angle(expected, actual) < 0.05f, $"expected {expected}, got {actual}");

        [Fact]
        public void AxesOfARotation()
        {
            // A quarter turn about up takes forward (+z) to +x and right (+x) to -z; the opposite
            // directions are the negated vectors.
            Quaternion q = Quaternion.AngleAxis(90f, Vector3.up);
            Assert.Equal(new Vector3(0f, 0f, 1f), Quaternion.identity.GetForwardVector());
            AssertClose(new Vector3(1f, 0f, 0f), q.GetForwardVector());
            AssertClose(new Vector3(-1f, 0f, 0f), q.GetBackVector());
            AssertClose(new Vector3(0f, 0f, -1f), q.GetRightVector());
            AssertClose(new Vector3(0f, 0f, 1f), q.GetLeftVector());
            AssertClose(Vector3.up, q.GetUpVector());
            AssertClose(Vector3.down, q.GetDownVector());
        }

        [Fact]
        public void SubtractRotationUndoesAddRotation()
        {
            Quaternion q = Quaternion.Euler(10f, 40f, -70f), r = Quaternion.Euler(-35f, 5f, 120f);
            Quaternion sum = q.AddRotation(r);
            // The sum equals q * r, meaning that r acts first and q second. The angles are chosen
            // so that the two orders differ, which would expose a swapped product.
            AssertClose(q * (r * Vector3.forward), sum * Vector3.forward);
            // Subtraction must cancel r on the right-hand side, the side on which it was added;
            // cancelling on the left would not give q back.
            AssertSameRotation(q, sum.SubtractRotation(r));
        }

        /// <summary>
        /// Valid means finite and of unit length. NaN is tried in x and in w, so a check that looks
        /// at one component alone does not pass.
        /// </summary>
        public static TheoryData<Quaternion, bool> ValidityCases => new()
        {
            { Quaternion.identity, true },
            { new Quaternion(0f, 0f, 0f, 2f), false },
            { new Quaternion(float.NaN, 0f, 0f, 1f), false },
            { new Quaternion(0f, 0f, 0f, float.NaN), false },
            { Quaternion.Euler(30f, 60f, 90f), true },
            { new Quaternion(0f, 0f, 0f, 0f), false },
        };

        [Theory]
        [MemberData(nameof(ValidityCases))]
        public void IsValid(Quaternion q, bool expected) => Assert.Equal(expected, q.IsValid());

        [Fact]
        public void NormalizedScalesToUnitLengthAndTheZeroQuaternionGivesIdentity()
        {
            Quaternion n = new Quaternion(0f, 0f, 0f, 2f).Normalized();
            Assert.Equal(Quaternion.identity, n);
            Quaternion m = new Quaternion(1f, 2f, 3f, 4f).Normalized();
            Assert.True(m.IsValid());
            // The length of (1, 2, 3, 4) is the square root of 1 + 4 + 9 + 16 = 30, so y becomes 2
            // / 5.477, about 0.365.
            Assert.Equal(2f / MathF.Sqrt(30f), m.y, 1e-6f);
            // Dividing by a length of zero would give NaN components, so this input falls back to
            // the identity.
            Assert.Equal(Quaternion.identity, new Quaternion(0f, 0f, 0f, 0f).Normalized());
        }

        /// <summary>
        /// The limit is in radians and applies to the whole rotation angle, not to the half angle
        /// stored in the quaternion: PI / 4 cuts 90 degrees down to 45.
        /// </summary>
        [Fact]
        public void ConstrainLimitsTheAngleAndKeepsTheAxis()
        {
            Quaternion q = Quaternion.AngleAxis(90f, Vector3.right);
            AssertSameRotation(Quaternion.AngleAxis(45f, Vector3.right), q.Constrain(MathF.PI / 4f));
            Assert.True(q.Constrain(MathF.PI / 4f).IsValid());

            Quaternion small = Quaternion.AngleAxis(30f, new Vector3(1f, 1f, 0f));
            // A rotation within the limit comes back exactly as it was, with no renormalizing that
            // could shift its last bits.
            Assert.Equal(small, small.Constrain(MathF.PI / 4f));

            // The same rotation written with negative w keeps its hemisphere.
            Quaternion flipped = new(-q.x, -q.y, -q.z, -q.w);
            Quaternion limited = flipped.Constrain(MathF.PI / 4f);
            // AssertSameRotation ignores the sign, so the hemisphere has to be checked on w
            // directly.
            Assert.True(limited.w < 0f);
            AssertSameRotation(Quaternion.AngleAxis(45f, Vector3.right), limited);
        }

        [Fact]
        public void DecomposeOfATwistAloneHasNoSwing()
        {
            Quaternion q = Quaternion.AngleAxis(90f, Vector3.up);
            q.Decompose(Vector3.up, out Quaternion swing, out Quaternion twist);
            AssertSameRotation(q, twist);
            AssertSameRotation(Quaternion.identity, swing);
        }

        [Fact]
        public void DecomposeOfAHalfTurnAcrossTheDirectionIsAllSwing()
        {
            // Both w and the component along up are 0, so the projected twist has zero length and
            // cannot be normalized. The twist must fall back to the identity, which leaves the
            // whole rotation to the swing.
            Quaternion q = new(1f, 0f, 0f, 0f);   // exactly half a turn about +x
            q.Decompose(Vector3.up, out Quaternion swing, out Quaternion twist);
            Assert.Equal(Quaternion.identity, twist);
            Assert.Equal(q, swing);

            // Built from an angle, w is a rounding error away from 0: still no twist to speak of.
            Quaternion built = Quaternion.AngleAxis(180f, Vector3.right);
            built.Decompose(Vector3.up, out swing, out twist);
            AssertSameRotation(Quaternion.identity, twist);
            AssertSameRotation(built, swing);
        }

        /// <summary>
        /// The directions (1, 2, 3) and (0, 5, 0) are not unit length, so Decompose has to allow
        /// for length itself. The last row turns about x with direction y, which leaves no twist.
        /// </summary>
        [Theory]
        [InlineData(30f, 50f, 70f, 1f, 2f, 3f)]
        [InlineData(-80f, 10f, 150f, 0f, 0f, 1f)]
        [InlineData(45f, 0f, 0f, 0f, 5f, 0f)]
        public void DecomposeSplitsIntoTwistAboutAndSwingAcrossTheDirection(float ex, float ey, float ez, float dx, float dy, float dz)
        {
            Quaternion q = Quaternion.Euler(ex, ey, ez);
            Vector3 direction = new(dx, dy, dz);
            q.Decompose(direction, out Quaternion swing, out Quaternion twist);

            // The order matters: the twist acts first, then the swing. Multiplying the other way
            // round does not give q back in general.
            AssertSameRotation(q, swing * twist);
            // The twist turns about the direction only, so it leaves the direction where it is.
            AssertClose(direction, twist * direction, 1e-4f * direction.magnitude);
            // The swing's axis is perpendicular to the direction.
            Assert.Equal(0f, Vector3.Dot(new Vector3(swing.x, swing.y, swing.z), direction.normalized), 1e-4f);
        }

        /// <summary>
        /// The argument is the normal of the mirror plane. With normal +x, the forward vector at +x
        /// flips to -x, while up lies in the plane and stays. The result is again a proper
        /// rotation, a quarter turn the other way.
        /// </summary>
        [Fact]
        public void ReflectMirrorsTheRotation()
        {
            Quaternion q = Quaternion.AngleAxis(90f, Vector3.up);   // forward turned to +x
            Quaternion mirrored = q.Reflect(Vector3.right);
            AssertClose(Vector3.left, mirrored * Vector3.forward);
            AssertClose(Vector3.up, mirrored * Vector3.up);
        }

        [Fact]
        public void MatrixPartsReadBackFromATransform()
        {
            Vector3 t = new(1f, -2f, 3f), s = new(2f, 3f, 4f);
            Quaternion r = Quaternion.Euler(10f, 20f, 30f);
            Matrix4x4 m = Matrix4x4.TRS(t, r, s);

            // Translation is stored in the matrix as it is and compares exactly; scale and
            // rotation have to be worked out from the mixed axes and need a tolerance.
            Assert.Equal(t, m.GetTranslation());
            AssertClose(s, m.GetScale());
            AssertSameRotation(r, m.GetRotation());

            // WithScale replaces the scale instead of multiplying it, so (2, 3, 4) becomes (1, 1,
            // 1) while the other two parts stay.
            Matrix4x4 unscaled = m.WithScale(Vector3.one);
            AssertClose(Vector3.one, unscaled.GetScale());
            AssertClose(t, unscaled.GetTranslation());
            AssertSameRotation(r, unscaled.GetRotation());

            // The translation is replaced too: adding would have given (8, 6, 12).
            Matrix4x4 moved = m.WithTranslation(new Vector3(7f, 8f, 9f));
            AssertClose(new Vector3(7f, 8f, 9f), moved.GetTranslation());
            AssertClose(s, moved.GetScale());
            AssertSameRotation(r, moved.GetRotation());

            Quaternion r2 = Quaternion.Euler(-60f, 5f, 0f);
            Matrix4x4 turned = m.WithRotation(r2);
            AssertSameRotation(r2, turned.GetRotation());
            AssertClose(s, turned.GetScale());
            AssertClose(t, turned.GetTranslation());
        }

        [Fact]
        public void PlaneOriginIsItsPointNearestTheWorldOrigin()
        {
            // A plane holds the points where dot(normal, p) + distance = 0, so up with -5 means y
            // = 5.
            AssertClose(new Vector3(0f, 5f, 0f), new Plane(Vector3.up, -5f).GetOrigin());
            // The normal becomes (0.707, 0.707, 0) at unit length. The given point lies 3 * 0.707
            // = 2.121 along it, and 2.121 * 0.707 = 1.5 in x and y.
            Plane p = new(new Vector3(1f, 1f, 0f), new Vector3(3f, 0f, 0f));
            Vector3 origin = p.GetOrigin();
            Assert.Equal(0f, p.GetDistanceToPoint(origin), 1e-5f);
            AssertClose(new Vector3(1.5f, 1.5f, 0f), origin);
        }
    }
}
