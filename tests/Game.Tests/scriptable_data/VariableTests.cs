/*
 * Checks what a scriptable variable promises its listeners and callers: the order and timing of
 * notifications, setting and getting without type conversion, what activation resets, and which
 * scene fields FindUsers reports. A variable keeps three listener lists, untyped, base (taking
 * Variable) and typed (taking the concrete class), and the tests record calls in counters or in a
 * shared list of labels. ReloadableFloatVariable lets a test trigger activation at will, after
 * values and listeners have been put in place. Warnings and reports are compared as exact text
 * from Log.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using ScriptableData.Variables;
using Xunit;

namespace Game.Tests.ScriptableData
{
    /// <summary>A float variable whose activation notices a test can send, as a reload would.</summary>
    public class ReloadableFloatVariable : FloatVariable
    {
        public void Activate() => OnActivate();
        public void Deactivate() => OnDeactivate();
    }

    public class VariableTests : DataFixture
    {
        /// <summary>
        /// A named class and not a lambda, because the activation warning prints the target's class
        /// and method: renaming Listener or OnBase changes the text expected below. The label tells
        /// the instances apart in the shared list.
        /// </summary>
        private sealed class Listener
        {
            private readonly List<string> _calls;
            private readonly string _label;

            public Listener(List<string> calls, string label)
            {
                _calls = calls;
                _label = label;
            }

            public void OnBase(Variable variable) => _calls.Add(_label);
        }

        [Fact]
        public void NotifiesUntypedThenBaseThenTypedOverTheListAsItStoodAtTheStart()
        {
            var v = Load(() => new FloatVariable { DefaultValue = 1f });
            var calls = new List<string>();
            var late = new Listener(calls, "late");
            var first = new Listener(calls, "first");
            var second = new Listener(calls, "second");
            // Takes no argument and reads v itself, so "untyped:2" shows that the new value was
            // stored before the first call.
            Variable.VariableChanged untyped = () => calls.Add("untyped:" + v.Value);
            FloatVariable.VariableValueChanged typed = x => calls.Add("typed:" + x.Value);
            // the base listener edits every list while the notification runs
            Variable.BaseVariableChanged meddler = _ =>
            {
                // Edits made here count from the next notification on: in the first pass second
                // and typed are still called and late is not. Each use of second.OnBase makes a
                // new delegate, and the removal works because delegates are equal by target and
                // method.
                calls.Add("meddler");
                ((Variable)v).RemoveListener(second.OnBase);
                ((Variable)v).AddListener(late.OnBase);
                v.RemoveListener(typed);
            };

            // through the base type: on the concrete one a method taking Variable also fits the typed list
            Variable asBase = v;
            // Typed is registered first and untyped last, the reverse of the expected calls, so
            // the order must come from the kind of listener.
            v.AddListener(typed);
            asBase.AddListener(first.OnBase);
            asBase.AddListener(meddler);
            asBase.AddListener(second.OnBase);
            asBase.AddListener(untyped);
            asBase.AddListener(first.OnBase);   // added again: listed once, now last

            v.Value = 2f;
            // The base list stood at meddler, second, first when the value was set.
            Assert.Equal("untyped:2 meddler second first typed:2", string.Join(" ", calls));

            calls.Clear();
            v.Set(2f, true);               // the same value notifies again, with the edits in place
            // The base list is now meddler, first, late. The second run of meddler finds nothing
            // to remove and adds late again, which leaves it last.
            Assert.Equal("untyped:2 meddler first late", string.Join(" ", calls));

            calls.Clear();
            // With false as the second argument the value is stored and nobody is told, yet
            // IsDefaultValue follows the change.
            v.Set(5f, false);
            Assert.Empty(calls);
            Assert.Equal(5f, v.Value);
            Assert.False(v.IsDefaultValue);
        }

        /// <summary>
        /// Values are boxed as their exact type, and none is converted even where C# itself would
        /// widen: the int 3 does not become 3f. The last row uses a type that is also called
        /// FloatRange but lives in another namespace.
        /// </summary>
        public static IEnumerable<object?[]> Mismatches() => new[]
        {
            new object?[] { (Variable)new FloatVariable { DefaultValue = 1.5f }, 3 },        // an int is no float
            new object?[] { new FloatVariable { DefaultValue = 1.5f }, 3.0 },                // nor is a double
            new object?[] { new IntVariable { DefaultValue = 4 }, 4f },
            new object?[] { new BoolVariable { DefaultValue = true }, null },
            new object?[] { new StringVariable { DefaultValue = "a" }, null },
            new object?[] { new StringVariable { DefaultValue = "a" }, 'a' },
            new object?[] { new Vector3Variable { DefaultValue = Vector3.one }, new Vector2(1f, 1f) },
            new object?[] { new FloatRangeVariable { DefaultValue = new FloatRange(1f, 2f) }, new global::Framework.FloatRange(1f, 2f) },
        };

        [Theory]
        [MemberData(nameof(Mismatches))]
        public void TrySetValueOfAnotherTypeChangesNothingAndNotifiesNobody(Variable variable, object? value)
        {
            object? before = variable.ValueObject;
            int heard = 0;
            // One counter serves two lists: the parameterless lambda goes to the untyped list, the
            // one with an explicit Variable parameter to the base list.
            variable.AddListener(() => heard++);
            variable.AddListener((Variable _) => heard++);

            Assert.False(variable.TrySetValue(value));

            Assert.Equal(before, variable.ValueObject);
            Assert.True(variable.IsDefaultValue);
            Assert.Equal(0, heard);
        }

        [Fact]
        public void TrySetValueOfTheValueTypeSetsAndNotifies()
        {
            var v = Load(() => new Vector3Variable());
            int heard = 0;
            v.AddListener((Vector3Variable _) => heard++);
            Assert.True(v.TrySetValue(new Vector3(1f, 2f, 3f)));
            Assert.Equal(new Vector3(1f, 2f, 3f), v.Value);
            Assert.Equal(1, heard);

            // The type asked for comes from the out variable, so asking a vector for an int fails
            // and leaves the default 0.
            Assert.True(v.TryGetValue(out Vector3 got));
            Assert.Equal(new Vector3(1f, 2f, 3f), got);
            Assert.False(v.TryGetValue(out int none));   // no conversions on reading either
            Assert.Equal(0, none);
        }

        [Fact]
        public void ActivationResetsTheValueAndDropsBaseAndTypedListenersNamingTheBaseOnes()
        {
            var v = Load(() => new ReloadableFloatVariable { name = "Speed", DefaultValue = 3f });
            // One base listener lives on a component and the other on a plain object, because the
            // warning differs: it carries the component as its log context, and null for the plain
            // object.
            var host = new SceneObject("Owner").AddComponent<BaseListenerComponent>();
            int untyped = 0, typed = 0;
            v.AddListener(() => untyped++);
            Variable asBase = v;
            asBase.AddListener(host.OnBase);
            asBase.AddListener(new Listener(new List<string>(), "plain").OnBase);
            v.AddListener((FloatVariable _) => typed++);
            // Set silently, so the counters still stand at zero when activation runs.
            v.Set(7f, false);

            v.Activate();

            Assert.Equal(3f, v.Value);
            Assert.True(v.IsDefaultValue);
            Assert.Empty(v.FunctionBaseListener);
            Assert.Empty(v.FunctionValueListener);
            // Untyped listeners survive activation, and the count of 1 at the end shows that this
            // one is still called.
            Assert.Single(v.FunctionListener);
            LogEntry[] warnings = Log.Entries.Where(e => e.Text.Contains("still has listener", System.StringComparison.Ordinal)).ToArray();
            // Joining the texts checks number and order together: two warnings, in the order the
            // base listeners were added, and none for the typed listener that was dropped as well.
            Assert.Equal(
                "<color=yellow>WARNING:</color>Speed still has listener BaseListenerComponent.OnBase\n" +
                "<color=yellow>WARNING:</color>Speed still has listener Listener.OnBase",
                string.Join("\n", warnings.Select(e => e.Text)));
            Assert.Same(host, warnings[0].Context);
            Assert.Null(warnings[1].Context);

            v.Value = 4f;
            Assert.Equal((1, 0), (untyped, typed));
        }

        [Fact]
        public void AThrowingListenerEndsTheNotificationAfterTheValueIsStored()
        {
            var v = Load(() => new IntVariable());
            int later = 0;
            // Untyped listeners run first, so the exception keeps the typed one from being
            // reached. It travels out of the setter to whoever assigned the value.
            v.AddListener(() => throw new System.InvalidOperationException("listener"));
            v.AddListener((IntVariable _) => later++);
            Assert.Throws<System.InvalidOperationException>(() => v.Value = 3);
            Assert.Equal(3, v.Value);
            Assert.Equal(0, later);
        }

        [Fact]
        public void NaNAtItsDefaultIsDefault()
        {
            var v = Load(() => new FloatVariable { DefaultValue = float.NaN });
            // NaN == NaN is false in C#, so the comparison with the default must not rest on that
            // operator alone.
            Assert.True(v.IsDefaultValue);
            v.Value = 0f;
            Assert.False(v.IsDefaultValue);
            v.ResetValue();
            Assert.True(v.IsDefaultValue);
            float read = v;   // the implicit conversion reads the value
            Assert.True(float.IsNaN(read));
        }

        public class SpeedUser : Behaviour
        {
            public FloatVariable? speed;
            /// <summary>
            /// Private and declared in the base class: reflection on FastSpeedUser does not return
            /// it, so a search has to climb the base types to find it.
            /// </summary>
            [Authored] private FloatVariable? _backup;

            public void Keep(FloatVariable v) => _backup = v;
        }

        public sealed class FastSpeedUser : SpeedUser
        {
            /// <summary>
            /// Declared as Variable, so the match must rest on the object held and not on the
            /// field's own type.
            /// </summary>
            private Variable? _shown;

            public void Show(Variable v) => _shown = v;
        }

        [Fact]
        public void FindUsersNamesEveryFieldOnActiveObjectsThatHoldsTheAsset()
        {
            var speed = Load(() => new FloatVariable { name = "Speed" });
            var user = new SceneObject("Batsman").AddComponent<FastSpeedUser>();
            user.speed = speed;
            user.Keep(speed);
            user.Show(speed);
            var hidden = new SceneObject("Hidden");
            hidden.AddComponent<SpeedUser>().speed = speed;
            hidden.SetActive(false);

            speed.FindUsers();

            // Fields of the derived class come first, then those of the base. The whole log is
            // joined, so a line for the hidden object would fail here too.
            Assert.Equal(
                "Batsman (FastSpeedUser) uses Speed through _shown|Batsman (FastSpeedUser) uses Speed through speed|Batsman (FastSpeedUser) uses Speed through _backup",
                string.Join("|", Log.Entries.Select(e => e.Text)));
            Assert.All(Log.Entries, e => Assert.Same(user, e.Context));
        }

        /// <summary>
        /// The names of this class and its method are part of the warning text expected after
        /// activation.
        /// </summary>
        public sealed class BaseListenerComponent : Behaviour
        {
            public int heard;

            public void OnBase(Variable variable) => heard++;
        }
    }
}
