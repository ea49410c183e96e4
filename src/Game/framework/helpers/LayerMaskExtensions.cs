using System.Collections.Generic;
using System.Text;
using Engine;

namespace Framework
{
    /// <summary>Building, querying and printing 32-bit layer masks. Layer numbers use their low five bits.</summary>
    public static class LayerMaskExtensions
    {
        private static int Bit(int layer) => 1 << (layer & 31);

        public static List<int> GetLayers(this LayerMask mask)
        {
            var layers = new List<int>();
            for (int i = 0; i < 32; i++)
                if ((mask.value & (1 << i)) != 0) layers.Add(i);
            return layers;
        }

        /// <summary>The name of each set layer, ascending; "" for an unnamed one.</summary>
        public static List<string> GetLayerNames(this LayerMask mask)
        {
            var names = new List<string>();
            foreach (int layer in mask.GetLayers()) names.Add(LayerMask.LayerToName(layer));
            return names;
        }

        /// <summary>The layer names joined by ", ", with no separator ahead of the first non-empty text.</summary>
        public static string LayersToString(this LayerMask mask)
        {
            var text = new StringBuilder();
            foreach (string name in mask.GetLayerNames())
            {
                if (text.Length > 0) text.Append(", ");
                text.Append(name);
            }
            return text.ToString();
        }

        public static bool Contains(this LayerMask mask, int layer) => (mask.value & Bit(layer)) != 0;

        /// <summary>Each item must be a boxed int layer number.</summary>
        public static LayerMask With(this LayerMask mask, IList<object> layers)
        {
            int value = mask.value;
            foreach (object layer in layers) value |= Bit((int)layer);
            return value;
        }

        public static LayerMask With(this LayerMask mask, IList<int> layers)
        {
            int value = mask.value;
            foreach (int layer in layers) value |= Bit(layer);
            return value;
        }

        public static LayerMask With(this LayerMask mask, int layer) => mask.value | Bit(layer);

#pragma warning disable IDE0060 // the mask is the operation's subject even though the result ignores it
        public static LayerMask WithAll(this LayerMask mask) => -1;

        public static LayerMask WithNone(this LayerMask mask) => 0;
#pragma warning restore IDE0060

        public static LayerMask WithOut(this LayerMask mask, IList<object> layers)
        {
            int value = mask.value;
            foreach (object layer in layers) value &= ~Bit((int)layer);
            return value;
        }

        public static LayerMask WithOut(this LayerMask mask, IList<int> layers)
        {
            int value = mask.value;
            foreach (int layer in layers) value &= ~Bit(layer);
            return value;
        }

        public static LayerMask WithOut(this LayerMask mask, int layer) => mask.value & ~Bit(layer);
    }
}
