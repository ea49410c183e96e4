using System;
using Engine;

namespace Bench
{
    /// <summary>
    /// A whole cup match played by the computer on both sides, headless, from the first ball to the winning
    /// one. `bench -- cup [maxFrames] [--trace] [--alloc-types] [--census]` prints name=value lines, the same as `round`, and the match's
    /// result; --trace lists each steady frame that allocated, on stderr; --alloc-types what was allocated, by type;
    /// --census what the library world held and what its step cost per body, pair and constraint; --seed N starts the
    /// game's random sequence from N once the match scene is loaded, for another match.
    /// </summary>
    [BenchCommand("cup")]
    public class CupBench : IBenchCommand
    {
        const float Dt = 1f / 60f;

        /// <summary>The match scene played.</summary>
        protected virtual string Scene => Game.Spine.Scenes.AWCGAME;

        /// <summary>Runs once the game has started, before the match scene's first frame.</summary>
        protected virtual void Prepare() { }

        /// <summary>False for a scene that plays rounds for ever: the bench then runs its frames out.</summary>
        protected virtual bool PlaysToAWinner => true;

        protected virtual int DefaultFrames => 120000;

        /// <summary>A headless host without mixing, the match scene started in it under autoplay.</summary>
        internal static EngineHost StartHost(MatchMeter meter, string scene, out int errorsBefore, Action? prepare = null)
        {
            var host = new EngineHost { DrawsFrames = false, Stages = meter.Stages };
            var audio = host.GetSystem<AudioSystem>();
            if (audio != null && audio.Output is NullAudioOutput silent) silent.SkipMixing = true;
            Synth.RenderOnFirstUse = true;
            errorsBefore = ArenaAutoplay.Start(host, scene);
            prepare?.Invoke();
            return host;
        }

        /// <summary>Frames of a fixed step until the match is over or the frames run out, each metered; --trace lists the steady frames that allocated.</summary>
        internal static void Play(EngineHost host, MatchMeter meter, int maxFrames, bool trace, AllocationTypes? types, Func<bool> over,
            PhysicsCensus? census = null)
        {
            int loads = 0;
            Scenes.sceneLoaded += (_, _) => loads++;
            while (meter.Frames < maxFrames && !over() && !host.HasQuit)
            {
                int loadsBefore = loads;
                if (types != null) types.Recording = meter.Frames > MatchMeter.WarmupFrames;
                meter.BeginFrame();
                host.RunFrame(Dt);
                if (meter.EndFrame(loads != loadsBefore, out long bytes, out int sinceLoad) && trace)
                    Console.Error.WriteLine($"alloc frame={meter.Frames} since_load={sinceLoad} bytes={bytes} round={Globals.Instance.roundNumber}");
                if (census != null && meter.LastFrameSteady) census.Count(meter.Stages);
            }
        }

        public int Run(string[] args)
        {
            int maxFrames = args.Length > 0 && int.TryParse(args[0], out int f) ? f : DefaultFrames;
            bool trace = Array.IndexOf(args, "--trace") >= 0;
            using var types = Array.IndexOf(args, "--alloc-types") >= 0 ? new AllocationTypes() : null;

            var meter = new MatchMeter();
            using var host = StartHost(meter, Scene, out int errorsBefore, Prepare);
            int seedAt = Array.IndexOf(args, "--seed");
            if (seedAt >= 0 && seedAt + 1 < args.Length) Engine.Random.InitState(int.Parse(args[seedAt + 1], System.Globalization.CultureInfo.InvariantCulture));
            int games = 0;
            GameRules.OnGameCompleted += _ => games++;
            var census = Array.IndexOf(args, "--census") >= 0 ? new PhysicsCensus(host) : null;
            Play(host, meter, maxFrames, trace, types, () => games > 0 && PlaysToAWinner, census);
            int errors = Log.Count(LogLevel.Error) - errorsBefore;
            Globals g = Globals.Instance;

            meter.Print();
            types?.Print();
            MatchMeter.Line("games", games, "F0");
            MatchMeter.Line("rounds", g.roundNumber, "F0");
            MatchMeter.Line("score_left", g.leftPlayerScore, "F0");
            MatchMeter.Line("score_right", g.rightPlayerScore, "F0");
            MatchMeter.Line("errors", errors, "F0");
            MatchMeter.PrintWorld(host);
            census?.Print();
            return errors == 0 && (games == 1 || !PlaysToAWinner) ? 0 : 1;
        }
    }
}
