/*
 * Finds the repository folder once, when Path is initialised, by climbing from the test binaries
 * until a folder holds the solution file, and throws if the drive root is passed.
 */
namespace Kestrune.Tests.Content;

/// <summary>The repository folder, found upward from the test binaries.</summary>
internal static class RepositoryRoot
{
    public static string Path { get; } = Find();

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(folder.FullName, "Talvoro.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException("repository root not found above " + AppContext.BaseDirectory);
    }
}
