/*
 * Holds the widgets of one language row and moves them between the default and the Arabic layout.
 * OnCreate records the default positions and alignment, the dialog assigns Language and calls
 * PositionElements, and OnStart marks the Arabic row so that the next OnUpdate passes its label to
 * LocaliseArabicHelper once.
 */
using Engine;
using Engine.UI;
using Game.Frontend;

#pragma warning disable CA1050
/// <summary>One row of the language dialog: a toggle with the language's own name, mirrored while Arabic is current.</summary>
public class LanguageItem : Behaviour
{
    public Toggle? toggle;
    public TextLabel? label;
    public LocalisedRichTextUi? localisedText;
    public RectTransform? background;
    public float arabicBackgroundX = 439.2f;
    public float arabicLabelX = -67.00003f;
    public TextAnchor arabicLabelAlignment = TextAnchor.MiddleRight;

    [System.NonSerialized] public bool localiseArabic;
    [System.NonSerialized] public float defaultBackgroundX, defaultLabelX;
    [System.NonSerialized] public TextAnchor defaultLabelAlignment;
    [System.NonSerialized] public RectTransform? labelRectLayout;

    public Toggle? Toggle => toggle;
    public TextLabel? Label => label;
    public LocalisedRichTextUi? LocalisedText => localisedText;
    public string Language { get; set; } = "";

    /// <summary>
    /// These defaults are the only record of the normal layout. PositionElements overwrites the
    /// live values, so this has to run before its first call; otherwise the background would go to
    /// x 0.
    /// </summary>
    protected override void OnCreate()
    {
        if (label) labelRectLayout = label!.rectTransform;
        if (background) defaultBackgroundX = background!.localPosition.x;
        if (labelRectLayout) defaultLabelX = labelRectLayout!.localPosition.x;
        if (label) defaultLabelAlignment = label!.alignment;
    }

    protected override void OnStart()
    {
        if (Language == LocaliseArabicHelper.ArabicLanguage) localiseArabic = true;
    }

    protected override void OnUpdate()
    {
        if (!localiseArabic) return;
        localiseArabic = false;
        // This label is the Arabic language's own name, so it needs the treatment even while
        // another language is current.
        LocaliseArabicHelper.LocaliseArabic(label, skipLanguageTest: true);
    }

    public void PositionElements()
    {
        bool arabic = LocaliseArabicHelper.IsArabic;
        SetX(background, arabic ? arabicBackgroundX : defaultBackgroundX);
        SetX(labelRectLayout, arabic ? arabicLabelX : defaultLabelX);
        if (label) label!.alignment = arabic ? arabicLabelAlignment : defaultLabelAlignment;
    }

    static void SetX(Transform? t, float x)
    {
        if (!t) return;
        Vector3 p = t!.localPosition;
        t.localPosition = new Vector3(x, p.y, p.z);
    }
}
#pragma warning restore CA1050
