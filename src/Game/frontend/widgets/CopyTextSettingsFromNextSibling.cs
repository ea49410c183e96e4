using Engine;
using Engine.UI;

#pragma warning disable CA1050
/// <summary>A label (a shadow or outline copy) that takes the alignment and spacing of the label just after it.</summary>
public class CopyTextSettingsFromNextSibling : Behaviour
{
    protected override void OnStart() => CopySettingsFromNextSibling();

    public void CopySettingsFromNextSibling()
    {
        Transform? parent = transform.parent;
        if (!parent) return;
        int next = transform.GetSiblingIndex() + 1;
        if (next >= parent!.childCount) return;
        TextLabel? own = GetComponent<TextLabel>();
        TextLabel? other = parent.GetChild(next).GetComponent<TextLabel>();
        if (!own || !other) return;
        own!.alignment = other!.alignment;
        own.characterSpacing = other.characterSpacing;
    }
}
#pragma warning restore CA1050
