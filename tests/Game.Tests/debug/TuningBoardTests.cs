/*
 * Covers a board that shows tuning variables as editable rows, stores their values and copies them
 * to and from the clipboard. Tests build a board with Board from a plain list, a live VariableSet
 * or both, then read the rows back from the scene through Rows or Row. Changes are made from both
 * ends, on the widget and on the variable, to show that each follows the other. The last two tests
 * load the real board scene instead and check what it collects and what it releases when it goes.
 */
using System.Collections.Generic;
using System.Linq;
using Engine;
using Engine.UI;
using Game.Content.Debug;
using Game.Tests.ScriptableData;
using ScriptableData.Sets;
using ScriptableData.Variables;
using Xunit;

namespace Game.Tests.Debug
{
    public class TuningBoardTests : DataFixture
    {
        /// <summary>
        /// The asset name does double duty as the title of the row and the key in Prefs and in
        /// snapshots, so names must differ between variables. This one is ranged and is expected as
        /// a slider, while the integer below gets a spinner.
        /// </summary>
        readonly FloatVariable _speed = Load(() => new FloatVariable { name = "Board Speed", DefaultValue = 6f, MinValue = 0f, MaxValue = 20f, Ranged = true });
        readonly IntVariable _count = Load(() => new IntVariable { name = "Board Count", DefaultValue = 2 });
        readonly BoolVariable _flag = Load(() => new BoolVariable { name = "Board Flag", DefaultValue = true });
        /// <summary>
        /// Has no row on the board, yet it is stored and reset along with the others.
        /// </summary>
        readonly StringVariable _label = Load(() => new StringVariable { name = "Board Label", DefaultValue = "a" });
        readonly Vector3Variable _offset = Load(() => new Vector3Variable { name = "Board Offset", DefaultValue = new Vector3(1, 2, 3) });
        readonly FloatRangeVariable _delay = Load(() => new FloatRangeVariable { name = "Board Delay", DefaultValue = new FloatRange(1f, 2f), MinValue = 0f, MaxValue = 5f });

        /// <summary>
        /// List rows come first, then those of the set. The null entry and the string take no row,
        /// and the speed appears twice because it is in both.
        /// </summary>
        static readonly string[] ExpectedRows =
        {
            "ValueStoreSlider:Board Speed", "ValueStoreSpinner:Board Count", "ValueStoreToggle:Board Flag",
            "ValueStoreVector3:Board Offset", "ValueStoreRangeSlider:Board Delay", "ValueStoreSlider:Board Speed",
        };

        static readonly string[] PitchLengths = { "Cup Pitch Length", "World War Pitch Length" };

        /// <summary>
        /// The order is the list and then the set, without the bool, so the speed both opens and
        /// closes it.
        /// </summary>
        static readonly string[] SnapshotKeys = { "Board Speed", "Board Offset", "Board Delay", "Board Speed" };

        /// <summary>
        /// Runs one frame after building, so the new components have had their first update before
        /// a test looks at them.
        /// </summary>
        VariableEditorBoard Board(IEnumerable<Variable?> variables, VariableSet? set = null)
        {
            var board = TuningBoardScene.BuildBoard(variables, set);
            Host.RunFrame(0.02f);
            return board;
        }

        /// <summary>
        /// Describes the rows as "WidgetType:VariableName" in child order, which is the order on
        /// screen. The area is looked up by name in the scene, so a test should have only one board
        /// up.
        /// </summary>
        static List<string> Rows(VariableEditorBoard board)
        {
            var area = SceneObject.Find("Widget Area")!.transform;
            var rows = new List<string>();
            for (int i = 0; i < area.childCount; i++)
            {
                var child = area.GetChild(i);
                // Inactive children do not count as rows; without this skip they would shift the
                // indices the tests rely on.
                if (!child.sceneObject.activeSelf) continue;
                var widget = child.GetComponent<ValueStoreWidget>()!;
                rows.Add(widget.GetType().Name + ":" + widget.Variable!.name);
            }
            return rows;
        }

        /// <summary>
        /// Picks the shown row of a variable by its widget type. A variable that is in both the
        /// list and the set has two such rows and First takes either, so the tests using this pass
        /// a list only.
        /// </summary>
        static T Row<T>(Variable variable) where T : ValueStoreWidget =>
            EngineObject.FindObjectsOfType<T>().First(w => w.Variable == variable && w.sceneObject.activeInHierarchy);

        [Fact]
        public void EachKindGetsItsRowInOrderAndTheSetIsFollowed()
        {
            var set = Load(() => new VariableSet { name = "Board Set", DefaultValue = new List<Variable>() });
            set.Add(_speed);
            var board = Board(new Variable?[] { _speed, _count, null, _flag, _label, _offset, _delay }, set);

            Assert.Equal(ExpectedRows, Rows(board));

            // A change of the set rebuilds every row in the new order.
            set.Insert(0, _flag);
            // The list fills rows 0 to 4, so the set starts at 5: the inserted flag comes first
            // and the speed moves on to 6.
            Assert.Equal("ValueStoreToggle:Board Flag", Rows(board)[5]);
            Assert.Equal("ValueStoreSlider:Board Speed", Rows(board)[6]);

            // The string has no row but is stored all the same.
            _label.Value = "b";
            // The string was assigned directly and no save was asked for, so storing has to follow
            // from the change itself.
            Assert.Equal("b", Prefs.GetString("Board Label"));
        }

        [Fact]
        public void TheShowSwitchHidesTheRows()
        {
            // No variables are needed, because the switch acts on the whole area and not on single
            // rows.
            Board(System.Array.Empty<Variable?>());
            var area = SceneObject.Find("Widget Area")!;
            var show = SceneObject.Find("Show")!.GetComponent<Toggle>()!;
            Assert.True(area.activeSelf);
            show.isOn = false;
            Assert.False(area.activeSelf);
            show.isOn = true;
            Assert.True(area.activeSelf);
        }

        [Fact]
        public void SnapshotAndPasteRoundTripEveryStoredValue()
        {
            var set = Load(() => new VariableSet { name = "Board Set", DefaultValue = new List<Variable>() });
            set.Add(_speed);
            var board = Board(new Variable?[] { _speed, _flag, _offset, _delay }, set);
            _speed.Value = 7.5f;
            _flag.Value = false;
            _offset.Value = new Vector3(4, 5, 6);
            _delay.Value = new FloatRange(0.5f, 3f);

            board.Snapshot();
            // The clipboard holds JSON with two parallel arrays, keys and values, matched by
            // position.
            var save = Json.FromJson<VariableEditorBoard.Save>(Clipboard.text);
            // Bools have no stored text; a variable in the list and the set is written twice.
            Assert.Equal(SnapshotKeys, save.keys);
            // A line break shows that the text is laid out over several lines.
            Assert.Contains("\n", Clipboard.text);

            // Each variable is moved away from its snapshot value, so only the paste can bring it
            // back. The flag goes to true, the opposite of what it was when the snapshot was
            // taken.
            _speed.Value = 1f;
            _flag.Value = true;
            _offset.Value = Vector3.zero;
            _delay.Value = new FloatRange(2f, 2f);
            board.PasteSnapshot();
            Assert.Equal(7.5f, _speed.Value);
            // Still true, not the earlier false: the snapshot has no entry for a bool, so the
            // paste leaves it alone.
            Assert.True(_flag.Value);
            Assert.Equal(new Vector3(4, 5, 6), _offset.Value);
            Assert.Equal((0.5f, 3f), (_delay.Value.min, _delay.Value.max));
            // The log message shows two decimals, while the stored text on the next line is the
            // shorter "7.5".
            Assert.Contains(Log.Entries, e => e.Text == "Board Speed changed to 7.50");
            Assert.Equal("7.5", Prefs.GetString("Board Speed"));
        }

        /// <summary>
        /// The numbers in each case are the speed and count expected after the paste; 6 and 2 are
        /// the defaults and mean "unchanged". With the speed listed twice, as 3 and 9, the first
        /// value wins.
        /// </summary>
        [Theory]
        [InlineData("not json at all", 6f, 2)]
        [InlineData("{\"keys\":[\"Board Speed\",\"Board Speed\"],\"values\":[\"3\",\"9\"]}", 3f, 2)]
        // One value for two keys: the pass stops at the missing value, after what it already changed.
        [InlineData("{\"keys\":[\"Board Speed\",\"Board Count\"],\"values\":[\"4\"]}", 4f, 2)]
        // Variables are visited in board order: the speed comes first and its value is missing.
        [InlineData("{\"keys\":[\"Board Count\",\"Board Speed\"],\"values\":[\"5\"]}", 6f, 2)]
        public void PasteTakesTheFirstValueAndIgnoresWhatIsNotASnapshot(string clipboard, float speed, int count)
        {
            var board = Board(new Variable?[] { _speed, _count });
            // Drops what building the board may have logged, so the last check sees the paste
            // alone.
            Log.Clear();
            Clipboard.text = clipboard;
            board.PasteSnapshot();
            Assert.Equal(speed, _speed.Value);
            Assert.Equal(count, _count.Value);
            // A paste that changes nothing must also stay silent, which applies to the two cases
            // that end on the defaults.
            if (speed == 6f && count == 2) Assert.Empty(Log.Entries);
        }

        [Fact]
        public void AFailedListPassStillLetsTheSetPassRun()
        {
            var set = Load(() => new VariableSet { name = "Board Set", DefaultValue = new List<Variable>() });
            // The count is only in the set and the speed only in the list, so 8 and 9 both
            // arriving shows that one paste covers the two sources.
            set.Add(_count);
            var board = Board(new Variable?[] { _speed }, set);
            Clipboard.text = "{\"keys\":[\"Board Speed\",\"Board Count\"],\"values\":[\"8\",\"9\"]}";
            board.PasteSnapshot();
            Assert.Equal(8f, _speed.Value);
            Assert.Equal(9, _count.Value);
        }

        [Fact]
        public void ResetAllReturnsEveryShownVariableAndDropsItsEntry()
        {
            // The string has no row, so its reset shows that ResetAll goes by the variables and
            // not by the widgets.
            var board = Board(new Variable?[] { _speed, _label });
            _speed.Value = 9f;
            _label.Value = "z";
            board.ResetAll();
            Assert.Equal(6f, _speed.Value);
            Assert.Equal("a", _label.Value);
            // The key is removed, not rewritten with the default value.
            Assert.False(Prefs.HasKey("Board Speed"));
            Assert.False(Prefs.HasKey("Board Label"));
        }

        [Fact]
        public void SliderRowMarksAChangedTitleAndResetsIt()
        {
            Board(new Variable?[] { _speed });
            var row = Row<ValueStoreSlider>(_speed);
            // An unchanged title is plain and drawn at 0.75 alpha; a value away from its default
            // adds a star and full alpha.
            Assert.Equal(("Board Speed", 0.75f), (row.ValueTitle!.text, row.ValueTitle.color.a));

            row.Slider!.value = 12f;
            Assert.Equal(12f, _speed.Value);
            Assert.Equal(("Board Speed*", 1f), (row.ValueTitle.text, row.ValueTitle.color.a));

            _speed.Value = 3f;          // changed elsewhere: the slider follows
            Assert.Equal(3f, row.Slider.value);

            // Resetting through the row must bring back the variable, the slider and the plain
            // title together.
            row.ResetVariable();
            Assert.Equal((6f, 6f), (_speed.Value, row.Slider.value));
            Assert.Equal(("Board Speed", 0.75f), (row.ValueTitle.text, row.ValueTitle.color.a));
        }

        [Fact]
        public void RangeSlidersCarryEachOtherAndTheToggleShowsTrueAtOnce()
        {
            Board(new Variable?[] { _delay, _flag });
            var range = Row<ValueStoreRangeSlider>(_delay);
            // The range starts at 1 to 2. Moving the minimum to 4 passes the maximum, which is
            // carried up to 4 so that min never exceeds max.
            range.MinSlider!.value = 4f;
            Assert.Equal((4f, 4f), (_delay.Value.min, _delay.Value.max));
            // The same in the other direction: a maximum of 0.5 pulls the minimum down from 4, in
            // the variable and on its slider.
            range.MaxSlider!.value = 0.5f;
            Assert.Equal((0.5f, 0.5f), (_delay.Value.min, _delay.Value.max));
            Assert.Equal(0.5f, range.MinSlider.value);

            // The flag's default is true and nothing has changed it, so the toggle must take its
            // state when the row is made and not wait for a change.
            Assert.True(Row<ValueStoreToggle>(_flag).Toggle!.isOn);
        }

        [Fact]
        public void VectorRowLocksHiddenComponentsAndWritesAllThree()
        {
            // uiShowZ turned off locks the third spinner but leaves the component in the value.
            var offset = Load(() => new Vector3Variable { name = "Board Depthless", DefaultValue = new Vector3(1, 2, 3), uiShowZ = false });
            Board(new Variable?[] { offset });
            var row = Row<ValueStoreVector3>(offset);
            Assert.False(row.SpinnerZ!.interactable);
            Assert.True(row.SpinnerX!.interactable);
            row.SpinnerY!.Value = 7f;
            // Editing Y writes the whole vector, and the locked Z must keep its 3.
            Assert.Equal(new Vector3(1, 7, 3), offset.Value);
        }

        [Fact]
        public void SpinnerClampsTypesAndDragsByTheSizeOfItsValue()
        {
            Board(new Variable?[] { _offset });
            // The vector row is only a handy source of a spinner; its X part is tested here on its
            // own.
            var spinner = Row<ValueStoreVector3>(_offset).SpinnerX!;
            var heard = new List<float>();
            spinner.onValueChanged.AddListener(heard.Add);
            spinner.MinValue = 0f;
            spinner.MaxValue = 10f;
            spinner.Value = 12f;
            Assert.Equal(10f, spinner.Value);
            // Listeners hear the clamped 10, not the 12 that was asked for.
            Assert.Equal(10f, heard[^1]);

            var field = spinner.InputField!;
            // While the field is active, text that parses is applied at once. "four" does not
            // parse, so the value stays at 4.5, and leaving the field replaces the bad text with
            // the value in three decimals.
            field.ActivateInputField();
            field.text = "4.5";
            Assert.Equal(4.5f, spinner.Value);
            field.text = "four";
            field.DeactivateInputField();
            Assert.Equal(4.5f, spinner.Value);
            Assert.Equal("4.500", field.text);

            // Equal bounds mean unbounded; a drag moves 0.01 a pixel below 10, 0.1 from 10, 1 from 100.
            spinner.MaxValue = 0f;
            // The step depends on the value the drag starts from. Three pixels take 5 to 5.03, 50
            // to 50.3 and 500 to 503; zero uses the smallest step and so can still be dragged.
            foreach (var (start, step) in new[] { (5f, 0.01f), (50f, 0.1f), (500f, 1f), (0f, 0.01f) })
            {
                spinner.Value = start;
                var drag = new PointerEventData { delta = new Vector2(3, 0) };
                spinner.OnBeginDrag(drag);
                spinner.OnDrag(drag);
                // Compared to four decimals, because steps such as 0.01 are not exact in floats.
                Assert.Equal(start + 3 * step, spinner.Value, 4);
            }
        }

        [Fact]
        public void FormattedTextFollowsItsVariablesWhileEnabled()
        {
            var ratio = Load(() => new FloatVariable { name = "Board Ratio", DefaultValue = 2f, Pattern = "0.00" });
            var count = Load(() => new IntVariable { name = "Board Five", DefaultValue = 5 });
            var obj = new SceneObject("Readout");
            // Kept inactive while it is put together, so the format component is first enabled
            // with its pattern and variables already in place.
            obj.SetActive(false);
            var label = obj.AddComponent<TextLabel>();
            var format = obj.AddComponent<UIRichTextVariableFormat>();
            format.FormatPattern = "{0} and {1}";
            format.SetVariables(new Variable?[] { ratio, count });
            obj.SetActive(true);
            Assert.Equal("2.00 and 5", label.text);

            format.enabled = false;
            count.Value = 6;
            // A disabled component ignores the change to 6; enabling it again must refresh the
            // label without a further change.
            Assert.Equal("2.00 and 5", label.text);
            format.enabled = true;
            Assert.Equal("2.00 and 6", label.text);

            // Asks for a third argument where there are only two variables. The label then shows
            // the fixed InvalidResult text and an error is logged, so a bad pattern does not throw
            // at whoever changes a variable.
            format.FormatPattern = "{2}";
            count.Value = 7;
            Assert.Equal(UIRichTextVariableFormat.InvalidResult, label.text);
            Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error);
        }

        // The modes' pitch lengths reach the board through its scene's collector, and leave with it.
        [Fact]
        public void TheBoardSceneGathersThePitchLengthsWhileItIsUp()
        {
            // Comes before the load, because the scene and the set asset have to be known by then.
            Game.Content.ContentRegistry.RegisterAll();
            Engine.Scenes.Load(TuningBoardScene.Name);
            Host.RunFrame(0.02f);
            Host.RunFrame(0.02f);
            var set = Resources.Load<VariableSet>(TuningBoardScene.SetPath)!;
            Assert.Equal(PitchLengths, Enumerable.Range(0, set.Count).Select(i => set[i]!.name));
            // Only the end of the row text is compared, which leaves the kind of widget open.
            Assert.Contains(Rows(EngineObject.FindObjectOfType<VariableEditorBoard>()!), r => r.EndsWith(":Cup Pitch Length", System.StringComparison.Ordinal));

            Engine.Scenes.Load(Game.Spine.Scenes.MAIN_MENU);
            Host.RunFrame(0.02f);
            // The set is an asset that outlives the scene, so its entries have to be taken out
            // again when the board goes.
            Assert.Empty(set);
        }

        // The program's way out takes the board down first, so no variable is left with a listener when the assets close.
        [Fact]
        public void LeavingTheBoardLeavesNoListenerOnItsVariables()
        {
            Game.Content.ContentRegistry.RegisterAll();
            Engine.Scenes.Load(TuningBoardScene.Name);
            Host.RunFrame(0.02f);
            Host.RunFrame(0.02f);
            // Copied to a list now, because the component that holds the variables goes down with
            // the board.
            var shown = EngineObject.FindObjectOfType<StoreScriptableVariablesInPlayerPreferences>()!.Variables.ToList();
            Assert.NotEmpty(shown);
            // At least one listener must exist beforehand, or the empty lists at the end would
            // prove nothing.
            Assert.Contains(shown, v => v!.FunctionBaseListener.Count > 0);

            Host.Shutdown();
            Assert.All(shown, v => Assert.Empty(v!.FunctionBaseListener));
        }
    }
}
