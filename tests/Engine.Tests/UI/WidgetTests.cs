/*
 * Checks the rules that toggles, sliders, buttons, dropdowns and scrollbars apply to their state,
 * and when they raise their events. Most value rules are tested by setting a property and reading
 * it back at once, with no frame in between. Tests that need hovering or clicking set the pointer
 * through UiFixture and call Step after each change. Listeners write to a local log or variable,
 * which shows both that an event came and that a silent change raised none.
 */
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public class WidgetTests
    {
        [Fact]
        public void ToggleGroupKeepsExactlyOneOn()
        {
            using var f = new UiFixture();
            var group = f.Add<ToggleGroup>("Group", 0, 0, 10, 10);
            var toggles = new Toggle[3];
            for (int i = 0; i < 3; i++)
            {
                toggles[i] = f.Add<Toggle>("T" + i, 0, i * 20, 10, 10);
                toggles[i].group = group;
            }
            // Reads the toggles in index order, so "001" means that only the third is on.
            string State() => string.Concat(System.Array.ConvertAll(toggles, t => t.isOn ? "1" : "0"));
            Assert.Equal("100", State());         // a group with none on turns its first on
            toggles[2].isOn = true;
            Assert.Equal("001", State());
            toggles[2].isOn = false;               // the only one on cannot be switched off
            Assert.Equal("001", State());
            // Leaving out the notification does not leave out the group rule: toggle 2 still goes
            // off.
            toggles[0].SetIsOnWithoutNotify(true);
            Assert.Equal("100", State());
            group.allowSwitchOff = true;
            toggles[0].isOn = false;
            Assert.Equal("000", State());
        }

        [Fact]
        public void GroupChangesNotifyBothTogglesUnlessSetWithoutNotify()
        {
            using var f = new UiFixture();
            var group = f.Add<ToggleGroup>("Group", 0, 0, 10, 10);
            var log = new System.Collections.Generic.List<string>();
            var toggles = new Toggle[2];
            for (int i = 0; i < 2; i++)
            {
                // The listener needs its own copy of the index. A for loop has one shared
                // variable, so capturing i would make both listeners log 2.
                int n = i;
                toggles[i] = f.Add<Toggle>("T" + i, 0, i * 20, 10, 10);
                toggles[i].group = group;
                // The listener is added after the toggle joins the group, so the first toggle
                // coming on by itself leaves no entry in the log.
                toggles[i].onValueChanged.AddListener(on => log.Add($"{n}{(on ? "+" : "-")}"));
            }
            toggles[1].isOn = true;
            toggles[1].isOn = false;                // refused: no event
            toggles[0].SetIsOnWithoutNotify(true);
            // The toggle that goes off reports before the one that comes on. The refused change
            // and the silent one add nothing.
            Assert.Equal("0-,1+", string.Join(",", log));
            Assert.Equal((true, false), (toggles[0].isOn, toggles[1].isOn));
        }

        [Fact]
        public void SliderNormalizedValueFollowsTheRangeAndRounding()
        {
            using var f = new UiFixture();
            var s = f.Add<Slider>("Slider", 0, 0, 200, 20);
            s.minValue = 2;
            s.maxValue = 12;
            // 2 + 0.25 * (12 - 2) = 4.5.
            s.normalizedValue = 0.25f;
            Assert.Equal((4.5f, 0.25f), (s.value, s.normalizedValue));
            s.wholeNumbers = true;                  // the value is rounded at once
            // 2 + 0.36 * 10 = 5.6 rounds to 6, and reading the normalized value back gives (6 - 2)
            // / 10 = 0.4 instead of the 0.36 that was set.
            s.normalizedValue = 0.36f;
            Assert.Equal((6f, 0.4f), (s.value, s.normalizedValue));
            s.maxValue = 5;                         // shrinking the range clamps the value
            Assert.Equal((5f, 1f), (s.value, s.normalizedValue));
        }

        [Theory]
        [InlineData(0f, 10f, false, 12f, 10f)]
        [InlineData(0f, 10f, false, -3f, 0f)]
        [InlineData(0f, 10f, true, 3.6f, 4f)]
        [InlineData(0f, 10f, true, 3.4f, 3f)]
        [InlineData(-1f, 1f, false, 0.25f, 0.25f)]
        [InlineData(10f, 0f, false, 20f, 10f)]     // reversed range still clamps
        public void SliderClampsAndRounds(float min, float max, bool whole, float set, float expected)
        {
            using var f = new UiFixture();
            var s = f.Add<Slider>("Slider", 0, 0, 200, 20);
            s.minValue = min;
            s.maxValue = max;
            s.wholeNumbers = whole;
            // NaN marks that no event has come. The listener is added after the range is set, so
            // clamping during setup is not recorded.
            float reported = float.NaN;
            s.onValueChanged.AddListener(v => reported = v);
            s.value = set;
            Assert.Equal(expected, s.value, 4);
            // In the row that expects 0 the slider already stands at 0, so setting -3 changes
            // nothing and raises no event.
            if (expected != 0) Assert.Equal(expected, reported, 4);
            s.SetValueWithoutNotify(min);
            // Moving to min without notifying must leave the last reported value alone, or NaN
            // where nothing was reported.
            Assert.Equal(expected == 0 ? float.NaN : expected, reported, 4);
        }

        [Fact]
        public void ButtonPressNeedsActiveAndInteractableButInvokeDoesNot()
        {
            using var f = new UiFixture();
            var b = f.Add<Button>("B", 0, 0, 10, 10);
            int clicks = 0;
            void Count() => clicks++;
            b.onClick.AddListener(Count);
            b.Press();
            b.interactable = false;
            b.Press();
            b.onClick.Invoke();
            b.interactable = true;
            b.sceneObject.SetActive(false);
            b.Press();
            // The first Press and the direct Invoke count. The presses while not interactable and
            // while inactive do not.
            Assert.Equal(2, clicks);
            // Count is converted to a delegate here and again when it was added. Delegates with
            // the same method and target compare equal, so the listener is found and removed.
            b.onClick.RemoveListener(Count);
            b.onClick.Invoke();
            Assert.Equal(2, clicks);
        }
    }
}

namespace Engine.Tests.UI
{
    public class TransitionTests
    {
        sealed class TraceButton : Button
        {
            public readonly System.Collections.Generic.List<string> states = new();
            /// <summary>
            /// Records the state before calling the base method, which still has to run because it
            /// applies the tint and the trigger that the test checks.
            /// </summary>
            protected override void DoStateTransition(SelectionState state, bool instant)
            {
                states.Add(state.ToString());
                base.DoStateTransition(state, instant);
            }
        }

        /// <summary>
        /// The test only adds this to the button's object and never hands it to the button; the
        /// trigger names reach it through SetTrigger.
        /// </summary>
        sealed class FakeAnimator : Behaviour
        {
            public readonly System.Collections.Generic.List<string> triggers = new();
            public void SetTrigger(string name) => triggers.Add(name);
        }

        [Fact]
        public void StatesDriveTheHookTintsAndTriggers()
        {
            using var f = new UiFixture();
            var image = f.Add<Image>("B", 100, 100, 100, 40);
            var anim = image.sceneObject.AddComponent<FakeAnimator>();
            var b = image.sceneObject.AddComponent<TraceButton>();
            var colors = b.colors;
            // With no fade time the tint is complete within the frame, so drawColor can be
            // compared with the exact colour.
            colors.fadeDuration = 0;
            colors.highlightedColor = new Color(0.5f, 0.5f, 0.5f, 1);
            b.colors = colors;

            f.Pointer(150, 120, false); f.Step();
            Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), image.drawColor);
            f.Pointer(150, 120, true); f.Step();
            f.Pointer(150, 120, false); f.Step();
            b.interactable = false;
            // The press adds two entries, Selected and then Pressed. The release returns to
            // Selected, not Highlighted, although the pointer is still over the button. Disabled
            // is entered as soon as interactable is cleared, without a Step.
            Assert.Equal("Normal,Highlighted,Selected,Pressed,Selected,Disabled", string.Join(",", b.states));
            Assert.Equal(colors.disabledColor, image.drawColor);

            b.interactable = true;
            b.transition = Selectable.Transition.Animation;
            // Selection outlasts hovering, so the pointer has to leave and the selection has to be
            // cleared before the button is back to Normal.
            f.Pointer(500, 500, false); f.Step();
            f.events.SetSelectedGameObject(null);
            Assert.Equal("Normal", anim.triggers[^1]);
        }
    }
}

namespace Engine.Tests.UI
{
    public class ChoiceWidgetTests
    {
        [Fact]
        public void DropdownClampsItsValueShowsItAndPicksFromItsList()
        {
            using var f = new UiFixture();
            var d = f.Add<Image>("Dropdown", 100, 400, 200, 30).sceneObject.AddComponent<Dropdown>();
            var caption = f.Add<TextLabel>("Caption", 0, 0, 200, 30, d.transform);
            d.captionText = caption;
            d.template = f.Add<RectTransform>("Template", 100, 250, 200, 150);
            d.itemHeight = 30;
            d.AddOptions(new System.Collections.Generic.List<string> { "One", "Two", "Three" });
            // -1 is no valid index, so it shows that no change has been reported.
            int changed = -1;
            d.onValueChanged.AddListener(v => changed = v);
            Assert.Equal("One", caption.text);
            // With three options the last index is 2, so 7 is clamped to 2, and both the event and
            // the caption use the clamped value.
            d.value = 7;
            Assert.Equal((2, 2, "Three"), (d.value, changed, caption.text));

            d.Show();
            Assert.True(d.isExpanded);
            f.Step();
            // The list opens at the template (top at y = 250 + 150) with one 30-pixel row per option.
            f.Pointer(150, 400 - 45, true); f.Step();
            // 45 below the top is the middle of the second row, which spans 30 to 60, so the click
            // picks index 1 and closes the list.
            f.Pointer(150, 400 - 45, false); f.Step();
            Assert.Equal((1, "Two"), (d.value, caption.text));
            Assert.False(d.isExpanded);
        }

        [Fact]
        public void ScrollbarStepsAndClamps()
        {
            using var f = new UiFixture();
            var bar = f.Add<Image>("Bar", 0, 0, 20, 200).sceneObject.AddComponent<Scrollbar>();
            bar.value = 1.5f;
            Assert.Equal(1, bar.value);
            bar.numberOfSteps = 5;
            // Five steps allow 0, 0.25, 0.5, 0.75 and 1. 0.3 * 4 = 1.2 rounds to 1, and 1 / 4 =
            // 0.25.
            bar.value = 0.3f;
            Assert.Equal(0.25f, bar.value, 4);
        }
    }
}
