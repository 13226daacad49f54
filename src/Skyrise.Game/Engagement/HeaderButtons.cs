using Skyrise.Game.Translation;
using Skyrise.Game.State;

namespace Skyrise.Game.Engagement;

/// <summary>
/// Where the header's main buttons lead. Each panel plugs its static entry point in here when it is
/// created (the shop sets <see cref="OpenShop"/>, the rune ladder <see cref="OpenWarPanel"/>, the fighter
/// upgrades <see cref="OpenPanelUpgrade"/>); a button whose panel is not in the game yet shows a short alert.
/// </summary>
public static class HeaderButtons
{
    /// <summary>Opens the shop.</summary>
    public static Action? OpenShop;

    /// <summary>Opens the rune battles.</summary>
    public static Action? OpenWarPanel;

    /// <summary>Opens the fighter upgrades with a content id (1 from the header).</summary>
    public static Action<int>? OpenPanelUpgrade;

    internal static void ResetStatics()
    {
        OpenShop = null;
        OpenWarPanel = null;
        OpenPanelUpgrade = null;
    }

    public static void Shop() => Run(OpenShop);

    public static void WarPanel() => Run(OpenWarPanel);

    public static void PanelUpgrade(int content)
    {
        if (OpenPanelUpgrade != null) OpenPanelUpgrade(content);
        else NotYet();
    }

    private static void Run(Action? open)
    {
        if (open != null) open();
        else NotYet();
    }

    private static void NotYet() => HeaderUI._TextAllert(Texts.Get("header.comingSoon"));
}
