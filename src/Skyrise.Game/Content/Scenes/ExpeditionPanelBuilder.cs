/*
 * Builds the expeditions screen as a tree of UI objects and hands the parts to the scripts that
 * run it. Build creates ExpeditionsScript first, then the card with its open and locked views,
 * then the slot panel, and each step writes its parts into the script's fields. BuildPopup does
 * the same for the separate reward popup and PopUpExpedition. Three clicks are wired here, so the
 * fields are the main link between layout and behaviour. Positions are mostly centres measured
 * from the parent's top left corner, and later siblings lie over earlier ones.
 */
using System.Globalization;
using Skyrise.Game.Catalogue;
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Expeditions;
using Skyrise.Game.Fighters;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The expeditions "ExpeditionsScript": the fights tab's lower card "Panel" with the expedition view
/// ("ExpeditionView": "Slot0".."Slot4", "BuySlotButton", the locked bubble "PanelClosedInfo") or the
/// locked view ("LockedView"); the slot panel "PanelAppoint" over the street ("Body": the fighter picture
/// "ChooseFighterButton", "Difficulty0".."Difficulty2", the reward preview, "SendButton", "SkipButton",
/// "CollectButton", and the fighter list "ChooseMob/Scroll/Content/Hero0".."Hero15" each with its
/// "ChooseButton"); and the reward popup "PopUpExpedition" with its "ClaimButton".
/// </summary>
public static class ExpeditionPanelBuilder
{
    /// <summary>
    /// The card fills what the war panel leaves free: it starts 14 below that panel's bottom edge
    /// and ends 14 above the navigation bar, on a canvas taken to be 2400 high. A taller war panel
    /// or bar shrinks the card by itself.
    /// </summary>
    private const float CardTop = WarPanelBuilder.Bottom + 14;
    private const float CardBottom = 2400 - HeaderBuilder.NavBarHeight - 14;
    private const float CardWidth = 1040;
    private const float BodyWidth = 1000;
    private const float BodyHeight = 1560;
    /// <summary>
    /// One step of the fighter list, gap included. The row positions, the length of the scrolled
    /// content and exp.heroRowHeight all use this value, so they stay in agreement when it changes.
    /// </summary>
    private const float HeroRowHeight = 150;
    private const int Fighters = Roster.Size;

    private static readonly Color Well = Color.FromBytes(24, 28, 56, 230);
    private static readonly Color SlotFill = Color.FromBytes(60, 72, 128);
    /// <summary>
    /// Indexed by difficulty, in step with DifficultyColors and the argument of
    /// ExpeditionRules.Minutes. The loops over difficulties run from 0 to 2, so both tables need
    /// three entries in the same order.
    /// </summary>
    private static readonly string[] DifficultyNames = ["expeditions.difficulty.easy", "expeditions.difficulty.medium", "expeditions.difficulty.hard"];

    /// <summary>
    /// The named value for the "expeditions.minutes" text. The invariant culture keeps the regional
    /// settings of the device out of the number.
    /// </summary>
    private static (string, string) Minutes(int difficulty) =>
        ("minutes", ExpeditionRules.Minutes(difficulty).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Reads the rule's price anew on each use, so the buy button and the question in the bubble
    /// quote the same number.
    /// </summary>
    private static (string, string) SlotPrice => ("price", ExpeditionRules.SlotPrice.ToString(CultureInfo.InvariantCulture));

    /// <summary>Our own label of a button, in the display language.</summary>
    private static void Say(Button button, string key, bool shrink = false, params (string Name, string Value)[] values)
    {
        // The lookup relies on the button's label being a child named "Text"; without one this
        // line would throw. Values are passed on by name, so each translation can place them where
        // its grammar needs them.
        var label = button.GameObject.FindChild("Text")!.RequireComponent<Label>();
        TextLangScript.Attach(label, key, values);
        label.ShrinkToFit = shrink;
    }
    private static readonly Color[] DifficultyColors = [Palette.ButtonGreen, Palette.ButtonBlue, Palette.ButtonRed];

    /// <summary>
    /// Builds the card and the slot panel under one root and returns the script that holds their
    /// parts. The reward popup is not included: BuildPopup gives it a root of its own.
    /// </summary>
    public static ExpeditionsScript Build(StreetBuildContext street)
    {
        var ui = street.Ui;
        var root = ui.Stretched(ExpeditionsScript.ObjectName, street.Canvas);
        var exp = root.AddComponent<ExpeditionsScript>();
        exp.plusSprite = FighterIcons.Plus;
        exp.lockSprite = FighterIcons.Lock;
        // Portraits and full pictures are indexed by fighter id, as are Heroes, nameHero and
        // buttonHeroes in the list, so one id picks all the parts of a fighter.
        for (var id = 0; id < Fighters; id++)
        {
            exp.portraits[id] = FighterArt.Portrait(id);
            exp.fullPictures[id] = FighterArt.FullPicture(id);
        }

        var height = CardBottom - CardTop;
        // The panel is placed by its centre, hence the top edge plus half the height; its lower
        // edge then falls on CardBottom.
        var card = ui.Panel("Panel", root, new Vector2(540, CardTop + height / 2), new Vector2(CardWidth, height)).GameObject;
        HeaderBuilder.AddMainPanel(street, card, Engagement.HeaderUI.RuneBattlesButton);
        var title = ui.TitleRibbon(card, CardWidth, "", 64);
        TextLangScript.Attach(title, "expeditions.title");

        // Index 0 is the open view and index 1 the locked one. Both fill the same card, so they
        // are alternatives, and the order tells them apart.
        exp.Panels[0] = BuildView(ui, card, exp, height);
        exp.Panels[1] = BuildLocked(ui, card, height);

        var slotPanel = BuildSlotPanel(ui, root, exp);
        // Registered under the same header button as the card, so both count as panels of the
        // fights tab.
        HeaderBuilder.AddMainPanel(street, slotPanel, Engagement.HeaderUI.RuneBattlesButton);
        // The war panel is looked up once, at this moment, so it has to be built before this
        // method runs. If it is not on the canvas the join is skipped without an error.
        if (street.Canvas.FindChild(Battle.PanelWar.ObjectName)?.GetComponent<Battle.PanelWar>() is { } war)
            WarPanelBuilder.Join(war, card, slotPanel);
        return exp;
    }

    // ---- the card ---------------------------------------------------------------------------------

    private static GameObject BuildView(UiFactory ui, GameObject card, ExpeditionsScript exp, float height)
    {
        var view = ui.Stretched("ExpeditionView", card);
        var hint = ui.Label("Hint", view, new Vector2(CardWidth / 2, 190), new Vector2(960, 60), "", 40);
        hint.Color = Palette.TextDim;
        TextLangScript.Attach(hint, "expeditions.hint");

        for (var i = 0; i < ExpeditionsScript.SlotCount; i++)
        {
            // Five slots of 180 at a step of 200 fill the 1040 wide card evenly: the centres run
            // 120, 320, 520, 720, 920, with 20 between neighbours and 30 at either edge. Another
            // slot or a wider one needs a new step.
            var x = 120 + i * 200;
            var slot = ui.Image("Slot" + i, view, new Vector2(x, 400), new Vector2(180, 300), null, SlotFill);
            slot.CornerRadius = 26;
            // The slot is a plain picture turned into a button by hand, so catching taps is
            // switched on explicitly.
            slot.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
            // Button, background, picture and timer of a slot go into four arrays under the same
            // index. The picture starts without a sprite and the timer without text, and no click
            // is attached here.
            exp.slotButton[i] = slot.GameObject.AddComponent<Button>();
            exp.SlotBG[i] = slot;
            var frame = ui.Image("Frame", slot.GameObject, new Vector2(90, 100), new Vector2(160, 160), StreetArt.AvatarFrame, Color.White);
            exp.Slot[i] = ui.Image("Picture", frame.GameObject, new Vector2(80, 80), new Vector2(130, 130), null, Color.White);
            var label = ui.Label("Text", slot.GameObject, new Vector2(90, 240), new Vector2(176, 80), "", 40);
            label.ShrinkToFit = true;
            exp.textTimerSlot[i] = label;
        }

        var info = ui.Image("Durations", view, new Vector2(CardWidth / 2, 700), new Vector2(960, 220), null, Well);
        info.CornerRadius = 28;
        for (var d = 0; d < 3; d++)
        {
            // Centres 160, 480 and 800 put three chips of 300 into the 960 wide box, with 20
            // between them and 10 at the edges.
            var x = 160 + d * 320;
            var chip = ui.Image("Difficulty" + d + "Info", info.GameObject, new Vector2(x, 110), new Vector2(300, 190), null, DifficultyColors[d].WithAlpha(0.35f));
            chip.CornerRadius = 22;
            var name = ui.Label("Name", chip.GameObject, new Vector2(150, 44), new Vector2(280, 60), "", 42);
            name.Color = Palette.Gold;
            TextLangScript.Attach(name, DifficultyNames[d]);
            var time = ui.Label("Time", chip.GameObject, new Vector2(150, 100), new Vector2(280, 56), "", 40);
            TextLangScript.Attach(time, "expeditions.minutes", Minutes(d));
            ui.Image("Rune", chip.GameObject, new Vector2(60, 152), new Vector2(50, 50), SpriteLibrary.Rune, Color.White);
            // The range comes from the rules as finished text, so it takes no translation key. It
            // shrinks if it would outgrow its width of 200.
            var runes = ui.Label("Runes", chip.GameObject, new Vector2(170, 152), new Vector2(200, 50), ExpeditionRules.RuneRange(d), 36);
            runes.ShrinkToFit = true;
        }

        // Placed from the bottom of the card: with its centre 110 above the edge and a height of
        // 130, the button keeps 45 free below it whatever the card's height.
        var buy = ui.Button(Engagement.TutorialMarkers.BuySlotButton, view, new Vector2(CardWidth / 2, height - 110), new Vector2(620, 130), "", Palette.ButtonBlue, fontSize: 50);
        // The insets end the text at 520 on the 620 wide button, and the gem starts at 525 (560
        // minus half of 70). A long translation therefore shrinks instead of running under the
        // gem.
        buy.GameObject.FindChild("Text")!.RequireComponent<UIRect>().Stretch(20, 0, 100, 8);
        Say(buy, "expeditions.buySlot", shrink: true, SlotPrice);
        ui.Image("Gem", buy.GameObject, new Vector2(560, 62), new Vector2(70, 70), SpriteLibrary.Gem, Color.White);
        exp.buttonBuySlot = buy;

        // Built last in the view because it overlaps its neighbours: the bubble spans 430 to 810,
        // while the slots end at 550 and the durations begin at 590.
        exp.PanelClosedInfo = BuildBubble(ui, view);
        return view;
    }

    /// <summary>
    /// One bubble carries both a notice with OK and the question to buy a slot, so "TextClosed"
    /// gets no fixed words here.
    /// </summary>
    private static GameObject BuildBubble(UiFactory ui, GameObject view)
    {
        var bubble = ui.Image("PanelClosedInfo", view, new Vector2(CardWidth / 2, 620), new Vector2(860, 380), null, Palette.PanelEdge);
        bubble.CornerRadius = 34;
        // Catches the taps that land on the bubble itself, which could otherwise reach the slots
        // underneath.
        bubble.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        var fill = ui.Image("Fill", bubble.GameObject, Vector2.Zero, Vector2.Zero, null, Color.FromBytes(40, 46, 88));
        fill.CornerRadius = 30;
        // Inset by 5 on each side, the fill leaves the outer picture visible as a rim. Its corner
        // radius is smaller, 30 against 34, to follow the outer curve.
        fill.GameObject.RequireComponent<UIRect>().Stretch(5, 5, 5, 5);
        ui.Image("Lock", bubble.GameObject, new Vector2(90, 120), new Vector2(100, 100), MarkArt.Lock, Color.White);
        var text = ui.Label("TextClosed", bubble.GameObject, new Vector2(450, 120), new Vector2(600, 180), "", 46);
        text.WordWrap = true;
        // The question to buy has no OK: its cross is the way to say no.
        ui.CloseButton(bubble.GameObject, new Vector2(860 - 70, 64)).GameObject.Name = "ButtonClose";
        // Shares its centre with "ButtonBuy", which is wider (420 against 300) and built later, so
        // it would cover this button if both were active. Each use of the bubble needs one of the
        // two hidden.
        ui.Button("ButtonOK", bubble.GameObject, new Vector2(430, 300), new Vector2(300, 110), "OK", Palette.ButtonGreen, fontSize: 52);
        var buy = ui.Button("ButtonBuy", bubble.GameObject, new Vector2(430, 300), new Vector2(420, 110), "", Palette.ButtonBlue, fontSize: 50);
        // The words keep clear of the gem at the right end.
        buy.GameObject.FindChild("Text")!.RequireComponent<UIRect>().Stretch(10, 0, 80, 8);
        Say(buy, "expeditions.buySlotConfirm", shrink: true, SlotPrice);
        ui.Image("Gem", buy.GameObject, new Vector2(370, 54), new Vector2(64, 64), SpriteLibrary.Gem, Color.White);
        return bubble.GameObject;
    }

    /// <summary>
    /// Places its parts from the middle of the card, so they stay centred at any height: glow and
    /// lock 80 above the middle, the text 170 below it. The glow is made first so that the lock is
    /// drawn over it.
    /// </summary>
    private static GameObject BuildLocked(UiFactory ui, GameObject card, float height)
    {
        var locked = ui.Stretched("LockedView", card);
        ui.Image("Glow", locked, new Vector2(CardWidth / 2, height / 2 - 80), new Vector2(420, 420), StreetArt.Glow, Palette.PanelEdge.WithAlpha(0.4f));
        ui.Image("Lock", locked, new Vector2(CardWidth / 2, height / 2 - 80), new Vector2(220, 220), MarkArt.Lock, Color.White);
        var text = ui.Label("TextLocked", locked, new Vector2(CardWidth / 2, height / 2 + 170), new Vector2(900, 160), "", 48);
        text.WordWrap = true;
        TextLangScript.Attach(text, "expeditions.locked");
        return locked;
    }

    // ---- the slot panel -----------------------------------------------------------------------------

    private static GameObject BuildSlotPanel(UiFactory ui, GameObject root, ExpeditionsScript exp)
    {
        // The shade goes in before the body, so it dims what lies behind the panel and not the
        // panel itself.
        var panel = ui.Stretched("PanelAppoint", root);
        exp.PanelAppoint = panel;
        ui.Shade(panel, Palette.Shade);
        var body = ui.Panel("Body", panel, new Vector2(540, 1230), new Vector2(BodyWidth, BodyHeight)).GameObject;
        // No translation key is attached to this ribbon, unlike the card's; its text is left to
        // the script.
        exp.titleText = ui.TitleRibbon(body, BodyWidth, "", 60);
        var close = ui.RibbonCloseButton(body, BodyWidth);
        close.OnClick.AddListener(exp.CloseAppoint);

        // The fighter: a framed picture that opens the list while none is sent.
        var choose = ui.Image("ChooseFighterButton", body, new Vector2(BodyWidth / 2, 380), new Vector2(360, 360), null, Well);
        choose.CornerRadius = 40;
        choose.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        choose.GameObject.AddComponent<Button>().OnClick.AddListener(exp.OpenChooseMob);
        // Picture and plus share the centre of the frame. The plus is handed over as an object, so
        // it can be switched off whole when a fighter's picture takes the place.
        exp.avatarPers = ui.Image("AvatarPers", choose.GameObject, new Vector2(180, 180), new Vector2(290, 330), null, Color.White);
        exp.avatarPlus = ui.Image("AvatarPlus", choose.GameObject, new Vector2(180, 180), new Vector2(170, 170), FighterIcons.Plus, Color.White).GameObject;
        var name = ui.Label("NameHero", body, new Vector2(BodyWidth / 2, 610), new Vector2(900, 70), "", 52);
        name.Color = Palette.Gold;
        exp.nameHeroTitle = name;

        var diff = ui.Rect("DiffChoose", body, new Vector2(BodyWidth / 2, 740), new Vector2(960, 150));
        exp.DiffChooseObj = diff;
        for (var d = 0; d < 3; d++)
        {
            var at = new Vector2(160 + d * 320, 75);
            // Highlight and button share a centre and the highlight is made first, so the button
            // covers all but a rim of 9 on each side: (304 - 286) / 2 across and (146 - 128) / 2
            // down. Switching FG[d] is thus enough to mark a choice.
            var highlight = ui.Image("FG" + d, diff, at, new Vector2(304, 146), null, Palette.Gold);
            highlight.CornerRadius = 30;
            exp.FG[d] = highlight.GameObject;
            var button = ui.Button("Difficulty" + d, diff, at, new Vector2(286, 128), "", DifficultyColors[d], fontSize: 52);
            // The button names the time, not the difficulty. The minutes come from the same helper
            // as those on the card's chips, so the two agree.
            Say(button, "expeditions.minutes", false, Minutes(d));
            exp.diffButton[d] = button;
        }

        // The hint spans 865 to 935 and the reward preview 875 to 1045, so they are alternatives
        // for one place. Each is handed over as an object that can be switched whole.
        var select = ui.Label("TextSelectDiff", body, new Vector2(BodyWidth / 2, 900), new Vector2(900, 70), "Choose how long the expedition lasts", 44);
        select.Color = Palette.TextDim;
        TextLangScript.Attach(select, "expeditions.chooseTime");
        select.ShrinkToFit = true;
        exp.textSelectDiff = select.GameObject;

        BuildPreview(ui, body, exp);

        var remain = ui.Label("RemainExpTime", body, new Vector2(BodyWidth / 2, 1150), new Vector2(920, 150), "", 48);
        remain.WordWrap = true;
        exp.remainExpTime = remain;

        // Send, skip, free skip and claim all stand at this height with the same size and centre.
        // They belong to different stages of an expedition, so one should show at a time; with
        // several active, the one built last would lie on top.
        var bottom = BodyHeight - 130;
        exp.buttonAppoint = ui.Button("SendButton", body, new Vector2(BodyWidth / 2, bottom), new Vector2(520, 140), "Send", Palette.ButtonGreen, fontSize: 60);
        Say(exp.buttonAppoint, "expeditions.send");
        // "Skip: 10" and the gem, read as one line: the caption ends where the price begins, a space apart,
        // with the button's own margin on both sides however long the caption is in the language.
        var skip = ui.Button("SkipButton", body, new Vector2(BodyWidth / 2, bottom), new Vector2(520, 140), "", Palette.ButtonBlue, fontSize: 56);
        // Unlike the slot price, this price is not passed as a value: it has a label of its own
        // and can change without touching the translated caption.
        Say(skip, "expeditions.skipFor", shrink: true);
        var caption = skip.GameObject.FindChild("Text")!.RequireComponent<Label>();
        caption.HorizontalAlignment = HorizontalAlignment.Right;
        // On the 520 wide button the caption ends at 520 - 188 = 332. The price starts at 390 - 44
        // = 346, aligned left, and ends at 434, where the gem begins. Moving one of the three
        // means moving the others.
        caption.GameObject.RequireComponent<UIRect>().Stretch(32, 0, 188, 8);
        var price = ui.Label("TextSkipPrice", skip.GameObject, new Vector2(390, 66), new Vector2(88, 100), "", 56, align: HorizontalAlignment.Left);
        price.ShrinkToFit = true;
        ui.Image("Gem", skip.GameObject, new Vector2(468, 70), new Vector2(70, 70), SpriteLibrary.Gem, Color.White);
        exp.textSkipPrice = price;
        exp.buttonSkip = skip;
        exp.buttonSkipTutorial = ui.Button("SkipFreeButton", body, new Vector2(BodyWidth / 2, bottom), new Vector2(520, 140), "Skip", Palette.ButtonBlue, fontSize: 60);
        Say(exp.buttonSkipTutorial, "expeditions.skip");
        exp.buttonCollect = ui.Button("CollectButton", body, new Vector2(BodyWidth / 2, bottom), new Vector2(520, 140), "Claim", Palette.ButtonGreen, fontSize: 60);
        Say(exp.buttonCollect, "common.claim");

        // Comes last so that the list is the topmost child of the body and covers the picture, the
        // durations and the bottom buttons.
        BuildFighterList(ui, body, exp);
        return panel;
    }

    /// <summary>
    /// Makes one box each for runes, common key, gold key and hero, with the icon above its figure.
    /// The keys and the hero are also handed over as objects, so each can be hidden whole; of the
    /// runes the script gets the count alone.
    /// </summary>
    private static void BuildPreview(UiFactory ui, GameObject body, ExpeditionsScript exp)
    {
        var rewards = ui.Image("Rewards", body, new Vector2(BodyWidth / 2, 960), new Vector2(940, 170), null, Well);
        rewards.CornerRadius = 28;
        var r = rewards.GameObject;
        exp.RewardsObj = r;
        var runes = ui.Rect("Runes", r, new Vector2(150, 85), new Vector2(260, 150));
        ui.Image("Icon", runes, new Vector2(130, 52), new Vector2(90, 90), SpriteLibrary.Rune, Color.White);
        exp.runesCount = Caption(ui, runes, 130);

        var common = ui.Rect("CommonKey", r, new Vector2(400, 85), new Vector2(220, 150));
        ui.Image("Icon", common, new Vector2(110, 52), new Vector2(90, 90), ItemArt.KeyCommon, Color.White);
        exp.keyCommonChance = Caption(ui, common, 110);
        exp.CommonKeyObj = common;

        var gold = ui.Rect("GoldKey", r, new Vector2(620, 85), new Vector2(220, 150));
        ui.Image("Icon", gold, new Vector2(110, 52), new Vector2(90, 90), ItemArt.KeyGold, Color.White);
        exp.keyGoldChance = Caption(ui, gold, 110);
        exp.GoldKeyObj = gold;

        var hero = ui.Rect("Hero", r, new Vector2(830, 85), new Vector2(200, 150));
        ui.Image("Icon", hero, new Vector2(100, 52), new Vector2(96, 96), FighterArt.Portrait(ExpeditionReward.HeroId), Color.White);
        exp.heroChance = Caption(ui, hero, 100);
        exp.HeroObj = hero;
    }

    /// <summary>
    /// The gold figure under a reward icon. x is half the width of the parent box and serves both
    /// as the centre and, doubled, as the label's width: 130 gives 260 for the runes, 110 gives 220
    /// for a key. A caller that resizes its box must change x too.
    /// </summary>
    private static Label Caption(UiFactory ui, GameObject parent, float x)
    {
        var label = ui.Label("Text", parent, new Vector2(x, 122), new Vector2(2 * x, 50), "", 40);
        label.Color = Palette.Gold;
        return label;
    }

    /// <summary>
    /// Makes a row for every fighter id up front. Rows are handed over as objects together with
    /// their height, so the script can hide some and lay out the rest with the same step.
    /// </summary>
    private static void BuildFighterList(UiFactory ui, GameObject body, ExpeditionsScript exp)
    {
        // The list covers the slot panel's ribbon too, so its own title and cross are the only ones in sight.
        var list = ui.Image("ChooseMob", body, new Vector2(BodyWidth / 2, BodyHeight / 2), new Vector2(BodyWidth - 20, BodyHeight - 20), null, Color.FromBytes(30, 34, 64, 250));
        list.CornerRadius = 28;
        // Keeps taps on the empty parts of the list from reaching the buttons beneath it.
        list.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        exp.ChooseMobObj = list.GameObject;
        var caption = ui.Label("Title", list.GameObject, new Vector2((BodyWidth - 20) / 2, 60), new Vector2(900, 80), "Choose a fighter", 54);
        caption.Color = Palette.Gold;
        TextLangScript.Attach(caption, "expeditions.chooseFighter");
        var back = ui.CloseButton(list.GameObject, new Vector2(BodyWidth - 20 - 70, 60));
        back.GameObject.Name = "CloseListButton";
        back.OnClick.AddListener(exp.CloseChooseMob);
        // Stands in the area of the rows, so it is meant for a list with no row on view.
        var none = ui.Label("NoFighters", list.GameObject, new Vector2((BodyWidth - 20) / 2, 400), new Vector2(860, 120), "", 50);
        none.Color = Palette.TextDim;
        TextLangScript.Attach(none, "expeditions.noFighters");
        exp.noFighters = none.GameObject;
        // The window starts at 120, below the title, and is 1300 high. It ends at 1420 and leaves
        // 120 free at the bottom of the 1540 high list.
        var viewport = ui.Rect("Scroll", list.GameObject, new Vector2((BodyWidth - 20) / 2, 120 + 650), new Vector2(BodyWidth - 60, 1300));
        var scroll = viewport.AddComponent<ScrollView>();
        var content = ui.Rect("Content", viewport, Vector2.Zero, Vector2.Zero);
        // The scrolled length is one step per fighter: sixteen rows of 150 make 2400, of which
        // 1300 show at a time.
        scroll.SetUpContent(content.RequireComponent<UIRect>(), Fighters * HeroRowHeight);
        exp._scrollbar = scroll;
        exp.heroRowHeight = HeroRowHeight;

        for (var id = 0; id < Fighters; id++)
        {
            // Row centres lie half a step down, at 75 for id 0 and 225 for id 1. A row is 136
            // high, so 14 of each step remain as the gap.
            var row = ui.Image("Hero" + id, content, new Vector2((BodyWidth - 60) / 2, id * HeroRowHeight + HeroRowHeight / 2), new Vector2(BodyWidth - 80, HeroRowHeight - 14), null, SlotFill);
            row.CornerRadius = 22;
            exp.Heroes[id] = row.GameObject;
            exp.avatarHeroes[id] = ui.Image("Portrait", row.GameObject, new Vector2(80, (HeroRowHeight - 14) / 2), new Vector2(120, 120), null, Color.White);
            var name = ui.Label("Name", row.GameObject, new Vector2(160, (HeroRowHeight - 14) / 2), new Vector2(440, 80), "", 48, align: HorizontalAlignment.Left);
            // With the pivot on the left, x = 160 is the label's left edge. The name then runs
            // from 160 to 600, between the portrait that ends at 140 and the button that begins at
            // 645.
            name.GameObject.RequireComponent<UIRect>().Pivot = new Vector2(0f, 0.5f);
            name.ShrinkToFit = true;
            exp.nameHero[id] = name;
            var button = ui.Button("ChooseButton", row.GameObject, new Vector2(BodyWidth - 80 - 150, (HeroRowHeight - 14) / 2), new Vector2(250, 104), Texts.Get("expeditions.choose"), Palette.ButtonGreen, fontSize: 48);
            button.GameObject.FindChild("Text")!.RequireComponent<Label>().ShrinkToFit = true;
            // The id travels with the button, so a handler can tell which fighter was chosen
            // without reading the row's name.
            button.GameObject.AddComponent<IdChooseHelper>().id = id;
            exp.buttonHeroes[id] = button;
        }
    }

    // ---- the reward popup ------------------------------------------------------------------------------

    public static PopUpExpedition BuildPopup(StreetBuildContext street)
    {
        var ui = street.Ui;
        var root = ui.Stretched(PopUpExpedition.ObjectName, street.Canvas);
        var popup = root.AddComponent<PopUpExpedition>();
        // One icon for each kind of reward is stored here, while the cells start without a sprite,
        // since a cell is not tied to a kind.
        popup.spriteRunes = SpriteLibrary.Rune;
        popup.spriteKeyCommon = ItemArt.KeyCommon;
        popup.spriteKeyGold = ItemArt.KeyGold;
        popup.spriteHero = FighterArt.Portrait(ExpeditionReward.HeroId);

        // The script sits on the root and the visible part is this child, so the popup can be
        // hidden without switching off the object its script runs on.
        var panel = ui.Stretched("Panel", root);
        popup.Panel = panel;
        ui.Shade(panel, Palette.Shade);
        var card = ui.Panel("Card", panel, new Vector2(540, 1200), new Vector2(940, 760)).GameObject;
        var title = ui.TitleRibbon(card, 940, "", 60);
        TextLangScript.Attach(title, "reward.received");
        ui.Image("Rays", card, new Vector2(470, 360), new Vector2(700, 420), MarkArt.Rays, Palette.Gold.WithAlpha(0.35f));

        // These arrays are created here, whereas those of ExpeditionsScript are filled in place.
        // Each has one entry per cell, so their length and the loop's bound must change together.
        popup.imageReward = new Image?[3];
        popup.BGReward = new Image?[3];
        popup.textReward = new Label?[3];
        for (var i = 0; i < 3; i++)
        {
            // Centres 190, 470 and 750 put the middle cell on the centre of the 940 wide card,
            // with 30 between cells and 65 at the edges.
            var cell = ui.Rect("Cell" + i, card, new Vector2(190 + i * 280, 360), new Vector2(250, 300));
            var bg = ui.Image("BG", cell, new Vector2(125, 130), new Vector2(230, 230), MarkArt.Cell, Color.White);
            popup.BGReward[i] = bg;
            popup.imageReward[i] = ui.Image("Icon", cell, new Vector2(125, 130), new Vector2(170, 170), null, Color.White);
            var amount = ui.Label("Amount", cell, new Vector2(125, 272), new Vector2(250, 60), "", 50);
            amount.Color = Palette.Gold;
            popup.textReward[i] = amount;
        }
        var claim = ui.Button("ClaimButton", card, new Vector2(470, 650), new Vector2(480, 140), "", Palette.ButtonGreen, fontSize: 60);
        TextLangScript.Attach(claim.GameObject.FindChild("Text")!.RequireComponent<Label>(), "common.claim");
        popup.collectButton = claim;
        return popup;
    }
}
