/*
 * Answers whether two layers may collide from one 32-bit mask per layer; each change writes both
 * mirrored bits, so argument order doesn't matter.
 */
using System;

namespace Engine
{
    /// <summary>Symmetric 32 × 32 collision matrix: bit b of row a set means layers a and b collide.</summary>
    internal sealed class LayerMatrix
    {
        private readonly uint[] _rows = new uint[32];

        public LayerMatrix() => Reset();

        public void Reset() => Array.Fill(_rows, uint.MaxValue);

        /// <summary>
        /// Masking with 31 wraps an out-of-range layer instead of throwing: 33 reads as layer 1.
        /// </summary>
        public bool Collides(int a, int b) => (_rows[a & 31] & (1u << (b & 31))) != 0;

        public uint Row(int layer) => _rows[layer & 31];

        public void SetIgnore(int a, int b, bool ignore)
        {
            CheckLayer(a); CheckLayer(b);
            if (ignore)
            {
                _rows[a] &= ~(1u << b);
                _rows[b] &= ~(1u << a);
            }
            else
            {
                _rows[a] |= 1u << b;
                _rows[b] |= 1u << a;
            }
        }

        private static void CheckLayer(int layer)
        {
            // The cast turns a negative layer into a huge value, so one comparison rejects both
            // ends.
            if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0-31");
        }
    }
}
