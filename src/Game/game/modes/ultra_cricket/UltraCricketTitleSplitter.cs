/*
 * Lays out a multi-line title from one string. UpdateLayout fills the string from the localisation
 * keys when it is blank, splits it, writes each part with its line's stored style, measures the
 * result and then stacks the labels. FindTextLines ties the stored lines to the labels in the
 * scene, and the Configure methods copy a look from the first sibling before laying out again.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Content.Strings;
using Platform.Localisation;

#pragma warning disable CA1050
/// <summary>
/// An authoring tool for title cards: splits a title, typed or built from string keys, at its separator into
/// separately styled lines and stacks them down the card. Its results are stored with the scene; nothing
/// here runs in play.
/// </summary>
public class UltraCricketTitleSplitter : Behaviour
{
    [Serializable]
    public class TitleLine
    {
        public WorldText? text;
        /// <summary>
        /// The stored size and spacing win over the label's own: UpdateLayout writes them to the
        /// label each time.
        /// </summary>
        public float fontSize;
        public float characterSpacing;
        public Vector2 offset;
    }

    public string localisationKey = "";
    public string locale = "";
    /// <summary>
    /// Reverses the order of the parts across the lines, not the letters within them.
    /// </summary>
    public bool rtl;
    public string separator = "|";
    public string fullText = "";
    /// <summary>The old single offset; moved into <see cref="offsetCoords"/> when the settings are edited.</summary>
    public float offset = -2f;
    /// <summary>Where the first line sits: x, and depth as the card's vertical axis.</summary>
    public Vector2 offsetCoords;
    public float padding = 0.1f;
    public List<TitleLine> titleLines = new();

    static readonly char[] LineBreaks = { '\n', '\r' };

    /// <summary>
    /// Scratch list refilled by each search, so its contents last only until the next FindTextLines
    /// or CollectLive.
    /// </summary>
    readonly List<WorldText> _labels = new();

    /// <summary>Only a splitter after the first in its group can copy the first one's look.</summary>
    public bool CanConfigure => transform.parent != null && transform.GetSiblingIndex() != 0;

    /// <summary>Carries the old offset over once, when the settings are edited.</summary>
    public void OnValidate()
    {
        // NaN marks the old offset as already moved, so later edits of offsetCoords are not
        // overwritten.
        if (float.IsNaN(offset)) return;
        offsetCoords = new Vector2(offsetCoords.x, offset);
        offset = float.NaN;
    }

    public void Reset() => FindTextLines();

    public void FindTextLines()
    {
        _labels.Clear();
        GetComponentsInChildren(_labels, false);
        // Shadow labels get no line of their own; one that sits below its main label still
        // receives the text through CollectLive.
        _labels.RemoveAll(static l => !l.sceneObject.activeInHierarchy || l.sceneObject.name.ToLowerInvariant().Contains("shadow", StringComparison.Ordinal));
        _labels.Sort(static (a, b) => a.transform.GetSiblingIndex().CompareTo(b.transform.GetSiblingIndex()));
        for (int i = 0; i < _labels.Count; i++)
        {
            // An existing line keeps its tuned size and spacing and only has its label replaced;
            // new lines take theirs from the label.
            if (i < titleLines.Count) titleLines[i].text = _labels[i];
            else titleLines.Add(new TitleLine { text = _labels[i], fontSize = _labels[i].fontSize, characterSpacing = _labels[i].characterSpacing });
        }
    }

    public void UpdateText()
    {
        // Clearing the text is what lets UpdateLayout read the keys again. Without both a key and
        // a locale the title ends up blank.
        fullText = "";
        UpdateLayout();
    }

    public void UpdateLayout()
    {
        // Typed text takes precedence: the keys are read only while fullText is blank.
        if (string.IsNullOrWhiteSpace(fullText) && !string.IsNullOrEmpty(locale) && !string.IsNullOrEmpty(localisationKey)) FillFromKeys();
        string[] parts = (fullText ?? "").Split(separator);
        if (rtl) Array.Reverse(parts);

        for (int i = 0; i < titleLines.Count; i++)
        {
            TitleLine line = titleLines[i];
            if (!line.text) continue;
            WorldText label = line.text!;
            // Lines beyond the last part are blanked, and parts beyond the last line are not
            // shown.
            string text = i < parts.Length ? parts[i].Trim() : "";
            CollectLive(label.sceneObject);
            for (int k = 0; k < _labels.Count; k++)
            {
                WorldText each = _labels[k];
                each.fontSize = line.fontSize;
                each.characterSpacing = line.characterSpacing;
                each.font = label.font;
                each.sharedMaterial = label.sharedMaterial;
                each.text = text;
            }
            // Measured only after the text and style are written, since the bounds depend on them.
            // Padding counts above and below: 0.1 adds 0.2 to the height.
            label.rectSize = new Vector2(label.rectSize.x, label.textBounds.size.y + 2f * padding);
            for (int k = 0; k < _labels.Count; k++)
            {
                _labels[k].fontSize = label.fontSize;
                _labels[k].rectSize = label.rectSize;
            }
        }
        // Stacking needs the final height of each line, so it waits until the loop has sized them
        // all.
        PlaceLines();
    }

    void FillFromKeys()
    {
        if (Resources.Load<object>(StringBanks.Folder + locale) is not IStringBank bank) return;
        string[] keys = localisationKey.Split(LineBreaks, StringSplitOptions.RemoveEmptyEntries);
        // A key the bank lacks stays in the title as itself, which makes it easy to spot.
        for (int i = 0; i < keys.Length; i++)
            if (bank.TryGet(keys[i].Trim(), out string value)) keys[i] = value;
        // Two values A and B become "A| B" with the default separator; UpdateLayout trims the
        // space after splitting.
        fullText = string.Join(separator + " ", keys);
    }

    // each line goes below the last by half of both heights
    void PlaceLines()
    {
        float running = offsetCoords.y;
        WorldText? previous = null;
        for (int j = 0; j < titleLines.Count; j++)
        {
            TitleLine line = titleLines[j];
            if (!line.text) continue;
            WorldText label = line.text!;
            // Heights of 1 and 2 put the centres 1.5 apart, adjusted by how far the previous text
            // sits off its own centre.
            if (previous)
                running -= (label.rectSize.y + previous!.rectSize.y) * 0.5f + previous.textBounds.center.z;
            // The line's own offset is left out of the running position, so nudging one line does
            // not move those below it.
            label.transform.localPosition = new Vector3(offsetCoords.x + line.offset.x, 0f, running + line.offset.y);
            previous = label;
        }
    }

    void CollectLive(SceneObject root)
    {
        _labels.Clear();
        root.GetComponentsInChildren(_labels, false);
        _labels.RemoveAll(static l => !l.sceneObject.activeInHierarchy);
    }

    public void ConfigureFromFirstSibling() => Configure(false);

    public void ConfigureFromFirstSiblingWithSize() => Configure(true);

    void Configure(bool includeSizes)
    {
        Transform? parent = transform.parent;
        if (parent == null) return;
        Transform? source = parent.childCount > 0 ? parent.GetChild(0) : null;
        if (source == null)
        {
            Log.Warning("Failed on " + parent.sceneObject.name);
            return;
        }
        // The first sibling is the source and has nothing to copy from itself.
        if (source == transform) return;
        var from = new List<WorldText>();
        // Inactive labels are included on both sides because labels are paired by their place in
        // the search; extras on either side are left alone.
        source.GetComponentsInChildren(from, true);
        var to = new List<WorldText>();
        GetComponentsInChildren(to, true);
        for (int i = 0; i < Maths.Min(from.Count, to.Count); i++) Copy(from[i], to[i], includeSizes);
        UpdateLayout();
    }

    public void Copy(WorldText source, WorldText destination, bool includeSizes)
    {
        destination.sceneObject.name = source.sceneObject.name;
        destination.color = source.color;
        destination.margin = source.margin;
        destination.verticalAlignment = source.verticalAlignment;
        destination.horizontalAlignment = source.horizontalAlignment;
        destination.lineSpacing = source.lineSpacing;
        if (!includeSizes) return;
        destination.fontSize = source.fontSize;
        // The sizes must also reach the stored line, or the UpdateLayout call that ends Configure
        // would put the old ones back.
        for (int i = 0; i < titleLines.Count; i++)
        {
            if (titleLines[i].text != destination) continue;
            titleLines[i].fontSize = source.fontSize;
            titleLines[i].characterSpacing = source.characterSpacing;
        }
    }
}
#pragma warning restore CA1050
