/*
 * Turns the engine's Resolution into a comparable value that can be listed, checked, applied,
 * written as text and read back. Supported loads the screen's list on first use, and IsSupported,
 * GetSupportedResolutions and GetLargestSupportedResolution share that cached array. CompareTo
 * drives the relational operators and the search for the largest, while Equals drives == and !=
 * and, through its Resolution overload, IsSupported. ToString and GetFromString rely on one text
 * layout, so a change to either needs the matching change in the other.
 */
using System;
using System.Globalization;
using Engine;

namespace Framework
{
    /// <summary>
    /// One screen resolution, ordered by area, then width, then refresh rate. The supported list is
    /// read from the screen once and kept for the run.
    /// </summary>
    public struct ResolutionOption : IEquatable<ResolutionOption>, IComparable<ResolutionOption>
    {
        private static Resolution[]? _resoltions;

        /// <summary>
        /// Hands StaticResets a callback that empties the cache; once it has run, the next use of
        /// Supported asks the screen again.
        /// </summary>
        static ResolutionOption() => StaticResets.Register(() => _resoltions = null);

        private int _width;
        private int _height;
        private int _refreshRate;

        public ResolutionOption(Resolution resolution) : this(resolution.width, resolution.height, resolution.refreshRate) { }

        public ResolutionOption(int width, int height, int refreshRate)
        {
            _width = width;
            _height = height;
            _refreshRate = refreshRate;
        }

        public readonly int Width => _width;
        public readonly int Height => _height;
        public readonly int RefreshRate => _refreshRate;
        public readonly Vector2Int Dimensions => new(_width, _height);

        /// <summary>
        /// A null list from the screen is stored as an empty array, so callers can loop without a
        /// null test.
        /// </summary>
        private static Resolution[] Supported => _resoltions ??= Screen.resolutions ?? Array.Empty<Resolution>();

        public readonly bool IsSupported
        {
            get
            {
                // A default value, or one with a zero or negative part, is refused before the
                // screen's list is needed. Otherwise all three numbers must match, so a listed
                // size at an unlisted refresh rate is not supported.
                if (_width <= 0 || _height <= 0 || _refreshRate <= 0) return false;
                foreach (Resolution r in Supported)
                    if (Equals(r)) return true;
                return false;
            }
        }

        /// <summary>
        /// Does not consult IsSupported, so a caller that wants only listed resolutions must test
        /// that first. The canvases are updated after the resolution request, not before it.
        /// </summary>
        public readonly void Apply(FullScreenMode mode)
        {
            Screen.SetResolution(_width, _height, mode, _refreshRate);
            Canvas.UpdateAllNow();
        }

        public override readonly string ToString()
            => _width.ToString(CultureInfo.InvariantCulture) + " x " + _height.ToString(CultureInfo.InvariantCulture)
               + " (" + _refreshRate.ToString(CultureInfo.InvariantCulture) + "Hz)";

        /// <summary>Reads the <see cref="ToString"/> form back.</summary>
        public static ResolutionOption GetFromString(string text)
        {
            int x = text.IndexOf(" x ", StringComparison.Ordinal);
            int bracket = text.IndexOf(" (", StringComparison.Ordinal);
            if (x < 0) throw new ArgumentOutOfRangeException(nameof(text), "No \" x \" in the resolution text.");
            if (bracket < 0) throw new ArgumentOutOfRangeException(nameof(text), "No \" (\" in the resolution text.");
            // For "1920 x 1080 (60Hz)", x is 4, bracket is 11, rateStart is 13 and rateEnd is 18 -
            // 3 = 15, which leaves "60". The 3 is the length of "Hz)".
            int rateStart = bracket + 2, rateEnd = text.Length - 3;
            // Keeps the span lengths below from going negative, for example when the " (" comes
            // before the " x ". A part that is present but not a number fails in int.Parse
            // instead.
            if (bracket < x + 3 || rateEnd < rateStart) throw new ArgumentOutOfRangeException(nameof(text), "The resolution text is out of order.");
            int width = int.Parse(text.AsSpan(0, x), NumberStyles.Integer, CultureInfo.InvariantCulture);
            int height = int.Parse(text.AsSpan(x + 3, bracket - (x + 3)), NumberStyles.Integer, CultureInfo.InvariantCulture);
            int rate = int.Parse(text.AsSpan(rateStart, rateEnd - rateStart), NumberStyles.Integer, CultureInfo.InvariantCulture);
            return new ResolutionOption(width, height, rate);
        }

        public static ResolutionOption GetCurrentResolution() => new(Screen.currentResolution);

        /// <summary>
        /// Asks the screen directly and not through the cache; a null list counts as 0.
        /// </summary>
        public static int CountSupportedResolutions() => Screen.resolutions?.Length ?? 0;

        public static ResolutionOption[] GetSupportedResolutions()
        {
            var sorted = new SortedList<ResolutionOption>();
            // Sorting happens in the separate list, so the shared cached array keeps the screen's
            // order.
            foreach (Resolution r in Supported) sorted.Insert(new ResolutionOption(r));
            return sorted.ToArray();
        }

        public static ResolutionOption GetLargestSupportedResolution()
        {
            // The zero option ranks below any real resolution. With an empty list it stays in
            // place, fails IsSupported, and the current resolution is returned instead.
            var largest = new ResolutionOption(0, 0, 0);
            foreach (Resolution r in Supported)
            {
                var option = new ResolutionOption(r);
                if (option > largest) largest = option;
            }
            return largest.IsSupported ? largest : GetCurrentResolution();
        }

        public readonly int CompareTo(ResolutionOption other)
        {
            int area = unchecked(_width * _height), otherArea = unchecked(other._width * other._height);
            // 1920 x 1080 (2073600) ranks above 1280 x 1024 (1310720). 1600 x 900 and 1440 x 1000
            // both cover 1440000, so there the greater width ranks higher.
            if (area != otherArea) return area.CompareTo(otherArea);
            if (_width != other._width) return _width.CompareTo(other._width);
            return _refreshRate.CompareTo(other._refreshRate);
        }

        public readonly bool Equals(ResolutionOption other)
            => _width == other._width && _height == other._height && _refreshRate == other._refreshRate;

        public readonly bool Equals(Resolution other)
            => _width == other.width && _height == other.height && _refreshRate == other.refreshRate;

        public override readonly bool Equals(object? obj) => obj is ResolutionOption other && Equals(other);

        /// <summary>
        /// Mixes the same three fields that Equals compares, so equal options hash alike. Overflow
        /// simply wraps.
        /// </summary>
        public override readonly int GetHashCode() => unchecked(((_width * 397) ^ _height) * 397 ^ _refreshRate);

        public static bool operator ==(ResolutionOption a, ResolutionOption b) => a.Equals(b);
        public static bool operator !=(ResolutionOption a, ResolutionOption b) => !a.Equals(b);
        public static bool operator <(ResolutionOption a, ResolutionOption b) => a.CompareTo(b) < 0;
        public static bool operator >(ResolutionOption a, ResolutionOption b) => a.CompareTo(b) > 0;
        public static bool operator <=(ResolutionOption a, ResolutionOption b) => a.CompareTo(b) <= 0;
        public static bool operator >=(ResolutionOption a, ResolutionOption b) => a.CompareTo(b) >= 0;
    }
}
