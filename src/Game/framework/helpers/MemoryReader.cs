using System;
using System.Buffers.Binary;
using System.IO;
using System.Text;
using Engine;

namespace Framework
{
    /// <summary>
    /// Reads values back from a byte array in the layout <see cref="MemoryWriter"/> writes. The caller knows
    /// the sequence of types and each string's byte length. Reading past the end throws rather than handing
    /// back zeros that look like data.
    /// </summary>
    public sealed class MemoryReader : IDisposable
    {
        private readonly MemoryStream _memoryStream;

        /// <summary>The array is read in place, not copied.</summary>
        public MemoryReader(byte[] bytes)
        {
            ArgumentNullException.ThrowIfNull(bytes);
            _memoryStream = new MemoryStream(bytes, false);
        }

        /// <exception cref="EndOfStreamException">Fewer than <paramref name="length"/> bytes remain; nothing is consumed.</exception>
        public byte[] ReadBytes(int length)
        {
            var bytes = new byte[length];
            Fill(bytes);
            return bytes;
        }

        public byte ReadByte()
        {
            int value = _memoryStream.ReadByte();
            if (value < 0) throw new EndOfStreamException("No byte left to read.");
            return (byte)value;
        }

        public bool ReadBool() => ReadByte() != 0;

        public char ReadChar() => (char)ReadUShort();

        public short ReadShort() => BinaryPrimitives.ReadInt16LittleEndian(Read(stackalloc byte[2]));

        public ushort ReadUShort() => BinaryPrimitives.ReadUInt16LittleEndian(Read(stackalloc byte[2]));

        public int ReadInt() => BinaryPrimitives.ReadInt32LittleEndian(Read(stackalloc byte[4]));

        public uint ReadUInt() => BinaryPrimitives.ReadUInt32LittleEndian(Read(stackalloc byte[4]));

        public long ReadLong() => BinaryPrimitives.ReadInt64LittleEndian(Read(stackalloc byte[8]));

        public ulong ReadULong() => BinaryPrimitives.ReadUInt64LittleEndian(Read(stackalloc byte[8]));

        public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Read(stackalloc byte[4]));

        public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Read(stackalloc byte[8]));

        /// <summary><paramref name="byteLength"/> bytes (not characters) decoded as UTF-16 little-endian.</summary>
        public string ReadString(int byteLength) => ReadString(byteLength, Encoding.Unicode);

        public string ReadString(int byteLength, Encoding encoding)
        {
            ArgumentNullException.ThrowIfNull(encoding);
            return encoding.GetString(ReadBytes(byteLength));
        }

        public Vector2 ReadVector2()
        {
            Span<byte> b = Read(stackalloc byte[8]);
            return new Vector2(BinaryPrimitives.ReadSingleLittleEndian(b), BinaryPrimitives.ReadSingleLittleEndian(b[4..]));
        }

        public Vector3 ReadVector3()
        {
            Span<byte> b = Read(stackalloc byte[12]);
            return new Vector3(BinaryPrimitives.ReadSingleLittleEndian(b), BinaryPrimitives.ReadSingleLittleEndian(b[4..]),
                BinaryPrimitives.ReadSingleLittleEndian(b[8..]));
        }

        public Vector2Int ReadVector2Int()
        {
            Span<byte> b = Read(stackalloc byte[8]);
            return new Vector2Int(BinaryPrimitives.ReadInt32LittleEndian(b), BinaryPrimitives.ReadInt32LittleEndian(b[4..]));
        }

        public Vector3Int ReadVector3Int()
        {
            Span<byte> b = Read(stackalloc byte[12]);
            return new Vector3Int(BinaryPrimitives.ReadInt32LittleEndian(b), BinaryPrimitives.ReadInt32LittleEndian(b[4..]),
                BinaryPrimitives.ReadInt32LittleEndian(b[8..]));
        }

        public Quaternion ReadQuaternion()
        {
            Span<byte> b = Read(stackalloc byte[16]);
            return new Quaternion(BinaryPrimitives.ReadSingleLittleEndian(b), BinaryPrimitives.ReadSingleLittleEndian(b[4..]),
                BinaryPrimitives.ReadSingleLittleEndian(b[8..]), BinaryPrimitives.ReadSingleLittleEndian(b[12..]));
        }

        /// <summary>A time written as local comes back as the same instant in this machine's zone.</summary>
        public DateTime ReadDateTime() => DateTime.FromBinary(ReadLong());

        public void Dispose() => _memoryStream.Dispose();

        private Span<byte> Read(Span<byte> buffer)
        {
            Fill(buffer);
            return buffer;
        }

        // All or nothing: a short read leaves the position where it was.
        private void Fill(Span<byte> buffer)
        {
            long remaining = _memoryStream.Length - _memoryStream.Position;
            if (remaining < buffer.Length)
                throw new EndOfStreamException($"{buffer.Length} bytes asked for, {remaining} left.");
            _memoryStream.ReadExactly(buffer);
        }
    }
}
