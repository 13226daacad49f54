using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Presentation;

namespace Skyrise.Game.Battle;

/// <summary>
/// The health bar over a fighter: a copy of <see cref="healthPrefab"/> on the scene's "Canvas", with the
/// health as a slider and a text, and three debuff icons that the opponents' skills fill.
/// </summary>
public sealed class EnemyHealth : Component
{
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
}
