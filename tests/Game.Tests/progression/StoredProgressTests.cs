/*
 * Puts damaged, blocked or locked files in a temporary folder and checks which progress survives
 * and what the player is told. Most tests prepare the folder, open a store on it through Prefs,
 * and then read Manager.Profile, which loads the profile and deals with damage on the way.
 * Relaunch clears the static state and reopens the folder, so later checks see only what reached
 * the disk. The notice tests also build a banner and run frames, because it reacts to the store's
 * state as frames pass.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using Engine;
using Game.Content.Frontend;
using Game.Content.Strings;
using Game.Frontend;
using Game.Tests.Spine;
using Platform.Localisation;
using Xunit;

namespace Game.Tests.Progression
{
    /// <summary>Progress on disk against what a player's machine does to it: a damaged profile, a second copy, a save that fails.</summary>
    public class StoredProgressTests : StartupFixture
    {
        readonly string folder = Path.Combine(Path.GetTempPath(), "fwb-progress-" + Guid.NewGuid().ToString("N"));

        string MainPath => Path.Combine(folder, PrefsStore.FileName);
        string BackupPath => MainPath + ".bak";

        static PlayerProfileManager Manager => PlayerProfileManager.Instance;

        public override void Dispose()
        {
            Prefs.UseMemory();
            // The failed-save test puts a plain file at this path, and it may still be there if
            // that test stops early, so both a file and a folder are handled.
            if (File.Exists(folder)) File.Delete(folder);
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
            base.Dispose();
            GC.SuppressFinalize(this);
        }

        // A profile worth keeping: eight modes open, two games played.
        static string ProgressedProfile()
        {
            var profile = new PlayerProfile();
            // Adds the whole enum range and then takes two types out, which leaves the eight that
            // AssertProgressed counts. A new type inside this range changes that number.
            for (var type = GameType.Bramblewick; type <= GameType.OlympicEvent; type++) profile.unlockedGameTypes.Add(type);
            profile.unlockedGameTypes.Remove(GameType.CrabCricket);
            profile.unlockedGameTypes.Remove(GameType.AustralianCricket);
            profile.completedGames.Add(new CompletedGameData { gameType = GameType.TheAshesWorldCup, leftPlayerScore = 30 });
            profile.completedGames.Add(new CompletedGameData { gameType = GameType.RoyalBadminton, leftPlayerScore = 7 });
            return Json.ToJson(profile);
        }

        /// <summary>
        /// The argument is pasted in as raw JSON, so a caller can store a quoted string, or a bare
        /// 5 or {} where a string belongs.
        /// </summary>
        static string PrefsFile(string keyDataJson) =>
            "{\"version\":1,\"ints\":{\"volume\":7},\"strings\":{\"key_data\":" + keyDataJson + "}}";

        /// <summary>
        /// Turns text into a quoted JSON string. A profile is JSON inside a JSON string, so its own
        /// quotes and backslashes have to be escaped once more.
        /// </summary>
        static string JsonText(string text) => JsonSerializer.Serialize(text);

        static void AssertProgressed(PlayerProfile profile)
        {
            Assert.Equal(8, profile.unlockedGameTypes.Count);
            Assert.Equal(2, profile.completedGames.Count);
        }

        // a new run of the game on the same folder
        void Relaunch()
        {
            StaticResets.RunAll();
            Prefs.Use(PrefsStore.OpenFolder(folder));
        }

        /// <summary>
        /// The first two rows are proper strings whose content fails as a profile; the last two put
        /// something other than a string under key_data. The surrogate is written as an escape, so
        /// the prefs file itself still parses and the fault shows only when the inner text is read.
        /// </summary>
        public static TheoryData<string, string> DamagedProfiles => new()
        {
            { "bad syntax", JsonText("{\"unlockedGameTypes\":[1,2") },
            { "a lone surrogate", JsonText("{\"unlockedGameTypes\":[1],\"gameOptions\":{\"language\":\"\\ud800\"}}") },
            { "a number", "5" },
            { "an empty object", "{}" },
        };

        [Theory]
        [MemberData(nameof(DamagedProfiles))]
        public void ADamagedProfileBesideAGoodBackupLoadsTheBackupsAndNoReadableProfileIsLost(string name, string keyData)
        {
            // The name only labels the row in the test results.
            _ = name;
            Directory.CreateDirectory(folder);
            string damagedFile = PrefsFile(keyData);
            File.WriteAllText(MainPath, damagedFile);
            File.WriteAllText(BackupPath, PrefsFile(JsonText(ProgressedProfile())));
            Prefs.Use(PrefsStore.OpenFolder(folder));

            AssertProgressed(Manager.Profile);
            // The damaged start raises the notice once. Inside the loop it must stay silent,
            // because each relaunch finds a profile that was saved whole.
            Assert.True(ProfileNotice.TryTake());

            // Each pass adds one game to the backup's two, so the counts are 3 and then 4. The
            // second pass catches a loss that shows only once a further save has gone over the
            // files.
            for (int launch = 1; launch <= 2; launch++)
            {
                Manager.Profile.completedGames.Add(new CompletedGameData { gameType = GameType.WorldWar });
                Manager.SaveProfile();
                Relaunch();
                PlayerProfile profile = Manager.Profile;
                Assert.Equal(8, profile.unlockedGameTypes.Count);
                Assert.Equal(2 + launch, profile.completedGames.Count);
                Assert.False(ProfileNotice.TryTake());
            }
            // the damaged text is still kept: under its own key, or the whole file beside it
            if (keyData.StartsWith('"'))
                Assert.Equal(JsonSerializer.Deserialize<string>(keyData), Prefs.GetString(PlayerProfileManager.UnreadableKey));
            else
                Assert.Contains(damagedFile, Directory.GetFiles(folder).Where(f => !f.EndsWith(DataFolderLock.FileName, StringComparison.Ordinal)).Select(File.ReadAllText));
        }

        [Fact]
        public void WhenNeitherProfileReadsTheBackupIsKeptAsideBeforeTheFirstSave()
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(MainPath, PrefsFile(JsonText("{torn")));
            // Cut off in the middle of a key, so the backup cannot be parsed either and the
            // profile starts fresh with one game type.
            string backup = PrefsFile(JsonText("{\"unlockedGameTypes\":[1,2,3],\"completedGames\":[{\"gameTyp"));
            File.WriteAllText(BackupPath, backup);
            Prefs.Use(PrefsStore.OpenFolder(folder));

            Assert.Equal(new[] { GameType.Bramblewick }, Manager.Profile.unlockedGameTypes);
            // Checked before any save: the copy must already exist by then, since later saves may
            // replace the backup.
            Assert.Equal(backup, File.ReadAllText(BackupPath + ".kept"));

            for (int launch = 1; launch <= 2; launch++)
            {
                Manager.SaveProfile();
                Relaunch();
                // Reading the profile is what loads it and meets the damage, so the value itself
                // is not needed.
                _ = Manager.Profile;
            }
            Assert.Equal(backup, File.ReadAllText(BackupPath + ".kept"));
            // a relaunch finds the same damage, already kept: no second copy of it
            Assert.False(File.Exists(BackupPath + ".kept.1"));
        }

        SaveNoticeBanner Banner()
        {
            // Registers the strings only when they are missing, so the helper also works if they
            // were registered earlier.
            if (!Resources.IsRegistered(StringBanks.Folder + "en")) StringBanks.Register();
            LocalisationStartup.EnsureStarted();
            SaveNoticeBanner banner = SaveNoticeContent.Create();
            // Gives the banner a frame to look at the store, so the caller can check the panel at
            // once.
            Host.RunFrame(Frame);
            return banner;
        }

        [Fact]
        public void AFailedSaveIsToldOnceInThePlayersWordsAndTheNextGoodSaveWrites()
        {
            Prefs.Use(PrefsStore.OpenFolder(folder));
            SaveNoticeBanner banner = Banner();
            Assert.False(banner.panel!.activeSelf);
            // A good save shows nothing, and it also creates the folder that is deleted next.
            Manager.SaveProfile();
            Host.RunFrame(Frame);
            Assert.False(banner.panel!.activeSelf);

            // the folder's path taken by a file
            Directory.Delete(folder, true);
            // With a file at the folder's path nothing can be created beneath it, so the next save
            // has to fail.
            File.WriteAllText(folder, "in the way");
            Manager.Profile.unlockedGameTypes.Add(GameType.RoyalBadminton);
            Manager.SaveProfile();
            Host.RunFrame(Frame);

            Assert.True(banner.panel.activeSelf);
            Assert.Equal(SaveNotice.NameTakenKey, banner.shownKey);
            Assert.Equal(Localization.GetOrKey(SaveNotice.NameTakenKey), banner.text!.text);
            // The comparison above would also hold if both sides were just the key, so some of the
            // real words are checked too.
            Assert.Contains("cannot be saved", banner.text.text, StringComparison.Ordinal);

            // play goes on; later failures keep trying and say nothing more
            Assert.True(RunUntil(() => !banner.panel.activeSelf, (int)(banner.showSeconds / Frame) + 10));
            // The second failure: the store counts 2 failed saves, while the panel stays hidden.
            Manager.SaveProfile();
            Host.RunFrame(Frame);
            Assert.False(banner.panel.activeSelf);
            Assert.Equal(2, Prefs.Store.FailedSaves);

            // Once the path is free, the same call makes the folder again and clears the error.
            // The type added during the failure was only in memory until now, and the relaunch
            // proves that it was written.
            File.Delete(folder);
            Manager.SaveProfile();
            Host.RunFrame(Frame);
            Assert.Null(Prefs.Store.LastSaveError);
            Assert.False(banner.panel.activeSelf);
            Relaunch();
            Assert.Contains(GameType.RoyalBadminton, Manager.Profile.unlockedGameTypes);
        }

        [Fact]
        public void ASecondCopyOfTheGameSaysOnceItWillNotSaveAndWritesNothing()
        {
            Prefs.Use(PrefsStore.OpenFolder(folder));
            // An ordinary save, made before any lock is taken, gives the bytes that must stay
            // unchanged.
            Manager.SaveProfile();
            byte[] before = File.ReadAllBytes(MainPath);
            using DataFolderLock first = DataFolderLock.Take(folder);
            using DataFolderLock second = DataFolderLock.Take(folder);
            StaticResets.RunAll();
            // The second lock was taken while the first still held the folder, so a store opened
            // with it acts as the second copy. Both locks are released when the method ends,
            // before Dispose deletes the folder.
            Prefs.Use(PrefsStore.OpenFolder(folder, second));
            SaveNoticeBanner banner = Banner();

            Assert.True(banner.panel!.activeSelf);
            Assert.Equal(SaveNotice.SecondCopyKey, banner.shownKey);
            Manager.Profile.unlockedGameTypes.Add(GameType.UltraCricket);
            Manager.SaveProfile();
            // Play goes on in memory with the new type, while the main file keeps its bytes and no
            // backup appears.
            Assert.Contains(GameType.UltraCricket, Manager.Profile.unlockedGameTypes);
            Assert.Equal(before, File.ReadAllBytes(MainPath));
            Assert.False(File.Exists(BackupPath));
            // Holding back is not a failure, so the count stays at zero.
            Assert.Equal(0, Prefs.Store.FailedSaves);
        }
    }
}
