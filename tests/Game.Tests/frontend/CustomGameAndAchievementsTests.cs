/*
 * Runs the custom game dialog, the achievements list and the award popup against the real menu
 * scene or objects built for the test. For the dialog, a table of cases says which modifiers are
 * unlocked and switched off, and the test follows that choice from the toggle rows to the
 * modifiers the cup starts with. For achievements, UsePlatform selects a platform and reports
 * progress before the list, item or popup reads it. Profile, platform and achievement data live in
 * shared managers, so each test sets them up before opening the UI that shows them.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.UI;
using Game.Content;
using Game.Content.Frontend;
using Game.Content.Spine;
using Game.Tests.Spine;
using Platform.Achievements;
using Xunit;

namespace Game.Tests.Frontend
{
    public class CustomGameAndAchievementsTests : StartupFixture
    {
        public CustomGameAndAchievementsTests() => ContentRegistry.RegisterAll();

        /// <summary>
        /// The cloud manager is created before the menu scene is loaded. Loading alone is not
        /// enough: the menu accepts navigation only later, so the helper waits for canNavigate and
        /// fails the test if that does not come.
        /// </summary>
        MainMenuManager OpenMenu()
        {
            _ = new SceneObject("CloudManager").AddComponent<Platform.Services.CloudManager>();
            LoadAndSettle(Game.Spine.Scenes.MAIN_MENU);
            Assert.True(RunUntil(() => MainMenuManager.Instance && MainMenuManager.Instance!.canNavigate, 30));
            return MainMenuManager.Instance!;
        }

        /// <summary>
        /// This must stay above DialogCases. Static initialisers run in textual order, so if it
        /// came later the table would hold null, and a null cup means something different from an
        /// empty one.
        /// </summary>
        static readonly string[] None = System.Array.Empty<string>();

        /// <summary>
        /// The dialog is inactive until it is opened, so the search has to include inactive
        /// objects.
        /// </summary>
        static CustomGameDialog Dialog() => EngineObject.FindObjectOfType<CustomGameDialog>(true)!;

        /// <summary>
        /// This is the total number of rows the dialog shows, since each customisable modifier gets
        /// either a real row or a locked placeholder.
        /// </summary>
        static int Customisable() => Resources.LoadAll<GameModifier>("GameModifiers").Count(m => m.isCustomizableOption);

        /// <summary>
        /// A row becomes its modifier's name, or "locked" without one, followed by + or - for the
        /// toggle, as in "Rain+" or "locked-".
        /// </summary>
        static string[] Rows(CustomGameDialog dialog) => dialog.gameModifierToggles.Select(r =>
            (r.gameModifier ? r.gameModifier!.name : "locked") + (r.Toggle!.isOn ? "+" : "-")).ToArray();

        // unlocked names; names toggled off before the action; apply?; the rows and the cup's modifiers that follow
        public static readonly TheoryData<string, string[], string[], bool, string[], string[]?> DialogCases = new()
        {
            { "nothing unlocked: only placeholders, an empty choice", None, None, true, None, None },
            { "defaults applied", new[] { ModifierCatalogue.Rain, ModifierCatalogue.Giants }, None, true,
                new[] { "Rain+", "Giants+" }, new[] { ModifierCatalogue.Rain, ModifierCatalogue.Giants } },
            { "one turned off", new[] { ModifierCatalogue.Rain, ModifierCatalogue.Giants }, new[] { ModifierCatalogue.Rain }, true,
                new[] { "Rain-", "Giants+" }, new[] { ModifierCatalogue.Giants } },
            { "all off is a choice", new[] { ModifierCatalogue.Rain }, new[] { ModifierCatalogue.Rain }, true, new[] { "Rain-" }, None },
            { "not applied: every unlocked one", new[] { ModifierCatalogue.Rain, ModifierCatalogue.Giants }, new[] { ModifierCatalogue.Rain }, false,
                new[] { "Rain-", "Giants+" }, null },
            { "a name without an asset gives no row", new[] { "Missing", ModifierCatalogue.Floppy }, None, true,
                new[] { "Floppy+" }, new[] { ModifierCatalogue.Floppy } },
        };

        [Theory]
        [MemberData(nameof(DialogCases))]
        public void TheCustomDialogListsUnlockedModifiersAndTheCupStartsWithTheChoice(string name, string[] unlocked, string[] turnOff,
            bool apply, string[] rows, string[]? cup)
        {
            // The name only labels the case in the test output.
            _ = name;
            ModifierCatalogue.Register();
            // The unlocked names go into the profile before the menu and dialog open, because the
            // rows are built from them.
            PlayerProfileManager.Instance.Profile.unlockedGameModifiers.AddRange(unlocked);
            MainMenuManager menu = OpenMenu();
            CustomGameDialog dialog = Dialog();
            dialog.sceneObject.SetActive(true);
            // Only names that have an asset take a row from the total. With "Missing" and Floppy
            // unlocked, rows holds one entry, so the placeholders are the total minus one.
            int placeholders = Customisable() - rows.Length;
            string[] expected = rows.Select(r => r).Concat(Enumerable.Repeat("locked-", placeholders)).ToArray();

            foreach (GameModifierToggle row in dialog.gameModifierToggles)
                if (row.gameModifier && turnOff.Contains(row.gameModifier!.name)) row.Toggle!.isOn = false;
            // Real rows are expected first, in unlock order, with the placeholders after them.
            Assert.Equal(expected, Rows(dialog));
            Assert.All(dialog.gameModifierToggles.Where(r => !r.gameModifier), r =>
            {
                Assert.False(r.Toggle!.interactable);
                Assert.Equal(0.3f, r.label!.color.a, 3);
                Assert.Equal(Platform.Localisation.Localization.GetOrKey(GameModifierToggle.LockedKey), r.label.text);
            });
            // Applying has to happen while the toggles still hold the choice, since reopening the
            // dialog sets them back to on.
            if (apply) dialog.ApplyCustomSettings();
            dialog.sceneObject.SetActive(false);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);
            Host.RunFrame(Frame);

            // reopening starts again from the defaults, with the old rows gone
            dialog.sceneObject.SetActive(true);
            Host.RunFrame(Frame);
            // Unlocked rows are expected to be on again while placeholders stay off. The first
            // Replace also turns "locked-" into "locked+", and the second one undoes that.
            Assert.Equal(expected.Select(r => r.Replace("-", "+").Replace("locked+", "locked-")).ToArray(), Rows(dialog));
            // Counting the row components under the container, not the dialog's own list, catches
            // old rows that were left in the hierarchy.
            Assert.Equal(expected.Length, dialog.toggleContainer!.GetComponentsInChildren<GameModifierToggle>(false).Length);
            dialog.sceneObject.SetActive(false);
            // The game is started only once the menu accepts navigation again after the dialog
            // closes.
            RunUntil(() => menu.canNavigate, 10);

            // The dialog was reopened with its defaults and closed without applying. The cup must
            // still get the earlier applied choice, so in the "one turned off" case it starts with
            // Giants alone.
            menu.StartGame(GameType.TheAshesWorldCup);
            List<GameModifier> chosen = Globals.Instance.selectedGameModifiers!;
            // A null cup stands for no applied choice: the cup then gets each unlocked modifier
            // that has a registered asset, including those merely switched off in the dialog.
            string[] cupNames = cup ?? unlocked.Where(n => Resources.IsRegistered("GameModifiers/" + n)).ToArray();
            Assert.Equal(cupNames, chosen.Select(m => m.name).ToArray());
        }

        /// <summary>
        /// The platform is set first because IsSupported is read further down. Progress is reported
        /// before Login, so the records already exist when the player signs in.
        /// </summary>
        static void UsePlatform(RuntimePlatform platform, params (string id, double progress)[] records)
        {
            AchievementManager.platform = platform;
            foreach (var (id, progress) in records) SocialPlatform.ReportProgress(id, progress, null);
            // records and descriptions are only loaded for a signed-in player
            if (AchievementManager.IsSupported) AchievementManager.Instance!.Login();
        }

        /// <summary>
        /// The order matters, because the texts of the spawned rows are compared with this list one
        /// by one.
        /// </summary>
        static readonly string[] ListedKeys = { "ACHIEVEMENT_HATTRICK_DESC", "ACHIEVEMENT_BIRDIE_DESC", "ACHIEVEMENT_TEST_MATCH_DESC",
            "ACHIEVEMENT_TWELFTH_MAN_DESC", "ACHIEVEMENT_HUMAN_EVOLUTION_DESC" };

        [Fact]
        public void TheAchievementsListSwapsWithTheOptionsAndShowsEachRecord()
        {
            MainMenuManager menu = OpenMenu();
            // Only full progress counts as earned: Hattrick at 100 gets the earned colour, Birdie
            // at 40 the unearned one.
            UsePlatform(RuntimePlatform.OSXPlayer, ("Hattrick", 100.0), ("Birdie", 40.0));
            // an id the game has no words for falls back to the platform's, then to the stand-in
            SocialPlatform.Service.RegisterDescription(new AchievementDescription("Extra", "Extra", "Got it", "Not yet"));
            AchievementsDialog dialog = EngineObject.FindObjectOfType<AchievementsDialog>(true)!;
            OptionsDialog options = menu.optionsDialog!;
            // The options are opened first so that opening the achievements has something to hide
            // and, on closing, something to restore.
            options.ToggleVisibility();
            Assert.True(options.sceneObject.activeSelf);

            dialog.ToggleVisibility();
            Assert.True(dialog.sceneObject.activeSelf);
            Assert.False(options.sceneObject.activeSelf);
            // The blocker is already off without a frame having run, so in this setup loading
            // completes within the toggle call.
            Assert.False(dialog.loadingBlocker!.activeSelf);

            var items = dialog.spawnedItems.Select(o => o.GetComponent<AchievementItem>()!).ToArray();
            string[] texts = items.Select(i => i.descriptionLabels[0]!.text).ToArray();
            // Five rows use the game's own texts. Extra comes last with the platform's unearned
            // text, because no progress was reported for it.
            Assert.Equal(ListedKeys.Select(Platform.Localisation.Localization.GetOrKey).Append("Not yet"), texts);
            Assert.Equal(items[0].earnedColor, items[0].achievementImages[0]!.color);
            Assert.All(items.Skip(1), i => Assert.Equal(i.unearnedColor, i.achievementImages[0]!.color));

            // closing brings the options back; the next opening replaces the rows
            dialog.ToggleVisibility();
            Assert.False(dialog.sceneObject.activeSelf);
            Assert.True(options.sceneObject.activeSelf);
            dialog.ToggleVisibility();
            // The frame lets the rows of the first opening go away. Six remain, the five listed
            // and Extra; leftovers would raise the count.
            Host.RunFrame(Frame);
            Assert.Equal(6, dialog.achievementHolder!.GetComponentsInChildren<AchievementItem>(false).Length);
        }

        [Fact]
        public void WithoutAnyKnownAchievementOneUnavailableRowShows()
        {
            OpenMenu();
            // On this platform no achievements are offered, so the list falls back to a single
            // row.
            UsePlatform(RuntimePlatform.LinuxPlayer);
            AchievementsDialog dialog = EngineObject.FindObjectOfType<AchievementsDialog>(true)!;
            dialog.ToggleVisibility();
            SceneObject row = Assert.Single(dialog.spawnedItems);
            // The row is a plain notice and carries no AchievementItem, so code that walks
            // spawnedItems must allow for a missing component.
            Assert.Null(row.GetComponent<AchievementItem>());
            Assert.False(dialog.loadingBlocker!.activeSelf);
        }

        [Theory]
        [InlineData(true, false, "Unknown Achievement")]
        [InlineData(false, true, "Got it")]
        [InlineData(false, false, "Not yet")]
        public void AnItemWithoutInfoUsesThePlatformTextOrTheStandIn(bool noDescription, bool earned, string expected)
        {
            UsePlatform(RuntimePlatform.OSXPlayer);
            string id = noDescription ? "Nowhere" : "Extra";
            SocialPlatform.Service.RegisterDescription(new AchievementDescription("Extra", "Extra", "Got it", "Not yet"));
            if (earned) SocialPlatform.ReportProgress("Extra", 100.0, null);
            AchievementManager manager = AchievementManager.Instance!;
            // The description and the progress were added after the login in UsePlatform, so the
            // manager has to reload before the item asks for them.
            manager.RefreshAchievementData(() => { }, null);
            var item = new SceneObject("Row").AddComponent<AchievementItem>();
            var label = new SceneObject("Label").AddComponent<TextLabel>();
            // The null entry checks that an unassigned label slot is skipped and the next label
            // still gets its text.
            item.descriptionLabels = new TextLabel?[] { null, label };
            item.ShowForAchievement(id, manager);
            Assert.Equal(expected, label.text);
        }

        /// <summary>
        /// The frame gives the new popup the chance to start up, and on an unsupported platform to
        /// deactivate itself. The search includes inactive objects so that such a popup is still
        /// returned.
        /// </summary>
        AchievementPopup BuildPopup()
        {
            CustomAndAchievementDialogs.Popup();
            Host.RunFrame(Frame);
            return EngineObject.FindObjectOfType<AchievementPopup>(true)!;
        }

        [Fact]
        public void ThePopupShowsOneAwardAtATimeAndTheRestWait()
        {
            UsePlatform(RuntimePlatform.LinuxPlayer);
            AchievementPopup removed = BuildPopup();
            // on this desktop it takes itself away
            Assert.False(removed.sceneObject.activeInHierarchy);
            // The old popup has to be gone before another is built: BuildPopup also finds inactive
            // objects and could return this one again.
            EngineObject.Destroy(removed.sceneObject);
            Host.RunFrame(Frame);

            UsePlatform(RuntimePlatform.OSXPlayer);
            SocialPlatform.Service.RegisterDescription(new AchievementDescription("Hattrick", "Hattrick", "Three in a row!", "Not yet"));
            AchievementPopup popup = BuildPopup();
            Assert.True(popup.idle);
            AchievementManager manager = AchievementManager.Instance!;
            manager.RefreshAchievementData(() => { }, null);

            // a failure is ignored; then two awards in one frame, the second without a platform description
            manager.RaiseAwardedAchievement(false, Achievement.Birdie);
            Assert.True(popup.idle);
            // The first award is shown at once, within the call, so only the second is left in the
            // queue.
            manager.RaiseAwardedAchievement(true, Achievement.Hattrick);
            manager.RaiseAwardedAchievement(true, Achievement.TestMatch);
            Assert.Equal("Three in a row!", popup.descriptionLabel!.text);
            Assert.Single(popup.achievementEarningQueue);

            // the animation goes round and its off-screen state lets the next one in
            Assert.True(RunUntil(() => popup.descriptionLabel.text != "Three in a row!", 600));
            Assert.Equal("Unknown Achievement", popup.descriptionLabel.text);
            Assert.Empty(popup.achievementEarningQueue);
            // An empty queue does not mean the popup is free: the last award is still on show, and
            // idle returns only when its animation is over.
            Assert.False(popup.idle);
            Assert.True(RunUntil(() => popup.idle, 600));
        }
    }
}
