using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using Engine;
using Game.Frontend;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Progression
{
    // what the profile keeps through damage and relaunches, what each challenge change writes, and what the
    // read-back report names
    public class ProfileKeepingTests : StartupFixture
    {
        readonly string folder = Path.Combine(Path.GetTempPath(), "fwb-keeping-" + Guid.NewGuid().ToString("N"));

        static PlayerProfileManager Manager => PlayerProfileManager.Instance;

        static int Warnings => Log.Count(LogLevel.Warning);

        public override void Dispose()
        {
            Prefs.UseMemory();
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
            base.Dispose();
            GC.SuppressFinalize(this);
        }

        string MainPath => Path.Combine(folder, PrefsStore.FileName);

        static string PrefsFile(string keyData) =>
            "{\"version\":1,\"strings\":{\"key_data\":" + JsonSerializer.Serialize(keyData) + "}}";

        void Relaunch()
        {
            StaticResets.RunAll();
            Prefs.Use(PrefsStore.OpenFolder(folder));
        }

        // a damaged profile beside a readable backup: the backup's profile is what the next launches find too,
        // even when nothing is saved in between, and the backup is never set aside as damaged; a damaged text is
        // kept under its own key, a number is no text to keep
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void ARestoredBackupOutlivesRelaunchesWithoutASave(bool damagedText)
        {
            var progressed = new PlayerProfile();
            progressed.unlockedGameTypes.AddRange(new[] { GameType.Bramblewick, GameType.WorldWar, GameType.RoyalBadminton });
            Directory.CreateDirectory(folder);
            File.WriteAllText(MainPath, damagedText ? PrefsFile("{torn") : "{\"version\":1,\"strings\":{\"key_data\":5}}");
            File.WriteAllText(MainPath + ".bak", PrefsFile(Json.ToJson(progressed)));
            Prefs.Use(PrefsStore.OpenFolder(folder));

            for (int launch = 0; launch < 3; launch++)
            {
                Assert.Equal(progressed.unlockedGameTypes, Manager.Profile.unlockedGameTypes);
                if (damagedText) Assert.Equal("{torn", Prefs.GetString(PlayerProfileManager.UnreadableKey));
                else Assert.False(Prefs.HasKey(PlayerProfileManager.UnreadableKey));
                Relaunch();
            }
            Assert.False(File.Exists(MainPath + ".bak.kept"));
        }

        // a key_data that holds a number is damage, not absence: told, a fresh profile, and no empty text kept
        [Fact]
        public void AProfileKeyHoldingANumberIsToldAsDamage()
        {
            Prefs.SetInt(PlayerProfileManager.key_data, 5);

            Assert.Equal(new[] { GameType.Bramblewick }, Manager.Profile.unlockedGameTypes);
            Assert.True(ProfileNotice.TryTake());
            Assert.Equal(1, Errors);
            Assert.False(Prefs.HasKey(PlayerProfileManager.UnreadableKey));
        }

        static Challenge NewChallenge(string name)
        {
            var challenge = DataAsset.CreateInstance<Challenge>();
            challenge.name = name;
            challenge.challengeRequirements.Add(new ChallengeRequirement { gameEvent = GameEvent.HitDuck, requiredValue = 2 });
            return challenge;
        }

        // a card dealt with a save is on disk at once, one without waits for the next save
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void ADealtChallengeIsStoredWhenAskedTo(bool save)
        {
            Manager.AddChallenge(NewChallenge("A"), 0, false, save);
            Assert.Equal(save, Prefs.HasKey(PlayerProfileManager.key_data));
            if (save) Assert.Equal("A", Manager.LoadProfile().challenges.Single().challengeName);
        }

        // no challenge is no card: refused before it reaches the profile, which keeps no empty record
        [Fact]
        public void NoChallengeIsRefusedAndLeavesTheProfileAsItWas()
        {
            Assert.Throws<ArgumentNullException>(() => Manager.AddChallenge(null!, 0, false, true));
            Assert.Throws<ArgumentNullException>(() => Manager.CompleteChallenge(null!));
            Assert.Empty(Manager.Profile.challenges);
            Assert.Empty(Manager.Profile.completedChallenges);
            Assert.False(Prefs.HasKey(PlayerProfileManager.key_data));
        }

        // gaps in the pool are passed over when a finished card's slot is refilled
        [Fact]
        public void TheRefillPassesOverGapsInThePool()
        {
            Challenge a = NewChallenge("A"), b = NewChallenge("B");
            GameConfig config = Globals.Instance.GameConfig!;
            config.challenges.Clear();
            config.challenges.AddRange(new[] { a, null!, b });
            ChallengeData first = Manager.AddChallenge(a, 0, false, false);

            Assert.Equal("B", Manager.CompleteChallenge(first)!.challengeName);
            Assert.Equal("B", Manager.LoadProfile().challenges.Single().challengeName);
        }

        // the developer panel's every modifier, sub-folders too, each listed once however often it is pressed
        [Fact]
        public void UnlockingEveryModifierListsEachOnceAndSavesIt()
        {
            foreach (string path in new[] { "GameModifiers/Keeping Test A", "GameModifiers/Sub/Keeping Test B", "Elsewhere/Keeping Test C" })
                if (!Resources.IsRegistered(path))
                {
                    string name = path[(path.LastIndexOf('/') + 1)..];
                    Resources.Register<GameModifier>(path, () => { var m = DataAsset.CreateInstance<GravityModifier>(); m.name = name; return m; });
                }
            Manager.UnlockAllGameModifiers();
            Manager.UnlockAllGameModifiers();

            string[] expected = Resources.LoadAll<GameModifier>("GameModifiers").Select(m => m.name).Distinct().ToArray();
            Assert.Contains("Keeping Test A", expected);
            Assert.Contains("Keeping Test B", expected);
            Assert.DoesNotContain("Keeping Test C", Manager.Profile.unlockedGameModifiers);
            Assert.Equal(expected, Manager.Profile.unlockedGameModifiers);
            Assert.Equal(expected, Manager.LoadProfile().unlockedGameModifiers);
        }

        // with no cloud manager at all the cloud save is simply skipped
        [Fact]
        public void ACloudSaveWithNoCloudDoesNothing()
        {
            Manager.SaveProfileToCloud(true);
            Assert.False(Prefs.HasKey(PlayerProfileManager.key_data));
            Assert.Equal(0, Errors);
        }

        static readonly string[] ReportedPaths = { "ladderPositions[1].currentLadderPosition", "gameOptions.isAudioMuted", "olympus", "unlockedGameModifiers[0]", "unlockedGameFeatures" };

        // each value that could not be used is named by its path, nested and in lists, and a long one is cut short
        [Fact]
        public void TheReadBackReportNamesEachUnusedValueByItsPath()
        {
            string longName = new string('x', 80);
            Prefs.SetString(PlayerProfileManager.key_data,
                "{\"ladderPositions\":[{\"gameType\":2,\"currentLadderPosition\":1},{\"gameType\":2,\"currentLadderPosition\":-1}],"
                + "\"gameOptions\":{\"isAudioMuted\":\"yes\"},\"olympus\":null,\"unlockedGameModifiers\":[{\"n\":\"" + longName + "\"}],"
                + "\"unlockedGameFeatures\":7}");

            _ = Manager.Profile;

            string[] lines = Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text).ToArray();
            string[] paths = lines.Select(l => l.Split('"')[1]).ToArray();
            Assert.Equal(ReportedPaths, paths);
            Assert.Contains("(-1); it reads 0", lines[0], StringComparison.Ordinal);
            string cut = lines[3];
            Assert.Contains("{\"n\":\"" + new string('x', 54) + "…", cut, StringComparison.Ordinal);
            Assert.DoesNotContain(new string('x', 55), cut, StringComparison.Ordinal);
            Assert.Equal(5, Warnings);
            Assert.Equal(0, Errors);
        }
    }
}
