/*
 * Builds the shop panel and wires its buttons to a ShopScript, which does the opening, claiming
 * and scrolling. Build makes the window and the stock bar, then a scroll view that BuildChests and
 * BuildGems fill with one section each, placed by the shared constants. The script is added first,
 * so the helpers can store labels, buttons and section positions on it and attach its methods as
 * listeners while they go. Order matters: BuildGems looks up the key icon in the stock bar, and
 * the last step of Build uses the hand that BuildGems has stored.
 */
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Fighters.Chests;
using Skyrise.Game.State;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The shop "ShopScript" and its panel "Panel": the key stock, "InventoryButton", "CloseButton", and a
/// scroll view ("Scroll/Content") with the chests ("Chests/CommonChest", "RareChest", "EpicChest", each
/// with its "OpenButton") and the free offers ("Gems/FreeKey/ClaimButton", "Gems/FreeGems/ClaimButton").
/// </summary>
public static class ShopPanelBuilder
{
    public const string Name = "ShopScript";

    private const float PanelTop = HeaderBuilder.TopBarHeight + 16;
    private const float PanelBottom = 2400 - HeaderBuilder.NavBarHeight - 16;
    private const float PanelWidth = 1040;
    private const float ViewTop = 250;
    private const float CardWidth = 960;
    private const float CardHeight = 470;
    /// <summary>
    /// One card's height plus a gap of 26.
    /// </summary>
    private const float CardStep = 496;
    private const float ChestsTop = 0;
    /// <summary>
    /// The free offers start below the chests' heading of 100, three card steps and a margin of 20:
    /// 100 + 3 * 496 + 20 = 1608. With the 560 of the offers section the content is 2168 high, so a
    /// fourth chest means changing the 3 here, in the section's size and in the loop.
    /// </summary>
    private const float GemsTop = 100 + 3 * CardStep + 20;
    private const float ContentHeight = GemsTop + 560;

    private static readonly Color CardFill = Color.FromBytes(48, 58, 104);
    private static readonly Color CardEdge = Color.FromBytes(110, 128, 210);

    public static ShopScript Build(StreetBuildContext street)
    {
        var ui = street.Ui;
        var root = ui.Stretched(Name, street.Canvas);
        var shop = root.AddComponent<ShopScript>();

        var height = PanelBottom - PanelTop;
        var panel = ui.Panel("Panel", root, new Vector2(540, PanelTop + height / 2), new Vector2(PanelWidth, height));
        var p = panel.GameObject;
        shop.Panel = p;
        HeaderBuilder.AddMainPanel(street, p, Engagement.HeaderUI.ShopButton);

        var title = ui.TitleRibbon(p, PanelWidth, "", 64, titleWidth: 640);
        TextLangScript.Attach(title, "shop.title");
        var close = ui.RibbonCloseButton(p, PanelWidth);
        // A method of the script can be attached at once because the component was added at the
        // top of Build.
        close.OnClick.AddListener(shop.CloseShop);
        var bag = ui.Button("InventoryButton", p, new Vector2(80, 70), UiFactory.CloseButtonSize, "", Palette.ButtonBlue);
        ui.Image("Icon", bag.GameObject, new Vector2(55, 48), new Vector2(84, 84), MarkArt.Bag, Color.White);
        bag.OnClick.AddListener(shop.ShowInventory);

        // What the player holds, above the chests.
        var stock = ui.Image("Stock", p, new Vector2(PanelWidth / 2, 178), new Vector2(900, 88), HeaderArt.Chip, Color.White);
        var s = stock.GameObject;
        var inStock = ui.Label("InStock", s, new Vector2(40, 44), new Vector2(330, 80), "", 44, align: HorizontalAlignment.Left);
        // With the pivot on the left edge, the x of 40 is where the text starts, not its middle.
        inStock.GameObject.RequireComponent<UIRect>().Pivot = new Vector2(0, 0.5f);
        inStock.Color = Palette.TextDim;
        TextLangScript.Attach(inStock, "shop.inStock");
        ui.Image("KeyIcon", s, new Vector2(450, 44), new Vector2(80, 80), ItemArt.KeyCommon, Color.White);
        // Starts at 500, 10 right of the key icon, which is centred on 450 and 80 wide. The gold
        // key's pair keeps the same distance.
        shop.keyCountText = Count(ui, s, "KeyCount", 500);
        ui.Image("GoldKeyIcon", s, new Vector2(680, 44), new Vector2(80, 80), ItemArt.KeyGold, Color.White);
        shop.goldKeyCountText = Count(ui, s, "GoldKeyCount", 730);
        var more = ui.Image("MoreKeysButton", s, new Vector2(852, 44), new Vector2(76, 76), FighterIcons.Plus, Color.White);
        // A plain image turned into a button, so it has to be told to take taps.
        more.GameObject.RequireComponent<UIRect>().RaycastTarget = true;
        more.GameObject.AddComponent<Button>().OnClick.AddListener(shop.ShowFreeOffers);

        // The view fills the panel from 250 below its top to 24 above its bottom edge.
        var viewHeight = height - ViewTop - 24;
        var viewport = ui.Rect("Scroll", p, new Vector2(PanelWidth / 2, ViewTop + viewHeight / 2), new Vector2(PanelWidth - 40, viewHeight));
        var view = viewport.AddComponent<ScrollView>();
        var content = ui.Rect("Content", viewport, Vector2.Zero, Vector2.Zero);
        // The height is fixed by the constants, not measured from the children, so content added
        // further down needs a larger ContentHeight to be reached by scrolling.
        view.SetUpContent(content.RequireComponent<UIRect>(), ContentHeight);
        shop._Rect = view;

        BuildChests(ui, content, shop);
        // Must run before the check below, which climbs from the hand to its card and on to the
        // section around it. Putting another object between those levels would make that climb end
        // at the wrong rectangle.
        BuildGems(ui, content, shop);
        // "Not enough keys" leaves the pointer and the free rewards it points at (with their heading) in sight.
        if (shop.Hand is { } hand && hand.Transform.Parent?.Parent?.GameObject.GetComponent<UIRect>() is { } freeRewards)
            HeaderBuilder.Find(street)?.alertKeepClear.AddRange([(hand, freeRewards), (hand, hand.RequireComponent<UIRect>())]);
        return shop;
    }

    /// <summary>
    /// A left-aligned number whose x is its left edge, so it grows to the right, away from its
    /// icon. It reads "0" until the script writes the real count.
    /// </summary>
    private static Label Count(UiFactory ui, GameObject parent, string name, float x)
    {
        var label = ui.Label(name, parent, new Vector2(x, 44), new Vector2(140, 80), "0", 52, align: HorizontalAlignment.Left);
        label.GameObject.RequireComponent<UIRect>().Pivot = new Vector2(0, 0.5f);
        return label;
    }

    private static Image Card(UiFactory ui, GameObject parent, string name, Vector2 centre, Vector2 size) =>
        ui.Edged(name, parent, centre, size, CardEdge, CardFill, 32);

    /// <summary>
    /// Builds the chests section, with one card for each chest id from 0 to 2. The id is the link
    /// between everything here: texts, picture, price, OpenChest and the script's arrays all use
    /// it.
    /// </summary>
    private static void BuildChests(UiFactory ui, GameObject content, ShopScript shop)
    {
        var width = PanelWidth - 40;
        var section = ui.Rect("Chests", content, new Vector2(width / 2, ChestsTop), new Vector2(width, 100 + 3 * CardStep));
        var rect = section.RequireComponent<UIRect>();
        // The y given above then means the section's top edge, which lets the same constant serve
        // as the position stored in pointer0.
        rect.Pivot = new Vector2(0.5f, 0f);
        shop.Chests = rect;
        shop.pointer0 = ChestsTop;

        var header = ui.Label("Title", section, new Vector2(width / 2, 52), new Vector2(800, 80), "", 60);
        header.Color = Palette.Gold;
        TextLangScript.Attach(header, "shop.chests.title");

        // The position in this list is the chest id, and the hints below have to follow the same
        // order.
        var names = new[] { ("CommonChest", "shop.chests.common"), ("RareChest", "shop.chests.rare"), ("EpicChest", "shop.chests.epic") };
        var blurbs = new[]
        {
            Texts.Get("shop.chests.commonHint"),
            Texts.Get("shop.chests.rareHint"),
            Texts.Get("shop.chests.epicHint"),
        };
        for (var id = 0; id < 3; id++)
        {
            var (name, titleKey) = names[id];
            // The centre of card 1 is 100 + 496 + 235 = 831, so it spans 596 to 1066 and the next
            // one starts at 1092.
            var card = Card(ui, section, name, new Vector2(width / 2, 100 + id * CardStep + CardHeight / 2), new Vector2(CardWidth, CardHeight)).GameObject;
            ui.Image("Picture", card, new Vector2(220, CardHeight / 2 + 6), new Vector2(384, 320), ChestArt.For(id), Color.White);

            var title = ui.Label("Name", card, new Vector2(690, 70), new Vector2(500, 76), "", 56);
            title.Color = Palette.Gold;
            TextLangScript.Attach(title, titleKey);
            var blurb = ui.Label("About", card, new Vector2(690, 150), new Vector2(500, 100), blurbs[id], 40);
            blurb.Color = Palette.TextDim;
            blurb.WordWrap = true;
            BuildPrice(ui, card, id);

            // A copy for the listener below. The loop has a single id for all its passes, so
            // listeners that used it directly would all ask for chest 3 once the loop had ended.
            var chest = id;
            var open = ui.Button("OpenButton", card, new Vector2(690, 380), new Vector2(420, 120), "", Palette.ButtonGreen, fontSize: 56);
            // The button was made with empty text; its label is found by the child name "Text",
            // and the line throws if there is none.
            TextLangScript.Attach(open.GameObject.FindChild("Text")!.RequireComponent<Label>(), "shop.chests.open");
            open.OnClick.AddListener(() => shop.OpenChest(chest));
            // The common chest gets no padlock, so this loop leaves chestLocks[0] unset and code
            // that walks the array has to allow for that.
            if (id > 0)
            {
                var padlock = ui.Image("Lock", card, new Vector2(848, 380), new Vector2(100, 100), MarkArt.Lock, Color.White);
                shop.chestLocks[id] = padlock;
            }

            var mark = ui.Image("Znak", card, new Vector2(46, 46), new Vector2(88, 88), MarkArt.Attention, Color.White);
            shop.Znak[id] = mark;
        }
    }

    /// <summary>What the chest costs, as icons and numbers.</summary>
    private static void BuildPrice(UiFactory ui, GameObject card, int chest)
    {
        // Positions below are measured inside this row of 500 by 90, so 45 is its middle height.
        var row = ui.Rect("Price", card, new Vector2(690, 262), new Vector2(500, 90));
        // Adds an icon and its amount as a pair. The icon is 80 wide around x and the amount
        // starts at x + 48, which leaves 8 between them.
        void Part(string name, float x, Sprite icon, string amount)
        {
            ui.Image(name + "Icon", row, new Vector2(x, 45), new Vector2(80, 80), icon, Color.White);
            var label = ui.Label(name + "Amount", row, new Vector2(x + 48, 45), new Vector2(120, 80), amount, 52, align: HorizontalAlignment.Left);
            label.GameObject.RequireComponent<UIRect>().Pivot = new Vector2(0, 0.5f);
        }
        // The common chest costs a key, the rare one a gold key or gems, and any other id gems
        // alone. The key amounts are written here as text, so a change to what a chest takes in
        // keys has to be made here as well.
        switch (chest)
        {
            case 0:
                Part("Key", 210, ItemArt.KeyCommon, "1");
                break;
            case 1:
                Part("GoldKey", 90, ItemArt.KeyGold, "1");
                var or = ui.Label("Or", row, new Vector2(250, 45), new Vector2(120, 80), Texts.Get("shop.chests.or"), 42);
                or.Color = Palette.TextDim;
                // The gem price comes from ShopScript instead of being repeated here, and the
                // invariant culture keeps its digits the same on every device.
                Part("Gems", 330, SpriteLibrary.Gem, ShopScript.RareChestGems.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            default:
                Part("Gems", 200, SpriteLibrary.Gem, ShopScript.EpicChestGems.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>
    /// Builds the free offers section with a key card and a gem card side by side. It reads
    /// shop.Panel and the stock bar at its end, so both must be built before it is called.
    /// </summary>
    private static void BuildGems(UiFactory ui, GameObject content, ShopScript shop)
    {
        var width = PanelWidth - 40;
        var section = ui.Rect("Gems", content, new Vector2(width / 2, GemsTop), new Vector2(width, 560));
        var rect = section.RequireComponent<UIRect>();
        rect.Pivot = new Vector2(0.5f, 0f);
        shop.Gems = rect;
        // The section's top, 1608, kept for the script as pointer0 is for the chests.
        shop.pointerGems = GemsTop;

        var header = ui.Label("Title", section, new Vector2(width / 2, 52), new Vector2(800, 80), Texts.Get("shop.free.title"), 60);
        header.Color = Palette.Gold;

        // The two centres lie 245 either side of the middle, at 255 and 745; with a width of 470
        // that leaves 20 between the cards and 20 at each outer edge.
        var keyCard = Card(ui, section, "FreeKey", new Vector2(width / 2 - 245, 330), new Vector2(470, 440)).GameObject;
        ui.Image("Icon", keyCard, new Vector2(235, 120), new Vector2(170, 170), ItemArt.KeyCommon, Color.White);
        var keyTitle = ui.Label("Name", keyCard, new Vector2(235, 240), new Vector2(440, 70), Texts.Get("shop.free.key"), 46);
        keyTitle.Color = Palette.Text;
        shop.timerFreeKey = ui.Label("Timer", keyCard, new Vector2(235, 298), new Vector2(440, 56), "", 40);
        shop.timerFreeKey.Color = Palette.TextDim;
        var keyButton = ui.Button("ClaimButton", keyCard, new Vector2(235, 376), new Vector2(340, 104), "", Palette.ButtonGreen, fontSize: 50);
        TextLangScript.Attach(keyButton.GameObject.FindChild("Text")!.RequireComponent<Label>(), "common.claim");
        keyButton.OnClick.AddListener(shop.OpenKeyPanel);
        // Starts off; the script gets the button below and can switch it on.
        keyButton.Interactable = false;
        // While the key waits its Claim looks off, yet a tap still opens the ask panel with the wait running.
        Presentation.GreyedLook.On(keyButton, () => !keyButton.Interactable || ShopScript.timerForKey > 0f);
        shop.addKeyButton = keyButton;
        var hand = ui.Image("Hand", keyCard, new Vector2(400, 470), new Vector2(120, 146), MarkArt.Hand, Color.White);
        // The hand overlaps the lower right corner of the Claim button, so it must let taps
        // through to it.
        hand.GameObject.RequireComponent<UIRect>().RaycastTarget = false;
        shop.Hand = hand.GameObject;

        var gemCard = Card(ui, section, "FreeGems", new Vector2(width / 2 + 245, 330), new Vector2(470, 440)).GameObject;
        var gemIcon = ui.Image("Icon", gemCard, new Vector2(235, 120), new Vector2(170, 170), SpriteLibrary.Gem, Color.White);
        var gemTitle = ui.Label("Name", gemCard, new Vector2(235, 240), new Vector2(440, 70), "", 46);
        // The amount is read from the current rules when the panel is built and fills the "gems"
        // place in the text.
        TextLangScript.Attach(gemTitle, "shop.free.gems", ("gems", Skyrise.Game.Catalogue.Rules.Current.Offers.FreeGems.Gems.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        shop.timerFreeGems = ui.Label("Timer", gemCard, new Vector2(235, 298), new Vector2(440, 56), "", 40);
        shop.timerFreeGems.Color = Palette.TextDim;
        var gemButton = ui.Button("ClaimButton", gemCard, new Vector2(235, 376), new Vector2(340, 104), "", Palette.ButtonGreen, fontSize: 50);
        TextLangScript.Attach(gemButton.GameObject.FindChild("Text")!.RequireComponent<Label>(), "common.claim");
        gemButton.OnClick.AddListener(shop.GemsForVideo);
        // Passed as a function, so the words are looked up when the tip asks for them, not while
        // the panel is being built.
        Engagement.RefusalTip.On(gemButton, () => Texts.Get("shop.free.gemsNotReady"));
        // No condition is passed here, unlike for the key button, whose look also depends on its
        // timer.
        Presentation.GreyedLook.On(gemButton);
        shop.buttonFreeGems = gemButton;
        shop.imagesToA = [gemIcon];

        // Added last because it needs objects from both cards and from the stock bar.
        var flights = shop.GameObject.AddComponent<FreeRewardFlights>();
        flights.shopPanel = shop.Panel;
        // Found by name among the key card's children, so renaming that icon would leave this
        // empty.
        flights.keyOffer = keyCard.FindChild("Icon");
        flights.gemOffer = gemIcon.GameObject;
        // Each step of the lookup may come up empty, and the result is then null instead of an
        // error; the names must match those given in Build.
        flights.keyCounter = shop.Panel?.FindChild("Stock")?.FindChild("KeyIcon");
        flights.keySprite = ItemArt.KeyCommon;
    }
}
