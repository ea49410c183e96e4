using System;
using System.Collections.Generic;
using System.IO;

namespace Engine
{
    /// <summary>
    /// Fonts by name and, per language, a primary font and its fallback chain. A glyph the primary
    /// lacks comes from the first fallback that has it, so fixed Chinese phrases show in every language.
    /// </summary>
    public static class FontRegistry
    {
        public const string DefaultLanguage = "en";

        static readonly Dictionary<string, FontAsset> Fonts = new(StringComparer.Ordinal);
        static readonly Dictionary<string, FontAsset[]> Chains = new(StringComparer.Ordinal);
        static FontAsset[] _defaultChain = Array.Empty<FontAsset>();
        static FontAsset[] _currentChain = Array.Empty<FontAsset>();
        static string _language = DefaultLanguage;
        static bool _autoTried;

        // With nothing registered, the shipped faces are looked for once (beside the program, or in the
        // source tree), so text measures and draws without any start-up wiring.
        static void EnsureFonts()
        {
            if (_autoTried || Fonts.Count > 0) return;
            _autoTried = true;
            if (FindFontsFolder() is string folder) InstallDefaults(folder);
        }

        /// <summary>Raised after fonts or chains change, so cached text layouts re-measure.</summary>
        public static int version { get; private set; }

        /// <summary>The language whose chain text uses; the localisation layer sets it on a language change.</summary>
        public static string language
        {
            get => _language;
            set
            {
                value ??= DefaultLanguage;
                if (value == _language) return;
                _language = value;
                RefreshCurrent();
            }
        }

        public static FontAsset? defaultFont
        {
            get
            {
                EnsureFonts();
                return _currentChain.Length > 0 ? _currentChain[0] : null;
            }
        }

        public static void Register(FontAsset font)
        {
            Fonts[font.name] = font;
            if (_defaultChain.Length == 0) _defaultChain = new[] { font };
            RefreshCurrent();
        }

        public static FontAsset? Get(string name)
        {
            EnsureFonts();
            return Fonts.TryGetValue(name, out var f) ? f : null;
        }

        /// <summary>Sets a language's chain; names not registered are skipped.</summary>
        public static void SetChain(string language, params string[] fontNames)
        {
            var list = new List<FontAsset>(fontNames.Length);
            foreach (var n in fontNames) if (Get(n) is FontAsset f && !list.Contains(f)) list.Add(f);
            if (language == DefaultLanguage) _defaultChain = list.ToArray();
            Chains[language] = list.ToArray();
            RefreshCurrent();
        }

        /// <summary>The chain for a language; unknown languages use the default language's chain.</summary>
        public static IReadOnlyList<FontAsset> GetChain(string? language)
        {
            EnsureFonts();
            return language != null && Chains.TryGetValue(language, out var c) ? c : _defaultChain;
        }

        /// <summary>
        /// The face that draws a code point: the preferred font first, then the current language's chain.
        /// Null when no face has it (drawn as an empty box).
        /// </summary>
        public static FontFace? Resolve(FontAsset? preferred, int codepoint, bool bold)
        {
            EnsureFonts();
            if (preferred != null && preferred.FaceFor(codepoint, bold) is FontFace p) return p;
            foreach (var f in _currentChain)
                if (f != preferred && f.FaceFor(codepoint, bold) is FontFace face) return face;
            return null;
        }

        /// <summary>
        /// Notes every code point of a text (a language's string bank, the game's fixed texts) on the face
        /// that will draw it, regular and bold, so glyph atlases are built with them from the start.
        /// </summary>
        public static void RequireText(string? text, string? language = null)
        {
            if (string.IsNullOrEmpty(text)) return;
            var chain = language != null ? GetChain(language) : _currentChain;
            for (int i = 0; i < text.Length; i++)
            {
                int cp = text[i];
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) cp = char.ConvertToUtf32(text[i], text[++i]);
                if (cp < 32) continue;
                for (int b = 0; b < 2; b++)
                    foreach (var f in chain)
                        if (f.FaceFor(cp, b == 1) is FontFace face) { face.requiredCodepoints.Add(cp); break; }
            }
        }

        /// <summary>The face whose metrics set the line when a glyph is missing everywhere.</summary>
        public static FontFace? PrimaryFace(FontAsset? preferred) => preferred != null ? preferred.regular : defaultFont?.regular;

        /// <summary>
        /// Loads the game's shipped faces from a folder and sets the language chains. Missing files are
        /// skipped, so headless tools still run (text then measures with a fixed advance).
        /// </summary>
        /// <summary>The face that fills in the Arabic letters DejaVu Sans lacks (alef wasla and others).</summary>
        public const string ArabicFallback = "Noto Sans Arabic";

        public static void InstallDefaults(string folder)
        {
            _autoTried = true;
            FontFace? Load(string file)
            {
                var p = Path.Combine(folder, file);
                return File.Exists(p) ? FontFace.Load(p) : null;
            }
            var sans = Load("DejaVuSans.ttf");
            var sansBold = Load("DejaVuSans-Bold.ttf");
            var cjk = Load("DroidSansFallbackFull.ttf");
            var arabic = Load("NotoSansArabic-Regular.ttf");
            if (sans != null) Register(new FontAsset("DejaVu Sans", sans, sansBold));
            if (cjk != null) Register(new FontAsset("Droid Sans Fallback", cjk));
            if (arabic != null)
            {
                // Its tall line metrics would draw its letters about half the main face's size.
                if (sans != null) arabic.sizeScale = arabic.LineEms / sans.LineEms;
                Register(new FontAsset(ArabicFallback, arabic));
            }
            SetChain(DefaultLanguage, "DejaVu Sans", ArabicFallback, "Droid Sans Fallback");
            foreach (var lang in new[] { "arabic", "ru", "russian", "fr", "de", "es", "it", "pt", "tr" })
                SetChain(lang, "DejaVu Sans", ArabicFallback, "Droid Sans Fallback");
            foreach (var lang in new[] { "chinese", "zh-Hant", "zh-Hans", "japanese", "korean" })
                SetChain(lang, "Droid Sans Fallback", "DejaVu Sans", ArabicFallback);
        }

        /// <summary>Looks for the shipped fonts beside the program, then up the tree in the source layout.</summary>
        public static string? FindFontsFolder(string? start = null)
        {
            var dir = start ?? AppContext.BaseDirectory;
            for (var d = new DirectoryInfo(dir); d != null; d = d.Parent)
            {
                foreach (var candidate in new[] { Path.Combine(d.FullName, "content", "fonts"), Path.Combine(d.FullName, "src", "Game", "content", "fonts") })
                    if (File.Exists(Path.Combine(candidate, "DejaVuSans.ttf"))) return candidate;
            }
            return null;
        }

        /// <summary>Forgets every font and chain (and does not look for the shipped ones again).</summary>
        public static void Clear()
        {
            _autoTried = true;
            Fonts.Clear();
            Chains.Clear();
            _defaultChain = Array.Empty<FontAsset>();
            _language = DefaultLanguage;
            RefreshCurrent();
        }

        static void RefreshCurrent()
        {
            _currentChain = Chains.TryGetValue(_language, out var c) ? c : _defaultChain;
            version++;
        }
    }
}
