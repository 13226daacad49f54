using Skyrise.Game.Catalogue;
using Skyrise.Game.Translation;
using System.Globalization;
using System.Numerics;
using Skyrise.Engine;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Engagement;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;

namespace Skyrise.Game.Battle;

/// <summary>
/// The battle scene's screen controller: the fight, speed and expand buttons, the end of the battle with
/// its result animations and panels, and the ways out (back to the street, or the same battle again).
/// Its process-wide flags say how the battle ended and whether a result panel or the expanded avatar
/// panel is showing.
/// </summary>
public class UIScript : Component
{
    /// <summary>Seconds of game time between the win panel opening and its reward button showing.</summary>
    public const float RewardButtonDelay = 2f;

    /// <summary>The reward offer the double-reward button asks for.</summary>
    public const int DoubleRewardOffer = 5;

    public static UIScript? _internal;

    /// <summary>The battle has been won by that side; both can be set when both fall in one frame.</summary>
    public static bool isWinPlayer;
    public static bool isWinEnemy;

    /// <summary>The avatar panel is expanded.</summary>
    public static bool isOpenFull;

    /// <summary>A result panel is showing.</summary>
    public static bool isOpen;

    /// <summary>The income boost's remaining time when the battle scene was left.</summary>
    public static float curX2Time;

    // ---- scene links -----------------------------------------------------------------------

    /// <summary>The avatar panel.</summary>
    public GameObject? PanelMobs;

    /// <summary>Dims the field behind a result and keeps taps off it.</summary>
    public GameObject? resultShade;

    public GameObject? winAnim;
    public GameObject? loseAnim;
    public GameObject? winPanel;
    public GameObject? losePanel;

    /// <summary>The fight button, and the bar it stands on (which goes with it once the fight starts).</summary>
    public Button? playButton;
    public GameObject? fightBar;

    /// <summary>The avatar panel's place when the scene starts.</summary>
    public float startPosX;
    public float startPosY;

    /// <summary>The expand button's pictures: 0 collapsed, 1 expanded.</summary>
    public Sprite?[] buttonScroll = new Sprite?[2];
    public Image? buttonScrollImage;
    public Button? expandButton;

    /// <summary>"Choose a lane, then a fighter" over the fighters: what a refused fight points the player to.</summary>
    public GameObject? placeHint;

    /// <summary>The battlefield's background and its picture for each street (0 to 4).</summary>
    public SpriteRenderer? BG;
    public Sprite?[] streetBackgrounds = [];

    /// <summary>The bottom of each street's battlefield, for the bar the fight button stands on.</summary>
    public Sprite?[] streetBottoms = [];

    /// <summary>The lane markings laid over the background, and their picture for each street.</summary>
    public SpriteRenderer? lanesRenderer;
    public Sprite?[] streetLanes = [];

    public GameObject? runesTextPanel;
    public Label? runesText;
    public Label? rewardAmountText;
    public GameObject? rewardTextPanel;
    public GameObject? rewardPanel;
    public Image? rewardImage;

    /// <summary>The pictures of the reward kinds: 0 keys, 1 gems, 2 runes, 3 coins.</summary>
    public Sprite?[] rewardSprites = new Sprite?[4];

    /// <summary>The avatar panel's expanded places for 4–6, 7–9, 10–12, 13–15 and 16–18 owned fighters.</summary>
    public UIRect? UIPoint;
    public UIRect? UIPoint2;
    public UIRect? UIPoint3;
    public UIRect? UIPoint4;
    public UIRect? UIPoint5;

    /// <summary>The speed button with its arrow and its "X1"/"X2" text.</summary>
    public Button? X2TimeButton;
    public Image? x2ArrowImage;
    public Label? x2timeText;

    public GameObject? ButtonNormalReward;
    public GameObject? ButtonX2Reward;
    public GameObject? leaveButton;

    /// <summary>The question the leave button asks while the fight runs.</summary>
    public PanelLeave? leaveQuestion;

    /// <summary>Where the avatar panel is going; it glides there over a few frames.</summary>
    private Vector2 panelTarget;

    /// <summary>Time left until the win panel's reward button shows.</summary>
    public float timerForButton = RewardButtonDelay;

    /// <summary>The hit flash templates.</summary>
    public GameObject?[] Flash = [];

    /// <summary>After the fighters: the living counts they left this frame decide the battle in the same frame.</summary>
    public override int FrameOrder => BattleFrameOrder.Screen;

    // ---- the scene starts ----------------------------------------------------------------------

    protected override void OnCreated()
    {
        _internal = this;
        if (PanelMobs?.GetComponent<UIRect>() is { } rect)
        {
            startPosX = rect.AnchoredPosition.X;
            startPosY = rect.AnchoredPosition.Y;
            panelTarget = rect.AnchoredPosition;
        }
        isOpenFull = false;
        SoundManager.PlayMusicBattle();
        if (x2timeText != null) x2timeText.Text = "X1";
        X2TimeButton?.GameObject.SetActive(false);
        runesTextPanel?.SetActive(false);
        rewardTextPanel?.SetActive(false);
        rewardPanel?.SetActive(false);
        ButtonNormalReward?.SetActive(false);
        ButtonX2Reward?.SetActive(false);
        resultShade?.SetActive(false);
        winAnim?.SetActive(false);
        loseAnim?.SetActive(false);
        HideResultPanel(winPanel);
        HideResultPanel(losePanel);
        SetExpandPicture(0);
        if (expandButton != null) expandButton.Interactable = MobSpawner.isPlusCountHelper > 3;
        ChooseBackground();
        leaveButton?.SetActive(TutorialScript.isTutOver);
    }

    /// <summary>The battlefield of the street the battle is fought from.</summary>
    private void ChooseBackground()
    {
        if (BG == null || streetBackgrounds.Length == 0) return;
        var street = Math.Clamp(Street.OfScene(GameManager.curScene).Index, 0, streetBackgrounds.Length - 1);
        if (streetBackgrounds[street] is { } picture) BG.Sprite = picture;
        if (lanesRenderer != null && street < streetLanes.Length && streetLanes[street] is { } lanes) lanesRenderer.Sprite = lanes;
        if (fightBar?.GetComponent<Image>() is { } bar && street < streetBottoms.Length && streetBottoms[street] is { } bottom) bar.Sprite = bottom;
    }

    protected override void OnDestroyed()
    {
        if (_internal == this) _internal = null;
    }

    // ---- every frame ---------------------------------------------------------------------------------

    protected override void OnFrame()
    {
        LightHint();
        if (expandButton != null) expandButton.Interactable = MobSpawner.isPlusCountHelper > 3;
        isOpen = (winPanel?.ActiveSelf ?? false) || (losePanel?.ActiveSelf ?? false);
        PopIn(winPanel);
        PopIn(losePanel);
        CountDownRewardButton();
        GlidePanel();
        if ((winAnim?.ActiveSelf ?? false) || (loseAnim?.ActiveSelf ?? false)) leaveButton?.SetActive(false);

        if (!MobScript.isGame)
        {
            if (playButton != null) playButton.Interactable = MobSpawner.curPlayerAlive >= 1;
            return;
        }

        if (x2timeText != null) x2timeText.Text = GameManager.curScale == 2f ? "X2" : "X1";
        if (MobSpawner.curEnemyAlive < 1)
        {
            ShowResult(winAnim, BattleSound.Victory);
            MobScript.isGame = false;
            isWinPlayer = true;
        }
        if (MobSpawner.curPlayerAlive < 1)
        {
            ShowResult(loseAnim, BattleSound.Defeat);
            MobScript.isGame = false;
            isWinEnemy = true;
        }
        PanelMobs?.SetActive(false);
        playButton?.GameObject.SetActive(false);
        fightBar?.SetActive(false);
        X2TimeButton?.GameObject.SetActive(TutorialScript.isTutOver);
    }

    private void ShowResult(GameObject? animation, BattleSound sound)
    {
        if (animation == null || animation.ActiveSelf) return;
        resultShade?.SetActive(true);
        animation.SetActive(true);
        BattleSounds._Play(sound);
    }

    /// <summary>A hidden result panel waits tiny; a shown one grows a step a frame to full size.</summary>
    private static void PopIn(GameObject? panel)
    {
        if (panel == null) return;
        if (!panel.ActiveSelf) PanelPopIn.Shrink(panel);
        else PanelPopIn.Grow(panel);
    }

    /// <summary>The avatar panel covers a third of the way to its place each frame, and lands on it.</summary>
    private void GlidePanel()
    {
        if (PanelMobs?.GetComponent<UIRect>() is not { } rect) return;
        var at = rect.AnchoredPosition;
        if (at == panelTarget) return;
        rect.AnchoredPosition = Vector2.Distance(at, panelTarget) < 2f ? panelTarget : Vector2.Lerp(at, panelTarget, 0.35f);
    }

    private void CountDownRewardButton()
    {
        if (winPanel is not { ActiveSelf: true }) return;
        timerForButton -= Engine.Time.DeltaTime;
        if (timerForButton <= 0f && ButtonNormalReward is { ActiveSelf: false } button)
        {
            PanelPopIn.Shrink(button);
            button.SetActive(true);
        }
        if (ButtonNormalReward is { ActiveSelf: true } shown) PanelPopIn.Grow(shown);
    }

    private static void HideResultPanel(GameObject? panel)
    {
        if (panel == null) return;
        panel.SetActive(false);
        PanelPopIn.Shrink(panel);
    }

    // ---- buttons ----------------------------------------------------------------------------------------

    /// <summary>The fight button.</summary>
    public void StartFight()
    {
        if (MobSpawner.curPlayerAlive < 1 || MobScript.isFight) return;
        MobSpawner._internal?.StartGame();
    }

    /// <summary>The fight button pressed with nobody placed: it jolts with the refusal buzz and the placing hint lights up gold for a moment.</summary>
    public void RefuseFight()
    {
        if (MobScript.isFight) return;
        ScalePunch.Play(playButton?.GameObject);
        hintLit = HintLitSeconds;
        BattleSounds._Play(BattleSound.Refuse);
    }

    private const float HintLitSeconds = 0.9f;
    private float hintLit;
    private Color? hintColor;

    /// <summary>The placing hint glows gold after a refused fight, fading back to its own colour.</summary>
    private void LightHint()
    {
        if (placeHint?.GetComponent<Label>() is not { } label) return;
        hintColor ??= label.Color;
        if (hintLit <= 0f) return;
        hintLit = MathF.Max(0f, hintLit - Engine.Time.UnscaledDeltaTime);
        var t = hintLit / HintLitSeconds;
        var rest = hintColor.Value;
        label.Color = new Color(rest.R + (1f - rest.R) * t, rest.G + (0.8f - rest.G) * t, rest.B + (0.2f - rest.B) * t, rest.A);
    }

    /// <summary>The speed button: normal speed becomes double, anything else normal.</summary>
    public void ChangeScale()
    {
        GameManager.curScale = GameManager.curScale == 1f ? 2f : 1f;
        if (x2timeText != null) x2timeText.Text = GameManager.curScale == 2f ? "X2" : "X1";
        // The arrows keep pointing forward (turned round they read as "rewind"); at double speed they light up.
        if (x2ArrowImage != null) x2ArrowImage.Color = GameManager.curScale == 2f ? Color.Yellow : Color.White;
        BattleSounds._Play(BattleSound.Select);
    }

    /// <summary>A hit lands: one of the flash templates, chosen at random, flares at <paramref name="pos"/>.</summary>
    public void InstFlash(Vector3 pos)
    {
        if (Flash.Length == 0) return;
        var template = Flash[Engine.Random.Range(0, Flash.Length)];
        if (template == null) return;
        var copy = Engine.Instantiate(template);
        copy.Transform.LocalPosition = new Vector3(pos.X, pos.Y, -6f);
        copy.Transform.LocalRotation = 0f;
    }

    /// <summary>The expand button: the avatar panel glides up to show every owned fighter, or back down.</summary>
    public void OpenFullPanel()
    {
        if (PanelMobs == null) return;
        BattleSounds._Play(BattleSound.Select);
        if (isOpenFull)
        {
            panelTarget = new Vector2(startPosX, startPosY);
            isOpenFull = false;
            SetExpandPicture(0);
            return;
        }
        var point = MobSpawner.isPlusCountHelper switch
        {
            >= 4 and <= 6 => UIPoint,
            >= 7 and <= 9 => UIPoint2,
            >= 10 and <= 12 => UIPoint3,
            >= 13 and <= 15 => UIPoint4,
            >= 16 and <= 18 => UIPoint5,
            _ => null,
        };
        if (point != null) panelTarget = point.AnchoredPosition;
        isOpenFull = true;
        SetExpandPicture(1);
    }

    private void SetExpandPicture(int index)
    {
        if (buttonScrollImage != null && index < buttonScroll.Length) buttonScrollImage.Sprite = buttonScroll[index];
    }

    // ---- result panels --------------------------------------------------------------------------------

    /// <summary>End of the win animation: the win panel with what the battle paid.</summary>
    public void OpenWinPanel()
    {
        if (winPanel == null || winPanel.ActiveSelf) return;
        timerForButton = RewardButtonDelay;
        winPanel.SetActive(true);
        if (MobScript.isFloorFight)
        {
            rewardTextPanel?.SetActive(true);
            if (MobScript.isNeedAddReward)
            {
                rewardPanel?.SetActive(true);
                if (rewardAmountText != null) rewardAmountText.Text = "+" + MobScript.rewardAmount.ToString(CultureInfo.InvariantCulture);
                if (rewardImage != null && MobScript.idRewardAdd >= 0 && MobScript.idRewardAdd < rewardSprites.Length)
                    rewardImage.Sprite = rewardSprites[MobScript.idRewardAdd];
            }
        }
        else
        {
            runesTextPanel?.SetActive(true);
            if (runesText != null)
                runesText.Text = ((float)BattlePayout.RuneReward(MobScript.stageFightingFor)).ToString("#.#", CultureInfo.InvariantCulture);
            ButtonX2Reward?.SetActive(BattleLinks.DoubleRewardOffered);
            if (ButtonX2Reward?.FindChild("Text")?.GetComponent<Label>() is { } offer)
                offer.Text = Texts.Get("battle.result.doubleRunes", ("runes", MobScript.RunesToX2.ToString(CultureInfo.InvariantCulture)));
        }
    }

    /// <summary>End of the lose animation: the lose panel.</summary>
    public void OpenLosePanel()
    {
        if (losePanel == null || losePanel.ActiveSelf) return;
        losePanel.SetActive(true);
    }

    /// <summary>The double-reward button: the rewarded offer pays the rune battle's runes once more, then back to the street.</summary>
    public void GetX2Reward()
    {
        BattleSounds._Play(BattleSound.Select);
        BattleLinks.AskForRewardedOffer(DoubleRewardOffer);
    }

    // ---- leaving ----------------------------------------------------------------------------------------

    /// <summary>
    /// The top bar's Leave: before the fight (nothing is at stake yet) it leaves at once; while the fight
    /// runs it asks first.
    /// </summary>
    public void Leave()
    {
        if (MobScript.isGame && leaveQuestion != null) leaveQuestion.Ask();
        else ToStreet();
    }

    /// <summary>
    /// Leaves the battle scene: the lanes, the fight flags and the result are cleared, the street is told
    /// it is entered from a battle with the boost time the battle used up, and the current street loads.
    /// </summary>
    public static void ToStreet()
    {
        if (isWinPlayer)
            BattleLinks.TellStreetAboutWin(MobScript.isFloorFight ? MobScript.buildFightFor : -1,
                MobScript.isFloorFight ? 0 : MobScript.RunesToX2,
                MobScript.isFloorFight && MobScript.isNeedAddReward ? MobScript.idRewardAdd : -1);
        ClearBattle();
        curX2Time = AdsManager.isx2 ? AdsManager.timerX2 : 0f;
        // The boost time that ran during the battle, which the street's buildings catch up on.
        BattleLinks.TellStreetAboutBattle(GameManager.curX2Time - curX2Time);
        GameEngine.Current.Scenes.Load(StreetToReturnTo());
    }

    /// <summary>The same battle again: the same enemies with the same stats, the player's team to place anew.</summary>
    public void Restart()
    {
        Engine.Log.Info("RESTART");
        ClearBattle();
        Engine.Scenes.Load(GameManager.BattleSceneIndex);
    }

    private static void ClearBattle()
    {
        MobScript.isGame = false;
        MobScript.isFight = false;
        Array.Clear(MobSpawner.busySpawn);
        spawnSelector.spawnSelect = 0;
        MobSpawner.curEnemyAlive = 0;
        MobSpawner.curPlayerAlive = 0;
        isWinPlayer = false;
        isWinEnemy = false;
        isOpenFull = false;
        isOpen = false; // the result panels go with the scene
    }

    /// <summary>The street the player came from; a run that never set one (a battle booted directly) goes to the first street.</summary>
    private static int StreetToReturnTo()
    {
        var scene = GameManager.curScene;
        return Street.OfScene(scene).Exists ? scene : GameManager.FirstStreetScene;
    }

    internal static void ResetStatics()
    {
        _internal = null;
        isWinPlayer = isWinEnemy = false;
        isOpenFull = isOpen = false;
        curX2Time = 0;
    }
}
