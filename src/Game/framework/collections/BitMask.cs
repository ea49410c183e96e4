using System;
using System.Runtime.CompilerServices;
using Engine;

namespace Framework
{
    /// <summary>
    /// Flags packed eight to a byte and stored with their owner as a flag count and a byte array: flag i is
    /// bit (i mod 8) of byte i / 8, least significant bit first. Bits past the count in the last byte are padding.
    /// </summary>
    [Serializable]
    public class BitMask
    {
        [Authored] private int _numFlags;
        [Authored] private byte[] _bytes = Array.Empty<byte>();

        public BitMask() { }

        public BitMask(int numFlags, bool defaultValue)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(numFlags);
            _numFlags = numFlags;
            _bytes = new byte[ByteCount(numFlags)];
            if (defaultValue) SetAllFlags(true);
        }

        public BitMask(bool[] flagValues)
        {
            ArgumentNullException.ThrowIfNull(flagValues);
            _numFlags = flagValues.Length;
            _bytes = new byte[ByteCount(_numFlags)];
            for (int i = 0; i < flagValues.Length; i++)
                if (flagValues[i]) _bytes[i >> 3] |= (byte)(1 << (i & 7));
        }

        public BitMask(BitMask mask)
        {
            ArgumentNullException.ThrowIfNull(mask);
            _numFlags = mask._numFlags;
            _bytes = mask._bytes == null ? Array.Empty<byte>() : (byte[])mask._bytes.Clone();
        }

        public int NumFlags => _numFlags;

        public void SetFlag(int index, bool value, bool expandIfNecessary = false)
        {
            if (index >= _numFlags && expandIfNecessary) Resize(index + 1);
            CheckIndex(index);
            EnsureBytes();
            if (value) _bytes[index >> 3] |= (byte)(1 << (index & 7));
            else _bytes[index >> 3] &= (byte)~(1 << (index & 7));
        }

        public void SetAllFlags(bool value)
        {
            int count = ByteCount(_numFlags);
            if (!value)
            {
                _bytes = new byte[count];
                return;
            }
            EnsureBytes();
            for (int i = 0; i < count; i++) _bytes[i] = 0xFF;
            int rest = _numFlags & 7;
            if (rest > 0) _bytes[count - 1] = (byte)((1 << rest) - 1);
        }

        public void InvertFlag(int index)
        {
            CheckIndex(index);
            EnsureBytes();
            _bytes[index >> 3] ^= (byte)(1 << (index & 7));
        }

        /// <summary>Whether the position exists; it does not read the flag.</summary>
        public bool HasFlag(int index) => index >= 0 && index < _numFlags;

        public bool GetFlag(int index)
        {
            CheckIndex(index);
            return Read(index);
        }

        public bool GetFlagIfItExists(int index) => HasFlag(index) && Read(index);

        public bool[] ToArray()
        {
            var flags = new bool[_numFlags];
            for (int i = 0; i < flags.Length; i++) flags[i] = Read(i);
            return flags;
        }

        public int CountTrueFlags()
        {
            int count = 0;
            for (int i = 0; i < _numFlags; i++)
                if (Read(i)) count++;
            return count;
        }

        /// <summary>Whole bytes are kept: shrinking inside a byte and growing again shows the old bits.</summary>
        public void Resize(int numFlags)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(numFlags);
            byte[] old = _bytes ?? Array.Empty<byte>();
            var bytes = new byte[ByteCount(numFlags)];
            Array.Copy(old, bytes, Math.Min(old.Length, bytes.Length));
            _bytes = bytes;
            _numFlags = numFlags;
        }

        /// <summary>One flag per value of T, set for the given values; a value's flag is its underlying integer.</summary>
        public static BitMask EnumMask<T>(T[] setEnumValues) where T : struct, Enum
        {
            ArgumentNullException.ThrowIfNull(setEnumValues);
            var mask = new BitMask(EnumUtils.GetCount<T>(), false);
            foreach (T value in setEnumValues) mask.SetFlag(mask.EnumIndex(value), true);
            return mask;
        }

        public bool GetEnumFlag<T>(T enumFlag) where T : struct, Enum => GetFlag(EnumIndex(enumFlag));

        // --- internals ---

        private static int ByteCount(int numFlags) => numFlags / 8 + (numFlags % 8 > 0 ? 1 : 0);

        // Stored data may hold fewer bytes than its count (hand-edited or older): missing flags read false.
        private bool Read(int index)
        {
            int b = index >> 3;
            return _bytes != null && b < _bytes.Length && (_bytes[b] & (1 << (index & 7))) != 0;
        }

        private void EnsureBytes()
        {
            int count = ByteCount(_numFlags);
            if (_bytes != null && _bytes.Length >= count) return;
            byte[] old = _bytes ?? Array.Empty<byte>();
            var bytes = new byte[count];
            Array.Copy(old, bytes, old.Length);
            _bytes = bytes;
        }

        private void CheckIndex(long index)
        {
            if (index < 0 || index >= _numFlags)
                throw new IndexOutOfRangeException("Invalid index (" + index + ") for BitMask of length: " + _numFlags);
        }

        private int EnumIndex<T>(T value) where T : struct, Enum
        {
            long index = EnumInteger<T>.Of(value);
            CheckIndex(index);
            return (int)index;
        }

        // Reads an enum's integer without boxing: the rules ask once per condition on every check.
        private static class EnumInteger<T> where T : struct, Enum
        {
            private static readonly bool Signed = Type.GetTypeCode(Enum.GetUnderlyingType(typeof(T))) is TypeCode.SByte or TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64;

            public static long Of(T value)
            {
                switch (Unsafe.SizeOf<T>())
                {
                    case 1: return Signed ? Unsafe.As<T, sbyte>(ref value) : Unsafe.As<T, byte>(ref value);
                    case 2: return Signed ? Unsafe.As<T, short>(ref value) : Unsafe.As<T, ushort>(ref value);
                    case 4: return Signed ? Unsafe.As<T, int>(ref value) : Unsafe.As<T, uint>(ref value);
                    default:
                        ulong raw = Unsafe.As<T, ulong>(ref value);
                        return Signed || raw <= long.MaxValue ? (long)raw : long.MaxValue;
                }
            }
        }
    }
}
