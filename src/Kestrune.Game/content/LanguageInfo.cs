namespace Kestrune.Localization;

/// <summary>One configured language: names, layout direction, chapters, feature switches and tutorial word.</summary>
internal sealed class LanguageInfo
{
    public bool languageEnable;
    public string name = string.Empty;
    public string twoLetterISORegionName = string.Empty;
    public string localName = string.Empty;
    public bool textHorizontalReverse;
    public SystemLanguageEx language = SystemLanguageEx.Unknown;
    public int index;
    public int chapter;
    public bool meanEnable;
    public bool challengeEnable;
    public GuideData guideData = new();
}
