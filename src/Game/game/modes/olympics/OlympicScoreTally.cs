/*
 * Keeps a local copy of the gold count, taken from OlympicGlobals at start and raised by
 * AddOneMedal, and writes it into the child labels.
 */
using Engine;
using Collections;

#pragma warning disable CA1050
/// <summary>Golds out of the series' events ("2/5"), counting up as each gold medal shines.</summary>
public class OlympicScoreTally : SingletonBehaviour<OlympicScoreTally>
{
    public int totalMedals = 5;

    [System.NonSerialized] public int goldMedalsCount;
    BounceOnEnable? _bounce;
    WorldText[] _labels = System.Array.Empty<WorldText>();

    public string Text => goldMedalsCount + "/" + totalMedals;

    protected override void OnStart()
    {
        _bounce = GetComponent<BounceOnEnable>();
        // True takes in labels on inactive objects too, so one shown later already has the right
        // text.
        _labels = GetComponentsInChildren<WorldText>(true);
        goldMedalsCount = OlympicGlobals.Instance!.goldMedalsCount;
        Write();
    }

    public void AddOneMedal()
    {
        if (_bounce) _bounce!.Bounce();
        // Only this copy grows; the count in OlympicGlobals is left alone.
        goldMedalsCount++;
        Write();
    }

    void Write()
    {
        string text = Text;
        foreach (WorldText label in _labels)
            if (label) label.text = text;
    }
}
#pragma warning restore CA1050
