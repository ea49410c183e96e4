/*
 * Checks scrolling, colour fades and text entry by running a whole host through UiFixture. The
 * tests set input state or start a fade, call Step to run frames, and only then read the result,
 * so an input change needs a Step after it before it can show. List builds the scroll view for
 * both scroll tests.
 */
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public class ScrollAndFadeTests
    {
        // A 200 x 100 view over a 200 x 400 content anchored at the view's top.
        static ScrollRect List(UiFixture f, ScrollRect.MovementType movement)
        {
            var view = f.Add<Image>("View", 100, 100, 200, 100);
            view.sceneObject.AddComponent<RectMask>();
            var content = new SceneObject("Content").AddComponent<RectTransform>();
            content.SetParent(view.transform, false);
            // Anchors and pivot sit on the top edge, so anchoredPosition.y is 0 at the top and
            // grows as the content moves up, as far as 400 - 100 = 300. A sizeDelta.x of 0 keeps
            // the content as wide as the view.
            content.geometry = new RectGeometry { anchorMin = new Vector2(0, 1), anchorMax = new Vector2(1, 1), pivot = new Vector2(0.5f, 1), sizeDelta = new Vector2(0, 400) };
            content.sceneObject.AddComponent<Image>();
            var scroll = view.sceneObject.AddComponent<ScrollRect>();
            scroll.content = content;
            scroll.horizontal = false;
            scroll.movementType = movement;
            return scroll;
        }

        [Fact]
        public void NormalizedPositionIsOneAtTheTopAndTheWheelScrollsDown()
        {
            using var f = new UiFixture();
            var s = List(f, ScrollRect.MovementType.Clamped);
            f.Step();
            Assert.Equal(1, s.verticalNormalizedPosition, 3);
            s.verticalNormalizedPosition = 0;
            Assert.Equal(300, s.content!.anchoredPosition.y, 3);
            s.verticalNormalizedPosition = 1;

            // The pointer must be over the view, x 100 to 300 and y 100 to 200, for the wheel to
            // reach it.
            f.Pointer(150, 150, false);
            f.ui.input.scrollDelta = new Vector2(0, -1);   // wheel towards the user: content moves up
            f.Step();
            Assert.Equal(20, s.content.anchoredPosition.y, 3);
            // One wheel unit moved the content by 20, so 50 units the other way ask for far more
            // than the 20 that are left.
            f.ui.input.scrollDelta = new Vector2(0, 50);    // far past the top: clamped
            f.Step();
            Assert.Equal(0, s.content.anchoredPosition.y, 3);
        }

        [Fact]
        public void ElasticContentSpringsBackAfterADragPastTheEdge()
        {
            using var f = new UiFixture();
            var s = List(f, ScrollRect.MovementType.Elastic);
            f.Step();
            f.Pointer(150, 150, true); f.Step();
            f.Pointer(150, 130, true); f.Step();     // past the drag threshold: dragging down, beyond the top
            f.Pointer(150, 100, true); f.Step();
            float stretched = s.content!.anchoredPosition.y;
            // The pointer has moved down 50 in all, but past the edge the content follows only
            // part of the way, so its offset lies strictly between -50 and 0.
            Assert.True(stretched < 0 && stretched > -50, $"rubber band at {stretched}");
            f.Pointer(150, 100, false);
            // 60 frames of 1/60 s give the spring one second; the check below rounds to one
            // decimal, so a tiny remainder passes.
            f.Step(60);
            Assert.Equal(0, s.content.anchoredPosition.y, 1);
        }

        [Fact]
        public void CrossFadeOnRealTimeRunsWhileTheGameIsPaused()
        {
            using var f = new UiFixture();
            var scaled = f.Add<Image>("Scaled", 0, 0, 10, 10);
            var real = f.Add<Image>("Real", 0, 0, 10, 10);
            // With the scale at 0, only the fade whose third argument is true can advance.
            Time.timeScale = 0;
            scaled.CrossFadeColor(Color.black, 0.5f, false, true);
            real.CrossFadeColor(Color.black, 0.5f, true, true);
            // 10 frames of 0.05 s add up to the fade's full 0.5 s.
            f.Step(10, 0.05f);
            Assert.Equal(Color.white, scaled.drawColor);
            Assert.Equal(Color.black, real.drawColor);
            Time.timeScale = 1;
            f.Step(20, 0.05f);
            Assert.Equal(Color.black, scaled.drawColor);
        }

        [Fact]
        public void InputFieldTakesTypedCharactersWhileFocused()
        {
            using var f = new UiFixture();
            var field = f.Add<Image>("Field", 0, 0, 200, 30).sceneObject.AddComponent<InputField>();
            string? ended = null;
            field.onEndEdit.AddListener(t => ended = t);
            f.ui.input.AddCharacter('x');
            f.Step();
            Assert.Equal("", field.text);             // not focused: ignored
            // Press and release each get a frame of their own, at a point inside the 200 x 30
            // field, and the click gives it the focus.
            f.Pointer(10, 10, true); f.Step();
            f.Pointer(10, 10, false); f.Step();
            Assert.True(field.isFocused);
            foreach (char c in "abc") f.ui.input.AddCharacter(c);
            f.Step();
            f.Key(UiKey.Backspace, true); f.Step();
            // Backspace is let go before the next frame, having removed one character: "abc"
            // becomes "ab". Return then ends the edit, which raises onEndEdit with the final text
            // and drops the focus.
            f.Key(UiKey.Backspace, false);
            f.Key(UiKey.Return, true); f.Step();
            Assert.Equal("ab", field.text);
            Assert.Equal("ab", ended);
            Assert.False(field.isFocused);
        }
    }
}
