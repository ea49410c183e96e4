/*
 * Computes smooth pseudo-random values from coordinates and offers entry points for spaced random
 * point sets. Each GetPerlin core maps its input to lattice space with NormalizeInput, splits it
 * into a cell and a fraction, hashes the cell's corners through _perm, and blends the corners'
 * Grad values with Lerp, weighted by Fade. The normalised and fractal methods are built on those
 * cores, and the vector overloads only unpack their components. The Poisson overloads fill in
 * defaults and forward to UniformPoissonDiskSampler. The noise side shares only the _perm table,
 * which is not written after it is built.
 */
using System;
using System.Collections.Generic;
using Engine;

namespace Framework
{
    /// <summary>
    /// Gradient noise in one, two and three dimensions over the improved-noise reference permutation, its
    /// octave sum, and Poisson-disc point sets. The noise is deterministic; the point sets draw from the
    /// engine's random generator.
    /// </summary>
    public static partial class Noise
    {
        /// <summary>
        /// Attempts made around an active point per visit; more attempts pack the area tighter and
        /// cost more time. Being a public const, its value is compiled into calling assemblies,
        /// which need a rebuild to see a change.
        /// </summary>
        public const int DEFAULT_POINTS_PER_POISSON_ITERATION = 30;

        // The 256-entry reference permutation plus a copy of its first entry: indices are reduced to 8 bits
        // before use, so index + 1 reaches at most 256 and the table needs no doubling.
        private static readonly int[] _perm = BuildPermutation();

        /// <summary>
        /// The last entry has to equal the first: it makes the right-hand corner of cell 255 hash
        /// like cell 0, so the noise repeats without a seam. Changing or reordering any entry
        /// changes the noise everywhere that entry is used.
        /// </summary>
        private static int[] BuildPermutation()
        {
            int[] perm =
            [
            151, 160, 137, 91, 90, 15, 131, 13, 201, 95, 96, 53, 194, 233, 7, 225,
            140, 36, 103, 30, 69, 142, 8, 99, 37, 240, 21, 10, 23, 190, 6, 148,
            247, 120, 234, 75, 0, 26, 197, 62, 94, 252, 219, 203, 117, 35, 11, 32,
            57, 177, 33, 88, 237, 149, 56, 87, 174, 20, 125, 136, 171, 168, 68, 175,
            74, 165, 71, 134, 139, 48, 27, 166, 77, 146, 158, 231, 83, 111, 229, 122,
            60, 211, 133, 230, 220, 105, 92, 41, 55, 46, 245, 40, 244, 102, 143, 54,
            65, 25, 63, 161, 1, 216, 80, 73, 209, 76, 132, 187, 208, 89, 18, 169,
            200, 196, 135, 130, 116, 188, 159, 86, 164, 100, 109, 198, 173, 186, 3, 64,
            52, 217, 226, 250, 124, 123, 5, 202, 38, 147, 118, 126, 255, 82, 85, 212,
            207, 206, 59, 227, 47, 16, 58, 17, 182, 189, 28, 42, 223, 183, 170, 213,
            119, 248, 152, 2, 44, 154, 163, 70, 221, 153, 101, 155, 167, 43, 172, 9,
            129, 22, 39, 253, 19, 98, 108, 110, 79, 113, 224, 232, 178, 185, 112, 104,
            218, 246, 97, 228, 251, 34, 242, 193, 238, 210, 144, 12, 191, 179, 162, 241,
            81, 51, 145, 235, 249, 14, 239, 107, 49, 192, 214, 31, 181, 199, 106, 157,
            184, 84, 204, 176, 115, 121, 50, 45, 127, 4, 150, 254, 138, 236, 205, 93,
            222, 114, 67, 29, 24, 72, 243, 141, 128, 195, 78, 66, 215, 61, 156, 180,
                151,
            ];
            return perm;
        }

        // ---- raw noise, nominally in [-1, 1]; 0 on the lattice (x = 0.5 + k / 2) ----

        public static float GetPerlin(float x)
        {
            // Worked example: x = 0.75 becomes 0.5, so cell 0 and f = 0.5. Hash 151 is odd and
            // gives g0 = -0.5, hash 160 is even and gives g1 = -0.5, and the doubled blend is -1.
            x = NormalizeInput(x);
            // Floor rather than a cast, so that negative inputs keep a fraction in [0, 1): -0.25
            // gives cell -1 and f = 0.75.
            int cell = Maths.FloorToInt(x);
            float f = x - MathF.Floor(x);
            // The mask also wraps negative cells (-1 becomes 255). The pattern repeats every 256
            // cells, which is 128 input units.
            int X = cell & 255;
            float g0 = Grad(_perm[X], f);
            float g1 = Grad(_perm[X + 1], f - 1f);
            // With slopes of ±1 the blend peaks at 0.5 in mid-cell, so doubling it fills [-1, 1].
            return 2f * Lerp(Fade(f), g0, g1);
        }

        public static float GetPerlin(Vector2 point) => GetPerlin(point.x, point.y);

        public static float GetPerlin(float x, float y)
        {
            x = NormalizeInput(x);
            y = NormalizeInput(y);
            int X = Maths.FloorToInt(x) & 255;
            int Y = Maths.FloorToInt(y) & 255;
            x -= MathF.Floor(x);
            y -= MathF.Floor(y);
            float u = Fade(x), v = Fade(y);
            int[] p = _perm;
            // A and B hash the left and right columns. The sum can reach 510, so it is masked
            // again to keep A + 1 and B + 1 within the table.
            int A = (p[X] + Y) & 255;
            int B = (p[X + 1] + Y) & 255;
            // Each corner's gradient receives the offset from that corner, hence the - 1f on the
            // far sides. Blending runs along x first, then y. No doubling is needed, since the
            // diagonal gradients already reach ±1 at the cell centre.
            return Lerp(v,
                Lerp(u, Grad(p[A], x, y), Grad(p[B], x - 1f, y)),
                Lerp(u, Grad(p[A + 1], x, y - 1f), Grad(p[B + 1], x - 1f, y - 1f)));
        }

        public static float GetPerlin(Vector3 point) => GetPerlin(point.x, point.y, point.z);

        public static float GetPerlin(float x, float y, float z)
        {
            x = NormalizeInput(x);
            y = NormalizeInput(y);
            z = NormalizeInput(z);
            int X = Maths.FloorToInt(x) & 255;
            int Y = Maths.FloorToInt(y) & 255;
            int Z = Maths.FloorToInt(z) & 255;
            x -= MathF.Floor(x);
            y -= MathF.Floor(y);
            z -= MathF.Floor(z);
            float u = Fade(x), v = Fade(y), w = Fade(z);
            int[] p = _perm;
            // The first letter picks the x side and the second the y side (A near, B far); + 1 in
            // the lookups below picks the far z side. Each sum is masked before it serves as an
            // index.
            int A = (p[X] + Y) & 255, AA = (p[A] + Z) & 255, AB = (p[A + 1] + Z) & 255;
            int B = (p[X + 1] + Y) & 255, BA = (p[B] + Z) & 255, BB = (p[B + 1] + Z) & 255;
            // Eight corners collapse to four along x, two along y and one along z. The weights u,
            // v and w must stay paired with those axes, or the value would jump at cell borders.
            return Lerp(w,
                Lerp(v,
                    Lerp(u, Grad(p[AA], x, y, z), Grad(p[BA], x - 1f, y, z)),
                    Lerp(u, Grad(p[AB], x, y - 1f, z), Grad(p[BB], x - 1f, y - 1f, z))),
                Lerp(v,
                    Lerp(u, Grad(p[AA + 1], x, y, z - 1f), Grad(p[BA + 1], x - 1f, y, z - 1f)),
                    Lerp(u, Grad(p[AB + 1], x, y - 1f, z - 1f), Grad(p[BB + 1], x - 1f, y - 1f, z - 1f))));
        }

        // ---- normalised: nominally [0, 1], not clamped ----

        public static float GetNormalizedPerlin(float x) => NormalizeOutput(GetPerlin(x));
        public static float GetNormalizedPerlin(float x, float y) => NormalizeOutput(GetPerlin(x, y));
        public static float GetNormalizedPerlin(Vector2 point) => NormalizeOutput(GetPerlin(point));
        public static float GetNormalizedPerlin(float x, float y, float z) => NormalizeOutput(GetPerlin(x, y, z));
        public static float GetNormalizedPerlin(Vector3 point) => NormalizeOutput(GetPerlin(point));

        // ---- fractal sum: octave i adds 0.5^(i+1) * noise(2^i * p); no octaves give 0 ----

        public static float GetFractalBrownianMotion(float x, int octave)
        {
            // The weights 0.5, 0.25, 0.125 and so on add up to 1 - 0.5^octave, so three octaves
            // stay within ±0.875 and the sum never needs rescaling.
            float sum = 0f, amplitude = 0.5f;
            for (int i = 0; i < octave; i++)
            {
                sum += amplitude * GetPerlin(x);
                // Doubling the raw input takes multiples of 0.5 to multiples of 0.5, so the
                // octaves all vanish at the same lattice points and the sum is 0 there too.
                x *= 2f;
                amplitude *= 0.5f;
            }
            return sum;
        }

        public static float GetFractalBrownianMotion(float x, float y, int octave)
        {
            float sum = 0f, amplitude = 0.5f;
            for (int i = 0; i < octave; i++)
            {
                sum += amplitude * GetPerlin(x, y);
                // Both coordinates double together, so the detail shrinks equally in each
                // direction.
                x *= 2f;
                y *= 2f;
                amplitude *= 0.5f;
            }
            return sum;
        }

        public static float GetFractalBrownianMotion(Vector2 point, int octave) => GetFractalBrownianMotion(point.x, point.y, octave);

        public static float GetFractalBrownianMotion(float x, float y, float z, int octave)
        {
            float sum = 0f, amplitude = 0.5f;
            for (int i = 0; i < octave; i++)
            {
                // One octave costs a full eight-corner evaluation, so the run time grows linearly
                // with octave.
                sum += amplitude * GetPerlin(x, y, z);
                x *= 2f;
                y *= 2f;
                z *= 2f;
                amplitude *= 0.5f;
            }
            return sum;
        }

        public static float GetFractalBrownianMotion(Vector3 point, int octave) => GetFractalBrownianMotion(point.x, point.y, point.z, octave);

        // ---- Poisson-disc point sets ----

        /// <summary>Points in the rectangle, each at least minimumDistance from every other, in acceptance order.</summary>
        public static List<Vector2> SampleUniformPoissonDiscInRectangle(Vector2 topLeft, Vector2 lowerRight, float minimumDistance,
            int pointsPerIteration = DEFAULT_POINTS_PER_POISSON_ITERATION)
            => UniformPoissonDiskSampler.Sample(topLeft, lowerRight, null, minimumDistance, pointsPerIteration, out _);

        /// <summary>As the rectangle form; pointGrid receives the sampler's grid (one accepted point at most per cell).</summary>
        public static List<Vector2> SampleUniformPoissonDiscInRectangle(Vector2 topLeft, Vector2 lowerRight, float minimumDistance,
            int pointsPerIteration, out Vector2?[,] pointGrid)
            => UniformPoissonDiskSampler.Sample(topLeft, lowerRight, null, minimumDistance, pointsPerIteration, out pointGrid);

        public static List<Vector2> SampleUniformPoissonDiscInRectangle(Vector2 topLeft, Vector2 lowerRight, float minimumDistance,
            out Vector2?[,] pointGrid)
            => UniformPoissonDiskSampler.Sample(topLeft, lowerRight, null, minimumDistance, DEFAULT_POINTS_PER_POISSON_ITERATION, out pointGrid);

        /// <summary>Points within radius of center, each at least minimumDistance from every other.</summary>
        public static List<Vector2> SampleUniformPoissonDiscInCircle(Vector2 center, float radius, float minimumDistance,
            int pointsPerIteration = DEFAULT_POINTS_PER_POISSON_ITERATION)
            => SampleUniformPoissonDiscInCircle(center, radius, minimumDistance, pointsPerIteration, out _);

        public static List<Vector2> SampleUniformPoissonDiscInCircle(Vector2 center, float radius, float minimumDistance,
            out Vector2?[,] pointGrid)
            => SampleUniformPoissonDiscInCircle(center, radius, minimumDistance, DEFAULT_POINTS_PER_POISSON_ITERATION, out pointGrid);

        public static List<Vector2> SampleUniformPoissonDiscInCircle(Vector2 center, float radius, float minimumDistance,
            int pointsPerIteration, out Vector2?[,] pointGrid)
        {
            // The square around the disc is centred on center, which is the midpoint the sampler
            // measures radius from. Center (10, 10) and radius 5 give the corners (5, 5) and (15,
            // 15). A radius of 0 yields the centre alone, and a negative one swaps the corners and
            // makes Sample throw.
            Vector2 corner = new(radius, radius);
            return UniformPoissonDiskSampler.Sample(center - corner, center + corner, radius, minimumDistance, pointsPerIteration, out pointGrid);
        }

        // ---- pieces ----

        // Lattice cells half an input unit wide, with a lattice point at every x = 0.5 + k / 2.
        private static float NormalizeInput(float f) => (f - 0.5f) * 2f;

        /// <summary>
        /// Maps -1 to 0, 0 to 0.5 and 1 to 1.
        /// </summary>
        private static float NormalizeOutput(float f) => (f + 1f) * 0.5f;

        /// <summary>
        /// Runs from 0 to 1 with zero first and second derivatives at both ends, so neighbouring
        /// cells join without a crease. For example, 0.25 gives about 0.104 and 0.5 gives 0.5.
        /// </summary>
        private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

        /// <summary>
        /// The weight comes first, unlike the usual (a, b, t) order, and is not clamped.
        /// </summary>
        private static float Lerp(float t, float a, float b) => a + (b - a) * t;

        private static float Grad(int hash, float x) => (hash & 1) != 0 ? -x : x;

        /// <summary>
        /// The two low bits choose one of four diagonals: a hash of 2 gives x - y.
        /// </summary>
        private static float Grad(int hash, float x, float y) => ((hash & 1) != 0 ? -x : x) + ((hash & 2) != 0 ? -y : y);

        private static float Grad(int hash, float x, float y, float z)
        {
            // Sixteen codes cover the twelve cube-edge directions, so 12 to 15 repeat those of 0,
            // 9, 1 and 11. Code 9, for instance, takes u = y and v = z and returns -y + z.
            int h = hash & 15;
            float u = h < 8 ? x : y;
            float v = h < 4 ? y : h == 12 || h == 14 ? x : z;
            return ((h & 1) == 0 ? u : -u) + ((h & 2) == 0 ? v : -v);
        }
    }
}
