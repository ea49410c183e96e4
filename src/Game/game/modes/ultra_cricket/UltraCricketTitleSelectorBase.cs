using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Frontend;
using Platform.Localisation;
using SoundManager;

#pragma warning disable CA1050
/// <summary>
/// What both narrated title cards share: each match played tells the next chapter, its texts shown one after
/// another on a stack of title lines while each text's voice plays, then an event and, if asked, a slide away.
/// The twins differ only in their labels and in how they start a voice.
/// </summary>
public abstract class UltraCricketTitleSelectorBase<TLabel> : Behaviour where TLabel : Component
{
    /// <summary>How long a text without a voice stays up, in game time.</summary>
    public const float SilentTextSeconds = 3f;
    public const float HideSeconds = 0.25f;

    /// <summary>One chapter: its texts, each with an optional key and voice.</summary>
    [Serializable]
    public abstract class Narration
    {
        /// <summary>Not read; kept with the data.</summary>
        public string text = "";
        /// <summary>Not read; kept with the data.</summary>
        public EffectSoundBank? narrationSoundBank;
        public string[] texts = Array.Empty<string>();
        public string[] localisationKeys = Array.Empty<string>();

        public int SubCount => texts.Length;

        public string GetText(int index)
        {
            string literal = index >= 0 && index < texts.Length ? texts[index] ?? "" : "";
            if (!Localization.IsInitialised) return literal;
            string key = index >= 0 && index < localisationKeys.Length ? localisationKeys[index] : "";
            return string.IsNullOrEmpty(key) ? literal : Localization.GetOrKey(key);
        }

        public abstract EffectSoundBank? GetSoundBank(int index);
    }

    public float size = 40f;
    public bool splitLines;
    public int debugIndex;
    /// <summary>Not read; the voices play through their banks' groups.</summary>
    public AudioMixerGroup? mixerGroup;
    public bool hideOnCompletion;

    /// <summary>Raised each time a text is shown.</summary>
    public UiEvent onStart { get; } = new();
    public UiEvent onNarrationCompleted { get; } = new();

    readonly List<TLabel> _labels = new();

    protected abstract int NarrationCount { get; }
    protected abstract Narration GetNarration(int index);
    protected abstract int LineCount { get; }
    protected abstract TLabel? LineLabel(int line);
    protected abstract void Write(TLabel label, string text, bool wrap);
    protected abstract EffectSoundInstance? LaunchVoice(EffectSoundBank? bank);
    protected virtual void FixUp(TLabel label) { }

    /// <summary>The chapter for the matches finished so far.</summary>
    public int ChosenIndex => NarrationCount == 0 ? 0 : Maths.Max(0, Globals.Instance.numberOfUltraCricketGames) % NarrationCount;

    protected override void OnEnable() => StartRoutine(StartRoutine());

    public IEnumerator StartRoutine()
    {
        int index = ChosenIndex;
        debugIndex = index;
        yield return null;
        while (!Sound.HasInstance) yield return null;
        GetComponentsInChildren(_labels, true);
        for (int i = 0; i < _labels.Count; i++) FixUp(_labels[i]);

        int subCount = NarrationCount == 0 ? 0 : GetNarration(index).SubCount;
        for (int sub = 0; sub < subCount; sub++)
        {
            UpdateText(index, sub);
            onStart.Invoke();
            EffectSoundInstance? voice = Sound.HasInstance ? LaunchVoice(GetNarration(index).GetSoundBank(sub)) : null;
            if (voice)
            {
                yield return new WaitRealSeconds(voice!.TimeRemaining);
                while (voice && voice.IsPlaying) yield return null;
                // back to the pool rather than destroyed, so the pool keeps its voices
                if (voice) voice.StopAndDestroy();
            }
            else yield return new WaitSeconds(SilentTextSeconds);
        }

        onNarrationCompleted.Invoke();
        if (hideOnCompletion) yield return HideRoutine();
    }

    // slides the card off the bottom, faster as it goes
    IEnumerator HideRoutine()
    {
        RectTransform? rect = transform as RectTransform;
        if (rect != null)
        {
            Vector2 from = rect.pivot, to = new(from.x, -1f);
            float t = 0f;
            while (t < 1f)
            {
                t = Maths.Min(1f, t + Time.deltaTime / HideSeconds);
                rect.pivot = from + (to - from) * Maths.Clamp01(t * t);
                yield return null;
            }
        }
        sceneObject.SetActive(false);
    }

    /// <summary>Shows text sub of narration index: a line of the text per title line, or all of it wrapped on the first.</summary>
    public void UpdateText(int index, int subIndex)
    {
        int count = NarrationCount;
        if (index < 0 || count == 0) return;
        string text = GetNarration(index % count).GetText(subIndex);
        if (string.IsNullOrWhiteSpace(text)) return;
        if (splitLines) ShowSplit(text);
        else ShowSingle(text);
    }

    void ShowSplit(string text)
    {
        string[] parts = text.Split('\n');
        for (int i = 0; i < LineCount; i++)
        {
            TLabel? line = LineLabel(i);
            if (!line) continue;
            bool exists = i < parts.Length;
            string lineText = exists ? parts[i].Trim() : "";
            LayoutElement? layout = line!.GetComponentInParent<LayoutElement>(true);
            _labels.Clear();
            if (layout)
            {
                layout!.sceneObject.SetActive(exists);
                layout.preferredHeight = -1f;
                layout.GetComponentsInChildren(_labels, true);
            }
            else CollectActive(line.sceneObject);
            for (int k = 0; k < _labels.Count; k++)
            {
                Write(_labels[k], lineText, false);
                FixUp(_labels[k]);
            }
        }
    }

    void ShowSingle(string text)
    {
        text = text.Replace('\n', ' ');
        for (int i = 0; i < LineCount; i++)
        {
            TLabel? line = LineLabel(i);
            if (!line) continue;
            LayoutElement? layout = line!.GetComponentInParent<LayoutElement>(true);
            // a line without a layout object of its own stands for itself
            SceneObject holder = layout ? layout!.sceneObject : line.sceneObject;
            if (i > 0)
            {
                holder.SetActive(false);
                continue;
            }
            holder.SetActive(true);
            _labels.Clear();
            holder.GetComponentsInChildren(_labels, true);
            for (int k = 0; k < _labels.Count; k++)
            {
                Write(_labels[k], text, true);
                FixUp(_labels[k]);
            }
        }
    }

    void CollectActive(SceneObject root)
    {
        root.GetComponentsInChildren(_labels, false);
        for (int k = _labels.Count - 1; k >= 0; k--)
            if (!IsLive(_labels[k])) _labels.RemoveAt(k);
    }

    static bool IsLive(TLabel label) => label.sceneObject.activeInHierarchy;

    // ---- authoring

    /// <summary>Adds a title line for each active label below, shadows left out, in the order of their names.</summary>
    public void Reset()
    {
        _labels.Clear();
        CollectActive(sceneObject);
        _labels.RemoveAll(static l => l.sceneObject.name.ToLowerInvariant().Contains("shadow", StringComparison.Ordinal));
        _labels.Sort(static (a, b) => string.CompareOrdinal(a.sceneObject.name, b.sceneObject.name));
        for (int i = 0; i < _labels.Count; i++) AddLine(_labels[i]);
    }

    protected abstract void AddLine(TLabel label);

    /// <summary>Replaces the narrations with the keys on the clipboard: a key and the keys after it that contain it make one chapter.</summary>
    public void Paste()
    {
        ClearNarrations();
        // blank lines would join every key after them into one chapter
        string[] lines = Clipboard.text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        int at = 0;
        while (at < lines.Length)
        {
            string first = lines[at];
            int end = at + 1;
            while (end < lines.Length && lines[end].Contains(first, StringComparison.Ordinal)) end++;
            var keys = new string[end - at];
            var texts = new string[end - at];
            for (int k = 0; k < keys.Length; k++)
            {
                keys[k] = lines[at + k];
                texts[k] = LocalizationFinder.FindText(keys[k], "en");
            }
            AddNarration(keys, texts);
            at = end;
        }
    }

    protected abstract void ClearNarrations();
    protected abstract void AddNarration(string[] keys, string[] texts);
}
#pragma warning restore CA1050
