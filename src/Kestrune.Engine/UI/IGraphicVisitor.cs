namespace Kestrune.Engine.UI;

/// <summary>Receives the graphics of a scene in drawing order (a struct, so walks do not allocate).</summary>
internal interface IGraphicVisitor
{
    void Visit(Graphic graphic, in GraphicState state);
}
