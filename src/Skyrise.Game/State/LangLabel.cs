using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.State;

/// <summary>
/// A fixed label that has no id in the static text table: it carries both texts and shows the one of
/// the display language, also after the language is changed in the settings.
/// </summary>
public sealed class LangLabel : Component
{
    public string russian = "";
    public string english = "";

    private Label? label;
    private string? shownFor;

    public static LangLabel Attach(Label label, string russian, string english)
    {
        var text = label.GameObject.AddComponent<LangLabel>();
        text.russian = russian;
        text.english = english;
        label.Text = LangText.Pick(russian, english);
        return text;
    }

    protected override void OnCreated() => label = GetComponent<Label>();

    protected override void OnFirstFrame() => Refresh();

    protected override void OnFrame()
    {
        if (shownFor != GameManager.lang) Refresh();
    }

    private void Refresh()
    {
        shownFor = GameManager.lang;
        if (label != null) label.Text = LangText.Pick(russian, english);
    }
}
