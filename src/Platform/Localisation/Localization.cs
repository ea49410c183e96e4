using System;
using System.Collections.Generic;
using Engine;
using Platform.Services;

namespace Platform.Localisation
{
    /// <summary>
    /// The localisation service: string banks read through the resource manager ("Strings/&lt;language&gt;"),
    /// mutators applied to every returned value in registration order, and the current language.
    /// <see cref="Get"/> gives "" for a missing key (callers decide what to show); <see cref="GetOrKey"/>
    /// gives the key itself and warns once per key, for screens that must show something.
    /// </summary>
    public sealed class Localization
    {
        static Localization? s_instance;
        static readonly HashSet<string> s_warnedKeys = new(StringComparer.Ordinal);

        static Localization() => StaticResets.Register(static () =>
        {
            s_instance = null;
            s_warnedKeys.Clear();
            LanguageChanged = null;
            FontRegistry.language = FontRegistry.DefaultLanguage;
        });

        readonly ResourceManager _resources;
        readonly LocalizationConfiguration? _configuration;
        // names match ignoring case ("zh-hant" finds "zh-Hant"); the bank's own spelling is reported
        readonly Dictionary<string, IStringBank> _banks = new(StringComparer.OrdinalIgnoreCase);
        readonly List<string> _languages = new();
        readonly List<ILocalisationMutator> _mutators = new();
        string _current;

        Localization(ResourceManager resources, LocalizationConfiguration? configuration)
        {
            _resources = resources;
            _configuration = configuration;
            _current = configuration == null || string.IsNullOrEmpty(configuration.defaultLanguage) ? "en" : configuration.defaultLanguage;
        }

        /// <summary>Raised with the new language's name after the language actually changed.</summary>
        public static event Action<string>? LanguageChanged;

        public static Localization? Instance => s_instance;

        public static bool IsInitialised => s_instance != null;

        /// <summary>The current language's name ("en" before anything is set).</summary>
        public static string CurrentLanguage => s_instance == null ? "en" : s_instance._current;

        /// <summary>The languages whose banks exist, in resource path order; null before initialisation.</summary>
        public static IReadOnlyList<string>? SupportedLanguages => s_instance == null ? null : s_instance._languages;

        public LocalizationConfiguration? Configuration => _configuration;

        /// <summary>Brings the service up (once per run; a second call returns the same instance).</summary>
        public static Localization Initialize(ResourceManager resourceManager, LocalizationConfiguration? configuration)
        {
            ArgumentNullException.ThrowIfNull(resourceManager);
            if (s_instance != null) return s_instance;
            s_instance = new Localization(resourceManager, configuration);
            ServicesLog.Info("Localisation", "initialised");
            return s_instance;
        }

        /// <summary>Adds every bank of that type under the folder ("Strings/" holds one per language).</summary>
        public Localization WithBank(Type bankType, string folder)
        {
            ArgumentNullException.ThrowIfNull(bankType);
            if (!typeof(IStringBank).IsAssignableFrom(bankType)) throw new ArgumentException(bankType.Name + " is not a string bank type.", nameof(bankType));
            var banks = _resources.LoadAll<IStringBank>((folder ?? "").TrimEnd('/'));
            foreach (var bank in banks)
            {
                if (!bankType.IsInstanceOfType(bank)) continue;
                if (!_banks.TryAdd(bank.Language, bank)) continue;
                _languages.Add(bank.Language);
                if (string.Equals(bank.Language, _current, StringComparison.OrdinalIgnoreCase)) ApplyFonts(bank);
            }
            ServicesLog.Info("Localisation", "banks: " + string.Join(", ", _languages));
            return this;
        }

        public Localization RegisterMutator(ILocalisationMutator mutator)
        {
            ArgumentNullException.ThrowIfNull(mutator);
            _mutators.Add(mutator);
            // a mutator may change the characters drawn (shaping): note the current strings as they now read
            if (_banks.TryGetValue(_current, out var bank)) ApplyFonts(bank);
            return this;
        }

        public Localization RegisterMutator(Func<string, string> mutator)
        {
            ArgumentNullException.ThrowIfNull(mutator);
            return RegisterMutator(new FunctionMutator(mutator));
        }

        /// <summary>Switches language (names match ignoring case); a language without a bank is refused with a warning.</summary>
        public static void SetLanguage(string language)
        {
            var self = s_instance;
            if (self == null)
            {
                ServicesLog.Warning("Localisation", "SetLanguage('" + language + "') before initialisation ignored");
                return;
            }
            if (string.IsNullOrEmpty(language) || !self._banks.TryGetValue(language, out var bank))
            {
                ServicesLog.Warning("Localisation", "no string bank for language '" + language + "'");
                return;
            }
            language = bank.Language;
            if (string.Equals(self._current, language, StringComparison.Ordinal)) return;
            self._current = language;
            ServicesLog.Info("Localisation", "language " + language);
            self.ApplyFonts(bank);
            var handler = LanguageChanged;
            if (handler == null) return;
            foreach (var d in handler.GetInvocationList())
            {
                try { ((Action<string>)d)(language); }
                catch (Exception ex) { Log.Exception(ex); }
            }
        }

        /// <summary>The key's text in the current language, through the mutators; "" when missing or before initialisation.</summary>
        public static string Get(string key)
        {
            var self = s_instance;
            if (self == null || key == null) return "";
            string value = self._banks.TryGetValue(self._current, out var bank) && bank.TryGet(key, out var text) ? text : "";
            return self.Mutate(value);
        }

        /// <summary>The key's text, or the key itself when missing (logged once per key).</summary>
        public static string GetOrKey(string key)
        {
            if (key == null) return "";
            string value = Get(key);
            if (value.Length > 0) return value;
            if (s_warnedKeys.Add(key)) ServicesLog.Warning("Localisation", "missing string '" + key + "' in '" + CurrentLanguage + "'");
            return key;
        }

        /// <summary>Whether the current language's bank has the key.</summary>
        public static bool Has(string key)
        {
            var self = s_instance;
            return self != null && key != null && self._banks.TryGetValue(self._current, out var bank) && bank.TryGet(key, out _);
        }

        /// <summary>Passes any looked-up value through the mutators, in registration order.</summary>
        public T Mutate<T>(T value)
        {
            for (int i = 0; i < _mutators.Count; i++) value = _mutators[i].Mutate(value);
            return value;
        }

        // Text in the language measures and draws with its font chain, and the glyph atlases start with every
        // character of its strings instead of growing while the first screens draw.
        void ApplyFonts(IStringBank bank)
        {
            FontRegistry.language = bank.Language;
            if (bank is not IEnumerable<KeyValuePair<string, string>> entries) return;
            foreach (var entry in entries) FontRegistry.RequireText(Mutate(entry.Value), bank.Language);
        }

        sealed class FunctionMutator : ILocalisationMutator
        {
            readonly Func<string, string> _f;
            public FunctionMutator(Func<string, string> f) => _f = f;
            public T Mutate<T>(T value) => value is string s ? (T)(object)_f(s) : value;
        }
    }
}
