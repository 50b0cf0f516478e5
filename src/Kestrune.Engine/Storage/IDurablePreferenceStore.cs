namespace Kestrune.Engine.Storage;

/// <summary>A preference store on disk that a <see cref="WriteBehindPreferenceStore"/> keeps in memory and writes on its worker.</summary>
internal interface IDurablePreferenceStore : IPreferenceStore, IDisposable
{
    /// <summary>The folder the store's files are in, named to the player when they cannot be written.</summary>
    string Folder { get; }

    /// <summary>Every stored value.</summary>
    IReadOnlyList<KeyValuePair<string, PreferenceValue>> ReadAll();

    /// <summary>Makes the main file hold every value written so far.</summary>
    void Checkpoint();

    /// <summary>Keeps a copy of the store among its rolling backups; returns where.</summary>
    string Backup();
}
