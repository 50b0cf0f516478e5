using Kestrune;

namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>
/// Where the words of one language come from. <see cref="Package"/> is the npm or Debian package name,
/// <see cref="Version"/> the pinned npm version or the Debian version read it was checked against,
/// <see cref="Path"/> the file stem inside the package (npm) or the installed file without extension (Debian).
/// </summary>
internal sealed record DictionarySource(
    SystemLanguageEx Language,
    DictionarySourceKind Kind,
    string Package,
    string Version,
    string Path,
    string Title,
    string Licence,
    string Url);
