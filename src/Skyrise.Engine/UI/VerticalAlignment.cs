/*
 * Names three vertical placements, numbered from zero, so an unset value means Top.
 */
namespace Skyrise.Engine.UI;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
