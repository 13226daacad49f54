using System.Globalization;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Presentation;

namespace Skyrise.Game.Battle;

/// <summary>
/// The health bar over a fighter: a copy of <see cref="healthPrefab"/> on the scene's "Canvas", with the
/// health as a slider and a text, and three debuff icons that the opponents' skills fill. It follows the
/// fighter while the fight runs and stands still once the battle is decided.
/// </summary>
public sealed class EnemyHealth : Component
{
    public const string CanvasName = "Canvas";

    /// <summary>Screen units a battle fighter's bar sits below its lifted point; an always-shown bar sits 10 below.</summary>
    public const float FighterBarDrop = 195f;
    public const float ShownBarDrop = 10f;

    /// <summary>False for battle fighters (the bar shows once the fight runs); true for bars always shown.</summary>
    public bool type;

    public GameObject? healthPrefab;

    /// <summary>World height of the bar above the fighter.</summary>
    public float healthPanelOffset = 2f;

    public float healthPanelVisible = 10f;

    public GameObject? healthPanel;
    public Slider? healthSlider;
    public Image? fillObj;
    public Label? TextHPObj;

    /// <summary>The bar's three debuff icons; each carries a <see cref="UseSkill"/> naming the skill it shows.</summary>
    public Image?[] DebuffObj = new Image?[3];
    public Label?[] DebuffTimer = new Label?[3];

    public float startingHealth;
    public float currentHealth;
    public DepthUIScript? depthUIScript;
    public SpriteRenderer? selfRenderer;
    public GameObject? canvas;

    private MobScript? mob;
    private readonly UseSkill?[] iconSkills = new UseSkill?[3];
    private UIRect? barRect;
    private float shownHealth = float.NaN;
    private readonly int[] shownSeconds = new int[3];

    public static readonly Color ClearIcon = new(1f, 1f, 1f, 0f);

    protected override void OnCreated()
    {
        mob = GetComponent<MobScript>();
        selfRenderer = GetComponent<SpriteRenderer>();
        canvas = Engine.Require(CanvasName);
        if (healthPrefab == null) throw new MissingObjectException($"\"{GameObject.Name}\" has a health bar without a template.");
        healthPanel = Engine.Instantiate(healthPrefab, canvas);
        canvas.RequireComponent<SSCScript>().AddToCanvas(healthPanel);
        barRect = healthPanel.GetComponent<UIRect>();
        // Only the battle canvas spreads its bars; a street raider's bar stands alone.
        if (barRect != null) canvas.GetComponent<HealthBarSpread>()?.Add(barRect);
        healthSlider = healthPanel.GetComponentInChildren<Slider>(includeInactive: true);
        depthUIScript = healthPanel.RequireComponent<DepthUIScript>();
        fillObj = depthUIScript.Fill;
        TextHPObj = depthUIScript.TextHP;
        for (var i = 0; i < DebuffObj.Length; i++)
        {
            DebuffObj[i] = i < depthUIScript.DebuffIcon.Length ? depthUIScript.DebuffIcon[i] : null;
            DebuffTimer[i] = i < depthUIScript.DebuffTimer.Length ? depthUIScript.DebuffTimer[i] : null;
            iconSkills[i] = DebuffObj[i]?.GetComponent<UseSkill>();
        }
        startingHealth = currentHealth = mob?.hp ?? 0;
        if (healthSlider != null)
        {
            healthSlider.MinValue = 0f;
            healthSlider.MaxValue = startingHealth;
            healthSlider.Value = startingHealth;
        }
        healthPanel.SetActive(type);
    }

    protected override void OnFrame()
    {
        if (!MobScript.isGame || healthPanel == null) return;
        healthPanel.SetActive(true);
        Pulse();
        if (!type && mob != null)
        {
            currentHealth = mob.hp;
            if (healthSlider != null)
            {
                healthSlider.Value = mob.hp;
                if (healthSlider.Value < 0f) healthSlider.Value = 0f;
                // The text is rebuilt only when the number changes, not every frame.
                if (TextHPObj != null && healthSlider.Value != shownHealth)
                {
                    shownHealth = healthSlider.Value;
                    TextHPObj.Text = HealthText(shownHealth, startingHealth);
                }
            }
            ShowDebuffTimes(mob);
        }
        Follow();
    }

    /// <summary>Icons that show a debuff pulse from white to red and back with the seconds.</summary>
    private void Pulse()
    {
        var s = MathF.Min(MathF.Abs(MathF.Sin((float)Engine.Time.Time)), 1f);
        foreach (var icon in DebuffObj)
            if (icon is { Sprite: not null }) icon.Color = new Color(1f, 1f - s, 1f - s, 1f);
    }

    /// <summary>Under each icon, the whole seconds its debuff has left.</summary>
    private void ShowDebuffTimes(MobScript fighter)
    {
        for (var i = 0; i < DebuffTimer.Length; i++)
        {
            if (DebuffTimer[i] is not { } label) continue;
            var left = 0f;
            if (DebuffObj[i] is { Sprite: not null } && iconSkills[i] is { } skill)
                for (var s = 0; s < MobScript.DebuffSlots; s++)
                    if (fighter.debuffActive[s] == skill.curSkill) left = fighter.debuffActiveTimer[s];
            var seconds = left > 0f ? (int)MathF.Ceiling(left) : 0;
            if (seconds == shownSeconds[i]) continue;
            shownSeconds[i] = seconds;
            label.Text = seconds > 0 ? seconds.ToString(CultureInfo.InvariantCulture) : "";
        }
    }

    /// <summary>Puts the bar over the fighter on screen and sets its sort key from its distance to the camera.</summary>
    private void Follow()
    {
        if (Camera.GetMain(Engine) is not { } camera || barRect == null) return;
        var lifted = Transform.Position + new Vector3(0f, healthPanelOffset, 0f);
        var screen = camera.WorldToScreenPoint(lifted);
        barRect.AnchoredPosition = new Vector2(screen.X, screen.Y + (type ? ShownBarDrop : FighterBarDrop));
        if (depthUIScript != null) depthUIScript.depth = -Vector3.Distance(lifted, camera.Transform.Position);
    }

    /// <summary>
    /// Shows a debuff of <paramref name="skill"/> with <paramref name="icon"/>: the middle icon while it is
    /// free, otherwise the first free one; nothing when all three show debuffs.
    /// </summary>
    public void ShowDebuff(Sprite? icon, int skill)
    {
        var firstFree = -1;
        for (var i = 0; i < DebuffObj.Length && firstFree < 0; i++)
            if (DebuffObj[i] is { Sprite: null }) firstFree = i;
        if (firstFree < 0) return;
        var use = DebuffObj[1] is { Sprite: null } ? 1 : firstFree;
        var image = DebuffObj[use]!;
        image.Sprite = icon;
        image.Color = Color.White;
        if (iconSkills[use] is { } s) s.curSkill = skill;
    }

    /// <summary>Clears every icon that shows a debuff of <paramref name="skill"/>.</summary>
    public void ClearDebuffIcons(int skill)
    {
        for (var i = 0; i < DebuffObj.Length; i++)
        {
            if (DebuffObj[i] is not { } image || iconSkills[i]?.curSkill != skill) continue;
            image.Sprite = null;
            image.Color = ClearIcon;
        }
    }

    /// <summary>The skill each icon shows, 0 for none, in icon order (for tests and the dump).</summary>
    public int[] IconSkills()
    {
        var result = new int[DebuffObj.Length];
        for (var i = 0; i < result.Length; i++)
            result[i] = DebuffObj[i] is { Sprite: not null } ? iconSkills[i]?.curSkill ?? 0 : 0;
        return result;
    }

    /// <summary>Takes the bar off the canvas.</summary>
    public void RemoveBar()
    {
        if (healthPanel != null) Engine.Destroy(healthPanel);
        healthPanel = null;
    }

    protected override void OnDestroyed() => RemoveBar();

    /// <summary>"health/full"; a fallen fighter's bar reads 0 rather than nothing before the slash.</summary>
    public static string HealthText(float health, float full) => Whole(health) + "/" + Whole(full);

    private static string Whole(float value) => value == 0f ? "0" : value.ToString("#", CultureInfo.InvariantCulture);
}
