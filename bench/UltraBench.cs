using System;
using Engine;

namespace Bench
{
    /// <summary>
    /// A whole ultra cricket match played by the computer on both sides, headless, from the first decider to the
    /// trophy fight: `bench -- ultra [maxFrames] [--trace] [--alloc-types]` prints the same lines as `cup`, and the
    /// games won, the rounds and the stage cards.
    /// </summary>
    [BenchCommand("ultra")]
    public sealed class UltraBench : IBenchCommand
    {
        public int Run(string[] args)
        {
            int maxFrames = args.Length > 0 && int.TryParse(args[0], out int f) ? f : 600000;
            bool trace = Array.IndexOf(args, "--trace") >= 0;
            using var types = Array.IndexOf(args, "--alloc-types") >= 0 ? new AllocationTypes() : null;

            var meter = new MatchMeter();
            using var host = CupBench.StartHost(meter, Game.Spine.Scenes.ULTRA_CRICKET, out int errorsBefore);
            int cards = 0, intermissions = 0;
            bool over = false;
            Scenes.sceneLoaded += (scene, _) =>
            {
                if (scene.name == Game.Spine.Scenes.ULTRA_CRICKET_TROPHY_FIGHT) over = true;
                else if (scene.name.StartsWith(Game.Spine.Scenes.ULTRA_CRICKET_INTERMISSION, StringComparison.Ordinal)) intermissions++;
            };
            Log.EntryAdded += e =>
            {
                if (e.Text.StartsWith("play ", StringComparison.Ordinal)) cards++;
            };
            CupBench.Play(host, meter, maxFrames, trace, types, () => over);
            int errors = Log.Count(LogLevel.Error) - errorsBefore;
            Globals g = Globals.Instance;

            meter.Print();
            types?.Print();
            MatchMeter.Line("match_over", over ? 1 : 0, "F0");
            MatchMeter.Line("games_left", g.leftAgeVictories, "F0");
            MatchMeter.Line("games_right", g.rightAgeVictories, "F0");
            MatchMeter.Line("intermissions", intermissions, "F0");
            MatchMeter.Line("stage_cards", cards, "F0");
            MatchMeter.Line("rounds", g.roundNumber, "F0");
            MatchMeter.Line("errors", errors, "F0");
            MatchMeter.PrintWorld(host);
            return errors == 0 && over ? 0 : 1;
        }
    }
}
