using System.Collections.Generic;
using Xunit;

namespace Engine.Tests.Rendering
{
    public class DrawSortTests
    {
        // (name, layer position, order, depth z, sequence, sorting group or null)
        public static IEnumerable<object[]> Cases => new[]
        {
            // layer position beats order
            new object[] { new[] { "front:1,0,0,0", "back:0,100,0,1" }, "back,front" },
            // order beats depth
            new object[] { new[] { "a:0,2,50,0", "b:0,1,-50,1" }, "b,a" },
            // farther (larger z) first at equal layer and order
            new object[] { new[] { "near:0,0,-1,0", "far:0,0,5,1", "mid:0,0,2,2" }, "far,mid,near" },
            // creation order breaks the last ties
            new object[] { new[] { "second:0,0,0,1", "first:0,0,0,0", "third:0,0,0,2" }, "first,second,third" },
            // negative orders and depths
            new object[] { new[] { "n:0,-5,0,0", "p:0,5,0,1", "z:0,0,-3,2" }, "n,z,p" },
        };

        [Theory]
        [MemberData(nameof(Cases))]
        public void ItemsDrawInLayerOrderDepthSequenceOrder(string[] items, string expected)
        {
            var list = new DrawList();
            var names = new List<string>();
            foreach (var spec in items)
            {
                var parts = spec.Split(':');
                var k = parts[1].Split(',');
                ref var item = ref list.Add();
                item.key = DrawSortKey.Make(int.Parse(k[0]), int.Parse(k[1]), float.Parse(k[2], System.Globalization.CultureInfo.InvariantCulture), int.Parse(k[3]));
                item.source = parts[0];
            }
            list.Sort();
            for (int i = 0; i < list.count; i++) names.Add((string)list[i].source!);
            Assert.Equal(expected, string.Join(",", names));
        }

        [Fact]
        public void ASortingGroupSortsAsOneItemAndItsMembersAmongThemselves()
        {
            var list = new DrawList();
            void Add(string n, DrawSortKey key) { ref var it = ref list.Add(); it.key = key; it.source = n; }
            // group at layer 1 order 0, created at sequence 5; its members carry high orders on their own
            Add("arm", DrawSortKey.Grouped(1, 0, 0, 5, 3, 10, 0, 7));
            Add("body", DrawSortKey.Grouped(1, 0, 0, 5, 3, 2, 0, 6));
            Add("loose", DrawSortKey.Make(1, 1, 0, 8));
            Add("behind", DrawSortKey.Make(1, 0, 0, 1));
            Add("ground", DrawSortKey.Make(0, 100, 0, 9));
            list.Sort();
            var order = new List<string>();
            for (int i = 0; i < list.count; i++) order.Add((string)list[i].source!);
            // members never interleave with "loose" even though their own orders are higher
            Assert.Equal("ground,behind,body,arm,loose", string.Join(",", order));
        }

        [Fact]
        public void LargeListsSortLikeAReferenceSort()
        {
            var list = new DrawList();
            var keys = new List<DrawSortKey>();
            uint s = 12345;
            for (int i = 0; i < 3000; i++)
            {
                s = s * 1664525 + 1013904223;
                var key = DrawSortKey.Make((int)(s >> 28), (int)((s >> 16) & 7) - 3, (s & 0xFF) / 16f - 8f, i);
                ref var it = ref list.Add();
                it.key = key;
                keys.Add(key);
            }
            list.Sort();
            keys.Sort((a, b) => a.CompareTo(b));
            for (int i = 0; i < keys.Count; i++) Assert.Equal(keys[i], list[i].key);
        }
    }
}
