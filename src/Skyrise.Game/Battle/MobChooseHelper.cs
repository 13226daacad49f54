using Skyrise.Engine.Objects;

namespace Skyrise.Game.Battle;

/// <summary>One avatar slot of the battle's avatar panel (on both its avatar button and its info button).</summary>
public class MobChooseHelper : Component
{
    /// <summary>The fighter the slot shows.</summary>
    public int id;

    /// <summary>The slot's number, set in the scene.</summary>
    public int Buttonid;

    /// <summary>The slot shows an owned fighter.</summary>
    public bool isCurSpawn;

    /// <summary>That fighter stands on the field.</summary>
    public bool isAlreadySpawn;

    public GameObject? SpawnsObj;
    public MobSpawner? _MobSpawner;
    public GameObject? PanelObj;
    public PanelMob? _PanelMob;

    /// <summary>The battle scene's builder links the spawner and the info panel; a slot made without them finds them by name.</summary>
    protected override void OnCreated()
    {
        SpawnsObj ??= Engine.Require(MobSpawner.ObjectName);
        _MobSpawner ??= SpawnsObj.RequireComponent<MobSpawner>();
        PanelObj ??= Engine.Require(PanelMob.ParentName);
        _PanelMob ??= PanelObj.RequireComponent<PanelMob>();
    }

    /// <summary>The avatar button: the fighter goes into the chosen lane.</summary>
    public void Click() => _MobSpawner?.SpawnMobPlayer(id);

    /// <summary>The info button: the battle info panel describes the fighter.</summary>
    public void AboutPlayer() => _PanelMob?.OpenPanelMob(id);
}
