using System;
using System.Collections.Generic;
using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Dynamics;

namespace Engine
{
    /// <summary>
    /// Inside a step, the library makes a contact's arbiter when its pool is empty, and grows its arbiter
    /// table, its contact and island bookkeeping and its continuous detection's lists the first time a
    /// scene's bodies land on each other, fall asleep or move fast. A new world gets them ready: a pool of
    /// spare arbiters and room in each. What the library hands back returns to the same pool, and it never
    /// trims its lists itself, so the room lasts across scene loads.
    /// </summary>
    internal static class LibraryPools
    {
        // a round's athletes, bats, balls and stumps touch in well under a hundred pairs at once
        public const int Arbiters = 128;
        public const int ArbitersPerShard = 32;
        public const int Lists = 256;
        // bats, balls, stumps and bails swept at once, and what one of them may hit in a step
        public const int SweptShapes = 64;
        public const int SweepHits = 16;

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "arbiterPool")]
        private static extern ref Stack<Arbiter> ArbiterPool(World world);

        private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        private const BindingFlags StaticFlags = BindingFlags.Static | BindingFlags.NonPublic;

        // most of these are the library's own generic types (its sharded table, its bags, lists of its
        // private entries), which cannot be named here: they are reached by reflection, once per world
        private static readonly (string Name, int Capacity)[] WorldLists =
        [
            ("sortedContacts", Lists), ("sortedConstraints", Lists), ("sortedSmallConstraints", Lists),
            ("deferredArbiters", Lists), ("brokenArbiters", Lists), ("dispatchArbiters", Lists),
            ("retiredArbiters", Lists), ("handleToIsland", Lists), ("islandRanges", Lists),
            ("inactivateIslands", Lists),
            ("ccdBodies", SweptShapes), ("ccdBodySet", SweptShapes), ("ccdShapes", SweptShapes),
            ("ccdContacts", SweptShapes), ("ccdPairs", SweptShapes),
        ];

        private static readonly FieldInfo?[] s_worldLists = Array.ConvertAll(WorldLists, l => typeof(World).GetField(l.Name, Flags));
        // the broad phase's list of proxies that moved this step: every moving shape of a round
        private const int MovedProxies = 512;
        private static readonly FieldInfo? s_movedProxies = typeof(Jitter2.Collision.DynamicTree).GetField("movedProxies", Flags);
        private static readonly FieldInfo? s_arbiters = typeof(World).GetField("arbiters", Flags);
        private static readonly FieldInfo? s_shards = s_arbiters?.FieldType.GetField("dictionaries", Flags);
        private static readonly FieldInfo? s_sweeps = typeof(World).GetField("ccdQueries", Flags);
        private static readonly Type? s_sweep = s_sweeps?.FieldType.IsGenericType == true ? s_sweeps.FieldType.GetGenericArguments()[0] : null;
        private static readonly ConstructorInfo? s_newSweep = s_sweep?.GetConstructor(Flags, [typeof(World)]);
        private static readonly FieldInfo? s_sweepHits = s_sweep?.GetField("Hits", Flags);

        // an island split searches both sides with queues and lists of the thread's own, kept between splits
        private static readonly Type? s_islandHelper = typeof(World).Assembly.GetType("Jitter2.Collision.IslandHelper");
        private static readonly FieldInfo?[] s_searchQueues =
            [s_islandHelper?.GetField("leftSearchQueue", StaticFlags), s_islandHelper?.GetField("rightSearchQueue", StaticFlags)];
        private static readonly FieldInfo?[] s_visitedLists =
            [s_islandHelper?.GetField("visitedBodiesLeft", StaticFlags), s_islandHelper?.GetField("visitedBodiesRight", StaticFlags)];

        // false when the library's fields are not the ones this was written for: then nothing is readied
        private static readonly bool s_fits = Fits();

        private static bool Fits()
        {
            return typeof(World).GetField("arbiterPool", Flags)?.FieldType == typeof(Stack<Arbiter>)
                && s_shards?.FieldType == typeof(Dictionary<ArbiterKey, Arbiter>[])
                && Array.TrueForAll(s_worldLists, f => f != null && Ensure(f.FieldType) != null)
                && s_movedProxies != null && Ensure(s_movedProxies.FieldType) != null
                && s_sweeps?.FieldType.GetGenericTypeDefinition() == typeof(List<>)
                && s_newSweep != null && s_sweepHits != null && Ensure(s_sweepHits.FieldType) != null
                && Array.TrueForAll(s_searchQueues, f => f?.FieldType == typeof(Queue<RigidBody>) && f.IsDefined(typeof(ThreadStaticAttribute)))
                && Array.TrueForAll(s_visitedLists, f => f?.FieldType == typeof(List<RigidBody>) && f.IsDefined(typeof(ThreadStaticAttribute)));
        }

        // every collection here grows through an EnsureCapacity(int), public or the library's own
        private static MethodInfo? Ensure(Type collection) => collection.GetMethod("EnsureCapacity", Flags, [typeof(int)]);

        private static void EnsureCapacity(object? collection, int capacity)
        {
            if (collection != null) Ensure(collection.GetType())!.Invoke(collection, [capacity]);
        }

        /// <summary>
        /// Fills the world's arbiter pool and sizes its bookkeeping. The spare arbiters are blank, as new ones
        /// are, and the pool hands back what was returned last first: the library meets the same arbiters in
        /// the same order as when it made them on demand. The spare sweeps are blank workers likewise.
        /// </summary>
        public static void Ready(World world)
        {
            if (!s_fits) return;
            var pool = ArbiterPool(world);
            pool.EnsureCapacity(2 * Arbiters);
            while (pool.Count < Arbiters) pool.Push(new Arbiter());
            if (s_shards!.GetValue(s_arbiters!.GetValue(world)) is Dictionary<ArbiterKey, Arbiter>[] shards)
                foreach (var shard in shards) shard.EnsureCapacity(ArbitersPerShard);
            for (int i = 0; i < s_worldLists.Length; i++) EnsureCapacity(s_worldLists[i]!.GetValue(world), WorldLists[i].Capacity);
            EnsureCapacity(s_movedProxies!.GetValue(world.DynamicTree), MovedProxies);

            if (s_sweeps!.GetValue(world) is System.Collections.IList sweeps)
            {
                EnsureCapacity(sweeps, SweptShapes);
                while (sweeps.Count < SweptShapes) sweeps.Add(s_newSweep!.Invoke([world]));
                foreach (var sweep in sweeps) EnsureCapacity(s_sweepHits!.GetValue(sweep), SweepHits);
            }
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
