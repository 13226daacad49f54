namespace Skyrise.Game.Engagement;

/// <summary>
/// Where the tutorial's hands point. An interface marker "UIPointerN" sits on the button it points at (by
/// its UI path from the canvas), so the hand and a script both find the button through it; the first
/// street carries the main tutorial's markers, the second street the expedition tutorial's. The world
/// markers stand on the first street's floor 0 and, in the battle, over the lanes.
/// </summary>
public static class TutorialMarkers
{
    public const string PointHand0 = "PointHand0";
    public const string PointHand2 = "PointHand2";
    public const string PointerBattle = "PointerBattle";

    /// <summary>The first street's building and its coin pile, which the world hand points at.</summary>
    public const string FirstBuilding = "Build0";

    /// <summary>The expedition panel's buy-slot button, which the last expedition tip talks about.</summary>
    public const string BuySlotButton = "BuySlotButton";
    public const string CoinPilePath = "Canvas/FloorPanels/FloorPanel0/CollectButton";

    /// <summary>The main tutorial's interface markers on the first street.</summary>
    public static readonly IReadOnlyList<(string Marker, string Target)> MainStreet =
    [
        ("UIPointer0", "PanelBattleParent/PanelBattle/BuyButton"),
        ("UIPointer2", "PanelRewardPopup/Panel/Card/ClaimButton"),
        ("UIPointer3", "HeaderUI/NavBar/ShopButton"),
        ("UIPointer4", "ShopScript/Panel/Scroll/Content/Chests/CommonChest/OpenButton"),
        ("UIPointer7", "ParentAboutBuilding/PanelAboutBuilding/AvatarButton"),
        ("UIPointer8", "PanelChooseMobParent/PanelChooseMob/Body/Fighters/Scroll/Content/Row1/ChooseButton"),
        ("UIPointer9", "HeaderUI/NavBar/FightsButton"),
        ("UIPointer10", "PanelWar/Panel/NextBattle/LadderFightButton"),
        ("UIPointer11", "HeaderUI/NavBar/FightersButton"),
        ("UIPointer12", "PanelUpgradeParent/PanelUpgrade/Scroll/Content/Mob0/PortraitButton"),
        ("UIPointer13", "PanelCurUpgradeParent/PanelCurUpgrade/UpgradeButton"),
        ("UIPointer14", "HeaderUI/NavBar/CloseAllButton"),
        ("UIPointer15", "ParentAboutBuilding/PanelAboutBuilding/UpgradeButton"),
        ("UIPointer16", "HeaderUI/NavBar/CloseAllButton"),
    ];

    /// <summary>The expedition tutorial's interface markers on the second street.</summary>
    public static readonly IReadOnlyList<(string Marker, string Target)> ExpeditionStreet =
    [
        ("UIPointer0", "HeaderUI/NavBar/ShopButton"),
        ("UIPointer1", "ShopScript/Panel/Scroll/Content/Chests/CommonChest/OpenButton"),
        ("UIPointer2", "NewHero/Panel/Card/CollectButton"),
        ("UIPointer3", "HeaderUI/NavBar/FightsButton"),
        ("UIPointer4", "ExpeditionsScript/Panel/ExpeditionView/Slot0"),
        ("UIPointer5", "ExpeditionsScript/PanelAppoint/Body/ChooseFighterButton"),
        (FirstFighterMarker, "ExpeditionsScript/PanelAppoint/Body/ChooseMob/Scroll/Content/Hero0/ChooseButton"),
        ("UIPointer7", "ExpeditionsScript/PanelAppoint/Body/DiffChoose/Difficulty1"),
        ("UIPointer8", "ExpeditionsScript/PanelAppoint/Body/SendButton"),
        ("UIPointer9", "ExpeditionsScript/PanelAppoint/Body/SkipFreeButton"),
        ("UIPointer10", "PopUpExpedition/Panel/Card/ClaimButton"),
    ];

    /// <summary>Points at the first fighter of the expedition's list, whichever fighter that is.</summary>
    public const string FirstFighterMarker = "UIPointer6";

    /// <summary>
    /// Moves <paramref name="marker"/> onto the same-named button of the list row shown highest on screen
    /// whose button can be pressed, so it points at the first fighter the player can choose (a fighter
    /// working on a floor is listed greyed out). With none pressable it takes the highest row shown.
    /// </summary>
    public static void OntoFirstShownRow(Skyrise.Engine.Objects.GameObject marker)
    {
        var button = marker.Transform.Parent;
        var row = button?.Parent;
        var list = row?.Parent;
        if (button == null || row == null || list == null) return;
        Skyrise.Engine.Objects.Transform? best = null;
        var bestY = float.MaxValue;
        var bestPressable = false;
        foreach (var candidate in list.Children)
        {
            if (!candidate.GameObject.ActiveSelf || candidate.GameObject.FindChild(button.GameObject.Name) is not { ActiveSelf: true } target) continue;
            var pressable = target.GetComponent<Skyrise.Engine.UI.Button>() is { Interactable: true };
            var y = Skyrise.Engine.UI.UiQuery.ScreenCenter(target).Y;
            if (bestPressable && !pressable) continue;
            if (y >= bestY && pressable == bestPressable) continue;
            bestY = y;
            best = target.Transform;
            bestPressable = pressable;
        }
        if (best != null && best != button) marker.Transform.SetParent(best);
    }
}
