using Skyrise.Game.Translation;
using System.Globalization;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Battle;
using Skyrise.Game.Engagement;
using Skyrise.Game.Floors;
using Skyrise.Game.State;

namespace Skyrise.Game.Fighters.Chests;

/// <summary>
/// The panel that shows what a chest gave: a fighter with its rarity and type (and whether it came as a
/// part of one already owned), or a heap of runes, which the panel pays.
/// </summary>
public sealed class NewHero : Component
{
    public const int FiveStarDuplicateRunes = 100;
    private const float PopStep = 2f / 33f;

    public GameObject? Panel;
    public Label? nameText;
    public Image? Avatar;
    public static NewHero? _internal;
    public GameObject? MobsWorkObj;
    public MobsWork? _MobsWork;
    public Image? typeImage;

    /// <summary>The type icons of "build1" to "build4".</summary>
    public Sprite?[] typeSprite = new Sprite?[4];

    /// <summary>Each fighter's portrait, by fighter id, and the portrait frames by rarity, 1 to 5 stars.</summary>
    public Sprite?[] portraits = [];
    public Sprite?[] rarityFrames = [];

    public Label? starText;
    public Label? typeText;
    public Label? textAlreadyInInv;
    public Label? textOverInInv;
    public Label? textRunes;

    /// <summary>The rarity word last shown.</summary>
    public string type = "";

    public Color colorText;
    public Button? buttonCollect;

    /// <summary>The fighter's rarity as a row of stars (hidden for runes).</summary>
    public Image[] stars = [];

    /// <summary>The backing of the rarity word; light behind the darker rarity colours.</summary>
    public Image? starBack;

    /// <summary>The frame around the picture, in the rarity's colour.</summary>
    public Image? avatarFrame;

    /// <summary>The chest that shakes and bursts as the card rises.</summary>
    public ChestReveal? reveal;

    internal static void ResetStatics() => _internal = null;

    public static void _OpenNewHeroPanel(int id, bool isRunes)
    {
        if (_internal != null) _internal.OpenNewHeroPanel(id, isRunes);
        else PayWithoutPanel(id, isRunes);
    }

    /// <summary>What the panel pays, for a scene without it: the runes of a heap, or of a 5-star duplicate.</summary>
    private static void PayWithoutPanel(int id, bool isRunes)
    {
        if (isRunes) Currency.AddRunes(id);
        else if (MobSpawner.curMobNeedSpawn[id] && FighterFacts.CurrentStars(id) >= 5) Currency.AddRunes(FiveStarDuplicateRunes);
    }

    public void OpenNewHeroPanel(int id, bool isRunes)
    {
        textRunes?.GameObject.SetActive(false);
        if (isRunes)
        {
            typeImage?.GameObject.SetActive(false);
            textOverInInv?.GameObject.SetActive(false);
            starText?.GameObject.SetActive(false);
            starBack?.GameObject.SetActive(false);
            typeText?.GameObject.SetActive(false);
            textAlreadyInInv?.GameObject.SetActive(false);
            ShowStars(0);
            var amount = id.ToString(CultureInfo.InvariantCulture);
            if (textRunes != null)
            {
                textRunes.GameObject.SetActive(true);
                textRunes.Text = Texts.Get("newFighter.runesReceived", ("runes", amount));
            }
            if (nameText != null) nameText.Text = Texts.Get("newFighter.runes");
            if (Avatar != null) Avatar.Sprite = ShopLinks.RunesPicture;
            if (avatarFrame != null) avatarFrame.Sprite = FrameFor(1);
            Currency.AddRunes(id);
        }
        else ShowFighter(id);
        Show();
    }

    private void ShowFighter(int id)
    {
        textOverInInv?.GameObject.SetActive(false);
        typeText?.GameObject.SetActive(true);
        starText?.GameObject.SetActive(true);
        starBack?.GameObject.SetActive(true);
        // The type icon returns after a heap of runes hid it.
        typeImage?.GameObject.SetActive(true);

        var owned = MobSpawner.curMobNeedSpawn[id];
        if (!owned) textAlreadyInInv?.GameObject.SetActive(false);
        else if (FighterFacts.CurrentStars(id) < 5) textAlreadyInInv?.GameObject.SetActive(true);
        else
        {
            textAlreadyInInv?.GameObject.SetActive(false);
            textOverInInv?.GameObject.SetActive(true);
            Currency.AddRunes(FiveStarDuplicateRunes);
        }

        if (starText != null) colorText = starText.Color;
        if (typeText != null) typeText.Text = FighterFacts.TypeWithPrefix(id);
        var typeIndex = FighterTypes.IndexOf(FighterFacts.Type(id));
        if (typeImage != null && typeIndex >= 0 && typeIndex < typeSprite.Length) typeImage.Sprite = typeSprite[typeIndex];

        var baseStars = FighterFacts.BaseStars(id);
        if (Texts.Has(GameManager.lang))
        {
            type = RarityNames.Get(baseStars, GameManager.lang);
            if (RarityNames.PanelColor(baseStars) is { } rarityColour) colorText = rarityColour;
        }
        if (starText != null)
        {
            starText.Text = type;
            starText.Color = colorText;
        }
        // Pure blue reads poorly on the dark panel, so the rare word sits on a light backing.
        if (starBack != null) starBack.Color = baseStars == 3 ? Color.FromBytes(226, 232, 255) : Color.FromBytes(12, 14, 30, 220);
        if (nameText != null) nameText.Text = FighterFacts.Name(id);
        if (Avatar != null) Avatar.Sprite = id >= 0 && id < portraits.Length ? portraits[id] : null;
        if (avatarFrame != null) avatarFrame.Sprite = FrameFor(baseStars);
        ShowStars(baseStars);
    }

    private void ShowStars(int count)
    {
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].GameObject.SetActive(count > 0);
            stars[i].Color = Color.White.WithAlpha(i < count ? 1f : 0.3f);
        }
    }

    private void Show()
    {
        if (Panel == null) return;
        if (!Panel.ActiveSelf) Panel.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        Panel.SetActive(true);
        reveal?.Play();
    }

    public void Collect()
    {
        // The tutorial waits for this collect only once the chest's text has been turned over, one frame
        // after the press; a quick click releases in that frame, and the panel cannot be opened again.
        if (!TutorialScript.isTutOver) TutorialScript.Skip(TutorialStage.ChestText, TutorialStage.CollectNewFighter);
        TutorialScript.Advance(TutorialStage.CollectNewFighter, "new fighter collected");
        if (TutorialScript.stageExp == ExpeditionTutorialStep.CollectNewFighter) TutorialScript.ExpTutorial(ExpeditionTutorialStep.SaveAfterChest);
        Panel?.SetActive(false);
    }

    protected override void OnCreated()
    {
        MobsWorkObj = Engine.Find(MobsWork.ObjectName);
        _MobsWork = MobsWorkObj?.GetComponent<MobsWork>();
        _internal = this;
        if (Panel != null)
        {
            Panel.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            Panel.SetActive(false);
        }
        buttonCollect?.OnClick.AddListener(Collect);
    }

    protected override void OnDestroyed()
    {
        if (_internal == this) _internal = null;
    }

    /// <summary>The portrait frame of a rarity, from the frames the builder handed in.</summary>
    private Sprite? FrameFor(int stars) => stars >= 1 && stars <= rarityFrames.Length ? rarityFrames[stars - 1] : null;

    protected override void OnFrame()
    {
        if (Panel == null) return;
        if (!Panel.ActiveSelf)
        {
            Panel.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
            return;
        }
        var scale = Panel.Transform.LocalScale;
        if (scale.X < 1f) Panel.Transform.LocalScale = new Vector3(scale.X + PopStep, scale.Y + PopStep, 1f);
    }
}
