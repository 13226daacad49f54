using Skyrise.Game.Translation;
using System.Globalization;
using System.Numerics;
using Skyrise.Engine.Objects;
using Skyrise.Engine.Rendering;
using Skyrise.Engine.UI;
using Skyrise.Game.Catalogue;

namespace Skyrise.Game.Battle;

public partial class MobSpawner
{
    public const int LaneCount = 3;

    /// <summary>Depth the first enemy gets; each next one stands 1.01 nearer the camera.</summary>
    public const float FirstEnemyDepth = -3f;
    public const float EnemyDepthStep = 1.01f;

    /// <summary>Depth the first placed fighter gets (it takes its lane's own depth on its first frame).</summary>
    public const float FirstPlayerDepth = -4f;

    /// <summary>Where the call to arms shows when the fight starts: over the middle lane.</summary>
    private const float FightCallHeight = 3.4f;

    // ---- scene links -------------------------------------------------------------------

    /// <summary>The player's and the enemies' spawn points of lane 0, 1, 2.</summary>
    public Transform?[] positionSpawnPlayer = new Transform?[LaneCount];
    public Transform?[] positionSpawnEnemy = new Transform?[LaneCount];

    /// <summary>The avatar picture of each fighter id.</summary>
    public Sprite?[] avatarPlayers = new Sprite?[Roster.Size];

    /// <summary>The avatar panel's slots in slot order: the picture, the avatar button (with its <see cref="MobChooseHelper"/>) and the info button.</summary>
    public Image?[] avatarPlayersImage = new Image?[Roster.Size];
    public GameObject?[] avatarPlayersButton = new GameObject?[Roster.Size];
    public Button?[] avatarPlayersInfo = new Button?[Roster.Size];

    /// <summary>The slots' name labels and rarity frames, and the frame of each rarity (1 to 5 stars).</summary>
    public Label?[] avatarPlayersName = new Label?[Roster.Size];
    public Image?[] avatarPlayersFrame = new Image?[Roster.Size];
    public Sprite?[] rarityFrames = new Sprite?[5];

    /// <summary>The enemy template of each enemy id and the fighter template of each fighter id.</summary>
    public GameObject?[] Enemies = [];
    public GameObject?[] Players = [];

    /// <summary>Depth of the next enemy and of the next placed fighter.</summary>
    public float poszEnemy = FirstEnemyDepth;
    public float poszPlayer = FirstPlayerDepth;

    /// <summary>The effect shown where a fighter is put down.</summary>
    public GameObject? spawnSpell;

    /// <summary>The lane marker: where the next fighter will stand.</summary>
    public GameObject? curSpawnObj;

    /// <summary>Next avatar slot to fill.</summary>
    public int j;

    /// <summary>The avatar ordering's sort texts, strongest first.</summary>
    public List<string> listStr = new();

    /// <summary>The player's fighter standing in each lane, until it is taken off or falls.</summary>
    private readonly MobScript?[] onLane = new MobScript?[LaneCount];

    private MobChooseHelper?[] slotHelpers = [];
    private MobChooseHelper?[] infoHelpers = [];

    /// <summary>The spawner of the battle scene that is loaded.</summary>
    public static MobSpawner? _internal;

    /// <summary>Before the fighters: the marker and the avatar buttons show this frame's placing, which the fighters then act on.</summary>
    public override int FrameOrder => BattleFrameOrder.Spawner;

    // ---- the scene starts --------------------------------------------------------------------

    protected override void OnCreated()
    {
        _internal = this;
        slotHelpers = Array.ConvertAll(avatarPlayersButton, b => b?.GetComponent<MobChooseHelper>());
        infoHelpers = Array.ConvertAll(avatarPlayersInfo, b => b?.GetComponent<MobChooseHelper>());
        OrderAvatars();
        HowManySpawn();
        SpawnMobEnemy();
    }

    /// <summary>Fills the avatar slots with the owned fighters, strongest first.</summary>
    private void OrderAvatars()
    {
        listStr = AvatarOrder.Texts(curMobNeedSpawn, Fighters.PlayerStats.strength);
        j = 0;
        foreach (var text in listStr)
        {
            if (j >= avatarPlayersImage.Length) break;
            var id = AvatarOrder.IdOf(text);
            if (avatarPlayersImage[j] is { } image) image.Sprite = avatarPlayers[id];
            if (avatarPlayersName[j] is { } name) name.Text = Fighters.PlayerStats.nameMob[id];
            if (avatarPlayersFrame[j] is { } frame) frame.Sprite = rarityFrames[Math.Clamp(Stars(id), 1, rarityFrames.Length) - 1];
            if (slotHelpers[j] is { } slot)
            {
                slot.id = id;
                slot.isCurSpawn = true;
            }
            if (infoHelpers[j] is { } info) info.id = id;
            j++;
        }
    }

    /// <summary>The fighter's stars as saved, else the rarity it comes with.</summary>
    private static int Stars(int id) => State.GameGPS.GetInt(State.ProfileKeys.StarCount.For(id), Fighters.PlayerStats.star[id]);

    /// <summary>Creates the enemy team: enemy n of the spawn list in lane n, each nearer the camera than the last.</summary>
    public void SpawnMobEnemy()
    {
        for (var n = 0; n < Enemies.Length && n < listEneimiesToSpawn.Count && n < LaneCount; n++)
        {
            if (Enemies[listEneimiesToSpawn[n]] is not { } template) continue;
            var mob = template.RequireComponent<MobScript>();
            mob.Vector = n;
            mob.posz = poszEnemy;
            Place(template, positionSpawnEnemy[n]);
            Engine.Instantiate(template);
            poszEnemy -= EnemyDepthStep;
        }
    }

    protected override void OnFirstFrame()
    {
        for (var slot = 0; slot < avatarPlayersButton.Length; slot++)
        {
            if (avatarPlayersButton[slot] is not { } button) continue;
            var helper = slotHelpers[slot];
            if (helper is not { isCurSpawn: true })
            {
                button.SetActive(false);
                continue;
            }
            if (!BattleLinks.OnExpedition(helper.id)) continue;
            SetSlotInteractable(slot, false);
        }
    }

    protected override void OnDestroyed()
    {
        if (_internal == this) _internal = null;
    }

    // ---- placing ---------------------------------------------------------------------------------

    /// <summary>
    /// Puts fighter <paramref name="m"/> into the chosen lane, or the first free one when the chosen lane
    /// is taken. With every lane taken nothing happens (the avatar buttons are off by then anyway).
    /// </summary>
    public void SpawnMobPlayer(int m)
    {
        if (busySpawn[spawnSelector.spawnSelect]) spawnSelector.spawnSelect = FirstFreeLane() ?? spawnSelector.spawnSelect;
        var lane = spawnSelector.spawnSelect;
        if (busySpawn[lane] || m < 0 || m >= Players.Length || Players[m] is not { } template) return;

        var mob = template.RequireComponent<MobScript>();
        mob.Vector = lane;
        mob.posz = poszPlayer;
        Place(template, positionSpawnPlayer[lane]);
        var copy = Engine.Instantiate(template);
        onLane[lane] = copy.GetComponent<MobScript>();
        if (spawnSpell != null)
        {
            Place(spawnSpell, positionSpawnPlayer[lane]);
            Engine.Instantiate(spawnSpell);
        }
        poszPlayer -= 1f;

        for (var slot = 0; slot < slotHelpers.Length; slot++)
        {
            if (slotHelpers[slot] is not { } helper) continue;
            if (helper.id == m && helper.isCurSpawn)
            {
                SetSlotInteractable(slot, false);
                helper.isAlreadySpawn = true;
            }
            if (curPlayerAlive >= LaneCount) SetSlotInteractable(slot, false);
        }
        busySpawn[lane] = true;
        BattleSounds._Play(BattleSound.Place);
    }

    /// <summary>
    /// Takes a placed fighter off the field before the fight: its lane is free again, its avatar can be
    /// chosen again and it no longer counts as alive.
    /// </summary>
    public void TakeOff(MobScript fighter)
    {
        var lane = Array.IndexOf(onLane, fighter);
        if (lane < 0 || fighter.IsGone) return;
        busySpawn[lane] = false;
        onLane[lane] = null;
        Engine.Destroy(fighter.GameObject);
        var slot = SlotOf(fighter.id);
        if (slot >= 0)
        {
            SetSlotInteractable(slot, true);
            slotHelpers[slot]!.isAlreadySpawn = false;
        }
        curPlayerAlive--;
        BattleSounds._Play(BattleSound.TakeOff);
    }

    /// <summary>The placed fighter with fighter id <paramref name="id"/>, or null.</summary>
    public MobScript? PlacedFighter(int id)
    {
        foreach (var mob in onLane)
            if (mob is { IsGone: false } && mob.id == id) return mob;
        return null;
    }

    /// <summary>The avatar slot showing fighter <paramref name="id"/>, or −1.</summary>
    public int SlotOf(int id)
    {
        for (var slot = 0; slot < slotHelpers.Length; slot++)
            if (slotHelpers[slot] is { isCurSpawn: true } helper && helper.id == id) return slot;
        return -1;
    }

    /// <summary>The avatar helper of slot <paramref name="slot"/>.</summary>
    public MobChooseHelper? SlotHelper(int slot) => slot >= 0 && slot < slotHelpers.Length ? slotHelpers[slot] : null;

    /// <summary>The fighter ids of the filled avatar slots, in slot order.</summary>
    public IEnumerable<int> SlotFighters()
    {
        foreach (var helper in slotHelpers)
            if (helper is { isCurSpawn: true }) yield return helper.id;
    }

    /// <summary>The fight button: the fight starts.</summary>
    public void StartGame()
    {
        MobScript.isGame = true;
        MobScript.isFight = true;
        var kind = MobScript.isFloorFight
            ? "floor " + MobScript.buildFightFor.ToString(CultureInfo.InvariantCulture)
            : "rune stage " + MobScript.stageFightingFor.ToString(CultureInfo.InvariantCulture);
        Engine.Log.Info("analytics: battle_started " + kind);
        Engine.Log.Info("Battle started: " + kind);
        BattleSounds._Play(BattleSound.FightStart);
        // The call to arms rises over the middle of the field.
        Hits.AddText(new Vector3(0f, FightCallHeight, 0f), Texts.Get("battle.fightCall"), new Color(1f, 0.8f, 0.25f), 120f, 1.4f);
    }

    // ---- every frame -------------------------------------------------------------------------------

    protected override void OnFrame()
    {
        MoveMarker();
        if (!MobScript.isGame && !MobScript.isFight)
        {
            curSpawnObj?.SetActive(MarkerShown());
            if (curPlayerAlive <= 2) FreeAvatarsForPlacing();
        }
        else curSpawnObj?.SetActive(false);
    }

    private void MoveMarker()
    {
        if (curSpawnObj == null) return;
        var lane = !busySpawn[spawnSelector.spawnSelect] ? spawnSelector.spawnSelect : FirstFreeLane();
        if (lane is { } free && positionSpawnPlayer[free] is { } point)
            curSpawnObj.Transform.Position = new Vector3(point.Position.X, point.Position.Y, curSpawnObj.Transform.Position.Z);
    }

    /// <summary>With room for a fighter the marker shows; in the tutorial only until the first fighter stands.</summary>
    private static bool MarkerShown()
    {
        if (curPlayerAlive >= LaneCount) return false;
        return BattleLinks.TutorialOver || curPlayerAlive == 0;
    }

    private void FreeAvatarsForPlacing()
    {
        for (var slot = 0; slot < slotHelpers.Length; slot++)
        {
            if (slotHelpers[slot] is not { isCurSpawn: true } helper) continue;
            if (helper.isAlreadySpawn || BattleLinks.OnExpedition(helper.id)) continue;
            SetSlotInteractable(slot, true);
        }
    }

    private void SetSlotInteractable(int slot, bool interactable)
    {
        if (avatarPlayersButton[slot]?.GetComponent<Button>() is { } avatar) avatar.Interactable = interactable;
        if (avatarPlayersInfo[slot] is { } info) info.Interactable = interactable;
    }

    private static int? FirstFreeLane()
    {
        for (var lane = 0; lane < LaneCount; lane++)
            if (!busySpawn[lane]) return lane;
        return null;
    }

    /// <summary>Puts a template where its copy is to appear, so the copy starts there.</summary>
    private static void Place(GameObject template, Transform? point)
    {
        if (point == null) return;
        var at = point.Position;
        template.Transform.LocalPosition = new Vector3(at.X, at.Y, template.Transform.LocalPosition.Z);
    }
}
