/*
 * Builds, combines, inverts and applies 4x4 transforms for column vectors, so in a * b the
 * right-hand matrix b acts first. TRS, Ortho and Perspective fill in the fields, and
 * MultiplyPoint, MultiplyPoint3x4 and MultiplyVector apply the result to points or directions.
 * Element access by number rests on one rule, row + column * 4, which SetRow and SetColumn also
 * write through. Minors supplies the 2x2 determinants that both determinant and inverse expand.
 * This is a mutable struct: the setters and SetTRS change the variable they are called on, while
 * transpose and inverse return new values.
 */
using System;
using System.Globalization;

namespace Engine
{
    /// <summary>
    /// 4x4 matrix acting on column vectors: element mRC is row R, column C, and translation sits in
    /// column 3 (m03, m13, m23). Fields are laid out column by column. System.Numerics uses row vectors
    /// (its matrix is our transpose); the explicit conversions do that transpose.
    /// </summary>
    [Serializable]
    public struct Matrix4x4 : IEquatable<Matrix4x4>, IFormattable
    {
        /// <summary>
        /// Declaration order is also the memory order of the struct, so the flat index doubles as
        /// the float offset: m12 is index 1 + 2 * 4 = 9, 36 bytes in. Reordering these lines would
        /// break that match.
        /// </summary>
        public float m00, m10, m20, m30;
        public float m01, m11, m21, m31;
        public float m02, m12, m22, m32;
        public float m03, m13, m23, m33;

        /// <summary>
        /// The arguments are columns, not rows. For an affine matrix the first three have w = 0,
        /// and column3 holds the translation with w = 1.
        /// </summary>
        public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
        {
            m00 = column0.x; m10 = column0.y; m20 = column0.z; m30 = column0.w;
            m01 = column1.x; m11 = column1.y; m21 = column1.z; m31 = column1.w;
            m02 = column2.x; m12 = column2.y; m22 = column2.z; m32 = column2.w;
            m03 = column3.x; m13 = column3.y; m23 = column3.z; m33 = column3.w;
        }

        /// <summary>
        /// Also what inverse returns when it cannot invert.
        /// </summary>
        public static Matrix4x4 zero => default;

        public static Matrix4x4 identity
        {
            get
            {
                Matrix4x4 m = default;
                m.m00 = 1f; m.m11 = 1f; m.m22 = 1f; m.m33 = 1f;
                return m;
            }
        }

        /// <summary>Element at (row, column).</summary>
        public float this[int row, int column]
        {
            // Row and column must each be 0 to 3. The check is on the combined index: (0, 4)
            // becomes 16 and throws, while (4, 0) becomes 4 and reads m01.
            readonly get => this[row + column * 4];
            set => this[row + column * 4] = value;
        }

        /// <summary>Element by column-major index (row + column * 4).</summary>
        public float this[int index]
        {
            readonly get => index switch
            {
                0 => m00, 1 => m10, 2 => m20, 3 => m30,
                4 => m01, 5 => m11, 6 => m21, 7 => m31,
                8 => m02, 9 => m12, 10 => m22, 11 => m32,
                12 => m03, 13 => m13, 14 => m23, 15 => m33,
                _ => throw new IndexOutOfRangeException("Matrix4x4 index must be 0 to 15."),
            };
            // The numbering here must mirror the getter's, or a value written at an index would be
            // read back from another field.
            set
            {
                switch (index)
                {
                    case 0: m00 = value; break;
                    case 1: m10 = value; break;
                    case 2: m20 = value; break;
                    case 3: m30 = value; break;
                    case 4: m01 = value; break;
                    case 5: m11 = value; break;
                    case 6: m21 = value; break;
                    case 7: m31 = value; break;
                    case 8: m02 = value; break;
                    case 9: m12 = value; break;
                    case 10: m22 = value; break;
                    case 11: m32 = value; break;
                    case 12: m03 = value; break;
                    case 13: m13 = value; break;
                    case 14: m23 = value; break;
                    case 15: m33 = value; break;
                    default: throw new IndexOutOfRangeException("Matrix4x4 index must be 0 to 15.");
                }
            }
        }

        public readonly Vector4 GetColumn(int index) => index switch
        {
            0 => new Vector4(m00, m10, m20, m30),
            1 => new Vector4(m01, m11, m21, m31),
            2 => new Vector4(m02, m12, m22, m32),
            3 => new Vector4(m03, m13, m23, m33),
            _ => throw new IndexOutOfRangeException("Matrix4x4 column must be 0 to 3."),
        };

        public readonly Vector4 GetRow(int index) => index switch
        {
            0 => new Vector4(m00, m01, m02, m03),
            1 => new Vector4(m10, m11, m12, m13),
            2 => new Vector4(m20, m21, m22, m23),
            3 => new Vector4(m30, m31, m32, m33),
            _ => throw new IndexOutOfRangeException("Matrix4x4 row must be 0 to 3."),
        };

        /// <summary>
        /// An index of 4 maps to element 16 and throws on the first write, leaving the matrix
        /// unchanged.
        /// </summary>
        public void SetColumn(int index, Vector4 column)
        {
            this[0, index] = column.x;
            this[1, index] = column.y;
            this[2, index] = column.z;
            this[3, index] = column.w;
        }

        /// <summary>
        /// A row is spread through the column-major order in steps of four: row 1 is elements 1, 5,
        /// 9 and 13. The index must be 0 to 3.
        /// </summary>
        public void SetRow(int index, Vector4 row)
        {
            this[index, 0] = row.x;
            this[index, 1] = row.y;
            this[index, 2] = row.z;
            this[index, 3] = row.w;
        }

        /// <summary>
        /// Reads the translation column as it stands, with no divide by m33, so it suits affine
        /// matrices rather than projections.
        /// </summary>
        public readonly Vector3 GetPosition() => new(m03, m13, m23);

        /// <summary>Rotation part, assuming the upper 3x3 is rotation times positive scale.</summary>
        public readonly Quaternion rotation
        {
            get
            {
                // TRS multiplies each rotation column by one scale component; normalising the
                // columns takes those factors out again before FromBasis sees them. A negative
                // component would leave its axis reversed, hence the need for positive scale.
                Vector3 c0 = new Vector3(m00, m10, m20).normalized;
                Vector3 c1 = new Vector3(m01, m11, m21).normalized;
                Vector3 c2 = new Vector3(m02, m12, m22).normalized;
                return Quaternion.FromBasis(c0, c1, c2);
            }
        }

        /// <summary>Length of each basis column (sign and shear are lost).</summary>
        public readonly Vector3 lossyScale => new(
            new Vector3(m00, m10, m20).magnitude,
            new Vector3(m01, m11, m21).magnitude,
            new Vector3(m02, m12, m22).magnitude);

        /// <summary>
        /// Goes through Equals rather than the approximate ==.
        /// </summary>
        public readonly bool isIdentity => Equals(identity);

        public readonly Matrix4x4 transpose
        {
            get
            {
                // Declared without a value, so the compiler insists that all sixteen fields are
                // assigned before the return. For a pure rotation this result is also the inverse.
                Matrix4x4 t;
                t.m00 = m00; t.m01 = m10; t.m02 = m20; t.m03 = m30;
                t.m10 = m01; t.m11 = m11; t.m12 = m21; t.m13 = m31;
                t.m20 = m02; t.m21 = m12; t.m22 = m22; t.m23 = m32;
                t.m30 = m03; t.m31 = m13; t.m32 = m23; t.m33 = m33;
                return t;
            }
        }

        /// <summary>
        /// The s values are 2x2 determinants from rows 0 and 1, the c values from rows 2 and 3.
        /// Both run over the column pairs in the order 01, 02, 03, 12, 13, 23. In the expansion
        /// each s is paired with the c of the two columns it leaves out, so s0 (columns 0 and 1)
        /// goes with c5 (columns 2 and 3).
        /// </summary>
        private readonly void Minors(out float s0, out float s1, out float s2, out float s3, out float s4, out float s5,
            out float c0, out float c1, out float c2, out float c3, out float c4, out float c5)
        {
            s0 = m00 * m11 - m10 * m01;
            s1 = m00 * m12 - m10 * m02;
            s2 = m00 * m13 - m10 * m03;
            s3 = m01 * m12 - m11 * m02;
            s4 = m01 * m13 - m11 * m03;
            s5 = m02 * m13 - m12 * m03;
            c5 = m22 * m33 - m32 * m23;
            c4 = m21 * m33 - m31 * m23;
            c3 = m21 * m32 - m31 * m22;
            c2 = m20 * m33 - m30 * m23;
            c1 = m20 * m32 - m30 * m22;
            c0 = m20 * m31 - m30 * m21;
        }

        public readonly float determinant
        {
            get
            {
                Minors(out float s0, out float s1, out float s2, out float s3, out float s4, out float s5,
                    out float c0, out float c1, out float c2, out float c3, out float c4, out float c5);
                // Laplace expansion along the top two rows; the s1 and s4 terms are subtracted
                // because of their column pairs. For Scale(2, 3, 4), s0 = 6 and c5 = 4 are the
                // only non-zero minors, giving 24.
                return s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0;
            }
        }

        /// <summary>The inverse, or the zero matrix when this one is singular.</summary>
        public readonly Matrix4x4 inverse
        {
            get
            {
                Minors(out float s0, out float s1, out float s2, out float s3, out float s4, out float s5,
                    out float c0, out float c1, out float c2, out float c3, out float c4, out float c5);
                // Same expansion as determinant, repeated here because the entries below need the
                // minors as well. Keep the signs in both places alike.
                float det = s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0;
                // The test is for exactly zero, not for a small value, so a tiny determinant still
                // yields an inverse with very large entries. An overflowed or NaN determinant also
                // ends in the zero matrix.
                if (det == 0f || !float.IsFinite(det)) return zero;
                float k = 1f / det;
                Matrix4x4 b;
                // Each entry is a signed 3x3 cofactor, already transposed, divided by the
                // determinant. Columns 0 and 1 of the result use the c values, columns 2 and 3 the
                // s values. For Translate((5, 0, 0)), s4 = -5 and det = 1, so b.m03 comes out as
                // -5, the opposite move.
                b.m00 = (m11 * c5 - m12 * c4 + m13 * c3) * k;
                b.m01 = (-m01 * c5 + m02 * c4 - m03 * c3) * k;
                b.m02 = (m31 * s5 - m32 * s4 + m33 * s3) * k;
                b.m03 = (-m21 * s5 + m22 * s4 - m23 * s3) * k;
                b.m10 = (-m10 * c5 + m12 * c2 - m13 * c1) * k;
                b.m11 = (m00 * c5 - m02 * c2 + m03 * c1) * k;
                b.m12 = (-m30 * s5 + m32 * s2 - m33 * s1) * k;
                b.m13 = (m20 * s5 - m22 * s2 + m23 * s1) * k;
                b.m20 = (m10 * c4 - m11 * c2 + m13 * c0) * k;
                b.m21 = (-m00 * c4 + m01 * c2 - m03 * c0) * k;
                b.m22 = (m30 * s4 - m31 * s2 + m33 * s0) * k;
                b.m23 = (-m20 * s4 + m21 * s2 - m23 * s0) * k;
                b.m30 = (-m10 * c3 + m11 * c1 - m12 * c0) * k;
                b.m31 = (m00 * c3 - m01 * c1 + m02 * c0) * k;
                b.m32 = (-m30 * s3 + m31 * s1 - m32 * s0) * k;
                b.m33 = (m20 * s3 - m21 * s1 + m22 * s0) * k;
                return b;
            }
        }

        /// <summary>
        /// Static forms of the properties, so a singular matrix gives the zero matrix here too.
        /// </summary>
        public static Matrix4x4 Inverse(Matrix4x4 m) => m.inverse;
        public static Matrix4x4 Transpose(Matrix4x4 m) => m.transpose;

        /// <summary>Full transform with the projective divide (skipped when w is 0).</summary>
        public readonly Vector3 MultiplyPoint(Vector3 p)
        {
            // The point counts as having w = 1, which is why column 3 is added unscaled.
            float x = m00 * p.x + m01 * p.y + m02 * p.z + m03;
            float y = m10 * p.x + m11 * p.y + m12 * p.z + m13;
            float z = m20 * p.x + m21 * p.y + m22 * p.z + m23;
            float w = m30 * p.x + m31 * p.y + m32 * p.z + m33;
            // Affine matrices give w = 1 and skip the divide. A matrix from Perspective gives w =
            // -p.z, so points further away shrink towards the centre. At w = 0 the undivided x, y
            // and z are returned instead of infinities.
            if (w != 0f && w != 1f) { float inv = 1f / w; x *= inv; y *= inv; z *= inv; }
            return new Vector3(x, y, z);
        }

        /// <summary>Affine transform: ignores the bottom row.</summary>
        public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
            m00 * p.x + m01 * p.y + m02 * p.z + m03,
            m10 * p.x + m11 * p.y + m12 * p.z + m13,
            m20 * p.x + m21 * p.y + m22 * p.z + m23);

        /// <summary>Direction transform: no translation.</summary>
        public readonly Vector3 MultiplyVector(Vector3 v) => new(
            m00 * v.x + m01 * v.y + m02 * v.z,
            m10 * v.x + m11 * v.y + m12 * v.z,
            m20 * v.x + m21 * v.y + m22 * v.z);

        public static Matrix4x4 Translate(Vector3 v)
        {
            // Starting from identity leaves the upper 3x3 neutral, so MultiplyVector returns
            // directions unchanged.
            Matrix4x4 m = identity;
            m.m03 = v.x; m.m13 = v.y; m.m23 = v.z;
            return m;
        }

        public static Matrix4x4 Scale(Vector3 v)
        {
            Matrix4x4 m = default;
            // m33 has to be set because default leaves it 0, which would drop any translation and
            // make the matrix singular.
            m.m00 = v.x; m.m11 = v.y; m.m22 = v.z; m.m33 = 1f;
            return m;
        }

        /// <summary>
        /// Goes through TRS so that the quaternion-to-matrix formula exists once.
        /// </summary>
        public static Matrix4x4 Rotate(Quaternion q) => TRS(Vector3.zero, q, Vector3.one);

        /// <summary>Translation times rotation times scale: scale applies first.</summary>
        public static Matrix4x4 TRS(Vector3 position, Quaternion q, Vector3 scale)
        {
            // The products assume a unit quaternion; nothing here normalises it, and another
            // length would distort the axes. For 90 degrees about Z, z and w are both about
            // 0.7071, so zz and wz are 0.5; m00 becomes 0 and m10 becomes 1, turning +X into +Y.
            float xx = q.x * q.x, yy = q.y * q.y, zz = q.z * q.z;
            float xy = q.x * q.y, xz = q.x * q.z, yz = q.y * q.z;
            float wx = q.w * q.x, wy = q.w * q.y, wz = q.w * q.z;
            Matrix4x4 m;
            // Multiplying a whole column by one scale component is the same as rotation * scale,
            // so the stretch follows the object's own axes and not the parent's.
            m.m00 = (1f - 2f * (yy + zz)) * scale.x;
            m.m10 = 2f * (xy + wz) * scale.x;
            m.m20 = 2f * (xz - wy) * scale.x;
            m.m30 = 0f;
            m.m01 = 2f * (xy - wz) * scale.y;
            m.m11 = (1f - 2f * (xx + zz)) * scale.y;
            m.m21 = 2f * (yz + wx) * scale.y;
            m.m31 = 0f;
            m.m02 = 2f * (xz + wy) * scale.z;
            m.m12 = 2f * (yz - wx) * scale.z;
            m.m22 = (1f - 2f * (xx + yy)) * scale.z;
            m.m32 = 0f;
            m.m03 = position.x;
            m.m13 = position.y;
            m.m23 = position.z;
            m.m33 = 1f;
            return m;
        }

        /// <summary>
        /// Replaces all sixteen fields; the previous transform is not combined with the new one.
        /// </summary>
        public void SetTRS(Vector3 position, Quaternion q, Vector3 scale) => this = TRS(position, q, scale);

        /// <summary>Orthographic projection to the [-1, 1] clip cube, looking down -Z.</summary>
        public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
        {
            Matrix4x4 m = identity;
            // Each axis is scaled to a width of 2, then shifted so its middle lands on 0. With
            // left = 0 and right = 10, m00 is 0.2 and m03 is -1, so x = 5 goes to 0. The two
            // bounds of an axis must differ, or the divisions give infinity or NaN.
            m.m00 = 2f / (right - left);
            m.m11 = 2f / (top - bottom);
            // Negative because the view looks down -Z: z = -zNear lands on -1 and z = -zFar on 1.
            m.m22 = -2f / (zFar - zNear);
            m.m03 = -(right + left) / (right - left);
            m.m13 = -(top + bottom) / (top - bottom);
            m.m23 = -(zFar + zNear) / (zFar - zNear);
            return m;
        }

        /// <summary>Perspective projection to the [-1, 1] clip cube, looking down -Z; fov is vertical, in degrees.</summary>
        public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
        {
            // Cotangent of half the vertical angle: 90 degrees gives 1, and a narrower angle gives
            // a larger value, which magnifies.
            float f = 1f / MathF.Tan(fov * Maths.Deg2Rad * 0.5f);
            Matrix4x4 m = default;
            // Dividing by aspect (width over height) offsets the stretch of a wide view; only x
            // needs it, since fov is vertical.
            m.m00 = f / aspect;
            m.m11 = f;
            // These two terms are chosen to come right after the divide by w. With zNear = 1 and
            // zFar = 3 they are -2 and -3: z = -1 gives -1 / 1 = -1, and z = -3 gives 3 / 3 = 1.
            // zNear and zFar must differ.
            m.m22 = -(zFar + zNear) / (zFar - zNear);
            m.m23 = -2f * zFar * zNear / (zFar - zNear);
            // Copies -z into w for the divide. m33 must stay 0 for this, which is why the matrix
            // starts from default and not identity.
            m.m32 = -1f;
            return m;
        }

        /// <summary>Object-to-world matrix at from, +Z towards to.</summary>
        public static Matrix4x4 LookAt(Vector3 from, Vector3 to, Vector3 up)
            => TRS(from, Quaternion.LookRotation(to - from, up), Vector3.one);

        /// <summary>
        /// Entry (r, c) is row r of a dotted with column c of b. Order matters: Translate by 1
        /// times Scale by 2 sends x = 1 to 3, while Scale times Translate sends it to 4.
        /// </summary>
        public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b)
        {
            Matrix4x4 r;
            r.m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20 + a.m03 * b.m30;
            r.m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21 + a.m03 * b.m31;
            r.m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22 + a.m03 * b.m32;
            r.m03 = a.m00 * b.m03 + a.m01 * b.m13 + a.m02 * b.m23 + a.m03 * b.m33;
            r.m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20 + a.m13 * b.m30;
            r.m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21 + a.m13 * b.m31;
            r.m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22 + a.m13 * b.m32;
            r.m13 = a.m10 * b.m03 + a.m11 * b.m13 + a.m12 * b.m23 + a.m13 * b.m33;
            r.m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20 + a.m23 * b.m30;
            r.m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21 + a.m23 * b.m31;
            r.m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22 + a.m23 * b.m32;
            r.m23 = a.m20 * b.m03 + a.m21 * b.m13 + a.m22 * b.m23 + a.m23 * b.m33;
            r.m30 = a.m30 * b.m00 + a.m31 * b.m10 + a.m32 * b.m20 + a.m33 * b.m30;
            r.m31 = a.m30 * b.m01 + a.m31 * b.m11 + a.m32 * b.m21 + a.m33 * b.m31;
            r.m32 = a.m30 * b.m02 + a.m31 * b.m12 + a.m32 * b.m22 + a.m33 * b.m32;
            r.m33 = a.m30 * b.m03 + a.m31 * b.m13 + a.m32 * b.m23 + a.m33 * b.m33;
            return r;
        }

        /// <summary>
        /// Keeps w and does no divide, unlike MultiplyPoint. A w of 1 takes in the translation and
        /// a w of 0 leaves it out.
        /// </summary>
        public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new(
            m.m00 * v.x + m.m01 * v.y + m.m02 * v.z + m.m03 * v.w,
            m.m10 * v.x + m.m11 * v.y + m.m12 * v.z + m.m13 * v.w,
            m.m20 * v.x + m.m21 * v.y + m.m22 * v.z + m.m23 * v.w,
            m.m30 * v.x + m.m31 * v.y + m.m32 * v.z + m.m33 * v.w);

        /// <summary>Approximate, column by column like the vectors' ==.</summary>
        public static bool operator ==(Matrix4x4 a, Matrix4x4 b)
            => a.GetColumn(0) == b.GetColumn(0) && a.GetColumn(1) == b.GetColumn(1)
                && a.GetColumn(2) == b.GetColumn(2) && a.GetColumn(3) == b.GetColumn(3);

        /// <summary>
        /// Negates the approximate ==, so matrices within its tolerance do not count as different.
        /// </summary>
        public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !(a == b);

        /// <summary>To the row-vector convention: the numerics matrix is our transpose.</summary>
        public static explicit operator System.Numerics.Matrix4x4(Matrix4x4 m) => new(
            m.m00, m.m10, m.m20, m.m30,
            m.m01, m.m11, m.m21, m.m31,
            m.m02, m.m12, m.m22, m.m32,
            m.m03, m.m13, m.m23, m.m33);

        /// <summary>
        /// One numerics row, such as M11 to M14, becomes one column here. Its translation in M41,
        /// M42 and M43 therefore lands in m03, m13 and m23.
        /// </summary>
        public static explicit operator Matrix4x4(System.Numerics.Matrix4x4 n)
        {
            Matrix4x4 m;
            m.m00 = n.M11; m.m10 = n.M12; m.m20 = n.M13; m.m30 = n.M14;
            m.m01 = n.M21; m.m11 = n.M22; m.m21 = n.M23; m.m31 = n.M24;
            m.m02 = n.M31; m.m12 = n.M32; m.m22 = n.M33; m.m32 = n.M34;
            m.m03 = n.M41; m.m13 = n.M42; m.m23 = n.M43; m.m33 = n.M44;
            return m;
        }

        /// <summary>
        /// Compares columns with Vector4's Equals, not its approximate ==, in keeping with
        /// GetHashCode, which hashes the same four columns.
        /// </summary>
        public readonly bool Equals(Matrix4x4 other)
            => GetColumn(0).Equals(other.GetColumn(0)) && GetColumn(1).Equals(other.GetColumn(1))
                && GetColumn(2).Equals(other.GetColumn(2)) && GetColumn(3).Equals(other.GetColumn(3));

        public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

        /// <summary>
        /// Must cover nothing that Equals ignores, or equal matrices could hash differently.
        /// </summary>
        public override readonly int GetHashCode()
            => HashCode.Combine(GetColumn(0), GetColumn(1), GetColumn(2), GetColumn(3));

        /// <summary>
        /// The invariant culture keeps the decimal separator the same on every machine.
        /// </summary>
        public override readonly string ToString() => ToString("F5", CultureInfo.InvariantCulture);
        public readonly string ToString(string? format) => ToString(format, CultureInfo.InvariantCulture);

        public readonly string ToString(string? format, IFormatProvider? formatProvider)
        {
            // A null provider means the invariant culture, not the current one.
            formatProvider ??= CultureInfo.InvariantCulture;
            format ??= "F5";
            var sb = new System.Text.StringBuilder();
            for (int r = 0; r < 4; r++)
            {
                // Going through the (row, column) indexer prints rows as lines although storage
                // runs by column. Tabs separate the values, and each row ends in a newline, the
                // last one included.
                for (int c = 0; c < 4; c++)
                {
                    if (c > 0) sb.Append('\t');
                    sb.Append(this[r, c].ToString(format, formatProvider));
                }
                sb.Append('\n');
            }
            return sb.ToString();
        }
    }
}
