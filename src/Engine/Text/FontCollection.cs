/*
 * Turns one face of a TrueType collection into a standalone font image. ExtractFace finds the
 * face's table directory through the collection header, sums the padded table sizes so the output
 * is allocated once, then copies the directory and each table, rewriting offsets to match. Data
 * without the collection tag counts as one face and is copied whole.
 */
using System;
using System.Buffers.Binary;
using System.IO;

namespace Engine
{
    /// <summary>
    /// TrueType collections (.ttc): the window backend only loads single faces, so one face is
    /// copied out into a standalone .ttf image first.
    /// </summary>
    public static class FontCollection
    {
        public static bool IsCollection(ReadOnlySpan<byte> data) =>
            data.Length >= 12 && data[0] == (byte)'t' && data[1] == (byte)'t' && data[2] == (byte)'c' && data[3] == (byte)'f';

        public static int FaceCount(ReadOnlySpan<byte> data) =>
            IsCollection(data) ? (int)BinaryPrimitives.ReadUInt32BigEndian(data[8..]) : 1;

        /// <summary>The bytes of face <paramref name="index"/> as a .ttf with its own table directory.</summary>
        public static byte[] ExtractFace(ReadOnlySpan<byte> ttc, int index)
        {
            if (!IsCollection(ttc)) return ttc.ToArray();
            int faces = FaceCount(ttc);
            if (index < 0 || index >= faces) throw new ArgumentOutOfRangeException(nameof(index));
            int dir = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc[(12 + index * 4)..]);
            int numTables = BinaryPrimitives.ReadUInt16BigEndian(ttc[(dir + 4)..]);
            int headerSize = 12 + numTables * 16;
            long total = headerSize;
            for (int t = 0; t < numTables; t++)
            {
                int rec = dir + 12 + t * 16;
                // Rounds each length up to four bytes, as the copy loop must too, so a 10-byte
                // table takes 12.
                total += (BinaryPrimitives.ReadUInt32BigEndian(ttc[(rec + 12)..]) + 3) & ~3u;
            }
            if (total > int.MaxValue) throw new InvalidDataException("face too large");
            var output = new byte[total];
            ttc.Slice(dir, headerSize).CopyTo(output);
            int at = headerSize;
            for (int t = 0; t < numTables; t++)
            {
                int rec = dir + 12 + t * 16;
                // Table offsets count from the start of the collection, not from the face's
                // directory.
                int off = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc[(rec + 8)..]);
                int len = (int)BinaryPrimitives.ReadUInt32BigEndian(ttc[(rec + 12)..]);
                ttc.Slice(off, len).CopyTo(output.AsSpan(at));
                // Only the offset field of the copied record changes; its tag, checksum and length
                // stay as they were.
                BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + t * 16 + 8), (uint)at);
                at += (len + 3) & ~3;
            }
            return output;
        }
    }
}
