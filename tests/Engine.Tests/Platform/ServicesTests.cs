/*
 * Tests the platform services on a headless host: the cloud manager, save data, start-up loading,
 * achievements and publisher calls. Work that takes time is finished by stepping the host, so
 * tests first assert that nothing has happened yet, then step and check the result. Tests that
 * touch the disk use a folder with a random name under the temp path and delete it in a finally
 * block. Achievement progress passes through static services, which is why that test changes the
 * store in a fixed order and puts the in-memory one back.
 */
using System;
using System.IO;
using System.Text;
using System.Threading.Tasks;
using Engine.Tests.Core;
using Platform.Achievements;
using Platform.Publisher;
using Platform.Services;
using Xunit;

namespace Engine.Tests.StandIns
{
    public class ServicesTests : EngineFixture
    {
        [Fact]
        public void The_cloud_manager_initialises_on_its_first_update_and_a_duplicate_goes()
        {
            int fired = 0;
            // Subscribed before the component exists, so an event raised too early would be
            // counted as well.
            CloudManager.Initialised += () => fired++;
            var cloud = new SceneObject("Cloud").AddComponent<CloudManager>();
            Assert.False(cloud.IsInitialised);
            // Adding the component only starts the work: the instance is available at once, but it
            // is not initialised until the first step.
            Assert.True(cloud.busyInitialising);
            Assert.Same(cloud, CloudManager.Instance);

            // Added before the first step, so both managers are alive when it runs; the event must
            // still fire once.
            var duplicate = new SceneObject("Cloud (2)").AddComponent<CloudManager>();
            Host.Step(1);
            Assert.True(cloud.IsInitialised);
            Assert.Equal(1, fired);
            Assert.True(duplicate == null);                   // its object destroyed itself
            Host.Step(3);
            Assert.Equal(1, fired);
            // The duplicate's destruction must leave the first manager registered as the instance.
            Assert.True(Singleton<CloudManager>.TryGetInstance(out var found) && ReferenceEquals(found, cloud));
        }

        [Fact]
        public void Save_and_load_round_trip_completes_on_the_main_thread_in_the_frame_pump()
        {
            string root = Path.Combine(Path.GetTempPath(), "fwb-save-" + Guid.NewGuid().ToString("N"));
            try
            {
                var saves = new SimpleSaveDataManager(new DotNetIO(), root);
                var account = new SimpleLocalAccountManager().GetPrimaryAccount();
                int mainThread = Environment.CurrentManagedThreadId;
                // Records the frame and thread on which each await resumes.
                var resumed = new System.Collections.Generic.List<(int frame, int thread)>();

                string? text = null;
                // Each call starts only when the one before has finished, so the three operations
                // cannot share a frame.
                async Task RoundTrip()
                {
                    Assert.False(await saves.DataExistsAsync(account, "slot/profile.sav"));
                    resumed.Add((Time.frameCount, Environment.CurrentManagedThreadId));
                    await saves.SaveDataAsync(account, "slot/profile.sav", Encoding.UTF8.GetBytes("<Profile runs=\"3\"/>"));
                    resumed.Add((Time.frameCount, Environment.CurrentManagedThreadId));
                    byte[] bytes = await saves.LoadDataAsync(account, "slot/profile.sav");
                    resumed.Add((Time.frameCount, Environment.CurrentManagedThreadId));
                    text = Encoding.UTF8.GetString(bytes);
                }

                var flow = RoundTrip();
                Assert.False(flow.IsCompleted);        // nothing completes inside the call
                Host.Step(3);
                Assert.True(flow.IsCompletedSuccessfully);
                Assert.Equal("<Profile runs=\"3\"/>", text);
                // One operation completes in each step: the existence check in frame 1, the save
                // in frame 2 and the load in frame 3.
                Assert.Equal("1 2 3", string.Join(" ", resumed.ConvertAll(r => r.frame)));
                Assert.All(resumed, r => Assert.Equal(mainThread, r.thread));
                // The save creates the slot folder itself, below a folder named after the
                // account's id.
                Assert.True(File.Exists(Path.Combine(root, account.Id, "slot", "profile.sav")));

                var missing = saves.LoadDataAsync(account, "slot/none.sav");
                Assert.False(missing.IsCompleted);     // failures arrive the same way, as a faulted task
                Host.Step(1);
                Assert.True(missing.IsFaulted);
                // Task.Exception wraps failures in an AggregateException, so the real one is the
                // inner exception.
                Assert.IsType<FileNotFoundException>(missing.Exception!.InnerException);

                // A path that climbs out of the account's folder and one that is rooted are both
                // refused with an exception from the call itself.
                Assert.Throws<ArgumentException>(() => saves.SaveData(account, "../escape.sav", new byte[1]));
                Assert.Throws<ArgumentException>(() => saves.DataExists(account, "/etc/passwd"));
            }
            finally
            {
                if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
            }
        }

        [Fact]
        public void Save_data_refuses_ids_and_links_that_lead_out_of_the_save_folder_and_never_writes_through_a_planted_temporary()
        {
            string root = Path.Combine(Path.GetTempPath(), "fwb-save-" + Guid.NewGuid().ToString("N"));
            // Lies beside root and not inside it, so it needs its own deletion at the end.
            string outside = root + "-outside";
            try
            {
                Directory.CreateDirectory(outside);
                var saves = new SimpleSaveDataManager(new DotNetIO(), Path.Combine(root, "saves"));
                // The id becomes a folder name, so separators of either kind are refused on every
                // system. Even ../saves is refused, although joined to the save root it leads back
                // to that root.
                foreach (string id in new[] { "..", "a/b", "a\\b", "../saves", "" })
                    Assert.Throws<ArgumentException>(() => saves.SaveData(new LocalAccount(id, "x"), "profile.sav", new byte[1]));

                var account = new LocalAccount("local", "Player");
                string accountFolder = Path.Combine(root, "saves", "local");
                // Made by hand so that the links can be planted before the manager has saved
                // anything for this account.
                Directory.CreateDirectory(accountFolder);
                File.WriteAllText(Path.Combine(outside, "secret"), "mine");
                // Two kinds of link are covered: slot is a linked folder in the middle of a path,
                // and linked.sav is a linked file at its end.
                Directory.CreateSymbolicLink(Path.Combine(accountFolder, "slot"), outside);
                File.CreateSymbolicLink(Path.Combine(accountFolder, "linked.sav"), Path.Combine(outside, "secret"));
                Assert.Throws<ArgumentException>(() => saves.SaveData(account, "slot/profile.sav", new byte[1]));
                Assert.Throws<ArgumentException>(() => saves.LoadData(account, "slot/secret"));
                Assert.Throws<ArgumentException>(() => saves.LoadData(account, "linked.sav"));
                // The outside folder still holds its one file, so the refused save left nothing
                // behind there.
                Assert.Equal("secret", Path.GetFileName(Assert.Single(Directory.GetFiles(outside))));

                // A link left under the temporary name is replaced, not written through.
                File.CreateSymbolicLink(Path.Combine(accountFolder, "profile.sav.tmp"), Path.Combine(outside, "secret"));
                saves.SaveData(account, "profile.sav", Encoding.UTF8.GetBytes("new"));
                // Writing through the link would have replaced this text with the new data.
                Assert.Equal("mine", File.ReadAllText(Path.Combine(outside, "secret")));
                Assert.Equal("new", Encoding.UTF8.GetString(saves.LoadData(account, "profile.sav")));
            }
            finally
            {
                if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
                if (Directory.Exists(outside)) Directory.Delete(outside, recursive: true);
            }
        }

        // what stands at the record's name (a link out of the folder is refused before any read)
        public static TheoryData<string> NotRecords => new() { "a fifo", "a folder", "20 MB" };

        [Theory]
        [MemberData(nameof(NotRecords))]
        public void A_record_name_held_by_anything_but_a_small_regular_file_fails_at_once(string name)
        {
            string root = Path.Combine(Path.GetTempPath(), "fwb-save-" + Guid.NewGuid().ToString("N"));
            try
            {
                var saves = new SimpleSaveDataManager(new DotNetIO(), root);
                var account = new LocalAccount("local", "Player");
                string path = Path.Combine(root, "local", "test.save");
                // Nothing has been saved for this account, so its folder has to be made before
                // something can stand at the record's name.
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                switch (name)
                {
                    case "a fifo":
                        // Opening a fifo to read normally waits for a writer, and this test starts
                        // none, so a plain open would hang.
                        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                        break;
                    case "a folder": Directory.CreateDirectory(path); break;
                    // Takes the 20 MB case: 20 * 1024 * 1024 is 20,971,520 zero bytes, written as
                    // an ordinary file so that its size is the reason for refusal.
                    default: File.WriteAllBytes(path, new byte[20 * 1024 * 1024]); break;
                }

                // a wait here is the fault: the load runs on a thread of its own, given a few seconds
                Exception? failure = null;
                // The exception is caught and handed over because one that escapes a thread would
                // end the test process. As a background thread, a load that hangs cannot keep that
                // process alive.
                var load = new System.Threading.Thread(() =>
                {
                    try { saves.LoadData(account, "test.save"); }
                    catch (Exception e) { failure = e; }
                }) { IsBackground = true };
                load.Start();
                Assert.True(load.Join(TimeSpan.FromSeconds(10)), "the load did not end");
                // Accepts any subclass of IOException, so the three cases may fail differently. A
                // load that succeeds leaves null here and fails the test.
                Assert.IsAssignableFrom<IOException>(failure);
            }
            finally
            {
                if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
            }
        }

        /// <summary>
        /// Counts calls to Apply, to show which configurations the selector handed out.
        /// </summary>
        sealed class Counting : IPlatformConfiguration
        {
            public int Applied;
            public void Apply() => Applied++;
        }

        [Fact]
        public void Start_up_plumbing_loads_through_the_queue_and_picks_the_configurations_of_this_platform()
        {
            var store = new MemoryResources();
            int built = 0;
            // The counter sits in the factory, so it tells a cached object from one that was built
            // again.
            store.Register("Teams/Stone", () => { built++; return new StringBuilder("stone"); });
            PlatformResources.Use(store);
            var updater = new ServiceUpdater();
            var queue = new ContentLoadQueueProcessor<ContentLoadOperation>(updater, 0);
            var manager = new ResourceManager(new ResourcesContentLoader(queue));
            Assert.Same(manager.Load<StringBuilder>("Teams/Stone"), manager.Load<StringBuilder>("Teams/Stone"));
            Assert.Equal(1, built);
            Assert.Null(manager.Load<StringBuilder>("Teams/Missing"));
            // Each of the three loads counts as processed, including the repeated one and the one
            // that found nothing.
            Assert.Equal(3, queue.Processed);

            var everywhere = new Counting();
            var phones = new Counting();
            // A configuration added without platforms applies everywhere; one added with a list
            // applies on those platforms, and the tests run on neither of these two.
            var selector = DataAsset.CreateInstance<RuntimePlatformConfigurationSelector>().Add(everywhere).Add(phones, RuntimePlatform.Android, RuntimePlatform.IPhonePlayer);
            foreach (var c in selector.GetActiveConfiguration()) c.Apply();
            Assert.Equal(1, everywhere.Applied);
            Assert.Equal(0, phones.Applied);
            Assert.True(ServicesFramework.IsPresent);

            updater.Dispose();
            // A second Dispose has to be harmless.
            updater.Dispose();
            Assert.True(updater.IsDisposed);
        }

        [Fact]
        public void Achievement_progress_is_kept_in_stored_preferences_and_survives_a_reopen()
        {
            string folder = Path.Combine(Path.GetTempPath(), "fwb-prefs-" + Guid.NewGuid().ToString("N"));
            try
            {
                // Set before any progress is reported, so that the reports end up in this folder.
                Prefs.Use(PrefsStore.OpenFolder(folder));
                Report();
                // No save call comes in between, so the progress must have reached the disk
                // without being asked to.
                Prefs.Use(PrefsStore.OpenFolder(folder));             // a new run reads the file back
                // A new achievement store is put in as well, so the answers come from the reopened
                // preferences and not from state the old one held.
                SocialPlatform.Use(new PrefsAchievementStore());
                Reopened();
            }
            finally
            {
                // The preferences are static, so later tests would otherwise go on using a folder
                // that is about to be deleted.
                Prefs.UseMemory();
                if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            }
        }

        /// <summary>
        /// First run: registers two achievements, signs in and reports progress, leaving Hattrick
        /// at 40 and Birdie complete for Reopened to find.
        /// </summary>
        static void Report()
        {
            SocialPlatform.Service.RegisterDescription(new AchievementDescription("Hattrick", "Hattrick", "Three sixes in a row", "Hit three sixes in a row"));
            SocialPlatform.Service.RegisterDescription(new AchievementDescription("Birdie", "Birdie", "A duck, batted", "Hit a duck with the ball"));

            // Starts as null, which fails the assert below, so the callback has to run before
            // Authenticate returns.
            bool? signedIn = null;
            SocialPlatform.localUser.Authenticate(ok => signedIn = ok);
            Assert.True(signedIn);
            Assert.True(SocialPlatform.localUser.authenticated);

            var answers = new System.Collections.Generic.List<bool>();
            SocialPlatform.ReportProgress("Hattrick", 40, answers.Add);
            SocialPlatform.ReportProgress("Hattrick", 20, answers.Add);   // progress never goes back
            SocialPlatform.ReportProgress("Birdie", 250, answers.Add);    // clamped to complete
            SocialPlatform.ReportProgress("Nope", 10, answers.Add);
            // A report lower than the stored value is still accepted and answers True, while the
            // id that has no description answers False.
            Assert.Equal("True True True False", string.Join(" ", answers));
        }

        /// <summary>
        /// Second run: reads back what Report left. The callbacks must run inside the calls, as the
        /// results are checked on the next lines.
        /// </summary>
        static void Reopened()
        {
            AchievementState[]? states = null;
            SocialPlatform.LoadAchievements(s => states = s);
            Assert.NotNull(states);
            // The refused id left no entry. The states follow the order of registration, so index
            // 0 is Hattrick and index 1 is Birdie.
            Assert.Equal(2, states!.Length);
            Assert.Equal(40.0, states[0].percentCompleted);
            Assert.False(states[0].completed);
            Assert.True(states[1].completed);
            AchievementDescription[]? descriptions = null;
            SocialPlatform.LoadAchievementDescriptions(d => descriptions = d);
            // Both descriptions are still there, though this run has not registered them again.
            Assert.Equal(2, descriptions!.Length);

            (bool ok, string message)? shown = null;
            SocialPlatform.ShowAchievementsUI((ok, m) => shown = (ok, m));
            // The call must answer with a refusal and a message; without a callback, shown would
            // be null and reading Value would throw.
            Assert.False(shown!.Value.ok);
            Assert.Equal(LocalAchievementService.NotSupported, shown.Value.message);
        }

        [Fact]
        public void Publisher_calls_return_at_once_screens_offer_a_panel_and_quit_ends_the_frame()
        {
            var screens = new System.Collections.Generic.List<PublisherScreen>();
            PublisherPackage.ScreenRequested += (s, text) => { screens.Add(s); Assert.False(string.IsNullOrEmpty(text)); };
            PublisherPackage.ShowBanner();
            PublisherPackage.ShowInterstitial(Array.Empty<string>());
            PublisherPackage.ShowPrivacyPolicy();
            PublisherPackage.ShowMoreGames();
            PublisherPackage.ShowCustomerService();
            // The banner and the interstitial are counted; the three screens are not.
            Assert.Equal(2, PublisherPackage.AdvertRequests);
            Assert.Equal("PrivacyPolicy MoreGames CustomerService", string.Join(" ", screens));
            // Five calls were made above, so at least five info lines are due; the check leaves
            // room for lines logged by others.
            Assert.True(Log.Count(LogLevel.Info) >= 5);

            // Quitting is only a request: the host is still running when the call returns and has
            // quit once the next step is done.
            PublisherPackage.QuitApplication();
            Assert.False(Host.HasQuit);
            Host.Step(1);
            Assert.True(Host.HasQuit);
        }
    }
}
