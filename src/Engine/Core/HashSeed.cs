using System;
using System.Runtime.CompilerServices;

namespace Engine
{
    /// <summary>
    /// The runtime seeds <see cref="HashCode"/> afresh in every process, and the physics library keys its
    /// broad phase's pair table and its arbiter shards on it: the table's slot order decides the order the
    /// library meets its pairs in, where each arbiter sits in its contact buffer and the order its
    /// continuous detection settles a fast body's hits. The same match then parted in one process in three.
    /// A program pins the seed once, before anything has hashed, so every process walks the same order.
    /// </summary>
    public static class HashSeed
    {
        /// <summary>The seed every process hashes with once pinned.</summary>
        public const uint Fixed = 0x5EED_F00D;

        [UnsafeAccessor(UnsafeAccessorKind.StaticField, Name = "s_seed")]
        private static extern ref uint Seed(HashCode owner);

        /// <summary>
        /// Pins <see cref="HashCode"/>'s seed to <see cref="Fixed"/>. Call it first thing in a program: a hash
        /// kept from before (a dictionary entry, a pair table slot) would not be found again. False, changing
        /// nothing, when the runtime keeps its seed elsewhere.
        /// </summary>
        public static bool Pin()
        {
            try { Seed(default) = Fixed; }
            catch (MissingFieldException) { return false; }
            return true;
        }

        /// <summary>Whether this process hashes with <see cref="Fixed"/>.</summary>
        public static bool IsPinned
        {
            get
            {
                try { return Seed(default) == Fixed; }
                catch (MissingFieldException) { return false; }
            }
        }
    }
}
