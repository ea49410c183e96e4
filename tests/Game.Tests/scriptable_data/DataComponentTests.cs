/*
 * Checks the components that tie scene objects to shared data assets: collectors that hold
 * variables or a transform in a set while enabled, setters that write their own object or
 * component into variables, and a resetter driven by an event channel. Each test loads its assets
 * through the fixture, adds the component to an inactive object, fills its fields and then
 * activates the object, so the enabling code sees finished fields. From there it toggles the
 * component or its object and compares set contents, variable values and the number of notices
 * heard.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using ScriptableData.Events;
using ScriptableData.Sets;
using ScriptableData.Variables;
using Xunit;

namespace Game.Tests.ScriptableData
{
    // Variable kinds the setter can fill; the game itself has none of them.
    public class SceneObjectVariable : Variable<SceneObject, SceneObjectVariable>
    {
    }

    /// <summary>
    /// Closes the generic over Transform, so that the untyped setter and TransformSetter can both
    /// be tried on a component-valued variable.
    /// </summary>
    public class TransformVariable : Variable<Transform, TransformVariable>
    {
    }

    public class TransformSetter : VariableSetter<Transform, TransformVariable>
    {
    }

    public class DataComponentTests : DataFixture
    {
        /// <summary>An inactive object for the component, so its fields are set before it wakes.</summary>
        private static T Dormant<T>(string name) where T : Behaviour
        {
            var go = new SceneObject(name);
            // The caller has to activate the object itself once the fields are filled; until then
            // the component does not enable.
            go.SetActive(false);
            return go.AddComponent<T>();
        }

        /// <summary>
        /// Leaves Unique at its default, which the sharing test relies on: speed listed twice by
        /// one collector appears in the set once.
        /// </summary>
        private static VariableCollector Collector(VariableSet set, params Variable?[] variables)
        {
            var collector = Dormant<VariableCollector>("Collector");
            collector.Set = set;
            collector.Variables = variables.ToList();
            collector.sceneObject.SetActive(true);
            return collector;
        }

        /// <summary>
        /// Joins in set order, so a comparison checks order and repeats as well as membership.
        /// </summary>
        private static string Names(VariableSet set) => string.Join(" ", set.Select(v => v.name));

        [Fact]
        public void TwoCollectorsSharingAVariableKeepItUntilTheLastOneReleases()
        {
            var set = Load(() => new VariableSet());
            var speed = Load(() => new FloatVariable { name = "speed" });
            var jump = Load(() => new IntVariable { name = "jump" });
            var label = Load(() => new StringVariable { name = "label" });
            int notices = 0;
            set.AddListener(() => notices++);

            // Four entries come down to two additions, since the repeated speed and the null add
            // nothing. Both additions share one notice, which is why two collectors together give
            // a count of 2.
            VariableCollector first = Collector(set, speed, jump, speed, null);
            VariableCollector second = Collector(set, speed, label);
            Assert.Equal("speed jump label", Names(set));
            Assert.Equal(2, notices);

            first.enabled = false;     // speed stays for the second collector, jump goes
            Assert.Equal("speed label", Names(set));
            Assert.Equal(3, notices);

            first.enabled = true;      // speed is there already: nothing added, one notice all the same
            Assert.Equal("speed label jump", Names(set));
            Assert.Equal(4, notices);

            // Takes label out but leaves speed, which the re-enabled first collector still holds.
            // The next line then removes speed and jump together. Each release is one notice, so
            // the count goes from 4 to 6.
            second.enabled = false;
            first.enabled = false;
            Assert.Empty(set);
            Assert.Equal(6, notices);
        }

        [Fact]
        public void CollectorsLeaveWhatOthersPutInTheSetAndKeepRepeatsWhenNotUnique()
        {
            var authored = Load(() => new FloatVariable { name = "authored" });
            // The default list fills the set on loading, so authored is there before the collector
            // and does not belong to it.
            var set = Load(() => new VariableSet { DefaultValue = new List<Variable> { authored } });
            var speed = Load(() => new FloatVariable { name = "speed" });
            int notices = 0;
            set.AddListener(() => notices++);

            var collector = Dormant<VariableCollector>("Collector");
            collector.Set = set;
            collector.Unique = false;
            // With Unique off, speed goes in twice because it is listed twice. authored is listed
            // too, but was in the set already, so it is not added again and must survive the
            // release.
            collector.Variables = new List<Variable?> { authored, speed, speed };
            collector.sceneObject.SetActive(true);
            Assert.Equal("authored speed speed", Names(set));

            // Restarts the count so that it covers the release alone: two copies of speed leave
            // under a single notice.
            notices = 0;
            collector.enabled = false;
            Assert.Equal("authored", Names(set));
            Assert.Equal(1, notices);

            // nothing of its own left in the set: no notice on release
            collector.enabled = true;
            // Empties the collector's share behind its back, so the release below finds nothing to
            // take out.
            set.RemoveAll(v => v == speed);
            notices = 0;
            collector.enabled = false;
            Assert.Equal(0, notices);
        }

        /// <summary>
        /// Follows one transform through enable and disable. With unique on and the transform
        /// already in, enabling adds nothing and stays silent, yet disabling still takes it out,
        /// going from 1 to 0. With unique off a second copy joins, going from 1 to 2, and disabling
        /// removes one copy, leaving 1.
        /// </summary>
        [Theory]
        [InlineData(true, false, 1, 1)]
        [InlineData(true, true, 1, 0)]
        [InlineData(false, true, 2, 1)]
        public void SetCollectorAddsItsTransformOnEnableAndTakesItOutOnDisable(bool unique, bool alreadyIn, int countAfter, int notices)
        {
            var set = Load(() => new TransformSet());
            var collector = Dormant<SetCollector>("Member");
            collector.Unique = unique;
            collector.Sets = new Set?[] { set, null };
            if (alreadyIn) set.Add(collector.transform);
            int heard = 0;
            // Listens after the manual Add above, so that addition is not counted among the
            // notices.
            set.AddListener(() => heard++);

            collector.sceneObject.SetActive(true);
            Assert.Equal(countAfter, set.Count);
            Assert.Equal(notices, heard);

            collector.enabled = false;
            Assert.Equal(countAfter - 1, set.Count);
        }

        [Fact]
        public void VariableSetterFillsObjectAndComponentVariablesAndResetsThemWhenDisabled()
        {
            var self = Load(() => new SceneObjectVariable());
            var body = Load(() => new TransformVariable());
            var other = Load(() => new FloatVariable { DefaultValue = 3f });
            var viaGeneric = Load(() => new TransformVariable());

            var setter = Dormant<VariableSetter>("Setter");
            setter.Variables = new Variable?[] { self, null, body, other };
            // Puts both setters on one object, so a single activation runs them both: the untyped
            // one matches each variable by its kind, the typed one fills its one Variable.
            var typed = setter.sceneObject.AddComponent<TransformSetter>();
            typed.Variable = viaGeneric;
            setter.sceneObject.SetActive(true);

            Assert.Same(setter.sceneObject, self.Value);
            Assert.Same(setter.transform, body.Value);
            Assert.Same(setter.transform, viaGeneric.Value);
            Assert.Equal(3f, other.Value);   // not an object type: left alone

            // Deactivating the object disables both setters at once. The variables were given no
            // DefaultValue, so being reset means reading null again.
            setter.sceneObject.SetActive(false);
            Assert.Null(self.Value);
            Assert.Null(body.Value);
            Assert.Null(viaGeneric.Value);
        }

        [Fact]
        public void ResetVariablesResetsOnCreationAndOnEveryPostWhileEnabled()
        {
            var speed = Load(() => new FloatVariable { DefaultValue = 1f });
            var channel = Load(() => new EventData());
            // Moves the value off its default first; otherwise the reset on activation could not
            // be seen.
            speed.Value = 5f;

            var resetter = Dormant<ResetVariables>("Resetter");
            resetter.Variables = new List<Variable?> { null, speed };
            resetter.TriggerEvent = channel;
            resetter.sceneObject.SetActive(true);
            Assert.Equal(1f, speed.Value);

            speed.Value = 5f;
            channel.Post();
            Assert.Equal(1f, speed.Value);

            resetter.enabled = false;
            speed.Value = 5f;
            channel.Post();
            Assert.Equal(5f, speed.Value);
            // One entry comes from the activation and one from the first post. The post after
            // disabling adds none, and the fixture clears the log for each test.
            Assert.Equal(2, Log.Entries.Count(e => e.Text == "Resetting Values"));
        }
    }
}
