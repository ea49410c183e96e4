using System.Collections.Generic;
using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Engine
{
    /// <summary>
    /// The library starts a new body's contact, constraint and neighbour sets empty and grows them, and its
    /// islands' body sets, while the body meets others inside a step. Sizing them when the body is made
    /// keeps that growth out of play; a parked body taken back keeps what it grew.
    /// </summary>
    internal static class LibrarySets
    {
        // room for a body part among its ragdoll's neighbours, a bat and the ground; the ground meets everyone
        public const int BodyContacts = 16;
        public const int StaticContacts = 64;
        public const int BodyConstraints = 8;
        public const int BodyConnections = 24;
        // an island can hold every moving body of a round
        public const int IslandBodies = 96;
        public const int PooledIslands = 16;

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
        private static extern ref HashSet<Arbiter> Contacts(RigidBody body);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConstraints")]
        private static extern ref HashSet<Constraint> Constraints(RigidBody body);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
        private static extern ref List<RigidBody> Connections(RigidBody body);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
        private static extern ref HashSet<RigidBody> IslandBodySet(Island island);

        [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "islandPool")]
        private static extern ref Stack<Island> IslandPool(World world);

        // false when the library's fields are not the ones this was written for: then nothing is sized
        private static readonly bool s_fits = Fits();

        private static bool Fits()
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
            return typeof(RigidBody).GetField("InternalContacts", flags)?.FieldType == typeof(HashSet<Arbiter>)
                && typeof(RigidBody).GetField("InternalConstraints", flags)?.FieldType == typeof(HashSet<Constraint>)
                && typeof(RigidBody).GetField("InternalConnections", flags)?.FieldType == typeof(List<RigidBody>)
                && typeof(Island).GetField("InternalBodies", flags)?.FieldType == typeof(HashSet<RigidBody>)
                && typeof(World).GetField("islandPool", flags)?.FieldType == typeof(Stack<Island>);
        }

        /// <summary>Sizes a new library body's sets and its own island's set.</summary>
        public static void Size(RigidBody body, int contacts)
        {
            if (!s_fits) return;
            Contacts(body).EnsureCapacity(contacts);
            Constraints(body).EnsureCapacity(BodyConstraints);
            Connections(body).EnsureCapacity(BodyConnections);
            IslandBodySet(body.Island).EnsureCapacity(IslandBodies);
            PrimeIslands(body.World);
        }

        /// <summary>
        /// Fills the world's spare islands up to <see cref="PooledIslands"/>, each sized: a split island
        /// then comes from the pool. Spares sized once stay sized, as islands are never trimmed here.
        /// </summary>
        public static void PrimeIslands(World world)
        {
            if (!s_fits) return;
            var pool = IslandPool(world);
            // islands split off and merged back return here: room for one per moving body
            pool.EnsureCapacity(IslandBodies);
            foreach (var island in pool) IslandBodySet(island).EnsureCapacity(IslandBodies);
            while (pool.Count < PooledIslands)
            {
                var island = new Island();
                IslandBodySet(island).EnsureCapacity(IslandBodies);
                pool.Push(island);
            }
        }
    }
}
