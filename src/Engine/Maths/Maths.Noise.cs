/*
 * Computes repeatable 2D gradient noise from a fixed permutation table. PerlinNoise finds the
 * lattice cell around the point, hashes its four corners through s_perm, asks Grad for each
 * corner's contribution and blends the four with weights from Fade. Cell coordinates are masked to
 * eight bits, so the pattern repeats every 256 units on both axes.
 */
using System;

namespace Engine
{
    public static partial class Maths
    {
        // The classic reference permutation, doubled so lookups never wrap.
        private static readonly byte[] s_perm = BuildPermutation();

        private static byte[] BuildPermutation()
        {
            byte[] p =
            [
                151, 160, 137, 91, 90, 15, 131, 13, 201, 95, 96, 53, 194, 233, 7, 225, 140, 36, 103, 30, 69, 142,
                8, 99, 37, 240, 21, 10, 23, 190, 6, 148, 247, 120, 234, 75, 0, 26, 197, 62, 94, 252, 219, 203,
                117, 35, 11, 32, 57, 177, 33, 88, 237, 149, 56, 87, 174, 20, 125, 136, 171, 168, 68, 175, 74, 165,
                71, 134, 139, 48, 27, 166, 77, 146, 158, 231, 83, 111, 229, 122, 60, 211, 133, 230, 220, 105, 92,
                41, 55, 46, 245, 40, 244, 102, 143, 54, 65, 25, 63, 161, 1, 216, 80, 73, 209, 76, 132, 187, 208,
                89, 18, 169, 200, 196, 135, 130, 116, 188, 159, 86, 164, 100, 109, 198, 173, 186, 3, 64, 52, 217,
                226, 250, 124, 123, 5, 202, 38, 147, 118, 126, 255, 82, 85, 212, 207, 206, 59, 227, 47, 16, 58,
                17, 182, 189, 28, 42, 223, 183, 170, 213, 119, 248, 152, 2, 44, 154, 163, 70, 221, 153, 101, 155,
                167, 43, 172, 9, 129, 22, 39, 253, 19, 98, 108, 110, 79, 113, 224, 232, 178, 185, 112, 104, 218,
                246, 97, 228, 251, 34, 242, 193, 238, 210, 144, 12, 191, 179, 162, 241, 81, 51, 145, 235, 249, 14,
                239, 107, 49, 192, 214, 31, 181, 199, 106, 157, 184, 84, 204, 176, 115, 121, 50, 45, 127, 4, 150,
                254, 138, 236, 205, 93, 222, 114, 67, 29, 24, 72, 243, 141, 128, 195, 78, 66, 215, 61, 156, 180
            ];
            // The highest index read is p[a + 1] at 255 + 255 + 1 = 511, so 512 entries are just
            // enough.
            byte[] doubled = new byte[512];
            for (int i = 0; i < 512; i++) doubled[i] = p[i & 255];
            return doubled;
        }

        /// <summary>
        /// Deterministic 2D gradient noise in [0, 1]; exactly 0.5 at integer lattice points. Uses no
        /// random state, so the same inputs give the same output on every run.
        /// </summary>
        public static float PerlinNoise(float x, float y)
        {
            float fx = MathF.Floor(x), fy = MathF.Floor(y);
            // The mask wraps negative cells too: x = -0.25 floors to -1, giving xi = 255 and dx =
            // 0.75.
            int xi = (int)fx & 255, yi = (int)fy & 255;
            float dx = x - fx, dy = y - fy;
            float u = Fade(dx), v = Fade(dy);
            byte[] p = s_perm;
            int a = p[xi] + yi, b = p[xi + 1] + yi;
            // Each corner is given the offset from itself to the point, so a corner contributes
            // zero at its own position.
            float n00 = Grad(p[a], dx, dy);
            float n10 = Grad(p[b], dx - 1f, dy);
            float n01 = Grad(p[a + 1], dx, dy - 1f);
            float n11 = Grad(p[b + 1], dx - 1f, dy - 1f);
            float nx0 = n00 + u * (n10 - n00);
            float nx1 = n01 + u * (n11 - n01);
            float n = nx0 + v * (nx1 - nx0);
            return Clamp01((n + 1f) * 0.5f);
        }

        /// <summary>
        /// Runs from 0 to 1 with zero slope at both ends, so neighbouring cells join without a
        /// crease; 0.5 maps to 0.5.
        /// </summary>
        private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

        /// <summary>
        /// The low three bits pick one of eight directions, and the result is its dot product with
        /// the offset. Hash 10 selects case 2, x - y.
        /// </summary>
        private static float Grad(int hash, float x, float y) => (hash & 7) switch
        {
            0 => x + y,
            1 => -x + y,
            2 => x - y,
            3 => -x - y,
            4 => x,
            5 => -x,
            6 => y,
            _ => -y,
        };
    }
}
