/*
 * Builds the tip window on the street's canvas and wires it to a PanelTips component. The widgets
 * come first, since the component is then given the shade and the text label, and its Go and
 * CloseTips methods become the click handlers of the two buttons.
 */
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Engagement;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>The tip panel "PanelTips": a shade and a window ("Panel/Window") with the tip, "GoButton" and "CloseButton".</summary>
public static class TipsPanelBuilder
{
    public const string Name = "PanelTips";

    public static PanelTips Build(StreetBuildContext street)
    {
        var ui = street.Ui;
        var root = ui.Stretched(Name, street.Canvas);

        var panel = ui.Shade(root, Color.FromBytes(6, 8, 20, 150), "Panel");
        var window = ui.Panel("Window", panel.GameObject, new Vector2(540, 1150), new Vector2(920, 600)).GameObject;

        // The label starts empty and is handed to the component below, which is how a tip's text
        // can reach it.
        var text = ui.Label("Text", window, new Vector2(460, 220), new Vector2(820, 300), "", 48);
        text.WordWrap = true;

        var go = ui.Button("GoButton", window, new Vector2(250, 500), new Vector2(360, 120), "", Palette.ButtonGreen, fontSize: 54);
        // The button is made with an empty caption; its child label gets its wording through a
        // translation key. That child must be named "Text", or this line throws.
        TextLangScript.Attach(go.GameObject.FindChild("Text")!.RequireComponent<Label>(), "tips.go");
        var close = ui.Button("CloseButton", window, new Vector2(670, 500), new Vector2(360, 120), "", Palette.ButtonRed, fontSize: 54);
        TextLangScript.Attach(close.GameObject.FindChild("Text")!.RequireComponent<Label>(), "common.close");

        var tips = root.AddComponent<PanelTips>();
        // The component sits on the root, outside the shade it controls, so hiding the shade does
        // not switch the component off.
        tips.Panel = panel.GameObject;
        tips.textUI = text;
        go.OnClick.AddListener(tips.Go);
        close.OnClick.AddListener(tips.CloseTips);
        return tips;
    }
}
