using GUI.DevPackage;

namespace Kestrune.Tests.Data;

public sealed class GUIPreferencesTests : GameStateTest
{
    [Fact]
    public void DatesAreStoredAsEnUsGeneralTextAndReadBack()
    {
        var date = new DateTime(2026, 12, 17, 15, 29, 32);
        GUIPreferences.SetDate("d", date);
        Assert.Equal("12/17/2026 3:29:32 PM", Store.GetString("d", ""));
        Assert.Equal(date, GUIPreferences.GetDate("d", DateTime.MinValue));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not a date")]
    public void AbsentEmptyOrUnreadableDateGivesTheDefault(string? stored)
    {
        if (stored is not null)
        {
            Store.SetString("d", stored);
        }

        Assert.Equal(Noon, GUIPreferences.GetDate("d", Noon));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void BooleansAreTrueOnlyForOne(int stored, bool expected)
    {
        Store.SetInt("b", stored);
        Assert.Equal(expected, GUIPreferences.GetBool("b", !expected));
        Assert.Equal(expected, zGUI.DevPackage.GUIPreferences.GetBool("b", !expected));
    }

    [Fact]
    public void AbsentBooleanGivesTheDefaultAndSetStoresOneOrZero()
    {
        Assert.True(GUIPreferences.GetBool("b", true));
        zGUI.DevPackage.GUIPreferences.SetBool("b", true);
        Assert.Equal(1, Store.GetInt("b", -1));
        GUIPreferences.SetBool("b", false);
        Assert.Equal(0, Store.GetInt("b", -1));
    }
}
