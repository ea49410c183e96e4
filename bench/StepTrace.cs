using System;
using System.Collections.Generic;
using System.IO;
using Engine;
using Jitter2;

namespace Bench
{
    /// <summary>
    /// The autoplayed cup arena's state after every physics step, to a file: the random state, then every
    /// body's position, orientation and velocities and every contact's points and impulses, as exact bits.
    /// `bench -- step-trace FRAMES FILE`; run it in two processes and diff the files to find the first step
    /// where a replay parts. Lines within a step are sorted, so only the state counts, not the library's
    /// storage order.
    /// </summary>
    [BenchCommand("step-trace")]
    public sealed class StepTrace : IBenchCommand
    {
        const float Dt = 1f / 60f;

        public int Run(string[] args)
        {
            if (args.Length < 2 || !int.TryParse(args[0], out int frames) || frames < 1)
            {
                Console.Error.WriteLine("usage: bench step-trace FRAMES FILE");
                return 2;
            }
            using var host = new EngineHost { DrawsFrames = false };
            var audio = host.GetSystem<AudioSystem>();
            if (audio != null && audio.Output is NullAudioOutput silent) silent.SkipMixing = true;
            Synth.RenderOnFirstUse = true;
            using var output = new StreamWriter(args[1]);
            var world = host.GetSystem<PhysicsWorld>()!.Sim.World;
            var lines = new List<string>(256);
            int step = 0;
            world.PostStep += _ => Write(world, output, lines, step++);
            int errorsBefore = ArenaAutoplay.Start(host);
            for (int frame = 0; frame < frames && !host.HasQuit; frame++) host.RunFrame(Dt);
            Console.WriteLine($"steps={step}");
            return Log.Count(LogLevel.Error) > errorsBefore ? 1 : 0;
        }

        static void Write(World world, StreamWriter output, List<string> lines, int step)
        {
            Engine.Random.State r = Engine.Random.state;
            output.WriteLine($"step {step} random {r.s0:x8}{r.s1:x8}{r.s2:x8}{r.s3:x8}");
            lines.Clear();
            foreach (var rb in world.RigidBodies)
            {
                ref var d = ref rb.Data;
                lines.Add($"body {rb.RigidBodyId} {Bits(d.Position.X)} {Bits(d.Position.Y)} {Bits(d.Position.Z)} " +
                    $"{Bits(d.Orientation.X)} {Bits(d.Orientation.Y)} {Bits(d.Orientation.Z)} {Bits(d.Orientation.W)} " +
                    $"{Bits(d.Velocity.X)} {Bits(d.Velocity.Y)} {Bits(d.AngularVelocity.Z)} {(d.IsActive ? 'a' : 's')}");
            }
            var contacts = world.RawData.Contacts;
            for (int i = 0; i < contacts.Length; i++)
            {
                ref var c = ref contacts[i];
                var line = new System.Text.StringBuilder($"contact {c.Key.Key1} {c.Key.Key2} {c.UsageMask & 0xF:x}");
                // slots not in use keep whatever the memory held
                if ((c.UsageMask & 1) != 0) Slot(line, ref c.Contact0);
                if ((c.UsageMask & 2) != 0) Slot(line, ref c.Contact1);
                if ((c.UsageMask & 4) != 0) Slot(line, ref c.Contact2);
                if ((c.UsageMask & 8) != 0) Slot(line, ref c.Contact3);
                lines.Add(line.ToString());
            }
            lines.Sort(StringComparer.Ordinal);
            foreach (var line in lines) output.WriteLine(line);
        }

        static void Slot(System.Text.StringBuilder line, ref Jitter2.Dynamics.ContactData.Contact c) =>
            line.Append($" {Bits(c.Impulse)} {Bits(c.TangentImpulse1)} {Bits(c.RelativePosition1.X)} {Bits(c.RelativePosition1.Y)}");

        static string Bits(float v) => BitConverter.SingleToInt32Bits(v).ToString("x8");
    }
}
