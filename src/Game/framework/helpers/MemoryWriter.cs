using System;
using System.Buffers.Binary;
using System.IO;
using System.Text;
using Engine;

namespace Framework
{
    /// <summary>
    /// Appends values to a growing byte buffer in a packed little-endian layout with no tags, lengths or
    /// gaps; <see cref="MemoryReader"/> reads them back in the same order.
    /// </summary>
    public sealed class MemoryWriter : IDisposable
    {
        private readonly MemoryStream _memoryStream = new();

        public void Write(byte[] bytes)
        {
            ArgumentNullException.ThrowIfNull(bytes);
            _memoryStream.Write(bytes, 0, bytes.Length);
        }

        public void Write(byte value) => _memoryStream.WriteByte(value);

        public void Write(bool value) => _memoryStream.WriteByte(value ? (byte)1 : (byte)0);

        public void Write(char value) => Write((ushort)value);

        public void Write(double value)
        {
            Span<byte> b = stackalloc byte[8];
            BinaryPrimitives.WriteDoubleLittleEndian(b, value);
            _memoryStream.Write(b);
        }

        public void Write(short value)
        {
            Span<byte> b = stackalloc byte[2];
            BinaryPrimitives.WriteInt16LittleEndian(b, value);
            _memoryStream.Write(b);
        }

        public void Write(int value)
        {
            Span<byte> b = stackalloc byte[4];
            BinaryPrimitives.WriteInt32LittleEndian(b, value);
            _memoryStream.Write(b);
        }

        public void Write(long value)
        {
            Span<byte> b = stackalloc byte[8];
            BinaryPrimitives.WriteInt64LittleEndian(b, value);
            _memoryStream.Write(b);
        }

        public void Write(float value)
        {
            Span<byte> b = stackalloc byte[4];
            BinaryPrimitives.WriteSingleLittleEndian(b, value);
            _memoryStream.Write(b);
        }

        public void Write(ushort value)
        {
            Span<byte> b = stackalloc byte[2];
            BinaryPrimitives.WriteUInt16LittleEndian(b, value);
            _memoryStream.Write(b);
        }

        public void Write(uint value)
        {
            Span<byte> b = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32LittleEndian(b, value);
            _memoryStream.Write(b);
        }

        public void Write(ulong value)
        {
            Span<byte> b = stackalloc byte[8];
            BinaryPrimitives.WriteUInt64LittleEndian(b, value);
            _memoryStream.Write(b);
        }

        /// <summary>UTF-16 little-endian, no byte-order mark, no length and no terminator.</summary>
        public void Write(string value) => Write(value, Encoding.Unicode);

        public void Write(string value, Encoding encoding)
        {
            ArgumentNullException.ThrowIfNull(value);
            ArgumentNullException.ThrowIfNull(encoding);
            Write(encoding.GetBytes(value));
        }

        public void Write(Vector3 value)
        {
            Write(value.x);
            Write(value.y);
            Write(value.z);
        }

        public void Write(Vector2 value)
        {
            Write(value.x);
            Write(value.y);
        }

        public void Write(Vector3Int value)
        {
            Write(value.x);
            Write(value.y);
            Write(value.z);
        }

        public void Write(Vector2Int value)
        {
            Write(value.x);
            Write(value.y);
        }

        public void Write(Quaternion value)
        {
            Write(value.x);
            Write(value.y);
            Write(value.z);
            Write(value.w);
        }

        /// <summary>The packed 64-bit form: ticks and kind; a local time travels as UTC.</summary>
        public void Write(DateTime value) => Write(value.ToBinary());

        public byte[] GetAllBytes() => _memoryStream.ToArray();

        /// <summary>A copy of <paramref name="length"/> written bytes from <paramref name="offset"/>.</summary>
        public byte[] GetBytes(int offset, int length)
        {
            // Checked against what was written, not the stream's spare capacity beyond it.
            ArgumentOutOfRangeException.ThrowIfNegative(offset);
            ArgumentOutOfRangeException.ThrowIfNegative(length);
            if ((long)offset + length > _memoryStream.Length)
                throw new ArgumentOutOfRangeException(nameof(length), "The range runs past the bytes written.");
            var result = new byte[length];
            Array.Copy(_memoryStream.GetBuffer(), offset, result, 0, length);
            return result;
        }

        public void Dispose() => _memoryStream.Dispose();
    }
}
