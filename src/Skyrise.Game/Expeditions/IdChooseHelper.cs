using Skyrise.Engine.Objects;
using Skyrise.Engine.UI;

namespace Skyrise.Game.Expeditions;

/// <summary>A row of the expedition's fighter list: which fighter its button sends.</summary>
public sealed class IdChooseHelper : Component
{
    public int id;

    /// <summary>Carried for the row's slot; the slot panel's own slot decides.</summary>
    public int idSlot;

    protected override void OnCreated() => GetComponent<Button>()?.OnClick.AddListener(Click);

    public void Click() => ExpeditionsScript.instance?.Appoint(id, idSlot);
}
