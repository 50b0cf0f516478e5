using System.Collections.Concurrent;
using Kestrune;
using Talvoro.ContentBuilder.Sources;

namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>The block list of every language, read once: the written list of the folder and the second source from the cache.</summary>
internal sealed class BlockLists(string folder, SourceCache cache)
{
    private readonly ConcurrentDictionary<SystemLanguageEx, BlockList> lists = new();

    public BlockList For(SystemLanguageEx language) =>
        lists.GetOrAdd(language, l => BlockList.Load(l, Path.Combine(folder, l + ".txt"), SecondBlockSource.Words(l, cache)));
}
