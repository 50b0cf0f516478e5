using System.Diagnostics;

namespace Kestrune.Engine.Tests.Storage;

/// <summary>
/// A test that turns a folder read-only under a store that has its files open. File modes do not stop writes
/// through files already open, so the folder and its files are made immutable (chattr +i); where that is not
/// allowed (it needs root) the test is skipped, saying so.
/// </summary>
internal sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> Supported = new(Probe);

    public ReadOnlyFolderFactAttribute()
    {
        if (!Supported.Value)
        {
            Skip = "cannot make a folder read-only under open files here (chattr +i needs root)";
        }
    }

    public static void MakeReadOnly(string folder) => Chattr("+i", folder);

    /// <summary>Undoes <see cref="MakeReadOnly"/>; harmless where it was never applied.</summary>
    public static void MakeWritable(string folder)
    {
        if (Supported.Value)
        {
            Chattr("-i", folder);
        }
    }

    private static void Chattr(string change, string folder)
    {
        var start = new ProcessStartInfo("chattr") { UseShellExecute = false, RedirectStandardError = true };
        start.ArgumentList.Add("-R");
        start.ArgumentList.Add(change);
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"chattr {change} {folder} failed: {process.StandardError.ReadToEnd()}");
        }
    }

    private static bool Probe()
    {
        var folder = Directory.CreateTempSubdirectory("kestrune-readonly-probe-").FullName;
        try
        {
            using var open = new FileStream(Path.Combine(folder, "probe"), FileMode.Create, FileAccess.Write);
            Chattr("+i", folder);
            try
            {
                open.Write([1]);
                open.Flush(true);
                return false;
            }
            catch (IOException)
            {
                return true;
            }
            catch (UnauthorizedAccessException)
            {
                return true;
            }
            finally
            {
                Chattr("-i", folder);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
