using Skyrise.Engine.Input;
using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Battle;

/// <summary>
/// Escape in a battle, taking the way back the player would: it closes a fighter's info panel or the
/// leave question when one is up, takes a result panel's way back once it shows, and otherwise asks
/// whether to leave, wherever the top bar offers Leave (not in the tutorial, which hides it).
/// </summary>
public sealed class BattleEscapeKey : Component
{
    public UIScript? screen;
    public PanelMob? info;
    public PanelLeave? question;

    /// <summary>The result panels' ways back: the win panel's collect button, the lose panel's way to the street.</summary>
    public Button? collectButton;
    public Button? toStreetButton;

    protected override void OnCreated()
    {
        if (screen == null || info == null || question == null)
            throw new InvalidOperationException("The battle's Escape key needs the battle screen, the info panel and the leave question.");
    }

    protected override void OnFrame()
    {
        if (!Engine.Input.GetKeyDown(Key.Escape)) return;
        if (PanelMob.isOpen) info!.ClosePanel();
        else if (PanelLeave.isOpen) question!.Stay();
        else if (UIScript.isOpen) ResultWayBack()?.Click();
        else if (screen!.leaveButton is { ActiveInHierarchy: true }) question!.Ask();
    }

    private Button? ResultWayBack()
    {
        if (collectButton is { GameObject.ActiveInHierarchy: true, Interactable: true } collect) return collect;
        if (toStreetButton is { GameObject.ActiveInHierarchy: true, Interactable: true } back) return back;
        return null;
    }
}
