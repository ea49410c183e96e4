using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>
/// Gives a panel the look of a <see cref="UIStyle"/>: its own image, the texts (button texts take the button
/// entries), the buttons' sprites, colours and sizes, and the images of its toggles. Applied whenever the
/// panel is enabled and whenever a new style is set.
/// </summary>
public class StylableUI : Behaviour
{
    public UIStyle? uiStyle;
    /// <summary>Take each entry's alternative colour and sprite.</summary>
    public bool useAltStyle;
    public bool dontChangeCharacterSpacing;

    protected override void OnEnable() => ApplyUIStyle();

    public void SetUIStyle(UIStyle? style)
    {
        uiStyle = style;
        ApplyUIStyle();
    }

    public void ApplyUIStyle()
    {
        UIStyle? style = uiStyle;
        if (style == null) return;
        bool alt = useAltStyle;

        Image? own = GetComponent<Image>();
        if (own && style.backgroundColor.apply) own!.color = style.backgroundColor.Pick(alt);

        foreach (TextLabel label in GetComponentsInChildren<TextLabel>())
        {
            bool inButton = label.GetComponentInParent<Button>();
            UIStyleColor colour = inButton ? style.buttonTextColor : style.textColor;
            UIStyleSize size = inButton ? style.buttonTextSize : style.textSize;
            UIStyleSize spacing = inButton ? style.buttonTextKerning : style.textKerning;
            if (colour.apply) label.color = colour.Pick(alt);
            if (size.apply) label.fontSize = size.size;
            if (!dontChangeCharacterSpacing && spacing.apply) label.characterSpacing = spacing.size;
        }

        foreach (Button button in GetComponentsInChildren<Button>())
        {
            // a button's image is the graphic it tints
            Image? image = button.targetGraphic as Image;
            if (image)
            {
                if (style.buttonBackgroundImage.apply) image!.sprite = style.buttonBackgroundImage.Pick(alt);
                if (style.buttonBackgroundColor.apply) image!.color = style.buttonBackgroundColor.Pick(alt);
            }
            RectTransform rect = button.rectTransform;
            Vector2 size = rect.sizeDelta;
            if (style.buttonWidth.apply) size.x = style.buttonWidth.size;
            if (style.buttonHeight.apply) size.y = style.buttonHeight.size;
            rect.sizeDelta = size;
        }

        if (!style.textColor.apply) return;
        Color ink = style.textColor.Pick(alt);
        foreach (Toggle toggle in GetComponentsInChildren<Toggle>())
            foreach (Image image in toggle.GetComponentsInChildren<Image>())
                image.color = ink;
    }
}
#pragma warning restore CA1050
