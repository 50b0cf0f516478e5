using Kestrune.Engine.Rendering;

namespace Kestrune;

/// <summary>A picture with the name the configuration knows it by.</summary>
internal readonly record struct NamedPicture(string Name, Sprite Sprite);
