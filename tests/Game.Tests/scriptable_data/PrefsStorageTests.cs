/*
 * Checks the component that keeps variables in the player preferences, one text entry per variable
 * under the variable's name. Enabling the component reads existing entries into the variables, and
 * later changes are written back as they happen. A value equal to the default has no entry, so the
 * tests look at HasKey as well as at the text.
 */
using System.Collections.Generic;
using Engine;
using ScriptableData.Variables;
using Xunit;

namespace Game.Tests.ScriptableData
{
    public class PrefsStorageTests : DataFixture
    {
        /// <summary>
        /// Hands over the variables while the object is inactive, so they are already listed when
        /// activation makes the component read the store.
        /// </summary>
        private static StoreScriptableVariablesInPlayerPreferences Storage(params Variable[] variables)
        {
            var go = new SceneObject("Tuning Board");
            go.SetActive(false);
            var storage = go.AddComponent<StoreScriptableVariablesInPlayerPreferences>();
            storage.SetVariables(variables);
            go.SetActive(true);
            return storage;
        }

        /// <summary>
        /// The name doubles as the key of the entry, and the default of 1 decides which values
        /// leave no entry behind.
        /// </summary>
        private static FloatVariable Speed() => Load(() => new FloatVariable { name = "Tuning Speed", DefaultValue = 1f });

        private static BoolVariable Flag() => Load(() => new BoolVariable { name = "Tuning Flag", DefaultValue = false });

        [Fact]
        public void ValuesOutliveARestartAndBackAtTheDefaultTheirEntryGoes()
        {
            FloatVariable speed = Speed();
            BoolVariable flag = Flag();
            Storage(speed, flag);
            Assert.False(Prefs.HasKey("Tuning Speed"));

            speed.Value = 2.5f;
            flag.Value = true;
            Assert.Equal("2.5", Prefs.GetString("Tuning Speed"));
            Assert.False(Prefs.HasKey("Tuning Flag"));      // bools have no stored text

            // A restart: the store is all that survives; the assets load afresh at their defaults.
            PrefsStore store = Prefs.Store;
            // The store reference was taken beforehand and is handed to the new host. The
            // fixture's Dispose will dispose this first host again at the end of the test, so
            // disposing has to tolerate being repeated.
            Host.Dispose();
            using var next = new EngineHost();
            Prefs.Use(store);
            speed = Speed();
            flag = Flag();
            Assert.Equal(1f, speed.Value);
            var heard = new List<float>();
            speed.AddListener((FloatVariable v) => heard.Add(v.Value));

            // Enabling finds "2.5" and sets the variable, which notifies its listeners once. The
            // flag has no entry and keeps its default.
            Storage(speed, flag);
            Assert.Equal(2.5f, speed.Value);
            Assert.Equal(new List<float> { 2.5f }, heard);
            Assert.False(flag.Value);

            speed.Value = 1f;
            Assert.False(Prefs.HasKey("Tuning Speed"));
        }

        [Theory]
        [InlineData("1", false)]        // the default's text: deleted on reading
        [InlineData("1.0", false)]
        [InlineData("3", true)]
        [InlineData("not a number", true)]   // unreadable: left alone, value unchanged
        public void EnablingReadsEntriesAndRewritesOnlyWhatChanged(string entry, bool kept)
        {
            // Writes the entry before the component exists. "1.0" differs from "1" as text but
            // reads as the default 1, so it goes too; "3" must stay exactly as written.
            Prefs.SetString("Tuning Speed", entry);
            FloatVariable speed = Speed();
            Storage(speed);
            Assert.Equal(kept, Prefs.HasKey("Tuning Speed"));
            if (kept) Assert.Equal(entry, Prefs.GetString("Tuning Speed"));
        }

        [Fact]
        public void AddVariableListsAndListensOnceAndResetDeletesEveryEntry()
        {
            StoreScriptableVariablesInPlayerPreferences storage = Storage();
            FloatVariable speed = Speed();
            BoolVariable flag = Flag();
            Prefs.SetString("Tuning Speed", "4");
            Prefs.SetString("Tuning Flag", "old");

            // The component is already enabled with an empty list, so Pull has to read the entry
            // at once: speed becomes 4. The second identical call must add neither a list entry
            // nor a listener.
            storage.AddVariable(speed, StoreVariableMethod.Pull);
            storage.AddVariable(speed, StoreVariableMethod.Pull);
            storage.AddVariable(flag, StoreVariableMethod.Pull);
            Assert.Equal(4f, speed.Value);
            Assert.False(flag.Value);
            Assert.Equal(2, storage.Variables.Count);
            Assert.Single(speed.FunctionBaseListener);

            speed.Value = 6f;
            Assert.Equal("6", Prefs.GetString("Tuning Speed"));

            // The flag's entry "old" was never taken into the variable, yet a reset deletes it
            // along with the one for speed.
            storage.ResetVariables();
            Assert.Equal(1f, speed.Value);
            Assert.False(Prefs.HasKey("Tuning Speed"));
            Assert.False(Prefs.HasKey("Tuning Flag"));
        }
    }
}
