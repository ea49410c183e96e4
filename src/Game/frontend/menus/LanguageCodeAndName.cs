using System;
using Engine;

#pragma warning disable CA1050
/// <summary>A language of the language dialog: its bank name, the key of its own name, the font that writes it.</summary>
[Serializable]
public class LanguageCodeAndName
{
    public string language = "";
    public string languageNameKey = "";
    public FontAsset? font;
}
#pragma warning restore CA1050
