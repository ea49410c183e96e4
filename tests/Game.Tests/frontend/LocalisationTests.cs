/*
 * Exercises the localisation layer from choosing a start language to the text, font and alignment
 * that end up on a label. The constructor registers the banks and starts localisation, so the
 * tests can switch with Localization.SetLanguage and read the components straight afterwards. Two
 * tests walk the banks themselves, one comparing their keys and one laying out the Arabic texts to
 * find letters that no font face draws. The current language and FontRegistry.language are static
 * state, so the tests that change them finish by putting a value back.
 */
using System.Linq;
using Engine;
using Engine.UI;
using Game.Content.Strings;
using Game.Frontend;
using Game.Tests.Framework;
using Platform.Localisation;
using Xunit;

namespace Game.Tests.Frontend
{
    public class LocalisationTests : GameFixture
    {
        public LocalisationTests()
        {
            // Registration comes first because EnsureStarted is what turns registered banks into
            // available text.
            StringBanks.Register();
            LocalisationStartup.EnsureStarted();
        }

        void Frame() => Host.RunFrame(1f / 60);

        /// <summary>
        /// Builds a detector whose culture and engine language are the arguments, so results don't
        /// depend on the machine running the test. The extra row links the prefix "fr" to Arabic,
        /// which is why "fr-CA" is expected to give "arabic" in the table below.
        /// </summary>
        static SystemLanguageDetector Detector(string culture, SystemLanguage engine)
        {
            var detector = new SceneObject("Detector").AddComponent<SystemLanguageDetector>();
            detector.linkSystemLanguages = Game.Content.Frontend.LocalisationContent.DetectorRows()
                .Append(new LinkSystemLanguages { Language = "arabic", PreFix = "fr" }).ToArray();
            detector.deviceCulture = () => culture;
            detector.engineLanguage = () => engine;
            return detector;
        }

        // saved language, culture, engine language -> chosen
        public static readonly TheoryData<string?, string, SystemLanguage, string> Choices = new()
        {
            { "ARABIC", "en-GB", SystemLanguage.English, "ARABIC" },      // a saved choice wins, in any case
            { "klingon", "zh-TW", SystemLanguage.Unknown, "chinese" },    // a language no bank has is passed over
            { "", "fr-CA", SystemLanguage.English, "arabic" },            // the culture's prefix row
            { null, "de-DE", SystemLanguage.Arabic, "arabic" },           // then the engine's language
            { "", "de-DE", SystemLanguage.Unknown, "en" },                // nothing matches: the default
            { "", "", SystemLanguage.ChineseTraditional, "chinese" },
        };

        /// <summary>
        /// The saved name comes back with its own casing: "ARABIC" is matched without regard to
        /// case but is not rewritten to "arabic". An empty and a null saved value both fall through
        /// to the culture, then the engine language, then the "en" passed here.
        /// </summary>
        [Theory, MemberData(nameof(Choices))]
        public void TheStartLanguageComesFromTheSavedChoiceThenTheMachine(string? saved, string culture, SystemLanguage engine, string expected)
            => Assert.Equal(expected, Detector(culture, engine).GetSystemLanguage(saved, "en"));

        [Fact]
        public void TheMarkFilterRemovesLeftToRightMarks()
            => Assert.Equal("ab", new SceneObject("M").AddComponent<LocalisationMutator>().Mutate("a\u200Eb\u200E"));

        [Fact]
        public void EveryKeyOfTheEnglishBankIsInTheOtherBanks()
        {
            var english = English.Build();
            foreach (StringBank bank in new[] { Chinese.Build(), Game.Content.Strings.Arabic.Build() })
            {
                // The comparison runs one way, from English outwards, so a key found only in
                // another bank does not fail it. Missing keys are gathered first so that one
                // failure names them all.
                var missing = english.Keys.Where(k => !bank.TryGet(k, out _)).ToList();
                Assert.True(missing.Count == 0, bank.Language + " lacks " + string.Join(", ", missing));
            }
        }

        [Fact]
        public void EveryLetterOfTheArabicBankIsDrawnByAFace()
        {
            // The registry's language is static, so it is remembered here and restored in the
            // finally block even when an assertion throws.
            string before = FontRegistry.language;
            FontRegistry.language = LocaliseArabicHelper.ArabicLanguage;
            try
            {
                var rich = new RichText();
                var layout = new GlyphLayout();
                var missing = new System.Collections.Generic.SortedSet<string>();
                foreach ((string key, string text) in Resources.Load<StringBank>(StringBanks.Folder + "arabic")!)
                {
                    rich.Set(text, true);
                    layout.Layout(rich, TextSettings.Default(20), 0, 0);
                    // A glyph with no face is one that no font could supply. Codepoints up to and
                    // including the space are skipped, since they need no drawing, and the sorted
                    // set reports a letter repeated within one text once.
                    foreach (TextGlyph g in layout.Glyphs)
                        if (g.face == null && g.codepoint > ' ') missing.Add(key + " U+" + g.codepoint.ToString("X4"));
                }
                Assert.Empty(missing);
            }
            finally
            {
                FontRegistry.language = before;
            }
        }

        [Fact]
        public void LabelsOfEachKindFollowTheLanguageAndShapeOnceUnlessAlways()
        {
            var fonts = new SceneObject("Fonts").AddComponent<LocalisationFontManager>();
            var cjk = FontRegistry.Get(Game.Content.Frontend.LocalisationContent.CjkFontName);
            // The language is written "Arabic" here but selected as "arabic" below, so the font
            // lookup has to ignore case.
            fonts.fallbackFonts = new FallbackFontInfo?[] { new() { Language = "Arabic", Font = cjk } };

            var world = new SceneObject("World");
            var worldText = world.AddComponent<WorldText>();
            worldText.fontSize = 1f;
            var worldLabel = world.AddComponent<LocalisedRichText>();
            worldLabel.key = "MENU_PLAY";
            var ui = new SceneObject("Ui");
            var uiText = ui.AddComponent<TextLabel>();
            uiText.fontSize = 30f;
            var uiLabel = ui.AddComponent<LocalisedRichTextUi>();
            uiLabel.key = "MENU_PLAY";
            uiLabel.alwaysFixArabic = true;
            // Both handlers are attached before the first frame, so the initial refresh counts
            // too: 2 raises there, then 2 passes x 2 switches x 2 labels = 8, giving 10.
            int raised = 0;
            worldLabel.languageChanged += _ => raised++;
            uiLabel.languageChanged += _ => raised++;
            Frame();
            Assert.Equal("Play", uiText.text);

            for (int pass = 0; pass < 2; pass++)
            {
                // Spacing is set to 5 before each switch so that a reset to 0 can be seen. The
                // world label resets it on the first pass only and keeps 5 on the second, while
                // the UI label, with alwaysFixArabic set, resets it both times. One pass could not
                // tell the two apart.
                worldText.characterSpacing = 5f;
                uiText.characterSpacing = 5f;
                Localization.SetLanguage("arabic");
                // text as written: the layout joins and orders it
                Assert.Equal(Localization.Get("MENU_PLAY"), worldText.text);
                Assert.Equal(Localization.Get("MENU_PLAY"), uiText.text);
                Assert.Same(cjk, uiText.font);
                Assert.Same(cjk, worldText.font);
                Assert.Equal(pass == 0 ? 0f : 5f, worldText.characterSpacing);  // once
                Assert.Equal(0f, uiText.characterSpacing);                       // always
                Assert.Equal(1f, worldText.fontSize);                            // no creeping size
                Assert.Equal(30f, uiText.fontSize);
                Localization.SetLanguage("en");
                Assert.Equal("Play", worldText.text);
                // The label had no font of its own, so leaving Arabic must bring back null and not
                // keep the fallback.
                Assert.Null(uiText.font);
            }
            Assert.Equal(10, raised);  // the first refresh, then four switches of two labels
        }

        // a paragraph reads from the right in Arabic and goes back to its own alignment after
        [Theory]
        [InlineData(TextAnchor.MiddleLeft, TextAnchor.MiddleRight)]
        [InlineData(TextAnchor.UpperRight, TextAnchor.UpperLeft)]
        [InlineData(TextAnchor.MiddleCenter, TextAnchor.MiddleCenter)]
        public void RightToLeftAlignmentMirrorsOnlyWhileArabic(TextAnchor authored, TextAnchor arabic)
        {
            var text = new SceneObject("Paragraph").AddComponent<TextLabel>();
            text.alignment = authored;
            text.sceneObject.AddComponent<RightToLeftAlignment>();
            // Arabic comes round twice so that mirroring the current value instead of the authored
            // one would show: the alignment has to be right after every switch, with no frame run
            // in between.
            foreach (string language in new[] { "arabic", "chinese", "arabic", "en" })
            {
                Localization.SetLanguage(language);
                Assert.Equal(language == "arabic" ? arabic : authored, text.alignment);
            }
            // a label made while Arabic is current starts mirrored
            Localization.SetLanguage("arabic");
            var late = new SceneObject("Late").AddComponent<TextLabel>();
            late.alignment = authored;
            late.sceneObject.AddComponent<RightToLeftAlignment>();
            Assert.Equal(arabic, late.alignment);
            Localization.SetLanguage("en");
        }
    }
}
