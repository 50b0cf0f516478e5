using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>Redraws a background gradient when the theme changes, while its node is active.</summary>
public sealed class GradientFollower : Component
{
    public Action<Palette>? Redraw { get; set; }

    private void Apply(Palette palette) => Redraw?.Invoke(palette);

    protected internal override void OnEnable()
    {
        Apply(ThemePalette.Current);
        ThemePalette.Changed += Apply;
    }

    protected internal override void OnDisable() => ThemePalette.Changed -= Apply;
}
