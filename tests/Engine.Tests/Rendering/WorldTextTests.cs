using Xunit;

namespace Engine.Tests.Rendering
{
    public class WorldTextTests
    {
        [Fact]
        public void BoundsAreValidRightAfterSettingTheTextAndFollowAlignment()
        {
            using var f = new RenderFixture();
            var t = new SceneObject("score").AddComponent<WorldText>();
            t.fontSize = 1f;
            t.text = "<b>SIX</b> runs";
            Assert.Equal("SIX runs", t.parsedText);
            var centred = t.textBounds;
            Assert.True(centred.size.x > 3f && centred.size.x < 6f, $"width {centred.size.x}");
            Assert.Equal(0f, centred.center.x, 3);
            t.horizontalAlignment = HorizontalTextAlignment.Left;
            Assert.Equal(0f, t.textBounds.min.x, 3);
            t.horizontalAlignment = HorizontalTextAlignment.Right;
            Assert.Equal(0f, t.textBounds.max.x, 3);
        }

        [Fact]
        public void WrappingAndAutoSizeKeepTextInsideItsBox()
        {
            using var f = new RenderFixture();
            var t = new SceneObject("banner").AddComponent<WorldText>();
            t.rectSize = new Vector2(4, 10);
            t.enableWordWrapping = true;
            t.text = "a delivery should be hittable and a ragdoll should stand";
            Assert.True(t.lineCount > 1);
            Assert.True(t.textBounds.size.x <= 4f + 1e-3f);

            t.rectSize = new Vector2(4, 1.2f);
            t.enableWordWrapping = false;
            t.enableAutoSizing = true;
            t.fontSizeMax = 2;
            t.fontSizeMin = 0.05f;
            Assert.True(t.fontSizeUsed < 1f);
            Assert.True(t.textBounds.size.x <= 4f + 1e-3f);

            var run = f.Frame();
            Assert.Equal(DrawKind.Text, run[0].kind);
        }
    }
}
