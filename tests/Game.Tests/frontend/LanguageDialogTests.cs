/*
 * Follows one language choice from first start to the next run: the start-up scene picks a
 * language, the main menu's dialog changes it, and the stored profile is read back. The steps
 * build on each other, so their order matters. The current language changes as soon as a toggle
 * does, the mirrored layout follows a frame later, and the choice is checked in storage after the
 * dialog closes.
 */
using Engine;
using Engine.UI;
using Game.Content;
using Game.Frontend;
using Game.Tests.Spine;
using Platform.Localisation;
using Xunit;

namespace Game.Tests.Frontend
{
    public class LanguageDialogTests : StartupFixture
    {
        public LanguageDialogTests()
        {
            // The current language is read and changed through Localization, so it has to be
            // started before a scene loads.
            ContentRegistry.RegisterAll();
            LocalisationStartup.EnsureStarted();
        }

        [Fact]
        public void ChoosingArabicSwitchesMirrorsTheRowsAndIsStillThereAfterARestart()
        {
            // a fresh profile through the start-up scene opens in Chinese and stores it
            LoadAndSettle(Game.Spine.Scenes.STARTUP);
            Assert.True(RunUntil(() => PlayerProfileManager.Instance.Profile.gameOptions.language == "chinese"));
            Assert.Equal("chinese", Localization.CurrentLanguage);

            LoadAndSettle(Game.Spine.Scenes.MAIN_MENU);
            // The search includes inactive objects, because the dialog is hidden until it is
            // toggled.
            var dialog = EngineObject.FindObjectOfType<LanguageSelectDialog>(true)!;
            dialog.ToggleVisibility();
            Host.RunFrame(Frame);
            Assert.Equal("arabic chinese en", string.Join(" ", dialog.items.ConvertAll(i => i.Language)));
            LanguageItem chinese = dialog.items.Find(i => i.Language == "chinese")!;
            Assert.True(chinese.Toggle!.isOn);
            Assert.Same(chinese.Toggle.sceneObject, EventSystem.current!.currentSelectedGameObject);
            Assert.Equal("中文", chinese.Label!.text);

            LanguageItem arabic = dialog.items.Find(i => i.Language == "arabic")!;
            // Setting the toggle stands in for a click. It switches the language and turns the
            // Chinese row off at once.
            arabic.Toggle!.isOn = true;
            Assert.Equal("arabic", Localization.CurrentLanguage);
            Assert.False(chinese.Toggle.isOn);
            Host.RunFrame(Frame);
            Assert.Equal(arabic.arabicBackgroundX, arabic.background!.localPosition.x, 3);
            Assert.Equal(TextAnchor.MiddleRight, arabic.Label!.alignment);
            Assert.Equal(Localization.Get("LANGUAGE_HEADER"), dialog.headerText!.text);

            dialog.ToggleVisibility();
            Host.RunFrame(Frame);
            Assert.Equal("arabic", PlayerProfileManager.Instance.Profile.gameOptions.language);

            // what a new run reads back from the stored preferences, and what the start-up then picks
            string stored = PlayerProfileManager.Instance.LoadProfile().gameOptions.language;
            Assert.Equal("arabic", stored);
            var detector = new SceneObject("Detector").AddComponent<SystemLanguageDetector>();
            Assert.Equal("arabic", detector.GetSystemLanguage(stored, "en"));
        }
    }
}
