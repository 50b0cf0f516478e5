using Kestrune.Manage;

namespace Kestrune.Tests.Data;

public sealed class LogManagerTests : GameStateTest
{
    [Fact]
    public void RingKeepsTheLastHundredLines()
    {
        var marker = Guid.NewGuid().ToString("N");
        for (var i = 0; i <= 100; i++)
        {
            LogManager.Log(marker + i, debug: false);
        }

        var lines = LogManager.GetMessageList();
        Assert.Equal(100, lines.Count);
        Assert.Equal(marker + 1, lines[0].message);
        Assert.Equal(marker + 100, lines[^1].message);
        var text = LogManager.GetMessageText().Split('\n');
        Assert.Equal(100, text.Length);
        Assert.EndsWith(" " + marker + 100, text[^1]);
    }

    [Fact]
    public void EngineLogKeepsOnlyErrorsAndExceptionsInRed()
    {
        var seen = new List<string>();
        void Record((DateTime time, string message) entry) => seen.Add(entry.message);
        LogManager.OnLog += Record;
        try
        {
            LogManager.OnEngineLog("fine", "", EngineLogType.Log);
            LogManager.OnEngineLog("broke", "at X", EngineLogType.Exception);
        }
        finally
        {
            LogManager.OnLog -= Record;
        }

        Assert.Equal(["<color=red>broke</color>", "<color=red>at X</color>"], seen);
    }
}
