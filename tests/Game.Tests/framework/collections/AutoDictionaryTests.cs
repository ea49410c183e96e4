/*
 * Pins down how a dictionary that fills in missing keys behaves: reading through the indexer
 * stores a zero or a new instance, while ContainsKey, TryGetValue and Contains leave the map
 * untouched. Each test builds its own map, so nothing carries over between them. The counts
 * asserted after a read or a look-up matter as much as the values, since they show whether an
 * entry was added.
 */
#pragma warning disable CA1861 // expected sequences read best inline
using System;
using System.Collections.Generic;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class AutoDictionaryTests
    {
        [Fact]
        public void A_missing_key_reads_as_a_stored_zero()
        {
            var map = new AutoDictionary<string, int>();
            Assert.Equal(0, map["a"]);
            Assert.Single(map);
            // Compound assignment reads through the indexer and then writes back, so 0 + 3 is
            // stored under the one existing key.
            map["a"] += 3;
            Assert.Equal(3, map["a"]);
            Assert.Single(map);
        }

        [Fact]
        public void A_missing_key_of_a_class_value_gets_a_new_instance_that_stays()
        {
            var map = new AutoDictionary<int, List<string>>();
            map[1].Add("x");
            map[1].Add("y");
            Assert.Equal(new[] { "x", "y" }, map[1]);
            // Reading key 2 here creates its list, so the Empty check below sees a stored instance
            // that key 1 does not share.
            Assert.NotSame(map[1], map[2]);
            Assert.Empty(map[2]);
        }

        [Fact]
        public void Look_ups_that_may_miss_never_add()
        {
            var map = new AutoDictionary<string, int>();
            Assert.False(map.ContainsKey("a"));
            Assert.False(map.TryGetValue("a", out int value));
            Assert.Equal(0, value);
            bool hasPair = map.Contains(new KeyValuePair<string, int>("a", 0));
            Assert.False(hasPair);
            Assert.Empty(map);
        }

        [Fact]
        public void Set_replaces_add_refuses_duplicates_and_remove_of_a_pair_ignores_its_value()
        {
            var map = new AutoDictionary<string, int> { { "a", 1 } };
            map["a"] = 5;
            Assert.Single(map);
            Assert.Equal(5, map["a"]);
            Assert.Throws<ArgumentException>(() => map.Add("a", 2));
            bool sameValue = map.Contains(new KeyValuePair<string, int>("a", 5));
            bool otherValue = map.Contains(new KeyValuePair<string, int>("a", 4));
            Assert.True(sameValue);
            Assert.False(otherValue);
            // The stored value is 5, yet the pair with 99 removes the entry: only the key decides,
            // unlike Contains above, which compares both.
            Assert.True(map.Remove(new KeyValuePair<string, int>("a", 99)));
            Assert.Empty(map);
        }

        [Fact]
        public void Copy_stops_when_the_array_is_full()
        {
            var map = new AutoDictionary<string, int> { { "a", 1 }, { "b", 2 }, { "c", 3 } };
            var two = new KeyValuePair<string, int>[2];
            map.CopyTo(two, 0);
            Assert.Equal("a", two[0].Key);
            Assert.Equal("b", two[1].Key);

            var three = new KeyValuePair<string, int>[3];
            map.CopyTo(three, 1);
            Assert.Equal(new[] { null, "a", "b" }, Array.ConvertAll(three, p => p.Key));

            // Index 3 equals the array length, so the first write fails. The empty map on the next
            // line has nothing to write and so accepts the same index.
            Assert.Throws<IndexOutOfRangeException>(() => map.CopyTo(three, 3));
            new AutoDictionary<string, int>().CopyTo(three, 3);
        }
    }
}
