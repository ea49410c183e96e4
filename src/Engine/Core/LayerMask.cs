/*
 * Represents a set of layers as the bits of one integer and translates between layer numbers and
 * names through a fixed table of 32 slots. The table is built once when the type initialises and
 * is only read afterwards. GetMask relies on NameToLayer to turn each name into a bit, and the
 * implicit conversions let a mask and a plain int stand in for each other.
 */
using System;

namespace Engine
{
    /// <summary>A bit per layer, and the table of layer names.</summary>
    public struct LayerMask : IEquatable<LayerMask>
    {
        static readonly string[] s_names = BuildNames();

        /// <summary>
        /// Bit n stands for layer n, so layer 10 alone is 1024.
        /// </summary>
        public int value;

        public LayerMask(int value) => this.value = value;

        static string[] BuildNames()
        {
            var names = new string[32];
            // Fills each slot first, so that layers left unnamed below still give a non-null
            // string.
            for (int i = 0; i < names.Length; i++) names[i] = "";
            names[0] = "Default";
            names[1] = "TransparentFX";
            names[2] = "Ignore Raycast";
            names[4] = "Water";
            names[5] = "UI";
            names[8] = "NoCollision";
            names[9] = "WorldUI";
            names[10] = "Ground";
            names[11] = "Shadow";
            names[12] = "Background";
            names[13] = "Corpse";
            names[14] = "OnlyGroundCollision";
            names[15] = "NoGroundCollision";
            names[16] = "SpecialEnvironmentUI";
            names[27] = "ForegroundCollision";
            names[28] = "BackgroundCollision";
            return names;
        }

        /// <summary>The name of a layer; "" for unnamed or out-of-range layers.</summary>
        public static string LayerToName(int layer) => (uint)layer < 32u ? s_names[layer] : "";

        /// <summary>The layer with that name (ordinal), or -1.</summary>
        public static int NameToLayer(string layerName)
        {
            if (string.IsNullOrEmpty(layerName)) return -1;
            for (int i = 0; i < s_names.Length; i++)
                if (string.Equals(s_names[i], layerName, StringComparison.Ordinal)) return i;
            return -1;
        }

        /// <summary>A mask with one bit per named layer; unknown names are skipped.</summary>
        public static int GetMask(params string[] layerNames)
        {
            int mask = 0;
            if (layerNames == null) return 0;
            for (int i = 0; i < layerNames.Length; i++)
            {
                int layer = NameToLayer(layerNames[i]);
                // GetMask("UI", "Ground") sets bits 5 and 10: 32 + 1024 = 1056. The -1 of an
                // unknown name must not reach the shift, which would turn it into bit 31.
                if (layer >= 0) mask |= 1 << layer;
            }
            return mask;
        }

        /// <summary>
        /// The cast turns a negative layer into a huge number, so one comparison checks both ends.
        /// Without it layer 32 would test bit 0, because an int shift uses only the low five bits
        /// of its count.
        /// </summary>
        public readonly bool Contains(int layer) => (uint)layer < 32u && (value & (1 << layer)) != 0;

        public static implicit operator int(LayerMask mask) => mask.value;
        public static implicit operator LayerMask(int value) => new(value);

        public readonly bool Equals(LayerMask other) => value == other.value;
        public override readonly bool Equals(object? obj) => obj is LayerMask m && Equals(m);
        public override readonly int GetHashCode() => value;
        public static bool operator ==(LayerMask a, LayerMask b) => a.value == b.value;
        public static bool operator !=(LayerMask a, LayerMask b) => a.value != b.value;
    }
}
