using System;
using System.Collections.Generic;
using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Dynamics;

namespace Engine
{
    /// <summary>
    /// The library makes a contact's arbiter when its pool is empty and grows its arbiter table, its
    /// contact order list and its lists of new and broken contacts the first time a scene's bodies land on
    /// each other, inside a step. A new world gets them ready: a pool of spare arbiters and room in each.
    /// Arbiters the library hands back return to the same pool, so the room lasts across scene loads.
    /// </summary>
    internal static class LibraryPools
    {
        // a round's athletes, bats, balls and stumps touch in well under a hundred pairs at once
        public const int Arbiters = 128;
        public const int ArbitersPerShard = 32;
        public const int ContactLists = 256;

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
        private static extern ref Stack<Arbiter> ArbiterPool(World world);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "dispatchArbiters")]
        private static extern ref List<Arbiter> DispatchArbiters(World world);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "retiredArbiters")]
        private static extern ref List<Arbiter> RetiredArbiters(World world);

        private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

        // the library's own generic types (its sharded table, its bags, its private list entries) cannot be
        // named here: they are reached by reflection, once per world
        private static readonly FieldInfo? s_arbiters = typeof(World).GetField("arbiters", Flags);
        private static readonly FieldInfo? s_shards = s_arbiters?.FieldType.GetField("dictionaries", Flags);
        private static readonly FieldInfo? s_sortedContacts = typeof(World).GetField("sortedContacts", Flags);
        private static readonly FieldInfo? s_deferred = typeof(World).GetField("deferredArbiters", Flags);
        private static readonly FieldInfo? s_broken = typeof(World).GetField("brokenArbiters", Flags);
        private static readonly MethodInfo? s_sortedCapacity = s_sortedContacts?.FieldType.GetProperty("Capacity")?.GetSetMethod();
        private static readonly MethodInfo? s_deferredEnsure = s_deferred?.FieldType.GetMethod("EnsureCapacity", Flags, [typeof(int)]);
        private static readonly MethodInfo? s_brokenEnsure = s_broken?.FieldType.GetMethod("EnsureCapacity", Flags, [typeof(int)]);

        // an island split searches both sides with queues and lists of the thread's own, kept between splits
        private static readonly Type? s_islandHelper = typeof(World).Assembly.GetType("Jitter2.Collision.IslandHelper");
        private static readonly FieldInfo?[] s_searchQueues = SearchFields("leftSearchQueue", "rightSearchQueue");
        private static readonly FieldInfo?[] s_visitedLists = SearchFields("visitedBodiesLeft", "visitedBodiesRight");

        private static FieldInfo?[] SearchFields(string a, string b) =>
            [s_islandHelper?.GetField(a, BindingFlags.Static | BindingFlags.NonPublic), s_islandHelper?.GetField(b, BindingFlags.Static | BindingFlags.NonPublic)];

        // false when the library's fields are not the ones this was written for: then nothing is readied
        private static readonly bool s_fits = Fits();

        private static bool Fits()
        {
            return typeof(World).GetField("arbiterPool", Flags)?.FieldType == typeof(Stack<Arbiter>)
                && typeof(World).GetField("dispatchArbiters", Flags)?.FieldType == typeof(List<Arbiter>)
                && typeof(World).GetField("retiredArbiters", Flags)?.FieldType == typeof(List<Arbiter>)
                && s_shards?.FieldType == typeof(Dictionary<ArbiterKey, Arbiter>[])
                && s_sortedCapacity != null && s_deferredEnsure != null && s_brokenEnsure != null
                && s_deferredEnsure.ReturnType == typeof(void) && s_brokenEnsure.ReturnType == typeof(void)
                && Array.TrueForAll(s_searchQueues, f => f?.FieldType == typeof(Queue<RigidBody>) && f.IsDefined(typeof(ThreadStaticAttribute)))
                && Array.TrueForAll(s_visitedLists, f => f?.FieldType == typeof(List<RigidBody>) && f.IsDefined(typeof(ThreadStaticAttribute)));
        }

        /// <summary>
        /// Fills the world's arbiter pool and sizes its contact bookkeeping. The spare arbiters are blank, as
        /// new ones are: the pool hands back what was returned last first, so the library meets the same
        /// arbiters in the same order as it would making them on demand.
        /// </summary>
        public static void Ready(World world)
        {
            if (!s_fits) return;
            var pool = ArbiterPool(world);
            pool.EnsureCapacity(2 * Arbiters);
            while (pool.Count < Arbiters) pool.Push(new Arbiter());
            DispatchArbiters(world).EnsureCapacity(ContactLists);
            RetiredArbiters(world).EnsureCapacity(ContactLists);
            if (s_shards!.GetValue(s_arbiters!.GetValue(world)) is Dictionary<ArbiterKey, Arbiter>[] shards)
                foreach (var shard in shards) shard.EnsureCapacity(ArbitersPerShard);
            object[] size = [ContactLists];
            object? sorted = s_sortedContacts!.GetValue(world);
            if (sorted != null && (int)sorted.GetType().GetProperty("Capacity")!.GetValue(sorted)! < ContactLists)
                s_sortedCapacity!.Invoke(sorted, size);
            object? deferred = s_deferred!.GetValue(world);
            if (deferred != null) s_deferredEnsure!.Invoke(deferred, size);
            object? broken = s_broken!.GetValue(world);
            if (broken != null) s_brokenEnsure!.Invoke(broken, size);
            ReadySearches();
        }

        /// <summary>Sizes the calling thread's island search queues and lists for every body of an island.</summary>
        private static void ReadySearches()
        {
            foreach (var field in s_searchQueues)
            {
                if (field!.GetValue(null) is Queue<RigidBody> queue) queue.EnsureCapacity(LibrarySets.IslandBodies);
                else field.SetValue(null, new Queue<RigidBody>(LibrarySets.IslandBodies));
            }
            foreach (var field in s_visitedLists)
            {
                if (field!.GetValue(null) is List<RigidBody> list) list.EnsureCapacity(LibrarySets.IslandBodies);
                else field.SetValue(null, new List<RigidBody>(LibrarySets.IslandBodies));
            }
        }
    }
}
