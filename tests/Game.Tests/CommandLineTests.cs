/*
 * Checks the command line parser, its help text and the exit codes of Program.Main. The help test
 * walks the CommandLine.Flags table, so a new row is covered without a new test. The other tests
 * pin the exact error messages and the options that parsed values end up in.
 */
using System;
using Game.Desktop;
using Xunit;

namespace Game.Tests
{
    public class CommandLineTests
    {
        static readonly string[] AskForHelp = { "--help" };
        /// <summary>
        /// Two flags with values and two switches; the scene name contains a space but is a single
        /// argument.
        /// </summary>
        static readonly string[] OneOfEach = { "--scene", "Knighting Ultra", "--frames", "240", "--headless", "--developer" };

        [Fact]
        public void HelpExitsZeroAndNamesEveryFlagItParses()
        {
            Assert.Equal(0, Program.Main(AskForHelp));
            string help = CommandLine.Help();
            foreach (CommandLine.Flag flag in CommandLine.Flags)
            {
                Assert.Contains("  " + flag.Name + (flag.Value == null ? " " : " " + flag.Value + " "), help);
                Assert.Contains(flag.Help, help);
                Assert.Contains("[" + flag.Name, CommandLine.Usage());
                // every row of the table is a flag the parser takes
                string[] args = flag.Value == null ? new[] { flag.Name } : new[] { flag.Name, flag.Name is "--frames" or "--seed" ? "5" : "x" };
                // Passes if nothing is thrown. The sample value is "5" for the two flags that need
                // a number and "x" for others, so a new numeric flag has to join that pattern.
                CommandLine.Parse(args);
            }
        }

        [Theory]
        [InlineData(new[] { "--nope" }, "unknown option --nope")]
        [InlineData(new[] { "--scene" }, "--scene needs a value")]
        [InlineData(new[] { "--frames", "0" }, "--frames needs a positive number")]
        [InlineData(new[] { "--frames", "ten" }, "--frames needs a positive number")]
        [InlineData(new[] { "--data-folder", "" }, "--data-folder needs a folder")]
        [InlineData(new[] { "--seed", "one" }, "--seed needs a whole number")]
        public void BadArgumentsSayWhich(string[] args, string message)
        {
            Assert.Equal(message, Assert.Throws<ArgumentException>(() => CommandLine.Parse(args)).Message);
            // Main turns the same error into exit code 2 and does not let the exception out.
            Assert.Equal(2, Program.Main(args));
        }

        [Fact]
        public void ValuesLandOnTheirOptions()
        {
            Options o = CommandLine.Parse(OneOfEach);
            // autoplay was not given, so it must stay false.
            Assert.Equal(("Knighting Ultra", 240, true, true, false), (o.scene, o.frames, o.headless, o.developer, o.autoplay));
        }
    }
}
