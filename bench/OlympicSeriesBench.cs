using System;
using Engine;

namespace Bench
{
    /// <summary>
    /// The whole olympic series played by the computer, headless, from the opening card through every event and
    /// card to the menu: `bench -- olympics [maxFrames] [--trace]` prints the meter's lines, the scenes reached,
    /// the events finished and the golds won.
    /// </summary>
    [BenchCommand("olympics")]
    public sealed class OlympicSeriesBench : IBenchCommand
    {
        public int Run(string[] args)
        {
            int maxFrames = args.Length > 0 && int.TryParse(args[0], out int f) ? f : 600000;
            bool trace = Array.IndexOf(args, "--trace") >= 0;
            var meter = new MatchMeter();
            using var host = CupBench.StartHost(meter, Game.Spine.Scenes.OLYMPIC_TITLE_INTRO, out int errorsBefore);
            int scenes = 0;
            string last = "";
            Scenes.sceneLoaded += (scene, _) =>
            {
                if (scene.name == last) return;
                last = scene.name;
                scenes++;
                Console.Error.WriteLine($"scene={scene.name} frame={meter.Frames}");
            };
            CupBench.Play(host, meter, maxFrames, trace, null, () => Scenes.Active.name == Game.Spine.Scenes.MAIN_MENU);
            int errors = Log.Count(LogLevel.Error) - errorsBefore;
            meter.Print();
            MatchMeter.Line("scenes", scenes, "F0");
            MatchMeter.Line("events", OlympicGlobals.Instance!.olympicMedalScores.Count, "F0");
            MatchMeter.Line("golds", OlympicGlobals.Instance.GetGoldMedalCount(), "F0");
            MatchMeter.Line("reached_menu", Scenes.Active.name == Game.Spine.Scenes.MAIN_MENU ? 1 : 0, "F0");
            MatchMeter.Line("errors", errors, "F0");
            return errors == 0 && Scenes.Active.name == Game.Spine.Scenes.MAIN_MENU ? 0 : 1;
        }
    }
}
