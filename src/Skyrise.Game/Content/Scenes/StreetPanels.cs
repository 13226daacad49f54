namespace Skyrise.Game.Content.Scenes;

/// <summary>
/// Adds every screen panel of a street to its canvas, after the floors are built. One line per panel;
/// the order of the lines is the draw order (later lines draw on top).
/// </summary>
public static class StreetPanels
{
    public static void Build(StreetBuildContext street)
    {
        HitsPoolBuilder.Build(street);
        EffectsLayerBuilder.BuildGround(street);
        HeaderBuilder.Build(street);
        OffersBuilder.BuildStreetButtons(street);
        OffersBuilder.BuildSellerLayer(street);
        QuestBuilder.BuildLine(street);
        BattlePanelBuilder.Build(street);
        AboutBuildingPanelBuilder.Build(street);
        WarPanelBuilder.Build(street);
        ExpeditionPanelBuilder.Build(street);
        NextStreetPanelBuilder.Build(street);
        OfflineIncomePanelBuilder.Build(street);
        ShopPanelBuilder.Build(street);
        InventoryPanelBuilder.Build(street);
        NewHeroPanelBuilder.Build(street);
        FighterRecordsBuilder.Build(street);
        RosterPanelBuilder.Build(street);
        FighterCardBuilder.Build(street);
        StarPanelBuilder.Build(street);
        ChooseMobPanelBuilder.Build(street);
        ExpeditionPanelBuilder.BuildPopup(street);
        TipsPanelBuilder.Build(street);
        SettingsPanelBuilder.Build(street);
        OffersBuilder.BuildAskPanel(street);
        RewardPopupBuilder.Build(street);
        QuestBuilder.BuildWindow(street);
        EffectsLayerBuilder.Build(street);
        HeaderBuilder.BuildAlert(street);
        TutorialBuilder.BuildForStreet(street);
    }
}
