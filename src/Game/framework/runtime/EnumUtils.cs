using System;
using System.Collections.Generic;

namespace Framework
{
    /// <summary>Value counts cached per enumeration, parsing that never throws, and stepping through values.</summary>
    public static class EnumUtils
    {
        private static readonly Dictionary<Type, int> _enumLengths = new();

        /// <summary>Declared members; members that share a value each count.</summary>
        public static int GetCount(Type enumType)
        {
            if (_enumLengths.TryGetValue(enumType, out int count)) return count;
            count = Enum.GetValuesAsUnderlyingType(enumType).Length;
            _enumLengths[enumType] = count;
            return count;
        }

        public static int GetCount<T>() where T : struct, Enum => GetCount(typeof(T));

        /// <summary>Case-sensitive: a member name, comma-separated names of a flag enumeration, or a number.</summary>
        public static bool TryParse(Type enumType, string enumName, out object? enumObject)
        {
            try
            {
                if (Enum.TryParse(enumType, enumName, false, out enumObject)) return true;
            }
            catch (ArgumentException)
            {
                // not an enumeration type
            }
            enumObject = null;
            return false;
        }

        /// <summary>The next distinct value in value order, the first after the last.</summary>
        public static T GetNextValueWrapped<T>(T currentValue) where T : struct, Enum => Step(currentValue, 1);

        public static T GetPreviousValueWrapped<T>(T currentValue) where T : struct, Enum => Step(currentValue, -1);

        /// <summary>Distinct values (members that share a value count once).</summary>
        public static int CountUnique<T>() where T : struct, Enum => Distinct<T>().Length;

        /// <summary>Distinct values above zero.</summary>
        public static int CountPositive<T>() where T : struct, Enum
        {
            int count = 0;
            foreach (T value in Distinct<T>())
                if (Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture) > 0) count++;
            return count;
        }

        private static T Step<T>(T current, int direction) where T : struct, Enum
        {
            T[] values = Distinct<T>();
            if (values.Length == 0) return current;
            int at = Array.IndexOf(values, current);
            // A value that is no member starts from the front (or the back going down).
            if (at < 0) return direction > 0 ? values[0] : values[^1];
            return values[((at + direction) % values.Length + values.Length) % values.Length];
        }

        private static T[] Distinct<T>() where T : struct, Enum
        {
            var distinct = new List<T>();
            foreach (T value in Enum.GetValues<T>())
                if (!distinct.Contains(value)) distinct.Add(value);
            return distinct.ToArray();
        }
    }
}
