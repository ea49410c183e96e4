/*
 * Checks three pools through what callers see: the generic object pool, the static list pool and
 * the pool of scene rows. Each test drives a pool through takes and releases or count changes,
 * then compares object identity, counts and logged errors. Misuse of the object and list pools
 * shows up as an entry in the shared log, while misuse of the row pool's add mode throws. The row
 * tests share one template, registered on first use, and read visibility as a string of digits.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Collections;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class PoolTests : GameFixture
    {
        /// <summary>
        /// Counts how often the take callback ran on it, so a test can tell that new objects get
        /// the callback too and not just recycled ones.
        /// </summary>
        private sealed class Scratch
        {
            public int Uses;
        }

        /// <summary>
        /// Compared with the whole log text, so a change to the pool's wording makes the count
        /// below drop to zero.
        /// </summary>
        private const string AlreadyReleased = "Internal error. Trying to destroy object that is already released to pool.";

        /// <summary>
        /// Recounts the log on each read. The tests expect absolute numbers, so they depend on
        /// starting with no such entry in the log.
        /// </summary>
        private static int LoggedAlreadyReleased => Log.Entries.Count(e => e.Level == LogLevel.Error && e.Text == AlreadyReleased);

        [Fact]
        public void ASecondReleaseIsLoggedAndIgnoredSoNoObjectGoesToTwoCallers()
        {
            int released = 0;
            var pool = new ObjectPool<Scratch>(s => s.Uses++, _ => released++);
            Scratch a = pool.Get(), b = pool.Get();

            // The refused releases must leave the idle objects as a below b. A second entry for a
            // would later hand the same object to two callers.
            pool.Release(a);
            pool.Release(a);                 // twice in a row
            pool.Release(b);
            pool.Release(a);                 // again, with another release in between
            Assert.Equal(2, LoggedAlreadyReleased);
            Assert.Equal(2, released);       // the give-back callback ran once per object
            Assert.Equal(2, pool.countInactive);
            Assert.Equal(0, pool.countActive);

            // The last object released comes out first: b, then a. The pool is then empty, so the
            // third take has to create an object.
            Scratch first = pool.Get(), second = pool.Get(), third = pool.Get();
            Assert.NotSame(first, second);
            Assert.Same(b, first);
            Assert.Same(a, second);
            Assert.Equal(3, pool.countAll);  // the third one is new
            Assert.Equal(1, third.Uses);      // the take callback ran on the new one

            // taken out again, it may come back once more
            pool.Release(a);
            Assert.Equal(2, LoggedAlreadyReleased);
        }

        [Fact]
        public void ListPoolHandsBackTheSameEmptyListAndCountsWhatIsOut()
        {
            Assert.False(ListPool<int>.TestAllocations());
            List<int> list = ListPool<int>.Get();
            Assert.True(ListPool<int>.TestAllocations());
            // A hundred items force the list to grow, which makes the capacity check below
            // meaningful: emptying the list must not give up its storage.
            list.AddRange(Enumerable.Range(0, 100));
            int capacity = list.Capacity;
            ListPool<int>.Release(list);
            Assert.False(ListPool<int>.TestAllocations());

            List<int> again = ListPool<int>.Get();
            Assert.Same(list, again);
            Assert.Empty(again);
            Assert.Equal(capacity, again.Capacity);
            Assert.False(ListPool<Vector3>.TestAllocations());   // each element type has its own pool

            ListPool<int>.Release(again);
            ListPool<int>.Release(again);
            Assert.Equal(1, LoggedAlreadyReleased);
            // The refused second release left the list in the pool just once, so two takes in a
            // row must yield two different lists.
            Assert.NotSame(ListPool<int>.Get(), ListPool<int>.Get());
        }

        public sealed class Row : Behaviour { }

        /// <summary>
        /// Registers the template only if its key is still unknown, so tests can call this
        /// repeatedly. The scale of 2 is deliberate: a pooled row that reports scale one shows that
        /// the pool resets the scale of its copies.
        /// </summary>
        private static SceneObject RowTemplate()
        {
            if (!Templates.IsRegistered("PoolTests/Row"))
                Templates.Register("PoolTests/Row", () =>
                {
                    var root = new SceneObject("Row");
                    root.transform.localScale = new Vector3(2, 2, 2);
                    root.AddComponent<Row>();
                    return root;
                });
            return Templates.Get("PoolTests/Row")!;
        }

        /// <summary>
        /// Gives one digit per pooled row in pool order, idle rows included. Four rows with only
        /// the first in use read "1000".
        /// </summary>
        private static string Shown(ChildPool<Row> pool)
            => string.Concat(Enumerable.Range(0, pool.PoolSize).Select(i => pool[i].sceneObject.activeSelf ? "1" : "0"));

        [Fact]
        public void ChildPoolGrowsOnDemandAndShowsExactlyTheFirstElements()
        {
            var panel = new SceneObject("Panel").transform;
            var pool = new ChildPool<Row>(panel, RowTemplate(), 3);
            Assert.Equal((3, 0, "000"), (pool.PoolSize, pool.ElementCount, Shown(pool)));
            Assert.Null(pool.Peek());
            Assert.True(RowTemplate().activeSelf);   // a template asset is left as it is

            // The fourth Add exceeds the three rows made up front, so the pool has to create one
            // more.
            for (int i = 0; i < 4; i++) pool.Add();
            Assert.Equal((4, 4, "1111"), (pool.PoolSize, pool.ElementCount, Shown(pool)));
            Row newest = pool[3];
            Assert.Same(newest, pool.Peek());
            Assert.Same(panel, newest.transform.parent);
            Assert.Equal(Vector3.one, newest.transform.localScale);

            pool.SetElementCount(2);
            // Enumeration stops at the element count, whereas the indexer also reaches the idle
            // rows behind it.
            Assert.Equal(new[] { pool[0], pool[1] }, pool.ToArray());

            // a removed element in use goes to the back, hidden; one not in use leaves the count alone
            Row first = pool[0];
            Assert.True(pool.Remove(first));
            Assert.Equal((1, "1000"), (pool.ElementCount, Shown(pool)));
            Assert.Same(first, pool[3]);
            Assert.True(pool.Remove(pool[2]));
            Assert.Equal(1, pool.ElementCount);
            Assert.False(pool.Remove(new SceneObject("stranger").AddComponent<Row>()));

            // A negative count is taken as zero and does not throw.
            pool.SetElementCount(-2);
            Assert.Equal((0, "0000"), (pool.ElementCount, Shown(pool)));
        }

        [Fact]
        public void AddModeShowsTheNewCountOnlyAtItsEndAndRefusesToNest()
        {
            var pool = new ChildPool<Row>(new SceneObject("Panel").transform, RowTemplate(), 5);
            pool.SetElementCount(4);

            // Entering add mode restarts the count at zero, so the two Adds reuse rows 0 and 1.
            // Rows 2 and 3 stay visible until the mode ends.
            pool.BeginAdding();
            pool.Add();
            pool.Add();
            Assert.Equal("11110", Shown(pool));   // unchanged until EndAdding
            Assert.Equal(2, pool.Count());
            // The refused call leaves add mode open, which is why the EndAdding that follows still
            // succeeds.
            Assert.Equal("ChildPool cannot enter add mode - Already in add mode! Ensure you always call EndAdding() after BeginAdding()",
                Assert.Throws<InvalidOperationException>(pool.BeginAdding).Message);
            pool.EndAdding();
            Assert.Equal("11000", Shown(pool));
            Assert.Equal("ChildPool cannot exit add mode - Not in add mode! Ensure you always call BeginAdding() before EndAdding()",
                Assert.Throws<InvalidOperationException>(pool.EndAdding).Message);
        }

        [Fact]
        public void APrototypeInTheSceneIsHiddenAndItsCopiesJoinItsParent()
        {
            var panel = new SceneObject("Panel");
            var prototype = new SceneObject("Row prototype");
            prototype.transform.SetParent(panel.transform, false);
            Row row = prototype.AddComponent<Row>();

            var pool = new ChildPool<Row>(row, 2);
            Assert.False(prototype.activeSelf);
            pool.Add();
            Assert.True(pool[0].sceneObject.activeInHierarchy);
            Assert.Same(panel.transform, pool[0].transform.parent);
            // The three children are the hidden prototype and its two copies.
            Assert.Equal(3, panel.transform.childCount);

            // A template that lacks the row component is refused by the constructor, before any
            // row is asked for.
            var noRow = new SceneObject("Plain");
            Assert.Throws<InvalidOperationException>(() => new ChildPool<Row>(panel.transform, noRow, 1));
        }
    }
}
