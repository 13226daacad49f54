using System.Globalization;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;

namespace Skyrise.Game.Engagement;

/// <summary>
/// The street's quest line: one quest with its progress bar. Quest 0, the one the game fills in itself,
/// counts the street's captured floors and pays a common key; a tap on the line opens the quest window.
/// </summary>
public sealed class Quests : Component
{
    public const int FloorsQuest = 0;

    public GameObject? PanelQuest;
    public Label? TextAbout;
    public Label? TextProgress;
    public Slider? slider;
    public float maxValue = 3f;
    public float curValue;

    /// <summary>The quest the street puts on the line when it starts; a scene value.</summary>
    public (string Text, float Target)? startQuest;

    /// <summary>The quest the line shows.</summary>
    public static int questId;

    public static Quests? _internal;

    internal static void ResetStatics()
    {
        questId = FloorsQuest;
        _internal = null;
    }

    protected override void OnCreated() => _internal = this;

    protected override void OnDestroyed()
    {
        if (_internal == this) _internal = null;
    }

    protected override void OnFirstFrame()
    {
        PanelQuest?.SetActive(false);
        if (startQuest is { } quest) SetQuest(quest.Text, quest.Target, FloorsQuest);
    }

    public static void _SetQuest(string textAbout, float target, int quest) => _internal?.SetQuest(textAbout, target, quest);

    /// <summary>Puts a quest on the line and shows it.</summary>
    public void SetQuest(string textAbout, float target, int quest)
    {
        if (TextAbout != null) TextAbout.Text = textAbout;
        questId = quest;
        maxValue = target;
        PanelQuest?.SetActive(true);
    }

    public static void CloseQuest() => _internal?.PanelQuest?.SetActive(false);

    /// <summary>The line's tap: the window with the same text and progress.</summary>
    public void SetQuestWindow()
    {
        var value = slider?.Value ?? curValue;
        QuestWindow._OpenQuestWindow(TextAbout?.Text ?? "", ProgressText(value, maxValue), value, maxValue);
    }

    protected override void OnFrame()
    {
        if (slider == null) return;
        slider.MaxValue = maxValue;
        if (questId == FloorsQuest) slider.Value = PanelBattle.floorInActive;
        curValue = slider.Value;
        // Composed only when the progress or its target moves, not every frame.
        TextProgress?.SetText((curValue, maxValue), static k => ProgressText(k.Item1, k.Item2));
    }

    /// <summary>"3/10": each number in its shortest form.</summary>
    public static string ProgressText(float value, float target) =>
        value.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
}
