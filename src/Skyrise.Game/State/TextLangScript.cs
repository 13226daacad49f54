using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;
using Skyrise.Game.Translation;

namespace Skyrise.Game.State;

/// <summary>
/// A fixed label of a scene: it shows the text of its key in the display language, and shows it again
/// when the language changes in the settings.
/// </summary>
public sealed class TextLangScript : Component
{
    /// <summary>The label's key in the language files; a scene setting.</summary>
    public string key = "";

    public Label? _Text;

    /// <summary>The values of the text's placeholders, fixed when the scene is built.</summary>
    private (string Name, string Value)[] values = [];

    private string? shownFor;

    /// <summary>Puts the text of <paramref name="key"/> on <paramref name="label"/> and keeps it in the display language.</summary>
    public static TextLangScript Attach(Label label, string key, params (string Name, string Value)[] values)
    {
        var script = label.GameObject.AddComponent<TextLangScript>();
        script.key = key;
        script.values = values;
        label.Text = Texts.Get(key, values);
        return script;
    }

    /// <summary>Shows the text of another key from now on (a label whose meaning changes with the state).</summary>
    public void Show(string newKey)
    {
        key = newKey;
        Refresh();
    }

    protected override void OnCreated() => _Text = GetComponent<Label>();

    protected override void OnFirstFrame() => Refresh();

    protected override void OnFrame()
    {
        if (shownFor != GameManager.lang) Refresh();
    }

    private void Refresh()
    {
        shownFor = GameManager.lang;
        if (_Text != null) _Text.Text = Texts.Get(key, values);
    }
}
