/*
 * Exercises a growable set of flags packed eight to a byte, both through its methods and through
 * its JSON form. The storage tests wrap a mask in an owner object, serialise it and look for the
 * exact count and byte array, so the field names and bit order are part of what they protect.
 * Other tests cover range errors, growth, resizing, copying and masks sized from an enumeration.
 * Each test creates its own masks.
 */
#pragma warning disable CA1861 // literal arrays read best in test tables
using System;
using System.Linq;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    /// <summary>
    /// Gives the JSON tests an object with the mask as a public field beside an ordinary one, so
    /// the stored form is checked as a nested value.
    /// </summary>
    public sealed class BitMaskOwner
    {
        public string label = "";
        public BitMask conditions = new();
    }

    /// <summary>
    /// Seven values numbered 0 to 6 without gaps; the enum mask test expects exactly seven flags,
    /// so adding a member here changes its result.
    /// </summary>
    public enum RoundEnd { Timeout, AllOut, Target, Forfeit, Draw, Rain, Dark }

    /// <summary>
    /// Two members, but a highest integer of 9, so a mask sized by the number of members cannot
    /// hold High.
    /// </summary>
    public enum Gapped { Low = 0, High = 9 }

    public sealed class BitMaskTests
    {
        /// <summary>
        /// Flag i lives in byte i / 8 at bit i % 8: flags 0 and 7 give 1 + 128 = 0x81, and flag 8
        /// opens a second byte as 1. The byte count rounds up, so 3 flags take one byte and 0 flags
        /// take none.
        /// </summary>
        [Theory]
        [InlineData(10, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 }, new byte[] { 255, 3 })]
        [InlineData(8, new[] { 0, 7 }, new byte[] { 0x81 })]
        [InlineData(9, new[] { 8 }, new byte[] { 0, 1 })]
        [InlineData(3, new int[0], new byte[] { 0 })]
        [InlineData(0, new int[0], new byte[0])]
        public void TheStoredFormIsTheCountAndBytesLeastSignificantBitFirst(int count, int[] set, byte[] bytes)
        {
            var owner = new BitMaskOwner { label = "rain rules", conditions = new BitMask(count, false) };
            foreach (int i in set) owner.conditions.SetFlag(i, true, false);

            string json = Json.ToJson(owner);
            Assert.Contains("\"_numFlags\":" + count, json, StringComparison.Ordinal);
            Assert.Contains("\"_bytes\":[" + string.Join(",", bytes) + "]", json, StringComparison.Ordinal);

            BitMask back = Json.FromJson<BitMaskOwner>(json).conditions;
            Assert.Equal(count, back.NumFlags);
            Assert.Equal(Enumerable.Range(0, count).Select(set.Contains), back.ToArray());
            Assert.Equal(set.Length, back.CountTrueFlags());
        }

        [Fact]
        public void SettingEveryFlagLeavesThePaddingClearAndClearingEmptiesTheBytes()
        {
            var mask = new BitMask(10, true);
            Assert.Equal(10, mask.CountTrueFlags());
            // Ten flags fill one byte and two bits, hence 255 and 3. The six unused bits stay 0
            // even when all flags are set.
            Assert.Contains("\"_bytes\":[255,3]", Json.ToJson(new BitMaskOwner { conditions = mask }), StringComparison.Ordinal);

            mask.SetAllFlags(false);
            mask.InvertFlag(9);
            Assert.Equal(new[] { 9 }, Enumerable.Range(0, 10).Where(mask.GetFlag));
        }

        [Fact]
        public void OutOfRangeAccessFailsWithTheIndexAndLengthAndChangesNothing()
        {
            var mask = new BitMask(8, false);
            // The last argument decides what an index past the end does: false throws, true grows
            // the mask, as the end of this test shows. A negative index throws with either.
            var e = Assert.Throws<IndexOutOfRangeException>(() => mask.SetFlag(9, true, false));
            Assert.Equal("Invalid index (9) for BitMask of length: 8", e.Message);
            Assert.Throws<IndexOutOfRangeException>(() => mask.SetFlag(-1, true, true));
            Assert.Throws<IndexOutOfRangeException>(() => mask.GetFlag(-1));
            Assert.Throws<IndexOutOfRangeException>(() => mask.InvertFlag(8));
            Assert.Equal(8, mask.NumFlags);
            Assert.Equal(0, mask.CountTrueFlags());

            Assert.False(mask.GetFlagIfItExists(-1));
            Assert.False(mask.HasFlag(-1));
            Assert.True(mask.HasFlag(3));   // a position, not the flag's value

            mask.SetFlag(9, true, true);
            // Growth goes just far enough to hold the index: flag 9 makes the count 10, not the 16
            // that two bytes could carry.
            Assert.Equal(10, mask.NumFlags);
            Assert.True(mask.GetFlag(9));
        }

        [Fact]
        public void ResizingKeepsWholeBytesAndCopiesAreIndependent()
        {
            var mask = new BitMask(8, true);
            mask.Resize(4);
            Assert.Equal(4, mask.CountTrueFlags());
            mask.Resize(8);
            Assert.True(mask.GetFlag(7));   // bits above the count in a kept byte come back
            mask.Resize(20);
            // Going from 8 to 20 flags adds bytes, and the new ones start clear although the mask
            // was built with all flags set.
            Assert.False(mask.GetFlag(19));

            var copy = new BitMask(mask);
            copy.SetFlag(0, false);
            copy.SetFlag(19, true);
            Assert.True(mask.GetFlag(0));
            Assert.False(mask.GetFlag(19));
            Assert.Throws<ArgumentOutOfRangeException>(() => mask.Resize(-1));
        }

        [Fact]
        public void EnumMasksHaveAFlagPerValueAtTheValuesInteger()
        {
            BitMask mask = BitMask.EnumMask(new[] { RoundEnd.Timeout });
            Assert.Equal(7, mask.NumFlags);
            Assert.Equal(new[] { true, false, false, false, false, false, false }, mask.ToArray());
            Assert.True(mask.GetEnumFlag(RoundEnd.Timeout));
            Assert.False(mask.GetEnumFlag(RoundEnd.Dark));

            // The mask gets one flag per member, here 2, while High asks for index 9, so building
            // it fails instead of growing.
            var gap = Assert.Throws<IndexOutOfRangeException>(() => BitMask.EnumMask(new[] { Gapped.High }));
            Assert.Equal("Invalid index (9) for BitMask of length: 2", gap.Message);
        }

        [Fact]
        public void StoredBytesShorterThanTheCountReadAsClearAndGrowOnWrite()
        {
            // Twelve flags need two bytes but only one is given. Flag 11 must read as false, and
            // writing it extends the array: 11 is bit 3 of byte 1, which stores 8.
            var owner = Json.FromJson<BitMaskOwner>("{\"conditions\":{\"_numFlags\":12,\"_bytes\":[1]}}");
            BitMask mask = owner.conditions;
            Assert.True(mask.GetFlag(0));
            Assert.False(mask.GetFlag(11));
            Assert.Equal(1, mask.CountTrueFlags());

            mask.SetFlag(11, true);
            Assert.True(mask.GetFlag(11));
            Assert.Contains("\"_bytes\":[1,8]", Json.ToJson(owner), StringComparison.Ordinal);
        }
    }
}
