/*
 * Pins down the conventions of Matrix4x4: column vectors, translation in the last column, and the
 * right operand of a product applied first. Most tests use one fixed position, rotation and scale,
 * and compare the matrix with the same transform done by quaternion and vector operations. Others
 * cover projections, singular input and conversion to System.Numerics, which uses row vectors and
 * so needs a transpose and the opposite product order.
 */
using Xunit;
using N = System.Numerics;

namespace Engine.Tests.MathTypes
{
    public class MatrixTests
    {
        private static readonly Vector3 Position = new(1f, 2f, 3f);
        /// <summary>
        /// A turn about all three axes together with unequal scales makes a swapped order or a
        /// transposed matrix show up in the results.
        /// </summary>
        private static readonly Quaternion Rotation = Quaternion.Euler(10f, 70f, -20f);
        private static readonly Vector3 Scale = new(2f, 0.5f, 3f);
        private static Matrix4x4 Trs => Matrix4x4.TRS(Position, Rotation, Scale);

        [Fact]
        public void TrsScalesThenRotatesThenTranslates()
        {
            Vector3 p = new(0.3f, -1f, 2f);
            Approx.Equal(Position + Rotation * Vector3.Scale(Scale, p), Trs.MultiplyPoint3x4(p));
            Approx.Equal(Position + Rotation * Vector3.Scale(Scale, p), Trs.MultiplyPoint(p));
            // Directions get scale and rotation but no translation.
            Approx.Equal(Rotation * Vector3.Scale(Scale, p), Trs.MultiplyVector(p));
        }

        [Fact]
        public void TranslationLivesInColumnThree()
        {
            Matrix4x4 m = Trs;
            Assert.Equal(new Vector4(1f, 2f, 3f, 1f), m.GetColumn(3));
            Assert.Equal(1f, m.m03);
            // The indexer takes row, then column, so [2, 3] is the z translation.
            Assert.Equal(3f, m[2, 3]);
            Assert.Equal(new Vector4(0f, 0f, 0f, 1f), m.GetRow(3));
            Assert.Equal(Matrix4x4.Translate(Position) * Matrix4x4.Rotate(Rotation) * Matrix4x4.Scale(Scale), m);
        }

        [Fact]
        public void InverseUndoesAndSingularGivesZero()
        {
            Matrix4x4 m = Trs, inv = m.inverse;
            Assert.True(m * inv == Matrix4x4.identity, (m * inv).ToString());
            Vector3 p = new(5f, -4f, 0.25f);
            Approx.Equal(p, inv.MultiplyPoint(m.MultiplyPoint(p)));
            // A scale of 0 on Y flattens space and cannot be undone; the result is the zero
            // matrix, not infinities or NaN.
            Assert.True(Matrix4x4.Scale(new Vector3(1f, 0f, 1f)).inverse.Equals(Matrix4x4.zero));
        }

        [Fact]
        public void MultiplyPointDividesByW()
        {
            Matrix4x4 proj = Matrix4x4.Perspective(60f, 16f / 9f, 0.5f, 100f);
            // The view looks along -Z, so the near plane lies at z = -0.5 and maps to -1, and the
            // far plane at -100 maps to 1 after the divide.
            Approx.Equal(-1f, proj.MultiplyPoint(new Vector3(0f, 0f, -0.5f)).z, 1e-4f);
            Approx.Equal(1f, proj.MultiplyPoint(new Vector3(0f, 0f, -100f)).z, 1e-3f);
            // The 3x4 form ignores the bottom row, so no divide.
            Approx.Equal(proj.m23 + proj.m22 * -100f, proj.MultiplyPoint3x4(new Vector3(0f, 0f, -100f)).z, 1e-3f);
        }

        [Fact]
        public void OrthoMapsTheBoxToTheClipCube()
        {
            // Near and far are distances along -Z, so 0.1 and 10 become z = -0.1 and -10 in the
            // corners below.
            Matrix4x4 o = Matrix4x4.Ortho(-4f, 4f, -2f, 2f, 0.1f, 10f);
            Approx.Equal(new Vector3(-1f, -1f, -1f), o.MultiplyPoint(new Vector3(-4f, -2f, -0.1f)));
            Approx.Equal(new Vector3(1f, 1f, 1f), o.MultiplyPoint(new Vector3(4f, 2f, -10f)));
        }

        [Fact]
        public void NumericsConversionTransposesForRowVectors()
        {
            Matrix4x4 m = Trs;
            var n = (N.Matrix4x4)m;
            Vector3 p = new(0.3f, -1f, 2f);
            Approx.Equal(m.MultiplyPoint3x4(p), (Vector3)N.Vector3.Transform((N.Vector3)p, n));
            // Translation is only moved to another cell, so zero tolerance is right.
            Approx.Equal(Position, (Vector3)n.Translation, 0f);
            Assert.Equal(m, (Matrix4x4)n);

            // Our a * b (b first) is numerics' b * a.
            Matrix4x4 other = Matrix4x4.TRS(new Vector3(-3f, 0f, 1f), Quaternion.Euler(0f, 0f, 45f), Vector3.one);
            // Numerics applies the left operand first, so this product does other and then n, just
            // as m * other does.
            Assert.True((Matrix4x4)((N.Matrix4x4)other * n) == m * other);

            // Rotations agree as well.
            Approx.Equal(Rotation * p, (Vector3)N.Vector3.Transform((N.Vector3)p, (N.Quaternion)Rotation));
        }

        [Fact]
        public void DecomposesRotationAndScale()
        {
            // Scale has to be divided out before the rotation can be read, so the limit is wider
            // than the default 0.01 degrees.
            Approx.SameRotation(Rotation, Trs.rotation, 0.05f);
            Approx.Equal(Scale, Trs.lossyScale);
            Approx.Equal(Position, Trs.GetPosition(), 0f);
        }

        [Fact]
        public void ColumnsAndRowsAreSettable()
        {
            Matrix4x4 m = Matrix4x4.identity;
            m.SetColumn(3, new Vector4(7f, 8f, 9f, 1f));
            Assert.Equal(new Vector3(7f, 8f, 9f), m.MultiplyPoint3x4(Vector3.zero));
            // Row 0 crosses column 3, so this also overwrites the x translation of 7 with 0.
            m.SetRow(0, new Vector4(2f, 0f, 0f, 0f));
            Assert.Equal(2f, m.m00);
            Assert.Equal(0f, m.m03);
        }
    }
}
