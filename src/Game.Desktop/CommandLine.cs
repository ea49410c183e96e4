/*
 * Turns the argument array into an Options object, driven by a table whose rows each carry their
 * own setter. Parse walks the arguments, looks each one up with Find, takes the following argument
 * when the row names a value, and lets the row's delegate store it. A bad argument raises an
 * ArgumentException, which Program.Main catches to print the message and the usage line and return
 * 2. Usage and Help walk the same table, so row order is also print order.
 */
using System;
using System.Globalization;
using System.IO;
using System.Text;

namespace Game.Desktop
{
    /// <summary>What one run was asked for on its command line.</summary>
    public sealed class Options
    {
        public bool help;
        public string? scene;
        /// <summary>
        /// Negative means no limit: the frame loops in Program test for below zero. The parser
        /// rejects values under 1, so -1 survives only when the flag is absent.
        /// </summary>
        public int frames = -1;
        public string? screenshot;
        public bool headless;
        public bool autoplay;
        public string? dataFolder;
        public bool frameTimes;
        public bool commentary;
        public bool developer;
        /// <summary>
        /// Null means the flag was absent, which keeps "--seed 0" distinct from no seed at all.
        /// </summary>
        public int? seed;
    }

    /// <summary>
    /// The program's flags. <see cref="Flags"/> is the one list: the parser reads it and <c>--help</c> prints it,
    /// so a new flag is one row here and shows up in both.
    /// </summary>
    public static class CommandLine
    {
        /// <summary>One flag: its name, the name of its value (null for a switch), a line for --help, and what it sets.</summary>
        public sealed record Flag(string Name, string? Value, string Help, Action<Options, string> Set);

        /// <summary>
        /// A null Value makes the row a switch: Parse then consumes no further argument and passes
        /// the setter an empty string.
        /// </summary>
        public static readonly Flag[] Flags =
        {
            new("--help", null, "print these flags and exit", static (o, _) => o.help = true),
            new("--scene", "NAME", "open scene NAME instead of the start-up (a name with spaces in quotes)", static (o, v) => o.scene = v),
            new("--frames", "N", "run N frames, then exit; such a run exits 3 if it logged an error", static (o, v) =>
            {
                // TryParse writes straight into o.frames, leaving 0 when the text is no number,
                // but the throw abandons the whole Options object. "0", "-5" and "1,000" are all
                // refused.
                if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out o.frames) || o.frames < 1)
                    throw new ArgumentException("--frames needs a positive number");
            }),
            new("--screenshot", "FILE", "save the last frame of --frames N as a PNG", static (o, v) => o.screenshot = v),
            new("--headless", null, "no window, no sound: fixed 1/60 s frames as fast as they run", static (o, _) => o.headless = true),
            new("--autoplay", null, "the computer plays both sides and waits on no player's choice", static (o, _) => o.autoplay = true),
            new("--data-folder", "DIR", "keep the preferences and the log in DIR (a headless run otherwise keeps them in memory)", static (o, v) =>
            {
                // Checked first so that the message names the flag; GetFullPath would reject an
                // empty path with its own wording. The stored path is absolute, so a later change
                // of working directory does not move the folder.
                if (v.Length == 0) throw new ArgumentException("--data-folder needs a folder");
                o.dataFolder = Path.GetFullPath(v);
            }),
            new("--frame-times", null, "window runs: no frame-rate wait; print each frame's time at exit", static (o, _) => o.frameTimes = true),
            new("--commentary", null, "the spoken commentary, for this run only", static (o, _) => o.commentary = true),
            new("--developer", null, "the developer tools: DEBUG buttons, cheat keys and overlays", static (o, _) => o.developer = true),
            new("--seed", "N", "start the random generator from N instead of the fixed seed", static (o, v) =>
            {
                // Goes through a local because an out int cannot target the nullable field. Zero
                // and negative numbers are accepted.
                if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                    throw new ArgumentException("--seed needs a whole number");
                o.seed = seed;
            }),
        };

        /// <summary>Reads the arguments; a bad one throws <see cref="ArgumentException"/> saying which.</summary>
        public static Options Parse(string[] args)
        {
            var o = new Options();
            for (int i = 0; i < args.Length; i++)
            {
                // Setting help does not end the loop, so an unknown option after --help is still
                // an error. A repeated flag runs its setter again, and the last value wins.
                Flag flag = Find(args[i]) ?? throw new ArgumentException($"unknown option {args[i]}");
                string value = "";
                if (flag.Value != null)
                {
                    if (i + 1 >= args.Length) throw new ArgumentException($"{flag.Name} needs a value");
                    // The next argument is taken as it stands, even if it looks like a flag. With
                    // "--frames 10 --headless", i moves from 0 to 1 here and the loop's own step
                    // then lands on 2.
                    value = args[++i];
                }
                flag.Set(o, value);
            }
            return o;
        }

        /// <summary>
        /// The match is exact and case-sensitive, so "--Help" finds nothing; null leaves the error
        /// message to Parse.
        /// </summary>
        static Flag? Find(string name)
        {
            foreach (Flag flag in Flags)
                if (flag.Name == name) return flag;
            return null;
        }

        /// <summary>The one-line usage: every flag with its value's name.</summary>
        public static string Usage()
        {
            var line = new StringBuilder("usage: FloppyWicketBrawl");
            foreach (Flag flag in Flags) line.Append(" [").Append(Named(flag)).Append(']');
            return line.ToString();
        }

        /// <summary>What --help prints: the usage line, then a line per flag.</summary>
        public static string Help()
        {
            var text = new StringBuilder(Usage()).Append('\n').Append('\n');
            // Measures the longest flag with its value name before printing. That is 17 characters
            // for "--data-folder DIR", so names are padded to 19 and the descriptions line up
            // behind the two-space indent.
            int width = 0;
            foreach (Flag flag in Flags) width = Math.Max(width, Named(flag).Length);
            foreach (Flag flag in Flags)
                text.Append("  ").Append(Named(flag).PadRight(width + 2)).Append(flag.Help).Append('\n');
            text.Append('\n').Append("Exit status: 0 done or the window closed, 2 a bad argument or an unknown scene, ")
                .Append("3 a --frames or --headless run that logged an error.\n");
            return text.ToString();
        }

        static string Named(Flag flag) => flag.Value == null ? flag.Name : flag.Name + " " + flag.Value;
    }
}
