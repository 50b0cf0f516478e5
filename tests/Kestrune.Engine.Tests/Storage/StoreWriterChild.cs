using System.Runtime.CompilerServices;
using Kestrune.Engine.Storage;

namespace Kestrune.Engine.Tests.Storage;

/// <summary>
/// The child process of the crash test: when the test assembly is started as a program with
/// <see cref="PathVariable"/> set, it writes numbered values into that store forever, printing each
/// number once its write has returned, until the test kills it.
/// </summary>
internal static class StoreWriterChild
{
    public const string PathVariable = "KESTRUNE_STORE_WRITER_CHILD";

#pragma warning disable CA2255 // The hook must run before the test host's empty entry point.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RunWhenAsked()
    {
        var path = Environment.GetEnvironmentVariable(PathVariable);
        if (string.IsNullOrEmpty(path))
        {
            return;
        }

        var store = new SqlitePreferenceStore(path, _ => { });
        var output = Console.Out;
        for (var i = 0; ; i++)
        {
            store.SetInt("int_" + i, i);
            store.SetString("text_" + i, new string('x', i % 500));
            output.WriteLine(i);
            output.Flush();
        }
    }
}
