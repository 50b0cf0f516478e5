namespace Kestrune;

/// <summary>
/// The palette every view reads. The themes set <see cref="Current"/> when the player applies a theme;
/// views that stay on screen listen to <see cref="Changed"/> and recolour themselves.
/// </summary>
public static class ThemePalette
{
    private static Palette current = Palette.Default;

    public static Palette Current
    {
        get => current;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(current, value))
            {
                return;
            }
            current = value;
            Changed?.Invoke(value);
        }
    }

    /// <summary>Raised with the new palette after <see cref="Current"/> changed.</summary>
    public static event Action<Palette>? Changed;
}
