/*
 * Adds up frame time and, once it passes the interval, moves a shared index on. ShowEntry wraps
 * that index over the keys or the texts, as the flag says, and writes the entry to the matching
 * labels. Creation shows the first entry at once.
 */
using System;
using Engine;
using Game.Frontend;

#pragma warning disable CA1050
/// <summary>Cycles labels through fixed texts, or through localisation keys, one entry every interval.</summary>
public class SwitchTextAtInterval : Behaviour
{
    public WorldText?[] textMeshes = Array.Empty<WorldText?>();
    public float interval = 2f;
    public string[] texts = Array.Empty<string>();
    public string[] keyValues = Array.Empty<string>();
    public bool switchKeyCodes;
    public float counter;
    public int index;
    [NonSerialized] public LocalisedRichText[] localizedText = Array.Empty<LocalisedRichText>();

    protected override void OnCreate()
    {
        localizedText = GetComponentsInChildren<LocalisedRichText>(includeInactive: true);
        ShowEntry();
    }

    protected override void OnUpdate()
    {
        counter += Time.deltaTime;
        // Keeping the remainder holds the rhythm: with an interval of 2, a counter of 2.5 advances
        // one entry and carries 0.5 over.
        if (counter <= interval) return;
        // one entry a frame at most, however long the frame
        counter -= interval;
        index++;
        ShowEntry();
    }

    void ShowEntry()
    {
        if (switchKeyCodes)
        {
            if (keyValues.Length == 0) return;
            // The wrap needs a non-empty list, hence the check above; with 3 keys, index 4 gives
            // entry 1.
            string key = keyValues[index % keyValues.Length];
            foreach (LocalisedRichText label in localizedText)
                if (label) label.SetKey(key);
            return;
        }
        if (texts.Length == 0) return;
        string text = texts[index % texts.Length];
        foreach (WorldText? mesh in textMeshes)
            if (mesh) mesh!.text = text;
    }
}
#pragma warning restore CA1050
