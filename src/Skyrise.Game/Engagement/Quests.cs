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

    /// <summary>The badge on the line while its reward waits to be collected.</summary>
    public GameObject? readyMark;

    /// <summary>The glow round the line that breathes while its reward waits.</summary>
    public Image? readyGlow;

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
        // A street whose quest has paid has no quest left to show: the line stays away.
        if (startQuest is { } quest && !QuestWindow.KeyPaid) SetQuest(quest.Text, quest.Target, FloorsQuest);
    }

    /// <summary>The window paid the line's quest: quest 0 has no successor, so the line goes.</summary>
    public static void Collected()
    {
        if (questId == FloorsQuest) CloseQuest();
    }

    /// <summary>The line's quest has reached its target and has not paid yet.</summary>
    public bool ReadyToCollect => curValue >= maxValue && !(questId == FloorsQuest && QuestWindow.KeyPaid);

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
        ShowReady();
    }

    /// <summary>A finished quest calls for its tap: the badge bobs and the glow breathes.</summary>
    private void ShowReady()
    {
        var ready = PanelQuest is { ActiveSelf: true } && ReadyToCollect;
        readyMark?.SetActive(ready);
        readyGlow?.GameObject.SetActive(ready);
        if (!ready) return;
        var wave = 0.5f + 0.5f * MathF.Sin((float)Engine.Time.UnscaledTime * MathF.Tau * 1.2f);
        if (readyGlow != null) readyGlow.Color = readyGlow.Color.WithAlpha(0.35f + 0.55f * wave);
        if (readyMark != null)
        {
            var s = 1f + 0.12f * wave;
            readyMark.Transform.LocalScale = new System.Numerics.Vector3(s, s, 1f);
        }
    }

    /// <summary>"3/10": each number in its shortest form.</summary>
    public static string ProgressText(float value, float target) =>
        value.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
}
