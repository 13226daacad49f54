using System.Numerics;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Content.Art;
using Skyrise.Game.Content.Audio;
using Skyrise.Game.Content.Ui;
using Skyrise.Game.Presentation;

namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// The layer of action effects "ActionEffects" over every panel: a pool of pictures ("Fx0".."Fx63") and
/// captions ("Caption0".."Caption3"), all hidden until an effect plays. It catches no taps. The coins fly
/// to the header's balance icons ("TopBar/Coins/Icon" and its neighbours).
/// </summary>
public static class EffectsLayerBuilder
{
    public const int PieceCount = 64;
    public const int GroundPieceCount = 6;
    public const string GroundName = "ActionEffectsGround";

    /// <summary>The layer under the panels for effects on the street itself; build it before the panels.</summary>
    public static void BuildGround(StreetBuildContext street)
    {
        var ui = street.Ui;
        var layer = ui.Stretched(GroundName, street.Canvas);
        for (var i = 0; i < GroundPieceCount; i++)
            ui.Image("Fx" + i, layer, Vector2.Zero, new Vector2(60, 60), null, Color.White).GameObject.SetActive(false);
    }
    public const int CaptionCount = 4;

    public static ActionEffects Build(StreetBuildContext street)
    {
        var ui = street.Ui;
        var layer = ui.Stretched(ActionEffects.ObjectName, street.Canvas);
        var fx = layer.AddComponent<ActionEffects>();
        if (street.Canvas.FindChild(GroundName) is { } ground)
            foreach (var child in ground.Transform.Children)
                fx.pieces.Add(child.GameObject.RequireComponent<Image>());
        fx.groundPieceCount = fx.pieces.Count;
        for (var i = 0; i < PieceCount; i++)
        {
            var piece = ui.Image("Fx" + i, layer, Vector2.Zero, new Vector2(60, 60), null, Color.White);
            fx.pieces.Add(piece);
        }
        for (var i = 0; i < CaptionCount; i++)
        {
            // A dark copy a little down and right keeps the gold caption readable over any wall or sky.
            var holder = ui.Label("Caption" + i, layer, Vector2.Zero, new Vector2(900, 160), "", 110);
            var caption = ui.Label("Text", holder.GameObject, new Vector2(444, 74), new Vector2(900, 160), "", 110);
            caption.Color = Palette.Gold;
            holder.GameObject.AddComponent<LabelShadow>().Source = caption;
            fx.captionHolders.Add(holder.GameObject);
            fx.captions.Add(caption);
        }

        var bar = HeaderBuilder.Find(street)?.GameObject.FindChild("TopBar");
        fx.coinCounter = bar?.FindChild("Coins")?.FindChild("Icon");
        fx.runeCounter = bar?.FindChild("Runes")?.FindChild("Icon");
        fx.gemCounter = bar?.FindChild("Gems")?.FindChild("Icon");
        var nav = HeaderBuilder.Find(street)?.GameObject.FindChild("NavBar");
        fx.keyCounter = nav?.FindChild("ShopButton");
        fx.fighterCounter = nav?.FindChild("FightersButton");

        fx.coinSprite = SpriteLibrary.Coin;
        fx.gemSprite = SpriteLibrary.Gem;
        fx.runeSprite = SpriteLibrary.Rune;
        fx.starSprite = FighterIcons.Star;
        fx.confettiSprite = EffectArt.Confetti;
        fx.ringSprite = EffectArt.Ring;
        fx.glowSprite = StreetArt.Glow;
        fx.refuseClip = GameSounds.Refuse();
        fx.celebrateClip = GameSounds.Celebrate();
        fx.purchaseClip = GameSounds.Purchase();
        fx.rewardClip = GameSounds.Reward();
        return fx;
    }
}
