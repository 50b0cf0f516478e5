using Kestrune.Engine.Scene;

namespace Talvoro.Gallery;

/// <summary>One page of the gallery: builds its content under a full-canvas node.</summary>
internal abstract class GalleryPage
{
    public abstract string Title { get; }

    /// <summary>Builds the page under <paramref name="root"/> (which fills the canvas below the title bar).</summary>
    public abstract void Build(Node root, GalleryKit kit);
}
