using Skyrise.Game.Translation;
using System.Globalization;
using System.Text.RegularExpressions;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.State;

namespace Skyrise.Game.Fighters;

/// <summary>
/// A skill icon (or the automatic-collection sign) that explains itself when tapped: a bubble with the
/// building skill's effect, the battle skill's text with its next level, or the level automatic collection
/// needs. The bubble stays up from the tap until the next press.
/// </summary>
public sealed class ImageChooseHelper : Component
{
    public int idSpell;
    public int lvlMob;

    /// <summary>The icon is the building panel's automatic-collection sign.</summary>
    public bool auto;

    public GameObject? aboutPanel;

    /// <summary>The lock over a skill that is not open yet.</summary>
    public GameObject? closeImage;

    public Label? textLvl;
    public Label? textAboutPanel;

    /// <summary>Fighter level from which the building collects by itself.</summary>
    public int lvlAuto;

    public int spellCount;

    /// <summary>The icon is the battle skill.</summary>
    public bool activeSkill;

    /// <summary>The battle skill's explanation includes its next level.</summary>
    public bool withNextLvl;

    /// <summary>The automatic-collection sign's own label, whose text says whether it is on.</summary>
    public Label? autoLabel;

    protected override void OnCreated()
    {
        GetComponent<Button>()?.OnClick.AddListener(Click);
        autoLabel ??= GetComponent<Label>();
    }

    protected override void OnFirstFrame()
    {
        aboutPanel?.SetActive(false);
        textLvl?.GameObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (Engine.Input.GetButton(0) && aboutPanel is { ActiveSelf: true } bubble) bubble.SetActive(false);
    }

    public void Click()
    {
        if (auto)
        {
            var off = Texts.Has(GameManager.lang) && autoLabel?.Text == Texts.Get("building.autoOff");
            if (!off) return;
            Show(Texts.Get("building.autoNeedsLevel", ("level", lvlAuto.ToString(CultureInfo.InvariantCulture))));
            return;
        }
        if (!activeSkill)
        {
            Show(UseSkill.GetDescrAboutBuildSkill(idSpell, lvlMob));
            return;
        }
        if (!withNextLvl) return;
        var now = UseSkill.aboutSkillText[idSpell];
        var next = UseSkill.AboutSkillTextNext(idSpell);
        // A skill whose upgrade changes none of its figures gets no "next level" that would only repeat it.
        var nextLevel = SameFigures(now, next)
            ? ""
            : Texts.Get("skills.nextLevel") + next;
        Show(now + nextLevel + Texts.Get("skills.opensAt", ("level", UseSkill.needLvlActiveSkill[idSpell].ToString(CultureInfo.InvariantCulture))));
    }

    private static readonly Regex Figure = new(@"\d+(?:\.\d+)?", RegexOptions.CultureInvariant);
    private static readonly Regex Tag = new("<[^>]*>", RegexOptions.CultureInvariant);

    /// <summary>True when two skill texts show the same figures in the same order (their wording and colour tags may differ).</summary>
    public static bool SameFigures(string a, string b) => Figures(a).SequenceEqual(Figures(b));

    private static IEnumerable<string> Figures(string text) => Figure.Matches(Tag.Replace(text, "")).Select(m => m.Value);

    private void Show(string text)
    {
        if (textAboutPanel != null) textAboutPanel.Text = text;
        aboutPanel?.SetActive(true);
    }
}
