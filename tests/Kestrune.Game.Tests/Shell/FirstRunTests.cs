using Kestrune.Tests.Data;

namespace Kestrune.Tests.Shell;

public class FirstRunTests : GameStateTest
{
    public FirstRunTests() => GameConfig.IsInstallPlay = false;

    public override void Dispose()
    {
        GameConfig.IsInstallPlay = false;
        base.Dispose();
    }

    [Fact]
    public void TheFirstStartStoresTheKeyTheInstallVersionAndTimeAndASecondStartLeavesThem()
    {
        Assert.True(FirstRun.Start(10203, Noon));
        Assert.True(GameConfig.IsInstallPlay);
        Assert.Equal(1, Store.GetInt(FirstRun.Key, -1));
        Assert.Equal(10203, DataManager.LoadFirstInstallVersion());
        Assert.Equal(Noon, DataManager.LoadFirstInstallTime());

        GameConfig.IsInstallPlay = false;
        Assert.False(FirstRun.Start(20000, Noon.AddDays(3)));
        Assert.False(GameConfig.IsInstallPlay);
        Assert.Equal(1, Store.GetInt(FirstRun.Key, -1));
        Assert.Equal(10203, DataManager.LoadFirstInstallVersion());
        Assert.Equal(Noon, DataManager.LoadFirstInstallTime());
    }

    [Fact]
    public void DuringTheInstallRunTheKeyStepsToTwoAtHomeAndToZeroAtPlayInThatOrderOnly()
    {
        FirstRun.Start(1, Noon);
        FirstRun.PlayShown();
        Assert.Equal(1, Store.GetInt(FirstRun.Key, -1));
        FirstRun.HomeCreated();
        Assert.Equal(2, Store.GetInt(FirstRun.Key, -1));
        FirstRun.PlayShown();
        Assert.Equal(0, Store.GetInt(FirstRun.Key, -1));
    }

    [Fact]
    public void OtherRunsLeaveTheKeyAlone()
    {
        Store.SetInt(FirstRun.Key, 1);
        FirstRun.Start(1, Noon);
        FirstRun.HomeCreated();
        Assert.Equal(1, Store.GetInt(FirstRun.Key, -1));
    }
}
