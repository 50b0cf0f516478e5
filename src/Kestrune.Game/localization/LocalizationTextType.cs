namespace Kestrune.Localization;

/// <summary>How a localized text component changes the case of its text.</summary>
internal enum LocalizationTextType
{
    Normal = 0,
    Lower = 1,
    Upper = 2,
}
