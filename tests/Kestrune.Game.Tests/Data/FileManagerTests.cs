using Kestrune.Engine.Storage;

namespace Kestrune.Tests.Data;

public sealed class FileManagerTests : GameStateTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("kestrune-files-").FullName;

    public override void Dispose()
    {
        // The override is static, so it is taken back before the folder it points to is deleted;
        // otherwise it would outlive this test.
        PlayerDataFolder.Override = null;
        Directory.Delete(folder, true);
        base.Dispose();
    }

    [Theory]
    [InlineData("kestrune_language", "", "kestrune_language")]
    [InlineData("kestrune_language", "Normal", "Normal_kestrune_language")]
    public void KeyWithoutLanguageIsHeadThenBaseKey(string key, string head, string expected) =>
        Assert.Equal(expected, FileManager.GetPrefKey(key, head));

    [Theory]
    [InlineData("kestrune_game_core_data", SystemLanguageEx.English, "Normal", "English_Normal_kestrune_game_core_data")]
    [InlineData("kestrune_challengeBestInfo", SystemLanguageEx.Arabic, "", "Arabic_kestrune_challengeBestInfo")]
    [InlineData("kestrune_level_preset_enable", SystemLanguageEx.Thai, "Challenge", "Thai_Challenge_kestrune_level_preset_enable")]
    public void KeyWithLanguageIsLanguageHeadAndBaseKey(string key, SystemLanguageEx language, string head, string expected) =>
        Assert.Equal(expected, FileManager.GetPrefKey(key, language, head));

    [Fact]
    public void TypedValuesAreKeptUnderTheBuiltKeys()
    {
        FileManager.SetPrefInt("coins", 7, SystemLanguageEx.French, "Normal");
        FileManager.SetPrefFloat("speed", 2.5f);
        FileManager.SetPrefString("name", "x", SystemLanguageEx.Thai);
        Assert.Equal(7, Store.GetInt("French_Normal_coins", 0));
        Assert.Equal(2.5f, FileManager.GetPrefFloat("speed", 0));
        Assert.Equal("x", Store.GetString("Thai_name", ""));
        Assert.Equal(-1, FileManager.GetPrefInt("coins", -1, SystemLanguageEx.English, "Normal"));
        Assert.True(FileManager.HasPref("name", SystemLanguageEx.Thai));
        FileManager.DeletePref("name", SystemLanguageEx.Thai);
        Assert.False(FileManager.HasPref("name", SystemLanguageEx.Thai));
    }

    [Fact]
    public void PrivateFilesSitInLanguageAndCustomFolders()
    {
        PlayerDataFolder.Override = folder;
        FileManager.InitPersistentDataPath();
        Assert.Equal(Path.Combine(folder, "a.json"), FileManager.GetFilePath("a.json"));
        Assert.Equal(Path.Combine(folder, "French", "saves", "a.json"), FileManager.GetFilePath("a.json", SystemLanguageEx.French, "saves"));
        Assert.True(Directory.Exists(Path.Combine(folder, "French", "saves")));
    }

    [Fact]
    public void MissingFileIsCreatedEmptyAndGivesTheDefaultThenSavedDataReadsBack()
    {
        PlayerDataFolder.Override = folder;
        FileManager.InitPersistentDataPath();
        Assert.Equal(42, FileManager.LoadFile("n.json", 42));
        Assert.True(FileManager.ExistsFile("n.json"));
        FileManager.SaveFile("n.json", new List<int> { 1, 2 }, SystemLanguageEx.German);
        Assert.Equal([1, 2], FileManager.LoadFile("n.json", new List<int>(), SystemLanguageEx.German));
        FileManager.ClearFile("n.json", SystemLanguageEx.German);
        Assert.Empty(FileManager.LoadFile("n.json", new List<int>(), SystemLanguageEx.German));
    }

    [Theory]
    [InlineData("../escape.json")]
    [InlineData("/etc/passwd")]
    [InlineData("a/../../b")]
    public void FileNamesOutsideThePrivateFolderAreRefused(string name)
    {
        PlayerDataFolder.Override = folder;
        FileManager.InitPersistentDataPath();
        Assert.Throws<ArgumentException>(() => FileManager.GetFilePath(name));
    }
}
