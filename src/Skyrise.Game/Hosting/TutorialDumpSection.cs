using System.Text.Json.Nodes;
using Skyrise.Engine;
using Skyrise.Engine.Automation;
using Skyrise.Game.Engagement;

namespace Skyrise.Game.Hosting;

/// <summary>
/// The dump's "tutorial": the main stage and whether it is over, the expedition step, which hand shows at
/// which marker, the text shown, and what the tutorial waits for next ("next": kind and target, with why).
/// </summary>
public sealed class TutorialDumpSection : IStateDumpContributor
{
    public string Section => "tutorial";

    /// <summary>What the tutorial waits for next, or null when it waits for nothing.</summary>
    public static TutorialNext? Next(GameEngine engine) => TutorialGuide.Next(engine);

    public JsonNode Build(GameEngine engine)
    {
        var tutorial = TutorialScript._internal;
        var present = tutorial != null && !tutorial.GameObject.IsDestroyed;
        var hands = HandUIParent._internal;
        JsonNode? hand = null;
        if (hands is { InterfaceHandShown: true })
            hand = new JsonObject { ["which"] = "interface", ["marker"] = hands.handUITarget?.Name, ["rotation"] = hands.HandUI!.Transform.LocalRotation };
        else if (hands is { WorldHandShown: true })
            hand = new JsonObject { ["which"] = "world", ["marker"] = hands.handTarget?.Name };
        var next = Next(engine);
        return new JsonObject
        {
            ["present"] = present,
            ["stage"] = TutorialScript.stage,
            ["isTutOver"] = TutorialScript.isTutOver,
            ["curText"] = TutorialScript.curText,
            ["expStep"] = TutorialScript.stageExp,
            ["isPlayExtTut"] = TutorialScript.isPlayExtTut,
            ["tutExtOver"] = TutorialScript.tutExtOver,
            ["hand"] = hand,
            ["text"] = present && tutorial!.PanelShown ? tutorial.Text?.PlainText : null,
            ["next"] = next == null ? null : new JsonObject { ["kind"] = next.Kind, ["target"] = next.Target, ["why"] = next.Why },
            ["refused"] = TutorialScript.lastRefusal.Length > 0 ? TutorialScript.lastRefusal : null,
        };
    }
}
