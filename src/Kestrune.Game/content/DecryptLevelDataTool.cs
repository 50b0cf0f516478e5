/*
 * Extracts the text of the first entry of a password-protected zip. The path overload loads the
 * resource and passes its bytes on, the byte overload wraps them in a stream, and the stream
 * overload does the unpacking with the archive password from ContentSettings.Current, which must
 * be set beforehand. Expected failures are reported by a false result and an empty text, not by an
 * exception.
 */
using System.Text;
using ICSharpCode.SharpZipLib.Zip;
using Kestrune.Engine.Storage;
using Kestrune.Manage;

namespace Kestrune.Tools;

/// <summary>Reads the text of single-entry, password-protected zip resources (the bonus tables).</summary>
internal static class DecryptLevelDataTool
{
    private const string LogPrefix = "[ZipUtility.UnzipFile]: ";

    /// <summary>The text of the zipped resource at <paramref name="path"/>, or the empty text on any failure.</summary>
    public static string readZipTxt(string path) => UnzipFile(path, out var text) ? text : string.Empty;

    /// <summary>
    /// Catches only loading errors here, because the stream overload handles those of the archive
    /// itself. An empty path returns false without a log line.
    /// </summary>
    public static bool UnzipFile(string path, out string text)
    {
        text = string.Empty;
        if (string.IsNullOrEmpty(path))
        {
            return false;
        }

        try
        {
            var bytes = PackagedResources.LoadBytes(path);
            if (bytes is null)
            {
                LogManager.Log(LogPrefix + "no resource " + path);
                return false;
            }

            return UnzipFile(bytes, out text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogManager.Log(LogPrefix + e.Message);
            return false;
        }
    }

    public static bool UnzipFile(byte[]? bytes, out string text)
    {
        text = string.Empty;
        if (bytes is null)
        {
            return false;
        }

        using var stream = new MemoryStream(bytes, writable: false);
        return UnzipFile(stream, out text);
    }

    /// <summary>
    /// The stream must be seekable, as reading restarts at its beginning, and it stays open for the
    /// caller to dispose.
    /// </summary>
    public static bool UnzipFile(Stream stream, out string text)
    {
        text = string.Empty;
        try
        {
            stream.Position = 0;
            using var zip = new ZipFile(stream, leaveOpen: true) { Password = ContentSettings.Current.ArchivePassword };
            if (zip.Count == 0)
            {
                // An archive without entries counts as success with empty text, unlike a missing
                // or damaged one.
                return true;
            }

            var entry = zip[0];
            if (string.IsNullOrEmpty(entry.Name))
            {
                return false;
            }

            using var input = zip.GetInputStream(entry);
            // The buffer takes the size recorded in the archive. If the data ends early,
            // ReadExactly throws an IOException subtype; a negative size throws OverflowException.
            // Both are caught below, and text is still empty because it is assigned only after a
            // full read.
            var data = new byte[entry.Size];
            input.ReadExactly(data);
            if (data.Length > 0)
            {
                text = Encoding.UTF8.GetString(data);
            }

            return true;
        }
        catch (Exception e) when (e is ZipException or IOException or InvalidOperationException or ArgumentException
                                      or System.Security.Cryptography.CryptographicException or OverflowException)
        {
            LogManager.Log(LogPrefix + e.Message);
            return false;
        }
    }
}
