/*
 * Reports the street's quest by joining two sources: the quest line in the scene, used only while
 * it is alive, and the static state of Quests and QuestWindow, reported either way.
 */
using System.Text.Json.Nodes;
using Skyrise.Engine;
using Skyrise.Engine.Automation;
using Skyrise.Game.Engagement;

namespace Skyrise.Game.Hosting;

/// <summary>The dump's "quest": the street's quest text, progress and target, whether its reward can be collected, and the window.</summary>
public sealed class QuestDumpSection : IStateDumpContributor
{
    public string Section => "quest";

    public JsonNode Build(GameEngine engine)
    {
        var line = Quests._internal;
        var present = line != null && !line.GameObject.IsDestroyed;
        // Without a line both numbers are 0, which would pass the progress >= target test;
        // "collectable" therefore also asks for present.
        var progress = present ? line!.curValue : 0f;
        var target = present ? line!.maxValue : 0f;
        // Only the floors quest can count as paid here; KeyPaid is ignored for other ids.
        var paid = Quests.questId == Quests.FloorsQuest && QuestWindow.KeyPaid;
        return new JsonObject
        {
            ["present"] = present,
            ["id"] = Quests.questId,
            ["shown"] = present && line!.PanelQuest is { ActiveInHierarchy: true },
            ["text"] = present ? line!.TextAbout?.PlainText : null,
            ["progress"] = progress,
            ["target"] = target,
            ["paid"] = paid,
            ["collectable"] = present && progress >= target && !paid,
            ["windowOpen"] = QuestWindow.isOpen,
        };
    }
}
