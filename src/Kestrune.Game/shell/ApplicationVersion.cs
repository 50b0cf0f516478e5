using System.Reflection;

namespace Kestrune;

/// <summary>The program's version as a name ("1.2.3") and as a growing whole number (10203), from the running executable.</summary>
internal static class ApplicationVersion
{
    private static readonly Version Version =
        (Assembly.GetEntryAssembly() ?? typeof(ApplicationVersion).Assembly).GetName().Version ?? new Version(1, 0, 0);

    public static string Name => $"{Version.Major}.{Version.Minor}.{Math.Max(0, Version.Build)}";

    public static int Code => Version.Major * 10000 + Version.Minor * 100 + Math.Max(0, Version.Build);
}
