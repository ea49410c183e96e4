using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;
using Xunit;

namespace Game.Tests.ScriptableData
{
    /// <summary>One tuning value from the board through storage to a component reading it each step, and a reload.</summary>
    public class TuningValueTests : DataFixture
    {
        public sealed class Strider : Behaviour
        {
            public FloatReference stride = new(0f);
            public float lastRead;
            // what the stored entry held when the change reached this component
            public readonly List<string?> entryWhenHeard = new();

            protected override void OnEnable() => stride.AddListener(OnStride);
            protected override void OnDisable() => stride.RemoveListener(OnStride);
            protected override void OnFixedUpdate() => lastRead = stride.Value;

            private void OnStride(FloatReference reference) =>
                entryWhenHeard.Add(Prefs.HasKey("Stride Length") ? Prefs.GetString("Stride Length") : null);
        }

        [Fact]
        public void ABoardChangeIsStoredBeforeTheComponentHearsItAndAReloadStartsFromTheDefault()
        {
            var variable = Load(() => new ReloadableFloatVariable { name = "Stride Length", DefaultValue = 1f });

            var athlete = new SceneObject("Athlete");
            athlete.SetActive(false);
            Strider strider = athlete.AddComponent<Strider>();
            strider.stride.SetVariable(variable);
            athlete.SetActive(true);

            var board = new SceneObject("Tuning Board");
            board.SetActive(false);
            var storage = board.AddComponent<StoreScriptableVariablesInPlayerPreferences>();
            storage.SetVariables(new Variable[] { variable });
            board.SetActive(true);

            variable.Value = 2f;                     // the slider moves
            Host.StepFixed(1);
            Assert.Equal(2f, strider.lastRead);
            Assert.Equal(new List<string?> { "2" }, strider.entryWhenHeard);

            variable.Value = 1f;                     // back at the default: the entry goes
            Assert.False(Prefs.HasKey("Stride Length"));
            variable.Value = 2f;

            Log.Clear();
            variable.Activate();                     // the asset loads again
            Assert.Equal(1f, variable.Value);
            Assert.Equal("2", Prefs.GetString("Stride Length"));   // the store keeps what was tuned
            Assert.Contains(Log.Entries, e => e.Text ==
                "<color=yellow>WARNING:</color>Stride Length still has listener StoreScriptableVariablesInPlayerPreferences.Write");
            Assert.Empty(variable.FunctionValueListener);

            // the component renews its relay when next enabled; the board lists the variable again and reads it back
            strider.entryWhenHeard.Clear();
            athlete.SetActive(false);
            athlete.SetActive(true);
            storage.AddVariable(variable, StoreVariableMethod.Pull);
            Host.StepFixed(1);
            Assert.Equal(2f, strider.lastRead);
            Assert.Equal(new List<string?> { "2" }, strider.entryWhenHeard);
            Assert.Single(variable.FunctionBaseListener);
        }
    }
}
