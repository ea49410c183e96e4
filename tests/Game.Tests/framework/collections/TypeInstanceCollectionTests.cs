/*
 * Checks a collection that files instances by type and answers queries either for the exact type
 * or with derived types included. With a class as the base, an instance has one place, under its
 * own type; with an interface as the base, it can have several. Adding and removing must therefore
 * agree on those places, which the tests confirm through counts, enumeration and emptiness
 * afterwards.
 */
using System.Linq;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public sealed class TypeInstanceCollectionTests
    {
        /// <summary>
        /// ToString returns the Id, so a joined string shows both which instances came back and in
        /// what order.
        /// </summary>
        private class Voice { public string Id = ""; public override string ToString() => Id; }

        private sealed class LoopVoice : Voice { }

        private interface IPlayable { }

        private interface IFadable : IPlayable { }

        private interface IUnrelated { }

        /// <summary>
        /// IPlayable is reached through IFadable, while IUnrelated does not lead to it and so
        /// should add no place.
        /// </summary>
        private sealed class Fader : IFadable, IUnrelated { }

        [Fact]
        public void InstancesAreFiledByExactTypeAndFoundWithOrWithoutDerivedTypes()
        {
            var p = new Voice { Id = "p" };
            var q = new LoopVoice { Id = "q" };
            var r = new Voice { Id = "r" };
            var pool = new TypeInstanceCollection<Voice>();
            pool.AddRange(new[] { p, q, r });

            Assert.Equal(2, pool.GetCount<Voice>(false));
            Assert.Equal(3, pool.GetCount<Voice>(true));
            Assert.Equal(1, pool.GetCount<LoopVoice>(false));
            Assert.Same(p, pool.GetFirstInstance<Voice>(false));
            // Added as p, q, r but returned as p, r, q: instances are grouped by type, and
            // insertion order holds within a group.
            Assert.Equal("p r q", string.Join(" ", pool.GetInstances<Voice>(true)));
            Assert.Equal("p r q", string.Join(" ", pool.GetEnumerator<Voice>(true)));
            Assert.Equal("p r q", string.Join(" ", pool));
            Assert.Equal("q", string.Join(" ", pool.GetInstances<LoopVoice>(true)));

            // Voice does not override Equals, so a new instance matches nothing stored.
            Assert.False(pool.Remove(new Voice()));
            Assert.True(pool.Remove(p));
            Assert.True(pool.Remove(r));
            Assert.False(pool.HasAnyInstances<Voice>(false));
            Assert.True(pool.HasAnyInstances<Voice>(true));
            Assert.Null(pool.GetFirstInstance<Voice>(false));
            Assert.Same(q, pool.GetFirstInstance<Voice>(true));
            Assert.Empty(pool.GetInstances<Voice>(false));

            pool.Clear();
            Assert.Null(pool.GetFirstInstance<LoopVoice>(false));
            Assert.Empty(pool);
        }

        [Fact]
        public void UnderAnInterfaceAnInstanceIsFiledUnderEveryInterfaceThatLeadsToIt()
        {
            var o = new Fader();
            var pool = new TypeInstanceCollection<IPlayable>();
            pool.Add(o);

            Assert.Equal(1, pool.GetCount<IPlayable>(false));
            Assert.Equal(1, pool.GetCount<IFadable>(false));
            // The one object is counted twice, once under IPlayable and once under IFadable, and
            // plain enumeration repeats it as well.
            Assert.Equal(2, pool.GetCount<IPlayable>(true));
            Assert.Equal(2, pool.Count());

            // A single Remove has to clear both places, or the emptiness check below would fail.
            Assert.True(pool.Remove(o));
            Assert.Empty(pool);
            Assert.False(pool.HasAnyInstances<IPlayable>(true));
        }

        [Fact]
        public void NullItemsAreRefused()
        {
            var pool = new TypeInstanceCollection<Voice>();
            Assert.Throws<System.ArgumentNullException>(() => pool.Add(null!));
            Assert.Throws<System.ArgumentNullException>(() => pool.Remove(null!));
            Assert.Empty(pool);
        }
    }
}
