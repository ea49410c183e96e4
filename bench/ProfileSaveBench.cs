/*
 * Compares the allocation cost of saving a profile against two preference stores, first memory and
 * then a temporary folder. Run gives each store its own host, writes a generated profile as JSON
 * under the manager's key, and only then asks for the manager, so the stored text is in place
 * before the manager is first used in that pass. Measure then runs two save actions in turn, one
 * that raises a challenge count first and one that touches nothing. The host goes at the end of
 * each pass, and the folder is deleted once both are over.
 */
using System;
using System.IO;
using Engine;
using Game;
using Game.Content;

namespace Bench
{
    /// <summary>
    /// Bytes one profile save allocates once warm, for a well-played profile: `bench -- profilesave [saves]`
    /// prints a line per case (a challenge count moved, nothing changed), kept in memory and written to a file.
    /// </summary>
    [BenchCommand("profilesave")]
    public sealed class ProfileSaveBench : IBenchCommand
    {
        public int Run(string[] args)
        {
            // A missing or unreadable count falls back to 200; a readable one is used as it
            // stands.
            int saves = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 200;
            // The process id keeps the folders of two benches running at once apart.
            string folder = Path.Combine(Path.GetTempPath(), "fwb-profilesave-" + Environment.ProcessId);
            try
            {
                for (int disk = 0; disk < 2; disk++)
                {
                    bool onDisk = disk == 1;
                    using var host = new EngineHost();
                    ContentRegistry.RegisterAll();
                    GameStartup.BeforeFirstScene();
                    // The store must be chosen before SetString below, or the profile would be
                    // written to a different store from the one being measured.
                    if (onDisk) Prefs.Use(PrefsStore.OpenFolder(folder));
                    else Prefs.UseMemory();
                    Prefs.SetString(PlayerProfileManager.key_data, Json.ToJson(PlayedProfile()));
                    PlayerProfileManager manager = PlayerProfileManager.Instance;
                    // This count starts at 0 and needs 1,000,000; the default run raises it 20 +
                    // 200 = 220 times, so the challenge stays unfinished while it is measured.
                    ChallengeRequirementData counter = manager.Profile.challenges[0].challengeRequirements[0];
                    string where = onDisk ? "file" : "memory";
                    Console.WriteLine($"{where} profile_bytes={Prefs.GetString(PlayerProfileManager.key_data).Length}");
                    Console.WriteLine($"{where} changed={Measure(saves, () => { counter.currentValue++; manager.SaveProfile(); })}");
                    Console.WriteLine($"{where} unchanged={Measure(saves, () => manager.SaveProfile())}");
                }
            }
            finally
            {
                if (Directory.Exists(folder)) Directory.Delete(folder, true);
            }
            return 0;
        }

        /// <summary>
        /// Twenty unmeasured calls come first so that one-time allocations stay out of the average.
        /// The counter covers the calling thread alone, and the whole-number division drops the
        /// remainder: 1,999 bytes over 200 saves prints 9. The count is the divisor, so it must be
        /// above zero.
        /// </summary>
        static long Measure(int saves, Action save)
        {
            for (int i = 0; i < 20; i++) save();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < saves; i++) save();
            return (GC.GetAllocatedBytesForCurrentThread() - before) / saves;
        }

        static readonly string[] Modifiers = { "Big Head", "Low Gravity", "Slippery Pitch" };

        // Every mode open, three challenges under way, a few done, forty games played.
        static PlayerProfile PlayedProfile()
        {
            var profile = new PlayerProfile { selectedGameType = GameType.TheAshesWorldCup };
            for (var type = GameType.Bramblewick; type <= GameType.UltraCricketIntermission; type++) profile.unlockedGameTypes.Add(type);
            profile.unlockedGameModifiers.AddRange(Modifiers);
            for (int i = 0; i < 3; i++)
                profile.challenges.Add(new ChallengeData
                {
                    challengeName = "Challenge " + i,
                    unlockName = "Unlock " + i,
                    challengeRequirements =
                    {
                        new ChallengeRequirementData { gameEvent = GameEvent.ScoredSix, requiredValue = 1000000 },
                        new ChallengeRequirementData { gameEvent = GameEvent.CompletedAnyGame, currentValue = 3, requiredValue = 10 },
                    },
                });
            for (int i = 0; i < 6; i++)
                profile.completedChallenges.Add(new ChallengeData { challengeName = "Done " + i, unlockName = "Reward " + i });
            // Game types cycle through the values 1 to 8, five games each, and the two scores of a
            // game add up to 40.
            for (int i = 0; i < 40; i++)
                profile.completedGames.Add(new CompletedGameData { gameType = (GameType)(1 + i % 8), leftPlayerScore = i, rightPlayerScore = 40 - i });
            return profile;
        }
    }
}
