/*
 * Pins the binary layout shared by MemoryWriter and MemoryReader. Values are packed back to back
 * with no type tags or lengths, so a reader must ask for the same kinds in the same order, and
 * must know the byte length of arrays and strings. The tests cover exact bytes, a round trip
 * through the supported kinds, and what happens at the end of the buffer or with bad ranges.
 */
#pragma warning disable CA1861 // expected bytes read best inline
using System;
using System.IO;
using System.Text;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class MemoryReaderWriterTests
    {
        /// <summary>
        /// Gives the callback a new writer and returns its bytes; the result is taken before the
        /// writer is disposed on leaving the method.
        /// </summary>
        private static byte[] Written(Action<MemoryWriter> write)
        {
            using var writer = new MemoryWriter();
            write(writer);
            return writer.GetAllBytes();
        }

        [Fact]
        public void Numbers_are_packed_little_endian_without_gaps()
        {
            // The int 1 is 01 00 00 00. The float 1 has the bit pattern 3F800000, so its bytes
            // follow as 00 00 80 3F.
            Assert.Equal(new byte[] { 0x01, 0, 0, 0, 0, 0, 0x80, 0x3F }, Written(w => { w.Write(1); w.Write(1f); }));
            Assert.Equal(new byte[] { 0x34, 0x12, 0xFF, 1, 0 }, Written(w => { w.Write((short)0x1234); w.Write((byte)0xFF); w.Write(true); w.Write(false); }));
            // Without an encoding, text takes two bytes per character, with no length in front and
            // no terminator behind.
            Assert.Equal(new byte[] { 0x41, 0, 0x42, 0 }, Written(w => w.Write("AB")));
            Assert.Empty(Written(_ => { }));
        }

        [Fact]
        public void Every_kind_reads_back_in_order()
        {
            // The 1234 extra ticks are 123.4 microseconds, so storing the time at millisecond
            // precision would fail the comparison.
            var utc = new DateTime(2024, 2, 29, 13, 45, 10, DateTimeKind.Utc).AddTicks(1234);
            byte[] bytes = Written(w =>
            {
                w.Write(new byte[] { 9, 8 });
                w.Write((byte)7);
                w.Write(true);
                w.Write('\u00E9');
                w.Write(-2.5);
                w.Write(short.MinValue);
                w.Write(-123456);
                w.Write(long.MinValue + 1);
                w.Write(float.Epsilon);
                w.Write(ushort.MaxValue);
                w.Write(uint.MaxValue);
                w.Write(ulong.MaxValue);
                w.Write("h\u00E9");
                w.Write("caf\u00E9", Encoding.UTF8);
                w.Write(new Vector3(1f, -2f, 3.5f));
                w.Write(new Vector2(0.25f, -0f));
                w.Write(new Vector3Int(1, -2, int.MaxValue));
                w.Write(new Vector2Int(int.MinValue, 4));
                // Deliberately not of unit length, so the check on the four components shows that
                // they are stored without being normalised.
                w.Write(new Quaternion(0f, 2f, 0f, 2f));
                w.Write(utc);
            });

            using var reader = new MemoryReader(bytes);
            Assert.Equal(new byte[] { 9, 8 }, reader.ReadBytes(2));
            Assert.Equal(7, reader.ReadByte());
            Assert.True(reader.ReadBool());
            Assert.Equal('\u00E9', reader.ReadChar());
            Assert.Equal(-2.5, reader.ReadDouble());
            Assert.Equal(short.MinValue, reader.ReadShort());
            Assert.Equal(-123456, reader.ReadInt());
            Assert.Equal(long.MinValue + 1, reader.ReadLong());
            Assert.Equal(float.Epsilon, reader.ReadFloat());
            Assert.Equal(ushort.MaxValue, reader.ReadUShort());
            Assert.Equal(uint.MaxValue, reader.ReadUInt());
            Assert.Equal(ulong.MaxValue, reader.ReadULong());
            // The length counts bytes, not characters: two characters at two bytes each make 4.
            Assert.Equal("h\u00E9", reader.ReadString(4));
            // In UTF-8 the accented letter takes two bytes and the other three take one each,
            // which makes 5.
            Assert.Equal("caf\u00E9", reader.ReadString(5, Encoding.UTF8));
            Assert.Equal(new Vector3(1f, -2f, 3.5f), reader.ReadVector3());
            Assert.Equal(new Vector2(0.25f, -0f), reader.ReadVector2());
            Assert.Equal(new Vector3Int(1, -2, int.MaxValue), reader.ReadVector3Int());
            Assert.Equal(new Vector2Int(int.MinValue, 4), reader.ReadVector2Int());
            Quaternion q = reader.ReadQuaternion();
            Assert.Equal((0f, 2f, 0f, 2f), (q.x, q.y, q.z, q.w));
            DateTime back = reader.ReadDateTime();
            Assert.Equal(utc, back);
            Assert.Equal(DateTimeKind.Utc, back.Kind);
            // Running out exactly here shows that the reads above used up the bytes that were
            // written, with none left over.
            Assert.Throws<EndOfStreamException>(() => reader.ReadByte());
        }

        [Fact]
        public void A_local_time_comes_back_as_the_same_instant()
        {
            var local = new DateTime(2023, 7, 1, 8, 0, 0, DateTimeKind.Local);
            using var reader = new MemoryReader(Written(w => w.Write(local)));
            DateTime back = reader.ReadDateTime();
            Assert.Equal(DateTimeKind.Local, back.Kind);
            // Compared in universal time, so the check is on the instant itself and not only on
            // the clock reading.
            Assert.Equal(local.ToUniversalTime(), back.ToUniversalTime());
        }

        [Fact]
        public void Strings_are_read_by_byte_length()
        {
            byte[] bytes = Written(w => w.Write("AB"));
            using (var reader = new MemoryReader(bytes)) Assert.Equal("AB", reader.ReadString(4));
            // Three bytes hold one whole unit and half of the next.
            using (var reader = new MemoryReader(bytes)) Assert.StartsWith("A", reader.ReadString(3), StringComparison.Ordinal);
        }

        [Fact]
        public void A_truncated_buffer_throws_instead_of_reading_zeros()
        {
            using var reader = new MemoryReader(new byte[] { 0x05, 0x00 });
            // Four bytes are needed and two are there. The length has to be checked before the
            // position moves, or the short read next would fail.
            Assert.Throws<EndOfStreamException>(() => reader.ReadInt());
            // Nothing was consumed: the two bytes are still there.
            Assert.Equal(5, reader.ReadShort());
            Assert.Throws<EndOfStreamException>(() => reader.ReadBool());
            Assert.Throws<EndOfStreamException>(() => reader.ReadByte());
            Assert.Throws<EndOfStreamException>(() => reader.ReadString(2));
            // The buffer is used up by now, yet asking for zero bytes is still valid and gives an
            // empty array.
            Assert.Empty(reader.ReadBytes(0));
            Assert.Throws<OverflowException>(() => reader.ReadBytes(-1));
        }

        [Fact]
        public void Get_bytes_copies_only_what_was_written()
        {
            using var writer = new MemoryWriter();
            writer.Write(0x04030201);
            // The arguments are start and count. The int is stored as 01 02 03 04, so two bytes
            // from index 1 are 2 and 3.
            Assert.Equal(new byte[] { 2, 3 }, writer.GetBytes(1, 2));
            // A start equal to the length is allowed as long as the count is zero.
            Assert.Empty(writer.GetBytes(4, 0));
            // Start 3 plus count 2 reaches 5, past the 4 bytes written, so it throws and does not
            // expose unused buffer space.
            Assert.Throws<ArgumentOutOfRangeException>(() => writer.GetBytes(3, 2));
            Assert.Throws<ArgumentOutOfRangeException>(() => writer.GetBytes(-1, 1));
            // The casts pick the overload, since a bare null would fit more than one.
            Assert.Throws<ArgumentNullException>(() => writer.Write((string)null!));
            Assert.Throws<ArgumentNullException>(() => writer.Write((byte[])null!));
        }
    }
}
