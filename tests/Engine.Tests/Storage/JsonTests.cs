/*
 * Fixes the text that Json and XmlRecord write and how they treat input that is malformed,
 * mismatched or too deep. The nested record types are the fixtures: Profile mixes fields that are
 * written with kinds that are left out, Numbers holds extreme values, and Chain nests itself. Most
 * tests write a record, read it back and compare, or read hand-written text over known defaults.
 * Those field defaults are thus part of the expectations, and changing one breaks tests that never
 * mention it. Both formats report unreadable text with the same JsonFormatException.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Xunit;

namespace Engine.Tests.Storage
{
    public class JsonTests
    {
        /// <summary>
        /// The gap makes the written number differ from the position: Ultra is the second member
        /// but appears as 5.
        /// </summary>
        public enum Mode { Classic, Ultra = 5 }

        [Serializable]
        public class Kit
        {
            public string colour = "red";
            public int number = 7;
        }

        /// <summary>
        /// Base class of Profile. Its field comes first in the golden text, ahead of those declared
        /// in the derived class.
        /// </summary>
        public class VersionedRecord
        {
            public int version = 2;
        }

        public class Profile : VersionedRecord
        {
            public string name = "Ada";
            public Mode mode = Mode.Ultra;
            public bool sound = true;
            public float volume = 0.1f;
            public List<int> scores = new() { 3, 1 };
            public Kit[] kits = { new Kit { colour = "blue", number = 9 } };
            /// <summary>
            /// Null here, but written as a Kit with default values. The null list and null string
            /// below likewise become [] and "".
            /// </summary>
            public Kit? spare;
            public List<string>? tags;
            public string? nick;
            /// <summary>
            /// Private, yet written because of the attribute. The private field after it has none
            /// and is left out.
            /// </summary>
            [Authored] private int secret = 4;
            private int runtimeOnly = 9;
            [NonSerialized] public int cache = 5;
            /// <summary>
            /// From here down nothing reaches the output: the dictionary, the engine object
            /// references, the delegate, the property and the static field are all absent from the
            /// golden text.
            /// </summary>
            public Dictionary<string, int> map = new() { ["a"] = 1 };
            public SceneObject? owner;
            public DataAsset? asset;
            public Action? onChange;
            public int Property { get; set; } = 3;
#pragma warning disable CA2211 // a static field, to show it is never written
            public static int shared = 8;
#pragma warning restore CA2211

            /// <summary>
            /// Plain access to the private fields for the tests. As properties, these are not
            /// written themselves.
            /// </summary>
            public int Secret { get => secret; set => secret = value; }
            public int RuntimeOnly { get => runtimeOnly; set => runtimeOnly = value; }
        }

        /// <summary>
        /// The order is base fields first, then declaration order, so moving a field in Profile
        /// changes this text.
        /// </summary>
        private const string ProfileGolden =
            "{\"version\":2,\"name\":\"Ada\",\"mode\":5,\"sound\":true,\"volume\":0.1,\"scores\":[3,1]," +
            "\"kits\":[{\"colour\":\"blue\",\"number\":9}],\"spare\":{\"colour\":\"red\",\"number\":7}," +
            "\"tags\":[],\"nick\":\"\",\"secret\":4}";

        [Fact]
        public void CompactFormIsExact()
        {
            Assert.Equal(ProfileGolden, Json.ToJson(new Profile()));
        }

        [Fact]
        public void PrettyFormIndentsTheSameFields()
        {
            // Line breaks are a bare "\n" on every platform, with two spaces of indent and a space
            // after the colon.
            string pretty = Json.ToJson(new Kit(), pretty: true);
            Assert.Equal("{\n  \"colour\": \"red\",\n  \"number\": 7\n}", pretty);
        }

        public class Numbers
        {
            public float tenth;
            public float tiny;
            public float big;
            public float notANumber;
            public float negativeInfinity;
            public double preciseDouble;
            public long longest;
            public ulong unsignedLongest;
            public byte small;
            public string text = "";
            public char letter;
            public List<List<int>> grid = new();
            public List<Kit> kits = new();
            public Vector3 where;
            public Color tint;
        }

        [Fact]
        public void RoundTripKeepsEveryValueExactly()
        {
            // The values sit at the edges: the smallest and largest float, 0.1 + 0.2, which needs
            // 17 digits to come back exactly, and an unsigned long too large for a signed one. The
            // text mixes quotes, control characters, a backslash and non-ASCII letters.
            var n = new Numbers
            {
                tenth = 0.1f,
                tiny = float.Epsilon,
                big = float.MaxValue,
                notANumber = float.NaN,
                negativeInfinity = float.NegativeInfinity,
                preciseDouble = 0.1 + 0.2,
                longest = long.MinValue,
                unsignedLongest = ulong.MaxValue,
                small = 255,
                text = "line\none \"quoted\" <color=yellow>é中\t\\",
                letter = 'ß',
                grid = new() { new() { 1, 2 }, new() },
                kits = new() { new Kit { colour = "green", number = -1 } },
                where = new Vector3(0.1f, -2f, 3.5f),
                tint = new Color(1f, 0.5f, 0.25f, 0.2f),
            };
            string json = Json.ToJson(n);
            var back = Json.FromJson<Numbers>(json);

            // Compares the raw bits, so that a value which merely prints the same would not pass.
            Assert.Equal(BitConverter.SingleToInt32Bits(n.tenth), BitConverter.SingleToInt32Bits(back.tenth));
            Assert.Equal(n.tiny, back.tiny);
            Assert.Equal(n.big, back.big);
            Assert.True(float.IsNaN(back.notANumber));
            Assert.Equal(float.NegativeInfinity, back.negativeInfinity);
            Assert.Equal(n.preciseDouble, back.preciseDouble);
            Assert.Equal(long.MinValue, back.longest);
            Assert.Equal(ulong.MaxValue, back.unsignedLongest);
            Assert.Equal(255, back.small);
            Assert.Equal(n.text, back.text);
            Assert.Equal('ß', back.letter);
            Assert.Equal("1,2", string.Join(",", back.grid[0]));
            Assert.Empty(back.grid[1]);
            Assert.Equal("green", back.kits[0].colour);
            Assert.Equal(n.where, back.where);
            Assert.Equal(n.tint, back.tint);
            Assert.Contains("\"where\":{\"x\":0.1,\"y\":-2,\"z\":3.5}", json);
            // Writing the result again must give identical text, which also covers values not
            // compared one by one above, such as the number in the kit.
            Assert.Equal(json, Json.ToJson(back));
        }

        [Fact]
        public void ProfileRoundTripIncludesAuthoredPrivateFieldOnly()
        {
            // Each value differs from its default, so a field that was skipped shows up afterwards
            // as its default: 9 for RuntimeOnly and 5 for cache.
            var p = new Profile { name = "Bo", mode = Mode.Classic, sound = false, Secret = 11, RuntimeOnly = 1, cache = 2 };
            p.scores.Add(8);
            var back = Json.FromJson<Profile>(Json.ToJson(p));
            Assert.Equal("Bo", back.name);
            Assert.False(back.sound);
            Assert.Equal(Mode.Classic, back.mode);
            // The list read replaces the default one. Appending to it would give 3,1,3,1,8.
            Assert.Equal("3,1,8", string.Join(",", back.scores));
            Assert.Equal(11, back.Secret);
            Assert.Equal(9, back.RuntimeOnly);
            Assert.Equal(5, back.cache);
        }

        [Fact]
        public void OverwriteTouchesOnlyKeysPresentAndIgnoresUnknownOnes()
        {
            var p = new Profile { name = "Cy", volume = 0.5f };
            p.kits[0].number = 1;
            p.spare = new Kit { colour = "gold", number = 2 };
            // A nested object is merged in place: spare receives number 3 and keeps its colour
            // "gold". The unknown key holds nested data, so it has to be skipped as a whole.
            Json.FromJsonOverwrite("{\"volume\":0.25,\"spare\":{\"number\":3},\"unknown\":[1,{\"x\":2}],\"mode\":0}", p);
            Assert.Equal("Cy", p.name);
            Assert.Equal(0.25f, p.volume);
            Assert.Equal(Mode.Classic, p.mode);
            Assert.Equal("gold", p.spare.colour);
            Assert.Equal(3, p.spare.number);
            Assert.Equal(1, p.kits[0].number);
        }

        /// <summary>
        /// Columns are the text, a reader for the field concerned and the expected value. A wrong
        /// kind keeps the default, while inside a list it becomes the element's default, so
        /// [1,"x",3] gives 1,0,3. For spare, 3 leaves null, but an explicit null creates a default
        /// Kit with number 7.
        /// </summary>
        public static IEnumerable<object[]> WrongKinds => new[]
        {
            new object[] { "{\"name\":5}", (Func<Profile, object?>)(p => p.name), "Ada" },
            new object[] { "{\"version\":\"3\"}", (Func<Profile, object?>)(p => p.version), 2 },
            new object[] { "{\"version\":2.5}", (Func<Profile, object?>)(p => p.version), 2 },
            new object[] { "{\"version\":99999999999}", (Func<Profile, object?>)(p => p.version), 2 },
            new object[] { "{\"sound\":0}", (Func<Profile, object?>)(p => p.sound), true },
            new object[] { "{\"mode\":\"Classic\"}", (Func<Profile, object?>)(p => p.mode), Mode.Ultra },
            new object[] { "{\"volume\":\"0.5\"}", (Func<Profile, object?>)(p => p.volume), 0.1f },
            new object[] { "{\"scores\":{\"a\":1}}", (Func<Profile, object?>)(p => string.Join(",", p.scores)), "3,1" },
            new object[] { "{\"scores\":[1,\"x\",3]}", (Func<Profile, object?>)(p => string.Join(",", p.scores)), "1,0,3" },
            new object[] { "{\"scores\":null}", (Func<Profile, object?>)(p => p.scores.Count), 0 },
            new object[] { "{\"kits\":[null,{\"number\":1}]}", (Func<Profile, object?>)(p => p.kits[0].colour + p.kits[1].number), "red1" },
            new object[] { "{\"spare\":3}", (Func<Profile, object?>)(p => p.spare == null), true },
            new object[] { "{\"spare\":null}", (Func<Profile, object?>)(p => p.spare!.number), 7 },
            new object[] { "{\"nick\":null}", (Func<Profile, object?>)(p => p.nick), "" },
        };

        [Theory]
        [MemberData(nameof(WrongKinds))]
        public void WrongKindLeavesTheDefaultAndNullsBecomeEmpty(string json, Func<Profile, object?> read, object expected)
        {
            // The reader returns a boxed value, so the expected constant must have the field's
            // exact type, such as 0.1f for a float.
            Assert.Equal(expected, read(Json.FromJson<Profile>(json)));
        }

        /// <summary>
        /// Includes well-formed JSON whose root is not an object, a trailing comma, escaped lone
        /// surrogates in values, list items and keys, and a NUL after the closing brace.
        /// </summary>
        [Theory]
        [InlineData("")]
        [InlineData("{")]
        [InlineData("nope")]
        [InlineData("[1,2]")]
        [InlineData("\"text\"")]
        [InlineData("{\"name\":\"a\",}")]
        [InlineData("{\"name\":\"\\ud800\"}")]
        [InlineData("{\"tags\":[\"ok\",\"\\udc00\"]}")]
        [InlineData("{\"kits\":[{\"colour\":\"\\ud83d\"}]}")]
        [InlineData("{\"\\ud800\":1}")]
        [InlineData("{\"name\":\"a\"}\u0000")]
        public void InvalidTextThrowsTheKnownException(string text)
        {
            Assert.Throws<JsonFormatException>(() => Json.FromJson<Profile>(text));
            // The overwriting form must fail with the same exception type, so callers need to
            // catch just one.
            Assert.Throws<JsonFormatException>(() => Json.FromJsonOverwrite(text, new Profile()));
        }

        // Kept out of the attribute table: a lone surrogate cannot travel through test-case names.
        public static readonly string[] NotUnicodeOrTooDeep =
        {
            "{\"name\":\"\ud800\"}",
            "{\"\udfff\":\"x\"}",
            "{\"name\":" + new string('[', 100_000) + new string(']', 100_000) + "}",
        };

        [Fact]
        public void TextThatIsNotUnicodeOrNestsTooDeepThrowsTheKnownException()
        {
            // The last entry nests 100,000 arrays. A reader that recursed without a limit would
            // overflow the stack, which ends the process and cannot be caught.
            foreach (string text in NotUnicodeOrTooDeep)
                Assert.Throws<JsonFormatException>(() => Json.FromJson<Profile>(text));
            // The surrogate comes once as a raw character and once as a numeric reference, since
            // an XML reader meets the two at different points.
            Assert.Throws<JsonFormatException>(() => XmlRecord.FromXml<Profile>("<Profile><name>\ud800</name></Profile>"));
            Assert.Throws<JsonFormatException>(() => XmlRecord.FromXml<Profile>("<Profile><name>&#xD800;</name></Profile>"));
        }

        [Fact]
        public void SelfNestingRecordStopsAtADepthLimit()
        {
            // A null next is written as a default Chain, whose own next is null again, so writing
            // would never end without a depth limit.
            string json = Json.ToJson(new Chain());
            Assert.StartsWith("{\"id\":1,\"next\":{\"id\":1,\"next\":", json);
            // Splitting on the key gives one piece more than there are keys, hence the
            // subtraction.
            Assert.Equal(ChainLimit, json.Split("\"id\"").Length - 1);
            // The innermost next is an empty object, followed by one closing brace for each of the
            // 24 objects written.
            Assert.EndsWith("{}" + new string('}', ChainLimit), json);
            Assert.Equal(1, Json.FromJson<Chain>(json).next!.id);

            // Reading a deeper chain fills the root and the limit below it, and leaves the rest alone.
            string deep = "";
            // Builds 30 levels with id 2, which differs from the default 1, so levels that were
            // really read can be told from those left alone.
            for (int i = 0; i < ChainLimit + 6; i++) deep += "{\"id\":2,\"next\":";
            deep += "null" + new string('}', ChainLimit + 6);
            Chain read = Json.FromJson<Chain>(deep);
            int filled = 0;
            for (Chain? c = read; c != null && c.id == 2; c = c.next) filled++;
            // The root plus 24 levels below it makes 25. Reading therefore reaches one object
            // further than writing, which stops at 24.
            Assert.Equal(ChainLimit + 1, filled);
        }

        /// <summary>
        /// Has to equal the depth limit of the serializer. The counts and the expected ending are
        /// derived from it.
        /// </summary>
        private const int ChainLimit = 24;

        [Serializable]
        public class Chain
        {
            public int id = 1;
            public Chain? next;
        }

        [Fact]
        public void CommaDecimalCultureChangesNothing()
        {
            CultureInfo saved = CultureInfo.CurrentCulture;
            // Cloned because the invariant culture itself is read-only.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            // With "." as the group separator, a culture-aware parse of "1.5" would yield 15
            // rather than fail, so the mistake shows up as a wrong value.
            comma.NumberFormat.NumberGroupSeparator = ".";
            try
            {
                CultureInfo.CurrentCulture = comma;
                var n = new Numbers { tenth = 1.5f, preciseDouble = 2.25 };
                string json = Json.ToJson(n);
                Assert.Contains("\"tenth\":1.5,", json);
                Assert.Equal(1.5f, Json.FromJson<Numbers>(json).tenth);
                string xml = XmlRecord.ToXml(n);
                Assert.Contains("<tenth>1.5</tenth>", xml);
                Assert.Equal(2.25, XmlRecord.FromXml<Numbers>(xml).preciseDouble);
            }
            finally
            {
                // Restored even when an assertion fails, because the culture belongs to the thread
                // and would affect whatever runs on it next.
                CultureInfo.CurrentCulture = saved;
            }
        }

        [Fact]
        public void XmlFormRoundTripsARecord()
        {
            // The name contains characters that XML must escape, so the round trip covers escaping
            // too.
            var p = new Profile { name = "Dee & <Co>", mode = Mode.Classic, volume = 0.3f };
            p.scores.Add(4);
            string xml = XmlRecord.ToXml(p);
            Assert.StartsWith("<Profile>", xml);
            Assert.Contains("<mode>0</mode>", xml);
            // Line endings are normalised first, so the check holds whichever kind the writer
            // uses. List entries are written as item elements.
            Assert.Contains("<scores>\n    <item>3</item>", xml.Replace("\r\n", "\n"));
            var back = XmlRecord.FromXml<Profile>(xml);
            Assert.Equal(p.name, back.name);
            Assert.Equal(Mode.Classic, back.mode);
            Assert.Equal(0.3f, back.volume);
            Assert.Equal("3,1,4", string.Join(",", back.scores));
            Assert.Equal("blue", back.kits[0].colour);
            // An element left open is reported with the exception type shared with JSON.
            Assert.Throws<JsonFormatException>(() => XmlRecord.FromXml<Profile>("<Profile>"));
            // a byte-order mark decoded with the text is read past
            Assert.Equal(p.name, XmlRecord.FromXml<Profile>("\uFEFF" + xml).name);
        }

        /// <summary>
        /// The declaration alone is enough for refusal, as the third case shows: it defines no
        /// entity and names no external file. In the first, &amp;b; would expand to ten copies of a
        /// ten-letter text.
        /// </summary>
        [Theory]
        [InlineData("<!DOCTYPE Profile [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\">]><Profile><name>&b;</name></Profile>")]
        [InlineData("<!DOCTYPE Profile SYSTEM \"file:///etc/passwd\"><Profile><name>x</name></Profile>")]
        [InlineData("<!DOCTYPE Profile><Profile><name>x</name></Profile>")]
        public void XmlWithADocumentTypeIsRefusedWhoeverCalls(string xml)
        {
            Assert.Throws<JsonFormatException>(() => XmlRecord.FromXml<Profile>(xml));
        }
    }
}
