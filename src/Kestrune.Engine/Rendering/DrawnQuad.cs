using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Rendering;

/// <summary>Where a quad was drawn in window pixels: its top-left corner, its size and its rotation in radians.</summary>
public readonly record struct DrawnQuad(Vector2 TopLeft, Vector2 Size, float Rotation);
