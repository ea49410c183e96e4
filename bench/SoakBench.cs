/*
 * Plays whole matches unattended in child processes and sums up how they finished. Run picks modes
 * and seeds, and Spawn starts this same program once per pair with --run, which leads to RunOne in
 * the child. RunOne steps the host until the SoakWatch ends the run, the game quits or the frame
 * budget is spent, then prints one soak_run line. Spawn reads that line back into a RunResult, so
 * the keys and the escaping on the two sides must match. StateHash, Probe and TracingFilter serve
 * the child's diagnostic flags, which help find where two runs of one seed part.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Engine;

namespace Bench
{
    /// <summary>
    /// Every mode from its join screen, played by the computer on both sides, headless, on several seeds:
    /// `bench -- soak [--modes cup,ultra,...] [--seeds K | --seeds 3,7] [--frames N] [--stall-frames N] [--jobs J]`.
    /// Each run is a process of its own (the game's statics start fresh); a line per mode gives the runs that
    /// reached the mode's end (a knighting, an unlock or the menu), the runs that stalled (no round ended and no
    /// scene loaded for ten game minutes) with the scene and round, the runs cut by the frame budget, the errors
    /// logged, the runs with a NaN body and the managed memory at start and end. Exits 1 on a stall, an error or
    /// a NaN; a run cut by the budget is reported, not failed.
    /// </summary>
    [BenchCommand("soak")]
    public sealed class SoakBench : IBenchCommand
    {
        /// <summary>
        /// Sixty frames make one game second, so a budget of 1,200,000 frames is 20,000 game
        /// seconds.
        /// </summary>
        const float Dt = 1f / 60f;

        /// <summary>The modes by short name, each with its join screen.</summary>
        public static readonly (string name, string scene)[] Modes =
        {
            ("history", Game.Spine.Scenes.JOIN_BRAMBLEWICK),
            ("cup", Game.Spine.Scenes.JOIN_ASHES_WORLD_CUP),
            ("war", Game.Spine.Scenes.JOIN_WORLD_WAR),
            ("league", Game.Spine.Scenes.JOIN_ENGLAND_PREMIER_LEAGUE),
            ("quantum", Game.Spine.Scenes.JOIN_QUANTUM_CRICKET),
            ("badminton", Game.Spine.Scenes.JOIN_ROYAL_BADMINTON),
            ("olympics", Game.Spine.Scenes.JOIN_OLYMPICS),
            ("ultra", Game.Spine.Scenes.JOIN_ULTRA_CRICKET),
        };

        /// <summary>
        /// Returns 0 when the runs pass, 1 when a mode has a stall, an error, a NaN or a crash, and
        /// 2 for an unknown mode name. With --run first, it acts as the child instead.
        /// </summary>
        public int Run(string[] args)
        {
            // Set before the child branch, because numbers cross between the processes as text:
            // the child formats them with the current culture and Spawn parses them with the
            // invariant one. The default covers the worker threads of the parallel loop as well.
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            if (args.Length > 0 && args[0] == "--run") return RunOne(args);
            // Gives the word after a flag, or null when the flag is absent or is the last word.
            string? Value(string flag)
            {
                int i = Array.IndexOf(args, flag);
                return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
            }
            var modes = Modes.ToList();
            if (Value("--modes") is string list)
            {
                // A mode may be given by its short name or by its join scene.
                var wanted = list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                var unknown = wanted.Where(w => !Modes.Any(m => m.name == w || m.scene == w)).ToList();
                if (unknown.Count > 0)
                {
                    Console.Error.WriteLine("unknown modes: " + string.Join(", ", unknown) + "; modes: " + string.Join(", ", Modes.Select(m => m.name)));
                    return 2;
                }
                // Filtering the table, rather than walking the request, keeps the table's order
                // and drops duplicates: "ultra,cup,cup" gives cup, then ultra.
                modes = Modes.Where(m => wanted.Contains(m.name) || wanted.Contains(m.scene)).ToList();
            }
            int[] seeds = ParseSeeds(Value("--seeds") ?? "10");
            // For this and the next two numbers, text that is missing, unreadable or not above
            // zero gives the default.
            int frames = int.TryParse(Value("--frames"), out int f) && f > 0 ? f : 1_200_000;
            int stall = int.TryParse(Value("--stall-frames"), out int s) && s > 0 ? s : SoakWatch.DefaultStallFrames;
            // Half the processors, held between 1 and 4: sixteen give 4 jobs, six give 3, and one
            // gives 1.
            int jobs = int.TryParse(Value("--jobs"), out int j) && j > 0 ? j : Math.Max(1, Math.Min(4, Environment.ProcessorCount / 2));
            string logs = Value("--logs") ?? Path.Combine(Path.GetTempPath(), "soak-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
            Directory.CreateDirectory(logs);

            // Each mode is paired with each seed; all eight modes with ten seeds make 80 runs. A
            // run's index here is also its index in results.
            var work = (from m in modes from seed in seeds select (m.name, m.scene, seed)).ToList();
            var results = new RunResult?[work.Count];
            var watch = Stopwatch.StartNew();
            // Each iteration writes only its own slot, so the array needs no lock. Runs finish in
            // any order, and the index is what ties a result to its mode and seed.
            Parallel.For(0, work.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
            {
                var (name, scene, seed) = work[i];
                results[i] = Spawn(scene, seed, frames, stall, Path.Combine(logs, name + "-" + seed.ToString(CultureInfo.InvariantCulture) + ".log"));
                var r = results[i]!;
                // The lock is for the progress lines, which go to stderr and leave stdout to the
                // summary.
                lock (results) Console.Error.WriteLine($"soak: {name} seed {seed}: {r.Outcome} after {r.Frames} frames ({r.RealSeconds:F0} s)");
            });

            bool bad = false;
            foreach (var (name, scene) in modes)
            {
                // Pairs each work item with its result by index, then keeps this mode's runs,
                // still in seed order.
                var runs = work.Select((w, i) => (w, r: results[i]!)).Where(p => p.w.name == name).Select(p => p.r).ToList();
                int ended = runs.Count(r => r.Ended), stuck = runs.Count(r => r.Stuck), cut = runs.Count(r => !r.Ended && !r.Stuck);
                int errors = runs.Sum(r => r.Errors), nan = runs.Count(r => r.NaNScene != null), crashed = runs.Count(r => r.Crashed);
                string where = string.Join("; ", runs.Where(r => r.Stuck).Select(r => $"seed {r.Seed} in {r.StuckScene} round {r.StuckRound}"));
                string cutAt = string.Join("; ", runs.Where(r => !r.Ended && !r.Stuck).Select(r => $"seed {r.Seed} in {r.LastScene}"));
                string nudged = string.Join("; ", runs.Where(r => r.Nudged != null).Select(r => $"seed {r.Seed}: {r.Nudged}"));
                string ends = string.Join(", ", runs.Where(r => r.Ended).GroupBy(r => r.EndScene).Select(g => g.Key + " x" + g.Count()));
                double F(Func<RunResult, double> v) => runs.Count > 0 ? runs.Average(v) : double.NaN;
                Console.WriteLine((
                    $"soak {name} ({scene}): runs={runs.Count} ended={ended} stuck={stuck} cut={cut} crashed={crashed} errors={errors} nan={nan} " +
                    $"mean_frames={F(r => r.Frames):F0} max_frames={runs.Max(r => r.Frames)} mem_start_mb={F(r => r.MemStartMb):F1} mem_end_mb={F(r => r.MemEndMb):F1} " +
                    $"ends=[{ends}]" + (nudged.Length > 0 ? $" nudged=[{nudged}]" : "") + (stuck > 0 ? $" stuck_at=[{where}]" : "") + (cut > 0 ? $" cut_at=[{cutAt}]" : "")));
                // A run that merely used up its frames does not set this; it appears in the counts
                // only.
                if (stuck > 0 || errors > 0 || nan > 0 || crashed > 0) bad = true;
            }
            Console.WriteLine($"soak_real_seconds={watch.Elapsed.TotalSeconds:F0} logs={logs}");
            return bad ? 1 : 0;
        }

        /// <summary>
        /// A single positive number is a count and anything else is a list. "10" gives seeds 1 to
        /// 10, "3,7" gives 3 and 7, and "7," gives seed 7 alone, because the comma makes it a list.
        /// "0" is no valid count, so it is read as seed 0. An entry that is not a whole number
        /// throws.
        /// </summary>
        internal static int[] ParseSeeds(string text)
        {
            if (!text.Contains(',') && int.TryParse(text, out int count) && count > 0)
                return Enumerable.Range(1, count).ToArray();
            return text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(t => int.Parse(t, CultureInfo.InvariantCulture)).ToArray();
        }

        /// <summary>
        /// What the parent knows of one child. EndScene, StuckScene and NaNScene are null when the
        /// event did not happen, and Ended and Stuck are derived from the first two.
        /// </summary>
        sealed class RunResult
        {
            public int Seed, Frames, Errors, StuckRound;
            public bool Ended, Stuck, Crashed;
            public string? EndScene, StuckScene, NaNScene, LastScene, Nudged;
            public double MemStartMb, MemEndMb, RealSeconds;
            /// <summary>
            /// The first match wins, so a crash hides the rest, and a run with none of the flags
            /// counts as cut.
            /// </summary>
            public string Outcome => Crashed ? "crashed" : Ended ? "ended in " + EndScene : Stuck ? $"stuck in {StuckScene} round {StuckRound}" : "cut in " + LastScene;
        }

        // This bench again, as a child: one run per process.
        static RunResult Spawn(string scene, int seed, int frames, int stall, string logFile)
        {
            // Redirecting the output requires UseShellExecute to be off.
            var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            string self = Environment.ProcessPath!;
            // Started through the dotnet host, the process path is dotnet itself, and the child
            // needs the assembly as its first argument. Otherwise the path is already this
            // program.
            if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            {
                start.FileName = self;
                start.ArgumentList.Add(typeof(SoakBench).Assembly.Location);
            }
            else start.FileName = self;
            // The seed goes in twice. The positional one keeps the places RunOne reads by index;
            // the --seed pair is removed by Program.Main, which keeps the value in Program.Seed.
            foreach (string a in new[] { "soak", "--run", scene, seed.ToString(CultureInfo.InvariantCulture), frames.ToString(CultureInfo.InvariantCulture), stall.ToString(CultureInfo.InvariantCulture), "--seed", seed.ToString(CultureInfo.InvariantCulture) })
                start.ArgumentList.Add(a);
            var watch = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            // Stderr is drained in the background while stdout is read to its end. Reading one
            // after the other could hang: a child blocked on a full stderr pipe would never close
            // stdout.
            var stderr = process.StandardError.ReadToEndAsync();
            string stdout = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            // Written before the output is parsed, so a child that died still leaves its log.
            // Stderr follows stdout as a block; the two are not interleaved by time.
            File.WriteAllText(logFile, stdout + stderr.Result);
            var r = new RunResult { Seed = seed, RealSeconds = watch.Elapsed.TotalSeconds, LastScene = scene };
            // RunOne prints this line last, so a child without one broke off before finishing and
            // is marked as crashed, whatever its exit code was.
            var line = stdout.Split('\n').FirstOrDefault(l => l.StartsWith("soak_run ", StringComparison.Ordinal));
            if (line == null)
            {
                r.Crashed = true;
                return r;
            }
            // Undoes the child's format: fields are split at spaces, each at its first "=" only,
            // and underscores in values become spaces again. "last_scene=Some_Place" yields the
            // key last_scene and the value "Some Place".
            var kv = line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1].Replace('_', ' '));
            // An empty value becomes null, and that is how a scene the child left blank turns into
            // "did not happen". The two number readers below throw if their key is missing.
            string? Str(string k) => kv.TryGetValue(k, out var v) && v.Length > 0 ? v : null;
            int Int(string k) => int.Parse(kv[k], CultureInfo.InvariantCulture);
            double Dbl(string k) => double.Parse(kv[k], CultureInfo.InvariantCulture);
            r.Frames = Int("frames");
            r.Errors = Int("errors");
            r.EndScene = Str("end");
            r.Ended = r.EndScene != null;
            r.StuckScene = Str("stuck_scene");
            r.Stuck = r.StuckScene != null;
            r.StuckRound = Int("stuck_round");
            r.NaNScene = Str("nan_scene");
            r.LastScene = Str("last_scene") ?? scene;
            r.MemStartMb = Dbl("mem_start_mb");
            r.MemEndMb = Dbl("mem_end_mb");
            r.Nudged = Str("nudged");
            return r;
        }

        /// <summary>
        /// Boils the simulation down to a few numbers so that two runs can be compared frame by
        /// frame. Floats enter as raw bits, so a difference in the last bit shows. Without a
        /// physics world the sums stay at zero and only the random state counts.
        /// </summary>
        static string StateHash(EngineHost host)
        {
            var sim = host.GetSystem<PhysicsWorld>()?.Sim;
            var r = Engine.Random.state;
            // The four state words are shifted and combined so that each has a part in one 64-bit
            // value.
            long rng = r.s0 ^ ((long)r.s1 << 32) ^ r.s2 ^ ((long)r.s3 << 16);
            long bodies = 0, spins = 0, contacts = 0;
            int n = 0, c = 0;
            static long Bits(float f) => BitConverter.SingleToInt32Bits(f);
            static long Slot(in Jitter2.Dynamics.ContactData.Contact p) =>
                Bits(p.Impulse) + Bits(p.TangentImpulse1) * 3L + Bits(p.RelativePosition1.X) * 5L + Bits(p.RelativePosition1.Y) * 7L + Bits(p.Normal.X) * 11L;
            if (sim != null)
            {
                // sums, so neither list's order counts
                foreach (var body in sim.World.RigidBodies)
                {
                    ref var d = ref body.Data;
                    // The id weights each body's share, so two bodies that swapped states do not
                    // cancel out in the sum. Setting the lowest bit keeps the weight from being
                    // zero.
                    long id = (long)body.RigidBodyId;
                    bodies += (Bits(d.Position.X) * 7L + Bits(d.Position.Y) * 13L + Bits(d.Position.Z)) * (id | 1);
                    spins += (Bits(d.Velocity.X) * 3L + Bits(d.Velocity.Y) * 5L + Bits(d.AngularVelocity.Z) * 11L
                        + Bits(d.Orientation.Z) * 17L + Bits(d.Orientation.W) * 19L) * (id | 1);
                    n++;
                }
                var raw = sim.World.RawData.Contacts;
                for (int i = 0; i < raw.Length; i++)
                {
                    ref var cd = ref raw[i];
                    long key = (long)(cd.Key.Key1 * 31 + cd.Key.Key2);
                    // a free slot keeps whatever its last pair left there: only the slots in use count
                    uint used = cd.UsageMask;
                    // Bits 1, 2, 4 and 8 of the mask stand for Contact0 to Contact3: a mask of 5
                    // hashes Contact0 and Contact2 and leaves the other two out.
                    long h = used + Bits(cd.Friction) * 3L + Bits(cd.Restitution) * 5L
                        + ((used & 1u) != 0 ? Slot(cd.Contact0) * 7L : 0) + ((used & 2u) != 0 ? Slot(cd.Contact1) * 11L : 0)
                        + ((used & 4u) != 0 ? Slot(cd.Contact2) * 13L : 0) + ((used & 8u) != 0 ? Slot(cd.Contact3) * 17L : 0);
                    contacts += h * (key | 1);
                    c++;
                }
            }
            // The parts are printed separately to show what differed first: h mixes the random
            // state with positions, v covers velocities and orientation, and the last c covers
            // contacts.
            return $"bodies={n} rng={r.s3:x8} h={rng + bodies:x16} v={spins:x16} contacts={c} c={contacts:x16}";
        }

        /// <summary>
        /// Kept between the two calls of Probe, because an event handler can only be removed
        /// through the delegate that was added.
        /// </summary>
        static Jitter2.World.WorldStep? s_pre, s_sub, s_postSub, s_post;

        /// <summary>
        /// Called with true just before the frame to be inspected and with false just after it.
        /// While on, it prints the state at four points of the physics step and logs the collision
        /// filters' decisions. It needs a physics world.
        /// </summary>
        static void Probe(EngineHost host, bool on)
        {
            var world = host.GetSystem<PhysicsWorld>()!.Sim.World;
            if (!on)
            {
                world.PreStep -= s_pre; world.PreSubStep -= s_sub; world.PostSubStep -= s_postSub; world.PostStep -= s_post;
                // Puts back the filters that the tracing one has been wrapping.
                if (world.NarrowPhaseFilter is TracingFilter traced)
                {
                    world.NarrowPhaseFilter = traced.Narrow;
                    world.BroadPhaseFilter = traced.Broad;
                }
                return;
            }
            // Counts substeps. Only the post handler raises it, after printing, so sub0 and
            // postsub0 belong to the same substep.
            int sub = 0;
            void Dump(string at)
            {
                Console.WriteLine($"probe {at} {StateHash(host)}");
                // Sorted by id, so the dumps of two runs can be compared line by line even if the
                // world lists its bodies in another order. The R format prints floats so that they
                // can be read back exactly.
                foreach (var body in world.RigidBodies.ToArray().OrderBy(b => b.RigidBodyId))
                {
                    ref var d = ref body.Data;
                    Console.WriteLine($"probe {at} body {body.RigidBodyId} p={d.Position.X:R},{d.Position.Y:R} q={d.Orientation.Z:R},{d.Orientation.W:R} v={d.Velocity.X:R},{d.Velocity.Y:R},{d.Velocity.Z:R} w={d.AngularVelocity.X:R},{d.AngularVelocity.Y:R},{d.AngularVelocity.Z:R} island={body.Island.Bodies.Count} active={body.IsActive}");
                }
                var raw = world.RawData.Contacts;
                var lines = new List<string>();
                for (int k = 0; k < raw.Length; k++)
                {
                    ref var cd = ref raw[k];
                    // Unused slots print as "-", since their contents are left over from an
                    // earlier pair.
                    static string Slot(in Jitter2.Dynamics.ContactData.Contact c, uint mask, uint bit) => (mask & bit) == 0 ? "-" :
                        $"[{c.Impulse:R},{c.TangentImpulse1:R},{c.TangentImpulse2:R} r={c.RelativePosition1.X:R},{c.RelativePosition1.Y:R} n={c.Normal.X:R},{c.Normal.Y:R} b={c.Bias:R} f={c.Flag}]";
                    lines.Add($"probe {at} contact {cd.Key.Key1},{cd.Key.Key2} slot={k} used={cd.UsageMask:x} f={cd.Friction:R} e={cd.Restitution:R} {Slot(cd.Contact0, cd.UsageMask, 1)} {Slot(cd.Contact1, cd.UsageMask, 2)} {Slot(cd.Contact2, cd.UsageMask, 4)} {Slot(cd.Contact3, cd.UsageMask, 8)}");
                }
                // Each line starts with the keys of its pair, so sorting lines up the same
                // contacts in two runs even when they sit in different slots.
                lines.Sort(StringComparer.Ordinal);
                foreach (var l in lines) Console.WriteLine(l);
            }
            s_pre = _ => Dump("pre");
            s_sub = _ => Dump("sub" + sub);
            s_postSub = _ => Dump("postsub" + sub++);
            s_post = _ => Dump("post");
            world.PreStep += s_pre; world.PreSubStep += s_sub; world.PostSubStep += s_postSub; world.PostStep += s_post;
            // Skipped if tracing is already installed, or the filter would wrap itself. One object
            // takes both roles and hands each call on to the filter it replaced.
            if (world.NarrowPhaseFilter is not TracingFilter)
            {
                var t = new TracingFilter { Narrow = world.NarrowPhaseFilter!, Broad = world.BroadPhaseFilter! };
                world.NarrowPhaseFilter = t;
                world.BroadPhaseFilter = t;
            }
        }

        /// <summary>
        /// Logs collision decisions without altering them: each Filter returns exactly what the
        /// wrapped one returned. Narrow and Broad must be set before the world uses it.
        /// </summary>
        sealed class TracingFilter : Jitter2.Collision.INarrowPhaseFilter, Jitter2.Collision.IBroadPhaseFilter
        {
            public Jitter2.Collision.INarrowPhaseFilter Narrow = null!;
            public Jitter2.Collision.IBroadPhaseFilter Broad = null!;
            public bool Filter(Jitter2.Collision.Shapes.RigidBodyShape a, Jitter2.Collision.Shapes.RigidBodyShape b, ref Jitter2.LinearMath.JVector pa, ref Jitter2.LinearMath.JVector pb, ref Jitter2.LinearMath.JVector n, ref float pen)
            {
                // Read before the inner call, so the line can show the friction of a on both sides
                // of that call.
                float fa = a.RigidBody.Friction, fb = b.RigidBody.Friction;
                bool r = Narrow.Filter(a, b, ref pa, ref pb, ref n, ref pen);
                Console.WriteLine($"probe narrow {a.ShapeId},{b.ShapeId} pa={pa.X:R},{pa.Y:R} n={n.X:R},{n.Y:R} pen={pen:R} f={fa:R},{fb:R}->{a.RigidBody.Friction:R} e={a.RigidBody.Restitution:R},{b.RigidBody.Restitution:R} r={r}");
                return r;
            }
            public bool Filter(Jitter2.Collision.IDynamicTreeProxy a, Jitter2.Collision.IDynamicTreeProxy b)
            {
                bool r = Broad.Filter(a, b);
                // A proxy that is not a rigid body shape prints with an empty id.
                Console.WriteLine($"probe broad {(a as Jitter2.Collision.Shapes.RigidBodyShape)?.ShapeId},{(b as Jitter2.Collision.Shapes.RigidBodyShape)?.ShapeId} r={r}");
                return r;
            }
        }

        /// <summary>
        /// Looks at positions only and stops at the first bad body. Without a physics world there
        /// is nothing to check, so the answer is false.
        /// </summary>
        static bool AnyBodyNaN(EngineHost host)
        {
            var sim = host.GetSystem<PhysicsWorld>()?.Sim;
            if (sim == null) return false;
            foreach (var body in sim.World.RigidBodies)
            {
                var p = body.Position;
                if (double.IsNaN(p.X) || double.IsNaN(p.Y) || double.IsNaN(p.Z)) return true;
            }
            return false;
        }

        // What the rules and the clock held when the run stalled: enough to start looking.
        static void PrintStall()
        {
            // Without rules in the scene, the summary line prints "none" and the field walk below
            // does not run. That walk climbs from the concrete class to its bases with
            // DeclaredOnly, because reflection on a derived type leaves out the private fields of
            // its bases; this way they are printed too, each under its declaring class. Reference
            // fields are listed only if their name starts with an underscore.
            var rules = EngineObject.FindObjectOfType<GameRules>();
            var g = Globals.Instance;
            Console.WriteLine($"stall: rules={(rules != null ? rules.GetType().Name + (rules.enabled ? "" : " (disabled)") : "none")} " +
                $"modifier={(rules != null && rules.currentGameModifier ? rules.currentGameModifier!.name : "none")} " +
                $"round_seconds={(rules != null ? rules.RoundDuration : float.NaN):F1} time_scale={Time.timeScale:F2} paused={g.IsGamePaused} " +
                $"scores={g.leftPlayerScore}-{g.rightPlayerScore}");
            // the rules' own round state, by name, whatever the mode
            for (var t = rules?.GetType(); t != null && t != typeof(object); t = t.BaseType)
                foreach (var f in t.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.DeclaredOnly))
                    if (f.FieldType == typeof(bool) || f.FieldType == typeof(int) || f.FieldType == typeof(float))
                        Console.WriteLine($"stall: {t.Name}.{f.Name}={f.GetValue(rules)}");
                    else if (!f.FieldType.IsValueType && f.Name.StartsWith('_'))
                        Console.WriteLine($"stall: {t.Name}.{f.Name}={(f.GetValue(rules) is EngineObject o ? (o ? o.name : "destroyed") : f.GetValue(rules)?.ToString() ?? "null")}");
        }

        /// <summary>The child: `soak --run SCENE SEED FRAMES STALL` plays one run and prints its `soak_run` line.</summary>
        static int RunOne(string[] args)
        {
            // Arguments are read by position: 1 is the scene, 3 the frame budget and 4 the stall
            // limit. Position 2, the seed, is not read here; it arrives through Program.Seed.
            string scene = args[1];
            int frames = int.Parse(args[3], CultureInfo.InvariantCulture), stall = int.Parse(args[4], CultureInfo.InvariantCulture);
            var meter = new MatchMeter();
            using var host = CupBench.StartHost(meter, scene, out _);
            // The NaN check reads the host, so the watch is declared after it and is therefore
            // disposed before it.
            using var watch = new SoakWatch(stall, () => AnyBodyNaN(host));
            // Stays NaN if the run is over before frame 60; the parent's parser accepts that text.
            double memStart = double.NaN;
            // the game's own log (warnings and errors already go to stderr) and the scenes in order, for a look at the run's log
            Log.EntryAdded += e =>
            {
                if (e.Level == LogLevel.Info) Console.WriteLine("log " + watch.Frames + ": " + e.Text);
            };
            Scenes.sceneLoaded += (loaded, _) => Console.WriteLine($"scene {loaded.name} frame={watch.Frames} round={Globals.Instance.roundNumber}");
            var nudges = new List<string>();
            // --hash-from F: a line per frame from F on with a hash of the whole simulated state, to find where two runs part
            int hashAt = Array.IndexOf(args, "--hash-from");
            // -1 turns the output off. Spawn passes neither this flag nor --probe, so they are for
            // a child started by hand.
            int hashFrom = hashAt >= 0 ? int.Parse(args[hashAt + 1], CultureInfo.InvariantCulture) : -1;
            // --probe F: inside frame F, the state at each stage of the library's step, and its contacts and bodies in full
            int probeAt = Array.IndexOf(args, "--probe");
            int probe = probeAt >= 0 ? int.Parse(args[probeAt + 1], CultureInfo.InvariantCulture) : -1;
            while (watch.Frames < frames && !host.HasQuit)
            {
                // Frames holds the count before this frame, so --probe 100 matches at 99. Both
                // checks come before AfterFrame and so pick the same frame.
                if (watch.Frames + 1 == probe) Probe(host, true);
                host.RunFrame(Dt);
                if (watch.Frames + 1 == probe) Probe(host, false);
                // A false result ends the run at once, so the last frame gets no hash line and no
                // nudge.
                if (!watch.AfterFrame()) break;
                if (hashFrom >= 0 && watch.Frames >= hashFrom) Console.WriteLine($"hash frame={watch.Frames} {StateHash(host)}");
                // For the first four frames the bodies are listed in full as well: --hash-from 500
                // covers frames 500 to 503. A hash shows that two runs differ, and these lines
                // show in which body.
                if (hashFrom >= 0 && watch.Frames >= hashFrom && watch.Frames < hashFrom + 4)
                {
                    var sim = host.GetSystem<PhysicsWorld>()!.Sim;
                    foreach (var body in sim.World.RigidBodies.ToArray().OrderBy(b => b.RigidBodyId))
                        Console.WriteLine($"body frame={watch.Frames} id={body.RigidBodyId} tag={(body.Tag is Rigidbody rb && rb ? rb.name : body.Tag?.GetType().Name)} p={body.Position.X:R},{body.Position.Y:R},{body.Position.Z:R} v={body.Velocity.X:R},{body.Velocity.Y:R} w={body.AngularVelocity.Z:R} active={body.IsActive}");
                }
                // halfway to a stall the harness, not the game, ends the round: a step the computer cannot
                // finish (an endless rally, a challenge it never meets) is reported and the run goes on
                if (watch.FramesSinceProgress == stall / 2 && EngineObject.FindObjectOfType<GameRules>() is GameRules rules && rules.enabled)
                {
                    // The test above is for equality, so a stretch without progress is nudged
                    // once: with a stall limit of 6,000, at 3,000 frames. If that brings no
                    // progress, the remaining half runs out and the run counts as stuck.
                    string at = $"{Scenes.Active.name} round {Globals.Instance.roundNumber}";
                    nudges.Add(at);
                    Console.WriteLine($"nudge frame={watch.Frames}: the harness ends {at}");
                    // Printed before EndRound, while the rules still hold the state that got
                    // stuck.
                    PrintStall();
                    rules.EndRound();
                }
                // Taken one game second in, after the first loading. Passing true makes the
                // collector run first, so the figure is nearer to live memory than to uncollected
                // garbage; the divisor turns bytes into megabytes.
                if (watch.Frames == 60) memStart = GC.GetTotalMemory(true) / 1048576.0;
            }
            if (watch.Stuck) PrintStall();
            double memEnd = GC.GetTotalMemory(true) / 1048576.0;
            // Spawn splits the line at spaces, so a value must not contain any. Null becomes an
            // empty value, which Spawn reads back as null.
            static string W(string? s) => (s ?? "").Replace(' ', '_');
            // Spawn finds this line by its first word and needs the frames, errors, stuck_round
            // and memory keys to be there. A new field must be written as key=value without
            // spaces; rounds and loads are not read back and serve the log only.
            Console.WriteLine((
                $"soak_run scene={W(scene)} frames={watch.Frames} end={W(watch.EndScene)} stuck_scene={W(watch.StuckScene)} stuck_round={watch.StuckRound} " +
                $"errors={watch.Errors} nan_scene={W(watch.NaNScene)} last_scene={W(watch.LastScene)} rounds={watch.Rounds} loads={watch.Loads} " +
                $"mem_start_mb={memStart:F1} mem_end_mb={memEnd:F1} nudged={W(string.Join(";", nudges))}"));
            // Stalls and errors do not change the child's exit code; the parent judges the run
            // from the line above.
            return 0;
        }
    }
}
