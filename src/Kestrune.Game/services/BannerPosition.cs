namespace Kestrune;

/// <summary>Where the banner sits on the screen.</summary>
internal enum BannerPosition
{
    Top = 1,
    Bottom = 2,
}
