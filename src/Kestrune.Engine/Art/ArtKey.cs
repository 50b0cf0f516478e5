using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Art;

/// <summary>What a cached sprite shows: its shape and the one or two numbers and colours that shape takes.</summary>
internal readonly record struct ArtKey(ArtShape Shape, float Value, bool Shadow, Color Top = default, Color Bottom = default,
    IPainting? Painting = null);
