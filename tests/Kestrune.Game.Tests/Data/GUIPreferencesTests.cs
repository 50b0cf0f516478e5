/*
 * Checks the stored text and number forms of dates and booleans in GUIPreferences, and that the
 * classes in GUI.DevPackage and zGUI.DevPackage read and write booleans alike under the same keys.
 */
using GUI.DevPackage;

namespace Kestrune.Tests.Data;

public sealed class GUIPreferencesTests : GameStateTest
{
    [Fact]
    public void Dates_are_stored_as_en_us_general_text_and_read_back()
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
    public void Absent_empty_or_unreadable_date_gives_the_default(string? stored)
    {
        // The null case stores nothing, so it covers the absent key.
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
    public void Booleans_are_true_only_for_one(int stored, bool expected)
    {
        Store.SetInt("b", stored);
        // The default passed is the opposite of the expected value, so falling back to it would
        // fail the test; a stored 2 must read as false, not as the default.
        Assert.Equal(expected, GUIPreferences.GetBool("b", !expected));
        Assert.Equal(expected, zGUI.DevPackage.GUIPreferences.GetBool("b", !expected));
    }

    [Fact]
    public void Absent_boolean_gives_the_default_and_set_stores_one_or_zero()
    {
        Assert.True(GUIPreferences.GetBool("b", true));
        zGUI.DevPackage.GUIPreferences.SetBool("b", true);
        Assert.Equal(1, Store.GetInt("b", -1));
        GUIPreferences.SetBool("b", false);
        Assert.Equal(0, Store.GetInt("b", -1));
    }
}
