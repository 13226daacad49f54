/*
 * Assembles the street's new-fighter window and hands its pieces to the NewHero component, which
 * is returned. Labels and pictures that depend on the fighter start empty or with a placeholder
 * sprite, while fixed captions get their text through TextLangScript keys. The chest and its
 * ChestReveal are added last, because the reveal needs the finished shade and card, and NewHero
 * keeps a reference to it.
 */
using Skyrise.Game.Translation;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Fighters;
using Skyrise.Game.Fighters.Chests;
using Skyrise.Game.Presentation;
using Skyrise.Game.State;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The new-fighter panel "NewHero": a shade ("Panel") holding the card ("Panel/Card") with the
/// portrait, stars, name, rarity, type, the part notes and "CollectButton".
/// </summary>
public static class NewHeroPanelBuilder
{
    public const string Name = "NewHero";
    private const float CardWidth = 960;
    private const float CardHeight = 1460;

    public static NewHero Build(StreetBuildContext street)
    {
        var ui = street.Ui;
        var root = ui.Stretched(Name, street.Canvas);
        var hero = root.AddComponent<NewHero>();

        // The shade itself is named "Panel" and holds the card, so switching this one object shows
        // or hides both together. The root stays outside it and carries the components.
        var shade = ui.Shade(root, Palette.Shade, "Panel");
        hero.Panel = shade.GameObject;
        // The array position is the fighter id, from 0 to Roster.Size - 1, so a portrait is found
        // by indexing with the id. Keep that order if the source of the sprites changes.
        hero.portraits = Enumerable.Range(0, Roster.Size).Select(id => (Sprite?)FighterArt.Portrait(id)).ToArray();
        hero.rarityFrames = FighterIcons.Frames();

        var card = ui.Panel("Card", shade.GameObject, new Vector2(540, 1180), new Vector2(CardWidth, CardHeight)).GameObject;
        var title = ui.Label("Title", card, new Vector2(CardWidth / 2, 84), new Vector2(860, 90), Texts.Get("newFighter.title"), 68);
        title.Color = Palette.Gold;

        // Rays, frame and avatar share the centre (480, 470) and are drawn in the order they are
        // created. The 436 avatar therefore lies on the 484 frame, with 24 showing on each side,
        // and the rays turn behind both.
        ui.Image("Rays", card, new Vector2(CardWidth / 2, 470), new Vector2(760, 760), MarkArt.Rays, Color.White).GameObject.AddComponent<TurningRays>();
        hero.avatarFrame = ui.Image("Frame", card, new Vector2(CardWidth / 2, 470), new Vector2(484, 484), FighterIcons.Frame(1), Color.White);
        hero.Avatar = ui.Image("Avatar", card, new Vector2(CardWidth / 2, 470), new Vector2(436, 436), null, Color.White);

        var stars = new Image[5];
        // The offset (i - 2) * 84 centres the row on the card: the stars stand at x 312, 396, 480,
        // 564 and 648, each 80 wide with a gap of 4. Another count needs another middle index than
        // 2.
        for (var i = 0; i < 5; i++)
            stars[i] = ui.Image("Star" + i, card, new Vector2(CardWidth / 2 + (i - 2) * 84, 750), new Vector2(80, 80), FighterIcons.Star, Color.White);
        hero.stars = stars;

        hero.nameText = ui.Label("Name", card, new Vector2(CardWidth / 2, 850), new Vector2(880, 90), "", 70);

        var chip = ui.Image("RarityBack", card, new Vector2(CardWidth / 2, 950), new Vector2(420, 80), null, Color.FromBytes(12, 14, 30, 220));
        chip.CornerRadius = 40;
        hero.starBack = chip;
        // Position and size are zero because Stretch on the next line makes the label fill the
        // chip.
        hero.starText = ui.Label("Rarity", chip.GameObject, Vector2.Zero, Vector2.Zero, "", 52);
        hero.starText.GameObject.RequireComponent<UIRect>().Stretch();

        hero.typeImage = ui.Image("TypeIcon", card, new Vector2(CardWidth / 2 - 190, 1052), new Vector2(84, 84), null, Color.White);
        hero.typeText = ui.Label("Type", card, new Vector2(CardWidth / 2 - 130, 1050), new Vector2(480, 80), "", 50, align: HorizontalAlignment.Left);
        // Moving the pivot to the left edge makes x 350 the start of the text instead of its
        // middle. The icon ends at 332, so the type name begins 18 after it whatever its length.
        hero.typeText.GameObject.RequireComponent<UIRect>().Pivot = new Vector2(0f, 0.5f);
        // Sprites follow the order of FighterTypes.All, so an index into this array has to be a
        // position in that list.
        hero.typeSprite = FighterTypes.All.Select(FighterIcons.TypeIcon).ToArray();

        hero.textAlreadyInInv = Note(ui, card, "AlreadyOwned", "newFighter.alreadyOwned");
        hero.textOverInInv = Note(ui, card, "PartLimit", "newFighter.partLimit");
        // This text covers the height from 885 to 1035, where the rarity chip also stands (910 to
        // 990), so the two would overlap if shown together.
        hero.textRunes = ui.Label("RunesText", card, new Vector2(CardWidth / 2, 960), new Vector2(860, 150), "", 56);
        hero.textRunes.WordWrap = true;

        var collect = ui.Button("CollectButton", card, new Vector2(CardWidth / 2, 1330), new Vector2(520, 140), "", Palette.ButtonGreen, fontSize: 58);
        TextLangScript.Attach(collect.GameObject.FindChild("Text")!.RequireComponent<Label>(), "common.claim");
        hero.buttonCollect = collect;

        // The chest that bursts open over the card as it rises.
        // Beside the popping panel, not in it: the chest is full size from the first frame while the card grows.
        var chest = ui.Image("Chest", root, new Vector2(540, 900), new Vector2(420, 360), ChestArt.For(0), Color.White);
        // The chest lies over the card, so it must not take presses meant for what is beneath it.
        chest.GameObject.RequireComponent<UIRect>().RaycastTarget = false;
        chest.GameObject.SetActive(false);
        // The reveal sits on the root and not on the chest, so it stays active while the chest is
        // switched off.
        var reveal = root.AddComponent<ChestReveal>();
        reveal.chest = chest;
        reveal.card = card;
        reveal.panel = shade.GameObject;
        // Indexes 0 to 2 match the argument given to ChestArt.For; keep them in step when a chest
        // is added.
        reveal.chestSprites = [ChestArt.For(0), ChestArt.For(1), ChestArt.For(2)];
        hero.reveal = reveal;
        return hero;
    }

    /// <summary>
    /// Both notes made here get the same centre and size, so they would be drawn over each other if
    /// shown at once. The label starts empty and takes its text from the key.
    /// </summary>
    private static Label Note(UiFactory ui, GameObject card, string name, string textKey)
    {
        var note = ui.Label(name, card, new Vector2(CardWidth / 2, 1170), new Vector2(860, 140), "", 44);
        note.WordWrap = true;
        note.Color = Color.FromBytes(255, 226, 140);
        TextLangScript.Attach(note, textKey);
        return note;
    }
}
