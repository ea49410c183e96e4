/*
 * Checks the registry of asset-backed enum values, together with the dictionary and the mask that
 * build on it. The constructor registers five asset factories and marks the registry for reload;
 * the first query then runs the factories and builds the lists by type. Two static fields feed the
 * fifth factory, so a test that wants a clashing name or identifier must set them before its first
 * query. Dispose restores them for the next test. Faulty assets are reported in the log, while
 * failed look-ups throw.
 */
#pragma warning disable CA1861 // literal arrays read best in test tables
using System;
using System.Collections.Generic;
using System.Linq;
using Engine;
using Framework;
using Xunit;

namespace Game.Tests.Framework
{
    /// <summary>
    /// Abstract, so it has no values of its own and lists only those of its subclasses. That makes
    /// it the place where a fruit and a stone can clash by name.
    /// </summary>
    public abstract class TestMaterial : ScriptableEnum { }

    public class TestFruit : TestMaterial { }

    /// <summary>
    /// Derives from a class that has values itself, which separates a value's index in its own
    /// class from its position in the base's list.
    /// </summary>
    public class TestCitrus : TestFruit { }

    public class TestStone : TestMaterial { }

    /// <summary>
    /// No asset of this type is registered, so it stands for the type without values.
    /// </summary>
    public class TestUnused : ScriptableEnum { }

    /// <summary>
    /// Values load in path order: Apple (fruit), Lemon (citrus), Flint (stone), Pear (fruit), then a stone
    /// that a test can turn into a second "Apple" or a holder of Apple's identifier.
    /// </summary>
    public sealed class ScriptableEnumTests : GameFixture
    {
        private const string Folder = "Tests/ScriptableEnums";

        /// <summary>
        /// Read when the fifth factory runs and not when it is registered, so a change made after
        /// the constructor still reaches the loaded value.
        /// </summary>
        private static string s_lastStoneName = "Granite";
        private static string s_lastStoneGuid = "guid-granite";

        public ScriptableEnumTests()
        {
            Register<TestFruit>("1", "Apple", "guid-apple");
            Register<TestCitrus>("2", "Lemon", "guid-lemon");
            Register<TestStone>("3", "Flint", "guid-flint");
            Register<TestFruit>("4", "Pear", "guid-pear");
            Resources.Register(Folder + "/5", () => new TestStone { name = s_lastStoneName, GUID = s_lastStoneGuid });
            // The registry is static and may still hold lists built for an earlier test. Without
            // this mark the new registrations could go unseen.
            ScriptableEnum.MarkAssetsForReload();
        }

        public override void Dispose()
        {
            // Static fields outlive the test instance, so a changed name or identifier would leak
            // into the next test.
            s_lastStoneName = "Granite";
            s_lastStoneGuid = "guid-granite";
            base.Dispose();
        }

        /// <summary>
        /// The path's last part sets the load order, and the expected lists and indices of all the
        /// tests depend on that order.
        /// </summary>
        private static void Register<T>(string path, string name, string guid) where T : ScriptableEnum, new()
            => Resources.Register(Folder + "/" + path, () => new T { name = name, GUID = guid });

        private static string[] Names(IEnumerable<ScriptableEnum> values) => values.Select(v => v.name).ToArray();

        private static string[] ErrorTexts() => Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).ToArray();

        /// <summary>
        /// A type with values of its own lists them first, so Pear comes before Lemon although
        /// Lemon loads earlier. The abstract base has none of its own and shows plain load order.
        /// </summary>
        public static TheoryData<Type, string[]> ListsByType => new()
        {
            { typeof(TestFruit), new[] { "Apple", "Pear", "Lemon" } },   // own values first, then the derived class's
            { typeof(TestCitrus), new[] { "Lemon" } },
            { typeof(TestStone), new[] { "Flint", "Granite" } },
            { typeof(TestMaterial), new[] { "Apple", "Lemon", "Flint", "Pear", "Granite" } },
            { typeof(TestUnused), Array.Empty<string>() },
        };

        [Theory]
        [MemberData(nameof(ListsByType))]
        public void TheRegistryListsEveryTypesValuesFromAllAssets(Type type, string[] expected)
        {
            Assert.Equal(expected, Names(ScriptableEnum.GetValues(type)));
            Assert.Equal(expected.Length, ScriptableEnum.GetCount(type));
            for (int i = 0; i < expected.Length; i++)
            {
                Assert.Equal(expected[i], ScriptableEnum.GetValue(type, i).name);
                // Look-up by position and look-up by name must return the same instance, not
                // merely equal values.
                Assert.Same(ScriptableEnum.GetValue(type, i), ScriptableEnum.GetValue(type, expected[i]));
            }
            Assert.Equal(0, Errors);
        }

        [Fact]
        public void TypesIndicesAndIdentifiersFollowTheLoadOrder()
        {
            Type[] types = ScriptableEnum.GetAllTypes();
            // The filter drops types declared outside the test namespace. TestUnused shares that
            // namespace and is still absent, because a type without values is not registered.
            Assert.Equal(new[] { typeof(TestFruit), typeof(TestCitrus), typeof(TestStone), typeof(TestMaterial) }, types.Where(t => t.Namespace == typeof(TestFruit).Namespace));

            TestFruit pear = ScriptableEnum.GetValue<TestFruit>("Pear");
            TestCitrus lemon = ScriptableEnum.GetValue<TestCitrus>("Lemon");
            Assert.Equal(1, pear.Index);
            Assert.Equal(0, lemon.Index);   // counted within its own class, not its base's list
            // The same Lemon is at position 2 in the fruit list, after Apple and Pear, although
            // its own Index is 0.
            Assert.Same(lemon, ScriptableEnum.GetValue<TestFruit>(2));
            Assert.Same(pear, ScriptableEnum.GetValueFromGUID("guid-pear"));
            Assert.Throws<KeyNotFoundException>(() => ScriptableEnum.GetValueFromGUID("guid-none"));
            // The pick is random, so the test accepts either stone.
            Assert.Contains(ScriptableEnum.GetRandomValue<TestStone>().name, new[] { "Flint", "Granite" });
        }

        [Fact]
        public void ATypeWithoutValuesFailsLookUpsWithItsName()
        {
            // Listing a type without values gives an empty result, but asking it for a particular
            // value is an error. The prefix checks leave room for text that ArgumentException may
            // append to its message.
            var byIndex = Assert.Throws<ArgumentException>(() => ScriptableEnum.GetValue<TestUnused>(0));
            var byName = Assert.Throws<ArgumentException>(() => ScriptableEnum.GetValue<TestUnused>("Apple"));
            var random = Assert.Throws<ArgumentException>(() => ScriptableEnum.GetRandomValue<TestUnused>());
            Assert.StartsWith("No ScriptableEnum values of type: " + typeof(TestUnused).FullName, byIndex.Message);
            Assert.StartsWith("No ScriptableEnum values of type: ", byName.Message);
            Assert.StartsWith("No ScriptableEnums of Type: ", random.Message);
            // A type that has values fails differently: here the name is missing, not the type's
            // list.
            var missing = Assert.Throws<KeyNotFoundException>(() => ScriptableEnum.GetValue<TestFruit>("Plum"));
            Assert.Equal("No ScriptableEnum value with name: Plum", missing.Message);
        }

        [Fact]
        public void ADuplicateNameIsLoggedOnceForTheSharedBaseAndBothStayFindable()
        {
            // Has to come before the first query, because that query loads the assets. The fifth
            // value then becomes a stone called Apple.
            s_lastStoneName = "Apple";

            Assert.Equal("Apple", ScriptableEnum.GetValue<TestFruit>("Apple").name);
            Assert.IsType<TestStone>(ScriptableEnum.GetValue<TestStone>("Apple"));
            Assert.IsType<TestFruit>(ScriptableEnum.GetValue<TestMaterial>("Apple"));   // the first in load order
            // Neither the fruit list nor the stone list holds two Apples. Only a list that covers
            // both types does, and the clash must be logged once.
            Assert.Equal(new[] { "Duplicate ScriptableEnum name: Apple (TestStone)" }, ErrorTexts());
        }

        [Theory]
        [InlineData("guid-apple", "Duplicate ScriptableEnum GUID: guid-apple on Granite (TestStone), already used by Apple (TestFruit)")]
        [InlineData("", "ScriptableEnum has no GUID: Granite (TestStone)")]
        public void ABadIdentifierIsReportedWhenTheValuesLoadAndPlayGoesOn(string guid, string expected)
        {
            // Set before the first query below, so the fifth asset loads with this identifier.
            s_lastStoneGuid = guid;

            // The registry still builds: every value is listed and the first holder keeps the identifier.
            Assert.Equal(new[] { "Flint", "Granite" }, Names(ScriptableEnum.GetValues<TestStone>()));
            Assert.Same(ScriptableEnum.GetValue<TestStone>("Granite"), ScriptableEnum.GetValue<TestStone>(1));
            // Granite loads last, so even when it claims the same identifier the look-up must
            // still lead to Apple.
            Assert.Equal("Apple", ScriptableEnum.GetValueFromGUID("guid-apple").name);
            Assert.Equal(new[] { expected }, ErrorTexts());

            // Reported once per load, not on every query.
            ScriptableEnum.GetValues<TestFruit>();
            Assert.Single(ErrorTexts());
        }

        [Fact]
        public void ARuntimeValueIsListedUntilTheNextRebuildAndADictionaryMadeBeforeItHasNoSlot()
        {
            // Gets its slots when it is created, while the fruit list has three values.
            var before = new ScriptableEnumDictionary<TestFruit, int>();
            TestFruit plum = ScriptableEnum.CreateRuntimeValue<TestFruit>("Plum");

            // The runtime value is appended after Lemon, so the loaded values keep their
            // positions. Its Index is therefore 3, its place in the whole fruit list.
            Assert.Equal(new[] { "Apple", "Pear", "Lemon", "Plum" }, Names(ScriptableEnum.GetValues<TestFruit>()));
            Assert.Same(plum, ScriptableEnum.GetValue<TestFruit>("Plum"));
            Assert.Equal(3, plum.Index);
            Assert.Contains(plum, ScriptableEnum.GetValues<TestMaterial>());
            // The older dictionary has slots 0 to 2, so index 3 falls outside it. It does not grow
            // along with the registry.
            Assert.Throws<IndexOutOfRangeException>(() => before[plum]);

            ScriptableEnum.MarkAssetsForReload();
            Assert.DoesNotContain("Plum", Names(ScriptableEnum.GetValues<TestFruit>()));
            // The object still exists, but the rebuilt registry no longer knows it, so it has no
            // index to give.
            Assert.Throws<KeyNotFoundException>(() => plum.Index);
        }

        [Fact]
        public void ADictionaryGivesEveryValueOfItsKeyTypeItsOwnSlot()
        {
            var counts = new ScriptableEnumDictionary<TestFruit, int>();
            TestFruit apple = ScriptableEnum.GetValue<TestFruit>("Apple");
            TestFruit lemon = ScriptableEnum.GetValue<TestFruit>("Lemon");   // a citrus: index 0 in its own class

            // Slots follow the position in the key type's list. With each value's own Index, Apple
            // and Lemon would both use slot 0 and the 7 would overwrite the 5.
            counts[apple] = 5;
            counts[lemon] = 7;

            Assert.Equal(3, counts.Count);
            Assert.Equal(new[] { 5, 0, 7 }, counts.ToArray());
            Assert.Equal(5, counts[0]);
            IEnumerator<int> e = ((IEnumerable<int>)counts).GetEnumerator();
            Assert.Throws<NotSupportedException>(() => e.Reset());
        }

        /// <summary>
        /// Bit n stands for position n in the fruit list: Apple is bit 0, Pear bit 1 and Lemon bit
        /// 2. So 0b110 selects Pear and Lemon, and -1 has these three bits and all higher ones set.
        /// </summary>
        public static TheoryData<int, string[], bool> Masks => new()
        {
            { 0b000, Array.Empty<string>(), false },
            { 0b001, new[] { "Apple" }, false },
            { 0b110, new[] { "Pear", "Lemon" }, false },
            { 0b111, Array.Empty<string>(), true },      // every value: the list empties and the mask means everything
            { -1, Array.Empty<string>(), true },
        };

        [Theory]
        [MemberData(nameof(Masks))]
        public void AMaskRoundTripsThroughItsBitForm(int bits, string[] listed, bool everything)
        {
            var mask = new ScriptableEnumMask<TestFruit>();
            mask.SetFromBitMask(bits);

            Assert.Equal(everything, mask.IsEverything);
            // In the everything state the raw values come from the registry, since the mask's own
            // list is empty then.
            Assert.Equal(everything ? new[] { "Apple", "Pear", "Lemon" } : listed, Names(mask.GetRawValues()));
            Assert.Equal(everything ? 3 : listed.Length, mask.Count);
            // Bits beyond the three values are dropped, so -1 comes back as 7.
            Assert.Equal(bits & 0b111, mask.GetBitMask());
            Assert.Equal(bits == 0, mask.IsNothing);
            foreach (TestFruit fruit in ScriptableEnum.GetValues<TestFruit>())
                Assert.Equal(everything || listed.Contains(fruit.name), mask.Contains(fruit));
        }

        [Fact]
        public void EditingTheListOfAnEverythingMaskChangesNothingItReports()
        {
            var mask = new ScriptableEnumMask<TestFruit>();
            TestFruit pear = ScriptableEnum.GetValue<TestFruit>("Pear");
            mask.Add(pear);
            // Adding the same value again must not count it twice.
            mask.Add(pear);
            Assert.Equal(1, mask.Count);

            mask.SetAsEverything();
            // Once the mask means everything, its answers no longer come from the list, so a
            // removal has no visible effect. Position 1 is then Pear's place in the registry's
            // fruit list.
            mask.Remove(pear);
            Assert.True(mask.Contains(pear));
            Assert.Same(pear, mask[1]);
            Assert.Equal(0b111, mask.GetBitMask());
        }
    }
}
