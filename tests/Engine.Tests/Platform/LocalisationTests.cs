/*
 * Tests the localisation service from finding string banks to refreshing labels and fonts. Banks
 * are registered in a resource store, a ResourceManager loads them through a queue, and
 * Localization takes a folder prefix and treats each bank found there as a language. The tests
 * then switch languages through static calls and watch the looked-up text, the change event and
 * the logged warnings. Initialize and WithBank have to run before lookups can give text, and
 * mutators are added to the instance they return.
 */
using System.Collections.Generic;
using Engine.Tests.Core;
using Platform.Localisation;
using Platform.Services;
using Xunit;

namespace Engine.Tests.StandIns
{
    public class LocalisationTests : EngineFixture
    {
        /// <summary>
        /// Names passed to LanguageChanged, in order. xUnit builds a new instance of the class for
        /// each test, so the list starts empty.
        /// </summary>
        readonly List<string> _changes = new();

        /// <summary>
        /// Three banks lie in the folder; the other two entries are there to be left out. The store
        /// reaches the loader through PlatformResources.Use and not through a constructor, so it
        /// has to be set before anything is loaded.
        /// </summary>
        static ResourceManager Resources()
        {
            var store = new MemoryResources();
            store.Register("Strings/en", () => new StringBank("en") { { "HELLO", "Hello" }, { "MARKED", "\u200EHi\u200E" } });
            store.Register("Strings/arabic", () => new StringBank("arabic") { { "HELLO", "مرحبا" } });
            store.Register("Strings/zh-Hant", () => new StringBank("zh-Hant") { { "HELLO", "你好" } });
            store.Register("Strings/Notes", () => new List<string>());          // not a bank: ignored
            store.Register("Teams/Stone", () => new StringBank("stone"));        // outside the folder
            PlatformResources.Use(store);
            var queue = new ContentLoadQueueProcessor<ContentLoadOperation>(new ServiceUpdater(), 0);
            return new ResourceManager(new ResourcesContentLoader(queue));
        }

        /// <summary>
        /// Subscribes after the banks are in place and English is current, so _changes records
        /// later switches and not the initial choice.
        /// </summary>
        Localization Start()
        {
            var l = Localization.Initialize(Resources(), DataAsset.CreateInstance<LocalizationConfiguration>()).WithBank(typeof(StringBank), "Strings/");
            Localization.LanguageChanged += _changes.Add;
            return l;
        }

        [Fact]
        public void Supported_languages_are_the_banks_that_exist_and_absent_before_initialisation()
        {
            Assert.False(Localization.IsInitialised);
            Assert.Null(Localization.SupportedLanguages);
            // A lookup before initialisation answers with an empty string and does not throw.
            Assert.Equal("", Localization.Get("HELLO"));
            Start();
            Assert.True(Localization.IsInitialised);
            // The names come out in alphabetical order, not in the order of registration, which
            // was en, arabic, zh-Hant.
            Assert.Equal("arabic en zh-Hant", string.Join(" ", Localization.SupportedLanguages!));
            Assert.Equal("en", Localization.CurrentLanguage);
            Assert.Equal("Hello", Localization.Get("HELLO"));
        }

        [Fact]
        public void A_missing_key_gives_empty_from_get_and_the_key_with_one_warning_from_the_game_lookup()
        {
            Start();
            Assert.Equal("", Localization.Get("NOPE"));
            Assert.Equal(0, Log.Count(LogLevel.Warning));
            // The warning is given once per key: three lookups of NOPE log one, and OTHER then
            // brings the count to 2.
            for (int i = 0; i < 3; i++) Assert.Equal("NOPE", Localization.GetOrKey("NOPE"));
            Assert.Equal(1, Log.Count(LogLevel.Warning));
            Assert.Equal("OTHER", Localization.GetOrKey("OTHER"));
            Assert.Equal(2, Log.Count(LogLevel.Warning));
            Assert.Equal("Hello", Localization.GetOrKey("HELLO"));
            Assert.Equal(2, Log.Count(LogLevel.Warning));
        }

        sealed class StripMarks : ILocalisationMutator
        {
            /// <summary>
            /// Values that are not strings fail the type test and come back unchanged. The cast
            /// goes through object because C# has no direct conversion from string to an open T.
            /// </summary>
            public T Mutate<T>(T value) => value is string s && s.Contains('\u200E', System.StringComparison.Ordinal) ? (T)(object)s.Replace("\u200E", "", System.StringComparison.Ordinal) : value;
        }

        [Fact]
        public void Mutators_apply_to_every_value_in_registration_order()
        {
            // The order shows in the result: Hello becomes Hello1 and then [Hello1], while the
            // last two swapped would give [Hello]1.
            Start().RegisterMutator(new StripMarks()).RegisterMutator(s => s + "1").RegisterMutator(s => "[" + s + "]");
            Assert.Equal("[Hello1]", Localization.Get("HELLO"));
            Assert.Equal("[Hi1]", Localization.Get("MARKED"));
            // The string mutators must let an int through untouched.
            Assert.Equal(42, Localization.Instance!.Mutate(42));
        }

        [Fact]
        public void Language_changed_is_raised_only_on_an_actual_change()
        {
            Start();
            Localization.SetLanguage("en");
            Assert.Empty(_changes);
            Localization.SetLanguage("arabic");
            Localization.SetLanguage("arabic");
            // Neither an unknown name nor an empty one changes the language or raises the event.
            // They account for the two warnings counted below, since Get logs none for a missing
            // key.
            Localization.SetLanguage("klingon");
            Localization.SetLanguage("");
            Assert.Equal("arabic", string.Join(" ", _changes));
            Assert.Equal("arabic", Localization.CurrentLanguage);
            Assert.Equal("مرحبا", Localization.Get("HELLO"));
            Assert.Equal("", Localization.Get("MARKED"));             // no fallback to another bank
            Assert.Equal(2, Log.Count(LogLevel.Warning));
        }

        [Fact]
        public void Banks_registered_with_the_engine_resources_are_found_through_the_start_up_plumbing()
        {
            // Registers with the engine's own resources, under a separate folder name, and calls
            // no PlatformResources.Use in this test.
            Engine.Resources.Register("TestStrings/en", () => new StringBank("en") { { "PLAY", "Play" } });
            Engine.Resources.Register("TestStrings/chinese", () => new StringBank("chinese") { { "PLAY", "开始" } });
            var queue = new ContentLoadQueueProcessor<ContentLoadOperation>(new ServiceUpdater(), 0);
            var manager = new ResourceManager(new ResourcesContentLoader(queue));
            Localization.Initialize(manager, null).WithBank(typeof(StringBank), "TestStrings/");
            Assert.Equal("chinese en", string.Join(" ", Localization.SupportedLanguages!));
            Localization.SetLanguage("chinese");
            Assert.Equal("开始", Localization.Get("PLAY"));
            // A missing bank loads as null and logs no error.
            Assert.Null(manager.Load<StringBank>("TestStrings/klingon"));
            Assert.Equal(0, ErrorCount);
        }

        /// <summary>
        /// Counts how often the base class asks the label to refresh.
        /// </summary>
        sealed class Label : LocalisedString
        {
            public int Refreshes;
            protected override void LanguageChanged(string language)
            {
                base.LanguageChanged(language);
                Refreshes++;
            }
        }

        [Fact]
        public void A_localised_label_follows_the_language_while_enabled()
        {
            Start();
            var obj = new SceneObject("Label");
            // The object is switched off while the component is added, so the key is set before
            // the label is first enabled and looks up its text.
            obj.SetActive(false);
            var label = obj.AddComponent<Label>();
            label.key = "HELLO";
            obj.SetActive(true);
            Assert.Equal("Hello", label.StringValue);
            Localization.SetLanguage("zh-hant");            // the start-up code lower-cases names
            // Names are matched without regard to case, but the bank's own spelling is what is
            // kept.
            Assert.Equal("zh-Hant", Localization.CurrentLanguage);
            Assert.Equal("你好", label.StringValue);
            label.enabled = false;
            Localization.SetLanguage("en");
            Assert.Equal("你好", label.StringValue);
            // One refresh comes from enabling and one from the switch to zh-Hant; the switch to en
            // finds the label disabled and adds none.
            Assert.Equal(2, label.Refreshes);
        }

        [Fact]
        public void A_language_change_sets_the_font_language_and_notes_its_strings_for_the_atlases()
        {
            // rare characters, so no other test has noted them on the shared faces
            var store = new MemoryResources();
            store.Register("Strings/en", () => new StringBank("en") { { "HELLO", "Hello" } });
            store.Register("Strings/zh-Hant", () => new StringBank("zh-Hant") { { "TURTLE", "龜鼈" } });
            store.Register("Strings/arabic", () => new StringBank("arabic") { { "ZAH", "ظظظ" } });
            PlatformResources.Use(store);
            var queue = new ContentLoadQueueProcessor<ContentLoadOperation>(new ServiceUpdater(), 0);
            var l = Localization.Initialize(new ResourceManager(new ResourcesContentLoader(queue)), null).WithBank(typeof(StringBank), "Strings/");
            // Registered before any switch, so the strings noted for the fonts have already been
            // shaped. Shape can return null, in which case the text is kept as it is.
            l.RegisterMutator(t => Arabic.Shape(t) ?? t);
            string? fontLanguageSeen = null;
            // Sampled inside the event, because a read after SetLanguage has returned could not
            // show which came first.
            Localization.LanguageChanged += _ => fontLanguageSeen = FontRegistry.language;

            Localization.SetLanguage("zh-hant");
            Assert.Equal("zh-Hant", fontLanguageSeen);              // set before listeners refresh their text
            // The test draws no text, so these characters are noted by the language change itself.
            foreach (int cp in new[] { '龜', '鼈' })
                Assert.Contains(cp, FontRegistry.Resolve(null, cp, false)!.requiredCodepoints);

            Localization.SetLanguage("arabic");
            Assert.Equal("arabic", FontRegistry.language);
            // what is noted is the text as drawn: the shaped presentation forms
            foreach (char c in Arabic.Shape("ظظظ")!)
            {
                // Shaping swaps the base letter for joined forms with code points of their own, so
                // noting the raw bank text would miss the glyphs that get drawn.
                Assert.NotEqual('ظ', c);
                Assert.Contains((int)c, FontRegistry.Resolve(null, c, false)!.requiredCodepoints);
            }

            Localization.SetLanguage("klingon");                     // refused: the fonts stay as they are
            Assert.Equal("arabic", FontRegistry.language);
        }
    }
}
