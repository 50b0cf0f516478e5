/*
 * Checks that the in-memory store gives the caller's default when a key is absent or holds another
 * kind of value, and that a deleted key is gone.
 */
using Kestrune.Engine.Storage;

namespace Kestrune.Engine.Tests.Storage;

public sealed class InMemoryPreferenceStoreTests
{
    [Fact]
    public void GettersGiveTheDefaultForAbsentKeysAndOtherKinds()
    {
        var store = new InMemoryPreferenceStore();
        store.SetInt("n", 4);
        store.SetFloat("f", 0.5f);
        store.SetString("s", "text");
        Assert.Equal((4, 0.5f, "text"), (store.GetInt("n", 0), store.GetFloat("f", 0), store.GetString("s", "")));
        // No conversion takes place: n holds the int 4, yet GetFloat gives 9.
        Assert.Equal((9, 9f, "d"), (store.GetInt("s", 9), store.GetFloat("n", 9), store.GetString("f", "d")));
        Assert.Equal(-1, store.GetInt("absent", -1));
        store.DeleteKey("n");
        Assert.False(store.HasKey("n"));
    }
}
