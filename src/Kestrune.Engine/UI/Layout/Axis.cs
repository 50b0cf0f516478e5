/*
 * Lets layout code handle width and height through one method.
 */
namespace Kestrune.Engine.UI.Layout;

public enum Axis
{
    Horizontal,
    Vertical,
}
