/*
 * Reduces the street's quest line and the quest window's flags to a QuestFacts, then writes it as
 * JSON. Read decides whether the line is usable; Build relies on that answer before taking the
 * text from the line itself.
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

    public static QuestFacts Read()
    {
        var line = Quests._internal;
        // A line whose object is destroyed counts as absent, which leaves progress and target at
        // 0.
        var present = line != null && !line.GameObject.IsDestroyed;
        var progress = present ? line!.curValue : 0f;
        var target = present ? line!.maxValue : 0f;
        // KeyPaid counts only while the floors quest is current; under another quest id this stays
        // false.
        var paid = Quests.questId == Quests.FloorsQuest && QuestWindow.KeyPaid;
        // Collectable needs a present line too, because an absent one has 0 >= 0 and would
        // otherwise pass.
        return new QuestFacts(
            present, Quests.questId, present && line!.PanelQuest is { ActiveInHierarchy: true }, progress, target, paid,
            present && progress >= target && !paid, QuestWindow.isOpen);
    }

    public JsonNode Build(GameEngine engine)
    {
        var quest = Read();
        var line = Quests._internal;
        return new JsonObject
        {
            ["present"] = quest.Present,
            ["id"] = quest.Id,
            ["shown"] = quest.Shown,
            ["text"] = quest.Present ? line!.TextAbout?.PlainText : null,
            ["progress"] = quest.Progress,
            ["target"] = quest.Target,
            ["paid"] = quest.Paid,
            ["collectable"] = quest.Collectable,
            ["windowOpen"] = quest.WindowOpen,
        };
    }
}
