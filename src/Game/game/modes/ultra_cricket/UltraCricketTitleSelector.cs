/*
 * Gives the shared title card routine its world-space parts: stored chapters, title lines, label
 * writing and voice launching. The base class decides which chapter and text to show and when, and
 * calls the overrides here to do it.
 */
using System;
using System.Collections.Generic;
using Engine;
using SoundManager;

#pragma warning disable CA1050
/// <summary>The narrated title card on 3D labels; each text's voice is fetched from its bank and played flat.</summary>
public class UltraCricketTitleSelector : UltraCricketTitleSelectorBase<WorldText>
{
    [Serializable]
    public class NarrationText : Narration
    {
        public EffectSoundBank?[] narrationSoundBanks = Array.Empty<EffectSoundBank?>();

        // a pasted chapter has no voices yet
        public override EffectSoundBank? GetSoundBank(int index) =>
            index >= 0 && index < narrationSoundBanks.Length ? narrationSoundBanks[index] : null;
    }

    [Serializable]
    public class TitleLine
    {
        public WorldText? text;
    }

    public List<NarrationText> narrationTexts = new();
    public List<TitleLine> titleLines = new();

    protected override int NarrationCount => narrationTexts.Count;
    /// <summary>
    /// The index must lie inside the list; the base wraps it by NarrationCount first.
    /// </summary>
    protected override Narration GetNarration(int index) => narrationTexts[index];
    protected override int LineCount => titleLines.Count;
    /// <summary>
    /// An empty entry gives null, which the base skips.
    /// </summary>
    protected override WorldText? LineLabel(int line) => titleLines[line]?.text;

    protected override void Write(WorldText label, string text, bool wrap)
    {
        label.enableWordWrapping = wrap;
        // Auto sizing would override the fixed size set on the next line.
        label.enableAutoSizing = false;
        label.fontSize = size;
        label.text = text;
    }

    protected override EffectSoundInstance? LaunchVoice(EffectSoundBank? bank)
    {
        RuntimeSoundPool? pool = RuntimeSoundPool.Instance;
        // Returning null makes the base hold the text for SilentTextSeconds instead of waiting on
        // a voice.
        if (!bank || !pool) return null;
        EffectSoundInstance? voice = bank!.Fetch(pool!);
        if (voice) voice!.Play2D();
        return voice;
    }

    protected override void AddLine(WorldText label) => titleLines.Add(new TitleLine { text = label });
    protected override void ClearNarrations() => narrationTexts.Clear();
    /// <summary>
    /// GetSoundBank returns null for each text of the new chapter until banks are assigned.
    /// </summary>
    protected override void AddNarration(string[] keys, string[] texts) => narrationTexts.Add(new NarrationText { localisationKeys = keys, texts = texts });
}
#pragma warning restore CA1050
