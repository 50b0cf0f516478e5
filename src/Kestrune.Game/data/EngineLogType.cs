namespace Kestrune.Manage;

/// <summary>Kinds of engine log messages, as the engine's log callback reports them.</summary>
internal enum EngineLogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
