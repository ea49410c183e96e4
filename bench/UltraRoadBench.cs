using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;

namespace Bench
{
    /// <summary>
    /// Whole ultra matches the way a player meets them, the computer on both sides: from the join screen
    /// through the story, both games or three, the interludes, the trophy fight and the knighting, each match
    /// in a fresh host seeded differently. `bench -- ultra-road [matches] [firstSeed] [maxFramesPerMatch]`
    /// prints a line per match (the scenes it went through, its games, rounds and game time) and the total;
    /// it fails when a match never reaches the knighting or logs an error.
    /// </summary>
    [BenchCommand("ultra-road")]
    public sealed class UltraRoadBench : IBenchCommand
    {
        public int Run(string[] args)
        {
            int matches = args.Length > 0 && int.TryParse(args[0], out int m) ? m : 20;
            int firstSeed = args.Length > 1 && int.TryParse(args[1], out int s) ? s : 1;
            int maxFrames = args.Length > 2 && int.TryParse(args[2], out int f) ? f : 400000;
            int knighted = 0, failed = 0;
            double totalSeconds = 0, longest = 0;
            for (int seed = firstSeed; seed < firstSeed + matches; seed++)
            {
                (bool reached, int errors, double seconds) = PlayMatch(seed, maxFrames);
                if (reached && errors == 0) knighted++;
                else failed++;
                totalSeconds += seconds;
                longest = Math.Max(longest, seconds);
            }
            MatchMeter.Line("matches", matches, "F0");
            MatchMeter.Line("knighted", knighted, "F0");
            MatchMeter.Line("failed", failed, "F0");
            MatchMeter.Line("mean_match_game_seconds", totalSeconds / Math.Max(1, matches), "F1");
            MatchMeter.Line("longest_match_game_seconds", longest, "F1");
            return failed == 0 ? 0 : 1;
        }

        static (bool reached, int errors, double seconds) PlayMatch(int seed, int maxFrames)
        {
            var meter = new MatchMeter();
            bool reached = false;
            var road = new List<string>();
            int reloads = 0;
            void OnLoaded(Scene scene, LoadSceneMode _)
            {
                if (scene.name == Game.Spine.Scenes.ULTRA_CRICKET || scene.name == Game.Spine.Scenes.ULTRA_CRICKET_REMAINING_SCORE) reloads++;
                else road.Add(scene.name);
                if (scene.name == Game.Spine.Scenes.KNIGHTING_ULTRA) reached = true;
            }
            // what the game said last, shown when a match never reaches the knighting
            var tail = new Queue<string>();
            void OnLog(LogEntry e)
            {
                tail.Enqueue(e.Text);
                if (tail.Count > 40) tail.Dequeue();
            }
            Scenes.sceneLoaded += OnLoaded;
            Log.EntryAdded += OnLog;
            try
            {
                using EngineHost host = CupBench.StartHost(meter, Game.Spine.Scenes.JOIN_ULTRA_CRICKET, out int errorsBefore, () => Engine.Random.InitState(seed));
                CupBench.Play(host, meter, maxFrames, false, null, () => reached);
                int errors = Log.Count(LogLevel.Error) - errorsBefore;
                Globals g = Globals.Instance;
                double seconds = Time.time;
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                    "match seed={0} knighted={1} games={2}-{3} rounds={4} match_loads={5} game_seconds={6:F1} frames={7} errors={8} road={9}",
                    seed, reached ? 1 : 0, g.leftAgeVictories, g.rightAgeVictories, g.roundNumber, reloads, seconds, meter.Frames, errors, string.Join(">", road)));
                if (!reached)
                {
                    GameRules? rules = GameRules.Instance;
                    Console.Error.WriteLine("stuck in " + Scenes.Active.name + " round type " + (rules && rules!.currentGameModifier ? rules.currentGameModifier!.name : "none")
                                            + " time scale " + Time.timeScale.ToString(CultureInfo.InvariantCulture) + "; last lines:");
                    foreach (string line in tail) Console.Error.WriteLine("  " + line);
                }
                return (reached, errors, seconds);
            }
            finally
            {
                Scenes.sceneLoaded -= OnLoaded;
                Log.EntryAdded -= OnLog;
            }
        }
    }
}
