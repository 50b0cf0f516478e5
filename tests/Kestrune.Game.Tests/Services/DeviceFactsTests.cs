/*
 * Checks the facts read about the machine: memory from kernel text, the speed rating based on it,
 * and the country from a culture. Each test passes in its input, so results do not depend on the
 * machine running them.
 */
using System.Globalization;

namespace Kestrune.Tests.Services;

public sealed class DeviceFactsTests
{
    [Fact]
    public void MemoryIsReadFromTheKernelTextInMegabytes()
    {
        const string text = "MemTotal:       16314592 kB\nMemFree:         1024000 kB\nMemAvailable:    8157296 kB\nBuffers: 1 kB\n";
        // Kilobytes are divided by 1024 and the fraction dropped: 16314592 gives 15932 and 8157296
        // gives 7966. MemFree is not used. A missing or unreadable value gives null, not a partial
        // result.
        Assert.Equal(new MemoryInfo(15932, 7966), MemoryInfo.Parse(text));
        Assert.Null(MemoryInfo.Parse("MemTotal: 2048 kB\n"));
        Assert.Null(MemoryInfo.Parse("MemTotal: lots kB\nMemAvailable: 1 kB\n"));
    }

    [Theory]
    [InlineData(2049, true)]
    [InlineData(2048, false)]
    [InlineData(512, false)]
    public void AMachineIsFastWithMoreThanTwoGigabytes(long totalMb, bool fast)
    {
        var previous = SystemInfoAccess.ReadMemory;
        // The reader is a static delegate, so the finally block puts the previous one back for
        // other tests.
        SystemInfoAccess.ReadMemory = () => new MemoryInfo(totalMb, totalMb / 2);
        try
        {
            var info = new SystemInfoAccess();
            // A machine counts as fast until CheckSystemInfo has run; exactly 2048 MB then makes
            // it slow.
            Assert.True(info.isDeviceHighPerformance);
            info.CheckSystemInfo();
            Assert.Equal(fast, info.isDeviceHighPerformance);
        }
        finally
        {
            SystemInfoAccess.ReadMemory = previous;
        }
    }

    [Theory]
    [InlineData("de-AT", "AT")]
    [InlineData("ar-EG", "EG")]
    [InlineData("en", PlatformUtility.UnknownCountry)]
    [InlineData("", PlatformUtility.UnknownCountry)]
    public void TheCountryComesFromTheRegionalSettings(string culture, string country) =>
        Assert.Equal(country, PlatformUtility.CountryCodeOf(CultureInfo.GetCultureInfo(culture)));
}
