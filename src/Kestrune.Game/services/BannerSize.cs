namespace Kestrune;

/// <summary>The banner size asked of the advertising library.</summary>
internal enum BannerSize
{
    Banner_Smart = 1,
    Banner_Height_50 = 2,
    Banner_Height_90 = 3,
}
