using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>Gives a panel the colours of a <see cref="UIStyle"/>: its own image, then every button's image below it.</summary>
public class StylableUI : Behaviour
{
    public UIStyle? uiStyle;

    public void SetUIStyle(UIStyle? style)
    {
        uiStyle = style;
        if (style == null) return;
        Image? own = GetComponent<Image>();
        if (own) own!.color = style.backgroundColor;
        foreach (Button button in sceneObject.GetComponentsInChildren<Button>(true))
        {
            if (button.sceneObject == sceneObject) continue;
            if (button.targetGraphic) button.targetGraphic!.color = style.buttonBackgroundColor;
        }
    }
}
#pragma warning restore CA1050
