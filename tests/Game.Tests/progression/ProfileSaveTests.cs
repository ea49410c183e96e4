/*
 * Saves a profile through the manager into a temporary folder, then checks both the bytes on disk
 * and the profile read back from them. SaveThroughManager opens a store on the folder, fills the
 * manager's live profile and saves it; Relaunch clears the static state and opens a folder again,
 * so that the next profile has to come from its file. Prefs and the manager are shared static
 * state, so the store is set before the profile is used, and Dispose switches to the memory store
 * before it deletes the folder.
 */
using System;
using System.IO;
using Engine;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Progression
{
    /// <summary>The profile written as UTF-8 into reused buffers: same file, same profile back, every save on disk.</summary>
    public class ProfileSaveTests : StartupFixture
    {
        /// <summary>
        /// Only a path: nothing is created here. xUnit builds a new instance for each test, so the
        /// GUID gives every test its own folder.
        /// </summary>
        readonly string folder = Path.Combine(Path.GetTempPath(), "fwb-profilesave-" + Guid.NewGuid().ToString("N"));

        static PlayerProfileManager Manager => PlayerProfileManager.Instance;

        string MainPath => Path.Combine(folder, PrefsStore.FileName);

        public override void Dispose()
        {
            // The memory store goes in first, so that nothing done later in the clean-up is aimed
            // at a folder that is being deleted.
            Prefs.UseMemory();
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
            base.Dispose();
            GC.SuppressFinalize(this);
        }

        // a new run of the game on the same folder
        static void Relaunch(string from)
        {
            // Resets first, store second: the last run's static state has to be gone before the
            // folder is opened, or the checks would compare objects still in memory.
            StaticResets.RunAll();
            Prefs.Use(PrefsStore.OpenFolder(from));
        }

        // Everything a profile stores, with names that need escaping or more than one byte a character.
        static PlayerProfile PlayedProfile()
        {
            var profile = new PlayerProfile { selectedGameType = GameType.WorldWar, quantumChallengeIndex = 4 };
            profile.unlockedGameTypes.AddRange([GameType.Bramblewick, GameType.TheAshesWorldCup, GameType.WorldWar]);
            profile.unlockedGameFeatures.Add(GameFeatureType.CustomizeAshesWorldCupGame);
            // Quotes and a backslash need escaping, the Chinese characters take three bytes each
            // in UTF-8, and the emoji is a surrogate pair that takes four.
            profile.unlockedGameModifiers.AddRange(["Größe \"XL\"", "低重力", "back\\slash 🏏"]);
            profile.gameOptions.language = "日本語";
            profile.gameOptions.isMusicMuted = true;
            profile.olympus.highestMedalCount = 3;
            profile.ladderPositions.Add(new LadderPositionData { gameType = GameType.TheAshesWorldCup, currentLadderPosition = 2 });
            profile.challenges.Add(new ChallengeData
            {
                challengeName = "Défi ☆ six",
                unlockName = "Ключ",
                isFrozen = true,
                challengeRequirements =
                {
                    new ChallengeRequirementData { gameEvent = GameEvent.ScoredSix, currentValue = 2, requiredValue = 5 },
                    new ChallengeRequirementData { gameEvent = GameEvent.CompletedAnyGame, currentValue = 0, requiredValue = 3 },
                },
            });
            // NUL and tab are control characters, which JSON allows inside a string only as
            // escapes.
            profile.completedChallenges.Add(new ChallengeData { challengeName = "Ente\u0000\ttab", unlockName = "🦆" });
            profile.completedGames.Add(new CompletedGameData { gameType = GameType.WorldWar, isLadderGame = true, leftPlayerScore = 9, rightPlayerScore = 1 });
            return profile;
        }

        void SaveThroughManager(PlayerProfile profile)
        {
            Prefs.Use(PrefsStore.OpenFolder(folder));
            // SaveProfile takes no argument and writes the manager's own profile, so that object
            // is overwritten in place. The caller's profile stays separate and can be compared
            // with later.
            Json.FromJsonOverwrite(Json.ToJson(profile), Manager.Profile);
            Manager.SaveProfile();
        }

        [Fact]
        public void ASavedProfileLoadsBackEqualAndItsFileIsTheOnePrefsWroteFromText()
        {
            PlayerProfile played = PlayedProfile();
            SaveThroughManager(played);

            // the same profile stored as a string, as every earlier save did
            string textFolder = folder + "-text";
            try
            {
                // Used directly and not through Prefs, so the manager goes on working with the
                // first folder.
                PrefsStore text = PrefsStore.OpenFolder(textFolder);
                text.SetString(PlayerProfileManager.key_data, Json.ToJson(played));
                text.Save();
                // Compares whole files, so a difference in escaping, order or encoding fails here
                // even if both files would load as the same profile.
                Assert.Equal(File.ReadAllBytes(Path.Combine(textFolder, PrefsStore.FileName)), File.ReadAllBytes(MainPath));

                foreach (string from in new[] { folder, textFolder })
                {
                    Relaunch(from);
                    PlayerProfile back = Manager.Profile;
                    // Equal JSON covers the stored fields in one go. The literal checks below
                    // catch a character that the writer would drop from both sides alike.
                    Assert.Equal(Json.ToJson(played), Json.ToJson(back));
                    Assert.Equal("Défi ☆ six", back.challenges[0].challengeName);
                    Assert.Equal("back\\slash 🏏", back.unlockedGameModifiers[2]);
                    Assert.Equal("Ente\u0000\ttab", back.completedChallenges[0].challengeName);
                }
            }
            finally
            {
                // Dispose knows only the first folder, so this one is removed here, also when an
                // assertion fails.
                if (Directory.Exists(textFolder)) Directory.Delete(textFolder, true);
            }
        }

        [Fact]
        public void EverySaveIsOnDiskWhole_AsTheTextGrowsAndShrinks()
        {
            PlayerProfile played = PlayedProfile();
            SaveThroughManager(played);
            // read between saves: a cached string must not outlive the bytes it came from
            Assert.Equal(Json.ToJson(Manager.Profile), Prefs.GetString(PlayerProfileManager.key_data));

            // Long, then short, then short with a two-byte letter: bytes left over from the longer
            // save, or a length counted in characters, would spoil the text read back.
            string[] names = ["a much longer challenge name than before, so the buffer grows", "short", "médium"];
            // Starts at the first requirement's current value in PlayedProfile, so the three saves
            // write 3, 4 and 5.
            int count = 2;
            foreach (string name in names)
            {
                Manager.Profile.challenges[0].challengeName = name;
                Manager.Profile.challenges[0].challengeRequirements[0].currentValue = ++count;
                Manager.SaveProfile();
                Assert.Equal(Json.ToJson(Manager.Profile), Prefs.GetString(PlayerProfileManager.key_data));

                // what a crash right after the save would leave
                var onDisk = PrefsStore.OpenFolder(folder);
                // Read through a second store while the first is still open, so the new values are
                // found only if SaveProfile itself has already written the file.
                PlayerProfile stored = Json.FromJson<PlayerProfile>(onDisk.GetString(PlayerProfileManager.key_data));
                Assert.Equal(name, stored.challenges[0].challengeName);
                Assert.Equal(count, stored.challenges[0].challengeRequirements[0].currentValue);
                Assert.Equal(Json.ToJson(Manager.Profile), Json.ToJson(stored));
            }
        }
    }
}
