/*
 * Checks how the player profile is created, saved, loaded, repaired and changed through the shared
 * PlayerProfileManager, with Prefs as the storage behind it. Most tests put a text under key_data
 * or change the held profile, call the manager, then compare Manager.Profile with what Prefs
 * holds. The first read of Manager.Profile loads the stored text, so a test that needs a certain
 * text must store it before that read. LoadProfile parses the stored text again into a separate
 * object, which is how tests tell saved changes from ones only in memory. Prefs, the game
 * configuration and the pending ProfileNotice are shared state, so tests that switch Prefs to a
 * disk folder switch it back at the end.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Engine;
using Game.Content.Strings;
using Game.Frontend;
using Platform.Localisation;
using Game.Tests.Spine;
using Platform.Services;
using Xunit;

namespace Game.Tests.Progression
{
    /// <summary>
    /// The tests count on a clean start: nothing under key_data, no profile held by the manager
    /// yet, and no errors or warnings in the log. A leftover from another test would break the
    /// HasKey checks and the exact log counts.
    /// </summary>
    public class PlayerProfileTests : StartupFixture
    {
        /// <summary>
        /// Compared as one whole string, so adding, renaming or reordering a stored field of the
        /// profile makes the comparison fail. The 1 in unlockedGameTypes is Bramblewick and the 0
        /// in selectedGameType is None.
        /// </summary>
        const string NewProfileText =
            "{\"unlockedGameTypes\":[1],\"unlockedGameFeatures\":[],\"unlockedGameModifiers\":[],"
            + "\"gameOptions\":{\"isAudioMuted\":false,\"isMusicMuted\":false,\"isCommentaryMuted\":false,\"isUIHidden\":false,"
            + "\"language\":\"\",\"disableFlasingLights\":false,\"disableGameCenterMessage\":false},"
            + "\"olympus\":{\"hasPlayedOnePlayer\":false,\"hasPlayedTwoPlayer\":false,\"highestMedalCount\":0},"
            + "\"selectedGameType\":0,\"ladderPositions\":[],\"challenges\":[],\"completedChallenges\":[],\"completedGames\":[],"
            + "\"quantumChallengeIndex\":0}";

        /// <summary>
        /// Looked up again on every use, so no test keeps hold of an instance of its own.
        /// </summary>
        static PlayerProfileManager Manager => PlayerProfileManager.Instance;

        /// <summary>
        /// Counts warning entries only; unusable values inside a readable profile are logged at
        /// this level, while a text that can't be read at all is logged as an error.
        /// </summary>
        static int Warnings => Log.Count(LogLevel.Warning);

        [Fact]
        public void TheFirstProfileIsHeldButNotStoredUntilASaveWritesItKeyByKey()
        {
            // With nothing stored, this first read builds a new profile in memory and leaves Prefs
            // untouched.
            PlayerProfile profile = Manager.Profile;
            Assert.Equal(new[] { GameType.Bramblewick }, profile.unlockedGameTypes);
            Assert.Equal(GameType.None, profile.selectedGameType);
            Assert.False(Prefs.HasKey(PlayerProfileManager.key_data));

            // these touch nothing stored
            Manager.ResetLadder(GameType.WorldWar);
            // Writes only after ProfileDataIsModified has marked the profile, and nothing has
            // marked it here.
            Manager.ConditionalSaveProfile();
            Assert.False(Prefs.HasKey(PlayerProfileManager.key_data));

            // SaveProfile writes without needing a mark, unlike the conditional save above.
            Manager.SaveProfile();
            Assert.Equal(NewProfileText, Prefs.GetString(PlayerProfileManager.key_data));

            // The key is removed so that the next two checks show what CreateNewPlayerProfile
            // itself writes, not what the save before it left.
            Prefs.DeleteKey(PlayerProfileManager.key_data);
            Manager.CreateNewPlayerProfile(false);
            Assert.False(Prefs.HasKey(PlayerProfileManager.key_data));
            Manager.CreateNewPlayerProfile(true);
            // A profile made by this call has Bramblewick selected, whereas the one made on first
            // read has None.
            Assert.Equal(GameType.Bramblewick, Manager.Profile.selectedGameType);
            Assert.Equal(Json.ToJson(Manager.Profile), Prefs.GetString(PlayerProfileManager.key_data));
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void AFilledProfileComesBackAsItWasSaved()
        {
            PlayerProfile p = Manager.Profile;
            p.unlockedGameTypes.Add(GameType.UltraCricket);
            p.unlockedGameFeatures.Add(GameFeatureType.CustomizeAshesWorldCupGame);
            p.unlockedGameModifiers.Add("Big Heads");
            p.gameOptions.isMusicMuted = true;
            p.gameOptions.language = "arabic";
            p.olympus.highestMedalCount = 7;
            p.selectedGameType = GameType.WorldWar;
            // The player count is set away from its default on purpose: it isn't part of the
            // stored text, so it must come back as OnePlayer below.
            p.selectedPlayerCount = PlayerCount.TwoPlayer;
            p.ladderPositions.Add(new LadderPositionData
            {
                gameType = GameType.TheAshesWorldCup,
                currentLadderPosition = 3,
                playerTeamData = new TeamData { teamName = "Wicketshire", teamUpgrades = { "Pads" } },
            });
            p.challenges.Add(new ChallengeData
            {
                challengeName = "Six Hitter",
                unlockName = "World War",
                isFrozen = true,
                challengeRequirements = { new ChallengeRequirementData { gameEvent = GameEvent.ScoredSix, currentValue = 2, requiredValue = 5 } },
            });
            p.completedChallenges.Add(new ChallengeData { challengeName = "Duck Hunter" });
            p.completedGames.Add(new CompletedGameData { gameType = GameType.WorldWar, isLadderGame = true, leftPlayerScore = 4, rightPlayerScore = 2 });
            p.quantumChallengeIndex = 5;
            Manager.SaveProfile();

            string stored = Prefs.GetString(PlayerProfileManager.key_data);
            // Returns a new object parsed from the stored text. The manager goes on holding the
            // old one.
            PlayerProfile back = Manager.LoadProfile();
            Assert.NotSame(p, back);
            // Writing the loaded profile out again and comparing texts covers the stored fields
            // together, nested lists included, without naming them one by one.
            Assert.Equal(stored, Json.ToJson(back));
            Assert.Equal(GameEvent.ScoredSix, back.challenges.Single().challengeRequirements.Single().gameEvent);
            Assert.Equal("Pads", back.ladderPositions.Single().playerTeamData.teamUpgrades.Single());
            Assert.Equal(PlayerCount.OnePlayer, back.selectedPlayerCount);
            // Ignoring case catches the field name selectedPlayerCount as well as the type name.
            Assert.DoesNotContain("PlayerCount", stored, StringComparison.OrdinalIgnoreCase);
            // A warning here would mean the loader had rejected a value that the game itself
            // saved.
            Assert.Equal(0, Warnings);
        }

        /// <summary>
        /// The columns are a label, the stored text, whether the text is unreadable as a whole, and
        /// a check on the resulting profile. Valid JSON still counts as unreadable when its top
        /// level is not an object, as with null, an array or a string. A readable object with bad
        /// values inside keeps its good ones and has the bad ones replaced or dropped.
        /// </summary>
        public static readonly TheoryData<string, string, bool, Action<PlayerProfile>> StoredTexts = new()
        {
            { "not JSON", "{\"unlockedGameTypes\":[1,2", true, p => { } },
            { "null", "null", true, p => { } },
            { "an array", "[{\"selectedGameType\":2}]", true, p => { } },
            { "a string", "\"key_data\"", true, p => { } },
            {
                "out-of-range values", "{\"unlockedGameTypes\":[1,2,77,-1],\"unlockedGameFeatures\":[0,9],\"selectedGameType\":99,"
                + "\"quantumChallengeIndex\":-4,\"ladderPositions\":[{\"gameType\":2,\"currentLadderPosition\":-3}],"
                + "\"completedGames\":[{\"gameType\":40,\"leftPlayerScore\":3}],"
                + "\"challenges\":[{\"challengeName\":\"A\",\"challengeRequirements\":[{\"gameEvent\":500},{\"gameEvent\":12,\"requiredValue\":6}]}],"
                + "\"completedChallenges\":[{\"challengeName\":\"B\",\"challengeRequirements\":[{\"gameEvent\":-2},{\"gameEvent\":12}]}]}",
                false, p =>
                {
                    // In a list of enum values the unknown ones are dropped: 1, 2, 77 and -1 leave
                    // just 1 and 2.
                    Assert.Equal(new[] { GameType.Bramblewick, GameType.TheAshesWorldCup }, p.unlockedGameTypes);
                    Assert.Equal(new[] { GameFeatureType.CustomizeAshesWorldCupGame }, p.unlockedGameFeatures);
                    // A single enum field can't be dropped as a list entry can, so 99 falls back
                    // to None.
                    Assert.Equal(GameType.None, p.selectedGameType);
                    Assert.Equal(0, p.quantumChallengeIndex);
                    // The negative position becomes 0 and the ladder entry stays, so the player
                    // keeps the ladder but starts it from the bottom value.
                    Assert.Equal(0, p.ladderPositions.Single().currentLadderPosition);
                    // Game type 40 turns into None, yet the record survives with its score of 3.
                    Assert.Equal((GameType.None, 3), (p.completedGames.Single().gameType, p.completedGames.Single().leftPlayerScore));
                    // A requirement with an unknown event is removed whole instead of being reset:
                    // 500 goes, and 12, which is ScoredSix, stays.
                    Assert.Equal(GameEvent.ScoredSix, p.challenges.Single().challengeRequirements.Single().gameEvent);
                    // Finished challenges get the same cleaning as current ones: -2 goes and 12
                    // stays.
                    Assert.Equal(GameEvent.ScoredSix, p.completedChallenges.Single().challengeRequirements.Single().gameEvent);
                }
            },
            {
                "wrong kinds and nulls", "{\"gameOptions\":{\"isAudioMuted\":\"yes\",\"isMusicMuted\":true,\"language\":null},"
                + "\"olympus\":null,\"completedGames\":null,\"unlockedGameModifiers\":[\"Big Heads\",4],\"quantumChallengeIndex\":1.5,"
                + "\"selectedGameType\":3,\"someFutureKey\":{\"x\":1}}",
                false, p =>
                {
                    // The text "yes" is not a boolean, so this one field takes its default while
                    // isMusicMuted beside it is still read.
                    Assert.False(p.gameOptions.isAudioMuted);
                    Assert.True(p.gameOptions.isMusicMuted);
                    Assert.Equal("", p.gameOptions.language);
                    // A null object or list in the text is replaced by a usable one, so callers
                    // needn't test for null.
                    Assert.NotNull(p.olympus);
                    Assert.Empty(p.completedGames);
                    // The number 4 becomes an empty string and keeps its place, so this list stays
                    // two long, unlike the enum lists, which shrink.
                    Assert.Equal(new[] { "Big Heads", "" }, p.unlockedGameModifiers);
                    // 1.5 is not a whole number, and it gives 0 instead of being rounded to 1 or
                    // 2.
                    Assert.Equal(0, p.quantumChallengeIndex);
                    Assert.Equal(GameType.WorldWar, p.selectedGameType);
                }
            },
        };

        [Theory]
        [MemberData(nameof(StoredTexts))]
        public void ABadStoredTextNeverStopsTheGameAndIsNeverLost(string name, string text, bool unreadable, Action<PlayerProfile> check)
        {
            // The label only tells the cases apart in the test results; the discard counts as a
            // use of the parameter.
            _ = name;
            // Has to come before Manager.Profile is read, since that read does the loading.
            Prefs.SetString(PlayerProfileManager.key_data, text);

            PlayerProfile profile = Manager.Profile;

            check(profile);
            if (unreadable)
            {
                Assert.Equal(new[] { GameType.Bramblewick }, profile.unlockedGameTypes);
                // The text is kept exactly as it was under a second key, because the next save
                // overwrites key_data.
                Assert.Equal(text, Prefs.GetString(PlayerProfileManager.UnreadableKey));
                Assert.Equal(1, Errors);
                // TryTake uses the notice up: the first call gets true and the second false, so
                // the player is told once.
                Assert.True(ProfileNotice.TryTake());
                Assert.False(ProfileNotice.TryTake());
            }
            else
            {
                Assert.False(Prefs.HasKey(PlayerProfileManager.UnreadableKey));
                Assert.Equal(0, Errors);
                // The out-of-range case holds nine bad values, fewer than the dozen that are named
                // one by one. A range is checked, so the exact number of warnings per case is free
                // to change.
                Assert.InRange(Warnings, 1, 12);
                Assert.False(ProfileNotice.IsPending);
            }
            // a save afterwards writes a whole, readable profile
            Manager.SaveProfile();
            Assert.Equal(Json.ToJson(profile), Json.ToJson(Manager.LoadProfile()));
        }

        /// <summary>
        /// Covers how kept texts are named: the first takes UnreadableKey itself, later ones add
        /// .2, .3 and so on, and a text that is already kept takes no new name.
        /// </summary>
        [Fact]
        public void ASecondUnreadableTextTakesTheNextNameAndTheSameTextIsKeptOnce()
        {
            Prefs.SetString(PlayerProfileManager.key_data, "{broken");
            Manager.LoadProfile();
            // An empty array parses as JSON but is not an object, so it is kept as a second
            // unreadable text.
            Prefs.SetString(PlayerProfileManager.key_data, "[]");
            Manager.LoadProfile();
            // a relaunch before anything saved finds the same text again
            Manager.LoadProfile();

            Assert.Equal("{broken", Prefs.GetString(PlayerProfileManager.UnreadableKey));
            Assert.Equal("[]", Prefs.GetString(PlayerProfileManager.UnreadableKey + ".2"));
            // The third load met "[]" again and found it already kept under .2. Without that
            // comparison, each launch before a save would add another copy.
            Assert.False(Prefs.HasKey(PlayerProfileManager.UnreadableKey + ".3"));

            // a third, different one takes the name after
            Prefs.SetString(PlayerProfileManager.key_data, "null");
            Manager.LoadProfile();
            Assert.Equal("null", Prefs.GetString(PlayerProfileManager.UnreadableKey + ".3"));
            // Earlier copies stay as they were when a new one is added.
            Assert.Equal("[]", Prefs.GetString(PlayerProfileManager.UnreadableKey + ".2"));
        }

        [Fact]
        public void ASaveAndAKeptBadTextAreOnDiskBeforeTheFrameEnds()
        {
            // The random name gives each run a folder of its own, so runs at the same time can't
            // disturb each other.
            string folder = Path.Combine(Path.GetTempPath(), "fwb-profile-" + Guid.NewGuid().ToString("N"));
            try
            {
                // The switch to a disk store must come before the profile is first read, or the
                // torn text below would not be the one loaded.
                Prefs.Use(PrefsStore.OpenFolder(folder));
                Prefs.SetString(PlayerProfileManager.key_data, "{torn");
                // Reading Profile loads the torn text and keeps a copy of it; the added game type
                // is in memory only until SaveProfile.
                Manager.Profile.unlockedGameTypes.Add(GameType.RoyalBadminton);

                // A second store opened on the same folder sees only what has reached the disk. No
                // frame is run in between, so a write put off until the end of the frame would be
                // missing here.
                PrefsStore afterLoad = PrefsStore.OpenFolder(folder);
                Assert.Equal("{torn", afterLoad.GetString(PlayerProfileManager.UnreadableKey));

                Manager.SaveProfile();
                PrefsStore reread = PrefsStore.OpenFolder(folder);
                Assert.Equal(Prefs.GetString(PlayerProfileManager.key_data), reread.GetString(PlayerProfileManager.key_data));
                // A new profile's text has no 9 in it, so the digit can only come from the
                // RoyalBadminton added above.
                Assert.Contains("9", reread.GetString(PlayerProfileManager.key_data), StringComparison.Ordinal);
            }
            finally
            {
                // Runs even when a check fails: Prefs leaves the folder before it is deleted, and
                // later tests get memory storage again.
                Prefs.UseMemory();
                if (Directory.Exists(folder)) Directory.Delete(folder, true);
            }
        }

        [Fact]
        public void APrefsFileTheStoreSetAsideIsAnnouncedLikeAnUnreadableProfile()
        {
            string folder = Path.Combine(Path.GetTempPath(), "fwb-profile-" + Guid.NewGuid().ToString("N"));
            try
            {
                Directory.CreateDirectory(folder);
                // The store's own file is cut off here, not the profile text inside it, so the
                // manager has no profile text to read and starts a new profile.
                File.WriteAllText(Path.Combine(folder, PrefsStore.FileName), "{\"version\":1,\"strings\":{\"key_data\":");
                Prefs.Use(PrefsStore.OpenFolder(folder));

                Assert.Equal(new[] { GameType.Bramblewick }, Manager.Profile.unlockedGameTypes);
                // The player loses a profile in this case too, so the same single notice is raised
                // although the manager met no bad text itself.
                Assert.True(ProfileNotice.TryTake());
                Assert.False(ProfileNotice.TryTake());
            }
            finally
            {
                Prefs.UseMemory();
                if (Directory.Exists(folder)) Directory.Delete(folder, true);
            }
        }

        /// <summary>
        /// Builds a challenge asset with one requirement, three HitDuck events; without an unlock,
        /// completing it gives no reward.
        /// </summary>
        static Challenge NewChallenge(string name, Unlock? unlock = null)
        {
            var challenge = DataAsset.CreateInstance<Challenge>();
            challenge.name = name;
            challenge.unlock = unlock;
            challenge.challengeRequirements.Add(new ChallengeRequirement { gameEvent = GameEvent.HitDuck, requiredValue = 3 });
            return challenge;
        }

        /// <summary>
        /// Keeps the order of the list, so a result such as "A D C" also shows which slot each
        /// challenge holds.
        /// </summary>
        static string Names(List<ChallengeData> list) => string.Join(" ", list.Select(x => x.challengeName));

        [Fact]
        public void CompletingTheMiddleChallengeRefillsItsSlotUntilThePoolIsUsedUp()
        {
            const string unlockPath = "Unlocks/Test World War";
            // Registered resources can outlast one test, so the path is registered only if it
            // isn't there yet. A challenge's stored data carries its unlock only as a name, and
            // the path ends in that same name.
            if (!Resources.IsRegistered(unlockPath))
                Resources.Register(unlockPath, () => new GameTypeUnlock { name = "Test World War", gameTypeToUnlock = GameType.WorldWar });
            Challenge a = NewChallenge("A"), b = NewChallenge("B", Resources.Load<Unlock>(unlockPath)), c = NewChallenge("C"), d = NewChallenge("D");
            GameConfig config = Globals.Instance.GameConfig!;
            // The configuration is shared, so the pool is emptied first; otherwise another
            // challenge could be dealt in place of D.
            config.challenges.Clear();
            config.challenges.AddRange(new[] { a, b, c, d });

            Manager.AddChallenge(a, 0, true, false);
            Manager.AddChallenge(c, 7, true, false);     // beyond the end: goes last
            // B goes in at index 1, between A and C, so C moves up to make room.
            ChallengeData middle = Manager.AddChallenge(b, 1, false, false);
            Assert.Equal("A B C", Names(Manager.Profile.challenges));
            // The event and the required count are copied from the asset, and progress starts at
            // 0.
            Assert.Equal((GameEvent.HitDuck, 3, 0), (middle.challengeRequirements[0].gameEvent, middle.challengeRequirements[0].requiredValue, middle.challengeRequirements[0].currentValue));
            Assert.Equal("Test World War", middle.unlockName);

            // Returns the challenge that fills the freed slot, or null when the pool has none
            // left. D is chosen because A and C are already held and B has just been finished.
            ChallengeData? next = Manager.CompleteChallenge(middle);

            Assert.Equal("D", next!.challengeName);
            Assert.Equal("A D C", Names(Manager.Profile.challenges));
            // A and C were added with different flags from B, yet after a completion no held
            // challenge is frozen.
            Assert.All(Manager.Profile.challenges, x => Assert.False(x.isFrozen));
            // Completing B also granted its unlock, which opens WorldWar.
            Assert.True(Manager.IsUnlockedGameType(GameType.WorldWar));

            // With A and C held and B and D finished, nothing is left to deal, so the slot closes
            // and the list shrinks to two.
            Assert.Null(Manager.CompleteChallenge(next));
            Assert.Equal("A C", Names(Manager.Profile.challenges));
            Assert.Equal("B D", Names(Manager.Profile.completedChallenges));
            Assert.Contains("\"completedChallenges\":[{\"challengeName\":\"B\"", Prefs.GetString(PlayerProfileManager.key_data), StringComparison.Ordinal);
            // the last completion, with nothing to replace it, is saved too
            Assert.Equal("B D", Names(Manager.LoadProfile().completedChallenges));
            Assert.Equal(0, Errors);
        }

        /// <summary>
        /// Replaces the contents of the shared pool. Order matters, since challenges are dealt from
        /// the front, and null entries are allowed.
        /// </summary>
        static void UsePool(params Challenge[] pool)
        {
            GameConfig config = Globals.Instance.GameConfig!;
            config.challenges.Clear();
            config.challenges.AddRange(pool);
        }

        // the finished challenge leaves whichever slot it held, and the pool's next one takes that very slot
        [Theory]
        [InlineData(0, "D B C")]
        [InlineData(2, "A B D")]
        public void ACompletedChallengeGivesUpItsOwnSlot(int slot, string expected)
        {
            Challenge a = NewChallenge("A"), b = NewChallenge("B"), c = NewChallenge("C"), d = NewChallenge("D");
            UsePool(a, b, c, d);
            Manager.AddChallenge(a, 0, false, false);
            Manager.AddChallenge(b, 1, false, false);
            Manager.AddChallenge(c, 2, false, false);

            // Taken from the held list itself, because the check at the end needs the very object
            // the profile holds.
            ChallengeData done = Manager.Profile.challenges[slot];
            Manager.CompleteChallenge(done);

            Assert.Equal(expected, Names(Manager.Profile.challenges));
            Assert.Equal(expected, Names(Manager.LoadProfile().challenges));
            // The challenge object is moved to the finished list, not copied. This also shows that
            // LoadProfile above did not replace the held profile.
            Assert.Same(done, Manager.Profile.completedChallenges.Single());
        }

        // a profile with no challenge yet is dealt the pool's first three, gaps skipped, and saved at once; an
        // empty pool deals nothing and writes nothing, and a profile already holding one is left alone
        [Theory]
        [InlineData("A - B C D", "", "A B C", true)]
        [InlineData("A B", "", "A B", true)]
        [InlineData("-", "", "", false)]
        [InlineData("A B C", "X", "X", false)]
        public void AFreshProfileIsDealtThePoolsFirstThreeAndSaved(string pool, string held, string dealt, bool seeded)
        {
            // A dash becomes a null entry, so "A - B C D" tests that a gap is stepped over and
            // doesn't use up one of the three places.
            UsePool(pool.Split(' ').Select(n => n == "-" ? null! : NewChallenge(n)).ToArray());
            if (held.Length > 0) Manager.Profile.challenges.Add(new ChallengeData { challengeName = held });

            // The return value says whether anything was dealt, and the checks below tie it to
            // whether anything was saved.
            Assert.Equal(seeded, Manager.SeedStartingChallenges());

            Assert.Equal(dealt, Names(Manager.Profile.challenges));
            Assert.All(Manager.Profile.challenges, c => Assert.False(c.isFrozen));
            Assert.Equal(seeded, Prefs.HasKey(PlayerProfileManager.key_data));
            if (seeded) Assert.Equal(dealt, Names(Manager.LoadProfile().challenges));
        }

        // the developer panel's unlocks and dummy games are on disk as soon as they are made
        [Theory]
        [InlineData("types")]
        [InlineData("dummy")]
        public void TheDeveloperPanelsChangesAreSavedAtOnce(string change)
        {
            if (change == "types") Manager.UnlockAllGameTypes();
            else Manager.AddDummyCompletedGame(GameType.WorldWar);

            // Read back from storage, since checking the held profile would pass even if the
            // change had never been saved.
            PlayerProfile stored = Manager.LoadProfile();
            if (change == "types") Assert.Contains(GameType.UltraCricketIntermission, stored.unlockedGameTypes);
            else Assert.Equal((GameType.WorldWar, false, 0, 0), (stored.completedGames.Single().gameType, stored.completedGames.Single().isLadderGame, stored.completedGames.Single().leftPlayerScore, stored.completedGames.Single().rightPlayerScore));
        }

        // a player who has finished every challenge they had is not dealt the first three again
        [Fact]
        public void AProfileWithOnlyFinishedChallengesIsNotDealtNewOnes()
        {
            UsePool(NewChallenge("A"), NewChallenge("B"));
            // The current list is empty here, as in a new profile; only the finished list tells
            // the two apart.
            Manager.Profile.completedChallenges.Add(new ChallengeData { challengeName = "A" });
            Assert.False(Manager.SeedStartingChallenges());
            Assert.Empty(Manager.Profile.challenges);
            Assert.False(Prefs.HasKey(PlayerProfileManager.key_data));
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void ANewProfileStartsWithTheConfigurationsModesAndModifiers(bool save)
        {
            GameConfig config = Globals.Instance.GameConfig!;
            var bigHeads = DataAsset.CreateInstance<GravityModifier>();
            bigHeads.name = "Big Heads";
            config.startingGameTypes = new List<GameType> { GameType.Bramblewick, GameType.RoyalBadminton };
            // The configuration holds modifier assets while the profile stores their names, which
            // is why the asset is given a name first.
            config.startingGameModifiers = new List<GameModifier> { bigHeads };
            PlayerProfile old = Manager.Profile;
            // An extra unlock in the old profile would show up below if the new one took anything
            // over from it.
            old.unlockedGameTypes.Add(GameType.WorldWar);

            Manager.CreateNewPlayerProfile(save);

            PlayerProfile fresh = Manager.Profile;
            Assert.NotSame(old, fresh);
            Assert.Equal(config.startingGameTypes, fresh.unlockedGameTypes);
            // The list must be a copy: if it were shared, unlocking a mode for the player would
            // also change the configuration's starting modes.
            Assert.NotSame(config.startingGameTypes, fresh.unlockedGameTypes);
            Assert.Equal("Big Heads", fresh.unlockedGameModifiers.Single());
            Assert.Equal(GameType.Bramblewick, fresh.selectedGameType);
            Assert.Equal(save, Prefs.HasKey(PlayerProfileManager.key_data));
            if (save) Assert.Equal(Json.ToJson(fresh), Prefs.GetString(PlayerProfileManager.key_data));
        }

        // forgetting a ladder is saved at once; forgetting one that was never climbed writes nothing
        [Theory]
        [InlineData(GameType.WorldWar, true)]
        [InlineData(GameType.UltraCricket, false)]
        public void ResettingALadderSavesOnlyWhenThereWasOne(GameType type, bool writes)
        {
            // Added in memory only, so key_data can exist afterwards only if ResetLadder wrote it.
            Manager.Profile.ladderPositions.Add(new LadderPositionData { gameType = GameType.WorldWar, currentLadderPosition = 2 });
            Manager.ResetLadder(type);
            Assert.Equal(writes, Prefs.HasKey(PlayerProfileManager.key_data));
            Assert.Equal(writes ? 0 : 1, Manager.Profile.ladderPositions.Count);
            if (writes) Assert.Empty(Manager.LoadProfile().ladderPositions);
        }

        // a stored text full of bad values names a dozen of them and counts the rest in one line
        [Fact]
        public void ManyBadValuesAreReportedADozenAndTheRestCounted()
        {
            // Twenty ladders with one bad value each give twelve named warnings and one line for
            // the other eight, thirteen in all.
            string ladders = string.Join(",", Enumerable.Repeat("{\"gameType\":2,\"currentLadderPosition\":-1}", 20));
            Prefs.SetString(PlayerProfileManager.key_data, "{\"ladderPositions\":[" + ladders + "]}");

            // Reading the profile triggers the load, so it has to come before the warnings are
            // counted.
            Assert.All(Manager.Profile.ladderPositions, l => Assert.Equal(0, l.currentLadderPosition));
            Assert.Equal(13, Warnings);
            Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Text == "PlayerProfileManager: 8 more values of the stored profile could not be used");
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void UnlockingEverythingTwiceListsEachOnceAndMarkedSavesWriteOnce()
        {
            Manager.UnlockAllGameTypes();
            Manager.UnlockAllGameTypes();
            // Values 1 to 12 each appear once, though Bramblewick was already unlocked and the
            // call was made twice.
            Assert.Equal(Enumerable.Range(1, 12).Select(i => (GameType)i), Manager.Profile.unlockedGameTypes);
            Assert.Equal(new[] { GameFeatureType.CustomizeAshesWorldCupGame }, Manager.Profile.unlockedGameFeatures);

            // Unlocking has already saved the profile, so the key is removed to show what the
            // conditional save does.
            Prefs.DeleteKey(PlayerProfileManager.key_data);
            Manager.ProfileDataIsModified();
            Manager.ConditionalSaveProfile();
            Assert.True(Prefs.HasKey(PlayerProfileManager.key_data));
            Prefs.DeleteKey(PlayerProfileManager.key_data);
            // The save before this one cleared the mark, so a second call without a new change
            // writes nothing.
            Manager.ConditionalSaveProfile();
            Assert.False(Prefs.HasKey(PlayerProfileManager.key_data));

            Manager.AddDummyCompletedGame(GameType.QuantumCricket);
            Manager.ResetLadder(GameType.QuantumCricket);
            Assert.Equal((GameType.QuantumCricket, false, 0, 0), Manager.Profile.completedGames.Select(g => (g.gameType, g.isLadderGame, g.leftPlayerScore, g.rightPlayerScore)).Single());
        }

        /// <summary>
        /// These names hold a path separator or climb to a parent folder. Each of the three lookups
        /// refuses them with one warning and a null result, so an edited profile can't reach assets
        /// elsewhere.
        /// </summary>
        [Theory]
        [InlineData("../GameConfig")]
        [InlineData("Team Upgrades/Pads")]
        [InlineData("..")]
        [InlineData("a\\b")]
        public void NamesFromTheProfileAreLookedUpOnlyInTheirFolder(string name)
        {
            GameConfig config = Globals.Instance.GameConfig!;
            Assert.True(config.GetTeamAssetByName(name) == null);
            Assert.True(config.GetGameModifierAssetByName(name) == null);
            Assert.True(config.GetUnlockAssetByName(name) == null);
            Assert.Equal(3, Warnings);
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TheOptionsStoredOnTheirOwnKeepTheirLanguage()
        {
            // The options have their own storage apart from the profile, one Prefs key per option,
            // with booleans held as 1 or 0.
            new GameOptionsData { language = "arabic", isUIHidden = true }.Save();
            var read = new GameOptionsData();
            read.Load();
            Assert.Equal("arabic", read.language);
            Assert.True(read.isUIHidden);
            Assert.Equal(1, Prefs.GetInt("isUIHidden"));
        }

        [Fact]
        public void TheProfileIsReadyOnceTheCloudManagerHasHadItsFirstUpdate()
        {
            int fired = 0;
            CloudManager.Initialised += () => fired++;
            var cloud = new SceneObject("CloudManager").AddComponent<CloudManager>();
            // Adding the component is not enough; IsReady turns true only after the first frame
            // has run its update.
            Assert.False(PlayerProfileManager.IsReady);
            Host.RunFrame(Frame);
            Assert.True(PlayerProfileManager.IsReady);
            int late = 0;
            // The event isn't replayed for late subscribers and doesn't fire again on the second
            // frame, which gives the counts 1 and 0.
            CloudManager.Initialised += () => late++;
            Host.RunFrame(Frame);
            Assert.Equal((1, 0), (fired, late));
            // no cloud in this edition: nothing merges, the save is dropped
            Assert.Null(cloud.GetPlayerCloudData());
            Manager.UpdateProfileFromCloud();
            Manager.SaveProfileToCloud(true);
            Assert.Equal(new[] { GameType.Bramblewick }, Manager.Profile.unlockedGameTypes);
        }

        [Fact]
        public void TheTitleTellsOfAnUnreadableProfileOnce()
        {
            if (!Resources.IsRegistered(StringBanks.Folder + "en")) StringBanks.Register();
            LocalisationStartup.EnsureStarted();
            // GetOrKey gives back the key itself when a text is missing, so a language without
            // this entry would show the raw key to the player.
            foreach (string language in new[] { "en", "chinese", "arabic" })
                Assert.Contains(ProfileNotice.TextKey, Resources.Load<StringBank>(StringBanks.Folder + language)!.Keys);
            // Stored before the title loads, so that the profile is found unreadable by the time
            // the title looks for a notice.
            Prefs.SetString(PlayerProfileManager.key_data, "{\"unlockedGameTypes\":");
            LoadAndSettle(Game.Spine.Scenes.TITLE_SCREEN);
            Host.RunFrame(Frame);
            SceneObject? notice = SceneObject.Find(Game.Content.Frontend.TitleScreenScene.ProfileNoticeName);
            Assert.True(notice && notice!.activeSelf);
            Assert.Equal(Localization.GetOrKey(ProfileNotice.TextKey), notice.GetComponent<WorldText>()!.text);
            // The check above would also pass if both sides were the bare key; looking for real
            // words rules that out.
            Assert.Contains("could not be read", notice.GetComponent<WorldText>()!.text, StringComparison.Ordinal);

            // The first visit used the notice up, so a second load of the same scene must show
            // none.
            LoadAndSettle(Game.Spine.Scenes.TITLE_SCREEN);
            Host.RunFrame(Frame);
            // found only while shown
            Assert.True(SceneObject.Find(Game.Content.Frontend.TitleScreenScene.ProfileNoticeName) == null);
        }
    }
}
