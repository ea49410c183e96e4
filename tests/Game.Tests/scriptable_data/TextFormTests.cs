/*
 * Pins down the two text forms of the scriptable variables: the stored form, written by
 * SerializeVariable and read by DeserializeVariable, which must not depend on the culture, and the
 * display form from AsString, which must. Tests get their variables mostly through Load, write
 * text or values, then read back the value, the listener counts or the entries in Log.
 * Cultures.Under runs an action with another culture in force, so assertions placed after it see
 * the surrounding culture again. The last tests turn to rounding, random picks and the sandbox
 * assets.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Engine;
using Game.Content.Sandbox;
using ScriptableData.Variables;
using Xunit;

namespace Game.Tests.ScriptableData
{
    public class TextFormTests : DataFixture
    {
        public static IEnumerable<object[]> StoredTexts()
        {
            var cases = new (ISerializableVariable variable, string stored)[]
            {
                (new IntVariable { DefaultValue = -12345 }, "-12345"),
                (new FloatVariable { DefaultValue = 0.1f }, "0.1"),
                (new FloatVariable { DefaultValue = 1.5f }, "1.5"),
                (new FloatVariable { DefaultValue = 1.0000001f }, "1.0000001"),   // needs 8 digits to come back
                (new FloatVariable { DefaultValue = 1e-5f }, "1E-05"),
                (new FloatVariable { DefaultValue = 123456790f }, "123456790"),
                (new FloatVariable { DefaultValue = -0f }, "-0"),
                (new FloatVariable { DefaultValue = float.NaN }, "NaN"),
                (new StringVariable { DefaultValue = "a|b:c, d" }, "a|b:c, d"),
                (new Vector3Variable { DefaultValue = new Vector3(1.5f, -0.25f, 1000.125f) }, "1.5|-0.25|1000.125"),
                (new FloatRangeVariable { DefaultValue = new FloatRange(1.5f, 2.5f) }, "1.5:2.5"),
                (new FloatRangeVariable { DefaultValue = new FloatRange(-1e-5f, 3f) }, "-1E-05:3"),
            };
            // Twelve variables times two cultures give 24 rows. The two rows of a variable share
            // one instance within an enumeration, so the test may only read from it.
            foreach (string culture in new[] { "invariant", "comma" })
                foreach (var c in cases)
                    yield return new object[] { c.variable, c.stored, culture };
        }

        [Theory]
        [MemberData(nameof(StoredTexts))]
        public void StoredTextIsTheSameInEveryCultureAndReadsBackExactly(ISerializableVariable source, string stored, string culture)
        {
            CultureInfo info = culture == "comma" ? Cultures.CommaDecimal() : CultureInfo.InvariantCulture;
            var variable = (Variable)source;
            // An instance of the same run-time type that has not held the value, so a read that
            // did nothing would show up as a default.
            var fresh = (Variable)DataAsset.CreateInstance(variable.GetType());

            Cultures.Under(info, () =>
            {
                Assert.Equal(stored, source.SerializeVariable());
                ((ISerializableVariable)fresh).DeserializeVariable(stored);
            });

            // Runs outside the culture block: text read under a comma culture must still write the
            // same characters here.
            Assert.Equal(stored, ((ISerializableVariable)fresh).SerializeVariable());
            // Equality on floats takes NaN as equal to NaN, but also 0 as equal to -0, so the sign
            // of -0 is proved by the text comparison above.
            if (fresh is FloatVariable f) Assert.Equal(((FloatVariable)variable).Value, f.Value);  // bit for bit, NaN and -0 too
            if (fresh is FloatRangeVariable r)
            {
                // The ends are compared one by one, so the result does not rest on how FloatRange
                // itself defines equality.
                Assert.Equal(((FloatRangeVariable)variable).Value.min, r.Value.min);
                Assert.Equal(((FloatRangeVariable)variable).Value.max, r.Value.max);
            }
        }

        [Fact]
        public void ACommaIsNeverReadAsAGroupSeparator()
        {
            var speed = Load(() => new FloatVariable { DefaultValue = 2f });
            var span = Load(() => new FloatRangeVariable { DefaultValue = new FloatRange(1f, 2f) });
            Cultures.Under(Cultures.CommaDecimal(), () =>
            {
                // Two wrong readings are possible: 1.5 by the culture in force, or 15 with the
                // comma taken as a group separator. Both writes must be refused and leave the old
                // values.
                speed.DeserializeVariable("1,5");
                span.DeserializeVariable("1,5:2,5");
            });
            Assert.Equal(2f, speed.Value);
            Assert.Equal((1f, 2f), (span.Value.min, span.Value.max));
            Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning && e.Text == "Could not parse '1,5:2,5' to a FloatRange");
        }

        [Fact]
        public void DisplayTextsFollowThePlayersCultureAndPatterns()
        {
            var speed = Load(() => new FloatVariable { DefaultValue = 1.5f });
            var laps = Load(() => new IntVariable { DefaultValue = 12000 });
            var span = Load(() => new FloatRangeVariable { DefaultValue = new FloatRange(1.5f, 2.25f) });
            // The pattern "0" drops the decimals, so 61.25 shows as 61, while speed keeps the
            // default pattern and shows two decimals, 1.50.
            var time = Load(() => new FloatVariable { DefaultValue = 61.25f, Pattern = "0" });

            Assert.Equal("1.50 12000 1.50:2.25 61", string.Join(" ", speed.AsString(), laps.AsString(), span.AsString(), time.AsString()));
            // The culture changes the decimal sign inside the numbers, not the colon between them.
            string comma = Cultures.Under(Cultures.CommaDecimal(), () => speed.AsString() + " " + span.AsString());
            Assert.Equal("1,50 1,50:2,25", comma);
        }

        [Theory]
        [InlineData("1|x|3", 1f, 9f, 3f, 1)]
        [InlineData(" 1 |2| -3e1 ", 1f, 2f, -30f, 1)]
        [InlineData("a|b|c", 9f, 9f, 9f, 1)]     // nothing parsed, yet written and heard
        [InlineData("1|2", 9f, 9f, 9f, 0)]       // not three parts: untouched and silent
        [InlineData("1|2|3|4", 9f, 9f, 9f, 0)]
        public void VectorTextKeepsTheComponentsThatDoNotParse(string text, float x, float y, float z, int notices)
        {
            // A 9 in the result marks a component that was left alone: "1|x|3" gives (1, 9, 3).
            var v = Load(() => new Vector3Variable { DefaultValue = new Vector3(9f, 9f, 9f) });
            int heard = 0;
            // The parameter type is spelled out to pick the typed overload. One write counts as
            // one notice, however many components changed.
            v.AddListener((Vector3Variable _) => heard++);
            v.DeserializeVariable(text);
            Assert.Equal(new Vector3(x, y, z), v.Value);
            Assert.Equal(notices, heard);
        }

        /// <summary>
        /// A range is all or nothing, unlike a vector: in "a:2" the 2 would parse, yet both ends
        /// keep 5 and 6. Empty parts are removed before counting, so "1:" has one item and "::3:1:"
        /// has two.
        /// </summary>
        [Theory]
        [InlineData("1:", 5f, 6f, "Expected exactly 2 items, got: 1")]
        [InlineData("1:2:3", 5f, 6f, "Expected exactly 2 items, got: 3")]
        [InlineData("a:2", 5f, 6f, "Could not parse 'a:2' to a FloatRange")]
        [InlineData("::3:1:", 3f, 1f, null)]     // empty parts drop out; a reversed range is kept
        public void FloatRangeTextNeedsTwoNumbers(string text, float min, float max, string? warning)
        {
            var v = Load(() => new FloatRangeVariable { DefaultValue = new FloatRange(5f, 6f) });
            v.DeserializeVariable(text);
            Assert.Equal((min, max), (v.Value.min, v.Value.max));
            // SingleOrDefault throws on a second warning and gives null when there is none, which
            // is what the accepted row expects.
            Assert.Equal(warning, Log.Entries.SingleOrDefault(e => e.Level == LogLevel.Warning)?.Text);
        }

        [Fact]
        public void TheRunTimeRangeStaysOneObjectAcrossWritesAndResets()
        {
            var v = Load(() => new FloatRangeVariable { DefaultValue = new FloatRange(1f, 2f) });
            FloatRange kept = v.Value;
            // Separate objects, so writing into the run-time range cannot alter the default.
            Assert.NotSame(v.DefaultValue, kept);
            float drawn = kept.GetChosenValue();

            v.DeserializeVariable("3:4");
            // Whoever took the range before the write must see the new numbers, so they have to be
            // copied into the same object.
            Assert.Same(kept, v.Value);
            Assert.Equal((3f, 4f), (kept.min, kept.max));
            Assert.False(v.IsDefaultValue);
            Assert.Equal(drawn, kept.GetChosenValue());   // the remembered draw survives a write

            v.ResetValue();
            // Read through the old reference: the reset, too, has to copy the numbers back and not
            // put another object in place.
            Assert.Equal((1f, 2f), (kept.min, kept.max));
            Assert.True(v.IsDefaultValue);
            Assert.Equal((1f, 2f), (v.DefaultValue.min, v.DefaultValue.max));
        }

        [Theory]
        [InlineData(2.5f, 2)]
        [InlineData(3.5f, 4)]
        [InlineData(-2.5f, -2)]
        [InlineData(2.6f, 3)]
        public void IntSlidersRoundHalvesToEven(float slider, int stored)
        {
            var v = Load(() => new IntVariable { MinValue = -5, MaxValue = 5, Ranged = true });
            IRangableVariable view = v;
            // The slider side is float and the variable int: 2.5 is stored as 2 and 3.5 as 4, the
            // even neighbour in both cases, and the view then reads back the rounded number.
            view.Value = slider;
            Assert.Equal(stored, v.Value);
            Assert.Equal((float)stored, view.Value);
            Assert.True(view.WholeNumbers);
            Assert.Equal((-5f, 5f), (view.MinValue, view.MaxValue));
        }

        [Fact]
        public void WholeNumberRandomPicksStayWholeAndInRange()
        {
            var v = Load(() => new FloatVariable { MinValue = 0f, MaxValue = 1f, WholeNumbers = true });
            var seen = new HashSet<float>();
            for (int i = 0; i < 64; i++)
            {
                v.RandomizeWithinRange();
                seen.Add(v.Value);
            }
            // Equal sets prove two things: no pick fell between 0 and 1, and the upper end can be
            // drawn. With even odds, 64 draws miss one of the ends about once in 2^63 runs.
            Assert.Equal(new HashSet<float> { 0f, 1f }, seen);
        }

        [Fact]
        public void SandboxVariablesLoadWithTheirDefaults()
        {
            // The loads below find the assets by path, so the registration has to come first.
            SandboxVariables.Register();
            var speed = Resources.Load<FloatVariable>(SandboxVariables.Speed)!;
            Assert.Equal("Sandbox Speed", speed.name);
            Assert.Equal(6f, speed.Value);
            Assert.True(speed.IsDefaultValue);
            // An exact count: adding or removing a variable in the sandbox folder means changing
            // the number here.
            Assert.Equal(6, Resources.LoadAll<Variable>(SandboxVariables.Folder).Length);
            Assert.All(Resources.LoadAll<Variable>(SandboxVariables.Folder), v => Assert.True(v.IsDefaultValue));
            Assert.Equal(0, Log.Count(LogLevel.Error));
        }
    }
}
