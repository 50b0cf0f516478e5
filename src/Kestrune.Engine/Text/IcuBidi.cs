using System.Runtime.InteropServices;

namespace Kestrune.Engine.Text;

/// <summary>
/// The embedding levels of the Unicode Bidirectional Algorithm (UAX #9), from the ICU library that .NET
/// itself uses for globalization on Linux (libicuuc, whose functions carry the library's version in their
/// names). Where no ICU library can be found, <see cref="TryResolveLevels"/> says so and the caller keeps
/// its own simpler ordering.
/// </summary>
internal static unsafe class IcuBidi
{
    private static readonly Functions? functions = Load();

    internal static bool IsAvailable => functions is not null;

    /// <summary>
    /// Fills <paramref name="levels"/> (one per UTF-16 unit of <paramref name="text"/>) with the resolved
    /// levels of a paragraph of the given direction; false when ICU is missing or refuses the text.
    /// </summary>
    internal static bool TryResolveLevels(string text, bool rightToLeft, int[] levels)
    {
        if (functions is not { } f || text.Length == 0)
        {
            return functions is not null;
        }

        var bidi = f.Open();
        if (bidi == 0)
        {
            return false;
        }

        try
        {
            var error = 0;
            fixed (char* chars = text)
            {
                // ICU keeps a pointer to the text, so everything happens while it is pinned.
                f.SetPara(bidi, chars, text.Length, rightToLeft ? (byte)1 : (byte)0, null, &error);
                if (error > 0)
                {
                    return false;
                }

                var resolved = f.GetLevels(bidi, &error);
                if (error > 0 || resolved == null)
                {
                    return false;
                }

                for (var i = 0; i < text.Length; i++)
                {
                    levels[i] = resolved[i];
                }
            }

            return true;
        }
        finally
        {
            f.Close(bidi);
        }
    }

    private static Functions? Load()
    {
        foreach (var (library, suffix) in Candidates())
        {
            if (NativeLibrary.TryLoad(library, out var handle)
                && NativeLibrary.TryGetExport(handle, "ubidi_open" + suffix, out var open)
                && NativeLibrary.TryGetExport(handle, "ubidi_setPara" + suffix, out var setPara)
                && NativeLibrary.TryGetExport(handle, "ubidi_getLevels" + suffix, out var getLevels)
                && NativeLibrary.TryGetExport(handle, "ubidi_close" + suffix, out var close))
            {
                return new Functions(
                    (delegate* unmanaged<nint>)open,
                    (delegate* unmanaged<nint, char*, int, byte, byte*, int*, void>)setPara,
                    (delegate* unmanaged<nint, int*, byte*>)getLevels,
                    (delegate* unmanaged<nint, void>)close);
            }
        }

        return null;
    }

    // The versioned library names of the ICU releases .NET supports, newest first, then the unversioned names.
    private static IEnumerable<(string Library, string Suffix)> Candidates()
    {
        for (var version = 90; version >= 50; version--)
        {
            yield return ($"libicuuc.so.{version}", "_" + version);
        }

        yield return ("libicuuc.so", "");
        yield return ("icuuc", "");
    }

    private sealed class Functions(
        delegate* unmanaged<nint> open,
        delegate* unmanaged<nint, char*, int, byte, byte*, int*, void> setPara,
        delegate* unmanaged<nint, int*, byte*> getLevels,
        delegate* unmanaged<nint, void> close)
    {
        public nint Open() => open();

        public void SetPara(nint bidi, char* text, int length, byte level, byte* embeddings, int* error) =>
            setPara(bidi, text, length, level, embeddings, error);

        public byte* GetLevels(nint bidi, int* error) => getLevels(bidi, error);

        public void Close(nint bidi) => close(bidi);
    }
}
