using Engine;

#pragma warning disable CA1050
/// <summary>A world label (a shadow or outline copy) that takes the alignment and spacing of its parent's label.</summary>
public class CopyTextSettingsFromParent : Behaviour
{
    protected override void OnStart() => CopySettingsFromParent();

    public void CopySettingsFromParent()
    {
        Transform? parent = transform.parent;
        if (!parent) return;
        WorldText? own = GetComponent<WorldText>();
        WorldText? other = parent!.GetComponent<WorldText>();
        if (!own || !other) return;
        own!.horizontalAlignment = other!.horizontalAlignment;
        own.verticalAlignment = other.verticalAlignment;
        own.characterSpacing = other.characterSpacing;
    }
}
#pragma warning restore CA1050
