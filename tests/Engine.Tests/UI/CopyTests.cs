/*
 * Copies a styled menu row with Instantiate and checks that the copy matches it. The row holds an
 * image, a child label, a toggle and a layout group, each given recognisable values before
 * copying. References that point inside the tree have to lead to the copied objects, while the
 * shared font stays the same instance.
 */
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public class CopyTests
    {
        // A menu row built once and copied: settings, sizes and references inside the tree come along.
        [Fact]
        public void CopiesOfUiTreesKeepTheirSettingsAndInnerReferences()
        {
            Text.FontTests.InstallShippedFonts();
            using var f = new UiFixture();
            var row = f.Add<Image>("Row", 10, 20, 300, 40);
            row.color = new Color(0.2f, 0.4f, 0.6f, 1);
            row.type = Image.Type.Filled;
            row.fillAmount = 0.25f;
            var label = f.Add<TextLabel>("Label", 0, 0, 300, 40, row.transform);
            label.text = "<b>Row</b>";
            label.fontSize = 22;
            label.font = FontRegistry.Get("DejaVu Sans");
            label.alignment = TextAnchor.MiddleRight;
            var toggle = row.sceneObject.AddComponent<Toggle>();
            // One reference goes to a child object's component and the other to a component on the
            // row itself, so both kinds of inner reference are covered.
            toggle.graphic = label;
            toggle.targetGraphic = row;
            var group = row.sceneObject.AddComponent<HorizontalLayoutGroup>();
            group.spacing = 7;
            group.padding = new Padding(1, 2, 3, 4);

            // Passing the Image copies its whole scene object with children and returns the
            // matching Image of the copy.
            var copy = EngineObject.Instantiate(row, f.canvas.transform);
            var copyLabel = copy.GetComponentInChildren<TextLabel>()!;
            var copyToggle = copy.GetComponent<Toggle>()!;
            Assert.Equal(row.color, copy.color);
            Assert.Equal((Image.Type.Filled, 0.25f), (copy.type, copy.fillAmount));
            Assert.Equal(("<b>Row</b>", 22f, TextAnchor.MiddleRight), (copyLabel.text, copyLabel.fontSize, copyLabel.alignment));
            Assert.Same(label.font, copyLabel.font);
            Assert.Equal(copyLabel, copyToggle.graphic);        // remapped into the copy
            Assert.Equal(copy, copyToggle.targetGraphic);
            // Four different padding values reveal swapped sides; top is the third argument, 3.
            Assert.Equal((7f, 3f), (copy.GetComponent<HorizontalLayoutGroup>()!.spacing, copy.GetComponent<HorizontalLayoutGroup>()!.padding.top));
            Assert.Equal(row.rectTransform.anchoredPosition, copy.rectTransform.anchoredPosition);
            Assert.Equal(row.rectTransform.sizeDelta, copy.rectTransform.sizeDelta);
            // No step has run since the copy, so its rect and preferred width must already be
            // right.
            Assert.Equal(label.rectTransform.rect, copyLabel.rectTransform.rect);
            Assert.Equal(label.preferredWidth, copyLabel.preferredWidth, 3);
        }
    }
}
