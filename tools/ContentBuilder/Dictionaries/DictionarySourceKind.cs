namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>How a dictionary source is fetched and read.</summary>
internal enum DictionarySourceKind
{
    /// <summary>An npm package with a hunspell dictionary as <c>index.aff</c> and <c>index.dic</c>, expanded by affixes.</summary>
    NpmHunspell,

    /// <summary>An npm package with a hunspell dictionary whose plain words are taken without their affixes (Korean: its affixes add particles and endings).</summary>
    NpmHunspellBaseWords,

    /// <summary>The IPADIC dictionary inside the npm package <c>kuromoji</c>: its common nouns in kana.</summary>
    NpmIpadic,

    /// <summary>A Debian package with a hunspell dictionary, expanded by affixes.</summary>
    DebianHunspell,

    /// <summary>A Debian package with a hunspell dictionary whose plain words are taken without their affixes.</summary>
    DebianHunspellBaseWords,

    /// <summary>A Debian package with a plain UTF-8 word list, one word per line.</summary>
    DebianWordList,
}
