/*
 * Checks how StylableUI applies a UIStyle to a small panel, and how the scrolling effects for
 * colours, backgrounds and tiled sprites advance with frame time. The styling tests take a fresh
 * hierarchy from Build and a filled style from Style, change a setting or two, and compare the
 * result with the authored values. The scrolling tests set a component's fields, start it, and
 * then move time by hand with Host.RunFrame. Where enabling reads the fields, the object is kept
 * inactive until they are all set.
 */
using Engine;
using Engine.UI;
using Game.Tests.Spine;
using Xunit;

namespace Game.Tests.Frontend
{
    public class StylingTests : StartupFixture
    {
        /// <summary>
        /// This grey differs from the style colours below and from black, so a part that was left
        /// alone can be told from one that was painted.
        /// </summary>
        static readonly Color Authored = new(0.5f, 0.5f, 0.5f, 1f);
        static readonly Color Red = new(1f, 0f, 0f, 1f), Blue = new(0f, 0f, 1f, 1f), Green = new(0f, 1f, 0f, 1f), Yellow = new(1f, 1f, 0f, 1f);

        /// <summary>
        /// Holds direct references to each part of the built hierarchy, so the assertions need not
        /// search for them.
        /// </summary>
        sealed class Panel
        {
            public StylableUI stylable = null!;
            public Image own = null!, buttonImage = null!, toggleImage = null!;
            public TextLabel text = null!, buttonText = null!;
            public Button button = null!;
        }

        // a panel (not a button) with a text, a button holding a text, and a toggle holding an image
        static Panel Build()
        {
            var p = new Panel();
            var root = new SceneObject("Panel").AddComponent<RectTransform>();
            // The root stays off while it is put together. The StylableUI added last is therefore
            // first enabled with its children, colours and sizes already in place.
            root.sceneObject.SetActive(false);
            p.own = root.sceneObject.AddComponent<Image>();
            p.text = Child(root, "Text").sceneObject.AddComponent<TextLabel>();
            RectTransform buttonRect = Child(root, "Button");
            // Starts at 100 x 40 against the style's 200 x 60, so an untouched width or height
            // shows up in the assertion.
            buttonRect.sizeDelta = new Vector2(100f, 40f);
            p.buttonImage = buttonRect.sceneObject.AddComponent<Image>();
            p.button = buttonRect.sceneObject.AddComponent<Button>();
            p.button.targetGraphic = p.buttonImage;
            // The caption lies two levels below the button, under "Face", so the styling has to
            // recognise a button's text at any such depth and not just among direct children.
            p.buttonText = Child(Child(buttonRect, "Face"), "Caption").sceneObject.AddComponent<TextLabel>();
            RectTransform toggleRect = Child(root, "Toggle");
            toggleRect.sceneObject.AddComponent<Toggle>();
            p.toggleImage = Child(toggleRect, "Check").sceneObject.AddComponent<Image>();
            foreach (Graphic g in new Graphic[] { p.own, p.text, p.buttonImage, p.buttonText, p.toggleImage }) g.color = Authored;
            p.text.fontSize = 10f;
            p.buttonText.fontSize = 10f;
            p.stylable = root.sceneObject.AddComponent<StylableUI>();
            root.sceneObject.SetActive(true);
            return p;
        }

        static RectTransform Child(RectTransform parent, string name)
        {
            var rt = new SceneObject(name).AddComponent<RectTransform>();
            rt.SetParent(parent, false);
            return rt;
        }

        /// <summary>
        /// Gives neighbouring entries different values (text size 20 against 30, spacing 2 against
        /// 3), so a part that reads the wrong entry fails. Of the colours, just the button
        /// background gets an altColor; the others keep their default, which the "alt" case expects
        /// to come out black.
        /// </summary>
        static UIStyle Style()
        {
            var style = DataAsset.CreateInstance<UIStyle>();
            style.backgroundColor.color = Red;
            style.buttonBackgroundColor.color = Blue;
            style.buttonBackgroundColor.altColor = Yellow;
            style.textColor.color = Green;
            style.buttonTextColor.color = Yellow;
            style.buttonWidth.size = 200f;
            style.buttonHeight.size = 60f;
            style.textSize.size = 20f;
            style.textKerning.size = 2f;
            style.buttonTextSize.size = 30f;
            style.buttonTextKerning.size = 3f;
            // No button image is put into this style, so its entry is switched off and the image
            // component is tested for colour and size alone.
            style.buttonBackgroundImage.apply = false;
            return style;
        }

        /// <summary>
        /// Names the entry to switch off. "none" matches no case in the switch and so tests the
        /// full style, while "alt" leaves the entries on and sets useAltStyle instead.
        /// </summary>
        public static readonly TheoryData<string> SwitchOffCases = new() { "none", "backgroundColor", "buttonWidth", "buttonTextColor", "textColor", "textKerning", "alt" };

        [Theory]
        [MemberData(nameof(SwitchOffCases))]
        public void EachEntryStylesItsPartAndAnEntrySwitchedOffLeavesItAlone(string off)
        {
            Panel p = Build();
            UIStyle style = Style();
            switch (off)
            {
                case "backgroundColor": style.backgroundColor.apply = false; break;
                case "buttonWidth": style.buttonWidth.apply = false; break;
                case "buttonTextColor": style.buttonTextColor.apply = false; break;
                case "textColor": style.textColor.apply = false; break;
                case "textKerning": style.textKerning.apply = false; break;
                case "alt": p.stylable.useAltStyle = true; break;
            }
            // The switches must be set before this call: the assertions follow without a frame in
            // between, so the style has to be applied within it.
            p.stylable.SetUIStyle(style);

            // Under "alt" the panel's entry has no alternative colour set and turns black, while
            // the button's has Yellow.
            Assert.Equal(off == "backgroundColor" ? Authored : off == "alt" ? Color.black : Red, p.own.color);
            Assert.Equal(off == "alt" ? Yellow : Blue, p.buttonImage.color);
            // the text inside the button takes the button entries though the panel is no button
            Assert.Equal(off == "buttonTextColor" ? Authored : off == "alt" ? Color.black : Yellow, p.buttonText.color);
            // No case touches the button's text size or spacing, so these stay the same
            // throughout.
            Assert.Equal((30f, 3f), (p.buttonText.fontSize, p.buttonText.characterSpacing));
            Assert.Equal(off == "textColor" ? Authored : off == "alt" ? Color.black : Green, p.text.color);
            // Size and spacing are separate entries: with "textKerning" off the size still becomes
            // 20 while the spacing stays at 0.
            Assert.Equal((20f, off == "textKerning" ? 0f : 2f), (p.text.fontSize, p.text.characterSpacing));
            // the toggle's images take the text colour
            Assert.Equal(off == "textColor" ? Authored : off == "alt" ? Color.black : Green, p.toggleImage.color);
            // width off keeps the width but still takes the height
            Assert.Equal(new Vector2(off == "buttonWidth" ? 100f : 200f, 60f), p.button.rectTransform.sizeDelta);
        }

        /// <summary>
        /// SetUIStyle is not called here. The style is assigned and the panel is switched off and
        /// on, which exercises the path through enabling. The style asks for a spacing of 2, so the
        /// 0 at the end comes from dontChangeCharacterSpacing.
        /// </summary>
        [Fact]
        public void ThePanelRestylesWhenEnabledAndKeepsSpacingWhenAsked()
        {
            Panel p = Build();
            p.stylable.dontChangeCharacterSpacing = true;
            p.stylable.uiStyle = Style();
            p.stylable.sceneObject.SetActive(false);
            p.stylable.sceneObject.SetActive(true);
            Assert.Equal(Red, p.own.color);
            Assert.Equal(0f, p.text.characterSpacing);
        }

        /// <summary>
        /// Writes each colour to a list instead of to a renderer, so the test can check the whole
        /// sequence and not just the last colour. Using SceneObject as the renderer type means no
        /// real renderer is needed.
        /// </summary>
        sealed class Recorder : ScrollColor<SceneObject>
        {
            public readonly System.Collections.Generic.List<Color> shown = new();
            protected override void SetColor(SceneObject renderer, Color color) => shown.Add(color);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void AScrollerStepsOnceAnIntervalAndWaitsWhileFlashingIsOff(bool flashingOff)
        {
            // Set before the scroller is first enabled, because with disableIfFlashingDisabled
            // this option decides whether it starts by itself.
            PlayerProfileManager.Instance.Profile.gameOptions.disableFlasingLights = flashingOff;
            var obj = new SceneObject("Scroller");
            obj.SetActive(false);
            var scroller = obj.AddComponent<Recorder>();
            scroller.renderers = new[] { obj };
            scroller.colors = new[] { Red, Green, Blue, Yellow };
            scroller.disableIfFlashingDisabled = true;
            obj.SetActive(true);
            obj.AddComponent<Recorder>(); // a second one keeps its defaults and no renderers

            // At the scroller's default interval each 0.1 s frame gives one step, so four frames
            // give four colours.
            for (int i = 0; i < 4; i++) Host.RunFrame(0.1f);
            if (flashingOff)
            {
                Assert.Empty(scroller.shown);
                // An explicit start overrides the option, and the sequence then equals that of an
                // automatic start.
                scroller.StartScrolling();
                for (int i = 0; i < 4; i++) Host.RunFrame(0.1f);
            }
            // The index moves before the colour is shown, so the run begins with the second colour
            // and comes back to Red on the fourth step.
            Assert.Equal(new[] { Green, Blue, Yellow, Red }, scroller.shown.ToArray());
            // a long frame still takes a single step
            Host.RunFrame(0.35f);
            Assert.Equal(5, scroller.shown.Count);
            // The index counts steps and does not wrap: it reads 5 although there are four
            // colours.
            Assert.Equal(5, scroller.colorIndex);
        }

        [Fact]
        public void TheJoinBackgroundSwitchesItsBackgroundsOnAndCounts()
        {
            var background = new SceneObject("Background");
            var sprite = background.AddComponent<SpriteRenderer>();
            // Switched off beforehand, so that the check after StartScrolling proves the call
            // turned it on.
            background.SetActive(false);
            var scroll = new SceneObject("Scroll").AddComponent<ScrollBackgroundColors>();
            scroll.scrollInterval = 0.5f;
            scroll.backgroundRenderers = new SpriteRenderer?[] { sprite };
            Assert.True(ScrollBackgroundColors.HasInstance);
            scroll.StartScrolling();
            Assert.True(background.activeSelf);
            // Four frames of 0.25 s make 1 s, which is two intervals of 0.5 s.
            for (int i = 0; i < 4; i++) Host.RunFrame(0.25f);
            Assert.Equal(2, scroll.scrollIndex);
        }

        [Fact]
        public void ATiledSpriteWithANegativeSpeedStartsFlippedAndGrowsTheOtherWay()
        {
            var obj = new SceneObject("Tiles");
            // Kept inactive so that the draw mode, size and speed are known when the scroller is
            // first enabled and decides on the flip.
            obj.SetActive(false);
            var sprite = obj.AddComponent<SpriteRenderer>();
            sprite.drawMode = SpriteDrawMode.Tiled;
            sprite.size = new Vector2(4f, 1f);
            obj.AddComponent<ScrollTiledSprite>().scrollSpeed = new Vector2(-1f, 0f);
            obj.SetActive(true);
            Assert.True(sprite.flipX);
            Host.RunFrame(0.5f);
            // The width starts at 4 and must end below -4: its sign is turned round and its
            // magnitude still grows. The height keeps its 1 because the vertical speed is zero.
            Assert.True(sprite.size.x < -4f);
            Assert.Equal(1f, sprite.size.y);
        }
    }
}
