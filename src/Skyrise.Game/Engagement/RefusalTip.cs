using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Engagement;

/// <summary>
/// Answers a tap on a greyed-out button: the alert says why it cannot be done (and, as every alert does,
/// shakes the button with the refusal buzz), instead of the tap doing nothing at all.
/// </summary>
public sealed class RefusalTip : Component
{
    /// <summary>Why the button is off right now, in the current language.</summary>
    public Func<string>? reason;

    /// <summary>
    /// True when the tap already had its answer before the button went grey under it (a held upgrade
    /// that bought levels until the coins ran short): a refusal then would contradict the purchase.
    /// </summary>
    public Func<bool>? answered;

    protected override void OnCreated() => GetComponent<Button>()?.OnRefused.AddListener(Explain);

    private void Explain()
    {
        if (answered?.Invoke() == true) return;
        if (reason?.Invoke() is { Length: > 0 } text) HeaderUI._TextAllert(text);
        else Presentation.ActionEffects.Refuse(GameObject);
    }

    /// <summary>Puts a tip on <paramref name="button"/>.</summary>
    public static RefusalTip On(Button button, Func<string> reason)
    {
        var tip = button.GameObject.AddComponent<RefusalTip>();
        tip.reason = reason;
        return tip;
    }
}
