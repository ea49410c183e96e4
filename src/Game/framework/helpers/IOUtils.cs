using System;
using System.IO;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Framework
{
    /// <summary>CRC-32 checksums, and objects to bytes or files and back.</summary>
    public static class IOUtils
    {
        private static uint[]? _crcTable;

        // JSON, not a type-resolving binary format: reading builds only the shape of the expected type, so a
        // hostile file cannot name a type for us to instantiate. Shared and cyclic references survive as $id/$ref.
        private static readonly JsonSerializerOptions ObjectOptions = new()
        {
            IncludeFields = true,
            ReferenceHandler = ReferenceHandler.Preserve,
            MaxDepth = 64,
        };

        /// <summary>The CRC-32 of zlib and PNG; 0 for no bytes.</summary>
        public static uint GetCRCChecksum(byte[] bytes)
        {
            ArgumentNullException.ThrowIfNull(bytes);
            uint[] table = _crcTable ??= ComputeCRCTable();
            uint crc = 0xFFFFFFFFu;
            foreach (byte b in bytes) crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            return crc ^ 0xFFFFFFFFu;
        }

        /// <summary>The checksum as four bytes, least significant first.</summary>
        public static byte[] GetCRCChecksumBytes(byte[] bytes)
        {
            uint crc = GetCRCChecksum(bytes);
            return new[] { (byte)crc, (byte)(crc >> 8), (byte)(crc >> 16), (byte)(crc >> 24) };
        }

        public static byte[] ObjectToBytes(object? obj)
            => JsonSerializer.SerializeToUtf8Bytes(obj, obj?.GetType() ?? typeof(object), ObjectOptions);

        /// <summary>The object read back as a <typeparamref name="T"/>; null content gives null.</summary>
        /// <exception cref="InvalidCastException">The bytes do not hold a <typeparamref name="T"/>.</exception>
        public static T? BytesToObject<T>(byte[] bytes)
        {
            ArgumentNullException.ThrowIfNull(bytes);
            try
            {
                return JsonSerializer.Deserialize<T>(bytes, ObjectOptions);
            }
            catch (JsonException e)
            {
                throw new InvalidCastException($"The data does not hold a {typeof(T).Name}.", e);
            }
        }

        public static void ObjectToFile(object? obj, string path) => File.WriteAllBytes(path, ObjectToBytes(obj));

        public static T? FileToObject<T>(string path) => BytesToObject<T>(File.ReadAllBytes(path));

        private static uint[] ComputeCRCTable()
        {
            // Built whole before it is published, so a second first use at worst builds it again.
            var table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? (c >> 1) ^ 0xEDB88320u : c >> 1;
                table[n] = c;
            }
            return table;
        }
    }
}
