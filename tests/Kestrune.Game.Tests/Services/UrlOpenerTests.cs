using System.Diagnostics;

namespace Kestrune.Tests.Services;

public sealed class UrlOpenerTests
{
    [Theory]
    [InlineData("https://play.example/store/apps/details?id=com.kestrune.talvoro", true)]
    [InlineData("mailto:support@talvoro.example?subject=Hi%20there&body=a%0Ab", true)]
    [InlineData("http://play.example/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://", false)]
    [InlineData("mailto:", false)]
    [InlineData("https://user:secret@play.example/", false)]
    [InlineData("https://play.example/a b", false)]
    [InlineData("https://play.example/\n--help", false)]
    [InlineData("--help", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    public void OnlyHttpsAndMailtoAddressesReachTheOpenerAsOneArgument(string address, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        var opener = new UrlOpener("xdg-open", info => { started.Add(info); return true; });

        Assert.Equal(opened, opener.Open(address));
        Assert.Equal(opened, UrlOpener.IsAllowed(address));
        if (opened)
        {
            var info = Assert.Single(started);
            Assert.Equal("xdg-open", info.FileName);
            Assert.False(info.UseShellExecute);
            Assert.Equal([address], info.ArgumentList);
            Assert.Empty(info.Arguments);
        }
        else
        {
            Assert.Empty(started);
        }
    }

    [Fact]
    public void AMailDraftEscapesSubjectAndBodyIntoAnAddressTheOpenerAccepts()
    {
        var address = UrlOpener.MailTo("support@talvoro.example", "Game Support (Talvoro)", "-_-\n\nLevel:3 & more");
        Assert.Equal("mailto:support@talvoro.example?subject=Game%20Support%20%28Talvoro%29&body=-_-%0A%0ALevel%3A3%20%26%20more", address);
        Assert.True(UrlOpener.IsAllowed(address));
    }
}
