using Engine;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>
/// The shadow copy under a 3D title label: it takes the parent label's text and layout so the two never
/// drift apart, and names the parent after its text. Arabic titles are laid out by their own labels.
/// </summary>
public class TitleTextShadow : Behaviour
{
    public const string ArabicLanguage = "arabic";

    protected override void OnStart()
    {
        if (Localization.CurrentLanguage != ArabicLanguage) Setup();
    }

    public void Setup()
    {
        Transform? parent = transform.parent;
        WorldText? source = parent ? parent!.GetComponent<WorldText>() : null;
        WorldText? own = GetComponent<WorldText>();
        if (!source || !own) return;
        own!.characterSpacing = source!.characterSpacing;
        own.fontSize = source.fontSize;
        own.lineSpacing = source.lineSpacing;
        own.margin = source.margin;
        own.text = source.text;
        parent!.sceneObject.name = source.text;
    }
}
#pragma warning restore CA1050
