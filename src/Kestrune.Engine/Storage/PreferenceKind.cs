namespace Kestrune.Engine.Storage;

/// <summary>The three kinds of preference values; the numbers are stored in the database.</summary>
internal enum PreferenceKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
