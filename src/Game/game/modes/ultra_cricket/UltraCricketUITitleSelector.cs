/*
 * Fits the shared title card routine to canvas labels. The base picks the chapter, steps through
 * its texts and calls back here to write labels, correct Arabic text and start voices. Pasting
 * keys also looks up a voice bank for each text.
 */
using System;
using System.Collections.Generic;
using Engine.UI;
using Game.Frontend;
using SoundManager;

#pragma warning disable CA1050
/// <summary>The narrated title card on UI labels; a text's voice plays through its bank, which may hold back while it cools down.</summary>
public class UltraCricketUITitleSelector : UltraCricketTitleSelectorBase<TextLabel>
{
    [Serializable]
    public class NarrationText : Narration
    {
        public List<EffectSoundBank?> narrationSoundBanks = new();

        /// <summary>
        /// A text past the end of the list has no voice, so the two lists may differ in length.
        /// </summary>
        public override EffectSoundBank? GetSoundBank(int index) =>
            index >= 0 && index < narrationSoundBanks.Count ? narrationSoundBanks[index] : null;
    }

    [Serializable]
    public class TitleLine
    {
        public TextLabel? text;
    }

    public List<NarrationText> narrationTexts = new();
    public List<TitleLine> titleLines = new();

    protected override int NarrationCount => narrationTexts.Count;
    protected override Narration GetNarration(int index) => narrationTexts[index];
    protected override int LineCount => titleLines.Count;
    protected override TextLabel? LineLabel(int line) => titleLines[line]?.text;

    protected override void Write(TextLabel label, string text, bool wrap)
    {
        label.enableWordWrapping = wrap;
        label.enableAutoSizing = false;
        label.fontSize = size;
        label.text = text;
    }

    /// <summary>
    /// The base calls this after each Write, because new text replaces whatever the helper did to
    /// the old.
    /// </summary>
    protected override void FixUp(TextLabel label) => LocaliseArabicHelper.LocaliseArabic(label);

    /// <summary>
    /// A missing bank, or a Play that yields no voice, leaves the base to hold the text for
    /// SilentTextSeconds.
    /// </summary>
    protected override EffectSoundInstance? LaunchVoice(EffectSoundBank? bank) => bank ? bank.Play() : null;

    protected override void AddLine(TextLabel label) => titleLines.Add(new TitleLine { text = label });
    protected override void ClearNarrations() => narrationTexts.Clear();

    protected override void AddNarration(string[] keys, string[] texts)
    {
        var narration = new NarrationText { localisationKeys = keys, texts = texts };
        // One entry is added per text, whatever the search returns, so bank and text indexes stay
        // aligned.
        for (int i = 0; i < texts.Length; i++) narration.narrationSoundBanks.Add(LocalizationFinder.FindEffectBank(texts[i]));
        narrationTexts.Add(narration);
    }
}
#pragma warning restore CA1050
