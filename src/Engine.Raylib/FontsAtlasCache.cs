using System;
using System.Collections.Generic;
using Engine;
using Raylib_cs;

namespace Engine.RaylibBackend
{
    /// <summary>
    /// Glyph atlases per face and size band, built from the face's bytes. An atlas holds ASCII plus
    /// every code point drawn with it so far; a new code point rebuilds that atlas once, before the
    /// frame draws, so a language's strings settle after their first frame on screen.
    /// </summary>
    public sealed class FontsAtlasCache : IDisposable
    {
        static readonly int[] Bands = { 16, 24, 32, 48, 64, 96 };

        sealed class Atlas
        {
            public Raylib_cs.Font font;
            public bool loaded;
            public readonly HashSet<int> codepoints = new();
            public bool dirty = true;
        }

        readonly Dictionary<(FontFace face, int band), Atlas> _atlases = new();
        readonly List<int> _scratch = new();

        public static int BandFor(float pixelSize)
        {
            foreach (int b in Bands) if (pixelSize <= b) return b;
            return Bands[^1];
        }

        Atlas Get(FontFace face, int band)
        {
            if (!_atlases.TryGetValue((face, band), out var a))
            {
                a = new Atlas();
                for (int c = 32; c < 127; c++) a.codepoints.Add(c);
                a.codepoints.UnionWith(face.requiredCodepoints);
                _atlases[(face, band)] = a;
            }
            return a;
        }

        /// <summary>Notes a code point the frame will draw; true when its atlas must be rebuilt.</summary>
        public void Require(FontFace face, float pixelSize, int codepoint)
        {
            var a = Get(face, BandFor(pixelSize));
            if (a.codepoints.Add(codepoint)) a.dirty = true;
        }

        /// <summary>Rebuilds atlases that gained code points. Call before drawing, inside the window's frame.</summary>
        public void Flush()
        {
            foreach (var ((face, band), a) in _atlases)
            {
                if (!a.dirty) continue;
                a.dirty = false;
                if (a.loaded) Raylib.UnloadFont(a.font);
                _scratch.Clear();
                _scratch.AddRange(a.codepoints);
                _scratch.Sort();
                var bytes = face.fileData.ToArray();
                var cps = _scratch.ToArray();
                a.font = Raylib.LoadFontFromMemory(".ttf", bytes, band, cps, cps.Length);
                a.loaded = Raylib.IsFontValid(a.font);
                if (a.loaded) Raylib.SetTextureFilter(a.font.Texture, TextureFilter.Bilinear);
            }
        }

        public bool TryGet(FontFace face, float pixelSize, out Raylib_cs.Font font)
        {
            if (_atlases.TryGetValue((face, BandFor(pixelSize)), out var a) && a.loaded)
            {
                font = a.font;
                return true;
            }
            font = default;
            return false;
        }

        public void Dispose()
        {
            foreach (var a in _atlases.Values) if (a.loaded) Raylib.UnloadFont(a.font);
            _atlases.Clear();
        }
    }
}
