using System;
using System.Linq;
using System.Reflection;

namespace Bench
{
    /// <summary>A named benchmark: `dotnet run -c Release --project bench -- NAME [args]`.</summary>
    [AttributeUsage(AttributeTargets.Class)]
    public sealed class BenchCommandAttribute : Attribute
    {
        public BenchCommandAttribute(string name) => Name = name;
        public string Name { get; }
    }

    public interface IBenchCommand
    {
        int Run(string[] args);
    }

    public static class Program
    {
        /// <summary>`--seed N` anywhere on the line: each host's random generator starts from N (the fixed seed without it).</summary>
        public static int? Seed { get; private set; }

        /// <summary>`--alloc-sites` anywhere on the line: the match benches list which callbacks and stages allocated in steady frames.</summary>
        public static bool AllocSites { get; private set; }

        /// <summary>Starts the random generator from --seed, if given; call once the host exists (a new host resets it).</summary>
        public static void ApplySeed()
        {
            if (Seed is int n) Engine.Random.InitState(n);
        }

        public static int Main(string[] args)
        {
            AllocSites = Array.IndexOf(args, "--alloc-sites") >= 0;
            args = args.Where(a => a != "--alloc-sites").ToArray();
            int at = Array.IndexOf(args, "--seed");
            if (at >= 0)
            {
                if (at + 1 >= args.Length || !int.TryParse(args[at + 1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int seed))
                {
                    Console.Error.WriteLine("--seed needs a whole number");
                    return 2;
                }
                Seed = seed;
                args = args.Take(at).Concat(args.Skip(at + 2)).ToArray();
            }
            var commands = typeof(Program).Assembly.GetTypes()
                .Select(t => (type: t, attr: t.GetCustomAttribute<BenchCommandAttribute>()))
                .Where(p => p.attr != null && typeof(IBenchCommand).IsAssignableFrom(p.type))
                .ToDictionary(p => p.attr!.Name, p => p.type, StringComparer.Ordinal);
            if (args.Length == 0 || !commands.TryGetValue(args[0], out var type))
            {
                Console.WriteLine("usage: bench NAME [args]; names: " + string.Join(", ", commands.Keys.OrderBy(k => k, StringComparer.Ordinal)));
                return args.Length == 0 ? 0 : 2;
            }
            var command = (IBenchCommand)Activator.CreateInstance(type)!;
            return command.Run(args.Skip(1).ToArray());
        }
    }
}
