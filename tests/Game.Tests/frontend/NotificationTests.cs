/*
 * Checks the reminder planner and the dialog that switches reminders on and off. The planner tests
 * freeze the calendar at a fixed moment, put play history in the profile and a start date in the
 * preferences, call EnableAlerts, and then read the plan back from the log lines it wrote. The
 * run-count test imitates a second run inside one process by running the static resets. The dialog
 * test instead drives the real main menu with scripted keys. Profile, preferences, log and
 * calendar are static state, so each test sets its inputs before the call it checks.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Engine;
using Engine.UI;
using Game.Content;
using Game.Content.Strings;
using Game.Frontend;
using Game.Tests.Spine;
using Platform.Localisation;
using Xunit;

namespace Game.Tests.Frontend
{
    public class NotificationTests : StartupFixture
    {
        /// <summary>
        /// The frozen present for the planner tests. Start dates are computed back from it, so a
        /// start of "6" means noon on 8 March 2025, and a newly fixed start date must equal this
        /// moment to the second.
        /// </summary>
        static readonly DateTime Now = new(2025, 3, 14, 12, 0, 0);

        public NotificationTests()
        {
            Engine.Calendar.Use(() => Now);
            StringBanks.Register();
            LocalisationStartup.EnsureStarted();
        }

        /// <summary>
        /// Builds the stored form of a date, month first under the invariant culture: Now becomes
        /// "03/14/2025 12:00:00". The tests compare the preference as text, so a format change in
        /// the manager shows up here.
        /// </summary>
        static string Stamp(DateTime date) => date.ToString("G", CultureInfo.InvariantCulture);

        /// <summary>
        /// Turns the log back into reminder numbers, in the order they were scheduled. Each
        /// scheduling line is matched against the localised title and body of reminders 1 to 6.
        /// Single throws if a line fits none of them or more than one, so two reminders must not
        /// share the same title and body.
        /// </summary>
        static int[] Planned() => Log.Entries
            .Where(e => e.Text.StartsWith("Scheduled an alert for ", StringComparison.Ordinal))
            .Select(e => Enumerable.Range(1, 6).Single(n => e.Text.Contains("Title: " + Localization.Get("NOTIFICATION_TITLE_" + n) + "\nBody: "
                + Localization.Get("NOTIFICATION_BODY_" + n) + "\n", StringComparison.Ordinal)))
            .ToArray();

        // one player, two players, highest medal count, stored start ("" none, "bad" unreadable, else days ago) → reminders
        public static readonly TheoryData<string, bool, bool, int, string, int[]> PlanCases = new()
        {
            { "new player: the four welcome-backs", false, false, 0, "", new[] { 1, 2, 3, 4 } },
            { "six days in: the first two are past", false, false, 0, "6", new[] { 3, 4 } },
            { "olympian with few medals, never with a friend", true, false, 5, "", new[] { 5, 6 } },
            { "twelve medals: only the friend reminder", true, false, 12, "", new[] { 6 } },
            { "played with a friend: only the medal reminder", false, true, 11, "", new[] { 5 } },
            { "played everything, twelve medals: nothing", true, true, 12, "", Array.Empty<int>() },
            { "fifteen days in: all past", false, false, 0, "15", Array.Empty<int>() },
            { "unreadable start: replaced by now, plan goes on", false, false, 0, "bad", new[] { 1, 2, 3, 4 } },
        };

        /// <summary>
        /// Numbers 1 to 4 are the welcome-backs, 5 is the medal reminder and 6 the friend reminder.
        /// The cases pin the medal limit from both sides: 11 medals still plan reminder 5, 12 do
        /// not. Once either mode has been played, no welcome-back is expected.
        /// </summary>
        [Theory]
        [MemberData(nameof(PlanCases))]
        public void TheReminderPlanFollowsWhatWasPlayedAndTheStartDate(string name, bool onePlayer, bool twoPlayer, int medals, string start, int[] expected)
        {
            _ = name;
            OlympusData olympus = PlayerProfileManager.Instance.Profile.olympus;
            olympus.hasPlayedOnePlayer = onePlayer;
            olympus.hasPlayedTwoPlayer = twoPlayer;
            olympus.highestMedalCount = medals;
            // A number counts days back from Now. The "bad" text is deliberately not a date, to
            // take the path where parsing fails.
            string stored = start switch { "" => "", "bad" => "the fourteenth of March", _ => Stamp(Now.AddDays(-int.Parse(start, CultureInfo.InvariantCulture))) };
            // With an empty start the key is left unwritten, so the manager meets a missing
            // preference and not an empty one.
            if (stored.Length > 0) Prefs.SetString(NotificationManager.StartDateKey, stored);
            // Taken just before the call, so that only errors raised by EnableAlerts are counted
            // below.
            int errors = Errors;

            NotificationManager.EnableAlerts(true);

            Assert.Equal(expected, Planned());
            // A readable start date must survive unchanged, otherwise each launch would push the
            // reminders further away. A missing or unreadable one is replaced by Now.
            string kept = start is "" or "bad" ? Stamp(Now) : stored;
            Assert.Equal(kept, Prefs.GetString(NotificationManager.StartDateKey));
            // The unreadable date is reported exactly once. A missing date is the normal first
            // launch and must log no error.
            Assert.Equal(start == "bad" ? 1 : 0, Errors - errors);
        }

        /// <summary>
        /// Rescheduling is called as well, because it must respect the switched-off choice. The
        /// missing key matters too: the day count may not begin while reminders are off.
        /// </summary>
        [Fact]
        public void WithRemindersOffNothingIsPlannedAndNoStartIsFixed()
        {
            NotificationManager.EnableAlerts(false);
            NotificationManager.RescheduleAlerts();
            Assert.Empty(Planned());
            Assert.False(Prefs.HasKey(NotificationManager.StartDateKey));
        }

        [Fact]
        public void TheRunCountRisesOncePerRunAndTheQuestionIsDueFromTheSecond()
        {
            Assert.True(NotificationManager.IsFirstRun);
            // The second read must still say true. If reading raised the count every time, the
            // stored value below would be 2.
            Assert.True(NotificationManager.IsFirstRun);
            // Creating the component in the same run must not count that run again either.
            _ = new SceneObject("Notifications").AddComponent<NotificationManager>();
            Assert.Equal(1, Prefs.GetInt(NotificationManager.RunCountKey));
            Assert.False(NotificationManager.NeedsAuthorization);

            // the next run
            StaticResets.RunAll();
            // The clock is installed again after the resets, so the second run also sees Now.
            Engine.Calendar.Use(() => Now);
            // Writes down what the first run left behind, so the second run starts from 1 whatever
            // the resets do to preferences.
            Prefs.SetInt(NotificationManager.RunCountKey, 1);
            // This read does the counting for the new run, taking the stored 1 to 2.
            Assert.False(NotificationManager.IsFirstRun);
            Assert.Equal(2, Prefs.GetInt(NotificationManager.RunCountKey));
            Assert.True(NotificationManager.NeedsAuthorization);
            // Refusing is an answer too: once a choice has been made, the question is no longer
            // due.
            NotificationManager.EnableAlerts(false);
            Assert.False(NotificationManager.NeedsAuthorization);
        }
    }

    /// <summary>
    /// Runs the settings dialog inside the loaded main menu, because opening it depends on the
    /// options dialog and on the menu's record of which dialog is on top.
    /// </summary>
    public class NotificationDialogTests : StartupFixture
    {
        readonly ScriptedInputSource _keys = new();

        public NotificationDialogTests()
        {
            // Replaces the input source before any scene loads, so key presses come only from the
            // test.
            Host.GetSystem<InputSystem>()!.source = _keys;
            ContentRegistry.RegisterAll();
            LocalisationStartup.EnsureStarted();
        }

        [Fact]
        public void TheOptionsRemindersButtonOpensTheSettingsWhoseSubmitFlipsTheToggleAndTheStoredChoice()
        {
            _ = new SceneObject("CloudManager").AddComponent<Platform.Services.CloudManager>();
            LoadAndSettle(Game.Spine.Scenes.MAIN_MENU);
            Assert.True(RunUntil(() => MainMenuManager.Instance && MainMenuManager.Instance!.canNavigate, 30));
            MainMenuManager menu = MainMenuManager.Instance!;
            OptionsDialog options = menu.optionsDialog!;
            // The dialog starts inactive, so an ordinary search would not find it.
            NotificationSettingsDialog settings = EngineObject.FindObjectOfType<NotificationSettingsDialog>(includeInactive: true)!;
            Assert.False(settings.sceneObject.activeSelf);

            options.ToggleVisibility();
            Button reminders = options.notificationButtonIcon!.GetComponent<Button>()!;
            reminders.onClick.Invoke();
            Assert.True(RunUntil(() => menu.modalMenuMonitor!.TopMostMenu == settings.sceneObject, 10));
            // Return is not taken in the first quarter second after the dialog opens
            Host.Step(20, Frame);

            // The toggle starts off, so the first Return turns it on and the second turns it off.
            // Each press gets one frame down and one frame up, so the second counts as a new
            // press.
            foreach (bool expected in new[] { true, false })
            {
                _keys.Press(KeyCode.Return);
                Host.RunFrame(Frame);
                _keys.Release(KeyCode.Return);
                Host.RunFrame(Frame);
                Assert.Equal(expected, settings.toggleAllow!.isOn);
                Assert.Equal(expected, NotificationManager.IsAlertsEnabled);
                Assert.Equal(expected, settings.authorizeLabel!.activeSelf);
            }

            // The loop ended with reminders off. Switching on here makes the enabled icon checked
            // below the result of this last change.
            settings.toggleAllow!.isOn = true;
            settings.ToggleVisibility();
            Assert.False(settings.sceneObject.activeSelf);
            // closing shows the new choice on the options' own icons
            Assert.True(options.enabledNotificationsImage!.sceneObject.activeSelf);
            Assert.False(options.disabledNotificationsImage!.sceneObject.activeSelf);
            Assert.Equal(0, Errors);
        }
    }
}
