using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Art;

/// <summary>The bitmap a sprite is drawn into: pixel size, nine-slice border in pixels and pixels per unit.</summary>
internal readonly record struct ArtPlan(int Width, int Height, Vector4 Border, float PixelsPerUnit);
