using System.Collections.Generic;
using Engine;

namespace Collections
{
    /// <summary>Scratch lists per element type: taken empty, given back cleared with their storage kept.</summary>
    public static class ListPool<T>
    {
        private static ObjectPool<List<T>>? s_ListPool;

        private static ObjectPool<List<T>> Pool
        {
            get
            {
                if (s_ListPool == null)
                {
                    s_ListPool = new ObjectPool<List<T>>(null, static list => list.Clear());
                    // Lists outlive scenes; only a finished test host drops them.
                    StaticResets.Register(static () => s_ListPool = null);
                }
                return s_ListPool;
            }
        }

        public static List<T> Get() => Pool.Get();

        public static void Release(List<T> toRelease) => Pool.Release(toRelease);

        /// <summary>True while some list taken from this pool has not come back.</summary>
        public static bool TestAllocations() => s_ListPool != null && s_ListPool.countActive > 0;
    }
}
