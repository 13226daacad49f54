namespace Skyrise.Engine.UI;

/// <summary>A control that catches taps on its rect even without an image (buttons, sliders, scroll views).</summary>
internal interface IPointerTarget
{
}
