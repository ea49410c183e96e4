using Engine;
using Xunit;

namespace Engine.Tests.Physics
{
    public class PartnerSetTests
    {
        // removals across the four inline places and the list behind them, and a pairing made twice
        [Fact]
        public void RemovingPartnersKeepsEveryOtherOne_AndAPairingMadeTwiceNeedsTwoRemovals()
        {
            var items = new object[7];
            for (int i = 0; i < items.Length; i++) items[i] = new object();
            var set = new PartnerSet<object>();
            foreach (var o in items) set.Add(o);
            set.Add(items[2]);

            Assert.True(set.Remove(items[1]));   // inline place, filled from the list's end
            Assert.True(set.Remove(items[5]));   // in the list
            Assert.True(set.Remove(items[2]));
            Assert.False(set.Remove(new object()));
            Assert.Equal(5, set.Count);
            Assert.True(set.Contains(items[2]));
            foreach (int kept in new[] { 0, 3, 4, 6 }) Assert.True(set.Contains(items[kept]));
            Assert.False(set.Contains(items[1]));
            Assert.False(set.Contains(items[5]));

            Assert.True(set.Remove(items[2]));
            Assert.False(set.Contains(items[2]));
            set.Clear();
            Assert.Equal(0, set.Count);
            Assert.False(set.Contains(items[0]));
        }
    }
}
