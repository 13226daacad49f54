using Skyrise.Engine.Objects;
using Skyrise.Game.Engagement;
using Skyrise.Game.Presentation;

namespace Skyrise.Game.Battle;

/// <summary>
/// The question whether to leave the battle, with "Stay" and "Leave". The top bar's Leave asks it while
/// the fight runs (a tap there would otherwise throw the fight away unasked), and Escape asks it in any
/// battle the player may leave. The fight goes on behind it; once the battle is decided it closes itself,
/// since the result panel is then the way back.
/// </summary>
public sealed class PanelLeave : Component
{
    public static bool isOpen;

    public GameObject? Panel;
    public GameObject? Shade;

    protected override void OnCreated() => Hide();

    /// <summary>Shows the question; nothing while a result or a fighter's info panel is up.</summary>
    public void Ask()
    {
        if (Shown || PanelRules.Refuses(PanelId.BattleLeave)) return;
        PanelPopIn.Show(Panel, ref isOpen);
        Shade?.SetActive(true);
        BattleSounds._Play(BattleSound.Select);
    }

    /// <summary>"Stay": back to the battle.</summary>
    public void Stay()
    {
        Hide();
        BattleSounds._Play(BattleSound.Select);
    }

    /// <summary>"Leave": the battle is left as the top bar's Leave leaves it when nothing is at stake.</summary>
    public void Leave()
    {
        Hide();
        UIScript.ToStreet();
    }

    protected override void OnFrame()
    {
        isOpen = Shown;
        if (!isOpen || Panel == null) return;
        if (UIScript.isWinPlayer || UIScript.isWinEnemy)
        {
            Hide();
            return;
        }
        PanelPopIn.Grow(Panel);
    }

    private bool Shown => Panel is { ActiveSelf: true };

    private void Hide()
    {
        PanelPopIn.Hide(Panel, ref isOpen);
        Shade?.SetActive(false);
    }

    protected override void OnDestroyed() => isOpen = false;

    internal static void ResetStatics() => isOpen = false;
}
