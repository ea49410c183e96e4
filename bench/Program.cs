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
        public static int Main(string[] args)
        {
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
