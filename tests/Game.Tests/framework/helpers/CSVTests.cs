/*
 * Pins how the CSV helper splits a line into fields and joins values into a line. Cases are
 * written in a shorthand: L turns it into real quotes on the way in, and Show flattens the parsed
 * fields back into one string for comparison. The error count that some tests read is inherited
 * from the fixture.
 */
using System.Linq;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    public class CSVTests : GameFixture
    {
        // Q stands for a double quote and _ for null, so the cases stay readable.
        private static string L(string s) => s.Replace('Q', '"');

        /// <summary>
        /// Keeps an empty field apart from a null one: QQ parses to an empty string and shows as
        /// nothing, while a lone Q parses to null and shows as _.
        /// </summary>
        private static string Show(System.Collections.Generic.IEnumerable<string?> fields)
            => string.Join("|", fields.Select(f => f is null ? "_" : f.Replace('"', 'Q')));

        [Theory]
        [InlineData("a, Qb,cQ ,d", "a|b,c|d")]
        [InlineData("a,,b", "a|_|b")]
        [InlineData("a,b,", "a|b|_")]
        [InlineData(",", "_|_")]
        [InlineData("  x  ,y", "x|y")]
        [InlineData("QQ", "")]
        [InlineData("Qx QQyQQ zQ", "x QyQ z")]
        [InlineData("QaQQQQQQbQ", "aQQQb")]
        [InlineData("Q", "_")]
        // An unmatched quote opens a quoted run that swallows the rest of the line.
        [InlineData("a,Q,b", "a|,b")]
        [InlineData("Qunclosed", "unclosed")]
        [InlineData("Qopen, still openQ", "open, still open")]
        [InlineData("aQb,cQd", "aQb,cQd")]
        public void Lines_split_into_cleaned_fields(string line, string expected)
            => Assert.Equal(expected, Show(CSV.ParseLine(L(line))));

        [Fact]
        public void An_empty_line_has_no_fields() => Assert.Empty(CSV.ParseLine(""));

        [Fact]
        public void A_column_count_pads_with_nulls_and_logs_extra_fields_once()
        {
            Assert.Equal("a|_|_", Show(CSV.ParseLine("a", 3)));
            Assert.Equal(0, Errors);

            Assert.Equal("a|b", Show(CSV.ParseLine("a,b,c,d", 2)));
            Assert.Equal(1, Errors);
            Assert.Equal("More fields than expected in CSV line.", Log.Entries[^1].Text);

            // A count of zero still logs the surplus field "a", but an empty line has no field to
            // spare, so the count stays at 2 below.
            Assert.Empty(CSV.ParseLine("a", 0));
            Assert.Equal(2, Errors);
            Assert.Empty(CSV.ParseLine("", 0));
            Assert.Equal(2, Errors);
        }

        [Fact]
        public void Lines_are_built_trimmed_quoted_when_needed_and_read_back()
        {
            object?[] values = { 1, " a b ", "x,y", L("say QhiQ"), null, "  " };
            // Null and the blank string are both written as nothing, so both read back as null.
            string line = CSV.CreateLine(values);
            Assert.Equal(L("1,a b,Qx,yQ,Qsay QQhiQQQ,,"), line);
            Assert.Equal("1|a b|x,y|say QhiQ|_|_", Show(CSV.ParseLine(line)));
            Assert.Equal("", CSV.CreateLine(System.Array.Empty<object?>()));
        }
    }
}
