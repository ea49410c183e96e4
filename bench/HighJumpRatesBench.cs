/*
 * Runs a grid of stages and seeds, each pair as a fresh start of the game in its own host, and
 * prints one tally per stage. Run reads the options and counts; Attempt loads the scene, steps it
 * until one of three scene events or the jumper's death gives an outcome, and returns that with a
 * note on the take-off. The game's settings are reached through static members, so Attempt sets
 * them again each time, before the scene loads.
 */
using System;
using System.Globalization;
using System.Linq;
using Engine;
using Game;
using Game.Content;
using Game.Content.Olympics;

namespace Bench
{
    /// <summary>
    /// How often the high jumper clears each bar: one attempt per seed at each height, headless.
    /// `bench -- high-jump-rates [--seeds K | --seeds 3,7] [--stages 0,1,2] [--human SECONDS] [--verbose]`: without
    /// --human the computer has both legs; with it a player taps the left leg at that steady interval and the
    /// computer has the right. Prints each height's cleared, under-bar, bar-off and no-verdict counts (a jumper
    /// that never reached the pad); --verbose each attempt and its take-off on stderr.
    /// </summary>
    [BenchCommand("high-jump-rates")]
    public sealed class HighJumpRatesBench : IBenchCommand
    {
        const float Dt = 1f / 60f;
        /// <summary>
        /// 1440 frames, or 24 seconds of game time, before an attempt ends without a verdict.
        /// </summary>
        const int MaxFrames = 60 * 24;
        /// <summary>
        /// Used only to label the printed line; the game is given the stage number, not the height.
        /// </summary>
        static readonly float[] Heights = { 1.5f, 2.25f, 2.75f };

        public int Run(string[] args)
        {
            // Gives the argument after the named option, or null when the option is missing or
            // comes last, so that the caller's default applies.
            string? Value(string name)
            {
                int at = Array.IndexOf(args, name);
                return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
            }
            int[] seeds = SoakBench.ParseSeeds(Value("--seeds") ?? "40");
            int[] stages = (Value("--stages") ?? "0,1,2").Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
            float human = Value("--human") is string h ? float.Parse(h, CultureInfo.InvariantCulture) : 0f;
            bool verbose = Array.IndexOf(args, "--verbose") >= 0;

            foreach (int stage in stages)
            {
                int cleared = 0, under = 0, off = 0, none = 0;
                foreach (int seed in seeds)
                {
                    (string outcome, string takeOff) = Attempt(stage, seed, human);
                    if (verbose) Console.Error.WriteLine($"stage {stage} seed {seed}: {outcome} {takeOff}");
                    switch (outcome)
                    {
                        case "cleared": cleared++; break;
                        case "under": under++; break;
                        case "bar-off": off++; break;
                        // Takes both "fell" and "no verdict".
                        default: none++; break;
                    }
                }
                // A stage past the last height is labelled with the last one: stage 5 prints 2.75.
                string height = Heights[Math.Min(stage, Heights.Length - 1)].ToString("F2", CultureInfo.InvariantCulture);
                Console.WriteLine($"height={height} attempts={seeds.Length} cleared={cleared} under={under} bar_off={off} no_verdict={none} " +
                    $"rate={(float)cleared / seeds.Length:F2}");
            }
            return 0;
        }

        static (string outcome, string takeOff) Attempt(int stage, int seed, float human)
        {
            using var host = new EngineHost { DrawsFrames = false };
            var audio = host.GetSystem<AudioSystem>();
            if (audio != null && audio.Output is NullAudioOutput silent) silent.SkipMixing = true;
            Synth.RenderOnFirstUse = true;
            host.GetSystem<InputSystem>()!.source = new ScriptedInputSource();
            ContentRegistry.RegisterAll();
            Globals.autoplay = human <= 0f;
            GameHarness.autoplay = true;
            GameStartup.BeforeFirstScene();
            Game.Frontend.LocalisationStartup.EnsureStarted();
            Globals.Instance.isLeftPlayerAI = human <= 0f;
            Globals.Instance.isRightPlayerAI = true;
            OlympicGlobals.Instance!.CurrentStage = stage;
            // Seeded after the start-up code, so random numbers drawn there do not shift the
            // sequence the scene begins with.
            Engine.Random.InitState(seed);
            Scenes.Load(Game.Spine.Scenes.OLYMPIC_HIGH_JUMP);

            string outcome = "", takeOff = "no take-off";
            bool jumped = false;
            // Kept in variables because RemoveListener must be given the same delegates that were
            // added.
            ScriptableData.Events.EventData.EventCallback onCleared = _ => outcome = "cleared", onUnder = _ => outcome = "under",
                onOff = _ => outcome = "bar-off";
            HighJumpScene.Event("Success").AddListener(onCleared);
            HighJumpScene.Event("Under Bar").AddListener(onUnder);
            HighJumpScene.Event("Bar Off").AddListener(onOff);
            // a steady player, starting a little later on each seed
            float nextTap = 0.8f + 0.37f * (seed % 7) / 7f;
            for (int frame = 0; frame < MaxFrames && outcome.Length == 0; frame++)
            {
                host.RunFrame(Dt);
                GameRules? rules = GameRules.Instance;
                // Frames run before the rules and the left character exist still count towards
                // MaxFrames.
                if (!rules || !rules!.leftCharacter) continue;
                Character jumper = rules.leftCharacter!;
                RunningAction? run = jumper.GetComponent<RunningAction>();
                // Here jumped means that the listener is attached, not that a jump was made;
                // without it each frame would add another listener.
                if (run && !jumped)
                {
                    run!.onHighJump.AddListener(_ =>
                    {
                        Rigidbody c = run.CenterMass!;
                        takeOff = FormattableString.Invariant($"take-off x={c.position.x:F2} y={c.position.y:F2} vx={c.velocity.x:F2} vy={c.velocity.y:F2} t={Time.time:F2}");
                    });
                    jumped = true;
                }
                if (human > 0f && Time.time >= nextTap)
                {
                    // Advanced from the due time, not from the current time, so frame rounding
                    // does not add up: with an interval of 0.25 and a start at 0.8, taps are due
                    // at 0.8, 1.05 and 1.3.
                    nextTap += human;
                    InputReceiver? input = jumper.GetComponent<InputReceiver>();
                    if (input) input!.OnPress(-1);
                }
                // A verdict given in the same frame as the death stands.
                if (jumper.isDead && outcome.Length == 0) outcome = "fell";
            }
            HighJumpScene.Event("Success").RemoveListener(onCleared);
            HighJumpScene.Event("Under Bar").RemoveListener(onUnder);
            HighJumpScene.Event("Bar Off").RemoveListener(onOff);
            return (outcome.Length == 0 ? "no verdict" : outcome, takeOff);
        }
    }
}
